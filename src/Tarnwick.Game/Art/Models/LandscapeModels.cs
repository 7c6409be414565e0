using System.Numerics;
using Tarnwick.Engine.Meshes;
using static Tarnwick.Game.Art.Models.ModelParts;

namespace Tarnwick.Game.Art.Models;

/// <summary>
/// The land round a station, filled well past the edge of every camera: the ground with a river the
/// road bridges, and the region's own scenery. The road runs along z through x ∈ [<see cref="RoadLeft"/>,
/// <see cref="RoadRight"/>]; nothing is planted there. Each theme is a few meshes of a few thousand triangles.
/// </summary>
public static class LandscapeModels
{
    public const float RoadLeft = -12.5f;
    public const float RoadRight = 19f;
    public const float RiverZ = -34f;
    public const float RiverWidth = 12f;
    public const float Extent = 150f;

    /// <summary>The ground, water and scenery meshes for a theme.</summary>
    public static Mesh[] Build(StationTheme theme) => theme switch
    {
        StationTheme.HuaDong => HuaDong(),
        StationTheme.HuaBei => HuaBei(),
        StationTheme.XiNan => XiNan(),
        _ => HuaNan(),
    };

    // ---- ground and river -----------------------------------------------------------------------

    /// <summary>Ground on both sides of the river, sloped banks, and the water below.</summary>
    static void Ground(MeshBuilder b, Vector4 grass, Vector4 bank, Vector4 water, float minX = -Extent)
    {
        var near = RiverZ - RiverWidth * 0.5f;
        var far = RiverZ + RiverWidth * 0.5f;
        var width = Extent - minX;
        var cx = (Extent + minX) * 0.5f;
        b.Plane(new Vector3(cx, 0, (far + Extent) * 0.5f), new Vector2(width, Extent - far), grass);
        b.Plane(new Vector3(cx, 0, (near - Extent) * 0.5f), new Vector2(width, near + Extent), grass);
        // Banks slope down to the water on both sides.
        b.Quad(new Vector3(minX, 0, near), new Vector3(Extent, 0, near), new Vector3(Extent, -1.2f, near + 1.5f), new Vector3(minX, -1.2f, near + 1.5f), bank);
        b.Quad(new Vector3(Extent, 0, far), new Vector3(minX, 0, far), new Vector3(minX, -1.2f, far - 1.5f), new Vector3(Extent, -1.2f, far - 1.5f), bank);
        b.Plane(new Vector3(cx, -0.9f, RiverZ), new Vector2(width, RiverWidth), water);
        // Glints on the water.
        var s = new Scatter(7);
        for (var i = 0; i < 40; i++)
            b.Plane(new Vector3(s.Range(minX, Extent), -0.88f, RiverZ + s.Range(-3.5f, 3.5f)), new Vector2(s.Range(0.8f, 2.4f), 0.18f), ModelPalette.Foam);
    }

    /// <summary>Points to plant at, kept off the road, the river and the station plaza.</summary>
    static bool Clear(float x, float z, float margin = 1.5f)
    {
        if (x > RoadLeft - margin && x < RoadRight + margin) return false;
        if (MathF.Abs(z - RiverZ) < RiverWidth * 0.5f + margin) return false;
        return true;
    }

    /// <summary>Scatters <paramref name="count"/> points, densest near the station where the camera looks.</summary>
    static void Plant(ref Scatter s, int count, float minX, Action<Vector3, float> plant, float margin = 1.5f)
    {
        var placed = 0;
        for (var tries = 0; tries < count * 6 && placed < count; tries++)
        {
            // Half the points within the near ring, the rest out to the far edge.
            var reach = placed % 2 == 0 ? 45f : 110f;
            var x = s.Range(-reach, reach) + 2;
            var z = s.Range(-reach * 0.8f, reach * 1.2f);
            if (x < minX || !Clear(x, z, margin)) continue;
            plant(new Vector3(x, 0, z), s.Range(0.8f, 1.3f));
            placed++;
        }
    }

    /// <summary>Edging stripes along both sides of the road corridor, so the verge looks kept.</summary>
    static void Verges(MeshBuilder b, Vector4 colour)
    {
        foreach (var x in new[] { RoadLeft - 1f, RoadRight + 1f })
        {
            b.Plane(new Vector3(x, 0.01f, (RiverZ + RiverWidth * 0.5f + Extent) * 0.5f), new Vector2(2f, Extent - RiverZ - RiverWidth * 0.5f), colour);
            b.Plane(new Vector3(x, 0.01f, (RiverZ - RiverWidth * 0.5f - Extent) * 0.5f), new Vector2(2f, Extent + RiverZ - RiverWidth * 0.5f), colour);
        }
    }

