/*
 * Holds a queue of panels sorted by priority and opens them one at a time, paced by the focus
 * coming back to the main UI. Entering a scene hooks the focus event; each time MainUI has the
 * focus, the head of the queue is opened, or, when nothing is left, the finish event is raised.
 * Panels must be added before that point, because AddUI ignores them once finish is set.
 */
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.World;

namespace Tarnwick.Game.Framework.Loading;

/// <summary>
/// A map scene's start-of-play queue: the anti-addiction notice, the offline reward and the sign-in
/// come one after another once the player sees the scene, and later start-up work (the tutorial)
/// waits for the finish event.
/// </summary>
public sealed class LoginAutoOpenControl : ILoginAutoOpenControl, IDisposable
{
    public readonly record struct UIInfo(UINameEnum uiName, object? param, int priority);

    readonly List<UIInfo> uiList = new();
    readonly IUIControl uiCtl;
    readonly IGameWorld gameWorld;
    readonly Action<QMSceneInfo> enterScene;
    readonly Action<UINameEnum> focusChanged;
    bool listeningFocus;

    public LoginAutoOpenControl(IUIControl uiCtl, IGameWorld gameWorld)
    {
        this.uiCtl = uiCtl;
        this.gameWorld = gameWorld;
        enterScene = OnEnterSceneCB;
        focusChanged = OnChangeForceCB;
        gameWorld.onEnterSceneEvent += enterScene;
    }

    public event Action? onAutoOpenFinishEvent;

    public int waitUICount => uiList.Count;
    public bool finish { get; private set; }

    /// <summary>The queued panels in the order they will open.</summary>
    public IReadOnlyList<UIInfo> queued => uiList;

    /// <summary>
    /// A panel already queued keeps its first param and priority. The new one goes before the first
    /// entry with a higher number, so equal priorities open in order of arrival: with 1, 3 queued,
    /// 2 lands at index 1 and another 3 at the end.
    /// </summary>
    public void AddUI(UINameEnum uiName, object? param, int priority)
    {
        if (finish) return;
        for (var i = 0; i < uiList.Count; i++)
            if (uiList[i].uiName == uiName) return;
        var at = uiList.Count;
        for (var i = 0; i < uiList.Count; i++)
        {
            if (uiList[i].priority <= priority) continue;
            at = i;
            break;
        }
        uiList.Insert(at, new UIInfo(uiName, param, priority));
    }

    public void RemoveUI(UINameEnum uiName) => uiList.RemoveAll(info => info.uiName == uiName);

    void OnEnterSceneCB(QMSceneInfo info)
    {
        if (!listeningFocus)
        {
            uiCtl.OnChangeForceEvent += focusChanged;
            listeningFocus = true;
        }
        // MainUI may already hold the focus, in which case no change event would start the queue.
        OnChangeForceCB(uiCtl.currentForceUI);
    }

    void OnChangeForceCB(UINameEnum uiName)
    {
        if (uiName != UINameEnum.MainUI) return;
        if (uiList.Count > 0)
        {
            var next = uiList[0];
            // Removed before OpenUI, so a focus change raised during that call can't open the same
            // panel again.
            uiList.RemoveAt(0);
            uiCtl.OpenUI(next.uiName, next.param, SwitchUIStyleEnum.Synchro);
            return;
        }
        Finish();
    }

    void Finish()
    {
        finish = true;
        StopListeningFocus();
        onAutoOpenFinishEvent?.Invoke();
    }

    void StopListeningFocus()
    {
        if (!listeningFocus) return;
        uiCtl.OnChangeForceEvent -= focusChanged;
        listeningFocus = false;
    }

    public void Dispose()
    {
        gameWorld.onEnterSceneEvent -= enterScene;
        StopListeningFocus();
    }
}
