using System.Globalization;
using SkiaSharp;

namespace Tarnwick.Engine.UI;

/// <summary>A stretch of text with one style; null values inherit the component's.</summary>
public readonly record struct StyledSpan(int Start, int Length, SKColor? Color, float? Size);

/// <summary>
/// Reads the game's rich text: <c>&lt;color=#RRGGBB&gt;</c> (or #RRGGBBAA), <c>&lt;size=N&gt;</c>, and
/// <c>&lt;b&gt;</c>/<c>&lt;i&gt;</c>, which are accepted and dropped (the face is bold already). Anything
/// else that looks like a tag is shown as written, so a stray "&lt;" never eats text.
/// </summary>
public static class RichText
{
    /// <summary>Fills <paramref name="plain"/> with the visible characters and <paramref name="spans"/> with their styles.</summary>
    public static void Parse(string source, System.Text.StringBuilder plain, List<StyledSpan> spans)
    {
        plain.Clear();
        spans.Clear();
        var colors = new Stack<SKColor>();
        var sizes = new Stack<float>();
        var spanStart = 0;
        var i = 0;
        while (i < source.Length)
        {
            if (source[i] == '<' && TryTag(source, i, out var end, out var kind, out var closing, out var value))
            {
                // The text so far keeps the style it had; the tag changes what follows.
                if (kind == TagKind.Color && (!closing || colors.Count > 0))
                {
                    Close(plain.Length);
                    if (closing) colors.Pop();
                    else colors.Push(ParseColor(value));
                }
                else if (kind == TagKind.Size && (!closing || sizes.Count > 0))
                {
                    Close(plain.Length);
                    if (closing) sizes.Pop();
                    else sizes.Push(float.Parse(value, NumberStyles.Float, CultureInfo.InvariantCulture));
                }
                i = end;
                continue;
            }
            plain.Append(source[i]);
            i++;
        }
        Close(plain.Length);

        void Close(int at)
        {
            if (at > spanStart) spans.Add(new StyledSpan(spanStart, at - spanStart, PeekColor(), PeekSize()));
            spanStart = at;
        }

        SKColor? PeekColor() => colors.Count > 0 ? colors.Peek() : null;
        float? PeekSize() => sizes.Count > 0 ? sizes.Peek() : null;
    }

    /// <summary>The visible text of a rich string, without its tags.</summary>
    public static string Strip(string source)
    {
        var sb = new System.Text.StringBuilder(source.Length);
        Parse(source, sb, new List<StyledSpan>());
        return sb.ToString();
    }

    enum TagKind { Color, Size, Plain }

    static bool TryTag(string s, int at, out int end, out TagKind kind, out bool closing, out string value)
    {
        end = 0;
        kind = TagKind.Plain;
        value = "";
        var close = s.IndexOf('>', at + 1);
        closing = at + 1 < s.Length && s[at + 1] == '/';
        if (close < 0) return false;
        var body = s.AsSpan(at + (closing ? 2 : 1), close - at - (closing ? 2 : 1));
        end = close + 1;
        if (closing)
        {
            if (body.SequenceEqual("color")) { kind = TagKind.Color; return true; }
            if (body.SequenceEqual("size")) { kind = TagKind.Size; return true; }
            return body.SequenceEqual("b") || body.SequenceEqual("i");
        }
        if (body.SequenceEqual("b") || body.SequenceEqual("i")) return true;
        if (body.StartsWith("color="))
        {
            var v = body[6..].Trim('"');
            if (!IsHexColor(v) && !namedColors.ContainsKey(v.ToString())) return false;
            kind = TagKind.Color;
            value = v.ToString();
            return true;
        }
        if (body.StartsWith("size="))
        {
            var v = body[5..].Trim('"');
            if (!float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var size) || size <= 0) return false;
            kind = TagKind.Size;
            value = v.ToString();
            return true;
        }
        return false;
    }

    static bool IsHexColor(ReadOnlySpan<char> v)
    {
        if (v.Length is not (7 or 9) || v[0] != '#') return false;
        foreach (var c in v[1..]) if (!char.IsAsciiHexDigit(c)) return false;
        return true;
    }

    /// <summary>The colour names texts may use in place of a hex value.</summary>
    static readonly Dictionary<string, SKColor> namedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = new SKColor(255, 0, 0),
        ["green"] = new SKColor(0, 255, 0),
        ["blue"] = new SKColor(0, 0, 255),
        ["yellow"] = new SKColor(255, 235, 4),
        ["orange"] = new SKColor(255, 165, 0),
        ["white"] = new SKColor(255, 255, 255),
        ["black"] = new SKColor(0, 0, 0),
    };

    static SKColor ParseColor(string hex)
    {
        if (namedColors.TryGetValue(hex, out var named)) return named;
        var rgb = uint.Parse(hex.AsSpan(1, 6), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        var a = hex.Length == 9 ? byte.Parse(hex.AsSpan(7, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) : (byte)255;
        return new SKColor((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, a);
    }
}
