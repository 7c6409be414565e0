using System.Numerics;
using Tarnwick.Engine.Meshes;
using static Tarnwick.Game.Art.Models.ModelParts;

namespace Tarnwick.Game.Art.Models;

/// <summary>
/// The booths by skin level, from the tin kiosk to the grand glass pavilion, each on its island
/// (1.6 wide, 4.2 long, centred on the origin, the lane it serves on +x, cars coming from −z).
/// The lane number stands on the roof facing the oncoming cars; the barrier arm is its own mesh
/// (<see cref="BoothModel.BarrierArm"/>) hinged at <see cref="BarrierHinge"/>.
/// </summary>
public static class BoothModels
{
    /// <summary>How many distinct looks there are; higher skin levels wrap round with a richer trim.</summary>
    public const int LookCount = 22;

    /// <summary>Where the barrier arm's hinge sits, relative to the booth.</summary>
    public static readonly Vector3 BarrierHinge = new(0.62f, 1.35f, 1.6f);

    /// <summary>
    /// Where the booth's hero stands, relative to the booth: at the cabin's front hatch on the island,
    /// between the cabin and the item stand, where the three-quarter camera sees them over the roof's edge.
    /// </summary>
    public static readonly Vector3 HeroStand = new(0.12f, 0.24f, -1.12f);

    /// <summary>Where a booth's ceil item stands: on the concrete block at the island's nose, relative to the booth.</summary>
    public static readonly Vector3 CeilStand = new(0, 0.36f, -1.75f);

    const float CabinWidth = 1.2f;
    const float CabinDepth = 1.6f;
    const float Floor = 0.3f;

    static readonly Dictionary<(int, int, StationTheme), Mesh> cache = new();

    /// <summary>
    /// The booth of a skin level with its lane number (1 to 6; 0 leaves the number off), built in its
    /// region's way: the look is the skin, the plinth and eaves are the region's.
    /// </summary>
    public static Mesh Build(int skinLevel, int laneNumber = 0, StationTheme theme = StationTheme.HuaNan)
    {
        skinLevel = Math.Max(0, skinLevel);
        if (cache.TryGetValue((skinLevel, laneNumber, theme), out var mesh)) return mesh;
        var b = new MeshBuilder();
        // Every camera looks down on a booth: no underside of a roof, sill or stand is ever seen; nor the faces
        // turned from the cameras and the sun, such as every side toward the road ahead.
        using (b.Omit(-Vector3.UnitY))
        using (b.OmitTurnedAway(StationView.StillViewers()))
        {
            Island(b);
            var roofTop = Look(b, skinLevel % LookCount, theme);
            if (skinLevel >= LookCount) Star(b, new Vector3(0, roofTop + 0.45f, 0), 0.22f, ModelPalette.Gold);
            Pole(b);
            if (laneNumber > 0) LaneSign(b, laneNumber, roofTop);
        }
        mesh = b.Build($"booth {skinLevel} {theme}");
        cache[(skinLevel, laneNumber, theme)] = mesh;
        return mesh;
    }

    // ---- the pieces every booth has -----------------------------------------------------------

    static void Island(MeshBuilder b)
    {
        b.Box(new Vector3(0, 0.12f, 0), new Vector3(1.6f, 0.24f, 4.2f), ModelPalette.Kerb, bevel: 0.06f);
        // Yellow-and-black nose on the island's front, where cars come in.
        for (var i = 0; i < 4; i++)
            b.Box(new Vector3(-0.6f + i * 0.4f, 0.14f, -2.11f), new Vector3(0.4f, 0.2f, 0.04f), i % 2 == 0 ? ModelPalette.CanopyTrim : ModelPalette.Dark);
        b.Box(new Vector3(0, 0.3f, -1.75f), new Vector3(0.5f, 0.12f, 0.5f), ModelPalette.Concrete, bevel: 0.03f);
    }

    static void Pole(MeshBuilder b)
    {
        b.Box(new Vector3(BarrierHinge.X, 0.82f, BarrierHinge.Z), new Vector3(0.2f, 1.2f, 0.2f), ModelPalette.BarrierRed, bevel: 0.04f);
        b.Box(new Vector3(BarrierHinge.X, 0.3f, BarrierHinge.Z), new Vector3(0.3f, 0.12f, 0.3f), ModelPalette.Concrete, bevel: 0.03f);
        b.Box(new Vector3(BarrierHinge.X, 1.2f, BarrierHinge.Z - 0.2f), new Vector3(0.16f, 0.3f, 0.14f), ModelPalette.Dark, bevel: 0.03f);
        b.Box(new Vector3(BarrierHinge.X, 1.26f, BarrierHinge.Z - 0.28f), new Vector3(0.08f, 0.08f, 0.02f), ModelPalette.FreeGreen);
    }

    static void LaneSign(MeshBuilder b, int lane, float roofTop)
    {
        var y = roofTop + 0.3f;
        b.Box(new Vector3(0, y, -0.4f), new Vector3(0.7f, 0.56f, 0.08f), ModelPalette.AdLane, bevel: 0.04f);
        b.Box(new Vector3(0, y - 0.38f, -0.4f), new Vector3(0.08f, 0.3f, 0.06f), ModelPalette.Rail);
        Number(b, lane, new Vector3(0, y, -0.46f), 0.34f, ModelPalette.BarrierWhite, facingBack: true);
    }

