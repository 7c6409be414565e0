using System.Numerics;

namespace Tarnwick.Engine.Input;

/// <summary>
/// Turns the fingers the gesture system hands it into one gesture, reporting each step through
/// <see cref="StateUpdated"/>. Positions are design units, y up, origin bottom-left.
/// </summary>
public abstract class GestureRecognizer
{
    bool enabled = true;

    /// <summary>The state of the last report; Ended or Failed until fingers start another attempt.</summary>
    public GestureState State { get; private set; } = GestureState.Ended;

    /// <summary>Raised on every step, with the recogniser itself.</summary>
    public event Action<GestureRecognizer>? StateUpdated;

    /// <summary>Where the gesture is now (the centre of its fingers, or the tap point).</summary>
    public Vector2 Focus { get; protected set; }

    /// <summary>Where it was when its fingers came down.</summary>
    public Vector2 StartFocus { get; protected set; }

    public float FocusX => Focus.X;
    public float FocusY => Focus.Y;
    public float StartFocusX => StartFocus.X;
    public float StartFocusY => StartFocus.Y;

    /// <summary>A recogniser switched off mid-gesture ends it, so its handler is never left half way.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (!value) Cancel();
        }
    }

    public bool IsActive => State is GestureState.Began or GestureState.Executing;

    protected void Report(GestureState state)
    {
        State = state;
        var handler = StateUpdated;
        if (handler == null) return;
        try { handler(this); }
        catch (Exception e) { Diagnostics.Log.Exception(e, $"{GetType().Name} {state} handler"); }
    }

    internal abstract void TouchBegan(IReadOnlyList<GestureTouch> touches, in GestureTouch touch, double now);
    internal abstract void TouchMoved(IReadOnlyList<GestureTouch> touches, in GestureTouch touch, double now);

    /// <summary><paramref name="touches"/> no longer holds the finger that lifted.</summary>
    internal abstract void TouchEnded(IReadOnlyList<GestureTouch> touches, in GestureTouch touch, double now);

    /// <summary>Once a frame, after the frame's events.</summary>
    internal virtual void Tick(IReadOnlyList<GestureTouch> touches, double now) { }

    /// <summary>A wheel step outside the UI; true when this recogniser used it.</summary>
    internal virtual bool Wheel(Vector2 at, float delta) => false;

    /// <summary>Stops following the current fingers; a running gesture reports Ended.</summary>
    internal void Cancel()
    {
        var wasActive = IsActive;
        Reset();
        if (wasActive) Report(GestureState.Ended);
    }

    private protected abstract void Reset();

    internal static Vector2 Centre(IReadOnlyList<GestureTouch> touches)
    {
        var sum = Vector2.Zero;
        for (var i = 0; i < touches.Count; i++) sum += touches[i].Position;
        return touches.Count == 0 ? sum : sum / touches.Count;
    }
}
