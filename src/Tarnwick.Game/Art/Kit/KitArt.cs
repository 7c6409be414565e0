/*
 * Draws the widget kit's surfaces in code and hands them out as sprites. Each property or method
 * asks one shared cache for a key and passes a function that runs to build a look not yet held.
 * That function paints layers from back to front through the ArtPaint helpers, so each later shape
 * covers part of the one before and leaves a strip of it showing as rim or side. Most sprites also
 * carry slice borders, which must enclose the rounded corners so that only the plain middle
 * stretches; the round button face and the red dot have none.
 */
using System.Numerics;
using SkiaSharp;
using Tarnwick.Engine.UI;
using static Tarnwick.Game.Art.Kit.ArtPaint;

namespace Tarnwick.Game.Art.Kit;

/// <summary>
/// The kit's surfaces, drawn as vector art from the theme's colours in one flat style: a dark edge, a
/// face, a shade beneath it and a highlight along its top. Each is sliced so it stretches cleanly, and
/// made once per look.
/// </summary>
public static class KitArt
{
    /// <summary>
    /// Shared by all the surfaces here, so every key must be unique across them: the leading word
    /// separates kinds, and whatever varies the look has to follow it.
    /// </summary>
    static readonly SpriteCache cache = new();

    /// <summary>A raised button face; pressed faces sit lower, with less of their side showing.</summary>
    public static Sprite ButtonFace(Tint tint, bool pressed)
    {
        // Only the face colour stands for the tint, so tints with equal faces share one sprite and
        // must agree in edge, shade and highlight too.
        var key = $"button {tint.Face} {pressed}";
        return cache.Get(key, () =>
        {
            const float w = 128, h = 128, r = 34;
            var e = Theme.Size.Edge;
            var depth = pressed ? Theme.Size.PressedDepth : Theme.Size.ButtonDepth;
            // Zero when raised. When pressed, the top drops by exactly what the side loses, so top
            // + depth stays ButtonDepth and the face keeps its height while the base stays put.
            var top = Theme.Size.ButtonDepth - depth;
            // 34 + 8 = 42 units cover the corner curve. Top and bottom borders add ButtonDepth,
            // because the pressed face starts lower and the side shows beneath it.
            var border = r + 8;
            return Sprite.FromDrawing(new Vector2(w, h), c =>
            {
                // The rim's radius is larger by the same e that insets the next layer, which keeps
                // the two corner curves concentric and the rim even.
                Round(c, 0, top, w, h, r + e, tint.Edge);
                Round(c, e, top + e, w - e, h - e, r, tint.Shade);
                // Ends depth units above the shade's bottom; that uncovered strip is the button's
                // visible side.
                Round(c, e, top + e, w - e, h - e - depth, r, pressed ? Mix(tint.Face, tint.Shade, 0.25f) : tint.Face);
                Round(c, e + 14, top + e + 7, w - e - 14, top + e + 21, 7, tint.Highlight.WithAlpha(pressed ? (byte)150 : (byte)230));
                // A 10 by 10 box with radius 5 is a full circle: a glint under the left end of the
                // highlight.
                Round(c, e + 9, top + e + 26, e + 19, top + e + 36, 5, tint.Highlight.WithAlpha(170));
            }, key, new Edges(border, border, border + Theme.Size.ButtonDepth, border + Theme.Size.ButtonDepth));
        });
    }

    /// <summary>A round button (the dialogs' close button).</summary>
    public static Sprite RoundFace(Tint tint, bool pressed)
    {
        var key = $"round {tint.Face} {pressed}";
        return cache.Get(key, () =>
        {
            const float s = 104;
            var e = Theme.Size.Edge;
            // PressedDepth is not scaled by 0.75 here, so it must stay at or below three quarters
            // of ButtonDepth, or top goes negative and the oval is cut off.
            var depth = pressed ? Theme.Size.PressedDepth : Theme.Size.ButtonDepth * 0.75f;
            var top = Theme.Size.ButtonDepth * 0.75f - depth;
            return Sprite.FromDrawing(new Vector2(s, s), c =>
            {
                using var edge = Fill(tint.Edge);
                using var shade = Fill(tint.Shade);
                using var face = Fill(pressed ? Mix(tint.Face, tint.Shade, 0.25f) : tint.Face);
                using var hi = Fill(tint.Highlight.WithAlpha(220));
                c.DrawOval(new SKRect(0, top, s, s), edge);
                c.DrawOval(new SKRect(e, top + e, s - e, s - e), shade);
                c.DrawOval(new SKRect(e, top + e, s - e, s - e - depth), face);
                c.DrawOval(new SKRect(s * 0.24f, top + e + 6, s * 0.56f, top + e + 20), hi);
            }, key);
        });
    }

