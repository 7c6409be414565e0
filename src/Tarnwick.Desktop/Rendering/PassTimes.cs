using System.Diagnostics;
using Silk.NET.OpenGL;

namespace Tarnwick.Desktop.Rendering;

/// <summary>The passes of a frame that the bench times apart.</summary>
public enum FramePass
{
    /// <summary>The frame's wipe of the window before anything is drawn.</summary>
    Clear,
    Shadows,
    World,
    Effects,
    UiPaint,
    UiUpload,
    Overlay,
}

/// <summary>
/// Times the passes of a frame when switched on: each mark waits for the GPU and adds the time since
/// the last mark to a pass, as wall time and as the processor time of the whole process (the software
/// rasteriser's threads included), which a loaded machine disturbs far less. Off by default, because
/// waiting between passes slows the frame down.
/// </summary>
public sealed class PassTimes
{
    static readonly int PassCount = Enum.GetValues<FramePass>().Length;

    readonly GL gl;
    readonly double[] totals = new double[PassCount];
    readonly double[] cpuTotals = new double[PassCount];
    readonly int[] counts = new int[PassCount];
    readonly Process self = Process.GetCurrentProcess();
    long last;
    TimeSpan lastCpu;
    int frames;

    public PassTimes(GL gl) => this.gl = gl;

    public bool Enabled { get; set; }

    /// <summary>Starts timing from now; called before the first pass of a frame.</summary>
    public void Start()
    {
        if (!Enabled) return;
        gl.Finish();
        frames++;
        last = Stopwatch.GetTimestamp();
        lastCpu = self.TotalProcessorTime;
    }

    /// <summary>Charges the time since the last mark to <paramref name="pass"/>.</summary>
    public void Mark(FramePass pass)
    {
        if (!Enabled) return;
        gl.Finish();
        var now = Stopwatch.GetTimestamp();
        var cpu = self.TotalProcessorTime;
        totals[(int)pass] += Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
        cpuTotals[(int)pass] += (cpu - lastCpu).TotalMilliseconds;
        counts[(int)pass]++;
        last = now;
        lastCpu = cpu;
    }

    /// <summary>The milliseconds a pass took per timed frame, frames it did not run in counting as nothing.</summary>
    public double MeanMs(FramePass pass) => frames == 0 ? 0 : totals[(int)pass] / frames;

    /// <summary>The processor milliseconds of a pass per timed frame, over every thread of the process.</summary>
    public double MeanCpuMs(FramePass pass) => frames == 0 ? 0 : cpuTotals[(int)pass] / frames;

    /// <summary>How many times a pass ran since the last reset.</summary>
    public int Runs(FramePass pass) => counts[(int)pass];

    public void Reset()
    {
        Array.Clear(totals);
        Array.Clear(cpuTotals);
        Array.Clear(counts);
        frames = 0;
    }
}
