/*
 * Draws a flat picture for a ceil item and keeps the finished sprite by item id. Get answers from
 * the cache or wraps Draw in a new sprite; Draw lays down the rarity disc and then hands the
 * canvas to the painter picked by id. The painters use fixed coordinates around the centre (128,
 * 128) and paint from back to front, so the order of their statements decides what covers what.
 * Fill and Stroke make a new paint per call, which the caller disposes.
 */
using System.Numerics;
using SkiaSharp;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Staff;

namespace Tarnwick.Game.Staff.Screens;

/// <summary>
/// The pictures of the ceil items for cards and lists, drawn flat with a shade and a highlight on a
/// disc of the item's rarity, one per item of the table; an item the set does not know gets a gift box.
/// </summary>
public static class CeilIcons
{
    /// <summary>
    /// Gives the sprite its size and nothing more: the painters' coordinates are literals for a 256
    /// square, so changing this alone does not scale the drawings.
    /// </summary>
    public const float Size = 256f;
    /// <summary>
    /// Keyed by id alone, so the rarity seen on the first request fixes the disc colour for that
    /// id. Entries are not removed.
    /// </summary>
    static readonly Dictionary<string, Sprite> cache = new();

    public static Sprite Get(CeilConfig ceil)
    {
        if (!cache.TryGetValue(ceil.ceilID, out var sprite))
        {
            // Copied out so that the drawing callback captures these two values and not the config
            // object.
            var id = ceil.ceilID;
            var rarity = ceil.rarity;
            sprite = Sprite.FromDrawing(new Vector2(Size, Size), c => Draw(c, id, rarity), $"ceil {id}");
            cache[id] = sprite;
        }
        return sprite;
    }

