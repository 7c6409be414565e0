namespace Tarnwick.Game.Platform.Ads;

/// <summary>Fired on the whole-app signal bus whenever a screen shows an ad offer.</summary>
public sealed class ShowADEnterEvent
{
    public ADPlacementEnum placement;
}
