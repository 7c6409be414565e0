namespace Tarnwick.Game.Platform.Analytics.Events;

/// <summary>A hero was put into a booth.</summary>
public struct SetHeroOnGate
{
    public string mapID;
    public int no;
    public string heroID;
}
