/*
 * Builds a hero's small company figure from code and keeps the sprite, so each pair of hero and
 * picture name is made once. On a cache miss, Get reads the pose from the name's ending, takes the
 * shirt from the hero's look or from OutfitColour, and hands Draw to Sprite.FromDrawing. Draw lays
 * flat shapes back to front at fixed coordinates, with Hair called between head and face. Nothing
 * here empties the static cache, so a hero changed later keeps the sprite already made.
 */
using System.Numerics;
using SkiaSharp;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Figures;
using Tarnwick.Game.Data.Config.Staff;
using static Tarnwick.Game.Art.Kit.ArtPaint;

namespace Tarnwick.Game.Art.Company;

/// <summary>
/// The heroes as the company draws them: small flat full-length figures from the same
/// <see cref="HeroLook"/> as their portrait and 3D figure, standing or cheering. A picture name ending
/// in ".happy" is the cheering one; an outfit other than the hero's own changes the shirt's colour.
/// </summary>
public static class CompanyFigureArt
{
    /// <summary>
    /// Draw and Hair use fixed numbers within 120 by 200, so a new size here moves none of their
    /// shapes.
    /// </summary>
    public static readonly Vector2 Size = new(120, 200);
    static readonly Dictionary<string, Sprite> cache = new();

    public static Sprite Get(HeroConfig hero, string pictureName)
    {
        // The hero belongs in the key because skin, hair and glasses differ even when two heroes
        // share a picture name.
        var key = hero.heroID + "|" + pictureName;
        if (!cache.TryGetValue(key, out var sprite))
        {
            var look = HeroLook.From(hero);
            var happy = pictureName.EndsWith(".happy", StringComparison.Ordinal);
            // This decides the shirt only; the pose rests on the ".happy" ending, even for the
            // hero's own cheering picture.
            var own = pictureName == hero.companyImg || pictureName == hero.companyHappyImg;
            var shirt = own ? Colour(look.Uniform) : OutfitColour(pictureName);
            sprite = Sprite.FromDrawing(Size, c => Draw(c, look, shirt, happy), "company " + key);
            cache[key] = sprite;
        }
        return sprite;
    }

    /// <summary>
    /// Channels run from 0 to 1; scaling comes before the clamp, so bright values stop at 255, and
    /// the cast drops fractions (0.5 gives 127). The fourth component is ignored and the result is
    /// opaque.
    /// </summary>
    static SKColor Colour(Vector4 v, float f = 1f) =>
        new((byte)Math.Clamp(v.X * f * 255, 0, 255), (byte)Math.Clamp(v.Y * f * 255, 0, 255), (byte)Math.Clamp(v.Z * f * 255, 0, 255));

    /// <summary>
    /// Nothing clamps here, so f must stay between 0 and 1; 250 at 0.8 gives 200. The result is
    /// opaque whatever the alpha of c.
    /// </summary>
    static SKColor Shade(SKColor c, float f) => new((byte)(c.Red * f), (byte)(c.Green * f), (byte)(c.Blue * f));

    /// <summary>
    /// An FNV-1a hash over the name's characters picks the shirt, because string.GetHashCode varies
    /// between runs and would change the colour. For "a" the hash is 0xE40C292C, which modulo 5 is
    /// 0, the first shirt. Adding or removing a shirt changes the modulus and so recolours many
    /// outfits.
    /// </summary>
    static SKColor OutfitColour(string name)
    {
        uint h = 2166136261;
        foreach (var ch in name) h = (h ^ ch) * 16777619;
        SKColor[] shirts = [new(0xF2, 0x5E, 0x4A), new(0x5C, 0xC4, 0x4E), new(0xFF, 0xC9, 0x28), new(0x3F, 0xA9, 0xF5), new(0xE8, 0x6A, 0x92)];
        return shirts[h % (uint)shirts.Length];
    }

