using System.Numerics;

namespace Tarnwick.Engine.Animation.Tweens;

/// <summary>How a value type interpolates and adds, shared by every tween of that type.</summary>
internal sealed class TweenMath<T>(Func<T, T, float, T> lerp, Func<T, T, T> add)
{
    public Func<T, T, float, T> Lerp { get; } = lerp;
    public Func<T, T, T> Add { get; } = add;
}

internal static class TweenMath
{
    public static readonly TweenMath<float> Float = new(static (a, b, t) => a + (b - a) * t, static (a, b) => a + b);
    public static readonly TweenMath<double> Double = new(static (a, b, t) => a + (b - a) * t, static (a, b) => a + b);

    // Whole numbers round to the nearest step, so an int tween lands on every value it passes.
    public static readonly TweenMath<int> Int = new(
        static (a, b, t) => (int)Math.Round(a + ((double)b - a) * t, MidpointRounding.AwayFromZero), static (a, b) => a + b);

    public static readonly TweenMath<long> Long = new(
        static (a, b, t) => a + (long)Math.Round(((double)b - a) * t, MidpointRounding.AwayFromZero), static (a, b) => a + b);

    public static readonly TweenMath<Vector2> Vector2 = new(static (a, b, t) => a + (b - a) * t, static (a, b) => a + b);
    public static readonly TweenMath<Vector3> Vector3 = new(static (a, b, t) => a + (b - a) * t, static (a, b) => a + b);
    public static readonly TweenMath<Vector4> Vector4 = new(static (a, b, t) => a + (b - a) * t, static (a, b) => a + b);
}
