using System.Numerics;

namespace Tarnwick.Game.Data.Config.Map;

/// <summary>A service area on the road between two cities.</summary>
public sealed class ServiceAreaInfo
{
    public string serviceAreaID = "";
    public string startCityID = "";
    public string endCityID = "";
    public Vector2 position;
    /// <summary>At most one place per kind.</summary>
    public ServicePlaceInfo[] placeArr = [];
}
