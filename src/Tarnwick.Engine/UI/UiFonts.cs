using System.Text;
using SkiaSharp;

namespace Tarnwick.Engine.UI;

/// <summary>The game's typeface, loaded once from the content folder; it covers Chinese and Latin.</summary>
public static class UiFonts
{
    public const string DefaultFontFile = "fonts/NotoSansSC-Bold.ttf";
    static SKTypeface? typeface;
    static float lineHeightFactor;
    static float ascentFactor;
    static SKFont? glyphProbe;

    public static SKTypeface Default
    {
        get
        {
            if (typeface != null) return typeface;
            var path = UiContent.PathOf(DefaultFontFile);
            typeface = SKTypeface.FromFile(path)
                ?? throw new FileNotFoundException($"the UI font could not be read from {path}", path);
            using var font = new SKFont(typeface, 100);
            font.GetFontMetrics(out var m);
            lineHeightFactor = (m.Descent - m.Ascent) / 100f;
            ascentFactor = -m.Ascent / 100f;
            return typeface;
        }
    }

    /// <summary>
    /// The first character of <paramref name="text"/> the typeface has no glyph for, or null when it has
    /// them all; spaces and line breaks need none. A lacking character is drawn as an empty box.
    /// </summary>
    public static Rune? FirstMissing(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (Rune.IsWhiteSpace(rune) || Rune.IsControl(rune)) continue;
            glyphProbe ??= new SKFont(Default, 12);
            if (!glyphProbe.ContainsGlyph(rune.Value)) return rune;
        }
        return null;
    }

    /// <summary>Line height as a multiple of the font size.</summary>
    public static float LineHeightFactor { get { _ = Default; return lineHeightFactor; } }

    /// <summary>Distance from a line's top to its baseline, as a multiple of the font size.</summary>
    public static float AscentFactor { get { _ = Default; return ascentFactor; } }
}
