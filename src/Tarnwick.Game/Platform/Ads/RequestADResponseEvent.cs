namespace Tarnwick.Game.Platform.Ads;

/// <summary>The answer of an ad network to an ad request, for analytics.</summary>
public struct RequestADResponseEvent
{
    public ADPlacementEnum adPlacement;
    public string adResultCode;
    public string result;
}
