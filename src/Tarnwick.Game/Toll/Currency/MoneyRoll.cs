using System.Globalization;
using Tarnwick.Game.Framework.Utils;

namespace Tarnwick.Game.Toll.Currency;

/// <summary>
/// How the money display counts to a new total: on the scale of the total's own suffix, so that
/// going from 999 to 1.2k counts from 0.999k up to 1.2k rather than down from 999k.
/// </summary>
public static class MoneyRoll
{
    /// <summary>The count's start and end on the scale of <paramref name="total"/>, and that scale's suffix.</summary>
    public static (float From, float To, string Suffix) Range(double total, double delta)
    {
        var text = NumberFormat.changeNumberToString(total, 2);
        var suffix = Suffix(text);
        var to = float.Parse(text.AsSpan(0, text.Length - suffix.Length), NumberStyles.Float, CultureInfo.InvariantCulture);
        var scale = Math.Pow(1000, Math.Max(0, Array.IndexOf(NumberFormat.digitStrs, suffix)));
        var start = total - delta;
        var from = start > 0 ? (float)(start / scale) : 0f;
        return (from, to, suffix);
    }

    /// <summary>One step of the count: two decimals above a thousand, whole units below.</summary>
    public static string Show(double value, double total, string suffix) =>
        DisplayNumber.General(Math.Round(value, total > 1000 ? 2 : 0, MidpointRounding.ToEven)) + suffix;

    // Up to two trailing letters: "", "k", "aa".
    static string Suffix(string text)
    {
        var n = 0;
        while (n < 2 && n < text.Length && char.IsAsciiLetter(text[text.Length - 1 - n])) n++;
        return text[^n..];
    }
}
