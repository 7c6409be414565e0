/*
 * Runs the garage screen as the data source of its own recycling list. BuildRows wraps the car
 * manager's models in row objects that carry the unlock and detail handlers, and ProvideData asks
 * the template pool for a showcase slot for a cell's model before handing the row to the cell.
 * Those handlers lead back to ResetUnlockData, which picks the slot for the detail view and starts
 * its tweens. Both views draw from the pool's one vehicle texture, so hiding the panel recovers
 * the vehicles and stops the motion.
 */
using System.Numerics;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Animation.Tweens;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Toll.Cars;
using Tarnwick.Game.Toll.Offline;

namespace Tarnwick.Game.Toll.Vehicles;

/// <summary>
/// The garage: every vehicle model in a scrolling list, owned, being earned or not yet reachable, with
/// the unlock button of a model whose progress is complete; and the detail view, where one model turns
/// on the showcase, for a model just unlocked or an owned one tapped in the list.
/// </summary>
public sealed class VehicleUI : BasePanelUI, IRecyclingListSource, IRecyclingListHeights
{
    const float EffectSeconds = 10f;
    const float PopSeconds = 0.5f;

    public required Button closeBtn { get; init; }
    public required Button returnBtn { get; init; }
    public required RecyclingList scrollRectList { get; init; }
    public required SceneObject unlockContent { get; init; }
    public required RectTransform unlockContentTran { get; init; }
    public required RectTransform unlockInfoTran { get; init; }
    public required RectTransform unlockRawEffect { get; init; }
    public required SceneObject unlockTitle { get; init; }
    public required RawImage unlockRawImage { get; init; }
    public required I18TextProxy unlockNameText { get; init; }
    public required I18TextProxy unlockDescText { get; init; }

    /// <summary>Height of one card in the list.</summary>
    public float rowHeight { get; init; } = 300f;

    IUIControl? uiControl;
    ICarManager? carManager;
    CarTemplatePool? carTemplatePool;
    IOfflineRewardManager? offlineRewardManager;
    readonly List<VehicleItemInfo> vehicleInfos = new();
    /// <summary>
    /// Scratch list that CollectShownIds clears and refills for each cell; its contents hold only
    /// until the next call.
    /// </summary>
    readonly List<string> shownIds = new();
    Action<VehicleConfig>? unlockHandler;
    Action<VehicleConfig>? detailHandler;
    /// <summary>
    /// Resting heights read once in OnCreated, before any tween moves the two rects; later openings
    /// start from or return to these, not to wherever a killed tween stopped.
    /// </summary>
    float unlockEffectPosY;
    float unlockDescPosY;
    Tween? effectTweener;
    Tween? curTweener;

    /// <summary>
    /// The live list, not a copy: BuildRows empties and refills it with new row objects, so a row
    /// kept across a rebuild goes stale.
    /// </summary>
    public IReadOnlyList<VehicleItemInfo> Rows => vehicleInfos;

    /// <summary>
    /// Must run before OnCreated, which subscribes to the car manager only if it is already set.
    /// </summary>
    void InitDP(IUIControl uiControl, ICarManager carManager, CarTemplatePool carTemplatePool, IOfflineRewardManager offlineRewardManager)
    {
        this.uiControl = uiControl;
        this.carManager = carManager;
        this.carTemplatePool = carTemplatePool;
        this.offlineRewardManager = offlineRewardManager;
    }

    protected override void OnCreated()
    {
        // Both handlers must exist before BuildRows below, which leaves the list empty while
        // either is null.
        unlockHandler = OnUnlockVehicle;
        detailHandler = OnShowDetail;
        closeBtn.OnClick.AddListener(OnCloseClick);
        returnBtn.OnClick.AddListener(OnReturnClick);
        if (carManager != null)
        {
            carManager.onUpdateVehicle += OnUpdateVehicleCB;
            carManager.onAddVehicle += OnAddVehicleCB;
        }
        unlockEffectPosY = unlockRawEffect.AnchoredPosition.Y;
        unlockDescPosY = unlockInfoTran.AnchoredPosition.Y;
        var texture = carTemplatePool?.vehicleTexture;
        unlockRawImage.Source = texture;
        BuildRows();
        scrollRectList.DataSource = this;
    }

