namespace Tarnwick.Game.Data.Config.Map;

public interface IMapServiceSetting
{
    MapServiceConfig[] GetAllMapServiceConfig();
    MapServiceConfig? GetMapServiceConfig(ServiceAreaType serviceType);

    /// <summary>By the kind's exact name; "None" gives nothing.</summary>
    MapServiceConfig? GetMapServiceConfig(string serviceID);
}
