/*
 * Draws the company screen's icons and building parts from code, each as a sprite built on first
 * use. Every picture property passes a key, a size and a drawing to Cached, which returns the
 * stored sprite or makes and stores one. Inside a drawing, later shapes cover earlier ones, so the
 * order of calls is part of the picture. Coordinates are fixed numbers within the size passed
 * alongside them.
 */
using System.Numerics;
using SkiaSharp;
using Tarnwick.Engine.UI;
using static Tarnwick.Game.Art.Company.RoomPaint;

namespace Tarnwick.Game.Art.Company;

/// <summary>The company screen's own icons: the three totals, upgrade, event, the empty seat, the hobby heart and the roof.</summary>
public static class CompanyIcons
{
    static readonly Dictionary<string, Sprite> cache = new();

    /// <summary>
    /// The key alone identifies a picture: on a hit, size and draw are ignored, so two pictures
    /// sharing a key would both show whichever was asked for first.
    /// </summary>
    static Sprite Cached(string key, Vector2 size, Action<SKCanvas> draw)
    {
        if (!cache.TryGetValue(key, out var s))
        {
            s = Sprite.FromDrawing(size, draw, key);
            cache[key] = s;
        }
        return s;
    }

    static readonly Vector2 Square = new(96, 96);

    public static Sprite Clock => Cached("company clock", Square, c =>
    {
        Disc(c, 48, 52, 40, C(0x2374C6));
        // Sits 4 higher than the darker disc, which stays visible as a lower edge.
        Disc(c, 48, 48, 40, C(0x3FA9F5));
        Disc(c, 48, 48, 31, C(0xFFFFFF));
        Line(c, 48, 48, 48, 26, C(0x33363F), 6);
        Line(c, 48, 48, 64, 56, C(0xF25E4A), 6);
        // Comes last to cover the joint where both hands start.
        Disc(c, 48, 48, 5, C(0x33363F));
    });

    public static Sprite Crane => Cached("company crane", Square, c =>
    {
        Round(c, 22, 20, 32, 88, 3, C(0xE0940F));
        Round(c, 10, 14, 88, 24, 3, C(0xFFC928));
        // The cable runs from the jib's underside at 24 to the load's top at 52, at the load's
        // middle (76, between 62 and 90); move them together.
        Line(c, 76, 24, 76, 52, C(0x33363F), 3);
        Block(c, 62, 52, 90, 74, C(0xF25E4A), 4);
        Block(c, 10, 80, 50, 92, C(0x7A8A99), 3);
        Line(c, 27, 20, 52, 14, C(0xE0940F), 3);
    });

    public static Sprite Upgrade => Cached("company upgrade", Square, c =>
    {
        // The arrow mirrors around x 48 (12 with 84, 34 with 62), so change its points in pairs.
        Poly(c, C(0xFFFFFF), (48, 10), (84, 48), (62, 48), (62, 86), (34, 86), (34, 48), (12, 48));
    });

    public static Sprite News => Cached("company news", Square, c =>
    {
        Round(c, 14, 14, 82, 82, 10, C(0xFFFFFF));
        Round(c, 24, 26, 72, 36, 3, C(0xF25E4A));
        Round(c, 24, 46, 46, 70, 3, C(0x8C6A48));
        Round(c, 52, 46, 72, 52, 2, C(0xC4985C)); Round(c, 52, 58, 72, 64, 2, C(0xC4985C));
    });

    public static Sprite Seat => Cached("company seat", Square, c =>
    {
        Disc(c, 48, 48, 42, C(0xF1DCB2));
        Line(c, 48, 30, 48, 66, C(0xC99255), 8);
        Line(c, 30, 48, 66, 48, C(0xC99255), 8);
    });

    public static Sprite Heart => Cached("company heart", new Vector2(48, 48), c =>
    {
        Disc(c, 16, 18, 11, C(0xFF6B8A)); Disc(c, 32, 18, 11, C(0xFF6B8A));
        // The triangle overlaps the discs in the same colour, so the three shapes read as one.
        Poly(c, C(0xFF6B8A), (6, 22), (24, 42), (42, 22));
    });

    public static Sprite Cross => Cached("company cross", new Vector2(48, 48), c =>
    {
        Disc(c, 24, 24, 22, C(0xF25E4A));
        Line(c, 15, 15, 33, 33, C(0xFFFFFF), 6);
        Line(c, 33, 15, 15, 33, C(0xFFFFFF), 6);
    });

    public static Sprite Elsewhere => Cached("company elsewhere", new Vector2(48, 48), c =>
    {
        Disc(c, 24, 24, 22, C(0x3FA9F5));
        Round(c, 13, 16, 35, 36, 3, C(0xFFFFFF));
        Poly(c, C(0xFFFFFF), (10, 18), (24, 8), (38, 18));
    });

    /// <summary>The building's roof with its sign board, 1040 wide.</summary>
    public static Sprite Roof => Cached("company roof", new Vector2(1040, 220), c =>
    {
        Poly(c, C(0xB8452A), (0, 220), (60, 120), (980, 120), (1040, 220));
        Poly(c, C(0xD0502A), (10, 210), (66, 128), (974, 128), (1030, 210));
        // Fifteen seams, from x 80 to 920, as 980 itself is excluded; y 132 to 206 keeps them
        // inside the lighter panel.
        for (var x = 80f; x < 980; x += 60) Line(c, x, 132, x - 10, 206, C(0xB8452A), 4);
        Block(c, 330, 10, 710, 120, C(0xFFC928), 18);
        Round(c, 346, 24, 694, 100, 12, C(0xFFF1C2));
        // From 110 to 140 the posts overlap both the board, which ends at 120, and the roof, which
        // starts there.
        Round(c, 380, 110, 396, 140, 3, C(0x7A4A22)); Round(c, 644, 110, 660, 140, 3, C(0x7A4A22));
    });

    /// <summary>The street level under the building: doors, steps and grass, 1080 wide.</summary>
    public static Sprite Lobby => Cached("company lobby", new Vector2(1080, 240), c =>
    {
        Round(c, 20, 0, 1060, 170, 0, C(0xE8DCC8));
        for (var i = 0; i < 6; i++) Round(c, 60 + i * 170, 30, 150 + i * 170, 120, 6, C(0x8ED0F5));
        // Must follow the windows, as it covers parts of the third (400 to 490) and fourth (570 to
        // 660).
        Block(c, 440, 20, 640, 170, C(0x7A4A22), 8);
        Round(c, 456, 36, 532, 166, 4, C(0xBFE6FF)); Round(c, 548, 36, 624, 166, 4, C(0xBFE6FF));
        Round(c, 0, 170, 1080, 240, 0, C(0x6CC24A));
        Round(c, 400, 170, 680, 190, 4, C(0xCFC8BC)); Round(c, 380, 190, 700, 210, 4, C(0xB8B0A0));
        // Centres run from 40 to 1040, so with radius 24 the last ends at 1064, within the width
        // of 1080.
        for (var i = 0; i < 9; i++) Disc(c, 40 + i * 125, 200, 24, C(0x4FA83A));
    });
}
