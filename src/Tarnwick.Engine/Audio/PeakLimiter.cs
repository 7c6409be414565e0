namespace Tarnwick.Engine.Audio;

/// <summary>
/// The master's safety net. It hears each sample a couple of milliseconds before letting it out, so
/// it can turn the level down smoothly before a peak arrives instead of clipping it: the gain is the
/// lowest needed anywhere in that window, averaged over the window, and nothing it lets out passes
/// the threshold. It lets the level back up slowly. Allocates only when made.
/// </summary>
internal sealed class PeakLimiter
{
    readonly float threshold;
    readonly float release;
    readonly int window;

    // Samples waiting to go out, interleaved stereo.
    readonly float[] delay;

    // The gains needed over the last window + 1 samples, in a ring by position, and a queue of the
    // positions that can still be the smallest, smallest first.
    readonly float[] needed;
    readonly long[] queue;
    int queueHead, queueCount;

    // Running sum of the held minimum over the window, for the average.
    readonly float[] held;
    double heldSum;

    long position;
    float released = 1f;

    public PeakLimiter(int sampleRate, float threshold, float lookaheadSeconds, float releaseSeconds)
    {
        this.threshold = threshold;
        window = Math.Max(1, (int)(lookaheadSeconds * sampleRate));
        release = MathF.Exp(-1f / (releaseSeconds * sampleRate));
        delay = new float[window * 2];
        needed = new float[window + 1];
        queue = new long[window + 1];
        held = new float[window];
        Array.Fill(held, 1f);
        heldSum = window;
    }

    /// <summary>Takes one stereo frame in and gives back the frame from one window earlier, limited.</summary>
    public void Process(ref float left, ref float right)
    {
        var peak = MathF.Max(MathF.Abs(left), MathF.Abs(right));
        var gain = peak > threshold ? threshold / peak : 1f;

        // Coming back up is slow; going down follows at once, so the gain never exceeds what is needed.
        released = MathF.Min(gain, released * release + (1f - release));
        PushNeeded(released);
        var minimum = needed[queue[queueHead] % needed.Length];

        var slot = (int)(position % window);
        heldSum += minimum - held[slot];
        held[slot] = minimum;
        var smooth = (float)(heldSum / window);

        var outLeft = delay[2 * slot];
        var outRight = delay[2 * slot + 1];
        delay[2 * slot] = left;
        delay[2 * slot + 1] = right;
        left = outLeft * smooth;
        right = outRight * smooth;

        position++;
        // The running sum drifts a little with rounding; rebuild it now and then.
        if (slot == window - 1) Resum();
    }

    /// <summary>Adds the gain needed now; afterwards the queue's front is the smallest of the last window + 1.</summary>
    void PushNeeded(float value)
    {
        var ring = needed.Length;
        while (queueCount > 0 && queue[queueHead] < position - window)
        {
            queueHead = (queueHead + 1) % ring;
            queueCount--;
        }
        needed[position % ring] = value;
        while (queueCount > 0 && needed[queue[(queueHead + queueCount - 1) % ring] % ring] >= value) queueCount--;
        queue[(queueHead + queueCount) % ring] = position;
        queueCount++;
    }

    void Resum()
    {
        double sum = 0;
        foreach (var h in held) sum += h;
        heldSum = sum;
    }
}
