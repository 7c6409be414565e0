using Tarnwick.Game.Data.Config.Goals;

namespace Tarnwick.Game.Data.Services.Events;

/// <summary>A news event running on a map. Shared: the event manager and the screens see the service's own object.</summary>
public sealed class EventInfo(EventConfig config, int level, long beginTimestamp, bool isNew)
{
    public EventConfig config = config;
    /// <summary>1 to 3; <c>config.details[level - 1]</c> describes it.</summary>
    public int level = level;
    public long beginTimestamp = beginTimestamp;
    /// <summary>The player has not looked at it yet.</summary>
    public bool isNew = isNew;

    public long GetEndTimestamp() => beginTimestamp + config.details[level - 1].duration;
}
