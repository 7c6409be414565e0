/*
 * Sends twenty rapid clicks from the xdotool program into a real window and checks them twice: as
 * the pointer events that reached the board, and as the pixels the board then drew. ClickBoard is
 * both input consumer and painter, so a click lost on the way in or a frame that was not repainted
 * shows up. The test ends by closing the window through SDL's queue and letting the host's own
 * loop run out.
 */
using System.Diagnostics;
using System.Numerics;
using SDL;
using SkiaSharp;
using Tarnwick.Desktop.Windowing;
using Tarnwick.Engine.Hosting;
using Tarnwick.Engine.Input;

using Tarnwick.Engine.Tests;

namespace Tarnwick.Desktop.Tests.Windowing;

public class WindowClickTests
{
    /// <summary>Counts pointer-downs and draws them: a marker where the last one landed, and one tally mark for each.</summary>
    sealed class ClickBoard : IScreenPainter, IInputConsumer
    {
        /// <summary>
        /// Marks start 50 units apart and are 40 wide, which leaves a gap of 10 so that they can be
        /// counted apart.
        /// </summary>
        public const float Mark = 50, MarkWidth = 40, MarkHeight = 40;
        public static readonly SKColor MarkerColour = new(230, 40, 200);
        public static readonly SKColor TallyColour = new(30, 200, 60);
        public readonly List<Vector2> Downs = new();
        public int Ups;
        /// <summary>
        /// Starts true so that the board asks for a first paint before any click; a press sets it
        /// again and Paint clears it.
        /// </summary>
        bool changed = true;

        public int PaintOrder => 0;
        public int InputOrder => 0;
        public bool NeedsRepaint => changed;

        public void Handle(in InputEvent e, ref bool consumed)
        {
            if (e.Kind == InputEventKind.PointerDown && e.PointerId == 0) { Downs.Add(e.Position); changed = true; }
            // Releases are only counted. Nothing drawn depends on them, so they ask for no
            // repaint.
            if (e.Kind == InputEventKind.PointerUp && e.PointerId == 0) Ups++;
        }

        public void Paint(SKCanvas canvas)
        {
            changed = false;
            using var tally = new SKPaint { Color = TallyColour };
            for (var i = 0; i < Downs.Count; i++) canvas.DrawRect(i * Mark, 0, MarkWidth, MarkHeight, tally);
            if (Downs.Count == 0) return;
            var last = Downs[^1];
            using var marker = new SKPaint { Color = MarkerColour };
            // Input positions count y from the bottom and the canvas counts from the top, hence
            // the subtraction; the 30 centres the 60-unit square on the click.
            canvas.DrawRect(last.X - 30, DesignSpace.Height - last.Y - 30, 60, 60, marker);
        }
    }

    [DisplayFact]
    public void Twenty_quick_clicks_all_arrive_as_pointer_downs_and_the_frame_draws_them()
    {
        TestDisplay.AssertAvailable();
        var data = Path.Combine(TestTemp.Root, "tarnwick-tests", "window");
        using var host = DesktopHost.Open(new DesktopHostOptions
        {
            Launch = new LaunchOptions(data, LaunchCommand.ContentDirectory()),
            WorldPass = ClearColourPass.Factory,
            Boot = static (_, _) => { },
        });
        var board = new ClickBoard();
        host.Runtime.ScreenPainters.Add(board);
        host.Runtime.Input.AddConsumer(board);
        host.Frame();

        var target = new Vector2(540, 1200);
        var (x, y) = WindowPoint(host, target);
        // Twenty presses and releases with no pause between them, into the window once it is visible.
        using var xdotool = Process.Start(new ProcessStartInfo("xdotool",
            $"search --sync --onlyvisible --name ^Tarnwick$ mousemove --window %1 --sync {x} {y} click --repeat 20 --delay 0 1")
        {
            RedirectStandardError = true,
        })!;
        // Both conditions are needed: xdotool may exit while clicks are still waiting to be
        // handled, and the presses may all be in before it exits.
        var clock = Stopwatch.StartNew();
        while ((!xdotool.HasExited || board.Downs.Count < 20) && clock.Elapsed < TimeSpan.FromSeconds(15)) host.Frame();
        Assert.True(xdotool.HasExited, "xdotool did not finish");
        Assert.True(xdotool.ExitCode == 0, xdotool.StandardError.ReadToEnd());
        for (var i = 0; i < 5; i++) host.Frame(); // the last releases

        Assert.Equal(20, board.Downs.Count);
        Assert.Equal(20, board.Ups);
        // The target was rounded to whole window points, so a click may land slightly off it.
        Assert.All(board.Downs, p => Assert.True(Vector2.Distance(p, target) < 4, $"click landed at {p}"));

        // Advance, Draw and Present are called separately here so that the pixels are read before
        // the frame is presented; a buffer's contents are not guaranteed after a swap.
        host.Advance();
        host.Draw();
        AssertPixel(host, target, ClickBoard.MarkerColour);
        // The 20th mark covers 950 to 990, so 19 × 50 + 20 = 970 is its middle. A 21st would have
        // its middle at 1020, where the sky must still show.
        AssertPixel(host, new Vector2(19 * ClickBoard.Mark + 20, DesignSpace.Height - 20), ClickBoard.TallyColour); // the 20th mark
        AssertPixel(host, new Vector2(20 * ClickBoard.Mark + 20, DesignSpace.Height - 20), Rgb(ClearColourPass.Sky)); // and no 21st
        host.Present();

        // Closing the window pauses, quits and ends the loop.
        var close = new SDL_Event();
        close.window.type = SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED;
        close.window.windowID = host.Window.Id;
        unsafe { Assert.True((bool)SDL3.SDL_PushEvent(&close)); }
        // Run must come back by itself with exit code 0 once it meets the close request pushed
        // above.
        Assert.Equal(0, host.Run());
        Assert.True(host.Runtime.App.IsPaused && host.Runtime.App.QuitRequested);
    }

    /// <summary>A design point in the window's own coordinates (points, from its top-left).</summary>
    static (int X, int Y) WindowPoint(DesktopHost host, Vector2 design)
    {
        var pixel = host.Events.Letterbox.DesignToPixel(design);
        var perPoint = host.Window.PixelSize.Width / (float)host.Window.PointSize.Width;
        return ((int)MathF.Round(pixel.X / perPoint), (int)MathF.Round(pixel.Y / perPoint));
    }

    /// <summary>
    /// Turns channels from the range 0 to 1 into bytes, so 1 becomes 255.
    /// </summary>
    static SKColor Rgb((float R, float G, float B) c) => new((byte)MathF.Round(c.R * 255), (byte)MathF.Round(c.G * 255), (byte)MathF.Round(c.B * 255));

    static void AssertPixel(DesktopHost host, Vector2 design, SKColor expected)
    {
        var p = host.Events.Letterbox.DesignToPixel(design);
        var (r, g, b, _) = host.ReadPixel((int)p.X, (int)p.Y);
        // Each channel may be off by 2, which leaves room for rounding on the way through the
        // graphics device.
        Assert.True(Math.Abs(r - expected.Red) <= 2 && Math.Abs(g - expected.Green) <= 2 && Math.Abs(b - expected.Blue) <= 2,
            $"at {design}: expected {expected}, read ({r}, {g}, {b})");
    }
}
