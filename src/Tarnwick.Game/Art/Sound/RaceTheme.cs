using Tarnwick.Engine.Audio;

namespace Tarnwick.Game.Art.Sound;

/// <summary>
/// The race's music: A minor at 150 beats a minute, sixteen bars that drive forward, a bold saw tune
/// over a pulsing bass, held chords, and a busy beat with sixteenth hats.
/// </summary>
public static class RaceTheme
{
    const float Tempo = 150f;
    const int Bars = 16;

    static readonly MusicalScale Tune = MusicalScale.Minor("A4");
    static readonly MusicalScale Middle = MusicalScale.Minor("A3");
    static readonly MusicalScale Low = MusicalScale.Minor("A1");

    // One chord a bar: Am F C G Am F C G | F G Em Am F G C G.
    const string Chords = "0 5 2 6 0 5 2 6 | 5 6 4 0 5 6 2 6";

    const string Melody =
        "7 . 7 . 6 7 . 4 | 5 . . 4 5 . 7 . | 9 . 7 . 6 . 4 . | 6 . . . 8 . 6 . " +
        "| 7 . 7 . 6 7 . 9 | 10 . 9 . 7 . 5 . | 4 . 6 . 7 . 9 . | 8 . . . 6 . . . " +
        "| 5 . 7 . 9 . 7 . | 6 . 8 . 10 . 8 . | 11 . . 10 9 . 8 . | 7 . . . . . _ _ " +
        "| 5 . 7 . 9 . 10 . | 8 . 6 . 8 . 10 . | 9 . 7 . 6 . 4 . | 6 . . . 4 . 6 .";

    public static SoundRecipe Build()
    {
        var s = new Score(Tempo, Bars);
        s.Line(Tune, Voices.Lead, 0.5f, Melody, volume: 0.45f, gate: 0.85f);
        // The tune doubled an octave down on mallets gives it weight without more volume.
        s.Line(MusicalScale.Minor("A3"), Voices.Marimba, 0.5f, Melody, volume: 0.3f, pan: -0.25f);

        s.Chords(Middle, Voices.Pad, 4f, Chords, 4f, "x", lowest: 57f, volume: 0.35f, length: 3.8f, pan: 0.15f);
        s.Chords(Middle, Voices.Keys, 4f, Chords, 0.5f, "_ _ x _ _ _ x _", lowest: 64f, volume: 0.4f, length: 0.3f, pan: 0.3f);
        s.Bass(Low, Voices.SynthBass, 4f, Chords, 0.5f, "r r r r r r f u", volume: 0.75f);

        s.Hits(Voices.Thump, 45f, 0.25f, "x _ _ _ _ _ _ _ x _ x _ _ _ _ _", volume: 0.85f, length: 0.2f, glideTo: 31f, glideBeats: 0.15f);
        s.Hits(Voices.Snare, 102f, 0.25f, "_ _ _ _ x _ _ _ _ _ _ _ x _ _ o", volume: 0.55f, length: 0.18f);
        s.Hits(Voices.Hat, 120f, 0.25f, "x o o o", volume: 0.75f, length: 0.035f, pan: 0.25f);
        s.Hits(Voices.OpenHat, 118f, 1f, "_ _ _ x", volume: 0.7f, length: 0.3f, pan: -0.25f);
        // Fills at the end of each eight bars.
        s.Hits(Voices.Snare, 102f, 0.25f, "_ _ _ _ _ _ _ _ x o x o x x x x", volume: 0.4f, length: 0.08f, from: s.Bar(7), span: 4f);
        s.Hits(Voices.Snare, 102f, 0.25f, "_ _ _ _ o o x x o o x x x x x x", volume: 0.4f, length: 0.08f, from: s.Bar(15), span: 4f);
        return s.ToLoop(0.29f, new Echo(0.2f, 0.22f, 0.14f));
    }
}
