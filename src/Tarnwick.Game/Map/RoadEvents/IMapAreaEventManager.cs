namespace Tarnwick.Game.Map.RoadEvents;

/// <summary>
/// Road events: timed markers placed on free roads of the current map (roads without a service
/// area or another event); a tap on one opens its mini game. At most one per road and per kind.
/// </summary>
public interface IMapAreaEventManager
{
    /// <summary>After the current map's road events changed.</summary>
    event Action? onUpdateMapAreaEvent;

    /// <summary>Starts the event now on a free road of the current map, picked at random; nothing when none is free.</summary>
    void AddMapAreaEvent(string eventID);

    void RemoveMapAreaEvent(string eventID);

    /// <summary>A new list of the map's running road events; stored ones that no longer fit the map are left out.</summary>
    List<AreaEventInfo> GetMapAreaEventInfo(string mapID);
}
