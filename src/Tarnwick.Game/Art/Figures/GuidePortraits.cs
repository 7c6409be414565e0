/*
 * Paints a cartoon portrait whose face changes with a name, and keeps one sprite per name. Get is
 * the cached way in, and Draw can also paint straight onto a canvas. Draw works from back to
 * front: clothes, neck and hair, head, fringe, then Cap and last Face, so the order of its steps
 * decides what is hidden. Face picks the expression and leaves the shapes to Eye, Arc, Mouth and
 * Brows. All positions are fixed numbers in the 360 by 420 frame, with y pointing down.
 */
using System.Numerics;
using SkiaSharp;
using Tarnwick.Engine.UI;
using static Tarnwick.Game.Art.Kit.ArtPaint;

namespace Tarnwick.Game.Art.Figures;

/// <summary>
/// The guide who shows a newcomer round the station: the station chief, a cheerful woman in the
/// toll company's cap and blazer, drawn flat with a shade and a highlight like the heroes' portraits.
/// One picture per face she pulls; the picture's name is the face's key in the scripts.
/// </summary>
public static class GuidePortraits
{
    /// <summary>
    /// The drawing does not scale with these two: its coordinates are written out for this size, so
    /// a new size means reworking them.
    /// </summary>
    public const float Width = 360f;
    public const float Height = 420f;

    /// <summary>The face names the scripts may ask for, the first being her everyday smile.</summary>
    public static readonly string[] Faces = ["Guide", "GuideHappy", "GuideSurprised", "GuideWink", "GuideThinking"];

    /// <summary>
    /// Keyed by the name asked for. A name Face doesn't know gets the everyday smile and an entry
    /// of its own.
    /// </summary>
    static readonly Dictionary<string, Sprite> cache = new();

    public static Sprite Get(string face)
    {
        if (!cache.TryGetValue(face, out var sprite))
        {
            sprite = Sprite.FromDrawing(new Vector2(Width, Height), c => Draw(c, face), face);
            cache[face] = sprite;
        }
        return sprite;
    }

