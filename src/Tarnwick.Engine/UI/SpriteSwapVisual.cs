namespace Tarnwick.Engine.UI;

/// <summary>Shows a different sprite on one image per state; a missing sprite falls back to the normal one.</summary>
public sealed class SpriteSwapVisual : ISelectableVisual
{
    public Image? Target { get; set; }
    public Sprite? Normal { get; set; }
    public Sprite? Highlighted { get; set; }
    public Sprite? Pressed { get; set; }
    public Sprite? Disabled { get; set; }

    public void Apply(Selectable control, SelectionState state, bool instant)
    {
        var target = Target ?? control.TargetGraphic as Image;
        if (target == null) return;
        target.Sprite = state switch
        {
            SelectionState.Highlighted => Highlighted ?? Normal,
            SelectionState.Pressed => Pressed ?? Normal,
            SelectionState.Disabled => Disabled ?? Normal,
            _ => Normal,
        } ?? target.Sprite;
    }
}
