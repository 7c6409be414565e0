using System.Numerics;
using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Models;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Framework.Cameras;
using Tarnwick.Game.Framework.Installers;
using Tarnwick.Game.Framework.Loading;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.FlyTo;
using Tarnwick.Game.Framework.UI.MainPage;
using Tarnwick.Game.Framework.UI.Setting;
using Tarnwick.Game.Framework.World;
using Tarnwick.Game.Goals;
using Tarnwick.Game.Goals.News;
using Tarnwick.Game.Goals.Screens;
using Tarnwick.Game.Map.RoadEvents;
using Tarnwick.Game.Map.Screens;
using Tarnwick.Game.Map.ServiceAreas;
using Tarnwick.Game.MiniGame;
using Tarnwick.Game.Platform.Analytics.Feeds;
using Tarnwick.Game.Platform.Compliance;
using Tarnwick.Game.Platform.Compliance.Screens;
using Tarnwick.Game.Scenes.Main;
using Tarnwick.Game.Shop;
using Tarnwick.Game.Shop.Boxes;
using Tarnwick.Game.Shop.Screens;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Staff.Company;
using Tarnwick.Game.Staff.Company.Screens;
using Tarnwick.Game.Staff.Figures;
using Tarnwick.Game.Staff.Screens;
using Tarnwick.Game.Toll;
using Tarnwick.Game.Toll.Booth;
using Tarnwick.Game.Toll.Cars;
using Tarnwick.Game.Toll.DoubleIncome;
using Tarnwick.Game.Toll.Etc;
using Tarnwick.Game.Toll.Gate;
using Tarnwick.Game.Toll.Gate.Screens;
using Tarnwick.Game.Toll.MoneyCar;
using Tarnwick.Game.Toll.Offline;
using Tarnwick.Game.Toll.Offline.Screens;
using Tarnwick.Game.Toll.OtherMapIncome;
using Tarnwick.Game.Toll.OtherMapIncome.Screens;
using Tarnwick.Game.Toll.Props;
using Tarnwick.Game.Toll.Stars;
using Tarnwick.Game.Toll.Vehicles;
using Tarnwick.Game.Tutorial.Runner;
using Tarnwick.Game.Tutorial.Screens;
using Tarnwick.Game.Tutorial.Specific;

namespace Tarnwick.Game.Scenes.Station;

/// <summary>
/// A map's station scene: the map's own station seen through the browse camera, which the player
/// drags and pinches; the booths, lanes and ad lane laid over it; the gate, staff, car, boost,
/// idle-income, news, service-area, road-event and box managers; the UI root with the main page, the
/// settings panel, the tips and the loading cover; the music and the back key. One builder serves every map.
/// </summary>
public static class StationSceneBuilder
{
    /// <summary>How far the browse camera may be dragged from its start, per world axis.</summary>
    static readonly Vector3 DragBox = new(9, 8, 9);

    /// <summary>Moves the art station's framing over, so all six booths sit in the upright window.</summary>
    static readonly Vector3 BrowseShift = new(-6f, 0, 0);

    /// <summary>Half the height the browse camera shows at its start, in world units.</summary>
    const float ViewSize = 21f;

    /// <summary>Registers one station scene per configured map, under the scene name the map names.</summary>
    public static void Register(SceneManager scenes, MapConfig maps)
    {
        foreach (var (mapID, sceneName) in maps.mapSceneDict)
            if (!scenes.IsRegistered(sceneName)) scenes.Register(sceneName, scene => Build(scene, mapID));
    }

