using System.Numerics;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Framework.UI.MainPage;

/// <summary>
/// The main page's picture buttons answer a press at once: their content shrinks a little and, when
/// they have a round back, the back sinks.
/// </summary>
public sealed class PressVisual : ISelectableVisual
{
    static readonly Vector3 Pressed = new(0.92f);
    readonly RectTransform content;
    readonly Image? back;

    public PressVisual(RectTransform content, Image? back = null)
    {
        this.content = content;
        this.back = back;
    }

    public void Apply(Selectable control, SelectionState state, bool instant)
    {
        var pressed = state == SelectionState.Pressed;
        content.LocalScale = pressed ? Pressed : Vector3.One;
        if (back != null) back.Sprite = MainPageArt.SideBack(pressed);
    }
}
