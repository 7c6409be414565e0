namespace Tarnwick.Game.Data.Services.Events;

/// <summary>One map's running events as stored under "EventStore".</summary>
public struct MapEventDataSaveInfo
{
    public string mapID;
    public List<EventSaveInfo> eventDatas;
}