    public static void Build(Scene scene, string mapID)
    {
        var art = StationBuilder.Build(ThemeOf(mapID));
        var (cameraControl, browse) = CameraRig(art);

        var ui = UIRootLayout.Build();
        var road = StationRoad.Build(art, ui.Layer(UILayerEnum.FullScreen));
        var traffic = Traffic(road);
        MainPageLayout.Build(ui.Layer(UILayerEnum.FullScreen));
        StationCoins.Wire(ui.Layer(UILayerEnum.FullScreen), road, traffic.propPool);
        GateUpgradeLayout.Build(ui.Layer(UILayerEnum.FullScreen));
        SettingLayout.Build(ui.Layer(UILayerEnum.PopUpWindow));
        GoalsPanels.Build(ui);
        RepositoryLayout.Build(ui.Layer(UILayerEnum.PopUpWindow));
        CompanyLayout.Build(ui.Layer(UILayerEnum.FullScreen));
        VehicleLayout.Build(ui.Layer(UILayerEnum.PopUpWindow));
        MapPanelLayout.Build(ui.Layer(UILayerEnum.FullScreen));
        CityDetailLayout.Build(ui.Layer(UILayerEnum.PopUpWindow));
        BoostScreens.Build(ui);
        ShopScreens.Build(ui);
        MiniGameLayout.Build(ui.Layer(UILayerEnum.PopUpWindow));
        RealNameInputLayout.Build(ui.Layer(UILayerEnum.PopUpWindow));
        AntiAddictionNotifyLayout.Build(ui.Layer(UILayerEnum.PopUpWindow));
        LoadingUILayout.Build(ui.Layer(UILayerEnum.Message));
        var tutorial = TutorialLayout.Build(ui, art.Camera);
        ui.Canvas.SceneObject.AddComponent(new TouchEffectControl());
        ui.Canvas.SceneObject.AddComponent(new StationUIReveal { group = ui.Canvas.SceneObject.AddComponent<CanvasGroup>() });

        var gestures = new SceneObject("Gestures");
        gestures.AddComponent(new MoveCameraControl { vCamera = browse });
        var zoom = gestures.AddComponent(new ScaleCameraControl
        {
            vCamera = browse,
            scaleRange = new Vector2(ViewSize * 0.65f, ViewSize * 1.25f),
        });
        // Lane volumes, car sensors and plain car bodies let taps through to the booth or road behind them.
        gestures.AddComponent(new TapController { shieldMask = Tarnwick.Engine.Physics.LayerMask.Of(Layers.IgnoreRaycast) });
        new SceneObject("BackgroundMusic").AddComponent(new BgmPlayer());
        // Under the panel root, so it stops listening while a mini game hides the station and owns the back key.
        new SceneObject("BackKey", ui.Root).AddComponent(new InputControl());

        new SceneObject("SceneContext " + mapID).AddComponent(new SceneContext
        {
            ParentSceneName = MainSceneBuilder.SceneName,
            SceneBindings = c =>
            {
                UIRootLayout.Bind(c, ui);
                c.BindInstance(cameraControl);
                c.Bind<ICameraZoomSource>().FromInstance(zoom);
                BindStation(c, road, traffic);
                BindTutorial(c, tutorial);
            },
            Installers = [new CommonLevelSceneInstaller(), new StaffInstaller(road.Staff), new EventInstaller(), new ServiceAreaInstaller(), new RoadEventInstaller(), new BoxesInstaller(), new GoalsInstaller(), new ShopInstaller(), new TutorialInstaller()],
        });
    }

    static StationTheme ThemeOf(string mapID) => Enum.TryParse<StationTheme>(mapID, out var theme) ? theme : StationTheme.HuaNan;

    /// <summary>The car manager over the lanes, with the car and prop pools built from the shipped tables.</summary>
    static (CarManager cars, CarTemplatePool carPool, PropPool propPool, AdBoosts boosts) Traffic(StationRoad road)
    {
        var app = ProjectContext.Container ?? throw new InvalidOperationException("the whole-app scope starts before any station");
        var vehicles = app.Resolve<IVehicleSetting>();
        var cars = new SceneObject("CarManager").AddComponent(new CarManager { carPoints = road.CarPoints, bridgePoint = road.BridgePoint });
        var (showcase, showcaseCamera) = VehicleShowcaseStage.Build();
        var carPool = new SceneObject("CarPool").AddComponent(new CarTemplatePool
        {
            carTemplates = CarTemplate.ForVehicles(vehicles.GetAllVehicleConfig(), BubbleTemplate.Build()),
            // The money car first, then the double-income car.
            adCars = [CarTemplate.ForADCar(VehicleModels.MoneyCarId, car => car.AddComponent<MoneyCarClickTrigger>()), CarTemplate.ForADCar(VehicleModels.DoubleIncomeCarId, car => car.AddComponent<DoubleIncomeCarClickTrigger>())],
            arenaIncomePlane = AreaIncomePlaneTemplate.Template,
            vehicleMeshTran = showcase,
            vehicleMeshCamera = showcaseCamera,
        });
        var propPool = new SceneObject("PropPool").AddComponent(new PropPool { propTemplates = PropTemplate.ForProps(app.Resolve<ICarSetting>()) });
        // Both ad cars take the single-file ad lane; the other regions' plane crosses from the right.
        var plane = new SceneObject("AreaIncomePlanePoint");
        plane.Transform.Position = new Vector3(StationBuilder.RoadCentre + 14f, 14f, 12f);
        AreaIncomePlaneTemplate.BuildPath(plane.Transform, 36f);
        var boosts = new AdBoosts(
            new SceneObject("DoubleIncomeADManager").AddComponent(new DoubleIncomeADManager { ADCarPoints = [road.AdLane] }),
            new SceneObject("MoneyADManager").AddComponent(new MoneyADManager { ADCarPoints = [road.AdLane] }),
            new SceneObject("OtherAreaIncomeManager").AddComponent(new OtherAreaIncomeManager { areaIncomePlaneBornPoint = plane.Transform }));
        return (cars, carPool, propPool, boosts);
    }

    /// <summary>The boosts that need scene points: the two ad cars' lane and the plane's start.</summary>
    sealed record AdBoosts(DoubleIncomeADManager doubleIncome, MoneyADManager money, OtherAreaIncomeManager otherMaps);

