/*
 * Runs the repository panel, which swaps between a hero grid and a ceil grid and opens detail
 * cards and the model viewer over them. A caller may pass a parameter through SetData before the
 * panel shows; OnShow then hands it to RunParam, and without one it opens the hero tab. Tab
 * changes reach the panel by two paths: a player's press runs the tab click handlers, while code
 * goes through Choose, which silences them. Manager events keep the red points and the diamond
 * count current from OnCreated until OnDestroy.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.Cameras;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.Gate;

namespace Tarnwick.Game.Staff.Screens;

/// <summary>
/// The repository: the hero and ceil tabs with their grids, the detail cards a slot opens and the
/// model viewer. Other screens open it on a hero, an item or the ceil tab, and may have the card lead
/// back to them when it closes.
/// </summary>
public sealed class RepositoryUI : BasePanelUI
{
    /// <summary>How the repository was asked to open.</summary>
    public sealed class OpenRepositoryUIParam
    {
        public bool isOpenCeilTable;
        public HeroInfo heroInfo;
        public CeilInfo ceilInfo;
        public Action? closeCeilDetailCallback;
        public Action? closeHeroDetailCallback;

        /// <summary>
        /// A set config is what marks a hero or ceil as asked for; RunParam tests these two before
        /// it looks at isOpenCeilTable.
        /// </summary>
        public bool VerifyHeroInfo => heroInfo.heroConfig != null;
        public bool VerifyCeilInfo => ceilInfo.ceilConfig != null;
    }

    /// <summary>
    /// InitDP fills these services. They stay null until then, so each use checks for null and
    /// skips its work or falls back.
    /// </summary>
    IUIControl? uiControl;
    IHeroManager? heroManager;
    ICeilManager? ceilManager;
    GateManager? gateManager;
    CameraControl? cameraControl;
    ICurrencyManager? currency;
    /// <summary>
    /// True only while Choose sets a toggle, so the toggle listeners can tell a change made by code
    /// from a player's press.
    /// </summary>
    bool choosingTab;

    public OpenRepositoryUIParam? dataInfo { get; private set; }

    public required Button closeBtn { get; init; }
    public required Toggle heroBtn { get; init; }
    public required Toggle ceilBtn { get; init; }
    public required SceneObject heroRedPoint { get; init; }
    public required SceneObject ceilRedPoint { get; init; }
    public required RepositoryHeroUI heroUI { get; init; }
    public required RepositoryCeilUI ceilUI { get; init; }
    public required RepositoryModelUI modelUI { get; init; }
    public required HeroDetailUI heroDetailUI { get; init; }
    public required CeilDetailUI ceilDetailUI { get; init; }
    public required Text diamondText { get; init; }

    void InitDP(IUIControl uiControl, IHeroManager heroManager, ICeilManager ceilManager, GateManager gateManager,
        CameraControl cameraControl, ICurrencyManager currency)
    {
        this.uiControl = uiControl;
        this.heroManager = heroManager;
        this.ceilManager = ceilManager;
        this.gateManager = gateManager;
        this.cameraControl = cameraControl;
        this.currency = currency;
    }

    /// <summary>
    /// Null, or an object of another type, leaves dataInfo null, and the next show opens the plain
    /// hero tab. The value is kept after use, so it applies to later shows until SetData replaces
    /// it.
    /// </summary>
    public override void SetData(object? data) => dataInfo = data as OpenRepositoryUIParam;

    /// <summary>
    /// InitDP has to run first, as a manager that is still null here gets no subscription. Every
    /// manager event added here needs its matching removal in OnDestroy.
    /// </summary>
    protected override void OnCreated()
    {
        closeBtn.OnClick.AddListener(OnCloseClick);
        // The listener also hears the toggle going off, so only a change to on counts as choosing
        // the tab.
        heroBtn.OnValueChanged.AddListener(on => { if (on && !choosingTab) OnHeroTabClick(); });
        ceilBtn.OnValueChanged.AddListener(on => { if (on && !choosingTab) OnCeilTabClick(); });
        heroDetailUI.SetModelCallback((type, id) =>
        {
            // Showing the viewer switches on its camera; ShowModel then replaces any figure left
            // from before.
            modelUI.Show(false);
            modelUI.ShowModel(type, id);
        });
        if (heroManager != null)
        {
            heroManager.OnHeroUpgrade += OnHeroUpgradeCB;
            heroManager.OnHeroCardAdd += OnCardAddCB;
            heroManager.OnHeroDecompose += OnHeroUpgradeCB;
        }
        if (ceilManager != null)
        {
            ceilManager.OnCeilUpgrade += OnCeilUpgradeCB;
            ceilManager.OnCeilCardAdd += OnCardAddCB;
            ceilManager.OnCeilDecompose += OnCeilUpgradeCB;
        }
        if (currency != null) currency.onChangeDiamondEvent += OnDiamondCB;
    }

    protected override void OnDestroy()
    {
        if (heroManager != null)
        {
            heroManager.OnHeroUpgrade -= OnHeroUpgradeCB;
            heroManager.OnHeroCardAdd -= OnCardAddCB;
            heroManager.OnHeroDecompose -= OnHeroUpgradeCB;
        }
        if (ceilManager != null)
        {
            ceilManager.OnCeilUpgrade -= OnCeilUpgradeCB;
            ceilManager.OnCeilCardAdd -= OnCardAddCB;
            ceilManager.OnCeilDecompose -= OnCeilUpgradeCB;
        }
        if (currency != null) currency.onChangeDiamondEvent -= OnDiamondCB;
    }

    protected override void OnShow(bool shutAnim)
    {
        RefreshRedPoints();
        // The event reports only changes, so the present total is written once by hand; the
        // handler ignores the second argument.
        OnDiamondCB(currency?.getDiamond() ?? 0, 0);
        if (dataInfo != null)
        {
            RunParam(dataInfo);
            return;
        }
        heroUI.Show(true);
        ceilUI.Hide(true);
        modelUI.Hide(true);
        Choose(heroBtn);
    }

    protected override void OnHide(bool shutAnim)
    {
        heroDetailUI.Hide(true);
        ceilDetailUI.Hide(true);
        modelUI.Hide(true);
        // A recruitment closes the repository to look at the new walker; leave that camera alone.
        if (heroDetailUI.recruitTimerRunning == null) cameraControl?.ChangeCamera(CameraType.BrowseCamera);
    }

    /// <summary>
    /// The first match wins: a hero, then a ceil, then the bare ceil tab, then the hero tab. A
    /// parameter holding both a hero and a ceil therefore opens the hero.
    /// </summary>
    void RunParam(OpenRepositoryUIParam param)
    {
        if (param.VerifyHeroInfo)
        {
            ceilUI.Hide(true);
            modelUI.Hide(true);
            ceilDetailUI.Hide(true);
            heroUI.Show(true);
            heroDetailUI.SceneObject.SetActive(true);
            Choose(heroBtn);
            LookAtBooth(gate => gate.heroID == param.heroInfo.heroConfig.heroID);
            heroDetailUI.SetHeroDetail(param.heroInfo);
        }
        else if (param.VerifyCeilInfo)
        {
            heroUI.Hide(true);
            modelUI.Hide(true);
            heroDetailUI.Hide(true);
            ceilUI.Show(true);
            ceilDetailUI.SceneObject.SetActive(true);
            Choose(ceilBtn);
            LookAtBooth(gate => gate.ceilID == param.ceilInfo.ceilConfig.ceilID);
            ceilDetailUI.SetCeilDetail(param.ceilInfo);
        }
        else if (param.isOpenCeilTable)
        {
            heroUI.Hide(true);
            ceilUI.Show(true);
            Choose(ceilBtn);
        }
        else
        {
            ceilUI.Hide(true);
            heroUI.Show(true);
            Choose(heroBtn);
        }
        // A null callback leaves the card's cancel callback untouched instead of clearing it.
        if (param.closeHeroDetailCallback != null) heroDetailUI.SetCancelCallback(param.closeHeroDetailCallback);
        if (param.closeCeilDetailCallback != null) ceilDetailUI.SetCancelCallback(param.closeCeilDetailCallback);
    }

    /// <summary>
    /// Turns the camera to the first gate that passes the test; with no match the camera stays put.
    /// </summary>
    void LookAtBooth(Func<Data.Services.Gates.GateData, bool> holds)
    {
        if (gateManager == null) return;
        foreach (var gate in gateManager.GetAllGateInfoData())
        {
            if (!holds(gate)) continue;
            // Gate numbers start at 1, so gate 3 gives GateCamaera1 + 2. This needs the six gate
            // cameras to be consecutive in the enum. A number outside 1 to 6 moves nothing, and
            // the search still ends.
            if (gate.no is >= 1 and <= 6) cameraControl?.ChangeCamera(CameraType.GateCamaera1 + (gate.no - 1));
            return;
        }
    }

    /// <summary>
    /// Marks the tab without running its click handler, which would play the click sound and hide
    /// the other tab's grid and card. Callers must show and hide the grids themselves.
    /// </summary>
    void Choose(Toggle tab)
    {
        choosingTab = true;
        tab.IsOn = true;
        choosingTab = false;
    }

    void OnHeroTabClick()
    {
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        ceilUI.Hide(true);
        ceilDetailUI.Hide(true);
        heroUI.Show(true);
        RefreshRedPoints();
    }

    void OnCeilTabClick()
    {
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        heroUI.Hide(true);
        heroDetailUI.Hide(true);
        ceilUI.Show(true);
        RefreshRedPoints();
    }

    void OnCloseClick()
    {
        heroUI.Hide(true);
        ceilUI.Hide(true);
        AudioMgr.PlayCloseUICommonAudio(SceneObject);
        uiControl?.CloseUI(UINameEnum.Respository, SwitchUIStyleEnum.Synchro);
    }

    public void RefreshRedPoints()
    {
        // With no manager the call yields null, which is not equal to true, so the point is
        // hidden.
        heroRedPoint.SetActive(heroManager?.CanUpgradeOneOrMoreHero() == true);
        ceilRedPoint.SetActive(ceilManager?.CanUpgradeOneOrMoreCeil() == true);
    }

    /// <summary>
    /// Which hero, ceil or card changed does not matter, since both points are worked out afresh
    /// from the managers.
    /// </summary>
    void OnHeroUpgradeCB(HeroInfo info) => RefreshRedPoints();
    void OnCeilUpgradeCB(CeilInfo info) => RefreshRedPoints();
    void OnCardAddCB(string id, int count) => RefreshRedPoints();
    void OnDiamondCB(int total, int change) => diamondText.Value = NumberFormat.changeNumberToString(total, 2);
}
