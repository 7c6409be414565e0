namespace Tarnwick.Engine.Input;

/// <summary>What a touch did this frame. A press and release inside one frame reads Began, then Ended the next frame.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}