    /// <summary>
    /// A cabin whose windows are open to the lane and to the oncoming cars, so the hero at the counter
    /// is seen; the two far sides are glazed, a door at the back. Returns its top.
    /// </summary>
    static float Cabin(MeshBuilder b, StationTheme theme, Vector4 wall, Vector4 frame, float height = 1.7f, float glassShare = 0.45f, float width = CabinWidth, float depth = CabinDepth)
    {
        var glassH = height * glassShare;
        var gy = Floor + height * 0.62f;
        var sill = MathF.Min(gy - glassH * 0.5f, Floor + 0.75f);
        var head = gy + glassH * 0.5f;
        var top = Floor + height;
        // The solid wall below the windows (its top is the desk inside) and the band above them.
        b.Box(new Vector3(0, (Floor + sill) * 0.5f, 0), new Vector3(width, sill - Floor, depth), wall, bevel: 0.05f);
        b.Box(new Vector3(0, (head + top) * 0.5f, 0), new Vector3(width, top - head, depth), wall, bevel: 0.05f);
        var post = 0.12f;
        foreach (var sx in Sides)
            foreach (var sz in Sides)
                b.Box(new Vector3(sx * (width - post) * 0.5f, (sill + head) * 0.5f, sz * (depth - post) * 0.5f), new Vector3(post, head - sill, post), wall);
        // Glass on the far sides reads as the cabin's inside behind the hero; one slim bar on the near front.
        b.Box(new Vector3(-width * 0.5f + 0.05f, (sill + head) * 0.5f, 0), new Vector3(0.04f, head - sill, depth - post), ModelPalette.GlassDark);
        b.Box(new Vector3(0, (sill + head) * 0.5f, depth * 0.5f - 0.05f), new Vector3(width - post, head - sill, 0.04f), ModelPalette.GlassDark);
        b.Box(new Vector3(0, (sill + head) * 0.5f, -depth * 0.5f + 0.02f), new Vector3(0.05f, head - sill, 0.05f), frame);
        // Sills and a serving counter towards the lane.
        b.Box(new Vector3(0, sill - 0.03f, 0), new Vector3(width + 0.1f, 0.06f, depth + 0.1f), frame);
        b.Box(new Vector3(width * 0.5f + 0.1f, sill - 0.05f, 0), new Vector3(0.22f, 0.06f, 0.7f), frame, bevel: 0.02f);
        b.Box(new Vector3(-width * 0.5f - 0.01f, Floor + 0.6f, 0.3f), new Vector3(0.04f, 1.0f, 0.5f), ModelPalette.Shade(wall, 0.8f));
        RegionalTrim(b, theme, width, depth, top);
        return top;
    }

    /// <summary>
    /// What makes a booth belong to its region whatever its skin: a plinth and a skirt of eave tiles in
    /// the region's way of building (grey brick and green glaze, stone and black tiles, red timber and
    /// painted beams under snow, planks and wooden shingles).
    /// </summary>
    static void RegionalTrim(MeshBuilder b, StationTheme theme, float width, float depth, float top)
    {
        var (plinth, eave, accent) = theme switch
        {
            StationTheme.HuaDong => (ModelPalette.StoneDark, ModelPalette.InkRoof, ModelPalette.WhiteWall),
            StationTheme.HuaBei => (ModelPalette.LacquerRed, ModelPalette.InkRoof, MeshBuilder.Hex(0x2F8F9D)),
            StationTheme.XiNan => (ModelPalette.Wood, MeshBuilder.Hex(0x6B4A32), ModelPalette.Bamboo),
            _ => (MeshBuilder.Hex(0x8C98A4), MeshBuilder.Hex(0x2FA36B), MeshBuilder.Hex(0x5CC8C0)),
        };
        b.Box(new Vector3(0, Floor + 0.12f, 0), new Vector3(width + 0.08f, 0.24f, depth + 0.08f), plinth, bevel: 0.03f);
        b.Box(new Vector3(0, Floor + 0.27f, 0), new Vector3(width + 0.05f, 0.06f, depth + 0.05f), accent);
        // The eave skirt leans out a little all round under the skin's own roof.
        b.Box(new Vector3(0, top - 0.16f, 0), new Vector3(width + 0.04f, 0.1f, depth + 0.04f), accent);
        foreach (var sx in Sides)
            using (b.Part(new Vector3(sx * (width * 0.5f + 0.1f), top - 0.06f, 0), new Vector3(0, 0, sx * -18)))
                b.Box(Vector3.Zero, new Vector3(0.26f, 0.07f, depth + 0.3f), eave);
        foreach (var sz in Sides)
            using (b.Part(new Vector3(0, top - 0.06f, sz * (depth * 0.5f + 0.1f)), new Vector3(sz * 18, 0, 0)))
                b.Box(Vector3.Zero, new Vector3(width + 0.3f, 0.07f, 0.26f), eave);
        if (theme == StationTheme.HuaBei)
            b.Box(new Vector3(0, Floor + 0.01f, 0), new Vector3(1.5f, 0.04f, 2.0f), ModelPalette.Snow);
    }

    static float FlatRoof(MeshBuilder b, float y, Vector4 colour, float overhang = 0.3f, float thick = 0.16f)
    {
        b.Box(new Vector3(0, y + thick * 0.5f, 0), new Vector3(CabinWidth + overhang, thick, CabinDepth + overhang), colour, bevel: 0.05f);
        return y + thick;
    }

    static float Pyramid(MeshBuilder b, float y, Vector4 colour, float half, float height, float eave = 0.08f)
    {
        b.Box(new Vector3(0, y + eave * 0.5f, 0), new Vector3(half * 2, eave, half * 2), ModelPalette.Shade(colour, 0.8f), bevel: 0.02f);
        b.Prism(new Vector3(0, y + eave, 0), half * MathF.Sqrt(2), 0.06f, height, 4, colour);
        return y + eave + height;
    }

    /// <summary>A roof with upturned corners, in the old style; tiles by stripes of two colours.</summary>
    static float Eaves(MeshBuilder b, float y, Vector4 tile, Vector4 tileEdge, float half, float height)
    {
        var top = Pyramid(b, y, tile, half, height);
        for (var i = 1; i < 4; i++)
        {
            var t = i / 4f;
            var r = half * (1 - t * 0.9f);
            b.Box(new Vector3(0, y + 0.08f + height * t, 0), new Vector3(r * 2 + 0.04f, 0.04f, r * 2 + 0.04f), tileEdge);
        }
        foreach (var sx in Sides)
            foreach (var sz in Sides)
                using (b.Part(new Vector3(sx * half, y + 0.1f, sz * half), new Vector3(sz * 25, 0, -sx * 25)))
                    b.Box(Vector3.Zero, new Vector3(0.3f, 0.07f, 0.3f), tileEdge, bevel: 0.02f);
        b.Sphere(new Vector3(0, top + 0.06f, 0), 0.1f, ModelPalette.Gold, detail: 0);
        return top;
    }

    /// <summary>Upright ribs round a round cabin's open window band.</summary>
    static void Ribs(MeshBuilder b, float radius, float y, float height, int count, Vector4 colour)
    {
        for (var i = 0; i < count; i++)
        {
            var a = i * MathF.Tau / count + 0.3f;
            b.Box(new Vector3(MathF.Cos(a) * radius, y + height * 0.5f, MathF.Sin(a) * radius), new Vector3(0.08f, height, 0.08f), colour);
        }
    }

