/*
 * Draws the map's pins, towns, signs, cars and panel icons in code with SkiaSharp and hands them
 * out as sprites. A public member builds a key from its name and arguments and passes it to Cached
 * with a canvas size and a drawing delegate, which is used only when the key is new. Later calls
 * with that key return the same Sprite object. The delegates work in fixed canvas coordinates with
 * y pointing down, and paint from back to front, so the order of draw calls decides what covers
 * what. Disc, Star, Padlock and Building are the shared pieces, and ParkedCar simply reuses
 * MapCar.
 */
using System.Numerics;
using SkiaSharp;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Map;

namespace Tarnwick.Game.Art.Map;

/// <summary>
/// The pictures laid over the map page and used by the map screens: the town pins by state, the town
/// itself growing with its level, service stops, road-event flags, the little cars, the building
/// crane, and the icons of the map panels (build tools, city points, hearts, service places). One
/// flat style with a dark edge, a shade and a highlight; each made once.
/// </summary>
public static class MapMarkerArt
{
    /// <summary>
    /// Shared by all the members below and never emptied here, so a sprite stays referenced once it
    /// has been made. Two pictures that used the same key would collide, and the second caller
    /// would receive the first one's picture.
    /// </summary>
    static readonly Dictionary<string, Sprite> cache = new();

    /// <summary>
    /// The key must name everything the drawing depends on, because size and draw are ignored when
    /// the key is found. A new parameter that changes a picture therefore has to go into its key as
    /// well.
    /// </summary>
    static Sprite Cached(string key, Vector2 size, Action<SKCanvas> draw)
    {
        if (!cache.TryGetValue(key, out var s))
        {
            s = Sprite.FromDrawing(size, draw, key);
            // Stored only after FromDrawing has returned, so a drawing that throws there leaves no
            // entry and the next call tries again.
            cache[key] = s;
        }
        return s;
    }

    static readonly SKColor Ink = new(0x4A, 0x2E, 0x18);

    /// <summary>
    /// Stacks three circles to look like a thick button: a dark one of r + 4 and a shade of r, both
    /// 3 lower than the centre, then a face of r - 2 raised by 1. The offsets leave a shade
    /// crescent and a heavier edge at the bottom. The disc reaches r + 7 below cy, so r = 38 at cy
    /// = 48 ends at 93 on a 96 canvas.
    /// </summary>
    static void Disc(SKCanvas c, float cx, float cy, float r, SKColor face)
    {
        using var edge = MapInk.Fill(Ink);
        using var shade = MapInk.Fill(MapInk.Shade(face, 0.25f));
        using var fill = MapInk.Fill(face);
        using var hi = MapInk.Fill(MapInk.Light(face, 0.5f).WithAlpha(200));
        c.DrawCircle(cx, cy + 3, r + 4, edge);
        c.DrawCircle(cx, cy + 3, r, shade);
        c.DrawCircle(cx, cy - 1, r - 2, fill);
        // The highlight sits up and to the left of the centre and scales with r. It must come
        // last, or the face would hide it.
        c.DrawOval(new SKRect(cx - r * 0.55f, cy - r * 0.8f, cx + r * 0.1f, cy - r * 0.45f), hi);
    }

    // ---- towns --------------------------------------------------------------------------------