    // ---- HuaNan: palms, sand and the sea -------------------------------------------------------

    static Mesh[] HuaNan()
    {
        const float coast = -48f;
        var land = new MeshBuilder();
        Ground(land, ModelPalette.Grass, ModelPalette.Sand, ModelPalette.Sea, coast);
        Verges(land, ModelPalette.GrassDark);
        // The beach and the open sea to the west, with surf lines.
        land.Plane(new Vector3(coast - 5, 0.005f, 0), new Vector2(10, Extent * 2), ModelPalette.Sand);
        land.Quad(new Vector3(coast - 10, 0, -Extent), new Vector3(coast - 10, 0, Extent), new Vector3(coast - 13, -0.9f, Extent), new Vector3(coast - 13, -0.9f, -Extent), ModelPalette.Sand);
        land.Plane(new Vector3(coast - 13 - 120, -0.9f, 0), new Vector2(240, Extent * 2), ModelPalette.Sea);
        land.Plane(new Vector3(coast - 60 - 120, -0.89f, 0), new Vector2(240, Extent * 2), ModelPalette.SeaDeep);
        for (var i = 0; i < 5; i++)
            land.Plane(new Vector3(coast - 14.5f - i * 6, -0.88f, 0), new Vector2(0.5f, Extent * 2), ModelPalette.Foam);
        var s = new Scatter(11);
        for (var i = 0; i < 30; i++)
            land.Plane(new Vector3(s.Range(-40, 80), 0.008f, s.Range(-80, 120)), new Vector2(s.Range(3, 9), s.Range(3, 9)), ModelPalette.GrassDark);

        var trees = new MeshBuilder();
        Plant(ref s, 150, coast - 8, (p, k) => Palm(trees, p, k, seed: p.X * 0.37f + p.Z));
        var props = new MeshBuilder();
        Plant(ref s, 60, coast, (p, k) => Shrub(props, p, 1.1f * k, ModelPalette.Palm));
        // Little houses with orange roofs, a lighthouse on the point and boats on the sea.
        Plant(ref s, 14, coast + 6, (p, k) => House(props, p, k, ModelPalette.BoothWall, MeshBuilder.Hex(0xE8743B)), margin: 5);
        props.Cylinder(new Vector3(coast - 6, 0, 30), 1.2f, 9f, ModelPalette.BarrierWhite, sides: 10);
        props.Cylinder(new Vector3(coast - 6, 3, 30), 1.22f, 1.5f, ModelPalette.BarrierRed, sides: 10);
        props.Cylinder(new Vector3(coast - 6, 9, 30), 1.0f, 1.2f, ModelPalette.HeadLight, sides: 10);
        props.Cone(new Vector3(coast - 6, 10.2f, 30), 1.3f, 1.2f, ModelPalette.BarrierRed, sides: 10);
        for (var i = 0; i < 6; i++) Boat(props, new Vector3(coast - 25 - i * 9, -0.9f, -30 + i * 17), i);
        return [land.Build("land"), trees.Build("palms"), props.Build("scenery")];
    }

    static void Palm(MeshBuilder b, Vector3 at, float size, float seed)
    {
        var lean = MathF.Sin(seed) * 12;
        using (b.Part(at, new Vector3(lean, seed * 40 % 360, 0), new Vector3(size)))
        {
            for (var i = 0; i < 4; i++)
                b.Prism(new Vector3(0, i * 0.9f, 0), 0.22f - i * 0.02f, 0.2f - i * 0.02f, 0.92f, 5, i % 2 == 0 ? ModelPalette.TreeTrunk : ModelPalette.Shade(ModelPalette.TreeTrunk, 1.15f));
            var top = new Vector3(0, 3.6f, 0);
            for (var f = 0; f < 6; f++)
            {
                using (b.Part(top, new Vector3(0, f * 60, 0)))
                {
                    var green = f % 2 == 0 ? ModelPalette.Palm : ModelPalette.Shade(ModelPalette.Palm, 1.2f);
                    b.Quad(new Vector3(0, 0, 0), new Vector3(0.35f, 0.1f, 1.0f), new Vector3(0, -0.6f, 2.0f), new Vector3(-0.35f, 0.1f, 1.0f), green);
                    b.Quad(new Vector3(0, 0, 0), new Vector3(-0.35f, 0.1f, 1.0f), new Vector3(0, -0.6f, 2.0f), new Vector3(0.35f, 0.1f, 1.0f), ModelPalette.Shade(green, 0.8f));
                }
            }
            b.Sphere(top + new Vector3(0.15f, -0.15f, 0.1f), 0.16f, ModelPalette.Wood, detail: 0);
            b.Sphere(top + new Vector3(-0.15f, -0.18f, 0.05f), 0.16f, ModelPalette.Wood, detail: 0);
        }
    }

