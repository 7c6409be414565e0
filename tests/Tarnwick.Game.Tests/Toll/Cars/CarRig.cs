/*
 * Builds a small station in code and lets tests drive it by time. The constructor wires three
 * nested containers, app, main and station, around fakes for gates, staff, messages, ETC and ads,
 * and lays out the road objects that the car code acts on. It works in dependency order and ends
 * with one step, so a test gets a rig that has already started. Tests then change the public
 * fakes, place cars or let the born points create them, and move time on with Run. Payments logs
 * the currency events along the way, and Dispose takes the containers down from the innermost out.
 */
using System.Numerics;
using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Models;
using Tarnwick.Game.Data.Config;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Data.Services.Currency;
using Tarnwick.Game.Data.Services.Gates;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Framework.Timers;
using Tarnwick.Game.Framework.UI.Tips;
using Tarnwick.Game.Framework.World.Pools;
using Tarnwick.Game.Goals.Tasks;
using Tarnwick.Game.Map;
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Scenes;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Staff.Company;
using Tarnwick.Game.Tests.Framework;
using Tarnwick.Game.Tests.Staff;
using Tarnwick.Game.Toll.Booth;
using Tarnwick.Game.Toll.Cars;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.DoubleIncome;
using Tarnwick.Game.Toll.Etc;
using Tarnwick.Game.Toll.MoneyCar;
using Tarnwick.Game.Toll.Props;

namespace Tarnwick.Game.Tests.Toll.Cars;

/// <summary>
/// A headless station road over the shipped tables and the real account store: six lanes along +z,
/// a spawn point at z = 0, a stand-in booth at <see cref="BoothZ"/> and the end of the road at
/// <see cref="EndZ"/>, with the real car manager, car pool, prop pool and physics.
/// </summary>
sealed class CarRig : IDisposable
{
    /// <summary>
    /// The booths, their triggers and the gate models share this z, so tests state car positions
    /// relative to it: BoothZ - 8 is eight units before the booth's centre.
    /// </summary>
    public const float BoothZ = 30f;
    public const float EndZ = 60f;
    /// <summary>
    /// Lane x is (gateNo - 1) * LaneGap, so gate 1 is at 0 and gate 6 at 25. The constructor and
    /// Place both use this formula and must agree, or placed cars miss their booths.
    /// </summary>
    public const float LaneGap = 5f;

    /// <summary>
    /// Each is a child of the one before it, so station can resolve what app and main bind.
    /// </summary>
    readonly DiContainer app, main, station;

    /// <summary>
    /// tune edits the car settings before the main container is created. autoCarDuration is the
    /// time between car waves in seconds; tests of other car sources pass 1000 to keep waves out.
    /// Without withBridge the manager's bridgePoint stays null.
    /// </summary>
    public CarRig(Action<CarSetting>? tune = null, bool allowErrors = false, float autoCarDuration = 20f, bool withBridge = false)
    {
        // The clock starts at noon, so a run of a few minutes stays within one day, which tests on
        // daily limits depend on.
        Rt = new GameTestRuntime(allowErrors, new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.FromHours(8)), GameTestRuntime.China);
        Rt.Test.LoadScene("Station", _ => { });
        // The store is static, so the account is chosen before any service that reads it is built.
        AccountLocalStore.SetUserId("p");
        var timers = new TimerMgr();
        // One TimerMgr serves the static TimerUtil, the container and the ad server, so their
        // timers advance together.
        TimerUtil.Init(timers);
        app = new DiContainer(new SceneObject("App"));
        app.Bind(typeof(TimerMgr), typeof(ITickable), typeof(ITimerMgr)).FromInstance(timers);
        var config = ConfigInstaller.Load(ContentFolder.Locate());
        config.InstallBindings(app);
        app.BindInstance(new ClientSetting());
        app.BindInstance<IADServer>(Ads = new EmptyADServer(timers));
        app.BindInstance<IUserDataService>(UserData);
        app.DeclareSignal<ShowADEnterEvent>();
        app.Build();
        // The cast exposes the concrete settings so that tune can write to them. This has to come
        // before the main container, whose services may read them as they are built.
        Setting = (CarSetting)app.Resolve<ICarSetting>();
        tune?.Invoke(Setting);
        main = app.CreateChild(MainSceneBindings.Install, new SceneObject("MainScene"));
        Map = main.Resolve<IMapManage>();

