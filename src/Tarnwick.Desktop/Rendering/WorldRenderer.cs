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
/// A camera that stands still starts from a picture of its still opaque meshes (<see cref="StillPicture"/>)
/// and draws over it only what moves, and the still meshes again where a moving shadow can fall.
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

    /// <summary>A camera whose view changed within this many frames draws everything afresh: a picture of the still world would not pay.</summary>
    public const int SteadyViewFrames = 10;

    /// <summary>The effects are told of at most this many rectangles where moving shadows fell, and of at most <see cref="MostChangedRects"/> in all.</summary>
    const int MostShadowRects = 8;
    const int MostChangedRects = 8;

    /// <summary>The moving casters' texels in the sun's depth are copied over again in at most this many rectangles.</summary>
    const int MostShadowDirtyRects = 8;

    readonly GL gl;
    /// <summary>The world shader's variants, by <see cref="WorldProgram.Variant"/>; null where one is not built.</summary>
    readonly WorldProgram?[] worlds = new WorldProgram?[(int)WorldProgram.Variant.All + 1];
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
    /// <summary>
    /// Where, in texels, the sun's depth may differ from the still depth: where last frame's moving casters were drawn.
    /// Meaningless unless <see cref="shadowDirtyKnown"/>; elsewhere the two hold the same, so only these are copied again.
    /// </summary>
    readonly List<PixelViewport> shadowDirty = new();
    bool shadowDirtyKnown;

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
    /// <summary>Room for the indices of the pieces of a mesh drawn again under moving shadows.</summary>
    int[] pieceScratch = [];
    /// <summary>The clip planes of the camera whose shadows are being drawn, to leave out casters whose shadow falls outside its view.</summary>
    readonly Vector4[] viewPlanes = new Vector4[6];
    Vector3 sunDirection;
    /// <summary>The sun's view and projection the casters are being drawn with.</summary>
    Matrix4x4 sunMatrix;
    /// <summary>The side of a texel of the sun's depth in the world.</summary>
    float shadowTexel;
    Vector3 viewForward;
    readonly HashSet<GLEnum> reportedErrors = new();

    /// <summary>What every mesh looked like when last seen, to tell the still ones, which go into the cameras' still pictures.</summary>
    readonly Dictionary<MeshRenderer, ReceiverState> receivers = new();
    readonly List<MeshRenderer> staleReceivers = new();
    readonly Dictionary<Camera, StillPicture> pictures = new();
    /// <summary>Where this camera's moving casters' shadows can fall, in the world; the still meshes are drawn again under them.</summary>
    readonly List<(Vector3 Min, Vector3 Max)> movingShadows = new();
    /// <summary>The same boxes, those near each other taken together, so that one volume stands for a queue of cars.</summary>
    readonly List<(Vector3 Min, Vector3 Max)> mergedShadows = new();
    readonly List<PixelViewport> shadowRects = new();
    readonly List<PixelViewport> nearRects = new();
    /// <summary>The moving casters' boxes whose shadows are drawn again, each with how far along the sun it is carried.</summary>
    readonly List<(Vector3 Min, Vector3 Max, Vector3 Sweep)> sweptBoxes = new();
    /// <summary>Each moving caster's own box and path, unmerged, and those of them that meet the mesh being drawn again.</summary>
    readonly List<(Vector3 Min, Vector3 Max, Vector3 Sweep)> casterPaths = new();
    readonly List<int> meshPaths = new();
    readonly ShadowVolumes volumes;

    readonly int sModel, sLightViewProjection;
    WorldProgram? current;
    float shadowStrength;
    /// <summary>The sun's depth box the draws look their shadows up in, and how far past a mesh's box its look-ups can reach.</summary>
    Matrix4x4 drawShadowMatrix;
    float drawShadowMargin;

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

    /// <summary>What a mesh looked like when last seen, with everything that changes its pixels.</summary>
    struct ReceiverState
    {
        public Matrix4x4 Model;
        public Mesh Mesh;
        public int Version;
        public Vector4 Tint;
        public Sprite? Texture;
        public Vector2 TextureOffset;
        public int Flags;
        public long StillSince;
        public long ChangedFrame;
        public long SeenFrame;
        public bool HasMoved;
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
        for (var v = 0; v < worlds.Length; v++)
            if (WorldProgram.Exists((WorldProgram.Variant)v)) worlds[v] = new WorldProgram(gl, shaders, (WorldProgram.Variant)v);
        shadow = ShaderProgram.Load(gl, shaders, "shadow.vert", "shadow.frag");
        post = new PostChain(gl, shaders);
        // The first frame sizes them for its game area; starting at the smallest keeps two large depth
        // pictures from being made only to be thrown away, which leaves the process's peak memory higher.
        shadowSize = MinShadowMapSize;
        shadowMap = new ShadowMap(gl, shadowSize);
        stillShadowMap = new ShadowMap(gl, shadowSize);
        volumes = new ShadowVolumes(gl);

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

    /// <summary>
    /// Whether a camera that stands still starts each frame from a picture of its still meshes (see <see cref="StillPicture"/>);
    /// on by default, off to draw everything every frame.
    /// </summary>
    public bool StillPictures { get; set; } = true;

    /// <summary>How often a still picture was drawn, and how many meshes the last one holds; for tests and the bench.</summary>
    public long StillPictureBuilds { get; private set; }
    public int StillPictureMeshes { get; private set; }

    /// <summary>What the last camera with effects told them had changed (null: anywhere); for tests.</summary>
    internal IReadOnlyList<PixelViewport>? LastChanged { get; private set; }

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

    /// <summary>How many of those were still triangles drawn again under moving shadows; for tests and the bench.</summary>
    public int LastFrameRedrawnTriangles { get; private set; }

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
        LastFrameRedrawnTriangles = 0;
        SortCameras();
        if (StillPictures) ClassifyReceivers();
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
        shadowDirtyKnown = false;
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

        var hasShadows = RenderShadows(camera, sun, out var shadowMatrix, out var stillShadows);
        Times?.Mark(FramePass.Shadows);
        var viewProjection = camera.ViewProjectionMatrix;
        CollectDraws(camera, viewProjection);

        var picture = PictureFor(camera, viewProjection);
        var rebuild = false;
        var withPicture = picture != null
            && UsePicture(picture, camera, rect.Width, rect.Height, viewProjection, hasShadows, stillShadows, shadowMatrix, sun, out rebuild);

        var effects = camera.GetComponent<PostEffects>();
        var withEffects = effects is { AnyActive: true };
        // A camera drawing straight onto the screen keeps its picture in its scene target and copies it out after.
        var viaScene = withEffects || withPicture && texture == null;
        uint target = output;
        int dx = x, dy = y;
        CameraTargets? targets = null;
        if (viaScene)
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

        if (withPicture)
        {
            if (rebuild) BuildPicture(picture!, camera, rect.Width, rect.Height, viewProjection, hasShadows, shadowMatrix, sun);
            // The copy of the still picture and its depth is the clear.
            gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, picture!.Target.Framebuffer);
            gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, target);
            gl.Disable(EnableCap.ScissorTest);
            gl.BlitFramebuffer(0, 0, rect.Width, rect.Height, dx, dy, dx + rect.Width, dy + rect.Height,
                ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit, BlitFramebufferFilter.Nearest);
        }
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target);
        gl.Viewport(dx, dy, (uint)rect.Width, (uint)rect.Height);
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(dx, dy, (uint)rect.Width, (uint)rect.Height);
        gl.DepthMask(true);
        gl.ColorMask(true, true, true, true);
        if (!withPicture)
        {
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
        }

        SetWorldUniforms(viewProjection, hasShadows, shadowMatrix, sun, shadowMap.Texture);
        DrawWorld(withPicture ? picture : null, dx, dy, rect.Width, rect.Height, viewProjection, hasShadows);
        Times?.Mark(FramePass.World);

        if (withEffects)
        {
            // On screen the camera's screen space is the design layout; in a texture it is the texture's pixels.
            var origin = texture == null ? new Vector2(viewport.X, viewport.Y) : Vector2.Zero;
            var scale = texture == null ? viewport.Height / CameraSystem.DesignHeight : 1f;
            var changed = withPicture ? ChangedSinceLastRun(picture!, rebuild) : null;
            LastChanged = changed;
            post.Run(effects!, targets!, output, x, y, rect.Width, rect.Height, origin, scale, frame, changed);
            Times?.Mark(FramePass.Effects);
        }
        else if (viaScene)
        {
            gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, target);
            gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, output);
            gl.Disable(EnableCap.ScissorTest);
            gl.BlitFramebuffer(0, 0, rect.Width, rect.Height, x, y, x + rect.Width, y + rect.Height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        }
        if (picture != null)
        {
            picture.LastRunTracked = withPicture && withEffects;
            picture.LastMoving.Clear();
            if (withPicture) picture.LastMoving.AddRange(picture.Moving);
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

    /// <summary>Sets every world shader variant up for this view and sun, its shadows read from <paramref name="shadowTexture"/>.</summary>
    void SetWorldUniforms(in Matrix4x4 viewProjection, bool hasShadows, in Matrix4x4 shadowMatrix, in Sun sun, uint shadowTexture)
    {
        var texel = 2f * sun.ShadowDistance / shadowSize;
        var toSun = -sun.Direction;
        // A little hemisphere light: the sky's colour from above, warm bounce off the ground from below.
        var sky = sun.Ambient;
        var ground = sun.Ambient * 0.7f + sun.Color * 0.12f;
        shadowStrength = hasShadows ? sun.ShadowStrength : 0f;
        drawShadowMatrix = shadowMatrix;
        drawShadowMargin = texel * 2.5f;
        foreach (var w in worlds)
        {
            if (w == null) continue;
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
        gl.BindTexture(TextureTarget.Texture2D, shadowTexture);
        gl.ActiveTexture(TextureUnit.Texture0);

        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.Enable(EnableCap.CullFace);
        gl.CullFace(TriangleFace.Back);
        gl.Disable(EnableCap.Blend);
        gl.DepthMask(true);
    }

    /// <summary>
    /// Draws the collected meshes into the bound target, whose camera rectangle starts at (<paramref name="dx"/>,
    /// <paramref name="dy"/>). Over a still picture, only what it lacks: the meshes not in it, and the still ones again
    /// where a moving caster's shadow may fall on them; where the picture may have changed is noted as it goes.
    /// </summary>
    void DrawWorld(StillPicture? picture, int dx, int dy, int width, int height, in Matrix4x4 viewProjection, bool hasShadows)
    {
        picture?.Moving.Clear();
        for (var i = 0; i < opaque.Count; i++)
        {
            var item = opaque[i];
            if (picture != null)
            {
                if (picture.Members.Contains(item.Renderer)) continue;
                NoteMoving(picture.Moving, item, viewProjection, width, height);
            }
            Draw(item);
        }

        if (picture != null && hasShadows && shadowStrength > 0f && movingShadows.Count > 0)
            RedrawUnderMovingShadows(picture, dx, dy, width, height, viewProjection);

        if (blended.Count > 0 || additive.Count > 0)
        {
            gl.Enable(EnableCap.Blend);
            gl.DepthMask(false);
            // Alpha adds up as coverage, so a render texture's alpha is right to paint over UI.
            gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
            for (var i = 0; i < blended.Count; i++)
            {
                if (picture != null) NoteMoving(picture.Moving, blended[i], viewProjection, width, height);
                Draw(blended[i]);
            }
            gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.One, BlendingFactor.Zero, BlendingFactor.One);
            for (var i = 0; i < additive.Count; i++)
            {
                if (picture != null) NoteMoving(picture.Moving, additive[i], viewProjection, width, height);
                Draw(additive[i]);
            }
            gl.DepthMask(true);
            gl.Disable(EnableCap.Blend);
        }
        gl.ActiveTexture(TextureUnit.Texture1);
        gl.BindTexture(TextureTarget.Texture2D, 0);
        gl.ActiveTexture(TextureUnit.Texture0);
        if (picture != null) ScreenRects.Merge(picture.Moving, MostChangedRects);
    }

    /// <summary>
    /// Draws the still meshes again, with the full sun depth, wherever a moving caster's shadow can fall on what the
    /// frame shows: the stencil marks the pixels whose surface lies inside a caster's swept box, and only those are shaded.
    /// </summary>
    void RedrawUnderMovingShadows(StillPicture picture, int dx, int dy, int width, int height, in Matrix4x4 viewProjection)
    {
        shadowRects.Clear();
        nearRects.Clear();
        sweptBoxes.Clear();
        volumes.Clear();
        var reach = default(PixelViewport);
        var casterBoxes = MergeShadowBoxes(movingShadows, mergedShadows);
        for (var i = 0; i < casterBoxes.Count; i++)
        {
            // The caster's box, and the same box carried along the sun until its top is under every still mesh its
            // shadow could reach: first under the lowest of all, then under the lowest of those that long sweep meets.
            var (min, max) = casterBoxes[i];
            var sweep = SweepUnder(min, max, picture.LowestY);
            var lowest = float.MaxValue;
            foreach (var box in picture.MemberBoxes)
                if (SweepMeets(box.Min, box.Max, min, max, sweep)) lowest = MathF.Min(lowest, box.Min.Y);
            if (lowest == float.MaxValue) continue;
            sweep = SweepUnder(min, max, lowest);
            if (!ScreenRects.Project(viewProjection, min, max, sweep, width, height, out var r)) continue;
            reach = shadowRects.Count == 0 ? r : ScreenRects.Union(reach, r);
            shadowRects.Add(r);
            sweptBoxes.Add((min, max, sweep));
            // The stencil's count of faces in and out holds only for a volume wholly in front of the eye.
            if (InFrontOfEye(viewProjection, min, max, sweep)) volumes.Add(min, max, sweep);
            else nearRects.Add(r);
        }
        if (shadowRects.Count == 0) return;
        casterPaths.Clear();
        for (var i = 0; i < movingShadows.Count; i++)
        {
            // Each caster's own path, found as the merged ones are; it lies inside the merged path of the box round it.
            var (min, max) = movingShadows[i];
            var sweep = SweepUnder(min, max, picture.LowestY);
            var lowest = float.MaxValue;
            foreach (var box in picture.MemberBoxes)
                if (SweepMeets(box.Min, box.Max, min, max, sweep)) lowest = MathF.Min(lowest, box.Min.Y);
            if (lowest != float.MaxValue) casterPaths.Add((min, max, SweepUnder(min, max, lowest)));
        }

        gl.Enable(EnableCap.StencilTest);
        gl.StencilMask(0xFF);
        if (volumes.TriangleCount > 0)
        {
            shadow.Use();
            current = null;
            SetMatrix(sLightViewProjection, viewProjection);
            SetMatrix(sModel, Matrix4x4.Identity);
            gl.ColorMask(false, false, false, false);
            gl.DepthMask(false);
            gl.DepthFunc(DepthFunction.Less);
            gl.Disable(EnableCap.CullFace);
            gl.StencilFunc(StencilFunction.Always, 0, 0xFF);
            gl.StencilOpSeparate(TriangleFace.Front, StencilOp.Keep, StencilOp.Keep, StencilOp.IncrWrap);
            gl.StencilOpSeparate(TriangleFace.Back, StencilOp.Keep, StencilOp.Keep, StencilOp.DecrWrap);
            volumes.Draw();
            gl.ColorMask(true, true, true, true);
            gl.DepthMask(true);
            gl.DepthFunc(DepthFunction.Lequal);
            gl.Enable(EnableCap.CullFace);
        }
        gl.ClearStencil(1);
        for (var i = 0; i < nearRects.Count; i++)
        {
            var r = nearRects[i];
            gl.Scissor(dx + r.X, dy + r.Y, (uint)r.Width, (uint)r.Height);
            gl.Clear(ClearBufferMask.StencilBufferBit);
        }
        gl.ClearStencil(0);

        gl.StencilFunc(StencilFunction.Notequal, 0, 0xFF);
        gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Keep);
        gl.StencilMask(0);
        gl.Scissor(dx + reach.X, dy + reach.Y, (uint)reach.Width, (uint)reach.Height);
        for (var i = 0; i < opaque.Count; i++)
        {
            var item = opaque[i];
            var renderer = item.Renderer;
            if (renderer.Unlit || !renderer.ReceiveShadows || !picture.Members.Contains(renderer)) continue;
            if (!ScreenBounds(item, viewProjection, width, height, out var bounds) || !ScreenRects.Overlap(bounds, reach)) continue;
            // Only a mesh some moving shadow can reach, in the world and on the screen: a vertex costs the rasteriser's
            // one drawing thread as much again as in the picture, so a mesh no shadow meets is left alone.
            // The casters' own paths, not the merged ones the stencil marks: those take in whole lanes of a queue of cars,
            // where the few pixels they add that no caster's own path holds show no moving shadow, as the picture has them.
            var (boxMin, boxMax) = WorldBox(item.Mesh, item.Model);
            meshPaths.Clear();
            for (var s = 0; s < casterPaths.Count; s++)
            {
                var (casterMin, casterMax, sweep) = casterPaths[s];
                if (SweepMeets(boxMin, boxMax, casterMin, casterMax, sweep)) meshPaths.Add(s);
            }
            if (meshPaths.Count > 0) DrawUnderShadows(item);
        }
        gl.StencilMask(0xFF);
        gl.Disable(EnableCap.StencilTest);
        gl.Scissor(dx, dy, (uint)width, (uint)height);

        ScreenRects.Merge(shadowRects, MostShadowRects);
        picture.Moving.AddRange(shadowRects);
    }

    /// <summary>Two casters' boxes are taken as one when they come this close and the box round both is not much bigger.</summary>
    const float MergeGap = 0.5f;
    const float MergeGrowth = 1.5f;

    /// <summary>
    /// Fills <paramref name="merged"/> with <paramref name="boxes"/>, where two lie near each other (a queue of cars, a
    /// car and its driver) the box round both in place of the two: one stencil volume fills the pixels two overlapping
    /// ones would each fill, and a bigger volume only marks more pixels to draw again, which the picture bears.
    /// </summary>
    internal static List<(Vector3 Min, Vector3 Max)> MergeShadowBoxes(List<(Vector3 Min, Vector3 Max)> boxes, List<(Vector3 Min, Vector3 Max)> merged)
    {
        merged.Clear();
        merged.AddRange(boxes);
        for (var changed = true; changed;)
        {
            changed = false;
            for (var i = 0; i < merged.Count; i++)
                for (var j = merged.Count - 1; j > i; j--)
                {
                    var (aMin, aMax) = merged[i];
                    var (bMin, bMax) = merged[j];
                    if (aMin.X > bMax.X + MergeGap || bMin.X > aMax.X + MergeGap || aMin.Y > bMax.Y + MergeGap || bMin.Y > aMax.Y + MergeGap
                        || aMin.Z > bMax.Z + MergeGap || bMin.Z > aMax.Z + MergeGap) continue;
                    var min = Vector3.Min(aMin, bMin);
                    var max = Vector3.Max(aMax, bMax);
                    if (Volume(min, max) > MergeGrowth * (Volume(aMin, aMax) + Volume(bMin, bMax))) continue;
                    merged[i] = (min, max);
                    merged.RemoveAt(j);
                    changed = true;
                }
        }
        return merged;
    }

    static float Volume(Vector3 min, Vector3 max)
    {
        var size = Vector3.Max(max - min, Vector3.Zero);
        return size.X * size.Y * size.Z;
    }

    /// <summary>
    /// Whether a box meets the space a caster's box fills as it is carried along <paramref name="sweep"/>: exactly when
    /// the box grown by the caster's (the difference of the two) meets the path 0 to sweep. Far tighter than the box
    /// round the whole sweep, which for a slanting sun takes in much that no shadow reaches.
    /// </summary>
    internal static bool SweepMeets(Vector3 boxMin, Vector3 boxMax, Vector3 casterMin, Vector3 casterMax, Vector3 sweep)
    {
        // A hair of slack, so that boxes that only touch still count as meeting whatever the rounding.
        var slack = new Vector3(1e-3f);
        var low = boxMin - casterMax - slack;
        var high = boxMax - casterMin + slack;
        float enter = 0f, leave = 1f;
        for (var a = 0; a < 3; a++)
        {
            var s = a == 0 ? sweep.X : a == 1 ? sweep.Y : sweep.Z;
            var l = a == 0 ? low.X : a == 1 ? low.Y : low.Z;
            var h = a == 0 ? high.X : a == 1 ? high.Y : high.Z;
            if (MathF.Abs(s) < 1e-12f)
            {
                if (l > 0f || h < 0f) return false;
                continue;
            }
            var t0 = l / s;
            var t1 = h / s;
            if (t0 > t1) (t0, t1) = (t1, t0);
            enter = MathF.Max(enter, t0);
            leave = MathF.Min(leave, t1);
            if (enter > leave) return false;
        }
        return true;
    }

    /// <summary>How far along the sun a box goes until its top is below <paramref name="lowest"/>.</summary>
    Vector3 SweepUnder(Vector3 min, Vector3 max, float lowest) =>
        sunDirection * (MathF.Max(0f, max.Y - lowest) / MathF.Max(-sunDirection.Y, 0.05f));

    /// <summary>Whether every corner of the swept box lies beyond the near plane.</summary>
    static bool InFrontOfEye(in Matrix4x4 viewProjection, Vector3 min, Vector3 max, Vector3 sweep)
    {
        for (var i = 0; i < 16; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            if (i >= 8) corner += sweep;
            var clip = Vector4.Transform(new Vector4(corner, 1f), viewProjection);
            if (clip.W <= 1e-4f || clip.Z + clip.W <= 1e-4f * clip.W) return false;
        }
        return true;
    }

    static void NoteMoving(List<PixelViewport> rects, in DrawItem item, in Matrix4x4 viewProjection, int width, int height)
    {
        if (ScreenBounds(item, viewProjection, width, height, out var r)) rects.Add(r);
    }

    /// <summary>The pixels a mesh can cover: its own box carried to the screen.</summary>
    static bool ScreenBounds(in DrawItem item, in Matrix4x4 viewProjection, int width, int height, out PixelViewport rect) =>
        ScreenRects.Project(item.Model * viewProjection, item.Mesh.BoundsMin, item.Mesh.BoundsMax, Vector3.Zero, width, height, out rect);

    void Draw(in DrawItem item)
    {
        Prepare(item);
        item.Mesh.Draw();
        LastFrameDraws++;
        LastFrameTriangles += item.Mesh.IndexCount / 3;
    }

    /// <summary>
    /// Draws again only the pieces of a still mesh (see <see cref="GpuMesh.CutIntoPieces"/>) whose box meets some moving
    /// shadow's path, their triangles in the order a whole draw takes them. Under the stencil that leaves exactly what a
    /// whole draw would: a marked pixel's surface lies inside a path, so every triangle that could win that pixel lies
    /// in a piece meeting it, and the one that wins it among them is still drawn last.
    /// </summary>
    void DrawUnderShadows(in DrawItem item)
    {
        Prepare(item); // sorts first, when the view asks, so that the pieces follow the order drawn
        var gpu = item.Mesh;
        var pieces = gpu.PieceCount;
        if (pieces <= 1)
        {
            gpu.Draw();
            LastFrameDraws++;
            LastFrameTriangles += gpu.IndexCount / 3;
            LastFrameRedrawnTriangles += gpu.IndexCount / 3;
            return;
        }
        Span<bool> chosen = stackalloc bool[pieces];
        var any = false;
        for (var piece = 0; piece < pieces; piece++)
        {
            var (localMin, localMax) = gpu.PieceBox(piece);
            var (min, max) = WorldBox(localMin, localMax, item.Model);
            for (var s = 0; s < meshPaths.Count && !chosen[piece]; s++)
            {
                var (casterMin, casterMax, sweep) = casterPaths[meshPaths[s]];
                chosen[piece] = SweepMeets(min, max, casterMin, casterMax, sweep);
            }
            any |= chosen[piece];
        }
        if (!any) return;
        var drawn = gpu.DrawPieces(chosen, ref pieceScratch);
        LastFrameDraws++;
        LastFrameTriangles += drawn;
        LastFrameRedrawnTriangles += drawn;
    }

    /// <summary>Picks the program for a mesh and sets its uniforms, texture and winding; puts its triangles in view order when due.</summary>
    void Prepare(in DrawItem item)
    {
        var renderer = item.Renderer;
        var model = item.Model;
        var texture = renderer.Texture is { } sprite ? TextureFor(sprite) : 0u;
        var variant = (renderer.Unlit ? WorldProgram.Variant.Unlit : 0) | (texture != 0 ? WorldProgram.Variant.Textured : 0);
        if (!renderer.Unlit && (shadowStrength <= 0f || !renderer.ReceiveShadows || OutsideSunBox(item))) variant |= WorldProgram.Variant.Unshadowed;
        var w = worlds[(int)variant]!;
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
        }
        var tint = renderer.Tint;
        gl.Uniform4(w.Tint, tint.X, tint.Y, tint.Z, tint.W);
        gl.BindTexture(TextureTarget.Texture2D, texture);
        var offset = renderer.TextureOffset;
        gl.Uniform2(w.TextureOffset, offset.X, offset.Y);
        // A mirrored object turns its triangles around; keep culling the real back faces.
        gl.FrontFace(model.GetDeterminant() < 0 ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
    }

    /// <summary>
    /// Whether every pixel of a mesh looks its shadow up outside the sun's depth box, where the shader counts it lit
    /// anyway: its box, widened by the look-up's offset along the normal and some to spare, lies wholly past one side.
    /// </summary>
    bool OutsideSunBox(in DrawItem item)
    {
        var (min, max) = WorldBox(item.Mesh, item.Model);
        var margin = new Vector3(drawShadowMargin);
        min -= margin;
        max += margin;
        var below = new Vector3(float.MaxValue);
        var above = new Vector3(float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            var p = Vector3.Transform(corner, drawShadowMatrix);
            below = Vector3.Min(below, p);
            above = Vector3.Max(above, p);
        }
        // In the depth box's clip space the shader's test is x or y past ±1, or z past 1 (beyond the far side).
        return above.X < -1f || below.X > 1f || above.Y < -1f || below.Y > 1f || below.Z > 1f;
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

    // ---- the still picture ------------------------------------------------------------------

    /// <summary>Notes, once a frame, which meshes changed anything that shows: place, mesh, tint, art or how they are drawn.</summary>
    void ClassifyReceivers()
    {
        var live = MeshRenderer.Live;
        for (var i = 0; i < live.Count; i++)
        {
            var renderer = live[i];
            if (renderer.Mesh is not { } mesh) continue;
            var model = renderer.Transform.LocalToWorld;
            var flags = (renderer.Unlit ? 1 : 0) | (renderer.ReceiveShadows ? 2 : 0) | (renderer.Transparent ? 4 : 0)
                | (renderer.Additive ? 8 : 0) | (renderer.CastShadows ? 16 : 0);
            ref var state = ref CollectionsMarshal.GetValueRefOrAddDefault(receivers, renderer, out var known);
            if (!known || state.Model != model || !ReferenceEquals(state.Mesh, mesh) || state.Version != mesh.Version || state.Tint != renderer.Tint
                || !ReferenceEquals(state.Texture, renderer.Texture) || state.TextureOffset != renderer.TextureOffset || state.Flags != flags)
            {
                // As with casters: what has changed once will change again, and stays out of the picture.
                state.HasMoved = known;
                state.Model = model;
                state.Mesh = mesh;
                state.Version = mesh.Version;
                state.Tint = renderer.Tint;
                state.Texture = renderer.Texture;
                state.TextureOffset = renderer.TextureOffset;
                state.Flags = flags;
                state.StillSince = frame;
                state.ChangedFrame = frame;
            }
            state.SeenFrame = frame;
        }
    }

    bool IsStillReceiver(MeshRenderer renderer)
    {
        ref var state = ref CollectionsMarshal.GetValueRefOrNullRef(receivers, renderer);
        return !Unsafe.IsNullRef(ref state) && !state.HasMoved && frame - state.StillSince >= StillFrames;
    }

    /// <summary>The camera's still picture and the note of when its view last changed; null when it draws over an earlier camera.</summary>
    StillPicture? PictureFor(Camera camera, in Matrix4x4 viewProjection)
    {
        pictures.TryGetValue(camera, out var picture);
        if (!StillPictures || camera.ClearFlags != CameraClearFlags.Color)
        {
            if (picture != null) picture.LastRunTracked = false;
            return null;
        }
        if (picture == null)
        {
            picture = new StillPicture(gl, camera.Name);
            pictures.Add(camera, picture);
            picture.LastViewProjection = viewProjection;
            picture.ViewChangedFrame = frame;
        }
        else if (picture.LastViewProjection != viewProjection)
        {
            picture.LastViewProjection = viewProjection;
            picture.ViewChangedFrame = frame;
        }
        picture.LastUsedFrame = frame;
        return picture;
    }

    /// <summary>
    /// Whether this frame starts from the still picture, and whether it must be drawn again first: the view, the sun or
    /// the still shadows changed, a mesh in it changed or went, or meshes that have stood still long enough may join.
    /// </summary>
    bool UsePicture(StillPicture picture, Camera camera, int width, int height, in Matrix4x4 viewProjection, bool hasShadows,
        bool stillShadows, in Matrix4x4 shadowMatrix, in Sun sun, out bool rebuild)
    {
        rebuild = false;
        if (frame - picture.ViewChangedFrame < SteadyViewFrames || hasShadows && !stillShadows)
        {
            picture.Valid = false;
            return false;
        }
        var members = 0;
        var joining = 0;
        var valid = picture.Valid;
        for (var i = 0; i < opaque.Count; i++)
        {
            var renderer = opaque[i].Renderer;
            if (picture.Members.Contains(renderer))
            {
                if (receivers[renderer].ChangedFrame > picture.BuiltFrame) valid = false;
                members++;
            }
            else if (IsStillReceiver(renderer)) joining++;
        }
        valid = valid && members == picture.Members.Count
            && (joining == 0 || frame - picture.BuiltFrame < StillFrames)
            && picture.Width == width && picture.Height == height
            && picture.ViewProjection == viewProjection && picture.ClearColor == camera.ClearColor && picture.CullingMask == camera.CullingMask
            && picture.HasShadows == hasShadows && (!hasShadows || picture.ShadowMatrix == shadowMatrix && picture.StillShadowDrawing == StillShadowRedraws)
            && picture.SunDirection == sun.Direction && picture.SunColor == sun.Color && picture.Ambient == sun.Ambient
            && picture.ShadowStrength == sun.ShadowStrength && picture.ShadowDistance == sun.ShadowDistance;
        if (valid) return true;
        picture.Valid = false;
        // Nothing still to keep: the picture would only add a copy.
        if (members + joining == 0) return false;
        rebuild = true;
        return true;
    }

    /// <summary>Draws the still opaque meshes the camera sees into its picture, lit with the still casters' shadows only.</summary>
    void BuildPicture(StillPicture picture, Camera camera, int width, int height, in Matrix4x4 viewProjection, bool hasShadows,
        in Matrix4x4 shadowMatrix, in Sun sun)
    {
        var target = picture.Target;
        target.EnsureSize(width, height);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target.Framebuffer);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(0, 0, (uint)width, (uint)height);
        gl.DepthMask(true);
        gl.ColorMask(true, true, true, true);
        var c = camera.ClearColor;
        gl.ClearColor(c.X, c.Y, c.Z, c.W);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);

        SetWorldUniforms(viewProjection, hasShadows, shadowMatrix, sun, stillShadowMap.Texture);
        picture.Members.Clear();
        picture.MemberBoxes.Clear();
        var lowest = float.MaxValue;
        for (var i = 0; i < opaque.Count; i++)
        {
            var item = opaque[i];
            if (!IsStillReceiver(item.Renderer)) continue;
            picture.Members.Add(item.Renderer);
            var box = WorldBox(item.Mesh, item.Model);
            lowest = MathF.Min(lowest, box.Min.Y);
            Draw(item);
            if (!item.Renderer.Unlit && item.Renderer.ReceiveShadows)
            {
                picture.MemberBoxes.Add(box);
                // Cut after drawing, so that the pieces follow the order it was drawn in; allocates here, not under moving shadows.
                item.Mesh.CutIntoPieces(item.Renderer.Mesh!, triangleOrder);
                if (pieceScratch.Length < item.Mesh.IndexCount) pieceScratch = new int[item.Mesh.IndexCount];
            }
        }
        gl.ActiveTexture(TextureUnit.Texture1);
        gl.BindTexture(TextureTarget.Texture2D, 0);
        gl.ActiveTexture(TextureUnit.Texture0);

        picture.Valid = true;
        picture.LowestY = lowest;
        picture.BuiltFrame = frame;
        picture.Width = width;
        picture.Height = height;
        picture.ViewProjection = viewProjection;
        picture.ClearColor = camera.ClearColor;
        picture.CullingMask = camera.CullingMask;
        picture.HasShadows = hasShadows;
        picture.ShadowMatrix = shadowMatrix;
        picture.StillShadowDrawing = StillShadowRedraws;
        picture.SunDirection = sun.Direction;
        picture.SunColor = sun.Color;
        picture.Ambient = sun.Ambient;
        picture.ShadowStrength = sun.ShadowStrength;
        picture.ShadowDistance = sun.ShadowDistance;
        StillPictureBuilds++;
        StillPictureMeshes = picture.Members.Count;
    }

    /// <summary>
    /// Where this frame's picture may differ from the one the camera's effects saw last: what moved there then and what
    /// moves here now. Null (anywhere) when the picture was drawn again or the last run did not start from it.
    /// </summary>
    List<PixelViewport>? ChangedSinceLastRun(StillPicture picture, bool rebuild)
    {
        if (rebuild || !picture.LastRunTracked) return null;
        var changed = picture.Changed;
        changed.Clear();
        changed.AddRange(picture.Moving);
        changed.AddRange(picture.LastMoving);
        ScreenRects.Merge(changed, MostChangedRects);
        return changed;
    }

    // ---- shadows ----------------------------------------------------------------------------

    /// <summary>Draws the sun's depth around where the camera looks; false when nothing should be shadowed.</summary>
    /// <param name="stillShadows">Whether the still casters' depth was this camera's and is the one <see cref="stillShadowMap"/> holds.</param>
    bool RenderShadows(Camera camera, in Sun sun, out Matrix4x4 shadowMatrix, out bool stillShadows)
    {
        shadowMatrix = Matrix4x4.Identity;
        stillShadows = false;
        movingShadows.Clear();
        if (sun.ShadowStrength <= 0f) return false;

        var radius = sun.ShadowDistance;
        var centre = ShadowCentre(camera, radius);
        var rotation = Matrix4x4.CreateFromQuaternion(MathUtil.LookRotation(sun.Direction, Vector3.UnitY));
        var toLight = Matrix4x4.Transpose(rotation);
        var local = Vector3.Transform(centre, toLight);
        // Move the box in whole texels, so shadow edges do not crawl while the camera pans.
        var texel = 2f * radius / shadowSize;
        shadowTexel = texel;
        var sx = MathF.Floor(local.X / texel) * texel;
        var sy = MathF.Floor(local.Y / texel) * texel;
        var view = toLight * Matrix4x4.CreateTranslation(-sx, -sy, -(local.Z - 3f * radius));
        shadowMatrix = view * Camera.OrthographicProjection(radius, 1f, 0f, 4f * radius);
        sunMatrix = shadowMatrix;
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
            // The copy runs on the drawing thread: only where last frame's moving casters left their depth, once that is known.
            if (!shadowDirtyKnown)
                gl.BlitFramebuffer(0, 0, shadowSize, shadowSize, 0, 0, shadowSize, shadowSize, ClearBufferMask.DepthBufferBit, BlitFramebufferFilter.Nearest);
            else
                foreach (var r in shadowDirty)
                    gl.BlitFramebuffer(r.X, r.Y, r.X + r.Width, r.Y + r.Height, r.X, r.Y, r.X + r.Width, r.Y + r.Height, ClearBufferMask.DepthBufferBit, BlitFramebufferFilter.Nearest);
        }
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, shadowMap.Framebuffer);
        gl.Viewport(0, 0, (uint)shadowSize, (uint)shadowSize);
        if (!cached) gl.Clear(ClearBufferMask.DepthBufferBit);
        shadowDirty.Clear();
        DrawCasters(camera, stillOnes: false, skipStill: cached);
        ScreenRects.Merge(shadowDirty, MostShadowDirtyRects);
        // Drawn afresh over a cleared depth, the map holds no still depth to keep.
        shadowDirtyKnown = cached;
        gl.Disable(EnableCap.PolygonOffsetFill);
        stillShadows = cached;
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
        shadowDirtyKnown = false;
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
            if (!stillOnes)
            {
                var (min, max) = WorldBox(gpu, model);
                var margin = new Vector3(ShadowEdgeTexels * shadowTexel);
                movingShadows.Add((min - margin, max + margin));
                // The texels its depth can land in: the sun's view is a parallel one, so its box's outline holds them.
                if (ScreenRects.Project(sunMatrix, min, max, Vector3.Zero, shadowSize, shadowSize, out var texels)) shadowDirty.Add(texels);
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
    /// <summary>
    /// How far, in texels of the sun's depth, a caster's shadow reaches past its outline: the filter's taps (a texel and
    /// seven eighths out, each 2×2), the receiver's look-up offset along its normal (a texel and a half), and some to spare.
    /// </summary>
    const float ShadowEdgeTexels = 6f;

    /// <summary>The box round a mesh in the world.</summary>
    static (Vector3 Min, Vector3 Max) WorldBox(GpuMesh gpu, in Matrix4x4 model) => WorldBox(gpu.BoundsMin, gpu.BoundsMax, model);

    /// <summary>The box round a box of a mesh's own space, in the world.</summary>
    static (Vector3 Min, Vector3 Max) WorldBox(Vector3 a, Vector3 b, in Matrix4x4 model)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            var corner = Vector3.Transform(new Vector3((i & 1) == 0 ? a.X : b.X, (i & 2) == 0 ? a.Y : b.Y, (i & 4) == 0 ? a.Z : b.Z), model);
            min = Vector3.Min(min, corner);
            max = Vector3.Max(max, corner);
        }
        return (min, max);
    }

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

        foreach (var (renderer, state) in receivers) if (state.SeenFrame < oldest) staleReceivers.Add(renderer);
        foreach (var renderer in staleReceivers) receivers.Remove(renderer);
        staleReceivers.Clear();

        foreach (var (camera, picture) in pictures) if (picture.LastUsedFrame < oldest) staleCameras.Add(camera);
        foreach (var camera in staleCameras)
        {
            pictures[camera].Dispose();
            pictures.Remove(camera);
        }
        staleCameras.Clear();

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
        gl.Disable(EnableCap.StencilTest);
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
        foreach (var picture in pictures.Values) picture.Dispose();
        pictures.Clear();
        receivers.Clear();
        foreach (var target in textureTargets.Values) target.Dispose();
        textureTargets.Clear();
        post.Dispose();
        shadowMap.Dispose();
        stillShadowMap.Dispose();
        volumes.Dispose();
        casters.Clear();
        foreach (var w in worlds) w?.Dispose();
        shadow.Dispose();
    }
}
