using System.Numerics;
using SkiaSharp;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;
using static Tarnwick.Game.Art.Kit.ArtPaint;

namespace Tarnwick.Game.Tutorial.Screens;

/// <summary>
/// The guide's own pictures, in the kit's flat style: the pointing hand, the tap-to-continue mark,
/// the spotlight's rim and the dark veil around it, the note bubble and the shop arrow.
/// </summary>
public static class TutorialArt
{
    static readonly SpriteCache cache = new();

    static readonly SKColor Glove = new(0xFF, 0xFF, 0xFF);
    static readonly SKColor GloveShade = new(0xE3, 0xDA, 0xCC);
    static readonly SKColor GloveEdge = new(0x5A, 0x3A, 0x22);
    static readonly SKColor Cuff = new(0x3F, 0xA9, 0xF5);

    /// <summary>A white-gloved hand, its index finger pointing up-left to the tip at the picture's top left.</summary>
    public static Sprite Hand => cache.Get("hand", () => Sprite.FromDrawing(new Vector2(180, 200), c =>
    {
        c.Save();
        c.RotateDegrees(-20, 90, 100);
        void Shape(float grow, SKColor colour)
        {
            using var p = Fill(colour);
            c.DrawRoundRect(new SKRect(58 - grow, 8 - grow, 92 + grow, 120 + grow), 17 + grow, 17 + grow, p);
            c.DrawRoundRect(new SKRect(40 - grow, 84 - grow, 150 + grow, 168 + grow), 34 + grow, 34 + grow, p);
            c.DrawRoundRect(new SKRect(94 - grow, 70 - grow, 124 + grow, 110 + grow), 15 + grow, 15 + grow, p);
            c.DrawRoundRect(new SKRect(120 - grow, 76 - grow, 148 + grow, 114 + grow), 14 + grow, 14 + grow, p);
            c.DrawRoundRect(new SKRect(22 - grow, 96 - grow, 58 + grow, 140 + grow), 16 + grow, 16 + grow, p);
        }
        Shape(6, GloveEdge);
        Shape(0, GloveShade);
        c.Translate(-3, -4);
        Shape(-3, Glove);
        c.Translate(3, 4);
        using (var p = Fill(GloveEdge)) c.DrawRoundRect(new SKRect(50, 160, 146, 196), 12, 12, p);
        using (var p = Fill(Cuff)) c.DrawRoundRect(new SKRect(55, 164, 141, 191), 9, 9, p);
        using (var p = Fill(Glove.WithAlpha(200))) c.DrawRoundRect(new SKRect(66, 16, 74, 60), 4, 4, p);
        c.Restore();
    }, "hand"));

    /// <summary>A gold chevron pointing down: tap to go on.</summary>
    public static Sprite TapMark => cache.Get("tap mark", () => Sprite.FromDrawing(new Vector2(64, 56), c =>
    {
        void Chevron(float dy, SKColor colour)
        {
            using var p = Fill(colour);
            using var b = new SKPathBuilder();
            b.MoveTo(4, 8 + dy); b.LineTo(60, 8 + dy); b.LineTo(32, 50 + dy); b.Close();
            using var path = b.Detach();
            c.DrawPath(path, p);
        }
        Chevron(2, Theme.Palette.GoldDeep);
        Chevron(-2, Theme.Palette.Gold);
        using var shine = Fill(SKColors.White.WithAlpha(150));
        c.DrawRoundRect(new SKRect(14, 8, 40, 13), 3, 3, shine);
    }, "tap mark"));

    /// <summary>Darkness of the spotlight's veil.</summary>
    public const byte SpotVeilAlpha = 165;

    /// <summary>The spotlight's rounded rim: clear inside, a glowing gold edge.</summary>
    public static Sprite SpotRim => cache.Get("spot rim", () =>
    {
        const float s = 120, r = 36;
        return Sprite.FromDrawing(new Vector2(s, s), c =>
        {
            // The hole is square and sits 8 inside the rim: veil its corners, so it reads as rounded.
            using (var builder = new SKPathBuilder { FillType = SKPathFillType.EvenOdd })
            {
                builder.AddRect(new SKRect(8, 8, s - 8, s - 8), SKPathDirection.Clockwise);
                builder.AddRoundRect(new SKRoundRect(new SKRect(6, 6, s - 6, s - 6), r, r), SKPathDirection.Clockwise);
                using var corners = builder.Detach();
                using var veil = Fill(Theme.Palette.Backdrop.WithAlpha(SpotVeilAlpha));
                c.DrawPath(corners, veil);
            }
            using var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, Color = Theme.Palette.Gold.WithAlpha(120) };
            c.DrawRoundRect(new SKRect(6, 6, s - 6, s - 6), r, r, glow);
            using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = Theme.Palette.Gold };
            c.DrawRoundRect(new SKRect(6, 6, s - 6, s - 6), r, r, line);
        }, "spot rim", new Edges(r + 10));
    });

    /// <summary>The hand's note: a small cream bubble.</summary>
    public static Sprite NoteBubble => cache.Get("note bubble", () =>
    {
        const float s = 96, r = 26;
        return Sprite.FromDrawing(new Vector2(s, s), c =>
        {
            using (var p = Fill(Theme.Palette.CreamEdge)) c.DrawRoundRect(new SKRect(0, 0, s, s), r + 3, r + 3, p);
            using (var p = Fill(Theme.Palette.Cream)) c.DrawRoundRect(new SKRect(4, 4, s - 4, s - 8), r, r, p);
        }, "note bubble", new Edges(r + 6));
    });

    /// <summary>The bold arrow that bobs over a good in the shop.</summary>
    public static Sprite Arrow => cache.Get("arrow", () => Sprite.FromDrawing(new Vector2(80, 100), c =>
    {
        void Shape(float dy, SKColor colour)
        {
            using var p = Fill(colour);
            using var b = new SKPathBuilder();
            b.MoveTo(26, 4 + dy); b.LineTo(54, 4 + dy); b.LineTo(54, 50 + dy); b.LineTo(76, 50 + dy);
            b.LineTo(40, 96 + dy); b.LineTo(4, 50 + dy); b.LineTo(26, 50 + dy); b.Close();
            using var path = b.Detach();
            c.DrawPath(path, p);
        }
        Shape(0, Theme.Palette.TextOutline);
        Shape(-4, Theme.Palette.Ribbon.Face);
    }, "arrow"));
}
