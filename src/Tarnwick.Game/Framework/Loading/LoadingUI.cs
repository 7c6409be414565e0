using Tarnwick.Engine;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Framework.Loading;

/// <summary>
/// The loading cover. The world object shows and hides its own copy around map switches and mini
/// games; a station's panel manager opens another for its loading style. It never takes the focus,
/// and each opening shows one of its logo variants at random.
/// </summary>
public sealed class LoadingUI : BasePanelUI, ILoadingUI
{
    public required Image logoImage { get; init; }

    /// <summary>The pictures behind the logo; each takes the variant's backing picture.</summary>
    public required Image[] backingImages { get; init; }

    public required LoadingLogoVariant[] logoVariants { get; init; }

    public int currentVariant { get; private set; } = -1;

    public Action? openAction { get; set; }
    public Action? closeAction { get; set; }

    public override void SetData(object? data) => ReplaceLogImage();

    public void ReplaceLogImage()
    {
        if (logoVariants.Length == 0) return;
        currentVariant = Runtime.Current.Random.Range(0, logoVariants.Length);
        var variant = logoVariants[currentVariant];
        logoImage.Sprite = variant.main;
        foreach (var backing in backingImages) backing.Sprite = variant.backing;
    }

    public void ExecuteOpenAction()
    {
        var action = openAction;
        openAction = null;
        action?.Invoke();
    }

    public void ExecuteCloseAction()
    {
        var action = closeAction;
        closeAction = null;
        action?.Invoke();
    }

    protected override void OnHide(bool shutAnim) => ExecuteCloseAction();
}
