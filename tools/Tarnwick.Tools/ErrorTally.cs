using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Hosting;
using Tarnwick.Engine.Timing;

namespace Tarnwick.Tools;

/// <summary>
/// Counts errors across every host a tool starts (each start clears the log), and prints warnings
/// and errors as they come.
/// </summary>
sealed class ErrorTally : ILogSink
{
    readonly ConsoleLogSink console = new();

    public int Errors { get; private set; }

    public ErrorTally() => Log.AddSink(this);

    public void Write(LogLevel level, string message, Exception? exception)
    {
        if (level == LogLevel.Error) Errors++;
        console.Write(level, message, exception);
    }

    /// <summary>A headless host with this tally listening to its log.</summary>
    public HeadlessHost StartHost(string dataPath, int seed = 1, ManualClock? clock = null)
    {
        var host = new HeadlessHost(dataPath, clock, seed: seed);
        Log.AddSink(this);
        return host;
    }

    public int ExitCode(string tool)
    {
        if (Errors == 0) return 0;
        Console.Error.WriteLine($"{tool}: {Errors} error(s) logged");
        return 1;
    }
}
