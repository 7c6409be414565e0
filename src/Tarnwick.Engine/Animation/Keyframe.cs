using System.Numerics;

namespace Tarnwick.Engine.Animation;

/// <summary>
/// A value at a time on a track. Every track stores four channels; a float uses x, a 2D vector x and y.
/// <see cref="Curve"/> says how the value travels to the next key.
/// </summary>
public readonly record struct Keyframe(float Time, Vector4 Value, KeyCurve Curve = default);

/// <summary>Short ways to write keyframes in clip builders.</summary>
public static class Key
{
    public static Keyframe At(float time, float value, KeyCurve curve = default) => new(time, new Vector4(value, 0, 0, 0), curve);
    public static Keyframe At(float time, Vector2 value, KeyCurve curve = default) => new(time, new Vector4(value, 0, 0), curve);
    public static Keyframe At(float time, Vector3 value, KeyCurve curve = default) => new(time, new Vector4(value, 0), curve);
    public static Keyframe At(float time, Vector4 value, KeyCurve curve = default) => new(time, value, curve);
}
