using SkiaSharp;

namespace Tarnwick.Game.Art.Kit;

/// <summary>The flat fills the drawn art sets paint with; a set takes them in with <c>using static</c>.</summary>
public static class ArtPaint
{
    public static SKPaint Fill(SKColor c) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = c };

    public static void Round(SKCanvas c, float l, float t, float r, float b, float radius, SKColor color)
    {
        using var p = Fill(color);
        c.DrawRoundRect(new SKRect(l, t, r, b), radius, radius, p);
    }

    public static void Oval(SKCanvas c, float l, float t, float r, float b, SKColor color)
    {
        using var p = Fill(color);
        c.DrawOval(new SKRect(l, t, r, b), p);
    }
}
