namespace Tarnwick.Engine.Cameras;

/// <summary>
/// Blurs the top and bottom of the view and keeps a horizontal band sharp, so the world reads as a
/// small model on a table. Heights are fractions of the camera's rectangle, 0 at the bottom.
/// </summary>
public sealed class TiltShiftSettings
{
    public bool Active { get; set; }

    /// <summary>Height of the middle of the sharp band.</summary>
    public float FocusCenter { get; set; } = 0.45f;

    /// <summary>Half the height of the fully sharp band.</summary>
    public float FocusHalfHeight { get; set; } = 0.12f;

    /// <summary>How far beyond the band the blur takes to reach full strength.</summary>
    public float Falloff { get; set; } = 0.3f;

    /// <summary>Blur radius at full strength, in the camera's screen units: design units on screen, pixels in a texture.</summary>
    public float BlurRadius { get; set; } = 9f;

    /// <summary>How sharp a point at height <paramref name="y"/> stays: 0 sharp, 1 fully blurred.</summary>
    public float BlurAmount(float y)
    {
        var distance = MathF.Abs(y - FocusCenter) - FocusHalfHeight;
        if (distance <= 0) return 0;
        if (Falloff <= 0) return 1;
        var t = Math.Clamp(distance / Falloff, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
