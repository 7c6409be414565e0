/*
 * Paints the dialogs' pictures with Skia and hands them out as sprites. Each property passes a
 * key, a size and a drawing method to Cached, which builds the sprite on the first request and
 * returns the stored one afterwards. Four of the big scenes start with Tile and finish with
 * EndTile, because Tile leaves a clip on the canvas; the rosette and the small icons paint
 * straight onto it. Later strokes cover earlier ones, so the order of statements is the layering.
 * Coordinates are in the picture's own units, with y running downwards.
 */
using System.Numerics;
using SkiaSharp;
using Tarnwick.Engine.UI;
using static Tarnwick.Game.Art.Kit.ArtPaint;
using static Tarnwick.Game.Art.Theme.Palette;

namespace Tarnwick.Game.Toll;

/// <summary>
/// The pictures of the boost and idle-income dialogs: one big scene each (the ETC lane and its card,
/// the double-income rosette, the money truck, the plane with its coin banner, the coins piled up
/// overnight) and the small icons beside their numbers, in the kit's flat style of edge, face, shade
/// and highlight. Each is drawn once.
/// </summary>
public static class BoostIcons
{
    /// <summary>
    /// The key alone identifies a picture; neither size nor drawing method is compared. Two
    /// pictures sharing a key would both show whichever was requested first.
    /// </summary>
    static readonly Dictionary<string, Sprite> cache = new();
    /// <summary>
    /// Tile takes its frame from this size, so a picture that uses Tile must be cached at Scene.
    /// The scenes also write 440 and 300 out as plain numbers, for example in the ground shapes,
    /// and those must change along with it.
    /// </summary>
    static readonly Vector2 Scene = new(440, 300);

    public static Sprite EtcLane => Cached("boost etc lane", Scene, DrawEtcLane);
    /// <summary>
    /// Narrower than Scene because it has no tile; its drawing is centred on x = 170, half of this
    /// width.
    /// </summary>
    public static Sprite DoubleIncome => Cached("boost double income", new Vector2(340, 300), DrawDoubleIncome);
    public static Sprite MoneyTruck => Cached("boost money truck", Scene, DrawMoneyTruck);
    public static Sprite Plane => Cached("boost plane", Scene, DrawPlane);
    public static Sprite OfflineCoins => Cached("boost offline coins", Scene, DrawOfflineCoins);

    public static Sprite Clock => Cached("boost clock", new Vector2(64), DrawClock);
    public static Sprite Car => Cached("boost car", new Vector2(64), DrawCar);
    public static Sprite Region => Cached("boost region", new Vector2(96), DrawRegion);
    public static Sprite Bolt => Cached("boost bolt", new Vector2(64), DrawBolt);

    /// <summary>One step of the five-ad progress, watched or still to watch.</summary>
    public static Sprite AdPip(bool lit) => Cached(lit ? "boost pip on" : "boost pip off", new Vector2(72), c => DrawPip(c, lit));

    /// <summary>
    /// The sprite is stored after it has been built, so a drawing that throws leaves no entry and
    /// the next request tries again.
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

    // ---- drawing helpers ------------------------------------------------------------------------

