using System.Diagnostics;
using System.Globalization;
using Tarnwick.Desktop;
using Tarnwick.Desktop.Capture;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Hosting;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Framework.Installers;
using Tarnwick.Game.MiniGame;
using Tarnwick.Game.MiniGame.Race;
using Tarnwick.Game.Scenes.Race;

namespace Tarnwick.Tools;

/// <summary>Frame costs as <c>name: value</c> lines. A stepped frame with nothing changing must allocate nothing.</summary>
static class Bench
{
    const int WarmUp = 120;
    const int Frames = 600;

    public static int Run()
    {
        var tally = new ErrorTally();
        var dataDir = Path.Combine(Path.GetTempPath(), $"tarnwick-bench-{Environment.ProcessId}");
        var launch = new LaunchOptions(dataDir, LaunchCommand.ContentDirectory());
        try
        {
            // An empty frame as the window draws it, at the size of a small phone-shaped window.
            using (var capture = FrameCapture.Open(GameStart.WorldPass, launch.ContentDirectory, 540, 960))
            using (var host = tally.StartHost(dataDir))
            {
                Print("gl_renderer", capture.GlRenderer);
                for (var i = 0; i < WarmUp; i++) { host.Step(); capture.Render(host.Runtime); }
                var watch = new Stopwatch();
                var before = GC.GetAllocatedBytesForCurrentThread();
                watch.Start();
                for (var i = 0; i < Frames; i++) { host.Step(); capture.Render(host.Runtime); }
                watch.Stop();
                var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                Print("empty_frame_ms", Ms(watch, Frames));
                Print("rendered_frame_bytes", (bytes / Frames).ToString(CultureInfo.InvariantCulture));
            }

            // The game as it starts, stepped without a window once it has settled.
            using (var host = tally.StartHost(dataDir))
            {
                GameStart.SilentBoot(host.Runtime, launch);
                host.Step(WarmUp);
                var watch = new Stopwatch();
                var before = GC.GetAllocatedBytesForCurrentThread();
                watch.Start();
                host.Step(Frames);
                watch.Stop();
                var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                Print("stepped_frame_ms", Ms(watch, Frames));
                Print("stepped_frame_bytes", (bytes / Frames).ToString(CultureInfo.InvariantCulture));
                if (bytes != 0) Log.Error($"[Bench] a stepped frame with nothing changing allocated: {bytes} bytes over {Frames} frames");
            }

            RaceFrames(tally, dataDir, launch);
        }
        finally
        {
            if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
        }
        return tally.ExitCode("bench");
    }

    /// <summary>The race as the window draws it: the median frame of a run in full flight, steps and drawing together.</summary>
    static void RaceFrames(ErrorTally tally, string dataDir, LaunchOptions launch)
    {
        using var capture = FrameCapture.Open(GameStart.WorldPass, launch.ContentDirectory, 540, 960);
        using var host = tally.StartHost(Path.Combine(dataDir, "race"));
        TourDriver.EnterStation(host, launch);
        Resolve<IMiniGameManager>(host, "Station-").PlayMiniGame(MiniGameType.FormulaOne, new MGFormulaOneData { incomeBySecond = 10 });
        TourDriver.StepUntil(host, "the race", () => TourDriver.IsShown("RaceStartButton"));
        host.Step(30);
        TourDriver.Tap(host, "RaceStartButton");
        var screen = Resolve<MGFormulaOneUI>(host, RaceSceneBuilder.SceneName);
        var control = Resolve<MGFormulaOneControl>(host, RaceSceneBuilder.SceneName);
        TourDriver.StepUntil(host, "the start", () => screen.curState == MGFormulaOneState.Playing);
        for (var i = 0; i < WarmUp; i++) { host.Step(); capture.Render(host.Runtime); }
        var times = new double[Frames];
        var watch = new Stopwatch();
        for (var i = 0; i < Frames; i++)
        {
            // Lives are topped up so the whole sample is racing, not a game-over panel.
            if (control.curLife < control.setting.MaxLife) control.ResetMiniGame();
            watch.Restart();
            host.Step();
            capture.Render(host.Runtime);
            times[i] = watch.Elapsed.TotalMilliseconds;

        }
        Array.Sort(times);
        Print("race_frame_p50_ms", times[Frames / 2].ToString("0.0000", CultureInfo.InvariantCulture));
    }

    static T Resolve<T>(HeadlessHost host, string scenePrefix) where T : class
    {
        foreach (var scene in host.Runtime.Scenes.LoadedScenes)
            if (scene.Name.StartsWith(scenePrefix, StringComparison.Ordinal) && SceneContext.Of(scene)?.Container is { } scope) return scope.Resolve<T>();
        throw new InvalidOperationException("no scene " + scenePrefix + " is up");
    }

    static string Ms(Stopwatch watch, int frames) =>
        (watch.Elapsed.TotalMilliseconds / frames).ToString("0.0000", CultureInfo.InvariantCulture);

    static void Print(string name, string value) => Console.WriteLine($"{name}: {value}");
}
