/*
 * Paints the gate screens' icons in code with SkiaSharp and hands each out as a shared Sprite. A
 * property or method names a cache key and a drawing callback; Cached looks the key up and, on a
 * miss, passes the callback to Sprite.FromDrawing and keeps the result for later callers. The
 * callbacks build a picture back to front from the small shape helpers at the end, so the order of
 * calls decides what covers what. Booth skins go through DrawBooth and booth items through
 * DrawCeil, while ChosenRing fills the same cache itself because it also needs slice edges.
 */
using System.Globalization;
using System.Numerics;
using SkiaSharp;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using static Tarnwick.Game.Art.Kit.ArtPaint;

namespace Tarnwick.Game.Toll.Gate.Screens;

/// <summary>
/// The gate screens' pictures, drawn flat with a dark edge, a shade and a highlight: the booth of each
/// skin level, each booth item, the stat icons of the level page and the small signs on the cards.
/// </summary>
public static class GatePictures
{
    /// <summary>
    /// Side of the square canvas, with y growing downwards. The drawings use literal coordinates
    /// for a 128 unit square and only ChosenRing measures from S, so a new value here needs those
    /// numbers reworked too.
    /// </summary>
    const float S = 128;
    /// <summary>
    /// Holds one sprite per key and nothing removes an entry, so callers asking for the same key
    /// share one instance. It is a plain Dictionary with no lock, so the pictures have to be asked
    /// for from one thread at a time.
    /// </summary>
    static readonly Dictionary<string, Sprite> cache = new();
    /// <summary>
    /// Number hands these out by index and formats only values outside 0 to 6: 3 returns the ready
    /// text, while 12 or -1 is formatted with the invariant culture.
    /// </summary>
    static readonly string[] numbers = ["0", "1", "2", "3", "4", "5", "6"];

    static readonly SKColor Edge = new(0x4A, 0x2E, 0x18);
    static readonly SKColor White = new(0xFF, 0xFF, 0xFF);
    static readonly SKColor Glass = new(0x9F, 0xDD, 0xF7);
    static readonly SKColor Red = new(0xE8, 0x4A, 0x3C);
    static readonly SKColor Green = new(0x5C, 0xC4, 0x4E);
    /// <summary>
    /// Read from the theme once, when the class initialises; the Theme.Palette colours inside the
    /// callbacks are read when a picture is drawn.
    /// </summary>
    static readonly SKColor Gold = Theme.Palette.Gold;

    /// <summary>Wall and roof colours of the booth looks, in skin order; higher skins wrap round with a star.</summary>
    static readonly (SKColor wall, SKColor roof)[] looks =
    [
        (new(0x9F, 0xB4, 0xC7), new(0x94, 0xA6, 0xB8)),
        (new(0xC8, 0x8A, 0x52), new(0x8E, 0x4E, 0x2C)),
        (new(0xF2, 0xEE, 0xE4), new(0x3F, 0x8F, 0xD8)),
        (new(0xFF, 0xE0, 0x8A), new(0xE8, 0x4A, 0x3C)),
        (new(0xD8, 0xF0, 0xFA), new(0x4E, 0xA8, 0x8A)),
        (new(0xF4, 0xD2, 0x9C), new(0xC8, 0x2E, 0x2E)),
        (new(0xE6, 0xE6, 0xF2), new(0x6A, 0x5A, 0xC8)),
        (new(0xFF, 0xF4, 0xDC), new(0x2E, 0x7A, 0x4E)),
        (new(0xB8, 0xE0, 0xF0), new(0xE0, 0x94, 0x0F)),
        (new(0xF7, 0xC8, 0xC8), new(0x9A, 0x22, 0x5A)),
        (new(0xDE, 0xEB, 0xD2), new(0x3A, 0x6A, 0x3A)),
    ];

    /// <summary>The number text of a booth, 1 to 6.</summary>
    public static string Number(int no) => no >= 0 && no < numbers.Length ? numbers[no] : no.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The key takes the raw level and the drawing the clamped one, so -1 and 0 look alike but hold
    /// separate cache entries.
    /// </summary>
    public static Sprite Skin(int skinLevel) => Cached("skin " + skinLevel, c => DrawBooth(c, Math.Max(0, skinLevel)));

    /// <summary>
    /// The ID is both key and selector: an ID that DrawCeil does not list, or null, gets the plant,
    /// cached under its own key.
    /// </summary>
    public static Sprite Ceil(string ceilID) => Cached("ceil " + ceilID, c => DrawCeil(c, ceilID));