    protected override void OnShow(bool shutAnim)
    {
        // The panel reopens on the list, even if it was hidden with the detail view up.
        unlockContent.SetActive(false);
        BuildRows();
        scrollRectList.TotalCount = vehicleInfos.Count;
        scrollRectList.RefillCells(0);
    }

    protected override void OnHide(bool shutAnim)
    {
        carTemplatePool?.RecoverAllVehicle();
        carTemplatePool?.CancelVehicleTweener();
        KillTweens();
    }

    protected override void OnDestroy()
    {
        // Mirrors the subscriptions in OnCreated, so the manager does not keep calling a destroyed
        // panel.
        if (carManager != null)
        {
            carManager.onUpdateVehicle -= OnUpdateVehicleCB;
            carManager.onAddVehicle -= OnAddVehicleCB;
        }
        KillTweens();
    }

    void BuildRows()
    {
        vehicleInfos.Clear();
        if (carManager == null || unlockHandler == null || detailHandler == null) return;
        foreach (var info in carManager.GetVehicleInfo(true))
            vehicleInfos.Add(new VehicleItemInfo(info, unlockHandler, detailHandler));
    }

    // Rows and cells change only while the garage is up; a hidden panel leaves the showcase alone.
    void OnUpdateVehicleCB()
    {
        if (!SceneObject.ActiveInHierarchy) return;
        BuildRows();
        Refresh();
    }

    void OnAddVehicleCB(string vehicleID, bool reached)
    {
        if (SceneObject.ActiveInHierarchy) Refresh();
    }

    void Refresh()
    {
        scrollRectList.TotalCount = vehicleInfos.Count;
        scrollRectList.RefreshCells();
    }

    public float GetRowHeight(int index) => rowHeight;

    /// <summary>
    /// Fills one cell for the list. An index outside the rows, or a cell without a VehicleItemUI,
    /// is left untouched.
    /// </summary>
    public void ProvideData(RectTransform cell, int index)
    {
        if (index < 0 || index >= vehicleInfos.Count) return;
        var item = cell.SceneObject.GetComponent<VehicleItemUI>();
        if (item == null) return;
        var row = vehicleInfos[index];
        var config = row.vehicleInfo.vehicleConfig;
        item.meshRawImage.Source ??= carTemplatePool?.vehicleTexture;
        // A slot of -1 marks a row with no model on the showcase, here because there is no pool or
        // no template for the id.
        if (carTemplatePool == null || !carTemplatePool.HasCarTemplate(config.id)) row.vehiclePos = -1;
        else
        {
            // The models other cells show now keep their slots; one scrolled away gives its slot up.
            CollectShownIds(cell);
            row.vehiclePos = carTemplatePool.ShowVehicleMesh(row.vehicleInfo, shownIds);
        }
        item.ShowVehicleItem(row);
    }

    /// <summary>
    /// Gathers the vehicle ids held by the other active cells. The cell being filled is left out
    /// because its old model is about to be replaced and must not keep its slot.
    /// </summary>
    void CollectShownIds(RectTransform except)
    {
        shownIds.Clear();
        foreach (var child in scrollRectList.Content.Children)
        {
            if (child == except || !child.SceneObject.ActiveSelf) continue;
            var other = child.SceneObject.GetComponent<VehicleItemUI>();
            var id = other?.GetCurVehicleID();
            if (!string.IsNullOrEmpty(id)) shownIds.Add(id);
        }
    }

    /// <summary>
    /// The offline income check comes first, so it runs while the model is still locked; the detail
    /// view opens last, in its just-unlocked form.
    /// </summary>
    void OnUnlockVehicle(VehicleConfig config)
    {
        offlineRewardManager?.CheckOfflineIncomeChange();
        carManager?.UnlockVehicleByID(config.id);
        ResetUnlockData(config, true);
    }

