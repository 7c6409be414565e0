/*
 * Fills its rectangle with a colour except for circles, and refuses raycasts inside those circles.
 * Holes are kept as canvas points: hit testing turns the tapped point into canvas space, while
 * painting turns each centre into the paint frame. The resulting path is cached and rebuilt only
 * when the holes, the rectangle or its canvas matrix change.
 */
using System.Numerics;
using SkiaSharp;

namespace Tarnwick.Engine.UI;

/// <summary>A round opening in a <see cref="HoleOverlay"/>, centred on a canvas point (design units, y up).</summary>
public readonly record struct OverlayHole(Vector2 CanvasCenter, float Radius);

/// <summary>
/// Darkens its rectangle except inside round holes, for guided steps: taps inside a hole go through
/// to what is below, taps elsewhere are swallowed.
/// </summary>
public sealed class HoleOverlay : Graphic
{
    readonly List<OverlayHole> holes = new();
    SKPaint? paint;
    SKPaint? ring;
    SKPath? path;
    /// <summary>
    /// Goes up with each change to the holes; OnPaint compares it with pathVersion, whose start at
    /// -1 can match no count.
    /// </summary>
    int version;
    int pathVersion = -1;
    Rect pathRect;
    Matrix3x2 pathMatrix;

    public HoleOverlay() { Color = new SKColor(0, 0, 0, 170); }

    public IReadOnlyList<OverlayHole> Holes => holes;

    /// <summary>A soft ring drawn around every hole; transparent for none.</summary>
    public SKColor RingColor { get; set; } = SKColors.Transparent;
    public float RingWidth { get; set; } = 6;

    public void AddHole(Vector2 canvasCenter, float radius)
    {
        holes.Add(new OverlayHole(canvasCenter, Math.Max(0, radius)));
        version++;
        SetVerticesDirty();
    }

    public void ClearHoles()
    {
        holes.Clear();
        version++;
        SetVerticesDirty();
    }

    protected internal override bool IsRaycastLocationValid(Vector2 localPoint)
    {
        // Compared in canvas space, where the centres are stored; a point exactly on the rim is
        // inside the hole.
        var canvasPoint = RectTransform.LocalToCanvasPoint(localPoint);
        for (var i = 0; i < holes.Count; i++)
            if (Vector2.Distance(canvasPoint, holes[i].CanvasCenter) <= holes[i].Radius) return false;
        return true;
    }

    /// <summary>Inside its rectangle, give or take the edge smoothing.</summary>
    protected internal override SKRect? PaintArea(float width, float height) => new SKRect(-2, -2, width + 2, height + 2);

    protected internal override void OnPaint(SKCanvas canvas, in PaintContext context)
    {
        var r = RectTransform.Rect;
        paint ??= new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        var rt = RectTransform;
        // The matrix is part of the check because holes stay put on the canvas: when the rectangle
        // moves, their place within its frame changes.
        if (path == null || pathVersion != version || pathRect != r || pathMatrix != rt.LocalToCanvas)
        {
            path?.Dispose();
            pathVersion = version;
            pathRect = r;
            pathMatrix = rt.LocalToCanvas;
            // Under the even-odd rule a point inside both the rectangle and one circle is enclosed
            // twice and so left unfilled.
            using var b = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
            b.AddRect(new SKRect(0, 0, r.Width, r.Height), SKPathDirection.Clockwise);
            for (var i = 0; i < holes.Count; i++)
            {
                // A centre that cannot be mapped into the rectangle is left out, and the ring loop
                // below skips it likewise.
                if (!rt.TryCanvasToLocal(holes[i].CanvasCenter, out var local)) continue;
                var p = ToPaintFrame(local);
                b.AddCircle(p.X, p.Y, holes[i].Radius, SKPathDirection.Clockwise);
            }
            path = b.Detach();
        }
        paint.Color = ColorWithAlpha(in context);
        canvas.DrawPath(path, paint);
        if (RingColor.Alpha == 0) return;
        ring ??= new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke };
        ring.StrokeWidth = RingWidth;
        ring.Color = RingColor.WithAlpha((byte)(RingColor.Alpha * context.Alpha));
        for (var i = 0; i < holes.Count; i++)
        {
            if (!rt.TryCanvasToLocal(holes[i].CanvasCenter, out var local)) continue;
            var p = ToPaintFrame(local);
            // The stroke straddles its radius, so half the width is added to keep it outside the
            // opening: radius 50 and width 6 draw at 53, covering 50 to 56.
            canvas.DrawCircle(p.X, p.Y, holes[i].Radius + RingWidth * 0.5f, ring);
        }
    }

    /// <summary>
    /// The paints and the path are made on first need, so each may still be null here.
    /// </summary>
    protected override void OnDestroy()
    {
        paint?.Dispose();
        ring?.Dispose();
        path?.Dispose();
    }
}
