namespace Tarnwick.Game.Platform.Analytics.Events;

/// <summary>A hero reached a new level.</summary>
public struct UpgradeHeroEvent
{
    /// <summary>Hero id.</summary>
    public string hero;
    public int level;
}
