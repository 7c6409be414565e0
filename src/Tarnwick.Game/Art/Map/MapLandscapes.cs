/*
 * Background returns a cached sprite for a map, or has Paint draw one from the region's RegionArt.
 * Paint builds a Page, which turns the map's roads and the art's water shapes into geometry that
 * the later steps query, then lays the picture down from back to front. Placement is worked out in
 * map units with y up and converted through Page.P just before drawing with y down. Scattered
 * items take their position, size and tone from MapInk.Hash and a seed, so a map gives the same
 * picture on every run.
 */
using System.Numerics;
using SkiaSharp;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Map;

namespace Tarnwick.Game.Art.Map;

/// <summary>
/// The illustrated page of each region, painted in code: land and sea with a foam line, lakes and
/// rivers, ranges of hills (snowy in the north and west, karst towers in the south-west), what grows
/// there and a few landmarks. Nothing is drawn on the towns, the roads or their service areas, so the
/// markers and the road lines read clearly on top. No borders: only the lie of the land.
/// </summary>
public static class MapLandscapes
{
    /// <summary>
    /// Map units from a town's centre. Crowded adds the item's own radius, so an item of radius 30
    /// needs 150 between the centres.
    /// </summary>
    const float TownClearance = 120;
    /// <summary>
    /// Measured from the middle line of a road, again with the item's radius added on top.
    /// </summary>
    const float RoadClearance = 64;
    /// <summary>
    /// Keyed by map id alone, so changing a map's size, roads or art after its first request does
    /// not redraw it.
    /// </summary>
    static readonly Dictionary<string, Sprite> cache = new();

    /// <summary>The page picture of a map, made once per map.</summary>
    public static Sprite Background(MapInfo map)
    {
        if (cache.TryGetValue(map.mapID, out var sprite)) return sprite;
        var size = map.detail.contentSize;
        // A page under one unit in either direction, such as an unset size of zero, gets a
        // portrait default so there is something to draw on.
        if (size.X < 1 || size.Y < 1) size = new Vector2(1080, 1920);
        sprite = Sprite.FromDrawing(size, c => Paint(c, map, size), "map " + map.mapID);
        cache[map.mapID] = sprite;
        return sprite;
    }

    /// <summary>
    /// The order of calls is the stacking order. Water comes after the fields so that its shore
    /// covers their edges, hills and plants come after the water, and the corner tint goes over
    /// everything.
    /// </summary>
    static void Paint(SKCanvas c, MapInfo map, Vector2 size)
    {
        var art = RegionArt.For(map.mapID);
        var page = new Page(map, size, art);
        // Built from the id's length and the page width because string.GetHashCode differs between
        // runs in .NET. An id of 3 letters on a page 1080 wide gives 3 * 7919 + 1080 = 24837; maps
        // that match in both values share a seed.
        var seed = map.mapID.Length * 7919 + (int)size.X;

        using (var land = MapInk.Fill(art.Land)) c.DrawRect(0, 0, size.X, size.Y, land);
        Meadows(c, page, seed);
        foreach (var (min, max) in art.Fields) Fields(c, page, min, max, seed);
        Water(c, page);
        foreach (var range in art.Ranges) Range(c, page, range.Min, range.Max, range.Snow, range.Karst, seed);
        Scatter(c, page, seed);
        foreach (var (kind, at) in art.Landmarks) Landmark(c, page, kind, at);
        Frame(c, size);
    }

    /// <summary>The page in both frames: map units (y up) for placing, canvas units (y down) for drawing.</summary>
    sealed class Page
    {
        public readonly MapInfo Map;
        public readonly Vector2 Size;
        public readonly RegionArt Art;
        /// <summary>
        /// In canvas units, with the islands already cut out. It is both what Water paints and what
        /// InWater tests, so the two cannot disagree.
        /// </summary>
        public readonly SKPath WaterPath;
        /// <summary>
        /// Roads as straight pieces in map units, unlike WaterPath, because Crowded compares them
        /// with map positions.
        /// </summary>
        readonly List<(Vector2 A, Vector2 B)> roads = new();

        public Page(MapInfo map, Vector2 size, RegionArt art)
        {
            Map = map;
            Size = size;
            Art = art;
            foreach (var road in map.roadArr)
            {
                // A road with an unknown town at either end is left out, so nothing is kept clear
                // along it.
                if (!map.cityDict.TryGetValue(road.startCityID, out var from) || !map.cityDict.TryGetValue(road.endCityID, out var to)) continue;
                var last = from.position;
                // Chains the nodes in order: two middle nodes give three pieces, and an empty list
                // leaves just the straight piece added after the loop.
                foreach (var node in road.middleNodeList) { roads.Add((last, node)); last = node; }
                roads.Add((last, to.position));
            }
            using var water = new SKPathBuilder();
            foreach (var sea in art.Seas)
            {
                using var outline = MapInk.Smooth(ToCanvas(sea));
                using var shape = outline.Detach();
                water.AddPath(shape);
            }
            // Islands are gathered apart from the water because they are subtracted in one go at
            // the end, after every sea and lake has been added.
            using var isles = new SKPathBuilder();
            foreach (var isle in art.Islands)
            {
                using var outline = MapInk.Smooth(ToCanvas(isle));
                using var shape = outline.Detach();
                isles.AddPath(shape);
            }
            // A lake is a centre and two half axes. Flipping y swaps top and bottom: on a page
            // 1920 high, a centre at 500 with a half height of 100 spans 1320 to 1520. Lakes join
            // before the subtraction, so an island can also cut into a lake.
            foreach (var (centre, radius) in art.Lakes)
                water.AddOval(new SKRect(centre.X - radius.X, Size.Y - centre.Y - radius.Y, centre.X + radius.X, Size.Y - centre.Y + radius.Y));
            using var all = water.Detach();
            using var land = isles.Detach();
            // Op gives null when the path operation fails, and the islands are then treated as
            // water. The fallback has to be a copy because all is disposed when the constructor
            // ends.
            WaterPath = all.Op(land, SKPathOp.Difference) ?? new SKPath(all);
        }

