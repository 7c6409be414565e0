using SkiaSharp;

namespace Tarnwick.Game.Art.Map;

/// <summary>
/// The shared pens of the map art: filled and stroked paints, a shade-and-highlight helper, and a tiny
/// seeded hash so the same map always scatters its trees and hills in the same places.
/// </summary>
static class MapInk
{
    public static SKPaint Fill(SKColor c) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = c };

    public static SKPaint Stroke(SKColor c, float width, bool round = true) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        Color = c,
        StrokeWidth = width,
        StrokeCap = round ? SKStrokeCap.Round : SKStrokeCap.Butt,
        StrokeJoin = SKStrokeJoin.Round,
    };

    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t),
        (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t),
        (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    public static SKColor Shade(SKColor c, float t = 0.22f) => Mix(c, new SKColor(0x30, 0x24, 0x18), t);

    public static SKColor Light(SKColor c, float t = 0.35f) => Mix(c, SKColors.White, t);

    /// <summary>A smooth closed outline through the points (a Catmull-Rom curve as cubic segments).</summary>
    public static SKPathBuilder Smooth(IReadOnlyList<SKPoint> pts, bool closed = true)
    {
        var path = new SKPathBuilder();
        var n = pts.Count;
        if (n < 2) return path;
        path.MoveTo(pts[0]);
        var last = closed ? n : n - 1;
        for (var i = 0; i < last; i++)
        {
            var p0 = pts[closed ? (i - 1 + n) % n : Math.Max(i - 1, 0)];
            var p1 = pts[i];
            var p2 = pts[closed ? (i + 1) % n : Math.Min(i + 1, n - 1)];
            var p3 = pts[closed ? (i + 2) % n : Math.Min(i + 2, n - 1)];
            var c1 = new SKPoint(p1.X + (p2.X - p0.X) / 6f, p1.Y + (p2.Y - p0.Y) / 6f);
            var c2 = new SKPoint(p2.X - (p3.X - p1.X) / 6f, p2.Y - (p3.Y - p1.Y) / 6f);
            path.CubicTo(c1, c2, p2);
        }
        if (closed) path.Close();
        return path;
    }

    /// <summary>Draws what a path builder holds so far.</summary>
    public static void DrawPath(this SKCanvas c, SKPathBuilder shape, SKPaint paint)
    {
        using var path = shape.Snapshot();
        c.DrawPath(path, paint);
    }

    /// <summary>A repeatable value in 0..1 for a seed and an index.</summary>
    public static float Hash(int seed, int i)
    {
        unchecked
        {
            var h = (uint)(seed * 374761393 + i * 668265263);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0x1000000;
        }
    }
}