    /// <summary>The far half of a round cabin's window band, glazed dark, seen behind the hero.</summary>
    static void Backdrop(MeshBuilder b, float radius, float y, float height)
    {
        b.Box(new Vector3(-radius * 0.7f, y + height * 0.5f, 0), new Vector3(0.04f, height, radius * 1.4f), ModelPalette.GlassDark);
        b.Box(new Vector3(0, y + height * 0.5f, radius * 0.7f), new Vector3(radius * 1.4f, height, 0.04f), ModelPalette.GlassDark);
        b.Box(new Vector3(0, y - 0.02f, 0), new Vector3(radius * 1.6f, 0.04f, radius * 1.6f), ModelPalette.Shade(ModelPalette.GlassDark, 1.4f));
    }

    static void Pillars(MeshBuilder b, float height, Vector4 colour, float half = 0.75f, float radius = 0.07f)
    {
        foreach (var sx in Sides)
            foreach (var sz in Sides)
                b.Cylinder(new Vector3(sx * half, Floor, sz * half * 1.2f), radius, height, colour, sides: 8);
    }

    // ---- the looks ----------------------------------------------------------------------------

    /// <summary>Builds one look and returns the height of its roof.</summary>
    static float Look(MeshBuilder b, int look, StationTheme theme)
    {
        switch (look)
        {
            case 0: // tin kiosk: a small grey-blue box under a sloping sheet
                {
                    var top = Cabin(b, theme, MeshBuilder.Hex(0x9FB4C7), ModelPalette.Rail, height: 1.6f, glassShare: 0.38f, width: 1.0f, depth: 1.3f);
                    using (b.Part(new Vector3(0, top + 0.1f, 0), new Vector3(-8, 0, 0)))
                        for (var i = 0; i < 7; i++)
                            b.Box(new Vector3(-0.6f + i * 0.2f, 0, 0), new Vector3(0.2f, 0.06f, 1.7f), i % 2 == 0 ? MeshBuilder.Hex(0xB8C6D3) : MeshBuilder.Hex(0x94A6B8));
                    return top + 0.25f;
                }
            case 1: // wood cabin with a gable roof
                {
                    var top = Cabin(b, theme, ModelPalette.WoodLight, ModelPalette.Wood);
                    for (var i = 0; i < 5; i++) b.Box(new Vector3(-0.61f, Floor + 0.15f + i * 0.34f, 0), new Vector3(0.02f, 0.04f, 1.6f), ModelPalette.Wood);
                    b.Roof(new Vector3(0, top + 0.3f, 0), new Vector3(1.6f, 0.6f, 2.0f), MeshBuilder.Hex(0xA0522D));
                    return top + 0.6f;
                }
            case 2: // white cabin under a big blue hip roof
                {
                    var top = Cabin(b, theme, ModelPalette.BoothWall, MeshBuilder.Hex(0x3D8BEB));
                    return Pyramid(b, top, MeshBuilder.Hex(0x3D8BEB), 1.0f, 0.55f);
                }
            case 3: // festive: striped walls, bunting to two flag poles
                {
                    var top = Cabin(b, theme, MeshBuilder.Hex(0xFFE9A8), ModelPalette.BarrierRed);
                    var roof = FlatRoof(b, top, ModelPalette.BarrierRed);
                    Span<Vector4> colours = [ModelPalette.BarrierRed, ModelPalette.CanopyTrim, MeshBuilder.Hex(0x3D8BEB), ModelPalette.FreeGreen];
                    foreach (var sz in Sides)
                    {
                        b.Cylinder(new Vector3(0, roof, sz * 0.8f), 0.03f, 0.9f, ModelPalette.Rail, sides: 6);
                        b.Triangle(new Vector3(0, roof + 0.9f, sz * 0.8f), new Vector3(0, roof + 0.65f, sz * 0.8f), new Vector3(0, roof + 0.78f, sz * 0.8f + 0.35f), ModelPalette.BarrierRed);
                        b.Triangle(new Vector3(0, roof + 0.65f, sz * 0.8f), new Vector3(0, roof + 0.9f, sz * 0.8f), new Vector3(0, roof + 0.78f, sz * 0.8f + 0.35f), ModelPalette.BarrierRed);
                    }
                    Bunting(b, new Vector3(0, roof + 0.85f, -0.8f), new Vector3(0, roof + 0.85f, 0.8f), 7, colours);
                    Bunting(b, new Vector3(-0.7f, roof, -0.9f), new Vector3(0, roof + 0.85f, -0.8f), 4, colours);
                    return roof;
                }
            case 4: // all glass on a slim white frame
                {
                    var top = Cabin(b, theme, ModelPalette.Glass, ModelPalette.BarrierWhite, glassShare: 0.9f);
                    foreach (var sx in Sides)
                        foreach (var sz in Sides)
                            b.Box(new Vector3(sx * 0.6f, Floor + 0.85f, sz * 0.8f), new Vector3(0.08f, 1.72f, 0.08f), ModelPalette.BarrierWhite);
                    return FlatRoof(b, top, ModelPalette.BarrierWhite, 0.4f, 0.12f);
                }
            case 5: // glazed tiles: red pillars, an old-style roof in yellow and green
                {
                    var top = Cabin(b, theme, MeshBuilder.Hex(0xFFF4E0), ModelPalette.LacquerRed);
                    Pillars(b, 1.7f, ModelPalette.LacquerRed);
                    b.Box(new Vector3(0, top - 0.1f, 0), new Vector3(1.6f, 0.16f, 2.0f), ModelPalette.LacquerRed, bevel: 0.03f);
                    return Eaves(b, top, MeshBuilder.Hex(0xF2B632), MeshBuilder.Hex(0x2FA36B), 1.05f, 0.6f);
                }
            case 6: // garden: a green roof with shrubs, planters round the cabin
                {
                    var top = Cabin(b, theme, MeshBuilder.Hex(0xF4EEDD), ModelPalette.Wood);
                    var roof = FlatRoof(b, top, ModelPalette.GrassDark, 0.3f, 0.2f);
                    for (var i = 0; i < 5; i++) Shrub(b, new Vector3(-0.45f + (i % 3) * 0.45f, roof - 0.05f, -0.55f + i * 0.28f), 0.35f, i % 2 == 0 ? ModelPalette.Leaves : ModelPalette.LeavesLight);
                    foreach (var sz in Sides)
                    {
                        b.Box(new Vector3(0, Floor + 0.15f, sz * 1.0f), new Vector3(1.0f, 0.3f, 0.3f), ModelPalette.Wood, bevel: 0.04f);
                        for (var i = 0; i < 4; i++) b.Sphere(new Vector3(-0.36f + i * 0.24f, Floor + 0.38f, sz * 1.0f), 0.11f, i % 2 == 0 ? ModelPalette.Flower : ModelPalette.FlowerYellow, detail: 0);
                    }
                    return roof + 0.3f;
                }
            case 7: // neon: a dark cabin lined with bright tubes
                {
                    var top = Cabin(b, theme, MeshBuilder.Hex(0x3A2F5C), MeshBuilder.Hex(0xFF4FD8), glassShare: 0.5f);
                    var pink = MeshBuilder.Hex(0xFF5FE0);
                    var cyan = MeshBuilder.Hex(0x45F0FF);
                    foreach (var sz in Sides)
                    {
                        b.Box(new Vector3(0, Floor + 0.08f, sz * 0.82f), new Vector3(1.24f, 0.06f, 0.04f), cyan);
                        b.Box(new Vector3(0, top - 0.05f, sz * 0.82f), new Vector3(1.24f, 0.06f, 0.04f), pink);
                    }
                    foreach (var sx in Sides) b.Box(new Vector3(sx * 0.62f, Floor + 0.85f, -0.82f), new Vector3(0.05f, 1.7f, 0.05f), cyan);
                    var roof = FlatRoof(b, top, MeshBuilder.Hex(0x2A2245), 0.3f, 0.14f);
                    b.Box(new Vector3(0, roof + 0.04f, 0), new Vector3(1.5f, 0.06f, 1.9f), pink);
                    Star(b, new Vector3(0, roof + 0.4f, 0.4f), 0.28f, MeshBuilder.Hex(0xFFF25C));
                    return roof + 0.1f;
                }
            case 8: // solar: a white cabin under tilted panels
                {
                    var top = Cabin(b, theme, MeshBuilder.Hex(0xF7FAFC), MeshBuilder.Hex(0x4CC38A));
                    var roof = FlatRoof(b, top, MeshBuilder.Hex(0xE3EAF0), 0.2f, 0.12f);
                    foreach (var sz in Sides)
                    {
                        using (b.Part(new Vector3(0, roof + 0.25f, sz * 0.45f), new Vector3(sz * -20, 0, 0)))
                        {
                            b.Box(Vector3.Zero, new Vector3(1.5f, 0.05f, 0.9f), MeshBuilder.Hex(0x23407A), bevel: 0.01f);
                            for (var i = 1; i < 4; i++) b.Box(new Vector3(-0.75f + i * 0.375f, 0.03f, 0), new Vector3(0.02f, 0.01f, 0.88f), ModelPalette.Chrome);
                            b.Box(new Vector3(0, 0.03f, 0), new Vector3(1.48f, 0.01f, 0.02f), ModelPalette.Chrome);
                        }
                        b.Box(new Vector3(0, roof + 0.12f, sz * 0.45f), new Vector3(0.08f, 0.24f, 0.08f), ModelPalette.Rail);
                    }
                    return roof + 0.4f;
                }
            case 9: // smart: a rounded capsule with screens and an antenna
                {
                    // The glass band is open between its ribs, so the hero inside shows.
                    b.Cylinder(new Vector3(0, Floor, 0), 0.72f, 0.75f, MeshBuilder.Hex(0xF2F7FA), sides: 12);
                    b.Cylinder(new Vector3(0, Floor + 1.3f, 0), 0.72f, 0.3f, MeshBuilder.Hex(0xF2F7FA), sides: 12);
                    Ribs(b, 0.7f, Floor + 0.75f, 0.55f, 6, MeshBuilder.Hex(0x34C3C9));
                    Backdrop(b, 0.62f, Floor + 0.75f, 0.55f);
                    b.Cylinder(new Vector3(0, Floor + 0.2f, 0), 0.75f, 0.08f, MeshBuilder.Hex(0x34C3C9), sides: 12);
                    using (b.Part(new Vector3(0, Floor + 1.6f, 0), default, new Vector3(1, 0.45f, 1)))
                        b.Sphere(Vector3.Zero, 0.74f, MeshBuilder.Hex(0x34C3C9), detail: 1);
                    b.Box(new Vector3(0.72f, Floor + 1.2f, -0.1f), new Vector3(0.06f, 0.36f, 0.55f), ModelPalette.Dark, bevel: 0.02f);
                    b.Box(new Vector3(0.75f, Floor + 1.2f, -0.1f), new Vector3(0.02f, 0.28f, 0.46f), MeshBuilder.Hex(0x5EF2C1));
                    b.Cylinder(new Vector3(0, Floor + 1.9f, 0), 0.025f, 0.5f, ModelPalette.Rail, sides: 6);
                    b.Sphere(new Vector3(0, Floor + 2.42f, 0), 0.07f, ModelPalette.TailLight, detail: 0);
                    return Floor + 1.95f;
                }
            case 10: // gold: a gleaming cabin with a domed cap
                {
                    var top = Cabin(b, theme, ModelPalette.Gold, ModelPalette.GoldDeep);
                    var roof = FlatRoof(b, top, ModelPalette.GoldDeep, 0.4f, 0.14f);
                    using (b.Part(new Vector3(0, roof, 0), default, new Vector3(1, 0.6f, 1)))
                        b.Sphere(Vector3.Zero, 0.7f, ModelPalette.Gold, detail: 1);
                    b.Sphere(new Vector3(0, roof + 0.5f, 0), 0.1f, MeshBuilder.Hex(0xFFF2A8), detail: 0);
                    return roof + 0.45f;
                }
            case 11: // crystal: faceted glass prisms round a slim core
                {
                    b.Prism(new Vector3(0, Floor, 0), 0.8f, 0.76f, 0.7f, 6, MeshBuilder.Hex(0xA9E4F7));
                    b.Prism(new Vector3(0, Floor + 1.45f, 0), 0.73f, 0.7f, 0.25f, 6, MeshBuilder.Hex(0xA9E4F7));
                    Ribs(b, 0.74f, Floor + 0.7f, 0.75f, 6, MeshBuilder.Hex(0xC9F1FF));
                    Backdrop(b, 0.6f, Floor + 0.7f, 0.75f);
                    b.Prism(new Vector3(0, Floor + 1.7f, 0), 0.7f, 0.0f, 0.9f, 6, MeshBuilder.Hex(0xC9F1FF));
                    for (var i = 0; i < 6; i++)
                    {
                        var a = i * MathF.Tau / 6;
                        var p = new Vector3(MathF.Cos(a) * 0.72f, Floor, MathF.Sin(a) * 0.72f);
                        b.Prism(p, 0.12f, 0.0f, 0.6f + (i % 3) * 0.25f, 5, MeshBuilder.Hex(0x8AD8F5));
                    }
                    b.Box(new Vector3(0.55f, Floor + 0.9f, 0), new Vector3(0.4f, 0.5f, 0.7f), ModelPalette.Glass, bevel: 0.04f);
                    return Floor + 2.6f;
                }
            case 12: // cloud: a sky-blue cabin under soft white puffs
                {
                    var top = Cabin(b, theme, MeshBuilder.Hex(0xBFE6FF), ModelPalette.BarrierWhite);
                    var roof = FlatRoof(b, top, ModelPalette.BarrierWhite);
                    for (var i = 0; i < 6; i++)
                        b.Sphere(new Vector3(-0.45f + (i % 3) * 0.45f, roof + 0.15f + (i / 3) * 0.2f, -0.4f + (i / 3) * 0.6f), 0.34f - (i / 3) * 0.06f, ModelPalette.BarrierWhite, detail: 1);
                    return roof + 0.5f;
                }
            case 13: // starlight: deep navy studded with gold stars
                {
                    var top = Cabin(b, theme, MeshBuilder.Hex(0x243B7A), ModelPalette.Gold);
                    var roof = Pyramid(b, top, MeshBuilder.Hex(0x1C2C5E), 0.95f, 0.5f);
                    Star(b, new Vector3(0, roof + 0.3f, 0), 0.3f, ModelPalette.Gold);
                    foreach (var sz in Sides) Star(b, new Vector3(0, Floor + 0.5f, sz * 0.82f), 0.16f, MeshBuilder.Hex(0xFFF2A8));
                    return roof + 0.3f;
                }
            case 14: // jade: a round green pavilion with a gold finial
                {
                    b.Cylinder(new Vector3(0, Floor, 0), 0.7f, 0.7f, ModelPalette.Jade, sides: 10);
                    b.Cylinder(new Vector3(0, Floor + 1.4f, 0), 0.7f, 0.3f, ModelPalette.Jade, sides: 10);
                    Backdrop(b, 0.6f, Floor + 0.7f, 0.7f);
                    for (var i = 0; i < 8; i++)
                    {
                        var a = i * MathF.Tau / 8;
                        b.Cylinder(new Vector3(MathF.Cos(a) * 0.82f, Floor, MathF.Sin(a) * 0.82f), 0.05f, 1.7f, MeshBuilder.Hex(0x2A8F6B), sides: 6);
                    }
                    b.Prism(new Vector3(0, Floor + 1.7f, 0), 1.05f, 0.1f, 0.7f, 10, MeshBuilder.Hex(0x2FA37A));
                    b.Sphere(new Vector3(0, Floor + 2.5f, 0), 0.14f, ModelPalette.Gold, detail: 1);
                    return Floor + 2.5f;
                }
            case 15: // rainbow: a white cabin under a rainbow arch
                {
                    var top = Cabin(b, theme, ModelPalette.BoothWall, MeshBuilder.Hex(0xA66CFF));
                    var roof = FlatRoof(b, top, MeshBuilder.Hex(0xF4F1FF));
                    Vector4[] bands = [MeshBuilder.Hex(0xF25C54), MeshBuilder.Hex(0xFF9F43), MeshBuilder.Hex(0xFFD93D), MeshBuilder.Hex(0x4CC38A), MeshBuilder.Hex(0x3D8BEB), MeshBuilder.Hex(0xA66CFF)];
                    for (var k = 0; k < bands.Length; k++)
                    {
                        var r = 0.95f - k * 0.1f;
                        for (var s = 0; s < 8; s++)
                        {
                            var a0 = MathF.PI * s / 8;
                            var a1 = MathF.PI * (s + 1) / 8;
                            var p0 = new Vector3(0, roof + MathF.Sin(a0) * r, MathF.Cos(a0) * r);
                            var p1 = new Vector3(0, roof + MathF.Sin(a1) * r, MathF.Cos(a1) * r);
                            var mid = (p0 + p1) * 0.5f;
                            var angle = (a0 + a1) * 0.5f * 180 / MathF.PI;
                            using (b.Part(mid, new Vector3(-angle + 90, 0, 0)))
                                b.Box(Vector3.Zero, new Vector3(0.3f, 0.1f, Vector3.Distance(p0, p1) + 0.02f), bands[k]);
                        }
                    }
                    return roof + 0.95f;
                }
            case 16: // aurora: glass walls washed in green and violet bands
                {
                    var top = Cabin(b, theme, MeshBuilder.Hex(0x1F3A4D), MeshBuilder.Hex(0x5EF2C1), glassShare: 0.6f);
                    var roof = FlatRoof(b, top, MeshBuilder.Hex(0x1F3A4D), 0.3f, 0.12f);
                    Vector4[] bands = [MeshBuilder.Hex(0x5EF2C1), MeshBuilder.Hex(0x66D9FF), MeshBuilder.Hex(0xB58CFF)];
                    for (var k = 0; k < bands.Length; k++)
                        using (b.Part(new Vector3(0, roof + 0.2f + k * 0.22f, 0), new Vector3(0, 15 * k, 8)))
                            b.Box(Vector3.Zero, new Vector3(1.7f - k * 0.3f, 0.08f, 0.45f), bands[k], bevel: 0.03f);
                    return roof + 0.7f;
                }
            case 17: // palace: red walls, golden double roof
                {
                    var top = Cabin(b, theme, ModelPalette.LacquerRed, ModelPalette.Gold, glassShare: 0.4f);
                    Pillars(b, 1.7f, ModelPalette.LacquerRed, 0.78f, 0.08f);
                    b.Box(new Vector3(0, Floor + 0.05f, 0), new Vector3(1.5f, 0.1f, 2.0f), ModelPalette.Stone, bevel: 0.03f);
                    var mid = Eaves(b, top, ModelPalette.Gold, ModelPalette.GoldDeep, 1.1f, 0.35f);
                    b.Box(new Vector3(0, mid + 0.12f, 0), new Vector3(0.8f, 0.24f, 0.8f), ModelPalette.LacquerRed);
                    return Eaves(b, mid + 0.24f, ModelPalette.Gold, ModelPalette.GoldDeep, 0.7f, 0.4f);
                }
            case 18: // legend: gold pillars wound with red, a crowned roof
                {
                    var top = Cabin(b, theme, MeshBuilder.Hex(0xFFF1D0), ModelPalette.Gold, glassShare: 0.5f);
                    Pillars(b, 1.9f, ModelPalette.Gold, 0.78f, 0.09f);
                    foreach (var sx in Sides)
                        foreach (var sz in Sides)
                            for (var i = 0; i < 4; i++)
                                b.Box(new Vector3(sx * 0.78f, Floor + 0.3f + i * 0.42f, sz * 0.94f), new Vector3(0.22f, 0.08f, 0.22f), ModelPalette.LacquerRed);
                    var roof = Pyramid(b, top + 0.2f, ModelPalette.LacquerRed, 1.1f, 0.5f);
                    for (var i = 0; i < 5; i++)
                    {
                        var a = i * MathF.Tau / 5;
                        b.Cone(new Vector3(MathF.Cos(a) * 0.25f, roof, MathF.Sin(a) * 0.25f), 0.09f, 0.35f, ModelPalette.Gold, sides: 5);
                    }
                    b.Sphere(new Vector3(0, roof + 0.12f, 0), 0.14f, MeshBuilder.Hex(0x5EF2C1), detail: 0);
                    return roof + 0.35f;
                }
            case 19: // cosmos: a dark dome with a ringed planet above
                {
                    var top = Cabin(b, theme, MeshBuilder.Hex(0x2B2350), MeshBuilder.Hex(0xB58CFF), glassShare: 0.5f);
                    using (b.Part(new Vector3(0, top, 0), default, new Vector3(1.1f, 0.7f, 1.3f)))
                        b.Sphere(Vector3.Zero, 0.75f, MeshBuilder.Hex(0x3A2F6E), detail: 1);
                    b.Sphere(new Vector3(0, top + 0.9f, 0), 0.3f, MeshBuilder.Hex(0xFF9F43), detail: 1);
                    using (b.Part(new Vector3(0, top + 0.9f, 0), new Vector3(18, 0, 12)))
                        b.Cylinder(new Vector3(0, -0.02f, 0), 0.55f, 0.04f, MeshBuilder.Hex(0xFFE08A), sides: 16);
                    foreach (var sz in Sides) Star(b, new Vector3(0.3f, top + 0.3f, sz * 0.82f), 0.1f, MeshBuilder.Hex(0xFFF2A8));
                    return top + 1.2f;
                }
            case 20: // supreme: a grand glass pavilion on gold columns, crowned
                {
                    b.Box(new Vector3(0, Floor + 0.05f, 0), new Vector3(1.5f, 0.1f, 2.2f), ModelPalette.Stone, bevel: 0.03f);
                    var top = Cabin(b, theme, ModelPalette.Glass, ModelPalette.Gold, height: 1.9f, glassShare: 0.9f, width: 1.3f, depth: 1.8f);
                    Pillars(b, 1.9f, ModelPalette.Gold, 0.72f, 0.07f);
                    var roof = FlatRoof(b, top, ModelPalette.Gold, 0.4f, 0.14f);
                    using (b.Part(new Vector3(0, roof, 0), default, new Vector3(1, 0.7f, 1)))
                        b.Sphere(Vector3.Zero, 0.6f, ModelPalette.Glass, detail: 1);
                    for (var i = 0; i < 5; i++)
                    {
                        var a = i * MathF.Tau / 5;
                        b.Cone(new Vector3(MathF.Cos(a) * 0.2f, roof + 0.38f, MathF.Sin(a) * 0.2f), 0.07f, 0.3f, ModelPalette.Gold, sides: 5);
                    }
                    b.Cylinder(new Vector3(0, roof + 0.3f, 0), 0.26f, 0.12f, ModelPalette.Gold, sides: 10);
                    return roof + 0.7f;
                }
            default: // myth: a three-tier jade pagoda with gold eaves
                {
                    var top = Cabin(b, theme, MeshBuilder.Hex(0xEAF7EE), ModelPalette.Jade);
                    Pillars(b, 1.7f, ModelPalette.Gold, 0.76f, 0.07f);
                    var y = top;
                    for (var tier = 0; tier < 3; tier++)
                    {
                        var half = 1.05f - tier * 0.22f;
                        y = Eaves(b, y, ModelPalette.Jade, ModelPalette.Gold, half, 0.3f);
                        if (tier < 2)
                        {
                            b.Box(new Vector3(0, y + 0.08f, 0), new Vector3(half * 0.9f, 0.16f, half * 0.9f), ModelPalette.LacquerRed);
                            y += 0.12f;
                        }
                    }
                    return y + 0.2f;
                }
        }
    }

