using System.Numerics;

namespace Tarnwick.Engine.Cameras;

/// <summary>
/// Darkens the camera's picture except round holes, to point at things (the tutorial uses it).
/// Hole centres and radii are in the camera's screen space: design units on screen, pixels for a
/// render texture. At most <see cref="MaxHoles"/> holes are drawn.
/// </summary>
public sealed class DarkeningSettings
{
    public const int MaxHoles = 16;

    public bool Active { get; set; }

    /// <summary>The colour laid over the picture; its alpha is how dark it gets.</summary>
    public Vector4 Color { get; set; } = new(0, 0, 0, 0.7f);

    /// <summary>Width of the soft rim of each hole.</summary>
    public float SoftEdge { get; set; } = 20f;

    /// <summary>Centres and radii of the holes; rewritten each frame by whoever follows the targets.</summary>
    public List<DarkeningHole> Holes { get; } = new();
}
