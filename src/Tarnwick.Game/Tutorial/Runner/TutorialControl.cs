/*
 * Picks one tutorial at a time and feeds its phases to the command director as flat command
 * arrays. Once the enable trigger passes, the tutorials that meet their conditions are told to
 * listen; their reports queue up until Update picks one, stops all listening and plays its first
 * or saved phase. The director's completeEvent then leads to the next phase or, after the last,
 * marks the tutorial complete and starts a new round of listening. InitDP must come before
 * registration and Start, because both use the services it stores.
 */
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Data.Config.Tutorial;
using Tarnwick.Game.Data.Config.Tutorial.Commands;
using Tarnwick.Game.Map;
using Tarnwick.Game.Shop.AdDiamonds;
using Tarnwick.Game.Tutorial.Store;

namespace Tarnwick.Game.Tutorial.Runner;

/// <summary>
/// Decides which tutorial runs and drives it phase by phase. Specific tutorials register here and,
/// while listened for, report when their moment comes; of those reported in one frame the earliest
/// script wins, and the rest are offered again once it is done. One runner lives in each station.
/// </summary>
public sealed class TutorialControl : Component, IUpdate, IRunningTutorial
{
    readonly Dictionary<string, ISpecificTutorial> tutorialDict = new(StringComparer.Ordinal);
    readonly List<string> registrationOrder = new();
    /// <summary>
    /// Holds the names in listenOrder, to refuse duplicates; the two are filled and emptied
    /// together.
    /// </summary>
    readonly HashSet<string> tutorialListenSet = new(StringComparer.Ordinal);
    readonly List<ISpecificTutorial> listenOrder = new();
    readonly List<ISpecificTutorial> triggerList = new();
    readonly List<TutorialInfo> scratch = new();

    ITutorialSetting setting = null!;
    ICommandDirector director = null!;
    ITutorialMgr tutorialMgr = null!;
    ITutorialEnableTrigger enableTrigger = null!;
    IMapManage mapManage = null!;
    bool initialised;
    /// <summary>
    /// Set when the module is disabled or a saved tutorial has no registered class. Update still
    /// cancels listening and empties the reports, but starts nothing.
    /// </summary>
    bool off;

    public string? curTutorialName { get; private set; }

    string IRunningTutorial.curTutorialName => curTutorialName ?? "";
    /// <summary>
    /// Index of the phase to play next, so while a phase runs it is one past it. Setting it to the
    /// phase count from outside makes the running phase the last.
    /// </summary>
    public int tutorialIndex { get; set; }
    public TutorialInfo? tutorialInfo { get; private set; }

    /// <summary>The tutorials being listened for, for tests and the tour.</summary>
    public IReadOnlyCollection<string> listening => tutorialListenSet;

    public void InitDP(ITutorialSetting setting, ICommandDirector director, ITutorialMgr tutorialMgr, ITutorialEnableTrigger enableTrigger, IMapManage mapManage)
    {
        this.setting = setting;
        this.director = director;
        this.tutorialMgr = tutorialMgr;
        this.enableTrigger = enableTrigger;
        this.mapManage = mapManage;
    }

    protected override void Start()
    {
        if (enableTrigger.pass) InitializeTutorial();
        else enableTrigger.onPassEvent += OnPassCB;
    }

    void OnPassCB()
    {
        enableTrigger.onPassEvent -= OnPassCB;
        InitializeTutorial();
    }

    void InitializeTutorial()
    {
        if (initialised) return;
        initialised = true;
        // With the module disabled the director is not hooked and nobody listens; registration is
        // refused by the same test.
        if (!tutorialMgr.enableModule)
        {
            off = true;
            return;
        }
        director.completeEvent += GuidComplete;
        // Each tutorial with saved progress must be registered by now; one missing name turns the
        // runner off for this station instead of starting others ahead of it.
        foreach (var (name, index) in tutorialMgr.recurTutorialDataDict)
        {
            if (tutorialDict.ContainsKey(name)) continue;
            Log.Warning("TutorialControl.Initialize: Recur Tutorial Control Miss" + $"(TutorialName:({name}), index:({index}))");
            off = true;
            return;
        }
        OnTutorialStartOrListenHandle();
    }

