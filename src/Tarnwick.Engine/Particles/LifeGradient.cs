using System.Numerics;

namespace Tarnwick.Engine.Particles;

/// <summary>A colour multiplier over a particle's life (0 born, 1 dead), blended between keys.</summary>
public sealed class LifeGradient
{
    readonly float[] times;
    readonly Vector4[] colors;

    public LifeGradient(params ReadOnlySpan<(float Time, Vector4 Color)> keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a gradient needs at least one key", nameof(keys));
        times = new float[keys.Length];
        colors = new Vector4[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            if (i > 0 && keys[i].Time < keys[i - 1].Time) throw new ArgumentException("gradient keys must be in time order", nameof(keys));
            times[i] = keys[i].Time;
            colors[i] = keys[i].Color;
        }
    }

    /// <summary>Full colour at birth, fading to clear: the usual end of a spark or puff.</summary>
    public static LifeGradient FadeOut(float holdUntil = 0.6f) =>
        new((0, Vector4.One), (holdUntil, Vector4.One), (1, new Vector4(1, 1, 1, 0)));

    public Vector4 Evaluate(float t)
    {
        if (t <= times[0]) return colors[0];
        for (var i = 1; i < times.Length; i++)
        {
            if (t > times[i]) continue;
            var span = times[i] - times[i - 1];
            return span <= 0 ? colors[i] : Vector4.Lerp(colors[i - 1], colors[i], (t - times[i - 1]) / span);
        }
        return colors[^1];
    }
}
