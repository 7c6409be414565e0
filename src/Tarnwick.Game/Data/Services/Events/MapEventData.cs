namespace Tarnwick.Game.Data.Services.Events;

/// <summary>The news events running on one map, at most one per event id.</summary>
public struct MapEventData
{
    public string mapID;
    public OrderedDictionary<string, EventInfo> eventDatas;

    public MapEventData(string mapID)
    {
        this.mapID = mapID;
        eventDatas = new OrderedDictionary<string, EventInfo>();
    }
}
