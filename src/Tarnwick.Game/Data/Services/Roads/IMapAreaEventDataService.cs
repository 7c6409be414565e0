using Tarnwick.Game.Data.Config.Map;

namespace Tarnwick.Game.Data.Services.Roads;

/// <summary>The road events running on each map. The road-event manager draws and times them out.</summary>
public interface IMapAreaEventDataService
{
    /// <summary>
    /// Starts the event now on the road; false for an unconfigured map, an event already running there,
    /// an unknown kind, or a road the map does not have in that direction.
    /// </summary>
    bool AddAreaEventData(string mapID, string eventID, RoadInfo roadInfo);

    /// <summary>False when the map is not configured or the event is not running there.</summary>
    bool RemoveAreaEventData(string mapID, string eventID);

    /// <summary>A new list of the map's running events; empty for a map that is not configured.</summary>
    List<AreaEventData> GetMapAreaEventData(string mapID);

    /// <summary>The running event, or an empty record.</summary>
    AreaEventData GetAreaEventData(string mapID, string eventID);
}
