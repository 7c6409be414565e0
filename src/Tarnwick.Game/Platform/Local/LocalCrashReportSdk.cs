using Tarnwick.Engine;
using Tarnwick.Engine.Diagnostics;

namespace Tarnwick.Game.Platform.Local;

/// <summary>
/// The crash-report library, kept on this computer: once started, every uncaught exception and every
/// log message at the report level becomes one JSON line in "reports/crash-reports.log" under the data
/// folder, with the build, the user, the library's latest log lines and the extra data. Nothing is
/// recorded before <see cref="Start"/>, and a report that cannot be written is dropped, never thrown.
/// </summary>
public sealed class LocalCrashReportSdk : ICrashReportSdk, ILogSink, IDisposable
{
    public const string FileName = "reports/crash-reports.log";
    public const long MaxBytes = 256 * 1024;
    const int SdkLogLines = 20;

    readonly object gate = new();
    readonly Queue<string> sdkLog = new();
    string channel = "";
    string version = "";
    string user = "";
    string deviceModel = "";
    LogLevel? reportLevel;
    bool debugMode;
    bool handlingExceptions;
    Func<Dictionary<string, string>>? extraData;

    // A report that itself logs must not report again.
    [ThreadStatic] static bool reporting;

    public LocalCrashReportSdk(string dataFolder) => File = new BoundedTextFile(Path.Combine(dataFolder, FileName), MaxBytes);

    public static LocalCrashReportSdk InDataFolder() => new(Runtime.Current.App.DataPath);

    public BoundedTextFile File { get; }
    public bool IsStarted { get; private set; }

    /// <summary>The library has no server to wait for: reports are on disk at once, so the delay is only kept.</summary>
    public long ReportDelay { get; private set; }

    public void ConfigDefault(string channel, string version, string user, long reportDelay)
    {
        this.channel = channel;
        this.version = version;
        this.user = user;
        ReportDelay = reportDelay;
    }

    public void Start(string appId)
    {
        if (IsStarted) return;
        IsStarted = true;
        Log.AddSink(this);
    }

    public void EnableExceptionHandler()
    {
        if (handlingExceptions) return;
        handlingExceptions = true;
        AppDomain.CurrentDomain.UnhandledException += OnUnhandledException;
    }

    public void SetLogReportLevel(LogLevel level) => reportLevel = level;

    public void SetDebugMode(bool enabled) => debugMode = enabled;

    public void SetExtraDataHandler(Func<Dictionary<string, string>> handler) => extraData = handler;

    public void SdkLog(LogLevel level, string message)
    {
        lock (gate)
        {
            if (sdkLog.Count == SdkLogLines) sdkLog.Dequeue();
            sdkLog.Enqueue($"{level}: {message}");
        }
    }

    public void SetDeviceModel(string model) => deviceModel = model;

    void ILogSink.Write(LogLevel level, string message, Exception? exception)
    {
        if (reportLevel is { } min && level >= min) Report("log", message, exception);
    }

    void OnUnhandledException(object sender, UnhandledExceptionEventArgs e) =>
        Report("crash", (e.ExceptionObject as Exception)?.Message ?? e.ExceptionObject.ToString() ?? "", e.ExceptionObject as Exception);

    /// <summary>Writes one report; false when none was written (not started, or the file failed).</summary>
    public bool Report(string kind, string message, Exception? exception)
    {
        if (!IsStarted || reporting) return false;
        reporting = true;
        try
        {
            var (extras, extrasError) = CollectExtraData();
            string[] lines;
            lock (gate) lines = sdkLog.ToArray();
            var line = JsonLine.Write(json =>
            {
                JsonLine.WriteTime(json);
                json.WriteString("kind", kind);
                json.WriteString("message", message);
                if (exception != null)
                {
                    json.WriteString("exception", exception.GetType().FullName);
                    json.WriteString("stack", exception.ToString());
                }
                json.WriteString("channel", channel);
                json.WriteString("version", version);
                json.WriteString("user", user);
                json.WriteString("deviceModel", deviceModel);
                json.WriteStartArray("log");
                foreach (var l in lines) json.WriteStringValue(l);
                json.WriteEndArray();
                if (extras != null) JsonLine.WriteMap(json, "extras", extras);
                if (extrasError != null) json.WriteString("extrasError", extrasError);
            });
            var written = File.Append(line);
            if (debugMode && written) Log.Debug($"[crash report] {kind}: {message}");
            return written;
        }
        finally { reporting = false; }
    }

    // The game's own handler runs inside a crash; whatever it throws is noted in the report instead.
    (Dictionary<string, string>?, string?) CollectExtraData()
    {
        if (extraData == null) return (null, null);
        try { return (extraData(), null); }
        catch (Exception e) { return (null, e.GetType().Name + ": " + e.Message); }
    }

    public void Dispose()
    {
        Log.RemoveSink(this);
        if (handlingExceptions) AppDomain.CurrentDomain.UnhandledException -= OnUnhandledException;
        handlingExceptions = false;
    }
}