    /// <summary>The income multiplier: stacked coins under a rising arrow.</summary>
    public static Sprite Times => Cached("times", c =>
    {
        // The second coin sits 20 units above the first and is drawn later, so it overlaps it and
        // the pair reads as a stack.
        Coin(c, 44, 92, 26);
        Coin(c, 44, 72, 26);
        Coin(c, 84, 92, 26);
        using var p = Stroke(Green, 14);
        using var e = Stroke(Edge, 22);
        using var builder = new SKPathBuilder();
        builder.MoveTo(24, 54);
        builder.LineTo(56, 34);
        builder.LineTo(76, 46);
        builder.LineTo(106, 20);
        using var path = builder.Detach();
        // The wide dark stroke goes under the narrower green one; 22 against 14 leaves a rim of 4
        // units on each side.
        c.DrawPath(path, e);
        c.DrawPath(path, p);
        Poly(c, Green, (92, 14), (116, 12), (114, 36));
    });

    /// <summary>The service time: a stopwatch.</summary>
    public static Sprite Clock => Cached("clock", c =>
    {
        Round(c, 54, 6, 74, 22, 4, Edge);
        Round(c, 57, 9, 71, 20, 3, Theme.Palette.GoldDeep);
        Disc(c, 64, 72, 52, Edge);
        Disc(c, 64, 72, 46, Theme.Palette.Ad.Face);
        Disc(c, 64, 72, 36, White);
        using var hand = Stroke(Edge, 8);
        c.DrawLine(64, 72, 64, 46, hand);
        c.DrawLine(64, 72, 82, 82, hand);
        // Drawn after the hands to cover the joint where both start.
        Disc(c, 64, 72, 6, Red);
        // The arc below has radius 42 about the clock's centre, so its 5 unit stroke lies on the
        // coloured band between the white face at 36 and the dark rim at 46.
        using var shine = Stroke(White.WithAlpha(160), 5);
        c.DrawArc(new SKRect(22, 30, 106, 114), 200, 60, false, shine);
    });

    /// <summary>The toll per car: a little car with a coin over it.</summary>
    public static Sprite CarToll => Cached("car toll", c =>
    {
        Round(c, 10, 62, 118, 104, 16, Edge);
        Round(c, 14, 66, 114, 98, 13, Red);
        Round(c, 30, 40, 96, 74, 14, Edge);
        Round(c, 34, 44, 92, 72, 11, Red);
        Round(c, 40, 48, 62, 66, 5, Glass);
        Round(c, 66, 48, 88, 66, 5, Glass);
        Round(c, 18, 70, 110, 76, 3, White.WithAlpha(120));
        // The wheels are centred on the body's lower edge at y 104, so half of each hangs below
        // the car.
        Wheel(c, 36, 104);
        Wheel(c, 92, 104);
        Coin(c, 98, 30, 24);
    });

    /// <summary>The empty place in a booth: a chair waiting under a question.</summary>
    public static Sprite Vacant => Cached("vacant", c =>
    {
        Disc(c, 64, 64, 60, Theme.Palette.InsetEdge);
        Disc(c, 64, 64, 54, Theme.Palette.Inset);
        // A head and shoulders. The shoulder block is 38 high, so Skia scales its corner radius of
        // 28 down to 19 and the ends become half circles, which keeps them inside the disc of
        // radius 54.
        Disc(c, 64, 48, 20, Theme.Palette.CreamShade);
        Round(c, 30, 74, 98, 112, 28, Theme.Palette.CreamShade);
        Disc(c, 98, 96, 22, Theme.Palette.Buy.Edge);
        Disc(c, 98, 96, 18, Theme.Palette.Buy.Face);
        // The two strokes cross at the centre of the badge, (98, 96), and form a plus sign.
        using var cross = Stroke(White, 7);
        c.DrawLine(98, 86, 98, 106, cross);
        c.DrawLine(88, 96, 108, 96, cross);
    });

    /// <summary>The way to another hero or item: two turning arrows.</summary>
    public static Sprite Swap => Cached("swap", c =>
    {
        using var e = Stroke(Edge, 22);
        using var p = Stroke(White, 13);
        // Both dark arcs come first, so neither rim cuts into a white arc. Angles run clockwise
        // from three o'clock: 200 plus 130 ends at 330 degrees, at the upper right, where the
        // first arrowhead sits.
        c.DrawArc(new SKRect(24, 24, 104, 104), 200, 130, false, e);
        c.DrawArc(new SKRect(24, 24, 104, 104), 20, 130, false, e);
        c.DrawArc(new SKRect(24, 24, 104, 104), 200, 130, false, p);
        c.DrawArc(new SKRect(24, 24, 104, 104), 20, 130, false, p);
        Poly(c, White, (100, 36), (118, 56), (90, 60));
        // The first arrowhead turned half round the centre: each coordinate is 128 minus its
        // partner, so (100, 36) becomes (28, 92).
        Poly(c, White, (28, 92), (10, 72), (38, 68));
    });

