namespace Tarnwick.Game.Platform.Analytics.Events;

/// <summary>A city was put to use.</summary>
public struct UseCity
{
    public string mapID;
    public string cityID;
}
