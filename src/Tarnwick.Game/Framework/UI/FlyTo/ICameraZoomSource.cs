using System.Numerics;

namespace Tarnwick.Game.Framework.UI.FlyTo;

/// <summary>
/// What the emitters read of the camera's pinch control to keep particles in step with the zoom.
/// The names are the pinch control's own, so it can stand behind this as it is.
/// </summary>
public interface ICameraZoomSource
{
    /// <summary>The smallest and largest camera size.</summary>
    Vector2 scaleRange { get; }

    /// <summary>The camera's current size.</summary>
    float scale { get; }

    /// <summary>Each pinch step: the range and the size asked for.</summary>
    event Action<Vector2, float>? onScaleChangeEvent;
}