    /// <summary>Building the next skin: a hammer over a brick.</summary>
    public static Sprite Build => Cached("build", c =>
    {
        Round(c, 14, 82, 84, 116, 6, Edge);
        Round(c, 18, 86, 80, 112, 4, new SKColor(0xD0, 0x63, 0x2E));
        Round(c, 22, 88, 76, 94, 3, White.WithAlpha(110));
        // The hammer is laid out upright and turned as a whole, 40 degrees anticlockwise about
        // (78, 56). The head follows the handle so that it covers the handle's upper end.
        c.Save();
        c.RotateDegrees(-40, 78, 56);
        Round(c, 70, 36, 86, 112, 6, Edge);
        Round(c, 73, 40, 83, 108, 4, new SKColor(0xC8, 0x8A, 0x52));
        Round(c, 46, 18, 112, 48, 8, Edge);
        Round(c, 50, 22, 108, 44, 6, new SKColor(0x9F, 0xB4, 0xC7));
        Round(c, 54, 24, 104, 30, 3, White.WithAlpha(160));
        c.Restore();
    });

    /// <summary>Holding the button: a finger pressing with rings.</summary>
    public static Sprite Hold => Cached("hold", c =>
    {
        // The rings go first so that the fingertip covers their middle.
        using var ring = Stroke(Theme.Palette.Ad.Face, 7);
        c.DrawCircle(58, 40, 30, ring);
        c.DrawCircle(58, 40, 18, ring);
        Round(c, 46, 34, 72, 110, 13, Edge);
        Round(c, 50, 38, 68, 106, 10, Theme.Palette.Cream);
        Round(c, 40, 72, 98, 122, 20, Edge);
        Round(c, 44, 76, 94, 118, 17, Theme.Palette.Cream);
        Round(c, 52, 42, 60, 60, 4, White);
    });

    /// <summary>The mark of an item's special effect: a sparkle.</summary>
    public static Sprite Sparkle => Cached("sparkle", c =>
    {
        // The gold star's tips stop 12 units short of the dark star's, which leaves the rim; the
        // pale sliver lies on the upper arm only.
        Poly(c, Edge, (64, 4), (80, 48), (124, 64), (80, 80), (64, 124), (48, 80), (4, 64), (48, 48));
        Poly(c, Gold, (64, 16), (76, 52), (112, 64), (76, 76), (64, 112), (52, 76), (16, 64), (52, 52));
        Poly(c, White.WithAlpha(200), (64, 28), (70, 56), (64, 60), (58, 56));
    });

    /// <summary>The mark around a chosen card: a green ring, open in the middle, sliced to fit any card.</summary>
    public static Sprite ChosenRing
    {
        get
        {
            // Does the work of Cached by hand, since that helper passes no edges to
            // Sprite.FromDrawing. The key has to differ from the keys used there, as the cache is
            // shared.
            const string key = "chosen ring";
            if (!cache.TryGetValue(key, out var sprite))
            {
                sprite = Sprite.FromDrawing(new Vector2(S, S), c =>
                {
                    using var edge = Stroke(Theme.Palette.Buy.Edge, 16);
                    using var face = Stroke(Theme.Palette.Buy.Face, 10);
                    using var shine = Stroke(Theme.Palette.Buy.Highlight, 3);
                    // The corner curves end at 10 + 30 = 40, inside the slice of 44, so the part
                    // that stretches holds only straight sides; keep inset plus radius below the
                    // slice when changing either. The widest stroke covers 2 to 18 units from the
                    // border, so it is not clipped.
                    var r = new SKRect(10, 10, S - 10, S - 10);
                    c.DrawRoundRect(r, 30, 30, edge);
                    c.DrawRoundRect(r, 30, 30, face);
                    c.DrawRoundRect(new SKRect(12, 12, S - 12, S - 12), 28, 28, shine);
                }, "gate " + key, new Edges(44));
                cache[key] = sprite;
            }
            return sprite;
        }
    }

    // ---- the booths ---------------------------------------------------------------------------

