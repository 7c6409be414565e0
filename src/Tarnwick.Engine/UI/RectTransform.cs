using System.Numerics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.UI;

public enum Axis { Horizontal, Vertical }

/// <summary>
/// A transform laid out as a rectangle inside its parent's rectangle: anchors (fractions of the parent),
/// a pivot (fraction of itself), the pivot's offset from the anchors and the size beyond the anchors.
/// Local space has its origin at the pivot, y up. The 3D local position follows the layout; mapping to
/// the canvas uses 2D affine maps only, so a zero z scale or a quarter turn about y never breaks it.
/// </summary>
public sealed class RectTransform : Transform
{
    Vector2 anchorMin = new(0.5f);
    Vector2 anchorMax = new(0.5f);
    Vector2 pivot = new(0.5f);
    Vector2 anchoredPosition;
    Vector2 sizeDelta = new(100, 100);
    Rect rect = new(-50, -50, 100, 100);
    bool writing;
    Vector2 writtenLocal;
    Matrix3x2 toCanvas;
    int toCanvasVersion = -1;

    internal RectTransform(SceneObject owner) : base(owner) { }

    public Vector2 AnchorMin { get => anchorMin; set { if (anchorMin != value) { anchorMin = value; Recalculate(); } } }
    public Vector2 AnchorMax { get => anchorMax; set { if (anchorMax != value) { anchorMax = value; Recalculate(); } } }
    public Vector2 Pivot { get => pivot; set { if (pivot != value) { pivot = value; Recalculate(); } } }
    public Vector2 AnchoredPosition { get => anchoredPosition; set { if (anchoredPosition != value) { anchoredPosition = value; Recalculate(); } } }
    public Vector2 SizeDelta { get => sizeDelta; set { if (sizeDelta != value) { sizeDelta = value; Recalculate(); } } }

