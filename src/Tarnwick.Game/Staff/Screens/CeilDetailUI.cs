using System.Globalization;
using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Staff;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.FlyTo;
using Tarnwick.Game.Toll.Offline;

namespace Tarnwick.Game.Staff.Screens;

/// <summary>
/// A ceil item's card in the repository: picture, card progress, level, buff and special effect, and
/// the button that composes, upgrades or decomposes. The card follows the ceil manager's events.
/// </summary>
public sealed class CeilDetailUI : BaseUI
{
    ICeilManager? ceilManager;
    IOfflineRewardManager? offlineReward;
    bool wired;

    public CeilInfo ceilInfo { get; private set; }
    public Action? cancelCallback { get; private set; }

    public required Image ceilIcon { get; init; }
    public required Image topBorder { get; init; }
    public required Image centerBorder { get; init; }
    public required Image bottomBorder { get; init; }
    public required RectTransform progressBg { get; init; }
    public required RectTransform progressValue { get; init; }
    public required Text targetText { get; init; }
    public required Text valueText { get; init; }
    public required Text levelText { get; init; }
    public required Text titleText { get; init; }
    public required Text buffText { get; init; }
    public required Text btnLabel { get; init; }
    public required Text decomposeText { get; init; }
    public required SceneObject decomposeNode { get; init; }
    public required Button upgradeBtn { get; init; }
    public required Button closeBtn { get; init; }
    public required Button previousBtn { get; init; }
    public required Button nextBtn { get; init; }
    public required SceneObject previousRedPoint { get; init; }
    public required SceneObject nextRedPoint { get; init; }
    public required Button detailBtn { get; init; }
    public required SceneObject specialAttributeUI { get; init; }
    public required Button specialBtn { get; init; }
    public required Text specialText { get; init; }
    public required CardIconAnimator iconAnimator { get; init; }
    public required LevelDetailInfoUI levelDetail { get; init; }
    public DiamondEmitter? diamondEmitter { get; init; }

    void InitDP(ICeilManager ceilManager, IOfflineRewardManager offlineReward)
    {
        this.ceilManager = ceilManager;
        this.offlineReward = offlineReward;
    }

    protected override void OnCreated() => Wire();

    void Wire()
    {
        if (wired) return;
        wired = true;
        upgradeBtn.OnClick.AddListener(OnUpgradeClick);
        closeBtn.OnClick.AddListener(OnCloseClick);
        previousBtn.OnClick.AddListener(() => OnNeighbourClick(-1));
        nextBtn.OnClick.AddListener(() => OnNeighbourClick(+1));
        detailBtn.OnClick.AddListener(() => OpenLevelTable(AttributeType.CeilDefault));
        specialBtn.OnClick.AddListener(() => OpenLevelTable(AttributeType.CeilSpecial));
        if (ceilManager == null) return;
        ceilManager.OnCeilUpgrade += OnCeilUpgradeCB;
        ceilManager.OnCeilDecompose += OnCeilDecomposeCB;
    }

    protected override void OnDestroy()
    {
        if (!wired || ceilManager == null) return;
        ceilManager.OnCeilUpgrade -= OnCeilUpgradeCB;
        ceilManager.OnCeilDecompose -= OnCeilDecomposeCB;
    }

    protected override void OnHide(bool shutAnim) => cancelCallback = null;

    public void SetCancelCallback(Action? callback) => cancelCallback = callback;

    public void SetCeilDetail(CeilInfo info)
    {
        Wire();
        if (ceilManager == null || info.IsEmpty) return;
        // Read the stored record again: the decompose event hands over the cards from before it spent them.
        var item = ceilManager.GetCeilInfoByID(info.ceilConfig.ceilID);
        if (item.IsEmpty) return;
        ceilInfo = item;
        var config = item.ceilConfig;
        var id = config.ceilID;
        var top = config.levelInfos.Length - 1;

        var decompose = ceilManager.canDecompose(id);
        upgradeBtn.Interactable = ceilManager.canUpgrade(id) || decompose;
        decomposeNode.SetActive(decompose);
        if (decompose) decomposeText.Value = (item.cardCount * ceilManager.GetDecomposeDiamondCount(config.rarity)).ToString(CultureInfo.InvariantCulture);

        SetSpecial(config);
        ceilIcon.Sprite = CeilIcons.Get(config);
        topBorder.Color = StaffCards.RarityColor(config.rarity);
        centerBorder.Color = StaffCards.RarityColor(config.rarity);
        bottomBorder.Color = StaffCards.RarityColor(config.rarity, 0.4f);

        var target = StaffCards.TargetCards(config.levelInfos, item.level);
        targetText.Value = StaffCards.Count(target);
        valueText.Value = StaffCards.Count(item.cardCount);
        progressValue.SizeDelta = new Vector2(StaffCards.BarWidth(item.cardCount, target, progressBg.Rect.Width), progressValue.SizeDelta.Y);

        levelText.Value = item.level.ToString(CultureInfo.InvariantCulture);
        titleText.Value = i18nUtil.GetText(config.name);
        buffText.Value = i18nUtil.Format(config.desc, ceilManager.GetCeilBuffTextToken(id, -1));
        RefreshNeighbours();
        btnLabel.Value = i18nUtil.GetText(item.level == 0 ? "合成" : item.level < top ? "升级" : "分解");
    }

