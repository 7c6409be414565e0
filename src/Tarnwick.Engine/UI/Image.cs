using SkiaSharp;

namespace Tarnwick.Engine.UI;

public enum ImageType { Simple, Sliced, Filled }
public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>
/// Shows a <see cref="Sprite"/> (or, without one, a plain, optionally rounded block of colour):
/// stretched, nine-sliced, or filled horizontally, vertically or radially by an amount. The colour tints
/// the art; additive images brighten what is under them. Art that is painted again where it was painted
/// before is copied from a picture of it made at that place in whole screen pixels, not filtered and
/// scaled from the sprite once more.
/// </summary>
public sealed class Image : Graphic, ILayoutElement
{
    Sprite? sprite;
    ImageType type;
    FillMethod fillMethod;
    int fillOrigin;
    float fillAmount = 1;
    bool fillClockwise = true;
    bool preserveAspect;
    bool additive;
    float cornerRadius;
    float sliceScale = 1;
    SKPaint? paint;
    SKColorFilter? tint;
    SKPath? wedge;
    (float, float, float, int, bool) wedgeKey;

    /// <summary>The screen pixels the sprite last covered, drawn as <see cref="DrawSprite"/> draws them, tint and fade included.</summary>
    SKImage? copy;
    Placement copyPlacement;
    /// <summary>Where the copy's top-left pixel lies from the whole pixel of the frame's origin.</summary>
    SKPointI copyOrigin;
    Placement lastPlacement;

    /// <summary>How many copies this image has made; tests check a still image makes one.</summary>
    public int CopiesMade { get; private set; }

    static readonly SKPaint CopyOver = new() { BlendMode = SKBlendMode.SrcOver };
    static readonly SKPaint CopyAdded = new() { BlendMode = SKBlendMode.Plus };
    static readonly SKSamplingOptions Nearest = new(SKFilterMode.Nearest, SKMipmapMode.None);

    /// <summary>
    /// All that decides the sprite's pixels but for the whole-pixel part of where they land: the art and
    /// its raster, how it is laid out in the rectangle, its tint and fade, and the screen's scale and
    /// part-pixel offset. A fade in progress thus draws from the sprite, as a move does.
    /// </summary>
    readonly record struct Placement(
        SKImage? Raster, float Width, float Height, bool Sliced, bool PreserveAspect, float SliceScale, SKColor Paint,
        float ScaleX, float ScaleY, float OffsetX, float OffsetY);

    public Sprite? Sprite
    {
        get => sprite;
        set { if (sprite != value) { sprite = value; SetLayoutDirty(); } }
    }

    public ImageType Type { get => type; set { type = value; SetVerticesDirty(); } }
    public FillMethod FillMethod { get => fillMethod; set { fillMethod = value; SetVerticesDirty(); } }

    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin { get => fillOrigin; set { fillOrigin = value; SetVerticesDirty(); } }

    public float FillAmount
    {
        get => fillAmount;
        set
        {
            var v = Math.Clamp(value, 0, 1);
            if (v == fillAmount) return;
            fillAmount = v;
            SetVerticesDirty();
        }
    }

    public bool FillClockwise { get => fillClockwise; set { fillClockwise = value; SetVerticesDirty(); } }
    public bool PreserveAspect { get => preserveAspect; set { preserveAspect = value; SetVerticesDirty(); } }

    /// <summary>Adds its light to what is below (glows, shines) instead of covering it.</summary>
    public bool Additive { get => additive; set { additive = value; SetVerticesDirty(); } }

    /// <summary>Rounds the corners of a sprite-less block, in design units.</summary>
    public float CornerRadius { get => cornerRadius; set { cornerRadius = value; SetVerticesDirty(); } }

    /// <summary>How many design units a native unit of a sliced sprite's border takes.</summary>
    public float SliceScale { get => sliceScale; set { sliceScale = Math.Max(0.01f, value); SetVerticesDirty(); } }

