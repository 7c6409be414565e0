/*
 * Keeps keys in two matching arrays, checked for order once on construction, so that Evaluate can
 * walk forward to the segment holding t and blend its two ends; before the first key and after the
 * last, the end value holds.
 */
namespace Tarnwick.Engine.Particles;

/// <summary>A multiplier over a particle's life (0 born, 1 dead), straight lines between keys.</summary>
public sealed class LifeCurve
{
    readonly float[] times;
    readonly float[] values;

    public LifeCurve(params ReadOnlySpan<(float Time, float Value)> keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a curve needs at least one key", nameof(keys));
        times = new float[keys.Length];
        values = new float[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            if (i > 0 && keys[i].Time < keys[i - 1].Time) throw new ArgumentException("curve keys must be in time order", nameof(keys));
            times[i] = keys[i].Time;
            values[i] = keys[i].Value;
        }
    }

    public static LifeCurve Linear(float from, float to) => new((0, from), (1, to));

    public float Evaluate(float t)
    {
        if (t <= times[0]) return values[0];
        for (var i = 1; i < times.Length; i++)
        {
            // Stops at the first key at or past t, so two keys at 0.5 make a step: the earlier
            // value holds at 0.5 itself, the later one just after.
            if (t > times[i]) continue;
            var span = times[i] - times[i - 1];
            return span <= 0 ? values[i] : values[i - 1] + (values[i] - values[i - 1]) * ((t - times[i - 1]) / span);
        }
        return values[^1];
    }
}
