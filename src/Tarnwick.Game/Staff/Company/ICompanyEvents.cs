using Tarnwick.Game.Data.Services.Events;

namespace Tarnwick.Game.Staff.Company;

/// <summary>
/// What the company manager needs of the news events: the running events that target a company
/// room, and the two notices after which they may have changed. The event manager implements it.
/// </summary>
public interface ICompanyEvents
{
    /// <summary>(event id), raised when an event is added on the current map.</summary>
    event Action<string>? OnNewEventAdd;

    /// <summary>(ids of the running events), raised by the periodic check of the running events.</summary>
    event Action<List<string>>? OnEventsOverTime;

    /// <summary>A new dictionary, room id to event, of the running company events of every map; at most one per room.</summary>
    Dictionary<string, EventInfo> GetAllCompanyEvent();
}