    /// <summary>
    /// A second tutorial with the same class name is refused and the first one stays. One
    /// registered after a listening round has begun is first considered in the next round.
    /// </summary>
    public void RegisterSpecificTutorial(ISpecificTutorial tutorial)
    {
        if (!tutorialMgr.enableModule) return;
        if (!tutorialDict.TryAdd(tutorial.tutorialClass, tutorial))
        {
            Log.Warning("TutorialControl.RegisterSpecificTutorial: already contains (" + tutorial.tutorialClass + ")");
            return;
        }
        registrationOrder.Add(tutorial.tutorialClass);
    }

    public void TriggerTutorial(ISpecificTutorial tutorial) => triggerList.Add(tutorial);

    void OnTutorialStartOrListenHandle()
    {
        LogDebug("[TutorialCtl].StartOrListenHandle");
        scratch.Clear();
        var map = mapManage.currentMap;
        foreach (var name in registrationOrder)
        {
            var info = setting.GetTutorialConfig(name);
            // A tutorial without an enable condition is not offered at all, nor is one already
            // completed.
            if (info?.enableCondition is not { } condition || tutorialMgr.HasCompleteGuide(name)) continue;
            // One completed conflicting tutorial is enough to rule this one out, while the front
            // tutorials below must all be complete. A missing or empty list blocks nothing in
            // either test, and a missing or empty map set allows every map.
            if (AnyComplete(condition.conflictTutorial)) continue;
            if (condition.mapSet is { Count: > 0 } maps && !maps.Contains(map)) continue;
            if (!AllComplete(condition.frontTutorial)) continue;
            scratch.Add(info);
        }
        // Lower numbers listen first. List.Sort is not stable, so tutorials of equal priority have
        // no fixed order.
        scratch.Sort(static (a, b) => a.priority.CompareTo(b.priority));
        tutorialListenSet.Clear();
        listenOrder.Clear();
        foreach (var info in scratch)
        {
            if (!tutorialDict.TryGetValue(info.tutorialClass, out var tutorial) || !tutorialListenSet.Add(info.tutorialClass)) continue;
            listenOrder.Add(tutorial);
            tutorial.StartListen();
        }
        scratch.Clear();
    }

    bool AnyComplete(string[]? names)
    {
        if (names == null) return false;
        foreach (var n in names)
            if (tutorialMgr.HasCompleteGuide(n)) return true;
        return false;
    }

    bool AllComplete(string[]? names)
    {
        if (names == null) return true;
        foreach (var n in names)
            if (!tutorialMgr.HasCompleteGuide(n)) return false;
        return true;
    }

    public void Update()
    {
        if (triggerList.Count == 0) return;
        ISpecificTutorial? chosen = null;
        var best = int.MaxValue;
        foreach (var t in triggerList)
        {
            var priority = setting.GetTutorialConfig(t.tutorialClass)?.priority ?? int.MaxValue;
            // The smallest priority wins and a tie keeps the earlier report: with 30, 10, 10 the
            // second is chosen. The null test lets the first report in even when a missing config
            // gives it int.MaxValue.
            if (chosen != null && priority >= best) continue;
            chosen = t;
            best = priority;
        }
        // Listening ends before the queue is emptied, so a report raised by CancelListen is
        // dropped too. The queue is emptied before anything runs, because a tutorial that finishes
        // at once starts a new round whose reports must last until the next Update.
        CleanTutorialListen();
        triggerList.Clear();
        if (chosen == null || off || curTutorialName != null) return;

        // The name and info are set before any play: a list whose commands all finish at once
        // raises completeEvent inside Play, and GuidComplete ignores it while either is null.
        curTutorialName = chosen.tutorialClass;
        tutorialInfo = setting.GetTutorialConfig(chosen.tutorialClass);
        if (tutorialInfo == null)
        {
            FinishWithoutScript(chosen, "has no script");
            return;
        }
        if (tutorialMgr.recurTutorialDataDict.TryGetValue(chosen.tutorialClass, out var saved))
        {
            tutorialIndex = saved;
            chosen.Init(saved);
            RestartGuide(chosen);
        }
        else
        {
            tutorialIndex = 0;
            chosen.Init(0);
            StartGuide(chosen);
        }
    }

    void StartGuide(ISpecificTutorial tutorial)
    {
        LogDebug("[TutorialCtl] [StartGuid] " + tutorial.tutorialClass);
        tutorialMgr.StartTutorial(tutorial.tutorialClass);
        if (tutorialInfo!.scrpits.Count == 0)
        {
            FinishWithoutScript(tutorial, "has no phases");
            return;
        }
        var phase = tutorialInfo.scrpits[0];
        // Moved on before Play, which may re-enter GuidComplete. With two phases, phase 0 plays
        // with the index at 1, phase 1 with it at 2, and the next completion finds 2 < 2 false and
        // ends the tutorial.
        tutorialIndex = 1;
        Play(tutorial, phase, tutorial.RedirectStartScriptPhase(false), TutorialSceneInfo.SCRIPT_SCRIPT_LIST_NAME);
    }

