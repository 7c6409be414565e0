/*
 * Shows a gate's next skin with its price, required level and toll before and after, and passes
 * the purchase to the gate manager. OnShow looks up the gate's model and cameras, then Refresh
 * fills the page and ForcePendant turns the view to the new piece. OnConfirmClick does not redraw
 * by itself; the page follows when the manager raises OnUpgradeGateSkin for this gate. OnHide
 * switches the piece off and returns to the gate's camera. InitDP must run before OnCreated, and
 * gateDetailUI must be set before the page is shown.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Framework.Cameras;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Map;
using Tarnwick.Game.Staff.Company;
using Tarnwick.Game.Toll.Booth;

namespace Tarnwick.Game.Toll.Gate.Screens;

/// <summary>
/// The skin page of the gate panel: the booth's next look, the level it asks for, the toll before and
/// after and the price of building it. Where the booth has the new piece to show, the build camera
/// closes in on it.
/// </summary>
public sealed class UpgradeSkinUI : BaseUI
{
    public const string TopSkinText = "已满级";

    GateManager gateManager = null!;
    ITollgateSkinSetting skinSetting = null!;
    IMapManage mapManage = null!;
    IOfflineIncomeCheck offlineReward = null!;
    CameraControl cameraControl = null!;
    /// <summary>
    /// True from the subscription in OnCreated until it is removed, so OnDestroy leaves gateManager
    /// alone when OnCreated never ran.
    /// </summary>
    bool listening;

    public required Text level { get; init; }
    public required I18TextProxy _name { get; init; }
    public required Text incomeBefore { get; init; }
    public required Text incomeAfter { get; init; }
    public required I18TextProxy needMoney { get; init; }
    public required Image icon { get; init; }
    public required Button confirmBtn { get; init; }
    public required Button closeBtn { get; init; }
    public GateDetailUI gateDetailUI { get; set; } = null!;

    public TollgateModel? model { get; private set; }
    public CameraEntity? gateCameraEntity { get; private set; }
    public CameraEntity? buildCameraEntity { get; private set; }
    public Transform? outlineModel { get; private set; }

    public void InitDP(GateManager gateManager, ITollgateSkinSetting skinSetting, IMapManage mapManage, IOfflineIncomeCheck offlineReward, CameraControl cameraControl)
    {
        this.gateManager = gateManager;
        this.skinSetting = skinSetting;
        this.mapManage = mapManage;
        this.offlineReward = offlineReward;
        this.cameraControl = cameraControl;
    }

    /// <summary>
    /// Read from the panel on each use, whereas model and gateCameraEntity are fetched in OnShow
    /// and belong to the gate shown then.
    /// </summary>
    int gateNo => gateDetailUI.gateNo;

    protected override void OnCreated()
    {
        confirmBtn.OnClick.AddListener(OnConfirmClick);
        closeBtn.OnClick.AddListener(OnCloseClick);
        gateManager.OnUpgradeGateSkin += OnUpgradeGateSkinCB;
        listening = true;
    }

    protected override void OnDestroy()
    {
        if (!listening) return;
        gateManager.OnUpgradeGateSkin -= OnUpgradeGateSkinCB;
        listening = false;
    }

    protected override void OnShow(bool shutAnim)
    {
        model = gateManager.GetGateModel(gateNo);
        var gateCamera = GateDetailUI.GetCameraEntityType(gateNo);
        gateCameraEntity = gateCamera == CameraType.None ? null : cameraControl.GetCameraTransform(gateCamera)?.SceneObject.GetComponent<CameraEntity>();
        // The build camera does not depend on the gate, so it is kept once found; a lookup that
        // gave null is tried again on the next show.
        buildCameraEntity ??= cameraControl.GetCameraTransform(CameraType.GateBuildCamera)?.SceneObject.GetComponent<CameraEntity>();
        Refresh();
    }

    protected override void OnHide(bool shutAnim) => CloseOutline();

    public void Refresh()
    {
        var map = mapManage.currentMap;
        var gate = gateManager.GetGateInfoData(gateNo);
        var current = gateManager.GetEachCarInCome(gateNo);
        // No config one level up means the top skin is reached: at skin level 3 this asks for
        // level 4, and null leads to the branch below.
        var next = skinSetting.GetTollgateSkinConfig(map, gate.skinLevel + 1);
        if (next != null)
        {
            needMoney.text = GateScreenTexts.Money(gateManager.GetUpgradeSkinLevelNeedMoney(gateNo));
            confirmBtn.Interactable = gateManager.CanUpgradeSkinLevel(gateNo);
            Fill(next);
            level.Color = gateManager.IsSkinLevelEnough(gateNo) ? Theme.Palette.Text : Theme.Palette.Danger.Face;
            incomeBefore.Value = GateScreenTexts.Money(current);
            // The toll after is never shown below the toll before: with 120 now and 110 worked out
            // for the next skin, both read 120.
            incomeAfter.Value = GateScreenTexts.Money(Math.Max(gateManager.GetNextSkinLevelCarIncome(gateNo), current));
            ForcePendant(next.level);
            return;
        }
        needMoney.text = TopSkinText;
        confirmBtn.Interactable = false;
        if (skinSetting.GetTollgateSkinConfig(map, gate.skinLevel) is { } top) Fill(top);
        // Undoes the danger colour that an earlier refresh may have left while a next skin was
        // still out of reach.
        level.Color = Theme.Palette.Text;
        incomeBefore.Value = GateScreenTexts.Money(current);
        incomeAfter.Value = incomeBefore.Value;
        // After the last skin is bought there is no new piece to look at, so the view goes back to
        // the gate.
        CloseOutline();
    }

    void Fill(TollgateSkinConfig skin)
    {
        icon.Sprite = GatePictures.Skin(skin.level);
        _name.text = skin.name;
        level.Value = GateScreenTexts.Level(skin.needTollgateLevel);
    }

    /// <summary>Closes in on the piece the skin adds, when the booth has one to show.</summary>
    public void ForcePendant(int skinLevel)
    {
        if (gateCameraEntity == null || buildCameraEntity == null) return;
        // Skin levels run one ahead of the module index: skin level 3 asks for module 2.
        var outline = model?.GetOutlookModule(skinLevel - 1);
        if (outline == null) return;
        // The old piece goes off before the new one comes on. A repeated Refresh finds the same
        // piece in both, and the reverse order would leave it hidden.
        outlineModel?.SceneObject.SetActive(false);
        outlineModel = outline;
        outline.SceneObject.SetActive(true);
        buildCameraEntity.Transform.Position = gateCameraEntity.Transform.Position;
        buildCameraEntity.virtualCamera.LookAt = outline;
        cameraControl.ChangeCamera(buildCameraEntity);
    }

    public void CloseOutline()
    {
        // A null outlineModel means nothing is open, so a second call, or hiding a page that
        // showed no piece, does not switch cameras.
        if (outlineModel == null) return;
        outlineModel.SceneObject.SetActive(false);
        outlineModel = null;
        if (gateCameraEntity != null) cameraControl.ChangeCamera(gateCameraEntity);
    }

    void OnConfirmClick()
    {
        // Must come before the upgrade: it notes the income per second as it is now and compares
        // shortly afterwards to show the change. Called after the upgrade, it would find no
        // difference to report.
        offlineReward.CheckOfflineIncomeChange();
        gateManager.UpgradeSkinLevel(gateNo);
        AudioMgr.PostEvent(EVENTS.PLAY_TOLLGATE_SKIN_UPGRADE, SceneObject);
    }

    void OnCloseClick()
    {
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        gateDetailUI.ShowUpgradeUI();
    }

    void OnUpgradeGateSkinCB(int no, int skinLevel)
    {
        // The event carries the gate's number, so other gates are passed over. A hidden page is
        // skipped too, since Refresh could pull the camera to the piece; OnShow refreshes it
        // anyway.
        if (no == gateNo && SceneObject.ActiveSelf) Refresh();
    }
}
