using System.Numerics;
using Silk.NET.OpenGL;
using Tarnwick.Engine.Meshes;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// What one camera keeps of the world that stands still: the colour and depth of its still opaque meshes, lit with the
/// still casters' shadows only, and what the picture was made under, so that a change is noticed. Each frame starts
/// from a copy of it in place of a clear.
/// </summary>
sealed class StillPicture(GL gl, string name) : IDisposable
{
    ColorTarget? target;

    /// <summary>The picture, made on first use.</summary>
    public ColorTarget Target => target ??= new ColorTarget(gl, withDepth: true, $"{name} still picture");

    public bool Valid { get; set; }
    public long BuiltFrame { get; set; } = long.MinValue;
    public int Width { get; set; }
    public int Height { get; set; }
    public Matrix4x4 ViewProjection { get; set; }
    public Matrix4x4 ShadowMatrix { get; set; }
    public Vector4 ClearColor { get; set; }
    public int CullingMask { get; set; }
    public Vector3 SunDirection, SunColor, Ambient;
    public float ShadowStrength { get; set; }
    public float ShadowDistance { get; set; }
    public bool HasShadows { get; set; }
    /// <summary>Which drawing of the still casters' depth the picture's shadows came from.</summary>
    public long StillShadowDrawing { get; set; }

    /// <summary>The lowest point of any mesh in it: a moving shadow falls on none of them below this.</summary>
    public float LowestY { get; set; }

    /// <summary>The boxes in the world of the meshes in it that take shadows.</summary>
    public List<(Vector3 Min, Vector3 Max)> MemberBoxes { get; } = new();

    /// <summary>The meshes drawn into the picture.</summary>
    public HashSet<MeshRenderer> Members { get; } = new();

    /// <summary>The camera's view as last seen, and the frame it last changed in: a camera that moves draws without the picture.</summary>
    public Matrix4x4 LastViewProjection { get; set; }
    public long ViewChangedFrame { get; set; } = long.MinValue;

    /// <summary>Where this frame's and the last frame's picture may differ from the still one: moving meshes and moving shadows.</summary>
    public List<PixelViewport> Moving { get; } = new();
    public List<PixelViewport> LastMoving { get; } = new();

    /// <summary>Whether the last run of the camera's effects saw a picture started from this one, with <see cref="LastMoving"/> filled.</summary>
    public bool LastRunTracked { get; set; }

    /// <summary>Where this frame's picture may differ from the last run's, for the effects.</summary>
    public List<PixelViewport> Changed { get; } = new();

    public long LastUsedFrame { get; set; }

    public void Dispose() => target?.Dispose();
}
