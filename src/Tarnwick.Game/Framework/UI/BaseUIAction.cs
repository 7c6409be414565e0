namespace Tarnwick.Game.Framework.UI;

/// <summary>Base of the show/hide animations: the two completion events and their triggers.</summary>
public abstract class BaseUIAction : SceneComponentBase, IUIAction
{
    public event Action? onShowActionCompleteEvent;
    public event Action? onHideActionCompleteEvent;

    public abstract void ShowAction();
    public abstract void HideAction();

    protected void TriggerShowCompleteHandle() => onShowActionCompleteEvent?.Invoke();
    protected void TriggerHideCompleteHandle() => onHideActionCompleteEvent?.Invoke();
}
