namespace Tarnwick.Game.Platform.Ads;

/// <summary>Rewarded ads and banners of the store channel.</summary>
public interface IADServer
{
    event Action<ADPlacementEnum, bool>? onADPlayableEvent;
    event Action<ADCloseMsg>? onADFinishedEvent;
    event Action<ADPlacementEnum>? onADPlayEvent;

    bool hasPlayingAD { get; }

    /// <summary>Request and show details for analytics; nothing when the channel reports none.</summary>
    IADDetailEvent? detailEventHandle { get; }

    void LoadAD(ADPlacementEnum placement);
    void PlayAD(ADPlacementEnum placement);
    void ShowBanner(ADPlacementEnum placement);
    void HideBanner(ADPlacementEnum placement);
    bool GetPlayableByPlacement(ADPlacementEnum placement);
}
