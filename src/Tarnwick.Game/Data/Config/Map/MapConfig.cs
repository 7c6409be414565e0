using Tarnwick.Engine.Diagnostics;

namespace Tarnwick.Game.Data.Config.Map;

/// <summary>The maps in their fixed order. The first is where a new player starts.</summary>
public sealed class MapConfig
{
    public const string FileName = "MapConfig.json";

    public MapInfoAsset[]? mapArr;
    /// <summary>Enumerates in <see cref="mapArr"/> order; every walk over all maps relies on it.</summary>
    public readonly OrderedDictionary<string, MapInfo> mapDict = new();
    public readonly List<MapInfo> mapList = new();
    public readonly Dictionary<string, string> mapSceneDict = new();
    public bool hasInit;

    public void Initialize()
    {
        if (hasInit) return;
        hasInit = true;
        mapDict.Clear();
        mapList.Clear();
        if (mapArr == null) return;
        foreach (var asset in mapArr)
        {
            var info = asset.mapConfig;
            if (mapDict.ContainsKey(info.mapID))
            {
                Log.Error("[MapConfig]: Already add map info asset " + info.mapID);
                continue;
            }
            mapDict.Add(info.mapID, info);
            mapList.Add(info);
            mapSceneDict[info.mapID] = info.detail.sceneName;
        }
    }

    /// <summary>Reads the map list and every map file it names, in its order.</summary>
    public static MapConfig Load(ContentFolder content)
    {
        var index = ConfigJson.ReadAsset<MapConfigFile>(content.ReadConfig(FileName));
        var assets = new MapInfoAsset[index.mapArr.Count];
        for (var i = 0; i < assets.Length; i++)
        {
            var file = content.ReadConfig(index.mapArr[i]);
            assets[i] = ConfigJson.ReadAsset<MapInfoAsset>(file);
            assets[i].fileName = file.name;
        }
        return new MapConfig { mapArr = assets };
    }
}

/// <summary>The map list file: the map files in map order.</summary>
public sealed class MapConfigFile
{
    public List<string> mapArr = new();
}
