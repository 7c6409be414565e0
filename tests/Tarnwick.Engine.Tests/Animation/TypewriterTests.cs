/*
 * Checks the tweens that write text: the typewriter, with and without rich text, and the rolling
 * number. Each test collects the strings passed to the setter, so the list shows both the steps of
 * the reveal and that unchanged text is not written again.
 */
using Tarnwick.Engine.Animation.Tweens;
using Tarnwick.Engine.Timing;

namespace Tarnwick.Engine.Tests.Animation;

public class TypewriterTests
{
    /// <summary>
    /// The list is returned empty and fills only as the runtime is stepped. The reveal takes 1 s at
    /// an even pace, whatever the length of the text.
    /// </summary>
    static List<string> Type(string text, bool richText = true, string from = "")
    {
        var shown = new List<string>();
        Tween.Typewriter(shown.Add, text, 1f, richText, from).SetEase(Tarnwick.Engine.Animation.Ease.Linear);
        return shown;
    }

    [Fact]
    public void Reveals_one_character_at_a_time_and_writes_only_on_change()
    {
        using var rt = new TestRuntime();
        var shown = Type("收费站口");
        rt.Step(16, 1f / 16); // a quarter of a character a frame
        Assert.Equal(["", "收", "收费", "收费站", "收费站口"], shown);
    }

    [Fact]
    public void Rich_text_tags_take_no_time_and_are_closed_at_the_cut()
    {
        using var rt = new TestRuntime();
        var shown = Type("a<color=#f00>bc</color>d");
        // Four visible characters in four steps make one a step. At the second, the open tag is
        // closed right after the "b".
        rt.Step(4, 0.25f);
        Assert.Equal(["a", "a<color=#f00>b</color>", "a<color=#f00>bc</color>", "a<color=#f00>bc</color>d"], shown);
    }

    [Fact]
    public void Without_rich_text_tags_are_typed_like_letters_and_pairs_never_split()
    {
        using var rt = new TestRuntime();
        var plain = Type("<b>x", richText: false);
        var emoji = Type("x\U0001F600");
        rt.Step(4, 0.25f);
        Assert.Equal(["<", "<b", "<b>", "<b>x"], plain);
        Assert.Equal(["", "x", "x\U0001F600"], emoji);
    }

    [Fact]
    public void Types_over_a_starting_text_and_runs_in_real_time_when_asked()
    {
        using var rt = new TestRuntime();
        var shown = new List<string>();
        // Half way, one character has replaced the first of four dots and three remain. At the end
        // the whole text stands alone, though it is shorter than what it covers.
        Tween.Typewriter(shown.Add, "新线", 0.5f, from: "....").SetEase(Tarnwick.Engine.Animation.Ease.Linear).SetIgnoreTimeScale();
        Time.TimeScale = 0;
        rt.Step(2, 0.25f);
        Assert.Equal(["新...", "新线"], shown);
    }

    [Fact]
    public void A_number_roll_shows_whole_numbers_rounded_down_up_to_the_end()
    {
        using var rt = new TestRuntime();
        var shown = new List<string>();
        Tween.NumberRoll(shown.Add, 0, 10, 1f).SetEase(Tarnwick.Engine.Animation.Ease.Linear);
        rt.Step(8, 1f / 8);
        // Each step adds 1.25, so 3.75 shows as 3 and 8.75 as 8. The numbers 4 and 9 are jumped
        // over.
        Assert.Equal(["1", "2", "3", "5", "6", "7", "8", "10"], shown);
    }
}
