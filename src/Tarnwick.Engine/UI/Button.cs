namespace Tarnwick.Engine.UI;

/// <summary>Raises <see cref="OnClick"/> when tapped (down and up on it, without a drag) while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData data)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        OnClick.Invoke();
    }

    /// <summary>Clicks from code (tutorial steps, tools), with the same interactable check as a tap.</summary>
    public bool Press()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return false;
        OnClick.Invoke();
        return true;
    }
}
