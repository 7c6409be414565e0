namespace Tarnwick.Engine.Audio;

public enum AudioBusKind { Music, Effects }

/// <summary>
/// One of the two mix buses. The game thread sets it; the mixer reads it on the audio thread and
/// glides to the new level, so muting never clicks. A muted bus keeps its sounds running silently.
/// </summary>
public sealed class AudioBus(AudioBusKind kind)
{
    volatile bool muted;
    float volume = 1f;

    public AudioBusKind Kind { get; } = kind;

    public bool Muted
    {
        get => muted;
        set => muted = value;
    }

    /// <summary>Linear gain in [0, 1].</summary>
    public float Volume
    {
        get => Volatile.Read(ref volume);
        set => Volatile.Write(ref volume, float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f));
    }

    /// <summary>The gain the mixer glides towards.</summary>
    internal float Target => muted ? 0f : Volume;
}
