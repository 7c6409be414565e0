using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Framework.Localization;

/// <summary>
/// The text wrapper every view uses for its labels. It writes the source text at once, so a term
/// without a translation shows itself, and hands the term to the object's <see cref="Localize"/>,
/// which writes the translation over it. Formatted texts are formatted again when the language changes.
/// </summary>
public sealed class I18TextProxy : Component
{
    Vector4 m_Color = Vector4.One;
    string m_Text = "";
    object?[]? mArgs;
    Localize? m_Localize;
    ITextLabel? textUI;
    bool foundParts;
    bool hasInit;

    /// <summary>The secondary term (the font's term).</summary>
    public string fontKey = "";

    public string text
    {
        get => m_Text;
        set
        {
            value ??= "";
            if (value == m_Text) return;
            m_Text = value;
            mArgs = null;
            SetMainTerm(value, null, false);
        }
    }

    /// <summary>Always applies, even with the same key and arguments.</summary>
    public void SetFormatText(string formatKey, params object?[] args)
    {
        text = formatKey;
        mArgs = args;
        SetMainTerm(m_Text, args, true);
    }

    public void SetMainTerm(string term, object?[]? args, bool force)
    {
        // Before waking the text is only kept; enabling applies it.
        if (!IsAwake) return;
        if (!hasInit) InitLocalize();
        if (args != null) term = i18nUtil.Format(term, args);
        if (m_Localize == null || m_Localize.Term != term)
        {
            if (textUI != null && (force || textUI.Text != term)) textUI.Text = term;
        }
        if (m_Localize != null && (force || m_Localize.Term != term)) m_Localize.SetTerm(term);
    }

    public void SetSecondaryTerm(string term)
    {
        if (m_Localize != null && m_Localize.SecondaryTerm != term) m_Localize.SetSecondaryTerm(term);
    }

    /// <summary>Applies the text, font term and colour again, as after an animation touched the label.</summary>
    public void Flush()
    {
        if (!hasInit) return;
        SetMainTerm(m_Text, mArgs, false);
        SetSecondaryTerm(fontKey);
        color = m_Color;
    }

    public void InitLocalize()
    {
        if (!IsAwake) return;
        FindParts();
        hasInit = true;
        if (m_Localize != null && textUI != null) m_Localize.Target ??= new TextSinkTarget(textUI);
        Flush();
    }

    /// <summary>Removes the object's localise component at once; the label then shows source texts only.</summary>
    public void ClearLocalize()
    {
        if (m_Localize != null) SceneObject.Destroy(m_Localize);
        m_Localize = null;
    }

    public Vector4 color
    {
        get => textUI?.Color ?? m_Color;
        set
        {
            if (textUI != null) textUI.Color = value;
            m_Color = value;
        }
    }

    public int fontSize => textUI != null ? (int)Math.Round(textUI.FontSize, MidpointRounding.ToEven) : 10;

    protected override void Awake() => FindParts();

    protected override void OnEnable()
    {
        SetPartsEnabled(true);
        InitLocalize();
        LocalizationManager.OnLocalizeEvent += OnLanguageChangedCB;
    }

    protected override void OnDisable()
    {
        SetPartsEnabled(false);
        LocalizationManager.OnLocalizeEvent -= OnLanguageChangedCB;
    }

    void OnLanguageChangedCB() => SetMainTerm(m_Text, mArgs, true);

    void FindParts()
    {
        if (foundParts) return;
        foundParts = true;
        m_Localize = GetComponent<Localize>();
        textUI = GetComponent<ITextLabel>();
        if (textUI != null) m_Color = textUI.Color;
    }

    void SetPartsEnabled(bool on)
    {
        if (m_Localize != null) m_Localize.Enabled = on;
        if (textUI is Component label) label.Enabled = on;
        // Over the UI's text the label is only a go-between: the drawn text is what must hide.
        if (textUI is TextLabel ui) ui.Target.Enabled = on;
    }
}
