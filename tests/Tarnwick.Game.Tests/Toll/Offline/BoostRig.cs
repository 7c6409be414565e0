/*
 * Builds a station without graphics for the boost and idle-income tests, and holds the fakes it
 * runs on. Start creates three nested containers, app, main and station, binds the real managers
 * to the fakes, and steps one frame. Tests set tolls on TollGates, close ads through FakeAds, look
 * at cars in AdLane and read money movements from Payments. Restart tears the containers down and
 * calls Start again over the same stored data, keeping the gates but replacing the cars, the ads
 * and the lane.
 */
using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Data.Services.Gates;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Framework;
using Tarnwick.Game.Framework.Timers;
using Tarnwick.Game.Framework.UI.Tips;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Framework.World;
using Tarnwick.Game.Goals.Tasks;
using Tarnwick.Game.Map;
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Scenes;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Staff.Company;
using Tarnwick.Game.Tests.Framework;
using Tarnwick.Game.Tests.Framework.World;
using Tarnwick.Game.Tests.Staff;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.DoubleIncome;
using Tarnwick.Game.Toll.Etc;
using Tarnwick.Game.Toll.MoneyCar;
using Tarnwick.Game.Toll.Offline;
using Tarnwick.Game.Toll.OtherMapIncome;

namespace Tarnwick.Game.Tests.Toll.Offline;

/// <summary>
/// A headless station over the shipped tables and the real account store: the main scene's bindings,
/// the real staff managers, the boost and idle-income managers, and stand-ins for the gates, the cars
/// and the ad server. <see cref="Restart"/> starts the game again on the same device store.
/// </summary>
sealed class BoostRig : IDisposable
{
    public const string User = "p";
    /// <summary>
    /// Each is the parent of the next. Start replaces all three, so anything resolved before a
    /// Restart belongs to a disposed container.
    /// </summary>
    DiContainer? app, main, station;

