namespace Tarnwick.Engine.Cameras;

/// <summary>A camera's edge smoothing. The stored setting keeps the numbers: 0 off, 1 on.</summary>
public enum AntiAliasingMode
{
    None = 0,
    /// <summary>A cheap screen-space pass that softens stair-stepped edges.</summary>
    FastApproximate = 1,
}