    static void Boat(MeshBuilder b, Vector3 at, int i)
    {
        using (b.Part(at, new Vector3(0, i * 47 % 180, 0)))
        {
            b.Box(new Vector3(0, 0.3f, 0), new Vector3(1.4f, 0.6f, 3.6f), i % 2 == 0 ? ModelPalette.BarrierWhite : MeshBuilder.Hex(0xFFC93C), bevel: 0.2f);
            b.Box(new Vector3(0, 0.62f, 0), new Vector3(1.2f, 0.06f, 3.2f), ModelPalette.Wood);
            b.Cylinder(new Vector3(0, 0.6f, 0.2f), 0.05f, 3f, ModelPalette.Wood, sides: 5);
            b.Triangle(new Vector3(0, 1.0f, 0.3f), new Vector3(0, 3.4f, 0.3f), new Vector3(0, 1.0f, 1.7f), ModelPalette.BarrierWhite);
            b.Triangle(new Vector3(0, 3.4f, 0.3f), new Vector3(0, 1.0f, 0.3f), new Vector3(0, 1.0f, 1.7f), ModelPalette.Foam);
        }
    }

    static void House(MeshBuilder b, Vector3 at, float size, Vector4 wall, Vector4 roof)
    {
        var yaw = (at.X * 13 + at.Z * 7) % 2 > 1 ? 90 : 0;
        using (b.Part(at, new Vector3(0, yaw, 0), new Vector3(size)))
        {
            b.Box(new Vector3(0, 1.2f, 0), new Vector3(4, 2.4f, 3), wall, bevel: 0.1f);
            b.Roof(new Vector3(0, 3.0f, 0), new Vector3(4.5f, 1.3f, 3.6f), roof);
            b.Box(new Vector3(0.8f, 0.75f, 1.51f), new Vector3(0.8f, 1.5f, 0.05f), ModelPalette.Wood);
            foreach (var x in new[] { -1.1f, 0.8f })
                b.Box(new Vector3(x - (x > 0 ? -0.9f : 0), 1.6f, 1.51f), new Vector3(0.7f, 0.6f, 0.05f), ModelPalette.Glass);
        }
    }

    // ---- HuaDong: canals and white walls --------------------------------------------------------

