/*
 * Turns colour text into vectors and vectors back into text for rich-text tags. The rarity and
 * diamond look-ups pick a configured colour string and pass it through GetColorByHexDecimal, which
 * relies on TryParseHtml and the name table. In the other direction, the vector form of
 * SetTextColor goes through ToHexRgba and Channel to build the tag's hex code. The only shared
 * state is the name table, which is filled once and then only read, so calls need no set order.
 */
using System.Globalization;
using System.Numerics;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Staff;

namespace Tarnwick.Game.Framework.Utils;

/// <summary>Rarity and reward colours, and the rich-text colour tags. Colours are RGBA in 0..1.</summary>
public static class ColorUtil
{
    /// <summary>
    /// Keys match in any case, so "Red" finds "red". Channels are byte values over 255, and "green"
    /// is the half-bright 0, 128, 0 while "lime" is full green.
    /// </summary>
    static readonly Dictionary<string, Vector4> named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = new(1, 0, 0, 1),
        ["cyan"] = new(0, 1, 1, 1),
        ["blue"] = new(0, 0, 1, 1),
        ["darkblue"] = new(0, 0, 160 / 255f, 1),
        ["lightblue"] = new(173 / 255f, 216 / 255f, 230 / 255f, 1),
        ["purple"] = new(128 / 255f, 0, 128 / 255f, 1),
        ["yellow"] = new(1, 1, 0, 1),
        ["lime"] = new(0, 1, 0, 1),
        ["fuchsia"] = new(1, 0, 1, 1),
        ["magenta"] = new(1, 0, 1, 1),
        ["white"] = new(1, 1, 1, 1),
        ["silver"] = new(192 / 255f, 192 / 255f, 192 / 255f, 1),
        ["grey"] = new(128 / 255f, 128 / 255f, 128 / 255f, 1),
        ["gray"] = new(128 / 255f, 128 / 255f, 128 / 255f, 1),
        ["black"] = new(0, 0, 0, 1),
        ["orange"] = new(1, 165 / 255f, 0, 1),
        ["brown"] = new(165 / 255f, 42 / 255f, 42 / 255f, 1),
        ["maroon"] = new(128 / 255f, 0, 0, 1),
        ["green"] = new(0, 128 / 255f, 0, 1),
        ["olive"] = new(128 / 255f, 128 / 255f, 0, 1),
        ["navy"] = new(0, 0, 128 / 255f, 1),
        ["teal"] = new(0, 128 / 255f, 128 / 255f, 1),
        ["aqua"] = new(0, 1, 1, 1),
    };

    /// <summary>Parses #RGB, #RGBA, #RRGGBB, #RRGGBBAA or a colour name; anything else gives transparent black.</summary>
    public static Vector4 GetColorByHexDecimal(string? hexColor) => TryParseHtml(hexColor, out var c) ? c : Vector4.Zero;

    /// <summary>
    /// Accepts just the three rarities listed; any other number is logged and then thrown, so
    /// callers must filter first.
    /// </summary>
    public static Vector4 GetColorByRarity(int heroRarity)
    {
        switch (heroRarity)
        {
            case (int)Rarity.Blue: return GetColorByHexDecimal(ConstValue.Color.RarityBlue);
            case (int)Rarity.Purple: return GetColorByHexDecimal(ConstValue.Color.RarityPurple);
            case (int)Rarity.Orange: return GetColorByHexDecimal(ConstValue.Color.RarityOrange);
            default:
                Log.Warning("heroRarity color not exist");
                throw new ArgumentOutOfRangeException(nameof(heroRarity), heroRarity, "heroRarity color not exist");
        }
    }

    /// <summary>The colour of a diamond amount: white below 100, then blue, purple from 300, orange from 500.</summary>
    public static Vector4 GetColorByDiamond(int quantity) => quantity switch
    {
        < 100 => Vector4.One,
        < 300 => GetColorByHexDecimal(ConstValue.Color.RarityBlue),
        < 500 => GetColorByHexDecimal(ConstValue.Color.RarityPurple),
        _ => GetColorByHexDecimal(ConstValue.Color.RarityOrange),
    };

    /// <summary>
    /// Both strings go in unchanged, so colorStr must already be a name or # code that the text
    /// renderer knows.
    /// </summary>
    public static string SetTextColor(string str, string colorStr) => "<color=" + colorStr + ">" + str + "</color>";

    /// <summary>The colour overload writes upper-case RRGGBBAA.</summary>
    public static string SetTextColor(string str, Vector4 color) => SetTextColor(str, "#" + ToHexRgba(color));

    public static string ToHexRgba(Vector4 color) =>
        Channel(color.X).ToString("X2", CultureInfo.InvariantCulture) + Channel(color.Y).ToString("X2", CultureInfo.InvariantCulture)
        + Channel(color.Z).ToString("X2", CultureInfo.InvariantCulture) + Channel(color.W).ToString("X2", CultureInfo.InvariantCulture);

    /// <summary>
    /// Clamping comes first because 1.2 would scale to 306, which does not fit a byte. Halves round
    /// to even: 0.5 gives 127.5, then 128, written as 80.
    /// </summary>
    static byte Channel(float v) => (byte)Math.Round(Math.Clamp(v, 0f, 1f) * 255f);

    static bool TryParseHtml(string? text, out Vector4 color)
    {
        color = Vector4.Zero;
        if (string.IsNullOrEmpty(text)) return false;
        // A failed look-up also leaves color at zero, as the other failures do.
        if (text[0] != '#') return named.TryGetValue(text, out color);
        var hex = text.AsSpan(1);
        // Signs, spaces and a 0x prefix are refused here, as is a value too large for 32 bits.
        if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v)) return false;
        // The digit count decides the layout, since the number alone loses leading zeros. For
        // #F80, v is 0xF80 and the shifts yield F, 8 and 0, giving 1, 136/255 and 0; forms without
        // alpha become opaque.
        switch (hex.Length)
        {
            case 3: color = new Vector4(Nibble(v >> 8), Nibble(v >> 4), Nibble(v), 1); return true;
            case 4: color = new Vector4(Nibble(v >> 12), Nibble(v >> 8), Nibble(v >> 4), Nibble(v)); return true;
            case 6: color = new Vector4(Byte(v >> 16), Byte(v >> 8), Byte(v), 1); return true;
            case 8: color = new Vector4(Byte(v >> 24), Byte(v >> 16), Byte(v >> 8), Byte(v)); return true;
            default: return false;
        }
    }

    /// <summary>
    /// Multiplying by 17 repeats the hex digit: 8 becomes 0x88, or 136, and F becomes 255.
    /// </summary>
    static float Nibble(uint v) => (v & 0xF) * 17 / 255f;
    static float Byte(uint v) => (v & 0xFF) / 255f;
}