    /// <summary>The cream dialog panel.</summary>
    public static Sprite Panel => cache.Get("panel", () =>
    {
        const float s = 160, r = Theme.Radius.Large;
        var p = Theme.Palette.CreamEdge;
        return Sprite.FromDrawing(new Vector2(s, s), c =>
        {
            Round(c, 0, 0, s, s, r + 6, p);
            Round(c, 7, 7, s - 7, s - 7, r, Theme.Palette.CreamShade);
            // Stops at s - 17 where the shade stops at s - 7, leaving a 10 unit lip along the
            // bottom.
            Round(c, 7, 7, s - 7, s - 17, r, Theme.Palette.Cream);
            Round(c, 22, 14, s - 22, 22, 4, Theme.Palette.CreamHighlight);
        }, "panel", new Edges(r + 14));
    });

    /// <summary>A sunken area inside a panel: amounts, lists, text boxes.</summary>
    public static Sprite Inset => cache.Get("inset", () =>
    {
        const float s = 96, r = Theme.Radius.Medium;
        return Sprite.FromDrawing(new Vector2(s, s), c =>
        {
            Round(c, 0, 0, s, s, r, Theme.Palette.InsetEdge);
            // The inset is 7 at the top but 3 on the other sides, so the edge colour reads as a
            // shadow falling into a hollow.
            Round(c, 3, 7, s - 3, s - 3, r - 2, Theme.Palette.Inset);
        }, "inset", new Edges(r + 4));
    });

    /// <summary>A list row's raised card.</summary>
    public static Sprite Row => cache.Get("row", () =>
    {
        const float s = 112, r = Theme.Radius.Medium;
        return Sprite.FromDrawing(new Vector2(s, s), c =>
        {
            Round(c, 0, 0, s, s, r + 3, Theme.Palette.InsetEdge);
            Round(c, 4, 4, s - 4, s - 4, r, Theme.Palette.CreamShade);
            Round(c, 4, 4, s - 4, s - 11, r, Theme.Palette.CreamHighlight);
        }, "row", new Edges(r + 8));
    });

    /// <summary>The dialog title's ribbon, with folded tails.</summary>
    public static Sprite Ribbon => cache.Get("ribbon", () =>
    {
        const float w = 320, h = 120;
        var t = Theme.Palette.Ribbon;
        return Sprite.FromDrawing(new Vector2(w, h), c =>
        {
            using var edge = Fill(t.Edge);
            using var shade = Fill(t.Shade);
            // Tails go first so the band, which starts at x = 30, overlaps their inner ends. They
            // are 64 wide, inside the 80 unit side borders, so stretching the ribbon never
            // distorts them.
            DrawTail(c, 0, 26, 64, 108, edge, shade, left: true);
            DrawTail(c, w - 64, 26, w, 108, edge, shade, left: false);
            Round(c, 30, 0, w - 30, 92, 20, t.Edge);
            Round(c, 36, 6, w - 36, 86, 16, t.Shade);
            Round(c, 36, 6, w - 36, 76, 16, t.Face);
            Round(c, 54, 13, w - 54, 23, 5, t.Highlight);
        }, "ribbon", new Edges(80, 80, 40, 40));
    });

    /// <summary>
    /// Draws one swallow-tailed end, mirrored by left, as a rim with a smaller copy inside. The
    /// paints belong to the caller and are not disposed here.
    /// </summary>
    static void DrawTail(SKCanvas c, float l, float t, float r, float b, SKPaint edge, SKPaint shade, bool left)
    {
        using var builder = new SKPathBuilder();
        // The V cuts 18 units in from the outer end: x = 18 for the left tail, 320 - 18 = 302 for
        // the right, at mid-height y = 67.
        var notch = left ? l + 18 : r - 18;
        builder.MoveTo(left ? r : l, t);
        builder.LineTo(left ? l : r, t);
        builder.LineTo(notch, (t + b) * 0.5f);
        builder.LineTo(left ? l : r, b);
        builder.LineTo(left ? r : l, b);
        builder.Close();
        using var path = builder.Detach();
        c.DrawPath(path, edge);
        using var inner = new SKPathBuilder();
        // Signed so that adding it moves inwards on either side. The outer corners move 1.8 times
        // as far (10.8) because the slanted cut already leans inwards there, and a plain 6 would
        // thin the rim.
        var d = left ? 6 : -6;
        inner.MoveTo(left ? r : l, t + 6);
        inner.LineTo((left ? l : r) + d * 1.8f, t + 6);
        inner.LineTo(notch + d, (t + b) * 0.5f);
        inner.LineTo((left ? l : r) + d * 1.8f, b - 6);
        inner.LineTo(left ? r : l, b - 6);
        inner.Close();
        using var innerPath = inner.Detach();
        c.DrawPath(innerPath, shade);
    }

    /// <summary>A tab: rounded on top, flat where it meets the page.</summary>
    public static Sprite Tab(bool on) => cache.Get($"tab {on}", () =>
    {
        const float w = 120, h = 100, r = Theme.Radius.Medium;
        var t = on ? Theme.Palette.TabOn : Theme.Palette.TabOff;
        return Sprite.FromDrawing(new Vector2(w, h), c =>
        {
            // Runs r past the bottom of the drawing, so the lower corners fall outside it and the
            // tab ends flat; the bottom border can then be just 10.
            Round(c, 0, 0, w, h + r, r + 4, t.Edge);
            Round(c, 5, 5, w - 5, h + r, r, t.Face);
            Round(c, 18, 11, w - 18, 20, 4, t.Highlight);
        }, $"tab {on}", new Edges(r + 8, r + 8, r + 10, 10));
    });