        /// <summary>
        /// Flips y and keeps x: on a page 1920 high, map y 100 becomes canvas y 1820. Applying the
        /// same flip twice gives back the start.
        /// </summary>
        public SKPoint P(Vector2 v) => new(v.X, Size.Y - v.Y);

        public SKPoint[] ToCanvas(Vector2[] pts)
        {
            var result = new SKPoint[pts.Length];
            for (var i = 0; i < pts.Length; i++) result[i] = P(pts[i]);
            return result;
        }

        /// <summary>
        /// Takes map units. A margin widens the water: a dry point counts as wet when a spot that
        /// far left, right, above or below it is wet. Just those four spots are sampled, not a full
        /// circle. Rivers are not part of WaterPath, so they do not count.
        /// </summary>
        public bool InWater(Vector2 v, float margin = 0)
        {
            var p = P(v);
            if (WaterPath.Contains(p.X, p.Y)) return true;
            return margin > 0 && (WaterPath.Contains(p.X + margin, p.Y) || WaterPath.Contains(p.X - margin, p.Y)
                || WaterPath.Contains(p.X, p.Y + margin) || WaterPath.Contains(p.X, p.Y - margin));
        }

        /// <summary>Whether something of this radius at v would cover a town, a road or a service area.</summary>
        public bool Crowded(Vector2 v, float radius)
        {
            // The tests measure between centres, so the item is treated as a circle whatever its
            // drawn shape.
            foreach (var city in Map.cityArr)
                if (Vector2.Distance(city.position, v) < TownClearance + radius) return true;
            foreach (var area in Map.serviceAreaArr)
                if (Vector2.Distance(area.position, v) < 90 + radius) return true;
            foreach (var (a, b) in roads)
                if (DistanceToSegment(v, a, b) < RoadClearance + radius) return true;
            return false;
        }