    /// <summary>The station's own managers, and stand-ins for the screens that come later.</summary>
    static void BindStation(DiContainer c, StationRoad road, (CarManager cars, CarTemplatePool carPool, PropPool propPool, AdBoosts boosts) traffic)
    {
        c.Bind(typeof(GateManager), typeof(IStaffGates), typeof(ICarGates), typeof(IEventGates), typeof(IServiceGates), typeof(IOfflineGates), typeof(IMoneyCarGates)).FromInstance(road.Gates);
        c.Bind<IHeroFigureFactory>().To<HeroFigureFactory>().AsSingle();
        c.Bind<ICeilFigureFactory>().To<CeilFigureFactory>().AsSingle();
        c.Bind<StarInfoManager>().AsSingle().NonLazy().FromNewComponentOnNewObject();

        // Buff sources and the car manager initialise before the offline manager, which reads them.
        c.Bind(typeof(ICarManager), typeof(CarManager), typeof(IServedCarCounter), typeof(IEtcTraffic), typeof(IOfflineCars), typeof(IInitializable)).FromInstance(traffic.cars);
        c.Bind(typeof(ICarTemplatePool), typeof(CarTemplatePool), typeof(IAreaIncomePlanePool)).FromInstance(traffic.carPool);
        c.BindInstance(traffic.propPool);
        c.Bind(typeof(IEtcManager), typeof(IEtcRewardSource)).To<EtcManager>().AsSingle().NonLazy().FromNewComponentOnNewObject();
        c.Bind<IDoubleIncomeADManager>().FromInstance(traffic.boosts.doubleIncome);
        c.Bind<IMoneyADManager>().FromInstance(traffic.boosts.money);
        c.Bind<IOtherAreaIncomeManager>().FromInstance(traffic.boosts.otherMaps);
        c.Bind(typeof(IOfflineRewardManager), typeof(IOfflineIncomeCheck), typeof(IInitializable)).To<OfflineRewardManager>().AsSingle().FromNewComponentOnNewObject();
        c.BindExecutionOrder<OfflineRewardManager>(100);
        c.Bind<IServiceIncome>().To<OfflineServiceIncome>().AsSingle();
        c.Bind<OffLineRewardTrigger>().AsSingle().NonLazy().FromNewComponentOnNewObject();
        // The coin and diamond bursts of the boosts, the staff cards and the map.
        c.Bind<IFlyEffectPool>().To<FlyEffectPool>().AsSingle();

        c.Bind<AntiAddictionControl>().AsSingle().NonLazy().FromNewComponentOnNewObject();
        c.Bind<UserBehaviourDisposeScene>().AsSingle().NonLazy().FromNewComponentOnNewObject();
        c.Bind(typeof(IMiniGameManager), typeof(IPropMiniGame), typeof(IMainPageMiniGame), typeof(IInitializable)).To<MiniGameManager>().AsSingle().NonLazy().FromNewComponentOnNewObject();

        c.Bind<IGatePanelOpener>().To<GatePanelOpener>().AsSingle();
    }

    /// <summary>The guide's gate, trigger manager, environment and speech panel, beside the runner its installer binds.</summary>
    static void BindTutorial(DiContainer c, TutorialScene tutorial)
    {
        c.Bind<ITutorialEnableTrigger>().FromInstance(tutorial.Gate);
        c.Bind<ITutorialTriggerManager>().FromInstance(tutorial.Triggers);
        c.BindInstance(tutorial.Env);
        c.BindInstance(tutorial.Dialog);
    }

    /// <summary>The output camera with its brain, the browse camera that drives it, and the booth, item, follow and build cameras.</summary>
    static (CameraControl control, VirtualCamera browse) CameraRig(Art.Models.Station art)
    {
        var camera = art.Camera;
        camera.Orthographic = true;
        camera.OrthographicSize = ViewSize;
        camera.NearClip = 1f;
        camera.SceneObject.AddComponent<PostEffects>();
        var brain = camera.SceneObject.AddComponent(new CameraBrain());

        var browseObject = new SceneObject("BrowseCamera");
        browseObject.Transform.Position = StationBuilder.CameraPosition + BrowseShift;
        browseObject.Transform.LookAt(StationBuilder.CameraTarget + BrowseShift);
        var browse = browseObject.AddComponent(new VirtualCamera { OrthographicSize = ViewSize });
        var start = browseObject.Transform.Position;
        browseObject.AddComponent(new MoveCameraComponent { minPos = start - DragBox, maxPos = start + DragBox, cameraZoom = true });
        browseObject.AddComponent(new ScaleCameraComponent());
        var entity = browseObject.AddComponent(new CameraEntity { cameraType = CameraType.BrowseCamera });
        StationCameras.Build(brain, art.Root);

        var control = new SceneObject("CameraControl").AddComponent(new CameraControl { brain = brain, defaultCam = entity });
        return (control, browse);
    }
}
