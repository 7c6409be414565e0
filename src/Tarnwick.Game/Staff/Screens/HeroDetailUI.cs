/*
 * Shows one hero and picks what the button does from the hero's state: a hero not owned leads to
 * the shop, an owned one at level 0 is recruited, and a higher level is raised or has its spare
 * cards decomposed. SetHeroDetail hooks up the listeners on first use, reads the record afresh and
 * keeps it in heroInfo, which the clicks then work on. Recruit swaps the repository for a view of
 * the new walker, and its timer leads to OnRecruitShown, which undoes that. InitDP has to run
 * before the first Wire.
 */
using System.Globalization;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Figures;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Data.Config.Staff;
using Tarnwick.Game.Framework.Cameras;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.Timers;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Map;
using Tarnwick.Game.Toll.Offline;

namespace Tarnwick.Game.Staff.Screens;

/// <summary>
/// A hero's card in the repository: portrait, card progress, level, buffs and hobby, and the one
/// button that recruits, levels up or decomposes. Recruiting shows the new walker for a moment before
/// the repository comes back. The card follows the hero manager's events.
/// </summary>
public sealed class HeroDetailUI : StaffDetailUI<HeroInfo>
{
    public const float RecruitShowSeconds = 5f;
    const float BarInset = 8f;

    IHeroManager? heroManager;
    IUIControl? uiControl;
    CameraControl? cameraControl;
    MapConfig? mapConfig;
    IMapManage? mapManage;
    IOfflineRewardManager? offlineReward;
    /// <summary>
    /// Holds the pending return to the repository; null before the first recruitment and again once
    /// the return has run.
    /// </summary>
    ITimer? recruitTimer;
    bool wired;

    public HeroInfo heroInfo { get; private set; }
    /// <summary>
    /// May be null; a click on the model button then plays its sound and animation and does no
    /// more.
    /// </summary>
    public Action<RepositoryType, string>? modelCallback { get; private set; }

    /// <summary>The recruit flow's timer while it runs.</summary>
    public ITimer? recruitTimerRunning => recruitTimer is { IsDone: false } ? recruitTimer : null;

    public required Image heroIcon { get; init; }
    public required Image topBorder { get; init; }
    public required Image centerBorder { get; init; }
    public required Image bottomBorder { get; init; }
    public required Text levelText { get; init; }
    public required Text titleText { get; init; }
    public required Text introduceText { get; init; }
    public required Text sexText { get; init; }
    public required Text ageText { get; init; }
    public required Text buffText { get; init; }
    public required Text assistText { get; init; }
    public required Text hobbyText { get; init; }
    public required Text decomposeText { get; init; }
    public required SceneObject decomposeNode { get; init; }
    public required Text btnLabel { get; init; }
    public required Button upgradeBtn { get; init; }
    public required Button detailBtn1 { get; init; }
    public required Button detailBtn2 { get; init; }
    public required Button modelBtn { get; init; }
    public required SceneObject iconMask { get; init; }
    public required CardIconAnimator iconAnimator { get; init; }

    void InitDP(IHeroManager heroManager, IUIControl uiControl, CameraControl cameraControl, MapConfig mapConfig,
        IMapManage mapManage, IOfflineRewardManager offlineReward)
    {
        this.heroManager = heroManager;
        this.uiControl = uiControl;
        this.cameraControl = cameraControl;
        this.mapConfig = mapConfig;
        this.mapManage = mapManage;
        this.offlineReward = offlineReward;
    }

    protected override void OnCreated() => Wire();

    /// <summary>
    /// Hooks the buttons and the manager's events once. The repository's slots switch the card on and
    /// fill it before it has ever started, so filling wires it too.
    /// </summary>
    void Wire()
    {
        // The flag is set before anything is hooked and stays set, so the manager must already be
        // there by the first call or its events are not subscribed.
        if (wired) return;
        wired = true;
        upgradeBtn.OnClick.AddListener(OnUpgradeClick);
        WireSteps();
        detailBtn1.OnClick.AddListener(() => OpenLevelTable(AttributeType.HeroDefault));
        detailBtn2.OnClick.AddListener(() => OpenLevelTable(AttributeType.HeroAssist));
        modelBtn.OnClick.AddListener(OnModelClick);
        if (heroManager == null) return;
        heroManager.OnHeroUpgrade += OnUpgradeCB;
        heroManager.OnHeroDecompose += OnDecomposeCB;
    }

