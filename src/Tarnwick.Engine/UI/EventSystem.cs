/*
 * Routes pointer, wheel, key and text events to handlers found by raycasting and then walking up
 * the parents, and reports through consumed whether the UI took the event. Down records in a
 * per-pointer PointerEventData which objects were pressed, can be clicked and can be dragged; Move
 * and Up act on that record, so the objects chosen at the press keep the gesture wherever the
 * pointer goes. Key and text events skip the raycast and go to the one focused handler. Handler
 * exceptions are logged and not passed on.
 */
using System.Numerics;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.UI;

/// <summary>
/// Turns the frame's input events into pointer callbacks on UI objects. A press that lands on a raycast
/// target is the UI's: it and the pointer's later moves and release are consumed, so the world's
/// gestures never see them. Keys and text go to the focused control.
/// </summary>
public sealed class EventSystem
{
    readonly UiSystem ui;
    readonly Dictionary<int, PointerEventData> pointers = new();
    /// <summary>
    /// Scratch list shared by all pointers: UpdateHover refills it with the target and its parents,
    /// deepest first.
    /// </summary>
    readonly List<SceneObject> chain = new();
    IFocusHandler? focused;

    internal EventSystem(UiSystem ui) { this.ui = ui; }

    /// <summary>How far a press must travel, in design units, before it becomes a drag instead of a tap.</summary>
    public float DragThreshold { get; set; } = 20;

    public IFocusHandler? Focused => focused;

    /// <summary>Whether the pointer is over a raycast target now.</summary>
    public bool IsPointerOverUi(Vector2 canvasPoint) => ui.Raycast(canvasPoint) != null;

    public void SetFocus(IFocusHandler? handler)
    {
        if (ReferenceEquals(focused, handler)) return;
        // The field changes before either callback runs, so OnBlur already sees the new handler in
        // Focused, and setting that same handler again from a callback returns at once.
        var old = focused;
        focused = handler;
        if (old != null) Guard(() => old.OnBlur(), "blur");
        if (handler != null) Guard(() => handler.OnFocus(), "focus");
    }

    PointerEventData Pointer(int id)
    {
        if (!pointers.TryGetValue(id, out var p))
        {
            p = new PointerEventData(id);
            pointers[id] = p;
        }
        return p;
    }

    internal void Handle(in InputEvent e, ref bool consumed)
    {
        switch (e.Kind)
        {
            case InputEventKind.PointerDown: Down(e.PointerId, e.Position, ref consumed); break;
            case InputEventKind.PointerMove: Move(e.PointerId, e.Position, ref consumed); break;
            case InputEventKind.PointerUp: Up(e.PointerId, e.Position, ref consumed); break;
            case InputEventKind.Wheel: Wheel(e.Position, e.WheelDelta, ref consumed); break;
            case InputEventKind.KeyDown:
                // A key is consumed only if OnKey answers true or throws; text and composition are
                // consumed whatever the handler does with them.
                if (focused is IKeyboardHandler k && IsLive(focused)) consumed = GuardKey(k, e.Key);
                break;
            case InputEventKind.Text:
                if (focused is IKeyboardHandler t && IsLive(focused)) { var s = e.Text ?? ""; Guard(() => t.OnTextInput(s), "text"); consumed = true; }
                break;
            case InputEventKind.Composition:
                if (focused is IKeyboardHandler c && IsLive(focused)) { var s = e.Text ?? ""; Guard(() => c.OnComposition(s), "composition"); consumed = true; }
                break;
        }
    }

    /// <summary>
    /// A focused component that gets disabled keeps the focus but hears nothing until it is active
    /// again. A handler that is not a component always counts as live.
    /// </summary>
    static bool IsLive(IFocusHandler h) => h is not Component c || c.IsActiveAndEnabled;