    /// <summary>
    /// A fixed default moment, at noon in UTC+8, keeps the day arithmetic the same on every
    /// machine; a test can pass another start.
    /// </summary>
    public BoostRig(DateTimeOffset? now = null)
    {
        Rt = new GameTestRuntime(false, now ?? new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.FromHours(8)), GameTestRuntime.China);
        Rt.Test.LoadScene("Station", _ => { });
        Start();
    }

    public GameTestRuntime Rt { get; }
    public TollGates Gates { get; private set; } = new();
    public Traffic Cars { get; private set; } = new();
    public FakeAds Ads { get; private set; } = new();
    public AdLane Lane { get; private set; } = null!;
    /// <summary>
    /// Filled by the handlers in Start, as "type amount reason". Restart does not clear it, so
    /// entries from before and after a restart stand in one list.
    /// </summary>
    public List<string> Payments { get; } = new();

    /// <summary>
    /// These properties resolve on each call instead of caching, so after a Restart they give the
    /// new managers.
    /// </summary>
    public IEtcManager Etc => station!.Resolve<IEtcManager>();
    public IDoubleIncomeADManager Double => station!.Resolve<IDoubleIncomeADManager>();
    public IMoneyADManager Money => station!.Resolve<IMoneyADManager>();
    public IOfflineRewardManager Offline => station!.Resolve<IOfflineRewardManager>();
    public IOtherAreaIncomeManager OtherMaps => station!.Resolve<IOtherAreaIncomeManager>();
    public ICurrencyManager Currency => main!.Resolve<ICurrencyManager>();
    public IMapManage MapManage => main!.Resolve<IMapManage>();
    public long Now => DateUtil.GetCurSecZoneTimestamp();

    /// <summary>Heroes recruited in an earlier session; takes effect at the next start.</summary>
    public static void SeedHeroes(params (string id, int level)[] heroes)
    {
        // Writes the store's JSON by hand: id "A" at level 2 gives
        // {"heroID":"A","levelData":{"level":2,"cardCount":0}}. IDs go in unescaped, so they must
        // not contain quotes or backslashes.
        var json = string.Join(",", heroes.Select(r => $"{{\"heroID\":\"{r.id}\",\"levelData\":{{\"level\":{r.level},\"cardCount\":0}}}}"));
        AccountLocalStore.SetString("HeroStore", "{\"data\":[" + json + "]}");
    }

    void Start()
    {
        // Comes first, because the managers created below read the account store.
        AccountLocalStore.SetUserId(User);
        var timers = new TimerMgr();
        TimerUtil.Init(timers);
        app = new DiContainer(new SceneObject("App"));
        // One timer instance serves as the class, as a ticking object and as the timer interface,
        // the same one TimerUtil was given, so static and injected callers share their timers.
        app.Bind(typeof(TimerMgr), typeof(ITickable), typeof(ITimerMgr)).FromInstance(timers);
        ConfigInstaller.Load(ContentFolder.Locate()).InstallBindings(app);
        app.BindInstance(new ClientSetting());
        // Bound by instance, so Restart has to put the new FakeAds in place before it calls Start.
        app.Bind<IADServer>().FromInstance(Ads);
        app.Build();
        main = app.CreateChild(MainSceneBindings.Install, new SceneObject("MainScene"));
        // Subscribed before the station exists, so payments made while its managers start up are
        // recorded too. Coin changes arrive through the second event and get the fixed prefix
        // "Money".
        main.Resolve<Tarnwick.Game.Data.Services.Currency.ICurrencyDataService>().onChangeCurrencyEvent += (type, _, num, reason) => Payments.Add($"{type} {num} {reason}");
        main.Resolve<Tarnwick.Game.Data.Services.Currency.ICurrencyDataService>().onChangeCoinBehaviorEvent += (_, num, reason) => Payments.Add($"Money {num} {reason}");

        var laneObject = new SceneObject("ADCarPoint");
        // The lane lives on its own scene object outside the containers, which is why Stop
        // destroys it separately.
        Lane = laneObject.AddComponent(new AdLane());
        var events = new Events(app.Resolve<IEventSetting>());
        station = main.CreateChild(c =>
        {
            c.Bind<IStaffGates>().FromInstance(new Tarnwick.Game.Tests.Staff.Gates());
            c.Bind<ICompanyEvents>().FromInstance(events);
            c.Bind<IHeroFigureFactory>().FromInstance(new Figures());
            // Both interfaces get the same TollGates, so idle income and the money car work from
            // the same tolls.
            c.Bind(typeof(IOfflineGates), typeof(IMoneyCarGates)).FromInstance(Gates);
            c.Bind(typeof(IOfflineCars), typeof(IEtcTraffic)).FromInstance(Cars);
            new StaffInstaller().InstallBindings(c);
            c.BindInstance(TipsLayout.Build(UiCanvas.Create("Tips").Transform));
            c.BindInstance<IGameWorld>(new RecordingWorld());
            // The offline reward reads the staff and gates, so it initialises after them.
            c.Bind(typeof(IOfflineRewardManager), typeof(IOfflineIncomeCheck), typeof(IInitializable)).To<OfflineRewardManager>().AsSingle().FromNewComponentOnNewObject();
            // The higher order number is what puts this manager's initialisation after the staff
            // ones.
            c.BindExecutionOrder<OfflineRewardManager>(100);
            c.Bind<IEtcManager>().To<EtcManager>().AsSingle().NonLazy().FromNewComponentOnNewObject();
            c.Bind<IDoubleIncomeADManager>().To<DoubleIncomeADManager>().AsSingle().NonLazy().FromNewComponentOnNewObject();
            c.Bind<IMoneyADManager>().To<MoneyADManager>().AsSingle().NonLazy().FromNewComponentOnNewObject();
            c.BindInstance<IAreaIncomePlanePool>(new NoPlanes());
            c.Bind<IOtherAreaIncomeManager>().To<OtherAreaIncomeManager>().AsSingle().NonLazy().FromNewComponentOnNewObject();
        }, new SceneObject("Station"));
        ((DoubleIncomeADManager)Double).ADCarPoints.Add(laneObject.Transform);
        ((MoneyADManager)Money).ADCarPoints.Add(laneObject.Transform);
        // The first frame runs only after both managers have been given their car point, so no
        // update sees an empty list of points.
        Rt.Step();
    }

    /// <summary>Ends the game (no pause notice: a kill) and starts it again over the same device store.</summary>
    public void Restart()
    {
        var gates = Gates;
        // The old containers are disposed while the statics they use are still in place; only then
        // are the statics reset.
        Stop();
        // The same Prefs object is handed back, so what the last session saved is what the next
        // one loads.
        GameStatics.Reset(Rt.Prefs);
        Gates = gates;
        Cars = new Traffic();
        Ads = new FakeAds();
        Start();
    }

    /// <summary>Moves the wall clock on without a frame; the game clock stands still.</summary>
    public void Away(TimeSpan span) => Rt.Clock.Advance(span);

    void Stop()
    {
        // Disposed from child to parent, so the station can still reach services of main and app
        // while it shuts down.
        station?.Dispose();
        main?.Dispose();
        app?.Dispose();
        SceneObject.Destroy(Lane.SceneObject);
    }

    public void Dispose()
    {
        // The runtime goes last, since the containers were running on it.
        Stop();
        Rt.Dispose();
    }
}

