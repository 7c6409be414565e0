using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Engine.Meshes;

/// <summary>Draws a mesh with the object's transform, lit by the scene's sun, casting and taking shadows.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }

    /// <summary>Multiplies the vertex colours; fades and flashes change this instead of the mesh.</summary>
    public Vector4 Tint { get; set; } = Vector4.One;

    public bool CastShadows { get; set; } = true;

    /// <summary>
    /// What the sun's depth draws in place of <see cref="Mesh"/>, when set: a coarse stand-in with the model's
    /// outline and none of its small parts, which a shadow texel could not show (see <see cref="MeshBuilder.CoarseBelow"/>).
    /// </summary>
    public Mesh? ShadowMesh { get; set; }
    public bool ReceiveShadows { get; set; } = true;

    /// <summary>Unlit meshes (glows, particles, sky) ignore the sun and ambient light.</summary>
    public bool Unlit { get; set; }

    /// <summary>Drawn after opaque meshes with alpha blending, back to front.</summary>
    public bool Transparent { get; set; }

    /// <summary>Adds its colour onto what is behind, for sparkles and lights.</summary>
    public bool Additive { get; set; }

    /// <summary>
    /// Art painted over the vertex colours through the mesh's texture coordinates; none for the usual
    /// vertex-coloured meshes. It is rasterised once at its native size.
    /// </summary>
    public Sprite? Texture { get; set; }

    /// <summary>Added to every texture coordinate: moves the art across the mesh, as a picture atlas does from cell to cell.</summary>
    public Vector2 TextureOffset { get; set; }

    /// <summary>Every mesh renderer that is live now; the renderer walks this list instead of the scene tree.</summary>
    public static IReadOnlyList<MeshRenderer> Live => live;
    static readonly List<MeshRenderer> live = new();

    protected override void OnEnable() => live.Add(this);
    protected override void OnDisable() => live.Remove(this);
}
