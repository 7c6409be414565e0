namespace Tarnwick.Engine.Audio;

/// <summary>
/// A key to write tunes in: degrees count up the scale from 0 (the root), wrapping into the next
/// octave, and negative degrees go down. Chords stack every other degree, as thirds do.
/// </summary>
public sealed record MusicalScale(float Root, IReadOnlyList<int> Steps)
{
    public static readonly IReadOnlyList<int> MajorSteps = [0, 2, 4, 5, 7, 9, 11];
    public static readonly IReadOnlyList<int> MinorSteps = [0, 2, 3, 5, 7, 8, 10];
    public static readonly IReadOnlyList<int> PentatonicSteps = [0, 2, 4, 7, 9];

    public static MusicalScale Major(string root) => new(MusicalPitch.Parse(root), MajorSteps);
    public static MusicalScale Minor(string root) => new(MusicalPitch.Parse(root), MinorSteps);
    public static MusicalScale Pentatonic(string root) => new(MusicalPitch.Parse(root), PentatonicSteps);

    /// <summary>The note number of a scale degree.</summary>
    public float Pitch(int degree)
    {
        var n = Steps.Count;
        var octave = (int)Math.Floor(degree / (double)n);
        return Root + 12 * octave + Steps[degree - octave * n];
    }

    /// <summary>A chord on <paramref name="degree"/>: <paramref name="size"/> notes, each two degrees above the last.</summary>
    public SynthNote[] Chord(int degree, float at, float length, Instrument instrument, int size = 3, float volume = 1f)
    {
        var notes = new SynthNote[size];
        for (var i = 0; i < size; i++)
            notes[i] = new SynthNote(at, length, Pitch(degree + 2 * i), instrument) { Volume = volume / MathF.Sqrt(size) };
        return notes;
    }

    /// <summary>
    /// The given degrees one after another, <paramref name="step"/> seconds apart; each is held for
    /// <paramref name="hold"/> seconds (the step when not given).
    /// </summary>
    public SynthNote[] Arpeggio(IReadOnlyList<int> degrees, float at, float step, Instrument instrument, float? hold = null, float volume = 1f)
    {
        var notes = new SynthNote[degrees.Count];
        for (var i = 0; i < notes.Length; i++)
            notes[i] = new SynthNote(at + i * step, hold ?? step, Pitch(degrees[i]), instrument) { Volume = volume };
        return notes;
    }
}
