using System.Numerics;
using SkiaSharp;
using Tarnwick.Engine.Hosting;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.UI;

/// <summary>
/// The UI module of a runtime: paints every canvas over the world, settles layouts and world anchors
/// after the frame's late updates, and runs the event system as the first input consumer, so taps
/// that land on UI never reach the world's gestures.
/// </summary>
public sealed class UiSystem : IFrameSystem, IScreenPainter, IInputConsumer, IDisposable
{
    public const float DesignWidth = 1080;
    public const float DesignHeight = 1920;

    // Bumped by anything visible that changes; a single counter keeps "did anything change" free to ask.
    static int changeStamp;

    readonly Runtime runtime;
    readonly List<UiCanvas> canvases = new();
    readonly List<RectTransform> pendingLayout = new();
    readonly List<RectTransform> rebuilding = new();
    readonly List<WorldAnchor> anchors = new();
    int paintedStamp = -1;
    bool canvasesUnsorted;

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

    public static void MarkRepaint() => changeStamp++;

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

    // ---- painting -----------------------------------------------------------------------------

    /// <summary>Paints every canvas. The caller's matrix maps design units (y down) onto its surface.</summary>
    public void Paint(SKCanvas canvas)
    {
        RebuildPendingLayouts();
        SortCanvases();
        var baseMatrix = canvas.TotalMatrix;
        var deviceScale = MathF.Sqrt(MathF.Abs(baseMatrix.ScaleX * baseMatrix.ScaleY - baseMatrix.SkewX * baseMatrix.SkewY));
        if (deviceScale <= 0) deviceScale = 1;
        for (var i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.IsActiveAndEnabled) continue;
            PaintNode(canvas, c.RectTransform, 1f, in baseMatrix, deviceScale);
        }
        canvas.SetMatrix(baseMatrix);
        paintedStamp = changeStamp;
        PaintCount++;
    }

    static void PaintNode(SKCanvas canvas, RectTransform rt, float alpha, in SKMatrix baseMatrix, float deviceScale)
    {
        var obj = rt.SceneObject;
        if (!obj.ActiveInHierarchy) return;
        var comps = obj.Components;
        RectMask? mask = null;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c is CanvasGroup g) alpha = g.IgnoreParentGroups ? g.Alpha : alpha * g.Alpha;
            else if (c is RectMask m) mask = m;
        }
        if (alpha <= 0.001f) return;

        var matrixSet = false;
        var context = new PaintContext(alpha, deviceScale);
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Graphic graphic || !graphic.IsActiveAndEnabled) continue;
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
            if (rt.GetChild(i) is RectTransform child) PaintNode(canvas, child, alpha, in baseMatrix, deviceScale);
        if (mask != null) canvas.Restore();
    }

    /// <summary>Sets the canvas to the rectangle's paint frame: its top-left corner, y down.</summary>
    static void SetPaintMatrix(SKCanvas canvas, RectTransform rt, in SKMatrix baseMatrix)
    {
        var r = rt.Rect;
        var frame = new Matrix3x2(1, 0, 0, -1, r.X, r.YMax);
        var flip = new Matrix3x2(1, 0, 0, -1, 0, DesignHeight);
        var m = frame * rt.LocalToCanvas * flip;
        var sk = new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
        canvas.SetMatrix(baseMatrix.PreConcat(sk));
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