    void Down(int id, Vector2 pos, ref bool consumed)
    {
        var p = Pointer(id);
        p.Position = pos;
        p.PressPosition = pos;
        p.Delta = Vector2.Zero;
        p.IsPressed = true;
        p.IsDragging = false;
        var hit = ui.Raycast(pos);
        p.Hit = hit;
        UpdateHover(p, hit?.SceneObject);
        p.PressedOnUi = hit != null;
        p.PointerPress = null;
        p.ClickTarget = null;
        p.PointerDrag = null;
        // A press that misses the UI clears the focus and stays unconsumed. PressedOnUi is then
        // false, which makes Move and Up leave the rest of the gesture alone too.
        if (hit == null)
        {
            SetFocus(null);
            return;
        }
        consumed = true;
        var start = hit.SceneObject;
        // With no focus handler on the hit object or above it this is null, so pressing a plain
        // graphic also takes the focus from the current control.
        var focus = Find<IFocusHandler>(start, out _);
        SetFocus(focus);
        var down = Find<IPointerDownHandler>(start, out var downObj);
        if (down != null) { p.PointerPress = downObj; Guard(() => down.OnPointerDown(p), "pointer down"); }
        Find<IPointerClickHandler>(start, out var clickObj);
        p.ClickTarget = clickObj;
        // Without a down handler the click owner stands in as the pressed object, so that it is
        // still where the search for an up handler starts.
        p.PointerPress ??= clickObj;
        p.EligibleForClick = clickObj != null;
        Find<IDragHandler>(start, out var dragObj);
        p.PointerDrag = dragObj;
    }

    void Move(int id, Vector2 pos, ref bool consumed)
    {
        var p = Pointer(id);
        p.Delta = pos - p.Position;
        p.Position = pos;
        var hit = ui.Raycast(pos);
        p.Hit = hit;
        // Pointer 0 hovers even when it is not pressed; other pointers hover only during a press.
        if (p.IsPressed || id == 0) UpdateHover(p, hit?.SceneObject);
        if (!p.IsPressed || !p.PressedOnUi) return;
        consumed = true;
        if (p.PointerDrag == null) return;
        // Measured straight from the press point, not along the path: with the default of 20, a
        // press at (100, 100) becomes a drag at (112, 116), exactly 20 away. Once begun, the drag
        // goes on even if the pointer returns.
        if (!p.IsDragging && Vector2.Distance(p.PressPosition, pos) >= DragThreshold)
        {
            p.IsDragging = true;
            // A drag is not a tap: whatever was pressed lets go without a click.
            p.EligibleForClick = false;
            // When the pressed object is also the dragged one it stays pressed, and gets its up
            // callback at the release instead.
            if (p.PointerPress != null && !ReferenceEquals(p.PointerPress, p.PointerDrag))
            {
                var up = Find<IPointerUpHandler>(p.PointerPress, out _);
                if (up != null) Guard(() => up.OnPointerUp(p), "pointer up");
                p.PointerPress = null;
            }
            var begin = Find<IBeginDragHandler>(p.PointerDrag, out _);
            if (begin != null) Guard(() => begin.OnBeginDrag(p), "begin drag");
        }
        // Not an else: the move that crosses the threshold sends OnBeginDrag and then OnDrag.
        if (p.IsDragging)
        {
            var drag = Find<IDragHandler>(p.PointerDrag, out _);
            if (drag != null) Guard(() => drag.OnDrag(p), "drag");
        }
    }

    void Up(int id, Vector2 pos, ref bool consumed)
    {
        var p = Pointer(id);
        p.Delta = pos - p.Position;
        p.Position = pos;
        if (!p.IsPressed) return;
        p.IsPressed = false;
        if (!p.PressedOnUi) return;
        consumed = true;
        var hit = ui.Raycast(pos);
        p.Hit = hit;
        if (p.PointerPress != null)
        {
            var up = Find<IPointerUpHandler>(p.PointerPress, out _);
            if (up != null) Guard(() => up.OnPointerUp(p), "pointer up");
        }
        if (p.EligibleForClick && p.ClickTarget != null && hit != null)
        {
            // A click needs the release to lead up to the same owner as the press, so pressing a
            // button's label and releasing on its icon still counts. The search runs after
            // OnPointerUp, so a click handler disabled by that callback is no longer found.
            Find<IPointerClickHandler>(hit.SceneObject, out var releasedOn);
            if (ReferenceEquals(releasedOn, p.ClickTarget))
            {
                var click = Find<IPointerClickHandler>(p.ClickTarget, out _);
                if (click != null) Guard(() => click.OnPointerClick(p), "click");
            }
        }
        if (p.IsDragging && p.PointerDrag != null)
        {
            var end = Find<IEndDragHandler>(p.PointerDrag, out _);
            if (end != null) Guard(() => end.OnEndDrag(p), "end drag");
        }
        // Cleared only after the callbacks, which can thus still read the state of the press and
        // drag they are ending.
        p.IsDragging = false;
        p.PressedOnUi = false;
        p.PointerPress = null;
        p.ClickTarget = null;
        p.PointerDrag = null;
        p.EligibleForClick = false;
        // Pointers other than 0 lose their hover when their UI press ends; pointer 0 keeps its
        // own.
        if (id != 0) UpdateHover(p, null);
    }

