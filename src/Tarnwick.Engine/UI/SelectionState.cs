namespace Tarnwick.Engine.UI;

/// <summary>How a control looks right now.</summary>
public enum SelectionState { Normal, Highlighted, Pressed, Disabled }

/// <summary>What changes when a control's state does: tints, sprite faces, a pressed offset. Swappable per control.</summary>
public interface ISelectableVisual
{
    void Apply(Selectable control, SelectionState state, bool instant);
}
