using Tarnwick.Game.Data.Config.Shop;

namespace Tarnwick.Game.Platform.Ads;

/// <summary>Popup ads of the store channel.</summary>
public interface IPopupADServer
{
    PopupADType popupType { get; }
    event Action<ADPlacementEnum>? onPopupADPlayEvent;

    /// <summary>A popup ad closed, with the reward the channel grants for it.</summary>
    event Action<ADPlacementEnum, BoxReward>? onPopupADFinishedEvent;

    void LoadPopup(ADPlacementEnum placement);
    void ShowPopup(ADPlacementEnum placement);
    void HidePopup(ADPlacementEnum placement);
}
