using System.Numerics;

namespace Tarnwick.Engine.Input;

/// <summary>
/// Fingers dragging across the screen. While they rest below the threshold it reports Possible on
/// every move and every frame (a resting finger holds a gliding camera); past the threshold Began,
/// then Executing on each move, and Ended when the last finger lifts (Failed if it never began).
/// The focus follows the centre of the fingers without jumping when one is added or lifted.
/// </summary>
public sealed class PanGestureRecognizer : GestureRecognizer
{
    bool tracking;
    Vector2 lastCentre;

    /// <summary>Distance in design units the focus must travel before the pan begins.</summary>
    public float ThresholdUnits { get; set; } = 16f;

    public int MinimumTouches { get; set; } = 1;

    /// <summary>How far the focus moved in the last report.</summary>
    public Vector2 Delta { get; private set; }

    internal override void TouchBegan(IReadOnlyList<GestureTouch> touches, in GestureTouch touch, double now)
    {
        var centre = Centre(touches);
        if (tracking)
        {
            lastCentre = centre;
            return;
        }
        if (touches.Count < Math.Max(1, MinimumTouches)) return;
        tracking = true;
        lastCentre = centre;
        StartFocus = Focus = centre;
        Delta = Vector2.Zero;
        Report(GestureState.Possible);
    }

    internal override void TouchMoved(IReadOnlyList<GestureTouch> touches, in GestureTouch touch, double now)
    {
        if (!tracking) return;
        var centre = Centre(touches);
        Delta = centre - lastCentre;
        lastCentre = centre;
        Focus += Delta;
        if (IsActive) Report(GestureState.Executing);
        else Report((Focus - StartFocus).Length() > ThresholdUnits ? GestureState.Began : GestureState.Possible);
    }

    internal override void TouchEnded(IReadOnlyList<GestureTouch> touches, in GestureTouch touch, double now)
    {
        if (!tracking) return;
        if (touches.Count >= Math.Max(1, MinimumTouches))
        {
            lastCentre = Centre(touches);
            return;
        }
        tracking = false;
        Delta = Vector2.Zero;
        Report(IsActive ? GestureState.Ended : GestureState.Failed);
    }

    internal override void Tick(IReadOnlyList<GestureTouch> touches, double now)
    {
        if (tracking && State == GestureState.Possible)
        {
            Delta = Vector2.Zero;
            Report(GestureState.Possible);
        }
    }

    private protected override void Reset()
    {
        tracking = false;
        Delta = Vector2.Zero;
    }
}
