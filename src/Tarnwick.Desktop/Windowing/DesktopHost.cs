using System.Runtime.InteropServices;
using System.Security.Cryptography;
using SDL;
using Silk.NET.OpenGL;
using Tarnwick.Desktop.Compositing;
using Tarnwick.Engine;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Hosting;
using Tarnwick.Engine.Timing;
using Tarnwick.Game.Platform.Local;
using static SDL.SDL3;

namespace Tarnwick.Desktop.Windowing;

/// <summary>
/// The game in a window. Each frame: take SDL's queued events, step the runtime, draw the world and the
/// screen painters, swap, and wait for the next frame at the target rate.
/// </summary>
public sealed unsafe class DesktopHost : IDisposable
{
    readonly FramePacer pacer = new();
    readonly List<PosixSignalRegistration> signals = new();
    volatile bool terminateRequested;
    bool disposed;

    DesktopHost(GlWindow window, Runtime runtime, FrameRenderer renderer, SdlEventTranslator events)
    {
        Window = window;
        Runtime = runtime;
        Renderer = renderer;
        Events = events;
    }

    public GlWindow Window { get; }
    public Runtime Runtime { get; }
    public FrameRenderer Renderer { get; }
    public SdlEventTranslator Events { get; }
    public GL Gl => Window.Gl;

    /// <summary>Opens the window and starts the game in it; a <see cref="HostStartException"/> says why it could not.</summary>
    public static DesktopHost Open(DesktopHostOptions options)
    {
        var launch = options.Launch;
        Directory.CreateDirectory(launch.DataDirectory);
        var window = GlWindow.Open(options.Title, visible: true, options.WindowSize);
        DesktopHost host;
        try
        {
            var runtime = HostStartup.StartRuntime(new RuntimeOptions(new SystemClock(), RandomNumberGenerator.GetInt32(int.MaxValue), launch.DataDirectory));
            foreach (var sink in options.LogSinks) Log.AddSink(sink);
            var events = new SdlEventTranslator(runtime);
            runtime.Platform = new SdlPlatform(window, events);
            var compositor = new ScreenCompositor(window.Gl, window.IsSoftwareRenderer, options.Compositor);
            var renderer = new FrameRenderer(window.Gl, options.WorldPass(window.Gl, launch.ContentDirectory), compositor);
            Log.Info($"[DesktopHost] OpenGL {window.Version} on {window.Renderer}; UI on the {(compositor.UsesGpuSurface ? "GPU" : "raster")} surface");
            DeviceInfo.Graphics = GraphicsDeviceProbe.Describe(window);
            host = new DesktopHost(window, runtime, renderer, events);
        }
        catch
        {
            Runtime.CurrentOrNull?.Dispose();
            window.Dispose();
            throw;
        }

        try
        {
            host.UpdateSize();
            host.ListenForTermination();
            options.Boot(host.Runtime, launch);
            return host;
        }
        catch
        {
            host.Dispose();
            throw;
        }
    }

    void ListenForTermination()
    {
        // A signal arrives on another thread; the loop turns it into a clean quit on its own.
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT })
        {
            try
            {
                signals.Add(PosixSignalRegistration.Create(signal, ctx =>
                {
                    ctx.Cancel = true;
                    terminateRequested = true;
                }));
            }
            catch (PlatformNotSupportedException)
            {
                Log.Info($"[DesktopHost] {signal} cannot be caught here; closing the window still quits cleanly");
            }
        }
    }

    /// <summary>Plays until the game quits. Returns the process exit code.</summary>
    public int Run()
    {
        while (Frame()) { }
        Log.Info($"[DesktopHost] the game quit after {Runtime.Time.FrameCount} frames");
        return 0;
    }

    /// <summary>One paced frame. False once the game has quit.</summary>
    public bool Frame()
    {
        if (!Advance()) return false;
        if (!Window.IsMinimized)
        {
            Draw();
            Present();
        }
        pacer.Wait(Runtime.Time.TargetFrameRate);
        return true;
    }

    /// <summary>
    /// Takes the queued events and steps the runtime; false once the game has quit. The frame after a
    /// quit still runs, so the save can try its last write and, if that fails, keep the window open.
    /// </summary>
    public bool Advance()
    {
        PumpEvents();
        Runtime.Step();
        return !Runtime.App.ShouldClose;
    }

    public void PumpEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e)) Events.Translate(e);
        if (terminateRequested) Runtime.App.Raise(HostSignal.Terminated);
        if (Events.SizeChanged) UpdateSize();
    }

    void UpdateSize()
    {
        Events.SizeChanged = false;
        var points = Window.PointSize;
        var pixels = Window.PixelSize;
        Events.SetWindowSize(points.Width, points.Height, pixels.Width, pixels.Height);
    }

    /// <summary>Draws the frame into the window's back buffer.</summary>
    public void Draw()
    {
        var box = Events.Letterbox;
        Renderer.Render(Runtime, 0, box.WindowWidth, box.WindowHeight);
    }

    public void Present() => Window.Swap();

    /// <summary>Reads one pixel of the back buffer, at window pixel coordinates counted from the top-left.</summary>
    public (byte R, byte G, byte B, byte A) ReadPixel(int x, int y)
    {
        uint rgba = 0;
        Gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, 0);
        Gl.ReadPixels(x, Events.Letterbox.WindowHeight - 1 - y, 1, 1, PixelFormat.Rgba, PixelType.UnsignedByte, &rgba);
        return ((byte)rgba, (byte)(rgba >> 8), (byte)(rgba >> 16), (byte)(rgba >> 24));
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (var s in signals) s.Dispose();
        Window.MakeCurrent();
        Renderer.Dispose();
        Runtime.Dispose();
        Window.Dispose();
    }
}
