using Tarnwick.Desktop;
using Tarnwick.Desktop.Capture;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Hosting;
using Tarnwick.Engine.UI;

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
        var textFaults = 0;
        Directory.CreateDirectory(outputDirectory);
        var dataRoot = Path.Combine(Path.GetTempPath(), $"tarnwick-tour-{Environment.ProcessId}");
        try
        {
            using var capture = FrameCapture.Open(GameStart.WorldPass, LaunchCommand.ContentDirectory());
            Console.WriteLine($"gl_renderer: {capture.GlRenderer}");
            // The second pass plays every shot again over the largest balances, for the widest amounts.
            foreach (var huge in (bool[])[false, true])
            {
                TourDriver.Huge = huge;
                var folder = huge ? Path.Combine(outputDirectory, TourHuge.Folder) : outputDirectory;
                Directory.CreateDirectory(folder);
                foreach (var shot in Shots)
                {
                    if (only.Count > 0 && !Picked(shot.Name, only)) continue;
                    var name = huge ? $"{TourHuge.Folder}/{shot.Name}" : shot.Name;
                    var dataDir = Path.Combine(dataRoot, huge ? shot.Name + "-" + TourHuge.Folder : shot.Name);
                    // The guide stays out of the other screens' shots; the tutorial's own shots switch it back on.
                    var launch = new LaunchOptions(dataDir, LaunchCommand.ContentDirectory(), SettingsJson: WithoutGuide);
                    TourDriver.HugeApplied = false;
                    using var host = tally.StartHost(dataDir);
                    try
                    {
                        shot.SetUp(host, launch);
                    }
                    catch (Exception e)
                    {
                        // One broken shot is reported and the rest still run.
                        Log.Error($"[Tour] {name} failed", e);
                        continue;
                    }
                    // Shots that never reach the station have nothing more to show in the second pass.
                    if (huge && !TourDriver.HugeApplied) continue;
                    // Again after the shot's own staging, so the booths it opened show the largest piles too.
                    if (huge) TourHuge.Apply(host);
                    host.Step(shot.Frames);
                    capture.Renderer.Compositor.Invalidate();
                    capture.Render(host.Runtime);
                    var file = Path.Combine(folder, shot.Name + ".png");
                    capture.SavePng(file);
                    Console.WriteLine($"{name}: {file}");
                    foreach (var fault in TextFault.FindAll(UiSystem.Current))
                    {
                        textFaults++;
                        Console.Error.WriteLine($"text_fault: {name} | {fault.Path} | \"{fault.Text}\" | {fault.Problem}");
                    }
                }
            }
        }
        finally
        {
            if (Directory.Exists(dataRoot)) Directory.Delete(dataRoot, recursive: true);
        }
        Console.WriteLine($"text_faults: {textFaults}");
        var code = tally.ExitCode("tour");
        if (textFaults == 0) return code;
        Console.Error.WriteLine($"tour: {textFaults} text(s) drawn with a missing glyph or out of their box");
        return 1;
    }
}
