using System.Numerics;
using SkiaSharp;
using Tarnwick.Engine.Particles;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Framework.UI.FlyTo;

/// <summary>
/// Draws the particles of a world-space system on the UI, one picture each, so bursts fly over the
/// panels; the system's own mesh is not drawn.
/// </summary>
public sealed class UiParticles : Graphic, ILateUpdate
{
    readonly SKPaint paint = new() { IsAntialias = true };
    Particle[] buffer = [];
    bool drewLast;

    public UiParticles() => RaycastTarget = false;

    public required ParticleSystem system { get; init; }
    public required Sprite picture { get; init; }

    protected override void Awake()
    {
        buffer = new Particle[system.MaxParticles];
        if (system.Renderer != null) system.Renderer.Enabled = false;
    }

    public void LateUpdate()
    {
        // Moving particles need a repaint every frame, and one more to clear the last of them.
        var alive = system.ParticleCount > 0;
        if (alive || drewLast) SetVerticesDirty();
        drewLast = alive;
    }

    /// <summary>A box round each live particle, so that a burst repaints its pictures and not the sky they spread over.</summary>
    protected override bool PaintPieces(float width, float height, List<SKRect> pieces)
    {
        var n = system.GetParticles(buffer);
        var rt = RectTransform;
        for (var i = 0; i < n; i++)
        {
            ref var p = ref buffer[i];
            if (!rt.TryCanvasToLocal(new Vector2(p.Position.X, p.Position.Y), out var local)) continue;
            var at = ToPaintFrame(local);
            // Half the picture, and a little for the smoothing of its edge, as an image's own box has.
            var reach = p.StartSize * 0.5f + 2;
            pieces.Add(new SKRect(at.X - reach, at.Y - reach, at.X + reach, at.Y + reach));
        }
        return true;
    }

    protected override void OnPaint(SKCanvas canvas, in PaintContext context)
    {
        var n = system.GetParticles(buffer);
        if (n == 0) return;
        var largest = system.StartSize.Max;
        var px = (int)MathF.Ceiling(largest * context.DeviceScale);
        var raster = picture.GetRaster(px, px);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None);
        var rt = RectTransform;
        for (var i = 0; i < n; i++)
        {
            ref var p = ref buffer[i];
            if (!rt.TryCanvasToLocal(new Vector2(p.Position.X, p.Position.Y), out var local)) continue;
            var at = ToPaintFrame(local);
            var half = p.StartSize * 0.5f;
            paint.Color = SKColors.White.WithAlpha((byte)Math.Clamp(MathF.Round(p.StartColor.W * context.Alpha * 255f), 0, 255));
            canvas.DrawImage(raster, new SKRect(at.X - half, at.Y - half, at.X + half, at.Y + half), sampling, paint);
        }
    }

    protected override void OnDestroy() => paint.Dispose();
}
