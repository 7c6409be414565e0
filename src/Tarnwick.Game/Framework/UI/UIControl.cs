using System.Collections;
using System.Diagnostics;
using Tarnwick.Engine;
using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Timing;
using Log = Tarnwick.Engine.Diagnostics.Log;

namespace Tarnwick.Game.Framework.UI;

/// <summary>
/// The panel manager on the UI root. It registers every panel under the root when its scope
/// starts, then opens and closes them by name, one request at a time, applying the layer rules and
/// keeping track of the focus panel. A click mask covers the screen while a request runs.
/// </summary>
public sealed partial class UIControl : SceneComponentBase, IUIControl, IInitializable
{
    readonly Dictionary<UILayerEnum, UILayerInfo> layerConfigDict = new();
    readonly List<UILayerInfo> layerRows = new();
    readonly Dictionary<int, IBasePanelUI> uiDict = new();
    readonly Dictionary<UINameEnum, int> uiName2IDDict = new();
    readonly HashSet<int> activeUISet = new();
    readonly Dictionary<UILayerEnum, List<int>> uiPathDict = new();
    readonly List<IBasePanelUI> waitCloseUIList = new();
    readonly List<IBasePanelUI> waitShowUIList = new();
    readonly Queue<UIOptionCommand> optionQueue = new();
    readonly List<int> needCloseUIList = new();
    readonly Action<IBaseUI> showCompleteHandler;
    readonly Action<IBaseUI> hideCompleteHandler;

    // Requests run on their own token rather than on this component, so that a close queued while
    // scene control has switched the root off still runs to its end.
    readonly object routineOwner = new();
    readonly IdleWait loadingWait = new();
    bool hasInit;
    bool isBusy;
    int loadingUIID = -1;

    public UIControl()
    {
        showCompleteHandler = OnShowUICompleteHandler;
        hideCompleteHandler = OnHideUICompleteHandler;
    }

    /// <summary>The layer table.</summary>
    public required UIConfig uiConfig { get; init; }

    /// <summary>The panel the <see cref="SwitchUIStyleEnum.Loading"/> style puts up.</summary>
    public UINameEnum loadingUIName { get; init; } = UINameEnum.Loading;

    /// <summary>Seconds the loading panel stays up with the change made behind it.</summary>
    public float loadingIdleDuraction { get; init; } = 0.5f;

    /// <summary>Full-screen object that swallows taps while a request runs.</summary>
    public SceneObject? clickMask { get; init; }

    public event Action<UINameEnum>? OnShowUIEvent;
    public event Action<UINameEnum>? OnHideUIEvent;
    public event Action<UINameEnum>? OnChangeForceEvent;

    public UINameEnum currentForceUI { get; private set; } = UINameEnum.None;
    public SceneObject rootObject => SceneObject;
    public bool operationLockTap { get; set; } = true;

    /// <summary>True while a request is being carried out.</summary>
    public bool IsBusy => isBusy;

    /// <summary>Whether the named panel is open (visible, or hidden under the top of a recorded layer).</summary>
    public bool IsOpen(UINameEnum uiName) => uiName2IDDict.TryGetValue(uiName, out var id) && activeUISet.Contains(id);

    /// <summary>The open panels of a layer, bottom to top.</summary>
    public IReadOnlyList<UINameEnum> GetPath(UILayerEnum layer)
    {
        var names = new List<UINameEnum>();
        if (uiPathDict.TryGetValue(layer, out var path))
            foreach (var id in path) names.Add(uiDict[id].uiName);
        return names;
    }

    /// <summary>The registered panel of a name, for scene code that needs the view itself.</summary>
    public IBasePanelUI? GetPanel(UINameEnum uiName) =>
        uiName2IDDict.TryGetValue(uiName, out var id) ? uiDict[id] : null;

    // ---- registration -----------------------------------------------------------------------

    public void Initialize()
    {
        if (hasInit) return;
        hasInit = true;
        uiDict.Clear();
        activeUISet.Clear();
        uiName2IDDict.Clear();
        uiPathDict.Clear();
        layerConfigDict.Clear();
        layerRows.Clear();
        foreach (var row in uiConfig.uiLayerConfigArr)
        {
            if (uiPathDict.ContainsKey(row.layerName)) continue;
            layerConfigDict[row.layerName] = row;
            layerRows.Add(row);
            uiPathDict[row.layerName] = new List<int>();
        }
        foreach (var panel in SceneObject.GetComponentsInChildren<IBasePanelUI>(includeInactive: true)) Register(panel);
        if (uiName2IDDict.TryGetValue(loadingUIName, out var loadingId)) loadingUIID = loadingId;
        RefreshForceUI();
    }