    static Mesh[] HuaDong()
    {
        var land = new MeshBuilder();
        var grass = MeshBuilder.Hex(0x96CF6A);
        Ground(land, grass, ModelPalette.Stone, ModelPalette.Canal);
        Verges(land, ModelPalette.GrassDark);
        // Canals parallel to the road, stone-edged, each with arched footbridges.
        float[] canals = [-30f, 40f];
        foreach (var cx in canals)
        {
            land.Plane(new Vector3(cx, 0.004f, 0), new Vector2(9, Extent * 2), ModelPalette.Stone);
            land.Plane(new Vector3(cx, 0.012f, 0), new Vector2(6, Extent * 2), ModelPalette.Canal);
            foreach (var side in Sides) land.Box(new Vector3(cx + side * 3.2f, 0.15f, 0), new Vector3(0.4f, 0.3f, Extent * 2), ModelPalette.StoneDark);
        }
        var s = new Scatter(23);
        for (var i = 0; i < 24; i++)
            land.Plane(new Vector3(s.Range(-100, 100), 0.006f, s.Range(-80, 120)), new Vector2(s.Range(5, 12), s.Range(5, 12)), ModelPalette.Paddy);

        // One mesh of houses per canal keeps each mesh small.
        var streets = new Mesh[canals.Length];
        for (var c = 0; c < canals.Length; c++)
        {
            var cx = canals[c];
            var houses = new MeshBuilder();
            foreach (var side in Sides)
            {
                for (var z = -60f; z < 120f; z += 10f)
                {
                    if (MathF.Abs(z - RiverZ) < RiverWidth * 0.5f + 3) continue;
                    var h = 0.8f + ((int)(z * 3 + cx) & 3) * 0.15f;
                    WhiteHouse(houses, new Vector3(cx + side * 7.5f, 0, z), side, h);
                }
            }
            for (var z = -20f; z < 120f; z += 30f) ArchBridge(houses, new Vector3(cx, 0, z));
            streets[c] = houses.Build($"white walls {c + 1}");
        }
        var trees = new MeshBuilder();
        Plant(ref s, 90, -Extent, (p, k) =>
        {
            foreach (var cx in canals) if (MathF.Abs(p.X - cx) < 11) return;
            Willow(trees, p, k);
        });
        for (var i = 0; i < 4; i++)
            using (trees.Part(new Vector3(canals[i % 2], 0.05f, -10 + i * 22), new Vector3(0, 0, 0)))
            {
                trees.Box(new Vector3(0, 0.2f, 0), new Vector3(1.2f, 0.4f, 3.6f), ModelPalette.Wood, bevel: 0.15f);
                trees.Box(new Vector3(0, 0.7f, 0.3f), new Vector3(1.0f, 0.6f, 1.4f), ModelPalette.InkRoof, bevel: 0.1f);
            }
        return [land.Build("land"), streets[0], streets[1], trees.Build("willows")];
    }

    /// <summary>A white-walled house with a dark tiled roof and stepped gable walls, facing a canal.</summary>
    static void WhiteHouse(MeshBuilder b, Vector3 at, float facing, float size)
    {
        using (b.Part(at, new Vector3(0, facing > 0 ? 90 : -90, 0), new Vector3(size)))
        {
            b.Box(new Vector3(0, 1.6f, 0), new Vector3(5.5f, 3.2f, 4f), ModelPalette.WhiteWall, bevel: 0.06f);
            b.Roof(new Vector3(0, 3.7f, 0), new Vector3(5.2f, 1.0f, 4.6f), ModelPalette.InkRoof);
            // Stepped horse-head walls at both ends, capped dark.
            foreach (var sx in Sides)
                for (var k = 0; k < 3; k++)
                {
                    var y = 3.4f + k * 0.5f;
                    var d = 4.0f - k * 1.3f;
                    b.Box(new Vector3(sx * 2.75f, y, 0), new Vector3(0.3f, 0.5f, d), ModelPalette.WhiteWall);
                    b.Box(new Vector3(sx * 2.75f, y + 0.3f, 0), new Vector3(0.5f, 0.12f, d + 0.2f), ModelPalette.InkRoof);
                }
            b.Box(new Vector3(0, 1.0f, -2.01f), new Vector3(1.0f, 2.0f, 0.05f), ModelPalette.Wood);
            foreach (var x in new[] { -1.8f, 1.8f }) b.Box(new Vector3(x, 2.1f, -2.01f), new Vector3(0.9f, 0.8f, 0.05f), MeshBuilder.Hex(0x6B4A32));
            b.Box(new Vector3(0, 0.15f, -2.4f), new Vector3(5.5f, 0.3f, 0.8f), ModelPalette.StoneDark);
        }
    }

    static void ArchBridge(MeshBuilder b, Vector3 at)
    {
        using (b.Part(at))
        {
            const int pieces = 6;
            for (var i = 0; i < pieces; i++)
            {
                var x0 = -4f + 8f * i / pieces;
                var x1 = -4f + 8f * (i + 1) / pieces;
                var y0 = MathF.Sin(MathF.PI * i / pieces) * 1.6f;
                var y1 = MathF.Sin(MathF.PI * (i + 1) / pieces) * 1.6f;
                var angle = MathF.Atan2(y1 - y0, x1 - x0) * 180 / MathF.PI;
                using (b.Part(new Vector3((x0 + x1) * 0.5f, (y0 + y1) * 0.5f + 0.2f, 0), new Vector3(0, 0, angle)))
                {
                    b.Box(Vector3.Zero, new Vector3(x1 - x0 + 0.1f, 0.35f, 2.2f), ModelPalette.Stone, bevel: 0.05f);
                    foreach (var sz in Sides) b.Box(new Vector3(0, 0.35f, sz * 1.05f), new Vector3(x1 - x0 + 0.1f, 0.35f, 0.12f), ModelPalette.StoneDark);
                }
            }
        }
    }

