using System.Numerics;
using SkiaSharp;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;

namespace Tarnwick.Game.Toll.Vehicles;

/// <summary>
/// The garage's pictures, drawn from the theme's colours: the podium a card's vehicle stands on, lit
/// under a warm spotlight for a model the player can see, dark for one not reachable yet; the big
/// stage of the detail view; and the drifting sparkle sheet behind a turning model.
/// </summary>
public static class VehicleArt
{
    public static readonly Vector2 PodiumSize = new(300, 264);

    /// <summary>Where a card's vehicle stands, from the podium's bottom edge.</summary>
    public const float PodiumFloor = 79f;

    public static readonly Vector2 StageSize = new(940, 1160);

    /// <summary>Where the detail view's vehicle stands, from the stage's bottom edge.</summary>
    public const float StageFloor = 655f;

    /// <summary>One period of the sparkle sheet, as tall as the stage inside its edge; the sheet is two periods.</summary>
    public const float SparklePeriod = 1144f;

    public static readonly Vector2 SparkleSize = new(900, SparklePeriod * 2);

    /// <summary>A silhouette's colour, near black: an unknown model reads as a shape only.</summary>
    public static SKColor Silhouette => Theme.Palette.Backdrop.WithAlpha(255);

    static readonly SpriteCache cache = new();

    public static Sprite LitPodium => cache.Get("vehicle podium lit", () => Sprite.FromDrawing(PodiumSize, c => Podium(c, PodiumSize, PodiumFloor, 236, lit: true), "vehicle podium lit"));

    public static Sprite DarkPodium => cache.Get("vehicle podium dark", () => Sprite.FromDrawing(PodiumSize, c => Podium(c, PodiumSize, PodiumFloor, 236, lit: false), "vehicle podium dark"));

    public static Sprite Stage => cache.Get("vehicle stage", () => Sprite.FromDrawing(StageSize, c => Podium(c, StageSize, StageFloor, 560, lit: true, night: true), "vehicle stage"));

    public static Sprite Sparkles => cache.Get("vehicle sparkles", () => Sprite.FromDrawing(SparkleSize, DrawSparkles, "vehicle sparkles"));