        /// <summary>
        /// Projects p onto the line through a and b and clamps to the ends. For a = (0, 0), b =
        /// (10, 0), p = (13, 4), t is 1.3, clamped to 1, and the distance is 5 from b.
        /// </summary>
        static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
        {
            var ab = b - a;
            var len = ab.LengthSquared();
            // Two nodes on the same spot would divide by zero, so such a piece is treated as the
            // single point a.
            var t = len < 1e-6f ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / len, 0, 1);
            return Vector2.Distance(p, a + ab * t);
        }
    }

    // ---- ground -------------------------------------------------------------------------------

    static void Meadows(SKCanvas c, Page page, int seed)
    {
        var light = MapInk.Light(page.Art.Land, 0.28f).WithAlpha(150);
        var deep = MapInk.Shade(page.Art.Land, 0.10f).WithAlpha(120);
        // One soft patch per 160000 square units: a 1080 by 1920 page gives 12.96, cut to 12.
        var count = (int)(page.Size.X * page.Size.Y / 160000f);
        for (var i = 0; i < count; i++)
        {
            // Three hash indices per patch keep x, y and size independent of each other. The spot
            // is random over the whole page, so it is used directly as canvas units without a
            // flip.
            var x = MapInk.Hash(seed, i * 3) * page.Size.X;
            var y = MapInk.Hash(seed, i * 3 + 1) * page.Size.Y;
            var r = 140 + MapInk.Hash(seed, i * 3 + 2) * 260;
            using var p = MapInk.Fill(i % 2 == 0 ? light : deep);
            c.DrawOval(new SKRect(x - r, y - r * 0.6f, x + r, y + r * 0.6f), p);
        }
    }

    static void Fields(SKCanvas c, Page page, Vector2 min, Vector2 max, int seed)
    {
        SKColor[] tones = [new(0xF2, 0xD0, 0x6A), new(0xE6, 0xC0, 0x52), new(0xB9, 0xD8, 0x78), new(0xF6, 0xDC, 0x86)];
        const float cell = 120;
        var i = 0;
        // Cells are 168 wide and 120 high. The loops test the near edge of a cell, so the last row
        // and column may run past max. Skipped cells still advance i, which keeps the other
        // fields' colours unchanged when a road or town moves.
        for (var y = min.Y; y < max.Y; y += cell)
            for (var x = min.X; x < max.X; x += cell * 1.4f, i++)
            {
                var centre = new Vector2(x + cell * 0.7f, y + cell * 0.5f);
                // Tests the middle of the cell with a small allowance, not its corners. Where a
                // field still reaches into water, the water painted later covers it.
                if (page.InWater(centre, 40) || page.Crowded(centre, 30)) continue;
                // The hash stays below 1, so the index stays within the four tones: 0.6 * 4 = 2.4
                // picks tone 2.
                var tone = tones[(int)(MapInk.Hash(seed + 11, i) * tones.Length) % tones.Length];
                // The upper edge of the cell in map units is y + cell, which becomes the top left
                // corner on the canvas.
                var p = page.P(new Vector2(x, y + cell));
                using var fill = MapInk.Fill(tone);
                using var furrow = MapInk.Stroke(MapInk.Shade(tone, 0.12f), 3);
                // Six units off each side leave a gap of 12 between neighbouring fields and a
                // field of 156 by 108.
                var rect = new SKRect(p.X + 6, p.Y + 6, p.X + cell * 1.4f - 6, p.Y + cell - 6);
                c.DrawRoundRect(rect, 14, 14, fill);
                // Starts 18 below the top and stops short of the rounded bottom, which gives five
                // furrows at 18, 36, 54, 72 and 90.
                for (var f = rect.Top + 18; f < rect.Bottom - 8; f += 18) c.DrawLine(rect.Left + 10, f, rect.Right - 10, f, furrow);
            }
    }

    static void Water(SKCanvas c, Page page)
    {
        var water = page.Art.Water;
        // The strokes are centred on the outline, so half their width lies outside: the shore
        // reaches 23 units inland and the sand 13. They must go widest first, and the fill then
        // hides their inner halves. The foam comes last so that the fill does not cover it.
        using (var shore = MapInk.Stroke(MapInk.Light(page.Art.Land, 0.55f), 46)) c.DrawPath(page.WaterPath, shore);
        using (var sand = MapInk.Stroke(new SKColor(0xF4, 0xE6, 0xB8), 26)) c.DrawPath(page.WaterPath, sand);
        using (var fill = MapInk.Fill(water)) c.DrawPath(page.WaterPath, fill);
        using (var foam = MapInk.Stroke(MapInk.Light(water, 0.6f), 8)) c.DrawPath(page.WaterPath, foam);

        foreach (var (line, width) in page.Art.Rivers)
        {
            // An open curve, since a closed one would join the river's end back to its start. The
            // builder can be drawn three times because the DrawPath helper takes a snapshot each
            // time.
            using var path = MapInk.Smooth(page.ToCanvas(line), closed: false);
            // The bank shows 8 units on either side of the river. These strokes follow the sea's,
            // so a river mouth breaks through the shore and foam lines.
            using var bank = MapInk.Stroke(MapInk.Light(page.Art.Land, 0.45f), width + 16);
            using var river = MapInk.Stroke(water, width);
            // Never thinner than 3: a river 20 wide gets a glint of 3.6, while one 10 wide would
            // get 1.8 and is raised to 3.
            using var glint = MapInk.Stroke(MapInk.Light(water, 0.5f), Math.Max(3, width * 0.18f));
            c.DrawPath(path, bank);
            c.DrawPath(path, river);
            c.DrawPath(path, glint);
        }

        // Little wave marks on open water.
        using var wave = MapInk.Stroke(MapInk.Light(water, 0.45f), 6);
        // Depends on the id's length alone, so this seed is separate from the one Paint passes to
        // the other steps.
        var seed = page.Map.mapID.Length * 31;
        // This counts attempts over the whole page, not marks drawn, so a region with more water
        // shows more of them.
        for (var i = 0; i < 260; i++)
        {
            var v = new Vector2(MapInk.Hash(seed, i * 2) * page.Size.X, MapInk.Hash(seed, i * 2 + 1) * page.Size.Y);
            if (!page.InWater(v, 60)) continue;
            var p = page.P(v);
            using var arc = new SKPathBuilder();
            // Two humps side by side, 52 wide in all. A quadratic curve rises halfway to its
            // control point, so each hump is 6 high.
            arc.MoveTo(p.X - 26, p.Y);
            arc.QuadTo(p.X - 13, p.Y - 12, p.X, p.Y);
            arc.QuadTo(p.X + 13, p.Y - 12, p.X + 26, p.Y);
            c.DrawPath(arc, wave);
        }
    }

    // ---- hills --------------------------------------------------------------------------------

    static void Range(SKCanvas c, Page page, Vector2 min, Vector2 max, bool snow, bool karst, int seed)
    {
        var spots = new List<(Vector2 At, float Size)>();
        // The number of attempts follows the area: 1000 by 680 gives 20 hills, or 30 karst towers
        // because they are packed closer. Rejected spots are not tried again, so the real number
        // can be lower.
        var n = (int)((max.X - min.X) * (max.Y - min.Y) / (karst ? 22000f : 34000f));
        for (var i = 0; i < n; i++)
        {
            var v = new Vector2(min.X + MapInk.Hash(seed + 5, i * 2) * (max.X - min.X), min.Y + MapInk.Hash(seed + 5, i * 2 + 1) * (max.Y - min.Y));
            // Hills come out from 110 up to 230 units in scale and karst towers from 70 up to 140.
            var s = (karst ? 70 : 110) + MapInk.Hash(seed + 9, i) * (karst ? 70 : 120);
            // The clearance grows with the hill. At a scale of 200 the foot must be 120 from water
            // at the sampled points and 230 from a town, which is 120 plus 110.
            if (page.InWater(v, s * 0.6f) || page.Crowded(v, s * 0.55f)) continue;
            spots.Add((v, s));
        }
        // Far hills first, so nearer ones overlap them.
        spots.Sort((a, b) => b.At.Y.CompareTo(a.At.Y));
        foreach (var (at, s) in spots)
        {
            // Karst wins over snow, so the snow flag has no effect on such a range.
            if (karst) Karst(c, page.P(at), s);
            else Hill(c, page.P(at), s, snow);
        }
    }

    /// <summary>
    /// p is the middle of the foot and s scales every measure. The hill is 1.24 * s wide and about
    /// 0.9 * s high, so at 100 it is 124 by 90.
    /// </summary>
    static void Hill(SKCanvas c, SKPoint p, float s, bool snow)
    {
        var baseColor = new SKColor(0x8F, 0xB8, 0x6A);
        var rock = snow ? new SKColor(0xA8, 0x9E, 0x8E) : baseColor;
        using var body = new SKPathBuilder();
        body.MoveTo(p.X - s * 0.62f, p.Y);
        body.QuadTo(p.X - s * 0.2f, p.Y - s * 0.95f, p.X, p.Y - s * 0.9f);
        body.QuadTo(p.X + s * 0.25f, p.Y - s * 0.9f, p.X + s * 0.62f, p.Y);
        body.Close();
        // Reaches slightly further to the right than to the left, in keeping with the darker right
        // side drawn below.
        using (var shadow = MapInk.Fill(new SKColor(0x30, 0x40, 0x20, 40))) c.DrawOval(new SKRect(p.X - s * 0.66f, p.Y - s * 0.08f, p.X + s * 0.7f, p.Y + s * 0.1f), shadow);
        using (var face = MapInk.Fill(rock)) c.DrawPath(body, face);
        using (var side = new SKPathBuilder())
        {
            side.MoveTo(p.X, p.Y - s * 0.9f);
            // Repeats the right hand curve of the body exactly. Change both together, or the
            // shaded side will no longer meet the hill's outline.
            side.QuadTo(p.X + s * 0.25f, p.Y - s * 0.9f, p.X + s * 0.62f, p.Y);
            side.LineTo(p.X + s * 0.08f, p.Y);
            side.Close();
            using var shade = MapInk.Fill(MapInk.Shade(rock, 0.18f));
            c.DrawPath(side, shade);
        }
        if (snow)
        {
            using var cap = new SKPathBuilder();
            // The two curves run up to the same peak as the body at 0.9 * s, and the three lines
            // after them make the ragged lower edge of the snow.
            cap.MoveTo(p.X - s * 0.22f, p.Y - s * 0.62f);
            cap.QuadTo(p.X - s * 0.1f, p.Y - s * 0.93f, p.X, p.Y - s * 0.9f);
            cap.QuadTo(p.X + s * 0.14f, p.Y - s * 0.9f, p.X + s * 0.26f, p.Y - s * 0.6f);
            cap.LineTo(p.X + s * 0.1f, p.Y - s * 0.66f);
            cap.LineTo(p.X, p.Y - s * 0.58f);
            cap.LineTo(p.X - s * 0.1f, p.Y - s * 0.67f);
            cap.Close();
            using var white = MapInk.Fill(new SKColor(0xFA, 0xFC, 0xFF));
            c.DrawPath(cap, white);
        }
        else
        {
            using var hi = MapInk.Fill(MapInk.Light(rock, 0.3f));
            c.DrawOval(new SKRect(p.X - s * 0.3f, p.Y - s * 0.72f, p.X - s * 0.1f, p.Y - s * 0.5f), hi);
        }
    }

    /// <summary>
    /// Uses the same foot and scale convention as Hill but is narrow and tall: at 100 it is 72 wide
    /// and 130 high.
    /// </summary>
    static void Karst(SKCanvas c, SKPoint p, float s)
    {
        var green = new SKColor(0x6E, 0xA8, 0x5A);
        using (var shadow = MapInk.Fill(new SKColor(0x30, 0x40, 0x20, 40))) c.DrawOval(new SKRect(p.X - s * 0.4f, p.Y - s * 0.06f, p.X + s * 0.45f, p.Y + s * 0.08f), shadow);
        using var tower = new SKPathBuilder();
        tower.MoveTo(p.X - s * 0.36f, p.Y);
        tower.CubicTo(p.X - s * 0.36f, p.Y - s * 0.9f, p.X - s * 0.24f, p.Y - s * 1.3f, p.X, p.Y - s * 1.3f);
        tower.CubicTo(p.X + s * 0.24f, p.Y - s * 1.3f, p.X + s * 0.36f, p.Y - s * 0.9f, p.X + s * 0.36f, p.Y);
        tower.Close();
        using (var face = MapInk.Fill(green)) c.DrawPath(tower, face);
        using (var side = MapInk.Fill(MapInk.Shade(green, 0.2f)))
            c.DrawRect(new SKRect(p.X + s * 0.08f, p.Y - s * 1.0f, p.X + s * 0.36f, p.Y), side);
        // Half transparent and wider than the tower, so it has to come after the body to read as a
        // band of mist across it.
        using (var mist = MapInk.Fill(new SKColor(0xFF, 0xFF, 0xFF, 90)))
            c.DrawOval(new SKRect(p.X - s * 0.5f, p.Y - s * 0.42f, p.X + s * 0.5f, p.Y - s * 0.26f), mist);
        using var hi = MapInk.Fill(MapInk.Light(green, 0.35f));
        c.DrawOval(new SKRect(p.X - s * 0.2f, p.Y - s * 1.18f, p.X - s * 0.02f, p.Y - s * 0.96f), hi);
    }

    // ---- plants -------------------------------------------------------------------------------

    static void Scatter(SKCanvas c, Page page, int seed)
    {
        // A grid with jitter instead of free random points keeps the plants spread evenly without
        // visible rows. Each may move up to 75 units either way from its grid point.
        var step = 150f;
        var i = 0;
        var spots = new List<SKPoint>();
        for (var y = 40f; y < page.Size.Y - 20; y += step)
            for (var x = 40f; x < page.Size.X - 20; x += step, i++)
            {
                // Keeps roughly 55 in 100 grid points. As i advances for skipped points too, one
                // blocked spot does not move any other plant.
                if (MapInk.Hash(seed + 21, i) > 0.55f) continue;
                var v = new Vector2(x + (MapInk.Hash(seed + 22, i) - 0.5f) * step, y + (MapInk.Hash(seed + 23, i) - 0.5f) * step);
                if (page.InWater(v, 30) || page.Crowded(v, 20)) continue;
                spots.Add(page.P(v));
            }
        // The spots are already in canvas units, so ascending y puts the top of the page first and
        // lets nearer plants overlap farther ones.
        spots.Sort((a, b) => a.Y.CompareTo(b.Y));
        var k = 0;
        foreach (var p in spots)
        {
            // Scale from 0.8 up to 1.3. The index k follows the sorted order, so adding or losing
            // one plant changes the size of those after it. It is raised here, before the switch
            // reads it, so the first plant is number 1.
            var s = 0.8f + MapInk.Hash(seed + 40, k++) * 0.5f;
            switch (page.Art.Decor)
            {
                case MapDecor.Palm: Palm(c, p, s); break;
                // Plants number 3, 6, 9 and so on become houses.
                case MapDecor.Willow: if (k % 3 == 0) WhiteHouse(c, p, s); else Willow(c, p, s); break;
                // Odd numbers give a haystack and even ones a poplar, so the first in the list is
                // a haystack.
                case MapDecor.Wheat: if (k % 2 == 0) Poplar(c, p, s); else Haystack(c, p, s); break;
                default: Bamboo(c, p, s); break;
            }
        }
    }

    /// <summary>
    /// w is half the width, and the ellipse is a quarter as high as it is wide, centred on the
    /// foot. Callers draw it first so that the object stands on top of it.
    /// </summary>
    static void Shadow(SKCanvas c, SKPoint p, float w)
    {
        using var shadow = MapInk.Fill(new SKColor(0x30, 0x40, 0x20, 46));
        c.DrawOval(new SKRect(p.X - w, p.Y - w * 0.25f, p.X + w, p.Y + w * 0.25f), shadow);
    }

    static void Palm(SKCanvas c, SKPoint p, float s)
    {
        Shadow(c, p, 26 * s);
        using var trunk = MapInk.Stroke(new SKColor(0x9A, 0x6B, 0x3E), 8 * s);
        using var path = new SKPathBuilder();
        path.MoveTo(p.X, p.Y);
        path.QuadTo(p.X + 10 * s, p.Y - 30 * s, p.X + 4 * s, p.Y - 58 * s);
        c.DrawPath(path, trunk);
        // Must equal the end of the trunk's curve above, or the fronds come loose from the trunk.
        var top = new SKPoint(p.X + 4 * s, p.Y - 58 * s);
        using var leaf = MapInk.Fill(new SKColor(0x3E, 0xA0, 0x4C));
        using var leafHi = MapInk.Fill(new SKColor(0x6C, 0xC8, 0x5E));
        for (var a = 0; a < 5; a++)
        {
            // Angles of -160, -125, -90, -55 and -20 degrees; with y down, negative angles point
            // up.
            var ang = (-160 + a * 35) * MathF.PI / 180;
            using var frond = new SKPathBuilder();
            frond.MoveTo(top);
            // The added 12 * s makes the fronds droop. The middle tip ends 10 * s above the top of
            // the trunk, while the outermost one hangs about 4.5 * s below it.
            var tip = new SKPoint(top.X + MathF.Cos(ang) * 34 * s, top.Y + MathF.Sin(ang) * 22 * s + 12 * s);
            frond.QuadTo(top.X + MathF.Cos(ang) * 20 * s, top.Y + MathF.Sin(ang) * 30 * s - 6 * s, tip.X, tip.Y);
            frond.QuadTo(top.X + MathF.Cos(ang) * 16 * s, top.Y + MathF.Sin(ang) * 12 * s, top.X, top.Y);
            c.DrawPath(frond, a % 2 == 0 ? leaf : leafHi);
        }
    }

    static void Willow(SKCanvas c, SKPoint p, float s)
    {
        Shadow(c, p, 24 * s);
        using (var trunk = MapInk.Fill(new SKColor(0x8A, 0x62, 0x3A))) c.DrawRect(p.X - 4 * s, p.Y - 30 * s, 8 * s, 30 * s, trunk);
        using (var crown = MapInk.Fill(new SKColor(0x7C, 0xBE, 0x5A))) c.DrawOval(new SKRect(p.X - 26 * s, p.Y - 66 * s, p.X + 26 * s, p.Y - 22 * s), crown);
        // Five strands fan out slightly from inside the crown and end 6 * s below its lower edge,
        // so they appear to hang from it.
        using (var drape = MapInk.Stroke(new SKColor(0x5E, 0xA4, 0x48), 4 * s))
            for (var d = -18; d <= 18; d += 9) c.DrawLine(p.X + d * s, p.Y - 36 * s, p.X + d * 1.1f * s, p.Y - 16 * s, drape);
        using var hi = MapInk.Fill(new SKColor(0xA8, 0xDA, 0x80));
        c.DrawOval(new SKRect(p.X - 16 * s, p.Y - 62 * s, p.X - 2 * s, p.Y - 50 * s), hi);
    }

    static void WhiteHouse(SKCanvas c, SKPoint p, float s)
    {
        Shadow(c, p, 34 * s);
        using (var wall = MapInk.Fill(new SKColor(0xFA, 0xF8, 0xF0))) c.DrawRect(p.X - 28 * s, p.Y - 32 * s, 56 * s, 32 * s, wall);
        using (var side = MapInk.Fill(new SKColor(0xDD, 0xDA, 0xD0))) c.DrawRect(p.X + 14 * s, p.Y - 32 * s, 14 * s, 32 * s, side);
        using var roof = new SKPathBuilder();
        // The eaves sit 2 * s below the top of the wall and 6 * s beyond it on both sides, which
        // leaves no gap between wall and roof.
        roof.MoveTo(p.X - 34 * s, p.Y - 30 * s);
        roof.LineTo(p.X - 20 * s, p.Y - 48 * s);
        roof.LineTo(p.X + 20 * s, p.Y - 48 * s);
        roof.LineTo(p.X + 34 * s, p.Y - 30 * s);
        roof.Close();
        using (var tiles = MapInk.Fill(new SKColor(0x44, 0x48, 0x52))) c.DrawPath(roof, tiles);
        using (var door = MapInk.Fill(new SKColor(0x6A, 0x4A, 0x30))) c.DrawRect(p.X - 6 * s, p.Y - 16 * s, 12 * s, 16 * s, door);
        using var window = MapInk.Fill(new SKColor(0x54, 0x70, 0x80));
        c.DrawRect(p.X - 22 * s, p.Y - 24 * s, 9 * s, 8 * s, window);
    }

    static void Poplar(SKCanvas c, SKPoint p, float s)
    {
        Shadow(c, p, 16 * s);
        using (var trunk = MapInk.Fill(new SKColor(0x8A, 0x62, 0x3A))) c.DrawRect(p.X - 3 * s, p.Y - 18 * s, 6 * s, 18 * s, trunk);
        // The crown reaches down to 14 * s and the trunk up to 18 * s, so they overlap and never
        // show a gap.
        using (var crown = MapInk.Fill(new SKColor(0x7E, 0xA8, 0x4C))) c.DrawOval(new SKRect(p.X - 13 * s, p.Y - 74 * s, p.X + 13 * s, p.Y - 14 * s), crown);
        using var hi = MapInk.Fill(new SKColor(0xA6, 0xCA, 0x6E));
        c.DrawOval(new SKRect(p.X - 9 * s, p.Y - 68 * s, p.X - 1 * s, p.Y - 44 * s), hi);
    }

    static void Haystack(SKCanvas c, SKPoint p, float s)
    {
        Shadow(c, p, 22 * s);
        using var stack = new SKPathBuilder();
        stack.MoveTo(p.X - 22 * s, p.Y);
        stack.QuadTo(p.X - 20 * s, p.Y - 38 * s, p.X, p.Y - 40 * s);
        stack.QuadTo(p.X + 20 * s, p.Y - 38 * s, p.X + 22 * s, p.Y);
        stack.Close();
        using (var straw = MapInk.Fill(new SKColor(0xEA, 0xC0, 0x4E))) c.DrawPath(stack, straw);
        using var band = MapInk.Stroke(new SKColor(0xC4, 0x92, 0x30), 4 * s);
        // At a height of 16 * s the curved sides are about 20 * s from the middle, so the band
        // ends on the outline.
        c.DrawLine(p.X - 20 * s, p.Y - 16 * s, p.X + 20 * s, p.Y - 16 * s, band);
    }

    static void Bamboo(SKCanvas c, SKPoint p, float s)
    {
        Shadow(c, p, 24 * s);
        using var stem = MapInk.Stroke(new SKColor(0x5C, 0x9E, 0x3C), 5 * s);
        // Flat ends keep a knot 6 * s long; round ones would add 2.5 * s at both sides.
        using var knot = MapInk.Stroke(new SKColor(0x3E, 0x76, 0x28), 5 * s, round: false);
        using var leaf = MapInk.Fill(new SKColor(0x7A, 0xC0, 0x52));
        for (var k = -1; k <= 1; k++)
        {
            var x = p.X + k * 12 * s;
            // The three stems are 52, 62 and 72 high at scale 1, and the outer two lean away from
            // the middle.
            var h = (62 + k * 10) * s;
            c.DrawLine(x, p.Y, x + k * 3 * s, p.Y - h, stem);
            // The spacing of 16 is not scaled, so a taller stem gets more knots: three at a height
            // of 52 and four at 72.
            for (var j = 16; j < h; j += 16) c.DrawLine(x - 3 * s, p.Y - j, x + 3 * s, p.Y - j, knot);
            c.DrawOval(new SKRect(x - 2 * s, p.Y - h - 6 * s, x + 18 * s, p.Y - h + 2 * s), leaf);
            c.DrawOval(new SKRect(x - 18 * s, p.Y - h + 8 * s, x + 2 * s, p.Y - h + 16 * s), leaf);
        }
    }

    // ---- landmarks ----------------------------------------------------------------------------

    static void Landmark(SKCanvas c, Page page, MapLandmark kind, Vector2 at)
    {
        // Landmarks go exactly where the region's art puts them, at a fixed size and without the
        // InWater or Crowded tests, so their coordinates must be chosen clear of towns and roads.
        var p = page.P(at);
        switch (kind)
        {
            case MapLandmark.Lighthouse: Lighthouse(c, p); break;
            case MapLandmark.Pagoda: Pagoda(c, p); break;
            case MapLandmark.Bridge: Bridge(c, p, page.Art.Water); break;
            // Ignores the landmark's position and follows WallLine instead.
            case MapLandmark.Wall: Wall(c, page); break;
            case MapLandmark.Temple: Temple(c, p); break;
            case MapLandmark.Panda: Panda(c, p); break;
            case MapLandmark.Boat: Boat(c, p); break;
            default: Windmill(c, p); break;
        }
    }

    static void Lighthouse(SKCanvas c, SKPoint p)
    {
        Shadow(c, p, 40);
        using var body = new SKPathBuilder();
        body.MoveTo(p.X - 22, p.Y);
        body.LineTo(p.X - 14, p.Y - 110);
        body.LineTo(p.X + 14, p.Y - 110);
        body.LineTo(p.X + 22, p.Y);
        body.Close();
        using (var white = MapInk.Fill(new SKColor(0xFA, 0xF6, 0xEE))) c.DrawPath(body, white);
        using (var red = MapInk.Fill(new SKColor(0xE0, 0x4A, 0x3C)))
        {
            // The tower narrows from 22 to 14 over 110 units, so at the middle of this stripe, 27
            // up, it is about 20 to each side. The upper stripe is narrower for the same reason.
            c.DrawRect(p.X - 20, p.Y - 36, 40, 18, red);
            c.DrawRect(p.X - 17, p.Y - 80, 34, 16, red);
            c.DrawRect(p.X - 20, p.Y - 140, 40, 12, red);
        }
        // Fills the space between the top of the tower at 110 and the red cap that starts at 128.
        using (var lamp = MapInk.Fill(new SKColor(0xFF, 0xE0, 0x6A))) c.DrawRect(p.X - 14, p.Y - 128, 28, 18, lamp);
        using var glow = MapInk.Fill(new SKColor(0xFF, 0xF0, 0xA0, 90));
        c.DrawCircle(p.X, p.Y - 120, 34, glow);
    }

    static void Pagoda(SKCanvas c, SKPoint p)
    {
        Shadow(c, p, 46);
        var wall = new SKColor(0xF4, 0xE4, 0xC8);
        var roof = new SKColor(0xB8, 0x4A, 0x32);
        for (var tier = 0; tier < 5; tier++)
        {
            // Half widths run 40, 34, 28, 22, 16 from the ground up. Tiers are 30 apart and a roof
            // ends 30 above its own floor, exactly where the next wall begins.
            var w = 40 - tier * 6;
            var y = p.Y - tier * 30;
            using (var face = MapInk.Fill(wall)) c.DrawRect(p.X - w * 0.7f, y - 24, w * 1.4f, 24, face);
            using (var door = MapInk.Fill(new SKColor(0x6A, 0x3A, 0x22))) c.DrawRect(p.X - 5, y - 18, 10, 14, door);
            using var eave = new SKPathBuilder();
            eave.MoveTo(p.X - w - 12, y - 20);
            eave.QuadTo(p.X, y - 34, p.X + w + 12, y - 20);
            eave.LineTo(p.X + w, y - 30);
            eave.LineTo(p.X - w, y - 30);
            eave.Close();
            using var tiles = MapInk.Fill(roof);
            c.DrawPath(eave, tiles);
        }
        using var spire = MapInk.Stroke(new SKColor(0xD8, 0xA0, 0x30), 6);
        // Starts at the top of the fifth roof, 4 * 30 + 30 = 150. Changing the number or height of
        // the tiers means changing this too.
        c.DrawLine(p.X, p.Y - 150, p.X, p.Y - 178, spire);
    }

    static void Bridge(SKCanvas c, SKPoint p, SKColor water)
    {
        // A pool in the region's own water colour, so the bridge has water under it wherever it is
        // placed.
        using (var under = MapInk.Fill(water)) c.DrawOval(new SKRect(p.X - 80, p.Y - 20, p.X + 80, p.Y + 20), under);
        using var stone = MapInk.Fill(new SKColor(0xD6, 0xCE, 0xBE));
        using var arch = new SKPathBuilder();
        arch.MoveTo(p.X - 90, p.Y + 4);
        // A quadratic curve reaches halfway to its control point, so the top of the arch is 33 up
        // and its underside 18, leaving 15 of stone at the middle.
        arch.QuadTo(p.X, p.Y - 70, p.X + 90, p.Y + 4);
        arch.LineTo(p.X + 60, p.Y + 4);
        arch.QuadTo(p.X, p.Y - 40, p.X - 60, p.Y + 4);
        arch.Close();
        c.DrawPath(arch, stone);
        using var rail = MapInk.Stroke(new SKColor(0x9A, 0x90, 0x80), 5);
        using var top = new SKPathBuilder();
        top.MoveTo(p.X - 90, p.Y);
        top.QuadTo(p.X, p.Y - 74, p.X + 90, p.Y);
        c.DrawPath(top, rail);
    }

    /// <summary>
    /// In map units with y up, like the rest of the region data. The points reach x 3160, so the
    /// line needs a page wider than that to show in full.
    /// </summary>
    static readonly Vector2[] WallLine =
        [new(1000, 1470), new(1300, 1420), new(1600, 1380), new(1900, 1430), new(2200, 1480), new(2600, 1500), new(2900, 1380), new(3100, 1150), new(3160, 1000)];

    static void Wall(SKCanvas c, Page page)
    {
        using var wallShape = MapInk.Smooth(page.ToCanvas(WallLine), closed: false);
        // One detached path serves the three strokes and the measuring. It is declared before
        // measure, so it is disposed after it.
        using var line = wallShape.Detach();
        using (var shadow = MapInk.Stroke(new SKColor(0x50, 0x40, 0x30, 70), 30)) c.DrawPath(line, shadow);
        using (var wall = MapInk.Stroke(new SKColor(0xB6, 0x9E, 0x82), 20)) c.DrawPath(line, wall);
        using (var top = MapInk.Stroke(new SKColor(0xDA, 0xC8, 0xAE), 8)) c.DrawPath(line, top);
        using var measure = new SKPathMeasure(line);
        using var tower = MapInk.Fill(new SKColor(0xA0, 0x86, 0x6A));
        using var roof = MapInk.Fill(new SKColor(0x6A, 0x4E, 0x3A));
        // Steps along the curve's length rather than along x, which keeps the towers evenly spaced
        // in the bends. A wall 600 long would get three, at 0, 260 and 520.
        for (var d = 0f; d < measure.Length; d += 260)
        {
            if (!measure.GetPosition(d, out var at)) continue;
            c.DrawRect(at.X - 16, at.Y - 34, 32, 34, tower);
            c.DrawRect(at.X - 20, at.Y - 42, 40, 10, roof);
        }
    }

    static void Temple(SKCanvas c, SKPoint p)
    {
        Shadow(c, p, 60);
        using (var base0 = MapInk.Fill(new SKColor(0xE8, 0xDC, 0xC4))) c.DrawRect(p.X - 56, p.Y - 12, 112, 12, base0);
        using (var hall = MapInk.Fill(new SKColor(0xC8, 0x44, 0x34))) c.DrawRect(p.X - 40, p.Y - 48, 80, 36, hall);
        using (var pillar = MapInk.Fill(new SKColor(0x8E, 0x2A, 0x20)))
            for (var x = -32; x <= 28; x += 20) c.DrawRect(p.X + x, p.Y - 48, 6, 36, pillar);
        using var roof = new SKPathBuilder();
        // The eaves hang 4 units below the top of the hall, which hides the seam, and the roof is
        // drawn after the pillars to cover their upper ends.
        roof.MoveTo(p.X - 66, p.Y - 44);
        roof.QuadTo(p.X - 40, p.Y - 56, p.X - 30, p.Y - 74);
        roof.LineTo(p.X + 30, p.Y - 74);
        roof.QuadTo(p.X + 40, p.Y - 56, p.X + 66, p.Y - 44);
        roof.Close();
        using (var gold = MapInk.Fill(new SKColor(0xE8, 0xB0, 0x30))) c.DrawPath(roof, gold);
        using var ridge = MapInk.Stroke(new SKColor(0xB8, 0x80, 0x20), 6);
        c.DrawLine(p.X - 30, p.Y - 74, p.X + 30, p.Y - 74, ridge);
    }

    static void Panda(SKCanvas c, SKPoint p)
    {
        Shadow(c, p, 34);
        using var white = MapInk.Fill(new SKColor(0xFB, 0xFB, 0xF6));
        using var black = MapInk.Fill(new SKColor(0x2E, 0x2E, 0x34));
        c.DrawOval(new SKRect(p.X - 30, p.Y - 44, p.X + 30, p.Y), white);
        c.DrawOval(new SKRect(p.X - 28, p.Y - 22, p.X - 8, p.Y), black);
        c.DrawOval(new SKRect(p.X + 8, p.Y - 22, p.X + 28, p.Y), black);
        // The head spans 36 to 80 above the ground and overlaps the body by 8. It follows the body
        // and comes before the ears and eye patches, which would otherwise be painted over.
        c.DrawCircle(p.X, p.Y - 58, 22, white);
        c.DrawCircle(p.X - 17, p.Y - 76, 8, black);
        c.DrawCircle(p.X + 17, p.Y - 76, 8, black);
        c.DrawOval(new SKRect(p.X - 13, p.Y - 64, p.X - 3, p.Y - 54), black);
        c.DrawOval(new SKRect(p.X + 3, p.Y - 64, p.X + 13, p.Y - 54), black);
        c.DrawCircle(p.X, p.Y - 50, 3, black);
        using var bamboo = MapInk.Stroke(new SKColor(0x5C, 0x9E, 0x3C), 5);
        // Drawn last so that the stem passes in front of the body.
        c.DrawLine(p.X + 20, p.Y - 10, p.X + 42, p.Y - 60, bamboo);
    }

    static void Boat(SKCanvas c, SKPoint p)
    {
        // The wake trails to the left, so the boat sails to the right. The hull sits from 10 above
        // p to 6 below it, which puts p near the waterline.
        using (var wake = MapInk.Stroke(new SKColor(0xFF, 0xFF, 0xFF, 140), 5)) c.DrawLine(p.X - 70, p.Y + 4, p.X - 34, p.Y + 4, wake);
        using var hull = new SKPathBuilder();
        hull.MoveTo(p.X - 36, p.Y - 10);
        hull.LineTo(p.X + 40, p.Y - 10);
        hull.LineTo(p.X + 26, p.Y + 6);
        hull.LineTo(p.X - 28, p.Y + 6);
        hull.Close();
        using (var wood = MapInk.Fill(new SKColor(0xA8, 0x5C, 0x34))) c.DrawPath(hull, wood);
        using var sail = new SKPathBuilder();
        sail.MoveTo(p.X, p.Y - 12);
        sail.LineTo(p.X, p.Y - 62);
        sail.LineTo(p.X + 30, p.Y - 16);
        sail.Close();
        using var cloth = MapInk.Fill(new SKColor(0xFA, 0xF0, 0xDC));
        c.DrawPath(sail, cloth);
        using var mast = MapInk.Stroke(new SKColor(0x6A, 0x40, 0x24), 4);
        // Runs along the sail's straight edge and 2 units past its tip, and is drawn over the
        // cloth so that it stays visible.
        c.DrawLine(p.X, p.Y - 10, p.X, p.Y - 64, mast);
    }

    static void Windmill(SKCanvas c, SKPoint p)
    {
        Shadow(c, p, 30);
        using var tower = new SKPathBuilder();
        tower.MoveTo(p.X - 18, p.Y);
        tower.LineTo(p.X - 10, p.Y - 70);
        tower.LineTo(p.X + 10, p.Y - 70);
        tower.LineTo(p.X + 18, p.Y);
        tower.Close();
        using (var wall = MapInk.Fill(new SKColor(0xF2, 0xEA, 0xDA))) c.DrawPath(tower, wall);
        using var blade = MapInk.Stroke(new SKColor(0xC8, 0x6A, 0x3A), 9);
        for (var a = 0; a < 4; a++)
        {
            // Blades at 20, 110, 200 and 290 degrees; the extra 20 tilts the cross so that it
            // looks caught in motion.
            var ang = (a * 90 + 20) * MathF.PI / 180;
            c.DrawLine(p.X, p.Y - 72, p.X + MathF.Cos(ang) * 46, p.Y - 72 + MathF.Sin(ang) * 46, blade);
        }
        using var hub = MapInk.Fill(new SKColor(0x6A, 0x40, 0x24));
        // Shares its centre with the blades, 2 units above the tower, and covers the point where
        // they meet.
        c.DrawCircle(p.X, p.Y - 72, 6, hub);
    }

    static void Frame(SKCanvas c, Vector2 size)
    {
        // The middle of the longest edge lies at 0.5 / 0.75 = 0.67 of the radius, inside the clear
        // part that ends at 0.7, so the tint gathers in the corners. At 1080 by 1920 it starts
        // 1008 units from the centre, and a corner is about 1101 away.
        using var edge = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(size.X / 2, size.Y / 2), Math.Max(size.X, size.Y) * 0.75f,
                [new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 0), new SKColor(0x40, 0x30, 0x10, 60)], [0, 0.7f, 1], SKShaderTileMode.Clamp),
        };
        c.DrawRect(0, 0, size.X, size.Y, edge);
    }
}
