namespace Tarnwick.Game.Framework.UI;

/// <summary>A view's show and hide animation, a component on the view's own object.</summary>
public interface IUIAction
{
    event Action? onShowActionCompleteEvent;
    event Action? onHideActionCompleteEvent;
    void ShowAction();
    void HideAction();
}
