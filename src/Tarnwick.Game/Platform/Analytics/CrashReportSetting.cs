namespace Tarnwick.Game.Platform.Analytics;

/// <summary>The crash-report app ids of this build, one per platform; read from the channel settings file.</summary>
public sealed class CrashReportSetting
{
    public string iosKey = "";
    public string androidKey = "";

    public string GetAppKey() => androidKey;
}
