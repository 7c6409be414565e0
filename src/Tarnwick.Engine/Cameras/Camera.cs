using System.Numerics;
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Cameras;

/// <summary>
/// Looks along its object's +z with +y up and draws the layers of <see cref="CullingMask"/> into the
/// screen or into <see cref="TargetTexture"/>. Cameras draw in <see cref="Depth"/> order, lowest first.
/// <para>
/// Three point spaces: viewport (0..1 across the camera's rectangle), screen (design units, the space
/// input arrives in: 1080×1920, y up, origin bottom-left) and pixels (of the game area, y up, origin
/// bottom-left, as OpenGL counts). A camera with a target texture has no screen of its own: for it
/// screen points and pixels are both texture pixels. Points carry the distance in front of the camera as z.
/// </para>
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    static readonly List<Camera> live = new();

    /// <summary>Every camera that is live now, in the order they went live.</summary>
    public static IReadOnlyList<Camera> Live => live;

    /// <summary>The live camera tagged <see cref="MainCameraTag"/>, or null.</summary>
    public static Camera? Main
    {
        get
        {
            for (var i = 0; i < live.Count; i++)
                if (live[i].SceneObject.CompareTag(MainCameraTag)) return live[i];
            return null;
        }
    }

    public bool Orthographic { get; set; }

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Half the visible height in world units, for an orthographic camera.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Color;

    /// <summary>Clear colour, straight (not premultiplied) red, green, blue and alpha.</summary>
    public Vector4 ClearColor { get; set; } = new(0.62f, 0.82f, 0.93f, 1f);

    public int CullingMask { get; set; } = Layers.Everything;
    public float Depth { get; set; }
    public ViewportRect Rect { get; set; } = ViewportRect.Full;
    public RenderTexture? TargetTexture { get; set; }

    protected override void OnEnable() => live.Add(this);
    protected override void OnDisable() => live.Remove(this);

    public bool Draws(int layer) => Layers.Contains(CullingMask, layer);

    // ---- sizes --------------------------------------------------------------------------------

    /// <summary>Pixel size of what the camera draws into: its texture, or the game area.</summary>
    public Vector2 TargetPixelSize
    {
        get
        {
            if (TargetTexture is { } texture) return new Vector2(texture.Width, texture.Height);
            var system = CameraSystem.CurrentOrNull;
            return system == null
                ? new Vector2(CameraSystem.DesignWidth, CameraSystem.DesignHeight)
                : new Vector2(system.PixelWidth, system.PixelHeight);
        }
    }

    /// <summary>Size of the camera's screen space: design units on screen, pixels for a texture.</summary>
    public Vector2 ScreenSize => TargetTexture is { } texture
        ? new Vector2(texture.Width, texture.Height)
        : new Vector2(CameraSystem.DesignWidth, CameraSystem.DesignHeight);

    /// <summary>Width over height of the camera's rectangle. On screen it follows the design size, so it is the same in every window.</summary>
    public float Aspect
    {
        get
        {
            var size = ScreenSize;
            var h = Rect.Height * size.Y;
            return h <= 0 ? 1f : Rect.Width * size.X / h;
        }
    }

    /// <summary>The camera's rectangle in target pixels: x, y (bottom-left), width, height.</summary>
    public (int X, int Y, int Width, int Height) PixelRect
    {
        get
        {
            var size = TargetPixelSize;
            var x0 = (int)MathF.Round(Math.Clamp(Rect.X, 0f, 1f) * size.X);
            var y0 = (int)MathF.Round(Math.Clamp(Rect.Y, 0f, 1f) * size.Y);
            var x1 = (int)MathF.Round(Math.Clamp(Rect.X + Rect.Width, 0f, 1f) * size.X);
            var y1 = (int)MathF.Round(Math.Clamp(Rect.Y + Rect.Height, 0f, 1f) * size.Y);
            return (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        }
    }

    // ---- matrices (System.Numerics row vectors: clip = world * View * Projection) ------------------

    /// <summary>World to camera space, where x is right, y up and z the distance in front.</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            var pose = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            Matrix4x4.Invert(pose, out var view);
            return view;
        }
    }

    /// <summary>Camera space to OpenGL clip space (depth −1 at the near plane, +1 at the far plane).</summary>
    public Matrix4x4 ProjectionMatrix => Orthographic
        ? OrthographicProjection(OrthographicSize, Aspect, NearClip, FarClip)
        : PerspectiveProjection(FieldOfView, Aspect, NearClip, FarClip);

    public Matrix4x4 ViewProjectionMatrix => WorldToCameraMatrix * ProjectionMatrix;

    public static Matrix4x4 PerspectiveProjection(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(Math.Clamp(fieldOfViewDegrees, 0.01f, 179f) * MathUtil.Deg2Rad * 0.5f);
        var range = MathF.Max(far - near, 1e-5f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / range, 1,
            0, 0, -2f * far * near / range, 0);
    }

    public static Matrix4x4 OrthographicProjection(float size, float aspect, float near, float far)
    {
        var h = MathF.Max(size, 1e-5f);
        var range = MathF.Max(far - near, 1e-5f);
        return new Matrix4x4(
            1f / (h * aspect), 0, 0, 0,
            0, 1f / h, 0, 0,
            0, 0, 2f / range, 0,
            0, 0, -(far + near) / range, 1);
    }

    // ---- viewport space -----------------------------------------------------------------------

    /// <summary>A world point in viewport space: (0, 0) bottom-left and (1, 1) top-right of the camera's rectangle, z its distance in front.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Vector3.Transform(world, WorldToCameraMatrix);
        Vector2 ndc;
        if (Orthographic)
        {
            var h = OrthographicSize;
            ndc = new Vector2(local.X / (h * Aspect), local.Y / h);
        }
        else
        {
            var t = MathF.Tan(FieldOfView * MathUtil.Deg2Rad * 0.5f);
            var depth = MathF.Abs(local.Z) < 1e-7f ? 1e-7f : local.Z;
            ndc = new Vector2(local.X / (depth * t * Aspect), local.Y / (depth * t));
        }
        return new Vector3(ndc.X * 0.5f + 0.5f, ndc.Y * 0.5f + 0.5f, local.Z);
    }

    /// <summary>The world point at viewport (x, y) and distance z in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var local = ViewportToCameraSpace(viewport.X, viewport.Y, viewport.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    /// <summary>The ray from the near plane through viewport (x, y).</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var rotation = Transform.Rotation;
        var near = Transform.Position + Vector3.Transform(ViewportToCameraSpace(viewport.X, viewport.Y, NearClip), rotation);
        if (Orthographic) return new Ray(near, Vector3.Transform(Vector3.UnitZ, rotation));
        return new Ray(near, near - Transform.Position);
    }

    Vector3 ViewportToCameraSpace(float x, float y, float depth)
    {
        var nx = x * 2f - 1f;
        var ny = y * 2f - 1f;
        if (Orthographic)
        {
            var h = OrthographicSize;
            return new Vector3(nx * h * Aspect, ny * h, depth);
        }
        var t = MathF.Tan(FieldOfView * MathUtil.Deg2Rad * 0.5f);
        return new Vector3(nx * depth * t * Aspect, ny * depth * t, depth);
    }

    // ---- screen space (design units) ------------------------------------------------------------

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreen(WorldToViewportPoint(world), ScreenSize);
    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewport(screen, ScreenSize));
    public Ray ScreenPointToRay(Vector2 screen) => ViewportPointToRay(AsVector2(ScreenToViewport(new Vector3(screen, 0), ScreenSize)));
    public Vector3 ScreenToViewportPoint(Vector3 screen) => ScreenToViewport(screen, ScreenSize);
    public Vector3 ViewportToScreenPoint(Vector3 viewport) => ViewportToScreen(viewport, ScreenSize);

    // ---- pixels ---------------------------------------------------------------------------------

    public Vector3 WorldToPixelPoint(Vector3 world) => ViewportToScreen(WorldToViewportPoint(world), TargetPixelSize);
    public Vector3 PixelToWorldPoint(Vector3 pixel) => ViewportToWorldPoint(ScreenToViewport(pixel, TargetPixelSize));
    public Ray PixelPointToRay(Vector2 pixel) => ViewportPointToRay(AsVector2(ScreenToViewport(new Vector3(pixel, 0), TargetPixelSize)));

    /// <summary>A world point in pixels of the camera's own rectangle (origin its bottom-left corner), z its distance in front.</summary>
    public Vector3 WorldToViewportPixelPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        var r = PixelRect;
        return new Vector3(v.X * r.Width, v.Y * r.Height, v.Z);
    }

    Vector3 ViewportToScreen(Vector3 viewport, Vector2 size) => new(
        (Rect.X + viewport.X * Rect.Width) * size.X,
        (Rect.Y + viewport.Y * Rect.Height) * size.Y,
        viewport.Z);

    Vector3 ScreenToViewport(Vector3 screen, Vector2 size)
    {
        var w = Rect.Width == 0 ? 1f : Rect.Width;
        var h = Rect.Height == 0 ? 1f : Rect.Height;
        return new Vector3((screen.X / size.X - Rect.X) / w, (screen.Y / size.Y - Rect.Y) / h, screen.Z);
    }

    static Vector2 AsVector2(Vector3 v) => new(v.X, v.Y);
}
