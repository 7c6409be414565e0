using System.Diagnostics;
using Tarnwick.Desktop;
using Tarnwick.Desktop.Capture;
using Tarnwick.Desktop.Rendering;
using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Hosting;

namespace Tarnwick.Tools;

/// <summary>
/// What the game costs, as <c>name: value</c> lines: frames of an empty scene and of a station in an ETC
/// rush as the software renderer draws them, the headless simulation's speed, allocation and heap over
/// eight game hours, what folding the save's journal costs a frame, the second start, the process's peak memory, and on
/// demand the busy station played in the real window for some minutes. A stepped frame with nothing
/// changing must allocate nothing.
/// </summary>
static class Bench
{
    const int WarmUp = 120;
    const int Frames = 600;
    /// <summary>A small phone-shaped window.</summary>
    const int Width = 540, Height = 960;

    /// <summary>The parts <c>--only</c> can pick; none picked runs them all but the window, which plays for minutes.</summary>
    public static readonly string[] Parts = ["empty", "busy", "map", "race", "sim", "save", "start", "peak", Window];

    const string Window = "window";

    public static int Run(string[] only, double windowMinutes)
    {
        foreach (var part in only)
            if (Array.IndexOf(Parts, part) < 0)
            {
                Console.Error.WriteLine($"bench: no part named {part}; the parts are {string.Join(", ", Parts)}");
                return 1;
            }
        bool Runs(string part) => only.Length == 0 && part != Window || Array.IndexOf(only, part) >= 0;
        var tally = new ErrorTally();
        var root = Path.Combine(Path.GetTempPath(), $"tarnwick-bench-{Environment.ProcessId}");
        var contentDirectory = LaunchCommand.ContentDirectory();
        LaunchOptions Launch(string name) => new(Path.Combine(root, name), contentDirectory);
        try
        {
            // The busy frame is held against the empty one, so it needs it.
            var empty = Runs("empty") || Runs("busy") ? EmptyFrames(tally, Launch("empty")) : 0;
            Settle();
            if (Runs("empty")) { SteppedLogin(tally, Launch("empty")); Settle(); }
            if (Runs("busy")) { BusyFrames(tally, Launch("busy"), empty); Settle(); }
            if (Runs("map")) { BenchMap.Run(tally, Launch("map"), Width, Height); Settle(); }
            if (Runs("race")) { BenchRace.Run(tally, Launch("race"), Width, Height); Settle(); }
            if (Runs("sim")) BenchSim.Run(tally, Launch("sim"));
            if (Runs("save")) { BenchSave.Run(tally, Launch("save")); Settle(); }
            if (Runs("start")) BenchStart.Run(tally, Launch("start"));
            if (Runs(Window)) { BenchWindow.Run(tally, Launch(Window), Width, Height, windowMinutes); Settle(); }
            if (Runs("peak")) PeakMemory();
        }
        finally
        {
            if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
        }
        return tally.ExitCode("bench");
    }

