using Tarnwick.Engine;
using Tarnwick.Engine.Injection;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Data.Services.Roads;
using Tarnwick.Game.Framework.Timers;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.Utils;

namespace Tarnwick.Game.Map.RoadEvents;

/// <summary>
/// Places, times out and lists the road events of the map that was current when its scene started.
/// Every change goes to the area-event data first and the table of running events is rebuilt from
/// it. While the scene runs it offers a new event every three seconds and checks every second for
/// events whose time is over.
/// </summary>
public sealed class MapAreaEventManager : SceneComponentBase, IMapAreaEventManager, IInitializable
{
    public const float TriggerAreaEventInterval = 3;
    public const float CheckAreaEventInterval = 1;

    IMapAreaEventSetting areaEventSetting = null!;
    IMapAreaEventDataService areaEventDataService = null!;
    IMapManage mapMgr = null!;
    MapConfig mapConfig = null!;
    string mapID = "";
    readonly List<RoadInfo> serviceRoads = new();
    /// <summary>The running events of the map, keyed by the configured road object, in stored order.</summary>
    OrderedDictionary<RoadInfo, AreaEventInfo> areaEventDict = new(ReferenceEqualityComparer.Instance);
    readonly List<string> timedOut = new();
    ITimer? triggerEventTimer;
    ITimer? checkEventTimer;

    public event Action? onUpdateMapAreaEvent;

    public void InitDP(IMapAreaEventSetting areaEventSetting, IMapAreaEventDataService areaEventDataService, IMapManage mapMgr, MapConfig mapConfig)
    {
        this.areaEventSetting = areaEventSetting;
        this.areaEventDataService = areaEventDataService;
        this.mapMgr = mapMgr;
        this.mapConfig = mapConfig;
    }

    // Without these timers no event would ever appear or time out.
    public void Initialize()
    {
        mapID = mapMgr.currentMap;
        InitServiceRoadList();
        UpdateMapAreaEventInfo();
        triggerEventTimer?.Cancel();
        checkEventTimer?.Cancel();
        triggerEventTimer = TimerUtil.AttachTimer(this, TriggerAreaEventInterval, TriggerMapAreaEvent, isLooped: true);
        checkEventTimer = TimerUtil.AttachTimer(this, CheckAreaEventInterval, CheckAreaEventTimeout, isLooped: true);
    }

    protected override void OnDestroy()
    {
        triggerEventTimer?.Cancel();
        checkEventTimer?.Cancel();
        triggerEventTimer = null;
        checkEventTimer = null;
    }

    MapInfo? Map => mapConfig.mapDict.TryGetValue(mapID, out var map) ? map : null;

    /// <summary>For each service area, the first road joining its two cities either way; a road is listed once.</summary>
    public void InitServiceRoadList()
    {
        serviceRoads.Clear();
        var map = Map;
        if (map == null) return;
        foreach (var area in map.serviceAreaArr)
        {
            foreach (var road in map.roadArr)
            {
                var joins = (road.startCityID == area.startCityID && road.endCityID == area.endCityID)
                    || (road.startCityID == area.endCityID && road.endCityID == area.startCityID);
                if (!joins) continue;
                if (!serviceRoads.Contains(road)) serviceRoads.Add(road);
                break;
            }
        }
    }

    public void UpdateMapAreaEventInfo()
    {
        areaEventDict = new OrderedDictionary<RoadInfo, AreaEventInfo>(ReferenceEqualityComparer.Instance);
        foreach (var data in areaEventDataService.GetMapAreaEventData(mapID))
        {
            var info = ConvertAreaEventInfo(data);
            if (info != null) areaEventDict.TryAdd(info.roadInfo, info);
        }
    }

    /// <summary>Nothing for an empty record, a kind not configured, or a road the map lacks in that direction.</summary>
    public AreaEventInfo? ConvertAreaEventInfo(AreaEventData data)
    {
        if (!data.Valid) return null;
        var config = areaEventSetting.GetMapAreaEventConfig(data.areaEventID);
        if (config == null || !mapConfig.mapDict.TryGetValue(data.mapID, out var map)) return null;
        foreach (var road in map.roadArr)
            if (road.startCityID == data.startCityID && road.endCityID == data.endCityID) return new AreaEventInfo(config, road, data.beginTimestamp);
        return null;
    }

    bool IsRunning(string eventID)
    {
        foreach (var info in areaEventDict.Values)
            if (info.config.areaEventID == eventID) return true;
        return false;
    }

    public void AddMapAreaEvent(string eventID)
    {
        var map = Map;
        if (map == null || areaEventSetting.GetMapAreaEventConfig(eventID) == null) return;
        var free = new List<RoadInfo>();
        foreach (var road in map.roadArr)
            if (!serviceRoads.Contains(road) && !areaEventDict.ContainsKey(road)) free.Add(road);
        if (free.Count == 0) return;
        var picked = free[Runtime.Current.Random.Range(0, free.Count)];
        if (!areaEventDataService.AddAreaEventData(mapID, eventID, picked)) return;
        UpdateMapAreaEventInfo();
        onUpdateMapAreaEvent?.Invoke();
    }

    /// <summary>Offers one kind at random among those whose map is unlocked and that are not running here.</summary>
    public void TriggerMapAreaEvent()
    {
        var unlocked = mapMgr.GetUnlockMapIDList();
        var candidates = new List<string>();
        foreach (var config in areaEventSetting.GetAllMapAreaEventConfig())
        {
            if (config.unlockMapID.Length > 0 && !unlocked.Contains(config.unlockMapID)) continue;
            if (!IsRunning(config.areaEventID)) candidates.Add(config.areaEventID);
        }
        if (candidates.Count == 0) return;
        AddMapAreaEvent(candidates[Runtime.Current.Random.Range(0, candidates.Count)]);
    }

    public void RemoveMapAreaEvent(string eventID)
    {
        if (!areaEventDataService.RemoveAreaEventData(mapID, eventID)) return;
        UpdateMapAreaEventInfo();
        onUpdateMapAreaEvent?.Invoke();
    }

    public void CheckAreaEventTimeout()
    {
        var now = DateUtil.GetCurSecZoneTimestamp();
        timedOut.Clear();
        foreach (var info in areaEventDict.Values)
            if (info.IsTimeout(now)) timedOut.Add(info.config.areaEventID);
        if (timedOut.Count == 0) return;
        foreach (var id in timedOut) areaEventDataService.RemoveAreaEventData(mapID, id);
        UpdateMapAreaEventInfo();
        onUpdateMapAreaEvent?.Invoke();
    }

    public List<AreaEventInfo> GetMapAreaEventInfo(string mapID)
    {
        if (mapID == this.mapID) return new List<AreaEventInfo>(areaEventDict.Values);
        var list = new List<AreaEventInfo>();
        foreach (var data in areaEventDataService.GetMapAreaEventData(mapID))
        {
            var info = ConvertAreaEventInfo(data);
            if (info != null) list.Add(info);
        }
        return list;
    }
}
