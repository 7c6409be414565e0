/*
 * Guards partial repainting of the UI by comparing two pictures of one moment. The test boots the
 * game headless as a new player, runs it while the compositor repaints only what changed, and
 * copies the result. It then invalidates everything, renders again without stepping the game, and
 * requires both copies to match.
 */
using SkiaSharp;
using Tarnwick.Desktop.Capture;
using Tarnwick.Desktop.Compositing;
using Tarnwick.Engine.Hosting;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Tests;
using Tarnwick.Engine.UI;

namespace Tarnwick.Desktop.Tests.Compositing;

public class GameUiRepaintTests
{
    [DisplayFact]
    public void The_station_painted_bit_by_bit_looks_the_same_as_painted_whole()
    {
        TestDisplay.AssertAvailable();
        var data = Path.Combine(TestTemp.Root, "tarnwick-tests", "ui-repaint");
        // Data left by an interrupted run would start the game as a returning player, without the
        // consent button awaited below.
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        const int width = 540, height = 960;
        using var capture = FrameCapture.Open(GameStart.WorldPass, LaunchCommand.ContentDirectory(), width, height, CompositorMode.Raster);
        try
        {
            // The first start as a new player has it all moving: the guide, its pointing hand, cars, bubbles and coins.
            using var host = new HeadlessHost(data);
            GameStart.SilentBoot(host.Runtime, new LaunchOptions(data, LaunchCommand.ContentDirectory()));
            // The limit of 3000 steps keeps a missing button from hanging the test; the lookup
            // before the tap then throws.
            for (var i = 0; i < 3000 && SceneObject.Find("Button 同意") == null; i++) host.Step();
            host.Step(30);
            host.Tap(((RectTransform)SceneObject.Find("Button 同意")!.Transform).CanvasBounds.Center);
            for (var i = 0; i < 3000 && SceneObject.Find("SettingButton") == null; i++) host.Step();
            // These frames are rendered before the counter is read, so the first full paints do
            // not count against the limit.
            for (var i = 0; i < 30; i++) { host.Step(); capture.Render(host.Runtime); }

            var compositor = capture.Renderer.Compositor;
            var before = compositor.RepaintedPixels;
            const int frames = 120;
            for (var i = 0; i < frames; i++) { host.Step(); capture.Render(host.Runtime); }
            // The bound is on the total: 540 * 960 * 120 / 2 = 31104000 pixels, half of what full
            // repaints would cost.
            Assert.True(compositor.RepaintedPixels - before < (long)width * height * frames / 2,
                "most frames should repaint only part of the UI");

            using var partial = compositor.CopyPicture();
            // The partial picture must be copied before this call. No host step may come between
            // the two copies, or real movement would show up as stale pixels.
            compositor.Invalidate();
            capture.Render(host.Runtime);
            using var whole = compositor.CopyPicture();
            var differing = 0;
            var first = (-1, -1);
            for (var y = 0; y < height; y++)
                for (var x = 0; x < width; x++)
                {
                    var a = partial.GetPixel(x, y);
                    var b = whole.GetPixel(x, y);
                    // A difference of up to 2 per channel passes, which leaves room for rounding
                    // when layers are blended in another order or area.
                    if (Math.Abs(a.Alpha - b.Alpha) <= 2 && Math.Abs(a.Red - b.Red) <= 2 && Math.Abs(a.Green - b.Green) <= 2 && Math.Abs(a.Blue - b.Blue) <= 2) continue;
                    if (differing++ == 0) first = (x, y);
                }
            if (differing > 0)
            {
                SavePng(partial, Path.Combine(TestTemp.Root, "tarnwick-ui-partial.png"));
                SavePng(whole, Path.Combine(TestTemp.Root, "tarnwick-ui-whole.png"));
            }
            Assert.True(differing == 0, $"{differing} pixels were left stale, the first at {first}");
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    static void SavePng(SKBitmap bitmap, string path)
    {
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