    /// <summary>Draws a figure facing right into <see cref="Size"/>, y down, feet on the bottom edge.</summary>
    static void Draw(SKCanvas c, HeroLook look, SKColor shirt, bool happy)
    {
        var skin = Colour(look.Skin);
        var hair = Colour(look.HairColour);
        var trim = Colour(look.UniformTrim);
        // Painted first so that the shoes stand on it; its lower edge, 194 + 6, just reaches the
        // figure's height of 200.
        using (var p = Fill(new SKColor(0, 0, 0, 50))) c.DrawOval(60, 194, 34, 6, p);
        // Legs and shoes.
        using (var p = Fill(new SKColor(0x3A, 0x3F, 0x4C))) { c.DrawRoundRect(new SKRect(42, 150, 56, 190), 6, 6, p); c.DrawRoundRect(new SKRect(64, 150, 78, 190), 6, 6, p); }
        using (var p = Fill(new SKColor(0x2A, 0x1C, 0x10))) { c.DrawRoundRect(new SKRect(38, 184, 60, 196), 5, 5, p); c.DrawRoundRect(new SKRect(62, 184, 86, 196), 5, 5, p); }
        // Arms behind the body, raised when cheering.
        using (var p = Fill(Shade(shirt, 0.82f)))
        {
            if (happy)
            {
                c.DrawRoundRect(new SKRect(20, 74, 34, 120), 7, 7, p);
                c.DrawRoundRect(new SKRect(86, 74, 100, 120), 7, 7, p);
            }
            else
            {
                c.DrawRoundRect(new SKRect(24, 104, 38, 150), 7, 7, p);
                c.DrawRoundRect(new SKRect(82, 104, 96, 150), 7, 7, p);
            }
        }
        // Each hand is centred on its arm's end (27 is midway between 20 and 34), so move both
        // together. Body and head come later and cover the hands' inner parts.
        using (var p = Fill(skin))
        {
            if (happy) { c.DrawCircle(27, 72, 8, p); c.DrawCircle(93, 72, 8, p); }
            else { c.DrawCircle(31, 150, 8, p); c.DrawCircle(89, 150, 8, p); }
        }
        // Body with collar and badge.
        using (var p = Fill(Shade(shirt, 0.8f))) c.DrawRoundRect(new SKRect(32, 100, 88, 160), 16, 16, p);
        // Sharing its top with the darker shape beneath but ending at 154 instead of 160, this
        // leaves a shaded rim of 6 below and 2 at each side.
        using (var p = Fill(shirt)) c.DrawRoundRect(new SKRect(34, 100, 86, 154), 15, 15, p);
        using (var p = Fill(trim))
        using (var b = new SKPathBuilder())
        {
            b.MoveTo(48, 100); b.LineTo(60, 114); b.LineTo(72, 100); b.Close();
            using var path = b.Detach();
            c.DrawPath(path, p);
        }
        using (var p = Fill(new SKColor(0xF5, 0xC5, 0x42))) c.DrawRoundRect(new SKRect(68, 118, 78, 128), 3, 3, p);
        // Head.
        using (var p = Fill(Shade(skin, 0.88f))) c.DrawCircle(60, 64, 36, p);
        // Shifted right and up by 2 and smaller by 3, so the shade shows 5 wide at the left and
        // bottom but only 1 at the right and top.
        using (var p = Fill(skin)) c.DrawCircle(62, 62, 33, p);
        Hair(c, look.Hair, hair);
        // Face, looking right.
        using (var eye = new SKPaint { IsAntialias = true, Style = happy ? SKPaintStyle.Stroke : SKPaintStyle.Fill, StrokeWidth = 4, StrokeCap = SKStrokeCap.Round, Color = new SKColor(0x33, 0x36, 0x3F) })
        {
            // Skia's angles run clockwise from the right, so 180 plus a sweep of 180 traces the
            // upper half: closed, smiling eyes. Stroke width and cap matter only here, since the
            // standing eyes are filled.
            if (happy) { c.DrawArc(new SKRect(56, 58, 68, 68), 180, 180, false, eye); c.DrawArc(new SKRect(76, 58, 88, 68), 180, 180, false, eye); }
            else { c.DrawOval(63, 64, 4, 5, eye); c.DrawOval(81, 64, 4, 5, eye); }
        }
        // The lenses centre on the standing eyes; their rims end at 71 and 73, and the short line
        // bridges that gap.
        if (look.Glasses)
            using (var g = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = new SKColor(0x33, 0x36, 0x3F) })
            { c.DrawCircle(63, 64, 8, g); c.DrawCircle(81, 64, 8, g); c.DrawLine(71, 64, 73, 64, g); }
        using (var p = Fill(new SKColor(0xFF, 0x8A, 0x8A, 0x90))) { c.DrawOval(56, 76, 6, 4, p); c.DrawOval(88, 76, 5, 4, p); }
        if (happy) using (var p = Fill(new SKColor(0xC8, 0x3A, 0x3A))) c.DrawOval(74, 82, 7, 6, p);
        else using (var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, StrokeCap = SKStrokeCap.Round, Color = new SKColor(0x8A, 0x3A, 0x2A) })
            c.DrawArc(new SKRect(66, 74, 82, 86), 20, 140, false, p);
    }

    /// <summary>
    /// The figure faces right, so ponytail, side strands and the bald fringe sit at the left, the
    /// back of the head.
    /// </summary>
    static void Hair(SKCanvas c, HairStyle style, SKColor hair)
    {
        using var p = Fill(hair);
        switch (style)
        {
            case HairStyle.Bald:
                c.DrawRect(new SKRect(26, 56, 34, 74), p);
                break;
            case HairStyle.Spiky:
                using (var b = new SKPathBuilder())
                {
                    b.MoveTo(26, 56); b.LineTo(30, 30); b.LineTo(42, 38); b.LineTo(50, 20); b.LineTo(62, 34); b.LineTo(74, 20); b.LineTo(82, 38); b.LineTo(96, 34); b.LineTo(94, 52); b.Close();
                    using var path = b.Detach();
                    c.DrawPath(path, p);
                }
                break;
            case HairStyle.Ponytail:
                // With useCenter true the arc fills as a half ellipse, flat along the box's middle
                // at y 59, where the standing eyes begin.
                c.DrawArc(new SKRect(26, 28, 96, 90), 180, 180, true, p);
                c.DrawOval(26, 60, 10, 22, p);
                break;
            case HairStyle.Bun:
                c.DrawArc(new SKRect(26, 28, 96, 90), 180, 180, true, p);
                c.DrawCircle(50, 26, 14, p);
                break;
            case HairStyle.Long:
            case HairStyle.Bob:
                c.DrawArc(new SKRect(24, 26, 98, 92), 180, 180, true, p);
                // Long hair reaches 112, over the shirt that starts at 100 and is already painted;
                // a bob stops at 88.
                c.DrawRoundRect(new SKRect(24, 54, 40, style == HairStyle.Long ? 112 : 88), 8, 8, p);
                break;
            // Any style without a case above, including one added later, gets this short cap and
            // sideburn.
            default:
                c.DrawArc(new SKRect(26, 28, 96, 84), 180, 180, true, p);
                c.DrawRect(new SKRect(26, 54, 34, 70), p);
                break;
        }
    }
}