    static void DrawBooth(SKCanvas c, int skinLevel)
    {
        // Colours repeat every 11 levels and roof shapes every 4, so level 11 has the colours of
        // level 0 under roof 3, and a pairing returns only after 44 levels. The level must not be
        // negative, because the remainder would then be a negative index; Skin clamps it first.
        var (wall, roof) = looks[skinLevel % looks.Length];
        var shape = skinLevel % 4;
        // Island and kerb.
        Round(c, 10, 104, 118, 122, 6, Edge);
        Round(c, 14, 106, 114, 118, 4, new SKColor(0xC9, 0xC2, 0xB4));
        // Five stripes, 10 wide with gaps of 10, run from x 16 to 106, gold at even i and dark at
        // odd i.
        for (var i = 0; i < 5; i++) Round(c, 16 + i * 20, 110, 26 + i * 20, 116, 1, i % 2 == 0 ? Gold : Edge);
        // Cabin with its windows and counter.
        Round(c, 26, 52, 102, 106, 8, Edge);
        Round(c, 30, 56, 98, 104, 6, wall);
        Round(c, 30, 92, 98, 104, 4, Shade(wall));
        Round(c, 36, 62, 92, 86, 5, Edge);
        Round(c, 39, 65, 89, 83, 3, Glass);
        Round(c, 42, 67, 56, 72, 2, White.WithAlpha(190));
        Round(c, 60, 86, 104, 92, 2, Shade(roof));
        // The cabin's upper edge. Each roof is measured from it and overlaps the cabin by 2 to 4
        // units to close the joint; the branch then moves top up to about the roof's highest
        // point, where the stars need it.
        var top = 52f;
        switch (shape)
        {
            case 0:
                Round(c, 16, top - 14, 112, top + 4, 5, Edge);
                Round(c, 20, top - 10, 108, top, 3, roof);
                Round(c, 24, top - 9, 104, top - 6, 2, White.WithAlpha(120));
                top -= 14;
                break;
            case 1:
                Poly(c, Edge, (12, top + 4), (64, top - 34), (116, top + 4));
                Poly(c, roof, (20, top), (64, top - 28), (108, top));
                Poly(c, White.WithAlpha(90), (30, top - 4), (64, top - 24), (70, top - 20), (40, top - 2));
                top -= 34;
                break;
            case 2:
                Round(c, 16, top - 8, 112, top + 4, 4, Edge);
                Round(c, 20, top - 5, 108, top + 1, 3, Shade(roof));
                Poly(c, Edge, (18, top - 6), (64, top - 40), (110, top - 6));
                Poly(c, roof, (26, top - 8), (64, top - 34), (102, top - 8));
                Disc(c, 64, top - 40, 6, Gold);
                top -= 44;
                break;
            default:
                // Upturned eaves in the old style.
                Poly(c, Edge, (6, top - 16), (24, top + 2), (104, top + 2), (122, top - 16), (96, top - 6), (64, top - 36), (32, top - 6));
                Poly(c, roof, (14, top - 12), (28, top - 2), (100, top - 2), (114, top - 12), (94, top - 10), (64, top - 30), (34, top - 10));
                Round(c, 36, top - 14, 92, top - 10, 2, Shade(roof));
                Disc(c, 64, top - 34, 6, Gold);
                top -= 40;
                break;
        }
        // One star from level 11 and a second, smaller one from level 22. The limit of 14 matters
        // for tall roofs: roof 2 leaves top at 8, which would put the first star's centre at 4 and
        // its gold tip at -8, off the canvas.
        if (skinLevel >= looks.Length) Star(c, 64, Math.Max(14, top - 4), 12);
        if (skinLevel >= 2 * looks.Length) Star(c, 40, Math.Max(14, top + 6), 9);
    }

    // ---- the booth items ----------------------------------------------------------------------

    static void DrawCeil(SKCanvas c, string id)
    {
        // IDs match exactly, case included. A new item needs its own case here and shows the plant
        // until it has one.
        switch (id)
        {
            case "Xiaofengshan": Fan(c); break;
            case "Zhaocaimao": LuckyCat(c); break;
            case "Kuoyinlaba": Megaphone(c); break;
            case "Shoukuanma": PayCode(c); break;
            case "Xingshi": Lion(c); break;
            case "Jinchan": Toad(c); break;
            case "Leida": Radar(c); break;
            case "Suxiu": Screen(c); break;
            case "Jubaopen": TreasureBowl(c); break;
            case "Jinlichi": KoiPond(c); break;
            case "Xiongmao": Panda(c); break;
            default: Plant(c); break;
        }
    }

    static void Plant(SKCanvas c)
    {
        var leaf = new SKColor(0x4C, 0xAF, 0x50);
        var light = new SKColor(0xA6, 0xD6, 0x5A);
        for (var i = 0; i < 7; i++)
        {
            // Spreads seven leaves over 144 degrees in steps of 24, from -162 to -18. Negative
            // angles point up, so leaf 3 at -90 stands straight above the centre, at (64, 22).
            var a = -MathF.PI * 0.9f + i * MathF.PI * 0.8f / 6;
            var x = 64 + MathF.Cos(a) * 36;
            var y = 58 + MathF.Sin(a) * 36;
            Oval(c, x, y, 22, 14, Edge);
            Oval(c, x, y, 18, 10, i % 2 == 0 ? leaf : light);
        }
        Disc(c, 64, 40, 18, Edge);
        Disc(c, 64, 40, 14, light);
        Poly(c, Edge, (30, 70), (98, 70), (88, 122), (40, 122));
        Poly(c, new SKColor(0xE8, 0x74, 0x3B), (35, 74), (93, 74), (84, 118), (44, 118));
        Round(c, 28, 66, 100, 80, 4, Edge);
        Round(c, 31, 69, 97, 77, 3, new SKColor(0xD0, 0x63, 0x2E));
    }

