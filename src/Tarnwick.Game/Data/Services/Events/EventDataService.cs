using Tarnwick.Engine.Injection;
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Framework.Utils;

namespace Tarnwick.Game.Data.Services.Events;

/// <summary>
/// Running events per map under "EventStore", held in memory and rewritten on every change; the
/// heart values go straight to the account store. The ad-event count belongs to the day the
/// service started, so a game left running past midnight counts against that day.
/// </summary>
public sealed class EventDataService(MapConfig mapConfig, IEventSetting eventSetting) : IEventDataService, IInitializable
{
    public const string StoreKey = "EventStore";
    public const string ADEventStoreKey = "ADEventStore";
    public const string HeartCountKey = "HeartCountKey";
    public const string HeartDiamondRewardRoundKey = "HeartDiamondRewardRoundKey";
    public const string HeartDiamondRoundTimestampKey = "HeartDiamondRoundTimestampKey";

    readonly OrderedDictionary<string, MapEventData> allEventData = new();
    ADEventData adEventData;

    /// <summary>Events of maps or ids no longer configured are dropped here and leave the store at the next write.</summary>
    public void Initialize()
    {
        allEventData.Clear();
        foreach (var mapID in mapConfig.mapDict.Keys) allEventData.Add(mapID, new MapEventData(mapID));
        foreach (var saved in AccountLocalStore.GetList(StoreKey, new List<MapEventDataSaveInfo>()))
        {
            if (saved.mapID == null || !allEventData.ContainsKey(saved.mapID)) continue;
            var map = new MapEventData(saved.mapID);
            if (saved.eventDatas != null)
            {
                foreach (var stored in saved.eventDatas)
                {
                    var config = stored.id == null ? null : eventSetting.GetEventInfo(stored.id);
                    if (config != null) map.eventDatas.TryAdd(stored.id!, new EventInfo(config, stored.level, stored.beginTimestamp, stored.isNew));
                }
            }
            allEventData[saved.mapID] = map;
        }

        var today = DateUtil.GetCurDayZoneTimestamp();
        var storedAds = AccountLocalStore.GetData(ADEventStoreKey, new ADEventData());
        adEventData = new ADEventData { dayTimestamp = today, adCount = storedAds.dayTimestamp == today ? storedAds.adCount : 0 };
    }

    public MapEventData GetMapEventData(string mapID) => allEventData[mapID];

    public EventInfo GetEventData(string mapID, string eventID) => allEventData[mapID].eventDatas[eventID];

    public long GetHeartDiamondRoundTimestamp() => AccountLocalStore.GetLong(HeartDiamondRoundTimestampKey, 0);
    public void SetHeartDiamondRoundTimestamp(long timestamp) => AccountLocalStore.SetLong(HeartDiamondRoundTimestampKey, timestamp);
    public int GetHeartCount() => AccountLocalStore.GetInt(HeartCountKey, 0);
    public void SetHeartCount(int count) => AccountLocalStore.SetInt(HeartCountKey, count);
    public int GetHeartDiamondRound() => AccountLocalStore.GetInt(HeartDiamondRewardRoundKey, 0);
    public void SetHeartDiamondRound(int round) => AccountLocalStore.SetInt(HeartDiamondRewardRoundKey, round);

    public void RemoveEvent(string mapID, string eventID)
    {
        allEventData[mapID].eventDatas.Remove(eventID);
        Write();
    }

    public void CheckNewEvent(string mapID)
    {
        foreach (var info in allEventData[mapID].eventDatas.Values) info.isNew = false;
        Write();
    }

    public void AddEvent(string mapID, EventInfo eventInfo)
    {
        allEventData[mapID].eventDatas.Add(eventInfo.config.id, eventInfo);
        Write();
    }

    public void GetEventDiamondReward(int heartCount, int round)
    {
        SetHeartCount(heartCount);
        SetHeartDiamondRound(round);
    }

    // The count belongs to the day it was stamped with: a game left open past midnight starts the new day at 0.
    public int GetADEventCount() => adEventData.dayTimestamp == DateUtil.GetCurDayZoneTimestamp() ? adEventData.adCount : 0;

    public void SetADEventCount(int count)
    {
        adEventData = new ADEventData { dayTimestamp = DateUtil.GetCurDayZoneTimestamp(), adCount = count };
        AccountLocalStore.SetData(ADEventStoreKey, adEventData);
    }

    public OrderedDictionary<string, MapEventData> GetAllEventInfo() => allEventData;

    // Every map, events or not, each listing its events in the order they were added.
    void Write()
    {
        var list = new List<MapEventDataSaveInfo>(allEventData.Count);
        foreach (var map in allEventData.Values)
        {
            var events = new List<EventSaveInfo>(map.eventDatas.Count);
            foreach (var info in map.eventDatas.Values)
                events.Add(new EventSaveInfo { id = info.config.id, level = info.level, beginTimestamp = info.beginTimestamp, isNew = info.isNew });
            list.Add(new MapEventDataSaveInfo { mapID = map.mapID, eventDatas = events });
        }
        AccountLocalStore.SetList(StoreKey, list);
    }
}
