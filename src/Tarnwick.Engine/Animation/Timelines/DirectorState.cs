namespace Tarnwick.Engine.Animation.Timelines;

public enum DirectorState { Stopped, Playing, Paused }

/// <summary>What a director does when its play head reaches the end.</summary>
public enum DirectorWrapMode
{
    /// <summary>Stops, raising the stopped notice.</summary>
    None,

    /// <summary>Stays on the last frame, still playing.</summary>
    Hold,
    Loop,
}