    /// <summary>The round pin under a town: grey padlock (locked), open ring (can be linked), green (linked), gold star (start).</summary>
    public static Sprite CityPin(CityData.CityState state, bool start) =>
        Cached($"city pin {state} {start}", new Vector2(96), c =>
        {
            // The start flag is tested before the state, so a locked start town still gets the
            // star. The key holds both values, so start pins of different states are separate
            // cache entries with the same picture.
            if (start)
            {
                Disc(c, 48, 48, 38, new SKColor(0xFF, 0xC9, 0x28));
                Star(c, 48, 47, 24, new SKColor(0xFF, 0xFF, 0xF0));
                return;
            }
            switch (state)
            {
                case CityData.CityState.Lock:
                    Disc(c, 48, 48, 34, new SKColor(0xB4, 0xAC, 0xA0));
                    Padlock(c, 48, 48, 0.9f, new SKColor(0x6E, 0x66, 0x5C));
                    break;
                // Despite its name, Disable is drawn as an invitation: a cream disc with a green
                // ring and a plus, unlike the grey padlock of Lock.
                case CityData.CityState.Disable:
                    Disc(c, 48, 48, 34, new SKColor(0xFF, 0xF5, 0xDF));
                    using (var ring = MapInk.Stroke(new SKColor(0x5C, 0xC4, 0x4E), 7)) c.DrawCircle(48, 47, 20, ring);
                    using (var plus = MapInk.Stroke(new SKColor(0x5C, 0xC4, 0x4E), 7)) { c.DrawLine(48, 37, 48, 57, plus); c.DrawLine(38, 47, 58, 47, plus); }
                    break;
                // Any state other than Lock and Disable lands here and gets the green tick, and so
                // would a value added to the enum later.
                default:
                    Disc(c, 48, 48, 34, new SKColor(0x5C, 0xC4, 0x4E));
                    using (var tick = MapInk.Stroke(SKColors.White, 8)) { c.DrawLine(34, 48, 44, 58, tick); c.DrawLine(44, 58, 62, 38, tick); }
                    break;
            }
        });

    /// <summary>
    /// Walks ten corners in steps of 36 degrees, alternating between radius r and 0.45 r, which
    /// gives five points. With centre (48, 47) and r = 24 the first corner is (48, 23) and the
    /// second about (54.3, 38.3).
    /// </summary>
    static void Star(SKCanvas c, float cx, float cy, float r, SKColor color)
    {
        using var path = new SKPathBuilder();
        for (var i = 0; i < 10; i++)
        {
            var rr = i % 2 == 0 ? r : r * 0.45f;
            // Starts at minus 90 degrees because y grows downwards, so the first tip points
            // straight up.
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var p = new SKPoint(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr);
            if (i == 0) path.MoveTo(p); else path.LineTo(p);
        }
        path.Close();
        using var fill = MapInk.Fill(color);
        c.DrawPath(path, fill);
    }

    /// <summary>
    /// All offsets and stroke widths are multiplied by s, so the lock keeps its proportions around
    /// (cx, cy). At s = 1 the body spans 16 to either side, and from 8 above the centre to 16 below
    /// it.
    /// </summary>
    static void Padlock(SKCanvas c, float cx, float cy, float s, SKColor color)
    {
        using var shackle = MapInk.Stroke(color, 6 * s);
        // Skia measures angles clockwise from the right, so 180 plus a sweep of 180 draws the
        // upper half only. The body is painted afterwards and overlaps the foot of the shackle's
        // stroke.
        c.DrawArc(new SKRect(cx - 11 * s, cy - 22 * s, cx + 11 * s, cy), 180, 180, false, shackle);
        using var body = MapInk.Fill(color);
        c.DrawRoundRect(new SKRect(cx - 16 * s, cy - 8 * s, cx + 16 * s, cy + 16 * s), 5 * s, 5 * s, body);
        using var hole = MapInk.Fill(new SKColor(0xEE, 0xEA, 0xE2));
        c.DrawCircle(cx, cy + 3 * s, 4 * s, hole);
    }

