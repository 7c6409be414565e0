namespace Tarnwick.Engine.Audio;

/// <summary>
/// One note of a recipe: starts <see cref="At"/> seconds in, held for <see cref="Length"/> seconds
/// (the release follows), at <see cref="Pitch"/> as a note number (69 is A4, 440 Hz; fractions bend).
/// </summary>
public sealed record SynthNote(float At, float Length, float Pitch, Instrument Instrument)
{
    public float Volume { get; init; } = 1f;

    /// <summary>-1 is left, 1 is right.</summary>
    public float Pan { get; init; }

    /// <summary>A pitch to slide to, reached after <see cref="GlideSeconds"/> (or by the end of the held part).</summary>
    public float? GlideTo { get; init; }

    public float? GlideSeconds { get; init; }
}
