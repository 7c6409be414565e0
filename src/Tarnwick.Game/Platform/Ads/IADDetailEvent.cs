namespace Tarnwick.Game.Platform.Ads;

/// <summary>Ad request details a store channel may report for analytics.</summary>
public interface IADDetailEvent
{
    event Action<ADPlacementEnum>? requestADEvent;
    event Action<RequestADResponseEvent>? requestADResponseEvent;
    event Action<ADPlacementEnum>? showADVideoEvent;
    event Action<PlayADVideoEndEvent>? playADVideoEndEvent;
}
