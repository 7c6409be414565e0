using System.Numerics;
using SkiaSharp;
using Tarnwick.Engine.Hosting;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.UI;

/// <summary>
/// The UI module of a runtime: paints every canvas over the world, settles layouts and world anchors
/// after the frame's late updates, and runs the event system as the first input consumer, so taps
/// that land on UI never reach the world's gestures. Before a paint it can say which areas changed
/// since the last one (a graphic moved, faded, changed, came or went), so that only those are painted again.
/// </summary>
public sealed class UiSystem : IFrameSystem, IScreenPainter, IInputConsumer, IDisposable
{
    public const float DesignWidth = 1080;
    public const float DesignHeight = 1920;

    // Bumped by anything visible that changes; a single counter keeps "did anything change" free to ask.
    static int changeStamp;
    // Bumped by changes whose area nobody can name (canvases sorted, a mask changed): all of it repaints.
    static int wholeStamp;

    /// <summary>The whole design area, y down as painting counts.</summary>
    static readonly SKRect Whole = new(0, 0, DesignWidth, DesignHeight);

    readonly Runtime runtime;
    readonly List<UiCanvas> canvases = new();
    readonly List<RectTransform> pendingLayout = new();
    readonly List<RectTransform> rebuilding = new();
    readonly List<WorldAnchor> anchors = new();
    int paintedStamp = -1;
    int seenWholeStamp = -1;
    bool canvasesUnsorted;
    // The graphics shown by the last two damage walks; one that is missing from the newer list has gone.
    List<Graphic> shown = new();
    List<Graphic> shownBefore = new();
    int walk;
    int walkedStamp = -1;
    List<SKRect>? damageSink;
    bool damageWhole;
    // The pieces of the graphic being walked, as it names them and then placed on the screen.
    readonly List<SKRect> pieces = new();

    public UiSystem()
    {
        runtime = Runtime.Current;
        Events = new EventSystem(this);
        runtime.ScreenPainters.Add(this);
        runtime.ScreenPainters.Sort(static (a, b) => a.PaintOrder.CompareTo(b.PaintOrder));
        runtime.Input.AddConsumer(this);
    }

    /// <summary>The UI module of the current runtime, made on first use.</summary>
    public static UiSystem Current => Runtime.Current.System<UiSystem>();

    public static Vector2 DesignSize => new(DesignWidth, DesignHeight);

    public EventSystem Events { get; }

    /// <summary>Replaces the main camera as the projection of world-anchored UI: a world point to design units, or null when behind.</summary>
    public Func<Vector3, Vector2?>? WorldToDesign { get; set; }

    // Without a projection of its own, world-anchored UI follows the main camera.
    static readonly Func<Vector3, Vector2?> mainCameraProjection = static world =>
    {
        var camera = Cameras.Camera.Main;
        if (camera == null) return null;
        var screen = camera.WorldToScreenPoint(world);
        return screen.Z > 0 ? new Vector2(screen.X, screen.Y) : null;
    };

    public int Order => 1000;
    public int PaintOrder => 100;
    public int InputOrder => 0;

    /// <summary>How many times the UI has been painted; tests use it to see that idle frames do not paint.</summary>
    public int PaintCount { get; private set; }

    public bool NeedsRepaint => paintedStamp != changeStamp;

    /// <summary>Repaints all of the UI on the next frame.</summary>
    public static void MarkRepaint()
    {
        changeStamp++;
        wholeStamp++;
    }

    /// <summary>Something visible may have changed; the next damage walk finds out what and where.</summary>
    internal static void MarkChanged() => changeStamp++;

    public IReadOnlyList<UiCanvas> Canvases => canvases;

    internal void AddCanvas(UiCanvas canvas)
    {
        if (canvases.Contains(canvas)) return;
        canvases.Add(canvas);
        canvasesUnsorted = true;
        MarkRepaint();
    }

    internal void RemoveCanvas(UiCanvas canvas)
    {
        canvases.Remove(canvas);
        MarkRepaint();
    }

    internal void SortCanvasesLater()
    {
        canvasesUnsorted = true;
        MarkRepaint();
    }

    void SortCanvases()
    {
        if (!canvasesUnsorted) return;
        canvasesUnsorted = false;
        // Insertion sort: stable for equal sort orders, and allocation-free.
        for (var i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            var j = i - 1;
            while (j >= 0 && canvases[j].SortOrder > c.SortOrder) { canvases[j + 1] = canvases[j]; j--; }
            canvases[j + 1] = c;
        }
    }

