using System.Collections;
using System.Globalization;
using Tarnwick.Engine;
using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Storage;
using Tarnwick.Engine.Timing;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Framework.World;

/// <summary>
/// The one world object, in the main scene. It loads the current map's scene, switches maps behind
/// its own loading cover, shows a mini game over the hidden map scene and returns from it, keeps the
/// level scenes' controls by scene name, applies the frame-rate choice, turns the app's pause,
/// resume and quit notices into one pause event, and restarts the game after a long pause or to take
/// an imported save.
/// </summary>
public sealed class GameWorld : Component, IGameWorld, IInitializable
{
    /// <summary>Fired each time a map scene has finished loading (never for a mini game).</summary>
    public sealed class OpenMapSignle { }

    const int LoginSceneBuildIndex = 0;

    readonly Dictionary<string, ISceneControl> sceneControlDict = new(StringComparer.Ordinal);
    IMapSwitchModel? mapMgr;
    MapConfig? mapConfig;
    GameSetting? setting;
    SignalBus? signalBus;
    ISceneMute sceneMute = null!;
    SceneManager? scenes;
    bool isHightFrameSwitch;
    bool showLoaidngUIComplete;
    bool closeLoadingUIComplete;
    double pauseTimestamp = -1;
    bool subscribedToPanel;
    Action? restartForImport;

    /// <summary>The loading cover shown during switches: this scene's own instance, outside any station's panel root.</summary>
    public required IBaseUI loadingUI { get; init; }

    /// <summary>Least game time the cover stays up after the old scene began to unload; also the cap of the mini-game wait.</summary>
    public float switchSceneIdleDuraction { get; init; } = 0.15f;

    /// <summary>Least game time of the mini-game transitions.</summary>
    public float switchMiniGameIdleDuraction { get; init; } = 0.15f;

    /// <summary>A map switch or mini-game transition is running.</summary>
    public bool switchMapLock { get; private set; }

    /// <summary>The scene now in front: the map's, or the mini game's.</summary>
    public string curSceneName { get; private set; } = "";

    public IReadOnlyDictionary<string, ISceneControl> sceneControls => sceneControlDict;

    public event Action<bool>? onPauseGameEvent;
    public event Action<QMSceneInfo>? onOpenSceneEvent;
    public event Action<QMSceneInfo>? onEnterSceneEvent;

    public bool hightFrameSwitch
    {
        get => isHightFrameSwitch;
        set
        {
            if (value == isHightFrameSwitch) return;
            isHightFrameSwitch = value;
            LocalStore.SetInt(ConstValue.HIGHT_FRAME_SWITCH, value ? 1 : 0);
            ApplyFrameRate(value);
        }
    }

    void InitDP(IMapSwitchModel mapMgr, MapConfig mapConfig, GameSetting setting, SignalBus signalBus, ISceneMute sceneMute)
    {
        this.mapMgr = mapMgr;
        this.mapConfig = mapConfig;
        this.setting = setting;
        this.signalBus = signalBus;
        this.sceneMute = sceneMute;
        isHightFrameSwitch = LocalStore.GetInt(ConstValue.HIGHT_FRAME_SWITCH, 0) == 1;
        ApplyFrameRate(isHightFrameSwitch);
        var system = Runtime.Current.System<CameraSystem>();
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Screen Resolution: {0}x{1}", system.PixelWidth, system.PixelHeight));
    }

    public void Initialize()
    {
        restartForImport ??= RestartGame;
        AccountLocalStore.RestartForImport = restartForImport;
        var mapID = MapModel.currentMap;
        var sceneName = Config.mapSceneDict[mapID];
        scenes = Runtime.Current.Scenes;
        var load = scenes.LoadAsync(sceneName, LoadMode.Additive);
        curSceneName = sceneName;
        scenes.SceneUnloaded += OnSceneUnloaded;
        load.Completed += _ =>
        {
            signalBus?.Fire(new OpenMapSignle());
            Raise(onOpenSceneEvent, new QMSceneInfo(mapID, sceneName));
        };
    }

    protected override void Awake()
    {
        var app = Runtime.Current.App;
        app.Paused += OnApplicationPause;
        app.Quitting += OnApplicationQuit;
    }