    /// <summary>Sizes the rectangle to the sprite's native size.</summary>
    public void SetNativeSize()
    {
        if (sprite == null) return;
        RectTransform.SetSizeWithCurrentAnchors(Axis.Horizontal, sprite.Size.X);
        RectTransform.SetSizeWithCurrentAnchors(Axis.Vertical, sprite.Size.Y);
    }

    protected override void OnColorChanged()
    {
        tint?.Dispose();
        tint = null;
    }

    /// <summary>Inside its rectangle, give or take the edge smoothing.</summary>
    protected internal override SKRect? PaintArea(float width, float height) => new SKRect(-2, -2, width + 2, height + 2);

    protected internal override void OnPaint(SKCanvas canvas, in PaintContext context)
    {
        var r = RectTransform.Rect;
        if (r.Width <= 0 || r.Height <= 0) return;
        if (type == ImageType.Filled && fillAmount <= 0) return;
        paint ??= new SKPaint { IsAntialias = true };
        paint.BlendMode = additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        var filled = type == ImageType.Filled && fillAmount < 1;
        if (filled)
        {
            canvas.Save();
            ClipFill(canvas, r.Width, r.Height);
        }

        if (sprite == null)
        {
            paint.ColorFilter = null;
            paint.Color = ColorWithAlpha(in context);
            var box = new SKRect(0, 0, r.Width, r.Height);
            if (cornerRadius > 0) canvas.DrawRoundRect(box, cornerRadius, cornerRadius, paint);
            else canvas.DrawRect(box, paint);
        }
        else
        {
            var c = Color;
            paint.Color = new SKColor(255, 255, 255, ColorWithAlpha(in context).Alpha);
            if (c.Red != 255 || c.Green != 255 || c.Blue != 255)
                tint ??= SKColorFilter.CreateBlendMode(new SKColor(c.Red, c.Green, c.Blue), SKBlendMode.Modulate);
            paint.ColorFilter = c.Red != 255 || c.Green != 255 || c.Blue != 255 ? tint : null;
            if (!TryDrawCopy(canvas, sprite, r.Width, r.Height, context.DeviceScale))
                DrawSprite(canvas, sprite, r.Width, r.Height, context.DeviceScale, paint);
        }

        if (filled) canvas.Restore();
    }

    bool Sliced(Sprite s) => !s.Border.IsZero && type != ImageType.Simple;

    void DrawSprite(SKCanvas canvas, Sprite s, float w, float h, float ds, SKPaint with)
    {
        if (Sliced(s)) DrawSliced(canvas, s, w, h, ds, with);
        else DrawSimple(canvas, s, w, h, ds, with);
    }

    /// <summary>
    /// Paints the sprite from its copy when it lands where it did the last time, but for whole pixels; makes
    /// the copy the second time in a row it lands somewhere, so that art that moves or grows every frame is
    /// drawn as ever and costs nothing more. False when it is to be drawn from the sprite.
    /// </summary>
    bool TryDrawCopy(SKCanvas canvas, Sprite s, float w, float h, float ds)
    {
        var m = canvas.TotalMatrix;
        if (m.SkewX != 0 || m.SkewY != 0 || m.Persp0 != 0 || m.Persp1 != 0 || m.Persp2 != 1 || m.ScaleX <= 0 || m.ScaleY <= 0)
        {
            DropCopy();
            return false;
        }
        var wholeX = MathF.Floor(m.TransX);
        var wholeY = MathF.Floor(m.TransY);
        var placement = new Placement(Raster(s, w, h, ds), w, h, Sliced(s), preserveAspect, sliceScale, TintAndAlpha(),
            m.ScaleX, m.ScaleY, m.TransX - wholeX, m.TransY - wholeY);
        if (copy == null || placement != copyPlacement)
        {
            DropCopy();
            var again = placement == lastPlacement;
            lastPlacement = placement;
            if (!again || !MakeCopy(s, w, h, ds, in placement)) return false;
        }
        canvas.Save();
        canvas.ResetMatrix();
        // Whole pixels on both sides: a plain copy, which Skia neither filters nor smooths.
        canvas.DrawImage(copy, wholeX + copyOrigin.X, wholeY + copyOrigin.Y, Nearest, additive ? CopyAdded : CopyOver);
        canvas.Restore();
        return true;
    }

