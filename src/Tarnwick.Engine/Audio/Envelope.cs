namespace Tarnwick.Engine.Audio;

/// <summary>
/// How a note's level moves: up over <see cref="Attack"/> seconds, down to <see cref="Sustain"/> (0 to 1)
/// over <see cref="Decay"/>, held while the note lasts, then down to nothing over <see cref="Release"/>.
/// </summary>
public sealed record Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Struck and fading: a plucked string, a coin.</summary>
    public static readonly Envelope Pluck = new(0.004f, 0.25f, 0f, 0.08f);

    /// <summary>Short and clean: a click, a tick.</summary>
    public static readonly Envelope Blip = new(0.002f, 0.05f, 0.3f, 0.04f);

    /// <summary>Steady while held: a flute-like lead.</summary>
    public static readonly Envelope Organ = new(0.02f, 0.1f, 0.8f, 0.12f);

    /// <summary>Slow to swell and slow to go: chords under the music.</summary>
    public static readonly Envelope Pad = new(0.3f, 0.4f, 0.7f, 0.6f);

    /// <summary>The level at <paramref name="t"/> seconds into a note held for <paramref name="held"/> seconds.</summary>
    public float LevelAt(float t, float held)
    {
        if (t < 0f) return 0f;
        if (t < held) return HeldLevel(t);
        var r = Release > 0f ? (t - held) / Release : 1f;
        if (r >= 1f) return 0f;
        var fall = 1f - r;
        return HeldLevel(held) * fall * fall;
    }

    float HeldLevel(float t)
    {
        if (t < Attack) return t / Attack;
        var d = Decay > 0f ? (t - Attack) / Decay : 1f;
        if (d >= 1f) return Sustain;
        var fall = 1f - d;
        return Sustain + (1f - Sustain) * fall * fall;
    }
}
