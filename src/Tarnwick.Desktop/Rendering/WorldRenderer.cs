using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using SkiaSharp;
using Tarnwick.Engine;
using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Meshes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// Draws the world with OpenGL 3.3: every live camera in depth order, into the game area or its
/// render texture; lit vertex colours under one sun with soft shadows; then transparent and
/// additive meshes; then the camera's picture effects. Draws into whatever framebuffer is bound
/// when <see cref="Render"/> is called, and leaves it bound with depth, blending, culling and
/// scissor switched off. Only opaque lit meshes cast shadows. Once meshes are uploaded, a frame
/// allocates nothing, except a new image for each render texture that is being shown.
/// </summary>
public sealed unsafe class WorldRenderer : IWorldPass
{
    /// <summary>The sun's depth picture is never finer than this, however tall the window.</summary>
    public const int MaxShadowMapSize = 2048;

    /// <summary>Nor coarser than this, however small the window.</summary>
    public const int MinShadowMapSize = 1024;

    /// <summary>The sun when the scene has no <see cref="Light"/>: high, from the front left.</summary>
    static readonly Vector3 DefaultSunDirection = Vector3.Normalize(new Vector3(0.45f, -0.8f, 0.4f));

    /// <summary>Unused GPU copies are freed after this many frames without a draw.</summary>
    const int SweepFrames = 300;

    /// <summary>A mesh's triangles are put in view order again once the view has turned by more than about 15 degrees from the last order...</summary>
    static readonly float SortedViewCos = MathF.Cos(15f * MathF.PI / 180f);

    /// <summary>...but not more often than this.</summary>
    const int ResortFrames = 30;

    /// <summary>A caster that has not moved for this many frames is drawn once into the still shadow depth.</summary>
    public const int StillFrames = 60;

    readonly GL gl;
    /// <summary>The world shader's variants, by <see cref="WorldProgram.Variant"/>.</summary>
    readonly WorldProgram[] worlds = new WorldProgram[(int)WorldProgram.Variant.All + 1];
    readonly ShaderProgram shadow;
    readonly PostChain post;
    ShadowMap shadowMap;
    /// <summary>The depth of the casters that stand still (land, road, buildings), copied under the moving ones each frame.</summary>
    ShadowMap stillShadowMap;
    int shadowSize;
    readonly Dictionary<MeshRenderer, CasterState> casters = new();
    readonly List<MeshRenderer> staleCasters = new();
    Matrix4x4 stillMatrix;
    Camera? stillCamera;
    int stillCount;
    long stillBuiltFrame;
    bool stillValid;

    readonly Dictionary<Mesh, GpuMesh> meshes = new();
    readonly Dictionary<Camera, CameraTargets> cameraTargets = new();
    readonly Dictionary<RenderTexture, RenderTextureTarget> textureTargets = new();
    readonly List<Camera> cameras = new();
    readonly List<DrawItem> opaque = new();
    readonly List<DrawItem> blended = new();
    readonly List<DrawItem> additive = new();
    readonly List<Vector3> normalScratch = new();
    readonly List<Vector4> colorScratch = new();
    readonly List<Vector2> uvScratch = new();
    readonly Dictionary<Sprite, uint> textures = new();
    readonly List<Mesh> staleMeshes = new();
    readonly List<Camera> staleCameras = new();
    readonly List<RenderTexture> staleTextures = new();
    readonly Vector4[] planes = new Vector4[6];
    readonly TriangleOrder triangleOrder = new();
    int[] sortedIndices = [];
    /// <summary>The clip planes of the camera whose shadows are being drawn, to leave out casters whose shadow falls outside its view.</summary>
    readonly Vector4[] viewPlanes = new Vector4[6];
    Vector3 sunDirection;
    Vector3 viewForward;
    readonly HashSet<GLEnum> reportedErrors = new();

    readonly int sModel, sLightViewProjection;
    WorldProgram? current;
    float shadowStrength;

    long frame;
    bool disposed;

    struct DrawItem
    {
        public MeshRenderer Renderer;
        public GpuMesh Mesh;
        public Matrix4x4 Model;
        public float Depth;
        /// <summary>How far along the view its bounding sphere reaches: big floors (land, road) end far, so they come after what stands on them.</summary>
        public float FarDepth;
        /// <summary>Where the renderer stands in the scene's list; keeps sorting stable between equal depths.</summary>
        public int Order;
    }

    /// <summary>What a caster looked like when last seen, so that one which has moved is told from one that has not.</summary>
    struct CasterState
    {
        public Matrix4x4 Model;
        public Mesh Mesh;
        public int Version;
        public long StillSince;
        public long SeenFrame;
        public bool InStill;
        public bool HasMoved;
    }