    // ---- the other pieces of a station --------------------------------------------------------

    /// <summary>The free booth: a green kiosk with a big tick sign and no barrier, for the toll-free lane.</summary>
    public static Mesh FreeBooth(StationTheme theme = StationTheme.HuaNan)
    {
        var b = new MeshBuilder();
        using var below = b.Omit(-Vector3.UnitY);
        using var unseen = b.OmitTurnedAway(StationView.StillViewers());
        Island(b);
        var top = Cabin(b, theme, MeshBuilder.Hex(0xE9F8EC), ModelPalette.FreeGreen, height: 1.6f);
        var roof = Pyramid(b, top, ModelPalette.FreeGreen, 0.95f, 0.45f);
        var y = roof + 0.35f;
        b.Box(new Vector3(0, y, -0.4f), new Vector3(0.8f, 0.6f, 0.08f), ModelPalette.FreeGreen, bevel: 0.04f);
        b.Box(new Vector3(0, y - 0.4f, -0.4f), new Vector3(0.08f, 0.3f, 0.06f), ModelPalette.Rail);
        // A tick of two bars.
        using (b.Part(new Vector3(-0.1f, y - 0.05f, -0.46f), new Vector3(0, 0, 45)))
            b.Box(Vector3.Zero, new Vector3(0.22f, 0.08f, 0.04f), ModelPalette.BarrierWhite);
        using (b.Part(new Vector3(0.08f, y + 0.03f, -0.46f), new Vector3(0, 0, -55)))
            b.Box(Vector3.Zero, new Vector3(0.4f, 0.08f, 0.04f), ModelPalette.BarrierWhite);
        return b.Build($"free booth {theme}");
    }

