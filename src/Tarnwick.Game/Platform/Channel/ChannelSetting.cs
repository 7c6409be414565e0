using Tarnwick.Game.Data.Config;
using Tarnwick.Game.Platform.Analytics;

namespace Tarnwick.Game.Platform.Channel;

/// <summary>The store channel's ids and keys, kept in "ChannelSetting.json" rather than in the code.</summary>
public sealed class ChannelSetting
{
    public const string FileName = "ChannelSetting.json";

    public XiaomiServer.Setting xiaomi = new();
    public MimoADServer.Setting mimoAD = new();
    public CrashReportSetting crashReport = new();
    public AnalyticsSdkSetting analyticsSdk = new();

    public static ChannelSetting Load(ContentFolder content) => ConfigJson.ReadAsset<ChannelSetting>(content.ReadConfig(FileName));
}
