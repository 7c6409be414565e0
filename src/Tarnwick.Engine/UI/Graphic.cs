using System.Numerics;
using SkiaSharp;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.UI;

/// <summary>What a graphic needs to know while it paints.</summary>
public readonly struct PaintContext
{
    public PaintContext(float alpha, float deviceScale)
    {
        Alpha = alpha;
        DeviceScale = deviceScale;
    }

    /// <summary>The product of the canvas groups above.</summary>
    public float Alpha { get; }

    /// <summary>Device pixels per design unit, for rasterising vector art sharply.</summary>
    public float DeviceScale { get; }
}

/// <summary>
/// Something visible on a UI rectangle. It paints in its rectangle's own frame: origin at the top-left
/// corner, y down, one unit per design unit, so Skia's text and images come out upright.
/// </summary>
public abstract class Graphic : Component
{
    SKColor color = SKColors.White;
    bool raycastTarget = true;

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"{GetType().Name} on {Name} needs a rectangle transform");

    public SKColor Color
    {
        get => color;
        set { if (color != value) { color = value; OnColorChanged(); SetVerticesDirty(); } }
    }

    /// <summary>Whether taps can land on this graphic.</summary>
    public bool RaycastTarget { get => raycastTarget; set => raycastTarget = value; }

    // What the screen last showed of this graphic, so that the next paint can be kept to what changed.
    internal int Version;
    internal int ShownVersion;
    internal int ShownWalk;
    internal bool Shown;
    internal float ShownAlpha;
    internal SKRect ShownFrame;
    internal SKRect ShownArea;
    /// <summary>The boxes of the pieces last shown, in design units, when the graphic names its pieces; else empty.</summary>
    internal List<SKRect>? ShownPieces;

    /// <summary>Asks for a repaint of the area this graphic covers.</summary>
    public void SetVerticesDirty()
    {
        Version++;
        UiSystem.MarkChanged();
    }

    /// <summary>A change that may alter what layout groups read from this graphic.</summary>
    public void SetLayoutDirty()
    {
        SetVerticesDirty();
        if (SceneObject.Transform is RectTransform rt) LayoutRebuilder.MarkForRebuild(rt);
    }

    /// <summary>
    /// Where this graphic can paint, in its paint frame (origin top-left, y down, the rectangle being
    /// <paramref name="width"/> by <paramref name="height"/>); null when it may paint anywhere on the screen.
    /// </summary>
    protected internal virtual SKRect? PaintArea(float width, float height) => null;

    /// <summary>
    /// For a graphic that paints a few small pieces scattered over a wide area (the coins of a burst):
    /// adds the box of each piece, in its paint frame, and answers true, so that a change repaints the
    /// pieces and not the whole box round them. False (the default) when <see cref="PaintArea"/> says it all.
    /// </summary>
    protected internal virtual bool PaintPieces(float width, float height, List<SKRect> pieces) => false;

    protected virtual void OnColorChanged() { }

    protected override void OnEnable() => SetLayoutDirty();
    protected override void OnDisable() => SetLayoutDirty();

    /// <summary>Paints into the rectangle's frame (0, 0) to (width, height), y down.</summary>
    protected internal abstract void OnPaint(SKCanvas canvas, in PaintContext context);

    /// <summary>Whether a tap at this local point (origin at the pivot, y up) counts as a hit.</summary>
    protected internal virtual bool IsRaycastLocationValid(Vector2 localPoint) => true;

    /// <summary>The colour with the canvas groups' alpha applied.</summary>
    protected SKColor ColorWithAlpha(in PaintContext context) =>
        color.WithAlpha((byte)Math.Clamp(MathF.Round(color.Alpha * context.Alpha), 0, 255));

    /// <summary>Converts a local point (origin at the pivot, y up) into the paint frame.</summary>
    protected SKPoint ToPaintFrame(Vector2 local)
    {
        var r = RectTransform.Rect;
        return new SKPoint(local.X - r.X, r.YMax - local.Y);
    }
}
