using System.Numerics;
using System.Text.Json.Serialization;

namespace Tarnwick.Game.Data.Config.Map;

/// <summary>One kind of service place. A parked car's time is drawn from duration.x inclusive to duration.y exclusive.</summary>
public sealed class MapServiceConfig
{
    public ServiceAreaType serviceType;
    public string name = "";
    public Vector2 duration;
    /// <summary>The place's picture per level, entry 0 for level 1.</summary>
    public string[] spriteArr = [];

    /// <summary>The id under which a place's stored state is filed.</summary>
    [JsonIgnore] public string serviceID => serviceType.ToString();

    public string? GetCurSprite(int level) => level >= 1 && level <= spriteArr.Length ? spriteArr[level - 1] : null;
}
