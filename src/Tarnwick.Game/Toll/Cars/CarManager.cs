/*
 * Feeds car requests into the lanes' born points, equips each car once a point has placed it, and
 * passes vehicle and prop progress between the data service and its listeners. Waves, bursts and
 * booth timers end in AddCar on a CarBornPoint, which only queues; when the point later places a
 * car, its OnCarCreate comes back to SetupNewCar or SetupBridgeCar. InitDP has to run first,
 * because Initialize reads the gates and vehicles at once, and Start calls Initialize before it
 * subscribes. While etc time is left, the automatic wave and the booth timers add nothing and a
 * different prop chance applies.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Timing;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Data.Services.Cars;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Framework.Timers;
using Tarnwick.Game.Map;
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Toll.Booth;
using Tarnwick.Game.Toll.Etc;
using Tarnwick.Game.Toll.Offline;
using Tarnwick.Game.Tutorial.Store;

namespace Tarnwick.Game.Toll.Cars;

/// <summary>
/// The station's traffic: the automatic wave, the extra cars of booths holding a ceil item, bursts,
/// the bridge car, and what every new car is given. Also keeps the vehicle collection's progress and
/// today's prop counters, which the rest of the game reaches through <see cref="ICarManager"/>.
/// </summary>
public sealed class CarManager : Component, ICarManager, IServedCarCounter, IEtcTraffic, IOfflineCars, IInitializable, IUpdate
{
    public const string MoodGuide = "UseHeroGuide";
    const float SingleCarGap = 0.6f;
    /// <summary>
    /// Counted in seconds from the last bridge car placed, not from the last one requested.
    /// </summary>
    const float BridgeCarPeriod = 12f;

    public static readonly Quaternion BridgeRoation = Quaternion.CreateFromYawPitchRoll(MathF.PI / 2f, 0, 0);

    /// <summary>
    /// Order matters: gate 1 uses element 0, gate 2 element 1, and so on; PointOf depends on it.
    /// </summary>
    public required List<Transform> carPoints { get; init; }
    public Transform? bridgePoint { get; init; }
    public float autoCarDuration { get; init; } = 20f;

    public float vehicleBuff { get; private set; } = 1f;
    public bool isOpenCarState { get; private set; }
    public string initialMapID { get; private set; } = "";

    readonly List<ITimer> gateTimers = new();
    readonly List<ITimer> pendingCars = new();
    float carTime;
    float bridgeCarTime;
    bool initialised;
    ICarGates gateManager = null!;
    ICarDataService carData = null!;
    ICarSetting carSetting = null!;
    IADServer adServer = null!;
    ITutorialMgr guide = null!;
    IUserDataService userData = null!;
    IEtcManager etcManager = null!;
    IMapManage mapManage = null!;
    ICarMessages? messages;
    Action createOneCar = null!;
    Action<int, SceneObject> setupNewCar = null!;
    Action<int, SceneObject> setupBridgeCar = null!;

    public event Action? onUpdateVehicle;
    public event Action<string, bool>? onAddVehicle;
    public event Action<int>? onServerCar;

    public void InitDP(ICarGates gateManager, ICarDataService carData, ICarSetting carSetting, IADServer adServer, ITutorialMgr guide,
        IUserDataService userData, IEtcManager etcManager, IMapManage mapManage, ICarMessages messages)
    {
        this.gateManager = gateManager;
        this.carData = carData;
        this.carSetting = carSetting;
        this.adServer = adServer;
        this.guide = guide;
        this.userData = userData;
        this.etcManager = etcManager;
        this.mapManage = mapManage;
        this.messages = messages;
    }

    /// <summary>
    /// Start calls this too, so the guard turns a repeat call into nothing; a second run would
    /// restart the booth timers and raise onUpdateVehicle again.
    /// </summary>
    public void Initialize()
    {
        if (initialised) return;
        initialised = true;
        createOneCar = CreateOneCar;
        setupNewCar = SetupNewCar;
        setupBridgeCar = SetupBridgeCar;
        RebuildGateTimers();
        RecomputeVehicleBuff();
        onUpdateVehicle?.Invoke();
        isOpenCarState = MoodsOn();
        var unlocked = mapManage.GetUnlockMapIDList();
        initialMapID = unlocked.Count > 0 ? unlocked[0] : "";
    }

    protected override void Start()
    {
        Initialize();
        gateManager.OnSetCeil += OnSetCeilCB;
        adServer.onADFinishedEvent += OnADFinishedCB;
        guide.onFinishTutorialEvent += OnFinishTutorialCB;
        foreach (var point in carPoints)
        {
            var born = point.SceneObject.GetComponent<CarBornPoint>();
            if (born != null) born.OnCarCreate += setupNewCar;
        }
        var bridge = bridgePoint?.SceneObject.GetComponent<CarBornPoint>();
        if (bridge != null) bridge.OnCarCreate += setupBridgeCar;

        var signIn = carData.GetCurActiveVehicle(VehicleUnlockType.SignIn);
        // Passes on the difference between login days and the vehicle's unlockQuantity: 5 days
        // against 3 adds 2.
        if (signIn != null) AddVehicleUnlockType(VehicleUnlockType.SignIn, userData.GetLoginDays() - signIn.unlockQuantity);
    }

    protected override void OnDestroy()
    {
        // Without Initialize the services may never have been injected, and unsubscribing from
        // them would throw.
        if (!initialised) return;
        gateManager.OnSetCeil -= OnSetCeilCB;
        adServer.onADFinishedEvent -= OnADFinishedCB;
        guide.onFinishTutorialEvent -= OnFinishTutorialCB;
        foreach (var timer in gateTimers) timer.Cancel();
        foreach (var timer in pendingCars) timer.Cancel();
    }

    public void Update()
    {
        var now = (float)Time.Elapsed;
        // carTime moves only when a wave is sent, so a wave held back by etc time is not lost.
        // With a duration of 20, a last wave at 20 and etc time ending at 50, the next one leaves
        // on the first frame after 50.
        if (now > carTime + autoCarDuration && etcManager.GetLeftEtcDuration() <= 0)
        {
            CreateCars(gateManager.GetUnlockedGates().Count);
            carTime = now;
        }
        // Queued every frame until one is placed: the bridge cars then come one after another.
        if (now > bridgeCarTime + BridgeCarPeriod && bridgePoint != null && bridgePoint.SceneObject.ActiveInHierarchy)
            bridgePoint.SceneObject.GetComponent<CarBornPoint>()?.AddCar();
    }

    public float GetAutoCarDuration() => autoCarDuration;

    /// <summary>
    /// The first car is requested at once and the rest follow 0.6 seconds apart: a count of 3 gives
    /// 0, 0.6 and 1.2. A count of zero requests none.
    /// </summary>
    public void CreateCars(int count)
    {
        // Finished timers are dropped here so the list, kept for OnDestroy to cancel, does not
        // grow with each wave.
        pendingCars.RemoveAll(static t => t.IsDone);
        for (var i = 0; i < count; i++)
        {
            if (i == 0) CreateOneCar();
            else
            {
                var timer = TimerUtil.AttachTimer(this, i * SingleCarGap, createOneCar);
                if (timer != null) pendingCars.Add(timer);
            }
        }
    }

    /// <summary>
    /// With 4 unlocked gates this asks for 20 cars, the last one 11.4 seconds after the first.
    /// </summary>
    public void CreateRoundCars() => CreateCars(5 * gateManager.GetUnlockedGates().Count);

    void CreateOneCar()
    {
        var gates = gateManager.GetUnlockedGates();
        if (gates.Count == 0) return;
        // The gate is drawn when the request fires, not when the burst began, so a gate unlocked
        // meanwhile can be picked. A request to a point already holding six is dropped by AddCar.
        var no = gates[Runtime.Current.Random.Range(0, gates.Count)].no;
        PointOf(no)?.AddCar();
    }

    CarBornPoint? PointOf(int gateNo)
    {
        var index = gateNo - 1;
        if (index < 0 || index >= carPoints.Count) return null;
        return carPoints[index].SceneObject.GetComponent<CarBornPoint>();
    }

    // ---- extra cars of booths that hold a ceil item ----------------------------------------------

    void OnSetCeilCB(int no, string ceilID) => RebuildGateTimers();

    /// <summary>
    /// Starts over from an empty list, so setting one booth's item also restarts the interval of
    /// the others.
    /// </summary>
    void RebuildGateTimers()
    {
        foreach (var timer in gateTimers) timer.Cancel();
        gateTimers.Clear();
        foreach (var gate in gateManager.GetAllGateInfoData())
        {
            if (string.IsNullOrEmpty(gate.ceilID)) continue;
            var no = gate.no;
            var timer = TimerUtil.AttachTimer(this, gateManager.GetCeilAutoSpwanCarInterval(no), () =>
            {
                // The timer keeps looping through etc time and merely skips its car, so nothing
                // has to restart it afterwards.
                if (etcManager.GetLeftEtcDuration() > 0) return;
                PointOf(no)?.AddCar();
            }, isLooped: true);
            if (timer != null) gateTimers.Add(timer);
        }
    }

    /// <summary>The number of booth timers running now, one per gate holding an item.</summary>
    public int GateTimerCount => gateTimers.Count;

    // ---- new cars -------------------------------------------------------------------------------

    void SetupNewCar(int gateNo, SceneObject obj)
    {
        var car = obj.GetComponent<CommonCar>();
        if (car == null) return;
        car.gateNo = gateNo;
        if (isOpenCarState)
        {
            var rage = carSetting.GetCarRageSet();
            car.StartupCarWaitTime(rage.carWaitTime, rage.carAngryTime, rage.carLimitTime, rage.carRageProbability);
        }
        // On the initial map, cars carry no props until enough gates are unlocked.
        if (initialMapID == mapManage.currentMap && gateManager.GetUnlockedGates().Count < carSetting.GetPropUnlockedFallGate()) return;
        // The comparison is strict: with a limit of 10, a car can still get a prop at 10 but not
        // at 11.
        if (carData.GetCurPorpQuantity() > carSetting.GetPropFallLimitDaily()) return;
        var chance = etcManager.GetLeftEtcDuration() > 0 ? carSetting.GetPropEtcFallProbability() : carSetting.GetPropFallProbability();
        // This only marks the car; the prop drops later, when the car sets off again near enough
        // to its booth. The mark must follow spawning, since OnSpawned clears it.
        if (chance > Runtime.Current.Random.Value) car.StartupCarFallDown();
    }

    void SetupBridgeCar(int gateNo, SceneObject obj)
    {
        obj.Transform.LocalRotation = BridgeRoation;
        var car = obj.GetComponent<CommonCar>();
        // A speed of 10 becomes 2.5. The pool hooks restore speed and rotation, so the cut does
        // not build up when the car is reused.
        if (car != null) car.speed *= 0.25f;
        bridgeCarTime = (float)Time.Elapsed;
    }

    // ---- vehicles and counters ------------------------------------------------------------------

    public List<VehicleInfo> GetVehicleInfo(bool isSort) => carData.GetAllVehicleInfo(isSort);

    public void AddServerCar(int quantity) => onServerCar?.Invoke(quantity);

    public void AddVehicleQuantity(string vehicleID, int quantity)
    {
        var reached = carData.AddVehicleQuantity(vehicleID, quantity);
        onAddVehicle?.Invoke(vehicleID, reached);
    }

    public void AddVehicleUnlockType(VehicleUnlockType type, int quantity)
    {
        var active = carData.GetCurActiveVehicle(type);
        if (active != null) AddVehicleQuantity(active.vehicleConfig.id, quantity);
    }

    public void UnlockVehicleByID(string vehicleID)
    {
        // The buff is renewed before the event, so listeners read the new value; the event is
        // raised even when the service reports no change.
        if (carData.UpdateCurActiveVehicle(vehicleID)) RecomputeVehicleBuff();
        onUpdateVehicle?.Invoke();
    }

    public float GetVehicleAverageBuff() => vehicleBuff;

    public void AddCollectFallProp(int pickNum, int cardNum)
    {
        // Recorded before the check, so the pickup that crosses the limit already sends the
        // message.
        carData.AddPropFallTimeDaily(pickNum, cardNum);
        if (carData.GetCurPorpQuantity() > carSetting.GetPropFallLimitDaily()) messages?.SendNewMessage("PropFallLimit");
    }

    public bool IsCollectCardLimit() => carData.GetCurCardQuantity() > carSetting.GetPropCardLimitDaily();

    void OnADFinishedCB(ADCloseMsg msg)
    {
        if (msg.validity) AddVehicleUnlockType(VehicleUnlockType.PlayAD, 1);
    }

    /// <summary>
    /// Any finished lesson triggers a fresh check, and only cars placed afterwards get mood timers.
    /// </summary>
    void OnFinishTutorialCB(string tutorialName) => isOpenCarState = MoodsOn();

    // Moods wait for the lesson that seats the first hero; with the guide switched off no lesson ever
    // finishes, so they start at once, as the game-progress steps that wait on a lesson do.
    bool MoodsOn() => !guide.enableModule || guide.HasCompleteGuide(MoodGuide);

    void RecomputeVehicleBuff()
    {
        var sum = 0f;
        var count = 0;
        foreach (var info in carData.GetAllVehicleInfo(false))
        {
            if (!info.isUnlock) continue;
            sum += info.vehicleConfig.buffPercent;
            count++;
        }
        // One plus the mean over unlocked vehicles: 0.1 and 0.3 give 1.2. With none unlocked it
        // stays 1, which avoids dividing zero by zero.
        vehicleBuff = count == 0 ? 1f : 1f + sum / count;
    }
}
