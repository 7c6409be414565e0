/*
 * Draws simple filled and stroked shapes on a Skia canvas for room pictures. C, Shade and Light
 * work out colours, Fill and Stroke make the paints, and the shape methods dispose those paints as
 * soon as they have drawn. Table, Cup and Star are put together from the simpler shapes. There is
 * no shared state, so the order of calls matters just for what covers what: later shapes lie on
 * top. Coordinates have y pointing down.
 */
using SkiaSharp;

namespace Tarnwick.Game.Art.Company;

/// <summary>The flat painting helpers of the company's rooms: every shape gets a face, a shade below and a highlight on top.</summary>
static class RoomPaint
{
    /// <summary>
    /// The OR forces full alpha: 0xCFE8C8 becomes 0xFFCFE8C8. See-through colours can't be made
    /// this way.
    /// </summary>
    public static SKColor C(uint rgb) => new(0xFF000000 | rgb);

    /// <summary>
    /// Scales the channels towards black and keeps alpha. The cast drops the fraction (255 at 0.5
    /// gives 127) and does not clamp, so keep f between 0 and 1.
    /// </summary>
    public static SKColor Shade(SKColor c, float f = 0.78f) => new((byte)(c.Red * f), (byte)(c.Green * f), (byte)(c.Blue * f), c.Alpha);

    /// <summary>
    /// Moves each channel the share f of its way to 255: 55 at 0.5 becomes 155. At 0 the colour is
    /// unchanged, at 1 it is white.
    /// </summary>
    public static SKColor Light(SKColor c, float f = 0.35f) =>
        new((byte)(c.Red + (255 - c.Red) * f), (byte)(c.Green + (255 - c.Green) * f), (byte)(c.Blue + (255 - c.Blue) * f), c.Alpha);

    /// <summary>
    /// The paint holds native memory and belongs to the caller, who must dispose it; the same goes
    /// for Stroke.
    /// </summary>
    public static SKPaint Fill(SKColor c) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = c };

    public static SKPaint Stroke(SKColor c, float w) => new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w, StrokeCap = SKStrokeCap.Round, Color = c };

    /// <summary>A block: its face, a darker bottom lip and a light strip along the top.</summary>
    public static void Block(SKCanvas c, float l, float t, float r, float b, SKColor face, float radius = 8)
    {
        // The shaded shape goes down at full size first; what the shorter face leaves uncovered
        // becomes the lip.
        using (var p = Fill(Shade(face))) c.DrawRoundRect(new SKRect(l, t, r, b), radius, radius, p);
        // The lip is 12% of the height but at most 10: a block 50 high gets 6, one 100 high gets
        // 10.
        using (var p = Fill(face)) c.DrawRoundRect(new SKRect(l, t, r, b - Math.Min(10, (b - t) * 0.12f)), radius, radius, p);
        // The strip starts 4 below the top and ends at 20% of the height, at most 10. For the 32
        // high top that Table draws by default it runs from 4 to 6.4.
        using (var p = Fill(Light(face, 0.45f))) c.DrawRoundRect(new SKRect(l + 6, t + 4, r - 6, t + Math.Min(10, (b - t) * 0.2f)), radius / 2, radius / 2, p);
    }

    public static void Round(SKCanvas c, float l, float t, float r, float b, float radius, SKColor colour)
    {
        using var p = Fill(colour);
        c.DrawRoundRect(new SKRect(l, t, r, b), radius, radius, p);
    }

    public static void Disc(SKCanvas c, float x, float y, float radius, SKColor colour)
    {
        using var p = Fill(colour);
        c.DrawCircle(x, y, radius, p);
    }

    /// <summary>
    /// Takes a centre and two radii, unlike Round, which takes edges.
    /// </summary>
    public static void Oval(SKCanvas c, float x, float y, float rx, float ry, SKColor colour)
    {
        using var p = Fill(colour);
        c.DrawOval(x, y, rx, ry, p);
    }

    /// <summary>
    /// Round caps reach half the width past both end points.
    /// </summary>
    public static void Line(SKCanvas c, float x0, float y0, float x1, float y1, SKColor colour, float width)
    {
        using var p = Stroke(colour, width);
        c.DrawLine(x0, y0, x1, y1, p);
    }

    /// <summary>
    /// Points are joined in the order given and the last is closed to the first. At least one is
    /// needed, as points[0] is read unchecked.
    /// </summary>
    public static void Poly(SKCanvas c, SKColor colour, params (float x, float y)[] points)
    {
        using var p = Fill(colour);
        using var b = new SKPathBuilder();
        b.MoveTo(points[0].x, points[0].y);
        for (var i = 1; i < points.Length; i++) b.LineTo(points[i].x, points[i].y);
        b.Close();
        using var path = b.Detach();
        c.DrawPath(path, p);
    }

    /// <summary>A table top on two legs.</summary>
    public static void Table(SKCanvas c, float w, float h, SKColor top, SKColor legs, float topHeight = 22)
    {
        // Legs come first and start at topHeight, while the top reaches 10 further down and so
        // hides their rounded upper ends.
        Round(c, 14, topHeight, 26, h, 4, legs);
        Round(c, w - 26, topHeight, w - 14, h, 4, legs);
        Block(c, 0, 0, w, topHeight + 10, top, 8);
    }

    public static void Cup(SKCanvas c, float x, float y, SKColor colour)
    {
        Round(c, x, y, x + 18, y + 20, 5, colour);
        using var p = Stroke(Shade(colour), 4);
        // Starts at the top and sweeps clockwise to the bottom, leaving the right half of a circle
        // centred on x + 20, just outside the body's edge at x + 18.
        c.DrawArc(new SKRect(x + 14, y + 4, x + 26, y + 16), -90, 180, false, p);
    }

    public static void Star(SKCanvas c, float cx, float cy, float r, SKColor colour)
    {
        var points = new (float, float)[10];
        for (var i = 0; i < 10; i++)
        {
            // Starts straight up, since y points down, and steps 36 degrees. Even points lie at r
            // and odd ones at 0.45 r: i = 0 is (cx, cy - r), and i = 1 is the first notch.
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var rr = i % 2 == 0 ? r : r * 0.45f;
            points[i] = (cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr);
        }
        Poly(c, colour, points);
    }
}
