/*
 * Paints the company's room backgrounds, windows, sky, roof and bath decor and furniture, each as
 * a sprite made on first request and then reused. The public members pass a text key, a size and a
 * drawing action to Cached, which runs the action only when the key is new. Furniture goes through
 * Part, whose key holds kind and size, and on to Paint, which picks the drawing by kind. The shape
 * and colour helpers come from RoomPaint through the static import. Coordinates start at the top
 * left with y growing downwards, and later shapes cover earlier ones.
 */
using System.Numerics;
using SkiaSharp;
using Tarnwick.Engine.UI;
using static Tarnwick.Game.Art.Company.RoomPaint;

namespace Tarnwick.Game.Art.Company;

/// <summary>
/// The pictures of the company building: each room's wall and floor, its windows by day and by night,
/// every piece of furniture, the roof's clouds and stars, the bath's steam and mosaic, and the sky.
/// </summary>
public static class RoomArt
{
    /// <summary>
    /// Sprites stay here once made, as nothing in this class removes them. It is a plain dictionary
    /// without a lock, so calls must not overlap on several threads.
    /// </summary>
    static readonly Dictionary<string, Sprite> cache = new();

    /// <summary>
    /// On a hit the size and the drawing are ignored, so the key must name every input that changes
    /// the picture; otherwise one variant is returned for another.
    /// </summary>
    static Sprite Cached(string key, Vector2 size, Action<SKCanvas> draw)
    {
        if (!cache.TryGetValue(key, out var s))
        {
            // The sprite is stored only after it has been made, so if the drawing throws, nothing
            // is kept and the next call tries again.
            s = Sprite.FromDrawing(size, draw, key);
            cache[key] = s;
        }
        return s;
    }

    // ---- rooms -----------------------------------------------------------------------------------

    public static Sprite Background(RoomDesign d) => Cached("room bg " + d.Name, new Vector2(RoomDesign.Width, RoomDesign.Height), c =>
    {
        // The floor line lies at h - f = 470 - 84 = 386. The cache key holds only the design's
        // name, so two designs with one name would share the first one's colours and flags.
        const float w = RoomDesign.Width, h = RoomDesign.Height, f = RoomDesign.FloorHeight;
        var wall = C(d.Wall);
        using (var p = Fill(wall)) c.DrawRect(0, 0, w, h - f, p);
        // Indoor stripes are 36 wide and start every 80, the last at x 960. The rail and the dark
        // band along the top follow, because they must run across the stripes.
        if (!d.Rooftop)
        {
            // Wallpaper stripes and a picture rail.
            using (var p = Fill(Light(wall, 0.22f))) for (var x = 0f; x < w; x += 80) c.DrawRect(x, 0, 36, h - f, p);
            using (var p = Fill(Shade(wall, 0.9f))) c.DrawRect(0, 70, w, 10, p);
            using (var p = Fill(Shade(wall, 0.7f))) c.DrawRect(0, 0, w, 16, p);
        }
        else
        {
            // A pale haze over the lowest 120 of the backdrop. The alpha is replaced after the
            // paint is made, and the railing comes later so it stays crisp.
            using (var p = Fill(C(0xFFFFFF))) { p.Color = p.Color.WithAlpha(60); c.DrawRect(0, h - f - 120, w, 120, p); }
            // Railing along the roof's edge.
            using (var p = Fill(C(0x7A8A99)))
            {
                // The rail's top is at y 296, and the posts below it are 90 high, so they end
                // exactly on the floor line at 386. If one 90 changes, change the others.
                c.DrawRect(0, h - f - 90, w, 10, p);
                for (var x = 20f; x < w; x += 60) c.DrawRect(x, h - f - 90, 8, 90, p);
            }
        }
        var floor = C(d.Floor);
        using (var p = Fill(floor)) c.DrawRect(0, h - f, w, f, p);
        // Board joints every 125 give eight boards across the width of 1000. The dark and light
        // strips drawn next cover the joints' upper ends and mark where wall and floor meet.
        using (var p = Fill(Shade(floor, 0.85f))) for (var x = 0f; x < w; x += 125) c.DrawRect(x, h - f, 4, f, p);
        using (var p = Fill(Shade(floor, 0.7f))) c.DrawRect(0, h - f, w, 10, p);
        using (var p = Fill(Light(floor, 0.25f))) c.DrawRect(0, h - f + 10, w, 6, p);
        if (d.Dark)
            using (var p = Fill(C(0xFFC928))) for (var i = 0; i < 30; i++) { p.Color = new SKColor(255, (byte)(150 + i * 3), 60, 120); c.DrawCircle(i * 37 % 1000, 30 + i * 53 % 260, 3, p); }
    });