    readonly struct Sun(Vector3 direction, Vector3 color, Vector3 ambient, float shadowStrength, float shadowDistance)
    {
        public readonly Vector3 Direction = direction;
        public readonly Vector3 Color = color;
        public readonly Vector3 Ambient = ambient;
        public readonly float ShadowStrength = shadowStrength;
        public readonly float ShadowDistance = shadowDistance;
    }

    /// <param name="gl">The API of the current context, which must be OpenGL 3.3 core or later.</param>
    /// <param name="contentDirectory">The game's content folder; shaders are read from its <c>shaders</c> folder.</param>
    public WorldRenderer(GL gl, string contentDirectory)
    {
        this.gl = gl;
        RequireVersion(gl);
        var shaders = Path.Combine(contentDirectory, "shaders");
        for (var v = 0; v < worlds.Length; v++) worlds[v] = new WorldProgram(gl, shaders, (WorldProgram.Variant)v);
        shadow = ShaderProgram.Load(gl, shaders, "shadow.vert", "shadow.frag");
        post = new PostChain(gl, shaders);
        shadowSize = MaxShadowMapSize;
        shadowMap = new ShadowMap(gl, shadowSize);
        stillShadowMap = new ShadowMap(gl, shadowSize);

        sModel = shadow.Uniform("uModel");
        sLightViewProjection = shadow.Uniform("uLightViewProjection");
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    static void RequireVersion(GL gl)
    {
        gl.GetInteger(GetPName.MajorVersion, out var major);
        gl.GetInteger(GetPName.MinorVersion, out var minor);
        if (major < 3 || major == 3 && minor < 3)
        {
            var version = gl.GetStringS(StringName.Version) ?? "none";
            throw new GraphicsUnavailableException($"OpenGL 3.3 core is needed, this driver offers {version}");
        }
    }

    /// <summary>Where the shadow, world and effect pass times go when the bench asks for them.</summary>
    public PassTimes? Times { get; set; }

    /// <summary>How often the still casters' shadow depth was drawn again; for tests and the bench.</summary>
    public long StillShadowRedraws { get; private set; }

    /// <summary>How many casters the still shadow depth holds now.</summary>
    public int StillShadowCasters => stillCount;

    /// <summary>The side of the sun's depth picture now, in texels.</summary>
    public int ShadowMapSize => shadowSize;

    /// <summary>
    /// The side of the sun's depth picture for a game area this tall: about a texel per pixel of height, a
    /// power of two. A small window gets a smaller one, which software rasterisers draw and copy in a quarter of the time.
    /// </summary>
    public static int ShadowSizeFor(int viewportHeight)
    {
        var size = MinShadowMapSize;
        while (size < viewportHeight && size < MaxShadowMapSize) size *= 2;
        return size;
    }

    /// <summary>How many meshes the last frame drew into cameras, and how many into the sun's depth; for the bench.</summary>
    public int LastFrameDraws { get; private set; }
    public int LastFrameShadowDraws { get; private set; }
    public int LastFrameTriangles { get; private set; }

    /// <summary>How many meshes have a GPU copy now; for tests and the bench.</summary>
    public int UploadedMeshCount => meshes.Count;

    public void Render(Runtime runtime, int windowPixelWidth, int windowPixelHeight, PixelViewport viewport)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        frame++;
        while (gl.GetError() != GLEnum.NoError) { } // earlier errors belong to whoever drew before us
        gl.GetInteger(GetPName.DrawFramebufferBinding, out var screen);
        runtime.System<CameraSystem>().SetPixelSize(viewport.Width, viewport.Height);
        EnsureShadowSize(ShadowSizeFor(viewport.Height));

        var sun = CurrentSun();
        LastFrameDraws = 0;
        LastFrameShadowDraws = 0;
        LastFrameTriangles = 0;
        SortCameras();
        for (var i = 0; i < cameras.Count; i++) RenderCamera(cameras[i], (uint)screen, viewport, sun);
        cameras.Clear();

        RestoreState((uint)screen, windowPixelWidth, windowPixelHeight);
        if (frame % SweepFrames == 0) Sweep();
        ReportErrors();
    }

