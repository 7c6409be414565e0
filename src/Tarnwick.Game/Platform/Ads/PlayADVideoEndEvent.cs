namespace Tarnwick.Game.Platform.Ads;

/// <summary>An ad video came to its end, for analytics.</summary>
public struct PlayADVideoEndEvent
{
    public ADPlacementEnum adPlacement;
    public string result;
}