    protected override void OnDestroy()
    {
        if (wired && heroManager != null)
        {
            heroManager.OnHeroUpgrade -= OnUpgradeCB;
            heroManager.OnHeroDecompose -= OnDecomposeCB;
        }
        // Ends a pending return, which would otherwise switch screens and camera for a card that
        // is gone.
        recruitTimer?.Cancel();
    }

    protected override HeroInfo Shown => heroInfo;
    protected override string IdOf(HeroInfo info) => info.IsEmpty ? "" : info.heroConfig.heroID;
    protected override bool CanUpgrade(string id) => heroManager!.canUpgrade(id);
    protected override void ShowDetail(HeroInfo info) => SetHeroDetail(info);

    public void SetModelCallback(Action<RepositoryType, string>? callback) => modelCallback = callback;

    public void SetHeroDetail(HeroInfo info)
    {
        Wire();
        if (heroManager == null || info.IsEmpty) return;
        // The record passed in may be out of date: a decomposition reports the one from before its
        // cards were cleared, and painting that would show cards already spent.
        var hero = heroManager.GetHeroInfoByID(info.heroConfig.heroID);
        if (hero.IsEmpty) return;
        heroInfo = hero;
        var config = hero.heroConfig;
        var id = config.heroID;
        var top = config.levelInfos.Length - 1;

        var mapUnlocked = IsMapUnlocked(config.unlockMapID);
        // Owned means holding a level or a card. The manager's rules then decide whether the
        // button is clickable; for other heroes the unlocked map alone does, because the click
        // just opens the shop.
        if (hero.IsOwned)
        {
            var decompose = heroManager.canDecompose(id);
            upgradeBtn.Interactable = heroManager.canUpgrade(id) || decompose;
            decomposeNode.SetActive(decompose);
            // For example, 7 spare cards at 5 diamonds each show "35".
            if (decompose) decomposeText.Value = (hero.cardCount * heroManager.GetDecomposeDiamondCount(config.rarity)).ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            upgradeBtn.Interactable = mapUnlocked;
            decomposeNode.SetActive(false);
        }

        heroIcon.Sprite = HeroPortraits.Get(config);
        iconMask.SetActive(!hero.IsOwned);

        ShowCardCount(hero.cardCount, StaffCards.TargetCards(config.levelInfos, hero.level), BarInset);

        levelText.Value = hero.level.ToString(CultureInfo.InvariantCulture);
        titleText.Value = i18nUtil.GetText(config.name);
        titleText.Color = StaffCards.RarityColor(config.rarity);
        introduceText.Value = i18nUtil.GetText(config.introduce);
        topBorder.Color = StaffCards.RarityColor(config.rarity);
        centerBorder.Color = StaffCards.RarityColor(config.rarity);
        bottomBorder.Color = StaffCards.RarityColor(config.rarity, 0.7f);

        // One value per buff, in order, fills the numbered places of the description; -1 asks for
        // the current level.
        buffText.Value = i18nUtil.Format(config.desc, [.. heroManager.GetHeroBuffTextToken(id, -1)]);
        assistText.Value = i18nUtil.Format(config.assistBuffConfig.desc, heroManager.GetHeroAssistBuffTextToken(id, -1));
        hobbyText.Value = i18nUtil.Format("兴趣:{0}", heroManager.GetHeroHobbyName(config.hobby));

        RefreshNeighbours();

        sexText.Value = i18nUtil.GetText(config.sex == HeroSex.Male ? "男" : "女");
        ageText.Value = i18nUtil.GetText("年龄：") + config.age.ToString(CultureInfo.InvariantCulture);

        // An owned hero at level 0 has cards but is not recruited yet. With five level rows the
        // top is 4, so levels 1 to 3 read as level up and 4 as decompose.
        if (hero.IsOwned)
            btnLabel.Value = i18nUtil.GetText(hero.level == 0 ? "招聘" : hero.level < top ? "升级" : "分解");
        else if (mapUnlocked)
            btnLabel.Value = i18nUtil.GetText("获取碎片");
        else
            btnLabel.Value = MapName(config.unlockMapID) + " " + i18nUtil.GetText("解锁");
        modelBtn.Interactable = hero.IsOwned;
    }

