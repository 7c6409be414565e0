using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Framework.UI.Widgets;

/// <summary>Relays the pointer events of any object to plain callbacks that take the object.</summary>
public sealed class EventTriggerListener : Component, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public delegate void VoidDelegate(SceneObject go);

    public VoidDelegate? onClick;
    public VoidDelegate? onDown;
    public VoidDelegate? onEnter;
    public VoidDelegate? onExit;
    public VoidDelegate? onUp;

    /// <summary>The object's listener, added first when it has none.</summary>
    public static EventTriggerListener Get(SceneObject go) => go.GetOrAddComponent<EventTriggerListener>();

    public void OnPointerClick(PointerEventData data) => onClick?.Invoke(SceneObject);
    public void OnPointerDown(PointerEventData data) => onDown?.Invoke(SceneObject);
    public void OnPointerUp(PointerEventData data) => onUp?.Invoke(SceneObject);
    public void OnPointerEnter(PointerEventData data) => onEnter?.Invoke(SceneObject);
    public void OnPointerExit(PointerEventData data) => onExit?.Invoke(SceneObject);
}
