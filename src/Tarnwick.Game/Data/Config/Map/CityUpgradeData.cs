namespace Tarnwick.Game.Data.Config.Map;

/// <summary>One running city build, ending at the local-zone second <c>upgradeTimestamp</c>.</summary>
public sealed class CityUpgradeData
{
    public string mapID = "";
    public string cityID = "";
    public long upgradeTimestamp;
}
