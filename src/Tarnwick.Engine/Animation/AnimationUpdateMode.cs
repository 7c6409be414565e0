namespace Tarnwick.Engine.Animation;

/// <summary>Which time an animation player advances in.</summary>
public enum AnimationUpdateMode
{
    /// <summary>Game time: stands still at time scale 0.</summary>
    Scaled,

    /// <summary>Real frame time, ignoring the time scale (menus over a paused game).</summary>
    Unscaled,
}
