using System.Numerics;

namespace Tarnwick.Game.Data.Config.Map;

/// <summary>A road between two cities; its bends run from the start city towards the end city. Compared by identity.</summary>
public sealed class RoadInfo
{
    public string startCityID = "";
    public string endCityID = "";
    public List<Vector2> middleNodeList = new();
}
