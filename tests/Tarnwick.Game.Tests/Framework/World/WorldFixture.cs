/*
 * Builds a small set of scenes in code and drives the real GameWorld through them. The constructor
 * starts the runtime, fills the map tables, starts the project scope and registers one builder per
 * scene name; nothing is built until a scene loads. Start then loads the login and main scenes,
 * and BuildMain and BuildLevel create the objects and scopes when their scenes come up. World,
 * Cover and MainContext are therefore null before Start, and Levels gains an entry as each level
 * is built. Callbacks from the world, the cover and the signal bus all append to Events, so a test
 * can check their order across sources.
 */
using Tarnwick.Engine;
using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Data.Config;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Data.Config.Tutorial;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Framework.Cameras;
using Tarnwick.Game.Framework.Installers;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.World;

namespace Tarnwick.Game.Tests.Framework.World;

/// <summary>One level scene as the fixture builds it.</summary>
public sealed class LevelRig
{
    public required Scene Scene;
    public required CameraControl CameraControl;
    public required CameraBrain Brain;
    public required Light Sun;
    public required Light Lamp;
    public required SceneObject UIRoot;
    public required SceneContext Context;
    /// <summary>
    /// Filled by RenderProbe, one entry per render switch, in the order they were raised.
    /// </summary>
    public readonly List<bool> RenderEvents = new();

    /// <summary>
    /// Resolved on each access, and usable only once the level's context has built its container.
    /// </summary>
    public ISceneControl SceneControl => Context.Container!.Resolve<ISceneControl>();
}

/// <summary>
/// The game's scenes in miniature: a login scene at build index 0, the main scene with the world object
/// and its loading cover, two map scenes and a mini game, each with its own scope.
/// </summary>
public sealed class WorldFixture : IDisposable
{
    public const string MainScene = "MainScene";
    public const string LoginScene = "LoadingScene";

    public WorldFixture(bool allowErrors = false, float coverSeconds = 0.1f)
    {
        Rt = new GameTestRuntime(allowErrors);
        AccountLocalStore.SetUserId("player"); // the loading steps log in before the main scene starts
        CoverSeconds = coverSeconds;
        // Three maps have a scene but only two are unlocked below, which leaves XiNan as the
        // locked case.
        MapConfig.mapSceneDict["HuaNan"] = "HuaNanScene";
        MapConfig.mapSceneDict["HuaDong"] = "HuaDongScene";
        MapConfig.mapSceneDict["XiNan"] = "XiNanScene";
        Maps.currentMap = "HuaNan";
        Maps.Unlocked.Add("HuaNan");
        Maps.Unlocked.Add("HuaDong");

        // The property initialisers have run before this body, so the fakes and settings bound
        // here are the same instances that tests reach through the fixture.
        App = ProjectContext.Start(new ProjectContextInstaller
        {
            InstallSettings = c =>
            {
                c.BindInstance(MapConfig);
                c.BindInstance(Setting);
                // The main scene's tutorial and progress managers read their shipped tables.
                var tables = ConfigInstaller.Load(ContentFolder.Locate());
                tables.tutorialSetting.Initialize();
                c.Bind<ITutorialSetting>().FromInstance(tables.tutorialSetting);
                c.BindInstance(tables.progressSetting);
                c.BindInstance<ISceneMute>(Mute);
            },
        });
        // Goes into the same list as the world's own events, so a test can see where the signal
        // falls among them.
        App.Signals.Subscribe<GameWorld.OpenMapSignle>(() => Events.Add("signal"));

        var scenes = Rt.Test.Runtime.Scenes;
        scenes.Register(LoginScene, _ => new SceneObject("LoginContext").AddComponent(new SceneContext { Installers = [new LoadingSceneMonoInstaller()] }));
        scenes.Register(MainScene, BuildMain);
        // The mini game scene is built just like a map scene; only its name sets it apart.
        foreach (var name in new[] { "HuaNanScene", "HuaDongScene", "XiNanScene", "FormulaOne" }) scenes.Register(name, BuildLevel);
    }

    public GameTestRuntime Rt { get; }
    public DiContainer App { get; }
    public float CoverSeconds { get; }
    public FakeMapModel Maps { get; } = new();
    public FakeSceneMute Mute { get; } = new();
    public MapConfig MapConfig { get; } = new();
    public GameSetting Setting { get; } = new();
    /// <summary>
    /// Keyed by scene name. Loading a scene again replaces its rig, and unloading leaves the old
    /// one here, so use IsLoaded to ask whether the scene is still up.
    /// </summary>
    public Dictionary<string, LevelRig> Levels { get; } = new();
    public List<string> Events { get; } = new();

    /// <summary>
    /// Set by BuildMain, and replaced if the main scene is built again.
    /// </summary>
    public GameWorld World { get; private set; } = null!;
    public TestLoadingPanel Cover { get; private set; } = null!;
    public SceneContext MainContext { get; private set; } = null!;

    SceneManager Scenes => Rt.Test.Runtime.Scenes;

    public bool IsLoaded(string scene) => Scenes.GetByName(scene) != null;

