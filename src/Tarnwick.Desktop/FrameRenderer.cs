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
        Times = new PassTimes(gl);
        compositor.Times = Times;
        if (world is WorldRenderer renderer) renderer.Times = Times;
    }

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
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
        if (viewport.Width == 0 || viewport.Height == 0) return;

        Times.Start();
        var hidden = Compositor.PaintAhead(runtime.ScreenPainters, viewport, framebuffer) && !AnyCameraDrawsIntoATexture();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(viewport.X, viewport.Y, (uint)viewport.Width, (uint)viewport.Height);
        if (hidden)
        {
            // The cameras still learn the size they would draw at, as the world pass tells them.
            runtime.System<CameraSystem>().SetPixelSize(viewport.Width, viewport.Height);
        }
        else
        {
            try
            {
                World.Render(runtime, pixelWidth, pixelHeight, viewport);
                worldFailed = false;
            }
            catch (Exception e)
            {
                // Said once per failure run, not sixty times a second.
                if (!worldFailed) Log.Exception(e, $"world pass {World.GetType().Name}");
                worldFailed = true;
            }
        }
        Compositor.Composite(runtime.ScreenPainters, viewport, framebuffer);
    }

    /// <summary>A camera drawing into a texture may feed a picture on the page itself, so its world is drawn even when hidden.</summary>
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