    /// <summary>The town drawn over its pin: a hamlet at level 1, growing to a skyline with a tall tower at 5.</summary>
    public static Sprite Town(int level) =>
        Cached($"town {level}", new Vector2(200, 170), c =>
        {
            // Clamping keeps the plan lookup below inside its ten rows. The key was built from the
            // unclamped number, so level 7 gets its own entry but looks like level 5, and level 0
            // looks like level 1.
            level = Math.Clamp(level, 1, 5);
            using (var shadow = MapInk.Fill(new SKColor(0x30, 0x30, 0x20, 60))) c.DrawOval(new SKRect(20, 146, 180, 168), shadow);
            var roofs = new[] { new SKColor(0xE0, 0x5A, 0x40), new SKColor(0x4E, 0x8E, 0xD8), new SKColor(0xF0, 0xA8, 0x30), new SKColor(0x6A, 0xB0, 0x5A) };
            // Each level adds buildings, taller towards the back.
            var plan = new (float X, float W, float H, int Kind)[]
            {
                (70, 44, 34, 0), (112, 40, 30, 0),
                (30, 38, 44, 1), (144, 36, 40, 0),
                (86, 30, 78, 2), (54, 30, 60, 2),
                (124, 34, 96, 2), (20, 28, 70, 2),
                (96, 28, 130, 3), (156, 30, 80, 2),
            };
            // The plan is read two rows per level, so level 3 uses its first six rows. Raising the
            // top level means adding two rows and widening the clamp together.
            var count = level * 2;
            // Sorts indices instead of the rows themselves, so a building keeps its row number.
            // The roof colour is taken from that number and stays the same as the town grows.
            var order = new List<int>();
            for (var i = 0; i < count; i++) order.Add(i);
            // Tallest first, so the lower houses are painted in front. At level 2 the heights 34,
            // 30, 44, 40 give the order 2, 3, 0, 1. The heights in the plan all differ, which
            // matters because List.Sort does not keep the order of equal items.
            order.Sort((a, b) => plan[b].H.CompareTo(plan[a].H));
            foreach (var i in order)
            {
                var (x, w, h, kind) = plan[i];
                Building(c, x, 158, w, h, kind, roofs[i % roofs.Length]);
            }
            if (level >= 3)
            {
                using var tree = MapInk.Fill(new SKColor(0x5E, 0xB0, 0x4E));
                c.DrawCircle(16, 146, 12, tree);
                c.DrawCircle(186, 148, 11, tree);
            }
        });

    /// <summary>
    /// Here x is the left side, ground the y of the base, and h is measured upwards from it. Kinds
    /// 0 and 1 get cream walls and a pitched roof; 2 and above get pale blue walls and a flat cap,
    /// and 3 adds a spire with a red light.
    /// </summary>
    static void Building(SKCanvas c, float x, float ground, float w, float h, int kind, SKColor roof)
    {
        var wall = kind >= 2 ? new SKColor(0xDC, 0xEA, 0xF4) : new SKColor(0xFF, 0xF4, 0xE0);
        using var edge = MapInk.Fill(Ink);
        using var face = MapInk.Fill(wall);
        using var side = MapInk.Fill(MapInk.Shade(wall, 0.18f));
        // The dark rectangle is 2 larger on all sides, and what the wall leaves uncovered becomes
        // the outline.
        c.DrawRect(x - 2, ground - h - 2, w + 4, h + 4, edge);
        c.DrawRect(x, ground - h, w, h, face);
        c.DrawRect(x + w * 0.7f, ground - h, w * 0.3f, h, side);
        using var glass = MapInk.Fill(kind >= 2 ? new SKColor(0x5A, 0x9A, 0xD8) : new SKColor(0x7C, 0x5A, 0x3C));
        // Windows fill only the left 70 percent, leaving the shaded side blank. A wall 44 wide and
        // 34 high on ground 158 starts at y 124, so it gets one row at 134, since 150 is past the
        // limit of 148, and two columns at x + 6 and x + 18.
        for (var y = ground - h + 10; y < ground - 10; y += 16)
            for (var wx = x + 6; wx < x + w * 0.7f - 6; wx += 12)
                c.DrawRect(wx, y, 7, 8, glass);
        if (kind <= 1)
        {
            using var top = new SKPathBuilder();
            top.MoveTo(x - 6, ground - h);
            // The ridge is 20 above the wall for kind 0 and 26 for kind 1, while the eaves stick
            // out 6 on both sides.
            top.LineTo(x + w / 2, ground - h - 20 - kind * 6);
            top.LineTo(x + w + 6, ground - h);
            top.Close();
            using var tiles = MapInk.Fill(roof);
            using var rim = MapInk.Stroke(Ink, 3);
            c.DrawPath(top, tiles);
            c.DrawPath(top, rim);
        }
        else
        {
            using var cap = MapInk.Fill(roof);
            c.DrawRect(x - 2, ground - h - 6, w + 4, 8, cap);
            if (kind == 3)
            {
                using var spire = MapInk.Stroke(Ink, 4);
                c.DrawLine(x + w / 2, ground - h - 6, x + w / 2, ground - h - 30, spire);
                using var light = MapInk.Fill(new SKColor(0xFF, 0x50, 0x40));
                c.DrawCircle(x + w / 2, ground - h - 30, 5, light);
            }
        }
    }

