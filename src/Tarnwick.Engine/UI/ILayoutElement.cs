namespace Tarnwick.Engine.UI;

/// <summary>
/// Something that tells layout groups how big it wants to be. A negative value means "no opinion".
/// Inputs are calculated children first, widths before heights.
/// </summary>
public interface ILayoutElement
{
    void CalculateLayoutInput(Axis axis);
    float MinWidth { get; }
    float PreferredWidth { get; }
    float FlexibleWidth { get; }
    float MinHeight { get; }
    float PreferredHeight { get; }
    float FlexibleHeight { get; }

    /// <summary>Among several elements on one object, the highest priority with an opinion wins.</summary>
    int LayoutPriority { get; }
}

/// <summary>Marks components that set rectangles during a layout pass (groups and fitters).</summary>
public interface ILayoutController
{
    void SetLayout(Axis axis);
}
