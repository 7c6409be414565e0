using System.Numerics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.UI;

/// <summary>
/// Places the active children of its rectangle. Children are anchored to the group's top-left corner,
/// so positions count from the top (y up means they go negative downwards).
/// </summary>
public abstract class LayoutGroup : Component, ILayoutElement, ILayoutController, IRectChangeListener
{
    Edges padding;
    TextAnchor childAlignment = TextAnchor.UpperLeft;
    readonly float[] totalMin = new float[2];
    readonly float[] totalPreferred = new float[2];
    readonly float[] totalFlexible = new float[2];
    protected readonly List<RectTransform> Children = new();

    public Edges Padding { get => padding; set { padding = value; MarkDirty(); } }
    public TextAnchor ChildAlignment { get => childAlignment; set { childAlignment = value; MarkDirty(); } }

    public RectTransform RectTransform => (RectTransform)Transform;

    public float MinWidth => totalMin[0];
    public float PreferredWidth => totalPreferred[0];
    public float FlexibleWidth => totalFlexible[0];
    public float MinHeight => totalMin[1];
    public float PreferredHeight => totalPreferred[1];
    public float FlexibleHeight => totalFlexible[1];
    public int LayoutPriority => 0;

    public void CalculateLayoutInput(Axis axis)
    {
        if (axis == Axis.Horizontal) CollectChildren();
        CalculateInput(axis);
    }

    protected abstract void CalculateInput(Axis axis);
    public abstract void SetLayout(Axis axis);

    void CollectChildren()
    {
        Children.Clear();
        var rt = RectTransform;
        for (var i = 0; i < rt.ChildCount; i++)
        {
            var child = rt.GetChild(i);
            if (LayoutUtility.IsLayoutChild(child)) Children.Add((RectTransform)child);
        }
    }

    protected void SetTotals(Axis axis, float min, float preferred, float flexible)
    {
        var i = (int)axis;
        totalMin[i] = min;
        totalPreferred[i] = Math.Max(min, preferred);
        totalFlexible[i] = flexible;
    }

    /// <summary>Where the children's block starts on an axis, given the space it needs.</summary>
    protected float StartOffset(Axis axis, float requiredWithPadding)
    {
        var size = axis == Axis.Horizontal ? RectTransform.Rect.Width : RectTransform.Rect.Height;
        var surplus = size - requiredWithPadding;
        var align = axis == Axis.Horizontal ? childAlignment.Horizontal() : childAlignment.FromTop();
        return (axis == Axis.Horizontal ? padding.Left : padding.Top) + surplus * align;
    }

    /// <summary>Places a child <paramref name="pos"/> from the group's left (or top) edge with the given size.</summary>
    protected static void SetChildAlongAxis(RectTransform child, Axis axis, float pos, float? size)
    {
        var anchorsOk = child.AnchorMin == new Vector2(0, 1) && child.AnchorMax == new Vector2(0, 1);
        if (!anchorsOk)
        {
            // Re-anchor to the top-left while keeping the size, so the numbers below mean what they say.
            var s = child.Rect.Size;
            child.Set(new Vector2(0, 1), new Vector2(0, 1), child.Pivot, child.AnchoredPosition, s);
        }
        var ap = child.AnchoredPosition;
        var sd = child.SizeDelta;
        if (axis == Axis.Horizontal)
        {
            var w = size ?? sd.X;
            sd.X = w;
            ap.X = pos + w * child.Pivot.X;
        }
        else
        {
            var h = size ?? sd.Y;
            sd.Y = h;
            ap.Y = -pos - h * (1 - child.Pivot.Y);
        }
        child.Set(child.AnchorMin, child.AnchorMax, child.Pivot, ap, sd);
    }

    public void MarkDirty()
    {
        if (IsAwake && Transform is RectTransform rt) LayoutRebuilder.MarkForRebuild(rt);
    }

    public void OnRectDimensionsChanged() => MarkDirty();

    protected override void OnEnable() => MarkDirty();

    protected override void OnDisable()
    {
        if (Transform is RectTransform rt && rt.Parent is RectTransform p) LayoutRebuilder.MarkForRebuild(p);
    }
}
