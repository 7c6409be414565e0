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

    /// <summary>
    /// Builds the station under a new root object. <paramref name="openGates"/> booths get a barrier,
    /// the rest road blocks; <paramref name="skinLevel"/> picks the booth look.
    /// </summary>
    public static Station Build(StationTheme theme, int skinLevel = 0, int openGates = Lanes)
    {
        var root = new SceneObject($"Station-{theme}");
        foreach (var mesh in LandscapeModels.Build(theme)) Add(root, mesh.Name, mesh);
        Add(root, "Road", Road(theme));
        Add(root, "Bridge", BoothModels.Bridge(RoadSpan, LandscapeModels.RiverWidth + 4f, BridgeColour(theme)))
            .Transform.LocalPosition = new Vector3(RoadCentre, 0, LandscapeModels.RiverZ);
        Add(root, "Canopy", Canopy(theme)).Transform.LocalPosition = new Vector3(RoadCentre, 0, 0);
        Add(root, "Ad Lane", BoothModels.AdLane(40f)).Transform.LocalPosition = new Vector3(AdLaneX, 0, 4f);

        var arm = BoothModel.BarrierArm(LaneWidth - 0.6f);
        var barriers = new Transform[Lanes];
        var blocks = new SceneObject[Lanes];
        var looks = new SceneObject[Lanes][];
        var stands = new Transform[Lanes];
        for (var lane = 0; lane < Lanes; lane++)
        {
            var x = BoothX(lane);
            var booth = new SceneObject($"Booth {lane + 1}", root.Transform);
            booth.Transform.LocalPosition = new Vector3(x, 0, 0);
            looks[lane] = Looks(booth, skinLevel, lane + 1);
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
        var free = Add(root, "Free Booth", BoothModels.FreeBooth());
        free.Transform.LocalPosition = new Vector3(BoothX(Lanes), 0, 0);

        // The staff's footpath on the verge left of the road, where idle heroes stroll up and down.
        Add(root, "Footpath", Footpath()).Transform.LocalPosition = new Vector3(FootpathX, 0, (FootpathStart + FootpathEnd) * 0.5f);

        // The flyover beyond the booths, where the slow bridge cars cross the toll road one after another.
        var flyover = Add(root, "Flyover", BoothModels.Flyover(FlyoverLength, BridgeColour(theme)));
        flyover.Transform.LocalPosition = new Vector3(RoadCentre, FlyoverHeight, FlyoverZ);

        var sunObject = new SceneObject("Sun", root.Transform);
        sunObject.Transform.Rotation = MathUtil.LookRotation(new Vector3(0.5f, -1f, 0.55f), Vector3.UnitY);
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
    static SceneObject[] Looks(SceneObject booth, int skinLevel, int lane)
    {
        var looks = new SceneObject[BoothModels.LookCount];
        for (var level = 0; level < looks.Length; level++)
        {
            var look = new SceneObject($"Look {level}", booth.Transform);
            look.AddComponent(new MeshRenderer { Mesh = level == 0 ? BoothModels.Build(skinLevel, lane) : null });
            look.AddComponent(new BoothLook { skinLevel = level, laneNumber = lane });
            look.SetActive(level == 0);
            looks[level] = look;
        }
        return looks;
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

    /// <summary>The six lanes with dashes, stop lines, the plaza round the booths and rails on both sides.</summary>
    static Mesh Road(StationTheme theme)
    {
        var b = new MeshBuilder();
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

    static Mesh Canopy(StationTheme theme)
    {
        var width = (Lanes + 1) * LaneWidth + 1.6f;
        var (roof, trim) = theme switch
        {
            StationTheme.HuaDong => (ModelPalette.InkRoof, ModelPalette.WhiteWall),
            StationTheme.HuaBei => (MeshBuilder.Hex(0x3D6FB8), ModelPalette.CanopyTrim),
            StationTheme.XiNan => (MeshBuilder.Hex(0xC8532F), ModelPalette.CanopyTrim),
            _ => (ModelPalette.CanopyRoof, ModelPalette.CanopyTrim),
        };
        var b = new MeshBuilder();
        const float depth = 5.5f;
        b.Box(new Vector3(0, 4.6f, 0), new Vector3(width, 0.5f, depth), roof, bevel: 0.12f);
        foreach (var sz in ModelParts.Sides)
        {
            b.Box(new Vector3(0, 4.25f, sz * (depth * 0.5f - 0.1f)), new Vector3(width * 0.98f, 0.24f, 0.14f), trim);
            // Lamps under the canopy edge, one per lane.
            for (var lane = 0; lane <= Lanes; lane++)
                b.Box(new Vector3(LaneX(lane) - RoadCentre, 4.3f, sz * (depth * 0.5f - 0.5f)), new Vector3(0.6f, 0.08f, 0.3f), ModelPalette.HeadLight);
        }
        if (theme == StationTheme.HuaBei)
            b.Box(new Vector3(0, 4.95f, 0), new Vector3(width * 0.98f, 0.22f, depth * 0.95f), ModelPalette.Snow, bevel: 0.1f);
        // A name board over the middle with a gold trim, and pillars at each end.
        b.Box(new Vector3(0, 5.45f, -depth * 0.5f + 0.2f), new Vector3(8f, 1.2f, 0.3f), trim, bevel: 0.08f);
        b.Box(new Vector3(0, 5.45f, -depth * 0.5f + 0.1f), new Vector3(7.4f, 0.8f, 0.2f), roof, bevel: 0.04f);
        for (var i = 0; i < 5; i++)
            ModelParts.Star(b, new Vector3(-2.4f + i * 1.2f, 5.45f, -depth * 0.5f - 0.02f), 0.3f, ModelPalette.Gold);
        foreach (var sx in ModelParts.Sides)
            b.Box(new Vector3(sx * (width * 0.5f - 0.4f), 2.2f, 0), new Vector3(0.55f, 4.4f, 0.55f), ModelPalette.Pillar, bevel: 0.08f);
        return b.Build("canopy");
    }

    static SceneObject Add(SceneObject parent, string name, Mesh mesh)
    {
        var o = new SceneObject(name, parent.Transform);
        o.AddComponent<MeshRenderer>().Mesh = mesh;
        return o;
    }
}
