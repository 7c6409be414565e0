/*
 * Pins two number formatters that share the suffix list but round differently.
 */
using Tarnwick.Game.Framework.Utils;

namespace Tarnwick.Game.Tests.Framework.Utils;

public class NumberFormatTests
{
    /// <summary>
    /// A suffix starts only above its power, so 1000000 stays 1000k. Halves go to even (2.5 gives
    /// 2, 3.5 gives 4), negatives get no suffix, and values past the last suffix fall back to
    /// exponent form.
    /// </summary>
    [Theory]
    [InlineData(999.999, 2, "1000")]
    [InlineData(1000, 2, "1000")]
    [InlineData(1000.5, 2, "1k")]
    [InlineData(1234567, 2, "1.23M")]
    [InlineData(1000000, 2, "1000k")]
    [InlineData(1.5e27, 2, "1.5aa")]
    [InlineData(2.5e31, 2, "25ab")]
    [InlineData(2.5e88, 2, "25ca")]
    [InlineData(-5000, 2, "-5000")]
    [InlineData(2.5e9, 0, "2B")]
    [InlineData(3.5e9, 0, "4B")]
    [InlineData(1.05e18, 1, "1Q")]
    [InlineData(1.5e102, 2, "1.5E+102")]
    public void Big_numbers_take_one_suffix_per_power_of_a_thousand(double x, int digits, string expected) =>
        Assert.Equal(expected, NumberFormat.changeNumberToString(x, digits));

    /// <summary>
    /// Decimals shrink as the whole part grows: 1.23k, 12.3k, 123k. Here a half goes up, so 1.005
    /// gives 1.01, and values past the last suffix keep it with a longer number.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1234, "1.23k")]
    [InlineData(12345, "12.3k")]
    [InlineData(123456, "123k")]
    [InlineData(999999, "1000k")]
    [InlineData(1.5e9, "1.50B")]
    [InlineData(1.5e27, "1.5aa")]
    [InlineData(12.3e27, "12aa")]
    [InlineData(1.005e3, "1.01k")]
    [InlineData(0.4, "0")]
    [InlineData(5e105, "5000000ce")]
    public void Booth_counters_show_about_four_characters(double x, string expected) =>
        Assert.Equal(expected, NumberFormat.collectNumberToString(x));

    [Fact]
    public void The_longest_suffix_is_the_last_one() => Assert.Equal("ce", NumberFormat.collectNumberMaxDigit());
}
