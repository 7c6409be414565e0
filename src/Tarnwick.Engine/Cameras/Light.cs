using System.Numerics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Cameras;

/// <summary>
/// The sun: a directional light shining along its object's +z, with the scene's ambient colour.
/// The first live light lights the world and casts its shadows.
/// </summary>
public sealed class Light : Component
{
    static readonly List<Light> live = new();

    public static IReadOnlyList<Light> Live => live;

    /// <summary>The light the renderer uses: the first live one, or null for the built-in sun.</summary>
    public static Light? Sun => live.Count > 0 ? live[0] : null;

    /// <summary>Linear red, green and blue of the sunlight.</summary>
    public Vector3 Color { get; set; } = new(1f, 0.9f, 0.74f);
    public float Intensity { get; set; } = 1.1f;

    /// <summary>0 casts no shadow, 1 leaves only ambient light in the shade.</summary>
    public float ShadowStrength { get; set; } = 0.7f;

    /// <summary>How far from the middle of the view shadows are cast, in world units.</summary>
    public float ShadowDistance { get; set; } = 30f;

    /// <summary>Linear colour of the light that comes from everywhere; cool, against the warm sun.</summary>
    public Vector3 AmbientColor { get; set; } = new(0.33f, 0.4f, 0.52f);

    /// <summary>The way the light travels, in world space.</summary>
    public Vector3 Direction => Transform.Forward;

    protected override void OnEnable() => live.Add(this);
    protected override void OnDisable() => live.Remove(this);
}
