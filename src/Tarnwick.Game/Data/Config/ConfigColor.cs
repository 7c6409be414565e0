/*
 * Turns table colour text into four float channels and back. TryParse accepts six or eight hex
 * digits after the hash, while ToString writes eight, so alpha is explicit in what it produces.
 */
using System.Globalization;

namespace Tarnwick.Game.Data.Config;

/// <summary>A colour of a table, four channels from 0 to 1; written in the tables as "#rrggbb" or "#rrggbbaa".</summary>
public readonly record struct ConfigColor(float r, float g, float b, float a)
{
    public static bool TryParse(string? text, out ConfigColor color)
    {
        color = default;
        if (text == null || text.Length is not (7 or 9) || text[0] != '#') return false;
        if (!uint.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v)) return false;
        // Six digits carry no alpha, so an opaque one is appended: "#ff8000" reads as 0xff8000 and
        // becomes 0xff8000ff.
        if (text.Length == 7) v = (v << 8) | 0xff;
        color = new ConfigColor(((v >> 24) & 0xff) / 255f, ((v >> 16) & 0xff) / 255f, ((v >> 8) & 0xff) / 255f, (v & 0xff) / 255f);
        return true;
    }

    public override string ToString()
    {
        static int C(float f) => (int)MathF.Round(Math.Clamp(f, 0f, 1f) * 255f);
        return string.Create(CultureInfo.InvariantCulture, $"#{C(r):x2}{C(g):x2}{C(b):x2}{C(a):x2}");
    }
}
