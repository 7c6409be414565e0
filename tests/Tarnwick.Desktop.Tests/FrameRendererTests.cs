using Silk.NET.OpenGL;
using SkiaSharp;
using Tarnwick.Desktop.Capture;
using Tarnwick.Desktop.Compositing;
using Tarnwick.Desktop.Rendering;
using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Hosting;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Tests;

namespace Tarnwick.Desktop.Tests;

public class FrameRendererTests
{
    /// <summary>A world that draws nothing, so that whatever the frame left in the window shows.</summary>
    sealed class EmptyPass : IWorldPass
    {
        public void Render(Engine.Runtime runtime, int windowPixelWidth, int windowPixelHeight, PixelViewport viewport) { }
        public void Dispose() { }
    }

    // 600×960 pixels: the design area is 540 wide, with 30-pixel bars either side.
    const int Width = 600, Height = 960;

    [DisplayFact]
    public void The_bars_are_always_wiped_and_the_design_area_too_unless_a_camera_wipes_all_of_it_itself()
    {
        using var capture = FrameCapture.Open((_, _) => new EmptyPass(), LaunchCommand.ContentDirectory(), Width, Height, CompositorMode.Raster);
        using var rt = new TestRuntime();
        Camera camera = null!;
        rt.LoadScene("view", _ => camera = new SceneObject("eye").AddComponent<Camera>());
        var bar = new SKColor((byte)MathF.Round(FrameRenderer.BarColour.R * 255), (byte)MathF.Round(FrameRenderer.BarColour.G * 255), (byte)MathF.Round(FrameRenderer.BarColour.B * 255));

        foreach (var (rect, wipesAll) in new[] { (new ViewportRect(0, 0, 1, 0.5f), false), (ViewportRect.Full, true) })
        {
            camera.Rect = rect;
            capture.Render(rt.Runtime);
            // What the last frame left behind, as a window's back buffer holds it.
            var gl = capture.Gl;
            gl.GetInteger(GetPName.DrawFramebufferBinding, out int framebuffer);
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, (uint)framebuffer);
            gl.Disable(EnableCap.ScissorTest);
            gl.ClearColor(1, 0, 1, 1);
            gl.Clear(ClearBufferMask.ColorBufferBit);
            capture.Render(rt.Runtime);
            using var frame = capture.Read();
            AssertNear(bar, frame.GetPixel(10, 480), "the left bar");
            AssertNear(bar, frame.GetPixel(Width - 10, 480), "the right bar");
            // The top half, where the half-height camera does not draw, is the frame's to wipe.
            if (!wipesAll) AssertNear(bar, frame.GetPixel(300, 100), "the design area outside the camera");
        }
    }

    sealed class BoxPainter(SKRect rect, SKColor colour) : IScreenPainter
    {
        public int PaintOrder => 0;
        public bool NeedsRepaint { get; private set; } = true;

        public void Paint(SKCanvas canvas)
        {
            NeedsRepaint = false;
            using var paint = new SKPaint { Color = colour };
            canvas.DrawRect(rect, paint);
        }
    }

    [DisplayFact]
    public void The_effects_of_the_one_camera_drawing_the_design_area_lay_the_UI_on_where_and_as_the_overlay_would()
    {
        using var capture = FrameCapture.Open(GameStart.WorldPass, LaunchCommand.ContentDirectory(), Width, Height, CompositorMode.Raster);
        using var rt = new TestRuntime();
        Camera camera = null!;
        rt.LoadScene("view", _ =>
        {
            var eye = new SceneObject("eye");
            camera = eye.AddComponent<Camera>();
            camera.ClearColor = new System.Numerics.Vector4(0.2f, 0.6f, 0.2f, 1f);
            eye.AddComponent<PostEffects>().AntiAliasing = AntiAliasingMode.FastApproximate;
        });
        // Low on the screen and to the left, so that a picture laid on upside down or shifted misses it.
        rt.Runtime.ScreenPainters.Add(new BoxPainter(new SKRect(100, 1500, 500, 1800), new SKColor(0, 0, 255, 128)));
        // And an opaque strip over the bottom row of the UI's squares, which then shows alone: at the top, if the rows were turned.
        rt.Runtime.ScreenPainters.Add(new BoxPainter(new SKRect(0, 1856, 1080, 1920), new SKColor(255, 0, 0)));
        var times = capture.Renderer.Times;
        times.Reset();
        times.Enabled = true;
        try
        {
            capture.Render(rt.Runtime);
            capture.Render(rt.Runtime);
        }
        finally
        {
            times.Enabled = false;
        }
        using var frame = capture.Read();

        Assert.Equal(0, times.Runs(FramePass.Overlay));
        var green = new SKColor(51, 153, 51);
        AssertNear(new SKColor(25, 76, 153), frame.GetPixel(30 + 150, 825), "half blue over the world");
        AssertNear(green, frame.GetPixel(30 + 150, 135), "the world where the box would be upside down");
        AssertNear(green, frame.GetPixel(30 + 400, 825), "the world beside the box");
        AssertNear(new SKColor(255, 0, 0), frame.GetPixel(30 + 270, 945), "the opaque strip");
        AssertNear(green, frame.GetPixel(30 + 270, 15), "the world where the strip would be upside down");
    }

    static void AssertNear(SKColor expected, SKColor actual, string where) =>
        Assert.True(Math.Abs(expected.Red - actual.Red) <= 2 && Math.Abs(expected.Green - actual.Green) <= 2 && Math.Abs(expected.Blue - actual.Blue) <= 2,
            $"{where}: expected {expected}, got {actual}");
}
