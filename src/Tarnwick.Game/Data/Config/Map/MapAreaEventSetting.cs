/*
 * Holds the road event rows and finds one by its id. Lookups read only the dictionary that
 * Initialize builds, so it must run once the rows are filled, and again if they are replaced.
 */
namespace Tarnwick.Game.Data.Config.Map;

/// <summary>The kinds of road events.</summary>
public sealed class MapAreaEventSetting : IMapAreaEventSetting
{
    public const string FileName = "MapAreaEventSetting.json";

    public MapAreaEventConfig[] mapAreaEventConfigArr = [];
    Dictionary<string, MapAreaEventConfig> mapAreaEventConfigDict = new();

    public void Initialize()
    {
        // Built aside and assigned last, so a doubled id throws and leaves the previous index in
        // place.
        var dict = new Dictionary<string, MapAreaEventConfig>();
        for (var i = 0; i < mapAreaEventConfigArr.Length; i++)
        {
            if (!dict.TryAdd(mapAreaEventConfigArr[i].areaEventID, mapAreaEventConfigArr[i]))
                throw new ConfigException(FileName, $"mapAreaEventConfigArr[{i}]", $"areaEventID \"{mapAreaEventConfigArr[i].areaEventID}\" is listed twice");
        }
        mapAreaEventConfigDict = dict;
    }

    public MapAreaEventConfig[] GetAllMapAreaEventConfig() => mapAreaEventConfigArr;

    public MapAreaEventConfig? GetMapAreaEventConfig(string areaEventID) => mapAreaEventConfigDict.GetValueOrDefault(areaEventID);
}
