/*
 * Resizes a rectangle, one axis per SetLayout call, to the minimum or preferred size that
 * LayoutUtility reports for it; changing a mode, enabling or disabling asks LayoutRebuilder for
 * another pass.
 */
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.UI;

public enum FitMode { Unconstrained, MinSize, PreferredSize }

/// <summary>Sizes its own rectangle to what its layout elements (a text, a group) ask for.</summary>
public sealed class ContentSizeFitter : Component, ILayoutController
{
    FitMode horizontalFit, verticalFit;

    public FitMode HorizontalFit { get => horizontalFit; set { horizontalFit = value; MarkDirty(); } }
    public FitMode VerticalFit { get => verticalFit; set { verticalFit = value; MarkDirty(); } }

    public void SetLayout(Axis axis)
    {
        var fit = axis == Axis.Horizontal ? horizontalFit : verticalFit;
        if (fit == FitMode.Unconstrained) return;
        var rt = (RectTransform)Transform;
        var size = fit == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        rt.SetSizeWithCurrentAnchors(axis, size);
    }

    void MarkDirty()
    {
        // A mode set before the component is awake is only stored. A transform that is no
        // rectangle is passed over here, whereas the cast in SetLayout throws.
        if (IsAwake && Transform is RectTransform rt) LayoutRebuilder.MarkForRebuild(rt);
    }

    protected override void OnEnable() => MarkDirty();
    protected override void OnDisable() => MarkDirty();
}