    void RestartGuide(ISpecificTutorial tutorial)
    {
        // The saved index names the phase to replay: with three phases 0 to 2 are accepted, and 3
        // ends the tutorial as complete.
        if (tutorialIndex < 0 || tutorialIndex >= tutorialInfo!.scrpits.Count)
        {
            FinishWithoutScript(tutorial, $"resumes at phase {tutorialIndex}, past its last");
            return;
        }
        var phase = tutorialInfo.scrpits[tutorialIndex];
        tutorialIndex++;
        Play(tutorial, phase, tutorial.RedirectStartScriptPhase(true), TutorialSceneInfo.RESTART_SCRIPT_NAME);
    }

    void Play(ISpecificTutorial tutorial, TutorialSceneInfo phase, string? entry, string fixedEntry)
    {
        List<ICommand>? script = null;
        // The tutorial's own entry is tried first; a null or unknown name falls back to the fixed
        // entry, and the tutorial is skipped when that is missing too.
        if (entry != null) script = phase.otherEnterScriptDict.GetValueOrDefault(entry);
        script ??= phase.otherEnterScriptDict.GetValueOrDefault(fixedEntry);
        if (script == null)
        {
            FinishWithoutScript(tutorial, $"phase {phase.index} has no \"{fixedEntry}\"");
            return;
        }
        director.Play(Compose(script, phase.commonScriptList));
    }

    static ICommand[] Compose(List<ICommand> script, List<ICommand>? common)
    {
        // The common commands follow the script's own: 4 and 2 give an array of 6, with the common
        // ones from index 4.
        var list = new ICommand[script.Count + (common?.Count ?? 0)];
        script.CopyTo(list);
        common?.CopyTo(list, script.Count);
        return list;
    }

    void GuidComplete()
    {
        // Ignores a list that ends while no tutorial is running.
        if (curTutorialName == null || tutorialInfo == null) return;
        if (tutorialIndex < tutorialInfo.scrpits.Count)
        {
            var phase = tutorialInfo.scrpits[tutorialIndex];
            tutorialIndex++;
            // Later phases use scriptScriptList directly; redirects and the restart entry apply
            // just to the first phase played.
            if (phase.scriptScriptList is { } script) director.Play(Compose(script, phase.commonScriptList));
            else FinishWithoutScript(tutorialDict[curTutorialName], $"phase {phase.index} has no \"{TutorialSceneInfo.SCRIPT_SCRIPT_LIST_NAME}\"");
            return;
        }
        var name = curTutorialName;
        if (tutorialDict.TryGetValue(name, out var tutorial)) tutorial.CompleteGuid();
        // Completion is recorded and the running state cleared before the new round, which tests
        // HasCompleteGuide to decide who may listen.
        tutorialMgr.CompleteGuide(name);
        ClearRunning();
        OnTutorialStartOrListenHandle();
    }

    /// <summary>
    /// A script the runner cannot follow: it is reported by name and phase and counted as done, so the
    /// player is never left waiting on it. The content check stops such a script before it ships.
    /// </summary>
    void FinishWithoutScript(ISpecificTutorial tutorial, string why)
    {
        Log.Error($"[TutorialControl] tutorial \"{tutorial.tutorialClass}\" {why}; it is skipped.");
        // Counting it as complete also satisfies tutorials that need it in front and rules out
        // those in conflict with it. CompleteGuid is not called on this path.
        tutorialMgr.CompleteGuide(tutorial.tutorialClass);
        ClearRunning();
        OnTutorialStartOrListenHandle();
    }

    void ClearRunning()
    {
        curTutorialName = null;
        tutorialInfo = null;
        tutorialIndex = 0;
    }

    void CleanTutorialListen()
    {
        foreach (var tutorial in listenOrder) tutorial.CancelListen();
        listenOrder.Clear();
        tutorialListenSet.Clear();
    }

    protected override void OnDestroy()
    {
        CleanTutorialListen();
        if (initialised && !off) director.completeEvent -= GuidComplete;
        enableTrigger.onPassEvent -= OnPassCB;
    }

    [System.Diagnostics.Conditional("DEBUG")]
    static void LogDebug(string line) => Log.Debug(line);
}