        var road = new SceneObject("Road");
        var points = new List<Transform>();
        for (var no = 1; no <= 6; no++)
        {
            var x = (no - 1) * LaneGap;
            var point = new SceneObject("Born" + no, road.Transform);
            point.Transform.Position = new Vector3(x, 0, 0);
            point.AddComponent(new CarBornPoint { gateNo = no });
            points.Add(point.Transform);

            var booth = new SceneObject("Booth" + no, road.Transform);
            booth.Transform.Position = new Vector3(x, 0, BoothZ);
            // The trigger is 1 deep along z, so its near face is at BoothZ - 0.5, which is 29.5.
            // Tests of where a car stops count on that.
            booth.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(2, 2, 1) });
            Booths.Add(booth.AddComponent(new TestBooth { gateNo = no, gates = Gates }));
            // Only its place is read here; it never starts, so it needs no gate manager.
            var model = new SceneObject("Model" + no);
            model.Transform.Position = booth.Transform.Position;
            var tollgate = model.AddComponent(new TollgateModel { ceilNode = model.Transform });
            tollgate.Enabled = false;
            Gates.Models[no] = tollgate;
        }
        var end = new SceneObject("End", road.Transform);
        // Centred at x = 12.5 and 40 wide, the trigger spans x from -7.5 to 32.5: all six lanes,
        // but not the ad lane's line at -10.
        end.Transform.Position = new Vector3(2.5f * LaneGap, 0, EndZ);
        end.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(40, 4, 2) });
        end.AddComponent<DestroyCarTrigger>();
        Transform? bridge = null;
        if (withBridge)
        {
            var b = new SceneObject("Bridge", road.Transform);
            // Eight units up and beyond EndZ, so cars crossing here along +x stay clear of the
            // booths and the end trigger.
            b.Transform.Position = new Vector3(-40, 8, 80);
            b.AddComponent(new CarBornPoint { gateNo = 1 });
            bridge = b.Transform;
        }
        Points = points;
        var adPoint = new SceneObject("AdLane", road.Transform);
        // The ad lane runs at x = -10, outside the six gate lanes, and has its own stop at z = 20
        // instead of a booth.
        adPoint.Transform.Position = new Vector3(-10, 0, 0);
        AdLane = adPoint.AddComponent(new CarBornPoint { gateNo = 1 });
        var adStop = new SceneObject("AdStop", road.Transform);
        adStop.Transform.Position = new Vector3(-10, 0, 20);
        adStop.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(2, 2, 1) });
        AdStop = adStop.AddComponent<ADTollgateTrigger>();

        var vehicles = app.Resolve<IVehicleSetting>();
        var manager = new SceneObject("CarManager").AddComponent(new CarManager { carPoints = points, bridgePoint = bridge, autoCarDuration = autoCarDuration });
        var carPool = new SceneObject("CarPool").AddComponent(new CarTemplatePool
        {
            carTemplates = CarTemplate.ForVehicles(vehicles.GetAllVehicleConfig(), BubbleTemplate.Build()),
            adCars = [CarTemplate.ForADCar(VehicleModels.MoneyCarId, car => car.AddComponent<MoneyCarClickTrigger>()), CarTemplate.ForADCar(VehicleModels.DoubleIncomeCarId, car => car.AddComponent<DoubleIncomeCarClickTrigger>())],
        });
        var propPool = new SceneObject("PropPool").AddComponent(new PropPool { propTemplates = PropTemplate.ForProps(Setting) });
        // The fakes bound here are the same instances the rig exposes, so a test can change gates
        // or ETC in the middle of a run and the car code sees it.
        station = main.CreateChild(c =>
        {
            c.BindInstance<IGlobalEntityPool>(new SceneObject("GlobalPool").AddComponent(new GlobalEntityPool { entityPrefabsArr = [] }));
            c.Bind<IEntityPool>().To<EntityPool>().AsSingle().NonLazy().FromNewComponentOnRoot();
            c.BindInstance<ICarGates>(Gates);
            c.BindInstance<IStaffGates>(StaffGates);
            c.BindInstance<Game.Tutorial.Store.ITutorialMgr>(Guide);
            c.BindInstance<ICarMessages>(Messages);
            c.BindInstance<IEtcManager>(Etc);
            c.BindInstance<IPropMiniGame>(MiniGame);
            c.BindInstance<IMoneyADManager>(AdBoosts);
            c.BindInstance<IDoubleIncomeADManager>(AdBoosts);
            c.BindInstance<Game.Framework.UI.IUIControl>(new Framework.World.FakeUIControl(new SceneObject("UIRoot")));
            c.BindInstance<ICompanyEvents>(new Events(app.Resolve<IEventSetting>()));
            c.BindInstance<IOfflineIncomeCheck>(new OfflineTip());
            c.BindInstance<IHeroFigureFactory>(new Figures());
            new StaffInstaller(null).InstallBindings(c);
            // Bound as IInitializable too, so the container can start the manager. Its points and
            // duration are set above, before that can happen.
            c.Bind(typeof(ICarManager), typeof(CarManager), typeof(IInitializable)).FromInstance(manager);
            c.Bind(typeof(ICarTemplatePool), typeof(CarTemplatePool)).FromInstance(carPool);
            c.BindInstance(propPool);
            c.BindInstance(TipsLayout.Build(UiCanvas.Create("Tips").Transform));
        }, new SceneObject("Station"));
        // These objects were made outside the container, so they are injected by hand once the
        // bindings exist. The call on road covers the born points, booths and triggers below it;
        // the tollgate models have no parent there and are left out.
        station.InjectHierarchy(road);
        station.Inject(manager);
        station.Inject(carPool);
        station.Inject(propPool);
        Manager = manager;
        Props = propPool;
        Pool = station.Resolve<IEntityPool>();
        // Entries read as type, amount and reason, with Money as the type for coins. Payments made
        // before this point are not logged.
        main.Resolve<ICurrencyDataService>().onChangeCoinBehaviorEvent += (_, num, reason) => Payments.Add($"Money {num} {reason}");
        main.Resolve<ICurrencyDataService>().onChangeCurrencyEvent += (type, _, num, reason) => Payments.Add($"{type} {num} {reason}");
        // Lets the new components start before a test touches them.
        Rt.Step();
    }

    public GameTestRuntime Rt { get; }
    public EmptyADServer Ads { get; private set; } = null!;
    public CarSetting Setting { get; }
    public IMapManage Map { get; }
    /// <summary>
    /// Property initialisers run before the constructor body, so the fakes already exist when the
    /// lanes and bindings use them.
    /// </summary>
    public FakeGates Gates { get; } = new();
    public FakeUserData UserData { get; } = new();
    public Gates StaffGates { get; } = new();
    public FakeGuide Guide { get; } = new();
    public FakeMessages Messages { get; } = new();
    public FakeEtc Etc { get; } = new();
    public FakeMiniGame MiniGame { get; } = new();
    public FakeAdBoosts AdBoosts { get; } = new();
    public CarBornPoint AdLane { get; }
    public ADTollgateTrigger AdStop { get; }
    /// <summary>
    /// Indexed by gate number minus one, as Points is: Booths[0] belongs to gate 1.
    /// </summary>
    public List<TestBooth> Booths { get; } = new();
    public List<Transform> Points { get; }
    public CarManager Manager { get; }
    public PropPool Props { get; }
    public IEntityPool Pool { get; }
    public List<string> Payments { get; } = new();

    public T Resolve<T>() where T : notnull => station.Resolve<T>();
    public CarBornPoint Point(int gateNo) => Points[gateNo - 1].SceneObject.GetComponent<CarBornPoint>()!;

    /// <summary>
    /// Steps a thirtieth of a second at a time by default, so an event can show up to about one
    /// step after its due time.
    /// </summary>
    public void Run(float seconds, float dt = 1f / 30) => Rt.Run(seconds, dt);

    /// <summary>Cars on the road now.</summary>
    public List<CommonCar> Cars()
    {
        // Walks the scene roots instead of asking the manager, so cars put down by Place are found
        // too.
        var found = new List<CommonCar>();
        foreach (var scene in Rt.Test.Runtime.Scenes.LoadedScenes)
            foreach (var root in scene.Roots)
                foreach (var car in root.GetComponentsInChildren<CommonCar>())
                    found.Add(car);
        return found;
    }

    /// <summary>Places one car of the first vehicle straight on the road.</summary>
    public CommonCar Place(int gateNo, float z)
    {
        // Bypasses the born point, so its OnCarCreate is not raised for this car. A reused car
        // comes back with gateNo 0, so position and gate are set on each call.
        var obj = Resolve<ICarTemplatePool>().createRangeCar()!;
        obj.Transform.Position = new Vector3((gateNo - 1) * LaneGap, 0, z);
        var car = obj.GetComponent<CommonCar>()!;
        car.gateNo = gateNo;
        return car;
    }

    public int ObjectCount()
    {
        // Counts objects at every depth without looking at their active state, so two counts taken
        // apart show whether objects pile up.
        var count = 0;
        foreach (var scene in Rt.Test.Runtime.Scenes.LoadedScenes)
            foreach (var root in scene.Roots)
                count += Count(root.Transform);
        return count;
    }

    static int Count(Transform t)
    {
        // Starts at 1 for the object itself; a leaf gives 1, a parent with two leaves 3.
        var n = 1;
        foreach (var child in t.Children) n += Count(child);
        return n;
    }

    public void Dispose()
    {
        // Children go before their parents, since each resolves from the next, and the runtime
        // goes last.
        station.Dispose();
        main.Dispose();
        app.Dispose();
        Rt.Dispose();
    }
}
