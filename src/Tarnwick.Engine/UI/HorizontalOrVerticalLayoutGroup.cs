/*
 * Measures and places children along one line, with IsVertical from the subclass choosing the
 * direction. CalculateInput adds the children's sizes along that direction, takes the largest
 * across it, and stores the totals. SetLayout then shares out the rectangle's actual size using
 * those totals, so CalculateInput must have run for the same axis and the same children first.
 * Both get child sizes from GetChildSizes, which keeps the totals consistent with what is handed
 * out.
 */
namespace Tarnwick.Engine.UI;

/// <summary>Lays children out in a row or a column, sharing the space by their min, preferred and flexible sizes.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    float spacing;
    bool childControlWidth = true, childControlHeight = true;
    bool childForceExpandWidth, childForceExpandHeight;

    public float Spacing { get => spacing; set { spacing = value; MarkDirty(); } }

    /// <summary>Whether the group sets its children's widths (else it only places them).</summary>
    public bool ChildControlWidth { get => childControlWidth; set { childControlWidth = value; MarkDirty(); } }
    public bool ChildControlHeight { get => childControlHeight; set { childControlHeight = value; MarkDirty(); } }

    /// <summary>Treats every child as at least flexible 1 on that axis, so spare room is shared.</summary>
    public bool ChildForceExpandWidth { get => childForceExpandWidth; set { childForceExpandWidth = value; MarkDirty(); } }
    public bool ChildForceExpandHeight { get => childForceExpandHeight; set { childForceExpandHeight = value; MarkDirty(); } }

    protected abstract bool IsVertical { get; }

    void GetChildSizes(RectTransform child, Axis axis, bool control, bool forceExpand, out float min, out float preferred, out float flexible)
    {
        if (control)
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            // An uncontrolled child counts with its present SizeDelta as both minimum and
            // preferred size, so it neither shrinks nor grows in the sums.
            min = axis == Axis.Horizontal ? child.SizeDelta.X : child.SizeDelta.Y;
            preferred = min;
            flexible = 0;
        }
        // Also lifts a negative flexible size, meaning no opinion, to 1; larger values stay.
        if (forceExpand) flexible = Math.Max(flexible, 1);
    }

    protected override void CalculateInput(Axis axis)
    {
        // True when the axis is the one the children are lined up on: a column with Vertical, or a
        // row with Horizontal.
        var along = IsVertical == (axis == Axis.Vertical);
        var paddingSum = axis == Axis.Horizontal ? Padding.Horizontal : Padding.Vertical;
        var control = axis == Axis.Horizontal ? childControlWidth : childControlHeight;
        var expand = axis == Axis.Horizontal ? childForceExpandWidth : childForceExpandHeight;
        float totalMin = paddingSum, totalPref = paddingSum, totalFlex = 0;
        for (var i = 0; i < Children.Count; i++)
        {
            GetChildSizes(Children[i], axis, control, expand, out var min, out var pref, out var flex);
            if (along)
            {
                // The first child has no gap before it: sizes 50 and 70 with spacing 10 and
                // padding 20 total 150.
                var gap = i == 0 ? 0 : spacing;
                totalMin += min + gap;
                totalPref += pref + gap;
                totalFlex += flex;
            }
            else
            {
                // Across the line children do not add up, so the largest one plus padding decides.
                totalMin = Math.Max(totalMin, min + paddingSum);
                totalPref = Math.Max(totalPref, pref + paddingSum);
                totalFlex = Math.Max(totalFlex, flex);
            }
        }
        SetTotals(axis, totalMin, totalPref, totalFlex);
    }

    public override void SetLayout(Axis axis)
    {
        var along = IsVertical == (axis == Axis.Vertical);
        var rect = RectTransform.Rect;
        var size = axis == Axis.Horizontal ? rect.Width : rect.Height;
        var control = axis == Axis.Horizontal ? childControlWidth : childControlHeight;
        var expand = axis == Axis.Horizontal ? childForceExpandWidth : childForceExpandHeight;
        var paddingSum = axis == Axis.Horizontal ? Padding.Horizontal : Padding.Vertical;
        var paddingStart = axis == Axis.Horizontal ? Padding.Left : Padding.Top;
        var alignment = axis == Axis.Horizontal ? ChildAlignment.Horizontal() : ChildAlignment.FromTop();

        if (!along)
        {
            var inner = size - paddingSum;
            for (var i = 0; i < Children.Count; i++)
            {
                var child = Children[i];
                GetChildSizes(child, axis, control, expand, out var min, out var pref, out var flex);
                // A flexible child fills the inner size, another takes its preferred size up to
                // that, and neither goes below its minimum. With inner 100, preferred 150 and no
                // flexibility the child gets 100; a minimum of 120 would make it overflow.
                var childSize = control ? Math.Max(min, Math.Min(inner, flex > 0 ? inner : pref)) : (axis == Axis.Horizontal ? child.SizeDelta.X : child.SizeDelta.Y);
                var offset = paddingStart + (inner - childSize) * alignment;
                SetChildAlongAxis(child, axis, offset, control ? childSize : null);
            }
            return;
        }

        // These totals already include padding and gaps, so they compare directly with the full
        // size of the rectangle.
        var totalMin = axis == Axis.Horizontal ? MinWidth : MinHeight;
        var totalPref = axis == Axis.Horizontal ? PreferredWidth : PreferredHeight;
        var totalFlex = axis == Axis.Horizontal ? FlexibleWidth : FlexibleHeight;
        var pos = paddingStart;
        var surplus = size - totalPref;
        // With nothing flexible to take the spare room, the whole line shifts instead: 60 spare at
        // alignment 0.5 starts it 30 further on.
        if (surplus > 0 && totalFlex == 0) pos += surplus * alignment;
        // How far every child moves from minimum to preferred: size 150 between totals of 100 and
        // 200 gives 0.5. Below the minimum it stays 0 and the children overflow. Equal totals
        // would divide by zero, hence the test.
        var minMaxLerp = totalMin != totalPref ? Math.Clamp((size - totalMin) / (totalPref - totalMin), 0, 1) : 0;
        // Room beyond the preferred total is split by flexible weight: 90 spare over weights 1 and
        // 2 adds 30 and 60.
        var flexMultiplier = surplus > 0 && totalFlex > 0 ? surplus / totalFlex : 0;
        for (var i = 0; i < Children.Count; i++)
        {
            var child = Children[i];
            GetChildSizes(child, axis, control, expand, out var min, out var pref, out var flex);
            var childSize = min + (pref - min) * minMaxLerp + flex * flexMultiplier;
            SetChildAlongAxis(child, axis, pos, control ? childSize : null);
            // Advances by the size the child really has, which for an uncontrolled one is its
            // SizeDelta and not the computed share.
            pos += (control ? childSize : (axis == Axis.Horizontal ? child.SizeDelta.X : child.SizeDelta.Y)) + spacing;
        }
    }
}
