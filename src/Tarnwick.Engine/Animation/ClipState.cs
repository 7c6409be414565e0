namespace Tarnwick.Engine.Animation;

/// <summary>One named clip of a <see cref="ClipPlayer"/>: its play time, speed and wrap mode.</summary>
public sealed class ClipState
{
    double time;

    internal ClipState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
        Wrap = clip.Wrap;
    }

    public string Name { get; }
    public AnimationClip Clip { get; }
    public float Length => Clip.Length;

    /// <summary>Negative plays backwards; set <see cref="Time"/> to the length first to play a clip in reverse from its end.</summary>
    public float Speed { get; set; } = 1f;
    public ClipWrapMode Wrap { get; set; }

    /// <summary>Seconds into the clip. Setting it starts the next advance there, events at that time included.</summary>
    public float Time
    {
        get => (float)time;
        set
        {
            time = value;
            StartPending = true;
        }
    }

    public float NormalizedTime
    {
        get => Length > 0 ? (float)(time / Length) : 0f;
        set => Time = value * Length;
    }

    /// <summary>True while this clip plays.</summary>
    public bool Enabled { get; internal set; }

    internal double RawTime { get => time; set => time = value; }
    internal bool StartPending { get; set; }
    internal ClipBinding? Binding { get; set; }
}
