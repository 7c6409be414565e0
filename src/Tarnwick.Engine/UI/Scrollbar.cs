/*
 * Keeps a value and a handle size, both held to 0..1, and places the handle along its track from
 * them. Dragging turns the pointer's place into a value through the same Set as code does, so the
 * event is raised only on a real change. A listener can answer with SetValueWithoutNotify to avoid
 * an echo.
 */
using System.Numerics;

namespace Tarnwick.Engine.UI;

/// <summary>A bar whose handle shows (and, when dragged, sets) how far a scroll view is scrolled.</summary>
public sealed class Scrollbar : Selectable, IBeginDragHandler, IDragHandler
{
    float value;
    float size = 0.2f;

    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>The handle, a child of the bar's track.</summary>
    public RectTransform? HandleRect { get; set; }
    public bool Vertical { get; set; } = true;

    public float Value { get => value; set => Set(value, true); }

    /// <summary>The handle's share of the track, 0..1.</summary>
    public float Size
    {
        get => size;
        set { size = Math.Clamp(value, 0, 1); UpdateVisuals(); }
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    void Set(float v, bool notify)
    {
        v = Math.Clamp(v, 0, 1);
        var changed = v != value;
        value = v;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(value);
    }

    void UpdateVisuals()
    {
        if (HandleRect == null) return;
        // The handle travels only the track it does not cover: with size 0.2, value 0.5 spans
        // 0.4..0.6 and value 1 ends exactly at 1.
        var start = (1 - size) * value;
        var min = Vertical ? new Vector2(0, start) : new Vector2(start, 0);
        var max = Vertical ? new Vector2(1, start + size) : new Vector2(start + size, 1);
        HandleRect.Set(min, max, HandleRect.Pivot, Vector2.Zero, Vector2.Zero);
    }

    public void OnBeginDrag(PointerEventData data) { }

    public void OnDrag(PointerEventData data)
    {
        if (!IsInteractable() || Transform is not RectTransform track || !track.TryCanvasToLocal(data.Position, out var local)) return;
        var r = track.Rect;
        var t = Vertical ? (local.Y - r.Y) / Math.Max(1, r.Height) : (local.X - r.X) / Math.Max(1, r.Width);
        var room = 1 - size;
        // Undoes UpdateVisuals with the handle centred on the pointer. A handle that fills the
        // track has no room to travel, which would mean dividing by zero.
        Value = room <= 0 ? 0 : (t - size * 0.5f) / room;
    }
}
