namespace Tarnwick.Game.Data.Config.Goals;

public interface IEventSetting
{
    EventConfig[] eventConfigArr { get; }

    /// <summary>The first row with that id, or nothing.</summary>
    EventConfig? GetEventInfo(string id);
}