    /// <summary>Road blocks across a closed gate's lane: striped barriers on feet and two cones, along x over <paramref name="width"/>.</summary>
    public static Mesh RoadBlock(float width = 3.0f)
    {
        var b = new MeshBuilder();
        using var unseen = b.OmitTurnedAway(StationView.StillViewers());
        foreach (var sx in Sides)
        {
            b.Box(new Vector3(sx * width * 0.4f, 0.05f, 0), new Vector3(0.2f, 0.1f, 0.7f), ModelPalette.Dark, bevel: 0.02f);
            b.Box(new Vector3(sx * width * 0.4f, 0.45f, 0), new Vector3(0.08f, 0.8f, 0.08f), ModelPalette.Rail);
        }
        const int stripes = 7;
        var stripe = width * 0.9f / stripes;
        for (var i = 0; i < stripes; i++)
        {
            var x = -width * 0.45f + stripe * (i + 0.5f);
            b.Box(new Vector3(x, 0.7f, 0), new Vector3(stripe * 1.01f, 0.24f, 0.08f), i % 2 == 0 ? ModelPalette.RoadBlockOrange : ModelPalette.BarrierWhite);
            b.Box(new Vector3(x, 0.4f, 0), new Vector3(stripe * 1.01f, 0.14f, 0.07f), i % 2 == 1 ? ModelPalette.RoadBlockOrange : ModelPalette.BarrierWhite);
        }
        b.Sphere(new Vector3(-width * 0.4f, 0.9f, 0), 0.07f, ModelPalette.CanopyTrim, detail: 0);
        b.Sphere(new Vector3(width * 0.4f, 0.9f, 0), 0.07f, ModelPalette.CanopyTrim, detail: 0);
        foreach (var x in new[] { -0.6f, 0.6f })
        {
            b.Box(new Vector3(x, 0.03f, -0.9f), new Vector3(0.45f, 0.06f, 0.45f), ModelPalette.RoadBlockOrange);
            b.Cone(new Vector3(x, 0.06f, -0.9f), 0.18f, 0.62f, ModelPalette.RoadBlockOrange, sides: 8);
            b.Prism(new Vector3(x, 0.28f, -0.9f), 0.125f, 0.095f, 0.12f, 8, ModelPalette.BarrierWhite);
        }
        return b.Build("road block");
    }