    static void Fan(SKCanvas c)
    {
        var blue = new SKColor(0x58, 0xC7, 0xF3);
        Round(c, 56, 70, 72, 112, 5, Edge);
        Round(c, 59, 72, 69, 110, 3, White);
        Oval(c, 64, 114, 36, 10, Edge);
        Oval(c, 64, 112, 32, 7, blue);
        Disc(c, 64, 50, 44, Edge);
        Disc(c, 64, 50, 40, new SKColor(0xE6, 0xF6, 0xFD));
        for (var i = 0; i < 3; i++)
        {
            // Each blade is the same oval, reaching from the hub at y 50 up to y 10, turned to 20,
            // 140 or 260 degrees. Without the Restore the turns would add up from blade to blade.
            c.Save();
            c.RotateDegrees(i * 120 + 20, 64, 50);
            Oval(c, 64, 30, 13, 20, blue);
            c.Restore();
        }
        using var cage = Stroke(Edge.WithAlpha(150), 3);
        for (var i = 0; i < 8; i++)
        {
            // Eight spokes, 45 degrees apart, drawn over the blades; the hub that follows hides
            // the point where they meet.
            var a = i * MathF.Tau / 8;
            c.DrawLine(64, 50, 64 + MathF.Cos(a) * 40, 50 + MathF.Sin(a) * 40, cage);
        }
        Disc(c, 64, 50, 9, Edge);
        Disc(c, 64, 50, 6, White);
    }

    static void LuckyCat(SKCanvas c)
    {
        Round(c, 26, 56, 102, 122, 24, Edge);
        Round(c, 30, 60, 98, 118, 21, White);
        Disc(c, 64, 46, 34, Edge);
        Disc(c, 64, 46, 30, White);
        // The right ear mirrors the left about x 64, so paired x values add up to 128: 34 and 94,
        // 40 and 88, 58 and 70.
        Poly(c, Edge, (34, 30), (40, 4), (58, 20));
        Poly(c, Edge, (94, 30), (88, 4), (70, 20));
        Poly(c, new SKColor(0xFF, 0x9E, 0xB0), (40, 24), (43, 12), (52, 20));
        Poly(c, new SKColor(0xFF, 0x9E, 0xB0), (88, 24), (85, 12), (76, 20));
        Oval(c, 52, 44, 4, 6, Edge);
        Oval(c, 76, 44, 4, 6, Edge);
        Disc(c, 64, 54, 4, new SKColor(0xFF, 0x9E, 0xB0));
        // The beckoning paw and the red collar with its bell.
        Round(c, 92, 18, 118, 66, 12, Edge);
        Round(c, 95, 21, 115, 63, 10, White);
        Round(c, 36, 72, 92, 80, 4, Red);
        Disc(c, 64, 82, 8, Edge);
        Disc(c, 64, 82, 6, Gold);
        Coin(c, 64, 104, 24);
    }

    static void Megaphone(SKCanvas c)
    {
        // The horn widens from 32 units at the left to 100 at the right. The oval at x 92 has a
        // half height of 50, so it closes that end exactly.
        Poly(c, Edge, (20, 48), (92, 14), (92, 114), (20, 80));
        Poly(c, new SKColor(0xFF, 0xD0, 0x5A), (26, 52), (86, 22), (86, 106), (26, 76));
        Poly(c, White.WithAlpha(150), (30, 54), (82, 28), (82, 40), (30, 60));
        Round(c, 8, 44, 30, 84, 6, Edge);
        Round(c, 11, 47, 27, 81, 4, Red);
        Oval(c, 92, 64, 12, 50, Edge);
        Oval(c, 92, 64, 7, 44, new SKColor(0xE0, 0x9A, 0x22));
        Round(c, 38, 80, 52, 112, 5, Edge);
        Round(c, 41, 82, 49, 110, 3, Red);
        using var wave = Stroke(Edge, 6);
        c.DrawArc(new SKRect(96, 40, 124, 88), -50, 100, false, wave);
    }

