using Tarnwick.Engine.Audio;
using static Tarnwick.Game.Art.Sound.Fx;

namespace Tarnwick.Game.Art.Sound;

/// <summary>The tutorial mascot's little sung lines, one per feeling.</summary>
public static class MascotVoice
{
    /// <summary>"Wi-wi-wheee!": two quick hops and a slide up.</summary>
    public static SoundRecipe Excited() => Line(0.55f,
        Syllable(0f, 0.07f, 79f),
        Syllable(0.1f, 0.07f, 81f),
        Syllable(0.2f, 0.26f, 84f, 88f, 0.12f));

    /// <summary>"Hmm-mm": a relaxed hum sinking home.</summary>
    public static SoundRecipe Idle() => Line(0.45f,
        Syllable(0f, 0.2f, 76f, 74f, 0.15f),
        Syllable(0.28f, 0.32f, 72f));

    /// <summary>"Hi there, I'm ...": a friendly phrase that lifts and settles.</summary>
    public static SoundRecipe Introduce() => Line(0.55f,
        Syllable(0f, 0.09f, 72f),
        Syllable(0.12f, 0.09f, 76f),
        Syllable(0.24f, 0.16f, 79f, 81f, 0.1f),
        Syllable(0.46f, 0.1f, 74f),
        Syllable(0.6f, 0.26f, 79f));

    /// <summary>"Hee-hee-hee": giggles tumbling down the scale.</summary>
    public static SoundRecipe Laugh()
    {
        int[] steps = [4, 3, 2, 1, 0];
        var parts = new IEnumerable<SynthNote>[steps.Length];
        for (var i = 0; i < steps.Length; i++)
        {
            var pitch = Voices.Mid.Pitch(steps[i]);
            parts[i] = Syllable(i * 0.11f, 0.06f, pitch - 0.7f, pitch, 0.03f);
        }
        return Line(0.5f, parts);
    }

    /// <summary>"Oh?!": a big slide up and a squeak.</summary>
    public static SoundRecipe Surprise() => Line(0.55f,
        Syllable(0f, 0.26f, 67f, 84f, 0.22f),
        Syllable(0.32f, 0.1f, 88f));

    static SoundRecipe Line(float volume, params IEnumerable<SynthNote>[] syllables) => Recipe(volume, new Echo(0.12f, 0.2f, 0.15f), syllables);

    /// <summary>One sung sound; a breath an octave up gives it a bright, small throat.</summary>
    static IEnumerable<SynthNote> Syllable(float at, float length, float pitch, float? glideTo = null, float? glideSeconds = null)
    {
        yield return N(at, length, pitch, Voices.Voice, 1f, glideTo: glideTo, glideSeconds: glideSeconds);
        yield return N(at, length, pitch + 12f, Voices.VoiceAir, 1f, glideTo: glideTo + 12f, glideSeconds: glideSeconds);
    }
}