    /// <summary>
    /// Without a map manager the comparison is null == true, which is false, so the map counts as
    /// locked.
    /// </summary>
    bool IsMapUnlocked(string mapID) => mapManage?.GetUnlockMapIDList().Contains(mapID) == true;

    /// <summary>The map's own name; a map the table lacks is named by its id.</summary>
    string MapName(string mapID) =>
        mapConfig != null && mapConfig.mapDict.TryGetValue(mapID, out var map) ? i18nUtil.GetText(map.detail.mapName) : mapID;

    /// <summary>
    /// SortHeroInfo calls many pairs equal, so the order among those rests on the sort being
    /// stable: they keep the table order and a hero's neighbours do not jump about.
    /// </summary>
    protected override List<HeroInfo> SortedItems() => heroManager == null ? new() : StaffCards.StableSorted(heroManager.GetAllHeroInfo(), heroManager.SortHeroInfo);

    void OnUpgradeClick()
    {
        if (heroManager == null || heroInfo.IsEmpty) return;
        var id = heroInfo.heroConfig.heroID;
        if (!heroInfo.IsOwned)
        {
            AudioMgr.PlayClickBtnCommonAudio(SceneObject);
            // Cleared before Hide, so that whatever hiding runs finds no callback to call.
            cancelCallback = null;
            Hide(false);
            uiControl?.OpenUI(UINameEnum.Shop, null, SwitchUIStyleEnum.Synchro);
            return;
        }
        // Comes before every change to an owned hero, recruiting included, so the check still sees
        // the old level.
        offlineReward?.CheckOfflineIncomeChange();
        if (heroInfo.level > 0)
        {
            // Decomposing needs the top level, where no next row exists to upgrade to, so the two
            // actions do not compete.
            if (heroManager.canDecompose(id)) heroManager.Decompose(id);
            else
            {
                heroManager.upgrade(id);
                iconAnimator.SetTrigger(CardIconAnimator.LvUpTrigger);
            }
            return;
        }
        Recruit(id);
    }

    /// <summary>Recruits, then shows the new walker from close by before the repository comes back.</summary>
    void Recruit(string id)
    {
        // Fetched before upgrade on purpose: a hero in a booth gives no walker, and returning here
        // leaves the cards, the level and the screens untouched.
        var walker = heroManager!.GetInitialHero(heroInfo);
        if (walker == null) return;
        // The price is not checked here; upgrade does nothing when canUpgrade refuses, and for an
        // owned hero the button is clickable just when an action is allowed.
        heroManager.upgrade(id);
        uiControl?.CloseUI(UINameEnum.Respository, SwitchUIStyleEnum.Synchro);
        uiControl?.OpenUI(UINameEnum.Empty, null, SwitchUIStyleEnum.Order);
        cameraControl?.ChangeFollowCamera(walker.Transform);
        // Drops a return still pending from an earlier recruitment, so that it cannot cut this
        // showing short.
        recruitTimer?.Cancel();
        // Owned by the card, which is hidden along with the repository meanwhile: the timer runs on regardless.
        recruitTimer = TimerUtil.AttachTimer(this, RecruitShowSeconds, OnRecruitShown);
    }

    /// <summary>
    /// Takes back the steps of Recruit: the empty screen closes, the repository opens again and the
    /// camera stops following the walker. The field is cleared first, so recruitTimerRunning is
    /// already null while the screens change.
    /// </summary>
    void OnRecruitShown()
    {
        recruitTimer = null;
        uiControl?.CloseUI(UINameEnum.Empty, SwitchUIStyleEnum.Synchro);
        uiControl?.OpenUI(UINameEnum.Respository, null, SwitchUIStyleEnum.Synchro);
        cameraControl?.ChangeCamera(CameraType.BrowseCamera);
    }

    void OnModelClick()
    {
        // Repeats the condition that SetHeroDetail puts on the button, so the callback is not
        // handed a hero without a level or a card.
        if (heroInfo.IsEmpty || !heroInfo.IsOwned) return;
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        iconAnimator.SetTrigger(CardIconAnimator.LvUpTrigger);
        modelCallback?.Invoke(RepositoryType.Hero, heroInfo.heroConfig.heroID);
    }
}
