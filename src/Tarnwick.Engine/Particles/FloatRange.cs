namespace Tarnwick.Engine.Particles;

/// <summary>A value drawn uniformly between two bounds for each new particle; a plain number is both bounds.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public float Lerp(float t) => Min + (Max - Min) * t;

    /// <summary>Both bounds multiplied: zoomed-out effects shrink their particles this way.</summary>
    public FloatRange Scaled(float factor) => new(Min * factor, Max * factor);

    public static implicit operator FloatRange(float value) => new(value, value);
}
