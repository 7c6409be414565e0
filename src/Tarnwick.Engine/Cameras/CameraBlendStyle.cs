namespace Tarnwick.Engine.Cameras;

public enum CameraBlendStyle
{
    /// <summary>Jumps at once.</summary>
    Cut,
    /// <summary>Starts and ends gently (smoothstep).</summary>
    EaseInOut,
    Linear,
}
