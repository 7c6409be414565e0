/*
 * Draws whole frames on a GL context and reads pixels back to check how screen painters are laid
 * over the world: in what order, when they are repainted, which squares are overlaid and when the
 * world pass is left out. Each test opens a FrameCapture and a TestRuntime, adds painters or UI
 * objects, calls Render and then Read, and compares pixels or counters; the theories do so once
 * per CompositorMode. RectPainter and CountingPass record what the renderer asks of them. Painters
 * work in design units of 1080 by 1920 with y down, which AssertColour turns into window pixels.
 */
using System.Numerics;
using Silk.NET.OpenGL;
using SkiaSharp;
using Tarnwick.Desktop.Capture;
using Tarnwick.Desktop.Compositing;
using Tarnwick.Engine.Hosting;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Tests;
using Tarnwick.Engine.UI;

namespace Tarnwick.Desktop.Tests.Compositing;

public class ScreenCompositorTests
{
    /// <summary>
    /// Paints one rectangle and asks for a repaint only while Changed is set, so a test decides
    /// which frames have anything new in them.
    /// </summary>
    sealed class RectPainter(int order, SKRect rect, SKColor colour) : IScreenPainter
    {
        /// <summary>
        /// True from the start, so that the first frame paints it; Paint clears it and a test sets
        /// it again to ask for another painting.
        /// </summary>
        public bool Changed = true;
        public SKRect Rect = rect;
        public int Paints;
        public bool Throws;
        public int PaintOrder => order;
        public bool NeedsRepaint => Changed;

        public void Paint(SKCanvas canvas)
        {
            // Cleared before the throw, so a painter that breaks does not ask again on the next
            // frame; the single repaint expected after three frames rests on this.
            Changed = false;
            Paints++;
            if (Throws) throw new InvalidOperationException("painter broke");
            using var paint = new SKPaint { Color = colour };
            canvas.DrawRect(Rect, paint);
        }
    }

    // 600×960 pixels: the design area is 540 wide at half scale, with 30-pixel bars either side.
    const int Width = 600, Height = 960;

    [DisplayTheory]
    [InlineData(CompositorMode.Raster)]
    [InlineData(CompositorMode.Gpu)]
    public void Painters_go_over_the_world_in_paint_order_inside_the_letterbox(CompositorMode mode)
    {
        using var capture = FrameCapture.Open(ClearColourPass.Factory, LaunchCommand.ContentDirectory(), Width, Height, mode);
        using var rt = new TestRuntime();
        // The boxes share design 300 to 500 each way, so (200, 200) has only red, (400, 400) has
        // both, (650, 650) only the front one and (600, 1500) neither.
        var front = new RectPainter(1, new SKRect(300, 300, 700, 700), new SKColor(0, 0, 255, 128));
        var back = new RectPainter(0, new SKRect(100, 100, 500, 500), new SKColor(255, 0, 0));
        rt.Runtime.ScreenPainters.Add(front); // registered out of order on purpose
        rt.Runtime.ScreenPainters.Add(back);

        capture.Render(rt.Runtime);
        using var frame = capture.Read();

        var sky = ClearColourPass.Sky;
        AssertPixel(frame, 10, 480, Rgb(FrameRenderer.BarColour)); // bar
        AssertColour(frame, 200, 200, new SKColor(255, 0, 0)); // back only
        // Alpha 128 is about 0.502, so red keeps 255 × 0.498 = 127 and blue gives 128; painted in
        // the other order, the point would be plain red.
        AssertColour(frame, 400, 400, new SKColor(127, 0, 128)); // half blue over red
        AssertColour(frame, 600, 1500, Rgb(sky));              // untouched world
        // The world shows through the half-transparent corner of the front painter.
        var mixed = new SKColor((byte)(sky.R * 255 * 0.5f), (byte)(sky.G * 255 * 0.5f), (byte)(sky.B * 255 * 0.5f + 128));
        AssertColour(frame, 650, 650, mixed);

        if (mode == CompositorMode.Gpu)
        {
            // Skia's state must not leak into the next frame's world pass.
            var gl = capture.Gl;
            Assert.False(gl.IsEnabled(EnableCap.Blend));
            Assert.False(gl.IsEnabled(EnableCap.ScissorTest));
            Assert.False(gl.IsEnabled(EnableCap.StencilTest));
            // With the depth mask off, a depth clear would leave the old values in place.
            Assert.True(gl.GetBoolean(GetPName.DepthWritemask));
            // A sampler object left bound overrides the filtering and wrapping set on the texture
            // itself.
            Assert.Equal(0, gl.GetInteger(GetPName.SamplerBinding));
        }
    }

