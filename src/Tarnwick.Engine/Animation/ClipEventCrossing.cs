namespace Tarnwick.Engine.Animation;

/// <summary>Receives the events a play head crosses; returning false stops the walk (the player changed).</summary>
internal interface IClipEventSink
{
    bool OnClipEvent(ClipEvent e);
}

/// <summary>
/// Finds the events a play head crosses between two play times, in the order it meets them, so each
/// fires once per crossing forwards or backwards. The range excludes where the head was (it fired
/// there already) unless the play just began, and includes where it is now. Play times are unwrapped:
/// a looping clip's time keeps growing, and each pass through the clip is one cycle.
/// </summary>
internal static class ClipEventCrossing
{
    // A tiny looping clip in a long frame would otherwise cross its events thousands of times.
    const int MaxCycles = 64;

    public static void Fire(AnimationClip clip, ClipWrapMode wrap, double from, double to, bool includeFrom, IClipEventSink sink)
    {
        var events = clip.Events;
        if (events.Count == 0) return;
        var len = (double)clip.Length;
        var forward = to >= from;

        if (wrap is ClipWrapMode.Once or ClipWrapMode.Clamp || len <= 0)
        {
            var a = Math.Clamp(from, 0, Math.Max(len, 0));
            var b = Math.Clamp(to, 0, Math.Max(len, 0));
            if (forward)
            {
                for (var i = 0; i < events.Count; i++)
                    if (Crossed(events[i].Time, a, b, includeFrom) && !sink.OnClipEvent(events[i])) return;
            }
            else
            {
                for (var i = events.Count - 1; i >= 0; i--)
                    if (Crossed(events[i].Time, a, b, includeFrom) && !sink.OnClipEvent(events[i])) return;
            }
            return;
        }

        var kLo = (long)Math.Floor(Math.Min(from, to) / len);
        var kHi = (long)Math.Floor(Math.Max(from, to) / len);
        if (kHi - kLo > MaxCycles)
        {
            if (forward) kLo = kHi - MaxCycles;
            else kHi = kLo + MaxCycles;
        }
        var pingPong = wrap == ClipWrapMode.PingPong;
        for (var step = 0L; step <= kHi - kLo; step++)
        {
            var k = forward ? kLo + step : kHi - step;
            var reversed = pingPong && (k & 1) != 0;
            var ascending = forward != reversed;
            var start = k * len;
            for (var j = 0; j < events.Count; j++)
            {
                var e = events[ascending ? j : events.Count - 1 - j];
                // A ping-pong turn is where two passes meet; it belongs to the pass that leaves it.
                if (pingPong && (reversed ? e.Time <= 0f : e.Time >= len)) continue;
                var at = start + (reversed ? len - e.Time : e.Time);
                if (Crossed(at, from, to, includeFrom) && !sink.OnClipEvent(e)) return;
            }
        }
    }

    static bool Crossed(double t, double from, double to, bool includeFrom) =>
        to >= from
            ? (t > from || includeFrom && t == from) && t <= to
            : (t < from || includeFrom && t == from) && t >= to;
}