    /// <summary>The crane over a town that is being built.</summary>
    public static Sprite BuildMark => Cached("build mark", new Vector2(110), c =>
    {
        var yellow = new SKColor(0xFF, 0xC2, 0x2E);
        using var edge = MapInk.Stroke(Ink, 14);
        using var arm = MapInk.Stroke(yellow, 9);
        // Both dark strokes come before either yellow one. Painting mast and jib one after the
        // other would put a dark bar across the yellow where they cross. Widths 14 and 9 leave an
        // edge of 2.5 on each side.
        c.DrawLine(30, 100, 30, 18, edge);
        c.DrawLine(14, 22, 96, 22, edge);
        c.DrawLine(30, 100, 30, 18, arm);
        c.DrawLine(14, 22, 96, 22, arm);
        using var cable = MapInk.Stroke(Ink, 3);
        c.DrawLine(84, 22, 84, 58, cable);
        Disc(c, 84, 68, 12, new SKColor(0xF2, 0x5E, 0x4A));
        using var baseP = MapInk.Fill(Ink);
        c.DrawRect(14, 96, 34, 10, baseP);
    });

    /// <summary>The news badge on a town that has a running news event.</summary>
    public static Sprite EventBadge => Cached("event badge", new Vector2(64), c =>
    {
        Disc(c, 32, 32, 26, new SKColor(0xFF, 0x8A, 0x3D));
        using var horn = new SKPathBuilder();
        horn.MoveTo(20, 28);
        horn.LineTo(38, 18);
        horn.LineTo(38, 44);
        horn.LineTo(20, 36);
        horn.Close();
        using var white = MapInk.Fill(SKColors.White);
        c.DrawPath(horn, white);
        c.DrawRect(14, 27, 7, 10, white);
        using var wave = MapInk.Stroke(SKColors.White, 3);
        // Starts 50 degrees above the rightward direction and sweeps 100, so the sound wave is
        // centred on the horn's mouth.
        c.DrawArc(new SKRect(38, 22, 50, 40), -50, 100, false, wave);
    });

    // ---- roads --------------------------------------------------------------------------------

    /// <summary>A service stop on a road: a green roof over a cup, on a round sign.</summary>
    public static Sprite ServiceArea => Cached("service area", new Vector2(112), c =>
    {
        Disc(c, 56, 56, 44, new SKColor(0x3F, 0xA9, 0xF5));
        using var roof = new SKPathBuilder();
        roof.MoveTo(24, 50);
        roof.LineTo(56, 28);
        roof.LineTo(88, 50);
        roof.Close();
        using var green = MapInk.Fill(new SKColor(0x9B, 0xE8, 0x7E));
        c.DrawPath(roof, green);
        using var white = MapInk.Fill(SKColors.White);
        c.DrawRoundRect(new SKRect(40, 54, 68, 78), 5, 5, white);
        using var handle = MapInk.Stroke(SKColors.White, 5);
        // Covers the right half of its oval only, from top to bottom, so it reads as a handle on
        // the cup's right side at x 68.
        c.DrawArc(new SKRect(62, 58, 76, 72), -90, 180, false, handle);
        using var steam = MapInk.Stroke(new SKColor(0xFF, 0xFF, 0xFF, 180), 3);
        c.DrawLine(48, 50, 50, 44, steam);
        c.DrawLine(58, 50, 60, 44, steam);
    });

    /// <summary>A road event's marker: a chequered race flag, blue by day and purple by night.</summary>
    public static Sprite AreaEvent(string icon) =>
        Cached("area event " + icon, new Vector2(120), c =>
        {
            // The match is case-sensitive and looks anywhere in the icon name. Names without
            // "Night" get the yellow face and no moon. The whole name is in the key, so two day
            // icons are cached separately although they look alike.
            var night = icon.Contains("Night", StringComparison.Ordinal);
            Disc(c, 60, 62, 46, night ? new SKColor(0x8A, 0x5C, 0xE0) : new SKColor(0xFF, 0xD0, 0x5A));
            using var pole = MapInk.Stroke(Ink, 6);
            c.DrawLine(40, 92, 40, 28, pole);
            const float cell = 11;
            using var black = MapInk.Fill(new SKColor(0x2A, 0x2A, 0x30));
            using var white = MapInk.Fill(SKColors.White);
            for (var row = 0; row < 3; row++)
                for (var col = 0; col < 4; col++)
                {
                    // The shift depends on the column only, so the cells of a column stay joined
                    // while the flag ripples. The four columns move down by about 0, 2.35, 2.92
                    // and 1.28.
                    var wave = MathF.Sin(col * 0.9f) * 3;
                    c.DrawRect(43 + col * cell, 30 + row * cell + wave, cell, cell, (row + col) % 2 == 0 ? black : white);
                }
            if (night)
            {
                using var moon = MapInk.Fill(new SKColor(0xFF, 0xF0, 0xA0));
                c.DrawCircle(84, 80, 9, moon);
            }
        });

