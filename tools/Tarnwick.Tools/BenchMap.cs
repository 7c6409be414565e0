/*
 * Measures how long a frame takes to step and draw while the map panel is open. Run plays to the
 * station, opens the panel through that scene's container, discards the warm-up frames, then times
 * a fixed run and prints its median. The same host and capture then go to BenchPasses, which steps
 * further frames for the split by pass.
 */
using System.Diagnostics;
using Tarnwick.Desktop;
using Tarnwick.Desktop.Capture;
using Tarnwick.Engine.Hosting;
using Tarnwick.Game.Framework.Installers;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Tools;

/// <summary>The map panel as the window draws it once the opening lessons are played: the median frame with the first region's page open, its cars driving.</summary>
static class BenchMap
{
    const int WarmUp = 120;
    const int Frames = 600;

    public static void Run(ErrorTally tally, LaunchOptions launch, int width, int height)
    {
        using var capture = FrameCapture.Open(GameStart.WorldPass, launch.ContentDirectory, width, height);
        using var host = tally.StartHost(launch.DataDirectory);
        TourDriver.EnterStation(host, launch);
        BenchStation.PlayOpeningLessons(host);
        Station(host).Resolve<IUIControl>().OpenUI(UINameEnum.Map, null, SwitchUIStyleEnum.Loading);
        TourDriver.StepUntil(host, "the map panel", () => TourDriver.IsShown("MapPanel"));
        for (var i = 0; i < WarmUp; i++) { host.Step(); capture.Render(host.Runtime); }
        var times = new double[Frames];
        var watch = new Stopwatch();
        for (var i = 0; i < Frames; i++)
        {
            watch.Restart();
            host.Step();
            capture.Render(host.Runtime);
            times[i] = watch.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        // Sorted ascending, index 600 / 2 = 300 holds the 301st shortest time, the upper of the
        // two middle ones.
        BenchPrint.Ms("map_frame_p50_ms", times[Frames / 2]);
        BenchPasses.Print("map", host, capture);
    }

    static Tarnwick.Engine.Injection.DiContainer Station(HeadlessHost host)
    {
        // A scene whose name matches but which has no container is passed over; the first with one
        // is used.
        foreach (var scene in host.Runtime.Scenes.LoadedScenes)
            if (scene.Name.StartsWith("Station-", StringComparison.Ordinal) && SceneContext.Of(scene)?.Container is { } scope) return scope;
        throw new InvalidOperationException("no station scene is up");
    }
}
