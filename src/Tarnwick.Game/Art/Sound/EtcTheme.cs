using System.Globalization;
using System.Text;
using Tarnwick.Engine.Audio;

namespace Tarnwick.Game.Art.Sound;

/// <summary>
/// The ETC boost's music: bonus time. G major at 128 beats a minute, sixteen bars of a bouncing chip
/// tune over sparkling arpeggios, an octave-hopping bass and a four-on-the-floor beat.
/// </summary>
public static class EtcTheme
{
    const float Tempo = 128f;
    const int Bars = 16;

    static readonly MusicalScale Tune = MusicalScale.Major("G4");
    static readonly MusicalScale Middle = MusicalScale.Major("G3");
    static readonly MusicalScale Low = MusicalScale.Major("G1");

    // One chord a bar: G D Em C G D Em C | C D Bm Em C D G D.
    const string Chords = "0 4 5 3 0 4 5 3 | 3 4 2 5 3 4 0 4";

    const string Melody =
        "7 . 6 7 9 . 7 . | 8 . 7 6 4 . . . | 5 . 7 . 9 . 7 . | 7 . 5 . 3 . 4 . " +
        "| 7 . 6 7 9 . 7 . | 8 . 7 6 4 . . . | 5 . 7 . 9 . 11 . | 10 . 9 . 7 . . . " +
        "| 3 . . 5 7 . 5 . | 4 . . 6 8 . 6 . | 2 . 4 . 6 . 9 . | 7 . . . 5 . . . " +
        "| 3 . 5 . 7 . 10 . | 11 . 10 . 8 . 6 . | 7 . 9 . 11 . 9 . | 8 . . . _ _ _ _";

    public static SoundRecipe Build()
    {
        var s = new Score(Tempo, Bars);
        s.Line(Tune, Voices.Chip, 0.5f, Melody, volume: 0.5f, pan: 0.05f, gate: 0.8f);

        // Sixteenth arpeggios up and down each chord, softly, behind the tune.
        AddArpeggios(s, Chords);

        s.Chords(Middle, Voices.Pad, 4f, Chords, 4f, "x", lowest: 59f, volume: 0.28f, length: 3.8f);
        s.Bass(Low, Voices.SynthBass, 4f, Chords, 0.5f, "r u r u r u r u", volume: 0.7f);

        s.Hits(Voices.Thump, 45f, 1f, "x", volume: 0.8f, length: 0.25f, glideTo: 31f, glideBeats: 0.18f);
        s.Hits(Voices.Snare, 104f, 1f, "_ x", volume: 0.5f, length: 0.2f);
        s.Hits(Voices.OpenHat, 118f, 0.5f, "_ x", volume: 0.8f, length: 0.2f, pan: 0.25f);
        s.Hits(Voices.Hat, 120f, 0.25f, "o o x o", volume: 0.7f, length: 0.04f, pan: -0.25f);
        s.Hits(Voices.Snare, 104f, 0.25f, "_ _ _ _ _ _ _ _ o o o o x x x x", volume: 0.35f, length: 0.1f, from: s.Bar(15), span: 4f);
        return s.ToLoop(0.29f, new Echo(0.35f, 0.28f, 0.18f));
    }

    /// <summary>Up the chord and back, a sixteenth each, two octaves wide.</summary>
    static void AddArpeggios(Score s, string chords)
    {
        int[] shape = [0, 2, 4, 7, 9, 7, 4, 2];
        var roots = chords.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var bar = 0;
        foreach (var token in roots)
        {
            if (token == "|") continue;
            var root = int.Parse(token, CultureInfo.InvariantCulture);
            var pattern = new StringBuilder();
            for (var i = 0; i < 16; i++) pattern.Append(root + shape[i % shape.Length]).Append(' ');
            s.Line(Middle, Voices.Arp, 0.25f, pattern.ToString(), volume: 0.35f, from: s.Bar(bar), span: 4f, pan: -0.2f, gate: 0.6f);
            bar++;
        }
    }
}
