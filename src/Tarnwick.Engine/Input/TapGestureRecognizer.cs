namespace Tarnwick.Engine.Input;

/// <summary>
/// One finger down and up again, close to where it went down and soon enough. Reports Possible on
/// the press, then Ended for a tap or Failed when the finger strayed, stayed or was joined by another.
/// </summary>
public sealed class TapGestureRecognizer : GestureRecognizer
{
    bool tracking;
    int finger;
    double downTime;

    /// <summary>How far the finger may wander, in design units.</summary>
    public float ThresholdUnits { get; set; } = 35f;

    /// <summary>The longest press that still counts; <see cref="float.MaxValue"/> takes presses of any length.</summary>
    public float ThresholdSeconds { get; set; } = 0.5f;

    internal override void TouchBegan(IReadOnlyList<GestureTouch> touches, in GestureTouch touch, double now)
    {
        if (tracking)
        {
            Fail();
            return;
        }
        if (touches.Count != 1) return;
        tracking = true;
        finger = touch.Id;
        downTime = now;
        StartFocus = Focus = touch.Position;
        Report(GestureState.Possible);
    }

    internal override void TouchMoved(IReadOnlyList<GestureTouch> touches, in GestureTouch touch, double now)
    {
        if (!tracking || touch.Id != finger) return;
        Focus = touch.Position;
        if ((Focus - StartFocus).Length() > ThresholdUnits) Fail();
    }

    internal override void TouchEnded(IReadOnlyList<GestureTouch> touches, in GestureTouch touch, double now)
    {
        if (!tracking || touch.Id != finger) return;
        tracking = false;
        Focus = touch.Position;
        var ok = (Focus - StartFocus).Length() <= ThresholdUnits && now - downTime <= ThresholdSeconds;
        Report(ok ? GestureState.Ended : GestureState.Failed);
    }

    internal override void Tick(IReadOnlyList<GestureTouch> touches, double now)
    {
        if (tracking && now - downTime > ThresholdSeconds) Fail();
    }

    void Fail()
    {
        tracking = false;
        Report(GestureState.Failed);
    }

    private protected override void Reset() => tracking = false;
}
