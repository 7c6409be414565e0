/*
 * Builds sound recipes from timed notes. N makes one note, and One, Of, Shimmer and Run turn notes
 * into sequences that Recipe joins into one list. Nothing here keeps state, so callers may nest
 * these calls freely.
 */
using Tarnwick.Engine.Audio;

namespace Tarnwick.Game.Art.Sound;

/// <summary>Small helpers for writing the effect recipes.</summary>
internal static class Fx
{
    public static SynthNote N(float at, float length, float pitch, Instrument voice, float volume = 1f, float pan = 0f,
        float? glideTo = null, float? glideSeconds = null) =>
        new(at, length, pitch, voice) { Volume = volume, Pan = pan, GlideTo = glideTo, GlideSeconds = glideSeconds };

    /// <summary>A note and a quiet copy an octave up, which makes a bell shimmer.</summary>
    public static IEnumerable<SynthNote> Shimmer(float at, float length, float pitch, Instrument voice, float volume = 1f, float pan = 0f)
    {
        yield return N(at, length, pitch, voice, volume, pan);
        // The pan is mirrored, so a note at -0.2 gets its copy at 0.2, and a 0.35 length becomes
        // 0.245.
        yield return N(at, length * 0.7f, pitch + 12f, voice, volume * 0.3f, -pan);
    }

    /// <summary>Degrees of a scale played one after another.</summary>
    public static IEnumerable<SynthNote> Run(MusicalScale key, float at, float step, float hold, Instrument voice, float volume, params int[] degrees)
    {
        // A hold longer than the step makes notes overlap: step 0.04 with hold 0.22 starts the
        // next note early.
        for (var i = 0; i < degrees.Length; i++) yield return N(at + i * step, hold, key.Pitch(degrees[i]), voice, volume);
    }

    public static SoundRecipe Recipe(float volume, Echo? echo, params IEnumerable<SynthNote>[] parts)
    {
        var notes = new List<SynthNote>();
        // The iterator parts run here, and notes keep part order, not time order.
        foreach (var part in parts) notes.AddRange(part);
        return new SoundRecipe { Notes = notes, Volume = volume, Echo = echo };
    }

    public static IEnumerable<SynthNote> One(SynthNote note)
    {
        yield return note;
    }

    public static IEnumerable<SynthNote> Of(params SynthNote[] notes) => notes;
}
