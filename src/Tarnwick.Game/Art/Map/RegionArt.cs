using System.Numerics;
using SkiaSharp;

namespace Tarnwick.Game.Art.Map;

/// <summary>What grows on the land of a region, scattered between the towns and roads.</summary>
public enum MapDecor { Palm, Willow, Wheat, Bamboo }

/// <summary>A hand-placed picture on a region's land.</summary>
public enum MapLandmark { Lighthouse, Pagoda, Bridge, Wall, Temple, Panda, Boat, Windmill }

/// <summary>
/// The look of one region's map: land and water colours, seas drawn as outlines, lakes, rivers, the
/// ranges of hills, what grows there and its landmarks. Points are in page units, y up, as the map
/// data places its towns.
/// </summary>
public sealed record RegionArt(
    SKColor Land,
    SKColor Water,
    IReadOnlyList<Vector2[]> Seas,
    IReadOnlyList<Vector2[]> Islands,
    IReadOnlyList<(Vector2 Centre, Vector2 Radius)> Lakes,
    IReadOnlyList<(Vector2[] Line, float Width)> Rivers,
    IReadOnlyList<(Vector2 Min, Vector2 Max, bool Snow, bool Karst)> Ranges,
    MapDecor Decor,
    IReadOnlyList<(MapLandmark Kind, Vector2 At)> Landmarks,
    IReadOnlyList<(Vector2 Min, Vector2 Max)> Fields)
{
    static Vector2 V(float x, float y) => new(x, y);

    public static RegionArt For(string mapID) => mapID switch
    {
        "HuaDong" => HuaDong,
        "HuaBei" => HuaBei,
        "XiNan" => XiNan,
        _ => HuaNan,
    };

    /// <summary>The warm south coast: the delta, the big island, palms and lighthouses.</summary>
    public static readonly RegionArt HuaNan = new(
        new SKColor(0xCB, 0xE6, 0x9A), new SKColor(0x6C, 0xC4, 0xE8),
        [
            [V(-40, 1180), V(520, 1210), V(860, 1170), V(960, 980), V(1080, 1180), V(1380, 1420), V(1700, 1540), V(1960, 1590),
             V(2120, 1625), V(2170, 1820), V(2200, 1665), V(2330, 1690), V(2620, 1830), V(2980, 1910), V(3300, 1960), V(3480, 1990), V(3480, -40), V(-40, -40)],
        ],
        [[V(440, 780), V(700, 960), V(1000, 900), V(1130, 640), V(1000, 300), V(700, 120), V(480, 200), V(390, 480)]],
        [],
        [([V(380, 2300), V(700, 2080), V(1200, 2060), V(1580, 1880), V(1800, 1850), V(2000, 1860), V(2170, 1800)], 30f),
         ([V(2600, 2300), V(2500, 2130), V(2280, 2060), V(2190, 1810)], 20f)],
        [(V(300, 1950), V(1500, 2268), false, false), (V(2500, 2080), V(3423, 2268), false, false), (V(150, 1350), V(700, 1750), false, false)],
        MapDecor.Palm,
        [(MapLandmark.Lighthouse, V(3330, 2010)), (MapLandmark.Lighthouse, V(1040, 1220)), (MapLandmark.Boat, V(1600, 1200)), (MapLandmark.Boat, V(2500, 1500)),
         (MapLandmark.Boat, V(1500, 600)), (MapLandmark.Pagoda, V(1760, 2140)), (MapLandmark.Temple, V(560, 560))],
        []);

    /// <summary>The canal country: the long river, the lake, the bay bridge and white-walled towns.</summary>
    public static readonly RegionArt HuaDong = new(
        new SKColor(0xD2, 0xEA, 0xAE), new SKColor(0x74, 0xC0, 0xE2),
        [
            [V(1720, 2060), V(1790, 1800), V(1870, 1560), V(1840, 1420), V(1900, 1240), V(1760, 1130), V(1500, 1110), V(1330, 1060), V(1510, 1010),
             V(1820, 980), V(1900, 860), V(1830, 690), V(1680, 430), V(1590, 160), V(1540, -40), V(2040, -40), V(2040, 2060)],
        ],
        [],
        [(V(1235, 1385), V(78, 58)), (V(430, 1420), V(90, 60))],
        [([V(-40, 1860), V(420, 1800), V(760, 1750), V(1000, 1720), V(1280, 1690), V(1560, 1640), V(1850, 1580)], 46f),
         ([V(1000, 1720), V(1090, 1450), V(1120, 1200), V(1200, 1060)], 16f),
         ([V(300, 900), V(700, 980), V(1000, 1030), V(1150, 1030)], 22f)],
        [(V(100, 200), V(1200, 800), false, false), (V(50, 1900), V(600, 2012), false, false)],
        MapDecor.Willow,
        [(MapLandmark.Bridge, V(700, 985)), (MapLandmark.Pagoda, V(1000, 1150)), (MapLandmark.Pagoda, V(640, 1500)),
         (MapLandmark.Boat, V(1235, 1385)), (MapLandmark.Boat, V(1900, 600)), (MapLandmark.Temple, V(900, 560))],
        []);

    /// <summary>The northern plain: wheat patchwork, the snowy ranges, the great wall and the gulf.</summary>
    public static readonly RegionArt HuaBei = new(
        new SKColor(0xE8, 0xDF, 0xB0), new SKColor(0x72, 0xB6, 0xDA),
        [
            [V(2380, -40), V(2350, 380), V(2300, 590), V(2420, 740), V(2660, 760), V(2960, 860), V(3300, 960), V(3300, -40)],
        ],
        [],
        [(V(1640, 240), V(70, 44))],
        [([V(1000, 1560), V(1300, 1100), V(1600, 900), V(1860, 760), V(2160, 560), V(2360, 480)], 24f),
         ([V(-40, 700), V(300, 620), V(600, 420), V(900, 150), V(1100, -40)], 20f)],
        [(V(0, 1150), V(1100, 1540), true, false), (V(1700, 1180), V(3258, 1540), true, false), (V(0, 300), V(420, 900), true, false), (V(2600, 1050), V(3258, 1540), true, false)],
        MapDecor.Wheat,
        [(MapLandmark.Wall, V(0, 0)), (MapLandmark.Temple, V(1900, 1200)), (MapLandmark.Windmill, V(1500, 380)), (MapLandmark.Windmill, V(2200, 240)),
         (MapLandmark.Boat, V(2800, 450)), (MapLandmark.Boat, V(3000, 600))],
        [(V(1250, 80), V(2250, 520)), (V(900, 500), V(1450, 800))]);

    /// <summary>The mountain south-west: karst peaks, bamboo, the great river and the high lakes.</summary>
    public static readonly RegionArt XiNan = new(
        new SKColor(0xC4, 0xE0, 0x9A), new SKColor(0x68, 0xBC, 0xDC),
        [],
        [],
        [(V(380, 640), V(48, 120)), (V(1000, 420), V(64, 90))],
        [([V(1350, 2850), V(1400, 2400), V(1350, 2100), V(1420, 1800), V(1600, 1540), V(1850, 1500), V(2100, 1560), V(2350, 1720), V(2650, 1860), V(2900, 1900)], 34f),
         ([V(2200, 2850), V(2250, 2500), V(2350, 2200), V(2450, 2000), V(2350, 1720)], 20f),
         ([V(-40, 1100), V(300, 1150), V(600, 1000), V(900, 700), V(1300, 500), V(1700, 400), V(2100, 300), V(2900, 150)], 22f)],
        [(V(0, 1300), V(800, 2804), true, false), (V(1800, 0), V(2844, 1400), false, true), (V(600, 500), V(1700, 1100), false, true), (V(2500, 2300), V(2844, 2804), false, false)],
        MapDecor.Bamboo,
        [(MapLandmark.Panda, V(1280, 2200)), (MapLandmark.Panda, V(2000, 2350)), (MapLandmark.Temple, V(520, 640)), (MapLandmark.Pagoda, V(1300, 120)),
         (MapLandmark.Boat, V(2700, 1870))],
        []);
}