    static void Willow(MeshBuilder b, Vector3 at, float size)
    {
        using (b.Part(at, default, new Vector3(size)))
        {
            b.Cylinder(Vector3.Zero, 0.25f, 2.2f, ModelPalette.TreeTrunk, sides: 6);
            b.Sphere(new Vector3(0, 2.8f, 0), 1.3f, MeshBuilder.Hex(0x8BCB5A), detail: 1);
            b.Cone(new Vector3(0, 1.0f, 0), 1.5f, 1.9f, MeshBuilder.Hex(0x7DBE4E), sides: 8);
        }
    }

    // ---- HuaBei: wheat and snow -----------------------------------------------------------------

    static Mesh[] HuaBei()
    {
        var land = new MeshBuilder();
        var grass = MeshBuilder.Hex(0xB5D37A);
        Ground(land, grass, ModelPalette.SnowShade, MeshBuilder.Hex(0xBFE3F2));
        Verges(land, ModelPalette.Snow);
        // Wheat fields in rows, with snow lying in the far fields and on the hills.
        var s = new Scatter(31);
        for (var fx = -100f; fx < 110f; fx += 16f)
        {
            for (var fz = -90f; fz < 140f; fz += 14f)
            {
                var cx = fx + 8;
                var cz = fz + 7;
                if (cx > RoadLeft - 8 && cx < RoadRight + 8) continue;
                if (MathF.Abs(cz - RiverZ) < RiverWidth * 0.5f + 7) continue;
                var snowy = cz > 60 || s.Next() < 0.2f;
                var colour = snowy ? ModelPalette.Snow : (s.Next() < 0.5f ? ModelPalette.Wheat : ModelPalette.WheatDark);
                land.Plane(new Vector3(cx, 0.01f, cz), new Vector2(14.5f, 12.5f), colour);
                if (!snowy)
                    for (var r = 0; r < 5; r++)
                        land.Box(new Vector3(cx, 0.2f, cz - 5 + r * 2.5f), new Vector3(13.5f, 0.4f, 0.9f), ModelPalette.Shade(colour, 1.08f), bevel: 0.15f);
                else
                    land.Box(new Vector3(cx, 0.1f, cz), new Vector3(14f, 0.2f, 12f), ModelPalette.Snow, bevel: 0.1f);
            }
        }
        // The frozen river has ice floes.
        for (var i = 0; i < 30; i++)
            land.Plane(new Vector3(s.Range(-120, 120), -0.87f, RiverZ + s.Range(-4, 4)), new Vector2(s.Range(1, 3), s.Range(0.6f, 1.6f)), ModelPalette.Snow);

        var trees = new MeshBuilder();
        Plant(ref s, 80, -Extent, (p, k) => SnowPine(trees, p, k), margin: 3);
        var props = new MeshBuilder();
        // Snow-capped mountains far behind, a farmhouse and haystacks.
        for (var i = 0; i < 9; i++)
        {
            var x = -110 + i * 28 + s.Range(-6, 6);
            var h = s.Range(22, 36);
            var r = s.Range(16, 24);
            var at = new Vector3(x, 0, 125 + s.Range(-8, 8));
            props.Cone(at, r, h, MeshBuilder.Hex(0x8E9DB0), sides: 7);
            props.Cone(at + new Vector3(0, h * 0.58f, 0), r * 0.43f, h * 0.43f, ModelPalette.Snow, sides: 7);
        }
        Plant(ref s, 10, -Extent, (p, k) => House(props, p, k, MeshBuilder.Hex(0xD9C4A0), MeshBuilder.Hex(0x8E3B2F)), margin: 8);
        Plant(ref s, 30, -Extent, (p, k) =>
        {
            props.Cylinder(p, 1.0f * k, 1.2f * k, ModelPalette.WheatDark, sides: 8);
            props.Cone(p + new Vector3(0, 1.2f * k, 0), 1.05f * k, 0.6f * k, ModelPalette.Snow, sides: 8);
        }, margin: 4);
        return [land.Build("land"), trees.Build("pines"), props.Build("scenery")];
    }

