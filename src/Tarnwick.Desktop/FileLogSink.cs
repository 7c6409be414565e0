using Serilog;
using Serilog.Core;
using Serilog.Events;
using Tarnwick.Engine.Diagnostics;

namespace Tarnwick.Desktop;

/// <summary>The game's log as daily files under the data folder's logs/, the last week kept.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    readonly Logger logger;

    public FileLogSink(string dataDirectory)
    {
        Directory = Path.Combine(dataDirectory, "logs");
        System.IO.Directory.CreateDirectory(Directory);
        logger = new LoggerConfiguration()
            .MinimumLevel.Debug()
            .WriteTo.File(
                Path.Combine(Directory, "tarnwick-.log"),
                rollingInterval: RollingInterval.Day,
                retainedFileCountLimit: 7,
                shared: true,
                outputTemplate: "{Timestamp:yyyy-MM-dd HH:mm:ss.fff} [{Level:u3}] {Message:l}{NewLine}{Exception}",
                formatProvider: System.Globalization.CultureInfo.InvariantCulture)
            .CreateLogger();
    }

    public string Directory { get; }

    public void Write(LogLevel level, string message, Exception? exception)
    {
        // The message goes in as a value, so braces in it are never read as a template.
        logger.Write(Map(level), exception, "{Message:l}", message);
    }

    static LogEventLevel Map(LogLevel level) => level switch
    {
        LogLevel.Debug => LogEventLevel.Debug,
        LogLevel.Info => LogEventLevel.Information,
        LogLevel.Warning => LogEventLevel.Warning,
        _ => LogEventLevel.Error,
    };

    public void Dispose() => logger.Dispose();
}
