/*
 * Coordinates one booth's blocks, pages and camera around gateNo, which its helpers and the item
 * block read. SetData stores the requested booth and page, OnShow applies them through
 * ShowGateInfo, and OnHide closes the pages and returns to the browse camera. The four page
 * methods each hide the other three, so one page shows at a time. A hero is shown first through
 * SetHeroInfo and kept in choosingHeroID; the booth itself changes when the hero chooser raises
 * its confirm event. InitDP must precede OnCreated, which subscribes to the managers.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Figures;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Data.Config.Staff;
using Tarnwick.Game.Data.Services.Gates;
using Tarnwick.Game.Framework.Cameras;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.Tips;
using Tarnwick.Game.Goals.News;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Staff.Company;
using Tarnwick.Game.Staff.Screens;

namespace Tarnwick.Game.Toll.Gate.Screens;

/// <summary>
/// The gate panel: the sheet where the player spends money on one booth. It holds the card row of the
/// six gates, the booth's hero block, the booth's item block and one of four pages: the level page,
/// the hero chooser, the item chooser or the skin page. While it shows, the booth's own camera is live.
/// </summary>
public sealed class GateDetailUI : BasePanelUI
{
    /// <summary>
    /// The Chinese text doubles as the key given to i18nUtil.GetText, so rewording it changes the
    /// lookup too.
    /// </summary>
    public const string LockedGateTip = "请先开张这个收费岗位";
    public const string VacantName = "空缺";
    public const string VacantDesc = "急需收费员提供服务!";

    GateManager gateManager = null!;
    IUIControl uiControl = null!;
    IHeroManager heroManager = null!;
    CameraControl cameraControl = null!;
    IOfflineIncomeCheck offlineReward = null!;
    TipsControl tips = null!;
    IEventManager eventManager = null!;
    bool listening;

    public required GateInfoUI upgradeModule { get; init; }
    public required ChangeHeroUI changeHeroModule { get; init; }
    public required ChangeCeilUI changeCeilUI { get; init; }
    public required UpgradeSkinUI upgradeSkinModule { get; init; }
    public required GateCeilUI gateCeilModule { get; init; }
    public required GateEventDetailsUI gateEventDetailsUI { get; init; }

    public required I18TextProxy heroName { get; init; }
    public required Image heroBG { get; init; }
    public required I18TextProxy heroDesc { get; init; }
    public required I18TextProxy assistDesc { get; init; }
    public required SceneObject assistDescTitle { get; init; }
    public required Image heroBigIcon { get; init; }
    public required Image heroFrame { get; init; }
    public required SceneObject heroVacant { get; init; }
    public required Text level { get; init; }
    public required SceneObject heroIconRedpoint { get; init; }
    public required Button heroIconBtn { get; init; }
    public required Button changeHeroBtn { get; init; }
    public required Button upgradeSkinBtn { get; init; }
    public required Button eventBtn { get; init; }
    public required Button clostBtn { get; init; }

    /// <summary>The gate on show, 1 to 6; −1 when opened without one, until it shows the first booth.</summary>
    public int gateNo { get; private set; } = -1;

    /// <summary>
    /// The page asked for on opening, which OnShow reads once ShowGateInfo is done. It does not
    /// follow later page changes; shownSubUI does, by looking at which page is active.
    /// </summary>
    public GateSubUIEnum openSubUI { get; private set; }

    /// <summary>The hero in the hero block, placed in the booth when the hero chooser confirms; empty when none.</summary>
    public string choosingHeroID { get; private set; } = "";

    /// <summary>(previous hero, new hero) whenever the hero block shows another hero.</summary>
    public event Action<string, string>? OnChoosingHeroChange;

    /// <summary>The page on show now.</summary>
    public GateSubUIEnum shownSubUI =>
        changeHeroModule.SceneObject.ActiveSelf ? GateSubUIEnum.ChangeHero
        : changeCeilUI.SceneObject.ActiveSelf ? GateSubUIEnum.ChangeCeil
        : upgradeSkinModule.SceneObject.ActiveSelf ? GateSubUIEnum.UpgradeSkin
        : GateSubUIEnum.Main;

    public void InitDP(GateManager gateManager, IUIControl uiControl, IHeroManager heroManager, CameraControl cameraControl, IOfflineIncomeCheck offlineReward, TipsControl tips, IEventManager eventManager)
    {
        this.gateManager = gateManager;
        this.uiControl = uiControl;
        this.heroManager = heroManager;
        this.cameraControl = cameraControl;
        this.offlineReward = offlineReward;
        this.tips = tips;
        this.eventManager = eventManager;
    }

    /// <summary>
    /// Only stores the request, so it has to run before OnShow to take effect. Data of another
    /// type, or null, gives −1 and the level page, and OnShow then turns −1 into gate 1.
    /// </summary>
    public override void SetData(object? data)
    {
        if (data is GateDetailUIParam param)
        {
            gateNo = param.no;
            openSubUI = param.subUI;
        }
        else
        {
            gateNo = -1;
            openSubUI = GateSubUIEnum.Main;
        }
    }

    protected override void OnCreated()
    {
        heroIconBtn.OnClick.AddListener(OnHeroIconBtnClick);
        changeHeroBtn.OnClick.AddListener(OnChangeHeroBtnClick);
        upgradeSkinBtn.OnClick.AddListener(OnUpgradeSkinBtnClick);
        eventBtn.OnClick.AddListener(OnEventBtnClick);
        clostBtn.OnClick.AddListener(OnCloseBtnClick);
        changeHeroModule.OnConfrimHero += OnConfrimHeroCB;
        gateManager.OnSetHeroInGate += OnSetHeroInGateCB;
        gateManager.OnUnlockGate += OnUnlockGateCB;
        heroManager.OnHeroUpgrade += OnHeroUpgradeCB;
        listening = true;
    }

    protected override void OnDestroy()
    {
        if (!listening) return;
        changeHeroModule.OnConfrimHero -= OnConfrimHeroCB;
        gateManager.OnSetHeroInGate -= OnSetHeroInGateCB;
        gateManager.OnUnlockGate -= OnUnlockGateCB;
        // This one is added in OnShow, not OnCreated, and may already be gone after OnHide;
        // removing a handler that is not subscribed does nothing.
        gateManager.OnUpgradeGateSkin -= OnUpgradeGateSkinCB;
        heroManager.OnHeroUpgrade -= OnHeroUpgradeCB;
        listening = false;
    }

    protected override void OnShow(bool shutAnim)
    {
        // Opened without a booth (or with one the station lacks), the panel shows the first booth rather than failing.
        if (gateNo is < 1 or > GateDataService.GateCount) gateNo = 1;
        // Must come before the page choice below: it ends by opening the level page, which would
        // hide a skin page or item chooser opened earlier.
        ShowGateInfo(gateNo);
        // Removing first keeps a single subscription even when the panel is shown twice without
        // being hidden in between.
        gateManager.OnUpgradeGateSkin -= OnUpgradeGateSkinCB;
        gateManager.OnUpgradeGateSkin += OnUpgradeGateSkinCB;
        if (openSubUI == GateSubUIEnum.UpgradeSkin) ShowUpgradeSkineUI();
        else if (openSubUI == GateSubUIEnum.ChangeCeil) ShowChangeCeilUI();
    }

    protected override void OnHide(bool shutAnim)
    {
        // Reloads the booth's stored item, so a pick that was never confirmed does not stay in the
        // block or the preview.
        gateCeilModule.RefreshGateCeilInfo();
        upgradeModule.Hide(true);
        changeHeroModule.Hide(true);
        changeCeilUI.Hide(true);
        upgradeSkinModule.Hide(true);
        gateEventDetailsUI.Hide(true);
        cameraControl.ChangeCamera(CameraType.BrowseCamera);
        gateManager.OnUpgradeGateSkin -= OnUpgradeGateSkinCB;
    }

    /// <summary>The booth camera of a gate; None outside gates 1 to 6.</summary>
    public static CameraType GetCameraEntityType(int no) => no is >= 1 and <= GateDataService.GateCount ? CameraType.GateCamaera1 + (no - 1) : CameraType.None;

    /// <summary>The item camera of a gate; None outside gates 1 to 6.</summary>
    public static CameraType GetCeilCameraEntityType(int no) => no is >= 1 and <= GateDataService.GateCount ? CameraType.CeilCamaera1 + (no - 1) : CameraType.None;

    public void ShowGateInfo(int no)
    {
        // Set before anything else, since the calls below take the booth from this field and would
        // otherwise fill the panel for the previous one.
        gateNo = no;
        var gate = gateManager.GetGateInfoData(no);
        // The item block belongs to booths from skin level 2 on: level 1 hides it, and
        // OnUpgradeGateSkinCB brings it in when level 2 is reached with the panel open.
        if (gate.skinLevel >= 2) gateCeilModule.Show(true);
        else gateCeilModule.Hide(true);
        // Starting again from the stored hero also replaces an unconfirmed pick made for the booth
        // shown before, so it cannot be confirmed into this one.
        InitHeroInfo();
        LookAtBooth();
        RefreshHeroRedPoint();
        ShowUpgradeUI();
        gateEventDetailsUI.Hide(true);
        RefreshEventBtn();
    }

    // The button shows only while some event reaches this booth or the hero working in it.
    void RefreshEventBtn() =>
        eventBtn.SceneObject.SetActive(eventManager.GetEventsAboutGateNoAndHeroID(gateNo, gateManager.GetGateInfoData(gateNo).heroID ?? "").Count > 0);

    /// <summary>Back on the booth's own camera, from the item view or the skin close-up.</summary>
    public void LookAtBooth()
    {
        var camera = GetCameraEntityType(gateNo);
        // None means gateNo is outside the booths; the camera then stays where it is.
        if (camera != CameraType.None) cameraControl.ChangeCamera(camera);
    }

    /// <summary>
    /// Hides the other pages before showing its own, as the other page methods do. shownSubUI
    /// depends on this: with two pages active it would name the first in its own order.
    /// ShowGateDetail also refreshes the level page and colours the matching card.
    /// </summary>
    public void ShowUpgradeUI()
    {
        changeHeroModule.Hide(true);
        changeCeilUI.Hide(true);
        upgradeSkinModule.Hide(true);
        upgradeModule.ShowGateDetail(gateNo);
    }

    public void ShowChangeHeroUI()
    {
        upgradeModule.Hide(true);
        changeCeilUI.Hide(true);
        upgradeSkinModule.Hide(true);
        changeHeroModule.Show(true);
    }

    /// <summary>
    /// Moves the camera to the booth's item as well as changing the page; LookAtBooth is the way
    /// back to the booth's camera.
    /// </summary>
    public void ShowChangeCeilUI()
    {
        upgradeModule.Hide(true);
        changeHeroModule.Hide(true);
        upgradeSkinModule.Hide(true);
        changeCeilUI.Show(true);
        ShowChangeCeilUIAnimation();
        var camera = GetCeilCameraEntityType(gateNo);
        if (camera != CameraType.None) cameraControl.ChangeCamera(camera);
    }

    public void ShowUpgradeSkineUI()
    {
        upgradeModule.Hide(true);
        changeHeroModule.Hide(true);
        changeCeilUI.Hide(true);
        upgradeSkinModule.Show(true);
    }

    /// <summary>The item chooser rises into place.</summary>
    public void ShowChangeCeilUIAnimation() => changeCeilUI.PlayOpenMotion();

    /// <summary>Fills the hero block from the booth: its hero, or the vacancy.</summary>
    public void InitHeroInfo()
    {
        var gate = gateManager.GetGateInfoData(gateNo);
        if (!string.IsNullOrEmpty(gate.heroID))
        {
            SetHeroInfo(heroManager.GetHeroInfoByID(gate.heroID));
            return;
        }
        heroName.text = VacantName;
        // A locked booth cannot take a hero, so the plea for one stays hidden until it opens;
        // OnUnlockGateCB then reveals the text set here.
        heroDesc.SceneObject.SetActive(gate.unlocked);
        heroDesc.text = VacantDesc;
        heroDesc.color = ToVector(Theme.Palette.Danger.Face);
        assistDesc.SceneObject.SetActive(false);
        assistDescTitle.SetActive(false);
        level.SceneObject.SetActive(false);
        heroBigIcon.SceneObject.SetActive(false);
        heroVacant.SetActive(true);
        PaintRarity(Rarity.Blue);
        // A vacant booth has nothing to confirm: what the block showed for the last booth must not move here.
        ChangeChoosing("");
    }

    /// <summary>
    /// Shows a hero without placing it. An empty info returns at once and leaves the block and
    /// choosingHeroID unchanged. Otherwise it must turn back on every view and colour that the
    /// vacancy in InitHeroInfo switched off or changed.
    /// </summary>
    public void SetHeroInfo(HeroInfo info)
    {
        if (info.IsEmpty) return;
        var config = info.heroConfig;
        heroDesc.SceneObject.SetActive(true);
        // The vacancy paints this text in the danger colour, so the normal one has to be put back.
        heroDesc.color = ToVector(Theme.Palette.Text);
        heroName.text = config.name;
        PaintRarity(config.rarity);
        heroDesc.SetFormatText(config.desc, Tokens(heroManager.GetHeroBuffTextToken(config.heroID, -1)));
        assistDesc.SceneObject.SetActive(true);
        assistDescTitle.SetActive(true);
        assistDesc.SetFormatText(config.assistBuffConfig.desc, heroManager.GetHeroAssistBuffTextToken(config.heroID, -1));
        heroBigIcon.SceneObject.SetActive(true);
        heroBigIcon.Sprite = HeroPortraits.Get(config);
        heroVacant.SetActive(false);
        level.SceneObject.SetActive(true);
        level.Value = GateScreenTexts.Level(info.level);
        ChangeChoosing(config.heroID);
    }

    /// <summary>
    /// Returns the item block to what the booth has stored, dropping an unconfirmed pick.
    /// </summary>
    public void ResetCeilUI() => gateCeilModule.RefreshGateCeilInfo();

    public void CloseUICB() => uiControl.CloseUI(UINameEnum.GateUpgrade, SwitchUIStyleEnum.Synchro);

    void ChangeChoosing(string heroID)
    {
        var previous = choosingHeroID;
        choosingHeroID = heroID;
        // The field is already updated, so a listener reading choosingHeroID sees the new hero.
        // From a to vacant raises (a, empty), and a shown again raises (a, a); vacant to vacant
        // raises nothing.
        if (previous != heroID || heroID.Length > 0) OnChoosingHeroChange?.Invoke(previous, heroID);
    }

    void PaintRarity(Rarity rarity)
    {
        // Cast by number, so the two rarity enums must agree value for value.
        var tint = KitTones.Of((CardRarity)(int)rarity);
        heroBG.Color = tint.Face;
        heroFrame.Sprite = KitArt.CardFrame(tint);
    }

    /// <summary>
    /// Turns the list into an argument array, so that each token fills its own placeholder in the
    /// description; two tokens give two arguments in the same order, and an empty list gives none.
    /// </summary>
    static object?[] Tokens(List<string> tokens)
    {
        var args = new object?[tokens.Count];
        for (var i = 0; i < tokens.Count; i++) args[i] = tokens[i];
        return args;
    }

    /// <summary>
    /// Scales each 0–255 channel to 0–1: 255 becomes 1 and 51 becomes 0.2.
    /// </summary>
    static System.Numerics.Vector4 ToVector(SkiaSharp.SKColor c) => new(c.Red / 255f, c.Green / 255f, c.Blue / 255f, c.Alpha / 255f);

    // A booth opened while its panel shows calls for its first hero at once, not on the next visit.
    void OnUnlockGateCB()
    {
        RefreshHeroRedPoint();
        // The subscription starts in OnCreated, when gateNo may still be −1 and there is no booth
        // to look up.
        if (gateNo < 1) return;
        var gate = gateManager.GetGateInfoData(gateNo);
        // The event carries no gate number, so the current booth is read again. With a hero in
        // place the description is his and is left alone.
        if (string.IsNullOrEmpty(gate.heroID)) heroDesc.SceneObject.SetActive(gate.unlocked);
    }

    void RefreshHeroRedPoint()
    {
        if (gateNo < 1) return;
        var heroID = gateManager.GetGateInfoData(gateNo).heroID;
        // A vacant booth lights the point when it can take a hero and one is idle; an occupied one
        // when its hero can be upgraded.
        heroIconRedpoint.SetActive(string.IsNullOrEmpty(heroID)
            ? gateManager.CanPutHeroIn(gateNo) && heroManager.HasHeroIdle()
            : heroManager.canUpgrade(heroID));
    }

    /// <summary>
    /// Any hero's upgrade leads to a fresh check, because the point depends on the booth's hero and
    /// not on the one passed in.
    /// </summary>
    void OnHeroUpgradeCB(HeroInfo info) => RefreshHeroRedPoint();

    void OnSetHeroInGateCB(int no, string heroID)
    {
        // Changes at other booths do not touch what this panel shows.
        if (no != gateNo) return;
        RefreshHeroRedPoint();
        // The events are looked up by hero as well as by booth, so a new hero can show or hide the
        // button.
        RefreshEventBtn();
    }

    void OnConfrimHeroCB()
    {
        // Nothing picked, or already confirmed: the booth keeps its hero.
        if (string.IsNullOrEmpty(choosingHeroID)) return;
        // Runs before SetHero, while the booth still has its former hero; keep that order.
        offlineReward.CheckOfflineIncomeChange();
        gateManager.SetHero(gateNo, choosingHeroID);
        // Emptied directly, so OnChoosingHeroChange stays quiet and the block goes on showing the
        // hero just placed. Confirming again does nothing until SetHeroInfo records a hero once
        // more.
        choosingHeroID = "";
        RefreshHeroRedPoint();
    }

    void OnUpgradeGateSkinCB(int no, int skinLevel)
    {
        // Going from skin 1 to 2 on the shown booth brings the item block in; a block already
        // active is not shown again.
        if (no == gateNo && skinLevel >= 2 && !gateCeilModule.SceneObject.ActiveSelf) gateCeilModule.Show(true);
    }

    void OnHeroIconBtnClick()
    {
        if (string.IsNullOrEmpty(gateManager.GetGateInfoData(gateNo).heroID))
        {
            // A vacant booth has no hero to look at, so the click acts as the change button. That
            // handler plays the click sound, which is why this one returns before its own.
            OnChangeHeroBtnClick();
            return;
        }
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        // The closure needs the booth as it is now, since gateNo can change before the repository
        // closes.
        var no = gateNo;
        uiControl.OpenRepositoryUI(new RepositoryUI.OpenRepositoryUIParam
        {
            heroInfo = heroManager.GetHeroInfoByID(gateManager.GetGateInfoData(no).heroID),
            closeHeroDetailCallback = () => uiControl.BackFromRepository(new GateDetailUIParam(no, GateSubUIEnum.Main)),
        });
    }

    void OnEventBtnClick()
    {
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        // The booth and its hero are handed over before Show, so the details have them when they
        // open; a vacant booth passes an empty id instead of null.
        gateEventDetailsUI.InitParam(gateNo, gateManager.GetGateInfoData(gateNo).heroID ?? "");
        gateEventDetailsUI.Show(false);
    }

    void OnChangeHeroBtnClick()
    {
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        if (!RefuseLocked()) ShowChangeHeroUI();
    }

    void OnUpgradeSkinBtnClick()
    {
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        if (!RefuseLocked()) ShowUpgradeSkineUI();
    }

    /// <summary>
    /// True means refused, with the tip already shown, so callers go on only when it is false.
    /// Changing the hero and building skins both need an unlocked booth.
    /// </summary>
    bool RefuseLocked()
    {
        if (gateManager.GetGateInfoData(gateNo).unlocked) return false;
        tips.SetTip(i18nUtil.GetText(LockedGateTip), 0);
        return true;
    }

    void OnCloseBtnClick()
    {
        AudioMgr.PlayCloseUICommonAudio(SceneObject);
        CloseUICB();
    }
}
