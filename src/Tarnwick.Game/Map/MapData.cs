using System.Text.Json.Serialization;
using Tarnwick.Game.Data.Config.Map;

namespace Tarnwick.Game.Map;

/// <summary>
/// One map's stored record. It is a value, but its cities and its claimed-step list are shared
/// objects: every copy sees a city change at once, while a change to <see cref="unlockMap"/>,
/// <see cref="BuildTools"/> or a newly made <see cref="unlockProgress"/> must be written back into the
/// map model's record before it saves.
/// </summary>
public struct MapData : IJsonOnSerializing, IJsonOnDeserialized
{
    /// <summary>Empty in the record handed out for a map that is not configured.</summary>
    public string mapID;
    public bool unlockMap;
    /// <summary>Extra builds that may run at the same time; never below 0.</summary>
    public int BuildTools;
    /// <summary>Ids of the claimed progress steps; absent until the first claim.</summary>
    public List<string>? unlockProgress;
    /// <summary>The stored form of the cities, filled only while the record is written.</summary>
    public CityData[]? cityDataArr;
    /// <summary>The cities by id, in stored order: the form everything reads and changes.</summary>
    [JsonIgnore] public OrderedDictionary<string, CityData> cityDict;

    public MapData()
    {
        mapID = "";
        cityDict = new OrderedDictionary<string, CityData>();
    }

    /// <summary>True for a configured map's record; the empty record of an unknown map has no id.</summary>
    public readonly bool HasID => !string.IsNullOrEmpty(mapID);

    /// <summary>A new player's record: the start city in use, every other city locked at level 0.</summary>
    public static MapData Init(MapInfo mapInfo)
    {
        var data = new MapData { mapID = mapInfo.mapID, unlockMap = mapInfo.detail.unlockInfo.autoUnlock };
        foreach (var city in mapInfo.cityArr)
        {
            var start = city.isStartCity;
            data.cityDict[city.cityID] = new CityData
            {
                cityID = city.cityID,
                level = 0,
                cityState = start ? CityData.CityState.Enable : CityData.CityState.Lock,
                pass = start,
                passIndex = start ? 1 : 0,
            };
        }
        return data;
    }

    public void OnSerializing()
    {
        cityDataArr = new CityData[cityDict.Count];
        for (var i = 0; i < cityDataArr.Length; i++) cityDataArr[i] = cityDict.GetAt(i).Value;
    }

    public void OnDeserialized()
    {
        cityDict = new OrderedDictionary<string, CityData>();
        if (cityDataArr != null)
        {
            foreach (var city in cityDataArr)
                if (city?.cityID != null) cityDict[city.cityID] = city;
            RenumberUsedCities(cityDataArr);
        }
        mapID ??= "";
        cityDataArr = null;
    }

    // Saves from before the use order was kept hold used cities without a number; they are numbered
    // after the start city in stored order, so the order stays unique.
    static void RenumberUsedCities(CityData[] cities)
    {
        var missing = false;
        foreach (var city in cities)
            if (city is { pass: true, passIndex: <= 0 }) missing = true;
        if (!missing) return;
        var next = 2;
        foreach (var city in cities)
            if (city is { pass: true } && city.passIndex != 1) city.passIndex = next++;
    }
}
