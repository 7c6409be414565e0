using System.Numerics;

namespace Tarnwick.Engine.Animation;

/// <summary>What a track writes on the object it is bound to.</summary>
public enum TrackProperty
{
    LocalPosition,

    /// <summary>Local rotation as euler angles in degrees, so a key of 360 spins once.</summary>
    LocalRotation,
    LocalScale,

    /// <summary>The object's own active switch; a value above one half is on. Always stepped.</summary>
    Active,

    /// <summary>A named property resolved through <see cref="AnimationBindings"/>.</summary>
    Custom,
}

/// <summary>
/// Keyframes for one property of one object, found by a slash path from the animated root
/// ("" is the root itself). Keys are kept sorted by time.
/// </summary>
public sealed class AnimationTrack
{
    readonly List<Keyframe> keys = new();

    internal AnimationTrack(string path, TrackProperty property, string? customName, int channels)
    {
        Path = path;
        Property = property;
        CustomName = customName;
        Channels = channels;
    }

    public string Path { get; }
    public TrackProperty Property { get; }

    /// <summary>The binder name of a custom property; null for the built-in ones.</summary>
    public string? CustomName { get; }

    /// <summary>How many of the four value channels mean something (1 to 4).</summary>
    public int Channels { get; }
    public IReadOnlyList<Keyframe> Keys => keys;
    public float EndTime => keys.Count == 0 ? 0f : keys[^1].Time;

    internal void Add(Keyframe key)
    {
        var i = keys.Count;
        while (i > 0 && keys[i - 1].Time > key.Time) i--;
        keys.Insert(i, key);
    }

    /// <summary>The value at a clip time; before the first key it holds the first, after the last the last.</summary>
    public Vector4 Sample(float time)
    {
        var n = keys.Count;
        if (n == 0) return Vector4.Zero;
        if (time <= keys[0].Time) return keys[0].Value;
        if (time >= keys[n - 1].Time) return keys[n - 1].Value;

        // Binary search for the last key at or before the time.
        int lo = 0, hi = n - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time) lo = mid;
            else hi = mid;
        }
        var a = keys[lo];
        var b = keys[hi];
        var span = b.Time - a.Time;
        if (span <= 0f) return b.Value;
        var u = (time - a.Time) / span;
        var mode = Property == TrackProperty.Active ? KeyInterpolation.Step : a.Curve.Mode;
        switch (mode)
        {
            case KeyInterpolation.Step:
                return a.Value;
            case KeyInterpolation.Eased:
                return Vector4.Lerp(a.Value, b.Value, Easing.Evaluate(a.Curve.Ease, u));
            case KeyInterpolation.Smooth:
                return Hermite(lo, hi, u, span);
            default:
                return Vector4.Lerp(a.Value, b.Value, u);
        }
    }

    Vector4 Hermite(int lo, int hi, float u, float span)
    {
        var a = keys[lo];
        var b = keys[hi];
        var ta = Tangent(lo) * span;
        var tb = Tangent(hi) * span;
        var u2 = u * u;
        var u3 = u2 * u;
        return (2 * u3 - 3 * u2 + 1) * a.Value + (u3 - 2 * u2 + u) * ta + (-2 * u3 + 3 * u2) * b.Value + (u3 - u2) * tb;
    }

    // Slope through the neighbours; flat at the ends so a two-key smooth track eases in and out.
    Vector4 Tangent(int i)
    {
        if (i == 0 || i == keys.Count - 1) return Vector4.Zero;
        var dt = keys[i + 1].Time - keys[i - 1].Time;
        return dt <= 0f ? Vector4.Zero : (keys[i + 1].Value - keys[i - 1].Value) / dt;
    }
}
