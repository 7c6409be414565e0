/*
 * Turns raw pointer and wheel events into pinch steps for the map page. Listen adds it to the
 * input queue, and Handle then receives the events, keeps the position of each finger that went
 * down in the viewport, and pairs two of them through Track. Moved measures the pair, Stop lets it
 * go, and Report publishes each change through StateUpdated. Listeners read State, Focus and
 * ScaleMultiplier from the object itself, so these are set before the event fires.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Map.Screens;

/// <summary>
/// The map page's pinch, read straight from the input queue ahead of the UI: the page is a UI panel,
/// and the UI keeps its touches from the world's gesture recognisers. Two fingers inside the viewport
/// pinch; the mouse wheel over it pinches by one step per notch. It only watches the pointers, so the
/// page's own drag and the markers' taps still get them.
/// </summary>
public sealed class MapPinchInput : IInputConsumer
{
    const float ThresholdUnits = 10f;
    const float WheelStepScale = 1.1f;

    readonly RectTransform viewport;
    readonly Dictionary<int, Vector2> fingers = new();
    /// <summary>
    /// -1 means no pair is tracked; real ids start at 0, since Handle ignores negative ones.
    /// </summary>
    int fingerA = -1, fingerB = -1;
    float startDistance, lastDistance;
    bool listening;

    public MapPinchInput(RectTransform viewport) => this.viewport = viewport;

    public int InputOrder => -10;
    public GestureState State { get; private set; } = GestureState.Ended;
    public Vector2 Focus { get; private set; }
    public float ScaleMultiplier { get; private set; } = 1;
    public bool IsListening => listening;
    public bool IsActive => State is GestureState.Began or GestureState.Executing;

    public event Action<MapPinchInput>? StateUpdated;

    public void Listen(bool on)
    {
        if (on == listening) return;
        listening = on;
        var input = Runtime.Current.Input;
        if (on) input.AddConsumer(this);
        else
        {
            // Stop comes last, so a pinch under way still reports its end to subscribers after
            // listening is off.
            input.RemoveConsumer(this);
            fingers.Clear();
            Stop();
        }
    }

    public void Handle(in InputEvent e, ref bool consumed)
    {
        switch (e.Kind)
        {
            case InputEventKind.PointerDown when e.PointerId >= 0:
                if (!viewport.SceneObject.ActiveInHierarchy || !viewport.ContainsCanvasPoint(e.Position)) return;
                fingers[e.PointerId] = e.Position;
                if (fingerA < 0 && fingers.Count >= 2) Track();
                break;
            case InputEventKind.PointerMove when e.PointerId >= 0:
                if (!fingers.ContainsKey(e.PointerId)) return;
                fingers[e.PointerId] = e.Position;
                if (e.PointerId == fingerA || e.PointerId == fingerB) Moved();
                break;
            case InputEventKind.PointerUp when e.PointerId >= 0:
                if (!fingers.Remove(e.PointerId)) return;
                // Losing either finger ends the pinch, even if a third is down; a new pair is
                // chosen only at the next touch.
                if (e.PointerId == fingerA || e.PointerId == fingerB) Stop();
                break;
            case InputEventKind.Wheel:
                if (e.WheelDelta == 0 || float.IsNaN(e.WheelDelta) || IsActive) return;
                if (!viewport.SceneObject.ActiveInHierarchy || !viewport.ContainsCanvasPoint(e.Position)) return;
                consumed = true;
                Focus = e.Position;
                Report(GestureState.Began, 1);
                // One wheel event is a whole gesture. A delta of 1 gives 1.1 and -1 about 0.909,
                // so opposite notches cancel out.
                Report(GestureState.Executing, MathF.Pow(WheelStepScale, e.WheelDelta));
                Report(GestureState.Ended, 1);
                break;
        }
    }

    void Track()
    {
        using var ids = fingers.Keys.GetEnumerator();
        ids.MoveNext();
        fingerA = ids.Current;
        ids.MoveNext();
        fingerB = ids.Current;
        startDistance = lastDistance = Vector2.Distance(fingers[fingerA], fingers[fingerB]);
        Focus = (fingers[fingerA] + fingers[fingerB]) * 0.5f;
        State = GestureState.Possible;
    }

    void Moved()
    {
        var a = fingers[fingerA];
        var b = fingers[fingerB];
        var distance = Vector2.Distance(a, b);
        Focus = (a + b) * 0.5f;
        if (!IsActive)
        {
            // A change of up to 10 units is ignored. As lastDistance stays put meanwhile, the
            // first step covers it all: from 200 to 212 gives 1.06.
            if (MathF.Abs(distance - startDistance) <= ThresholdUnits) return;
            Report(GestureState.Began, 1);
        }
        // Fingers that almost touch give a step of 1, which avoids dividing by zero.
        var step = lastDistance > 1e-3f ? distance / lastDistance : 1;
        lastDistance = distance;
        Report(GestureState.Executing, step);
    }

    void Stop()
    {
        // Read before the state changes, because a pair that never passed the threshold must end
        // without an event.
        var was = IsActive;
        fingerA = fingerB = -1;
        if (was) Report(GestureState.Ended, 1);
        else State = GestureState.Ended;
    }

    void Report(GestureState state, float multiplier)
    {
        State = state;
        ScaleMultiplier = multiplier;
        StateUpdated?.Invoke(this);
    }
}
