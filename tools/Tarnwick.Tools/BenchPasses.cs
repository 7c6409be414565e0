using Tarnwick.Desktop.Capture;
using Tarnwick.Desktop.Rendering;
using Tarnwick.Engine.Hosting;

namespace Tarnwick.Tools;

/// <summary>
/// Where a frame's time goes: a short extra run with the GPU waited for between passes, printed as
/// <c>prefix_pass_name_ms</c> lines (wall time) and <c>prefix_pass_name_cpu_ms</c> lines (processor time of every
/// thread, the steadier figure on a loaded machine), and their sum as <c>prefix_cpu_ms</c>. Kept apart from the measured frames, which it would slow down.
/// </summary>
static class BenchPasses
{
    const int Frames = 120;

    public static void Print(string prefix, HeadlessHost host, FrameCapture capture, Action? everyFrame = null)
    {
        var times = capture.Renderer.Times;
        times.Reset();
        times.Enabled = true;
        try
        {
            for (var i = 0; i < Frames; i++)
            {
                everyFrame?.Invoke();
                host.Step();
                capture.Render(host.Runtime);
            }
        }
        finally
        {
            times.Enabled = false;
        }
        if (capture.Renderer.World is WorldRenderer world)
        {
            // A world hidden under a full-screen page is not drawn: its last counts are an earlier frame's.
            var drawn = times.Runs(FramePass.World) > 0;
            BenchPrint.Whole($"{prefix}_draws", drawn ? world.LastFrameDraws : 0);
            BenchPrint.Whole($"{prefix}_shadow_draws", drawn ? world.LastFrameShadowDraws : 0);
            BenchPrint.Whole($"{prefix}_triangles", drawn ? world.LastFrameTriangles : 0);
        }
        var cpu = 0.0;
        foreach (var pass in Enum.GetValues<FramePass>())
        {
            BenchPrint.Ms($"{prefix}_pass_{Name(pass)}_ms", times.MeanMs(pass));
            BenchPrint.Ms($"{prefix}_pass_{Name(pass)}_cpu_ms", times.MeanCpuMs(pass));
            cpu += times.MeanCpuMs(pass);
        }
        // What a player without a graphics card pays for a frame: every pass, on every thread.
        BenchPrint.Ms($"{prefix}_cpu_ms", cpu);
        BenchPrint.Number($"{prefix}_ui_overlaid_percent", 100.0 * capture.Renderer.Compositor.OverlaidTiles / Math.Max(1, capture.Renderer.Compositor.Tiles));
    }

    static string Name(FramePass pass) => pass switch
    {
        FramePass.Clear => "clear",
        FramePass.Shadows => "shadows",
        FramePass.World => "world",
        FramePass.Effects => "effects",
        FramePass.UiPaint => "ui_paint",
        FramePass.UiUpload => "ui_upload",
        FramePass.Overlay => "overlay",
        _ => pass.ToString().ToLowerInvariant(),
    };
}
