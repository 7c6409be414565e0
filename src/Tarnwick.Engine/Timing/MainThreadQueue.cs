using System.Collections.Concurrent;

namespace Tarnwick.Engine.Timing;

/// <summary>Work posted from any thread, run on the game thread at the end of the next frame.</summary>
public sealed class MainThreadQueue
{
    readonly ConcurrentQueue<Action> queue = new();

    public void Post(Action action) => queue.Enqueue(action);

    public int Pending => queue.Count;

    internal void Drain()
    {
        // Only what was queued before the drain began, so a re-posting action cannot spin the frame.
        var n = queue.Count;
        for (var i = 0; i < n && queue.TryDequeue(out var action); i++)
        {
            try { action(); }
            catch (Exception e) { Diagnostics.Log.Exception(e, "main-thread work"); }
        }
    }
}
