using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Art.Kit;

/// <summary>Swaps a tab between its chosen face (cream, brown label) and its other face (tan, light label).</summary>
public sealed class KitTab : Component
{
    public required Toggle Toggle { get; init; }
    public required Image Face { get; init; }
    public required Text Label { get; init; }

    protected override void Awake()
    {
        Toggle.OnValueChanged.AddListener(Show);
        Show(Toggle.IsOn);
    }

    void Show(bool on)
    {
        Face.Sprite = KitArt.Tab(on);
        Label.Color = on ? Theme.Palette.Text : Theme.Palette.TextOnColor;
        Label.OutlineColor = on ? Theme.Palette.Clear : Theme.Palette.TabOff.Edge;
        Label.OutlineWidth = on ? 0 : Theme.Type.OutlineThin;
    }
}
