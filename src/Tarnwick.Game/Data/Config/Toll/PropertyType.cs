namespace Tarnwick.Game.Data.Config.Toll;

/// <summary>The kind of a buff, shared by heroes, ceil items, company rooms, events and skins.</summary>
public enum PropertyType
{
    Income,
    ServeDuration,
    CarInterval,
    OfflineDuration,
    IdleIncome,
    ETCDuration,
    CityBuildDuration,
    DoubleIncomeDuration,
    ServiceAreaDuration,
}