    void OnShowDetail(VehicleConfig config) => ResetUnlockData(config, false);

    /// <summary>Opens the detail view on a model turning on the showcase; <paramref name="isGet"/> for one just unlocked.</summary>
    public void ResetUnlockData(VehicleConfig config, bool isGet)
    {
        unlockContent.SetActive(true);
        unlockNameText.text = config.name;
        // The factor is one plus the model's buff: a buffPercent of 0.3 fills the format with 1.3.
        i18nUtil.SetFormatForText(unlockDescText, VehicleTexts.BuffFormat, VehicleTexts.BuffText(config));
        unlockTitle.SetActive(isGet);
        AudioMgr.PostEvent(EVENTS.PLAY_GET_LEGEND_HERO, SceneObject);
        var slot = carTemplatePool?.ShowVehicleBooth(config) ?? -1;
        // Crops the shared texture to the one slot. Slot 5, for example, is column 1 of the lower
        // row: x 0.25, y 0, a quarter wide and half high.
        unlockRawImage.UvRect = VehicleTexts.SlotRect(slot);
        // Earlier tweens write to the same rects, so they must stop before the positions are reset
        // below.
        KillTweens();

        var effectX = unlockRawEffect.AnchoredPosition.X;
        unlockRawEffect.AnchoredPosition = new Vector2(effectX, unlockEffectPosY);
        // Slides the effect at constant speed from its resting height to the mirrored one, then
        // jumps back and repeats until killed. From 300 it would reach -300 in 10 seconds, 60
        // units a second.
        effectTweener = Tween.To(() => unlockRawEffect.AnchoredPosition.Y, y => unlockRawEffect.AnchoredPosition = new Vector2(effectX, y), -unlockEffectPosY, EffectSeconds)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Restart)
            .SetTarget(this);

        var infoX = unlockInfoTran.AnchoredPosition.X;
        if (isGet)
        {
            // The info block waits at height 0 while the content grows from half to full size,
            // then moves to its resting height; at 0.5 seconds a step the whole takes one second.
            unlockInfoTran.AnchoredPosition = new Vector2(infoX, 0);
            unlockContentTran.LocalScale = new Vector3(0.5f, 0.5f, 1f);
            curTweener = Tween.Sequence()
                .Append(Tween.Scale(unlockContentTran, new Vector3(1f, 1f, 1f), PopSeconds).SetEase(Ease.InOutBack))
                .Append(Tween.To(() => unlockInfoTran.AnchoredPosition.Y, y => unlockInfoTran.AnchoredPosition = new Vector2(infoX, y), unlockDescPosY, PopSeconds).SetEase(Ease.InOutBack))
                .SetTarget(this);
        }
        else
        {
            // Sets the end state outright, since an unlock animation killed midway may have left
            // the content small or the info block displaced.
            unlockContentTran.LocalScale = Vector3.One;
            unlockInfoTran.AnchoredPosition = new Vector2(infoX, unlockDescPosY);
        }
    }

    /// <summary>
    /// Safe to repeat: the references are cleared after the kill, so a second call finds nothing to
    /// stop.
    /// </summary>
    void KillTweens()
    {
        effectTweener?.Kill();
        effectTweener = null;
        curTweener?.Kill();
        curTweener = null;
    }

    void OnReturnClick()
    {
        AudioMgr.PlayCloseUICommonAudio(SceneObject);
        // Ends the pool's vehicle tween along with the panel's own, as the list stays open and
        // OnHide does not run here.
        carTemplatePool?.CancelVehicleTweener();
        unlockContent.SetActive(false);
        KillTweens();
    }

    void OnCloseClick()
    {
        AudioMgr.PlayCloseUICommonAudio(SceneObject);
        uiControl?.CloseUI(UINameEnum.Vehicle, SwitchUIStyleEnum.Synchro);
    }
}