    /// <summary>
    /// The single-file ad lane along z, <paramref name="length"/> long: a blue road with chevrons, its own
    /// stop with a screen stand, and a curb on each side.
    /// </summary>
    public static Mesh AdLane(float length = 30f, float width = 2.6f)
    {
        var b = new MeshBuilder();
        using var unseen = b.OmitTurnedAway(StationView.StillViewers());
        b.Plane(new Vector3(0, 0.011f, 0), new Vector2(width + 0.6f, length), ModelPalette.Kerb);
        b.Plane(new Vector3(0, 0.015f, 0), new Vector2(width, length), ModelPalette.Asphalt);
        b.Plane(new Vector3(0, 0.02f, 0), new Vector2(width * 0.8f, length), ModelPalette.Shade(ModelPalette.AdLane, 0.9f));
        for (var z = -length * 0.5f + 2; z < length * 0.5f - 1; z += 3)
        {
            b.Quad(new Vector3(-0.7f, 0.03f, z - 0.5f), new Vector3(-0.7f, 0.03f, z - 0.2f), new Vector3(0, 0.03f, z + 0.3f), new Vector3(0, 0.03f, z), ModelPalette.BarrierWhite);
            b.Quad(new Vector3(0, 0.03f, z), new Vector3(0, 0.03f, z + 0.3f), new Vector3(0.7f, 0.03f, z - 0.2f), new Vector3(0.7f, 0.03f, z - 0.5f), ModelPalette.BarrierWhite);
        }
        foreach (var sx in Sides) b.Box(new Vector3(sx * (width * 0.5f + 0.15f), 0.1f, 0), new Vector3(0.3f, 0.2f, length), ModelPalette.Concrete, bevel: 0.04f);
        // The ad stop: a bold screen on two legs beside the lane.
        var x = width * 0.5f + 0.7f;
        foreach (var dz in new[] { -0.6f, 0.6f }) b.Box(new Vector3(x, 1.0f, dz), new Vector3(0.12f, 2.0f, 0.12f), ModelPalette.Rail);
        b.Box(new Vector3(x, 2.3f, 0), new Vector3(0.16f, 1.1f, 1.8f), ModelPalette.AdLane, bevel: 0.05f);
        b.Box(new Vector3(x - 0.09f, 2.3f, 0), new Vector3(0.02f, 0.9f, 1.6f), MeshBuilder.Hex(0xBFE6FF));
        using (b.Part(new Vector3(x - 0.11f, 2.3f, 0), new Vector3(0, -90, 0)))
            b.Triangle(new Vector3(-0.25f, -0.3f, 0), new Vector3(-0.25f, 0.3f, 0), new Vector3(0.3f, 0, 0), ModelPalette.BarrierWhite);
        b.Box(new Vector3(0, 0.03f, 0), new Vector3(width * 0.9f, 0.02f, 0.3f), ModelPalette.BarrierWhite);
        return b.Build("ad lane");
    }

