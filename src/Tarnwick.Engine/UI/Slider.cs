/*
 * Holds a number between two limits and draws it as a fill and a handle. Presses and drags become
 * a 0..1 fraction of the track, which NormalizedValue scales to the limits and Set clamps, rounds,
 * draws and announces. Changing a limit or WholeNumbers runs the stored value through Set again,
 * but silently.
 */
using System.Numerics;

namespace Tarnwick.Engine.UI;

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>
/// A value between two limits, set by tapping or dragging along the track. The fill rectangle grows
/// from the start edge, and the handle sits at the value.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IBeginDragHandler
{
    float minValue, maxValue = 1, value;
    bool wholeNumbers;

    public UiEvent<float> OnValueChanged { get; } = new();
    public RectTransform? FillRect { get; set; }
    public RectTransform? HandleRect { get; set; }
    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    /// <summary>
    /// The value may be pulled inside the new limit without OnValueChanged being raised.
    /// </summary>
    public float MinValue { get => minValue; set { minValue = value; Set(this.value, false); } }
    public float MaxValue { get => maxValue; set { maxValue = value; Set(this.value, false); } }
    public bool WholeNumbers { get => wholeNumbers; set { wholeNumbers = value; Set(this.value, false); } }

    public float Value { get => value; set => Set(value, true); }

    public float NormalizedValue
    {
        // Equal limits would divide by zero, so the slider then reads as being at its start.
        get => Math.Abs(maxValue - minValue) < 1e-6f ? 0 : (value - minValue) / (maxValue - minValue);
        set => Value = minValue + (maxValue - minValue) * value;
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    void Set(float v, bool notify)
    {
        // Limits may be given in either order; Math.Clamp throws when its minimum exceeds its
        // maximum, so they are sorted first. With limits 10 and 0, a value of 7.5 still reads as
        // 0.25 along the track.
        var clamped = Math.Clamp(v, Math.Min(minValue, maxValue), Math.Max(minValue, maxValue));
        if (wholeNumbers) clamped = MathF.Round(clamped);
        var changed = clamped != value;
        value = clamped;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(value);
    }

    bool Vertical => Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
    bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    void UpdateVisuals()
    {
        var t = NormalizedValue;
        var axis = Vertical ? 1 : 0;
        if (FillRect != null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            // A reversed fill grows from the far edge: at t 0.25 it spans 0.75..1.
            if (Reversed) SetAxis(ref min, axis, 1 - t);
            else SetAxis(ref max, axis, t);
            FillRect.Set(min, max, FillRect.Pivot, Vector2.Zero, Vector2.Zero);
        }
        if (HandleRect != null)
        {
            var at = Reversed ? 1 - t : t;
            var min = new Vector2(0, 0);
            var max = new Vector2(1, 1);
            SetAxis(ref min, axis, at);
            SetAxis(ref max, axis, at);
            // Min and max coincide on the sliding axis, and the handle's own SizeDelta is passed
            // back so that its size setting survives.
            HandleRect.Set(min, max, HandleRect.Pivot, Vector2.Zero, HandleRect.SizeDelta);
        }
        UiSystem.MarkChanged();
    }

    static void SetAxis(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }

    protected override void Awake()
    {
        base.Awake();
        UpdateVisuals();
    }

    void SetFromPointer(Vector2 canvasPoint)
    {
        // Measures against the fill's parent, the area the fill is laid out in, so the value lines
        // up with what is drawn. Without one, the slider's own rectangle serves.
        var track = (FillRect?.Parent ?? Transform) as RectTransform ?? (RectTransform)Transform;
        if (!track.TryCanvasToLocal(canvasPoint, out var local)) return;
        var r = track.Rect;
        var t = Vertical ? (local.Y - r.Y) / Math.Max(1, r.Height) : (local.X - r.X) / Math.Max(1, r.Width);
        t = Math.Clamp(t, 0, 1);
        // Goes through Value, so the event fires if the number changed. On a RightToLeft slider a
        // press at 0.25 gives 0.75.
        NormalizedValue = Reversed ? 1 - t : t;
    }

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        // The base call records the press first; the value then jumps to the pointer without
        // waiting for a drag.
        if (IsInteractable()) SetFromPointer(data.Position);
    }

    public void OnBeginDrag(PointerEventData data) { }

    public void OnDrag(PointerEventData data)
    {
        if (IsInteractable()) SetFromPointer(data.Position);
    }
}