    /// <summary>A little side-on car for the map's roads, facing right; the view mirrors it for leftward drives.</summary>
    public static Sprite MapCar(int style) =>
        Cached($"map car {style}", new Vector2(66, 40), c =>
        {
            SKColor[] bodies = [new(0xF2, 0x5E, 0x4A), new(0x3F, 0xA9, 0xF5), new(0xFF, 0xC9, 0x28)];
            // Out-of-range styles take the nearest colour: -1 gives the red car and 9 the yellow
            // one.
            var body = bodies[Math.Clamp(style, 0, bodies.Length - 1)];
            using var edge = MapInk.Fill(Ink);
            c.DrawRoundRect(new SKRect(2, 14, 64, 32), 8, 8, edge);
            using var fill = MapInk.Fill(body);
            c.DrawRoundRect(new SKRect(5, 16, 61, 29), 6, 6, fill);
            using var cab = new SKPathBuilder();
            cab.MoveTo(16, 17);
            cab.LineTo(22, 5);
            cab.LineTo(44, 5);
            cab.LineTo(52, 17);
            cab.Close();
            // Painted after the body so that the cab's base, at y 17, overlaps the body's top and
            // the two outlines join.
            c.DrawPath(cab, edge);
            using var glass = MapInk.Fill(new SKColor(0xCF, 0xEE, 0xFF));
            c.DrawRect(24, 8, 9, 8, glass);
            c.DrawRect(36, 8, 9, 8, glass);
            using var lamp = MapInk.Fill(new SKColor(0xFF, 0xF0, 0x9A));
            c.DrawRect(58, 19, 5, 5, lamp);
            foreach (var x in new[] { 17f, 50f })
            {
                // The wheels reach y 40, exactly the canvas height, so a larger radius or lower
                // centre would be cut off.
                c.DrawCircle(x, 32, 8, edge);
                using var hub = MapInk.Fill(new SKColor(0xD8, 0xD8, 0xD8));
                c.DrawCircle(x, 32, 3.5f, hub);
            }
        });

    // ---- panel icons --------------------------------------------------------------------------

    /// <summary>A build tool: a hammer crossed with a spanner.</summary>
    public static Sprite BuildTool => Cached("build tool", new Vector2(96), c =>
    {
        Disc(c, 48, 48, 38, new SKColor(0xD2, 0x3C, 0xF4));
        using var handle = MapInk.Stroke(new SKColor(0xF4, 0xD8, 0xA0), 9);
        c.DrawLine(32, 68, 62, 34, handle);
        using var head = MapInk.Fill(new SKColor(0xE8, 0xEC, 0xF2));
        c.Save();
        // Turns about (62, 34), the handle's upper end, so the head stays attached to it. Save and
        // Restore confine the turn to the head; without Restore the spanner would be rotated too.
        c.RotateDegrees(-48, 62, 34);
        c.DrawRoundRect(new SKRect(48, 24, 78, 40), 4, 4, head);
        c.Restore();
        using var spanner = MapInk.Stroke(new SKColor(0xE8, 0xEC, 0xF2), 7);
        c.DrawLine(34, 34, 62, 64, spanner);
        c.DrawCircle(32, 32, 7, head);
    });

    /// <summary>A city point: a green signpost on a coin.</summary>
    public static Sprite CityPoint => Cached("city point", new Vector2(96), c =>
    {
        Disc(c, 48, 48, 38, new SKColor(0x5C, 0xC4, 0x4E));
        using var post = MapInk.Stroke(SKColors.White, 7);
        c.DrawLine(44, 74, 44, 24, post);
        // The sign's left side lies on the post's centre line at x 44, and both are white, so they
        // merge into one shape.
        using var sign = new SKPathBuilder();
        sign.MoveTo(44, 28);
        sign.LineTo(68, 28);
        sign.LineTo(76, 36);
        sign.LineTo(68, 44);
        sign.LineTo(44, 44);
        sign.Close();
        using var white = MapInk.Fill(SKColors.White);
        c.DrawPath(sign, white);
    });

