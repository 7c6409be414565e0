/*
 * Checks the typewriter animation on localised texts: plain typing over an old text, scrambled
 * typing, a null target, and the end of the typing when its wrapper is destroyed. NewLabel builds
 * a UI text with its wrapper, and Record advances the runtime frame by frame and notes the raw
 * value, tags included. Linear easing makes the number of typed letters proportional to the time
 * passed.
 */
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Animation.Tweens;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Tests.Framework.Localization;

public class TextTweenExtendTests
{
    static (I18TextProxy Proxy, Text Text) NewLabel(string start)
    {
        var text = new SceneObject("dialog", null, rectTransform: true).AddComponent<Text>();
        var proxy = TextLabel.Localise(text);
        proxy.text = start;
        return (proxy, text);
    }

    /// <summary>
    /// The value is read after each step, so the first entry already shows one frame of progress.
    /// </summary>
    static List<string> Record(GameTestRuntime rt, Text text, int frames, float dt)
    {
        var seen = new List<string>();
        for (var i = 0; i < frames; i++)
        {
            rt.Step(1, dt);
            seen.Add(text.Value);
        }
        return seen;
    }

    /// <summary>
    /// Tags take no typing time: four visible letters over 1 s give one letter per 0.25 s step.
    /// After the first, "你" is shown with its closing tag already in place, followed by the old
    /// text from its second letter on. The old text is longer, and its leftover "五六" must vanish at
    /// the end.
    /// </summary>
    [Fact]
    public void Typing_goes_over_the_old_text_skips_tags_and_ends_on_exactly_the_new_text()
    {
        using var rt = new GameTestRuntime();
        var (proxy, text) = NewLabel("一二三四五六");
        proxy.DOText("<color=#ff4040>你好</color>呀哦", 1f).SetEase(Ease.Linear);

        Assert.Equal(
        [
            "<color=#ff4040>你</color>二三四五六",
            "<color=#ff4040>你好</color>三四五六",
            "<color=#ff4040>你好</color>呀四五六",
            "<color=#ff4040>你好</color>呀哦",
        ], Record(rt, text, 4, 0.25f));
        Assert.Equal("<color=#ff4040>你好</color>呀哦", proxy.text);
        Assert.Equal("你好呀哦", text.PlainText);
    }

    [Fact]
    public void Scrambled_typing_fills_the_letters_to_come_from_its_set_and_a_missing_text_types_nothing()
    {
        using var rt = new GameTestRuntime();
        var (proxy, text) = NewLabel("old");
        // Letters not yet typed are drawn from the given set. With "#" as the only choice the
        // result is predictable: one real letter and three marks after a quarter of the time.
        proxy.DOText("收费站口", 1f, scrambleMode: ScrambleMode.Custom, scrambleChars: "#").SetEase(Ease.Linear);
        Assert.Equal(["收###", "收费##", "收费站#", "收费站口"], Record(rt, text, 4, 0.25f));

        var digits = proxy.DOText("9", 1f, scrambleMode: ScrambleMode.Numerals).SetEase(Ease.Linear);
        // A tenth of the way in, the single letter is not yet typed, so a random digit stands in
        // its place and only a pattern can be checked.
        rt.Step(1, 0.1f);
        Assert.Matches("^[0-9]$", text.Value);
        // Killing with completion jumps to the final text instead of leaving the random digit.
        digits.Kill(complete: true);
        Assert.Equal("9", text.Value);

        // A null target is logged and then treated as an empty text, so the label ends up blank.
        proxy.DOText(null, 0.5f);
        Assert.True(rt.Logs.Contains("null"));
        rt.Step(1, 0.1f);
        Assert.Equal("", text.Value);
    }

    [Fact]
    public void Destroying_the_wrapper_ends_the_typing()
    {
        using var rt = new GameTestRuntime();
        var (proxy, text) = NewLabel("");
        var typing = proxy.DOText("收费站口", 1f).SetEase(Ease.Linear);
        rt.Step(1, 0.25f);
        Assert.Equal("收", text.Value);
        // Only the wrapper component is destroyed. The UI text lives on and keeps the one letter
        // typed so far, while the tween turns inactive.
        SceneObject.Destroy(proxy);
        rt.Step(3, 0.25f);
        Assert.False(typing.IsActive);
        Assert.Equal("收", text.Value);
    }
}
