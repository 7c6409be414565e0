using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Framework.Localization;

/// <summary>
/// Holds the terms of one object and hands their translations to its target whenever a term is set
/// and, while enabled, whenever the language changes.
/// </summary>
public sealed class Localize : Component
{
    public string Term { get; private set; } = "";
    public string SecondaryTerm { get; private set; } = "";
    public ILocalizeTarget? Target { get; set; }

    public void SetTerm(string term)
    {
        Term = term ?? "";
        OnLocalize();
    }

    public void SetSecondaryTerm(string term)
    {
        SecondaryTerm = term ?? "";
        OnLocalize();
    }

    public void OnLocalize() =>
        Target?.OnLocalized(this, LocalizationManager.GetTranslation(Term), LocalizationManager.GetTranslation(SecondaryTerm));

    protected override void OnEnable()
    {
        LocalizationManager.OnLocalizeEvent += OnLocalize;
        OnLocalize();
    }

    protected override void OnDisable() => LocalizationManager.OnLocalizeEvent -= OnLocalize;
}
