namespace Tarnwick.Game.Framework.Localization;

/// <summary>Translating and formatting texts in code.</summary>
public static class i18nUtil
{
    static object?[] paramArr = new object?[4];

    /// <summary>The translation of a term, or the term itself when it has none.</summary>
    public static string GetText(string key)
    {
        var translated = LocalizationManager.GetTranslation(key);
        return string.IsNullOrEmpty(translated) ? key : translated;
    }

    /// <summary>
    /// Formats the translated format text; string arguments are translated first, other values are
    /// written in the game's number forms.
    /// </summary>
    public static string Format(string formatKey, params object?[]? args)
    {
        args ??= [];
        if (paramArr.Length < args.Length) paramArr = new object?[args.Length * 2];
        for (var i = 0; i < paramArr.Length; i++)
            paramArr[i] = i < args.Length ? args[i] is string s ? GetText(s) : args[i] : null;
        try { return string.Format(Utils.DisplayNumber.Formatter, GetText(formatKey), paramArr); }
        finally { Array.Clear(paramArr); }
    }

    public static void SetFormatForText(I18TextProxy? text, string formatKey, params object?[] args) =>
        text?.SetFormatText(formatKey, args);

    /// <summary>Through the object's <see cref="I18nText"/> when it has one, else straight into the text.</summary>
    public static void SetFormatForText(ITextSink text, string formatKey, params object?[] args)
    {
        var localized = (text as Engine.Scenes.Component)?.GetComponent<I18nText>();
        if (localized != null) localized.SetFormatText(formatKey, args);
        else text.Text = Format(formatKey, args);
    }
}
