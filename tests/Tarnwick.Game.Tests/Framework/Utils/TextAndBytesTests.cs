/*
 * Checks the text conversions of StringUtil and the gzip pair in ByteUtil, mostly by what they do
 * with unusual input. Some bad input yields a default or null, while malformed Base64 throws, and
 * callers depend on that difference.
 */
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Framework.Utils;

namespace Tarnwick.Game.Tests.Framework.Utils;

public class TextAndBytesTests
{
    /// <summary>
    /// The implicit values 0, 1 and 2 matter, since the text "2" has to give Angry.
    /// </summary>
    enum Mood { Calm, Happy, Angry }

    /// <summary>
    /// The match is on exact spellings and not on case in general: TRUE passes but tRue does not,
    /// and null counts as false.
    /// </summary>
    [Theory]
    [InlineData("1", true)]
    [InlineData("true", true)]
    [InlineData("TRUE", true)]
    [InlineData("yes", true)]
    [InlineData("YES", true)]
    [InlineData("Y", false)]
    [InlineData("tRue", false)]
    [InlineData("0", false)]
    [InlineData(null, false)]
    public void Only_the_listed_spellings_are_true(string? text, bool expected) => Assert.Equal(expected, StringUtil.String2bool(text));

    [Fact]
    public void Enum_names_match_ignoring_case_numbers_name_members_and_the_rest_give_the_default()
    {
        Assert.Equal(Mood.Happy, StringUtil.ToEnum("happy", Mood.Calm));
        Assert.Equal(Mood.Angry, StringUtil.ToEnum("2", Mood.Calm));
        Assert.Equal(Mood.Calm, StringUtil.ToEnum("sleepy", Mood.Calm));
        // The default here is not the zero member, so the result must come from the argument.
        Assert.Equal(Mood.Angry, StringUtil.ToEnum("", Mood.Angry));
    }

    [Fact]
    public void Base64_round_trips_utf8_and_leaves_empty_texts_alone()
    {
        Assert.Equal("YWJj", StringUtil.Base64Encode("abc"));
        Assert.Equal("收费站", StringUtil.Base64Decode(StringUtil.Base64Encode("收费站")));
        Assert.Equal("", StringUtil.Base64Encode(""));
        Assert.Null(StringUtil.Base64Decode(null));
        Assert.Throws<FormatException>(() => StringUtil.Base64Decode("not base64!"));
    }

    [Fact]
    public void Gzip_round_trips_and_a_broken_stream_gives_nothing_with_a_logged_error()
    {
        // Errors are allowed because the broken stream below is expected to log exactly one.
        using var rt = new GameTestRuntime(allowErrors: true);
        var data = ByteUtil.StringToByte(string.Concat(Enumerable.Repeat("收费站", 5000)));
        var packed = ByteUtil.Compress(data)!;
        // 0x1f is the first byte of the gzip header. The input repeats three characters 5000
        // times, so it must shrink below a tenth.
        Assert.Equal((byte)0x1f, packed[0]);
        Assert.True(packed.Length < data.Length / 10);
        Assert.Equal(data, ByteUtil.Decompress(packed));
        Assert.Null(ByteUtil.Decompress([1, 2, 3, 4]));
        Assert.Equal(1, Log.ErrorCount);
    }
}
