/*
 * Writes one of four colours to a graphic according to the control's state, preferring its own
 * Target and doing nothing when there is no graphic at all.
 */
using SkiaSharp;

namespace Tarnwick.Engine.UI;

/// <summary>Tints one graphic per state: the simplest visual, for controls without faces of their own.</summary>
public sealed class ColorTintVisual : ISelectableVisual
{
    public Graphic? Target { get; set; }
    public SKColor Normal { get; set; } = SKColors.White;
    public SKColor Highlighted { get; set; } = new(245, 245, 245);
    public SKColor Pressed { get; set; } = new(200, 200, 200);
    public SKColor Disabled { get; set; } = new(200, 200, 200, 128);

    public void Apply(Selectable control, SelectionState state, bool instant)
    {
        var target = Target ?? control.TargetGraphic;
        if (target == null) return;
        // The colour changes at once whatever instant says, and a state without its own arm gets
        // Normal.
        target.Color = state switch
        {
            SelectionState.Highlighted => Highlighted,
            SelectionState.Pressed => Pressed,
            SelectionState.Disabled => Disabled,
            _ => Normal,
        };
    }
}
