/*
 * Draws the mood bubble and the mood pictures as vector shapes and keeps the finished sprites in
 * one shared cache under text keys. A template name goes through the text overload of Picture,
 * which turns it into an enum value and passes it to the enum overload; that one asks the cache
 * and runs Draw on a miss. Draw builds its shapes from short-lived paints made by Fill and Line,
 * with Path and Star for polygons. Whoever calls Fill or Line owns the paint and must dispose it.
 * Coordinates are fixed numbers, so sizes and shapes have to change together.
 */
using System.Numerics;
using SkiaSharp;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Data.Config.Staff;

namespace Tarnwick.Game.Art.Company;

/// <summary>
/// The mood bubbles of the company: a white speech bubble and one small flat picture for each of the
/// 21 moods, found by the template names of the mood table ("mood." and the mood's name).
/// </summary>
public static class MoodArt
{
    public const string Prefix = "mood.";
    /// <summary>
    /// Must hold the body, its shadow and the tail: the shadow reaches 116 by 92 and the tail's tip
    /// y 108, so 120 by 110 leaves a small margin.
    /// </summary>
    public static readonly Vector2 BubbleSize = new(120, 110);
    /// <summary>
    /// Draw does not scale to this size; its numbers assume an 80 square, so a new size needs new
    /// coordinates there.
    /// </summary>
    public static readonly Vector2 PictureSize = new(80, 80);
    /// <summary>
    /// The bubble and the pictures share this cache, so their keys must stay different: "mood
    /// bubble" against "mood " plus the enum name.
    /// </summary>
    static readonly SpriteCache cache = new();

    public static Sprite Bubble => cache.Get("mood bubble", () => Sprite.FromDrawing(BubbleSize, c =>
    {
        // Fill forces full opacity, so the faint shadow colour is set on the paint afterwards. The
        // shadow goes first, 2 to the right and 4 below the body, and the body then covers all but
        // its edge.
        using (var p = Fill(0x000000)) { p.Color = new SKColor(0, 0, 0, 40); c.DrawRoundRect(new SKRect(6, 8, 116, 92), 30, 30, p); }
        using (var p = Fill(0xFFFFFF))
        {
            c.DrawRoundRect(new SKRect(4, 4, 114, 88), 30, 30, p);
            using var b = new SKPathBuilder();
            // The tail's base lies at y 84, 4 above the body's bottom edge at 88, so the two white
            // shapes overlap and no seam shows.
            b.MoveTo(44, 84); b.LineTo(60, 108); b.LineTo(72, 84); b.Close();
            using var path = b.Detach();
            c.DrawPath(path, p);
        }
    }, "mood bubble"));

    /// <summary>The picture of a mood template; an unknown name falls back to the happy face.</summary>
    public static Sprite Picture(string template)
    {
        // The prefix is cut only when present, so "mood.Tea" and "Tea" give the same picture. The
        // comparison is case-sensitive, and a null template throws here.
        var name = template.StartsWith(Prefix, StringComparison.Ordinal) ? template[Prefix.Length..] : template;
        // Parsing is case-sensitive too. None is replaced as well, because Draw has no case for it
        // and would leave the picture empty.
        if (!Enum.TryParse<CompanyMoodType>(name, out var mood) || mood == CompanyMoodType.None) mood = CompanyMoodType.Happy;
        return Picture(mood);
    }

    /// <summary>
    /// This overload makes no fallback: a value without a case in Draw, such as None, gives a
    /// sprite with nothing painted on it.
    /// </summary>
    public static Sprite Picture(CompanyMoodType mood) => cache.Get("mood " + mood, () => Sprite.FromDrawing(PictureSize, c => Draw(c, mood), "mood " + mood));

