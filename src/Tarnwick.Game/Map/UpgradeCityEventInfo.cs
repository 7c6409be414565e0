namespace Tarnwick.Game.Map;

/// <summary>A city that reached a new level: <c>level</c> is the level it has now.</summary>
public struct UpgradeCityEventInfo
{
    public string mapID;
    public string cityID;
    public int level;

    public UpgradeCityEventInfo(string mapID, string cityID, int level)
    {
        this.mapID = mapID;
        this.cityID = cityID;
        this.level = level;
    }
}