    /// <summary>The tint and the fade the sprite is drawn with, as one colour.</summary>
    SKColor TintAndAlpha() => paint!.ColorFilter == null ? paint.Color : Color.WithAlpha(paint.Color.Alpha);

    /// <summary>The raster the sprite is drawn from at this size, as <see cref="DrawSimple"/> and <see cref="DrawSliced"/> pick it.</summary>
    SKImage Raster(Sprite s, float w, float h, float ds)
    {
        if (Sliced(s)) return s.GetRaster((int)MathF.Ceiling(s.Size.X * ds * sliceScale), (int)MathF.Ceiling(s.Size.Y * ds * sliceScale));
        var dest = SimpleDest(s, w, h);
        return s.GetRaster((int)MathF.Ceiling(dest.Width * ds), (int)MathF.Ceiling(dest.Height * ds));
    }

    /// <summary>Draws the sprite, tinted and faded, over nothing into the screen pixels it covers at this placement.</summary>
    bool MakeCopy(Sprite s, float w, float h, float ds, in Placement at)
    {
        var box = new SKMatrix(at.ScaleX, 0, at.OffsetX, 0, at.ScaleY, at.OffsetY, 0, 0, 1).MapRect(new SKRect(0, 0, w, h));
        // A pixel more all round holds the smoothing of the edges.
        var left = (int)MathF.Floor(box.Left) - 1;
        var top = (int)MathF.Floor(box.Top) - 1;
        var width = (int)MathF.Ceiling(box.Right) + 1 - left;
        var height = (int)MathF.Ceiling(box.Bottom) + 1 - top;
        if (width <= 0 || height <= 0 || Interlocked.Read(ref copiedPixels) + (long)width * height > MaxCopiedPixels) return false;
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        if (surface == null) return false;
        var c = surface.Canvas;
        c.Clear(SKColors.Transparent);
        c.SetMatrix(new SKMatrix(at.ScaleX, 0, at.OffsetX - left, 0, at.ScaleY, at.OffsetY - top, 0, 0, 1));
        // Drawn over nothing, the copy holds what the sprite adds to the screen, which additive art adds again.
        paint!.BlendMode = SKBlendMode.SrcOver;
        DrawSprite(c, s, w, h, ds, paint);
        paint.BlendMode = additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        copy = surface.Snapshot();
        Interlocked.Add(ref copiedPixels, (long)width * height);
        copyPlacement = at;
        copyOrigin = new SKPointI(left, top);
        CopiesMade++;
        return true;
    }

    /// <summary>
    /// The copies of all images together hold at most two screens of 1080 by 1920 pixels (16 MB); past
    /// that, art is drawn from its sprite as ever. Counted across runtimes, which tests may paint side by side.
    /// </summary>
    const long MaxCopiedPixels = 2 * 1080L * 1920;

    static long copiedPixels;

    /// <summary>Whether the image holds a copy now.</summary>
    public bool HoldsCopy => copy != null;

    void DropCopy()
    {
        if (copy == null) return;
        Interlocked.Add(ref copiedPixels, -(long)copy.Width * copy.Height);
        copy.Dispose();
        copy = null;
    }

    SKRect SimpleDest(Sprite s, float w, float h)
    {
        var dest = new SKRect(0, 0, w, h);
        if (preserveAspect && s.Size.X > 0 && s.Size.Y > 0)
        {
            var scale = Math.Min(w / s.Size.X, h / s.Size.Y);
            var dw = s.Size.X * scale;
            var dh = s.Size.Y * scale;
            dest = SKRect.Create((w - dw) * 0.5f, (h - dh) * 0.5f, dw, dh);
        }
        return dest;
    }

