using System.Numerics;
using SkiaSharp;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;
using static Tarnwick.Game.Art.Kit.ArtPaint;

namespace Tarnwick.Game.Staff.Screens;

/// <summary>The few pictures the staff screens add to the kit: a tintable card frame, the locked veil and the arrows.</summary>
public static class StaffArt
{
    static readonly SpriteCache cache = new();

    /// <summary>A white rounded frame with a light inner face; tinted to a rarity's colour it reads as that rarity.</summary>
    public static Sprite Frame => cache.Get("staff frame", () => Sprite.FromDrawing(new Vector2(96, 96), c =>
    {
        using (var p = Fill(new SKColor(0xD8, 0xD8, 0xD8))) c.DrawRoundRect(new SKRect(0, 4, 96, 96), 24, 24, p);
        using (var p = Fill(SKColors.White)) c.DrawRoundRect(new SKRect(0, 0, 96, 90), 24, 24, p);
        using (var p = Fill(new SKColor(0xFF, 0xFF, 0xFF, 0xB0))) c.DrawRoundRect(new SKRect(10, 8, 86, 80), 16, 16, p);
    }, "staff frame", new Edges(30)));

    /// <summary>A plain white rounded strip, tinted by whoever uses it.</summary>
    public static Sprite Strip => cache.Get("staff strip", () => Sprite.FromDrawing(new Vector2(48, 48), c =>
    {
        using var p = Fill(SKColors.White);
        c.DrawRoundRect(new SKRect(0, 0, 48, 48), 14, 14, p);
    }, "staff strip", new Edges(16)));

    /// <summary>The veil over a hero not yet owned: a dim disc with a padlock.</summary>
    public static Sprite LockedVeil => cache.Get("staff locked", () => Sprite.FromDrawing(new Vector2(256, 256), c =>
    {
        using (var p = Fill(new SKColor(0x2A, 0x1C, 0x10, 0x90))) c.DrawCircle(128, 128, 124, p);
        using (var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 16, Color = Theme.Palette.Cream })
            c.DrawArc(new SKRect(96, 70, 160, 140), 180, 180, false, p);
        using (var p = Fill(Theme.Palette.Gold)) c.DrawRoundRect(new SKRect(80, 110, 176, 190), 14, 14, p);
        using (var p = Fill(Theme.Palette.GoldDeep)) { c.DrawCircle(128, 142, 11, p); c.DrawRect(new SKRect(123, 146, 133, 170), p); }
    }, "staff locked"));

    /// <summary>A chunky arrow pointing right, or left when mirrored.</summary>
    public static Sprite Arrow(bool left) => cache.Get($"staff arrow {left}", () => Sprite.FromDrawing(new Vector2(96, 96), c =>
    {
        if (left) { c.Translate(96, 0); c.Scale(-1, 1); }
        using var p = Fill(SKColors.White);
        using var b = new SKPathBuilder();
        b.MoveTo(30, 14); b.LineTo(78, 48); b.LineTo(30, 82); b.LineTo(30, 62); b.LineTo(14, 62); b.LineTo(14, 34); b.LineTo(30, 34); b.Close();
        using var path = b.Detach();
        c.DrawPath(path, p);
    }, $"staff arrow {left}"));

    /// <summary>A magnifier over a list, for the detail buttons.</summary>
    public static Sprite Detail => cache.Get("staff detail", () => Sprite.FromDrawing(new Vector2(96, 96), c =>
    {
        using (var p = Fill(SKColors.White))
        {
            c.DrawRoundRect(new SKRect(12, 16, 56, 24), 4, 4, p);
            c.DrawRoundRect(new SKRect(12, 36, 44, 44), 4, 4, p);
            c.DrawRoundRect(new SKRect(12, 56, 36, 64), 4, 4, p);
        }
        using (var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 9, StrokeCap = SKStrokeCap.Round, Color = SKColors.White })
        {
            c.DrawCircle(62, 52, 18, p);
            c.DrawLine(75, 65, 88, 80, p);
        }
    }, "staff detail"));

    /// <summary>A little turntable with a figure on it, for the model button.</summary>
    public static Sprite Turntable => cache.Get("staff turntable", () => Sprite.FromDrawing(new Vector2(96, 96), c =>
    {
        using (var p = Fill(SKColors.White)) { c.DrawCircle(48, 26, 12, p); c.DrawRoundRect(new SKRect(34, 40, 62, 70), 10, 10, p); }
        using var s = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, StrokeCap = SKStrokeCap.Round, Color = SKColors.White };
        c.DrawOval(48, 78, 36, 10, s);
    }, "staff turntable"));

    /// <summary>A white ring with a clear middle, tinted to frame a small portrait.</summary>
    public static Sprite Ring => cache.Get("staff ring", () => Sprite.FromDrawing(new Vector2(96, 96), c =>
    {
        using var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, Color = SKColors.White };
        c.DrawRoundRect(new SKRect(4, 4, 92, 92), 20, 20, p);
    }, "staff ring"));
}

