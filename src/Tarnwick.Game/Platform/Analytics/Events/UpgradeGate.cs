namespace Tarnwick.Game.Platform.Analytics.Events;

/// <summary>A booth reached a new level.</summary>
public struct UpgradeGate
{
    public string mapID;
    /// <summary>Booth 1 to 6.</summary>
    public int no;
    public int level;
}
