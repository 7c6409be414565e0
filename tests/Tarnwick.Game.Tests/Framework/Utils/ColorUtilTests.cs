/*
 * Pins the colour helpers by turning their Vector4 results back into eight-digit RRGGBBAA text, so
 * a failing assert shows a readable colour. Only the rarity test starts a game runtime, because it
 * also reads the log.
 */
using System.Numerics;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Framework.Utils;

namespace Tarnwick.Game.Tests.Framework.Utils;

public class ColorUtilTests
{
    /// <summary>
    /// Each limit is tested from both sides: 99 is still white, 100 is already blue, and 299 keeps
    /// that blue until 300.
    /// </summary>
    [Theory]
    [InlineData(99, "FFFFFFFF")]
    [InlineData(100, "B5A0FAFF")]
    [InlineData(299, "B5A0FAFF")]
    [InlineData(300, "D23CF4FF")]
    [InlineData(499, "D23CF4FF")]
    [InlineData(500, "F09544FF")]
    public void Diamond_amounts_take_the_rarity_colours_from_100_300_and_500(int quantity, string hex) =>
        Assert.Equal(hex, ColorUtil.ToHexRgba(ColorUtil.GetColorByDiamond(quantity)));

    [Fact]
    public void Colour_texts_parse_in_their_html_forms_and_anything_else_is_transparent_black()
    {
        Assert.Equal(new Vector4(1, 0, 0, 1), ColorUtil.GetColorByHexDecimal("#ff0000"));
        Assert.Equal("11223344", ColorUtil.ToHexRgba(ColorUtil.GetColorByHexDecimal("#11223344")));
        Assert.Equal("FFFFFFFF", ColorUtil.ToHexRgba(ColorUtil.GetColorByHexDecimal("#fff")));
        Assert.Equal("FFFFFFFF", ColorUtil.ToHexRgba(ColorUtil.GetColorByHexDecimal("white")));
        // Five digits fit no accepted form, and bad digits or empty text end the same way: a zero
        // vector instead of an exception.
        Assert.Equal(Vector4.Zero, ColorUtil.GetColorByHexDecimal("#12345"));
        Assert.Equal(Vector4.Zero, ColorUtil.GetColorByHexDecimal("#gg0000"));
        Assert.Equal(Vector4.Zero, ColorUtil.GetColorByHexDecimal(""));
    }

    [Fact]
    public void Rich_text_tags_keep_constant_colours_and_write_colour_values_in_upper_case_with_alpha()
    {
        Assert.Equal("<color=#b5a0fa>蓝</color>", ColorUtil.SetTextColor("蓝", ConstValue.Color.RarityBlue));
        // Channels are clamped to 0..1 before they become bytes, so 1.5 gives FF and -1 gives 00.
        Assert.Equal("<color=#FF0000FF>上传</color>", ColorUtil.SetTextColor("上传", new Vector4(1.5f, 0, -1, 1)));
    }

    [Fact]
    public void An_unknown_rarity_has_no_colour()
    {
        using var rt = new GameTestRuntime();
        Assert.Equal("D23CF4FF", ColorUtil.ToHexRgba(ColorUtil.GetColorByRarity(1)));
        // The unknown rarity has to both throw and log, so a caller that swallows the exception
        // still leaves a trace.
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => ColorUtil.GetColorByRarity(3));
        Assert.Contains("heroRarity color not exist", e.Message);
        Assert.True(rt.Logs.Contains("heroRarity color not exist"));
    }
}
