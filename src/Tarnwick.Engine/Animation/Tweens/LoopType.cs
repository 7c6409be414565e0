namespace Tarnwick.Engine.Animation.Tweens;

/// <summary>How a tween with several loops starts each new one.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start value.</summary>
    Restart,

    /// <summary>Plays back and forth: odd loops run from the end to the start.</summary>
    Yoyo,
}
