using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Data.Config.Toll;

namespace Tarnwick.Game.Goals.News;

/// <summary>
/// One row of the event log or of a booth's event list. <see cref="eventLogUI"/> is the owning log,
/// or nothing in the booth list, where events are only read.
/// </summary>
public sealed record EventItemData(int index, EventConfig itemConfig, long beginTimestamp, PropertyType buffPropertyType, float percent, int level,
    bool showDetail, EventLogUI? eventLogUI, Action<string>? clickCB)
{
    public bool showDetail { get; set; } = showDetail;

    public long GetEndTimestamp() => beginTimestamp + itemConfig.details[level - 1].duration;
}
