using System.Diagnostics;

namespace Tarnwick.Desktop.Windowing;

/// <summary>
/// Holds the loop to a frame rate on deadlines rather than fixed sleeps, so frames average the target
/// whatever the monitor; after a stall it starts afresh instead of racing to catch up.
/// </summary>
public sealed class FramePacer
{
    readonly Func<long> now;
    readonly Action<long> sleep;
    readonly long ticksPerSecond;
    long deadline;
    bool started;

    /// <summary>The real pacer: the high-resolution timestamp and a precise sleep.</summary>
    public FramePacer() : this(Stopwatch.GetTimestamp, SleepTicks, Stopwatch.Frequency) { }

    /// <param name="now">Current time in ticks.</param>
    /// <param name="sleep">Waits about this many ticks.</param>
    public FramePacer(Func<long> now, Action<long> sleep, long ticksPerSecond)
    {
        this.now = now;
        this.sleep = sleep;
        this.ticksPerSecond = ticksPerSecond;
    }

    /// <summary>Waits until the next frame is due at the given rate.</summary>
    public void Wait(int framesPerSecond)
    {
        var period = ticksPerSecond / Math.Max(1, framesPerSecond);
        var t = now();
        if (!started)
        {
            started = true;
            deadline = t;
        }
        deadline += period;
        if (t > deadline + period) deadline = t; // a long frame: drop the debt rather than rush
        else if (deadline > t) sleep(deadline - t);
    }

    static void SleepTicks(long ticks)
    {
        var ns = (ulong)(ticks * (1_000_000_000.0 / Stopwatch.Frequency));
        SDL.SDL3.SDL_DelayPrecise(ns);
    }
}
