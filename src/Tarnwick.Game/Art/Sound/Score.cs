using System.Globalization;
using Tarnwick.Engine.Audio;

namespace Tarnwick.Game.Art.Sound;

/// <summary>
/// A piece of music written bar by bar on a grid of beats. Lines are patterns of tokens, one token
/// per step: a scale degree is struck there, "." holds the note before, "_" rests, and "|" marks a
/// bar for the eye only. Hits use "x" (full), "o" (soft) and "_" or ".". A pattern repeats to fill
/// its span, which runs to the end of the piece unless given.
/// </summary>
public sealed class Score
{
    const float SoftHit = 0.45f;

    readonly List<SynthNote> notes = new();

    public Score(float beatsPerMinute, int bars, int beatsPerBar = 4)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(beatsPerMinute);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(bars);
        BeatSeconds = 60f / beatsPerMinute;
        Bars = bars;
        BeatsPerBar = beatsPerBar;
    }

    public float BeatSeconds { get; }
    public int Bars { get; }
    public int BeatsPerBar { get; }
    public float TotalBeats => Bars * BeatsPerBar;
    public float Seconds => TotalBeats * BeatSeconds;
    public IReadOnlyList<SynthNote> Notes => notes;

    /// <summary>
    /// A tune in <paramref name="key"/>: every step is <paramref name="step"/> beats long, the first at
    /// beat <paramref name="from"/>. Notes are held to the next struck step or rest.
    /// </summary>
    public Score Line(MusicalScale key, Instrument voice, float step, string pattern, float volume = 1f, float from = 0f,
        float? span = null, float pan = 0f, float gate = 0.92f)
    {
        var tokens = Tokens(pattern);
        var steps = StepsIn(step, from, span);
        float? pitch = null;
        var start = 0f;
        var held = 0;
        for (var i = 0; i <= steps; i++)
        {
            var token = i < steps ? tokens[i % tokens.Count] : "_";
            if (token == "." && pitch != null)
            {
                held++;
                continue;
            }
            if (pitch is { } p) Add(start, held * step * gate, p, voice, volume, pan);
            pitch = null;
            if (token is "_" or ".") continue;
            pitch = key.Pitch(int.Parse(token, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture));
            start = from + i * step;
            held = 1;
        }
        return this;
    }

    /// <summary>
    /// Chords on the given degrees, one every <paramref name="beatsEach"/> beats, struck in the rhythm of
    /// <paramref name="rhythm"/> (hits on a grid of <paramref name="step"/> beats). Each tone is moved by
    /// octaves into the octave from <paramref name="lowest"/> up, so the chords move smoothly.
    /// </summary>
    public Score Chords(MusicalScale key, Instrument voice, float beatsEach, string degrees, float step, string rhythm,
        float lowest, int size = 3, float volume = 1f, float length = 0f, float pan = 0f)
    {
        var roots = Tokens(degrees);
        var hits = Tokens(rhythm);
        var perChord = (int)MathF.Round(beatsEach / step);
        var level = volume / MathF.Sqrt(size);
        for (var c = 0; c * beatsEach < TotalBeats; c++)
        {
            var root = int.Parse(roots[c % roots.Count], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
            for (var h = 0; h < perChord; h++)
            {
                var token = hits[(c * perChord + h) % hits.Count];
                if (token is not ("x" or "o")) continue;
                var at = At(c * beatsEach + h * step);
                var held = (length > 0f ? length : step) * BeatSeconds;
                for (var t = 0; t < size; t++)
                {
                    var pitch = key.Pitch(root + 2 * t);
                    pitch -= 12f * MathF.Floor((pitch - lowest) / 12f);
                    notes.Add(new SynthNote(at, held, pitch, voice) { Volume = (token == "x" ? 1f : SoftHit) * level, Pan = pan });
                }
            }
        }
        return this;
    }

    /// <summary>
    /// A bass under chord roots (one every <paramref name="beatsEach"/> beats): in the rhythm, "r" is the
    /// root, "f" its fifth, "u" the root an octave up, "." holds and "_" rests.
    /// </summary>
    public Score Bass(MusicalScale key, Instrument voice, float beatsEach, string degrees, float step, string rhythm, float volume = 1f)
    {
        var roots = Tokens(degrees);
        var hits = Tokens(rhythm);
        var steps = StepsIn(step, 0f, null);
        float? pitch = null;
        var start = 0f;
        var held = 0;
        for (var i = 0; i <= steps; i++)
        {
            var token = i < steps ? hits[i % hits.Count] : "_";
            if (token == "." && pitch != null)
            {
                held++;
                continue;
            }
            if (pitch is { } p) Add(start, held * step * 0.9f, p, voice, volume, 0f);
            pitch = null;
            if (token is "_" or ".") continue;
            var root = int.Parse(roots[(int)(i * step / beatsEach) % roots.Count], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
            pitch = token switch
            {
                "r" => key.Pitch(root),
                "f" => key.Pitch(root + 4),
                "u" => key.Pitch(root + 7),
                _ => throw new FormatException($"bass step \"{token}\" is not r, f, u, . or _"),
            };
            start = i * step;
            held = 1;
        }
        return this;
    }

    /// <summary>Drum hits at one pitch, each sounding <paramref name="length"/> beats.</summary>
    public Score Hits(Instrument voice, float pitch, float step, string pattern, float volume = 1f, float length = 0.1f,
        float from = 0f, float? span = null, float pan = 0f, float? glideTo = null, float glideBeats = 0f)
    {
        var tokens = Tokens(pattern);
        var steps = StepsIn(step, from, span);
        for (var i = 0; i < steps; i++)
        {
            var token = tokens[i % tokens.Count];
            if (token is not ("x" or "o")) continue;
            var level = (token == "x" ? 1f : SoftHit) * volume;
            notes.Add(new SynthNote(At(from + i * step), length * BeatSeconds, pitch, voice)
            {
                Volume = level,
                Pan = pan,
                GlideTo = glideTo,
                GlideSeconds = glideTo == null ? null : glideBeats * BeatSeconds,
            });
        }
        return this;
    }

    /// <summary>The piece as a seamless loop.</summary>
    public SoundRecipe ToLoop(float volume, Echo? echo = null) => new()
    {
        Notes = notes.ToArray(),
        Volume = volume,
        Echo = echo,
        LoopSeconds = Seconds,
    };

    /// <summary>Seconds at a beat.</summary>
    public float At(float beat) => beat * BeatSeconds;

    /// <summary>How many beats a bar number (from 0) starts at.</summary>
    public float Bar(int bar) => bar * BeatsPerBar;

    void Add(float startBeat, float beats, float pitch, Instrument voice, float volume, float pan) =>
        notes.Add(new SynthNote(At(startBeat), beats * BeatSeconds, pitch, voice) { Volume = volume, Pan = pan });

    /// <summary>Steps in the span, which runs to the end of the piece when not given.</summary>
    int StepsIn(float step, float from, float? span) => (int)MathF.Round((span ?? TotalBeats - from) / step);

    static List<string> Tokens(string pattern)
    {
        var tokens = new List<string>();
        foreach (var t in pattern.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            if (t != "|") tokens.Add(t);
        if (tokens.Count == 0) throw new FormatException("a pattern needs at least one step");
        return tokens;
    }
}
