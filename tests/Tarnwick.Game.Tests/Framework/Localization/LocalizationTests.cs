/*
 * Checks how source-language texts become translated ones, from the lookup functions up to the
 * components that write into a label, and how the start language is chosen. The source text itself
 * is the key, so a text without a translation shows as it stands. Languages and the current choice
 * are static state in LocalizationManager, and tests that change them first create a
 * GameTestRuntime. Components are tested against TestLabel, whose text can be overwritten directly
 * to reveal whether a wrapper writes again.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Framework.Localization;

namespace Tarnwick.Game.Tests.Framework.Localization;

public class LocalizationTests
{
    const string English = "English (United States)";

    static void AddEnglish() => LocalizationManager.AddLanguage(English, new Dictionary<string, string>
    {
        ["钻石"] = "Diamonds",
        ["{0}个钻石"] = "{0} diamonds",
        ["{0}成功"] = "{0} done",
        ["上传"] = "Upload",
    });

    [Fact]
    public void Texts_show_their_translation_or_themselves_and_arguments_are_translated_first()
    {
        using var rt = new GameTestRuntime();
        // Terms are grouped by language, then by source text. AddEnglish adds to the same language
        // afterwards and must keep this entry, as the "Toll station" lookup further down needs it.
        LocalizationManager.LoadTerms("""{"English (United States)": {"收费站": "Toll station"}}""");
        AddEnglish();
        Assert.Equal("收费站", i18nUtil.GetText("收费站"));
        LocalizationManager.SetLanguage(English);
        Assert.Equal("Toll station", i18nUtil.GetText("收费站"));
        Assert.Equal("没有翻译", i18nUtil.GetText("没有翻译"));
        Assert.Equal("", i18nUtil.GetText(""));
        Assert.Equal("5 diamonds", i18nUtil.Format("{0}个钻石", 5));
        // The argument is itself a key: "上传" becomes "Upload" first, and is then placed in the
        // translated format "{0} done".
        Assert.Equal("Upload done", i18nUtil.Format("{0}成功", "上传"));
        Assert.Equal("0.3 diamonds", i18nUtil.Format("{0}个钻石", 0.1f * 3));
        // This format has no translation, so it serves as its own and all five arguments are
        // filled in.
        Assert.Equal("a b c d e", i18nUtil.Format("{0} {1} {2} {3} {4}", "a", "b", "c", "d", "e"));
    }

    [Fact]
    public void A_localised_text_draws_its_translation_follows_the_language_and_clears_on_an_empty_key()
    {
        using var rt = new GameTestRuntime();
        AddEnglish();
        var obj = new SceneObject("label");
        var label = obj.AddComponent<TestLabel>();
        var text = obj.AddComponent(new I18nText { Sink = label });
        text.text = "钻石";
        Assert.Equal("钻石", label.Text);
        // Nothing is assigned to the text here; the component redraws because the language
        // changed.
        LocalizationManager.SetLanguage(English);
        Assert.Equal("Diamonds", label.Text);

        text.SetFormatText("{0}个钻石", 7);
        Assert.Equal("7 diamonds", label.Text);

        // An empty key must wipe the label and not leave the old words standing. The language
        // change below shows that the earlier format is forgotten too, since it would otherwise be
        // drawn again.
        text.text = "";
        Assert.Equal("", label.Text);
        Assert.Equal("", text.ShowText);
        LocalizationManager.SetLanguage(LocalizationManager.SourceLanguage);
        Assert.Equal("", label.Text);

        text.text = "钻石";
        Assert.Equal("钻石", label.Text);
    }

    [Fact]
    public void A_wrapper_ignores_a_repeated_text_but_reapplies_formats_and_reformats_on_a_language_change()
    {
        using var rt = new GameTestRuntime();
        AddEnglish();
        var obj = new SceneObject("label");
        var label = obj.AddComponent<TestLabel>();
        obj.AddComponent<Localize>();
        var proxy = obj.AddComponent<I18TextProxy>();

        proxy.SetFormatText("{0}成功", "上传");
        Assert.Equal("上传成功", label.Text);
        // Writes behind the wrapper's back, as a text animation would. The same format and
        // arguments are applied again regardless, so the label is restored.
        label.Text = "tweened over";
        proxy.SetFormatText("{0}成功", "上传");
        Assert.Equal("上传成功", label.Text);

        LocalizationManager.SetLanguage(English);
        Assert.Equal("Upload done", label.Text);

        proxy.text = "钻石";
        Assert.Equal("Diamonds", label.Text);
        // The plain text setter differs from SetFormatText: an unchanged key is skipped, so the
        // foreign text stays on the label.
        label.Text = "tweened over";
        proxy.text = "钻石";
        Assert.Equal("tweened over", label.Text);
        // The label's size is 32.5, which the wrapper reports as 32.
        Assert.Equal(32, proxy.fontSize);
    }

    /// <summary>
    /// With no label on its object the wrapper keeps text and colour in itself, and its font size
    /// reads 10.
    /// </summary>
    [Fact]
    public void A_wrapper_without_a_text_keeps_its_own_text_and_colour()
    {
        using var rt = new GameTestRuntime();
        var proxy = new SceneObject("bare").AddComponent<I18TextProxy>();
        proxy.text = "钻石";
        proxy.color = new System.Numerics.Vector4(1, 0, 0, 1);
        Assert.Equal("钻石", proxy.text);
        Assert.Equal(new System.Numerics.Vector4(1, 0, 0, 1), proxy.color);
        Assert.Equal(10, proxy.fontSize);
    }

    /// <summary>
    /// An unknown region drops to the bare language, so "en_ZZ" gives "English". An empty or
    /// unknown locale falls back to the system language name passed as second argument. The zh_CN
    /// row shows that a readable locale wins over that name.
    /// </summary>
    [Theory]
    [InlineData("zh_TW_#Hant", "Chinese (Traditional)")]
    [InlineData("zh_HK_#Hant", "Chinese (Traditional)")]
    [InlineData("zh_CN_#Hans", "Chinese (Simplified)")]
    [InlineData("en_US", "English (United States)")]
    [InlineData("en_ZZ", "English")]
    [InlineData("", "Chinese (Traditional)")]
    [InlineData("xx_YY", "Chinese (Traditional)")]
    public void The_device_locale_picks_the_device_language_or_falls_back_to_the_system_language(string locale, string expected) =>
        Assert.Equal(expected, LocaleStartupFix.ResolveDeviceLanguage(() => locale, "ChineseTraditional"));

    [Fact]
    public void An_unreadable_locale_falls_back_and_the_start_language_follows_the_device()
    {
        using var rt = new GameTestRuntime();
        // An exception from the locale reader is absorbed, and the system language name decides.
        Assert.Equal("Chinese (Simplified)", LocaleStartupFix.ResolveDeviceLanguage(() => throw new InvalidOperationException("no locale"), "ChineseSimplified"));
        AddEnglish();
        // No Canadian English is loaded, so the start language becomes the loaded English variant
        // rather than the source language.
        LocalizationManager.DeviceLanguage = "English (Canada)";
        LocalizationManager.PickStartLanguage();
        Assert.Equal(English, LocalizationManager.CurrentLanguage);
    }
}