    [DisplayTheory]
    [InlineData(CompositorMode.Raster)]
    [InlineData(CompositorMode.Gpu)]
    public void Painting_happens_only_when_a_painter_changed_and_a_broken_one_does_not_spoil_the_rest(CompositorMode mode)
    {
        using var capture = FrameCapture.Open(ClearColourPass.Factory, LaunchCommand.ContentDirectory(), Width, Height, mode);
        using var rt = new TestRuntime(allowErrors: true);
        // The broken painter has the lower order and so comes first; the good one must still be
        // painted after it throws.
        var good = new RectPainter(1, new SKRect(100, 100, 500, 500), new SKColor(255, 0, 0));
        var broken = new RectPainter(0, new SKRect(0, 0, 1080, 1920), new SKColor(0, 0, 0)) { Throws = true };
        rt.Runtime.ScreenPainters.Add(good);
        rt.Runtime.ScreenPainters.Add(broken);

        // Count the broken painter's own reports: other threads of earlier tests may still log.
        var logs = new Engine.Diagnostics.MemoryLogSink();
        Engine.Diagnostics.Log.AddSink(logs);
        try
        {
            for (var i = 0; i < 3; i++) capture.Render(rt.Runtime);
        }
        finally
        {
            Engine.Diagnostics.Log.RemoveSink(logs);
        }
        Assert.Equal(1, capture.Renderer.Compositor.Repaints);
        Assert.Single(logs.Lines, l => l.Message.Contains("painting RectPainter", StringComparison.Ordinal));

        // One repaint so far. The changed painter causes the second, and removing the broken one
        // the third, though no painter has asked for it. The last frame brings nothing new, so
        // both counts stop at 3.
        good.Changed = true;
        capture.Render(rt.Runtime);
        rt.Runtime.ScreenPainters.Remove(broken);
        capture.Render(rt.Runtime);
        capture.Render(rt.Runtime);
        Assert.Equal(3, capture.Renderer.Compositor.Repaints);
        Assert.Equal(3, good.Paints);

        using var frame = capture.Read();
        AssertColour(frame, 200, 200, new SKColor(255, 0, 0));
    }

    [DisplayFact]
    public void The_raster_picture_is_laid_over_the_world_only_in_the_squares_it_holds()
    {
        using var capture = FrameCapture.Open(ClearColourPass.Factory, LaunchCommand.ContentDirectory(), Width, Height, CompositorMode.Raster);
        using var rt = new TestRuntime();
        // At half scale these cover pixels 50 to 250 and 150 to 350 each way: 7 by 7 squares of 32 each, overlapping 4 by 4.
        var back = new RectPainter(0, new SKRect(100, 100, 500, 500), new SKColor(255, 0, 0));
        var front = new RectPainter(1, new SKRect(300, 300, 700, 700), new SKColor(0, 0, 255, 128));
        rt.Runtime.ScreenPainters.Add(back);
        rt.Runtime.ScreenPainters.Add(front);

        capture.Render(rt.Runtime);
        using var frame = capture.Read();

        // The sum below is worked out for this size, so a change to it fails here first.
        Assert.Equal(32, ScreenCompositor.TileSize);
        // Each way the back box lies in squares 1 to 7 (50 / 32 to 249 / 32) and the front one in
        // 4 to 10 (150 / 32 to 349 / 32). The 16 they share count once: 49 + 49 - 16 = 82.
        Assert.Equal(7 * 7 * 2 - 4 * 4, capture.Renderer.Compositor.OverlaidTiles);
        AssertColour(frame, 102, 102, new SKColor(255, 0, 0));  // the first pixel row and column of a held square
        var sky = ClearColourPass.Sky;
        var mixed = new SKColor((byte)(sky.R * 255 * 0.5f), (byte)(sky.G * 255 * 0.5f), (byte)(sky.B * 255 * 0.5f + 128));
        AssertColour(frame, 698, 698, mixed);                    // the last, half blue over the world
        AssertColour(frame, 900, 200, Rgb(sky));                 // a clear square shows the world untouched
    }

