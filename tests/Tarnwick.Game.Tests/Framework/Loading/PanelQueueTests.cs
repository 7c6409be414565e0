/*
 * Checks the queue that opens login panels one by one, and the opener that carries panel requests
 * across a map switch. Both are driven through two hand-written doubles: one records opened panels
 * and raises focus changes, the other raises the scene-entered event on demand and records the
 * maps selected. Focus returning to the main page is what moves the queue on, so closing a panel
 * on the recorder is how the tests ask for the next one. Requests for another map rest in
 * CacheStore until an opener is initialised in the new scene. The last test builds real scene
 * containers to check the order in which services start.
 */
using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Data.Config;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Framework.Cameras;
using Tarnwick.Game.Framework.Installers;
using Tarnwick.Game.Framework.Loading;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.World;
using Tarnwick.Game.Tests.Framework.World;

namespace Tarnwick.Game.Tests.Framework.Loading;

public class PanelQueueTests
{
    /// <summary>A panel manager that writes down what it was asked to open; an opened panel takes the focus.</summary>
    sealed class RecordingUIControl : IUIControl
    {
        /// <summary>
        /// One line per opened panel, in call order, as name, parameter and style.
        /// </summary>
        public readonly List<string> Opened = new();
        /// <summary>
        /// The empty accessors accept subscribers and drop them, since these events are not raised
        /// here. OnChangeForceEvent is the one that reaches its listeners.
        /// </summary>
        public event Action<UINameEnum>? OnShowUIEvent { add { } remove { } }
        public event Action<UINameEnum>? OnHideUIEvent { add { } remove { } }
        public event Action<UINameEnum>? OnChangeForceEvent;
        public UINameEnum currentForceUI { get; private set; } = UINameEnum.None;
        public SceneObject rootObject { get; } = new("UIRoot");
        public bool operationLockTap { get; set; }
        /// <summary>
        /// Ignores which panel is closed and hands the focus to the main page, which is the signal
        /// the queue waits for.
        /// </summary>
        public void CloseUI(UINameEnum uiName, SwitchUIStyleEnum openUIStyle) => Focus(UINameEnum.MainUI);

        public void OpenUI(UINameEnum uiName, object? param, SwitchUIStyleEnum openUIStyle)
        {
            // A null parameter prints as nothing, which leaves the two spaces in expected lines
            // such as "SignIn  Synchro".
            Opened.Add($"{uiName} {param} {openUIStyle}");
            Focus(uiName);
        }

        /// <summary>
        /// The focus is stored before the event is raised, so a listener that reads currentForceUI
        /// sees the new value. Listeners may open another panel from inside this call, which then
        /// nests a second Focus.
        /// </summary>
        public void Focus(UINameEnum uiName)
        {
            currentForceUI = uiName;
            OnChangeForceEvent?.Invoke(uiName);
        }
    }

    /// <summary>
    /// A world in which a map is entered only when the test calls Enter. SelectMap merely notes the
    /// map, so asking for a switch changes no scene.
    /// </summary>
    sealed class EnteringWorld : IGameWorld
    {
        public readonly List<string> Selected = new();
        public bool hightFrameSwitch { get; set; }
        public event Action<bool>? onPauseGameEvent { add { } remove { } }
        public event Action<QMSceneInfo>? onOpenSceneEvent { add { } remove { } }
        public event Action<QMSceneInfo>? onEnterSceneEvent;
        public void Enter() => onEnterSceneEvent?.Invoke(new QMSceneInfo("HuaNan", "Station-HuaNan"));
        public void PauseGame() { }
        public void RestartGame() { }
        public void ContinueGame() { }
        public void SelectMap(string mapID) => Selected.Add(mapID);
        public void OpenMinigameScene(MiniGameType gameType) { }
        public void ReturnMapByMinigame() { }
        public void RegisterSceneControl(ISceneControl control) { }
        public void UnregisterSceneControl(ISceneControl control) { }
    }

