namespace Tarnwick.Game.Platform.Analytics.Events;

/// <summary>A ceil item reached a new level.</summary>
public struct UpgradeCeilEvent
{
    /// <summary>Ceil id.</summary>
    public string ceil;
    public int level;
}
