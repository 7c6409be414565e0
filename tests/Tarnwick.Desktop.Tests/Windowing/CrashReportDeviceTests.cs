/*
 * Opens the game in a real window, presses the accept button of the privacy terms, logs an error,
 * and reads the resulting crash report back from disk. The device fields in the report must equal
 * what the window and its GL context say about themselves. Wait keeps the game running by drawing
 * frames until a condition holds.
 */
using System.Diagnostics;
using System.Text.Json;
using Tarnwick.Desktop.Windowing;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Hosting;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Tests;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Platform.Local;

namespace Tarnwick.Desktop.Tests.Windowing;

public class CrashReportDeviceTests
{
    [DisplayFact]
    public void A_crash_report_from_the_window_names_the_graphics_device_the_game_draws_with()
    {
        TestDisplay.AssertAvailable();
        var data = Path.Combine(TestTemp.Root, "tarnwick-tests", "crash-report-device");
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        using var host = DesktopHost.Open(new DesktopHostOptions
        {
            Launch = new LaunchOptions(data, LaunchCommand.ContentDirectory()),
            Boot = GameStart.SilentBoot,
            WindowSize = (270, 480),
        });

        // Reports start once the player accepts the privacy terms at the first start.
        Wait(host, () => SceneObject.Find(Accept) != null);
        for (var i = 0; i < 30; i++) host.Frame();
        var at = ((RectTransform)SceneObject.Find(Accept)!.Transform).CanvasBounds.Center;
        host.Runtime.Input.Enqueue(InputEvent.Down(at));
        // A frame runs between press and release, so the two are not handed over in the same one.
        host.Frame();
        host.Runtime.Input.Enqueue(InputEvent.Up(at));
        Wait(host, () => SceneObject.Find(Accept) == null);

        Log.Error("[CrashReportDeviceTests] a fault in the middle of play");
        // No frame runs after the error is logged, so the report must already be on disk, and
        // exactly once.
        var line = Assert.Single(File.ReadAllLines(Path.Combine(data, LocalCrashReportSdk.FileName)), l => l.Contains("a fault in the middle of play", StringComparison.Ordinal));
        var extras = JsonDocument.Parse(line).RootElement.GetProperty("extras");
        Assert.Equal(host.Window.Renderer, extras.GetProperty("gDName").GetString());
        Assert.Equal(host.Window.Version, extras.GetProperty("gDVer").GetString());
        Assert.Equal(host.Gl.GetStringS(Silk.NET.OpenGL.StringName.Vendor), extras.GetProperty("gDVdr").GetString());
        // The comparison above would also hold if both sides said "unknown".
        Assert.NotEqual("unknown", extras.GetProperty("gDName").GetString());
    }

    const string Accept = "Button 同意";

    static void Wait(DesktopHost host, Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition() && clock.Elapsed < TimeSpan.FromSeconds(60)) host.Frame();
        // The condition is asked once more, so one met by the last frame before the timeout still
        // passes.
        Assert.True(condition(), "the game never got there");
    }
}
