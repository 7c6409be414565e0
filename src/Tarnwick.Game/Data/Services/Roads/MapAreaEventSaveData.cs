namespace Tarnwick.Game.Data.Services.Roads;

/// <summary>One map's road events as stored under "MapAreaEventStore".</summary>
public struct MapAreaEventSaveData
{
    public string mapID;
    public List<AreaEventData> eventDatas;
}
