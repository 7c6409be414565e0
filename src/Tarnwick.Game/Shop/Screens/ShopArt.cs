/*
 * Draws the shop's pictures in code and hands them out as sprites. The public sprite members pass
 * a key, a size and a draw routine to Cached, which makes the sprite on the first request and
 * returns the same object afterwards. The routines paint from back to front, mostly by stacking
 * Block slabs, so the order of the calls decides what covers what. Their coordinates are absolute
 * within the size given to Cached, with y growing downwards, so a size and its routine have to
 * change together.
 */
using System.Numerics;
using SkiaSharp;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Data.Config.Shop;
using static Tarnwick.Game.Art.Kit.ArtPaint;
using static Tarnwick.Game.Art.Theme.Palette;

namespace Tarnwick.Game.Shop.Screens;

/// <summary>
/// The shop's pictures: a treasure chest per box in its tier's colours (closed, and burst open), the
/// light rays and glow behind a box, the card back, the gift parcel, the car-income truck and the
/// thumbs-up of the review prompt. Flat faces with a shade and a highlight, like the kit; each drawn once.
/// </summary>
public static class ShopArt
{
    /// <summary>
    /// Keyed by the strings below. Two pictures must not share a key, or the second would come back
    /// as the first; entries are not removed, so a sprite stays shared once made.
    /// </summary>
    static readonly Dictionary<string, Sprite> cache = new();
    static readonly Vector2 ChestSize = new(320, 280);

    /// <summary>
    /// The box type is part of the key because the tint depends on it: BoxType.High is stored under
    /// "shop chest High".
    /// </summary>
    public static Sprite Chest(BoxType box) => Cached("shop chest " + box, ChestSize, c => DrawChest(c, TintOf(box), open: false));
    public static Sprite OpenChest(BoxType box) => Cached("shop chest open " + box, ChestSize, c => DrawChest(c, TintOf(box), open: true));
    public static Sprite Rays => Cached("shop rays", new Vector2(720), DrawRays);
    public static Sprite Glow => Cached("shop glow", new Vector2(400), DrawGlow);
    public static Sprite CardBack => Cached("shop card back", new Vector2(180, 240), DrawCardBack);
    public static Sprite Gift => Cached("shop gift", new Vector2(200), DrawGift);
    public static Sprite Truck => Cached("shop truck", new Vector2(200, 140), DrawTruck);
    public static Sprite ThumbsUp => Cached("shop thumbs up", new Vector2(220), DrawThumb);
    public static Sprite AdTrouble => Cached("shop ad trouble", new Vector2(220, 180), DrawAdTrouble);
    public static Sprite Spark => Cached("shop spark", new Vector2(64), DrawSpark);

    /// <summary>The chest colours of a box: wood and blue for the ad box, purple for the high box, gold for the legend box.</summary>
    public static Tint TintOf(BoxType box) => box switch
    {
        BoxType.High => RarityPurple,
        BoxType.Legend => new Tint(Gold, GoldDeep, new SKColor(0xFF, 0xEE, 0xA8), new SKColor(0x8A, 0x54, 0x10)),
        BoxType.GiftPackage => Danger,
        _ => Ad,
    };

    /// <summary>
    /// On a hit, size and draw are ignored, so one key has to stand for one size and one drawing.
    /// </summary>
    static Sprite Cached(string key, Vector2 size, Action<SKCanvas> draw)
    {
        if (!cache.TryGetValue(key, out var sprite))
        {
            sprite = Sprite.FromDrawing(size, draw, key);
            cache[key] = sprite;
        }
        return sprite;
    }

