namespace Tarnwick.Game.Framework.Utils;

/// <summary>Big numbers with one suffix per power of 1000; money grows past 10^30.</summary>
public static class NumberFormat
{
    /// <summary>Index i stands for 1000^i. Case matters: "q" is 1000^5, "Q" is 1000^6.</summary>
    public static readonly string[] digitStrs =
    [
        "", "k", "M", "B", "t", "q", "Q", "s", "j",
        "aa", "ab", "ac", "ad", "ae", "af", "ag", "ah", "ai", "aj",
        "ba", "bb", "bc", "bd", "be", "bf", "bg", "bh", "bi", "bj",
        "ca", "cb", "cc", "cd", "ce",
    ];

    /// <summary>
    /// The display form of a big number, rounded to <paramref name="digits"/> decimals, halves to even.
    /// Ranges are open below and closed above, so 1000 has no suffix and 1000000 reads 1000k.
    /// </summary>
    public static string changeNumberToString(double x, int digits)
    {
        for (var i = 1; i < digitStrs.Length; i++)
        {
            if (x > Math.Pow(10, 3 * i) && x <= Math.Pow(10, 3 * i + 3))
                return DisplayNumber.General(RoundHalfEven(x / Math.Pow(10, 3 * i), digits)) + digitStrs[i];
        }
        return DisplayNumber.General(RoundHalfEven(x, digits));
    }

    /// <summary>
    /// At most four visible characters for the booth counters: 1234 gives 1.23k, 123456 gives 123k.
    /// A mantissa that rounds up can run longer (999999 gives 1000k); the counter handles that.
    /// </summary>
    public static string collectNumberToString(double x)
    {
        var length = DisplayNumber.Fixed(x, 0).Length;
        var a = Math.Min((length - 1) / 3, digitStrs.Length - 1);
        var suffix = digitStrs[a];
        var b = a > 0 ? x / Math.Pow(10, 3 * a) : x;
        var n = 4 - DisplayNumber.Fixed(b, 0).Length - suffix.Length;
        if (n <= 0 || a == 0) n = 0;
        return DisplayNumber.Fixed(b, n) + suffix;
    }

    /// <summary>The last suffix; the booth counter fills overflowing counters to its length.</summary>
    public static string collectNumberMaxDigit() => digitStrs[^1];

    static double RoundHalfEven(double x, int digits)
    {
        if (Math.Abs(x) >= 1e16) return x;
        var scale = Math.Pow(10, digits);
        return Math.Round(x * scale, MidpointRounding.ToEven) / scale;
    }
}