    void SetSpecial(CeilConfig config)
    {
        var special = config.specialBuffConfig;
        switch (special.specialBuffType)
        {
            case SpecialBuffType.AutoCollectMoney:
            case SpecialBuffType.ClickRoad:
                specialAttributeUI.SetActive(true);
                specialBtn.SceneObject.SetActive(false);
                specialText.Value = i18nUtil.GetText(special.desc);
                break;
            case SpecialBuffType.Map:
            case SpecialBuffType.IncomeBoom:
                specialAttributeUI.SetActive(true);
                specialBtn.SceneObject.SetActive(true);
                var buffs = ceilManager!.GetCeilSpecialBuffs(config.ceilID);
                var first = buffs.Count > 0 ? buffs[0].percent : 0f;
                specialText.Value = i18nUtil.Format(special.desc, 1f + first);
                break;
            default:
                // Items without a special effect, and the big-car kind the card has no line for.
                specialAttributeUI.SetActive(false);
                break;
        }
    }

    List<CeilInfo> SortedItems() => ceilManager == null ? new() : StaffCards.StableSorted(ceilManager.GetAllOwnCeilInfo(), ceilManager.SortCeilInfo);

    static int IndexOf(List<CeilInfo> all, string ceilID)
    {
        for (var i = 0; i < all.Count; i++) if (all[i].ceilConfig.ceilID == ceilID) return i;
        return -1;
    }

    void RefreshNeighbours()
    {
        var all = SortedItems();
        var at = IndexOf(all, ceilInfo.ceilConfig.ceilID);
        previousBtn.Interactable = nextBtn.Interactable = all.Count >= 2;
        if (all.Count < 2 || at < 0)
        {
            previousRedPoint.SetActive(false);
            nextRedPoint.SetActive(false);
            return;
        }
        previousRedPoint.SetActive(ceilManager!.canUpgrade(all[(at - 1 + all.Count) % all.Count].ceilConfig.ceilID));
        nextRedPoint.SetActive(ceilManager.canUpgrade(all[(at + 1) % all.Count].ceilConfig.ceilID));
    }

    void OnNeighbourClick(int step)
    {
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        var all = SortedItems();
        if (all.Count == 0) return;
        var at = IndexOf(all, ceilInfo.IsEmpty ? "" : ceilInfo.ceilConfig.ceilID);
        SetCeilDetail(at < 0 ? all[0] : all[(at + step + all.Count) % all.Count]);
    }

    void OnUpgradeClick()
    {
        if (ceilManager == null || ceilInfo.IsEmpty) return;
        var id = ceilInfo.ceilConfig.ceilID;
        if (ceilInfo.servingGate > 0) offlineReward?.CheckOfflineIncomeChange();
        if (ceilManager.canDecompose(id)) ceilManager.Decompose(id);
        else
        {
            ceilManager.upgrade(id);
            iconAnimator.SetTrigger(CardIconAnimator.LvUpTrigger);
        }
    }

    void OnCloseClick()
    {
        AudioMgr.PlayCloseUICommonAudio(SceneObject);
        var callback = cancelCallback;
        cancelCallback = null;
        callback?.Invoke();
        Hide(false);
    }

    void OpenLevelTable(AttributeType type)
    {
        if (ceilInfo.IsEmpty) return;
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        levelDetail.Show(false);
        levelDetail.ShowDetial(type, ceilInfo.ceilConfig.ceilID);
    }

    void OnCeilUpgradeCB(CeilInfo info)
    {
        if (SceneObject.ActiveInHierarchy) SetCeilDetail(info);
    }

    void OnCeilDecomposeCB(CeilInfo info)
    {
        if (!SceneObject.ActiveInHierarchy) return;
        SetCeilDetail(info);
        AudioMgr.PostEvent(EVENTS.PLAY_COMMON_GETREWARD, SceneObject);
        diamondEmitter?.OnEmit();
    }
}
