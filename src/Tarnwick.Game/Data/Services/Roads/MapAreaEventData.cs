namespace Tarnwick.Game.Data.Services.Roads;

/// <summary>The road events running on one map, at most one per kind.</summary>
public struct MapAreaEventData
{
    public string mapID;
    public OrderedDictionary<string, AreaEventData> eventDataDict;

    public MapAreaEventData(string mapID)
    {
        this.mapID = mapID;
        eventDataDict = new OrderedDictionary<string, AreaEventData>();
    }
}
