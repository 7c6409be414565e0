using Silk.NET.OpenGL;
using Tarnwick.Desktop.Compositing;
using Tarnwick.Desktop.Rendering;
using Tarnwick.Engine;
using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Hosting;

namespace Tarnwick.Desktop;

/// <summary>
/// Draws one frame of a runtime into a framebuffer: the bars, the world pass inside the design area,
/// then the screen painters over it. The window and the offscreen tools draw through this same path.
/// When the painters' picture hides the whole design area (a full-screen page such as the map), the
/// world under it is not drawn at all.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    readonly GL gl;
    bool worldFailed;

    public FrameRenderer(GL gl, IWorldPass world, ScreenCompositor compositor)
    {
        this.gl = gl;
        World = world;
        Compositor = compositor;
        late = new LatePage(gl, compositor);
        Times = new PassTimes(gl);
        compositor.Times = Times;
        if (world is WorldRenderer renderer) renderer.Times = Times;
    }

    /// <summary>Paints the page for the effects when they ask for it, the world's drawing under way.</summary>
    sealed class LatePage(GL gl, ScreenCompositor compositor) : OverlayHandOver.ILatePicture
    {
        Runtime? runtime;
        PixelViewport viewport;
        uint framebuffer;

        public void Set(Runtime runtime, PixelViewport viewport, uint framebuffer, OverlayHandOver handOver)
        {
            this.runtime = runtime;
            this.viewport = viewport;
            this.framebuffer = framebuffer;
            handOver.OfferLate(this, framebuffer, viewport);
        }

        public bool PaintNow(out uint texture, OverlayTiles tiles)
        {
            texture = 0;
            if (runtime == null) return false;
            // The world's drawing goes to the rasteriser's threads now, not when the effects first read it.
            gl.Flush();
            compositor.PaintAhead(runtime.ScreenPainters, viewport, framebuffer);
            runtime = null;
            if (!compositor.PaintedAhead(out texture)) return false;
            compositor.DescribeTiles(tiles);
            return true;
        }
    }

    readonly LatePage late;

    public IWorldPass World { get; }
    public ScreenCompositor Compositor { get; }

    /// <summary>The pass breakdown, for the bench; switched off unless asked for.</summary>
    public PassTimes Times { get; }

    /// <summary>The colour of the bars around the design area.</summary>
    public static (float R, float G, float B) BarColour { get; } = (0.07f, 0.06f, 0.05f);

    public static PixelViewport ViewportOf(Letterbox box) => new(box.ViewX, box.GlViewY, box.ViewWidth, box.ViewHeight);

    public void Render(Runtime runtime, uint framebuffer, int pixelWidth, int pixelHeight)
    {
        var viewport = ViewportOf(new Letterbox(pixelWidth, pixelHeight));
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, (uint)pixelWidth, (uint)pixelHeight);
        gl.Disable(EnableCap.ScissorTest);
        gl.ColorMask(true, true, true, true);
        gl.DepthMask(true);
        gl.StencilMask(0xFF);
        gl.ClearColor(BarColour.R, BarColour.G, BarColour.B, 1);
        if (viewport.Width == 0 || viewport.Height == 0)
        {
            Clear();
            return;
        }

        Times.Start();
        // A camera drawing into a texture may feed a picture on the page (a turning hero, a car in its
        // card), so the world goes first and the page is painted after it, as it shows that picture.
        // Otherwise the page is painted ahead when it may hide the world (it did last frame), which is then
        // left out; else the world is set drawing first, and the page painted while the rasteriser works.
        var feedsPage = AnyCameraDrawsIntoATexture();
        var ahead = !feedsPage && Compositor.LastPictureHid(viewport);
        var hidden = ahead && Compositor.PaintAhead(runtime.ScreenPainters, viewport, framebuffer);
        // The cameras learn the size they draw at before it is asked whether one of them covers it all.
        runtime.System<CameraSystem>().SetPixelSize(viewport.Width, viewport.Height);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        if (hidden || WorldCovers(viewport)) ClearBars(viewport, pixelWidth, pixelHeight);
        else Clear();
        Times.Mark(FramePass.Clear);
        gl.Viewport(viewport.X, viewport.Y, (uint)viewport.Width, (uint)viewport.Height);
        var handOver = OverlayHandOver.Current;
        var failed = false;
        if (!hidden)
        {
            if (!feedsPage && !Compositor.UsesGpuSurface && OneCameraWithEffectsDrawsIt(viewport))
            {
                if (!ahead) late.Set(runtime, viewport, framebuffer, handOver);
                else if (Compositor.PaintedAhead(out var picture))
                {
                    handOver.Offer(picture, framebuffer, viewport);
                    Compositor.DescribeTiles(handOver.Tiles);
                }
            }
            try
            {
                World.Render(runtime, pixelWidth, pixelHeight, viewport);
                worldFailed = false;
            }
            catch (Exception e)
            {
                failed = true;
                // Said once per failure run, not sixty times a second.
                if (!worldFailed) Log.Exception(e, $"world pass {World.GetType().Name}");
                worldFailed = true;
                // Whatever it left half drawn goes; the design area shows the bars' colour instead.
                gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
                gl.Disable(EnableCap.ScissorTest);
                gl.ColorMask(true, true, true, true);
                gl.DepthMask(true);
                gl.StencilMask(0xFF);
                gl.ClearColor(BarColour.R, BarColour.G, BarColour.B, 1);
                Clear();
                gl.Viewport(viewport.X, viewport.Y, (uint)viewport.Width, (uint)viewport.Height);
            }
        }
        var laidOn = handOver.Withdraw() && !failed;
        Compositor.Composite(runtime.ScreenPainters, viewport, framebuffer, laidOn);
    }

    /// <summary>
    /// True when exactly one camera draws to the screen, with picture effects, over all of the design area:
    /// its effects' last pass may lay the UI on, since nothing is drawn over the world after it.
    /// </summary>
    static bool OneCameraWithEffectsDrawsIt(PixelViewport viewport)
    {
        Camera? only = null;
        var live = Camera.Live;
        for (var i = 0; i < live.Count; i++)
        {
            if (live[i].TargetTexture != null) continue;
            if (only != null) return false;
            only = live[i];
        }
        return only != null && only.PixelRect == (0, 0, viewport.Width, viewport.Height)
            && only.SceneObject.GetComponent<PostEffects>() is { AnyActive: true };
    }

    void Clear() => gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);

    /// <summary>
    /// Clears only around the design area: a software rasteriser pays for every pixel of a clear, and
    /// inside it the world draws every pixel anyway.
    /// </summary>
    void ClearBars(PixelViewport viewport, int pixelWidth, int pixelHeight)
    {
        gl.Enable(EnableCap.ScissorTest);
        ClearPart(0, 0, viewport.X, pixelHeight);
        ClearPart(viewport.X + viewport.Width, 0, pixelWidth - viewport.X - viewport.Width, pixelHeight);
        ClearPart(viewport.X, 0, viewport.Width, viewport.Y);
        ClearPart(viewport.X, viewport.Y + viewport.Height, viewport.Width, pixelHeight - viewport.Y - viewport.Height);
        gl.Disable(EnableCap.ScissorTest);
    }

    void ClearPart(int x, int y, int width, int height)
    {
        if (width <= 0 || height <= 0) return;
        gl.Scissor(x, y, (uint)width, (uint)height);
        Clear();
    }

    /// <summary>
    /// True when a camera drawing to the screen wipes the whole design area itself before it draws, and
    /// none draws over what an earlier frame left: the frame's own wipe of that area would be wasted.
    /// </summary>
    static bool WorldCovers(PixelViewport viewport)
    {
        var live = Camera.Live;
        var covered = false;
        for (var i = 0; i < live.Count; i++)
        {
            var camera = live[i];
            if (camera.TargetTexture != null) continue;
            if (camera.ClearFlags == CameraClearFlags.Nothing) return false;
            if (camera.ClearFlags == CameraClearFlags.Color && camera.PixelRect == (0, 0, viewport.Width, viewport.Height)) covered = true;
        }
        return covered;
    }

    /// <summary>Whether a live camera draws into a texture rather than the screen.</summary>
    static bool AnyCameraDrawsIntoATexture()
    {
        var live = Camera.Live;
        for (var i = 0; i < live.Count; i++)
            if (live[i].TargetTexture != null) return true;
        return false;
    }

    public void Dispose()
    {
        World.Dispose();
        Compositor.Dispose();
    }
}
