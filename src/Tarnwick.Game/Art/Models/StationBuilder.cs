using System.Numerics;
using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Meshes;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Art.Models;

/// <summary>
/// Puts a whole station on the ground: its region's landscape, the road over the bridge, the canopy,
/// six booths (their lane numbers on top, barrier arms that swing), the free booth on the last island,
/// the ad lane beside it and road blocks on the gates still closed. Lanes run along +z.
/// </summary>
public static class StationBuilder
{
    public const int Lanes = 6;
    public const float LaneWidth = 3.2f;
    public const float RoadLength = 300f;

    /// <summary>The middle of lane <paramref name="lane"/> (0 to 5) along x.</summary>
    public static float LaneX(int lane) => (lane - (Lanes - 1) * 0.5f) * LaneWidth;

    /// <summary>The island a lane's booth stands on: the left of the lane it serves.</summary>
    public static float BoothX(int lane) => LaneX(lane) - LaneWidth * 0.5f;

    /// <summary>The middle of the single-file ad lane.</summary>
    public static float AdLaneX => RoadCentre + RoadSpan * 0.5f + 2.1f;

    /// <summary>The toll road's width: six lanes and the free lane, and its middle along x.</summary>
    public static float RoadSpan => (Lanes + 1) * LaneWidth;
    public static float RoadCentre => LaneX(0) - LaneWidth * 0.5f + RoadSpan * 0.5f;

    /// <summary>Where the camera looks from in the three-quarter view, and what it looks at.</summary>
    public static readonly Vector3 CameraPosition = new(24f, 46f, -40f);
    public static readonly Vector3 CameraTarget = new(2.5f, 0f, 4f);

    /// <summary>Which way the station's sun shines.</summary>
    public static readonly Vector3 SunDirection = new(0.5f, -1f, 0.55f);