    internal void AddAnchor(WorldAnchor a) { if (!anchors.Contains(a)) anchors.Add(a); }
    internal void RemoveAnchor(WorldAnchor a) => anchors.Remove(a);

    // ---- frame --------------------------------------------------------------------------------

    public void LateUpdate()
    {
        var project = WorldToDesign ?? mainCameraProjection;
        for (var i = 0; i < anchors.Count; i++) anchors[i].Follow(project);
        RebuildPendingLayouts();
    }

    internal void QueueLayout(RectTransform root)
    {
        if (!pendingLayout.Contains(root)) pendingLayout.Add(root);
    }

    /// <summary>Runs every queued layout rebuild now.</summary>
    public void RebuildPendingLayouts()
    {
        // A rebuild can queue more (a text resized by its group); go round a few times at most.
        for (var pass = 0; pass < 4 && pendingLayout.Count > 0; pass++)
        {
            rebuilding.Clear();
            rebuilding.AddRange(pendingLayout);
            pendingLayout.Clear();
            for (var i = 0; i < rebuilding.Count; i++)
            {
                var rt = rebuilding[i];
                if (rt.SceneObject.IsDestroyed) continue;
                LayoutRebuilder.Rebuild(rt);
            }
        }
        rebuilding.Clear();
    }

    // ---- damage -------------------------------------------------------------------------------

