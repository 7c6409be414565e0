namespace Tarnwick.Game.Data.Services.Events;

/// <summary>One running event as stored: the table row is found again by its id.</summary>
public struct EventSaveInfo
{
    public string id;
    public int level;
    public long beginTimestamp;
    public bool isNew;
}
