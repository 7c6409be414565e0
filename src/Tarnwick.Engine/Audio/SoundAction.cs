namespace Tarnwick.Engine.Audio;

/// <summary>What a sound event does when it is posted; an event may do several things in order.</summary>
public abstract record SoundAction;

/// <summary>Plays a sound of the bank as a one-shot.</summary>
public sealed record PlaySound(string Sound) : SoundAction
{
    public AudioBusKind Bus { get; init; } = AudioBusKind.Effects;
    public float Volume { get; init; } = 1f;

    /// <summary>Each play is detuned by a random amount up to this many semitones either way, so repeats don't drone.</summary>
    public float PitchVariation { get; init; } = 0.3f;

    /// <summary>Copies of this sound that may ring at once; a new one fades out the oldest. 0 for no limit.</summary>
    public int MaxInstances { get; init; } = 4;

    public float Pan { get; init; }
}

/// <summary>Mutes or unmutes a bus.</summary>
public sealed record SetBusMuted(AudioBusKind Bus, bool Muted) : SoundAction;

/// <summary>Starts the music; from then on it follows the music state group.</summary>
public sealed record StartMusic : SoundAction;

/// <summary>Sets a state group to a state; the music group's state picks the loop.</summary>
public sealed record SetState(string Group, string State) : SoundAction;
