/*
 * Resolves one size for a rectangle from the active layout elements on its object, which may
 * disagree. The public getters pick an axis and a kind, Get settles the competition by priority,
 * and Read maps the pair to a property. IsLayoutChild decides which children a LayoutGroup
 * collects.
 */
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.UI;

/// <summary>Reads the layout sizes of a rectangle from its layout elements.</summary>
public static class LayoutUtility
{
    enum Kind { Min, Preferred, Flexible }

    public static float GetMinSize(RectTransform rt, Axis axis) => Get(rt, axis, Kind.Min, 0);

    /// <summary>The preferred size, never below the minimum.</summary>
    public static float GetPreferredSize(RectTransform rt, Axis axis) =>
        Math.Max(Get(rt, axis, Kind.Min, 0), Get(rt, axis, Kind.Preferred, 0));

    public static float GetFlexibleSize(RectTransform rt, Axis axis) => Get(rt, axis, Kind.Flexible, 0);

    public static float GetPreferredHeight(RectTransform rt) => GetPreferredSize(rt, Axis.Vertical);

    public static bool IgnoresLayout(RectTransform rt)
    {
        var comps = rt.SceneObject.Components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is LayoutElement { IgnoreLayout: true } e && e.IsActiveAndEnabled) return true;
        return false;
    }

    /// <summary>
    /// A negative value abstains, the highest priority wins, and equal priorities take the larger
    /// value. With a group offering 120 at priority 0 and a LayoutElement 80 at priority 1 the
    /// result is 80; if the element holds -1 it is 120. The fallback remains when no element offers
    /// a value.
    /// </summary>
    static float Get(RectTransform rt, Axis axis, Kind kind, float fallback)
    {
        var comps = rt.SceneObject.Components;
        var best = fallback;
        var bestPriority = int.MinValue;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ILayoutElement e || !comps[i].IsActiveAndEnabled) continue;
            var v = Read(e, axis, kind);
            if (v < 0) continue;
            if (e.LayoutPriority > bestPriority) { best = v; bestPriority = e.LayoutPriority; }
            else if (e.LayoutPriority == bestPriority && v > best) best = v;
        }
        return best;
    }

    static float Read(ILayoutElement e, Axis axis, Kind kind) => (axis, kind) switch
    {
        (Axis.Horizontal, Kind.Min) => e.MinWidth,
        (Axis.Horizontal, Kind.Preferred) => e.PreferredWidth,
        (Axis.Horizontal, _) => e.FlexibleWidth,
        (_, Kind.Min) => e.MinHeight,
        (_, Kind.Preferred) => e.PreferredHeight,
        _ => e.FlexibleHeight,
    };

    /// <summary>
    /// Inactive objects take up no space in a group, nor do those whose enabled LayoutElement opts
    /// out.
    /// </summary>
    internal static bool IsLayoutChild(Transform t) =>
        t is RectTransform rt && rt.SceneObject.ActiveInHierarchy && !IgnoresLayout(rt);
}
