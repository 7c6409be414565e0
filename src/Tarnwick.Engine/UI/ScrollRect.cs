/*
 * Moves a content rectangle under a viewport and reports its place as a 0..1 position. Drag events
 * only place the content; LateUpdate then measures the fling speed, runs the inertia or spring
 * once the drag has ended, and raises the change event. The wheel and the normalised setters move
 * the content at once, zero the velocity and notify by themselves. They all work from viewBounds
 * and contentBounds, which UpdateBounds must refresh before CalculateOffset or a normalised
 * position is worked out.
 */
using System.Numerics;
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.UI;

public enum MovementType { Unrestricted, Elastic, Clamped }

/// <summary>
/// A viewport onto a larger content rectangle, dragged on one or two axes, with inertia after a fling,
/// an elastic pull at the ends and wheel scrolling. Normalised positions run 0 (left, bottom) to 1
/// (right, top). The content must be a child of the viewport.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, ILateUpdate
{
    RectTransform? viewport;
    /// <summary>
    /// The press point in viewport space and the content's anchored position, both fixed by
    /// OnBeginDrag. OnDrag measures from these and not from the previous event, so errors do not
    /// add up during a long drag.
    /// </summary>
    Vector2 pointerStart;
    Vector2 contentStart;
    Vector2 velocity;
    bool dragging;
    /// <summary>
    /// State at the last change NotifyIfMoved saw. LateUpdate also measures the drag speed from
    /// prevPosition.
    /// </summary>
    Vector2 prevPosition;
    Rect prevViewBounds, prevContentBounds;
    /// <summary>
    /// Both are in the viewport's local space and only as fresh as the last UpdateBounds.
    /// </summary>
    Rect viewBounds, contentBounds;
    bool hasPrev;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; the scroll view's own rectangle when not set.</summary>
    public RectTransform Viewport { get => viewport ?? (RectTransform)Transform; set => viewport = value; }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the content takes to spring back from past an end.</summary>
    public float Elasticity { get; set; } = 0.1f;
    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the fling speed left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Design units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 120;

    public Vector2 Velocity { get => velocity; set => velocity = value; }
    public bool IsDragging => dragging;

    public UiEvent<Vector2> OnValueChanged { get; } = new();

    public void StopMovement() => velocity = Vector2.Zero;

    // ---- bounds -------------------------------------------------------------------------------

    void UpdateBounds()
    {
        var vp = Viewport;
        viewBounds = vp.Rect;
        if (Content == null) { contentBounds = viewBounds; return; }
        // The content's corners in viewport space, through the 2D maps.
        var r = Content.Rect;
        var m = Content.LocalToCanvas;
        // A viewport scaled to zero has no inverse. The content then counts as exactly filling the
        // view, so no correction is asked for and the normalised position is 0.
        if (!Matrix3x2.Invert(vp.LocalToCanvas, out var inv)) { contentBounds = viewBounds; return; }
        var toView = m * inv;
        // Two opposite corners give the whole box as long as the content is not rotated or skewed
        // against the viewport. Min and Max put them back in order when a negative scale swaps
        // them.
        var a = Vector2.Transform(r.Min, toView);
        var c = Vector2.Transform(r.Max, toView);
        var min = Vector2.Min(a, c);
        var max = Vector2.Max(a, c);
        var size = max - min;
        var center = (min + max) * 0.5f;
        var pivot = Content.Pivot;
        // Content smaller than the view behaves as if it filled it, anchored at its pivot.
        if (size.X < viewBounds.Width)
        {
            // With a view 400 wide, content at 0..100 and pivot 0, the centre moves from 50 by 300
            // * 0.5 to 200. The widened box is 0..400, so the left edge stays where it was.
            center.X -= (viewBounds.Width - size.X) * (pivot.X - 0.5f);
            size.X = viewBounds.Width;
        }
        if (size.Y < viewBounds.Height)
        {
            center.Y -= (viewBounds.Height - size.Y) * (pivot.Y - 0.5f);
            size.Y = viewBounds.Height;
        }
        contentBounds = new Rect(center.X - size.X * 0.5f, center.Y - size.Y * 0.5f, size.X, size.Y);
    }

    /// <summary>
    /// Returns the shift that closes any gap between the view's edges and the content after a move
    /// by delta. With the view at 0..100 and the content at -250..50, the right side gaps by 50, so
    /// X is 50. Delta is in anchored units but is added to viewport-space bounds, which relies on
    /// the content being the viewport's child.
    /// </summary>
    Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == MovementType.Unrestricted) return offset;
        var min = contentBounds.Min + delta;
        var max = contentBounds.Max + delta;
        if (Horizontal)
        {
            var maxOffset = viewBounds.XMax - max.X;
            var minOffset = viewBounds.X - min.X;
            if (maxOffset > 0.001f) offset.X = maxOffset;
            else if (minOffset < -0.001f) offset.X = minOffset;
        }
        if (Vertical)
        {
            var maxOffset = viewBounds.YMax - max.Y;
            var minOffset = viewBounds.Y - min.Y;
            if (maxOffset > 0.001f) offset.Y = maxOffset;
            else if (minOffset < -0.001f) offset.Y = minOffset;
        }
        return offset;
    }

    /// <summary>
    /// Turns a pull past an end into a smaller visible one that nears viewSize but does not reach
    /// it. A pull of 100 in a view of 400 gives (1 - 1 / 1.1375) * 400, about 48.
    /// </summary>
    static float RubberDelta(float overStretching, float viewSize) =>
        (1 - 1 / (Math.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * Math.Sign(overStretching);

    /// <summary>
    /// Keeps the current coordinate on a switched-off axis, so callers may pass both. Bounds are
    /// refreshed after a move because NotifyIfMoved compares them next.
    /// </summary>
    void SetContentAnchoredPosition(Vector2 position)
    {
        if (Content == null) return;
        var current = Content.AnchoredPosition;
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        if (position == current) return;
        Content.AnchoredPosition = position;
        UpdateBounds();
    }

    // ---- dragging -----------------------------------------------------------------------------

    public void OnBeginDrag(PointerEventData data)
    {
        if (!IsActiveAndEnabled || Content == null) return;
        UpdateBounds();
        // From where the finger went down, so the content stays under it once the drag is recognised.
        if (!Viewport.TryCanvasToLocal(data.PressPosition, out pointerStart)) return;
        contentStart = Content.AnchoredPosition;
        dragging = true;
    }

    public void OnDrag(PointerEventData data)
    {
        if (!dragging || Content == null) return;
        if (!Viewport.TryCanvasToLocal(data.Position, out var local)) return;
        UpdateBounds();
        var position = contentStart + (local - pointerStart);
        // The bounds describe the content where it is now, so only the difference to the wanted
        // position is passed.
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            // Adding the offset has put the content exactly at the end; this lets it past again by
            // the damped amount.
            if (offset.X != 0) position.X -= RubberDelta(offset.X, viewBounds.Width);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, viewBounds.Height);
        }
        SetContentAnchoredPosition(position);
    }

    public void OnEndDrag(PointerEventData data) => dragging = false;

    /// <summary>
    /// With both axes on, the wheel moves only the vertical one.
    /// </summary>
    public void OnScroll(PointerEventData data)
    {
        if (!IsActiveAndEnabled || Content == null) return;
        UpdateBounds();
        var delta = data.ScrollDelta * ScrollSensitivity;
        var position = Content.AnchoredPosition;
        // Rolling the wheel away from the player shows what is above (or, on a sideways list, to the left).
        if (Vertical) position.Y -= delta;
        else if (Horizontal) position.X += delta;
        // Wheel movement stops at the ends even when the type is Elastic, so no spring back
        // follows.
        if (MovementType != MovementType.Unrestricted) position += CalculateOffset(position - Content.AnchoredPosition);
        velocity = Vector2.Zero;
        SetContentAnchoredPosition(position);
        NotifyIfMoved();
    }

    // ---- per frame ----------------------------------------------------------------------------

    public void LateUpdate()
    {
        if (Content == null) return;
        var dt = Tarnwick.Engine.Timing.Time.UnscaledDeltaTime;
        UpdateBounds();
        var offset = CalculateOffset(Vector2.Zero);
        // A non-zero offset alone is enough to start, so content left past an end by a resize or a
        // released drag returns without any velocity.
        if (!dragging && (offset != Vector2.Zero || velocity != Vector2.Zero) && dt > 0)
        {
            var position = Content.AnchoredPosition;
            for (var axis = 0; axis < 2; axis++)
            {
                var off = axis == 0 ? offset.X : offset.Y;
                var v = axis == 0 ? velocity.X : velocity.Y;
                var p = axis == 0 ? position.X : position.Y;
                if (MovementType == MovementType.Elastic && off != 0)
                {
                    var target = p + off;
                    p = MathUtil.SmoothDamp(p, target, ref v, Elasticity, dt);
                    // Small speeds and distances are cut to zero; the spring would otherwise creep
                    // towards its target for many frames.
                    if (Math.Abs(v) < 1) v = 0;
                    if (Math.Abs(target - p) < 0.5f) { p = target; v = 0; }
                }
                else if (Inertia)
                {
                    // The power makes the decay independent of frame rate: at 0.135, a speed of
                    // 1000 falls to 135 after one second, however many frames that took.
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (Math.Abs(v) < 1) v = 0;
                    p += v * dt;
                }
                else v = 0;
                if (axis == 0) { position.X = p; velocity.X = v; }
                else { position.Y = p; velocity.Y = v; }
            }
            if (MovementType == MovementType.Clamped)
            {
                // Corrected before the position is written, so Clamped content is not shown past
                // an end in between.
                offset = CalculateOffset(position - Content.AnchoredPosition);
                position += offset;
            }
            SetContentAnchoredPosition(position);
        }
        if (dragging && Inertia && dt > 0)
        {
            // NotifyIfMoved runs after this, so prevPosition still holds the place from before
            // this frame's drag.
            var newVelocity = (Content.AnchoredPosition - prevPosition) / dt;
            // Blends in a share of the new speed, 20% at dt 0.02 and all of it from 0.1 up. One
            // uneven frame does not decide the fling, and holding still before release lets the
            // speed fade.
            velocity = Vector2.Lerp(velocity, newVelocity, Math.Min(1, dt * 10));
        }
        NotifyIfMoved();
    }

    void NotifyIfMoved()
    {
        if (Content == null) return;
        var pos = Content.AnchoredPosition;
        // Bounds are compared too, so resizing the content or the view raises the event even when
        // the position stays. The first call gets through because hasPrev is false.
        if (hasPrev && pos == prevPosition && viewBounds == prevViewBounds && contentBounds == prevContentBounds) return;
        // The snapshot is stored before the event is raised, so a handler that moves the content
        // re-enters against current values.
        hasPrev = true;
        prevPosition = pos;
        prevViewBounds = viewBounds;
        prevContentBounds = contentBounds;
        OnValueChanged.Invoke(NormalizedPosition);
    }

    // ---- normalised position ------------------------------------------------------------------

    public Vector2 NormalizedPosition
    {
        get => new(GetNormalizedPosition(0), GetNormalizedPosition(1));
        set { SetNormalizedPosition(value.X, 0); SetNormalizedPosition(value.Y, 1); }
    }

    public float VerticalNormalizedPosition { get => GetNormalizedPosition(1); set => SetNormalizedPosition(value, 1); }

    float GetNormalizedPosition(int axis)
    {
        UpdateBounds();
        var viewMin = axis == 0 ? viewBounds.X : viewBounds.Y;
        var contentMin = axis == 0 ? contentBounds.X : contentBounds.Y;
        var hidden = axis == 0 ? contentBounds.Width - viewBounds.Width : contentBounds.Height - viewBounds.Height;
        // Nothing is hidden, so dividing would fail or blow up; the answer is one end or the
        // other.
        if (hidden <= 0.001f) return viewMin > contentMin + 0.001f ? 1 : 0;
        // With the view at 0..100 and the content at -50..250, 50 of 200 hidden units lie before
        // the view, giving 0.25. The result is not clamped and leaves 0..1 while the content is
        // past an end.
        return (viewMin - contentMin) / hidden;
    }

    void SetNormalizedPosition(float value, int axis)
    {
        if (Content == null) return;
        UpdateBounds();
        var viewMin = axis == 0 ? viewBounds.X : viewBounds.Y;
        var contentMin = axis == 0 ? contentBounds.X : contentBounds.Y;
        var hidden = axis == 0 ? contentBounds.Width - viewBounds.Width : contentBounds.Height - viewBounds.Height;
        // The inverse of the getter: 0.25 of 200 hidden units puts the content's low edge 50 below
        // the view's. Horizontal and Vertical are not consulted here.
        var target = viewMin - value * hidden;
        var pos = Content.AnchoredPosition;
        var delta = target - contentMin;
        // Also ends the exchange when a listener writes back the position it was just given.
        if (Math.Abs(delta) < 0.001f) return;
        if (axis == 0) pos.X += delta;
        else pos.Y += delta;
        Content.AnchoredPosition = pos;
        velocity = Vector2.Zero;
        UpdateBounds();
        NotifyIfMoved();
    }
}
