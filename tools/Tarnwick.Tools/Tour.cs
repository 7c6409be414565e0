using Tarnwick.Desktop;
using Tarnwick.Desktop.Capture;
using Tarnwick.Engine.Hosting;

namespace Tarnwick.Tools;

/// <summary>Plays to each screen in a headless host and writes what the real renderer drew there as PNG.</summary>
static class Tour
{
    /// <summary>Every shot, in order. Each starts a fresh host, so one shot's state never leaks into the next.</summary>
    public static IReadOnlyList<TourShot> Shots { get; } = FindShots();

    static List<TourShot> FindShots()
    {
        var groups = new List<ITourShots>();
        foreach (var type in typeof(Tour).Assembly.GetTypes())
            if (type is { IsClass: true, IsAbstract: false } && typeof(ITourShots).IsAssignableFrom(type))
                groups.Add((ITourShots)Activator.CreateInstance(type)!);
        groups.Sort((a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : string.CompareOrdinal(a.GetType().Name, b.GetType().Name));
        var shots = new List<TourShot>();
        foreach (var group in groups) shots.AddRange(group.Shots);
        return shots;
    }

    public const string WithoutGuide = """{"GameSetting": {"enableTutorial": false}}""";

    static bool Picked(string name, IReadOnlyList<string> prefixes)
    {
        foreach (var prefix in prefixes)
            if (name.StartsWith(prefix, StringComparison.Ordinal)) return true;
        return false;
    }

    public static int Run(string outputDirectory, IReadOnlyList<string> only)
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
                if (only.Count > 0 && !Picked(shot.Name, only)) continue;
                var dataDir = Path.Combine(dataRoot, shot.Name);
                // The guide stays out of the other screens' shots; the tutorial's own shots switch it back on.
                var launch = new LaunchOptions(dataDir, LaunchCommand.ContentDirectory(), SettingsJson: WithoutGuide);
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