/// <summary>Six gates per map with fixed tolls.</summary>
sealed class TollGates : IOfflineGates, IMoneyCarGates
{
    /// <summary>
    /// The map used when a call names none. A test can change it to act as if the player had moved.
    /// </summary>
    public string CurrentMap = "HuaNan";
    public readonly Dictionary<string, GateData[]> Maps = new();
    /// <summary>
    /// Read at the moment of the call, so a changed entry counts from the next query on. A gate
    /// without an entry earns 0.
    /// </summary>
    public readonly Dictionary<(string map, int no), double> Tolls = new();
    public readonly Dictionary<(string map, int no), float> CeilIntervals = new();

    /// <summary>
    /// Gate numbers run from 1 to 6 and index the array as no - 1; others throw. Unlocking a gate
    /// again just replaces its toll.
    /// </summary>
    public void Unlock(string map, params (int no, double toll)[] gates)
    {
        var all = Gates(map);
        foreach (var (no, toll) in gates)
        {
            all[no - 1].unlocked = true;
            Tolls[(map, no)] = toll;
        }
    }

    /// <summary>
    /// Creates a map's six gates, numbered from 1, on first use and returns the same array
    /// afterwards, so changes made to a gate persist, across Restart too.
    /// </summary>
    GateData[] Gates(string map)
    {
        if (!Maps.TryGetValue(map, out var gates))
        {
            gates = new GateData[6];
            for (var i = 0; i < 6; i++) gates[i] = new GateData(i + 1);
            Maps[map] = gates;
        }
        return gates;
    }

    /// <summary>
    /// Null leaves that slot as it is, so a hero and an item can be placed in separate calls.
    /// </summary>
    public void Place(string map, int no, string? heroID = null, string? ceilID = null)
    {
        var gates = Gates(map);
        if (heroID != null) gates[no - 1].heroID = heroID;
        if (ceilID != null) gates[no - 1].ceilID = ceilID;
    }

    /// <summary>
    /// The list is new on each call but holds the same GateData objects, so a change to a gate in
    /// it is a change to the gate here.
    /// </summary>
    public List<GateData> GetAllGateInfoData(string? mapID = null) => [.. Gates(string.IsNullOrEmpty(mapID) ? CurrentMap : mapID)];
    public double GetEachCarInCome(int no, string? mapID = null) => Tolls.GetValueOrDefault((mapID ?? CurrentMap, no));
    /// <summary>
    /// A gate without an entry gets an interval of 20, the same number as Traffic's default
    /// duration.
    /// </summary>
    public float GetCeilAutoSpwanCarInterval(int no, string? mapID = null) => CeilIntervals.GetValueOrDefault((mapID ?? CurrentMap, no), 20f);

    /// <summary>
    /// The mean over unlocked gates of the current map, rounded to a whole number with halves going
    /// to the even side: 1000, 1100 and 1201 give 1100, while 1000 and 1001 give 1000.
    /// </summary>
    public double GetAvgEachCarInCome()
    {
        var gates = GetUnlockedGates();
        // With no gate open the division below would be 0 / 0 and give NaN, so the mean is 0
        // instead.
        if (gates.Count == 0) return 0;
        var sum = 0.0;
        foreach (var g in gates) sum += GetEachCarInCome(g.no);
        return Math.Round(sum / gates.Count, MidpointRounding.ToEven);
    }