    /// <summary>
    /// Callers pass six-digit colours, whose top byte is zero. The OR sets that alpha byte to 0xFF;
    /// without it the paint would be fully transparent.
    /// </summary>
    static SKPaint Fill(uint rgb) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = new SKColor(0xFF000000 | rgb) };

    /// <summary>
    /// Round caps add half the width beyond each end point, so a stroke of width 11 ending at y 52
    /// reaches y 57.5. Leave that room near the picture's edge.
    /// </summary>
    static SKPaint Line(uint rgb, float width) => new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round, Color = new SKColor(0xFF000000 | rgb) };

    /// <summary>
    /// Fills or strokes a closed polygon, joining the last point to the first. It needs at least
    /// one point, since an empty list fails on the first index.
    /// </summary>
    static void Path(SKCanvas c, SKPaint p, params (float x, float y)[] points)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(points[0].x, points[0].y);
        for (var i = 1; i < points.Length; i++) b.LineTo(points[i].x, points[i].y);
        b.Close();
        using var path = b.Detach();
        c.DrawPath(path, p);
    }

    /// <summary>Draws one mood into an 80 square, y down.</summary>
    static void Draw(SKCanvas c, CompanyMoodType mood)
    {
        // Within a case later shapes cover earlier ones, so the order of the lines is part of the
        // picture. There is no default, so an unlisted mood paints nothing.
        switch (mood)
        {
            case CompanyMoodType.Shock:
                using (var p = Fill(0xF25E4A)) { c.DrawRoundRect(new SKRect(32, 8, 48, 52), 8, 8, p); c.DrawCircle(40, 66, 9, p); }
                using (var p = Fill(0xFF9C88)) c.DrawRoundRect(new SKRect(35, 12, 40, 40), 3, 3, p);
                break;
            case CompanyMoodType.Doubt:
                // Skia measures arc angles in degrees, clockwise from three o'clock. Starting at
                // 200 and sweeping 250 ends at 450, the same as 90, which is the oval's bottom at
                // (40, 42), just where the straight stroke begins.
                using (var p = Line(0x3FA9F5, 11)) { c.DrawArc(new SKRect(22, 8, 58, 42), 200, 250, false, p); c.DrawLine(40, 42, 40, 52, p); }
                using (var p = Fill(0x3FA9F5)) c.DrawCircle(40, 68, 7, p);
                break;
            case CompanyMoodType.Happy:
                using (var p = Fill(0xFF6B8A))
                {
                    // Two circles make the lobes of a heart, spanning x 12 to 68, and the triangle
                    // from 13 to 67 fills the space between them down to the point.
                    c.DrawCircle(28, 30, 16, p); c.DrawCircle(52, 30, 16, p);
                    Path(c, p, (13, 36), (40, 70), (67, 36));
                }
                using (var p = Fill(0xFFB8C8)) c.DrawCircle(24, 26, 5, p);
                break;
            case CompanyMoodType.Lose:
                using (var p = Fill(0x8FA8C8))
                {
                    // The same heart outline as for Happy; keep both alike if one is reshaped. The
                    // white zigzag drawn afterwards splits it.
                    c.DrawCircle(28, 30, 16, p); c.DrawCircle(52, 30, 16, p);
                    Path(c, p, (13, 36), (40, 70), (67, 36));
                }
                using (var p = Line(0xFFFFFF, 5)) { c.DrawLine(40, 18, 34, 34, p); c.DrawLine(34, 34, 44, 44, p); c.DrawLine(44, 44, 38, 60, p); }
                break;
            case CompanyMoodType.Snore:
                using (var p = Line(0x7A6AD6, 7))
                {
                    c.DrawLine(10, 46, 32, 46, p); c.DrawLine(32, 46, 10, 70, p); c.DrawLine(10, 70, 32, 70, p);
                    c.DrawLine(40, 18, 62, 18, p); c.DrawLine(62, 18, 40, 42, p); c.DrawLine(40, 42, 62, 42, p);
                }
                break;
            case CompanyMoodType.Chat:
                using (var p = Fill(0x5CC44E)) c.DrawRoundRect(new SKRect(6, 16, 74, 60), 18, 18, p);
                using (var p = Fill(0xFFFFFF)) { c.DrawCircle(22, 38, 6, p); c.DrawCircle(40, 38, 6, p); c.DrawCircle(58, 38, 6, p); }
                break;
            case CompanyMoodType.Soda:
                using (var p = Fill(0xE5483F)) c.DrawRoundRect(new SKRect(22, 14, 58, 72), 8, 8, p);
                using (var p = Fill(0xCFD6E6)) { c.DrawRoundRect(new SKRect(24, 8, 56, 16), 4, 4, p); c.DrawRoundRect(new SKRect(24, 70, 56, 76), 3, 3, p); }
                using (var p = Fill(0xFFFFFF)) c.DrawRoundRect(new SKRect(28, 32, 52, 44), 5, 5, p);
                break;
            case CompanyMoodType.Gains:
                using (var p = Fill(0xE0940F)) c.DrawCircle(40, 42, 30, p);
                // The lighter disc is smaller by 3 and raised by 2, so the dark rim is 1 thick at
                // the top and 5 at the bottom, which gives the coin its depth.
                using (var p = Fill(0xFFC928)) c.DrawCircle(40, 40, 27, p);
                using (var p = Line(0xE0940F, 6)) { c.DrawLine(30, 28, 40, 40, p); c.DrawLine(50, 28, 40, 40, p); c.DrawLine(40, 40, 40, 56, p); c.DrawLine(30, 44, 50, 44, p); }
                break;
            case CompanyMoodType.Newspaper:
                using (var p = Fill(0xF1DCB2)) c.DrawRoundRect(new SKRect(10, 14, 70, 68), 5, 5, p);
                using (var p = Fill(0x8C6A48)) { c.DrawRect(new SKRect(16, 20, 64, 30), p); c.DrawRect(new SKRect(16, 36, 36, 58), p); }
                using (var p = Fill(0xC4985C)) { c.DrawRect(new SKRect(42, 38, 64, 42), p); c.DrawRect(new SKRect(42, 46, 64, 50), p); c.DrawRect(new SKRect(42, 54, 58, 58), p); }
                break;
            case CompanyMoodType.Dining:
                using (var p = Fill(0xFFFFFF)) c.DrawOval(40, 38, 30, 12, p);
                // Sweeping 180 from 0 fills the lower half of the oval, from y 47 down to 72. It
                // goes over the white oval, and the sticks come last so that they lie on top.
                using (var p = Fill(0xF25E4A)) { c.DrawArc(new SKRect(10, 22, 70, 72), 0, 180, true, p); }
                using (var p = Fill(0xFFF1C2)) c.DrawOval(40, 42, 22, 8, p);
                using (var p = Line(0x8C6A48, 4)) { c.DrawLine(46, 38, 66, 10, p); c.DrawLine(52, 40, 72, 14, p); }
                break;
            case CompanyMoodType.Tea:
                using (var p = Fill(0x5CC44E)) c.DrawRoundRect(new SKRect(14, 30, 58, 70), 10, 10, p);
                // From -90 the arc runs down the right-hand side. It ends at x 60, 2 beyond the
                // cup's edge, and the round caps of radius 3 close that gap.
                using (var p = Line(0x5CC44E, 6)) c.DrawArc(new SKRect(50, 38, 70, 58), -90, 180, false, p);
                using (var p = Line(0xCFD6E6, 4)) { c.DrawArc(new SKRect(22, 8, 34, 26), 90, 180, false, p); c.DrawArc(new SKRect(36, 10, 48, 28), 90, 180, false, p); }
                break;
            case CompanyMoodType.PingPong:
                using (var p = Fill(0xE5483F)) c.DrawCircle(32, 32, 22, p);
                using (var p = Fill(0xA0683A)) c.DrawRoundRect(new SKRect(44, 44, 54, 72), 4, 4, p);
                using (var p = Fill(0xFFFFFF)) c.DrawCircle(62, 20, 9, p);
                break;
            case CompanyMoodType.Sweat:
                // The triangle's base at y 44 lies inside the circle, which spans 30 to 70, so the
                // two merge into one drop.
                using (var p = Fill(0x3FA9F5)) { Path(c, p, (40, 6), (22, 44), (58, 44)); c.DrawCircle(40, 50, 20, p); }
                using (var p = Fill(0xBFE6FF)) c.DrawOval(32, 48, 5, 8, p);
                break;
            case CompanyMoodType.Lotion:
                using (var p = Fill(0xE86A92)) c.DrawRoundRect(new SKRect(20, 26, 60, 74), 12, 12, p);
                using (var p = Fill(0xFFFFFF)) { c.DrawRect(new SKRect(34, 10, 46, 26), p); c.DrawRoundRect(new SKRect(30, 42, 50, 58), 5, 5, p); c.DrawRect(new SKRect(46, 10, 62, 16), p); }
                break;
            case CompanyMoodType.Shower:
                using (var p = Fill(0xCFD6E6)) { c.DrawOval(40, 20, 26, 10, p); c.DrawRect(new SKRect(36, 4, 44, 14), p); }
                using (var p = Fill(0x3FA9F5))
                    for (var i = 0; i < 5; i++) c.DrawOval(20 + i * 10, 42 + (i % 2) * 10, 3, 7, p);
                using (var p = Fill(0x3FA9F5)) c.DrawOval(30, 68, 3, 6, p);
                break;
            case CompanyMoodType.Microphone:
                using (var p = Fill(0x33363F)) { c.DrawRoundRect(new SKRect(34, 38, 46, 74), 5, 5, p); }
                using (var p = Fill(0xCFD6E6)) c.DrawCircle(40, 26, 18, p);
                using (var p = Line(0x7A8A99, 2)) { c.DrawLine(26, 22, 54, 22, p); c.DrawLine(24, 30, 56, 30, p); }
                break;
            case CompanyMoodType.Dice:
                using (var p = Fill(0xE2BC82)) c.DrawRoundRect(new SKRect(12, 14, 68, 70), 12, 12, p);
                // The white face ends at y 64 and the beige body at 70, so a strip 6 high stays
                // visible as the lower side.
                using (var p = Fill(0xFFFFFF)) c.DrawRoundRect(new SKRect(12, 10, 68, 64), 12, 12, p);
                using (var p = Fill(0xE5483F)) { c.DrawCircle(26, 24, 6, p); c.DrawCircle(40, 37, 6, p); c.DrawCircle(54, 50, 6, p); }
                break;
            case CompanyMoodType.Autograph:
                using (var p = Line(0x3D8BEB, 5)) c.DrawArc(new SKRect(8, 40, 40, 70), 180, 270, false, p);
                using (var p = Fill(0xFFC928)) Path(c, p, (44, 58), (70, 14), (78, 20), (52, 64));
                // The dark tip shares the edge from (44, 58) to (52, 64) with the yellow shaft;
                // move both together.
                using (var p = Fill(0x33363F)) Path(c, p, (44, 58), (52, 64), (40, 70));
                break;
            case CompanyMoodType.Redwine:
                using (var p = Fill(0xCFE6F5)) { c.DrawArc(new SKRect(18, 6, 62, 52), 0, 180, true, p); c.DrawRect(new SKRect(37, 48, 43, 68), p); c.DrawOval(40, 70, 16, 5, p); }
                // The wine starts 10 degrees below the rim on either side and is inset from the
                // bowl, so some glass stays visible around it.
                using (var p = Fill(0x9A1C3A)) c.DrawArc(new SKRect(20, 10, 60, 50), 10, 160, true, p);
                break;
            case CompanyMoodType.Sunset:
                using (var p = Fill(0xFF8A3D)) c.DrawArc(new SKRect(12, 20, 68, 76), 180, 180, true, p);
                using (var p = Line(0xFFC928, 5)) { c.DrawLine(40, 6, 40, 14, p); c.DrawLine(14, 20, 20, 26, p); c.DrawLine(66, 20, 60, 26, p); }
                using (var p = Line(0x3FA9F5, 5)) { c.DrawLine(8, 56, 72, 56, p); c.DrawLine(18, 66, 62, 66, p); }
                break;
            case CompanyMoodType.Meteor:
                using (var p = Line(0xFFE9A0, 6)) { c.DrawLine(18, 18, 48, 48, p); c.DrawLine(30, 10, 56, 36, p); }
                // The star comes after the trails to cover their lower ends. Its top point, 54 -
                // 18 = 36, meets the end of the second trail at (56, 36).
                using (var p = Fill(0xFFC928)) Star(c, p, 56, 54, 18);
                break;
        }
    }

    static void Star(SKCanvas c, SKPaint p, float cx, float cy, float r)
    {
        var points = new (float, float)[10];
        for (var i = 0; i < 10; i++)
        {
            // Ten corners stand 36 degrees apart. Starting at -90 degrees puts the first one
            // straight up, at (cx, cy - r), because y grows downwards.
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            // Even corners are the tips and odd ones the notches between them; r 18 gives notches
            // at 8.1.
            var rr = i % 2 == 0 ? r : r * 0.45f;
            points[i] = (cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr);
        }
        Path(c, p, points);
    }
}
