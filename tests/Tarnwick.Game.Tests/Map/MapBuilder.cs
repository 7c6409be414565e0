using System.Numerics;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Map;

namespace Tarnwick.Game.Tests.Map;

/// <summary>A small map for tests: the first city added is the start city unless another is named.</summary>
sealed class MapBuilder(string mapID)
{
    readonly MapInfo map = new() { mapID = mapID };

    /// <summary>Every level costs 100 × (level + 1), takes 60 s to build and adds a tenth of income per level.</summary>
    public MapBuilder City(string id, float x = 0, float y = 0, bool start = false)
    {
        map.cityArr.Add(new CityInfo
        {
            cityID = id,
            position = new Vector2(x, y),
            isStartCity = start || map.cityArr.Count == 0,
            CityMaxLevel = 5,
            cityIncomeIncreaseArr = [0, 0.1f, 0.2f, 0.3f, 0.4f, 0.5f],
            cityLevelUpgradeCostArr = [100, 200, 300, 400, 500],
            cityUpgradeTimestamp = [60, 60, 60, 60, 60],
        });
        return this;
    }

    public MapBuilder Road(string from, string to, params Vector2[] bends)
    {
        map.roadArr.Add(new RoadInfo { startCityID = from, endCityID = to, middleNodeList = [.. bends] });
        return this;
    }

    public MapBuilder Step(string id, int percent, int enablePoint = 0)
    {
        map.mapProgressArr.Add(new MapProgressInfo { mapProgressID = id, progressValue = percent, enablePoint = enablePoint });
        return this;
    }

    public MapBuilder Unlock(bool auto = false, string front = "", int frontPercent = 0, int stars = 0)
    {
        map.detail = map.detail with { unlockInfo = new MapInfo.UnlockInfo { autoUnlock = auto, frontMapID = front, frontMapProgressRate = frontPercent, startCount = stars } };
        return this;
    }

    public MapInfo Build()
    {
        map.OnDeserialized();
        return map;
    }

    /// <summary>A fresh record of the map with the named cities in use.</summary>
    public static MapData Record(MapInfo map, params string[] used)
    {
        var record = MapData.Init(map);
        foreach (var id in used) record.cityDict[id].pass = true;
        return record;
    }

    public static MapConfig Config(params MapInfo[] maps)
    {
        var config = new MapConfig { mapArr = maps.Select(m => new MapInfoAsset { mapConfig = m }).ToArray() };
        config.Initialize();
        return config;
    }
}
