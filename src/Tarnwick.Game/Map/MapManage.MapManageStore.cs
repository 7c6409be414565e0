using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Framework.Utils;

namespace Tarnwick.Game.Map;

public sealed partial class MapManage
{
    /// <summary>The map model's stored state in the player's save, each part written as soon as it changes.</summary>
    public sealed class MapManageStore
    {
        public const string MapStoreKey = "MapStore";
        public const string CurrentMapIDKey = "MapStore/CurrentMapID";
        public const string DailyResetMapCountKey = "MapStore/DailyResetMapCount";
        public const string DailyResetTimestampKey = "MapStore/DailyResetTimestamp";
        public const string CityUpgradeTimestampsKey = "MapStore/CityUpgradeTimestamps";
        public const string CityUpgradeIsFirstKey = "MapStore/CityUpgradeIsFirst";
        /// <summary>Written by an earlier release; deleted at load without being read.</summary>
        public const string OldCityUpgradeTimestampKey = "MapStore/CityUpgradeTimestamp";

        /// <summary>Every map's record by id, in stored order, new maps after.</summary>
        public readonly OrderedDictionary<string, MapData> data = new();
        /// <summary>The running builds of every map, in start order.</summary>
        public readonly List<CityUpgradeData> cityUpgradeDatas;
        public string currentMapID;
        /// <summary>Some build has been sped up.</summary>
        public bool isFirstUpgrade;
        public long resetTimestamp;
        public int resetMapCount;

        public MapManageStore()
        {
            currentMapID = AccountLocalStore.GetString(CurrentMapIDKey, "") ?? "";
            var records = AccountLocalStore.GetList(MapStoreKey, new List<MapData>());
            resetMapCount = AccountLocalStore.GetInt(DailyResetMapCountKey, 0);
            resetTimestamp = AccountLocalStore.GetLong(DailyResetTimestampKey, 0);
            isFirstUpgrade = AccountLocalStore.GetInt(CityUpgradeIsFirstKey, 0) != 0;
            if (AccountLocalStore.HasKey(OldCityUpgradeTimestampKey)) AccountLocalStore.DeleteKey(OldCityUpgradeTimestampKey);
            cityUpgradeDatas = AccountLocalStore.GetList(CityUpgradeTimestampsKey, new List<CityUpgradeData>());
            cityUpgradeDatas.RemoveAll(record => record == null);
            CheckResetDay();
            foreach (var record in records)
                if (record.HasID) data[record.mapID] = record;
        }

        public void SaveMapData() => AccountLocalStore.SetList(MapStoreKey, new List<MapData>(data.Values));

        public void SaveCurrentMapID(string mapID)
        {
            currentMapID = mapID;
            AccountLocalStore.SetString(CurrentMapIDKey, mapID);
        }

        public void SaveCityUpgradeDatas() => AccountLocalStore.SetList(CityUpgradeTimestampsKey, cityUpgradeDatas);

        public void SetIsFirstUpgrade(bool value)
        {
            if (isFirstUpgrade == value) return;
            isFirstUpgrade = value;
            AccountLocalStore.SetInt(CityUpgradeIsFirstKey, value ? 1 : 0);
        }

        /// <summary>The reset count belongs to one local day; a new day starts it from 0.</summary>
        public void CheckResetDay()
        {
            var today = DateUtil.GetCurDayZoneTimestamp();
            if (resetTimestamp >= today) return;
            resetMapCount = 0;
            resetTimestamp = today;
            AccountLocalStore.SetLong(DailyResetTimestampKey, today);
            AccountLocalStore.SetInt(DailyResetMapCountKey, 0);
        }

        public void CountReset()
        {
            CheckResetDay();
            resetMapCount++;
            AccountLocalStore.SetInt(DailyResetMapCountKey, resetMapCount);
        }
    }
}