    /// <summary>
    /// A two-lane flyover along x, <paramref name="length"/> long, its deck top at y = 0: a girder with a
    /// stripe in <paramref name="stripe"/>, rails and lamps, twin columns clear of the toll road below
    /// (which is <see cref="FlyoverClearSpan"/> wide under its middle) and an embankment at each end.
    /// The columns and embankments reach <paramref name="height"/> down to the ground; the banks are grassed
    /// with a stone face unless <paramref name="bank"/> and <paramref name="bankFace"/> say otherwise.
    /// </summary>
    public static Mesh Flyover(float length, Vector4 stripe, float height = 6.5f, Vector4? bank = null, Vector4? bankFace = null)
    {
        var b = new MeshBuilder();
        using var unseen = b.OmitTurnedAway(StationView.StillViewers());
        const float width = 5.4f;
        b.Box(new Vector3(0, -0.35f, 0), new Vector3(length, 0.7f, width), ModelPalette.Concrete, bevel: 0.08f);
        b.Plane(new Vector3(0, 0.01f, 0), new Vector2(length, width - 0.8f), ModelPalette.Asphalt);
        for (var x = -length * 0.5f + 1.5f; x < length * 0.5f - 1; x += 4)
            b.Plane(new Vector3(x, 0.02f, 0), new Vector2(2f, 0.14f), ModelPalette.LaneMark);
        foreach (var sz in Sides)
        {
            var z = sz * (width * 0.5f - 0.15f);
            b.Box(new Vector3(0, 0.55f, z), new Vector3(length, 0.14f, 0.16f), ModelPalette.BarrierWhite, bevel: 0.03f);
            // The posts stand on the deck and their tops are inside the rail.
            using (b.Omit(Vector3.UnitY))
            using (b.Omit(-Vector3.UnitY))
                for (var x = -length * 0.5f + 0.5f; x < length * 0.5f; x += 1.6f)
                    b.Box(new Vector3(x, 0.28f, z), new Vector3(0.1f, 0.5f, 0.1f), ModelPalette.Rail);
            // The girder's face towards the station carries the region's colour.
            b.Box(new Vector3(0, -0.4f, sz * (width * 0.5f + 0.02f)), new Vector3(length * 0.995f, 0.3f, 0.06f), stripe);
            for (var x = -length * 0.5f + 6f; x < length * 0.5f - 4f; x += 12f)
            {
                b.Cylinder(new Vector3(x, 0, z), 0.06f, 2.2f, ModelPalette.Rail, sides: 6);
                b.Box(new Vector3(x, 2.2f, z - sz * 0.35f), new Vector3(0.3f, 0.1f, 0.8f), ModelPalette.Rail, bevel: 0.02f);
                b.Box(new Vector3(x, 2.14f, z - sz * 0.6f), new Vector3(0.26f, 0.04f, 0.3f), ModelPalette.HeadLight);
            }
        }
        foreach (var sx in Sides)
        {
            var x = sx * FlyoverClearSpan * 0.5f;
            b.Box(new Vector3(x, -0.95f, 0), new Vector3(1.2f, 0.5f, width + 0.4f), ModelPalette.Stone, bevel: 0.06f);
            foreach (var sz in Sides)
                b.Cylinder(new Vector3(x, -height, sz * 1.6f), 0.45f, height - 1.1f, ModelPalette.Pillar, sides: 10);
            // An earth bank under each end, with a stone face towards the road.
            var inner = length * 0.5f - 9f;
            var outer = length * 0.5f + 1f;
            var mid = sx * (inner + outer) * 0.5f;
            b.Box(new Vector3(mid, -height * 0.5f - 0.35f, 0), new Vector3(outer - inner, height - 0.7f, width + 2.4f), bank ?? ModelPalette.GrassDark);
            b.Box(new Vector3(sx * inner, -height * 0.5f - 0.35f, 0), new Vector3(0.4f, height - 0.7f, width + 2.6f), bankFace ?? ModelPalette.Stone, bevel: 0.05f);
        }
        return b.Build("flyover");
    }