    /// <summary>The build-progress icon: a little skyline on a gold coin.</summary>
    public static Sprite Progress => Cached("progress", new Vector2(96), c =>
    {
        Disc(c, 48, 48, 38, new SKColor(0xFF, 0xC9, 0x28));
        using var white = MapInk.Fill(SKColors.White);
        // The three bars have different tops but share the base line y 70: 44 + 26, 30 + 40 and 50
        // + 20.
        c.DrawRect(26, 44, 12, 26, white);
        c.DrawRect(42, 30, 14, 40, white);
        c.DrawRect(60, 50, 12, 20, white);
    });

    /// <summary>The income icon: coins with a rising arrow.</summary>
    public static Sprite Income => Cached("income", new Vector2(96), c =>
    {
        Disc(c, 48, 48, 38, new SKColor(0xFF, 0xC9, 0x28));
        using var arrow = MapInk.Stroke(SKColors.White, 8);
        c.DrawLine(28, 64, 48, 44, arrow);
        c.DrawLine(48, 44, 58, 54, arrow);
        c.DrawLine(58, 54, 72, 34, arrow);
        // This line and the next run back from the arrow's tip at (72, 34), one to the left and
        // one down, and form its head.
        c.DrawLine(72, 34, 60, 34, arrow);
        c.DrawLine(72, 34, 72, 46, arrow);
    });

    /// <summary>The daily reset: a circular arrow.</summary>
    public static Sprite Reset => Cached("reset", new Vector2(96), c =>
    {
        using var ring = MapInk.Stroke(SKColors.White, 10);
        // Runs clockwise from -60 to 230 degrees, leaving a gap of 70 at the top. The triangle
        // below covers the arc's starting end, near (61, 25). No disc is drawn behind this icon,
        // so the white shape needs a darker background to show.
        c.DrawArc(new SKRect(22, 22, 74, 74), -60, 290, false, ring);
        using var head = new SKPathBuilder();
        head.MoveTo(58, 10);
        head.LineTo(78, 28);
        head.LineTo(52, 34);
        head.Close();
        using var white = MapInk.Fill(SKColors.White);
        c.DrawPath(head, white);
    });

    /// <summary>A gift box, for the build-progress rewards.</summary>
    public static Sprite Gift => Cached("gift", new Vector2(96), c =>
    {
        using var edge = MapInk.Fill(Ink);
        using var box = MapInk.Fill(new SKColor(0xF2, 0x5E, 0x4A));
        using var lid = MapInk.Fill(new SKColor(0xFF, 0x8A, 0x6A));
        using var ribbon = MapInk.Fill(new SKColor(0xFF, 0xD0, 0x5A));
        c.DrawRoundRect(new SKRect(14, 38, 82, 88), 8, 8, edge);
        c.DrawRoundRect(new SKRect(18, 42, 78, 84), 6, 6, box);
        c.DrawRoundRect(new SKRect(10, 28, 86, 46), 6, 6, edge);
        c.DrawRoundRect(new SKRect(13, 31, 83, 43), 5, 5, lid);
        // Drawn after box and lid so that it crosses both. It runs from the lid's top at y 31 to
        // 84, the bottom of the box.
        c.DrawRect(42, 31, 12, 53, ribbon);
        using var bow = MapInk.Stroke(new SKColor(0xFF, 0xD0, 0x5A), 8);
        c.DrawOval(new SKRect(26, 12, 46, 30), bow);
        c.DrawOval(new SKRect(50, 12, 70, 30), bow);
    });

