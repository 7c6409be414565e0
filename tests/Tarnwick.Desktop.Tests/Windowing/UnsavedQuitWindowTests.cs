/*
 * Runs the game in a real window on a save file locked against writing, and follows the notice
 * through its two stages: first the failed write, then the unsaved changes at quit. The close
 * request goes through SDL's own queue and the final click comes from the xdotool program, so both
 * take the route of real input. WindowPoint tells xdotool where to click, and Run locks and
 * unlocks the file.
 */
using System.Diagnostics;
using System.Numerics;
using SDL;
using Tarnwick.Desktop.Windowing;
using Tarnwick.Engine.Hosting;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Storage;
using Tarnwick.Engine.Tests;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.UI.SaveNotice;

namespace Tarnwick.Desktop.Tests.Windowing;

public class UnsavedQuitWindowTests
{
    /// <summary>
    /// The game's own start on a save file that refuses writes (immutable for root, read-only otherwise):
    /// closing the window does not close it while the notice says what would be lost; a real click on
    /// the notice's quit button does.
    /// </summary>
    [DisplayFact]
    public void Closing_the_window_while_the_save_cannot_be_written_waits_for_a_click_on_the_notice()
    {
        TestDisplay.AssertAvailable();
        var data = Path.Combine(TestTemp.Root, "tarnwick-tests", "window-unsaved-quit");
        // Opening and closing the store once makes sure the file exists before it is locked.
        using (SqlitePreferences.Open(data)) { }
        var save = Path.Combine(data, SqlitePreferences.FileName);
        // File permissions do not stop root from writing, so root needs the immutable flag
        // instead.
        var root = Environment.UserName == "root";
        if (root) Run("chattr", "+i", save);
        else File.SetAttributes(save, FileAttributes.ReadOnly);
        try
        {
            using var host = DesktopHost.Open(new DesktopHostOptions
            {
                Launch = new LaunchOptions(data, LaunchCommand.ContentDirectory()),
                WorldPass = ClearColourPass.Factory,
                Boot = GameStart.SilentBoot,
            });
            var notice = SceneObject.Find("SaveNotice")!.GetComponent<SaveNoticeView>()!;
            var clock = Stopwatch.StartNew();
            while (notice.Showing?.Kind != StorageNoticeKind.WriteFailed && clock.Elapsed < TimeSpan.FromSeconds(20)) host.Frame();
            Assert.Equal(StorageNoticeKind.WriteFailed, notice.Showing?.Kind);

            var close = new SDL_Event();
            close.window.type = SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED;
            close.window.windowID = host.Window.Id;
            unsafe { Assert.True((bool)SDL3.SDL_PushEvent(&close)); }
            // Each of the 90 frames must report that the window is still open, so a delayed close
            // fails too.
            for (var i = 0; i < 90; i++) Assert.True(host.Frame(), "the window closed with the changes unsaved and nothing said");
            Assert.Equal(StorageNoticeKind.UnsavedAtQuit, notice.Showing?.Kind);

            var (x, y) = WindowPoint(host, ((RectTransform)notice.quitBtn.Transform).CanvasBounds.Center);
            // The search waits for a visible window of that exact title; %1 is the first match,
            // and the position is relative to that window.
            using var xdotool = Process.Start(new ProcessStartInfo("xdotool",
                $"search --sync --onlyvisible --name ^Tarnwick$ mousemove --window %1 --sync {x} {y} click 1")
            {
                RedirectStandardError = true,
            })!;
            clock.Restart();
            var open = true;
            while (open && clock.Elapsed < TimeSpan.FromSeconds(15)) open = host.Frame();
            Assert.False(open, "a click on 仍然退出 did not close the window");
            Assert.True(host.Runtime.App.ShouldClose);
        }
        finally
        {
            // The lock has to come off even after a failure, or the file would stay unwritable for
            // later runs.
            if (root) Run("chattr", "-i", save);
            else File.SetAttributes(save, FileAttributes.Normal);
        }
    }

    static (int X, int Y) WindowPoint(DesktopHost host, Vector2 design)
    {
        var pixel = host.Events.Letterbox.DesignToPixel(design);
        // On a dense display a point spans several pixels: with two to a point, pixel 1080 is
        // point 540.
        var perPoint = host.Window.PixelSize.Width / (float)host.Window.PointSize.Width;
        return ((int)MathF.Round(pixel.X / perPoint), (int)MathF.Round(pixel.Y / perPoint));
    }

    static void Run(string tool, params string[] args)
    {
        var info = new ProcessStartInfo(tool) { RedirectStandardError = true, UseShellExecute = false };
        // Arguments are passed one by one, so a path with spaces needs no quoting.
        foreach (var a in args) info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{tool} failed: {process.StandardError.ReadToEnd()}");
    }
}