    /// <summary>
    /// A backdrop with rounded corners, a spotlight falling from the top, and a round podium whose top
    /// is at <paramref name="floor"/> above the bottom edge. The night version is the detail view's dark showroom.
    /// </summary>
    static void Podium(SKCanvas c, Vector2 size, float floor, float podiumWidth, bool lit, bool night = false)
    {
        var w = size.X;
        var h = size.Y;
        var radius = Theme.Radius.Medium;
        var edge = lit ? Theme.Palette.CreamEdge : Theme.Palette.TextOutline;
        var top = night ? Theme.Palette.TextOutline : lit ? Theme.Palette.CreamHighlight : Theme.Palette.Text;
        var bottom = night ? Theme.Palette.Text : lit ? Theme.Palette.CreamDeep : Theme.Palette.TextOutline;
        var frame = new SKRect(0, 0, w, h);
        using (var p = new SKPaint { IsAntialias = true, Color = edge })
            c.DrawRoundRect(frame, radius + 4, radius + 4, p);
        var inner = new SKRect(5, 5, w - 5, h - 5);
        using (var p = new SKPaint { IsAntialias = true })
        {
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), [top, bottom], SKShaderTileMode.Clamp);
            c.DrawRoundRect(inner, radius, radius, p);
        }

        c.Save();
        using (var clip = new SKRoundRect(inner, radius, radius)) c.ClipRoundRect(clip, antialias: true);
        var cx = w * 0.5f;
        var floorY = h - floor;
        // Back wall stripes: a garage's panelled wall.
        using (var p = new SKPaint { IsAntialias = true, Color = (lit && !night ? Theme.Palette.CreamShade : Theme.Palette.TextSoft).WithAlpha(night ? (byte)60 : (byte)70), StrokeWidth = 3, Style = SKPaintStyle.Stroke })
            for (var x = w * 0.125f; x < w; x += w * 0.125f) c.DrawLine(x, 0, x, floorY - 10, p);

        if (lit)
        {
            // The spotlight: a soft cone from the top down to the podium.
            using var beam = new SKPathBuilder();
            beam.MoveTo(cx - podiumWidth * 0.18f, 0);
            beam.LineTo(cx + podiumWidth * 0.18f, 0);
            beam.LineTo(cx + podiumWidth * 0.62f, floorY);
            beam.LineTo(cx - podiumWidth * 0.62f, floorY);
            beam.Close();
            using var path = beam.Detach();
            using var p = new SKPaint { IsAntialias = true };
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, floorY),
                [Theme.Palette.CreamHighlight.WithAlpha(night ? (byte)120 : (byte)230), Theme.Palette.Gold.WithAlpha(night ? (byte)40 : (byte)70)], SKShaderTileMode.Clamp);
            c.DrawPath(path, p);
            using var lamp = new SKPaint { IsAntialias = true, Color = Theme.Palette.Gold };
            c.DrawRoundRect(new SKRect(cx - podiumWidth * 0.2f, -8, cx + podiumWidth * 0.2f, 12), 8, 8, lamp);
        }

        // The podium: a drum with its top face, side and a bright rim.
        var rx = podiumWidth * 0.5f;
        var ry = podiumWidth * 0.13f;
        var depth = podiumWidth * 0.09f;
        var face = lit ? Theme.Palette.Gold : Theme.Palette.TextSoft.WithAlpha(150);
        var side = lit ? Theme.Palette.GoldDeep : Theme.Palette.TextOutline;
        var rim = lit ? Theme.Palette.CreamHighlight : Theme.Palette.TextSoft;
        using (var p = new SKPaint { IsAntialias = true, Color = Theme.Palette.TextOutline.WithAlpha(lit ? (byte)60 : (byte)120) })
            c.DrawOval(new SKRect(cx - rx * 1.12f, floorY + depth - ry * 0.6f, cx + rx * 1.12f, floorY + depth + ry * 1.5f), p);
        using (var p = new SKPaint { IsAntialias = true, Color = side })
        {
            c.DrawRect(new SKRect(cx - rx, floorY, cx + rx, floorY + depth), p);
            c.DrawOval(new SKRect(cx - rx, floorY + depth - ry, cx + rx, floorY + depth + ry), p);
        }
        using (var p = new SKPaint { IsAntialias = true, Color = face })
            c.DrawOval(new SKRect(cx - rx, floorY - ry, cx + rx, floorY + ry), p);
        using (var p = new SKPaint { IsAntialias = true, Color = rim.WithAlpha(lit ? (byte)230 : (byte)90), Style = SKPaintStyle.Stroke, StrokeWidth = 4 })
            c.DrawOval(new SKRect(cx - rx + 6, floorY - ry + 4, cx + rx - 6, floorY + ry - 4), p);
        c.Restore();
    }

    // Slanted light streaks and four-point stars, scattered over one period and drawn twice, so the
    // sheet slides down by a period and starts again without a seam.
    static void DrawSparkles(SKCanvas c)
    {
        var w = SparkleSize.X;
        for (var copy = 0; copy < 2; copy++)
        {
            var offset = copy * SparklePeriod;
            var rng = new Scatter(11);
            using var streak = new SKPaint { IsAntialias = true, Color = Theme.Palette.Gold.WithAlpha(46), StrokeWidth = 22, StrokeCap = SKStrokeCap.Round };
            for (var i = 0; i < 6; i++)
            {
                var x = (float)rng.NextDouble() * w;
                var y = offset + (float)rng.NextDouble() * SparklePeriod;
                c.DrawLine(x - 120, y + 200, x + 120, y - 200, streak);
            }
            for (var i = 0; i < 26; i++)
            {
                var x = 30 + (float)rng.NextDouble() * (w - 60);
                var y = offset + (float)rng.NextDouble() * SparklePeriod;
                var r = 8 + (float)rng.NextDouble() * 16;
                Star(c, x, y, r, i % 3 == 0 ? Theme.Palette.CreamHighlight : Theme.Palette.Gold);
            }
        }
    }

    /// <summary>A fixed scatter of points: the same picture every run.</summary>
    struct Scatter(uint seed)
    {
        uint state = seed;

        public double NextDouble()
        {
            state = state * 1664525u + 1013904223u;
            return (state >> 8) / (double)(1 << 24);
        }
    }

    static void Star(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(x, y - r);
        builder.QuadTo(x, y, x + r, y);
        builder.QuadTo(x, y, x, y + r);
        builder.QuadTo(x, y, x - r, y);
        builder.QuadTo(x, y, x, y - r);
        builder.Close();
        using var path = builder.Detach();
        using var glow = new SKPaint { IsAntialias = true, Color = color.WithAlpha(60) };
        c.DrawCircle(x, y, r * 0.7f, glow);
        using var p = new SKPaint { IsAntialias = true, Color = color.WithAlpha(220) };
        c.DrawPath(path, p);
    }
}
