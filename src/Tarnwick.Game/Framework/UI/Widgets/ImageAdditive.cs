using SkiaSharp;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Framework.UI.Widgets;

/// <summary>
/// Makes the image on the same object shine brighter by adding its picture over itself
/// <see cref="intensity"/> − 1 more times (the glow of buttons and badges).
/// </summary>
public sealed class ImageAdditive : Graphic
{
    readonly SKPaint paint = new() { BlendMode = SKBlendMode.Plus, IsAntialias = true };

    public ImageAdditive() => RaycastTarget = false;

    /// <summary>How many times the picture is drawn in all; 1 or less changes nothing.</summary>
    public int intensity { get; set; } = 1;

    public Image? graphic { get; private set; }

    protected override void Awake() => graphic = GetComponent<Image>();

    /// <summary>Inside its rectangle, as the image it brightens.</summary>
    protected override SKRect? PaintArea(float width, float height) => new SKRect(-2, -2, width + 2, height + 2);

    protected override void OnPaint(SKCanvas canvas, in PaintContext context)
    {
        if (intensity < 2 || graphic is not { IsActiveAndEnabled: true, Sprite: { } sprite }) return;
        var r = RectTransform.Rect;
        var dest = new SKRect(0, 0, r.Width, r.Height);
        if (graphic.PreserveAspect && sprite.Size.X > 0 && sprite.Size.Y > 0)
        {
            var scale = Math.Min(r.Width / sprite.Size.X, r.Height / sprite.Size.Y);
            dest = SKRect.Create((r.Width - sprite.Size.X * scale) / 2, (r.Height - sprite.Size.Y * scale) / 2, sprite.Size.X * scale, sprite.Size.Y * scale);
        }
        var raster = sprite.GetRaster((int)MathF.Ceiling(dest.Width * context.DeviceScale), (int)MathF.Ceiling(dest.Height * context.DeviceScale));
        var alpha = graphic.Color.Alpha / 255f * context.Alpha;
        paint.Color = SKColors.White.WithAlpha((byte)MathF.Round(alpha * 255f));
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None);
        for (var i = 1; i < intensity; i++) canvas.DrawImage(raster, dest, sampling, paint);
    }

    /// <summary>How many times the picture ends up drawn, its own draw included.</summary>
    public int DrawCount => graphic is { IsActiveAndEnabled: true, Sprite: not null } ? Math.Max(1, intensity) : 0;

    protected override void OnDestroy() => paint.Dispose();
}