    static void PayCode(SKCanvas c)
    {
        Round(c, 18, 6, 110, 122, 12, Edge);
        Round(c, 22, 10, 106, 118, 9, new SKColor(0x3F, 0xA9, 0xF5));
        Round(c, 30, 24, 98, 92, 6, White);
        // A fixed 7 by 7 pattern, one number per row, with the highest of the seven bits as the
        // leftmost cell. Row 3, 0b0001000, is set only at x = 3.
        var cells = new[] { 0b1110111, 0b1010101, 0b1110111, 0b0001000, 0b1101011, 0b0110110, 0b1011101 };
        // Cells are 7 wide at a pitch of 8.4, which leaves gaps of 1.4. The last column ends at 42
        // + 6 * 8.4 = 92.4, inside the white panel that ends at 98.
        for (var y = 0; y < 7; y++)
            for (var x = 0; x < 7; x++)
                if ((cells[y] >> (6 - x) & 1) == 1) Round(c, 35 + x * 8.4f, 29 + y * 8.4f, 42 + x * 8.4f, 36 + y * 8.4f, 1, Edge);
        Round(c, 40, 98, 88, 110, 5, White.WithAlpha(220));
    }

    static void Lion(SKCanvas c)
    {
        // The dark discs of the mane get a loop of their own. Neighbouring centres are about 27
        // units apart, less than 18 + 15, so in a single loop each new rim would cut into the
        // coloured disc before it.
        for (var i = 0; i < 10; i++)
        {
            var a = i * MathF.Tau / 10;
            Disc(c, 64 + MathF.Cos(a) * 44, 64 + MathF.Sin(a) * 44, 18, Edge);
        }
        for (var i = 0; i < 10; i++)
        {
            var a = i * MathF.Tau / 10;
            Disc(c, 64 + MathF.Cos(a) * 44, 64 + MathF.Sin(a) * 44, 15, i % 2 == 0 ? Gold : new SKColor(0x4C, 0xAF, 0x50));
        }
        Disc(c, 64, 64, 42, Edge);
        Disc(c, 64, 64, 38, Red);
        Round(c, 40, 40, 88, 52, 6, Gold);
        Disc(c, 50, 62, 10, White);
        Disc(c, 78, 62, 10, White);
        Disc(c, 50, 63, 5, Edge);
        Disc(c, 78, 63, 5, Edge);
        Round(c, 44, 78, 84, 96, 8, Edge);
        Round(c, 48, 80, 80, 92, 6, White);
        Disc(c, 64, 28, 8, Edge);
        Disc(c, 64, 28, 6, Gold);
    }

    static void Toad(SKCanvas c)
    {
        var body = Gold;
        var deep = Theme.Palette.GoldDeep;
        Oval(c, 64, 86, 54, 34, Edge);
        Oval(c, 64, 86, 50, 30, body);
        Oval(c, 64, 96, 34, 16, deep);
        Disc(c, 40, 52, 16, Edge);
        Disc(c, 88, 52, 16, Edge);
        Disc(c, 40, 52, 12, body);
        Disc(c, 88, 52, 12, body);
        Disc(c, 40, 52, 6, Edge);
        Disc(c, 88, 52, 6, Edge);
        Round(c, 42, 70, 86, 76, 3, Edge);
        // The coin in its mouth.
        Disc(c, 64, 82, 14, Edge);
        Disc(c, 64, 82, 11, new SKColor(0xFF, 0xE8, 0x8A));
        // The square hole, 8 units wide and centred on the coin at (64, 82).
        Round(c, 60, 78, 68, 86, 1, Edge);
        Oval(c, 50, 70, 10, 4, White.WithAlpha(150));
    }

    static void Radar(SKCanvas c)
    {
        Round(c, 56, 68, 72, 112, 4, Edge);
        Round(c, 59, 70, 69, 110, 3, new SKColor(0x9F, 0xB4, 0xC7));
        Round(c, 34, 106, 94, 122, 6, Edge);
        Round(c, 38, 109, 90, 119, 4, new SKColor(0x5A, 0x6A, 0x7A));
        // Only the dish is tilted; the Restore comes before the knob and the waves, whose
        // coordinates are for the unturned canvas.
        c.Save();
        c.RotateDegrees(-30, 64, 56);
        Oval(c, 64, 50, 48, 26, Edge);
        Oval(c, 64, 50, 44, 22, White);
        Oval(c, 64, 52, 30, 12, new SKColor(0xD8, 0xE4, 0xEE));
        c.Restore();
        Disc(c, 64, 54, 7, Edge);
        Disc(c, 64, 54, 4, Red);
        using var wave = Stroke(Green, 6);
        // Both waves share the centre (102, 28), with radii 24 and 14, and sweep from near twelve
        // o'clock to near three o'clock.
        c.DrawArc(new SKRect(78, 4, 126, 52), -80, 70, false, wave);
        c.DrawArc(new SKRect(88, 14, 116, 42), -80, 70, false, wave);
    }

