namespace Tarnwick.Engine.UI;

// The pointer and keyboard callbacks the event system delivers. Each goes to the first object, from the
// one under the pointer upwards, that has an enabled component implementing it.

public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData data); }
public interface IPointerExitHandler { void OnPointerExit(PointerEventData data); }
public interface IPointerDownHandler { void OnPointerDown(PointerEventData data); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData data); }
public interface IPointerClickHandler { void OnPointerClick(PointerEventData data); }
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData data); }
public interface IDragHandler { void OnDrag(PointerEventData data); }
public interface IEndDragHandler { void OnEndDrag(PointerEventData data); }
public interface IScrollHandler { void OnScroll(PointerEventData data); }

/// <summary>A control that can hold the keyboard focus (a text field).</summary>
public interface IFocusHandler
{
    void OnFocus();
    void OnBlur();
}

/// <summary>Keys, committed text and input-method composition for the focused control.</summary>
public interface IKeyboardHandler
{
    /// <summary>Returns whether the key was used; unused keys (Escape) go on to the game.</summary>
    bool OnKey(Engine.Input.Key key);
    void OnTextInput(string text);
    void OnComposition(string text);
}
