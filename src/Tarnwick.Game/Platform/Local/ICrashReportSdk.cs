using Tarnwick.Engine.Diagnostics;

namespace Tarnwick.Game.Platform.Local;

/// <summary>The crash-report library as the game starts and feeds it.</summary>
public interface ICrashReportSdk
{
    /// <summary>What every report carries: the build's channel and version, the user, and the delay before reports are handed on.</summary>
    void ConfigDefault(string channel, string version, string user, long reportDelay);

    void Start(string appId);

    /// <summary>Reports exceptions nothing caught.</summary>
    void EnableExceptionHandler();

    /// <summary>Log messages of this level and above become reports by themselves.</summary>
    void SetLogReportLevel(LogLevel level);

    void SetDebugMode(bool enabled);

    /// <summary>Called for each report; what it returns is attached to it.</summary>
    void SetExtraDataHandler(Func<Dictionary<string, string>> handler);

    /// <summary>The library's own log, whose latest lines go with the next report.</summary>
    void SdkLog(LogLevel level, string message);

    void SetDeviceModel(string model);
}
