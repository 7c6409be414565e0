using System.Diagnostics;
using System.Globalization;
using Tarnwick.Desktop;
using Tarnwick.Desktop.Windowing;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Hosting;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Framework.Loading;
using Tarnwick.Game.Scenes.Login;

namespace Tarnwick.Tools;

/// <summary>
/// The second start, from launching a process to the station on screen, in a real window. The waits
/// the game makes on purpose (the loading screen's settle step, its closing slide, and the render
/// test's trial frames when it runs) are timed by the started process itself and subtracted.
/// </summary>
static class BenchStart
{
    public const string CommandName = "bench-start";
    const string StationLine = "station";
    const string AuthoredLine = "authored_ms";
    const int PatienceMs = 120_000;

    public static void Run(ErrorTally tally, LaunchOptions launch)
    {
        // The first start: consent given, the save written as the game closes.
        using (var host = tally.StartHost(launch.DataDirectory))
        {
            TourDriver.EnterStation(host, launch);
            host.Step(60);
        }

        var start = new ProcessStartInfo { RedirectStandardOutput = true, UseShellExecute = false };
        var self = Environment.ProcessPath ?? "dotnet";
        start.FileName = self;
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(BenchStart).Assembly.Location);
        start.ArgumentList.Add(CommandName);
        start.ArgumentList.Add(launch.DataDirectory);

        var watch = Stopwatch.StartNew();
        using var child = Process.Start(start) ?? throw new InvalidOperationException("could not start the second run");
        double stationMs = -1, authoredMs = 0;
        while (child.StandardOutput.ReadLine() is { } line)
        {
            if (line == StationLine) stationMs = watch.Elapsed.TotalMilliseconds;
            else if (line.StartsWith(AuthoredLine + ": ", StringComparison.Ordinal))
                authoredMs = double.Parse(line.AsSpan(AuthoredLine.Length + 2), CultureInfo.InvariantCulture);
        }
        if (!child.WaitForExit(PatienceMs)) child.Kill();
        if (child.ExitCode != 0 || stationMs < 0)
        {
            Log.Error($"[Bench] the second start did not reach the station (exit {child.ExitCode})");
            return;
        }
        BenchPrint.Ms("start_raw_ms", stationMs);
        BenchPrint.Ms("start_authored_ms", authoredMs);
        BenchPrint.Ms("start_ms", stationMs - authoredMs);
    }

    /// <summary>The started process: opens the window on the save, plays to the station, says when it is there.</summary>
    public static int Probe(string dataDirectory)
    {
        var tally = new ErrorTally();
        var launch = new LaunchOptions(dataDirectory, LaunchCommand.ContentDirectory());
        using var host = DesktopHost.Open(new DesktopHostOptions { Launch = launch, WindowSize = (540, 960), LogSinks = [tally] });
        var watch = Stopwatch.StartNew();
        var settle = new Span();
        var renderTest = new Span();
        var closing = new Span();
        var deadline = TimeSpan.FromMilliseconds(PatienceMs);
        while (watch.Elapsed < deadline && host.Frame())
        {
            var now = watch.Elapsed.TotalMilliseconds;
            var steps = SceneObject.Find("LoadSteps");
            if (steps != null)
            {
                settle.Track(steps.GetComponent<WaitTimeLoadHandle>()?.state, now);
                renderTest.Track(steps.GetComponent<RenderTestHandle>()?.state, now);
            }
            var loading = SceneObject.Find("LoadingScene")?.GetComponent<LoadingScene>() ?? FindLoading();
            if (loading is { isLoadingCompleted: true } && closing.From < 0) closing.From = now;
            var inLogin = host.Runtime.Scenes.GetByName(LoginSceneBuilder.SceneName) != null;
            if (!inLogin && SceneObject.Find("SettingButton") != null)
            {
                if (closing.From >= 0) closing.To = now;
                var authored = settle.Length + renderTest.Length + closing.Length;
                Console.WriteLine($"{AuthoredLine}: {authored.ToString("0.000", CultureInfo.InvariantCulture)}");
                Console.WriteLine(StationLine);
                Console.Out.Flush();
                break;
            }
        }
        return tally.ExitCode(CommandName);
    }

    static LoadingScene? FindLoading()
    {
        foreach (var scene in Engine.Runtime.Current.Scenes.LoadedScenes)
            foreach (var root in scene.Roots)
                if (root.GetComponentInChildren<LoadingScene>() is { } loading) return loading;
        return null;
    }

    /// <summary>From the frame a step was seen loading to the frame it was seen complete.</summary>
    sealed class Span
    {
        public double From = -1, To = -1;

        public double Length => From >= 0 && To >= From ? To - From : 0;

        public void Track(LoadingProgressStateEnum? state, double now)
        {
            if (state == LoadingProgressStateEnum.Loading && From < 0) From = now;
            if (state == LoadingProgressStateEnum.Complete && From >= 0 && To < 0) To = now;
        }
    }
}
