using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Injection;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Goals;

namespace Tarnwick.Game.Goals.Progress;

/// <summary>
/// The progress steps the account has reached and the functions they open. A tutorial may open a
/// step's functions for the time being before the step is reached; those openings are not stored.
/// With progress control off every configured step and function is open from the start.
/// </summary>
public sealed partial class GameProgressMgr : IInitializable
{
    readonly GameProgressSetting setting;
    readonly GameSetting gameSetting;
    readonly HashSet<string> unlockSteps = new(StringComparer.Ordinal);
    readonly HashSet<string> temporarySteps = new(StringComparer.Ordinal);
    readonly HashSet<GameProgressFunctionEnum> openFunctions = new();
    // The functions open for good: the stored list, or with control off every configured one (never stored).
    readonly List<GameProgressFunctionEnum> permanentFunctions = new();
    Store? store;

    public GameProgressMgr(GameProgressSetting setting, GameSetting gameSetting)
    {
        this.setting = setting;
        this.gameSetting = gameSetting;
    }

    /// <summary>Step ids unlocked for good.</summary>
    public IReadOnlySet<string> unlockStepSet => unlockSteps;

    /// <summary>Step ids opened for the time being.</summary>
    public IReadOnlySet<string> temporaryUnlockSet => temporarySteps;

    /// <summary>The functions open now.</summary>
    public IReadOnlySet<GameProgressFunctionEnum> unlockFunctionSet => openFunctions;

    /// <summary>(function, true) when it opened, (function, false) when a temporary opening closed it again.</summary>
    public event Action<GameProgressFunctionEnum, bool>? onUnlcokFunctionEvent;

    public void Initialize()
    {
        store = new Store();
        var version = store.GetVersion();
        if (version != Store.Version) Upgrade(version);
        temporarySteps.Clear();
        unlockSteps.Clear();
        openFunctions.Clear();
        permanentFunctions.Clear();
        if (gameSetting.enableGameProgressControl)
        {
            foreach (var id in store.GetUnlockSteps()) unlockSteps.Add(id);
            permanentFunctions.AddRange(store.GetUnlockFunctions());
            foreach (var function in permanentFunctions) openFunctions.Add(function);
            RecomputeOpenSet();
            foreach (var function in permanentFunctions) onUnlcokFunctionEvent?.Invoke(function, true);
            return;
        }
        foreach (var step in setting.setpArr)
        {
            unlockSteps.Add(step.id);
            foreach (var function in step.target.unlockFunction)
            {
                if (!permanentFunctions.Contains(function)) permanentFunctions.Add(function);
                openFunctions.Add(function);
                onUnlcokFunctionEvent?.Invoke(function, true);
            }
        }
    }

    /// <summary>Unlocks a step for good and opens its functions; a step already unlocked changes nothing.</summary>
    public void UnlockSetp(GameProgressStepInfo setpInfo)
    {
        if (unlockSteps.Contains(setpInfo.id)) return;
#if DEBUG
        Log.Info("[GameProgressMgr] [UnlockSetp] " + setpInfo.id);
#endif
        var stored = Stored;
        unlockSteps.Add(setpInfo.id);
        var steps = stored.GetUnlockSteps();
        steps.Add(setpInfo.id);
        stored.SetUnlockSteps(steps);
        var functions = setpInfo.target.unlockFunction;
        if (functions.Count > 0)
        {
            foreach (var function in functions)
            {
                if (permanentFunctions.Contains(function)) continue;
                openFunctions.Add(function);
                onUnlcokFunctionEvent?.Invoke(function, true);
                permanentFunctions.Add(function);
            }
            stored.SetUnlockFunctions(permanentFunctions);
        }
        RecomputeOpenSet();
    }

    /// <summary>Opens a step's functions until the manager is set up again; nothing for a step unlocked for good.</summary>
    public void AddTemporaryUnlockSetp(string stepId)
    {
        if (unlockSteps.Contains(stepId)) return;
        if (!temporarySteps.Add(stepId))
        {
            Log.Warning("GameProgressMgr.AddTemporaryUnlockSetp: Already Add Step(" + stepId + ")");
            return;
        }
        foreach (var function in StepFunctions(stepId))
            if (!openFunctions.Contains(function)) onUnlcokFunctionEvent?.Invoke(function, true);
        RecomputeOpenSet();
    }

    public void RemoveTemporaryUnlockSetp(string stepId)
    {
        if (!temporarySteps.Remove(stepId))
        {
            Log.Warning("GameProgressMgr.RemoveTemporaryUnlockSetp: Unadd Step(" + stepId + ")");
            return;
        }
        RecomputeOpenSet();
        foreach (var function in StepFunctions(stepId))
            if (!openFunctions.Contains(function)) onUnlcokFunctionEvent?.Invoke(function, false);
    }

    Store Stored => store ?? throw new InvalidOperationException("[GameProgressMgr] used before Initialize");

    // Open = what is open for good, joined with every temporary step's functions. With control off the
    // functions opened at start count as open for good although nothing is stored, so a temporary step
    // unknown to the table cannot close them.
    void RecomputeOpenSet()
    {
        openFunctions.IntersectWith(permanentFunctions);
        foreach (var id in temporarySteps)
            foreach (var function in StepFunctions(id))
                openFunctions.Add(function);
    }

    // A step missing from the table opens nothing; it is looked up quietly, the caller has been warned.
    List<GameProgressFunctionEnum> StepFunctions(string stepId)
    {
        foreach (var step in setting.setpArr)
            if (step.id == stepId) return step.target.unlockFunction;
        return [];
    }

    // Version 1 is the only layout so far; a save without a version simply gains one.
    void Upgrade(int fromVersion)
    {
        Log.Info("[GameProgressMgr] store version " + fromVersion + " -> " + Store.Version);
        Stored.SetVersion(Store.Version);
    }
}