    /// <summary>
    /// The caller owns the paint and disposes it. Round caps soften the ends of brows and mouths.
    /// </summary>
    static SKPaint Stroke(SKColor c, float width) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        Color = c,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
    };

    static readonly SKColor Skin = new(0xFF, 0xD9, 0xB8);
    static readonly SKColor SkinShade = new(0xEE, 0xB8, 0x93);
    static readonly SKColor Hair = new(0x3B, 0x26, 0x1C);
    static readonly SKColor HairLight = new(0x5E, 0x3D, 0x2C);
    static readonly SKColor Blazer = new(0x2F, 0x7D, 0xC8);
    static readonly SKColor BlazerShade = new(0x23, 0x5F, 0x9C);
    static readonly SKColor Gold = new(0xF5, 0xC5, 0x42);
    static readonly SKColor Ink = new(0x3A, 0x24, 0x18);
    /// <summary>
    /// The fourth value is alpha, 0x90 of 0xFF, so the skin shows through the cheeks.
    /// </summary>
    static readonly SKColor Blush = new(0xFF, 0x9E, 0x9E, 0x90);
    static readonly SKColor White = new(0xFF, 0xFF, 0xFF);

    /// <summary>Draws into a <see cref="Width"/> × <see cref="Height"/> frame, y down.</summary>
    public static void Draw(SKCanvas c, string face)
    {
        // Blazer with lapels, a white collar and the company badge.
        using (var p = Fill(BlazerShade)) c.DrawRoundRect(new SKRect(38, 300, 322, 470), 90, 90, p);
        // Inset by 6 from the shade shape beneath, which leaves a dark rim. Both run to y = 470,
        // past the frame's 420, so their bottom edges fall outside the picture.
        using (var p = Fill(Blazer)) c.DrawRoundRect(new SKRect(44, 306, 316, 470), 84, 84, p);
        using (var p = Fill(White))
        using (var b = new SKPathBuilder())
        {
            b.MoveTo(140, 300); b.LineTo(180, 360); b.LineTo(220, 300); b.Close();
            using var path = b.Detach();
            c.DrawPath(path, p);
        }
        using (var p = Fill(new SKColor(0xE5, 0x48, 0x3F)))
        using (var b = new SKPathBuilder())
        {
            // The tie's tip meets the collar's at (180, 360), so the two have to move together.
            b.MoveTo(168, 318); b.LineTo(192, 318); b.LineTo(186, 352); b.LineTo(180, 360); b.LineTo(174, 352); b.Close();
            using var path = b.Detach();
            c.DrawPath(path, p);
        }
        using (var p = Fill(Gold)) c.DrawCircle(250, 352, 14, p);
        using (var p = Fill(White.WithAlpha(170))) c.DrawCircle(246, 347, 5, p);

        // Neck, hair behind, ears and head with a shaded side.
        using (var p = Fill(SkinShade)) c.DrawRect(new SKRect(156, 250, 204, 310), p);
        // Hair goes down before ears and head, so just its outer part stays visible around the
        // face.
        using (var p = Fill(Hair)) c.DrawRoundRect(new SKRect(78, 110, 282, 300), 70, 70, p);
        using (var p = Fill(SkinShade)) { c.DrawCircle(92, 200, 18, p); c.DrawCircle(268, 200, 18, p); }
        using (var p = Fill(SkinShade)) c.DrawOval(180, 196, 88, 92, p);
        // Smaller by 4 and moved 4 left and up: both ovals start at x = 92, but the skin ends at
        // 260 and the shade at 268. That leaves the shadow on the right and along the chin.
        using (var p = Fill(Skin)) c.DrawOval(176, 192, 84, 88, p);

        // Fringe, with a light streak.
        using (var p = Fill(Hair))
        using (var b = new SKPathBuilder())
        {
            b.MoveTo(92, 190);
            // One curve goes over the top to the right temple; the two after it come back as
            // scallops over the forehead and end at the starting point.
            b.CubicTo(92, 100, 268, 96, 268, 190);
            b.CubicTo(236, 150, 200, 140, 170, 160);
            b.CubicTo(140, 150, 110, 160, 92, 190);
            b.Close();
            using var path = b.Detach();
            c.DrawPath(path, p);
        }
        using (var p = Stroke(HairLight, 8)) c.DrawLine(206, 130, 236, 150, p);

        // The cap must follow the fringe to cover the crown.
        Cap(c);
        Face(c, face);
    }

    static void Cap(SKCanvas c)
    {
        using (var p = Fill(BlazerShade)) c.DrawRoundRect(new SKRect(84, 96, 276, 132), 16, 16, p);
        using (var p = Fill(Blazer))
        using (var b = new SKPathBuilder())
        {
            b.MoveTo(96, 112);
            // The control points at y = 30 are not reached: the dome peaks at about 50, a quarter
            // of 112 plus three quarters of 30.
            b.CubicTo(100, 30, 260, 30, 264, 112);
            b.Close();
            using var path = b.Detach();
            c.DrawPath(path, p);
        }
        // The peak goes over the band and the dome's flat lower edge at 112, hiding the seam.
        using (var p = Fill(new SKColor(0x1D, 0x4F, 0x85))) c.DrawRoundRect(new SKRect(70, 112, 290, 134), 11, 11, p);
        using (var p = Fill(Gold)) c.DrawRoundRect(new SKRect(162, 60, 198, 92), 8, 8, p);
        using (var p = Fill(White.WithAlpha(120))) c.DrawOval(150, 58, 36, 12, p);
    }

    static void Face(SKCanvas c, string face)
    {
        // Made once and lent to the helpers, which must not dispose them. Lines need the stroke
        // paint, and eyes the filled one.
        using var ink = Stroke(Ink, 7);
        using var inkFill = Fill(Ink);
        using var shine = Fill(White);
        using (var p = Fill(Blush)) { c.DrawOval(122, 232, 22, 12, p); c.DrawOval(234, 232, 22, 12, p); }

        // The cases must match the names in Faces. "Guide" has no case and takes the default.
        switch (face)
        {
            case "GuideHappy":
                Arc(c, ink, 140, 204, 18, up: true);
                Arc(c, ink, 218, 204, 18, up: true);
                Mouth(c, 180, 248, 30, 22, open: true);
                Brows(c, ink, 0);
                break;
            case "GuideSurprised":
                Eye(c, inkFill, shine, 140, 202, 14);
                Eye(c, inkFill, shine, 218, 202, 14);
                using (var p = Fill(new SKColor(0x9C, 0x3B, 0x2E))) c.DrawOval(180, 254, 13, 16, p);
                Brows(c, ink, -14);
                break;
            case "GuideWink":
                Eye(c, inkFill, shine, 140, 204, 12);
                Arc(c, ink, 218, 206, 16, up: true);
                Mouth(c, 182, 246, 26, 14, open: false);
                Brows(c, ink, -2);
                break;
            case "GuideThinking":
                // Both eyes sit 6 further right and 4 higher than in the everyday face, which
                // makes her look aside.
                Eye(c, inkFill, shine, 146, 200, 11);
                Eye(c, inkFill, shine, 224, 200, 11);
                c.DrawLine(166, 252, 196, 246, ink);
                Brows(c, ink, -6, tilt: 8);
                break;
            default:
                Eye(c, inkFill, shine, 140, 204, 12);
                Eye(c, inkFill, shine, 218, 204, 12);
                Mouth(c, 180, 246, 28, 16, open: false);
                Brows(c, ink, 0);
                break;
        }
    }

    /// <summary>
    /// Stands taller than wide, with the glint up and to the right: r = 12 gives a 12 by 15 oval
    /// and a glint 4.2 right and 5.4 up. The ink must be a fill paint.
    /// </summary>
    static void Eye(SKCanvas c, SKPaint ink, SKPaint shine, float x, float y, float r)
    {
        c.DrawOval(x, y, r, r * 1.25f, ink);
        c.DrawCircle(x + r * 0.35f, y - r * 0.45f, r * 0.38f, shine);
    }

    /// <summary>A closed, smiling eye: an arch.</summary>
    static void Arc(SKCanvas c, SKPaint ink, float x, float y, float r, bool up)
    {
        var rect = new SKRect(x - r, y - r * 0.8f, x + r, y + r * 0.8f);
        using var b = new SKPathBuilder();
        // Angles run clockwise from the right. 200 to 340 passes 270, the top, and gives an arch;
        // 20 to 160 passes the bottom and gives a cup.
        b.AddArc(rect, up ? 200 : 20, 140);
        using var path = b.Detach();
        c.DrawPath(path, ink);
    }

    /// <summary>
    /// Here x and y are a centre near the lips, w is half the width, and h sets the depth without
    /// being the exact height.
    /// </summary>
    static void Mouth(SKCanvas c, float x, float y, float w, float h, bool open)
    {
        if (open)
        {
            using var lip = Fill(new SKColor(0x9C, 0x3B, 0x2E));
            using var tongue = Fill(new SKColor(0xF2, 0x7A, 0x7A));
            using var b = new SKPathBuilder();
            b.MoveTo(x - w, y - h * 0.4f);
            // The curve's lowest point is y + 0.8 h. The tongue ends at y + 0.77 h, so it stays
            // just inside the lip.
            b.CubicTo(x - w, y + h * 1.2f, x + w, y + h * 1.2f, x + w, y - h * 0.4f);
            b.Close();
            using var path = b.Detach();
            c.DrawPath(path, lip);
            c.DrawOval(x, y + h * 0.45f, w * 0.5f, h * 0.32f, tongue);
            return;
        }
        using var ink = Stroke(Ink, 7);
        using var sb = new SKPathBuilder();
        sb.MoveTo(x - w, y - h * 0.3f);
        // The middle reaches halfway to the control point: with y = 246 and h = 16 the corners are
        // at 241.2 and the lowest point at 251.6.
        sb.QuadTo(x, y + h, x + w, y - h * 0.3f);
        using var smile = sb.Detach();
        c.DrawPath(smile, ink);
    }

    /// <summary>
    /// A negative lift raises both brows. Tilt lowers the left one's outer end and raises the right
    /// one's: -6 and 8 give 176 to 162 on the left and 162 to 160 on the right.
    /// </summary>
    static void Brows(SKCanvas c, SKPaint ink, float lift, float tilt = 0)
    {
        c.DrawLine(120, 174 + lift + tilt, 156, 168 + lift, ink);
        c.DrawLine(202, 168 + lift, 238, 174 + lift - tilt, ink);
    }
}
