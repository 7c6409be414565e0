using System.Diagnostics;
using System.Globalization;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Hosting;
using Tarnwick.Game.Framework.World;

namespace Tarnwick.Tools;

/// <summary>
/// The game without a window at 30 frames a second, saving as it plays: how many game seconds a wall
/// second buys on a busy station, what a frame allocates there, and whether the managed heap holds
/// still over eight game hours in which the player keeps driving between the four regions.
/// </summary>
static class BenchSim
{
    const int FrameRate = 30;
    const double Minute = 60, Hour = 3600;
    /// <summary>Steady play measured for speed and allocation, after the lanes have filled.</summary>
    const double MeasuredSeconds = 10 * Minute;
    const double SoakHours = 8;
    /// <summary>A region change every quarter hour, round the four: each whole hour finds the player in the same region.</summary>
    const double SwitchPeriod = 15 * Minute;

    public static void Run(ErrorTally tally, LaunchOptions launch)
    {
        using var host = tally.StartHost(launch.DataDirectory);
        BenchStation.EnterBusy(host, launch);
        BenchStation.Station(host).Resolve<IGameWorld>().hightFrameSwitch = false;
        host.Runtime.Time.TargetFrameRate = FrameRate;
        Play(host, Minute);

        var frames = (int)(MeasuredSeconds * FrameRate);
        var before = GC.GetTotalAllocatedBytes(precise: true);
        var watch = Stopwatch.StartNew();
        Play(host, MeasuredSeconds);
        watch.Stop();
        var bytes = GC.GetTotalAllocatedBytes(precise: true) - before;
        BenchPrint.Number("sim_speed", MeasuredSeconds / watch.Elapsed.TotalSeconds);
        BenchPrint.Whole("alloc_bytes_per_frame", bytes / frames);

        Soak(host);
    }

    /// <summary>Eight game hours from the start of the run, with a region change every quarter hour.</summary>
    static void Soak(HeadlessHost host)
    {
        var time = host.Runtime.Time;
        var start = time.Elapsed - Minute - MeasuredSeconds;
        var nextSwitch = start + SwitchPeriod;
        var watch = Stopwatch.StartNew();
        double heapFirst = 0, heapLast = 0;
        var switches = 0;
        for (var hour = 1; hour <= SoakHours; hour++)
        {
            var end = start + hour * Hour;
            while (time.Elapsed < end)
            {
                if (time.Elapsed >= nextSwitch)
                {
                    if (Switch(host)) switches++;
                    nextSwitch += SwitchPeriod;
                }
                Play(host, Math.Min(Minute, end - time.Elapsed));
            }
            Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bench: game hour {hour} of {SoakHours} after {watch.Elapsed.TotalSeconds:0} s, in {BenchStation.CurrentMap(host)}"));
            if (hour == 1) heapFirst = Heap();
            if (hour == SoakHours) heapLast = Heap();
        }
        watch.Stop();
        BenchPrint.Whole("soak_map_switches", switches);
        BenchPrint.Number("soak_sim_speed", (time.Elapsed - start) / watch.Elapsed.TotalSeconds);
        BenchPrint.Number("heap_hour1_mb", heapFirst / (1024 * 1024), "0.00");
        BenchPrint.Number("heap_hour8_mb", heapLast / (1024 * 1024), "0.00");
        BenchPrint.Number("heap_growth_percent", heapFirst > 0 ? (heapLast - heapFirst) / heapFirst * 100 : 0, "0.00");
    }

    /// <summary>The next region round the four, unlocking it the first time through.</summary>
    static bool Switch(HeadlessHost host)
    {
        var here = Array.IndexOf(BenchStation.Maps, BenchStation.CurrentMap(host));
        var moved = here + 1 < BenchStation.Maps.Length
            ? BenchStation.MoveToNextRegion(host)
            : BenchStation.Travel(host, BenchStation.Maps[0]);
        if (!moved) Log.Error("[Bench] could not drive on from " + BenchStation.CurrentMap(host));
        host.Runtime.Time.TargetFrameRate = FrameRate;
        return moved;
    }

    /// <summary>Plays whole frames for this many game seconds, keeping the ETC boost running.</summary>
    static void Play(HeadlessHost host, double seconds)
    {
        var time = host.Runtime.Time;
        var end = time.Elapsed + seconds;
        var frame = 0;
        var etc = BenchStation.Etc(host);
        while (time.Elapsed < end - 1e-9)
        {
            if (frame++ % FrameRate == 0) BenchStation.KeepEtcRunning(etc);
            host.Step();
        }
    }

    static double Heap()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