    void DrawSimple(SKCanvas canvas, Sprite s, float w, float h, float ds, SKPaint paint)
    {
        var dest = SimpleDest(s, w, h);
        var raster = s.GetRaster((int)MathF.Ceiling(dest.Width * ds), (int)MathF.Ceiling(dest.Height * ds));
        canvas.DrawImage(raster, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), paint);
    }

    void DrawSliced(SKCanvas canvas, Sprite s, float w, float h, float ds, SKPaint paint)
    {
        var raster = s.GetRaster((int)MathF.Ceiling(s.Size.X * ds * sliceScale), (int)MathF.Ceiling(s.Size.Y * ds * sliceScale));
        var ppu = raster.Width / s.Size.X;
        var b = s.Border;
        var center = new SKRectI(
            (int)MathF.Round(b.Left * ppu), (int)MathF.Round(b.Top * ppu),
            raster.Width - (int)MathF.Round(b.Right * ppu), raster.Height - (int)MathF.Round(b.Bottom * ppu));
        center = new SKRectI(center.Left, center.Top, Math.Max(center.Left + 1, center.Right), Math.Max(center.Top + 1, center.Bottom));
        // Work in raster pixels so the corners keep their drawn size whatever the rectangle's.
        var f = sliceScale / ppu;
        canvas.Save();
        canvas.Scale(f);
        canvas.DrawImageNinePatch(raster, center, new SKRect(0, 0, w / f, h / f), SKFilterMode.Linear, paint);
        canvas.Restore();
    }

    void ClipFill(SKCanvas canvas, float w, float h)
    {
        var a = fillAmount;
        switch (fillMethod)
        {
            case FillMethod.Horizontal:
                canvas.ClipRect(fillOrigin == 1 ? new SKRect(w * (1 - a), 0, w, h) : new SKRect(0, 0, w * a, h));
                break;
            case FillMethod.Vertical:
                canvas.ClipRect(fillOrigin == 1 ? new SKRect(0, 0, w, h * a) : new SKRect(0, h * (1 - a), w, h));
                break;
            default:
                var key = (w, h, a, fillOrigin, fillClockwise);
                if (wedge == null || wedgeKey != key)
                {
                    wedge?.Dispose();
                    wedgeKey = key;
                    using var b = new SKPathBuilder();
                    var cx = w * 0.5f;
                    var cy = h * 0.5f;
                    var radius = MathF.Sqrt(w * w + h * h);
                    var start = fillOrigin switch { 1 => 0f, 2 => -90f, 3 => 180f, _ => 90f };
                    b.MoveTo(cx, cy);
                    b.ArcTo(new SKRect(cx - radius, cy - radius, cx + radius, cy + radius), start, 360 * a * (fillClockwise ? 1 : -1), false);
                    b.Close();
                    wedge = b.Detach();
                }
                canvas.ClipPath(wedge, SKClipOperation.Intersect, true);
                break;
        }
    }

    // ---- layout element -----------------------------------------------------------------------

    public void CalculateLayoutInput(Axis axis) { }
    public float MinWidth => 0;
    public float MinHeight => 0;
    public float PreferredWidth => sprite?.Size.X ?? 0;
    public float PreferredHeight => sprite?.Size.Y ?? 0;
    public float FlexibleWidth => -1;
    public float FlexibleHeight => -1;
    public int LayoutPriority => 0;

    protected override void OnDisable()
    {
        base.OnDisable();
        DropCopy();
        lastPlacement = default;
    }

    protected override void OnDestroy()
    {
        DropCopy();
        paint?.Dispose();
        tint?.Dispose();
        wedge?.Dispose();
    }
}
