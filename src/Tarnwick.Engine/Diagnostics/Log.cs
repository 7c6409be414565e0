namespace Tarnwick.Engine.Diagnostics;

public enum LogLevel { Debug, Info, Warning, Error }

/// <summary>Where log lines go. The desktop program plugs a file sink in; tests collect lines.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message, Exception? exception);
}

/// <summary>
/// The one log of the process. Errors are counted so that a test or a tool run can fail on any
/// logged error even when the frame that raised it carried on.
/// </summary>
public static class Log
{
    static readonly List<ILogSink> sinks = new();
    static int errorCount;
    static readonly object gate = new();

    public static int ErrorCount => Volatile.Read(ref errorCount);
    public static string? LastError { get; private set; }
    public static bool DebugEnabled { get; set; }

    public static void AddSink(ILogSink sink) { lock (gate) sinks.Add(sink); }
    public static void RemoveSink(ILogSink sink) { lock (gate) sinks.Remove(sink); }

    /// <summary>Called once when a host starts.</summary>
    public static void Reset()
    {
        lock (gate)
        {
            sinks.Clear();
            errorCount = 0;
            LastError = null;
        }
    }

    public static void Debug(string message) { if (DebugEnabled) Write(LogLevel.Debug, message, null); }
    public static void Info(string message) => Write(LogLevel.Info, message, null);
    public static void Warning(string message) => Write(LogLevel.Warning, message, null);
    public static void Error(string message, Exception? exception = null) => Write(LogLevel.Error, message, exception);
    public static void Exception(Exception exception, string place) => Write(LogLevel.Error, $"{place}: {exception.Message}", exception);

    static void Write(LogLevel level, string message, Exception? exception)
    {
        ILogSink[] current;
        lock (gate)
        {
            if (level == LogLevel.Error)
            {
                errorCount++;
                LastError = message;
            }
            current = sinks.ToArray();
        }
        foreach (var sink in current)
        {
            try { sink.Write(level, message, exception); }
            catch (IOException) { }
        }
    }
}

/// <summary>Keeps lines in memory; used by tests and the tools.</summary>
public sealed class MemoryLogSink : ILogSink
{
    readonly object gate = new();
    public List<(LogLevel Level, string Message)> Lines { get; } = new();

    public void Write(LogLevel level, string message, Exception? exception)
    {
        lock (gate) Lines.Add((level, exception == null ? message : message + "\n" + exception));
    }

    public bool Contains(string text)
    {
        lock (gate) return Lines.Exists(l => l.Message.Contains(text, StringComparison.Ordinal));
    }

    public IEnumerable<string> Errors
    {
        get { lock (gate) return Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList(); }
    }
}

/// <summary>Writes to standard error; the tools and the desktop program use it.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public LogLevel Minimum { get; init; } = LogLevel.Warning;

    public void Write(LogLevel level, string message, Exception? exception)
    {
        if (level < Minimum) return;
        Console.Error.WriteLine($"{level.ToString().ToLowerInvariant()}: {message}");
        if (exception != null) Console.Error.WriteLine(exception);
    }
}