    /// <summary>
    /// The colour is given as 24-bit RGB and made opaque by setting the top byte: 0x2F8F3A becomes
    /// 0xFF2F8F3A. The paint wraps a native object, hence the using at the call sites.
    /// </summary>
    static SKPaint Fill(uint rgb) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = new SKColor(0xFF000000 | rgb) };

    /// <summary>
    /// The line is centred on its path and the round caps lengthen it by half the width, so a width
    /// of 8 adds 4 at both ends.
    /// </summary>
    static SKPaint Stroke(uint rgb, float width) => new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, Color = new SKColor(0xFF000000 | rgb) };

    static void Disc(SKCanvas c, Rarity rarity)
    {
        // Any rarity other than these two falls to the blue pair.
        var (back, light) = rarity switch
        {
            Rarity.Purple => (0xC9B2FFu, 0xDCCBFFu),
            Rarity.Orange => (0xFFCF8Au, 0xFFE0B0u),
            _ => (0xB8DCFFu, 0xD2E9FFu),
        };
        // Radius 124 around 128 leaves a margin of 4 to the edge of the square.
        using (var p = Fill(back)) c.DrawCircle(128, 128, 124, p);
        using (var p = Fill(light)) c.DrawCircle(110, 100, 80, p);
        // The colour is replaced to get an alpha of 40 out of 255, about 16 percent, for a soft
        // ground shadow between y 198 and 230.
        using (var p = Fill(0x000000)) { p.Color = new SKColor(0, 0, 0, 40); c.DrawOval(128, 214, 78, 16, p); }
    }

    /// <summary>Draws into a <see cref="Size"/> square, y down.</summary>
    public static void Draw(SKCanvas c, string id, Rarity rarity)
    {
        // Has to come first, since the disc would cover whatever was painted before it.
        Disc(c, rarity);
        // Ids match exactly, including case. A new item needs a case here and a painter of its
        // own, or it shows the gift box.
        switch (id)
        {
            case "Lvluo": Plant(c); break;
            case "Xiaofengshan": Fan(c); break;
            case "Zhaocaimao": LuckyCat(c); break;
            case "Kuoyinlaba": Megaphone(c, 0xF25E4A); break;
            case "Shoukuanma": PayCode(c); break;
            case "Xingshi": Lion(c); break;
            case "Jinchan": Toad(c); break;
            case "Leida": Radar(c); break;
            case "Suxiu": Embroidery(c); break;
            case "Jubaopen": TreasureBowl(c); break;
            case "Jinlichi": KoiPond(c); break;
            case "Xiongmao": Panda(c); break;
            default: Gift(c); break;
        }
    }

    /// <summary>
    /// The body goes down first and the lighter rim over its top: the rim spans x 70 to 186 against
    /// 78 to 178, so it juts out by 8 on both sides.
    /// </summary>
    static void Pot(SKCanvas c, uint face, uint shade)
    {
        using (var p = Fill(shade)) c.DrawRoundRect(new SKRect(78, 150, 178, 214), 14, 14, p);
        using (var p = Fill(face)) c.DrawRoundRect(new SKRect(70, 140, 186, 166), 10, 10, p);
    }

    static void Plant(SKCanvas c)
    {
        using (var p = Fill(0x2F8F3A))
        {
            c.DrawOval(96, 110, 34, 18, p); c.DrawOval(160, 104, 34, 18, p); c.DrawOval(128, 76, 20, 36, p);
        }
        using (var p = Fill(0x5CC44E)) { c.DrawOval(100, 104, 26, 12, p); c.DrawOval(156, 98, 26, 12, p); c.DrawOval(124, 72, 12, 26, p); }
        using (var p = Stroke(0x2F8F3A, 8)) { c.DrawLine(128, 140, 128, 96, p); c.DrawLine(128, 132, 104, 112, p); c.DrawLine(128, 128, 156, 106, p); }
        // Painted last so that the rim, which starts at y 140, hides the foot of the stem.
        Pot(c, 0xE0803A, 0xC0622A);
    }

    static void Fan(SKCanvas c)
    {
        using (var p = Fill(0x7A8A99)) { c.DrawRect(new SKRect(122, 128, 134, 196), p); c.DrawRoundRect(new SKRect(84, 190, 172, 208), 8, 8, p); }
        using (var p = Stroke(0xCFD6E6, 6)) c.DrawCircle(128, 100, 62, p);
        using (var p = Fill(0x3FA9F5))
            for (var i = 0; i < 3; i++)
            {
                // Turns the canvas about the hub at (128, 100) by 20, 140 and 260 degrees, so one
                // upright oval gives three blades. Save and Restore keep the turns from adding up.
                c.Save(); c.RotateDegrees(i * 120 + 20, 128, 100); c.DrawOval(128, 72, 18, 30, p); c.Restore();
            }
        // The blades reach down to y 102, just past the hub, and this disc hides where they meet.
        using (var p = Fill(0xFFFFFF)) c.DrawCircle(128, 100, 12, p);
    }

    static void LuckyCat(SKCanvas c)
    {
        using (var p = Fill(0xE8E2D8)) c.DrawRoundRect(new SKRect(80, 118, 176, 208), 40, 40, p);
        // Sits 6 inside the grey shape on the left and right, which leaves that shape showing as a
        // shaded edge.
        using (var p = Fill(0xFFFFFF)) { c.DrawCircle(128, 96, 48, p); c.DrawRoundRect(new SKRect(86, 124, 170, 204), 36, 36, p); }
        using (var p = Fill(0xFFFFFF))
        using (var b = new SKPathBuilder())
        {
            // Two closed triangles in one path, mirrored about x 128, make the ears with a single
            // draw call.
            b.MoveTo(88, 80); b.LineTo(96, 40); b.LineTo(120, 62); b.Close();
            b.MoveTo(168, 80); b.LineTo(160, 40); b.LineTo(136, 62); b.Close();
            using var path = b.Detach();
            c.DrawPath(path, p);
        }
        using (var p = Fill(0xFFFFFF)) c.DrawRoundRect(new SKRect(156, 56, 188, 120), 16, 16, p); // the raised paw
        using (var p = Fill(0x33363F)) { c.DrawOval(110, 96, 5, 7, p); c.DrawOval(146, 96, 5, 7, p); }
        using (var p = Fill(0xE5483F)) c.DrawRoundRect(new SKRect(96, 132, 160, 142), 5, 5, p);
        using (var p = Fill(0xFFC928)) { c.DrawCircle(128, 150, 12, p); c.DrawRoundRect(new SKRect(104, 166, 152, 196), 8, 8, p); }
        using (var p = Fill(0xE0940F)) c.DrawRect(new SKRect(112, 176, 144, 180), p);
    }

    static void Megaphone(SKCanvas c, uint tone)
    {
        using (var p = Fill(tone))
        using (var b = new SKPathBuilder())
        {
            // The horn widens from 34 high at the left to 112 at the right, y 64 to 176; the oval
            // painted next has exactly that height and closes the mouth.
            b.MoveTo(76, 110); b.LineTo(176, 64); b.LineTo(176, 176); b.LineTo(76, 142); b.Close();
            using var path = b.Detach();
            c.DrawPath(path, p);
        }
        using (var p = Fill(0xFFF1C2)) c.DrawOval(176, 120, 16, 56, p);
        using (var p = Fill(0x5A3A22)) { c.DrawRoundRect(new SKRect(62, 104, 84, 150), 6, 6, p); c.DrawRoundRect(new SKRect(96, 140, 114, 196), 6, 6, p); }
        // Angles start at the right and run clockwise, so -50 with a sweep of 100 bulges to the
        // right, away from the horn.
        using (var p = Stroke(0xFFFFFF, 6)) { c.DrawArc(new SKRect(190, 90, 230, 150), -50, 100, false, p); }
    }

    static void PayCode(SKCanvas c)
    {
        using (var p = Fill(0x37A35A)) c.DrawRoundRect(new SKRect(70, 52, 186, 208), 16, 16, p);
        using (var p = Fill(0xFFFFFF)) c.DrawRoundRect(new SKRect(84, 80, 172, 168), 8, 8, p);
        using (var p = Fill(0x33363F))
        {
            // Squares of 26 in three corners, with the lower right one left free for the small
            // blocks.
            foreach (var (x, y) in new[] { (90, 86), (140, 86), (90, 136) }) { c.DrawRect(new SKRect(x, y, x + 26, y + 26), p); }
            // The column cycles through 0, 14 and 28 while the row drops by 8: block 4 has 4 % 3 =
            // 1 and lands at x 138, y 154.
            for (var i = 0; i < 5; i++) c.DrawRect(new SKRect(124 + i % 3 * 14, 122 + i * 8, 132 + i % 3 * 14, 128 + i * 8), p);
        }
        using (var p = Fill(0xFFFFFF)) c.DrawRoundRect(new SKRect(104, 180, 152, 194), 7, 7, p);
    }

    static void Lion(SKCanvas c)
    {
        using (var p = Fill(0xD0502A)) c.DrawCircle(128, 116, 72, p);
        // Radius 56 over 72 leaves a ring of 16 as the mane.
        using (var p = Fill(0xFFC928)) c.DrawCircle(128, 116, 56, p);
        using (var p = Fill(0xE5483F)) c.DrawRoundRect(new SKRect(92, 64, 164, 88), 12, 12, p);
        using (var p = Fill(0xFFFFFF)) { c.DrawCircle(106, 108, 14, p); c.DrawCircle(150, 108, 14, p); }
        // The pupils sit 2 nearer the middle than the whites of the eyes.
        using (var p = Fill(0x33363F)) { c.DrawCircle(108, 110, 7, p); c.DrawCircle(148, 110, 7, p); }
        using (var p = Fill(0xE5483F)) c.DrawOval(128, 146, 26, 14, p);
        using (var p = Fill(0xFFFFFF)) c.DrawRect(new SKRect(108, 136, 148, 142), p);
        using (var p = Fill(0x5CC44E)) c.DrawCircle(128, 182, 14, p);
    }

    static void Toad(SKCanvas c)
    {
        using (var p = Fill(0xE0940F)) c.DrawOval(128, 150, 72, 52, p);
        // The lighter body is smaller and 6 higher, so the dark one shows 14 at the bottom but 2
        // at the top, which reads as shade.
        using (var p = Fill(0xFFC928)) { c.DrawOval(128, 144, 64, 44, p); c.DrawCircle(96, 98, 22, p); c.DrawCircle(160, 98, 22, p); }
        using (var p = Fill(0x33363F)) { c.DrawCircle(96, 98, 9, p); c.DrawCircle(160, 98, 9, p); }
        // With y pointing down, 20 to 160 degrees is the lower part of the oval, so the mouth
        // curves as a smile.
        using (var p = Stroke(0xB8740A, 6)) c.DrawArc(new SKRect(98, 130, 158, 160), 20, 140, false, p);
        using (var p = Fill(0xFFF1C2)) { c.DrawCircle(128, 174, 16, p); }
        using (var p = Fill(0xE0940F)) c.DrawRect(new SKRect(122, 168, 134, 180), p);
    }

    static void Radar(SKCanvas c)
    {
        using (var p = Fill(0x3D5A80)) c.DrawCircle(128, 118, 74, p);
        using (var p = Stroke(0x8AD2FF, 4)) { c.DrawCircle(128, 118, 50, p); c.DrawCircle(128, 118, 26, p); c.DrawLine(54, 118, 202, 118, p); c.DrawLine(128, 44, 128, 192, p); }
        using (var p = Fill(0x5CC44E))
        using (var b = new SKPathBuilder())
        {
            // Goes from the centre to the top of the dial, then along its radius of 74 for 50
            // degrees clockwise. The false keeps the arc in the same contour, so that Close gives
            // a wedge.
            b.MoveTo(128, 118); b.LineTo(128, 44); b.ArcTo(new SKRect(54, 44, 202, 192), -90, 50, false); b.Close();
            using var path = b.Detach();
            // Has to be set before the path is drawn; an alpha of 180 lets the rings and cross
            // lines show through.
            p.Color = p.Color.WithAlpha(180);
            c.DrawPath(path, p);
        }
        using (var p = Fill(0xFF3B30)) { c.DrawCircle(160, 84, 8, p); c.DrawCircle(96, 150, 6, p); }
        using (var p = Fill(0x7A8A99)) c.DrawRoundRect(new SKRect(96, 192, 160, 212), 8, 8, p);
    }

    static void Embroidery(SKCanvas c)
    {
        using (var p = Fill(0xA0683A)) c.DrawCircle(128, 120, 78, p);
        using (var p = Fill(0xFFF5DF)) c.DrawCircle(128, 120, 66, p);
        // Five petals 72 degrees apart, by the same turn of the canvas as the fan blades. They end
        // 2 short of the centre, where the yellow disc covers the gap.
        using (var p = Fill(0xF25E4A)) for (var i = 0; i < 5; i++) { c.Save(); c.RotateDegrees(i * 72, 128, 120); c.DrawOval(128, 96, 14, 22, p); c.Restore(); }
        using (var p = Fill(0xFFC928)) c.DrawCircle(128, 120, 12, p);
        using (var p = Stroke(0x37A35A, 5)) c.DrawLine(128, 144, 128, 178, p);
        using (var p = Fill(0x5CC44E)) c.DrawOval(142, 164, 14, 7, p);
    }

    static void TreasureBowl(SKCanvas c)
    {
        // The coins come before the bowl, so that its body and rim hide their lower parts.
        using (var p = Fill(0xFFC928)) { c.DrawCircle(100, 104, 24, p); c.DrawCircle(150, 96, 28, p); c.DrawCircle(126, 84, 22, p); }
        using (var p = Fill(0xE0940F)) { c.DrawCircle(100, 104, 12, p); c.DrawCircle(150, 96, 14, p); }
        using (var p = Fill(0x8A3A10))
        using (var b = new SKPathBuilder())
        {
            // The curve does not reach its control points at y 190: its lowest point is (120 + 3 *
            // 190 + 3 * 190 + 120) / 8 = 172.5.
            b.MoveTo(58, 120); b.LineTo(198, 120); b.CubicTo(198, 190, 58, 190, 58, 120); b.Close();
            using var path = b.Detach();
            c.DrawPath(path, p);
        }
        using (var p = Fill(0xD0502A)) c.DrawRoundRect(new SKRect(52, 112, 204, 130), 9, 9, p);
        using (var p = Fill(0xFFC928)) c.DrawRoundRect(new SKRect(100, 184, 156, 204), 6, 6, p);
    }

    static void KoiPond(SKCanvas c)
    {
        using (var p = Fill(0x7A8A99)) c.DrawOval(128, 140, 92, 60, p);
        // Smaller by 12 both ways and 4 higher than the stone, so the rim is 8 thick at the back
        // and 16 at the front.
        using (var p = Fill(0x3FA9F5)) c.DrawOval(128, 136, 80, 48, p);
        using (var p = Fill(0xFF8A3D)) { c.DrawOval(104, 128, 26, 12, p); c.DrawOval(160, 148, 22, 10, p); }
        using (var p = Fill(0xFFFFFF)) { c.DrawOval(96, 126, 8, 6, p); c.DrawOval(156, 146, 7, 5, p); }
        using (var p = Fill(0xFFC928)) { c.DrawCircle(138, 92, 6, p); c.DrawCircle(118, 86, 5, p); }
        using (var p = Fill(0x5CC44E)) c.DrawOval(176, 118, 16, 8, p);
    }

    static void Panda(SKCanvas c)
    {
        // Ears and body go under the face, which covers their inner edges.
        using (var p = Fill(0x33363F)) { c.DrawCircle(86, 70, 22, p); c.DrawCircle(170, 70, 22, p); c.DrawOval(128, 180, 56, 30, p); }
        using (var p = Fill(0xFFFFFF)) c.DrawCircle(128, 116, 62, p);
        using (var p = Fill(0x33363F)) { c.DrawOval(104, 110, 16, 20, p); c.DrawOval(152, 110, 16, 20, p); c.DrawOval(128, 140, 10, 7, p); }
        using (var p = Fill(0xFFFFFF)) { c.DrawCircle(106, 106, 5, p); c.DrawCircle(150, 106, 5, p); }
        using (var p = Fill(0x5CC44E)) c.DrawRoundRect(new SKRect(178, 120, 192, 210), 6, 6, p);
    }

    static void Gift(SKCanvas c)
    {
        using (var p = Fill(0xF25E4A)) c.DrawRoundRect(new SKRect(72, 100, 184, 200), 10, 10, p);
        // The lid is 8 wider than the box on both sides and hides the box's top edge.
        using (var p = Fill(0xFFC928)) { c.DrawRect(new SKRect(120, 88, 136, 200), p); c.DrawRoundRect(new SKRect(64, 88, 192, 112), 8, 8, p); }
    }
}