    void EnsureShadowSize(int size)
    {
        if (size == shadowSize) return;
        shadowMap.Dispose();
        stillShadowMap.Dispose();
        shadowSize = size;
        shadowMap = new ShadowMap(gl, size);
        stillShadowMap = new ShadowMap(gl, size);
        // The still depth was drawn at the old size: every caster joins it again once it has stood still.
        stillValid = false;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    static Sun CurrentSun()
    {
        var light = Light.Sun;
        if (light == null)
            return new Sun(DefaultSunDirection, new Vector3(1f, 0.9f, 0.74f) * 1.1f, new Vector3(0.33f, 0.4f, 0.52f), 0.7f, 30f);
        var direction = light.Direction;
        if (direction.LengthSquared() < 1e-8f) direction = DefaultSunDirection;
        return new Sun(Vector3.Normalize(direction), light.Color * MathF.Max(0, light.Intensity), light.AmbientColor,
            Math.Clamp(light.ShadowStrength, 0f, 1f), MathF.Max(1f, light.ShadowDistance));
    }

    void SortCameras()
    {
        var live = Camera.Live;
        for (var i = 0; i < live.Count; i++)
        {
            var camera = live[i];
            // Stable insertion by depth: equal depths keep the order they went live in.
            var at = cameras.Count;
            while (at > 0 && cameras[at - 1].Depth > camera.Depth) at--;
            cameras.Insert(at, camera);
        }
    }

    // ---- one camera -------------------------------------------------------------------------

    void RenderCamera(Camera camera, uint screen, PixelViewport viewport, in Sun sun)
    {
        var texture = camera.TargetTexture;
        if (texture is { IsDisposed: true }) return;
        var rect = camera.PixelRect;
        if (rect.Width <= 0 || rect.Height <= 0) return;

        uint output;
        int x, y;
        RenderTextureTarget? textureTarget = null;
        if (texture != null)
        {
            textureTarget = TargetFor(texture);
            output = textureTarget.Target.Framebuffer;
            x = rect.X;
            y = rect.Y;
        }
        else
        {
            output = screen;
            x = viewport.X + rect.X;
            y = viewport.Y + rect.Y;
        }

        var hasShadows = RenderShadows(camera, sun, out var shadowMatrix);
        Times?.Mark(FramePass.Shadows);
        var viewProjection = camera.ViewProjectionMatrix;
        CollectDraws(camera, viewProjection);

        var effects = camera.GetComponent<PostEffects>();
        var withEffects = effects is { AnyActive: true };
        uint target = output;
        int dx = x, dy = y;
        CameraTargets? targets = null;
        if (withEffects)
        {
            targets = TargetsFor(camera, rect.Width, rect.Height);
            target = targets.Scene.Framebuffer;
            dx = 0;
            dy = 0;
            if (camera.ClearFlags != CameraClearFlags.Color)
            {
                // Drawn over an earlier camera: start from what that one left.
                gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, output);
                gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, target);
                gl.Disable(EnableCap.ScissorTest);
                gl.BlitFramebuffer(x, y, x + rect.Width, y + rect.Height, 0, 0, rect.Width, rect.Height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
            }
        }

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target);
        gl.Viewport(dx, dy, (uint)rect.Width, (uint)rect.Height);
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(dx, dy, (uint)rect.Width, (uint)rect.Height);
        gl.DepthMask(true);
        gl.ColorMask(true, true, true, true);
        switch (camera.ClearFlags)
        {
            case CameraClearFlags.Color:
                var c = camera.ClearColor;
                gl.ClearColor(c.X, c.Y, c.Z, c.W);
                gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
                break;
            case CameraClearFlags.DepthOnly:
                gl.Clear(ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
                break;
        }

        DrawWorld(camera, viewProjection, hasShadows, shadowMatrix, sun);
        Times?.Mark(FramePass.World);

        if (withEffects)
        {
            // On screen the camera's screen space is the design layout; in a texture it is the texture's pixels.
            var origin = texture == null ? new Vector2(viewport.X, viewport.Y) : Vector2.Zero;
            var scale = texture == null ? viewport.Height / CameraSystem.DesignHeight : 1f;
            post.Run(effects!, targets!, output, x, y, rect.Width, rect.Height, origin, scale, frame, changed: null);
            Times?.Mark(FramePass.Effects);
        }
        if (textureTarget != null && texture!.IsImageWanted) ReadBack(textureTarget, texture);
    }

