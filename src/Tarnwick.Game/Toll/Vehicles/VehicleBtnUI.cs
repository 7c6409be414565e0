/*
 * Keeps the vehicle button in step with the car manager's two events. Start subscribes and runs
 * Refresh, which picks the vehicle, sets its picture and settles the count; after that
 * onAddVehicle moves only the count and the red dot. ShowProgress writes a settled value, while
 * CountUp writes the values in between and hands over to ShowProgress when its timer ends. InitDP
 * has to run before Start, and OnDestroy undoes the subscriptions.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Timing;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Data.Services.Cars;
using Tarnwick.Game.Framework.Timers;
using Tarnwick.Game.Toll.Cars;

namespace Tarnwick.Game.Toll.Vehicles;

/// <summary>
/// The main page's vehicle button: the model being earned by serving cars turns on the showcase, with
/// how far it has come, and a red dot while some model is ready to unlock. A jump of more than one car
/// counts up over a second rather than at once.
/// </summary>
public sealed class VehicleBtnUI : Component
{
    const float CountUpSeconds = 1f;

    ICarDataService? carDataService;
    ICarManager? carManager;
    CarTemplatePool? carTemplatePool;
    bool started;

    public required SceneObject redPoint { get; init; }
    public required RawImage meshRawImage { get; init; }
    public required RawImage meshOutline { get; init; }
    public required Text unlockQuantityText { get; init; }
    public required Text lockQuantityText { get; init; }
    public required Image UnlockSliderImage { get; init; }

    public VehicleInfo? curVehicleInfo { get; private set; }
    /// <summary>
    /// The quantity last settled on screen. It keeps the old value while a count-up runs, so its
    /// gap to the live unlockQuantity tells how far the count has to go.
    /// </summary>
    public int curUnlockQuantity { get; private set; }
    public int curUnlockCount { get; private set; }
    public string curUnlockStr { get; private set; } = "";
    public float curUnlockAmount { get; private set; }
    public ITimer? curTimer { get; private set; }

    void InitDP(ICarDataService carDataService, ICarManager carManager, CarTemplatePool carTemplatePool)
    {
        this.carDataService = carDataService;
        this.carManager = carManager;
        this.carTemplatePool = carTemplatePool;
    }

    protected override void Start()
    {
        // Without a manager nothing is marked as started, so a later Start can still subscribe;
        // once started, a second call would hook both handlers twice.
        if (carManager == null || started) return;
        started = true;
        carManager.onUpdateVehicle += Refresh;
        carManager.onAddVehicle += OnAddVehicle;
        redPoint.SetActive(false);
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (!started || carManager == null) return;
        carManager.onUpdateVehicle -= Refresh;
        carManager.onAddVehicle -= OnAddVehicle;
    }

    void Refresh()
    {
        var all = carDataService!.GetAllVehicleInfo(false);
        var ready = false;
        VehicleInfo? lastServer = null;
        foreach (var info in all)
        {
            // The dot counts vehicles of any unlock type, though the button itself shows only a
            // Server one.
            if (!info.isUnlock && info.unlockQuantity >= info.vehicleConfig.unlockCount) ready = true;
            if (info.vehicleConfig.unlockType == VehicleUnlockType.Server) lastServer = info;
        }
        redPoint.SetActive(ready);
        // With no active Server vehicle the last Server one in the list stands in; with neither,
        // picture and count stay as they were.
        curVehicleInfo = carDataService.GetCurActiveVehicle(VehicleUnlockType.Server) ?? lastServer;
        if (curVehicleInfo == null) return;
        var config = curVehicleInfo.vehicleConfig;
        curUnlockCount = config.unlockCount;
        curUnlockStr = VehicleQuantity.Short(curUnlockCount);
        var texture = carTemplatePool?.vehicleTexture;
        meshRawImage.Source = texture;
        meshOutline.Source = texture;
        // No pool gives -1, and a negative slot leaves both UvRects alone.
        var slot = carTemplatePool?.ShowVehicleMesh(config) ?? -1;
        if (slot >= 0)
        {
            meshRawImage.UvRect = VehicleTexts.SlotRect(slot);
            meshOutline.UvRect = VehicleTexts.SlotRect(slot);
        }
        ShowProgress();
    }

    void ShowProgress()
    {
        curUnlockQuantity = curVehicleInfo!.unlockQuantity;
        curUnlockAmount = curUnlockQuantity;
        string text;
        float fill;
        // A vehicle past its count reads as just full: 2300 of 2000 gives "2k/2k", while 1500 of
        // 2000 gives "1.5k/2k" and a fill of 0.75.
        if (curUnlockQuantity < curUnlockCount)
        {
            text = VehicleQuantity.Short(curUnlockQuantity) + "/" + curUnlockStr;
            fill = curUnlockCount > 0 ? curUnlockQuantity / (float)curUnlockCount : 1f;
        }
        else
        {
            text = curUnlockStr + "/" + curUnlockStr;
            fill = 1f;
        }
        Show(text, fill);
    }

    void Show(string text, float fill)
    {
        unlockQuantityText.Value = text;
        lockQuantityText.Value = text;
        UnlockSliderImage.FillAmount = fill;
    }

    void OnAddVehicle(string vehicleID, bool reached)
    {
        // A count still running is dropped first, or its next tick would write over what is shown
        // below.
        curTimer?.Cancel();
        curTimer = null;
        if (curVehicleInfo != null)
        {
            if (curVehicleInfo.unlockQuantity - curUnlockQuantity > 1) CountUp();
            else ShowProgress();
        }
        // This only lights the dot; turning it off is left to Refresh, which looks at the whole
        // list.
        if (!redPoint.ActiveSelf && reached) redPoint.SetActive(true);
    }

    void CountUp()
    {
        var end = Math.Min(curVehicleInfo!.unlockQuantity, curUnlockCount);
        // The step is fixed from this one frame's length: going from 10 to 40 at 0.02 s a frame
        // adds 0.6 a tick, about 50 ticks in the second. ShowProgress then settles the exact
        // value, however the frames ran.
        var step = (end - curUnlockQuantity) * Time.DeltaTime;
        curTimer = TimerUtil.AttachTimer(this, CountUpSeconds, ShowProgress, _ =>
        {
            curUnlockAmount = Math.Min(end, curUnlockAmount + step);
            // Rounded up, so 10.6 already reads 11; the bar takes the unrounded amount and moves
            // smoothly.
            var shown = (int)Math.Ceiling(curUnlockAmount);
            Show(VehicleQuantity.Short(shown) + "/" + curUnlockStr, curUnlockCount > 0 ? curUnlockAmount / curUnlockCount : 1f);
        });
    }
}