    /// <summary>A news heart (full or empty).</summary>
    public static Sprite Heart(bool full) => Cached($"heart {full}", new Vector2(64), c =>
    {
        using var path = new SKPathBuilder();
        path.MoveTo(32, 56);
        // The outline mirrors itself about x = 32, so a point at x on the left has its partner at
        // 64 - x on the right: 4 and 60, 20 and 44, 28 and 36. Change both halves together to keep
        // the heart even.
        path.CubicTo(4, 38, 4, 12, 20, 10);
        path.CubicTo(28, 9, 32, 16, 32, 20);
        path.CubicTo(32, 16, 36, 9, 44, 10);
        path.CubicTo(60, 12, 60, 38, 32, 56);
        path.Close();
        using var edge = MapInk.Stroke(Ink, 6);
        // Only the colours and the highlight depend on full, so the two hearts have the same
        // outline and can be swapped without a jump.
        using var fill = MapInk.Fill(full ? new SKColor(0xFF, 0x4E, 0x6A) : new SKColor(0xE8, 0xDC, 0xC8));
        c.DrawPath(path, fill);
        c.DrawPath(path, edge);
        if (full)
        {
            using var hi = MapInk.Fill(new SKColor(0xFF, 0xB0, 0xC0));
            c.DrawOval(new SKRect(14, 16, 24, 26), hi);
        }
    });

    /// <summary>The billboard of a town without a news event: an empty screen on posts.</summary>
    public static Sprite Billboard(bool news) => Cached($"billboard {news}", new Vector2(260, 180), c =>
    {
        using var post = MapInk.Fill(new SKColor(0x8A, 0x62, 0x3A));
        c.DrawRect(60, 120, 14, 58, post);
        c.DrawRect(186, 120, 14, 58, post);
        using var edge = MapInk.Fill(Ink);
        c.DrawRoundRect(new SKRect(8, 8, 252, 134), 16, 16, edge);
        using var face = MapInk.Fill(news ? new SKColor(0xFF, 0xF0, 0xC8) : new SKColor(0xC8, 0xD8, 0xE0));
        c.DrawRoundRect(new SKRect(16, 16, 244, 126), 12, 12, face);
        if (news)
        {
            using var line = MapInk.Fill(new SKColor(0xF2, 0x5E, 0x4A));
            c.DrawRect(32, 32, 196, 22, line);
            using var grey = MapInk.Fill(new SKColor(0xB8, 0xA8, 0x90));
            // Draws text lines at y 66, 82, 98 and 114. The remainder by 32 alternates between 2
            // and 18, so the widths go 194, 178, 194, 178 and look like ragged text.
            for (var y = 66; y < 116; y += 16) c.DrawRect(32, y, 196 - (y % 32), 8, grey);
        }
        else
        {
            using var mark = MapInk.Stroke(new SKColor(0x90, 0xA8, 0xB4), 8);
            c.DrawCircle(130, 70, 28, mark);
            // The slash passes through the ring's centre (130, 70) and ends almost exactly on its
            // radius of 28.
            c.DrawLine(110, 90, 150, 50, mark);
        }
    });

    /// <summary>A silhouette for a service place that has no hero.</summary>
    public static Sprite NoHero => Cached("no hero", new Vector2(128), c =>
    {
        using var bg = MapInk.Fill(new SKColor(0xEE, 0xE0, 0xC4));
        c.DrawRoundRect(new SKRect(4, 4, 124, 124), 20, 20, bg);
        using var figure = MapInk.Fill(new SKColor(0xC8, 0xB4, 0x94));
        c.DrawCircle(64, 46, 22, figure);
        c.DrawOval(new SKRect(28, 74, 100, 130), figure);
        using var plus = MapInk.Stroke(new SKColor(0x5C, 0xC4, 0x4E), 9);
        // The plus is centred on (98, 98) and painted last, over the figure's shoulder.
        c.DrawLine(98, 84, 98, 112, plus);
        c.DrawLine(84, 98, 112, 98, plus);
    });