    /// <summary>
    /// Builds the station under a new root object. <paramref name="openGates"/> booths get a barrier,
    /// the rest road blocks; <paramref name="skinLevel"/> picks the booth look.
    /// </summary>
    public static Station Build(StationTheme theme, int skinLevel = 0, int openGates = Lanes)
    {
        var root = new SceneObject($"Station-{theme}");
        // The ground stays whole: its fields and verges lie flat on one another, and only one mesh keeps their order.
        var landscape = LandscapeModels.Build(theme);
        Add(root, landscape[0].Name, landscape[0]);
        foreach (var mesh in landscape.AsSpan(1)) AddInPieces(root, mesh.Name, mesh);
        AddInPieces(root, "Road", Road(theme));
        AddInPieces(root, "Bridge", BoothModels.Bridge(RoadSpan, LandscapeModels.RiverWidth + 4f, BridgeColour(theme)))
            .Transform.LocalPosition = new Vector3(RoadCentre, 0, LandscapeModels.RiverZ);
        Add(root, "Canopy", Canopy(theme)).Transform.LocalPosition = new Vector3(RoadCentre, 0, 0);
        Add(root, "Ad Lane", BoothModels.AdLane(40f)).Transform.LocalPosition = new Vector3(AdLaneX, 0, 4f);

        var arm = BoothModel.BarrierArm(LaneWidth - 0.6f, forStation: true);
        var barriers = new Transform[Lanes];
        var blocks = new SceneObject[Lanes];
        var looks = new SceneObject[Lanes][];
        var outlines = new SceneObject[Lanes][];
        var stands = new Transform[Lanes];
        for (var lane = 0; lane < Lanes; lane++)
        {
            var x = BoothX(lane);
            var booth = new SceneObject($"Booth {lane + 1}", root.Transform);
            booth.Transform.LocalPosition = new Vector3(x, 0, 0);
            looks[lane] = Looks(booth, theme, skinLevel, lane + 1);
            outlines[lane] = Outlines(booth, theme, lane + 1);
            var stand = new SceneObject($"Ceil Stand {lane + 1}", root.Transform);
            stand.Transform.LocalPosition = new Vector3(x, 0, 0) + BoothModels.CeilStand;
            stands[lane] = stand.Transform;
            var hinge = new SceneObject($"Barrier {lane + 1}", root.Transform);
            hinge.Transform.LocalPosition = new Vector3(x, 0, 0) + BoothModels.BarrierHinge;
            hinge.AddComponent<MeshRenderer>().Mesh = arm;
            barriers[lane] = hinge.Transform;
            var block = Add(root, $"Road Block {lane + 1}", RoadBlockMesh);
            block.Transform.LocalPosition = new Vector3(LaneX(lane), 0, -3.2f);
            block.SetActive(lane >= openGates);
            blocks[lane] = block;
        }
        var free = Add(root, "Free Booth", BoothModels.FreeBooth(theme));
        free.Transform.LocalPosition = new Vector3(BoothX(Lanes), 0, 0);

        // The staff's footpath on the verge left of the road, where idle heroes stroll up and down.
        Add(root, "Footpath", Footpath()).Transform.LocalPosition = new Vector3(FootpathX, 0, (FootpathStart + FootpathEnd) * 0.5f);

        // The flyover beyond the booths, where the slow bridge cars cross the toll road one after another.
        var (bank, bankFace) = FlyoverBank(theme);
        var flyover = AddInPieces(root, "Flyover", BoothModels.Flyover(FlyoverLength, BridgeColour(theme), FlyoverHeight, bank, bankFace));
        flyover.Transform.LocalPosition = new Vector3(RoadCentre, FlyoverHeight, FlyoverZ);

        var sunObject = new SceneObject("Sun", root.Transform);
        sunObject.Transform.Rotation = MathUtil.LookRotation(SunDirection, Vector3.UnitY);
        var sun = sunObject.AddComponent<Light>();
        sun.ShadowDistance = 55f;
        sun.ShadowStrength = 0.6f;
        sun.AmbientColor = theme == StationTheme.HuaBei ? new Vector3(0.4f, 0.46f, 0.58f) : new Vector3(0.35f, 0.42f, 0.54f);

        var cameraObject = new SceneObject("Main Camera", root.Transform) { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = CameraPosition;
        cameraObject.Transform.LookAt(CameraTarget);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 40f;
        camera.FarClip = 600f;
        camera.ClearColor = SkyColour(theme);
        return new Station(root, camera, sun, barriers, blocks)
        {
            Theme = theme,
            BoothLooks = looks,
            BoothOutlines = outlines,
            CeilStands = stands,
            FreeBooth = free.Transform,
            BridgeStart = new Vector3(RoadCentre - FlyoverLength * 0.5f + 3f, FlyoverHeight, FlyoverZ + FlyoverLaneOffset),
            BridgeEnd = new Vector3(RoadCentre + FlyoverLength * 0.5f - 3f, FlyoverHeight, FlyoverZ + FlyoverLaneOffset),
        };
    }

    /// <summary>The footpath's middle along x and its two ends along z.</summary>
    public static float FootpathX => RoadCentre - RoadSpan * 0.5f - 2.3f;
    public const float FootpathStart = -12f;
    public const float FootpathEnd = 5f;

    /// <summary>Pale paving with a kerb on each side and a bench halfway.</summary>
    static Mesh Footpath()
    {
        var b = new MeshBuilder();
        var length = FootpathEnd - FootpathStart + 1.5f;
        b.Plane(new Vector3(0, 0.012f, 0), new Vector2(1.4f, length), ModelPalette.Concrete);
        for (var z = -length * 0.5f + 0.6f; z < length * 0.5f; z += 1.2f)
            b.Plane(new Vector3(0, 0.016f, z), new Vector2(1.3f, 0.05f), ModelPalette.Stone);
        foreach (var sx in ModelParts.Sides)
            b.Box(new Vector3(sx * 0.75f, 0.06f, 0), new Vector3(0.12f, 0.12f, length), ModelPalette.Kerb, bevel: 0.03f);
        b.Box(new Vector3(-1.25f, 0.42f, 0), new Vector3(0.45f, 0.08f, 1.6f), ModelPalette.Wood, bevel: 0.03f);
        b.Box(new Vector3(-1.45f, 0.68f, 0), new Vector3(0.08f, 0.4f, 1.6f), ModelPalette.Wood, bevel: 0.03f);
        foreach (var sz in ModelParts.Sides) b.Box(new Vector3(-1.25f, 0.2f, sz * 0.65f), new Vector3(0.4f, 0.4f, 0.1f), ModelPalette.Dark);
        return b.Build("footpath");
    }

    /// <summary>Where the flyover crosses, how high its deck is, how long it runs, and where its lane lies off its middle.</summary>
    public const float FlyoverZ = 17f;
    public const float FlyoverHeight = 6.5f;
    public const float FlyoverLength = 64f;
    public const float FlyoverLaneOffset = -1.1f;

    /// <summary>
    /// A booth's looks, one child per skin level: the one it starts with shown, the richer ones waiting
    /// to be bought (each is built the first time it shows).
    /// </summary>
    static SceneObject[] Looks(SceneObject booth, StationTheme theme, int skinLevel, int lane)
    {
        var looks = new SceneObject[BoothModels.LookCount];
        for (var level = 0; level < looks.Length; level++)
        {
            var look = new SceneObject($"Look {level}", booth.Transform);
            look.AddComponent(new MeshRenderer { Mesh = level == 0 ? BoothModels.Build(skinLevel, lane, theme) : null });
            look.AddComponent(new BoothLook { skinLevel = level, laneNumber = lane, theme = theme });
            look.SetActive(level == 0);
            looks[level] = look;
        }
        return looks;
    }

    /// <summary>
    /// The previews the skin page shows of each look: the look itself, a shade larger so it covers the
    /// booth's present one while the player weighs it up.
    /// </summary>
    static SceneObject[] Outlines(SceneObject booth, StationTheme theme, int lane)
    {
        var outlines = new SceneObject[BoothModels.LookCount];
        for (var level = 0; level < outlines.Length; level++)
        {
            var outline = new SceneObject($"Outline {level}", booth.Transform);
            outline.Transform.LocalScale = new Vector3(1.03f);
            outline.AddComponent(new BoothLook { skinLevel = level, laneNumber = lane, theme = theme, preview = true });
            outline.SetActive(false);
            outlines[level] = outline;
        }
        return outlines;
    }

    static readonly Lazy<Mesh> roadBlock = new(() => BoothModels.RoadBlock(LaneWidth - 0.4f));
    static Mesh RoadBlockMesh => roadBlock.Value;

    public static Vector4 SkyColour(StationTheme theme) => theme switch
    {
        StationTheme.HuaBei => new Vector4(0.7f, 0.84f, 0.95f, 1f),
        StationTheme.XiNan => new Vector4(0.66f, 0.86f, 0.9f, 1f),
        _ => new Vector4(0.62f, 0.82f, 0.93f, 1f),
    };

    static Vector4 BridgeColour(StationTheme theme) => theme switch
    {
        StationTheme.HuaDong => MeshBuilder.Hex(0xE5483F),
        StationTheme.HuaBei => MeshBuilder.Hex(0x3D8BEB),
        StationTheme.XiNan => MeshBuilder.Hex(0xFF8A3D),
        _ => MeshBuilder.Hex(0xF2F2F2),
    };

    /// <summary>The flyover's banks in the region's ground: sand, white walls, snow or bare karst rock.</summary>
    static (Vector4 bank, Vector4 face) FlyoverBank(StationTheme theme) => theme switch
    {
        StationTheme.HuaDong => (ModelPalette.WhiteWall, ModelPalette.InkRoof),
        StationTheme.HuaBei => (ModelPalette.Snow, ModelPalette.StoneDark),
        StationTheme.XiNan => (ModelPalette.Karst, ModelPalette.KarstRock),
        _ => (ModelPalette.Sand, MeshBuilder.Hex(0x8C98A4)),
    };

    /// <summary>The six lanes with dashes, stop lines, the plaza round the booths and rails on both sides.</summary>
    static Mesh Road(StationTheme theme)
    {
        var b = new MeshBuilder();
        using var unseen = b.OmitTurnedAway(StationView.StillViewers());
        var left = RoadCentre - RoadSpan * 0.5f;
        var right = RoadCentre + RoadSpan * 0.5f;
        var centre = RoadCentre;
        var span = RoadSpan;
        foreach (var (z0, z1) in new[] { (-RoadLength * 0.5f, LandscapeModels.RiverZ - 8f), (LandscapeModels.RiverZ + 8f, RoadLength * 0.5f) })
        {
            var mid = (z0 + z1) * 0.5f;
            var length = z1 - z0;
            b.Plane(new Vector3(centre, 0.005f, mid), new Vector2(span + 1.6f, length), ModelPalette.Kerb);
            b.Plane(new Vector3(centre, 0.01f, mid), new Vector2(span, length), ModelPalette.Asphalt);
            for (var i = 1; i <= Lanes; i++)
            {
                var x = left + i * LaneWidth;
                for (var z = z0 + 1; z < z1 - 1; z += 4)
                {
                    if (z > -4f && z < 5f) continue; // the booth islands stand here
                    b.Plane(new Vector3(x, 0.02f, z + 1), new Vector2(0.14f, 2f), ModelPalette.LaneMark);
                }
            }
            foreach (var x in new[] { left + 0.25f, right - 0.25f })
                b.Plane(new Vector3(x, 0.02f, mid), new Vector2(0.14f, length), theme == StationTheme.HuaBei ? ModelPalette.CanopyTrim : ModelPalette.LaneMark);
            foreach (var side in ModelParts.Sides)
            {
                var x = side < 0 ? left - 0.6f : right + 0.6f;
                b.Box(new Vector3(x, 0.55f, mid), new Vector3(0.14f, 0.2f, length), ModelPalette.Rail, bevel: 0.03f);
                b.Box(new Vector3(x, 0.42f, mid), new Vector3(0.08f, 0.06f, length), ModelPalette.Shade(ModelPalette.Rail, 0.8f));
                // A post stands on the ground and its top is inside the rail.
                using (b.Omit(Vector3.UnitY))
                using (b.Omit(-Vector3.UnitY))
                    for (var z = z0 + 1; z < z1; z += 3)
                        b.Box(new Vector3(x, 0.3f, z), new Vector3(0.12f, 0.6f, 0.12f), ModelPalette.Rail);
            }
        }
        // Stop lines before the booths and zebra hatching where lanes split.
        for (var lane = 0; lane <= Lanes; lane++)
            b.Plane(new Vector3(LaneX(lane), 0.025f, -2.6f), new Vector2(LaneWidth - 0.5f, 0.3f), ModelPalette.LaneMark);
        for (var i = 0; i < 8; i++)
            b.Plane(new Vector3(centre, 0.022f, -14f - i * 1.2f), new Vector2(span - 1f, 0.35f), i % 2 == 0 ? ModelPalette.Shade(ModelPalette.Asphalt, 0.85f) : ModelPalette.Shade(ModelPalette.Asphalt, 1.1f));
        return b.Build("road");
    }

    /// <summary>How high the canopy's underside is, and how far behind the booths its middle lies, so the booths' windows show under its front edge.</summary>
    public const float CanopyHeight = 5.2f;
    public const float CanopyBack = 1.0f;
    const float CanopyDepth = 5.5f;

    /// <summary>
    /// The canopy over the booths, built as its region builds: Lingnan wok-handle gables and green glaze,
    /// a white Huizhou hall with black tiles and stepped horse-head walls, a northern hall with red
    /// columns, painted beams and snow on grey tiles, or a timber roof-bridge of two tiers on bamboo rails.
    /// </summary>
    static Mesh Canopy(StationTheme theme)
    {
        var width = (Lanes + 1) * LaneWidth + 1.6f;
        var b = new MeshBuilder();
        const float y = CanopyHeight;
        const float depth = CanopyDepth;
        using (b.OmitTurnedAway(StationView.StillViewers()))
        using (b.Part(new Vector3(0, 0, CanopyBack)))
        {
            switch (theme)
            {
                case StationTheme.HuaDong: HuizhouCanopy(b, width, y, depth); break;
                case StationTheme.HuaBei: NorthernCanopy(b, width, y, depth); break;
                case StationTheme.XiNan: TimberCanopy(b, width, y, depth); break;
                default: LingnanCanopy(b, width, y, depth); break;
            }
            // Lamps under the front and back edges, one per lane.
            foreach (var sz in ModelParts.Sides)
                for (var lane = 0; lane <= Lanes; lane++)
                    b.Box(new Vector3(LaneX(lane) - RoadCentre, y - 0.05f, sz * (depth * 0.5f - 0.5f)), new Vector3(0.6f, 0.08f, 0.3f), ModelPalette.HeadLight);
        }
        return b.Build($"canopy {theme}");
    }

    /// <summary>The name board over the middle of the front, with five gold stars.</summary>
    static void NameBoard(MeshBuilder b, float y, float depth, Vector4 frame, Vector4 board)
    {
        b.Box(new Vector3(0, y, -depth * 0.5f - 0.1f), new Vector3(8f, 1.2f, 0.3f), frame, bevel: 0.08f);
        b.Box(new Vector3(0, y, -depth * 0.5f - 0.2f), new Vector3(7.4f, 0.8f, 0.2f), board, bevel: 0.04f);
        for (var i = 0; i < 5; i++)
            ModelParts.Star(b, new Vector3(-2.4f + i * 1.2f, y, -depth * 0.5f - 0.32f), 0.3f, ModelPalette.Gold);
    }

    static void EndPillars(MeshBuilder b, float width, float y, float depth, Vector4 colour, float size = 0.55f)
    {
        foreach (var sx in ModelParts.Sides)
            foreach (var sz in ModelParts.Sides)
                b.Box(new Vector3(sx * (width * 0.5f - 0.4f), y * 0.5f, sz * (depth * 0.5f - 0.6f)), new Vector3(size, y, size), colour, bevel: 0.08f);
    }

    static void LingnanCanopy(MeshBuilder b, float width, float y, float depth)
    {
        var brick = MeshBuilder.Hex(0x8C98A4);
        var cream = MeshBuilder.Hex(0xF4E9CF);
        var teal = MeshBuilder.Hex(0x5CC8C0);
        var glaze = MeshBuilder.Hex(0x2FA36B);
        EndPillars(b, width, y, depth, cream);
        // A cream fascia with a row of arcade arches along the front, as on a street of arcade houses.
        b.Box(new Vector3(0, y + 0.5f, 0), new Vector3(width, 1.0f, depth), cream, bevel: 0.08f);
        b.Box(new Vector3(0, y + 0.1f, -depth * 0.5f - 0.01f), new Vector3(width * 0.99f, 0.12f, 0.04f), teal);
        for (var x = -width * 0.5f + 1.2f; x < width * 0.5f - 1f; x += 1.6f)
        {
            b.Box(new Vector3(x, y + 0.5f, -depth * 0.5f - 0.01f), new Vector3(0.9f, 0.45f, 0.04f), teal);
            b.Prism(new Vector3(x, y + 0.72f, -depth * 0.5f - 0.03f), 0.45f, 0.1f, 0.2f, 6, teal);
        }
        // A grey tile roof with green glazed edges and ridge.
        b.Roof(new Vector3(0, y + 1.5f, 0), new Vector3(width - 0.4f, 1.0f, depth + 0.6f), MeshBuilder.Hex(0x6F7C88));
        foreach (var sz in ModelParts.Sides)
            b.Box(new Vector3(0, y + 1.03f, sz * (depth * 0.5f + 0.25f)), new Vector3(width - 0.4f, 0.12f, 0.2f), glaze);
        b.Box(new Vector3(0, y + 2.02f, 0), new Vector3(width - 0.2f, 0.16f, 0.24f), glaze);
        // Three wok-handle gables rise over the front: tall rounded brick walls capped dark.
        foreach (var gx in new[] { -width * 0.36f, 0f, width * 0.36f })
        {
            const int slices = 9;
            const float half = 2.2f;
            for (var i = 0; i < slices; i++)
            {
                var t = (i + 0.5f) / slices * 2 - 1;
                var top = y + 1.0f + 1.7f * MathF.Sqrt(1 - t * t * 0.92f);
                var x = gx + t * half;
                var dx = half * 2 / slices + 0.02f;
                b.Box(new Vector3(x, (y + 0.9f + top) * 0.5f, -depth * 0.5f + 0.2f), new Vector3(dx, top - y - 0.9f, 0.4f), brick);
                b.Box(new Vector3(x, top + 0.07f, -depth * 0.5f + 0.2f), new Vector3(dx + 0.02f, 0.14f, 0.6f), ModelPalette.InkRoof);
            }
            b.Box(new Vector3(gx, y + 1.7f, -depth * 0.5f - 0.01f), new Vector3(1.0f, 0.9f, 0.04f), cream);
            b.Box(new Vector3(gx, y + 1.7f, -depth * 0.5f - 0.03f), new Vector3(0.7f, 0.6f, 0.04f), glaze);
        }
        NameBoard(b, y + 0.5f, depth, ModelPalette.CanopyTrim, glaze);
    }

    static void HuizhouCanopy(MeshBuilder b, float width, float y, float depth)
    {
        EndPillars(b, width, y, depth, ModelPalette.WhiteWall);
        // A white wall under a black tiled roof; its front parapet steps up to the middle like a row of
        // horse-head walls, every step capped with black tiles.
        b.Box(new Vector3(0, y + 0.6f, 0), new Vector3(width, 1.2f, depth), ModelPalette.WhiteWall, bevel: 0.06f);
        b.Roof(new Vector3(0, y + 1.7f, 0.3f), new Vector3(width - 0.4f, 1.0f, depth - 0.2f), ModelPalette.InkRoof);
        b.Box(new Vector3(0, y + 2.23f, 0.3f), new Vector3(width - 0.2f, 0.14f, 0.22f), ModelPalette.Shade(ModelPalette.InkRoof, 0.8f));
        for (var x = -width * 0.5f + 1.2f; x < width * 0.5f - 1f; x += 0.8f)
            foreach (var sz in ModelParts.Sides)
                using (b.Part(new Vector3(x, y + 1.7f, 0.3f + sz * depth * 0.25f), new Vector3(sz * 27, 0, 0)))
                    b.Box(Vector3.Zero, new Vector3(0.08f, 0.04f, depth * 0.45f), ModelPalette.Shade(ModelPalette.InkRoof, 1.35f));
        float[] steps = [width, width * 0.66f, width * 0.34f];
        for (var k = 0; k < steps.Length; k++)
        {
            var bottom = y + 1.2f + (k - 1) * 0.6f;
            var top = y + 1.2f + k * 0.6f;
            if (k > 0) b.Box(new Vector3(0, (bottom + top) * 0.5f, -depth * 0.5f + 0.2f), new Vector3(steps[k], top - bottom, 0.4f), ModelPalette.WhiteWall);
            b.Box(new Vector3(0, top + 0.08f, -depth * 0.5f + 0.2f), new Vector3(steps[k] + 0.3f, 0.16f, 0.7f), ModelPalette.InkRoof);
            b.Box(new Vector3(0, top - 0.05f, -depth * 0.5f - 0.02f), new Vector3(steps[k] + 0.1f, 0.08f, 0.06f), ModelPalette.Shade(ModelPalette.InkRoof, 1.3f));
        }
        // Dark lattice windows along the front wall and two in the raised middle.
        for (var x = -width * 0.5f + 1.6f; x < width * 0.5f - 1f; x += 3.2f)
            b.Box(new Vector3(x, y + 0.6f, -depth * 0.5f - 0.01f), new Vector3(1.0f, 0.55f, 0.04f), MeshBuilder.Hex(0x6B4A32));
        foreach (var sx in ModelParts.Sides)
            b.Box(new Vector3(sx * width * 0.25f, y + 1.55f, -depth * 0.5f - 0.01f), new Vector3(0.8f, 0.4f, 0.04f), MeshBuilder.Hex(0x6B4A32));
        NameBoard(b, y + 2.0f, depth - 0.4f, ModelPalette.InkRoof, ModelPalette.WhiteWall);
    }

    static void NorthernCanopy(MeshBuilder b, float width, float y, float depth)
    {
        var beam = MeshBuilder.Hex(0x2F8F9D);
        var beamGreen = MeshBuilder.Hex(0x3FAE6A);
        var tiles = MeshBuilder.Hex(0x6E7681);
        // Red columns in a row along both edges, under painted beams.
        foreach (var sz in ModelParts.Sides)
            for (var i = 0; i < 5; i++)
                b.Cylinder(new Vector3(-width * 0.5f + 0.4f + i * (width - 0.8f) / 4, 0, sz * (depth * 0.5f - 0.5f)), 0.26f, y, ModelPalette.LacquerRed, sides: 10);
        b.Box(new Vector3(0, y + 0.3f, 0), new Vector3(width, 0.6f, depth), beam, bevel: 0.04f);
        foreach (var sz in ModelParts.Sides)
        {
            b.Box(new Vector3(0, y + 0.15f, sz * (depth * 0.5f + 0.01f)), new Vector3(width * 0.99f, 0.14f, 0.04f), beamGreen);
            for (var x = -width * 0.5f + 0.8f; x < width * 0.5f - 0.5f; x += 1.2f)
                b.Box(new Vector3(x, y + 0.42f, sz * (depth * 0.5f + 0.02f)), new Vector3(0.5f, 0.16f, 0.04f), ModelPalette.Gold);
        }
        // A grey tiled hip roof with upturned corners, under snow.
        b.Box(new Vector3(0, y + 0.68f, 0), new Vector3(width + 0.8f, 0.16f, depth + 0.9f), tiles, bevel: 0.04f);
        using (b.Part(new Vector3(0, y + 0.76f, 0), default, new Vector3((width + 0.4f) / MathF.Sqrt(2), 1.3f, (depth + 0.5f) / MathF.Sqrt(2))))
            b.Prism(Vector3.Zero, 1f, 0.35f, 1f, 4, tiles);
        using (b.Part(new Vector3(0, y + 0.9f, 0), default, new Vector3((width + 0.2f) / MathF.Sqrt(2), 1.2f, (depth + 0.3f) / MathF.Sqrt(2))))
            b.Prism(Vector3.Zero, 0.92f, 0.37f, 1f, 4, ModelPalette.Snow);
        foreach (var sx in ModelParts.Sides)
            foreach (var sz in ModelParts.Sides)
                using (b.Part(new Vector3(sx * (width * 0.5f + 0.3f), y + 0.85f, sz * (depth * 0.5f + 0.4f)), new Vector3(sz * -25, 0, sx * 25)))
                    b.Box(Vector3.Zero, new Vector3(0.9f, 0.14f, 0.5f), tiles, bevel: 0.03f);
        b.Box(new Vector3(0, y + 2.15f, 0), new Vector3(width * 0.62f, 0.2f, 0.3f), ModelPalette.Snow, bevel: 0.08f);
        NameBoard(b, y + 0.3f, depth + 0.1f, ModelPalette.Gold, ModelPalette.LacquerRed);
    }

    static void TimberCanopy(MeshBuilder b, float width, float y, float depth)
    {
        var timber = MeshBuilder.Hex(0x7A4E2E);
        var shingle = MeshBuilder.Hex(0x5A4636);
        EndPillars(b, width, y, depth, timber, 0.45f);
        // Bamboo rails along the fascia, a timber beam, and two tiers of upturned shingle roofs.
        b.Box(new Vector3(0, y + 0.25f, 0), new Vector3(width, 0.5f, depth), timber, bevel: 0.04f);
        foreach (var sz in ModelParts.Sides)
            for (var x = -width * 0.5f + 0.3f; x < width * 0.5f; x += 0.5f)
                b.Box(new Vector3(x, y + 0.75f, sz * (depth * 0.5f - 0.05f)), new Vector3(0.1f, 0.5f, 0.1f), ModelPalette.Bamboo);
        foreach (var sz in ModelParts.Sides)
            b.Box(new Vector3(0, y + 1.02f, sz * (depth * 0.5f - 0.05f)), new Vector3(width, 0.08f, 0.12f), ModelPalette.BambooDark);
        b.Roof(new Vector3(0, y + 1.6f, 0), new Vector3(width + 0.6f, 1.1f, depth + 1.4f), shingle);
        foreach (var sx in ModelParts.Sides)
            foreach (var sz in ModelParts.Sides)
                using (b.Part(new Vector3(sx * (width * 0.5f + 0.2f), y + 1.1f, sz * (depth * 0.5f + 0.6f)), new Vector3(sz * -30, 0, 0)))
                    b.Box(Vector3.Zero, new Vector3(0.6f, 0.1f, 0.5f), shingle);
        // The upper tier: a small tower in the middle, as on a roofed bridge.
        b.Box(new Vector3(0, y + 2.4f, 0), new Vector3(5f, 0.9f, 2.4f), timber, bevel: 0.04f);
        b.Roof(new Vector3(0, y + 3.3f, 0), new Vector3(6.2f, 0.9f, 3.6f), shingle);
        b.Sphere(new Vector3(0, y + 3.8f, 0), 0.2f, ModelPalette.Gold, detail: 0);
        NameBoard(b, y + 0.45f, depth, ModelPalette.Bamboo, timber);
    }

    /// <summary>
    /// The land, the road and the long bridges reach far past the camera; in pieces of this size (along the ground)
    /// the renderer draws only the ones in view, about a third of their triangles, where it drew them all.
    /// </summary>
    const float PieceSize = 20f;

    /// <summary>A still mesh as an object holding its pieces (see <see cref="MeshChunks"/>).</summary>
    static SceneObject AddInPieces(SceneObject parent, string name, Mesh mesh)
    {
        var pieces = MeshChunks.Split(mesh, PieceSize);
        if (pieces.Count == 1) return Add(parent, name, mesh);
        var o = new SceneObject(name, parent.Transform);
        foreach (var piece in pieces) Add(o, piece.Name, piece);
        return o;
    }

    static SceneObject Add(SceneObject parent, string name, Mesh mesh)
    {
        var o = new SceneObject(name, parent.Transform);
        o.AddComponent<MeshRenderer>().Mesh = mesh;
        return o;
    }
}