    /// <summary>A card's frame in its rarity's colour, with a cream window for the picture.</summary>
    public static Sprite CardFrame(Tint rarity) => cache.Get($"card {rarity.Face}", () =>
    {
        const float w = 160, h = 200, r = Theme.Radius.Medium;
        return Sprite.FromDrawing(new Vector2(w, h), c =>
        {
            Round(c, 0, 0, w, h, r + 4, rarity.Edge);
            Round(c, 5, 5, w - 5, h - 5, r, rarity.Shade);
            Round(c, 5, 5, w - 5, h - 13, r, rarity.Face);
            // Ends 64 above the bottom, leaving a band of face colour for the name. The 72 unit
            // bottom border holds that band at a fixed height when the card stretches.
            Round(c, 17, 17, w - 17, h - 64, r - 10, Theme.Palette.CreamHighlight);
            Round(c, 17, 17, w - 17, 40, 12, rarity.Highlight.WithAlpha(120));
        }, $"card {rarity.Face}", new Edges(r + 10, r + 10, r + 10, 72));
    });

    /// <summary>The dark pill behind a currency amount at the top of the screen.</summary>
    public static Sprite Pill => cache.Get("pill", () =>
    {
        const float w = 160, h = 72;
        return Sprite.FromDrawing(new Vector2(w, h), c =>
        {
            // A radius of half the height makes the ends semicircles; the next layer takes 4 off
            // both inset and radius to follow them.
            Round(c, 0, 0, w, h, h / 2, Theme.Palette.TextOutline.WithAlpha(235));
            Round(c, 4, 4, w - 4, h - 4, h / 2 - 4, Theme.Palette.Text.WithAlpha(235));
            Round(c, 24, 9, w - 24, 15, 3, Theme.Palette.TextSoft);
        }, "pill", new Edges(h / 2 + 2));
    });

    /// <summary>The small counter bubble on a button or an icon.</summary>
    public static Sprite Badge => cache.Get("badge", () =>
    {
        const float s = 56;
        var t = Theme.Palette.Danger;
        return Sprite.FromDrawing(new Vector2(s, s), c =>
        {
            Round(c, 0, 0, s, s, s / 2, Theme.Palette.RedPointEdge);
            Round(c, 4, 4, s - 4, s - 4, s / 2 - 4, t.Shade);
            Round(c, 4, 4, s - 4, s - 8, s / 2 - 4, t.Face);
            Round(c, 16, 9, s - 16, 14, 2.5f, t.Highlight);
        }, "badge", new Edges(s / 2));
    });

    /// <summary>The red dot that says "something new here".</summary>
    public static Sprite RedPoint => cache.Get("red point", () =>
    {
        // Drawn at the theme's own size, with the highlight placed by fractions of it, while the
        // rim stays 4 units wide at any size.
        var s = Theme.Size.RedPoint;
        return Sprite.FromDrawing(new Vector2(s, s), c =>
        {
            using var rim = Fill(Theme.Palette.RedPointEdge);
            using var dot = Fill(Theme.Palette.RedPoint);
            using var hi = Fill(Theme.Palette.Danger.Highlight);
            c.DrawOval(new SKRect(0, 0, s, s), rim);
            c.DrawOval(new SKRect(4, 4, s - 4, s - 4), dot);
            c.DrawOval(new SKRect(s * 0.3f, s * 0.22f, s * 0.55f, s * 0.38f), hi);
        }, "red point");
    });

    /// <summary>A progress bar's sunken track.</summary>
    public static Sprite BarTrack => cache.Get("bar track", () =>
    {
        const float w = 96, h = 48;
        return Sprite.FromDrawing(new Vector2(w, h), c =>
        {
            Round(c, 0, 0, w, h, h / 2, Theme.Palette.BarTrackShade);
            Round(c, 3, 6, w - 3, h - 3, h / 2 - 3, Theme.Palette.BarTrack);
        }, "bar track", new Edges(h / 2 + 1));
    });

    /// <summary>A progress bar's fill.</summary>
    public static Sprite BarFill(Tint tint) => cache.Get($"bar fill {tint.Face}", () =>
    {
        const float w = 96, h = 40;
        return Sprite.FromDrawing(new Vector2(w, h), c =>
        {
            Round(c, 0, 0, w, h, h / 2, tint.Shade);
            // Only 34 tall, so Skia scales the radius of 20 down to 17 and the ends stay round,
            // above a 6 unit strip of shade.
            Round(c, 0, 0, w, h - 6, h / 2, tint.Face);
            Round(c, 14, 6, w - 14, 12, 3, tint.Highlight);
        }, $"bar fill {tint.Face}", new Edges(h / 2));
    });

    /// <summary>
    /// Blends each channel, alpha included, in a straight line from a (t = 0) to b (t = 1). The
    /// cast drops fractions, and t must stay within 0 to 1 to keep results in byte range. For
    /// example, 200 towards 100 at 0.25 gives 175.
    /// </summary>
    static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
}