    /// <summary>
    /// Each part plays a whole game in a window of its own. What a finished part left behind (its heap,
    /// and the buffers its GL context freed into the C heap) is the bench's, not the next game's, so it
    /// is handed back before the next part starts.
    /// </summary>
    static void Settle()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        if (OperatingSystem.IsLinux()) MallocTrim(0);
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "malloc_trim")]
    static extern int MallocTrim(nuint pad);

    /// <summary>The most memory the process held at once, over whichever parts ran before it.</summary>
    static void PeakMemory()
    {
        using var self = Process.GetCurrentProcess();
        self.Refresh();
        BenchPrint.Number("peak_mb", self.PeakWorkingSet64 / (1024.0 * 1024.0));
    }

    /// <summary>The login scene as the window draws it; the median is what the busy frame is held against.</summary>
    static double EmptyFrames(ErrorTally tally, LaunchOptions launch)
    {
        using var capture = FrameCapture.Open(GameStart.WorldPass, launch.ContentDirectory, Width, Height);
        using var host = tally.StartHost(launch.DataDirectory);
        BenchPrint.Line("gl_renderer", capture.GlRenderer);
        for (var i = 0; i < WarmUp; i++) { host.Step(); capture.Render(host.Runtime); }
        var frames = new BenchFrames(Frames);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++)
        {
            frames.Begin();
            host.Step();
            capture.Render(host.Runtime);
            frames.End();
        }
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        var p50 = frames.Percentile(0.5);
        BenchPrint.Ms("empty_frame_ms", p50);
        BenchPrint.Whole("rendered_frame_bytes", bytes / Frames);
        BenchPasses.Print("empty", host, capture);
        return p50;
    }

    /// <summary>The game as it starts, stepped without a window once it has settled: nothing may allocate.</summary>
    static void SteppedLogin(ErrorTally tally, LaunchOptions launch)
    {
        using var host = tally.StartHost(launch.DataDirectory);
        GameStart.SilentBoot(host.Runtime, launch);
        host.Step(WarmUp);
        var watch = Stopwatch.StartNew();
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(Frames);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        watch.Stop();
        BenchPrint.Ms("stepped_frame_ms", watch.Elapsed.TotalMilliseconds / Frames);
        BenchPrint.Whole("stepped_frame_bytes", bytes / Frames);
        if (bytes != 0) Log.Error($"[Bench] a stepped frame with nothing changing allocated: {bytes} bytes over {Frames} frames");
    }

    /// <summary>Six staffed booths in an ETC rush, effects as the start-up test left them, stepped and drawn.</summary>
    static void BusyFrames(ErrorTally tally, LaunchOptions launch, double emptyP50)
    {
        using var capture = FrameCapture.Open(GameStart.WorldPass, launch.ContentDirectory, Width, Height);
        using var host = tally.StartHost(launch.DataDirectory);
        BenchStation.EnterBusy(host, launch);
        // Let the rush fill the lanes before measuring.
        host.Run(20);
        BenchPrint.Line("effects", Effects());
        for (var i = 0; i < WarmUp; i++) { host.Step(); capture.Render(host.Runtime); }
        var etc = BenchStation.Etc(host);
        var repaints = capture.Renderer.Compositor.Repaints;
        var repaintedPixels = capture.Renderer.Compositor.RepaintedPixels;
        var world = capture.Renderer.World as WorldRenderer;
        var shadowRedraws = world?.StillShadowRedraws ?? 0;
        var pictureBuilds = world?.StillPictureBuilds ?? 0;
        var frames = new BenchFrames(Frames);
        var steps = new BenchFrames(Frames);
        var draws = new BenchFrames(Frames);
        for (var i = 0; i < Frames; i++)
        {
            if (i % 60 == 0) BenchStation.KeepEtcRunning(etc);
            frames.Begin();
            steps.Begin();
            host.Step();
            steps.End();
            draws.Begin();
            capture.Render(host.Runtime);
            draws.End();
            frames.End();
        }
        var p50 = frames.Percentile(0.5);
        BenchPrint.Ms("frame_p50_ms", p50);
        BenchPrint.Ms("frame_p99_ms", frames.Percentile(0.99));
        BenchPrint.Number("frame_ratio", emptyP50 > 0 ? p50 / emptyP50 : 0, "0.00");
        BenchPrint.Ms("frame_step_p50_ms", steps.Percentile(0.5));
        BenchPrint.Ms("frame_draw_p50_ms", draws.Percentile(0.5));
        BenchPrint.Whole("frame_ui_repaints", capture.Renderer.Compositor.Repaints - repaints);
        var area = (double)capture.Width * capture.Height * Frames;
        BenchPrint.Number("frame_ui_repainted_percent", 100.0 * (capture.Renderer.Compositor.RepaintedPixels - repaintedPixels) / area);
        if (world != null)
        {
            BenchPrint.Whole("frame_still_shadow_casters", world.StillShadowCasters);
            BenchPrint.Whole("frame_still_shadow_redraws", world.StillShadowRedraws - shadowRedraws);
            BenchPrint.Whole("frame_still_picture_meshes", world.StillPictureMeshes);
            BenchPrint.Whole("frame_still_picture_builds", world.StillPictureBuilds - pictureBuilds);
        }
        BenchPasses.Print("frame", host, capture, () => BenchStation.KeepEtcRunning(etc));
    }

    /// <summary>The picture effects on the main camera, as the settings panel shows them.</summary>
    static string Effects()
    {
        var effects = Camera.Main?.SceneObject.GetComponent<PostEffects>();
        if (effects == null || !effects.IsActiveAndEnabled) return "none";
        var on = new List<string>();
        if (effects.AntiAliasing != AntiAliasingMode.None) on.Add("antialiasing");
        if (effects.TiltShift.Active) on.Add("tiltshift");
        if (effects.FilmGrain.Active) on.Add("filmgrain");
        return on.Count == 0 ? "none" : string.Join(",", on);
    }
}