    /// <summary>The sky, counting how often it is drawn.</summary>
    sealed class CountingPass(GL gl) : IWorldPass
    {
        /// <summary>
        /// Owned by this pass, which is why Dispose hands on to it.
        /// </summary>
        readonly ClearColourPass sky = new(gl);
        public int Renders;

        public void Render(Engine.Runtime runtime, int windowPixelWidth, int windowPixelHeight, PixelViewport viewport)
        {
            Renders++;
            sky.Render(runtime, windowPixelWidth, windowPixelHeight, viewport);
        }

        public void Dispose() => sky.Dispose();
    }

    [DisplayTheory]
    [InlineData(CompositorMode.Raster)]
    [InlineData(CompositorMode.Gpu)]
    public void A_picture_opaque_over_the_whole_design_area_leaves_the_world_under_it_undrawn_until_it_lets_some_through(CompositorMode mode)
    {
        CountingPass? world = null;
        // The factory keeps hold of the pass it makes, so the test can read its count; world stays
        // null until the factory has run.
        using var capture = FrameCapture.Open((gl, _) => world = new CountingPass(gl), LaunchCommand.ContentDirectory(), Width, Height, mode);
        using var rt = new TestRuntime();
        // Opaque and exactly as large as the design area, so nothing of the world can show inside
        // the letterbox.
        var page = new RectPainter(0, new SKRect(0, 0, 1080, 1920), new SKColor(240, 220, 180));
        var badge = new RectPainter(1, new SKRect(100, 100, 500, 500), new SKColor(0, 0, 255, 128));
        rt.Runtime.ScreenPainters.Add(page);
        rt.Runtime.ScreenPainters.Add(badge);

        // The first frame cannot know the page will cover it all, and draws the world under it once.
        capture.Render(rt.Runtime);
        Assert.Equal(1, world!.Renders);
        capture.Render(rt.Runtime);
        capture.Render(rt.Runtime);
        using (var covered = capture.Read())
        {
            // Only the raster picture can be looked at before the world is drawn.
            Assert.Equal(mode == CompositorMode.Raster ? 1 : 3, world.Renders);
            AssertPixel(covered, 10, 480, Rgb(FrameRenderer.BarColour));
            AssertColour(covered, 800, 1500, new SKColor(240, 220, 180));
            // The badge at alpha 128 over the page: 240 × 0.498 = 120, 220 × 0.498 = 110 and 180 ×
            // 0.498 + 128 = 218.
            AssertColour(covered, 300, 300, new SKColor(120, 110, 218));
        }

        // A page that leaves a strip open shows the world again at once.
        page.Changed = true;
        // Leaves the lowest 20 design units open, which are pixel rows 950 to 959; the point
        // probed at 1915 falls on row 957.
        page.Rect = new SKRect(0, 0, 1080, 1900);
        capture.Render(rt.Runtime);
        using var open = capture.Read();
        Assert.Equal(mode == CompositorMode.Raster ? 2 : 4, world.Renders);
        AssertColour(open, 540, 1915, Rgb(ClearColourPass.Sky));
        AssertColour(open, 800, 1500, new SKColor(240, 220, 180));
    }

