/*
 * Drives a view's visibility. Show activates the object, runs OnCreated the first time, then
 * OnShow; Hide runs OnHide and finally deactivates the object. With an IUIAction present and
 * shutAnim false, the end waits for the action's event, otherwise it comes in the same call.
 * showPending and hidePending tell which completion is still awaited.
 */
namespace Tarnwick.Game.Framework.UI;

/// <summary>
/// Base of every view. Show and Hide run at once without a UI action on the same object, or
/// through its animation otherwise; a completion that a later Show or Hide superseded is dropped.
/// </summary>
public abstract class BaseUI : SceneComponentBase, IBaseUI
{
    IUIAction? uiAction;
    bool actionFixed;
    bool showPending;
    bool hidePending;

    public event Action<IBaseUI>? onShowCompleteEvent;
    public event Action<IBaseUI>? onHideCompleteEvent;

    /// <summary>The view's show/hide animation, if its object carries one.</summary>
    protected IUIAction? UIAction
    {
        get
        {
            FixUIAction();
            return uiAction;
        }
    }

    public void Show(bool shutAnim)
    {
        SceneObject.SetActive(true);
        // Showing during a running hide drops that hide's completion, which would otherwise switch
        // the object off again.
        hidePending = false;
        if (!hasCreated)
        {
            hasCreated = true;
            FixUIAction();
            OnCreated();
        }
        OnShow(shutAnim);
        var action = UIAction;
        if (action != null && !shutAnim)
        {
            // Set before the call, because an action with nothing to play can raise its event
            // inside ShowAction, and the handler ignores it while the flag is false.
            showPending = true;
            action.ShowAction();
        }
        else
        {
            showPending = false;
            onShowCompleteEvent?.Invoke(this);
        }
    }

    public void Hide(bool shutAnim)
    {
        if (!SceneObject.ActiveSelf) return;
        showPending = false;
        OnHide(shutAnim);
        var action = UIAction;
        if (action == null || shutAnim)
        {
            FinishHide();
            return;
        }
        hidePending = true;
        action.HideAction();
    }

    protected virtual void OnShow(bool shutAnim) { }
    protected virtual void OnHide(bool shutAnim) { }

    protected override void Start()
    {
        base.Start();
        FixUIAction();
    }

    void FixUIAction()
    {
        if (actionFixed) return;
        // Set before the lookup, so the search runs once even if it finds nothing, and the
        // handlers are subscribed a single time.
        actionFixed = true;
        uiAction ??= GetComponent<IUIAction>();
        if (uiAction == null) return;
        uiAction.onShowActionCompleteEvent += OnActionShowComplete;
        uiAction.onHideActionCompleteEvent += OnActionHideComplete;
    }

    void OnActionShowComplete()
    {
        if (!showPending) return;
        showPending = false;
        onShowCompleteEvent?.Invoke(this);
    }

    void OnActionHideComplete()
    {
        if (!hidePending) return;
        FinishHide();
    }

    void FinishHide()
    {
        hidePending = false;
        // Listeners run while the object is still active; deactivation comes after them.
        onHideCompleteEvent?.Invoke(this);
        SceneObject.SetActive(false);
    }
}
