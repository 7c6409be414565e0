namespace Tarnwick.Game.Data.Services.Events;

/// <summary>
/// The news events running on each map, the player's hearts, today's heart rewards and today's
/// ad-bought events. The event manager holds the rules.
/// </summary>
public interface IEventDataService
{
    /// <summary>The record of a configured map; its dictionary is the live one.</summary>
    MapEventData GetMapEventData(string mapID);

    /// <summary>An event running on that map; callers ask only for running ids.</summary>
    EventInfo GetEventData(string mapID, string eventID);

    long GetHeartDiamondRoundTimestamp();
    void SetHeartDiamondRoundTimestamp(long timestamp);
    int GetHeartCount();
    void SetHeartCount(int count);
    int GetHeartDiamondRound();
    void SetHeartDiamondRound(int round);

    /// <summary>Removes the event when it runs there, and rewrites the store either way.</summary>
    void RemoveEvent(string mapID, string eventID);

    /// <summary>Marks every event of the map as seen and rewrites the store.</summary>
    void CheckNewEvent(string mapID);

    /// <summary>Adds the event under its id; the id must not be running on that map yet.</summary>
    void AddEvent(string mapID, EventInfo eventInfo);

    /// <summary>Stores the hearts left and today's heart rewards in one call.</summary>
    void GetEventDiamondReward(int heartCount, int round);

    /// <summary>Today's ad-bought events, as held since the service started.</summary>
    int GetADEventCount();

    void SetADEventCount(int count);

    /// <summary>The service's own map of every configured map's record.</summary>
    OrderedDictionary<string, MapEventData> GetAllEventInfo();
}
