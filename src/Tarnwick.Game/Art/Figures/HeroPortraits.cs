/*
 * Paints hero portraits with Skia and keeps one sprite per hero id. Get derives a HeroLook,
 * returns the cached sprite if there is one, and otherwise passes Draw to Sprite.FromDrawing and
 * stores the result. Draw works from back to front, so the order of its steps decides what covers
 * what; it calls Hair between the head and the face, and Accessory after the face. The cache is a
 * plain static dictionary, so calls to Get must not overlap on different threads.
 */
using System.Numerics;
using SkiaSharp;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Staff;
using static Tarnwick.Game.Art.Kit.ArtPaint;

namespace Tarnwick.Game.Art.Figures;

/// <summary>
/// A hero's portrait for cards and lists, drawn flat with a shade and a highlight from the same
/// <see cref="HeroLook"/> as their figure: head and shoulders on a disc of the rarity's colour.
/// </summary>
public static class HeroPortraits
{
    /// <summary>
    /// Draw uses literal coordinates for a 256 square, centred on 128, so changing this alone does
    /// not rescale the picture.
    /// </summary>
    public const float Size = 256f;
    static readonly Dictionary<string, Sprite> cache = new();

    public static Sprite Get(HeroConfig hero) => Get(HeroLook.From(hero));

    public static Sprite Get(HeroLook look)
    {
        // Only the id is the key: once a portrait is stored, a look with the same id but other
        // values gets the stored sprite.
        if (!cache.TryGetValue(look.Id, out var sprite))
        {
            sprite = Sprite.FromDrawing(new Vector2(Size, Size), c => Draw(c, look), $"portrait {look.Id}");
            cache[look.Id] = sprite;
        }
        return sprite;
    }

    /// <summary>
    /// A factor below 1 gives the shade tone. The result is clamped, then truncated: a channel of
    /// 1.0 at 0.86 is 219.3 and becomes 219. W is ignored, so the colour is opaque.
    /// </summary>
    static SKColor Colour(Vector4 v, float factor = 1f) => new(
        (byte)Math.Clamp(v.X * factor * 255f, 0, 255), (byte)Math.Clamp(v.Y * factor * 255f, 0, 255), (byte)Math.Clamp(v.Z * factor * 255f, 0, 255));