    /// <summary>The picture of a service place at a level: a small stand at 1 that becomes a bright shop by 4.</summary>
    public static Sprite ServicePlace(ServiceAreaType type, int level) =>
        Cached($"place {type} {level}", new Vector2(240, 180), c =>
        {
            var (wall, roof) = type switch
            {
                ServiceAreaType.Toilets => (new SKColor(0xE4, 0xF2, 0xFA), new SKColor(0x3F, 0xA9, 0xF5)),
                ServiceAreaType.Repair => (new SKColor(0xF0, 0xE8, 0xDC), new SKColor(0x8A, 0x92, 0xA0)),
                ServiceAreaType.Restaurant => (new SKColor(0xFF, 0xF0, 0xD8), new SKColor(0xF2, 0x5E, 0x4A)),
                _ => (new SKColor(0xFF, 0xF6, 0xE4), new SKColor(0xFF, 0xB0, 0x30)),
            };
            var built = level > 0;
            // Level 0 or below replaces the type's colours with greys. The emblem is still chosen
            // by type further down, so an unbuilt place can be recognised.
            if (!built) { wall = new SKColor(0xD8, 0xD2, 0xC6); roof = new SKColor(0xA8, 0xA0, 0x94); }
            using (var ground = MapInk.Fill(new SKColor(0xB8, 0xDC, 0x8A))) c.DrawRoundRect(new SKRect(6, 136, 234, 176), 18, 18, ground);
            // Grows by 20 per level up to level 4: 120 unbuilt, 140 at level 1, 200 from level 4
            // on. At 200 the awning's edge spans x 6 to 234 of the 240 canvas, so a higher cap
            // would need a wider canvas.
            var w = 120 + Math.Min(level, 4) * 20;
            // Keeps the front centred on x 120, where the emblem and padlock are fixed. Dividing
            // by 2f avoids integer division.
            var left = 120 - w / 2f;
            using var edge = MapInk.Fill(Ink);
            c.DrawRect(left - 3, 64, w + 6, 90, edge);
            using (var face = MapInk.Fill(wall)) c.DrawRect(left, 67, w, 84, face);
            using var awning = MapInk.Fill(roof);
            c.DrawRoundRect(new SKRect(left - 14, 46, left + w + 14, 74), 10, 10, edge);
            c.DrawRoundRect(new SKRect(left - 10, 49, left + w + 10, 70), 8, 8, awning);
            // Stripes start at the left wall and repeat every 28, fainter when unbuilt. Level 1
            // has left = 50 and w = 140, which gives five, at 50, 78, 106, 134 and 162.
            using (var stripe = MapInk.Fill(SKColors.White.WithAlpha(built ? (byte)200 : (byte)90)))
                for (var x = left; x < left + w; x += 28) c.DrawRect(x, 50, 12, 19, stripe);
            using (var door = MapInk.Fill(new SKColor(0x6A, 0x4A, 0x30))) c.DrawRect(110, 104, 22, 47, door);
            // The windows stand 12 in from either end, the 44 being 12 plus their width of 32.
            // They move outwards as the front widens, while the door stays put.
            using (var glass = MapInk.Fill(new SKColor(0x8A, 0xD2, 0xFF))) { c.DrawRect(left + 12, 90, 32, 26, glass); c.DrawRect(left + w - 44, 90, 32, 26, glass); }
            // The place's own emblem on the roof sign.
            Disc(c, 120, 36, 26, built ? roof : new SKColor(0xB8, 0xB0, 0xA4));
            // A stroke paint, so circles drawn with it become rings. The Toilets figures are solid
            // and therefore make a fill paint of their own.
            using var white = MapInk.Stroke(SKColors.White, 6);
            switch (type)
            {
                case ServiceAreaType.Toilets:
                    using (var fig = MapInk.Fill(SKColors.White)) { c.DrawCircle(110, 26, 5, fig); c.DrawCircle(130, 26, 5, fig); c.DrawRect(106, 32, 8, 14, fig); c.DrawRect(126, 32, 8, 14, fig); }
                    break;
                case ServiceAreaType.Repair:
                    c.DrawLine(108, 48, 132, 24, white);
                    c.DrawCircle(132, 24, 6, white);
                    break;
                case ServiceAreaType.Restaurant:
                    c.DrawLine(110, 22, 110, 48, white);
                    c.DrawLine(130, 22, 130, 48, white);
                    c.DrawLine(125, 22, 135, 34, white);
                    break;
                default:
                    c.DrawCircle(120, 34, 10, white);
                    c.DrawLine(120, 44, 120, 52, white);
                    break;
            }
            // Painted last so that it lies over the door.
            if (!built) Padlock(c, 120, 112, 1.2f, new SKColor(0x6E, 0x66, 0x5C));
        });

    /// <summary>A parked car in a service area, seen from the side (styles 0 to 2).</summary>
    public static Sprite ParkedCar(int style) => MapCar(style);
}
