namespace Tarnwick.Engine.Input;

/// <summary>Where a recogniser stands, as its handlers see it.</summary>
public enum GestureState
{
    /// <summary>Fingers are down but the gesture has not started (a resting finger keeps reporting this).</summary>
    Possible,
    Began,
    Executing,
    Ended,
    /// <summary>The fingers did something else: moved too far for a tap, lifted before a pan.</summary>
    Failed,
}
