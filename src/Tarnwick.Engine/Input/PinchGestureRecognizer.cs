using System.Numerics;

namespace Tarnwick.Engine.Input;

/// <summary>
/// Two fingers spreading or closing, or one turn of the mouse wheel. <see cref="ScaleMultiplier"/>
/// is the change of this step: above 1 when the fingers spread (zoom in). A wheel step is a whole
/// pinch at once: Began, one Executing, Ended.
/// </summary>
public sealed class PinchGestureRecognizer : GestureRecognizer
{
    bool tracking;
    int fingerA, fingerB;
    float startDistance, lastDistance;

    /// <summary>Change of finger distance, in design units, before the pinch begins.</summary>
    public float ThresholdUnits { get; set; } = 10f;

    /// <summary>Scale of one wheel notch away from the player (zoom in); towards the player divides by it.</summary>
    public float WheelStepScale { get; set; } = 1.1f;

    public float ScaleMultiplier { get; private set; } = 1f;

    internal override void TouchBegan(IReadOnlyList<GestureTouch> touches, in GestureTouch touch, double now)
    {
        if (tracking || touches.Count < 2) return;
        tracking = true;
        fingerA = touches[0].Id;
        fingerB = touches[1].Id;
        startDistance = lastDistance = Vector2.Distance(touches[0].Position, touches[1].Position);
        StartFocus = Focus = (touches[0].Position + touches[1].Position) * 0.5f;
        ScaleMultiplier = 1;
        Report(GestureState.Possible);
    }

    internal override void TouchMoved(IReadOnlyList<GestureTouch> touches, in GestureTouch touch, double now)
    {
        if (!tracking || (touch.Id != fingerA && touch.Id != fingerB)) return;
        if (!Find(touches, fingerA, out var a) || !Find(touches, fingerB, out var b)) return;
        var distance = Vector2.Distance(a, b);
        Focus = (a + b) * 0.5f;
        if (!IsActive)
        {
            if (MathF.Abs(distance - startDistance) <= ThresholdUnits) return;
            // The threshold's share of the spread is kept: the first Executing step scales from the starting distance.
            ScaleMultiplier = 1;
            Report(GestureState.Began);
        }
        ScaleMultiplier = lastDistance > 1e-3f ? distance / lastDistance : 1;
        lastDistance = distance;
        Report(GestureState.Executing);
    }

    internal override void TouchEnded(IReadOnlyList<GestureTouch> touches, in GestureTouch touch, double now)
    {
        if (!tracking || (touch.Id != fingerA && touch.Id != fingerB)) return;
        tracking = false;
        ScaleMultiplier = 1;
        Report(IsActive ? GestureState.Ended : GestureState.Failed);
    }

    internal override bool Wheel(Vector2 at, float delta)
    {
        if (tracking || delta == 0 || float.IsNaN(delta)) return false;
        StartFocus = Focus = at;
        ScaleMultiplier = 1;
        Report(GestureState.Began);
        if (!Enabled) return true; // a handler switched it off: it has already been ended
        ScaleMultiplier = MathF.Pow(WheelStepScale, delta);
        Report(GestureState.Executing);
        if (!Enabled) return true;
        ScaleMultiplier = 1;
        Report(GestureState.Ended);
        return true;
    }

    static bool Find(IReadOnlyList<GestureTouch> touches, int id, out Vector2 at)
    {
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i].Id != id) continue;
            at = touches[i].Position;
            return true;
        }
        at = default;
        return false;
    }

    private protected override void Reset()
    {
        tracking = false;
        ScaleMultiplier = 1;
    }
}
