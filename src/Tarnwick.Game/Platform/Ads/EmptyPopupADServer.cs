using Tarnwick.Game.Data.Config.Shop;

namespace Tarnwick.Game.Platform.Ads;

/// <summary>Popup ads of a build without a store: the type is None, so none is ever shown or finished.</summary>
public sealed class EmptyPopupADServer : IPopupADServer
{
    public PopupADType popupType => PopupADType.None;
    public event Action<ADPlacementEnum>? onPopupADPlayEvent { add { } remove { } }
    public event Action<ADPlacementEnum, BoxReward>? onPopupADFinishedEvent { add { } remove { } }
    public void LoadPopup(ADPlacementEnum placement) { }
    public void ShowPopup(ADPlacementEnum placement) { }
    public void HidePopup(ADPlacementEnum placement) { }
}
