using Tarnwick.Engine.Audio;

namespace Tarnwick.Game.Art.Sound;

/// <summary>
/// The station's everyday music: an easy-going tune in C major at 100 beats a minute, sixteen bars
/// (a sung verse, then a lighter answer), a whistled tune over mallets, a round bass and brushed drums.
/// </summary>
public static class MapTheme
{
    const float Tempo = 100f;
    const int Bars = 16;

    static readonly MusicalScale Tune = MusicalScale.Major("C5");
    static readonly MusicalScale Middle = MusicalScale.Major("C4");
    static readonly MusicalScale Low = MusicalScale.Major("C2");

    // One chord a bar, two in bar 7: C Am F G C Am Dm-G C | F G Em Am F G Dm G.
    const string Chords = "0 0 5 5 3 3 4 4 0 0 5 5 1 4 0 0 | 3 3 4 4 2 2 5 5 3 3 4 4 1 1 4 4";

    const string Melody =
        "4 . 2 . 4 5 4 2 | 5 . 4 2 0 . _ _ | 3 . 5 . 7 . 5 3 | 4 . . . 1 2 4 . " +
        "| 4 . 2 . 4 5 7 . | 9 . 7 5 4 . 2 . | 1 . 3 5 4 . 6 . | 7 . . . _ _ 4 5 " +
        "| 7 . . 5 3 . 5 . | 6 . . 4 1 . 4 . | 6 . 4 2 4 . . . | 5 . . . 2 4 5 7 " +
        "| 8 . 7 5 7 . 5 3 | 4 . 6 . 8 . 7 6 | 5 . 3 . 1 . 3 5 | 4 . . . _ _ _ _";

    // Mallets answer the tune in the gaps, an octave down.
    const string Answer =
        "_ _ _ _ _ _ _ _ | _ _ _ _ _ _ 2 4 | _ _ _ _ _ _ _ _ | _ _ _ _ _ _ _ _ " +
        "| _ _ _ _ _ _ _ _ | _ _ _ _ _ _ _ _ | _ _ _ _ _ _ _ _ | _ _ 4 2 0 _ _ _ " +
        "| _ _ _ _ _ _ _ _ | _ _ _ _ _ _ _ _ | _ _ _ _ _ 6 7 8 | _ _ _ _ _ _ _ _ " +
        "| _ _ _ _ _ _ _ _ | _ _ _ _ _ _ _ _ | _ _ _ _ _ _ _ _ | _ _ _ _ 4 2 1 _";

    public static SoundRecipe Build()
    {
        var s = new Score(Tempo, Bars);
        s.Line(Tune, Voices.Flute, 0.5f, Melody, volume: 0.55f, pan: 0.1f);
        s.Line(Middle, Voices.Marimba, 0.5f, Answer, volume: 0.45f, pan: -0.3f);

        // Soft piano stabs on the off-beats, and a quiet held chord that ties the bars together.
        s.Chords(Middle, Voices.Keys, 2f, Chords, 0.5f, "_ x _ x", lowest: 64f, volume: 0.55f, length: 0.35f, pan: -0.15f);
        s.Chords(Middle, Voices.Pad, 2f, Chords, 2f, "x", lowest: 57f, volume: 0.3f, length: 1.8f, pan: 0.15f);

        s.Bass(Low, Voices.Bass, 2f, Chords, 0.5f, "r . . f r . u .", volume: 0.8f);

        s.Hits(Voices.Thump, 45f, 0.25f, "x _ _ _ _ _ _ _ x _ _ o _ _ _ _", volume: 0.7f, length: 0.3f, glideTo: 33f, glideBeats: 0.2f);
        s.Hits(Voices.Snare, 100f, 0.25f, "_ _ _ _ x _ _ _ _ _ _ _ x _ _ _", volume: 0.5f, length: 0.2f);
        s.Hits(Voices.Hat, 118f, 0.25f, "o _ x _ o _ x _ o _ x _ o _ x o", volume: 0.8f, length: 0.05f, pan: 0.3f);
        // A little roll on the snare at the end of each half leads back in.
        s.Hits(Voices.Snare, 100f, 0.25f, "_ _ _ _ _ _ _ _ _ _ _ _ o o x x", volume: 0.35f, length: 0.1f, from: s.Bar(7), span: 4f);
        s.Hits(Voices.Snare, 100f, 0.25f, "_ _ _ _ _ _ _ _ _ _ _ _ o o x x", volume: 0.35f, length: 0.1f, from: s.Bar(15), span: 4f);
        return s.ToLoop(0.28f, new Echo(0.3f, 0.25f, 0.16f));
    }
}
