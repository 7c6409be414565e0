using System.Globalization;

namespace Tarnwick.Game.Framework.Utils;

/// <summary>
/// How the game writes numbers for people: doubles with at most 15 significant digits, floats with
/// at most 7, and fixed-point texts rounded on those digits with halves away from zero. Plain
/// <c>ToString()</c> writes the shortest round-trip text instead, which shows float noise such as
/// 0.30000001 and rounds 1.005 down.
/// </summary>
public static class DisplayNumber
{
    static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    /// <summary>The general form: no trailing zeros, at most 15 significant digits, an exponent past that.</summary>
    public static string General(double x) => x.ToString("G15", Inv);

    public static string General(float x) => x.ToString("G7", Inv);

    /// <summary>Fixed point with <paramref name="decimals"/> places, trailing zeros kept.</summary>
    public static string Fixed(double x, int decimals)
    {
        if (double.IsNaN(x) || double.IsInfinity(x)) return x.ToString(Inv);
        var scientific = x.ToString("E14", Inv); // d.ddddddddddddddE+ddd: the 15 digits that count
        if (Math.Abs(x) < 7.9e27)
        {
            var m = decimal.Parse(scientific, NumberStyles.Float, Inv);
            return Math.Round(m, decimals, MidpointRounding.AwayFromZero).ToString("F" + decimals.ToString(Inv), Inv);
        }
        // Beyond the decimal type every digit after the 15th is a zero, and so is every decimal.
        var e = scientific.IndexOf('E');
        var negative = scientific[0] == '-';
        var digits = scientific[(negative ? 1 : 0)..e].Replace(".", "", StringComparison.Ordinal);
        var exponent = int.Parse(scientific[(e + 1)..], NumberStyles.AllowLeadingSign, Inv);
        var whole = digits.PadRight(exponent + 1, '0');
        var text = decimals > 0 ? whole + "." + new string('0', decimals) : whole;
        return negative ? "-" + text : text;
    }

    /// <summary>A format provider that writes float and double arguments in the general form above.</summary>
    public static IFormatProvider Formatter { get; } = new DisplayFormatter();

    sealed class DisplayFormatter : IFormatProvider, ICustomFormatter
    {
        public object? GetFormat(Type? formatType) => formatType == typeof(ICustomFormatter) ? this : Inv.GetFormat(formatType);

        public string Format(string? format, object? arg, IFormatProvider? formatProvider)
        {
            if (string.IsNullOrEmpty(format))
            {
                if (arg is double d) return General(d);
                if (arg is float f) return General(f);
            }
            return arg switch
            {
                IFormattable formattable => formattable.ToString(format, Inv),
                null => "",
                _ => arg.ToString() ?? "",
            };
        }
    }
}
