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

    /// <summary>The ground and water mesh first, then the scenery meshes for a theme.</summary>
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

    /// <summary>Where the beach begins and the sea begins in HuaNan: close enough to the road to be seen from the booths.</summary>
    const float Beach = -14.6f;
    const float Shore = -18f;

    static Mesh[] HuaNan()
    {
        var land = new MeshBuilder();
        Ground(land, ModelPalette.Grass, ModelPalette.Sand, ModelPalette.Sea, Shore);
        Verges(land, ModelPalette.GrassDark);
        // The beach beside the road, the surf and the open sea to the west.
        StripZ(land, (Beach + Shore) * 0.5f, Beach - Shore, 0.006f, ModelPalette.Sand);
        land.Quad(new Vector3(Shore, 0, -Extent), new Vector3(Shore, 0, Extent), new Vector3(Shore - 3, -0.9f, Extent), new Vector3(Shore - 3, -0.9f, -Extent), ModelPalette.Sand);
        land.Plane(new Vector3(Shore - 3 - 60, -0.9f, 0), new Vector2(120, Extent * 2), ModelPalette.Sea);
        land.Plane(new Vector3(Shore - 63 - 60, -0.9f, 0), new Vector2(120, Extent * 2), ModelPalette.SeaDeep);
        for (var i = 0; i < 4; i++)
            land.Plane(new Vector3(Shore - 3.6f - i * 2.2f, -0.88f, 0), new Vector2(0.35f, Extent * 2), ModelPalette.Foam);
        var s = new Scatter(11);
        for (var i = 0; i < 20; i++)
            land.Plane(new Vector3(s.Range(-10, 80), 0.008f, s.Range(-80, 120)), new Vector2(s.Range(3, 9), s.Range(3, 9)), ModelPalette.GrassDark);

        // The shore the booths look out on: palms along the beach, boats drawn up and out at sea, a jetty,
        // nets drying and sunshades.
        var shore = new MeshBuilder();
        // Kept lean: on a software rasteriser every triangle in view counts, so only what the view shows.
        for (var z = -10f; z < 52f; z += 5.2f)
        {
            Palm(shore, new Vector3(Beach - 0.9f + MathF.Sin(z) * 0.4f, 0, z), 1.05f + MathF.Sin(z * 0.7f) * 0.15f, seed: z, fronds: 5);
            if (z > 12) Palm(shore, new Vector3(Shore + 1.3f + MathF.Cos(z) * 0.4f, 0, z + 2.6f), 0.9f + MathF.Cos(z * 0.9f) * 0.15f, seed: z * 1.7f, fronds: 5);
        }
        for (var i = 0; i < 5; i++)
            FishingBoat(shore, new Vector3(Shore - 5f - (i % 3) * 4f, -0.9f, 10 + i * 7.5f), 60 + i * 37, i);
        FishingBoat(shore, new Vector3(Shore + 1.6f, 0, 9), 150, 1);
        Jetty(shore, new Vector3(Shore + 1, 0, 26), 12);
        DryingNet(shore, new Vector3(Beach - 2.6f, 0, 30));
        Sunshade(shore, new Vector3(Beach - 2.2f, 0, 19));
        foreach (var z in new[] { -20f, -9f }) Palm(shore, new Vector3(19.5f, 0, z), 1f, seed: z, fronds: 5);

        var far = new MeshBuilder();
        Plant(ref s, 30, Shore + 2, (p, k) => { if (!Near(p)) Palm(far, p, k, seed: p.X * 0.37f + p.Z); });
        Plant(ref s, 10, Shore + 6, (p, k) => { if (!Near(p)) House(far, p, k, ModelPalette.BoothWall, MeshBuilder.Hex(0xE8743B)); }, margin: 5);
        far.Cylinder(new Vector3(Shore - 4, -0.9f, 72), 1.2f, 10f, ModelPalette.BarrierWhite, sides: 10);
        far.Cylinder(new Vector3(Shore - 4, 3, 72), 1.22f, 1.5f, ModelPalette.BarrierRed, sides: 10);
        far.Cylinder(new Vector3(Shore - 4, 9, 72), 1.0f, 1.2f, ModelPalette.HeadLight, sides: 10);
        far.Cone(new Vector3(Shore - 4, 10.2f, 72), 1.3f, 1.2f, ModelPalette.BarrierRed, sides: 10);
        for (var i = 0; i < 4; i++) Boat(far, new Vector3(Shore - 30 - i * 9, -0.9f, -40 + i * 30), i);
        return [land.Build("land"), shore.Build("shore"), far.Build("coast")];
    }

    /// <summary>The stretch of land the station's camera sees beside the road; the far scenery keeps out of it.</summary>
    static bool Near(Vector3 p) => p.X > -40 && p.X < 30 && p.Z > -40 && p.Z < 65;

    /// <summary>A strip along z the whole length of the land, broken where the river crosses.</summary>
    static void StripZ(MeshBuilder b, float x, float width, float y, Vector4 colour)
    {
        var near = RiverZ - RiverWidth * 0.5f;
        var far = RiverZ + RiverWidth * 0.5f;
        b.Plane(new Vector3(x, y, (far + Extent) * 0.5f), new Vector2(width, Extent - far), colour);
        b.Plane(new Vector3(x, y, (near - Extent) * 0.5f), new Vector2(width, near + Extent), colour);
    }

    /// <summary>A fishing boat: a blue-and-white hull with a raised bow, a wheelhouse, a mast with a red flag and nets on booms.</summary>
    static void FishingBoat(MeshBuilder b, Vector3 at, float yaw, int i)
    {
        var hull = i % 2 == 0 ? MeshBuilder.Hex(0x2F7FC4) : MeshBuilder.Hex(0x2FA38C);
        using (b.Part(at, new Vector3(0, yaw, 0)))
        {
            b.Box(new Vector3(0, 0.35f, 0), new Vector3(1.6f, 0.7f, 4.2f), hull, bevel: 0.25f);
            b.Box(new Vector3(0, 0.72f, 0), new Vector3(1.5f, 0.1f, 4.0f), ModelPalette.BarrierWhite, bevel: 0.04f);
            b.Wedge(new Vector3(0, 0.85f, 2.0f), new Vector3(1.3f, 0.5f, 0.8f), hull);
            b.Box(new Vector3(0, 1.25f, -0.9f), new Vector3(1.0f, 0.9f, 1.1f), ModelPalette.BarrierWhite, bevel: 0.06f);
            b.Box(new Vector3(0, 1.35f, -0.34f), new Vector3(0.8f, 0.3f, 0.04f), ModelPalette.Glass);
            b.Box(new Vector3(0, 1.75f, -0.9f), new Vector3(1.2f, 0.1f, 1.3f), ModelPalette.BarrierRed, bevel: 0.03f);
            b.Cylinder(new Vector3(0, 0.75f, 0.8f), 0.05f, 2.6f, ModelPalette.Wood, sides: 5);
            b.Triangle(new Vector3(0, 3.3f, 0.8f), new Vector3(0, 2.9f, 0.8f), new Vector3(0, 3.1f, 1.5f), ModelPalette.BarrierRed);
            b.Triangle(new Vector3(0, 2.9f, 0.8f), new Vector3(0, 3.3f, 0.8f), new Vector3(0, 3.1f, 1.5f), ModelPalette.BarrierRed);
            foreach (var sx in Sides)
            {
                using (b.Part(new Vector3(sx * 0.2f, 2.2f, 0.8f), new Vector3(0, 0, sx * -60)))
                    b.Box(new Vector3(0, 0.9f, 0), new Vector3(0.05f, 1.8f, 0.05f), ModelPalette.Wood);
                b.Triangle(new Vector3(sx * 1.8f, 1.3f, 0.8f), new Vector3(sx * 0.3f, 2.1f, 0.8f), new Vector3(sx * 0.9f, 0.8f, 1.6f), ModelPalette.Pine);
                b.Triangle(new Vector3(sx * 0.3f, 2.1f, 0.8f), new Vector3(sx * 1.8f, 1.3f, 0.8f), new Vector3(sx * 0.9f, 0.8f, 1.6f), ModelPalette.Pine);
            }
        }
    }

    /// <summary>A plank jetty running out to sea along −x from <paramref name="at"/>, on posts.</summary>
    static void Jetty(MeshBuilder b, Vector3 at, float length)
    {
        using (b.Part(at))
        {
            b.Box(new Vector3(-length * 0.5f, 0.15f, 0), new Vector3(length, 0.14f, 1.8f), ModelPalette.WoodLight, bevel: 0.03f);
            for (var x = 0.5f; x < length; x += 2.5f)
                foreach (var sz in Sides)
                    b.Box(new Vector3(-x, -0.4f, sz * 0.8f), new Vector3(0.2f, 1.3f, 0.2f), ModelPalette.Wood);
        }
    }

    static void DryingNet(MeshBuilder b, Vector3 at)
    {
        using (b.Part(at))
        {
            foreach (var sz in Sides) b.Cylinder(new Vector3(0, 0, sz * 1.6f), 0.06f, 1.8f, ModelPalette.Wood, sides: 5);
            b.Quad(new Vector3(0, 1.7f, -1.6f), new Vector3(0, 1.7f, 1.6f), new Vector3(0.3f, 0.4f, 1.6f), new Vector3(0.3f, 0.4f, -1.6f), ModelPalette.Shade(ModelPalette.Pine, 1.2f));
            b.Quad(new Vector3(0.3f, 0.4f, -1.6f), new Vector3(0.3f, 0.4f, 1.6f), new Vector3(0, 1.7f, 1.6f), new Vector3(0, 1.7f, -1.6f), ModelPalette.Pine);
        }
    }

    static void Sunshade(MeshBuilder b, Vector3 at)
    {
        b.Cylinder(at, 0.05f, 2f, ModelPalette.BarrierWhite, sides: 5);
        b.Cone(at + new Vector3(0, 1.7f, 0), 1.3f, 0.6f, ModelPalette.BarrierRed, sides: 8);
        b.Box(at + new Vector3(0.8f, 0.05f, 0), new Vector3(0.7f, 0.08f, 1.6f), MeshBuilder.Hex(0xFFC93C));
    }

    static void Palm(MeshBuilder b, Vector3 at, float size, float seed, int fronds = 6)
    {
        var lean = MathF.Sin(seed) * 12;
        using (b.Part(at, new Vector3(lean, seed * 40 % 360, 0), new Vector3(size)))
        {
            for (var i = 0; i < 4; i++)
                b.Prism(new Vector3(0, i * 0.9f, 0), 0.22f - i * 0.02f, 0.2f - i * 0.02f, 0.92f, 5, i % 2 == 0 ? ModelPalette.TreeTrunk : ModelPalette.Shade(ModelPalette.TreeTrunk, 1.15f));
            var top = new Vector3(0, 3.6f, 0);
            for (var f = 0; f < fronds; f++)
            {
                using (b.Part(top, new Vector3(0, f * 360f / fronds, 0)))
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

    /// <summary>Where XiNan's first rice terraces climb away from the verge, just before the opera stage.</summary>
    const float TerraceZ = 2.5f;

    /// <summary>Where the face-changing opera stage stands on XiNan's verge; the bamboo leaves it room.</summary>
    public static readonly Vector3 OperaStage = new(-14f, 0, 9f);

    /// <summary>The canal beside the road in HuaDong, and its far bank where the white houses stand.</summary>
    const float CanalX = -22.5f;
    const float CanalWidth = 4.6f;

    static Mesh[] HuaDong()
    {
        var land = new MeshBuilder();
        var grass = MeshBuilder.Hex(0x96CF6A);
        Ground(land, grass, ModelPalette.Stone, ModelPalette.Canal);
        Verges(land, ModelPalette.GrassDark);
        // The canal along the road, stone-edged, and a far canal for the rest of the town.
        foreach (var (cx, w) in new[] { (CanalX, CanalWidth), (40f, 6f) })
        {
            StripZ(land, cx, w + 3f, 0.004f, ModelPalette.Stone);
            StripZ(land, cx, w, 0.012f, ModelPalette.Canal);
            foreach (var side in Sides) land.Box(new Vector3(cx + side * (w * 0.5f + 0.2f), 0.15f, 0), new Vector3(0.4f, 0.3f, Extent * 2), ModelPalette.StoneDark);
        }
        var s = new Scatter(23);
        for (var i = 0; i < 20; i++)
        {
            var x = s.Range(-100, 100);
            if (x > -40 && x < 30) continue;
            land.Plane(new Vector3(x, 0.006f, s.Range(-80, 120)), new Vector2(s.Range(5, 12), s.Range(5, 12)), ModelPalette.Paddy);
        }

        // What the booths look out on: a white wall with black tiles along the verge, the canal with its
        // stone bridges and boats, white houses with black roofs on the far bank, willows between.
        var town = new MeshBuilder();
        for (var z = -30f; z < 64f; z += 16f)
        {
            if (MathF.Abs(z - RiverZ) < RiverWidth * 0.5f + 4) continue;
            var h = 0.75f + ((int)(z * 3) & 3) * 0.08f;
            WhiteHouse(town, new Vector3(RoadLeft - 5.2f, 0, z), -1, h);
            if (MathF.Abs(z + 8 - RiverZ) > RiverWidth * 0.5f + 4) TiledWall(town, new Vector3(RoadLeft - 2.4f, 0, z + 8), 10.5f);
            if (MathF.Abs(z + 8 - 9.5f) > 4) Willow(town, new Vector3(RoadLeft - 4.6f, 0, z + 8), 0.8f);
        }
        WhiteHouse(town, new Vector3(RoadLeft - 4.6f, 0, 9.5f), -1, 0.72f);
        for (var z = -24f; z < 64f; z += 7.5f)
        {
            if (MathF.Abs(z - RiverZ) < RiverWidth * 0.5f + 3) continue;
            WhiteHouse(town, new Vector3(CanalX - CanalWidth * 0.5f - 4.4f, 0, z), -1, 0.85f + ((int)(z * 7) & 3) * 0.1f);
        }
        foreach (var z in new[] { 13f, 35f, 58f }) ArchBridge(town, new Vector3(CanalX, 0, z));
        foreach (var z in new[] { 7f, 24f, 46f, -12f }) CanalBoat(town, new Vector3(CanalX + 0.6f, 0.05f, z));
        WhiteHouse(town, new Vector3(21.5f, 0, -20), 1, 0.8f);
        Willow(town, new Vector3(18.5f, 0, -8), 0.9f);

        var far = new MeshBuilder();
        foreach (var side in Sides)
            for (var z = -60f; z < 120f; z += 15f)
                if (MathF.Abs(z - RiverZ) > RiverWidth * 0.5f + 3) WhiteHouse(far, new Vector3(40 + side * 7.5f, 0, z), side, 0.9f);
        Plant(ref s, 50, -Extent, (p, k) =>
        {
            if (Near(p) || MathF.Abs(p.X - 40) < 11) return;
            Willow(far, p, k);
        });
        return [land.Build("land"), town.Build("water town"), far.Build("white walls")];
    }

    /// <summary>A garden wall along z: white, on a stone footing, under a coping of black tiles.</summary>
    static void TiledWall(MeshBuilder b, Vector3 at, float length)
    {
        b.Box(at + new Vector3(0, 0.12f, 0), new Vector3(0.5f, 0.24f, length), ModelPalette.StoneDark);
        b.Box(at + new Vector3(0, 0.75f, 0), new Vector3(0.36f, 1.1f, length), ModelPalette.WhiteWall);
        b.Roof(at + new Vector3(0, 1.45f, 0), new Vector3(length + 0.2f, 0.3f, 0.8f), ModelPalette.InkRoof);
        // A leaky window of dark lattice in the middle of each length.
        b.Box(at + new Vector3(0.19f, 0.8f, 0), new Vector3(0.02f, 0.5f, 0.8f), ModelPalette.InkRoof);
    }

    /// <summary>A canal boat with a black woven awning.</summary>
    static void CanalBoat(MeshBuilder b, Vector3 at)
    {
        using (b.Part(at))
        {
            b.Box(new Vector3(0, 0.2f, 0), new Vector3(1.2f, 0.4f, 3.6f), ModelPalette.Wood, bevel: 0.15f);
            using (b.Part(new Vector3(0, 0.5f, 0.2f), default, new Vector3(1, 0.7f, 1)))
                b.Prism(Vector3.Zero, 0.6f, 0.45f, 0.6f, 6, ModelPalette.InkRoof);
            b.Cylinder(new Vector3(0.3f, 0.4f, -1.4f), 0.03f, 1.2f, ModelPalette.Wood, sides: 4);
        }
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
        var s = new Scatter(31);
        // Wheat in rows beside the road, snow lying in the far fields.
        // The columns are laid so the nearest one comes up to the verge, where the booths see the wheat.
        for (var fx = RoadLeft - 8.2f - 8 - 16 * 6; fx < 110f; fx += 16f)
        {
            for (var fz = -90f; fz < 140f; fz += 14f)
            {
                var cx = fx + 8;
                var cz = fz + 7;
                if (cx > RoadLeft - 8 && cx < RoadRight + 8) continue;
                if (MathF.Abs(cz - RiverZ) < RiverWidth * 0.5f + 7) continue;
                var near = Near(new Vector3(cx, 0, cz));
                var snowy = !near && (cz > 60 || s.Next() < 0.25f);
                var colour = snowy ? ModelPalette.Snow : (s.Next() < 0.5f ? ModelPalette.Wheat : ModelPalette.WheatDark);
                land.Plane(new Vector3(cx, 0.01f, cz), new Vector2(14.5f, 12.5f), colour);
                if (near)
                    for (var r = 0; r < 5; r++)
                        land.Box(new Vector3(cx, 0.2f, cz - 5 + r * 2.5f), new Vector3(13.5f, 0.4f, 0.9f), ModelPalette.Shade(colour, 1.08f), bevel: 0.15f);
            }
        }
        for (var i = 0; i < 30; i++)
            land.Plane(new Vector3(s.Range(-120, 120), -0.87f, RiverZ + s.Range(-4, 4)), new Vector2(s.Range(1, 3), s.Range(0.6f, 1.6f)), ModelPalette.Snow);

        // What the booths look out on: poplars in line along the road, the wheat, and snow on the hills behind.
        var fields = new MeshBuilder();
        for (var z = -32f; z < 64f; z += 3.4f)
            if (MathF.Abs(z - RiverZ) > RiverWidth * 0.5f + 1) Poplar(fields, new Vector3(RoadLeft - 2.2f, 0, z), 1f + MathF.Sin(z * 1.3f) * 0.1f);
        for (var z = -38f; z < 2f; z += 3.6f)
            Poplar(fields, new Vector3(18.2f, 0, z), 0.95f);
        (Vector3 at, float radius, float height)[] hills =
        [
            (new(-19.5f, 0, 10.5f), 4.2f, 3.6f), (new(-24, 0, 27), 7, 5), (new(-33, 0, 18), 9, 7), (new(-19, 0, 42), 7, 5.5f), (new(-31, 0, 38), 10, 9),
            (new(-42, 0, 28), 11, 10), (new(-26, 0, 55), 10, 8),
        ];
        foreach (var (at, radius, height) in hills) SnowHill(fields, at, radius, height);
        House(fields, new Vector3(-22, 0, 4), 0.9f, MeshBuilder.Hex(0xD9C4A0), MeshBuilder.Hex(0x8E3B2F));
        for (var i = 0; i < 3; i++) Haystack(fields, new Vector3(-16.6f - i * 1.8f, 0, 2 + i * 2.2f), 0.8f);

        var far = new MeshBuilder();
        Plant(ref s, 40, -Extent, (p, k) => { if (!Near(p)) SnowPine(far, p, k); }, margin: 3);
        for (var i = 0; i < 9; i++)
        {
            var x = -110 + i * 28 + s.Range(-6, 6);
            var h = s.Range(22, 36);
            var r = s.Range(16, 24);
            var at = new Vector3(x, 0, 125 + s.Range(-8, 8));
            far.Cone(at, r, h, MeshBuilder.Hex(0x8E9DB0), sides: 7);
            far.Cone(at + new Vector3(0, h * 0.58f, 0), r * 0.43f, h * 0.43f, ModelPalette.Snow, sides: 7);
        }
        Plant(ref s, 8, -Extent, (p, k) => { if (!Near(p)) House(far, p, k, MeshBuilder.Hex(0xD9C4A0), MeshBuilder.Hex(0x8E3B2F)); }, margin: 8);
        Plant(ref s, 20, -Extent, (p, k) => { if (!Near(p)) Haystack(far, p, k); }, margin: 4);
        return [land.Build("land"), fields.Build("poplars and hills"), far.Build("pines")];
    }

    /// <summary>A roadside poplar: a pale trunk and a tall narrow crown.</summary>
    static void Poplar(MeshBuilder b, Vector3 at, float size)
    {
        using (b.Part(at, default, new Vector3(size)))
        {
            b.Cylinder(Vector3.Zero, 0.16f, 2.2f, MeshBuilder.Hex(0xD8D2C4), sides: 5);
            using (b.Part(new Vector3(0, 3.6f, 0), default, new Vector3(0.75f, 2.3f, 0.75f)))
                b.Sphere(Vector3.Zero, 1f, MeshBuilder.Hex(0x5E9E4A), detail: 1);
            using (b.Part(new Vector3(0.2f, 4.2f, -0.15f), default, new Vector3(0.45f, 1.4f, 0.45f)))
                b.Sphere(Vector3.Zero, 1f, MeshBuilder.Hex(0x7DB85A), detail: 0);
        }
    }

    /// <summary>A low rounded hill, brown-green at its foot, under a cap of snow.</summary>
    static void SnowHill(MeshBuilder b, Vector3 at, float radius, float height)
    {
        using (b.Part(at, default, new Vector3(radius, height, radius)))
            b.Sphere(Vector3.Zero, 1f, MeshBuilder.Hex(0x9DA88A), detail: 1);
        using (b.Part(at + new Vector3(0, height * 0.32f, 0), default, new Vector3(radius * 0.8f, height * 0.72f, radius * 0.8f)))
            b.Sphere(Vector3.Zero, 1f, ModelPalette.Snow, detail: 1);
    }

    static void Haystack(MeshBuilder b, Vector3 p, float k)
    {
        b.Cylinder(p, 1.0f * k, 1.2f * k, ModelPalette.WheatDark, sides: 8);
        b.Cone(p + new Vector3(0, 1.2f * k, 0), 1.05f * k, 0.6f * k, ModelPalette.Snow, sides: 8);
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

        // What the booths look out on: bamboo along the road, rice terraces stepping up from it, a stilted
        // wooden house, and the karst peaks standing behind.
        var valley = new MeshBuilder();
        for (var z = -30f; z < 64f; z += 4.2f)
        {
            if (MathF.Abs(z - RiverZ) < RiverWidth * 0.5f + 1) continue;
            if (MathF.Abs(z - OperaStage.Z) < 4.5f) continue; // the opera stage stands on the verge here
            if (z > TerraceZ - 4.5f && z < TerraceZ + 4.5f) continue; // and the first terraces climb from it here
            BambooClump(valley, new Vector3(RoadLeft - 2.3f + MathF.Sin(z) * 0.4f, 0, z), 0.95f, stalks: 4);
        }
        for (var i = 0; i < 6; i++)
            BambooClump(valley, new Vector3(18.6f + (i % 2) * 2.5f, 0, -36 + i * 6), 0.9f, stalks: 4);
        Terraces(valley, new Vector3(RoadLeft - 1.6f, 0, TerraceZ), 7f, 4);
        Terraces(valley, new Vector3(RoadLeft - 3.2f, 0, 50), 14f, 5);
        StiltHouse(valley, new Vector3(-19.8f, 0, 21f));
        (Vector3 at, float radius, float height)[] peaks =
        [
            (new(-18.4f, 0, 12.4f), 2.3f, 11), (new(-20.5f, 0, 6.5f), 1.8f, 8), (new(-19f, 0, 27), 2.4f, 10), (new(-23f, 0, 30), 3.2f, 14), (new(-16.6f, 0, 35), 2f, 8.5f),
            (new(-28f, 0, 26), 4f, 17), (new(-21f, 0, 40), 3f, 12), (new(-32f, 0, 36), 5f, 20), (new(-26f, 0, 46), 4.5f, 18),
        ];
        for (var i = 0; i < peaks.Length; i++) Karst(valley, peaks[i].at, peaks[i].radius, peaks[i].height, i);

        var far = new MeshBuilder();
        for (var i = 0; i < 40; i++)
        {
            var x = s.Range(-130, 130);
            var z = s.Range(-60, 140);
            if (!Clear(x, z, 14) || Near(new Vector3(x, 0, z))) continue;
            var depth = Math.Clamp((z + 60) / 200f, 0, 1);
            Karst(far, new Vector3(x, 0, z), s.Range(4, 7) + depth * 5, s.Range(10, 18) + depth * 22, i);
        }
        for (var i = 0; i < 8; i++)
        {
            var cx = i % 2 == 0 ? s.Range(-90, -45) : s.Range(35, 80);
            var cz = s.Range(-70, 100);
            if (MathF.Abs(cz - RiverZ) < 14) continue;
            for (var k = 0; k < 4; k++)
                land.Box(new Vector3(cx, 0.15f + k * 0.3f, cz), new Vector3(16 - k * 3.2f, 0.3f, 12 - k * 2.4f), k % 2 == 0 ? ModelPalette.Paddy : MeshBuilder.Hex(0x7FBF8A), bevel: 0.12f);
        }
        Plant(ref s, 24, -Extent, (p, k) => { if (!Near(p)) BambooClump(far, p, k, stalks: 4); }, margin: 2.5f);
        return [land.Build("land"), valley.Build("valley"), far.Build("karst")];
    }

    /// <summary>Rice terraces stepping up away from the road (towards −x) from <paramref name="at"/>, <paramref name="length"/> long along z.</summary>
    static void Terraces(MeshBuilder b, Vector3 at, float length, int steps)
    {
        var water = MeshBuilder.Hex(0xA8DCC8);
        for (var k = 0; k < steps; k++)
        {
            var h = 0.35f + k * 0.45f;
            var x = at.X - 1.3f - k * 2.3f;
            var l = length - k * 1.6f;
            b.Box(new Vector3(x, h * 0.5f, at.Z), new Vector3(2.4f, h, l), MeshBuilder.Hex(0x8C7A4E), bevel: 0.08f);
            b.Box(new Vector3(x + 0.1f, h + 0.02f, at.Z), new Vector3(2.1f, 0.06f, l - 0.4f), k % 2 == 0 ? water : ModelPalette.Paddy);
            b.Box(new Vector3(x + 1.1f, h + 0.1f, at.Z), new Vector3(0.22f, 0.12f, l - 0.2f), ModelPalette.GrassDark);
        }
    }

    /// <summary>A stilted wooden house: a timber room on posts, a balcony towards the road and a shingle roof with upturned eaves.</summary>
    static void StiltHouse(MeshBuilder b, Vector3 at)
    {
        var timber = MeshBuilder.Hex(0x7A4E2E);
        var shingle = MeshBuilder.Hex(0x5A4636);
        using (b.Part(at, new Vector3(0, 90, 0)))
        {
            foreach (var sx in Sides)
                foreach (var sz in Sides)
                    b.Box(new Vector3(sx * 1.8f, 0.9f, sz * 1.2f), new Vector3(0.2f, 1.8f, 0.2f), timber);
            b.Box(new Vector3(0, 2.8f, 0), new Vector3(4f, 2f, 2.8f), MeshBuilder.Hex(0xA0703F), bevel: 0.05f);
            b.Box(new Vector3(0, 1.85f, -1.8f), new Vector3(4f, 0.12f, 1.0f), timber);
            b.Box(new Vector3(0, 2.3f, -2.25f), new Vector3(4f, 0.1f, 0.1f), timber);
            for (var x = -1.8f; x <= 1.8f; x += 0.45f) b.Box(new Vector3(x, 2.05f, -2.25f), new Vector3(0.06f, 0.4f, 0.06f), timber);
            foreach (var x in new[] { -1.1f, 1.1f }) b.Box(new Vector3(x, 2.9f, -1.41f), new Vector3(0.8f, 0.7f, 0.04f), MeshBuilder.Hex(0x4A3220));
            b.Roof(new Vector3(0, 4.3f, 0), new Vector3(5f, 1.1f, 4f), shingle);
            foreach (var sx in Sides)
                foreach (var sz in Sides)
                    using (b.Part(new Vector3(sx * 2.5f, 3.8f, sz * 2f), new Vector3(sz * -28, 0, 0)))
                        b.Box(Vector3.Zero, new Vector3(0.5f, 0.08f, 0.4f), shingle);
        }
    }

    /// <summary>A limestone tower: grey cliffs banded paler, with scrub clinging to its shoulder and its rounded top.</summary>
    static void Karst(MeshBuilder b, Vector3 at, float radius, float height, int i)
    {
        var green = i % 3 == 0 ? ModelPalette.Karst : ModelPalette.Shade(ModelPalette.Karst, 0.9f + (i % 4) * 0.06f);
        var rock = ModelPalette.Shade(ModelPalette.KarstRock, 0.95f + (i % 3) * 0.05f);
        b.Prism(at, radius, radius * 0.8f, height * 0.45f, 8, rock);
        b.Prism(at + new Vector3(0, height * 0.3f, 0), radius * 0.92f, radius * 0.84f, height * 0.05f, 8, ModelPalette.Shade(rock, 1.15f));
        b.Prism(at + new Vector3(0, height * 0.45f, 0), radius * 0.8f, radius * 0.6f, height * 0.3f, 8, rock);
        b.Prism(at + new Vector3(0, height * 0.6f, 0), radius * 0.74f, radius * 0.62f, height * 0.08f, 8, green);
        using (b.Part(at + new Vector3(0, height * 0.8f, 0), default, new Vector3(1, 0.8f, 1)))
            b.Sphere(Vector3.Zero, radius * 0.6f, green, detail: 1);
    }

    static void BambooClump(MeshBuilder b, Vector3 at, float size, int stalks = 5)
    {
        using (b.Part(at, default, new Vector3(size)))
        {
            for (var i = 0; i < stalks; i++)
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
