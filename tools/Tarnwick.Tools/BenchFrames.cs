using System.Diagnostics;

namespace Tarnwick.Tools;

/// <summary>Frame times of one run, kept whole so that medians and tails can be read off them.</summary>
sealed class BenchFrames(int capacity)
{
    readonly double[] times = new double[capacity];
    int count;
    long started;

    public int Count => count;

    public double this[int index] => times[index];

    public void Begin() => started = Stopwatch.GetTimestamp();

    public void End()
    {
        if (count < times.Length) times[count++] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    /// <summary>The time below which this share of frames fell (nearest rank).</summary>
    public double Percentile(double share)
    {
        if (count == 0) return 0;
        var sorted = times[..count];
        Array.Sort(sorted);
        var rank = (int)Math.Ceiling(share * count) - 1;
        return sorted[Math.Clamp(rank, 0, count - 1)];
    }

    public double Mean()
    {
        var sum = 0.0;
        for (var i = 0; i < count; i++) sum += times[i];
        return count == 0 ? 0 : sum / count;
    }
}
