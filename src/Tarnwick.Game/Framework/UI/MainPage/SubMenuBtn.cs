using SkiaSharp;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.Localization;

namespace Tarnwick.Game.Framework.UI.MainPage;

/// <summary>
/// A tab of a panel with tabs: lit with dark text while chosen, dark with white text otherwise. The
/// panel chooses the selected tab and unchooses the others.
/// </summary>
public sealed class SubMenuBtn : Component
{
    static readonly SKColor ChosenText = new(0, 0, 0, 255);
    static readonly SKColor OtherText = new(255, 255, 255, 255);

    public required SceneObject LightUpImg { get; init; }
    public required SceneObject BlackImg { get; init; }
    public required I18TextProxy txt { get; init; }

    public bool isChosen { get; private set; }

    public void Choose() => Apply(true);

    public void UnChoose() => Apply(false);

    void Apply(bool chosen)
    {
        isChosen = chosen;
        LightUpImg.SetActive(chosen);
        BlackImg.SetActive(!chosen);
        if (txt.GetComponent<Text>() is { } label) label.Color = chosen ? ChosenText : OtherText;
    }
}