    [DisplayTheory]
    [InlineData(CompositorMode.Raster)]
    [InlineData(CompositorMode.Gpu)]
    public void A_moved_badge_repaints_only_around_itself_and_leaves_the_same_picture_as_a_whole_repaint(CompositorMode mode)
    {
        using var capture = FrameCapture.Open(ClearColourPass.Factory, LaunchCommand.ContentDirectory(), Width, Height, mode);
        using var rt = new TestRuntime();
        rt.LoadScene("ui", _ => { });
        var canvas = UiCanvas.Create("Canvas");
        // Adds a 200 by 200 box to the canvas, placed by its centre with y counted up from the
        // bottom, unlike the painters' coordinates.
        RectTransform Box(string name, Vector2 centre, SKColor colour)
        {
            var rect = (RectTransform)new SceneObject(name, canvas.RectTransform, rectTransform: true).Transform;
            rect.Set(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), centre, new Vector2(200, 200));
            rect.SceneObject.AddComponent<Image>().Color = colour;
            return rect;
        }
        var badge = Box("badge", new Vector2(300, 1500), new SKColor(200, 30, 30));
        var label = (RectTransform)new SceneObject("label", canvas.RectTransform, rectTransform: true).Transform;
        label.Set(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), new Vector2(700, 400), new Vector2(400, 120));
        var text = label.SceneObject.AddComponent<Text>();
        text.Value = "12";
        text.FontSize = 80;
        text.Color = new SKColor(40, 30, 20);
        Box("still", new Vector2(800, 1200), new SKColor(30, 30, 200));
        rt.Step();
        capture.Render(rt.Runtime);
        var compositor = capture.Renderer.Compositor;
        // The counter runs on from frame to frame, so the first painting has to be taken off
        // below.
        var before = compositor.RepaintedPixels;

        // Over the still box, so that what is under the badge's old and new places must come back too.
        badge.AnchoredPosition = new Vector2(700, 1250);
        text.Value = "1,234";
        rt.Step();
        capture.Render(rt.Runtime);
        // The badge's old and new places take 100 × 100 pixels each and the label 200 × 60, about
        // 32,000 together, against a limit of 600 × 960 / 3 = 192,000. The lower bound of 1
        // catches a frame that repainted nothing.
        Assert.InRange(compositor.RepaintedPixels - before, 1, Width * Height / 3);
        // Has to be read before Invalidate and the next Render, which replace this frame with a
        // wholly repainted one.
        using var partial = capture.Read();
        compositor.Invalidate();
        capture.Render(rt.Runtime);
        using var whole = capture.Read();

        var differing = 0;
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                var a = partial.GetPixel(x, y);
                var b = whole.GetPixel(x, y);
                if (Math.Abs(a.Red - b.Red) > 2 || Math.Abs(a.Green - b.Green) > 2 || Math.Abs(a.Blue - b.Blue) > 2) differing++;
            }
        Assert.Equal(0, differing);
        AssertColour(partial, 300, 1920 - 1500, Rgb(ClearColourPass.Sky)); // the badge is gone from where it was
    }

    /// <summary>
    /// Rounds where a bare cast would cut off, so a product just under a whole number, such as
    /// 152.99, still gives 153.
    /// </summary>
    static SKColor Rgb((float R, float G, float B) c) => new((byte)MathF.Round(c.R * 255), (byte)MathF.Round(c.G * 255), (byte)MathF.Round(c.B * 255));

    /// <summary>Checks the pixel under a design point given as Skia counts it (y down): half scale, past the left bar.</summary>
    static void AssertColour(SKBitmap frame, float designX, float designYDown, SKColor expected) =>
        AssertPixel(frame, (int)(designX / 2) + 30, (int)(designYDown / 2), expected);

    static void AssertPixel(SKBitmap frame, int x, int y, SKColor expected)
    {
        // Here x and y are window pixels, so the bars can be reached too. Each channel may be 3
        // off, which takes up rounding in the blending and the cut-off bytes of the expected
        // mixes; alpha is not compared.
        var c = frame.GetPixel(x, y);
        Assert.True(Math.Abs(c.Red - expected.Red) <= 3 && Math.Abs(c.Green - expected.Green) <= 3 && Math.Abs(c.Blue - expected.Blue) <= 3,
            $"at ({x}, {y}): expected {expected}, got {c}");
    }
}
