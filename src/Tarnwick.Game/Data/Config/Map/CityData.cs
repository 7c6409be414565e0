namespace Tarnwick.Game.Data.Config.Map;

/// <summary>The saved state of one city; the map model stores it.</summary>
public sealed class CityData
{
    public int level;
    public CityState cityState;
    /// <summary>The city is in use.</summary>
    public bool pass;
    public string cityID = "";
    /// <summary>The order in which the city was put to use; the start city is 1, 0 when not in use.</summary>
    public int passIndex;

    public enum CityState
    {
        Lock,
        /// <summary>Next to a city in use; may be put to use.</summary>
        Disable,
        /// <summary>In use.</summary>
        Enable,
    }
}
