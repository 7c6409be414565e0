/*
 * Builds a toll station that booth tests can drive by hand, with three containers nested in each
 * other: app, main scene and station. The constructor runs in a fixed order: timers and config
 * first, then the main scene, then gate data, then the booths with their triggers, and last the
 * station that ties them together. A test puts a hero in through Gates, adds a car with CarAt and
 * advances time through Rt. The outcome is read from the car, from Triggers and GateData, and from
 * the Paid and Served records.
 */
using System.Numerics;
using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Data.Services.Currency;
using Tarnwick.Game.Data.Services.Events;
using Tarnwick.Game.Data.Services.Gates;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Framework.Timers;
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Scenes;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Staff.Company;
using Tarnwick.Game.Staff.Figures;
using Tarnwick.Game.Tests.Framework;
using Tarnwick.Game.Tests.Toll;
using Tarnwick.Game.Toll.Booth;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.DoubleIncome;
using Tarnwick.Game.Toll.Etc;
using Tarnwick.Game.Toll.Gate;

namespace Tarnwick.Game.Tests.Toll.Booth;

/// <summary>
/// A station over the shipped tables: the main scene as the game binds it, the real staff managers,
/// the gate manager with six hero positions and booth triggers 6 units apart along x, and stand-ins
/// for the news events, the boosts and the car manager's served-car count.
/// </summary>
sealed class BoothRig : IDisposable
{
    public const float LaneSpacing = 6f;

    DiContainer? app, main, station;

    public BoothRig(string? seededMoneyOnGate1 = null)
    {
        Rt = new GameTestRuntime(false, new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.FromHours(8)), GameTestRuntime.China);
        Rt.Test.LoadScene("Station", _ => { });
        AccountLocalStore.SetUserId("p");
        var timers = new TimerMgr();
        // The same instance goes to the static helper and to the container, so timers started
        // through either land in one manager.
        TimerUtil.Init(timers);
        app = new DiContainer(new SceneObject("App"));
        app.Bind(typeof(TimerMgr), typeof(ITickable), typeof(ITimerMgr)).FromInstance(timers);
        var config = ConfigInstaller.Load(ContentFolder.Locate());
        config.InstallBindings(app);
        app.BindInstance(new ClientSetting());
        app.Bind<IADServer>().To<EmptyADServer>().AsSingle();
        app.Build();
        main = app.CreateChild(MainSceneBindings.Install, new SceneObject("MainScene"));
        // Subscribed before any gate data is touched, so money moved while the station is being
        // set up would be recorded too.
        main.Resolve<ICurrencyDataService>().onChangeCoinBehaviorEvent += (_, num, reason) => Paid.Add((num, reason));
        GateData = main.Resolve<IGateDataService>();
        // Unlocking and seeding come before the gate manager and station exist, so the booths
        // start from this data: a seed of "120" shows as a gateIncome of 120 once the rig is
        // built. Other gates are left for the test to unlock.
        GateData.UnlockGate("HuaNan", 1);
        // The invariant culture makes "1.5" mean one and a half whatever the machine's locale.
        if (seededMoneyOnGate1 != null) GateData.SetSaveMoney("HuaNan", 1, double.Parse(seededMoneyOnGate1, System.Globalization.CultureInfo.InvariantCulture));

        var canvas = Kit().SceneObject;
        var booths = new SceneObject("Booths");
        var positions = new List<Transform>();
        for (var no = 1; no <= GateDataService.GateCount; no++)
        {
            var booth = new SceneObject($"Booth{no}", booths.Transform);
            // Booth 1 stands at x = 6 and booth 2 at x = 12. With volumes 2 wide and car bodies 1
            // wide, a car put at one booth does not touch its neighbour.
            booth.Transform.Position = new Vector3(no * LaneSpacing, 0, 0);
            var volume = booth.AddComponent<BoxCollider>();
            volume.IsTrigger = true;
            volume.Size = new Vector3(2, 2, 4);
            var sign = TollgateTableLayout.Build((RectTransform)canvas.Transform, booth.Transform, new Vector3(0, 3, 0));
            // The initializer sets the gate number, sign and collider before AddComponent receives
            // the trigger, so the engine never sees it half wired.
            var trigger = booth.AddComponent(new TollgateTrigger { gateNo = no, tollgateTableUI = sign, tollgateCollider = volume });
            // Filled in gate order from index 0, so gate n is Triggers[n - 1], and the same holds
            // for Roads.
            Triggers.Add(trigger);
            Roads.Add(booth.AddComponent(new RoadClickBoxTrigger { tollgateTrigger = trigger }));
            positions.Add(new SceneObject($"HeroPosition{no}", booth.Transform).Transform);
        }
        Gates = new SceneObject("GateManager").AddComponent(new GateManager { heroPositions = positions });

