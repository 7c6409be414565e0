using Tarnwick.Desktop;
using Tarnwick.Desktop.Capture;
using Tarnwick.Engine.Hosting;

namespace Tarnwick.Tools;

/// <summary>Plays to each screen in a headless host and writes what the real renderer drew there as PNG.</summary>
static class Tour
{
    /// <summary>Every shot, in order. Each starts a fresh host, so one shot's state never leaks into the next.</summary>
    public static IReadOnlyList<TourShot> Shots { get; } =
    [
        new("Login", static (host, launch) => GameStart.SilentBoot(host.Runtime, launch), Frames: 90),
    ];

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