    /// <summary>
    /// Priorities run from low to high: -100 opens before -10, and -10 before 0. Closing a panel
    /// opens the next one within the same call, so no frames have to be stepped.
    /// </summary>
    [Fact]
    public void Queued_panels_open_lowest_priority_first_each_when_the_main_page_has_the_focus_again()
    {
        using var rt = new GameTestRuntime();
        var ui = new RecordingUIControl();
        var world = new EnteringWorld();
        using var queue = new LoginAutoOpenControl(ui, world);
        var finished = 0;
        queue.onAutoOpenFinishEvent += () => finished++;

        queue.AddUI(UINameEnum.SignIn, null, 0);
        queue.AddUI(UINameEnum.OfflineReward, "away", -10);
        // The panel is already queued, so this call changes neither its parameter nor its
        // priority. It would otherwise tie at -100 and open with "again", but it later opens
        // second with "away". That is why five calls leave four panels waiting.
        queue.AddUI(UINameEnum.OfflineReward, "again", -100);
        queue.AddUI(UINameEnum.AntiAddictionNotifyUI, null, -100);
        queue.AddUI(UINameEnum.Shop, null, 0);
        Assert.Equal(4, queue.waitUICount);
        queue.RemoveUI(UINameEnum.Shop);

        // Focus on the main page is not enough by itself: nothing opens until the scene has been
        // entered as well.
        ui.Focus(UINameEnum.MainUI);
        Assert.Empty(ui.Opened);
        world.Enter();
        Assert.Equal(["AntiAddictionNotifyUI  Synchro"], ui.Opened);
        // Each close puts the focus on the main page, so the first opens OfflineReward and the
        // second opens SignIn. Shop was removed and does not appear. SignIn is still open
        // afterwards, so the queue has not finished yet.
        ui.CloseUI(UINameEnum.AntiAddictionNotifyUI, SwitchUIStyleEnum.Synchro);
        ui.CloseUI(UINameEnum.OfflineReward, SwitchUIStyleEnum.Synchro);
        Assert.Equal(["AntiAddictionNotifyUI  Synchro", "OfflineReward away Synchro", "SignIn  Synchro"], ui.Opened);
        Assert.Equal(0, finished);

        // With nothing left to open, the focus coming back ends the run and raises the finish
        // event once.
        ui.CloseUI(UINameEnum.SignIn, SwitchUIStyleEnum.Synchro);
        Assert.True(queue.finish);
        Assert.Equal(1, finished);
        // A finished queue takes no more panels, so the count stays at zero.
        queue.AddUI(UINameEnum.SignIn, null, 0);
        Assert.Equal(0, queue.waitUICount);
    }

    [Fact]
    public void An_empty_queue_finishes_as_soon_as_the_player_enters_onto_the_main_page()
    {
        using var rt = new GameTestRuntime();
        var ui = new RecordingUIControl();
        // The focus is set before the queue exists, so the queue has to read the current focus
        // when the scene is entered and cannot rely on a change event.
        ui.Focus(UINameEnum.MainUI);
        var world = new EnteringWorld();
        var queue = new LoginAutoOpenControl(ui, world);
        var finished = 0;
        queue.onAutoOpenFinishEvent += () => finished++;

        world.Enter();
        Assert.Equal(1, finished);
        // After disposal another scene entry must not raise the finish event again.
        queue.Dispose();
        world.Enter();
        Assert.Equal(1, finished);
    }

