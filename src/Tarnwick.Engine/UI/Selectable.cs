using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.UI;

/// <summary>
/// The base of controls: interactable or not (also through the canvas groups above), and a visual
/// that follows normal, highlighted, pressed and disabled.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    bool interactable = true;
    bool pointerDown;
    bool pointerInside;
    SelectionState? applied;
    ISelectableVisual? visual;

    public bool Interactable
    {
        get => interactable;
        set { if (interactable != value) { interactable = value; RefreshVisual(); } }
    }

    /// <summary>The graphic the default visual tints; usually the control's background.</summary>
    public Graphic? TargetGraphic { get; set; }

    public ISelectableVisual? Visual
    {
        get => visual;
        set { visual = value; applied = null; RefreshVisual(true); }
    }

    /// <summary>Interactable itself, and not locked by a canvas group above.</summary>
    public bool IsInteractable() => interactable && IsAwake && CanvasGroup.AllowsInteraction(SceneObject);

    public SelectionState CurrentState =>
        !IsInteractable() ? SelectionState.Disabled
        : pointerDown && pointerInside ? SelectionState.Pressed
        : pointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    public bool IsPressed => pointerDown && pointerInside && IsInteractable();

    /// <summary>Re-applies the visual if the state changed.</summary>
    public void RefreshVisual(bool instant = false)
    {
        if (!IsAwake) return;
        var s = CurrentState;
        if (applied == s) return;
        applied = s;
        visual?.Apply(this, s, instant);
        UiSystem.MarkChanged();
    }

    internal static void RefreshAllUnder(SceneObject root)
    {
        foreach (var s in root.GetComponentsInChildren<Selectable>(includeInactive: true)) s.RefreshVisual();
    }

    protected override void Awake()
    {
        TargetGraphic ??= GetComponent<Graphic>();
        visual ??= new ColorTintVisual();
    }

    protected override void OnEnable() => RefreshVisual(true);

    protected override void OnDisable()
    {
        pointerDown = false;
        pointerInside = false;
        RefreshVisual(true);
    }

    public virtual void OnPointerDown(PointerEventData data)
    {
        pointerDown = true;
        pointerInside = true;
        RefreshVisual();
    }

    public virtual void OnPointerUp(PointerEventData data)
    {
        pointerDown = false;
        RefreshVisual();
    }

    public virtual void OnPointerEnter(PointerEventData data)
    {
        pointerInside = true;
        RefreshVisual();
    }

    public virtual void OnPointerExit(PointerEventData data)
    {
        pointerInside = false;
        RefreshVisual();
    }
}
