/*
 * Stores size overrides that LayoutUtility reads during a layout pass, and queues a new pass
 * through Dirty when a size or IgnoreLayout is set or the component is enabled or disabled.
 */
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.UI;

/// <summary>Overrides the sizes a layout group reads for this object; -1 leaves a value to the others.</summary>
public sealed class LayoutElement : Component, ILayoutElement
{
    bool ignoreLayout;
    float minWidth = -1, minHeight = -1, preferredWidth = -1, preferredHeight = -1, flexibleWidth = -1, flexibleHeight = -1;

    public bool IgnoreLayout { get => ignoreLayout; set { ignoreLayout = value; Dirty(); } }
    public float MinWidth { get => minWidth; set { minWidth = value; Dirty(); } }
    public float MinHeight { get => minHeight; set { minHeight = value; Dirty(); } }
    public float PreferredWidth { get => preferredWidth; set { preferredWidth = value; Dirty(); } }
    public float PreferredHeight { get => preferredHeight; set { preferredHeight = value; Dirty(); } }
    public float FlexibleWidth { get => flexibleWidth; set { flexibleWidth = value; Dirty(); } }
    public float FlexibleHeight { get => flexibleHeight; set { flexibleHeight = value; Dirty(); } }
    /// <summary>
    /// Ranks above the 0 of LayoutGroup, so a size set here replaces the group's measured one, even
    /// when smaller.
    /// </summary>
    public int LayoutPriority { get; set; } = 1;

    /// <summary>
    /// Nothing to measure: the sizes are plain stored values.
    /// </summary>
    public void CalculateLayoutInput(Axis axis) { }

    protected override void OnEnable() => Dirty();
    protected override void OnDisable() => Dirty();

    void Dirty()
    {
        // Before Awake, setters only store their values; OnEnable also calls this.
        if (IsAwake && Transform is RectTransform rt) LayoutRebuilder.MarkForRebuild(rt);
    }
}
