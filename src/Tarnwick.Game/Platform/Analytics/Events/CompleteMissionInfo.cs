namespace Tarnwick.Game.Platform.Analytics.Events;

/// <summary>A main-line mission was completed.</summary>
public struct CompleteMissionInfo
{
    public string missionID;
    public bool isDouble;
}