    /// <summary>Draws into a <see cref="Size"/> square, y down.</summary>
    public static void Draw(SKCanvas c, HeroLook look)
    {
        var back = look.Rarity switch
        {
            Rarity.Purple => new SKColor(0xC9, 0xB2, 0xFF),
            Rarity.Orange => new SKColor(0xFF, 0xCF, 0x8A),
            _ => new SKColor(0xB8, 0xDC, 0xFF),
        };
        using (var p = Fill(back)) c.DrawCircle(128, 128, 124, p);
        // The sum is capped as an int before the cast to byte. Purple's blue channel gives 255 +
        // 25 = 280, which would wrap to 24 without the cap.
        using (var p = Fill(back.WithAlpha(255).WithRed((byte)Math.Min(255, back.Red + 25)).WithGreen((byte)Math.Min(255, back.Green + 25)).WithBlue((byte)Math.Min(255, back.Blue + 25))))
            c.DrawCircle(110, 100, 80, p);
        c.Save();
        // A 248-wide square with corner radius 124 is a circle matching the disc. It trims shapes
        // that run past the edge, such as the shoulders, which reach y = 300.
        c.ClipRoundRect(new SKRoundRect(new SKRect(4, 4, 252, 252), 124), antialias: true);

        var skin = Colour(look.Skin);
        var skinShade = Colour(look.Skin, 0.86f);
        var hair = Colour(look.HairColour);
        var hairShade = Colour(look.HairColour, 0.78f);
        var uniform = Colour(look.Uniform);
        var uniformShade = Colour(look.Uniform, 0.8f);
        var trim = Colour(look.UniformTrim);

        // Shoulders in the uniform, collar and tie.
        using (var p = Fill(uniformShade)) c.DrawRoundRect(new SKRect(36, 196, 220, 300), 60, 60, p);
        // Inset by 4 from the shaded shape beneath, which stays visible as a rim along the top and
        // sides.
        using (var p = Fill(uniform)) c.DrawRoundRect(new SKRect(40, 200, 216, 300), 56, 56, p);
        using (var p = Fill(trim))
        using (var builder = new SKPathBuilder())
        {
            builder.MoveTo(100, 200); builder.LineTo(128, 232); builder.LineTo(156, 200); builder.Close();
            using var path = builder.Detach();
            c.DrawPath(path, p);
        }
        // The trim for Blue is white, the same as the collar, so the tie gets its own red there.
        using (var p = Fill(look.Rarity == Rarity.Blue ? new SKColor(0xE5, 0x48, 0x3F) : trim)) c.DrawRect(new SKRect(122, 214, 134, 256), p);
        using (var p = Fill(new SKColor(0xF5, 0xC5, 0x42))) c.DrawRoundRect(new SKRect(160, 222, 176, 238), 4, 4, p);

        // Long hair falls behind the head.
        if (look.Hair == HairStyle.Long) using (var p = Fill(hairShade)) c.DrawRoundRect(new SKRect(70, 90, 186, 220), 40, 40, p);
        // Drawn before the head, which reaches x = 188 and so hides the inner part of this oval,
        // spanning 172 to 208.
        if (look.Hair == HairStyle.Ponytail) using (var p = Fill(hairShade)) c.DrawOval(190, 120, 18, 40, p);
        // Spans y 18 to 70; the hair cap drawn later starts at y = 52, leaving the upper part
        // showing as the bun.
        if (look.Hair == HairStyle.Bun) using (var p = Fill(hair)) c.DrawCircle(128, 44, 26, p);

        // Neck, ears, head with a shaded side.
        using (var p = Fill(skinShade)) c.DrawRect(new SKRect(112, 170, 144, 204), p);
        using (var p = Fill(skinShade)) { c.DrawCircle(70, 128, 14, p); c.DrawCircle(186, 128, 14, p); }
        using (var p = Fill(skinShade)) c.DrawCircle(128, 120, 60, p);
        // Smaller than the shaded circle and shifted 4 up and left, which leaves a dark crescent
        // at the lower right, in keeping with the highlight at the disc's upper left.
        using (var p = Fill(skin)) c.DrawCircle(124, 116, 56, p);

        // Must follow the head, so the fringe lies on the forehead, and precede the brows, which
        // start right at the fringe's lower edge.
        Hair(c, look.Hair, hair, hairShade);

        // Eyes with glints, brows, cheeks and a smile.
        using (var p = Fill(new SKColor(0x33, 0x36, 0x3F)))
        {
            c.DrawOval(104, 124, 7, 9, p);
            c.DrawOval(152, 124, 7, 9, p);
        }
        // Both glints shift the same way, 2 right and 3 up from the eye centres, instead of
        // mirroring each other.
        using (var p = Fill(SKColors.White)) { c.DrawCircle(106, 121, 2.5f, p); c.DrawCircle(154, 121, 2.5f, p); }
        using (var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, StrokeCap = SKStrokeCap.Round, Color = hairShade })
        {
            c.DrawLine(94, 106, 114, 104, p);
            c.DrawLine(142, 104, 162, 106, p);
        }
        using (var p = Fill(new SKColor(0xF5, 0x9A, 0x9A, 170))) { c.DrawOval(90, 144, 11, 7, p); c.DrawOval(166, 144, 11, 7, p); }
        // Skia measures angles clockwise from the right with y down, so 20 to 160 degrees passes
        // through the bottom and curves as a smile.
        using (var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, StrokeCap = SKStrokeCap.Round, Color = new SKColor(0xB5, 0x46, 0x3F) })
            c.DrawArc(new SKRect(112, 134, 144, 158), 20, 140, false, p);
        if (look.Glasses)
            using (var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = new SKColor(0x33, 0x36, 0x3F) })
            {
                // The lenses are centred on the eyes at (104, 124) and (152, 124), so move them
                // together.
                c.DrawRoundRect(new SKRect(88, 112, 120, 136), 8, 8, p);
                c.DrawRoundRect(new SKRect(136, 112, 168, 136), 8, 8, p);
                c.DrawLine(120, 122, 136, 122, p);
            }

        // Still inside the clip, and late enough for the hard hat to cover the hair.
        Accessory(c, look.Accessory);
        // Balances the Save above, so the clip does not stay on the caller's canvas.
        c.Restore();
        // Rim highlight along the top-left of the disc.
        using (var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, Color = SKColors.White.WithAlpha(150) })
            c.DrawArc(new SKRect(12, 12, 244, 244), 190, 70, false, p);
    }

    static void Hair(SKCanvas c, HairStyle style, SKColor hair, SKColor shade)
    {
        using var p = Fill(hair);
        using var s = Fill(shade);
        switch (style)
        {
            case HairStyle.Bald:
                c.DrawOval(74, 112, 10, 20, p);
                c.DrawOval(176, 112, 10, 20, p);
                break;
            case HairStyle.Spiky:
                using (var builder = new SKPathBuilder())
                {
                    builder.MoveTo(64, 112);
                    // Even steps are tips at y = 44 and odd ones valleys at y = 62: four tips at x
                    // = 70, 110, 150 and 190.
                    for (var i = 0; i <= 6; i++) builder.LineTo(70 + i * 20, i % 2 == 0 ? 44 : 62);
                    builder.LineTo(190, 112); builder.LineTo(180, 92); builder.LineTo(76, 92); builder.Close();
                    using var path = builder.Detach();
                    c.DrawPath(path, p);
                }
                break;
            case HairStyle.Short:
                // Sweeping 180 degrees from the left goes over the top, giving a half ellipse
                // whose flat edge is at the rectangle's middle, y = 102.
                c.DrawArc(new SKRect(64, 54, 188, 150), 180, 180, true, p);
                c.DrawRoundRect(new SKRect(100, 62, 176, 98), 16, 16, s);
                c.DrawRoundRect(new SKRect(96, 58, 172, 92), 16, 16, p);
                break;
            // Ponytail, Bun and Long share this cap and fringe; what sets them apart at the back
            // was drawn by Draw before the head.
            default:
                c.DrawArc(new SKRect(62, 52, 190, 160), 180, 180, true, p);
                c.DrawRoundRect(new SKRect(70, 78, 186, 104), 12, 12, p);
                if (style == HairStyle.Bob)
                {
                    c.DrawRoundRect(new SKRect(60, 96, 82, 170), 10, 10, s);
                    c.DrawRoundRect(new SKRect(174, 96, 196, 170), 10, 10, s);
                }
                // The hair tie sits on the head's edge, so it is drawn here, after the head and
                // cap, and not with the tail.
                if (style == HairStyle.Ponytail) using (var r = Fill(new SKColor(0xE5, 0x48, 0x3F))) c.DrawCircle(184, 96, 8, r);
                break;
        }
    }

    static void Accessory(SKCanvas c, HeroAccessory accessory)
    {
        switch (accessory)
        {
            case HeroAccessory.HardHat:
                // The brim ends at y = 100, just clear of the brows.
                using (var p = Fill(new SKColor(0xFF, 0xD2, 0x5A))) { c.DrawArc(new SKRect(64, 44, 192, 140), 180, 180, true, p); c.DrawRoundRect(new SKRect(56, 88, 200, 100), 6, 6, p); }
                using (var p = Fill(new SKColor(0xE0, 0xB0, 0x3A))) c.DrawRect(new SKRect(122, 46, 134, 92), p);
                break;
            case HeroAccessory.Phone:
                using (var p = Fill(new SKColor(0x33, 0x36, 0x3F))) c.DrawRoundRect(new SKRect(186, 190, 216, 244), 6, 6, p);
                using (var p = Fill(new SKColor(0x7F, 0xC4, 0xE8))) c.DrawRoundRect(new SKRect(190, 196, 212, 236), 3, 3, p);
                break;
            case HeroAccessory.Microphone:
                // The disc ends near y = 228 at x = 201, so the clip cuts off the lower end of
                // this handle.
                using (var p = Fill(new SKColor(0x33, 0x36, 0x3F))) c.DrawRect(new SKRect(196, 200, 206, 250), p);
                using (var p = Fill(new SKColor(0xE3, 0xE7, 0xEE))) c.DrawCircle(201, 194, 14, p);
                break;
            case HeroAccessory.TeaCup:
                using (var p = Fill(SKColors.White)) c.DrawRoundRect(new SKRect(184, 200, 218, 240), 6, 6, p);
                using (var p = Fill(new SKColor(0x3D, 0xBB, 0x8E))) c.DrawRect(new SKRect(184, 198, 218, 206), p);
                break;
            case HeroAccessory.Paddle:
                using (var p = Fill(new SKColor(0xB7, 0x79, 0x4A))) c.DrawRect(new SKRect(196, 220, 206, 252), p);
                using (var p = Fill(new SKColor(0xE5, 0x48, 0x3F))) c.DrawCircle(201, 200, 22, p);
                break;
            case HeroAccessory.Towel:
                using (var p = Fill(new SKColor(0x58, 0xC7, 0xF3))) c.DrawRoundRect(new SKRect(48, 196, 96, 270), 10, 10, p);
                using (var p = Fill(SKColors.White)) c.DrawRect(new SKRect(48, 214, 96, 222), p);
                break;
            case HeroAccessory.Folder:
                using (var p = Fill(new SKColor(0x3D, 0x8B, 0xEB))) c.DrawRoundRect(new SKRect(180, 196, 222, 250), 4, 4, p);
                using (var p = Fill(new SKColor(0xE3, 0xE7, 0xEE))) c.DrawRect(new SKRect(194, 192, 208, 200), p);
                break;
            // Takes Skewer and any value without a case. The stick goes first, so the pieces cover
            // it except in the 2-unit gaps between them.
            default:
                using (var p = Fill(new SKColor(0xD9, 0xA0, 0x66))) c.DrawRect(new SKRect(199, 190, 203, 252), p);
                using (var p = Fill(new SKColor(0xB5, 0x46, 0x3F))) { c.DrawRoundRect(new SKRect(192, 196, 210, 210), 3, 3, p); c.DrawRoundRect(new SKRect(192, 228, 210, 242), 3, 3, p); }
                using (var p = Fill(new SKColor(0x7C, 0xC4, 0x61))) c.DrawRoundRect(new SKRect(192, 212, 210, 226), 3, 3, p);
                break;
        }
    }
}