    static void Screen(SKCanvas c)
    {
        var wood = new SKColor(0x8E, 0x4E, 0x2C);
        for (var i = 0; i < 3; i++)
        {
            // Panels start at 10, 48 and 86 and are 36 wide, so 2 units stay open between them and
            // the last ends at 122.
            var x = 10 + i * 38f;
            Round(c, x, 10, x + 36, 112, 4, Edge);
            Round(c, x + 3, 13, x + 33, 109, 3, wood);
            Round(c, x + 7, 18, x + 29, 102, 2, new SKColor(0xFF, 0xF4, 0xDC));
        }
        // A stitched plum branch across the panels.
        using var branch = Stroke(new SKColor(0x5A, 0x3A, 0x22), 4);
        c.DrawLine(20, 90, 60, 50, branch);
        c.DrawLine(60, 50, 104, 34, branch);
        c.DrawLine(60, 50, 76, 80, branch);
        foreach (var (x, y) in new[] { (30f, 80f), (52f, 56f), (74f, 44f), (98f, 36f), (74f, 76f) })
        {
            Disc(c, x, y, 7, new SKColor(0xF2, 0x5E, 0x8A));
            Disc(c, x, y, 3, Gold);
        }
        Round(c, 14, 112, 36, 120, 2, Edge);
        Round(c, 92, 112, 114, 120, 2, Edge);
    }

    static void TreasureBowl(SKCanvas c)
    {
        // The coins and gems come before the bowl, so the rim, which starts at y 50, hides their
        // lower parts and they seem to lie inside.
        Coin(c, 44, 44, 26);
        Coin(c, 84, 44, 26);
        Coin(c, 64, 30, 28);
        Disc(c, 40, 28, 10, new SKColor(0xE8, 0x4A, 0x3C));
        Disc(c, 90, 24, 8, Theme.Palette.Ad.Face);
        Poly(c, Edge, (8, 54), (120, 54), (100, 110), (28, 110));
        Poly(c, Gold, (14, 58), (114, 58), (96, 106), (32, 106));
        Round(c, 6, 50, 122, 64, 7, Edge);
        Round(c, 10, 53, 118, 61, 4, Theme.Palette.GoldDeep);
        Round(c, 40, 106, 88, 122, 5, Edge);
        Round(c, 44, 108, 84, 118, 3, Theme.Palette.GoldDeep);
        Poly(c, White.WithAlpha(130), (24, 66), (40, 66), (44, 98), (34, 98));
        Disc(c, 64, 80, 10, Red);
    }

    static void KoiPond(SKCanvas c)
    {
        Oval(c, 64, 72, 60, 46, Edge);
        Oval(c, 64, 72, 56, 42, new SKColor(0x9A, 0x9A, 0x9A));
        Oval(c, 64, 72, 48, 34, new SKColor(0x3F, 0xA9, 0xF5));
        Oval(c, 64, 66, 36, 20, new SKColor(0x8A, 0xD2, 0xFF));
        Fish(c, 50, 70, new SKColor(0xF0, 0x84, 0x2C), flip: false);
        Fish(c, 80, 82, White, flip: true);
        Disc(c, 86, 58, 9, new SKColor(0x4C, 0xAF, 0x50));
        Disc(c, 86, 58, 3, new SKColor(0xF2, 0x5E, 0x8A));
    }

    static void Fish(SKCanvas c, float x, float y, SKColor colour, bool flip)
    {
        // Mirrors the fish about x: with d = 1 the eye is 8 to the right and the tail ends 24 to
        // the left, and with d = -1 the sides change over.
        var d = flip ? -1 : 1;
        Oval(c, x, y, 16, 8, Edge);
        Oval(c, x, y, 13, 6, colour);
        Poly(c, colour, (x - d * 12, y), (x - d * 24, y - 8), (x - d * 24, y + 8));
        Disc(c, x + d * 8, y - 2, 2, Edge);
        Disc(c, x - d * 2, y - 1, 3, Red);
    }

    static void Panda(SKCanvas c)
    {
        var black = new SKColor(0x2A, 0x2A, 0x2A);
        Oval(c, 64, 94, 44, 30, Edge);
        Oval(c, 64, 94, 40, 26, White);
        Round(c, 20, 84, 44, 112, 12, black);
        Round(c, 84, 84, 108, 112, 12, black);
        Disc(c, 36, 24, 14, black);
        Disc(c, 92, 24, 14, black);
        Disc(c, 64, 50, 38, Edge);
        Disc(c, 64, 50, 34, White);
        // Each eye patch turns about its own centre, by -20 and 20 degrees, which makes the two
        // mirror images. The Restore between them keeps the first turn out of the second.
        c.Save();
        c.RotateDegrees(-20, 48, 48);
        Oval(c, 48, 48, 10, 13, black);
        c.Restore();
        c.Save();
        c.RotateDegrees(20, 80, 48);
        Oval(c, 80, 48, 10, 13, black);
        c.Restore();
        Disc(c, 49, 46, 4, White);
        Disc(c, 79, 46, 4, White);
        Oval(c, 64, 64, 7, 5, black);
        // A bamboo shoot in its paw.
        Round(c, 96, 56, 106, 110, 4, Edge);
        Round(c, 98, 58, 104, 108, 3, new SKColor(0x7C, 0xC0, 0x4A));
        Oval(c, 112, 62, 10, 5, new SKColor(0x4C, 0xAF, 0x50));
    }