    static SKPaint Stroke(SKColor c, float width) =>
        new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round, Color = c };

    static void Disc(SKCanvas c, float x, float y, float radius, SKColor color)
    {
        // A paint holds native memory, so the helpers dispose theirs as soon as the shape is
        // drawn.
        using var p = Fill(color);
        c.DrawCircle(x, y, radius, p);
    }

    /// <summary>
    /// Fills the polygon whose corners are given in order around its outline; the last is joined to
    /// the first. It needs at least one point, since points[0] is read unconditionally, and three
    /// before it covers any area.
    /// </summary>
    static void Shape(SKCanvas c, SKColor color, params SKPoint[] points)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(points[0]);
        for (var i = 1; i < points.Length; i++) builder.LineTo(points[i]);
        builder.Close();
        using var path = builder.Detach();
        using var p = Fill(color);
        c.DrawPath(path, p);
    }

    /// <summary>The scene tile every big picture stands on: a rounded frame with a sky inside, clipped.</summary>
    static void Tile(SKCanvas c, SKColor sky, SKColor skyLow)
    {
        // The cream frame fills the whole picture, and the sky is laid over it 8 units in on each
        // side, leaving an even border.
        Round(c, 0, 0, Scene.X, Scene.Y, 44, CreamEdge);
        using var gradient = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 8), new SKPoint(0, Scene.Y - 8), [sky, skyLow], SKShaderTileMode.Clamp),
        };
        c.DrawRoundRect(new SKRect(8, 8, Scene.X - 8, Scene.Y - 8), 38, 38, gradient);
        // Saved before clipping so that EndTile can undo the clip. The clip has the same rounded
        // rectangle as the sky, so scenery may run past the edge and is cut off at the frame. Each
        // Tile needs one matching EndTile.
        c.Save();
        c.ClipRoundRect(new SKRoundRect(new SKRect(8, 8, Scene.X - 8, Scene.Y - 8), 38), antialias: true);
    }

    static void EndTile(SKCanvas c)
    {
        // Drops the clip Tile set, then paints the shine last so it lies over the scenery. Angles
        // run clockwise from the right, so 185 to 245 degrees is the upper left of the oval.
        c.Restore();
        using var shine = Stroke(CreamHighlight.WithAlpha(150), 6);
        c.DrawArc(new SKRect(22, 20, 150, 140), 185, 60, false, shine);
    }

    /// <summary>
    /// The point is the top left of the cloud's box, which measures 80 by 34 before scaling; at s =
    /// 1.6 it is 128 wide and about 54 high.
    /// </summary>
    static void Cloud(SKCanvas c, float x, float y, float s)
    {
        var white = CreamHighlight;
        Oval(c, x, y + 10 * s, x + 80 * s, y + 34 * s, white);
        Oval(c, x + 16 * s, y, x + 52 * s, y + 30 * s, white);
        Oval(c, x + 38 * s, y + 6 * s, x + 70 * s, y + 30 * s, white);
    }

    /// <summary>A gold coin seen face on, with its square hole and a glint.</summary>
    static void Coin(SKCanvas c, float x, float y, float r)
    {
        // Everything scales with r, and the darker discs sit lower than the face, which makes the
        // rim thicker underneath. For r = 40 the gold ends 33.6 below the centre, the deep gold 40
        // and the outline 44, so leave 1.1 r of room below.
        Disc(c, x, y + r * 0.1f, r, TextOutline);
        Disc(c, x, y + r * 0.08f, r * 0.92f, GoldDeep);
        Disc(c, x, y - r * 0.02f, r * 0.86f, Gold);
        using (var ring = Stroke(GoldDeep.WithAlpha(170), r * 0.1f)) c.DrawCircle(x, y - r * 0.02f, r * 0.6f, ring);
        // Half the side of the hole: for r = 40 it is 9.6, giving a square of 19.2.
        var h = r * 0.24f;
        Round(c, x - h, y - h - r * 0.02f, x + h, y + h - r * 0.02f, r * 0.06f, GoldDeep);
        using var glint = Stroke(CreamHighlight.WithAlpha(220), r * 0.14f);
        c.DrawArc(new SKRect(x - r * 0.66f, y - r * 0.68f, x + r * 0.66f, y + r * 0.64f), 200, 55, false, glint);
    }

    /// <summary>A coin lying flat, for piles: an ellipse with its rim showing.</summary>
    static void FlatCoin(SKCanvas c, float x, float y, float r)
    {
        // The half height of the ellipse, 12.6 for a radius of 30. The rim and outline offsets
        // below are fixed units rather than shares of r, so coins of different radius show a rim
        // of equal depth.
        var h = r * 0.42f;
        Oval(c, x - r - 3, y - h - 2, x + r + 3, y + h + 9, TextOutline);
        Oval(c, x - r, y - h + 5, x + r, y + h + 5, GoldDeep);
        Oval(c, x - r, y - h, x + r, y + h, Gold);
        Oval(c, x - r * 0.55f, y - h * 0.5f, x + r * 0.55f, y + h * 0.5f, Neutral.Highlight);
    }

    static void Sparkle(SKCanvas c, float x, float y, float s, SKColor color)
    {
        // A four-pointed star, listed clockwise from the top. Tips at distance s alternate with
        // inner corners 0.22 s from the centre on each axis; a larger share would make the star
        // fatter.
        Shape(c, color,
            new SKPoint(x, y - s), new SKPoint(x + s * 0.22f, y - s * 0.22f), new SKPoint(x + s, y),
            new SKPoint(x + s * 0.22f, y + s * 0.22f), new SKPoint(x, y + s), new SKPoint(x - s * 0.22f, y + s * 0.22f),
            new SKPoint(x - s, y), new SKPoint(x - s * 0.22f, y - s * 0.22f));
    }

    static void Wheel(SKCanvas c, float x, float y, float r)
    {
        // The discs share one centre, so they must go from largest to smallest or the hub would
        // disappear.
        Disc(c, x, y, r, TextOutline);
        Disc(c, x, y, r * 0.55f, Disabled.Face);
        Disc(c, x, y, r * 0.25f, Disabled.Edge);
    }

    // ---- the big pictures -----------------------------------------------------------------------

    static void DrawEtcLane(SKCanvas c)
    {
        Tile(c, Ad.Highlight, CreamHighlight);
        Cloud(c, 40, 40, 0.9f);
        Cloud(c, 300, 60, 0.7f);
        // The road runs away from the viewer under a gantry.
        Shape(c, Buy.Face, new SKPoint(0, 190), new SKPoint(440, 190), new SKPoint(440, 300), new SKPoint(0, 300));
        // The verge lies under the road and shows 12 units on each side at the far end and 20 at
        // the near end, which adds to the perspective.
        Shape(c, Disabled.Edge, new SKPoint(170, 170), new SKPoint(270, 170), new SKPoint(400, 300), new SKPoint(40, 300));
        Shape(c, Disabled.Shade, new SKPoint(182, 170), new SKPoint(258, 170), new SKPoint(380, 300), new SKPoint(60, 300));
        using (var mark = Fill(CreamHighlight))
        {
            // DrawRect takes a width and a height, unlike Round and Oval, which take right and
            // bottom edges. The marks grow from 8 to 12 to 18 wide as they come nearer, and each
            // stays centred on x = 220.
            c.DrawRect(216, 182, 8, 16, mark);
            c.DrawRect(214, 214, 12, 24, mark);
            c.DrawRect(211, 258, 18, 34, mark);
        }
        // Speed lines: cars fly through.
        using (var speed = Stroke(CreamHighlight.WithAlpha(200), 7))
        {
            c.DrawLine(96, 250, 150, 236, speed);
            c.DrawLine(300, 236, 352, 250, speed);
            c.DrawLine(110, 276, 170, 258, speed);
        }
        // The gantry: two posts and a beam with its green sign and reader light.
        Round(c, 112, 92, 128, 196, 5, TextOutline);
        Round(c, 312, 92, 328, 196, 5, TextOutline);
        Round(c, 100, 78, 340, 128, 14, Buy.Edge);
        // The shade reaches y = 120 and the face painted over it stops at 112, leaving an 8 unit
        // strip of shade along the bottom. The card below uses the same pairing.
        Round(c, 106, 82, 334, 120, 10, Buy.Shade);
        Round(c, 106, 82, 334, 112, 10, Buy.Face);
        Round(c, 120, 88, 230, 96, 4, Buy.Highlight);
        Round(c, 250, 92, 320, 108, 8, TextOutline);
        Round(c, 254, 95, 316, 105, 6, Neutral.Face);
        using (var wave = Stroke(CreamHighlight, 5))
        {
            // Sweeps from 20 to 160 degrees pass through the bottom of the oval, so both arcs sag
            // downwards.
            c.DrawArc(new SKRect(150, 94, 190, 118), 20, 140, false, wave);
            c.DrawArc(new SKRect(138, 86, 202, 128), 30, 120, false, wave);
        }
        // The card, tilted in front of the lane.
        c.Save();
        // Negative degrees turn anticlockwise. The card is laid out upright and turned about a
        // point near its middle, so edit its coordinates as if it were level; the tilt lasts until
        // the matching Restore.
        c.RotateDegrees(-12, 330, 230);
        Round(c, 262, 184, 410, 278, 16, Ad.Edge);
        Round(c, 266, 188, 406, 272, 13, Ad.Shade);
        Round(c, 266, 188, 406, 264, 13, Ad.Face);
        Round(c, 282, 206, 318, 236, 6, GoldDeep);
        Round(c, 285, 209, 315, 232, 5, Gold);
        using (var chip = Stroke(GoldDeep, 2.5f))
        {
            c.DrawLine(300, 209, 300, 232, chip);
            c.DrawLine(285, 220, 315, 220, chip);
        }
        using (var signal = Stroke(CreamHighlight, 6))
        {
            // The sweeps run equally far above and below 0 degrees, so the waves bulge towards the
            // right.
            c.DrawArc(new SKRect(336, 204, 366, 238), -60, 120, false, signal);
            c.DrawArc(new SKRect(328, 194, 384, 248), -55, 110, false, signal);
        }
        Round(c, 282, 246, 390, 254, 4, Ad.Highlight);
        c.Restore();
        Sparkle(c, 392, 150, 16, CreamHighlight);
        Sparkle(c, 60, 150, 11, CreamHighlight);
        EndTile(c);
    }

    static void DrawDoubleIncome(SKCanvas c)
    {
        // The centre of the rosette. The ring, discs, coins and arrow follow it, but the ribbon
        // tails and sparkles use fixed coordinates and would stay behind if it moved.
        const float x = 170, y = 136;
        // Ribbon tails under the rosette.
        Shape(c, Ribbon.Edge, new SKPoint(96, 190), new SKPoint(150, 210), new SKPoint(120, 292), new SKPoint(98, 262), new SKPoint(62, 270));
        Shape(c, Ribbon.Face, new SKPoint(102, 196), new SKPoint(144, 212), new SKPoint(118, 280), new SKPoint(100, 254), new SKPoint(72, 260));
        // The right tail mirrors the left about x = 170, so matching x values add up to 340, as 96
        // and 244 do. Change both sides together.
        Shape(c, Ribbon.Edge, new SKPoint(244, 190), new SKPoint(190, 210), new SKPoint(220, 292), new SKPoint(242, 262), new SKPoint(278, 270));
        Shape(c, Ribbon.Face, new SKPoint(238, 196), new SKPoint(196, 212), new SKPoint(222, 280), new SKPoint(240, 254), new SKPoint(268, 260));
        // The rosette: a scalloped gold ring.
        var points = new SKPoint[32];
        for (var i = 0; i < points.Length; i++)
        {
            // The 32 points stand 11.25 degrees apart and alternate between radius 130 and 114,
            // which makes 16 tips. The first lies at (300, 136), the second near (282, 158). The
            // count must stay even, or two outer points would meet where the ring closes.
            var a = i * MathF.PI * 2 / points.Length;
            var r = i % 2 == 0 ? 130f : 114f;
            points[i] = new SKPoint(x + MathF.Cos(a) * r, y + MathF.Sin(a) * r);
        }
        Shape(c, TextOutline, points);
        // Shrinks the same array towards the centre, 130 becoming 122.2 and 114 becoming 107.2, so
        // the outline must already have been drawn from the larger points.
        for (var i = 0; i < points.Length; i++) points[i] = new SKPoint(x + (points[i].X - x) * 0.94f, y + (points[i].Y - y) * 0.94f);
        Shape(c, GoldDeep, points);
        Disc(c, x, y, 100, Gold);
        Disc(c, x, y, 86, Ribbon.Face);
        // Two discs of equal size, the face 8 units higher than the shade, leave a crescent of
        // shade along the lower edge.
        Disc(c, x, y + 6, 80, Ribbon.Shade);
        Disc(c, x, y - 2, 80, Ribbon.Face);
        // Two coins, the second rising: income doubled.
        Coin(c, x - 26, y + 14, 40);
        Coin(c, x + 26, y - 12, 40);
        // An upward arrow, listed clockwise from its tip. The lighter one after it has its own
        // inset points, so reshaping the arrow means editing both lists.
        Shape(c, Buy.Edge, new SKPoint(x + 62, y - 74), new SKPoint(x + 96, y - 30), new SKPoint(x + 76, y - 30), new SKPoint(x + 76, y + 6), new SKPoint(x + 48, y + 6), new SKPoint(x + 48, y - 30), new SKPoint(x + 28, y - 30));
        Shape(c, Buy.Face, new SKPoint(x + 62, y - 66), new SKPoint(x + 88, y - 34), new SKPoint(x + 72, y - 34), new SKPoint(x + 72, y + 2), new SKPoint(x + 52, y + 2), new SKPoint(x + 52, y - 34), new SKPoint(x + 36, y - 34));
        using (var arc = Stroke(CreamHighlight.WithAlpha(200), 8)) c.DrawArc(new SKRect(x - 70, y - 70, x + 70, y + 70), 200, 60, false, arc);
        Sparkle(c, 40, 40, 16, Gold);
        Sparkle(c, 300, 60, 12, Gold);
        Sparkle(c, 306, 220, 10, Gold);
    }

    static void DrawMoneyTruck(SKCanvas c)
    {
        Tile(c, Neutral.Highlight, CreamHighlight);
        Cloud(c, 300, 34, 0.8f);
        Shape(c, Buy.Face, new SKPoint(0, 236), new SKPoint(440, 236), new SKPoint(440, 300), new SKPoint(0, 300));
        // Runs 10 units past both sides of the picture; the tile's clip trims it, so no road end
        // shows.
        Round(c, -10, 244, 450, 292, 0, Disabled.Edge);
        // Dashes 36 long start every 70 units from x = 10, and the tile's clip trims those that
        // reach the frame.
        using (var mark = Fill(CreamHighlight))
            for (var x = 10f; x < 440; x += 70) c.DrawRoundRect(new SKRect(x, 266, x + 36, 272), 3, 3, mark);
        // Coins spilling over the top of the cargo box.
        FlatCoin(c, 120, 92, 26);
        FlatCoin(c, 168, 86, 26);
        FlatCoin(c, 216, 92, 26);
        // The upper two coins come after the three below so that they lie on top. All five precede
        // the cargo box, which hides their lower edges and makes them seem to stick out of it.
        FlatCoin(c, 146, 72, 24);
        FlatCoin(c, 192, 68, 24);
        // Cargo box with its emblem.
        Round(c, 66, 96, 276, 232, 18, TextOutline);
        Round(c, 72, 102, 270, 226, 14, GoldDeep);
        Round(c, 72, 102, 270, 214, 14, Gold);
        Round(c, 86, 110, 256, 120, 5, Neutral.Highlight);
        Coin(c, 171, 162, 36);
        // Cab with its window.
        Shape(c, TextOutline, new SKPoint(270, 128), new SKPoint(336, 128), new SKPoint(378, 176), new SKPoint(378, 232), new SKPoint(270, 232));
        Shape(c, Buy.Shade, new SKPoint(276, 134), new SKPoint(333, 134), new SKPoint(372, 178), new SKPoint(372, 226), new SKPoint(276, 226));
        Shape(c, Buy.Face, new SKPoint(276, 134), new SKPoint(333, 134), new SKPoint(372, 178), new SKPoint(372, 214), new SKPoint(276, 214));
        Shape(c, Ad.Edge, new SKPoint(290, 146), new SKPoint(328, 146), new SKPoint(356, 178), new SKPoint(290, 178));
        Shape(c, Ad.Highlight, new SKPoint(294, 150), new SKPoint(326, 150), new SKPoint(350, 175), new SKPoint(294, 175));
        Round(c, 362, 190, 380, 204, 5, Neutral.Face);
        // The chassis bar covers the bottom of both box and cab and joins them. The wheels come
        // after it because their upper parts overlap it.
        Round(c, 56, 212, 388, 226, 6, TextOutline);
        Wheel(c, 122, 232, 28);
        Wheel(c, 226, 232, 28);
        Wheel(c, 330, 232, 28);
        using (var speed = Stroke(TextSoft.WithAlpha(160), 6))
        {
            c.DrawLine(18, 150, 50, 150, speed);
            c.DrawLine(8, 182, 48, 182, speed);
        }
        Sparkle(c, 64, 70, 14, GoldDeep);
        Sparkle(c, 262, 58, 11, GoldDeep);
        EndTile(c);
    }

    static void DrawPlane(SKCanvas c)
    {
        Tile(c, Ad.Face, Ad.Highlight);
        Cloud(c, 20, 200, 1.3f);
        Cloud(c, 250, 220, 1.6f);
        Cloud(c, 300, 40, 0.8f);
        // The banner of coins the plane tows.
        using (var rope = Stroke(TextOutline, 3)) c.DrawLine(248, 128, 286, 128, rope);
        // The third point is pulled 16 units inwards from its neighbours, which cuts the notch in
        // the banner's trailing end.
        Shape(c, TextOutline, new SKPoint(282, 96), new SKPoint(430, 88), new SKPoint(414, 128), new SKPoint(430, 168), new SKPoint(282, 160));
        Shape(c, Cream, new SKPoint(287, 101), new SKPoint(420, 94), new SKPoint(406, 128), new SKPoint(420, 162), new SKPoint(287, 155));
        Coin(c, 322, 127, 20);
        Coin(c, 368, 127, 20);
        // The plane, nose to the left.
        Round(c, 58, 104, 256, 158, 27, TextOutline);
        Round(c, 64, 110, 250, 152, 22, Danger.Shade);
        Round(c, 64, 110, 250, 142, 22, Danger.Face);
        Round(c, 90, 114, 220, 122, 4, Danger.Highlight);
        // The fin, wing and window follow the body because each overlaps it; drawn earlier, their
        // lower or inner parts would vanish beneath it.
        Shape(c, TextOutline, new SKPoint(206, 112), new SKPoint(232, 58), new SKPoint(258, 58), new SKPoint(250, 120));
        Shape(c, Danger.Face, new SKPoint(212, 112), new SKPoint(235, 64), new SKPoint(252, 64), new SKPoint(245, 116));
        Round(c, 104, 132, 206, 176, 14, TextOutline);
        Round(c, 110, 136, 200, 170, 10, Neutral.Face);
        Round(c, 116, 140, 194, 148, 4, Neutral.Highlight);
        Round(c, 96, 114, 140, 134, 8, Ad.Edge);
        Round(c, 100, 117, 136, 130, 6, Ad.Highlight);
        Disc(c, 58, 131, 14, TextOutline);
        Disc(c, 58, 131, 8, Disabled.Face);
        // The propeller seen edge on, painted after the nose hub so that it passes in front. Body,
        // hub and blade share the centre line y = 131 and need to move together.
        Round(c, 46, 82, 56, 180, 5, TextOutline);
        Round(c, 48, 86, 54, 176, 3, Disabled.Highlight);
        Sparkle(c, 80, 50, 14, CreamHighlight);
        Sparkle(c, 400, 210, 10, CreamHighlight);
        EndTile(c);
    }

    static void DrawOfflineCoins(SKCanvas c)
    {
        Tile(c, Ad.Edge, Ad.Shade);
        // The night: a moon and stars over the pile that grew while the player was away.
        Disc(c, 352, 78, 44, Neutral.Highlight);
        // Cuts the crescent by covering the moon's upper right with the tile's upper sky colour.
        // If the colour given to Tile changes, this one must follow or the covering disc becomes
        // visible.
        Disc(c, 374, 64, 40, Ad.Edge);
        Sparkle(c, 70, 58, 12, Neutral.Highlight);
        Sparkle(c, 150, 36, 8, Neutral.Highlight);
        Sparkle(c, 270, 48, 9, Neutral.Highlight);
        Sparkle(c, 404, 170, 7, Neutral.Highlight);
        // Reaches below the picture, so the clip leaves just the crown of a hill for the pile to
        // rest on.
        Oval(c, 40, 240, 400, 330, Buy.Shade);
        Oval(c, 70, 226, 380, 300, Buy.Edge.WithAlpha(120));
        // The pile, bottom row first.
        float[] row0 = [120, 170, 220, 270, 320];
        foreach (var x in row0) FlatCoin(c, x, 250, 30);
        // Each row has one coin fewer, starts 25 further right and sits 24 higher, so its coins
        // straddle the gaps below and the pile stays centred on x = 220. Coins are 50 apart with a
        // radius of 30, so neighbours overlap by 10.
        float[] row1 = [145, 195, 245, 295];
        foreach (var x in row1) FlatCoin(c, x, 226, 30);
        float[] row2 = [170, 220, 270];
        foreach (var x in row2) FlatCoin(c, x, 202, 30);
        FlatCoin(c, 195, 178, 30);
        FlatCoin(c, 245, 178, 30);
        // With a radius of 44 the standing coin's outline ends near y = 180, just where the top
        // row lies, so it appears to rest on the pile.
        Coin(c, 220, 132, 44);
        Sparkle(c, 290, 120, 14, CreamHighlight);
        Sparkle(c, 140, 150, 10, CreamHighlight);
        EndTile(c);
    }

    // ---- the small icons ------------------------------------------------------------------------

    static void DrawClock(SKCanvas c)
    {
        // Each smaller disc is centred one unit higher, so the rim is 5 units thick at the bottom
        // and 3 at the top.
        Disc(c, 32, 34, 29, TextOutline);
        Disc(c, 32, 33, 25, Ad.Face);
        Disc(c, 32, 32, 20, CreamHighlight);
        using var hand = Stroke(TextOutline, 4.5f);
        c.DrawLine(32, 32, 32, 19, hand);
        c.DrawLine(32, 32, 42, 37, hand);
        // The pin comes last to cover the point where both hands begin.
        Disc(c, 32, 32, 3.5f, Danger.Face);
    }

    static void DrawCar(SKCanvas c)
    {
        Round(c, 4, 24, 60, 50, 10, TextOutline);
        Shape(c, TextOutline, new SKPoint(14, 28), new SKPoint(22, 10), new SKPoint(44, 10), new SKPoint(52, 28));
        Shape(c, Ad.Highlight, new SKPoint(19, 27), new SKPoint(25, 14), new SKPoint(41, 14), new SKPoint(47, 27));
        // The body's face begins at y = 27, level with the foot of the window, and hides the cabin
        // outline that reaches down to 28.
        Round(c, 7, 27, 57, 46, 8, Danger.Face);
        Round(c, 12, 30, 40, 34, 2, Danger.Highlight);
        Wheel(c, 18, 48, 8);
        Wheel(c, 46, 48, 8);
    }

    static void DrawRegion(SKCanvas c)
    {
        Oval(c, 22, 74, 74, 90, TextOutline.WithAlpha(90));
        using var builder = new SKPathBuilder();
        builder.MoveTo(48, 88);
        builder.CubicTo(20, 56, 14, 44, 14, 34);
        // Continues the outline from (14, 34) over the top to (82, 34). Passing false keeps it in
        // the same contour; a new one would split the pin in two.
        builder.ArcTo(new SKRect(14, 0, 82, 68), 180, 180, false);
        builder.CubicTo(82, 44, 76, 56, 48, 88);
        builder.Close();
        using var path = builder.Detach();
        using (var edge = Fill(TextOutline)) c.DrawPath(path, edge);
        c.Save();
        // Shrinks the pin about (48, 40) instead of the canvas corner, so the one path serves as
        // both edge and face. The tip moves from y = 88 to about 81.3 and the top from 0 to 5.6,
        // leaving an edge all round. Restore must come before the discs, which are placed at full
        // scale.
        c.Translate(48, 40);
        c.Scale(0.86f);
        c.Translate(-48, -40);
        using (var face = Fill(Danger.Face)) c.DrawPath(path, face);
        c.Restore();
        Disc(c, 48, 34, 14, CreamHighlight);
        Disc(c, 48, 34, 8, Gold);
    }

    static void DrawBolt(SKCanvas c)
    {
        // Outline and face list their corners in the same order, but the face is not a scaled
        // copy, so a change to one needs a matching change to the other.
        Shape(c, TextOutline, new SKPoint(38, 2), new SKPoint(8, 38), new SKPoint(28, 38), new SKPoint(22, 62), new SKPoint(56, 24), new SKPoint(35, 24));
        Shape(c, Gold, new SKPoint(34, 9), new SKPoint(14, 34), new SKPoint(32, 34), new SKPoint(28, 52), new SKPoint(50, 28), new SKPoint(30, 28));
    }

    static void DrawPip(SKCanvas c, bool lit)
    {
        // Both states share one geometry and differ in the palette picked here, in the arrow's
        // colour and in the highlight bar, which is drawn just for a lit pip.
        var tint = lit ? Ad : Disabled;
        Round(c, 4, 10, 68, 64, 14, tint.Edge);
        Round(c, 8, 14, 64, 60, 11, tint.Shade);
        Round(c, 8, 13, 64, 54, 11, tint.Face);
        Shape(c, lit ? CreamHighlight : Disabled.Highlight, new SKPoint(28, 22), new SKPoint(48, 34), new SKPoint(28, 46));
        if (lit) Round(c, 14, 18, 30, 22, 2, tint.Highlight);
    }
}
