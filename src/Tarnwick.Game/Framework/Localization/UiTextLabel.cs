using System.Numerics;
using SkiaSharp;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Framework.Localization;

/// <summary>
/// Lets the localisation components drive the UI's <see cref="Engine.UI.Text"/> on the same object,
/// so the UI itself knows nothing of terms or languages. Add it after the text and before the
/// localised components that look for it (<see cref="Localized"/> does all three in order).
/// </summary>
public sealed class UiTextLabel : Component, ITextLabel
{
    Text? target;

    /// <summary>The drawn text on this object.</summary>
    public Text Target => target ??= GetComponent<Text>()
        ?? throw new InvalidOperationException($"{nameof(UiTextLabel)} on {Name} needs a {nameof(Engine.UI.Text)} on the same object");

    public string Text
    {
        get => Target.Value;
        set => Target.Value = value;
    }

    /// <summary>The text's colour as RGBA in 0..1; channels outside are clamped when written.</summary>
    public Vector4 Color
    {
        get
        {
            var c = Target.Color;
            return new Vector4(c.Red, c.Green, c.Blue, c.Alpha) / 255f;
        }
        set => Target.Color = new SKColor(Channel(value.X), Channel(value.Y), Channel(value.Z), Channel(value.W));
    }

    public float FontSize => Target.FontSize;

    /// <summary>
    /// Puts the text under a wrapper that every view drives through its <c>text</c>: adds this label,
    /// the object's localise component and an <see cref="I18TextProxy"/>, or returns the wrapper it already has.
    /// </summary>
    public static I18TextProxy Localized(Text text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var obj = text.SceneObject;
        var existing = obj.GetComponent<I18TextProxy>();
        if (existing != null) return existing;
        Attach(text);
        if (obj.GetComponent<Localize>() == null) obj.AddComponent<Localize>();
        return obj.AddComponent<I18TextProxy>();
    }

    /// <summary>Makes the text draw the translation of a key: adds this label and an <see cref="I18nText"/>, or returns the one it has.</summary>
    public static I18nText Keyed(Text text, string textKey = "")
    {
        ArgumentNullException.ThrowIfNull(text);
        var obj = text.SceneObject;
        var keyed = obj.GetComponent<I18nText>();
        keyed ??= obj.AddComponent(new I18nText { Sink = Attach(text) });
        if (textKey.Length > 0) keyed.text = textKey;
        return keyed;
    }

    /// <summary>The label over the text, added when the object has none.</summary>
    public static UiTextLabel Attach(Text text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return text.SceneObject.GetComponent<UiTextLabel>() ?? text.SceneObject.AddComponent(new UiTextLabel { target = text });
    }

    static byte Channel(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
