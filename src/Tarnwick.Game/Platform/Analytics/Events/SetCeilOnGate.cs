namespace Tarnwick.Game.Platform.Analytics.Events;

/// <summary>A ceil item was put into a booth.</summary>
public struct SetCeilOnGate
{
    public string mapID;
    public int no;
    public string ceilID;
}
