/*
 * Keeps one dictionary of running events for each configured map, filled by Initialize from the
 * configuration and then from the store. Loading and adding share IsValid, so both hold events to
 * the same rules. A successful add or remove rewrites the stored list, while a refused one returns
 * before changing anything. No event ends by time in this class; it runs until RemoveAreaEventData
 * is called.
 */
using Tarnwick.Engine.Injection;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Framework.Utils;

namespace Tarnwick.Game.Data.Services.Roads;

/// <summary>
/// Keeps each map's running road events under "MapAreaEventStore". A stored event whose kind, road
/// or map no longer matches the configuration is dropped at start and leaves the store at the next write.
/// </summary>
public sealed class MapAreaEventDataService(MapConfig mapConfig, IMapAreaEventSetting areaEventSetting) : IMapAreaEventDataService, IInitializable
{
    public const string StoreKey = "MapAreaEventStore";

    readonly OrderedDictionary<string, MapAreaEventData> eventDataDict = new();

    public void Initialize()
    {
        eventDataDict.Clear();
        // Each configured map gets an entry even without events, so a failed lookup later means
        // the map is not configured.
        foreach (var mapID in mapConfig.mapDict.Keys) eventDataDict.Add(mapID, new MapAreaEventData(mapID));
        foreach (var saved in AccountLocalStore.GetList(StoreKey, new List<MapAreaEventSaveData>()))
        {
            if (saved.mapID == null || saved.eventDatas == null || !eventDataDict.TryGetValue(saved.mapID, out var map)) continue;
            // The map record is a struct copy, but it shares its dictionary with the stored one,
            // so additions reach it. TryAdd keeps the first of two saved events of the same kind.
            foreach (var areaEvent in saved.eventDatas)
                if (IsValid(saved.mapID, areaEvent)) map.eventDataDict.TryAdd(areaEvent.areaEventID, areaEvent);
        }
    }

    public bool AddAreaEventData(string mapID, string eventID, RoadInfo roadInfo)
    {
        if (!eventDataDict.TryGetValue(mapID, out var map) || map.eventDataDict.ContainsKey(eventID)) return false;
        var areaEvent = new AreaEventData
        {
            areaEventID = eventID,
            beginTimestamp = DateUtil.GetCurSecZoneTimestamp(),
            mapID = mapID,
            startCityID = roadInfo.startCityID,
            endCityID = roadInfo.endCityID,
        };
        if (!IsValid(mapID, areaEvent)) return false;
        map.eventDataDict.Add(eventID, areaEvent);
        Write();
        return true;
    }

    public bool RemoveAreaEventData(string mapID, string eventID)
    {
        if (!eventDataDict.TryGetValue(mapID, out var map) || !map.eventDataDict.Remove(eventID)) return false;
        Write();
        return true;
    }

    public List<AreaEventData> GetMapAreaEventData(string mapID) =>
        eventDataDict.TryGetValue(mapID, out var map) ? new List<AreaEventData>(map.eventDataDict.Values) : new List<AreaEventData>();

    public AreaEventData GetAreaEventData(string mapID, string eventID) =>
        eventDataDict.TryGetValue(mapID, out var map) && map.eventDataDict.TryGetValue(eventID, out var areaEvent) ? areaEvent : new AreaEventData();

    // A known kind, on this map, on one of its roads in the road's own direction.
    bool IsValid(string mapID, AreaEventData areaEvent)
    {
        // The map id inside the record must match too, which drops a saved event filed under
        // another map. Direction counts: with only a road from A to B, an event from B to A is
        // refused.
        if (!areaEvent.Valid || areaEvent.mapID != mapID || areaEventSetting.GetMapAreaEventConfig(areaEvent.areaEventID) == null) return false;
        if (!mapConfig.mapDict.TryGetValue(mapID, out var map)) return false;
        foreach (var road in map.roadArr)
            if (road.startCityID == areaEvent.startCityID && road.endCityID == areaEvent.endCityID) return true;
        return false;
    }

    void Write()
    {
        // Maps without events are written with an empty list, so removing the last event also
        // clears it from the store.
        var list = new List<MapAreaEventSaveData>(eventDataDict.Count);
        foreach (var map in eventDataDict.Values)
            list.Add(new MapAreaEventSaveData { mapID = map.mapID, eventDatas = new List<AreaEventData>(map.eventDataDict.Values) });
        AccountLocalStore.SetList(StoreKey, list);
    }
}