    protected override void Start()
    {
        loadingUI.onShowCompleteEvent += OnLoadingShown;
        loadingUI.onHideCompleteEvent += OnLoadingHidden;
        subscribedToPanel = true;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(AccountLocalStore.RestartForImport, restartForImport)) AccountLocalStore.RestartForImport = null;
        if (scenes != null) scenes.SceneUnloaded -= OnSceneUnloaded;
        if (Runtime.CurrentOrNull is { } rt)
        {
            rt.App.Paused -= OnApplicationPause;
            rt.App.Quitting -= OnApplicationQuit;
        }
        if (!subscribedToPanel) return;
        loadingUI.onShowCompleteEvent -= OnLoadingShown;
        loadingUI.onHideCompleteEvent -= OnLoadingHidden;
    }

    public void PauseGame() => Time.TimeScale = 0f;

    public void ContinueGame() => Time.TimeScale = 1f;

    /// <summary>Empties the process cache and starts again from the login scene; the whole-app scope lives on.</summary>
    public void RestartGame()
    {
        CacheStore.DeleteAll();
        // A restart from a paused tutorial would otherwise keep time still and the loading would never end.
        Time.TimeScale = 1f;
        Runtime.Current.Scenes.LoadAsync(LoginSceneBuildIndex, LoadMode.Single);
    }

    public void SelectMap(string mapID)
    {
        if (mapID == MapModel.currentMap || switchMapLock || !MapModel.IsMapUnlocked(mapID)) return;
        switchMapLock = true;
        StartRoutine(SwitchMap(mapID));
    }

    public void OpenMinigameScene(MiniGameType gameType)
    {
        if (switchMapLock) return;
        var name = gameType.ToString();
        var sceneName = FindBuildScene(name);
        if (sceneName == null)
        {
            Log.Error("The game scene: " + name + ", does not exist");
            return;
        }
        switchMapLock = true;
        // Mini games run at 60 frames per second; the player's stored choice stays as it is.
        ApplyFrameRate(true);
        StartRoutine(MiniGameTransition(sceneName, switchMiniGameIdleDuraction, unload: false));
    }

    public void ReturnMapByMinigame()
    {
        ApplyFrameRate(isHightFrameSwitch);
        StartRoutine(MiniGameTransition(Config.mapSceneDict[MapModel.currentMap], switchMiniGameIdleDuraction, unload: true));
    }

    public void RegisterSceneControl(ISceneControl control)
    {
        var name = control.scene.Name;
        if (!sceneControlDict.TryAdd(name, control))
            Log.Error("GameWorld.RegisterSceneControl: already register scene (" + name + ")");
    }

    public void UnregisterSceneControl(ISceneControl control) => sceneControlDict.Remove(control.scene.Name);

    IEnumerator SwitchMap(string mapID)
    {
        yield return null;
        yield return ShowLoading();
        var start = Time.Elapsed;
        UnloadScene(curSceneName);

        MapModel.SetCurrentMapID(mapID);
        curSceneName = Config.mapSceneDict[mapID];
        yield return Runtime.Current.Scenes.LoadAsync(curSceneName, LoadMode.Additive);
        signalBus?.Fire(new OpenMapSignle());
        var info = new QMSceneInfo(mapID, curSceneName);
        Raise(onOpenSceneEvent, info);
        CollectLeftScene();

        var wait = switchSceneIdleDuraction - (float)(Time.Elapsed - start);
        if (wait > 0f) yield return new WaitSeconds(wait);

        closeLoadingUIComplete = false;
        loadingUI.Hide(false);
        while (!closeLoadingUIComplete) yield return null;
        Raise(onEnterSceneEvent, info);
        FoldSave();
        switchMapLock = false;
    }

    IEnumerator MiniGameTransition(string targetScene, float wait, bool unload)
    {
        yield return null;
        yield return ShowLoading();
        var start = Time.Elapsed;
        if (unload) UnloadScene(curSceneName);
        else if (sceneControlDict.TryGetValue(curSceneName, out var hidden))
        {
            hidden.SetRenderState(false);
            sceneMute.MuteScene(hidden.scene);
        }

        curSceneName = targetScene;
        var info = new QMSceneInfo("", targetScene);
        if (!sceneControlDict.TryGetValue(targetScene, out var shown))
        {
            yield return Runtime.Current.Scenes.LoadAsync(targetScene, LoadMode.Additive);
            Raise(onOpenSceneEvent, info);
        }
        else
        {
            shown.SetRenderState(true);
            sceneMute.UnmuteScene(shown.scene);
        }
        if (unload) CollectLeftScene();

        var left = Math.Clamp(wait - (float)(Time.Elapsed - start), 0f, switchSceneIdleDuraction);
        if (left > 0f) yield return new WaitSeconds(left);

        closeLoadingUIComplete = false;
        loadingUI.Hide(false);
        Raise(onEnterSceneEvent, info);
        while (!closeLoadingUIComplete) yield return null;
        switchMapLock = false;
    }

    /// <summary>
    /// The scene just left is garbage now, most of it old enough to wait for a full collection. Taking
    /// it while the loading cover is still up keeps that pause out of play and the heap at its level.
    /// </summary>
    static void CollectLeftScene() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);

    IEnumerator ShowLoading()
    {
        showLoaidngUIComplete = false;
        closeLoadingUIComplete = false;
        loadingUI.Show(false);
        while (!showLoaidngUIComplete) yield return null;
    }

    void OnLoadingShown(IBaseUI _) => showLoaidngUIComplete = true;
    void OnLoadingHidden(IBaseUI _) => closeLoadingUIComplete = true;

    void OnSceneUnloaded(Scene scene)
    {
        if (scene.BuildIndex != LoginSceneBuildIndex) return;
        Raise(onEnterSceneEvent, new QMSceneInfo(MapModel.currentMap, curSceneName));
        FoldSave();
    }

    /// <summary>The station is up: the save file catches up with its journal, so the file alone holds the game.</summary>
    static void FoldSave() => Runtime.Current.FindSystem<StorageSystem>()?.RequestFold();

    void OnApplicationPause(bool paused)
    {
        var now = Time.RealtimeSinceStartup;
        Log.Debug(string.Format(CultureInfo.InvariantCulture, "[GameWorld] pause {0} at {1:0.###}", paused, now));
        if (paused)
        {
            Raise(onPauseGameEvent, true);
            pauseTimestamp = now;
            return;
        }
        // Only a pause that was seen can be long: a resume without one never restarts.
        var pausedAt = pauseTimestamp;
        pauseTimestamp = -1;
        var limit = Setting.pauseRestarDuractionSecond;
        if (limit > 0f && pausedAt >= 0 && now > pausedAt + limit)
        {
            RestartGame();
            return;
        }
        Raise(onPauseGameEvent, false);
    }

    void OnApplicationQuit() => Raise(onPauseGameEvent, true);

    static void ApplyFrameRate(bool high)
    {
        Time.TargetFrameRate = high ? 60 : 30;
        Log.Info(high ? "Hight Frame: Enable" : "Hight Frame: Unenable");
    }

    static string? FindBuildScene(string name)
    {
        var scenes = Runtime.Current.Scenes;
        for (var i = 0; i < scenes.BuildCount; i++)
        {
            var candidate = scenes.NameAt(i);
            if (candidate.Contains(name, StringComparison.Ordinal)) return candidate;
        }
        return null;
    }

    static void UnloadScene(string name)
    {
        var scenes = Runtime.Current.Scenes;
        if (scenes.GetByName(name) is { } scene) scenes.Unload(scene);
    }

    // A listener that throws must not leave a switch half done behind the loading cover.
    static void Raise<T>(Action<T>? handler, T value)
    {
        if (handler == null) return;
        foreach (var d in handler.GetInvocationList())
        {
            try { ((Action<T>)d)(value); }
            catch (Exception e) { Log.Exception(e, "[GameWorld] event listener"); }
        }
    }

    IMapSwitchModel MapModel => mapMgr ?? throw new InvalidOperationException("GameWorld was never injected");
    MapConfig Config => mapConfig ?? throw new InvalidOperationException("GameWorld was never injected");
    GameSetting Setting => setting ?? throw new InvalidOperationException("GameWorld was never injected");
}
