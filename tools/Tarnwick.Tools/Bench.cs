using System.Diagnostics;
using System.Globalization;
using Tarnwick.Desktop;
using Tarnwick.Desktop.Capture;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Hosting;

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
        }
        finally
        {
            if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
        }
        return tally.ExitCode("bench");
    }

    static string Ms(Stopwatch watch, int frames) =>
        (watch.Elapsed.TotalMilliseconds / frames).ToString("0.0000", CultureInfo.InvariantCulture);

    static void Print(string name, string value) => Console.WriteLine($"{name}: {value}");
}