    /// <summary>The clear width under a flyover's middle, between its columns.</summary>
    public const float FlyoverClearSpan = 35f;

    /// <summary>
    /// A road bridge along z over water or a gorge: deck with markings, rails and arches on piers.
    /// The deck top is at y = 0, so roads meet it level.
    /// </summary>
    public static Mesh Bridge(float width, float length, Vector4 arch)
    {
        var b = new MeshBuilder();
        using var unseen = b.OmitTurnedAway(StationView.StillViewers());
        b.Box(new Vector3(0, -0.3f, 0), new Vector3(width + 1.2f, 0.6f, length), ModelPalette.Concrete, bevel: 0.08f);
        b.Plane(new Vector3(0, 0.005f, 0), new Vector2(width, length), ModelPalette.Asphalt);
        for (var z = -length * 0.5f + 1; z < length * 0.5f; z += 4)
            b.Plane(new Vector3(0, 0.015f, z), new Vector2(0.14f, 2f), ModelPalette.LaneMark);
        foreach (var sx in Sides)
        {
            var x = sx * (width * 0.5f + 0.45f);
            b.Box(new Vector3(x, 0.55f, 0), new Vector3(0.16f, 0.14f, length), ModelPalette.BarrierWhite, bevel: 0.03f);
            using (b.Omit(Vector3.UnitY))
            using (b.Omit(-Vector3.UnitY))
                for (var z = -length * 0.5f + 0.5f; z < length * 0.5f; z += 1.5f)
                    b.Box(new Vector3(x, 0.28f, z), new Vector3(0.1f, 0.5f, 0.1f), ModelPalette.BarrierWhite);
            // A big arch over each side, in the bridge's colour.
            const int pieces = 12;
            for (var i = 0; i < pieces; i++)
            {
                var a0 = MathF.PI * i / pieces;
                var a1 = MathF.PI * (i + 1) / pieces;
                var p0 = new Vector3(x, MathF.Sin(a0) * 4f, -MathF.Cos(a0) * length * 0.42f);
                var p1 = new Vector3(x, MathF.Sin(a1) * 4f, -MathF.Cos(a1) * length * 0.42f);
                var mid = (p0 + p1) * 0.5f;
                var d = p1 - p0;
                var pitch = -MathF.Atan2(d.Y, d.Z) * 180 / MathF.PI;
                using (b.Part(mid, new Vector3(pitch, 0, 0)))
                    b.Box(Vector3.Zero, new Vector3(0.3f, 0.3f, d.Length() + 0.05f), arch, bevel: 0.05f);
                if (i % 2 == 1 && i != pieces / 2)
                    b.Box(new Vector3(x, mid.Y * 0.5f + 0.3f, mid.Z), new Vector3(0.06f, mid.Y, 0.06f), ModelPalette.Rail);
            }
        }
        foreach (var z in new[] { -length * 0.3f, 0f, length * 0.3f })
            b.Box(new Vector3(0, -3.5f, z), new Vector3(width * 0.6f, 6f, 1.2f), ModelPalette.Stone, bevel: 0.1f);
        return b.Build("bridge");
    }
}
