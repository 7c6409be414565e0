namespace Tarnwick.Engine.Animation;

/// <summary>What a clip does past its end (or, played backwards, before its start).</summary>
public enum ClipWrapMode
{
    /// <summary>Plays once and stops at the last frame.</summary>
    Once,
    Loop,

    /// <summary>Forwards, then backwards, then forwards again.</summary>
    PingPong,

    /// <summary>Holds the last frame and keeps playing.</summary>
    Clamp,
}
