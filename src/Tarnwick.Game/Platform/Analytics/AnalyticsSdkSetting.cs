namespace Tarnwick.Game.Platform.Analytics;

/// <summary>The analytics app keys of this build, one per platform; read from the channel settings file.</summary>
public sealed class AnalyticsSdkSetting
{
    public string androidKey = "";
    public string iosKey = "";

    public string appKey => androidKey;
}