    void Register(IBasePanelUI panel)
    {
        if (panel.uiName == UINameEnum.None)
        {
            Log.Warning("UIControl.Initialize UI " + panel.SceneObject.Name + " not UI Name");
            return;
        }
        if (uiDict.ContainsKey(panel.id))
        {
            Log.Warning($"UIControl.Initialize: UI id {panel.uiName}-{panel.id} already register.");
            return;
        }
        if (uiName2IDDict.ContainsKey(panel.uiName))
        {
            Log.Warning($"UIControl.Initialize: UI name {panel.uiName}-{panel.id} already register.");
            return;
        }
        // A panel whose layer has no row could never be placed; leave it out at once, by name.
        if (!uiPathDict.TryGetValue(panel.uiInfo.layer, out var path))
        {
            Log.Warning($"UIControl.Initialize: UI {panel.uiName} is in layer {panel.uiInfo.layer}, which the layer table lacks.");
            return;
        }
        uiDict[panel.id] = panel;
        uiName2IDDict[panel.uiName] = panel.id;
        if (!IsSwitchedOn(panel.SceneObject)) return;
        activeUISet.Add(panel.id);
        path.Add(panel.id);
    }

    // A scene's scope starts while its tree is still asleep, so "open" is read from the panels' own
    // switches up to the root rather than from whether they are awake yet.
    bool IsSwitchedOn(SceneObject panel)
    {
        for (Transform? t = panel.Transform; t != null; t = t.Parent)
        {
            if (!t.SceneObject.ActiveSelf) return false;
            if (t == Transform) return true;
        }
        return true;
    }

    // ---- requests ---------------------------------------------------------------------------

    public void OpenUI(UINameEnum uiName, object? param, SwitchUIStyleEnum openUIStyle)
    {
        Trace("[UIControl] [OpenUI] [Pre]: {0}", uiName);
        if (!SceneObject.ActiveSelf) return;
        optionQueue.Enqueue(new UIOptionCommand(uiName, param, openUIStyle, true));
        if (!isBusy) CheckExecuteCommand();
    }

    public void CloseUI(UINameEnum uiName, SwitchUIStyleEnum openUIStyle)
    {
        optionQueue.Enqueue(new UIOptionCommand(uiName, null, openUIStyle, false));
        if (!isBusy) CheckExecuteCommand();
    }

    /// <summary>Runs the next queued request unless one is running.</summary>
    public void CheckExecuteCommand()
    {
        if (optionQueue.Count == 0)
        {
            isBusy = false;
            return;
        }
        isBusy = true;
        var command = optionQueue.Dequeue();
        if (command.openOrClose) OpenUIHandle(command);
        else CloseUIHandle(command);
    }

    void OpenUIHandle(in UIOptionCommand command)
    {
        Trace("[UIControl] [OpenUIHandle] [Befor]: {0}", command.ui);
        if (!uiName2IDDict.TryGetValue(command.ui, out var id))
        {
            // A screen this scene lacks (or one still to be built) is no fault of the caller's: say so and carry on.
            Log.Warning($"[UIControl] [OpenUI]: no panel {command.ui} in this scene.");
            CheckExecuteCommand();
            return;
        }
        if (activeUISet.Contains(id))
        {
            CheckExecuteCommand();
            return;
        }
        var layer = layerConfigDict[uiDict[id].uiInfo.layer];
        RunRequest(OpenUIRoutine(id, command.parma, command.switchStyle, layer));
    }

    void CloseUIHandle(in UIOptionCommand command)
    {
        Trace("[UIControl] [Close] [Befor]: {0}", command.ui);
        if (!uiName2IDDict.TryGetValue(command.ui, out var id) || !activeUISet.Contains(id) || IsLastFullScreen(id))
        {
            CheckExecuteCommand();
            return;
        }
        var layer = layerConfigDict[uiDict[id].uiInfo.layer];
        RunRequest(CloseUIRoutine(id, command.switchStyle, layer));
    }

