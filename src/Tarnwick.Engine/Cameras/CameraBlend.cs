namespace Tarnwick.Engine.Cameras;

/// <summary>How a brain moves its camera from one virtual camera to the next.</summary>
public readonly record struct CameraBlend(CameraBlendStyle Style, float Seconds)
{
    public static CameraBlend Cut => new(CameraBlendStyle.Cut, 0f);

    /// <summary>Seconds the move really takes: a cut, or a blend of no length, takes none.</summary>
    public float Duration => Style == CameraBlendStyle.Cut || Seconds <= 0f ? 0f : Seconds;

    /// <summary>The eased share of the way at <paramref name="t"/> (0..1) of the blend's time.</summary>
    public float Evaluate(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return Style switch
        {
            CameraBlendStyle.Cut => 1f,
            CameraBlendStyle.Linear => t,
            _ => t * t * (3f - 2f * t),
        };
    }
}
