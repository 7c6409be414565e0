using SkiaSharp;

namespace Tarnwick.Engine.UI;

/// <summary>
/// Shows an image made elsewhere (a render of the 3D world, a photo) stretched over its rectangle,
/// multiplied by <see cref="Graphic.Color"/>: white shows it as it is, a dark colour makes a silhouette.
/// </summary>
public sealed class RawImage : Graphic, Scenes.ILateUpdate
{
    SKImage? texture;
    Cameras.RenderTexture? source;
    int shownVersion = -1;
    Rect uvRect = new(0, 0, 1, 1);
    SKPaint? paint;
    SKColorFilter? tintFilter;
    SKColor tintFilterColor;

    public SKImage? Texture { get => texture; set { texture = value; SetVerticesDirty(); } }

    /// <summary>The part of the texture shown, in 0..1 with y up.</summary>
    public Rect UvRect { get => uvRect; set { uvRect = value; SetVerticesDirty(); } }

    /// <summary>
    /// A camera's render texture to show instead of <see cref="Texture"/>; the picture repaints whenever
    /// the renderer copies a new frame back, and only while this image is shown.
    /// </summary>
    public Cameras.RenderTexture? Source { get => source; set { source = value; shownVersion = -1; SetVerticesDirty(); } }

    public void LateUpdate()
    {
        if (source == null || source.ImageVersion == shownVersion) return;
        shownVersion = source.ImageVersion;
        SetVerticesDirty();
    }

    /// <summary>Call when the pixels of the same texture were updated.</summary>
    public void TextureUpdated() => SetVerticesDirty();

    /// <summary>Inside its rectangle, give or take the edge smoothing.</summary>
    protected internal override SKRect? PaintArea(float width, float height) => new SKRect(-2, -2, width + 2, height + 2);

    protected internal override void OnPaint(SKCanvas canvas, in PaintContext context)
    {
        var r = RectTransform.Rect;
        if (r.Width <= 0 || r.Height <= 0) return;
        paint ??= new SKPaint { IsAntialias = true };
        // Reading the render texture's image is what asks the renderer for the next frame.
        var texture = source != null ? source.Image : this.texture;
        if (texture == null)
        {
            // A render that has not landed yet shows nothing rather than a flat box.
            if (source != null) return;
            paint.ColorFilter = null;
            paint.Color = ColorWithAlpha(in context);
            canvas.DrawRect(0, 0, r.Width, r.Height, paint);
            return;
        }
        var color = ColorWithAlpha(in context);
        paint.Color = new SKColor(255, 255, 255, color.Alpha);
        paint.ColorFilter = TintFilter(color);
        var tw = texture.Width;
        var th = texture.Height;
        var src = new SKRect(uvRect.X * tw, (1 - uvRect.YMax) * th, uvRect.XMax * tw, (1 - uvRect.Y) * th);
        canvas.DrawImage(texture, src, new SKRect(0, 0, r.Width, r.Height), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), paint);
    }

    // Made again only when the colour changes, so a steady tint paints without allocating.
    SKColorFilter? TintFilter(SKColor color)
    {
        var rgb = color.WithAlpha(255);
        if (rgb == SKColors.White) return null;
        if (tintFilter == null || tintFilterColor != rgb)
        {
            tintFilter?.Dispose();
            tintFilter = SKColorFilter.CreateBlendMode(rgb, SKBlendMode.Modulate);
            tintFilterColor = rgb;
        }
        return tintFilter;
    }

    protected override void OnDestroy()
    {
        paint?.Dispose();
        tintFilter?.Dispose();
    }
}