    /// <summary>A window on the wall with the sky behind it.</summary>
    public static Sprite Window(bool day) => Cached("room window " + day, new Vector2(170, 150), c =>
    {
        // The white plate becomes the frame, since the sky pane on top is inset by 10 on each
        // side.
        Round(c, 0, 0, 170, 150, 12, C(0xFFFFFF));
        var sky = day ? C(0x8ED0F5) : C(0x1E2A5A);
        Round(c, 10, 10, 160, 140, 6, sky);
        if (day)
        {
            Disc(c, 122, 44, 18, C(0xFFE46A));
            Oval(c, 60, 96, 34, 12, C(0xFFFFFF));
            Oval(c, 80, 88, 22, 12, C(0xFFFFFF));
        }
        else
        {
            Disc(c, 118, 46, 16, C(0xFFF1C2));
            // The moon is cut to a crescent by a second disc, 8 to the right and 6 higher, in the
            // pane's own colour. It must use the same sky value, or the cut would show as a disc.
            Disc(c, 126, 40, 14, sky);
            // With arguments this calls the helper in RoomPaint: the Star property of this class
            // cannot be invoked, so the compiler passes over it.
            Star(c, 44, 40, 6, C(0xFFF1C2));
            Star(c, 70, 100, 5, C(0xFFF1C2));
        }
        // The bars come after the scene to lie in front of it, centred on x 85 and y 75, the
        // middle of the 170 by 150 window.
        using (var p = Fill(C(0xFFFFFF))) { c.DrawRect(82, 10, 6, 130, p); c.DrawRect(10, 72, 150, 6, p); }
        // The sill sticks out 6 beyond the window on either side, so its coordinates go past the
        // sprite's stated width.
        Round(c, -6, 138, 176, 150, 5, C(0xE2BC82));
    });

