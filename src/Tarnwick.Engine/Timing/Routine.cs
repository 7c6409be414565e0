using System.Collections;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Timing;

/// <summary>Something a routine can yield to wait on; polled once a frame.</summary>
public interface IWait
{
    bool KeepWaiting { get; }
}

/// <summary>Waits in game time, so it holds still at time scale 0.</summary>
public sealed class WaitSeconds : IWait
{
    readonly double until;
    public WaitSeconds(float seconds) { until = Time.Elapsed + seconds; }
    public bool KeepWaiting => Time.Elapsed < until;
}

/// <summary>Waits until the condition holds, tested once a frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : IWait
{
    public bool KeepWaiting => !condition();
}

/// <summary>
/// A running routine. It runs synchronously up to its first yield, then resumes once a frame
/// after the updates. Yielding another enumerator or routine waits for it to end.
/// </summary>
public sealed class Routine : IWait
{
    readonly Stack<IEnumerator> stack = new();
    IWait? waiting;

    internal Routine(IEnumerator body, object? owner)
    {
        stack.Push(body);
        Owner = owner;
    }

    Routine() { IsDone = true; }

    /// <summary>A routine that has already ended, handed back when one cannot start.</summary>
    public static Routine Finished { get; } = new();

    public object? Owner { get; }
    public bool IsDone { get; private set; }
    public bool KeepWaiting => !IsDone;
    public event Action? Completed;

    public void Stop()
    {
        if (IsDone) return;
        IsDone = true;
        stack.Clear();
        waiting = null;
    }

    /// <summary>Advances until the next wait. Returns false once finished.</summary>
    internal bool Step()
    {
        while (!IsDone)
        {
            if (waiting != null)
            {
                if (waiting.KeepWaiting) return true;
                waiting = null;
            }
            if (stack.Count == 0) { Finish(); return false; }
            var top = stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Diagnostics.Log.Exception(e, $"routine {top.GetType().Name} of {Owner}");
                Stop();
                return false;
            }
            if (IsDone) return false;
            if (!moved)
            {
                stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return true;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case IWait wait:
                    waiting = wait;
                    if (wait.KeepWaiting) return true;
                    waiting = null;
                    // A finished wait still costs a frame, as callers expect a yield to yield.
                    return true;
                default:
                    return true;
            }
        }
        return false;
    }

    void Finish()
    {
        IsDone = true;
        Completed?.Invoke();
    }
}

/// <summary>Runs every routine of a runtime once a frame.</summary>
public sealed class RoutineRunner
{
    readonly List<Routine> running = new();
    readonly List<Routine> started = new();
    bool ticking;

    public int Count => running.Count + started.Count;

    /// <summary>Starts a routine; with an owning component it ends when that component is disabled or destroyed.</summary>
    public Routine Start(IEnumerator body, object? owner = null)
    {
        var r = new Routine(body, owner);
        if (r.Step()) (ticking ? started : running).Add(r);
        return r;
    }

    public void StopOwnedBy(object owner)
    {
        for (var i = 0; i < running.Count; i++) if (ReferenceEquals(running[i].Owner, owner)) running[i].Stop();
        for (var i = 0; i < started.Count; i++) if (ReferenceEquals(started[i].Owner, owner)) started[i].Stop();
    }

    public void StopAll()
    {
        foreach (var r in running) r.Stop();
        foreach (var r in started) r.Stop();
        running.Clear();
        started.Clear();
    }

    internal void Tick()
    {
        // Routines started during this pass resume from the next frame.
        ticking = true;
        for (var i = 0; i < running.Count; i++)
        {
            var r = running[i];
            if (!r.IsDone && r.Owner is Component { IsActiveAndEnabled: false }) r.Stop();
            if (!r.IsDone) r.Step();
        }
        ticking = false;
        running.RemoveAll(static r => r.IsDone);
        if (started.Count > 0)
        {
            running.AddRange(started);
            started.Clear();
        }
    }
}
