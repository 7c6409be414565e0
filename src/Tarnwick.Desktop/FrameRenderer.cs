using Silk.NET.OpenGL;
using Tarnwick.Desktop.Compositing;
using Tarnwick.Desktop.Rendering;
using Tarnwick.Engine;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Hosting;

namespace Tarnwick.Desktop;

/// <summary>
/// Draws one frame of a runtime into a framebuffer: the bars, the world pass inside the design area,
/// then the screen painters over it. The window and the offscreen tools draw through this same path.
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

        gl.Viewport(viewport.X, viewport.Y, (uint)viewport.Width, (uint)viewport.Height);
        Times.Start();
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
        Compositor.Composite(runtime.ScreenPainters, viewport, framebuffer);
    }

    public void Dispose()
    {
        World.Dispose();
        Compositor.Dispose();
    }
}
