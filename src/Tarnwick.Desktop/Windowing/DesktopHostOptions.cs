using Tarnwick.Desktop.Compositing;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Hosting;

namespace Tarnwick.Desktop.Windowing;

public sealed record DesktopHostOptions
{
    public required LaunchOptions Launch { get; init; }

    /// <summary>Makes the world pass once the GL context exists.</summary>
    public WorldPassFactory WorldPass { get; init; } = GameStart.WorldPass;

    /// <summary>Puts the game into the new runtime.</summary>
    public GameBoot Boot { get; init; } = GameStart.Boot;

    public CompositorMode Compositor { get; init; } = CompositorMode.Auto;

    /// <summary>Window size in points; by default as large as fits the display.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>Attached to the log once the runtime has started (starting clears the log's sinks).</summary>
    public IReadOnlyList<ILogSink> LogSinks { get; init; } = [];

    public string Title { get; init; } = "Tarnwick";
}
