namespace Tarnwick.Game.Platform.Ads;

/// <summary>Popup ads of the store channel.</summary>
public interface IPopupADServer
{
    PopupADType popupType { get; }
    event Action<ADPlacementEnum>? onPopupADPlayEvent;
    void LoadPopup(ADPlacementEnum placement);
    void ShowPopup(ADPlacementEnum placement);
    void HidePopup(ADPlacementEnum placement);
}
