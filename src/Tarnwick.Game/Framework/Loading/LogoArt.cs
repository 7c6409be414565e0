/*
 * Paints a round badge on a 400 by 400 canvas and keeps one sprite per sky index. EmblemUnder
 * fills a cache slot on first request, and Draw works from back to front: the badge rings, the
 * scene clipped to a round window, then a shine on the ring. DrawBooth and DrawBarrier run inside
 * that clip and share its coordinates, so the order of calls decides what covers what.
 */
using System.Numerics;
using SkiaSharp;
using Tarnwick.Engine.UI;
using static Tarnwick.Game.Art.Kit.ArtPaint;
using static Tarnwick.Game.Art.Theme.Palette;

namespace Tarnwick.Game.Framework.Loading;

/// <summary>
/// The game's emblem: a gold badge framing a toll booth on a green hill under the sky, its barrier
/// lifted to let the player in, in the kit's flat style of edge, face, shade and highlight. It comes
/// under three skies (midday, morning, sunset) for the loading cover to vary; each is drawn once.
/// </summary>
public static class LogoArt
{
    public const int SkyCount = 3;
    const float Size = 400;
    static readonly Sprite?[] emblems = new Sprite?[SkyCount];

    /// <summary>The emblem under the midday sky: the game's logo.</summary>
    public static Sprite Emblem => EmblemUnder(0);

    public static Sprite EmblemUnder(int sky)
    {
        // Out-of-range indexes take the nearest sky, so -1 gives 0 and 7 gives 2; this also keeps
        // the array access below in bounds.
        sky = Math.Clamp(sky, 0, SkyCount - 1);
        return emblems[sky] ??= Sprite.FromDrawing(new Vector2(Size), c => Draw(c, sky), "emblem " + sky);
    }

    /// <summary>
    /// An index without its own arm gets the midday colour, so a new sky needs both an arm here and
    /// a higher SkyCount.
    /// </summary>
    static SKColor Sky(int sky) => sky switch
    {
        1 => Neutral.Highlight,
        2 => Ribbon.Highlight,
        _ => Ad.Highlight,
    };

    static void Draw(SKCanvas c, int skyIndex)
    {
        const float mid = Size / 2;
        using (var edge = Fill(TextOutline)) c.DrawCircle(mid, mid + 6, mid - 2, edge);
        // The gold disc sits 6 higher than this one and is 2 smaller in radius, which leaves a
        // darker crescent 8 high at the bottom (384 to 392).
        using (var shade = Fill(GoldDeep)) c.DrawCircle(mid, mid + 4, mid - 12, shade);
        using (var gold = Fill(Gold)) c.DrawCircle(mid, mid - 2, mid - 14, gold);
        using (var rim = Fill(GoldDeep)) c.DrawCircle(mid, mid - 2, mid - 38, rim);

        c.Save();
        const float window = mid - 44;
        // The corner radius is half the side (156 of 312), so the clip is a circle. It is 6
        // smaller than the rim disc, which stays visible as a thin ring.
        c.ClipRoundRect(new SKRoundRect(new SKRect(mid - window, mid - 2 - window, mid + window, mid - 2 + window), window), antialias: true);
        using (var sky = Fill(Sky(skyIndex))) c.DrawRect(0, 0, Size, Size, sky);
        using (var cloud = Fill(CreamHighlight))
        {
            c.DrawOval(new SKRect(88, 104, 168, 136), cloud);
            c.DrawOval(new SKRect(112, 88, 160, 124), cloud);
            c.DrawOval(new SKRect(248, 128, 312, 154), cloud);
        }
        using (var hillBack = Fill(Buy.Highlight)) c.DrawOval(new SKRect(-60, 236, 260, 420), hillBack);
        using (var hill = Fill(Buy.Face)) c.DrawOval(new SKRect(60, 248, 470, 450), hill);
        using (var road = Fill(BarTrackShade)) c.DrawRect(0, 300, Size, 60, road);
        // Six dashes, from x = 20 to x = 340, each 34 long with gaps of 30, centred on the road at
        // y = 330.
        using (var mark = Fill(CreamHighlight))
            for (var x = 20f; x < Size; x += 64) c.DrawRoundRect(new SKRect(x, 326, x + 34, 334), 3, 3, mark);
        DrawBooth(c);
        DrawBarrier(c);
        c.Restore();

        // Drawn after Restore because the arc runs over the gold ring, outside the window's clip.
        // Angles run clockwise from the right, so 200 to 250 degrees is the upper left.
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 9, StrokeCap = SKStrokeCap.Round, Color = CreamHighlight.WithAlpha(200) };
        c.DrawArc(new SKRect(34, 30, Size - 34, Size - 34), 200, 50, false, stroke);
    }

    static void DrawBooth(SKCanvas c)
    {
        using (var edge = Fill(TextOutline)) c.DrawRoundRect(new SKRect(150, 176, 250, 312), 12, 12, edge);
        using (var wall = Fill(Cream)) c.DrawRoundRect(new SKRect(156, 184, 244, 306), 8, 8, wall);
        using (var wallShade = Fill(CreamShade)) c.DrawRect(156, 290, 88, 16, wallShade);
        using (var glass = Fill(Ad.Face)) c.DrawRoundRect(new SKRect(168, 204, 232, 252), 6, 6, glass);
        using (var glint = Fill(Ad.Highlight)) c.DrawRoundRect(new SKRect(174, 210, 190, 246), 4, 4, glint);
        using (var roofEdge = Fill(Buy.Edge)) c.DrawRoundRect(new SKRect(132, 152, 268, 190), 12, 12, roofEdge);
        using (var roof = Fill(Buy.Shade)) c.DrawRoundRect(new SKRect(138, 156, 262, 184), 9, 9, roof);
        // Ends 8 above the shade beneath it, which shows as the roof's lower strip.
        using (var roofTop = Fill(Buy.Face)) c.DrawRoundRect(new SKRect(138, 156, 262, 176), 9, 9, roofTop);
        using var coin = Fill(Gold);
        using var coinEdge = Fill(GoldDeep);
        c.DrawCircle(200, 136, 22, coinEdge);
        c.DrawCircle(200, 133, 18, coin);
        c.DrawRoundRect(new SKRect(193, 126, 207, 140), 3, 3, coinEdge);
    }

    static void DrawBarrier(SKCanvas c)
    {
        using (var post = Fill(Danger.Edge)) c.DrawRoundRect(new SKRect(250, 250, 266, 312), 5, 5, post);
        c.Save();
        // A negative angle turns anticlockwise, lifting the arm's right end about the hinge at
        // (258, 258).
        c.RotateDegrees(-28, 258, 258);
        using (var edge = Fill(TextOutline)) c.DrawRoundRect(new SKRect(252, 248, 392, 268), 8, 8, edge);
        using var red = Fill(Danger.Face);
        using var white = Fill(CreamHighlight);
        // Even stripes are red, so the arm, 130 long from x = 256, begins and ends in red.
        for (var i = 0; i < 5; i++) c.DrawRect(256 + i * 26, 252, 26, 12, i % 2 == 0 ? red : white);
        c.Restore();
        using var hinge = Fill(CreamHighlight);
        c.DrawCircle(258, 258, 11, hinge);
    }
}
