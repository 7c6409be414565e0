using System.Numerics;
using System.Text.Json.Serialization;
using Tarnwick.Engine.Diagnostics;

namespace Tarnwick.Game.Data.Config.Map;

/// <summary>One map: its display and unlock data, cities, roads, service areas and build-progress steps.</summary>
public sealed class MapInfo : IJsonOnDeserialized
{
    public string mapID = "";
    public Detail detail = new();
    public List<CityInfo> cityArr = new();
    public List<ServiceAreaInfo> serviceAreaArr = new();
    public List<RoadInfo> roadArr = new();
    public List<MapProgressInfo> mapProgressArr = new();
    [JsonIgnore] public readonly OrderedDictionary<string, CityInfo> cityDict = new();
    [JsonIgnore] public string startCityID = "";

    /// <summary>Indexes the cities once the map is read. A doubled city id ends the indexing there.</summary>
    public void OnDeserialized()
    {
        cityDict.Clear();
        startCityID = "";
        foreach (var city in cityArr)
        {
            if (!cityDict.TryAdd(city.cityID, city))
            {
                Log.Error($"[MapInfo] {mapID}: city \"{city.cityID}\" is listed twice; the cities from here on are not indexed");
                return;
            }
            if (city.isStartCity) startCityID = city.cityID;
        }
    }

    public struct Detail
    {
        public string mapName = "";
        public string sceneName = "";
        public string backgroundImage = "";
        public ConfigColor backgroundColor;
        public Vector2 contentSize;
        public Vector2 startAnchorsPosition;
        public UnlockInfo unlockInfo = new();
        public List<UnlockItemInfo> unlockItemList = new();

        public Detail() { }
    }

    public struct UnlockInfo
    {
        public bool autoUnlock;
        public string frontMapID = "";
        /// <summary>Build progress of the front map needed, in per cent.</summary>
        public int frontMapProgressRate;
        /// <summary>Stars needed.</summary>
        public int startCount;

        public UnlockInfo() { }
    }

    /// <summary>A hero or ceil item previewed on a locked map's unlock screen.</summary>
    public struct UnlockItemInfo
    {
        public string itemID = "";
        public string itemName = "";
        public string avatarIcon = "";
        public ConfigColor color;

        public UnlockItemInfo() { }
    }
}