    /// <summary>The rectangle in local space (origin at the pivot, y up).</summary>
    public Rect Rect => rect;

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var delta = value - OffsetMin;
            sizeDelta -= delta;
            anchoredPosition += delta * (Vector2.One - pivot);
            Recalculate();
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var delta = value - OffsetMax;
            sizeDelta += delta;
            anchoredPosition += delta * pivot;
            Recalculate();
        }
    }

    /// <summary>Sets anchors, pivot, position and size in one go, with one layout pass.</summary>
    public void Set(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        this.anchorMin = anchorMin;
        this.anchorMax = anchorMax;
        this.pivot = pivot;
        this.anchoredPosition = anchoredPosition;
        this.sizeDelta = sizeDelta;
        Recalculate();
    }

    /// <summary>Fills the parent, inset by the given edges.</summary>
    public void Stretch(Edges inset = default)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f);
        sizeDelta = new Vector2(-inset.Horizontal, -inset.Vertical);
        anchoredPosition = new Vector2((inset.Left - inset.Right) * 0.5f, (inset.Bottom - inset.Top) * 0.5f);
        Recalculate();
    }

    /// <summary>Makes the rectangle <paramref name="size"/> long on one axis, whatever its anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parentSize = ParentRect.Size;
        var i = (int)axis;
        var d = sizeDelta;
        if (i == 0) d.X = size - parentSize.X * (anchorMax.X - anchorMin.X);
        else d.Y = size - parentSize.Y * (anchorMax.Y - anchorMin.Y);
        SizeDelta = d;
    }

    public Vector2 Size => rect.Size;

    Rect ParentRect => Parent is RectTransform p ? p.rect : default;

    /// <summary>Recomputes the rectangle and the pivot's place in the parent, then the children's.</summary>
    void Recalculate()
    {
        var pr = ParentRect;
        var anchorLow = pr.Min + pr.Size * anchorMin;
        var anchorHigh = pr.Min + pr.Size * anchorMax;
        var size = anchorHigh - anchorLow + sizeDelta;
        var pivotPos = anchorLow + (anchorHigh - anchorLow) * pivot + anchoredPosition;
        var newRect = new Rect(-size.X * pivot.X, -size.Y * pivot.Y, size.X, size.Y);
        var rectChanged = newRect != rect;
        rect = newRect;

        var lp = LocalPosition;
        if (lp.X != pivotPos.X || lp.Y != pivotPos.Y)
        {
            writing = true;
            writtenLocal = pivotPos;
            try { LocalPosition = new Vector3(pivotPos, lp.Z); }
            finally { writing = false; }
        }
        else writtenLocal = pivotPos;

        if (!rectChanged) return;
        UiSystem.MarkChanged();
        for (var i = 0; i < ChildCount; i++)
            if (GetChild(i) is RectTransform child) child.Recalculate();
        NotifyDimensionsChanged();
    }

    void NotifyDimensionsChanged()
    {
        var comps = SceneObject.Components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is IRectChangeListener l) l.OnRectDimensionsChanged();
    }

    protected override void NotifyChanged()
    {
        UiSystem.MarkChanged();
        if (writing) return;
        var lp = LocalPosition;
        if (lp.X == writtenLocal.X && lp.Y == writtenLocal.Y) return;
        // Someone moved the 3D position directly (a tween, a world-position reparent): keep the layout in step.
        var pr = ParentRect;
        var anchorLow = pr.Min + pr.Size * anchorMin;
        var anchorHigh = pr.Min + pr.Size * anchorMax;
        anchoredPosition = new Vector2(lp.X, lp.Y) - (anchorLow + (anchorHigh - anchorLow) * pivot);
        writtenLocal = new Vector2(lp.X, lp.Y);
    }

    protected override void OnParentChanged() => Recalculate();

    // A child that comes or goes is found by the next damage walk; children that swap places change what lies over what.
    protected override void OnChildrenReordered()
    {
        UiSystem.MarkChanged();
        LayoutRebuilder.MarkForRebuild(this);
    }

    protected override void OnSiblingOrderChanged() => UiSystem.MarkRepaint();

    // ---- 2D maps ------------------------------------------------------------------------------

    /// <summary>Local to parent, flattened to 2D: rotations about x or y foreshorten, z is dropped.</summary>
    public Matrix3x2 LocalMatrix2D
    {
        get
        {
            var m = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
            var p = LocalPosition;
            return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, p.X, p.Y);
        }
    }

    /// <summary>Local to canvas (design units, y up), up through the chain of rectangle parents.</summary>
    public Matrix3x2 LocalToCanvas
    {
        get
        {
            if (toCanvasVersion == Version) return toCanvas;
            toCanvas = Parent is RectTransform p ? LocalMatrix2D * p.LocalToCanvas : LocalMatrix2D;
            toCanvasVersion = Version;
            return toCanvas;
        }
    }

    public Vector2 LocalToCanvasPoint(Vector2 local) => Vector2.Transform(local, LocalToCanvas);

    /// <summary>Maps a canvas point into local space; false when the rectangle is squashed flat.</summary>
    public bool TryCanvasToLocal(Vector2 canvasPoint, out Vector2 local)
    {
        if (!Matrix3x2.Invert(LocalToCanvas, out var inv))
        {
            local = default;
            return false;
        }
        local = Vector2.Transform(canvasPoint, inv);
        return true;
    }

    public bool ContainsCanvasPoint(Vector2 canvasPoint) =>
        TryCanvasToLocal(canvasPoint, out var local) && rect.Contains(local);

    /// <summary>The pivot in canvas space; setting it moves the anchored position.</summary>
    public Vector2 CanvasPosition
    {
        get => LocalToCanvasPoint(Vector2.Zero);
        set
        {
            if (Parent is not RectTransform p) { AnchoredPosition += value - CanvasPosition; return; }
            if (!p.TryCanvasToLocal(value, out var target) || !p.TryCanvasToLocal(CanvasPosition, out var now)) return;
            AnchoredPosition += target - now;
        }
    }

    /// <summary>The axis-aligned bounds of the rectangle on the canvas.</summary>
    public Rect CanvasBounds
    {
        get
        {
            var m = LocalToCanvas;
            var a = Vector2.Transform(rect.Min, m);
            var b = Vector2.Transform(new Vector2(rect.XMax, rect.Y), m);
            var c = Vector2.Transform(rect.Max, m);
            var d = Vector2.Transform(new Vector2(rect.X, rect.YMax), m);
            var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return Rect.FromMinMax(min, max);
        }
    }

    public override string ToString() => $"RectTransform({SceneObject.Name} {rect})";
}

/// <summary>Told when the rectangle of its object changes size or place within its own pivot.</summary>
public interface IRectChangeListener
{
    void OnRectDimensionsChanged();
}
