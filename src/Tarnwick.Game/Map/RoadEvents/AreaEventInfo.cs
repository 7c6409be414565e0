using Tarnwick.Game.Data.Config.Map;

namespace Tarnwick.Game.Map.RoadEvents;

/// <summary>A road event as the map screen sees it: its kind, the configured road it sits on and when it began.</summary>
public sealed class AreaEventInfo(MapAreaEventConfig config, RoadInfo roadInfo, long beginTimestamp)
{
    public MapAreaEventConfig config = config;
    public RoadInfo roadInfo = roadInfo;
    public long beginTimestamp = beginTimestamp;

    /// <summary>Over at its end second, not one second later.</summary>
    public bool IsTimeout(long curTimestamp) => curTimestamp >= beginTimestamp + config.duration;
}
