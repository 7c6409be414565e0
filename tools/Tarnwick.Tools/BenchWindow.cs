using System.Diagnostics;
using Tarnwick.Desktop.Windowing;
using Tarnwick.Engine;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Hosting;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Scenes.Login;

namespace Tarnwick.Tools;

/// <summary>
/// The busiest station in the real window, left running as a player leaves it: a save made busy (six
/// staffed booths, every car model, the ETC rush) is opened in a window and played at the window's own
/// pace for some minutes. What a player sees as a stutter is a frame shown late: the gaps between
/// presented frames are kept, and the long ones counted.
/// </summary>
static class BenchWindow
{
    /// <summary>A gap this long is three frames at 60 a second: a hitch anyone sees.</summary>
    const double HitchMs = 50;

    const int PatienceMs = 120_000;

    static readonly TimeSpan FillTime = TimeSpan.FromSeconds(20);

    public static void Run(ErrorTally tally, LaunchOptions launch, int width, int height, double minutes)
    {
        using (var first = tally.StartHost(launch.DataDirectory))
        {
            BenchStation.EnterBusy(first, launch);
            first.Step(60);
        }

        using var host = DesktopHost.Open(new DesktopHostOptions { Launch = launch, WindowSize = (width, height), LogSinks = [tally] });
        var up = Stopwatch.StartNew();
        while (!InStation(host.Runtime))
        {
            if (up.ElapsedMilliseconds > PatienceMs || !host.Frame())
            {
                Log.Error("[Bench] the window did not reach the station");
                return;
            }
        }
        var station = BenchStation.Station(host.Runtime);
        BenchStation.MakeBusy(station);
        var etc = BenchStation.Etc(station);
        // The new booths open and the rush fills the lanes before the watch starts, as in the busy frame.
        var filling = Stopwatch.StartNew();
        while (filling.Elapsed < FillTime)
            if (!host.Frame())
            {
                Log.Error("[Bench] the game quit while the lanes filled");
                return;
            }

        var length = TimeSpan.FromMinutes(minutes);
        var gaps = new BenchFrames((int)(length.TotalSeconds * 120) + 1);
        var hitches = 0;
        var longest = 0.0;
        var played = Stopwatch.StartNew();
        gaps.Begin();
        while (played.Elapsed < length)
        {
            if (host.Runtime.Time.FrameCount % 60 == 0) BenchStation.KeepEtcRunning(etc);
            if (!host.Frame())
            {
                Log.Error("[Bench] the game quit while the window was being played");
                return;
            }
            gaps.End();
            gaps.Begin();
        }
        var seconds = played.Elapsed.TotalSeconds;
        for (var i = 0; i < gaps.Count; i++)
        {
            var gap = gaps[i];
            if (gap > HitchMs) hitches++;
            longest = Math.Max(longest, gap);
        }
        BenchPrint.Number("window_minutes", seconds / 60.0);
        BenchPrint.Number("window_fps", gaps.Count / seconds);
        BenchPrint.Ms("window_gap_p50_ms", gaps.Percentile(0.5));
        BenchPrint.Ms("window_gap_p99_ms", gaps.Percentile(0.99));
        BenchPrint.Ms("window_gap_longest_ms", longest);
        BenchPrint.Whole("window_hitches", hitches);
    }

    static bool InStation(Runtime runtime) =>
        runtime.Scenes.GetByName(LoginSceneBuilder.SceneName) == null && SceneObject.Find("SettingButton") != null
        && BenchStation.HasAnyStation(runtime);
}
