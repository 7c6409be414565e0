/*
 * Forwards timer requests to one statically held ITimerMgr, so that code without a manager of its
 * own can schedule. Init has to run first: until then a call only logs a warning, and the two
 * registering methods return null, so callers must treat the returned ITimer as optional.
 */
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Framework.Timers;

/// <summary>The static face of the timer service, set once by the whole-app installer.</summary>
public static class TimerUtil
{
    public static ITimerMgr? timerMgr { get; private set; }

    /// <summary>
    /// Swaps the held manager without cancelling timers on the previous one; null returns the class
    /// to its uninitialised state, where calls only warn.
    /// </summary>
    public static void Init(ITimerMgr? mgr) => timerMgr = mgr;

    public static ITimer? Register(float duration, Action? onComplete = null, Action<float>? onUpdate = null,
        bool isLooped = false, bool useRealTime = false, Component? owner = null)
    {
        if (timerMgr == null)
        {
            Log.Warning("[TimerUtil].[Register]: Not Init");
            return null;
        }
        return timerMgr.Register(duration, onComplete, onUpdate, isLooped, useRealTime, owner);
    }

    public static ITimer? AttachTimer(Component? owner, float duration, Action? onComplete = null, Action<float>? onUpdate = null,
        bool isLooped = false, bool useRealTime = false)
    {
        if (timerMgr == null)
        {
            Log.Warning("[TimerUtil].[AttachTimer]: Not Init");
            return null;
        }
        return timerMgr.AttachTimer(owner, duration, onComplete, onUpdate, isLooped, useRealTime);
    }

    public static void CancelAllRegisteredTimers()
    {
        if (timerMgr == null)
        {
            Log.Warning("[TimerUtil].[CancelAllRegisteredTimers]: Not Init");
            return;
        }
        timerMgr.CancelAllRegisteredTimers();
    }
}