    static void SnowPine(MeshBuilder b, Vector3 at, float size)
    {
        using (b.Part(at, default, new Vector3(size)))
        {
            b.Cylinder(Vector3.Zero, 0.2f, 0.8f, ModelPalette.TreeTrunk, sides: 5);
            for (var i = 0; i < 3; i++)
            {
                var y = 0.7f + i * 0.9f;
                var r = 1.3f - i * 0.32f;
                b.Cone(new Vector3(0, y, 0), r, 1.4f, ModelPalette.Pine, sides: 7);
                b.Cone(new Vector3(0, y + 0.75f, 0), r * 0.48f, 0.66f, ModelPalette.Snow, sides: 7);
            }
        }
    }

    // ---- XiNan: karst peaks and bamboo ----------------------------------------------------------

    static Mesh[] XiNan()
    {
        var land = new MeshBuilder();
        var grass = MeshBuilder.Hex(0x86C765);
        Ground(land, grass, ModelPalette.KarstRock, MeshBuilder.Hex(0x5BC0B4));
        Verges(land, ModelPalette.GrassDark);
        var s = new Scatter(47);
        // Rice terraces in stepped bands.
        for (var i = 0; i < 10; i++)
        {
            var cx = i % 2 == 0 ? s.Range(-70, -22) : s.Range(28, 80);
            var cz = s.Range(-70, 100);
            if (MathF.Abs(cz - RiverZ) < 14) continue;
            for (var k = 0; k < 4; k++)
                land.Box(new Vector3(cx, 0.15f + k * 0.3f, cz), new Vector3(16 - k * 3.2f, 0.3f, 12 - k * 2.4f), k % 2 == 0 ? ModelPalette.Paddy : MeshBuilder.Hex(0x7FBF8A), bevel: 0.12f);
        }

        var peaks = new MeshBuilder();
        // Tall rounded limestone towers all round, biggest at the back.
        for (var i = 0; i < 48; i++)
        {
            var x = s.Range(-130, 130);
            var z = s.Range(-60, 140);
            if (!Clear(x, z, 14)) continue;
            var far = Math.Clamp((z + 60) / 200f, 0, 1);
            var h = s.Range(10, 18) + far * 22;
            var r = s.Range(4, 7) + far * 5;
            Karst(peaks, new Vector3(x, 0, z), r, h, i);
        }
        var bamboo = new MeshBuilder();
        Plant(ref s, 50, -Extent, (p, k) => BambooClump(bamboo, p, k), margin: 2.5f);
        return [land.Build("land"), peaks.Build("karst"), bamboo.Build("bamboo")];
    }

    static void Karst(MeshBuilder b, Vector3 at, float radius, float height, int i)
    {
        var green = i % 3 == 0 ? ModelPalette.Karst : ModelPalette.Shade(ModelPalette.Karst, 0.9f + (i % 4) * 0.06f);
        b.Prism(at, radius, radius * 0.75f, height * 0.5f, 8, ModelPalette.KarstRock);
        b.Prism(at + new Vector3(0, height * 0.5f, 0), radius * 0.75f, radius * 0.55f, height * 0.3f, 8, green);
        using (b.Part(at + new Vector3(0, height * 0.8f, 0), default, new Vector3(1, 0.8f, 1)))
            b.Sphere(Vector3.Zero, radius * 0.58f, green, detail: 1);
        b.Prism(at + new Vector3(0, height * 0.35f, 0), radius * 0.95f, radius * 0.8f, height * 0.18f, 8, green);
    }

    static void BambooClump(MeshBuilder b, Vector3 at, float size)
    {
        using (b.Part(at, default, new Vector3(size)))
        {
            for (var i = 0; i < 5; i++)
            {
                var a = i * 2.4f;
                var p = new Vector3(MathF.Cos(a) * 0.5f, 0, MathF.Sin(a) * 0.5f);
                var h = 3.2f + (i % 3) * 0.7f;
                using (b.Part(p, new Vector3(MathF.Cos(a) * 6, 0, MathF.Sin(a) * 6)))
                {
                    for (var k = 0; k < 3; k++)
                        b.Prism(new Vector3(0, k * h / 3, 0), 0.09f, 0.08f, h / 3 - 0.04f, 5, k % 2 == 0 ? ModelPalette.Bamboo : ModelPalette.BambooDark);
                    b.Cone(new Vector3(0, h * 0.6f, 0), 0.7f, h * 0.55f, ModelPalette.Shade(ModelPalette.BambooDark, 1.0f + (i % 2) * 0.15f), sides: 6);
                }
            }
        }
    }
}