    public List<GateData> GetUnlockedGates() => [.. Gates(CurrentMap).Where(g => g.unlocked)];
}

/// <summary>
/// Serves fixed values to the managers and records what they ask for, in Rounds and Unlocks,
/// without creating a vehicle.
/// </summary>
sealed class Traffic : IOfflineCars, IEtcTraffic
{
    public float AutoCarDuration = 20f;
    public float VehicleBuff = 1f;
    public int Rounds;
    public readonly List<string> Unlocks = new();

    public float GetAutoCarDuration() => AutoCarDuration;
    public float GetVehicleAverageBuff() => VehicleBuff;
    public void CreateRoundCars() => Rounds++;
    public void AddVehicleUnlockType(VehicleUnlockType type, int quantity) => Unlocks.Add($"{type} {quantity}");
}

sealed class FakeAds : IADServer
{
    public readonly List<ADPlacementEnum> Played = new();
    public bool Playable = true;
    /// <summary>
    /// The empty accessors let managers subscribe without an error and drop the handler; this fake
    /// raises only onADFinishedEvent.
    /// </summary>
    public event Action<ADPlacementEnum, bool>? onADPlayableEvent { add { } remove { } }
    public event Action<ADCloseMsg>? onADFinishedEvent;
    public event Action<ADPlacementEnum>? onADPlayEvent { add { } remove { } }
    public bool hasPlayingAD => false;
    public IADDetailEvent? detailEventHandle => null;
    public void LoadAD(ADPlacementEnum placement) { }
    /// <summary>
    /// Only notes the request. The ad stays open until the test calls Close, so a test can change
    /// the station in between.
    /// </summary>
    public void PlayAD(ADPlacementEnum placement) => Played.Add(placement);
    public void ShowBanner(ADPlacementEnum placement) { }
    public void HideBanner(ADPlacementEnum placement) { }
    public bool GetPlayableByPlacement(ADPlacementEnum placement) => Playable;

    /// <summary>The last requested ad closes, granted or not.</summary>
    public void Close(ADPlacementEnum placement, bool validity) =>
        onADFinishedEvent?.Invoke(new ADCloseMsg(placement, validity, isSkip: !validity, hasPlayAD: true));
}

/// <summary>The head of the ad lane: places a fresh car with an arrow and the click trigger of its kind.</summary>
sealed class AdLane : Component, IADCarLane
{
    public bool Blocked { get; set; }
    /// <summary>
    /// Cars are added and not taken out, so the count is the number spawned since the last Start,
    /// not the number still on the road.
    /// </summary>
    public readonly List<SceneObject> Spawned = new();

    public bool HasTouchCar() => Blocked;
    /// <summary>
    /// The trigger starts out not clickable, so a car that can be clicked has been enabled by its
    /// manager.
    /// </summary>
    public SceneObject? SpawnDoubleIncomeCar() => Spawn(new DoubleIncomeCarClickTrigger { CanClick = false });
    public SceneObject? SpawnMoneyCar() => Spawn(new MoneyCarClickTrigger { CanClick = false });

    SceneObject Spawn(Component trigger)
    {
        var car = new SceneObject("AdCar" + Spawned.Count);
        car.AddComponent(trigger);
        // The arrow sits on a child object named "Canvas", not on the car itself, so code looking
        // for it has to search the children.
        new SceneObject("Canvas", car.Transform).AddComponent(new Arrow());
        Spawned.Add(car);
        return car;
    }
}

sealed class Arrow : Component, IADCarArrow
{
    /// <summary>
    /// Stands for the visible arrow: the last of ShowArrow and HideArrow decides it, and it is
    /// false until one is called.
    /// </summary>
    public bool Shown;
    public void ShowArrow() => Shown = true;
    public void HideArrow() => Shown = false;
}

/// <summary>A station without the plane's art: the pot still fills, no plane flies.</summary>
sealed class NoPlanes : IAreaIncomePlanePool
{
    /// <summary>
    /// Null is the answer for "no plane", so a caller has to manage without one.
    /// </summary>
    public SceneObject? createAreaIncomePlane() => null;
}
