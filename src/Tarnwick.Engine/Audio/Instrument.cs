namespace Tarnwick.Engine.Audio;

/// <summary>The voice a note is played with.</summary>
public sealed record Instrument(Waveform Wave, Envelope Envelope)
{
    /// <summary>Cut-off of a gentle low-pass in hertz; 0 leaves the tone open.</summary>
    public float LowPass { get; init; }

    public float Gain { get; init; } = 1f;
}