    /// <summary>Sorts the camera's visible renderers into opaque, blended (back to front) and additive lists.</summary>
    void CollectDraws(Camera camera, in Matrix4x4 viewProjection)
    {
        opaque.Clear();
        blended.Clear();
        additive.Clear();
        ExtractPlanes(viewProjection, planes);
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        viewForward = forward;
        var live = MeshRenderer.Live;
        for (var i = 0; i < live.Count; i++)
        {
            var renderer = live[i];
            if (renderer.Mesh is not { } mesh || !camera.Draws(renderer.SceneObject.Layer)) continue;
            var gpu = GpuFor(mesh);
            if (gpu.IndexCount == 0) continue;
            var model = renderer.Transform.LocalToWorld;
            if (!Visible(gpu, model, out var centre, out var radius)) continue;
            var depth = Vector3.Dot(centre - eye, forward);
            var item = new DrawItem { Renderer = renderer, Mesh = gpu, Model = model, Depth = depth, FarDepth = depth + radius, Order = i };
            if (renderer.Additive) additive.Add(item);
            else if (renderer.Transparent) blended.Add(item);
            else opaque.Add(item);
        }
        if (blended.Count > 1) blended.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));
        // Near to far by where each ends, so that the depth test turns away hidden pixels before they are shaded:
        // what stands on the road and the land is drawn before them, and the flyover before the road under it.
        if (opaque.Count > 1) opaque.Sort(static (a, b) => a.FarDepth != b.FarDepth ? a.FarDepth.CompareTo(b.FarDepth) : a.Order.CompareTo(b.Order));
    }

    bool Visible(GpuMesh gpu, in Matrix4x4 model, out Vector3 centre) => Visible(gpu, model, out centre, out _);

    bool Visible(GpuMesh gpu, in Matrix4x4 model, out Vector3 centre, out float radius)
    {
        centre = Vector3.Transform(gpu.BoundsCenter, model);
        var scale = MathF.Sqrt(MathF.Max(
            new Vector3(model.M11, model.M12, model.M13).LengthSquared(),
            MathF.Max(new Vector3(model.M21, model.M22, model.M23).LengthSquared(), new Vector3(model.M31, model.M32, model.M33).LengthSquared())));
        radius = gpu.BoundsRadius * scale;
        for (var p = 0; p < 6; p++)
        {
            var plane = planes[p];
            if (plane.X * centre.X + plane.Y * centre.Y + plane.Z * centre.Z + plane.W < -radius) return false;
        }
        return true;
    }

    /// <summary>The six clip planes of a row-vector view-projection matrix, normalised, inside positive.</summary>
    internal static void ExtractPlanes(in Matrix4x4 m, Vector4[] result)
    {
        var c0 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c1 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c2 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c3 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        result[0] = c3 + c0;
        result[1] = c3 - c0;
        result[2] = c3 + c1;
        result[3] = c3 - c1;
        result[4] = c3 + c2;
        result[5] = c3 - c2;
        for (var i = 0; i < 6; i++)
        {
            var p = result[i];
            var length = new Vector3(p.X, p.Y, p.Z).Length();
            result[i] = length > 1e-12f ? p / length : p;
        }
    }

    void DrawWorld(Camera camera, in Matrix4x4 viewProjection, bool hasShadows, in Matrix4x4 shadowMatrix, in Sun sun)
    {
        var texel = 2f * sun.ShadowDistance / shadowSize;
        var toSun = -sun.Direction;
        // A little hemisphere light: the sky's colour from above, warm bounce off the ground from below.
        var sky = sun.Ambient;
        var ground = sun.Ambient * 0.7f + sun.Color * 0.12f;
        shadowStrength = hasShadows ? sun.ShadowStrength : 0f;
        foreach (var w in worlds)
        {
            w.Program.Use();
            SetMatrix(w.ViewProjection, viewProjection);
            SetMatrix(w.ShadowMatrix, shadowMatrix);
            gl.Uniform1(w.ShadowNormalOffset, texel * 1.5f);
            gl.Uniform3(w.ToSun, toSun.X, toSun.Y, toSun.Z);
            gl.Uniform3(w.SunColor, sun.Color.X, sun.Color.Y, sun.Color.Z);
            gl.Uniform3(w.SkyFill, sky.X, sky.Y, sky.Z);
            gl.Uniform3(w.GroundFill, ground.X, ground.Y, ground.Z);
            gl.Uniform1(w.ShadowStrength, shadowStrength);
            gl.Uniform2(w.ShadowTexel, 1f / shadowSize, 1f / shadowSize);
            gl.Uniform1(w.ShadowMap, 1);
            gl.Uniform1(w.Texture, 0);
        }
        current = null;
        gl.ActiveTexture(TextureUnit.Texture1);
        gl.BindTexture(TextureTarget.Texture2D, shadowMap.Texture);
        gl.ActiveTexture(TextureUnit.Texture0);

        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.Enable(EnableCap.CullFace);
        gl.CullFace(TriangleFace.Back);

        gl.Disable(EnableCap.Blend);
        gl.DepthMask(true);
        for (var i = 0; i < opaque.Count; i++) Draw(opaque[i]);

        if (blended.Count > 0 || additive.Count > 0)
        {
            gl.Enable(EnableCap.Blend);
            gl.DepthMask(false);
            // Alpha adds up as coverage, so a render texture's alpha is right to paint over UI.
            gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
            for (var i = 0; i < blended.Count; i++) Draw(blended[i]);
            gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.One, BlendingFactor.Zero, BlendingFactor.One);
            for (var i = 0; i < additive.Count; i++) Draw(additive[i]);
            gl.DepthMask(true);
            gl.Disable(EnableCap.Blend);
        }
        gl.ActiveTexture(TextureUnit.Texture1);
        gl.BindTexture(TextureTarget.Texture2D, 0);
        gl.ActiveTexture(TextureUnit.Texture0);
    }

    void Draw(in DrawItem item)
    {
        var renderer = item.Renderer;
        var model = item.Model;
        var texture = renderer.Texture is { } sprite ? TextureFor(sprite) : 0u;
        var variant = (renderer.Unlit ? WorldProgram.Variant.Unlit : 0) | (texture != 0 ? WorldProgram.Variant.Textured : 0);
        var w = worlds[(int)variant];
        if (w != current)
        {
            w.Program.Use();
            current = w;
        }
        SetMatrix(w.Model, model);
        Matrix4x4.Invert(model, out var inverse);
        if (!renderer.Transparent && !renderer.Additive) SortTriangles(item.Mesh, renderer.Mesh!, inverse);
        if (!renderer.Unlit)
        {
            var n = Matrix4x4.Transpose(inverse);
            var normal = stackalloc float[9] { n.M11, n.M12, n.M13, n.M21, n.M22, n.M23, n.M31, n.M32, n.M33 };
            gl.UniformMatrix3(w.NormalMatrix, 1, false, normal);
            // Set on every lit draw, since the last draw of this variant may have been one that takes no shadow.
            gl.Uniform1(w.ShadowStrength, renderer.ReceiveShadows ? shadowStrength : 0f);
        }
        var tint = renderer.Tint;
        gl.Uniform4(w.Tint, tint.X, tint.Y, tint.Z, tint.W);
        gl.BindTexture(TextureTarget.Texture2D, texture);
        var offset = renderer.TextureOffset;
        gl.Uniform2(w.TextureOffset, offset.X, offset.Y);
        // A mirrored object turns its triangles around; keep culling the real back faces.
        gl.FrontFace(model.GetDeterminant() < 0 ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        item.Mesh.Draw();
        LastFrameDraws++;
        LastFrameTriangles += item.Mesh.IndexCount / 3;
    }

    /// <summary>Puts an opaque mesh's triangles near to far for this view, when the view has turned far enough from the last order.</summary>
    void SortTriangles(GpuMesh gpu, Mesh mesh, in Matrix4x4 inverse)
    {
        var local = Vector3.TransformNormal(viewForward, inverse);
        var length = local.Length();
        if (length < 1e-6f) return;
        local /= length;
        if (Vector3.Dot(local, gpu.SortedFor) >= SortedViewCos) return;
        // A mesh drawn at several turns at once (a shared car body) would sort every frame; let it sort now and then.
        if (gpu.SortedFrame != long.MinValue && frame - gpu.SortedFrame < ResortFrames) return;
        gpu.SortTriangles(mesh, local, frame, triangleOrder, ref sortedIndices);
    }

    // ---- shadows ----------------------------------------------------------------------------

    /// <summary>Draws the sun's depth around where the camera looks; false when nothing should be shadowed.</summary>
    bool RenderShadows(Camera camera, in Sun sun, out Matrix4x4 shadowMatrix)
    {
        shadowMatrix = Matrix4x4.Identity;
        if (sun.ShadowStrength <= 0f) return false;

        var radius = sun.ShadowDistance;
        var centre = ShadowCentre(camera, radius);
        var rotation = Matrix4x4.CreateFromQuaternion(MathUtil.LookRotation(sun.Direction, Vector3.UnitY));
        var toLight = Matrix4x4.Transpose(rotation);
        var local = Vector3.Transform(centre, toLight);
        // Move the box in whole texels, so shadow edges do not crawl while the camera pans.
        var texel = 2f * radius / shadowSize;
        var sx = MathF.Floor(local.X / texel) * texel;
        var sy = MathF.Floor(local.Y / texel) * texel;
        var view = toLight * Matrix4x4.CreateTranslation(-sx, -sy, -(local.Z - 3f * radius));
        shadowMatrix = view * Camera.OrthographicProjection(radius, 1f, 0f, 4f * radius);
        ExtractPlanes(shadowMatrix, planes);
        ExtractPlanes(camera.ViewProjectionMatrix, viewPlanes);
        sunDirection = sun.Direction;

        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.Blend);
        gl.DepthMask(true);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Less);
        // Only faces turned to the sun: the nearest surface of a closed mesh always is one, so the depth is the
        // same, and the rasteriser has half the triangles to fill.
        gl.Enable(EnableCap.CullFace);
        gl.CullFace(TriangleFace.Back);
        gl.Enable(EnableCap.PolygonOffsetFill);
        gl.PolygonOffset(1.5f, 3f);
        shadow.Use();
        SetMatrix(sLightViewProjection, shadowMatrix);

        // On a software rasteriser the big still casters cost most of a frame at this size, so they are drawn
        // once into their own depth and copied under the moving ones; the depth test makes the union the same.
        var cached = camera == stillCamera || stillCamera == null || !stillCamera.IsActiveAndEnabled;
        if (cached)
        {
            if (!ClassifyCasters(camera, shadowMatrix)) RebuildStill(camera, shadowMatrix);
            gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, stillShadowMap.Framebuffer);
            gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, shadowMap.Framebuffer);
            gl.BlitFramebuffer(0, 0, shadowSize, shadowSize, 0, 0, shadowSize, shadowSize, ClearBufferMask.DepthBufferBit, BlitFramebufferFilter.Nearest);
        }
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, shadowMap.Framebuffer);
        gl.Viewport(0, 0, (uint)shadowSize, (uint)shadowSize);
        if (!cached) gl.Clear(ClearBufferMask.DepthBufferBit);
        DrawCasters(camera, stillOnes: false, skipStill: cached);
        gl.Disable(EnableCap.PolygonOffsetFill);
        return true;
    }

    static bool CastsShadow(MeshRenderer renderer) =>
        renderer.CastShadows && !renderer.Transparent && !renderer.Additive && !renderer.Unlit && renderer.Mesh != null;

    /// <summary>
    /// Notes which casters moved since the last frame; false when the still depth no longer holds: the sun's
    /// box moved, a cached caster moved or went, or new casters have stood still long enough to join it.
    /// </summary>
    bool ClassifyCasters(Camera camera, in Matrix4x4 shadowMatrix)
    {
        var valid = stillValid && camera == stillCamera && shadowMatrix == stillMatrix;
        var seenStill = 0;
        var joining = 0;
        var live = MeshRenderer.Live;
        for (var i = 0; i < live.Count; i++)
        {
            var renderer = live[i];
            if (!CastsShadow(renderer) || !camera.Draws(renderer.SceneObject.Layer)) continue;
            var mesh = renderer.ShadowMesh ?? renderer.Mesh!;
            var gpu = GpuFor(mesh);
            if (gpu.IndexCount == 0) continue;
            var model = renderer.Transform.LocalToWorld;
            if (!Visible(gpu, model, out _)) continue;
            ref var state = ref CollectionsMarshal.GetValueRefOrAddDefault(casters, renderer, out var known);
            if (!known || state.Model != model || !ReferenceEquals(state.Mesh, mesh) || state.Version != mesh.Version)
            {
                if (known && state.InStill) valid = false;
                // Whatever has moved once (a car, a barrier, a walker) will move again: it stays out of the still depth.
                state.HasMoved = known;
                state.Model = model;
                state.Mesh = mesh;
                state.Version = mesh.Version;
                state.StillSince = frame;
                state.InStill = false;
            }
            state.SeenFrame = frame;
            if (state.InStill) seenStill++;
            else if (IsStill(state)) joining++;
        }
        // Newly still casters join at most once a while, so a scene that is still being built does not redraw it every frame.
        return valid && seenStill == stillCount && (joining == 0 || frame - stillBuiltFrame < StillFrames);
    }

    bool IsStill(in CasterState state) => !state.HasMoved && frame - state.StillSince >= StillFrames;

    /// <summary>Draws every caster that has stood still long enough into the still depth, and marks them as drawn there.</summary>
    void RebuildStill(Camera camera, in Matrix4x4 shadowMatrix)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, stillShadowMap.Framebuffer);
        gl.Viewport(0, 0, (uint)shadowSize, (uint)shadowSize);
        gl.Clear(ClearBufferMask.DepthBufferBit);
        stillCount = DrawCasters(camera, stillOnes: true, skipStill: false);
        StillShadowRedraws++;
        stillMatrix = shadowMatrix;
        stillCamera = camera;
        stillValid = true;
        stillBuiltFrame = frame;
    }

    /// <summary>Draws the casters seen this frame: the still ones (marking them), or the rest, or all.</summary>
    int DrawCasters(Camera camera, bool stillOnes, bool skipStill)
    {
        var drawn = 0;
        var live = MeshRenderer.Live;
        for (var i = 0; i < live.Count; i++)
        {
            var renderer = live[i];
            if (!CastsShadow(renderer) || !camera.Draws(renderer.SceneObject.Layer)) continue;
            var gpu = GpuFor(renderer.ShadowMesh ?? renderer.Mesh!);
            if (gpu.IndexCount == 0) continue;
            var model = renderer.Transform.LocalToWorld;
            if (!Visible(gpu, model, out var centre, out var radius)) continue;
            // The still depth serves every view of its box; what is drawn afresh each frame need only reach this one.
            if (!stillOnes && !ShadowFallsInView(viewPlanes, sunDirection, centre, radius)) continue;
            if (stillOnes || skipStill)
            {
                ref var state = ref CollectionsMarshal.GetValueRefOrNullRef(casters, renderer);
                var isStill = !Unsafe.IsNullRef(ref state) && (stillOnes ? IsStill(state) : state.InStill);
                if (stillOnes)
                {
                    if (Unsafe.IsNullRef(ref state)) continue;
                    state.InStill = isStill;
                    if (!isStill) continue;
                }
                else if (isStill) continue;
            }
            SetMatrix(sModel, model);
            gl.FrontFace(model.GetDeterminant() < 0 ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
            gpu.Draw();
            drawn++;
            LastFrameShadowDraws++;
        }
        return drawn;
    }

    /// <summary>The lowest ground a shadow can fall on; the water lies a little under the land.</summary>
    const float LowestReceiver = -5f;

    /// <summary>
    /// Whether a caster's shadow can land in the camera's view: the sphere round it, widened by the soft
    /// edge, swept along the sun down to the lowest ground, must cross inside every clip plane.
    /// </summary>
    internal static bool ShadowFallsInView(ReadOnlySpan<Vector4> viewPlanes, Vector3 sunDirection, Vector3 centre, float radius)
    {
        radius += 1f;
        var fall = MathF.Max(0f, centre.Y + radius - LowestReceiver) / MathF.Max(-sunDirection.Y, 0.05f);
        var end = centre + sunDirection * fall;
        for (var p = 0; p < 6; p++)
        {
            var plane = viewPlanes[p];
            var normal = new Vector3(plane.X, plane.Y, plane.Z);
            if (Vector3.Dot(normal, centre) + plane.W < -radius && Vector3.Dot(normal, end) + plane.W < -radius) return false;
        }
        return true;
    }

    /// <summary>Where the middle of the view meets the ground, or a point ahead when it looks at the sky.</summary>
    static Vector3 ShadowCentre(Camera camera, float radius)
    {
        var ray = camera.ViewportPointToRay(new Vector2(0.5f, 0.5f));
        if (ray.IntersectPlane(Vector3.Zero, Vector3.UnitY, out var distance) && distance < camera.FarClip)
            return ray.GetPoint(distance);
        return ray.GetPoint(MathF.Min(radius, camera.FarClip * 0.5f));
    }

    // ---- GPU resources ----------------------------------------------------------------------

    GpuMesh GpuFor(Mesh mesh)
    {
        if (!meshes.TryGetValue(mesh, out var gpu))
        {
            gpu = new GpuMesh(gl);
            meshes.Add(mesh, gpu);
        }
        gpu.Sync(mesh, normalScratch, colorScratch, uvScratch);
        gpu.LastUsedFrame = frame;
        return gpu;
    }

    /// <summary>The GPU copy of a mesh's art, rasterised once at its native size, rows top first, so v grows downwards.</summary>
    uint TextureFor(Sprite sprite)
    {
        if (textures.TryGetValue(sprite, out var texture)) return texture;
        var width = Math.Max(1, (int)MathF.Ceiling(sprite.Size.X));
        var height = Math.Max(1, (int)MathF.Ceiling(sprite.Size.Y));
        var raster = sprite.GetRaster(width, height);
        width = raster.Width;
        height = raster.Height;
        var pixels = new byte[width * height * 4];
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        fixed (byte* p = pixels)
            if (!raster.ReadPixels(info, (nint)p, width * 4, 0, 0))
                Log.Error($"WorldRenderer: could not read the art {sprite.Name}");
        texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
        fixed (byte* p = pixels)
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, p);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.Repeat);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.Repeat);
        textures.Add(sprite, texture);
        return texture;
    }

    CameraTargets TargetsFor(Camera camera, int width, int height)
    {
        if (!cameraTargets.TryGetValue(camera, out var targets))
        {
            targets = new CameraTargets(gl, camera.Name);
            cameraTargets.Add(camera, targets);
        }
        targets.EnsureSize(width, height);
        targets.LastUsedFrame = frame;
        return targets;
    }

    RenderTextureTarget TargetFor(RenderTexture texture)
    {
        if (!textureTargets.TryGetValue(texture, out var target))
        {
            target = new RenderTextureTarget(gl, texture.Name);
            textureTargets.Add(texture, target);
        }
        if (target.SizeVersion != texture.SizeVersion)
        {
            target.Target.EnsureSize(texture.Width, texture.Height);
            target.SizeVersion = texture.SizeVersion;
        }
        target.LastUsedFrame = frame;
        return target;
    }

    /// <summary>Copies a render texture back into an image the UI can paint, rows top first.</summary>
    void ReadBack(RenderTextureTarget target, RenderTexture texture)
    {
        var width = texture.Width;
        var height = texture.Height;
        var stride = width * 4;
        if (target.Pixels.Length != stride * height)
        {
            target.Pixels = new byte[stride * height];
            target.Rows = new byte[stride * height];
        }
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, target.Target.Framebuffer);
        gl.PixelStore(PixelStoreParameter.PackAlignment, 4);
        fixed (byte* pixels = target.Pixels)
            gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        for (var row = 0; row < height; row++)
            System.Buffer.BlockCopy(target.Pixels, row * stride, target.Rows, (height - 1 - row) * stride, stride);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        SKImage? image;
        fixed (byte* rows = target.Rows)
            image = SKImage.FromPixelCopy(info, (nint)rows, stride);
        if (image == null)
        {
            Log.Error($"WorldRenderer: could not make an image of {texture}");
            return;
        }
        texture.SetImage(image);
    }

    void Sweep()
    {
        var oldest = frame - SweepFrames;
        foreach (var (mesh, gpu) in meshes) if (gpu.LastUsedFrame < oldest) staleMeshes.Add(mesh);
        foreach (var mesh in staleMeshes)
        {
            meshes[mesh].Dispose();
            meshes.Remove(mesh);
        }
        staleMeshes.Clear();

        foreach (var (renderer, state) in casters) if (state.SeenFrame < oldest) staleCasters.Add(renderer);
        foreach (var renderer in staleCasters) casters.Remove(renderer);
        staleCasters.Clear();

        foreach (var (camera, targets) in cameraTargets) if (targets.LastUsedFrame < oldest) staleCameras.Add(camera);
        foreach (var camera in staleCameras)
        {
            cameraTargets[camera].Dispose();
            cameraTargets.Remove(camera);
        }
        staleCameras.Clear();

        foreach (var (texture, target) in textureTargets) if (texture.IsDisposed || target.LastUsedFrame < oldest) staleTextures.Add(texture);
        foreach (var texture in staleTextures)
        {
            textureTargets[texture].Dispose();
            textureTargets.Remove(texture);
        }
        staleTextures.Clear();
    }

    // ---- state ------------------------------------------------------------------------------

    void SetMatrix(int location, in Matrix4x4 m)
    {
        // System.Numerics stores rows; read as columns, GLSL sees the transpose, so M * v there is v * M here.
        var copy = m;
        gl.UniformMatrix4(location, 1, false, (float*)&copy);
    }

    void RestoreState(uint screen, int width, int height)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, screen);
        gl.Viewport(0, 0, (uint)Math.Max(0, width), (uint)Math.Max(0, height));
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.PolygonOffsetFill);
        gl.DepthMask(true);
        gl.ColorMask(true, true, true, true);
        gl.FrontFace(FrontFaceDirection.Ccw);
        gl.BlendFunc(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha);
        gl.UseProgram(0);
        gl.BindVertexArray(0);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, 0);
    }

    void ReportErrors()
    {
        for (var error = gl.GetError(); error != GLEnum.NoError; error = gl.GetError())
            if (reportedErrors.Add(error)) Log.Error($"WorldRenderer: OpenGL error {error} in frame {frame}");
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (var gpu in meshes.Values) gpu.Dispose();
        meshes.Clear();
        foreach (var texture in textures.Values) gl.DeleteTexture(texture);
        textures.Clear();
        foreach (var targets in cameraTargets.Values) targets.Dispose();
        cameraTargets.Clear();
        foreach (var target in textureTargets.Values) target.Dispose();
        textureTargets.Clear();
        post.Dispose();
        shadowMap.Dispose();
        stillShadowMap.Dispose();
        casters.Clear();
        foreach (var w in worlds) w.Dispose();
        shadow.Dispose();
    }
}
