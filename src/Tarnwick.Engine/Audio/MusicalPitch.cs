/*
 * Converts between note names, note numbers and hertz, with twelve note numbers to the octave and
 * a fraction bending the pitch between two notes.
 */
using System.Globalization;

namespace Tarnwick.Engine.Audio;

/// <summary>Note numbers (69 is A4) and their frequencies in equal temperament.</summary>
public static class MusicalPitch
{
    public const float A4 = 69f;

    public static double Frequency(double pitch) => 440.0 * Math.Pow(2.0, (pitch - A4) / 12.0);

    /// <summary>Reads a note name such as "C4", "F#3" or "Bb5".</summary>
    public static float Parse(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new FormatException($"\"{name}\" is not a note name"),
        };
        var rest = name.AsSpan(1);
        // The letter has already been taken off, so a 'b' here can only be a flat: "bb4" is B
        // flat, while "b4" is plain B.
        if (rest.Length > 0 && rest[0] is '#' or 'b')
        {
            semitone += rest[0] == '#' ? 1 : -1;
            rest = rest[1..];
        }
        if (!int.TryParse(rest, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var octave))
            throw new FormatException($"\"{name}\" has no octave");
        // Octave -1 starts at 0, so "A4" gives 5 * 12 + 9 = 69. An accidental may cross the
        // octave: "Cb4" gives 59, the same as "B3".
        return (octave + 1) * 12 + semitone;
    }
}