    /// <summary>The login scene, then the main scene, then the first map scene, as the loading steps bring them in.</summary>
    public void Start()
    {
        Scenes.LoadAsync(LoginScene);
        Rt.Step();
        // Loaded additively so that the login scene stays up beside it, as it does until
        // LeaveLogin. The two frames after it let the main scene come up and the world bring in
        // the first map scene.
        Scenes.LoadAsync(MainScene, LoadMode.Additive);
        Rt.Step(2);
    }

    /// <summary>The login scene unloads itself once loading has finished.</summary>
    public void LeaveLogin() => Scenes.Unload(Scenes.GetByName(LoginScene)!);

    /// <summary>Steps frames of 0.02 s until the condition holds; fails after a few seconds.</summary>
    public void StepUntil(Func<bool> condition)
    {
        // At most 300 frames of 0.02 s, which is 6 s of game time. The condition is tested before
        // each step, so one that already holds costs no frame.
        for (var i = 0; i < 300 && !condition(); i++) Rt.Step(1, 0.02f);
        Assert.True(condition(), "the world never got there");
    }

    void BuildMain(Scene scene)
    {
        var coverObject = new SceneObject("LoadingUI");
        // The cover's show and hide each last CoverSeconds, which gives a test a window to act
        // while the cover is still moving.
        coverObject.AddComponent(new TimedUIAction { Seconds = CoverSeconds });
        Cover = coverObject.AddComponent(new TestLoadingPanel());
        // The cover starts hidden, so the world has to activate it itself.
        coverObject.SetActive(false);
        Cover.onHideCompleteEvent += _ => Events.Add("hidden");

        // The cover is assigned while the component is constructed, so it is in place before the
        // world is attached to its object.
        World = new SceneObject("GameWorld").AddComponent(new GameWorld { loadingUI = Cover });
        World.onOpenSceneEvent += e => Events.Add($"open {e.mapID}/{e.sceneName}");
        World.onEnterSceneEvent += e => Events.Add($"enter {e.mapID}/{e.sceneName}");
        World.onPauseGameEvent += p => Events.Add($"pause {p}");

        // The binding lambda captures this local and not the World property, so the scope keeps
        // the world of its own scene even if the property is replaced later.
        var world = World;
        MainContext = new SceneObject("MainContext").AddComponent(new SceneContext
        {
            SceneBindings = c =>
            {
                c.BindInstance<IMapSwitchModel>(Maps);
                // Binds the existing component under its interfaces and its own type, so that
                // resolving either gives this one world and no second is created.
                c.BindInterfacesAndSelfTo<GameWorld>().FromInstance(world);
            },
            Installers = [new SystemServiceInstaller()],
        });
    }

    void BuildLevel(Scene scene)
    {
        var cameraObject = new SceneObject("MainCamera") { Tag = Camera.MainCameraTag };
        cameraObject.AddComponent(new Camera { Orthographic = true });
        var brain = cameraObject.AddComponent(new CameraBrain());

        var browseObject = new SceneObject("BrowseCamera");
        browseObject.AddComponent(new VirtualCamera());
        // This camera is also the control's default below, so a level has a virtual camera to
        // start from.
        var browse = browseObject.AddComponent(new CameraEntity { cameraType = CameraType.BrowseCamera });
        var cameraControl = new SceneObject("CameraControl").AddComponent(new CameraControl { brain = brain, defaultCam = browse });

        var sun = new SceneObject("Sun").AddComponent(new Light());
        var lampObject = new SceneObject("Lamp");
        var lamp = lampObject.AddComponent(new Light());
        // The lamp starts off and the sun on, so each level has one light in either state.
        lampObject.SetActive(false);

        var uiRoot = new SceneObject("UIRoot");
        var ui = new FakeUIControl(uiRoot);
        // The parent scene name hangs this scope under the main scene's, so the main scene must be
        // loaded first for the level to reach the services bound there.
        var context = new SceneObject("LevelContext").AddComponent(new SceneContext
        {
            ParentSceneName = MainScene,
            SceneBindings = c =>
            {
                c.BindInstance(cameraControl);
                c.BindInstance<IUIControl>(ui);
            },
            Installers = [new CommonLevelSceneInstaller()],
        });
        var rig = new LevelRig { Scene = scene, CameraControl = cameraControl, Brain = brain, Sun = sun, Lamp = lamp, UIRoot = uiRoot, Context = context };
        Levels[scene.Name] = rig;
        // Added after the context, and with a finished rig, because the probe's Awake resolves the
        // scene control from that context's container.
        context.SceneObject.AddComponent(new RenderProbe(rig));
    }

    /// <summary>Listens to the scene control's render switch once the scene is up.</summary>
    sealed class RenderProbe(LevelRig rig) : Component
    {
        /// <summary>
        /// Adds the event's bool straight to the list, so RenderEvents holds the exact sequence of
        /// on and off.
        /// </summary>
        protected override void Awake() => rig.SceneControl.onChangeRenderEvent += rig.RenderEvents.Add;
    }

    public void Dispose() => Rt.Dispose();
}
