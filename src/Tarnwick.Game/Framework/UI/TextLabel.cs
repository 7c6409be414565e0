using System.Numerics;
using SkiaSharp;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.Localization;

namespace Tarnwick.Game.Framework.UI;

/// <summary>
/// Lets the localisation layer write into a UI text: the label the text proxy and the localise
/// component find on the same object, so the UI itself knows nothing of terms or languages.
/// Colours travel as RGBA in 0..1.
/// </summary>
public sealed class TextLabel : Component, ITextLabel
{
    Text? text;

    /// <summary>The drawn text on this object.</summary>
    public Text Target => text ??= GetComponent<Text>()
        ?? throw new InvalidOperationException($"TextLabel on {Name} needs a Text on the same object");

    public string Text
    {
        get => Target.Value;
        set => Target.Value = value;
    }

    public Vector4 Color
    {
        get
        {
            var c = Target.Color;
            return new Vector4(c.Red, c.Green, c.Blue, c.Alpha) / 255f;
        }
        set
        {
            var v = Vector4.Clamp(value, Vector4.Zero, Vector4.One) * 255f;
            Target.Color = new SKColor((byte)MathF.Round(v.X), (byte)MathF.Round(v.Y), (byte)MathF.Round(v.Z), (byte)MathF.Round(v.W));
        }
    }

    public float FontSize => Target.FontSize;

    /// <summary>Makes a kit text localised: the text shows the translation of what views write to the proxy.</summary>
    public static I18TextProxy Localise(Text text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var obj = text.SceneObject;
        var initial = text.Value;
        Attach(text);
        if (obj.GetComponent<Localize>() == null) obj.AddComponent(new Localize());
        var proxy = obj.GetComponent<I18TextProxy>() ?? obj.AddComponent(new I18TextProxy());
        proxy.text = initial;
        return proxy;
    }

    /// <summary>Makes the text draw the translation of a key: adds the label and an <see cref="I18nText"/>, or returns the one it has.</summary>
    public static I18nText Keyed(Text text, string textKey = "")
    {
        ArgumentNullException.ThrowIfNull(text);
        var keyed = text.SceneObject.GetComponent<I18nText>() ?? text.SceneObject.AddComponent(new I18nText { Sink = Attach(text) });
        if (textKey.Length > 0) keyed.text = textKey;
        return keyed;
    }

    /// <summary>The label over the text, added when the object has none.</summary>
    public static TextLabel Attach(Text text) =>
        text.SceneObject.GetComponent<TextLabel>() ?? text.SceneObject.AddComponent(new TextLabel { text = text });
}