    // The main page under everything must not be closed away.
    bool IsLastFullScreen(int id) =>
        uiDict[id].uiInfo.layer == UILayerEnum.FullScreen
        && layerConfigDict.TryGetValue(UILayerEnum.FullScreen, out var row) && row.singleton
        && uiPathDict[UILayerEnum.FullScreen].Count <= 1;

    void RunRequest(IEnumerator body)
    {
        // The first step runs now, so an unanimated request is done before the call returns.
        Runtime.Current.Routines.Start(Guarded(body), routineOwner);
    }

    IEnumerator OpenUIRoutine(int id, object? param, SwitchUIStyleEnum style, UILayerInfo layer)
    {
        ChangeClickMaskState(true);
        switch (style)
        {
            case SwitchUIStyleEnum.None:
                OpenNone(id, param, layer);
                break;
            case SwitchUIStyleEnum.Loading:
                yield return OpenLoading(id, param, layer);
                break;
            case SwitchUIStyleEnum.Order:
                yield return OpenOrder(id, param, layer);
                break;
            case SwitchUIStyleEnum.Synchro:
                yield return OpenSynchro(id, param, layer);
                break;
        }
        if (EndsWithWaits("OpenUI")) yield break;
        Trace("[UIControl] [OpenUIHandle] [After]: {0}", uiDict[id].uiName);
        ChangeClickMaskState(false);
        CheckExecuteCommand();
    }

    IEnumerator CloseUIRoutine(int id, SwitchUIStyleEnum style, UILayerInfo layer)
    {
        ChangeClickMaskState(true);
        ClearWaitLists();
        switch (style)
        {
            case SwitchUIStyleEnum.None:
                CloseNone(id, layer);
                break;
            case SwitchUIStyleEnum.Loading:
                yield return CloseLoading(id, layer);
                break;
            case SwitchUIStyleEnum.Order:
                yield return CloseOrder(id, layer);
                break;
            case SwitchUIStyleEnum.Synchro:
                yield return CloseSynchro(id, layer);
                break;
        }
        RefreshForceUI();
        if (EndsWithWaits("CloseUI")) yield break;
        Trace("[UIControl] [Close] [After]: {0}", uiDict[id].uiName);
        ChangeClickMaskState(false);
        CheckExecuteCommand();
    }

    /// <summary>A panel whose completion never came: report it, then carry on with a clean slate.</summary>
    bool EndsWithWaits(string place)
    {
        if (waitShowUIList.Count > 0) Log.Error($"[UIControl] {place}: exit wait show ui.");
        else if (waitCloseUIList.Count > 0) Log.Error($"[UIControl] {place}: exit wait close ui.");
        else return false;
        Recover();
        return true;
    }

    void Recover()
    {
        ClearWaitLists();
        ChangeClickMaskState(false);
        CheckExecuteCommand();
    }

    /// <summary>Runs a request's routine so that an exception in any panel's hook ends only that request.</summary>
    IEnumerator Guarded(IEnumerator body)
    {
        var stack = new Stack<IEnumerator>();
        stack.Push(body);
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Exception(e, "[UIControl] request");
                Recover();
                yield break;
            }
            if (!moved)
            {
                stack.Pop();
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                stack.Push(nested);
                continue;
            }
            yield return top.Current;
        }
    }

    void ClearWaitLists()
    {
        foreach (var panel in waitShowUIList) panel.onShowCompleteEvent -= showCompleteHandler;
        foreach (var panel in waitCloseUIList) panel.onHideCompleteEvent -= hideCompleteHandler;
        waitShowUIList.Clear();
        waitCloseUIList.Clear();
    }

    protected override void OnDestroy()
    {
        Runtime.CurrentOrNull?.Routines.StopOwnedBy(routineOwner);
        optionQueue.Clear();
        ClearWaitLists();
        isBusy = false;
    }

    [Conditional("DEBUG")]
    static void Trace(string format, UINameEnum name) => Log.Debug(string.Format(format, name));

    /// <summary>A game-time wait that can be started again, so every loading request reuses one.</summary>
    sealed class IdleWait : IWait
    {
        double until;
        public IdleWait Restart(float seconds)
        {
            until = Time.Elapsed + seconds;
            return this;
        }
        public bool KeepWaiting => Time.Elapsed < until;
    }
}
