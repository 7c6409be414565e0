using System.Numerics;
using SkiaSharp;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;
using static Tarnwick.Game.Art.Kit.ArtPaint;

namespace Tarnwick.Game.Framework.UI.MainPage;

/// <summary>
/// The main page's own surfaces, drawn from the theme's colours: the menu dock, the round backs of the
/// side buttons, the highlight's glow and the tap-to-spawn button with its bar. Each is made once.
/// </summary>
public static class MainPageArt
{
    static readonly SpriteCache cache = new();

    /// <summary>The menu row's dock: a cream shelf with a gold rim along its top, flat at the screen's bottom edge.</summary>
    public static Sprite Dock => cache.Get("dock", () =>
    {
        const float w = 200, h = 160, r = Theme.Radius.Large;
        var rim = Theme.Palette.Neutral;
        return Sprite.FromDrawing(new Vector2(w, h), c =>
        {
            Round(c, 0, 0, w, h + r, r + 6, Theme.Palette.CreamEdge);
            Round(c, 6, 6, w - 6, h + r, r, rim.Face);
            Round(c, 6, 18, w - 6, h + r, r - 4, Theme.Palette.CreamShade);
            Round(c, 6, 24, w - 6, h + r, r - 6, Theme.Palette.Cream);
            Round(c, r, 10, w - r, 15, 2.5f, rim.Highlight);
        }, "dock", new Edges(r + 12, r + 12, r + 28, 4));
    });

    /// <summary>The round back of a side button.</summary>
    public static Sprite SideBack(bool pressed) => cache.Get($"side back {pressed}", () =>
    {
        const float s = 120;
        const float depth = 9;
        var sink = pressed ? depth - 3 : 0;
        return Sprite.FromDrawing(new Vector2(s, s), c =>
        {
            Oval(c, 0, sink, s, s, Theme.Palette.CreamEdge);
            Oval(c, 5, sink + 5, s - 5, s - 5, Theme.Palette.CreamShade);
            Oval(c, 5, sink + 5, s - 5, s - 5 - depth + sink, pressed ? Theme.Palette.CreamDeep : Theme.Palette.Cream);
            Oval(c, s * 0.26f, sink + 11, s * 0.6f, sink + 24, Theme.Palette.CreamHighlight);
        }, $"side back {pressed}");
    });

    /// <summary>The soft gold light behind the lit menu button.</summary>
    public static Sprite Glow => cache.Get("glow", () =>
    {
        const float s = 200;
        return Sprite.FromDrawing(new Vector2(s, s), c =>
        {
            var gold = Theme.Palette.Gold;
            using var shader = SKShader.CreateRadialGradient(new SKPoint(s / 2, s / 2), s / 2,
                [gold.WithAlpha(255), gold.WithAlpha(200), gold.WithAlpha(0)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            using var p = new SKPaint { IsAntialias = true, Shader = shader };
            c.DrawOval(new SKRect(0, 0, s, s), p);
            Oval(c, s * 0.18f, s * 0.7f, s * 0.82f, s * 0.86f, Theme.Palette.GoldDeep.WithAlpha(120));
        }, "glow");
    });

    /// <summary>The tap-to-spawn button's round face; pressed it sits lower, with less of its side showing.</summary>
    public static Sprite SpawnFace(bool pressed) => cache.Get($"spawn face {pressed}", () =>
    {
        var size = pressed ? 196f : 200f;
        var t = Theme.Palette.Ribbon;
        var depth = pressed ? 5f : 14f;
        return Sprite.FromDrawing(new Vector2(size), c =>
        {
            Oval(c, 0, 0, size, size, t.Edge);
            Oval(c, 7, 7, size - 7, size - 7, t.Shade);
            Oval(c, 7, 7, size - 7, size - 7 - depth, pressed ? t.Shade : t.Face);
            Oval(c, 22, 18, size - 22, size - 22 - depth, pressed ? t.Face : t.Highlight.WithAlpha(110));
            Oval(c, 26, 22, size - 26, size - 28 - depth, pressed ? t.Shade : t.Face);
        }, $"spawn face {pressed}");
    });

    /// <summary>The shine over the released face, hidden while it is held.</summary>
    public static Sprite SpawnShine => cache.Get("spawn shine", () =>
    {
        const float s = 200;
        return Sprite.FromDrawing(new Vector2(s), c =>
        {
            c.Save();
            c.RotateDegrees(-32, s * 0.36f, s * 0.3f);
            Oval(c, s * 0.2f, s * 0.24f, s * 0.52f, s * 0.36f, Theme.Palette.CreamHighlight.WithAlpha(190));
            c.Restore();
            Oval(c, s * 0.68f, s * 0.24f, s * 0.75f, s * 0.31f, Theme.Palette.CreamHighlight.WithAlpha(220));
        }, "spawn shine");
    });

    /// <summary>The track under the spawn bar's two halves.</summary>
    public static Sprite BarTrack => cache.Get("spawn bar track", () =>
    {
        const float w = 96, h = 40;
        return Sprite.FromDrawing(new Vector2(w, h), c =>
        {
            Round(c, 0, 0, w, h, h / 2, Theme.Palette.TextOutline);
            Round(c, 4, 4, w - 4, h - 4, h / 2 - 4, Theme.Palette.BarTrack);
            Round(c, 4, 4, w - 4, 12, 4, Theme.Palette.BarTrackShade);
        }, "spawn bar track", new Edges(h / 2 + 1));
    });

    /// <summary>One half of the spawn bar's fill, gold, rounded at its outer end only.</summary>
    public static Sprite BarFill => cache.Get("spawn bar fill", () =>
    {
        const float w = 96, h = 32;
        var gold = Theme.Palette.Neutral;
        return Sprite.FromDrawing(new Vector2(w, h), c =>
        {
            Round(c, 0, 0, w, h, h / 2, gold.Shade);
            Round(c, 0, 0, w, h - 6, h / 2, gold.Face);
            Round(c, 12, 5, w - 12, 10, 2.5f, gold.Highlight);
        }, "spawn bar fill", new Edges(h / 2));
    });
}
