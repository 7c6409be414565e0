using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Framework.Localization;

/// <summary>
/// A text that draws the translation of its key (or the key itself) through its sink, the UI text
/// it is attached to. Format arguments are applied to the translation.
/// </summary>
public sealed class I18nText : Component, ILocalizeTarget
{
    string textKey = "";
    string showText = "";
    string old_textKey = "";
    string old_fontKey = "";
    object?[]? mArgs;
    Localize? m_Localize;

    /// <summary>The secondary term (the font's term); "None" stands for no term.</summary>
    public string fontKey = "";

    /// <summary>Where the shown text goes; found on the same object when not set.</summary>
    public ITextSink? Sink { get; set; }

    /// <summary>The string actually drawn.</summary>
    public string ShowText => showText;

    public string text
    {
        get => textKey;
        set
        {
            textKey = value ?? "";
            mArgs = null;
            if (textKey.Length == 0) ClearShownText();
            else SetMainTerm(textKey, false);
        }
    }

    public void SetMainTerm(string term, bool force)
    {
        // Before waking the key is only kept; waking applies it.
        if (string.IsNullOrEmpty(term) || !IsAwake) return;
        if (!force && term == old_textKey) return;
        BindLocalize();
        old_textKey = term;
        m_Localize!.SetTerm(term);
    }

    public void SetSecondaryTerm(string term)
    {
        if (string.IsNullOrEmpty(term) || !IsAwake || term == old_fontKey) return;
        BindLocalize();
        old_fontKey = term;
        m_Localize!.SetSecondaryTerm(term == "None" ? "" : term);
    }

    public void SetFormatText(string formatKey, params object?[] args)
    {
        textKey = formatKey ?? "";
        mArgs = args;
        if (textKey.Length == 0) ClearShownText();
        else SetMainTerm(textKey, true);
    }

    /// <summary>Called with the translation; nothing for an empty one.</summary>
    public void SetShowText(string str)
    {
        if (string.IsNullOrEmpty(str)) return;
        if (mArgs != null) str = i18nUtil.Format(str, mArgs);
        showText = str;
        var sink = ResolveSink();
        if (sink != null && sink.Text != showText) sink.Text = showText;
    }

    void ILocalizeTarget.OnLocalized(Localize source, string mainTranslation, string secondaryTranslation) =>
        SetShowText(mainTranslation.Length > 0 ? mainTranslation : textKey);

    protected override void Awake()
    {
        BindLocalize();
        SetMainTerm(textKey, false);
        SetSecondaryTerm(fontKey);
    }

    // An empty key draws nothing: without this the last text would stay on screen.
    void ClearShownText()
    {
        showText = "";
        old_textKey = "";
        if (m_Localize != null && m_Localize.Term.Length > 0) m_Localize.SetTerm("");
        var sink = ResolveSink();
        if (sink != null) sink.Text = "";
    }

    void BindLocalize()
    {
        if (m_Localize != null) return;
        m_Localize = GetComponent<Localize>() ?? SceneObject.AddComponent(new Localize());
        m_Localize.Target = this;
    }

    ITextSink? ResolveSink() => Sink ??= GetComponent<ITextSink>();
}