        station = new DiContainer(new SceneObject("Station"), main);
        station.Bind(typeof(GateManager), typeof(IStaffGates)).FromInstance(Gates);
        station.Bind<ICompanyEvents>().FromInstance(new NoCompanyEvents());
        station.Bind<IOfflineIncomeCheck>().FromInstance(new NoOfflineTip());
        station.Bind<IHeroFigureFactory>().FromInstance(new HeroFigureFactory());
        station.Bind<IServicePlaceHeroes>().FromInstance(new NoServicePlaces());
        new StaffInstaller().InstallBindings(station);
        station.Bind<IGateEvents>().FromInstance(new NoNews());
        // One object answers for all three interfaces, so an ETC time set on Boost is the one each
        // consumer reads.
        station.Bind(typeof(IDoubleIncomeADManager), typeof(IEtcManager), typeof(IEtcRewardSource)).FromInstance(Boost);
        station.Bind<IServedCarCounter>().FromInstance(Served);
        station.Build([booths, canvas]);
        // Steps once so the test receives a station that has already run a frame; gateIncome and
        // the sign are read right after construction in some tests.
        Rt.Step();
    }

    static RectTransform Kit()
    {
        var root = Game.Art.Kit.Kit.Node("Canvas");
        root.SceneObject.AddComponent<UiCanvas>();
        return root;
    }

    public GameTestRuntime Rt { get; }
    public GateManager Gates { get; }
    public IGateDataService GateData { get; }
    public List<TollgateTrigger> Triggers { get; } = new();
    public List<RoadClickBoxTrigger> Roads { get; } = new();
    /// <summary>
    /// Property initializers run before the constructor body, which is why Boost, Served and Paid
    /// can already be used there.
    /// </summary>
    public Boosts Boost { get; } = new();
    public ServedCars Served { get; } = new();

    /// <summary>Every money change, (amount, reason), in order.</summary>
    public List<(double amount, string reason)> Paid { get; } = new();

    /// <summary>
    /// Asked anew on each call, so tests compare payments with the gate manager's current answer
    /// and not with a number copied from the tables.
    /// </summary>
    public double Toll(int no) => Gates.GetEachCarInCome(no, "HuaNan");

    /// <summary>A car with its body in booth <paramref name="no"/>'s volume; it arrives on the next physics step.</summary>
    public TestCar CarAt(int no)
    {
        var obj = new SceneObject("Car");
        obj.Transform.Position = new Vector3(no * LaneSpacing, 0.5f, 0);
        // This collider is also handed to TestCar as its bodyCollider, which lets a booth tell the
        // car's body from any other collider.
        var body = obj.AddComponent<BoxCollider>();
        body.Size = new Vector3(1, 1, 2);
        return obj.AddComponent(new TestCar(body, no));
    }

    public void Dispose()
    {
        // Goes from the innermost container outwards, as station resolves from main and main from
        // app. The runtime that holds the scene goes last.
        station?.Dispose();
        main?.Dispose();
        app?.Dispose();
        Rt.Dispose();
    }

    public sealed class Boosts : StandInBoosts, IEtcRewardSource { }

    public sealed class ServedCars : IServedCarCounter
    {
        public int Count;
        /// <summary>
        /// Sums the reported amounts, so Count equals the number of cars only while each one is
        /// reported once with a count of 1.
        /// </summary>
        public void AddServerCar(int count) => Count += count;
        public void AddVehicleUnlockType(VehicleUnlockType type, int count) { }
    }

    sealed class NoNews : IGateEvents
    {
        /// <summary>
        /// A factor of 1 and a reduction of 0 are neutral, so news does not shift the expected
        /// tolls and times.
        /// </summary>
        public float GetGateIncomeIncreaseTimes(int no, string mapID) => 1f;
        public float GetGateServeDurationDecresePercent(int no, string mapID) => 0f;
    }

    sealed class NoCompanyEvents : ICompanyEvents
    {
        /// <summary>
        /// The empty accessors accept a subscriber and drop it, so the event can never fire.
        /// </summary>
        public event Action<string>? OnNewEventAdd { add { } remove { } }
        public event Action<List<string>>? OnEventsOverTime { add { } remove { } }
        public Dictionary<string, EventInfo> GetAllCompanyEvent() => new();
    }

    sealed class NoOfflineTip : IOfflineIncomeCheck
    {
        public void CheckOfflineIncomeChange() { }
    }

    /// <summary>A station without service areas: no hero sits at a place.</summary>
    sealed class NoServicePlaces : IServicePlaceHeroes
    {
        public void RemoveHeroOnAllService(string heroID) { }
    }
}

/// <summary>A car that stands where it is put and remembers what the booth told it.</summary>
sealed class TestCar(Collider body, int gate) : Component, IBoothCar
{
    public Collider bodyCollider => body;
    public int gateNo => gate;
    public float buffPercent { get; set; }
    public bool isFinishServe { get; private set; }
    /// <summary>
    /// "served" means that service has begun, not that it is over; the end is told by
    /// isFinishServe, which never goes back to false.
    /// </summary>
    public string State { get; private set; } = "driving";
    public int Moves { get; private set; }

    public void setCarStop() => State = "stopped";
    public void setCarServer() => State = "served";
    public void SetCarLike() { }
    public void SetCarFinishServe() => isFinishServe = true;

    /// <summary>Drives out of the booth at once, as a released car does.</summary>
    public void setCarMove()
    {
        State = "moving";
        // Counted on each call, so a car released twice shows 2 even though State looks the same.
        Moves++;
        // A jump of 40 along z clears the booth volume, which is 4 deep, so the next physics step
        // finds the car outside.
        Transform.Position += new Vector3(0, 0, 40);
    }
}
