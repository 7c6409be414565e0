using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Tutorial.Screens;

namespace Tarnwick.Game.Tutorial.Commands;

/// <summary>Where a hand or a spotlight goes: its parent, its anchor and its anchored position.</summary>
public static class TutorialAnchor
{
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// The parent is the named object or the tutorial canvas; with an anchored parent the position is
    /// read in that object's space from its middle, and the anchor is the parent's centre. False when an object is missing.
    /// </summary>
    public static bool TryResolve(TutorialEnv env, string? parentName, string? anchoredParentName, Vector2 targetPos, Vector2 anchoredPos,
        out Transform parent, out Vector2 position, out Vector2 anchor, out bool anchoredMissing)
    {
        parent = env.tutorialCanvasTransform;
        position = targetPos;
        anchor = anchoredPos;
        anchoredMissing = false;
        if (!string.IsNullOrEmpty(parentName))
        {
            var named = TutorialFind.Find(parentName);
            if (named == null) return false;
            parent = named.Transform;
        }
        if (string.IsNullOrEmpty(anchoredParentName)) return true;
        var anchoredParent = TutorialFind.Find(anchoredParentName);
        if (anchoredParent == null || !anchoredParent.ActiveInHierarchy || anchoredParent.Transform is not RectTransform from || parent is not RectTransform to)
        {
            anchoredMissing = true;
            return false;
        }
        ScrollIntoView(from);
        // Read from the middle of the anchored parent, whatever its pivot, so a script need not know how a screen lays out its buttons.
        var canvasPoint = from.LocalToCanvasPoint(targetPos + from.Rect.Center);
        if (!to.TryCanvasToLocal(canvasPoint, out var local)) local = Vector2.Zero;
        // The position is taken from the parent's pivot, so the anchor sits at its centre.
        position = local + (to.Pivot - Centre) * to.Rect.Size;
        anchor = Centre;
        return true;
    }

    /// <summary>
    /// A target in a scrolling list is brought inside the list's view first: a spotlight on a row the
    /// list has clipped away would leave nothing on the screen to tap.
    /// </summary>
    public static void ScrollIntoView(RectTransform target)
    {
        for (var t = target.Parent; t != null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<ScrollRect>() is not { Content: { } content } scroll) continue;
            var view = scroll.Viewport.CanvasBounds;
            var box = target.CanvasBounds;
            var shift = Vector2.Zero;
            if (scroll.Vertical) shift.Y = Into(box.Y, box.YMax, view.Y, view.YMax);
            if (scroll.Horizontal) shift.X = Into(box.X, box.XMax, view.X, view.XMax);
            if (shift == Vector2.Zero) continue;
            scroll.StopMovement();
            content.AnchoredPosition += shift;
        }
    }

    // How far a span must move to lie within the view; a span taller than the view shows its top.
    static float Into(float low, float high, float viewLow, float viewHigh)
    {
        if (high > viewHigh) return viewHigh - high;
        if (low < viewLow) return viewLow - low;
        return 0;
    }
}
