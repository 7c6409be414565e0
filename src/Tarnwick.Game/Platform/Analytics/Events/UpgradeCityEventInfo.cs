namespace Tarnwick.Game.Platform.Analytics.Events;

/// <summary>A city reached a new level.</summary>
public struct UpgradeCityEventInfo
{
    public string mapID;
    public string cityID;
    public int level;
}