    void Wheel(Vector2 pos, float delta, ref bool consumed)
    {
        var hit = ui.Raycast(pos);
        if (hit == null) return;
        consumed = true;
        // The wheel has its own record under id -1, so it leaves the position, and thereby the
        // next Delta, of pointer 0 untouched. The event is consumed even when nothing handles the
        // scroll.
        var p = Pointer(-1);
        p.Position = pos;
        p.ScrollDelta = delta;
        p.Hit = hit;
        var handler = Find<IScrollHandler>(hit.SceneObject, out _);
        if (handler != null) Guard(() => handler.OnScroll(p), "scroll");
    }

    /// <summary>
    /// Sends only the difference between the old and new parent chains: moving from one child of a
    /// panel to its sibling exits the first and enters the second, while the panel hears nothing. A
    /// null target exits everything.
    /// </summary>
    void UpdateHover(PointerEventData p, SceneObject? target)
    {
        chain.Clear();
        for (Transform? t = target?.Transform; t != null; t = t.Parent) chain.Add(t.SceneObject);
        var hovered = p.Hovered;
        // Walked from the end so that RemoveAt skips no entry; objects entered last hear their
        // exit first.
        for (var i = hovered.Count - 1; i >= 0; i--)
        {
            var o = hovered[i];
            if (chain.Contains(o)) continue;
            hovered.RemoveAt(i);
            if (o.IsDestroyed) continue;
            SendAll<IPointerExitHandler>(o, p, static (h, d) => h.OnPointerExit(d));
        }
        // The chain runs from the deepest object up, so going backwards enters parents before
        // their children.
        for (var i = chain.Count - 1; i >= 0; i--)
        {
            var o = chain[i];
            if (hovered.Contains(o)) continue;
            hovered.Add(o);
            SendAll<IPointerEnterHandler>(o, p, static (h, d) => h.OnPointerEnter(d));
        }
    }

    static void SendAll<T>(SceneObject o, PointerEventData p, Action<T, PointerEventData> call) where T : class
    {
        var comps = o.Components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is T h && comps[i].IsActiveAndEnabled)
            {
                try { call(h, p); }
                catch (Exception ex) { Diagnostics.Log.Exception(ex, $"UI {typeof(T).Name} on {o.Name}"); }
            }
    }

    /// <summary>The first enabled component of type <typeparamref name="T"/> from <paramref name="start"/> upwards.</summary>
    public static T? Find<T>(SceneObject start, out SceneObject? owner) where T : class
    {
        for (Transform? t = start.Transform; t != null; t = t.Parent)
        {
            var comps = t.SceneObject.Components;
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is T h && comps[i].IsActiveAndEnabled)
                {
                    owner = t.SceneObject;
                    return h;
                }
            }
        }
        owner = null;
        return null;
    }

    static bool GuardKey(IKeyboardHandler k, Key key)
    {
        // A handler that throws counts as having used the key, so the key is not offered on as
        // unconsumed.
        try { return k.OnKey(key); }
        catch (Exception ex) { Diagnostics.Log.Exception(ex, $"UI key {key}"); return true; }
    }

    /// <summary>
    /// Swallowing the exception lets the rest of the event run: after a failing click, Up still
    /// ends the drag and clears the press.
    /// </summary>
    static void Guard(Action a, string what)
    {
        try { a(); }
        catch (Exception ex) { Diagnostics.Log.Exception(ex, $"UI {what}"); }
    }
}
