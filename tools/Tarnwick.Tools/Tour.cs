using Tarnwick.Desktop;
using Tarnwick.Desktop.Capture;
using Tarnwick.Engine.Hosting;
using Tarnwick.Engine.Input;
using Tarnwick.Game.Framework.Loading;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Scenes.Login;

namespace Tarnwick.Tools;

/// <summary>Plays to each screen in a headless host and writes what the real renderer drew there as PNG.</summary>
static class Tour
{
    /// <summary>Every shot, in order. Each starts a fresh host, so one shot's state never leaks into the next.</summary>
    public static IReadOnlyList<TourShot> Shots { get; } =
    [
        // A first start: the logo, then the privacy policy waiting for an answer.
        new("Login", static (host, launch) =>
        {
            GameStart.SilentBoot(host.Runtime, launch);
            TourDriver.StepUntil(host, "the privacy dialog", () => TourDriver.IsShown(PrivacyDialog));
        }, Frames: 30),
        // Accepted: the loading screen during the render test, a tip over the bar.
        new("Loading", static (host, launch) =>
        {
            GameStart.SilentBoot(host.Runtime, launch);
            Accept(host);
            TourDriver.StepUntil(host, "the first steps of the loading", () => LoadingShare() >= 0.15f);
        }, Frames: 20),
        new(nameof(UINameEnum.Setting), static (host, launch) =>
        {
            EnterStation(host, launch);
            TourDriver.Tap(host, "SettingButton");
        }, Frames: 30),
        // The back key's first press: the tip that a second press leaves the station.
        new(nameof(UINameEnum.Tips), static (host, launch) =>
        {
            EnterStation(host, launch);
            host.Key(Key.Escape);
        }, Frames: 20),
    ];

    const string PrivacyDialog = "Dialog 隐私政策";

    static void Accept(HeadlessHost host)
    {
        TourDriver.StepUntil(host, "the privacy dialog", () => TourDriver.IsShown(PrivacyDialog));
        // The dialog pops in; tap once it has settled.
        host.Step(30);
        TourDriver.Tap(host, "Button 同意");
    }

    /// <summary>A first start played through the consent and the loading into the station.</summary>
    static void EnterStation(HeadlessHost host, LaunchOptions launch)
    {
        GameStart.SilentBoot(host.Runtime, launch);
        Accept(host);
        TourDriver.StepUntil(host, "the station", () => host.Runtime.Scenes.GetByName(LoginSceneBuilder.SceneName) == null && TourDriver.IsShown("SettingButton"));
        host.Step(30);
    }

    static float LoadingShare()
    {
        var screen = TourDriver.Find("LoadingScreen")?.GetComponent<LoadingScene>();
        return screen is { isStartLoading: true, progressValue: > 0 } ? screen.curProgressValue / screen.progressValue : 0;
    }

    public static int Run(string outputDirectory)
    {
        var tally = new ErrorTally();
        Directory.CreateDirectory(outputDirectory);
        var dataRoot = Path.Combine(Path.GetTempPath(), $"tarnwick-tour-{Environment.ProcessId}");
        try
        {
            using var capture = FrameCapture.Open(GameStart.WorldPass, LaunchCommand.ContentDirectory());
            Console.WriteLine($"gl_renderer: {capture.GlRenderer}");
            foreach (var shot in Shots)
            {
                var dataDir = Path.Combine(dataRoot, shot.Name);
                var launch = new LaunchOptions(dataDir, LaunchCommand.ContentDirectory());
                using (var host = tally.StartHost(dataDir))
                {
                    shot.SetUp(host, launch);
                    host.Step(shot.Frames);
                    capture.Renderer.Compositor.Invalidate();
                    capture.Render(host.Runtime);
                    var file = Path.Combine(outputDirectory, shot.Name + ".png");
                    capture.SavePng(file);
                    Console.WriteLine($"{shot.Name}: {file}");
                }
            }
        }
        finally
        {
            if (Directory.Exists(dataRoot)) Directory.Delete(dataRoot, recursive: true);
        }
        return tally.ExitCode("tour");
    }
}
