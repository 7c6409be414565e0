using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Framework.Timers;

/// <summary>
/// Ticks every timer once a frame, newest first. Timers registered during a tick wait in a separate
/// list for the next frame, so callbacks never change the list being walked.
/// </summary>
public sealed class TimerMgr : ITimerMgr, ITickable
{
    List<Timer> timers = new();
    List<Timer> timersToAdd = new();

    /// <summary>Receives exceptions thrown by timer callbacks instead of the log, when set.</summary>
    public static Action<Exception>? ExceptionCallback { get; set; }

    public int Count => timers.Count + timersToAdd.Count;

    public ITimer Register(float duration, Action? onComplete = null, Action<float>? onUpdate = null,
        bool isLooped = false, bool useRealTime = false, Component? owner = null)
    {
        var timer = new Timer(duration, onComplete, onUpdate, isLooped, useRealTime, owner);
        timersToAdd.Add(timer);
        return timer;
    }

    public ITimer AttachTimer(Component? owner, float duration, Action? onComplete = null, Action<float>? onUpdate = null,
        bool isLooped = false, bool useRealTime = false) =>
        Register(duration, onComplete, onUpdate, isLooped, useRealTime, owner);

    public void CancelAllRegisteredTimers()
    {
        foreach (var timer in timers) timer.Cancel();
        timers = new List<Timer>();
        timersToAdd = new List<Timer>();
    }

    public void Tick() => UpdateAllTimers();

    void UpdateAllTimers()
    {
        if (timersToAdd.Count > 0)
        {
            timers.AddRange(timersToAdd);
            timersToAdd.Clear();
        }
        // A callback may cancel every timer and swap the list; keep walking the one this tick began with.
        var walking = timers;
        for (var i = walking.Count - 1; i >= 0; i--)
        {
            var timer = walking[i];
            try
            {
                timer.Update();
                if (timer.IsDone) walking.RemoveAt(i);
            }
            catch (Exception e)
            {
                if (ExceptionCallback != null) ExceptionCallback(e);
                else Log.Error($"[TimerMgr] timer callback failed: {e}");
                walking.RemoveAt(i);
            }
        }
    }
}
