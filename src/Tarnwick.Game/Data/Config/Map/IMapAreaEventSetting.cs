/*
 * Gives read access to the road event kinds, whole or by id.
 */
namespace Tarnwick.Game.Data.Config.Map;

public interface IMapAreaEventSetting
{
    MapAreaEventConfig[] GetAllMapAreaEventConfig();
    /// <summary>
    /// Null when no row carries the id.
    /// </summary>
    MapAreaEventConfig? GetMapAreaEventConfig(string areaEventID);
}