    /// <summary>The sky over the building, blue by day and starry by night.</summary>
    public static Sprite Sky(bool day) => Cached("company sky " + day, new Vector2(270, 480), c =>
    {
        // The gradient's end points match the height of 480; a taller sky needs both changed, as
        // Clamp would fill the rest with the last colour. The shader is declared before the paint,
        // so it is disposed after it.
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 480),
            day ? [C(0x6EC1F2), C(0xCDEBFA)] : [C(0x0E1638), C(0x3A3A78)], SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader };
        c.DrawRect(0, 0, 270, 480, p);
        // Star places come from remainders, so they do not change between runs. They stay above y
        // 420, and the radius cycles through 1.6, 2.6 and 3.6.
        if (!day) for (var i = 0; i < 24; i++) Disc(c, i * 97 % 270, i * 61 % 420, 1.6f + i % 3, C(0xFFF1C2));
    });

    public static Sprite Cloud => Cached("roof cloud", new Vector2(220, 100), c =>
    {
        var white = C(0xFFFFFF);
        // The greyer oval lies lowest and reaches y 96, while the white one drawn last ends at 90,
        // which leaves a shaded underside. That last oval also hides the joins between the puffs.
        Oval(c, 110, 70, 100, 26, Shade(white, 0.92f));
        Disc(c, 70, 56, 36, white);
        Disc(c, 120, 42, 44, white);
        Disc(c, 165, 60, 30, white);
        Oval(c, 110, 66, 96, 24, white);
    });

    /// <summary>
    /// The helper is named with its class here to set it apart from this property. A radius of 22
    /// around the middle of a 48 square leaves 2 free on each side.
    /// </summary>
    public static Sprite Star => Cached("roof star", new Vector2(48, 48), c => RoomPaint.Star(c, 24, 24, 22, C(0xFFE46A)));

    public static Sprite Fog => Cached("bath fog", new Vector2(160, 90), c =>
    {
        using var p = Fill(C(0xFFFFFF));
        // Each circle is blended separately, so the places where they overlap are denser: one
        // layer covers two thirds, two layers about 89 percent.
        p.Color = p.Color.WithAlpha(170);
        c.DrawCircle(50, 56, 30, p);
        c.DrawCircle(92, 42, 36, p);
        c.DrawCircle(126, 58, 26, p);
    });

    /// <summary>Soft pixel squares that hide a bather.</summary>
    public static Sprite Mosaic => Cached("bath mosaic", new Vector2(110, 130), c =>
    {
        SKColor[] tones = [C(0xF6C89F), C(0xFFD9B8), C(0xE8B184), C(0xCFE6F5), C(0xFFFFFF)];
        // Tiles are 17 wide on a step of 18, leaving gaps of 1. Seven columns and eight rows are
        // needed to reach the far edges, where the last tiles run past the size.
        for (var y = 0; y < 130; y += 18)
            for (var x = 0; x < 110; x += 18)
                Round(c, x, y, x + 17, y + 17, 3, tones[(x / 18 * 7 + y / 18 * 3) % tones.Length]);
    });

    // ---- furniture -------------------------------------------------------------------------------

    public static Sprite Part(RoomPart part) => Cached($"part {part.Kind} {part.Width}x{part.Height}", new Vector2(part.Width, part.Height), c => Paint(c, part.Kind, part.Width, part.Height));

    /// <summary>
    /// Some shapes follow w and h while others use fixed offsets, so resizing a part may shift only
    /// some of its picture; check the kind's case first. Negative y lies above the part's top edge,
    /// so things standing on a table are not counted in its height.
    /// </summary>
    static void Paint(SKCanvas c, string kind, float w, float h)
    {
        var wood = C(0xB8763E);
        var darkWood = C(0x7A4A22);
        // Kinds are matched exactly, including case; a kind without a case ends in the default
        // block.
        switch (kind)
        {
            case "teacounter":
                // The counter's front starts at y 40, which leaves the space above for the machine
                // and cups inside the part's height. The two door panels keep 12 between them
                // around the middle.
                Block(c, 0, 40, w, h, C(0x8FC87A));
                Round(c, 10, 60, w / 2 - 6, h - 16, 6, Shade(C(0x8FC87A), 0.9f));
                Round(c, w / 2 + 6, 60, w - 10, h - 16, 6, Shade(C(0x8FC87A), 0.9f));
                Block(c, 20, 0, 70, 40, C(0xCFD6E6), 6);
                Cup(c, 100, 18, C(0xFFFFFF)); Cup(c, 140, 18, C(0xF25E4A));
                break;
            case "teaset":
                Table(c, w, h, wood, darkWood);
                Poly(c, C(0x8A3A10), (w / 2 - 26, -6), (w / 2 + 26, -6), (w / 2 + 20, 14), (w / 2 - 20, 14));
                Cup(c, 26, -10, C(0xFFF5DF)); Cup(c, w - 50, -10, C(0xFFF5DF));
                break;
            case "teapot":
                Block(c, 0, 0, w, h, darkWood, 6);
                for (var i = 0; i < 3; i++)
                {
                    // The top of one shelf bay. With h 180 the bays start at 20, 70 and 120. The
                    // pot's body is centred at y + 24 with a half-height of 16, so it rests on the
                    // board at y + 40.
                    var y = 20 + i * (h - 30) / 3;
                    Round(c, 8, y + 40, w - 8, y + 48, 3, Light(darkWood, 0.2f));
                    Oval(c, w / 2, y + 24, 22, 16, C(0x8A3A10));
                    Disc(c, w / 2, y + 8, 6, C(0x8A3A10));
                }
                break;
            case "teacabinet":
                Block(c, 0, 0, w, h, wood, 8);
                // Four drawers at a fixed step of 44; the last ends at y 182, so a lower cabinet
                // would not hold them.
                for (var i = 0; i < 4; i++) { Round(c, 12, 14 + i * 44, w - 12, 50 + i * 44, 5, Shade(wood, 0.9f)); Disc(c, w / 2, 32 + i * 44, 5, C(0xFFC928)); }
                break;
            case "bosschair":
                Round(c, w / 2 - 6, h - 40, w / 2 + 6, h - 10, 3, C(0x33363F));
                Round(c, 14, h - 14, w - 14, h, 6, C(0x33363F));
                Block(c, 10, 0, w - 10, h - 60, C(0x5A3A22), 24);
                // The seat starts 20 above the lower end of the backrest and is drawn after it, so
                // the two overlap without a gap.
                Block(c, 0, h - 80, w, h - 40, C(0x6B4630), 16);
                break;
            case "longtable":
                Table(c, w, h, C(0xE2BC82), darkWood);
                // Sheets are 40 wide and share out the length within the margins: w 460 gives a
                // step of 100 and left edges at 30, 130, 230 and 330.
                for (var i = 0; i < 4; i++) Round(c, 30 + i * (w - 60) / 4, -8, 70 + i * (w - 60) / 4, 4, 2, C(0xFFFFFF));
                break;
            case "projector":
                Round(c, 0, 0, w, 10, 4, C(0x7A8A99));
                Round(c, 6, 10, w - 6, h - 20, 4, C(0xFFFFFF));
                Poly(c, C(0x3FA9F5), (30, h - 50), (70, 60), (100, h - 70), (130, 40), (w - 20, h - 40));
                Round(c, w / 2 - 2, h - 20, w / 2 + 2, h, 2, C(0x7A8A99));
                break;
            case "whiteboard":
                Block(c, 0, 0, w, h - 30, C(0xFFFFFF), 6);
                Line(c, 20, 40, 100, 40, C(0x3D8BEB), 5); Line(c, 20, 70, 130, 70, C(0xF25E4A), 5); Line(c, 20, 100, 80, 100, C(0x5CC44E), 5);
                Line(c, 30, h - 30, 20, h, C(0x7A8A99), 6); Line(c, w - 30, h - 30, w - 20, h, C(0x7A8A99), 6);
                break;
            case "coffeemachine":
            case "coffeecorner":
                // Both kinds enter here, but the corner draws a table with a small machine on it
                // and leaves at once. The lines below belong to the standing machine alone.
                if (kind == "coffeecorner") { Table(c, w, h, wood, darkWood); Block(c, 14, -60, 64, 0, C(0x33363F), 6); Cup(c, 80, -20, C(0xFFFFFF)); break; }
                Block(c, 0, 0, w, h, C(0x33363F), 10);
                Round(c, 16, 20, w - 16, 60, 6, C(0x5A5F6E));
                Disc(c, 30, 40, 6, C(0x5CC44E));
                Round(c, 30, 80, w - 30, 130, 6, C(0x1E2030));
                Cup(c, w / 2 - 12, 100, C(0xFFFFFF));
                break;
            case "soundwall":
                // Each panel takes a fifth of the height less a gap of 4, so h 200 gives 0 to 36,
                // 40 to 76 and so on, in alternating tones.
                for (var i = 0; i < 5; i++) Block(c, 0, i * h / 5, w, (i + 1) * h / 5 - 4, i % 2 == 0 ? C(0x6B7FA8) : C(0x8AA0C8), 8);
                break;
            case "pingpong":
                // The legs start at y 30, behind the table top that ends at 40, so they must be
                // drawn before it.
                Round(c, 30, 30, 44, h, 4, C(0x33363F)); Round(c, w - 44, 30, w - 30, h, 4, C(0x33363F));
                Block(c, 0, 0, w, 40, C(0x2F8F5A), 6);
                Line(c, w / 2, -30, w / 2, 10, C(0xFFFFFF), 5); Line(c, 4, 6, w - 4, 6, C(0xFFFFFF), 3);
                Disc(c, w * 0.7f, -40, 8, C(0xFFFFFF));
                break;
            case "ballmachine":
                Round(c, w / 2 - 6, 60, w / 2 + 6, h - 10, 3, C(0x7A8A99));
                Round(c, 20, h - 14, w - 20, h, 6, C(0x7A8A99));
                Block(c, 10, 0, w - 10, 70, C(0xFF8A3D), 14);
                Disc(c, w / 2, 20, 8, C(0xFFFFFF)); Disc(c, w / 2 - 20, 28, 7, C(0xFFFFFF)); Disc(c, w / 2 + 18, 26, 7, C(0xFFFFFF));
                break;
            case "scoreboard":
                Block(c, 0, 0, w, h - 40, C(0x33363F), 8);
                Round(c, 14, 20, w / 2 - 6, h - 60, 6, C(0x1E2030)); Round(c, w / 2 + 6, 20, w - 14, h - 60, 6, C(0x1E2030));
                Line(c, w / 4, 40, w / 4, h - 80, C(0xFFC928), 8);
                // A bar and a slanted stroke form a 7, beside the single upright of the 1. Both
                // are placed by fractions of the width to stay within their panels.
                Line(c, w * 0.62f, 40, w * 0.88f, 40, C(0xF25E4A), 8); Line(c, w * 0.88f, 40, w * 0.62f, h - 80, C(0xF25E4A), 8);
                break;
            case "trophy":
                Block(c, 0, 0, w, h, C(0xA0683A), 8);
                Round(c, 10, 10, w - 10, h - 20, 6, C(0xCFE6F5));
                for (var i = 0; i < 2; i++)
                {
                    var y = 30 + i * 80;
                    Poly(c, C(0xFFC928), (30, y), (w - 30, y), (w / 2 + 8, y + 40), (w / 2 - 8, y + 40));
                    Round(c, w / 2 - 14, y + 40, w / 2 + 14, y + 52, 3, C(0xE0940F));
                }
                break;
            case "pool":
            case "coldpool":
                Block(c, 0, 10, w, h, C(0xFFFFFF), 14);
                // The warm and cold pools differ only in the colour of the water, so a change of
                // shape affects both.
                Round(c, 10, 14, w - 10, h - 16, 10, kind == "pool" ? C(0x5CC0F0) : C(0x9ADFF5));
                Line(c, 30, 30, 90, 30, C(0xFFFFFF), 4); Line(c, w - 100, 42, w - 40, 42, C(0xFFFFFF), 4);
                break;
            case "scrubbed":
                Round(c, 20, 40, 34, h, 4, C(0x7A8A99)); Round(c, w - 34, 40, w - 20, h, 4, C(0x7A8A99));
                Block(c, 0, 10, w, 50, C(0xFFFFFF), 12);
                Round(c, 10, 0, 50, 18, 8, C(0xE86A92));
                break;
            case "sauna":
                Block(c, 0, 0, w, h, C(0xC4905A), 10);
                // The plank lines run the full width; the door and its window follow and cover
                // them in the middle.
                for (var y = 20f; y < h; y += 26) Line(c, 6, y, w - 6, y, Shade(C(0xC4905A), 0.85f), 3);
                Round(c, w / 2 - 34, 40, w / 2 + 34, h, 8, C(0x7A4A22));
                Round(c, w / 2 - 22, 56, w / 2 + 22, 110, 6, C(0xFFB84A));
                break;
            case "massagechair":
                Block(c, 10, 0, w - 10, h - 50, C(0x7A6AD6), 24);
                Block(c, 0, h - 70, w, h - 20, C(0x9A8AF0), 14);
                Round(c, 14, h - 20, w - 14, h, 6, C(0x4E3C96));
                break;
            case "songmachine":
                Block(c, 0, 0, w, h, C(0x33363F), 10);
                Round(c, 12, 16, w - 12, 100, 8, C(0xE86A92));
                Line(c, 26, 40, w - 26, 40, C(0xFFFFFF), 4); Line(c, 26, 62, w - 46, 62, C(0xFFFFFF), 4);
                for (var i = 0; i < 3; i++) Disc(c, 30 + i * 40, 130, 10, i == 1 ? C(0x5CC44E) : C(0xFFC928));
                break;
            case "micstand":
                Line(c, w / 2, 40, w / 2, h - 8, C(0xCFD6E6), 6);
                Round(c, 6, h - 10, w - 6, h, 4, C(0xCFD6E6));
                Round(c, w / 2 - 12, 0, w / 2 + 12, 44, 10, C(0x33363F));
                break;
            case "discolights":
                Line(c, w / 2, 0, w / 2, 30, C(0xCFD6E6), 4);
                Disc(c, w / 2, 70, 44, C(0xCFD6E6));
                // Six spots in two rows of three: the remainder gives the column and whole-number
                // division the row. Spot 4 lands in column 1, row 1, at (w / 2, 84). As a row
                // holds an odd number, the colours alternate between rows too.
                for (var i = 0; i < 6; i++) Disc(c, w / 2 - 30 + i % 3 * 30, 56 + i / 3 * 28, 9, i % 2 == 0 ? C(0xE86A92) : C(0x3FA9F5));
                break;
            case "sofa":
                Block(c, 0, 20, w, h - 10, C(0xD23CF4), 26);
                Block(c, 20, 60, w - 20, h - 20, C(0xEC9AFF), 18);
                Round(c, 20, h - 12, 40, h, 4, darkWood); Round(c, w - 40, h - 12, w - 20, h, 4, darkWood);
                break;
            case "stage":
                Block(c, 0, 0, w, h, C(0x8A3A10), 8);
                for (var x = 20f; x < w; x += 40) Disc(c, x, h / 2, 5, C(0xFFC928));
                break;
            case "desk":
            case "dualscreen":
                Table(c, w, h, C(0xE2BC82), C(0x7A8A99));
                // The screen stands above the table at negative y, and the paper on the right
                // stretches with the table's width.
                if (kind == "desk") { Block(c, 30, -50, 110, 0, C(0x33363F), 6); Round(c, 36, -44, 104, -10, 4, C(0x3FA9F5)); Round(c, 130, -14, w - 20, -2, 3, C(0xFFFFFF)); }
                else
                {
                    // The two screens have fixed places, from x 14 to 96 and from 104 to 186, so
                    // this desk needs a width of more than 186.
                    Block(c, 14, -70, 96, -6, C(0x33363F), 6); Round(c, 20, -64, 90, -16, 4, C(0x5CC44E));
                    Block(c, 104, -70, 186, -6, C(0x33363F), 6); Round(c, 110, -64, 180, -16, 4, C(0x3FA9F5));
                }
                break;
            case "ergochair":
                Block(c, 20, 0, w - 20, h - 60, C(0x33363F), 20);
                Round(c, 24, 10, w - 24, h - 72, 14, C(0x5A5F6E));
                Block(c, 6, h - 70, w - 6, h - 40, C(0x33363F), 10);
                Round(c, w / 2 - 5, h - 40, w / 2 + 5, h - 10, 2, C(0x7A8A99));
                Round(c, 16, h - 12, w - 16, h, 5, C(0x7A8A99));
                break;
            case "plantwall":
                Block(c, 0, 0, w, h, C(0x7A4A22), 8);
                // Leaves are scattered by remainders, with centres kept between 20 and w - 10
                // across and 20 and h - 20 down. A radius of 22 lets them spill over the edges.
                // Every third one is dark, five of the fourteen.
                for (var i = 0; i < 14; i++) Disc(c, 20 + i * 37 % (w - 30), 20 + i * 53 % (h - 40), 22, i % 3 == 0 ? C(0x2F8F3A) : C(0x5CC44E));
                break;
            case "honorwall":
                for (var i = 0; i < 3; i++)
                {
                    var x = 6 + i * (w - 12) / 3;
                    // The middle frame hangs 14 lower than its neighbours: it spans 24 to h - 10,
                    // the others 10 to h - 24, so all three are h - 34 high. The inner panel
                    // repeats the same shift and must follow any change.
                    Block(c, x, 10 + i % 2 * 14, x + (w - 12) / 3 - 8, h - 10 - (1 - i % 2) * 14, C(0xFFC928), 6);
                    Round(c, x + 8, 22 + i % 2 * 14, x + (w - 12) / 3 - 16, h - 24 - (1 - i % 2) * 14, 4, C(0xFFF5DF));
                    // Half a frame's step less 4 is the middle of the frame, because each frame is
                    // 8 narrower than its step.
                    RoomPaint.Star(c, x + (w - 12) / 6 - 4, h / 2, 12, C(0xF25E4A));
                }
                break;
            case "grill":
                Line(c, 30, 60, 16, h, C(0x33363F), 6); Line(c, w - 30, 60, w - 16, h, C(0x33363F), 6);
                // The fire bowl covers the upper ends of the legs, and the skewers drawn later
                // stand above its rim at y 40.
                Block(c, 0, 40, w, 80, C(0x33363F), 12);
                Line(c, 10, 40, w - 10, 40, C(0x7A8A99), 5);
                for (var i = 0; i < 4; i++) Line(c, 30 + i * 30, 4, 40 + i * 30, 36, C(0xB8763E), 5);
                for (var i = 0; i < 4; i++) Disc(c, 34 + i * 30, 18, 7, C(0xE5483F));
                Oval(c, w / 2, -10, 30, 10, C(0xFFFFFF).WithAlpha(120));
                break;
            case "beercrates":
                Block(c, 0, h / 2, w, h, C(0xFFC928), 6);
                Block(c, 10, 0, w - 10, h / 2, C(0xE0940F), 6);
                // The bottles reach 6 down into the upper crate's area and are drawn after it, so
                // they appear in front of its edge.
                for (var i = 0; i < 4; i++) Round(c, 18 + i * (w - 36) / 4, -24, 34 + i * (w - 36) / 4, 6, 4, C(0x37A35A));
                break;
            case "skewers":
                Table(c, w, h, wood, darkWood);
                for (var i = 0; i < 5; i++)
                {
                    Line(c, 20 + i * 28, -30, 36 + i * 28, 6, C(0xE2BC82), 4);
                    Disc(c, 24 + i * 28, -22, 6, C(0xE5483F)); Disc(c, 28 + i * 28, -10, 6, C(0x5CC44E));
                }
                break;
            case "campinglamp":
                Line(c, w / 2, 50, w / 2, h - 8, C(0x33363F), 6);
                Poly(c, C(0x33363F), (w / 2 - 30, h), (w / 2, h - 20), (w / 2 + 30, h));
                // The lamp's body hides the top of the pole, which starts at y 50, and the cap
                // then covers the body's upper edge.
                Round(c, w / 2 - 26, 10, w / 2 + 26, 64, 12, C(0xFFE46A));
                Round(c, w / 2 - 30, 0, w / 2 + 30, 12, 5, C(0x33363F));
                break;
            case "beanbags":
                // Centre and half-height add up to the full height for both bags, 0.62 + 0.38 and
                // 0.6 + 0.4, so they rest on the floor at any size. The lighter ovals are the
                // dents on top.
                Oval(c, w * 0.3f, h * 0.62f, w * 0.28f, h * 0.38f, C(0xFF8A3D));
                Oval(c, w * 0.72f, h * 0.6f, w * 0.26f, h * 0.4f, C(0x3FA9F5));
                Oval(c, w * 0.3f, h * 0.5f, w * 0.18f, h * 0.16f, Light(C(0xFF8A3D)));
                Oval(c, w * 0.72f, h * 0.48f, w * 0.16f, h * 0.16f, Light(C(0x3FA9F5)));
                break;
            case "snackshelf":
                Block(c, 0, 0, w, h, C(0xFFFFFF), 8);
                for (var i = 0; i < 3; i++)
                {
                    var y = 14 + i * (h - 20) / 3;
                    Round(c, 6, y + 50, w - 6, y + 56, 3, C(0xCFD6E6));
                    // The goods differ in height but end together at y + 50, where the shelf board
                    // begins.
                    Round(c, 14, y + 14, 44, y + 50, 5, C(0xF25E4A)); Round(c, 50, y + 20, 80, y + 50, 5, C(0xFFC928)); Round(c, 86, y + 10, w - 14, y + 50, 5, C(0x5CC44E));
                }
                break;
            case "gossipboard":
                Block(c, 0, 0, w, h - 40, C(0xC4905A), 8);
                Round(c, 20, 20, 80, 70, 3, C(0xFFF1C2)); Round(c, 90, 30, 150, 80, 3, C(0xFFB8C8)); Round(c, 40, 80, 110, 120, 3, C(0xBFE6FF));
                // The pins go on after the notes, each near the upper edge of its own note, so
                // move them together.
                Disc(c, 50, 24, 5, C(0xF25E4A)); Disc(c, 120, 34, 5, C(0x3FA9F5)); Disc(c, 76, 84, 5, C(0x5CC44E));
                Line(c, 30, h - 40, 20, h, darkWood, 6); Line(c, w - 30, h - 40, w - 20, h, darkWood, 6);
                break;
            case "coffeetable":
                Table(c, w, h, C(0xFFFFFF), darkWood, 16);
                Cup(c, 40, -16, C(0xF25E4A)); Cup(c, 100, -16, C(0x3FA9F5));
                break;
            case "hammock":
                Line(c, 10, 0, 10, h, darkWood, 8); Line(c, w - 10, 0, w - 10, h, darkWood, 8);
                // The cloth is a filled slice of an oval from 20 to 160 degrees, its lower side,
                // so it sags between the posts. The pale line follows a slightly smaller oval and
                // is only stroked.
                using (var p = Fill(C(0xF25E4A))) c.DrawArc(new SKRect(10, -20, w - 10, h - 30), 20, 140, true, p);
                using (var p = Stroke(C(0xFFF1C2), 4)) c.DrawArc(new SKRect(20, -10, w - 20, h - 40), 30, 120, false, p);
                break;
            default:
                // An unknown kind still shows as a plain wooden block of the part's full size,
                // instead of leaving a gap in the room.
                Block(c, 0, 0, w, h, wood, 8);
                break;
        }
    }
}
