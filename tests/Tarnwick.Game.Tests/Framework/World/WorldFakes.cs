using System.Collections;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Timing;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.World;

namespace Tarnwick.Game.Tests.Framework.World;

/// <summary>The map model as far as the world object sees it.</summary>
public sealed class FakeMapModel : IMapSwitchModel
{
    /// <summary>
    /// Filled directly by the test. Matching is ordinal, so "huanan" does not unlock "HuaNan".
    /// </summary>
    public readonly HashSet<string> Unlocked = new(StringComparer.Ordinal);
    public string currentMap { get; set; } = "";
    public void SetCurrentMapID(string mapID) => currentMap = mapID;
    public bool IsMapUnlocked(string mapID) => Unlocked.Contains(mapID);
}

/// <summary>A panel manager that only keeps its root and lets a test move the focus.</summary>
public sealed class FakeUIControl(SceneObject root) : IUIControl
{
    /// <summary>
    /// The empty accessors drop subscribers, so show and hide are never reported;
    /// OnChangeForceEvent is the one event here that fires.
    /// </summary>
    public event Action<UINameEnum>? OnShowUIEvent { add { } remove { } }
    public event Action<UINameEnum>? OnHideUIEvent { add { } remove { } }
    public event Action<UINameEnum>? OnChangeForceEvent;
    public UINameEnum currentForceUI { get; private set; } = UINameEnum.MainUI;
    public SceneObject rootObject => root;
    public bool operationLockTap { get; set; }
    public void CloseUI(UINameEnum uiName, SwitchUIStyleEnum openUIStyle) { }
    public void OpenUI(UINameEnum uiName, object? param, SwitchUIStyleEnum openUIStyle) { }

    /// <summary>
    /// The property changes before the event is raised, so a handler that reads currentForceUI
    /// already sees the new panel.
    /// </summary>
    public void Focus(UINameEnum uiName)
    {
        currentForceUI = uiName;
        OnChangeForceEvent?.Invoke(uiName);
    }
}

public sealed class FakeSceneMute : ISceneMute
{
    /// <summary>
    /// A set of names, not a counter: muting a scene twice is undone by a single unmute.
    /// </summary>
    public readonly HashSet<string> Muted = new(StringComparer.Ordinal);
    public void MuteScene(Scene scene) => Muted.Add(scene.Name);
    public void UnmuteScene(Scene scene) => Muted.Remove(scene.Name);
}

/// <summary>A show and hide animation that takes a fixed time of game time.</summary>
public sealed class TimedUIAction : BaseUIAction
{
    public float Seconds { get; init; } = 0.1f;
    public override void ShowAction() => StartRoutine(After(true));
    public override void HideAction() => StartRoutine(After(false));

    IEnumerator After(bool show)
    {
        // Completion is reported only after the wait, so callers must cope with a panel that is
        // still animating.
        yield return new WaitSeconds(Seconds);
        if (show) TriggerShowCompleteHandle();
        else TriggerHideCompleteHandle();
    }
}

public sealed class TestLoadingPanel : BasePanelUI;

/// <summary>A world object that only keeps the scene controls registered with it.</summary>
public sealed class RecordingWorld : IGameWorld
{
    /// <summary>
    /// Keeps registration order and duplicates; unregistering removes the first match only.
    /// </summary>
    public readonly List<ISceneControl> Registered = new();
    public bool hightFrameSwitch { get; set; }
    public event Action<bool>? onPauseGameEvent { add { } remove { } }
    public event Action<QMSceneInfo>? onOpenSceneEvent { add { } remove { } }
    public event Action<QMSceneInfo>? onEnterSceneEvent { add { } remove { } }
    public void PauseGame() { }
    public void RestartGame() { }
    public void ContinueGame() { }
    public void SelectMap(string mapID) { }
    public void OpenMinigameScene(Tarnwick.Game.Data.Config.Map.MiniGameType gameType) { }
    public void ReturnMapByMinigame() { }
    public void RegisterSceneControl(ISceneControl control) => Registered.Add(control);
    public void UnregisterSceneControl(ISceneControl control) => Registered.Remove(control);
}