    [Fact]
    public void The_opener_opens_on_the_current_map_at_once_waits_for_another_map_and_refuses_a_locked_one()
    {
        using var rt = new GameTestRuntime();
        var ui = new RecordingUIControl();
        var world = new EnteringWorld();
        // HuaNan is both current and unlocked, HuaDong is only unlocked, and XiNan is neither.
        // These give the three outcomes below: open now, switch first, refuse.
        var maps = new FakeMapModel { currentMap = "HuaNan" };
        maps.Unlocked.UnionWith(["HuaNan", "HuaDong"]);
        var opener = new CrossSceneOpenUI(ui, world, maps);

        opener.OpenUI("HuaNan", UINameEnum.Shop, 1);
        Assert.Equal(["Shop 1 Synchro"], ui.Opened);
        Assert.Empty(world.Selected);

        opener.OpenUI("XiNan", UINameEnum.Map, null);
        Assert.Empty(world.Selected);
        Assert.True(rt.Logs.Contains("CrossSceneOpenUI.OpenUI: XiNan not lock"));

        // An unlocked map that is not the current one is selected, and the whole list is held
        // back, so the recorder still has just the Shop line.
        opener.OpenUI("HuaDong", [(UINameEnum.Map, null), (UINameEnum.CityDetail, "Suzhou")]);
        Assert.Equal(["HuaDong"], world.Selected);
        Assert.Single(ui.Opened);

        // The new map's own opener starts last in its scene and opens the list there, once.
        new CrossSceneOpenUI(ui, world, maps).Initialize();
        Assert.Equal(["Shop 1 Synchro", "Map  Synchro", "CityDetail Suzhou Synchro"], ui.Opened);
        // The stored list is removed once it has been opened, so a further opener starting up
        // finds nothing and the count stays at three.
        Assert.False(CacheStore.HasKey(CrossSceneOpenUI.CacheKey));
        new CrossSceneOpenUI(ui, world, maps).Initialize();
        Assert.Equal(3, ui.Opened.Count);
    }

    /// <summary>A map's own service, started in the same scope.</summary>
    sealed class MapService(RecordingUIControl ui) : IInitializable
    {
        public void Initialize() => ui.Opened.Add("map service started");
    }

    /// <summary>
    /// MapService is bound after the common installer, yet its start must still be logged before
    /// the panel opens. Binding order alone would not guarantee that, so the opener has to keep its
    /// late place among the initialisable services.
    /// </summary>
    [Fact]
    public void Panels_asked_for_across_a_switch_open_after_every_other_service_of_the_new_map_scene()
    {
        using var rt = new GameTestRuntime();
        var app = ProjectContext.Start(new ProjectContextInstaller { InstallSettings = new GameSettingsInstaller(ContentFolder.Locate()).Install });
        var ui = new RecordingUIControl();
        var world = new EnteringWorld();
        var maps = new FakeMapModel { currentMap = "HuaDong" };
        AccountLocalStore.SetUserId("player");
        var main = app.CreateChild(c =>
        {
            Tarnwick.Game.Scenes.MainSceneBindings.Install(c);
            new SystemServiceInstaller().InstallBindings(c);
            c.BindInstance<IMapSwitchModel>(maps);
            c.BindInstance<IGameWorld>(world);
        }, new SceneObject("Main"));
        // Puts a request in the store as if the previous map had left it, before the level scope
        // that will consume it is built.
        CacheStore.SetCacheObject<List<(UINameEnum, object?)>>(CrossSceneOpenUI.CacheKey, [(UINameEnum.Map, null)]);

        var level = main.CreateChild(c =>
        {
            c.BindInstance<IUIControl>(ui);
            // Bound a second time under its concrete type, because MapService asks for
            // RecordingUIControl and not for the interface.
            c.BindInstance(ui);
            c.BindInstance(new SceneObject("Brain").AddComponent(new CameraControl { brain = new CameraBrain() }));
            new CommonLevelSceneInstaller().InstallBindings(c);
            c.Bind(typeof(MapService), typeof(IInitializable)).To<MapService>().AsSingle();
        }, new SceneObject("Level"));

        Assert.Equal(["map service started", "Map  Synchro"], ui.Opened);
        Assert.IsType<LoginAutoOpenControl>(level.Resolve<ILoginAutoOpenControl>());
        level.Dispose();
    }
}
