namespace Tarnwick.Engine.UI;

/// <summary>
/// Queues and runs layout passes. Changes are collected during the frame and settled once, after the
/// late updates; <see cref="ForceRebuildLayoutImmediate"/> settles one tree at once for code that
/// needs the sizes straight away.
/// </summary>
public static class LayoutRebuilder
{
    /// <summary>Queues the outermost layout controller that this rectangle's size feeds into.</summary>
    public static void MarkForRebuild(RectTransform rt)
    {
        if (Runtime.CurrentOrNull is not { } runtime) return;
        var root = FindLayoutRoot(rt);
        if (root == null) return;
        runtime.System<UiSystem>().QueueLayout(root);
    }

    static RectTransform? FindLayoutRoot(RectTransform rt)
    {
        RectTransform? root = HasController(rt) ? rt : null;
        for (var p = rt.Parent as RectTransform; p != null; p = p.Parent as RectTransform)
        {
            if (!HasController(p)) break;
            root = p;
        }
        return root;
    }

    static bool HasController(RectTransform rt)
    {
        var comps = rt.SceneObject.Components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is ILayoutController && comps[i].IsActiveAndEnabled) return true;
        return false;
    }

    /// <summary>Lays out this rectangle's tree now: widths first, then heights, which may depend on them.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform rt) => Rebuild(rt);

    internal static void Rebuild(RectTransform root)
    {
        if (!root.SceneObject.ActiveInHierarchy) return;
        CalculateInputs(root, Axis.Horizontal);
        SetLayout(root, Axis.Horizontal);
        CalculateInputs(root, Axis.Vertical);
        SetLayout(root, Axis.Vertical);
    }

    static void CalculateInputs(RectTransform rt, Axis axis)
    {
        if (!rt.SceneObject.ActiveInHierarchy) return;
        for (var i = 0; i < rt.ChildCount; i++)
            if (rt.GetChild(i) is RectTransform child) CalculateInputs(child, axis);
        var comps = rt.SceneObject.Components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is ILayoutElement e && comps[i].IsActiveAndEnabled) e.CalculateLayoutInput(axis);
    }

    static void SetLayout(RectTransform rt, Axis axis)
    {
        if (!rt.SceneObject.ActiveInHierarchy) return;
        var comps = rt.SceneObject.Components;
        // Fitters size the rectangle before groups place children inside it.
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is ContentSizeFitter f && f.IsActiveAndEnabled) f.SetLayout(axis);
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is LayoutGroup g && g.IsActiveAndEnabled) g.SetLayout(axis);
        for (var i = 0; i < rt.ChildCount; i++)
            if (rt.GetChild(i) is RectTransform child) SetLayout(child, axis);
    }
}
