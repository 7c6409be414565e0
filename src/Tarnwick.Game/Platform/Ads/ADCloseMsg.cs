namespace Tarnwick.Game.Platform.Ads;

/// <summary>
/// How a rewarded ad ended. Listeners react only to their own placement and grant the reward only
/// when <see cref="validity"/> is true.
/// </summary>
public struct ADCloseMsg
{
    public ADPlacementEnum placement;
    public bool validity;
    public bool isSkip;
    public bool hasPlayAD;

    public ADCloseMsg(ADPlacementEnum placement, bool validity, bool isSkip, bool hasPlayAD)
    {
        this.placement = placement;
        this.validity = validity;
        this.isSkip = isSkip;
        this.hasPlayAD = hasPlayAD;
    }
}
