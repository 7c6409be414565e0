namespace Tarnwick.Engine.Animation.Tweens;

/// <summary>How a rotation tween reads its euler angles.</summary>
public enum RotateMode
{
    /// <summary>Each axis takes the short way round (350 to 10 is a 20 degree turn).</summary>
    Shortest,

    /// <summary>The angles are followed as given, so 0 to 360 is a full turn.</summary>
    Full,
}
