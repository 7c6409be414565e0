using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Shop.Screens;

/// <summary>A button look that leaves its picture as drawn: for controls whose own motion answers the tap.</summary>
public sealed class StillVisual : ISelectableVisual
{
    public static readonly StillVisual Instance = new();

    public void Apply(Selectable control, SelectionState state, bool instant) { }
}
