/*
 * Holds the service place rows and finds one by kind or by the kind's name. Initialize must run
 * after the rows are filled, because both lookups end in the dictionary it builds and give null
 * before that.
 */
namespace Tarnwick.Game.Data.Config.Map;

/// <summary>The kinds of service places.</summary>
public sealed class MapServiceSetting : IMapServiceSetting
{
    public const string FileName = "MapServiceSetting.json";

    public MapServiceConfig[] mapServiceConfigArr = [];
    Dictionary<ServiceAreaType, MapServiceConfig> mapServiceConfigDict = new();

    public void Initialize()
    {
        // The field is replaced only after every row is added; a doubled kind throws and keeps the
        // old index.
        var dict = new Dictionary<ServiceAreaType, MapServiceConfig>();
        for (var i = 0; i < mapServiceConfigArr.Length; i++)
        {
            if (!dict.TryAdd(mapServiceConfigArr[i].serviceType, mapServiceConfigArr[i]))
                throw new ConfigException(FileName, $"mapServiceConfigArr[{i}]", $"{mapServiceConfigArr[i].serviceType} is listed twice");
        }
        mapServiceConfigDict = dict;
    }

    public MapServiceConfig[] GetAllMapServiceConfig() => mapServiceConfigArr;

    public MapServiceConfig? GetMapServiceConfig(ServiceAreaType serviceType) => mapServiceConfigDict.GetValueOrDefault(serviceType);

    /// <summary>
    /// "Repair" parses to its enum member and goes through the lookup above; text that does not
    /// parse gives null.
    /// </summary>
    public MapServiceConfig? GetMapServiceConfig(string serviceID) =>
        ConfigEnum<ServiceAreaType>.TryParse(serviceID, out var type) && type != ServiceAreaType.None ? GetMapServiceConfig(type) : null;
}
