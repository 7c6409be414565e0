/*
 * Starts the app scope with and without a store channel and checks what ends up bound. The nested
 * ChannelModuleInstaller is the switch: it does nothing until a test sets ToRegister, after which
 * it makes that StoreChannel current and lets it bind its own services. StoreChannel records each
 * scope it is told about, which lets the second test check the app, login, main and level scopes
 * in order. ToRegister is static and has to be cleared after use.
 */
using Tarnwick.Engine;
using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Data.Config;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Framework.Cameras;
using Tarnwick.Game.Framework.Installers;
using Tarnwick.Game.Framework.Timers;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Framework.World;
using Tarnwick.Game.Framework.World.Pools;
using Tarnwick.Game.Framework.World.Resources;
using Tarnwick.Game.Framework.World.Routines;
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Platform.Channel;
using Tarnwick.Game.Tests.Framework.World;

namespace Tarnwick.Game.Tests.Framework.Installers;

public class InstallerTests
{
    sealed class BuildSettings { public string clientVerstion = "0.1"; }

    /// <summary>
    /// The constructor needs an ITimerMgr, so resolving IADServer succeeds only if the container
    /// can also supply the timer service.
    /// </summary>
    sealed class StoreAds(ITimerMgr timers) : IADServer
    {
        public ITimerMgr Timers => timers;
        /// <summary>
        /// The empty accessors satisfy the interface and drop any handler, since this server raises
        /// no events.
        /// </summary>
        public event Action<ADPlacementEnum, bool>? onADPlayableEvent { add { } remove { } }
        public event Action<ADCloseMsg>? onADFinishedEvent { add { } remove { } }
        public event Action<ADPlacementEnum>? onADPlayEvent { add { } remove { } }
        public bool hasPlayingAD => false;
        public IADDetailEvent? detailEventHandle => null;
        public void LoadAD(ADPlacementEnum placement) { }
        public void PlayAD(ADPlacementEnum placement) { }
        public void ShowBanner(ADPlacementEnum placement) { }
        public void HideBanner(ADPlacementEnum placement) { }
        public bool GetPlayableByPlacement(ADPlacementEnum placement) => true;
    }

    /// <summary>
    /// Binds an ad server and an account manager and nothing else, which leaves the other services
    /// to their defaults. Each hook stores its scope kind and the scene object's name, for example
    /// "level LevelScope".
    /// </summary>
    public sealed class StoreChannel : IChannelModuleInstaller
    {
        public readonly List<string> Hooks = new();
        public void InstallGlobalBindings(DiContainer container, SceneObject sceneObject)
        {
            Hooks.Add("global " + sceneObject.Name);
            container.Bind<IADServer>().To<StoreAds>().AsSingle();
            container.Bind<IAccountMgr>().To<LocalAccountMgr>().AsSingle();
        }
        public void InstallLoadingSceneBindings(DiContainer container, SceneObject sceneObject) => Hooks.Add("login " + sceneObject.Name);
        public void InstallGameWorldBindings(DiContainer container, SceneObject sceneObject) => Hooks.Add("main " + sceneObject.Name);
        public void InstallLevelSceneBindings(DiContainer container, SceneObject sceneObject) => Hooks.Add("level " + sceneObject.Name);
    }

    /// <summary>Found by name when no channel registered itself; it registers one only when a test asks.</summary>
    public static class ChannelModuleInstaller
    {
        /// <summary>
        /// Static, so it survives from one test to the next. Left set, it would make the test
        /// without a channel receive StoreAds in place of EmptyADServer.
        /// </summary>
        public static StoreChannel? ToRegister;

        /// <summary>
        /// Private and called by no test directly, yet the channel test passes only if it has run.
        /// Renaming it or changing its parameters can therefore break that test with no compile
        /// error.
        /// </summary>
        static void InstallBindings(DiContainer container, SceneObject sceneObject)
        {
            if (ToRegister == null) return;
            ChannelModule.currentChannel = ToRegister;
            ToRegister.InstallGlobalBindings(container, sceneObject);
        }
    }