    /// <summary>
    /// Adds to <paramref name="damage"/> the areas (design units, y down) where the next paint differs
    /// from the last one, and notes what is shown now. False when all of it must be painted again.
    /// </summary>
    public bool TryGetDamage(List<SKRect> damage)
    {
        RebuildPendingLayouts();
        SortCanvases();
        damageWhole = seenWholeStamp != wholeStamp;
        seenWholeStamp = wholeStamp;
        damageSink = damage;
        walk++;
        (shown, shownBefore) = (shownBefore, shown);
        shown.Clear();
        for (var i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c.IsActiveAndEnabled) WalkNode(c.RectTransform, 1f, Whole);
        }
        for (var i = 0; i < shownBefore.Count; i++)
        {
            var g = shownBefore[i];
            if (g.ShownWalk == walk) continue;
            AddShownDamage(g);
            g.Shown = false;
        }
        shownBefore.Clear();
        damageSink = null;
        paintedStamp = changeStamp;
        walkedStamp = changeStamp;
        return !damageWhole;
    }

    /// <summary>A node's own fade (its canvas group on top of the parent's alpha) and its mask, as painting and the damage walk both read them.</summary>
    static RectMask? NodeGroupAndMask(IReadOnlyList<Component> comps, ref float alpha)
    {
        RectMask? mask = null;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c is CanvasGroup g) alpha = g.IgnoreParentGroups ? g.Alpha : alpha * g.Alpha;
            else if (c is RectMask m) mask = m;
        }
        return mask;
    }

    /// <summary>Goes through a subtree as painting would, comparing each graphic with what was shown of it.</summary>
    void WalkNode(RectTransform rt, float alpha, SKRect clip)
    {
        var obj = rt.SceneObject;
        if (!obj.ActiveInHierarchy) return;
        var comps = obj.Components;
        var mask = NodeGroupAndMask(comps, ref alpha);
        if (alpha <= 0.001f) return;

        var matrixKnown = false;
        var matrix = default(Matrix3x2);
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Graphic graphic || !graphic.IsActiveAndEnabled) continue;
            if (!matrixKnown) { matrix = PaintMatrix(rt); matrixKnown = true; }
            var r = rt.Rect;
            var frame = Bounds(new SKRect(0, 0, r.Width, r.Height), matrix);
            pieces.Clear();
            SKRect area;
            if (graphic.PaintPieces(r.Width, r.Height, pieces)) area = PlacePieces(matrix, clip);
            else
            {
                var own = graphic.PaintArea(r.Width, r.Height);
                area = own is { } a ? Bounds(a, matrix) : Whole;
                if (!area.IntersectsWith(clip)) area = SKRect.Empty;
                else area.Intersect(clip);
                pieces.Clear();
            }
            if (!graphic.Shown || graphic.ShownVersion != graphic.Version || graphic.ShownAlpha != alpha
                || graphic.ShownFrame != frame || graphic.ShownArea != area)
            {
                if (graphic.Shown) AddShownDamage(graphic);
                if (pieces.Count == 0) AddDamage(area);
                else
                {
                    for (var p = 0; p < pieces.Count; p++) AddDamage(pieces[p]);
                    (graphic.ShownPieces ??= new List<SKRect>()).AddRange(pieces);
                }
                graphic.Shown = true;
                graphic.ShownVersion = graphic.Version;
                graphic.ShownAlpha = alpha;
                graphic.ShownFrame = frame;
                graphic.ShownArea = area;
            }
            if (graphic.ShownWalk != walk)
            {
                graphic.ShownWalk = walk;
                shown.Add(graphic);
            }
        }

        if (rt.ChildCount == 0) return;
        if (mask != null)
        {
            if (!matrixKnown) matrix = PaintMatrix(rt);
            var r = rt.Rect;
            var masked = Bounds(new SKRect(0, 0, r.Width, r.Height), matrix);
            if (!masked.IntersectsWith(clip)) clip = SKRect.Empty;
            else clip.Intersect(masked);
        }
        for (var i = 0; i < rt.ChildCount; i++)
            if (rt.GetChild(i) is RectTransform child) WalkNode(child, alpha, clip);
    }

    /// <summary>Places the pieces a graphic named on the screen, keeping those inside the clip; the box round them.</summary>
    SKRect PlacePieces(in Matrix3x2 matrix, SKRect clip)
    {
        var around = SKRect.Empty;
        var kept = 0;
        for (var i = 0; i < pieces.Count; i++)
        {
            var box = Bounds(pieces[i], matrix);
            if (!box.IntersectsWith(clip)) continue;
            box.Intersect(clip);
            pieces[kept++] = box;
            if (around.IsEmpty) around = box;
            else around.Union(box);
        }
        pieces.RemoveRange(kept, pieces.Count - kept);
        return around;
    }

    /// <summary>Where a graphic was last shown: its pieces when it named them, else its area.</summary>
    void AddShownDamage(Graphic graphic)
    {
        if (graphic.ShownPieces is { Count: > 0 } shownPieces)
        {
            for (var i = 0; i < shownPieces.Count; i++) AddDamage(shownPieces[i]);
            shownPieces.Clear();
        }
        else AddDamage(graphic.ShownArea);
    }


    void AddDamage(SKRect area)
    {
        if (area.IsEmpty || damageSink == null) return;
        damageSink.Add(area);
    }

    /// <summary>The box around a rectangle of a paint frame, in design units.</summary>
    static SKRect Bounds(SKRect local, in Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(local.Left, local.Top), m);
        var b = Vector2.Transform(new Vector2(local.Right, local.Top), m);
        var c = Vector2.Transform(new Vector2(local.Right, local.Bottom), m);
        var d = Vector2.Transform(new Vector2(local.Left, local.Bottom), m);
        return new SKRect(
            MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)), MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
    }

    // ---- painting -----------------------------------------------------------------------------

    /// <summary>Paints every canvas. The caller's matrix maps design units (y down) onto its surface.</summary>
    public void Paint(SKCanvas canvas) => Paint(canvas, null);

    /// <summary>Paints the graphics that meet <paramref name="areas"/>, to which the caller clipped the canvas.</summary>
    public void Paint(SKCanvas canvas, IReadOnlyList<SKRect>? areas)
    {
        RebuildPendingLayouts();
        SortCanvases();
        var baseMatrix = canvas.TotalMatrix;
        var deviceScale = MathF.Sqrt(MathF.Abs(baseMatrix.ScaleX * baseMatrix.ScaleY - baseMatrix.SkewX * baseMatrix.SkewY));
        if (deviceScale <= 0) deviceScale = 1;
        // Graphics the damage walk just placed wholly outside the clip or the areas are left alone; after any later change none are.
        var painting = new PaintPass(baseMatrix, deviceScale, canvas.LocalClipBounds, walkedStamp == changeStamp ? walk : -1, areas);
        for (var i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.IsActiveAndEnabled) continue;
            PaintNode(canvas, c.RectTransform, 1f, in painting);
        }
        canvas.SetMatrix(baseMatrix);
        paintedStamp = changeStamp;
        PaintCount++;
    }

    readonly struct PaintPass(SKMatrix baseMatrix, float deviceScale, SKRect clip, int walk, IReadOnlyList<SKRect>? areas)
    {
        public readonly SKMatrix BaseMatrix = baseMatrix;
        public readonly float DeviceScale = deviceScale;
        public readonly SKRect Clip = clip;
        public readonly int Walk = walk;
        public readonly IReadOnlyList<SKRect>? Areas = areas;

        /// <summary>Whether a graphic the damage walk placed at <paramref name="shown"/> can show in what is painted.</summary>
        public bool Meets(SKRect shown)
        {
            if (!shown.IntersectsWith(Clip)) return false;
            if (Areas == null) return true;
            for (var i = 0; i < Areas.Count; i++) if (shown.IntersectsWith(Areas[i])) return true;
            return false;
        }
    }

    static void PaintNode(SKCanvas canvas, RectTransform rt, float alpha, in PaintPass pass)
    {
        ref readonly var baseMatrix = ref pass.BaseMatrix;
        var obj = rt.SceneObject;
        if (!obj.ActiveInHierarchy) return;
        var comps = obj.Components;
        var mask = NodeGroupAndMask(comps, ref alpha);
        if (alpha <= 0.001f) return;

        var matrixSet = false;
        var context = new PaintContext(alpha, pass.DeviceScale);
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Graphic graphic || !graphic.IsActiveAndEnabled) continue;
            if (graphic.ShownWalk == pass.Walk && graphic.Shown && !pass.Meets(graphic.ShownArea)) continue;
            if (!matrixSet) { SetPaintMatrix(canvas, rt, in baseMatrix); matrixSet = true; }
            graphic.OnPaint(canvas, in context);
        }

        if (rt.ChildCount == 0) return;
        if (mask != null)
        {
            SetPaintMatrix(canvas, rt, in baseMatrix);
            canvas.Save();
            var r = rt.Rect;
            var clip = new SKRect(0, 0, r.Width, r.Height);
            if (mask.CornerRadius > 0) canvas.ClipRoundRect(new SKRoundRect(clip, mask.CornerRadius), SKClipOperation.Intersect, true);
            else canvas.ClipRect(clip, SKClipOperation.Intersect, true);
        }
        for (var i = 0; i < rt.ChildCount; i++)
            if (rt.GetChild(i) is RectTransform child) PaintNode(canvas, child, alpha, in pass);
        if (mask != null) canvas.Restore();
    }

    /// <summary>Sets the canvas to the rectangle's paint frame: its top-left corner, y down.</summary>
    static void SetPaintMatrix(SKCanvas canvas, RectTransform rt, in SKMatrix baseMatrix)
    {
        var m = PaintMatrix(rt);
        var sk = new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
        canvas.SetMatrix(baseMatrix.PreConcat(sk));
    }

    /// <summary>From the rectangle's paint frame (top-left corner, y down) to design units, y down.</summary>
    static Matrix3x2 PaintMatrix(RectTransform rt)
    {
        var r = rt.Rect;
        var frame = new Matrix3x2(1, 0, 0, -1, r.X, r.YMax);
        var flip = new Matrix3x2(1, 0, 0, -1, 0, DesignHeight);
        return frame * rt.LocalToCanvas * flip;
    }

    // ---- hit testing --------------------------------------------------------------------------

    /// <summary>The topmost graphic that takes taps at a canvas point, respecting masks and canvas groups.</summary>
    public Graphic? Raycast(Vector2 canvasPoint)
    {
        RebuildPendingLayouts();
        SortCanvases();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var c = canvases[i];
            if (!c.IsActiveAndEnabled) continue;
            var hit = RaycastNode(c.RectTransform, canvasPoint);
            if (hit != null) return hit;
        }
        return null;
    }

    static Graphic? RaycastNode(RectTransform rt, Vector2 p)
    {
        var obj = rt.SceneObject;
        if (!obj.ActiveInHierarchy) return null;
        var comps = obj.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c is CanvasGroup { BlocksRaycasts: false }) return null;
            if (c is RectMask && !rt.ContainsCanvasPoint(p)) return null;
        }
        for (var i = rt.ChildCount - 1; i >= 0; i--)
        {
            if (rt.GetChild(i) is not RectTransform child) continue;
            var hit = RaycastNode(child, p);
            if (hit != null) return hit;
        }
        for (var i = comps.Count - 1; i >= 0; i--)
        {
            if (comps[i] is not Graphic { RaycastTarget: true } g || !g.IsActiveAndEnabled) continue;
            if (rt.TryCanvasToLocal(p, out var local) && rt.Rect.Contains(local) && g.IsRaycastLocationValid(local)) return g;
        }
        return null;
    }

    // ---- input --------------------------------------------------------------------------------

    public void Handle(in InputEvent e, ref bool consumed) => Events.Handle(in e, ref consumed);

    public void Dispose()
    {
        runtime.ScreenPainters.Remove(this);
        runtime.Input.RemoveConsumer(this);
        canvases.Clear();
        anchors.Clear();
        pendingLayout.Clear();
    }
}
