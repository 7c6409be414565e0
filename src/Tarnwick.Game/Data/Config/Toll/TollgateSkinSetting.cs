/*
 * Finds a booth skin by map id and then skin level, in a two-step index that Prepare builds from
 * mapSkinArr. The array must be filled before Prepare runs. A doubled key is logged and ends the
 * indexing without an exception, so lookups can miss rows that the array holds.
 */
using System.Text.Json.Serialization;
using Tarnwick.Engine.Diagnostics;

namespace Tarnwick.Game.Data.Config.Toll;

/// <summary>The booth skins of every map.</summary>
public sealed class TollgateSkinSetting : ITollgateSkinSetting
{
    public const string FileName = "TollgateSkinSetting.json";

    public MapTollGateSkinConfig[] mapSkinArr = [];
    [JsonIgnore] public readonly Dictionary<string, MapTollGateSkinConfigDic> mapSkinMap = new();

    /// <summary>Indexes the rows; a doubled map or skin level ends the indexing there.</summary>
    public void Prepare()
    {
        mapSkinMap.Clear();
        for (var i = 0; i < mapSkinArr.Length; i++)
        {
            var map = mapSkinArr[i];
            var dic = new MapTollGateSkinConfigDic { mapID = map.mapID };
            // The map is added before its skins, so a stop further down leaves it partly filled.
            // With the skin levels 1, 2, 2, 3, levels 1 and 2 are found, but level 3 and the maps
            // after it are not.
            if (!mapSkinMap.TryAdd(map.mapID, dic))
            {
                Log.Error(ConfigException.Format(FileName, $"mapSkinArr[{i}]", $"map \"{map.mapID}\" is listed twice; the rows from here on are not indexed"));
                return;
            }
            for (var k = 0; k < map.skinConfigs.Count; k++)
            {
                if (!dic.skinConfigs.TryAdd(map.skinConfigs[k].level, map.skinConfigs[k]))
                {
                    Log.Error(ConfigException.Format(FileName, $"mapSkinArr[{i}].skinConfigs[{k}]", $"skin level {map.skinConfigs[k].level} is listed twice; the rows from here on are not indexed"));
                    return;
                }
            }
        }
    }

    /// <summary>
    /// An unknown map and an unknown level both give null, without a log.
    /// </summary>
    public TollgateSkinConfig? GetTollgateSkinConfig(string mapID, int level) =>
        mapSkinMap.TryGetValue(mapID, out var map) && map.skinConfigs.TryGetValue(level, out var skin) ? skin : null;
}
