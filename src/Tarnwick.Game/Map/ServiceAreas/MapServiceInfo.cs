using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Data.Services.Roads;
using Tarnwick.Game.Staff;

namespace Tarnwick.Game.Map.ServiceAreas;

/// <summary>One service place as the service-area screen shows it. A copy taken when asked for.</summary>
public sealed class MapServiceInfo
{
    public required MapServiceConfig config;
    public required ServicePlaceInfo placeInfo;
    public int level;
    /// <summary>The placed hero; the empty record when the place has none.</summary>
    public HeroInfo heroInfo;
    /// <summary>The fraction by which the placed hero cuts the stays; 0 without a hero.</summary>
    public float heroEffect;
    public ServiceCarData[] parkCars = [];
}
