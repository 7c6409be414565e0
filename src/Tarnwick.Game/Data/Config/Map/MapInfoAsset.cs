/*
 * Wraps one map as a file's root object; MapConfig.Load sets fileName after reading.
 */
using System.Text.Json.Serialization;

namespace Tarnwick.Game.Data.Config.Map;

/// <summary>One map file.</summary>
public sealed class MapInfoAsset
{
    public MapInfo mapConfig = new();
    [JsonIgnore] public string fileName = "";
}