    // ---- drawing helpers ----------------------------------------------------------------------

    static Sprite Cached(string key, Action<SKCanvas> draw)
    {
        // The key has to carry every value the drawing depends on, since a hit returns the stored
        // sprite without looking at draw. The sprite is stored only after FromDrawing returns, so
        // a call that throws leaves no entry.
        if (!cache.TryGetValue(key, out var sprite))
        {
            sprite = Sprite.FromDrawing(new Vector2(S, S), draw, "gate " + key);
            cache[key] = sprite;
        }
        return sprite;
    }

    /// <summary>
    /// Makes a new paint on each call, which the caller must dispose. Round caps run half the width
    /// past the end points, so a line of width 22 reaches 11 units further.
    /// </summary>
    static SKPaint Stroke(SKColor c, float width) => new() { IsAntialias = true, Style = SKPaintStyle.Stroke, Color = c, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    /// <summary>
    /// Darkens to 80 percent and keeps the alpha. The cast drops the fraction: 159 gives 127.2 and
    /// becomes 127.
    /// </summary>
    static SKColor Shade(SKColor c) => new((byte)(c.Red * 0.8f), (byte)(c.Green * 0.8f), (byte)(c.Blue * 0.8f), c.Alpha);

    static void Round(SKCanvas c, float l, float t, float r, float b, float radius, SKColor colour)
    {
        using var p = Fill(colour);
        c.DrawRoundRect(new SKRect(l, t, r, b), radius, radius, p);
    }

    static void Disc(SKCanvas c, float x, float y, float r, SKColor colour)
    {
        using var p = Fill(colour);
        c.DrawCircle(x, y, r, p);
    }

    static void Oval(SKCanvas c, float x, float y, float rx, float ry, SKColor colour)
    {
        using var p = Fill(colour);
        c.DrawOval(x, y, rx, ry, p);
    }

    static void Poly(SKCanvas c, SKColor colour, params (float x, float y)[] points)
    {
        // Needs at least one point, as an empty array fails at points[0]. Close joins the last
        // point to the first, so callers do not repeat it.
        using var builder = new SKPathBuilder();
        builder.MoveTo(points[0].x, points[0].y);
        for (var i = 1; i < points.Length; i++) builder.LineTo(points[i].x, points[i].y);
        builder.Close();
        using var path = builder.Detach();
        using var p = Fill(colour);
        c.DrawPath(path, p);
    }

    static void Coin(SKCanvas c, float x, float y, float size)
    {
        // The size is the diameter without the dark rim, which adds 3 all round: size 26 spans 32
        // units. The gold disc is 2 smaller in radius and 2 higher, so it meets the darker disc at
        // the top and leaves a crescent 4 units thick at the bottom.
        var r = size * 0.5f;
        Disc(c, x, y, r + 3, Edge);
        Disc(c, x, y, r, Theme.Palette.GoldDeep);
        Disc(c, x, y - 2, r - 2, Gold);
        Disc(c, x, y - 2, r * 0.5f, Theme.Palette.GoldDeep);
        Disc(c, x - r * 0.35f, y - r * 0.45f, r * 0.22f, White.WithAlpha(200));
    }

    static void Wheel(SKCanvas c, float x, float y)
    {
        Disc(c, x, y, 13, Edge);
        Disc(c, x, y, 6, new SKColor(0xC9, 0xC2, 0xB4));
    }

    static void Star(SKCanvas c, float x, float y, float r)
    {
        var outer = new (float, float)[10];
        for (var i = 0; i < 10; i++)
        {
            // Ten points 36 degrees apart, starting straight up, alternate between tip and notch:
            // for r = 12 the radii are 12 and 5.4.
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var radius = i % 2 == 0 ? r : r * 0.45f;
            outer[i] = (x + MathF.Cos(a) * radius, y + MathF.Sin(a) * radius);
        }
        var edge = new (float, float)[10];
        for (var i = 0; i < 10; i++)
        {
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            // Adds a flat 3 to both radii instead of scaling them, so r = 12 gives 15 and 8.4. The
            // larger shape is filled first and shows as the rim.
            var radius = i % 2 == 0 ? r + 3 : r * 0.45f + 3;
            edge[i] = (x + MathF.Cos(a) * radius, y + MathF.Sin(a) * radius);
        }
        Poly(c, Edge, edge);
        Poly(c, Gold, outer);
    }
}
