namespace Tarnwick.Engine.Animation;

public enum KeyInterpolation
{
    /// <summary>A straight line to the next key.</summary>
    Linear,

    /// <summary>A curve through the neighbouring keys, flat at the first and last key.</summary>
    Smooth,

    /// <summary>Holds this key's value until the next key.</summary>
    Step,

    /// <summary>Moves to the next key along an ease curve.</summary>
    Eased,
}

/// <summary>How a keyframe travels to the next one. An <see cref="Ease"/> converts to an eased curve.</summary>
public readonly record struct KeyCurve(KeyInterpolation Mode, Ease Ease = Ease.Linear)
{
    public static KeyCurve Linear => new(KeyInterpolation.Linear);
    public static KeyCurve Smooth => new(KeyInterpolation.Smooth);
    public static KeyCurve Step => new(KeyInterpolation.Step);

    public static implicit operator KeyCurve(Ease ease) => new(KeyInterpolation.Eased, ease);
}