    /// <summary>
    /// Joins the points in the order given and closes back to the first, so corners must come in
    /// outline order and there must be at least one. The caller owns the returned path and disposes
    /// it.
    /// </summary>
    static SKPath Poly(params SKPoint[] points)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(points[0]);
        for (var i = 1; i < points.Length; i++) builder.LineTo(points[i]);
        builder.Close();
        return builder.Detach();
    }

    /// <summary>
    /// The line is centred on its path, so half of w falls outside the shape. The caller disposes
    /// the paint.
    /// </summary>
    static SKPaint Stroke(SKColor c, float w) => new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round, Color = c };

    /// <summary>
    /// Paints a raised slab as four nested round rectangles: edge, shade 6 further in, a face that
    /// stops 12 short so a strip of shade shows below, and a highlight near the top. For the chest
    /// body, 34,128 to 286,258, the inner box is 40,134 to 280,252, the face ends at 240 and the
    /// highlight runs from 140 to 150.
    /// </summary>
    static void Block(SKCanvas c, SKRect r, float radius, Tint t)
    {
        using var edge = Fill(t.Edge);
        using var shade = Fill(t.Shade);
        using var face = Fill(t.Face);
        using var hi = Fill(t.Highlight);
        c.DrawRoundRect(r, radius, radius, edge);
        var inner = new SKRect(r.Left + 6, r.Top + 6, r.Right - 6, r.Bottom - 6);
        // Radii passed in this class run from 6 to 36, so the inner radius stays between 2 and 32.
        c.DrawRoundRect(inner, radius - 4, radius - 4, shade);
        c.DrawRoundRect(new SKRect(inner.Left, inner.Top, inner.Right, inner.Bottom - 12), radius - 4, radius - 4, face);
        c.DrawRoundRect(new SKRect(inner.Left + 10, inner.Top + 6, inner.Right - 10, inner.Top + 16), 5, 5, hi);
    }

    /// <summary>
    /// Both states share the shadow and the body; open only decides what is painted on top. Wood
    /// and gold are fixed colours, and t colours just the bands.
    /// </summary>
    static void DrawChest(SKCanvas c, Tint t, bool open)
    {
        var wood = new Tint(new SKColor(0xB8, 0x74, 0x3C), new SKColor(0x8C, 0x52, 0x26), new SKColor(0xDC, 0x9C, 0x5C), new SKColor(0x5A, 0x32, 0x14));
        using (var shadow = Fill(new SKColor(0x3A, 0x22, 0x10, 0x50))) c.DrawOval(new SKRect(40, 244, 280, 274), shadow);
        // The body: wood planks in the tier's bands.
        Block(c, new SKRect(34, 128, 286, 258), 22, wood);
        // The level band comes before the two upright ones, which therefore cross over it.
        Block(c, new SKRect(34, 150, 286, 180), 8, t);
        Block(c, new SKRect(60, 128, 96, 258), 8, t);
        Block(c, new SKRect(224, 128, 260, 258), 8, t);
        if (open)
        {
            // The lid thrown back and the treasure's light spilling out.
            using (var inside = Fill(new SKColor(0x4A, 0x2A, 0x12))) c.DrawRoundRect(new SKRect(44, 112, 276, 146), 16, 16, inside);
            // The oval starts at 96, above the dark opening that starts at 112, so the gold looks
            // heaped over the rim. The raised lid ends at 86 and leaves it in view.
            using (var gold = Fill(Gold)) c.DrawOval(new SKRect(70, 96, 250, 150), gold);
            using (var hi = Fill(new SKColor(0xFF, 0xF6, 0xC8))) c.DrawOval(new SKRect(110, 104, 200, 124), hi);
            Block(c, new SKRect(40, 24, 280, 86), 22, wood);
            Block(c, new SKRect(40, 46, 280, 66), 6, t);
        }
        else
        {
            // The closed lid reaches down to 146 while the body starts at 128, and it is 6 wider
            // on each side, so it covers the body's upper edge.
            Block(c, new SKRect(28, 60, 292, 146), 36, wood);
            Block(c, new SKRect(28, 92, 292, 122), 8, t);
            Block(c, new SKRect(56, 60, 100, 146), 8, t);
            Block(c, new SKRect(220, 60, 264, 146), 8, t);
            // The lock.
            var gold = new Tint(Gold, GoldDeep, new SKColor(0xFF, 0xF0, 0xB0), new SKColor(0x8A, 0x54, 0x10));
            // The lock spans 110 to 170, across the lid's lower edge at 146, so it has to be
            // painted after both lid and body.
            Block(c, new SKRect(134, 110, 186, 170), 12, gold);
            using var hole = Fill(new SKColor(0x5A, 0x32, 0x14));
            c.DrawCircle(160, 134, 7, hole);
            c.DrawRect(new SKRect(157, 134, 163, 152), hole);
        }
    }

    /// <summary>
    /// Sixteen white triangles start at the centre, one every 22.5 degrees. Each is 9 degrees wide
    /// (pi / 20), which leaves 13.5 degrees clear before the next. The gradient reaches zero alpha
    /// at 360, the length of a ray, so the tips fade out instead of ending in a hard line.
    /// </summary>
    static void DrawRays(SKCanvas c)
    {
        const float centre = 360;
        for (var i = 0; i < 16; i++)
        {
            var a0 = i * MathF.PI * 2 / 16;
            var a1 = a0 + MathF.PI / 20;
            using var path = Poly(new SKPoint(centre, centre), new SKPoint(centre + MathF.Cos(a0) * 360, centre + MathF.Sin(a0) * 360),
                new SKPoint(centre + MathF.Cos(a1) * 360, centre + MathF.Sin(a1) * 360));
            using var shader = SKShader.CreateRadialGradient(new SKPoint(centre, centre), 360, [SKColors.White, SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
            using var p = new SKPaint { IsAntialias = true, Shader = shader };
            c.DrawPath(path, p);
        }
    }

    static void DrawGlow(SKCanvas c)
    {
        // The middle stop falls to alpha 120 at 35 percent of the radius, 70 of 200, which gives a
        // bright core and a long faint halo. Alpha is zero right at the circle's edge, so no rim
        // shows.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(200, 200), 200, [SKColors.White, SKColors.White.WithAlpha(120), SKColors.White.WithAlpha(0)], [0f, 0.35f, 1f], SKShaderTileMode.Clamp);
        using var p = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawCircle(200, 200, 200, p);
    }

    static void DrawSpark(SKCanvas c)
    {
        // Clockwise from the top, the points alternate between the middle of a canvas side and an
        // inner corner 8 away from the centre on both axes, which gives a four-pointed star.
        using var path = Poly(new(32, 0), new(40, 24), new(64, 32), new(40, 40), new(32, 64), new(24, 40), new(0, 32), new(24, 24));
        using var p = Fill(SKColors.White);
        c.DrawPath(path, p);
    }

    static void DrawCardBack(SKCanvas c)
    {
        var t = new Tint(new SKColor(0xFF, 0x9A, 0x3C), new SKColor(0xD0, 0x6A, 0x1C), new SKColor(0xFF, 0xC8, 0x86), new SKColor(0x7E, 0x3C, 0x0C));
        Block(c, new SKRect(4, 4, 176, 236), 22, t);
        using var frame = Stroke(CreamHighlight.WithAlpha(200), 5);
        c.DrawRoundRect(new SKRect(22, 22, 158, 214), 14, 14, frame);
        using var star = Fill(Gold);
        using var edge = Stroke(new SKColor(0x8A, 0x54, 0x10), 4);
        var points = new SKPoint[10];
        // Even points lie at radius 44 and odd ones at 20, each 36 degrees on from the last,
        // starting straight up: a five-pointed star around 90,118. Point 0 lands on 90,74 and
        // point 1 on about 101.8,101.8.
        for (var i = 0; i < 10; i++)
        {
            var r = i % 2 == 0 ? 44f : 20f;
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            points[i] = new SKPoint(90 + MathF.Cos(a) * r, 118 + MathF.Sin(a) * r);
        }
        using var path = Poly(points);
        c.DrawPath(path, star);
        // The outline follows the fill, which would otherwise cover the inner half of the stroke.
        c.DrawPath(path, edge);
    }

    static void DrawGift(SKCanvas c)
    {
        var box = Danger;
        var ribbon = new Tint(Gold, GoldDeep, new SKColor(0xFF, 0xF0, 0xB0), new SKColor(0x8A, 0x54, 0x10));
        Block(c, new SKRect(26, 84, 174, 188), 16, box);
        Block(c, new SKRect(16, 60, 184, 104), 14, box);
        // Painted after box and lid, so the ribbon crosses both as one strip. It is centred on x
        // 100, where the two bow ovals meet.
        Block(c, new SKRect(84, 60, 116, 188), 6, ribbon);
        using var bow = Fill(Gold);
        using var edge = Stroke(ribbon.Edge, 4);
        var left = new SKRect(44, 22, 100, 64);
        var right = new SKRect(100, 22, 156, 64);
        c.DrawOval(left, bow); c.DrawOval(left, edge);
        c.DrawOval(right, bow); c.DrawOval(right, edge);
    }

    static void DrawTruck(SKCanvas c)
    {
        Block(c, new SKRect(10, 30, 130, 108), 14, Buy);
        Block(c, new SKRect(124, 54, 190, 108), 14, Neutral);
        using (var glass = Fill(new SKColor(0xBF, 0xE8, 0xFF))) c.DrawRoundRect(new SKRect(140, 62, 178, 84), 6, 6, glass);
        using var tyre = Fill(new SKColor(0x3A, 0x30, 0x2A));
        using var hub = Fill(CreamDeep);
        // The wheels come after the two bodies and cover their lower edges at 108. Centred on 112
        // with radius 20, they end at 132, inside the 140 high canvas.
        foreach (var x in new[] { 46f, 156f })
        {
            c.DrawCircle(x, 112, 20, tyre);
            c.DrawCircle(x, 112, 8, hub);
        }
        using var coin = Fill(Gold);
        using var coinEdge = Stroke(GoldDeep, 4);
        c.DrawCircle(70, 66, 24, coin);
        c.DrawCircle(70, 66, 24, coinEdge);
    }

    static void DrawThumb(SKCanvas c)
    {
        using (var disc = Fill(Buy.Face)) c.DrawCircle(110, 110, 104, disc);
        using (var shade = Fill(Buy.Shade)) c.DrawCircle(110, 116, 92, shade);
        // Same radius as the shade circle but centred 8 higher, so a crescent of shade is left
        // along the bottom.
        using (var face = Fill(Buy.Highlight)) c.DrawCircle(110, 108, 92, face);
        var hand = new Tint(CreamHighlight, CreamShade, SKColors.White, CreamEdge);
        Block(c, new SKRect(56, 96, 92, 170), 10, hand);
        Block(c, new SKRect(86, 92, 160, 170), 18, hand);
        // The upright block goes last, so its lower end, down to 110, overlaps the wide block that
        // starts at 92 and the two read as one hand.
        Block(c, new SKRect(98, 40, 132, 110), 16, hand);
    }

    static void DrawAdTrouble(SKCanvas c)
    {
        // A screen whose video will not play, with a red cross on its corner.
        Block(c, new SKRect(10, 20, 190, 150), 22, Ad);
        using (var screen = Fill(new SKColor(0x1E, 0x3A, 0x5C))) c.DrawRoundRect(new SKRect(30, 38, 170, 124), 12, 12, screen);
        using (var play = Fill(CreamHighlight.WithAlpha(140)))
        using (var triangle = Poly(new SKPoint(86, 60), new SKPoint(86, 104), new SKPoint(122, 82)))
            c.DrawPath(triangle, play);
        using (var stand = Fill(Ad.Shade)) c.DrawRoundRect(new SKRect(80, 150, 120, 170), 6, 6, stand);
        using (var badge = Fill(Danger.Edge)) c.DrawCircle(184, 36, 32, badge);
        // Smaller by 5 and raised by 2 against the darker disc, which leaves a rim 3 thick at the
        // top and 7 at the bottom.
        using (var face = Fill(Danger.Face)) c.DrawCircle(184, 34, 27, face);
        using var cross = Stroke(CreamHighlight, 8);
        c.DrawLine(172, 22, 196, 46, cross);
        c.DrawLine(196, 22, 172, 46, cross);
    }
}
