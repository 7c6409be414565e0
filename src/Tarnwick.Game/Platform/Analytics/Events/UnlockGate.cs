namespace Tarnwick.Game.Platform.Analytics.Events;

/// <summary>A booth was unlocked.</summary>
public struct UnlockGate
{
    public string mapID;
    public int mapIndex;
    public int no;
}
