/*
 * Checks the bridge between the localisation components and the engine's own UI text.
 * TextLabel.Keyed gives a text a translation key, while TextLabel.Localise gives it a wrapper that
 * also controls colour, size and visibility. Both return the existing component when called again
 * on the same text, so callers need not remember whether it was set up. The assertions read the UI
 * text itself, to prove that changes arrive there.
 */
using System.Numerics;
using SkiaSharp;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Tests.Framework.Localization;

public class TextLabelTests
{
    const string English = "English (United States)";

    static void AddEnglish() => LocalizationManager.AddLanguage(English, new Dictionary<string, string>
    {
        ["钻石"] = "Diamonds",
        ["{0}个钻石"] = "{0} diamonds",
    });

    static Text NewText(string name = "label") => new SceneObject(name, null, rectTransform: true).AddComponent<Text>();

    [Fact]
    public void A_keyed_ui_text_draws_the_translation_and_an_empty_key_clears_what_is_drawn()
    {
        using var rt = new GameTestRuntime();
        AddEnglish();
        var text = NewText();
        // Text left from before must be replaced by the key's text, not kept.
        text.Value = "旧的字";
        var keyed = TextLabel.Keyed(text, "钻石");
        Assert.Equal("钻石", text.PlainText);

        LocalizationManager.SetLanguage(English);
        Assert.Equal("Diamonds", text.PlainText);
        keyed.SetFormatText("{0}个钻石", 12);
        Assert.Equal("12 diamonds", text.PlainText);

        keyed.text = "";
        Assert.Equal("", text.Value);
        Assert.Equal("", text.PlainText);
        // Called without a key, Keyed finds the component already present and adds no second one.
        Assert.Same(keyed, TextLabel.Keyed(text));
    }

    [Fact]
    public void A_wrapped_ui_text_follows_its_wrapper_in_text_colour_size_and_visibility()
    {
        using var rt = new GameTestRuntime();
        AddEnglish();
        var text = NewText();
        text.FontSize = 44;
        text.Color = new SKColor(0x40, 0x20, 0x10);
        var proxy = TextLabel.Localise(text);
        Assert.Same(proxy, TextLabel.Localise(text));
        // The wrapper takes over the text's existing look. Colour bytes become fractions of 255,
        // so 0x40 (64) reads as about 0.25.
        Assert.Equal(new Vector4(0x40, 0x20, 0x10, 0xff) / 255f, proxy.color);
        Assert.Equal(44, proxy.fontSize);

        // Format and argument are both keys, so the language change must translate each of them:
        // "钻石个钻石" turns into "Diamonds diamonds".
        proxy.SetFormatText("{0}个钻石", "钻石");
        Assert.Equal("钻石个钻石", text.Value);
        LocalizationManager.SetLanguage(English);
        Assert.Equal("Diamonds diamonds", text.Value);

        // Going back to bytes, 0.5 gives 127.5, which rounds to 128, and the out-of-range 2 is
        // held at 255.
        proxy.color = new Vector4(1, 0.5f, 2, 1);
        Assert.Equal(new SKColor(255, 128, 255, 255), text.Color);

        // Disabling the wrapper hides the UI text, and enabling it shows the text again with its
        // content intact.
        proxy.Enabled = false;
        Assert.False(text.IsActiveAndEnabled);
        proxy.Enabled = true;
        Assert.True(text.IsActiveAndEnabled);
        Assert.Equal("Diamonds diamonds", text.Value);
    }

    [Fact]
    public void A_label_without_a_ui_text_names_what_it_misses()
    {
        using var rt = new GameTestRuntime();
        var label = new SceneObject("bare").AddComponent<TextLabel>();
        // The error carries the scene object's name, so the faulty object can be found from the
        // message.
        var e = Assert.Throws<InvalidOperationException>(() => label.Text);
        Assert.Contains("bare", e.Message);
    }
}