    [Fact]
    public void Without_a_channel_the_app_scope_binds_every_default_and_keeps_one_timer_service_across_restarts()
    {
        using var rt = new GameTestRuntime();
        // Leaves a non-empty download folder behind, so the later check proves that starting the
        // app scope removes the folder with its contents.
        Directory.CreateDirectory(Path.Combine(FileUtil.PersistentDataPath(FileUtil.DownloadFolderName), "old"));
        var settings = new BuildSettings();
        var app = ProjectContext.Start(new ProjectContextInstaller
        {
            InstallSettings = c =>
            {
                c.BindInstance(settings);
                c.BindInstance(ClientSetting.Load(ContentFolder.Locate()));
            },
        });

        Assert.False(Directory.Exists(FileUtil.PersistentDataPath(FileUtil.DownloadFolderName)));
        Assert.Same(settings, app.Resolve<BuildSettings>());
        Assert.IsType<EmptyADServer>(app.Resolve<IADServer>());
        Assert.IsType<EmptyPopupADServer>(app.Resolve<IPopupADServer>());
        Assert.IsType<EmptyReviewServer>(app.Resolve<IReviewServer>());
        Assert.IsType<EmptyCloudServer>(app.Resolve<ICloudServer>());
        Assert.IsType<EmptyExitServer>(app.Resolve<IExitServer>());
        Assert.IsType<LocalAccountMgr>(app.Resolve<IAccountMgr>());
        Assert.IsType<EmptyChannelSettingUI>(app.Resolve<IChannelSettingUI>());
        Assert.True(app.Signals.IsDeclared<ShowADEnterEvent>());
        Assert.True(app.Signals.IsDeclared<GameWorld.OpenMapSignle>());
        // Static helpers and the container must share one instance, or code using ResourceUtil and
        // injected code would work on different managers.
        Assert.Same(app.Resolve<IResourceMgr>(), ResourceUtil.resMgr);
        Assert.Same(app.Root, app.Resolve<GlobalShareRoutineHost>().SceneObject.Transform.Parent?.SceneObject);
        Assert.Same(app.Resolve<ITimerMgr>(), TimerUtil.timerMgr);
        // The interface and the concrete type resolve to the same timer service, so timers
        // registered through either one are driven together.
        Assert.Same(app.Resolve<TimerMgr>(), TimerUtil.timerMgr);

        var fired = 0;
        // A half-second timer run for a full second must fire exactly once: it neither waits for
        // more time nor repeats.
        TimerUtil.Register(0.5f, () => fired++);
        rt.Run(1);
        Assert.Equal(1, fired);

        rt.Test.LoadScene("LoadingScene", _ => { });
        // The app root has to outlive a scene load, because the services under it are still used
        // below.
        Assert.False(app.Root!.IsDestroyed);
        // A second Start returns the running context and leaves its timer service in place, even
        // though it is given a new installer.
        Assert.Same(app, ProjectContext.Start(new ProjectContextInstaller()));
        Assert.Same(app.Resolve<TimerMgr>(), TimerUtil.timerMgr);
        app.Resolve<IAccountMgr>().Login();
        // Frames have to pass between the login and the reading of the login-day count; two
        // seconds are enough for it to reach 1.
        rt.Run(2);
        Assert.Equal(1, app.Resolve<IUserDataService>().GetLoginDays());
    }

    [Fact]
    public void A_channel_replaces_the_defaults_it_binds_and_hears_every_scope()
    {
        using var rt = new GameTestRuntime();
        var channel = new StoreChannel();
        // Must be set before ProjectContext.Start, since the channel is looked for while the app
        // scope is being built.
        ChannelModuleInstaller.ToRegister = channel;
        try
        {
            var settings = new GameSettingsInstaller(ContentFolder.Locate());
            var app = ProjectContext.Start(new ProjectContextInstaller { InstallSettings = settings.Install });
            Assert.Same(channel, ChannelModule.currentChannel);
            Assert.IsType<StoreAds>(app.Resolve<IADServer>());
            Assert.True(app.Resolve<IADServer>().GetPlayableByPlacement(ADPlacementEnum.ETC));
            // The channel binds no exit server, so the default still fills that gap.
            Assert.IsType<EmptyExitServer>(app.Resolve<IExitServer>());

            // Login and main are both children of the app scope. The named scene objects are there
            // so that the recorded hooks can be told apart.
            var login = app.CreateChild(new LoadingSceneMonoInstaller().InstallBindings, new SceneObject("LoginScope"));
            AccountLocalStore.SetUserId("player"); // the main scene's data services read the logged-in save
            var main = app.CreateChild(new SystemServiceInstaller().InstallBindings, new SceneObject("MainScope"));
            var world = new RecordingWorld();
            var levelRoot = new SceneObject("LevelScope");
            // The level scope hangs from main, not from app, so it can also reach main's services.
            // The test binds the world, map model, camera control and UI itself, then runs the
            // real level installer on the same container.
            var level = main.CreateChild(c =>
            {
                c.BindInstance<IGameWorld>(world);
                c.BindInstance<IMapSwitchModel>(new FakeMapModel());
                c.BindInstance(new SceneObject("Brain").AddComponent(new CameraControl { brain = new CameraBrain() }));
                c.BindInstance<IUIControl>(new FakeUIControl(new SceneObject("UIRoot")));
                new CommonLevelSceneInstaller().InstallBindings(c);
            }, levelRoot);
            // The hooks follow the order in which the scopes were created, and "global" appears
            // once, so the channel's app bindings were not installed twice.
            Assert.Equal(["global ProjectContext", "login LoginScope", "main MainScope", "level LevelScope"], channel.Hooks);
            // The level installer puts its components on the scope's own scene object and
            // registers the SceneControl with the world exactly once.
            Assert.Same(levelRoot.GetComponent<SceneControl>(), Assert.Single(world.Registered));
            Assert.NotNull(levelRoot.GetComponent<EntityPool>());
            Assert.Same(levelRoot, level.Resolve<LevelShareRoutineHost>().SceneObject);
            login.Dispose();
        }
        finally { ChannelModuleInstaller.ToRegister = null; }
    }
}
