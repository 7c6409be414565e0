using System.Numerics;
using Tarnwick.Engine.Meshes;
using Tarnwick.Game.Art.Models;
using static Tarnwick.Game.Art.Models.ModelParts;

namespace Tarnwick.Game.Art.Race;

/// <summary>
/// The race's models in the toy style of the stations: the open-wheel racing car with its exhaust
/// flames, three-lane road segments with kerbs, rails and roadside scenery, the coin, the diamond,
/// the boost pad, the finishing toll gate and the far hills. Nose along +z, ground at y = 0; each
/// mesh is built once.
/// </summary>
public static class RaceModels
{
    /// <summary>Distance between lane centres the road is painted for.</summary>
    public const float LaneWidth = 3.2f;

    /// <summary>Length of one road segment, centred on its origin.</summary>
    public const float SegmentLength = 32f;

    /// <summary>How many different roadside sceneries the segments cycle through.</summary>
    public const int SceneryKinds = 4;

    const float Asphalt = LaneWidth * 3 + 1.6f;

    /// <summary>
    /// Where the chase camera stands in the race's scene layer, behind and above the car, looking down the road.
    /// The road and the land are built to be seen from there: faces it never sees the front of are left out.
    /// </summary>
    public static readonly Vector3 ViewPoint = new(0, 10.5f, -13.5f);

    /// <summary>How far the camera's jolt on a crash can take it from <see cref="ViewPoint"/>, with some to spare.</summary>
    const float ViewWander = 1f;

    static readonly Vector4 CarRed = MeshBuilder.Hex(0xE5312F);
    static readonly Vector4 CarRedDark = MeshBuilder.Hex(0xB4231F);
    static readonly Vector4 Carbon = MeshBuilder.Hex(0x2A2D35);
    static readonly Vector4 Kerb = MeshBuilder.Hex(0xE5483F);
    static readonly Vector4 Verge = MeshBuilder.Hex(0x8CCB5E);
    static readonly Vector4 Flame = MeshBuilder.Hex(0xFFB23A);
    static readonly Vector4 FlameCore = MeshBuilder.Hex(0xFFF3B0);
    static readonly Vector4 SuperFlameBlue = MeshBuilder.Hex(0x6FD2FF);
    static readonly Vector4 PadBlue = MeshBuilder.Hex(0x2F7FE0);
    static readonly Vector4 Cyan = MeshBuilder.Hex(0x5FE0FF);

    static readonly Lazy<Mesh> car = new(() => Build("race car", RacingCar));
    static readonly Lazy<Mesh> wheel = new(() => Build("race wheel", b => Wheel(b, Vector3.Zero, 0.42f, 0.46f, ModelPalette.Gold)));
    static readonly Lazy<Mesh> accFlame = new(() => Build("boost flame", b => Flames(b, 0.6f, Flame, FlameCore)));
    static readonly Lazy<Mesh> superFlame = new(() => Build("super boost flame", SuperFlames));
    static readonly Lazy<Mesh> coin = new(() => Build("race coin", Coin));
    static readonly Lazy<Mesh> diamond = new(() => Build("race diamond", Diamond));
    static readonly Lazy<Mesh> pad = new(() => Build("boost pad", Pad));
    static readonly Lazy<Mesh> gate = new(() => Build("finish gate", Gate));
    static readonly Lazy<Mesh> backdrop = new(() => WithoutUnseen(WithoutBuried(Build("race backdrop", Backdrop), BackdropGroundTop)));
    static readonly Lazy<Mesh> segmentBelt = new(() => WithoutUnseen(Build("road segment belt", b => Belt(b, -SegmentLength * 0.5f, SegmentLength * 0.5f))));
    static readonly Lazy<Mesh> roadBelt = new(() => WithoutUnseen(Build("road belt", b => Belt(b, BeltStart, BeltEnd))));
    static readonly (Mesh Near, Mesh Wide)?[] segments = new (Mesh, Mesh)?[SceneryKinds];

    public static Mesh Car => car.Value;

    /// <summary>One wheel, its axle along x and its centre at the origin, so it can roll.</summary>
    public static Mesh CarWheel => wheel.Value;

    /// <summary>The wheel centres of <see cref="Car"/>.</summary>
    public static readonly Vector3[] WheelCentres = [new(-0.95f, 0.42f, 1.15f), new(0.95f, 0.42f, 1.15f), new(-1f, 0.46f, -1.05f), new(1f, 0.46f, -1.05f)];

    public static Mesh AccFlame => accFlame.Value;
    public static Mesh SuperFlame => superFlame.Value;
    public static Mesh CoinMesh => coin.Value;
    public static Mesh DiamondMesh => diamond.Value;
    public static Mesh PadMesh => pad.Value;
    public static Mesh GateMesh => gate.Value;
    public static Mesh BackdropMesh => backdrop.Value;

    /// <summary>
    /// Where the still road belt runs, along the race's scene layer: from behind the camera's view to where the far
    /// land begins. The road segments always reach further both ways, so it never shows where they do not.
    /// </summary>
    public const float BeltStart = -14f, BeltEnd = 200f;

    /// <summary>The still belt: asphalt, edge lines and rails from <see cref="BeltStart"/> to <see cref="BeltEnd"/>.</summary>
    public static Mesh RoadBeltMesh => roadBelt.Value;

    /// <summary>A segment's own stretch of the belt, centred on its origin, which it draws only past the still belt's end.</summary>
    public static Mesh SegmentBeltMesh => segmentBelt.Value;

    /// <summary>
    /// How far either side of the road's middle a shadow can fall: the finishing gate's canopy and booths, the tallest
    /// and widest casters of the race, throw theirs about 12 out under the race's sun. What lies wholly beyond takes none.
    /// </summary>
    public const float ShadowReach = 16f;

    /// <summary>
    /// A road segment with scenery of the given kind (taken modulo <see cref="SceneryKinds"/>): the part within
    /// <see cref="ShadowReach"/> of the middle, where shadows fall.
    /// </summary>
    public static Mesh Segment(int kind) => SegmentPieces(kind).Near;

    /// <summary>The rest of the same segment, verge and scenery wholly beyond <see cref="ShadowReach"/>, where no shadow falls.</summary>
    public static Mesh SegmentWide(int kind) => SegmentPieces(kind).Wide;

    static (Mesh Near, Mesh Wide) SegmentPieces(int kind)
    {
        kind = ((kind % SceneryKinds) + SceneryKinds) % SceneryKinds;
        return segments[kind] ??= Split(WithoutUnseen(Build("road segment " + kind, b =>
        {
            using (b.Part(new Vector3(0, 0, -SegmentLength * 0.5f))) Road(b, kind);
        })));
    }

    /// <summary>Parts a segment into the triangles a shadow can reach (any corner within <see cref="ShadowReach"/> of the middle) and the rest.</summary>
    static (Mesh Near, Mesh Wide) Split(Mesh mesh)
    {
        var positions = mesh.Positions;
        bool Near(int v) => MathF.Abs(positions[v].X) < ShadowReach;
        return (Keep(mesh, (a, b, c) => Near(a) || Near(b) || Near(c)), Keep(mesh, (a, b, c) => !(Near(a) || Near(b) || Near(c)), mesh.Name + " wide"));
    }

    static Mesh Build(string name, Action<MeshBuilder> draw)
    {
        var b = new MeshBuilder();
        draw(b);
        return b.Build(name);
    }

    /// <summary>
    /// Leaves out the triangles wholly under the land (the lower halves of the hills sunk into it), which
    /// the camera above never sees but a software rasteriser would still set up and test.
    /// </summary>
    static Mesh WithoutBuried(Mesh mesh, float groundTop)
    {
        var positions = mesh.Positions;
        var indices = mesh.Indices;
        // A little under the top, so that the land's own top face is kept whatever the rounding.
        var under = groundTop - 0.01f;
        var kept = 0;
        for (var t = 0; t + 2 < indices.Count; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            if (positions[a].Y < under && positions[b].Y < under && positions[c].Y < under) continue;
            indices[kept++] = a;
            indices[kept++] = b;
            indices[kept++] = c;
        }
        indices.RemoveRange(kept, indices.Count - kept);
        mesh.MarkChanged();
        return mesh;
    }

    /// <summary>
    /// Leaves out the triangles of a mesh laid along the road that the chase camera only ever sees from behind, which
    /// culling would throw away after a software rasteriser had set each up: undersides, the faces turned down the
    /// road, the outer sides of what stands beside it. A triangle goes if its back faces every eye within
    /// <see cref="ViewWander"/> of <see cref="ViewPoint"/>, wherever along the road the mesh is carried while the
    /// triangle is in front of the eye (everything the camera sees is). The mesh keeps only the vertices still used.
    /// </summary>
    internal static Mesh WithoutUnseen(Mesh mesh)
    {
        var positions = mesh.Positions;
        return Keep(mesh, (a, b, c) =>
        {
            var pa = positions[a];
            var front = Vector3.Cross(positions[b] - pa, positions[c] - pa);
            // Turned towards the camera's side of the road: carried far enough ahead, any eye sees its front.
            if (front.Z < 0f) return true;
            // Carried back until its far end is level with the eye is the nearest it ever comes to facing it.
            var farZ = MathF.Max(pa.Z, MathF.Max(positions[b].Z, positions[c].Z));
            for (var i = 0; i < 4; i++)
            {
                var eye = ViewPoint + new Vector3((i & 1) == 0 ? -ViewWander : ViewWander, (i & 2) == 0 ? -ViewWander : ViewWander, 0);
                if (front.X * (eye.X - pa.X) + front.Y * (eye.Y - pa.Y) + front.Z * (farZ - pa.Z) > 0f) return true;
            }
            return false;
        });
    }

    /// <summary>Keeps the triangles <paramref name="kept"/> picks (by their three vertex indices) and the vertices they use.</summary>
    static Mesh Keep(Mesh mesh, Func<int, int, int, bool> kept, string? name = null)
    {
        var indices = mesh.Indices;
        var remap = new int[mesh.VertexCount];
        Array.Fill(remap, -1);
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<Vector4>();
        var result = new List<int>();
        for (var t = 0; t + 2 < indices.Count; t += 3)
        {
            if (!kept(indices[t], indices[t + 1], indices[t + 2])) continue;
            for (var k = 0; k < 3; k++)
            {
                var v = indices[t + k];
                if (remap[v] < 0)
                {
                    remap[v] = positions.Count;
                    positions.Add(mesh.Positions[v]);
                    normals.Add(mesh.Normals[v]);
                    colors.Add(mesh.Colors[v]);
                }
                result.Add(remap[v]);
            }
        }
        var lean = new Mesh(name ?? mesh.Name);
        lean.Positions.AddRange(positions);
        lean.Normals.AddRange(normals);
        lean.Colors.AddRange(colors);
        lean.Indices.AddRange(result);
        return lean;
    }

    // ---- the racing car ----------------------------------------------------------------------

    static void RacingCar(MeshBuilder b)
    {
        // The tub: a long nose tapering to the front wing, side pods, and the engine cover to the rear wing.
        b.Box(new Vector3(0, 0.42f, -0.1f), new Vector3(0.9f, 0.42f, 2.6f), CarRed, bevel: 0.14f);
        b.Wedge(new Vector3(0, 0.4f, 1.55f), new Vector3(0.62f, 0.3f, 1.0f), CarRed);
        b.Box(new Vector3(0, 0.3f, 2.05f), new Vector3(0.4f, 0.16f, 0.5f), CarRed, bevel: 0.06f);
        foreach (var side in Sides)
        {
            b.Box(new Vector3(side * 0.62f, 0.36f, -0.2f), new Vector3(0.42f, 0.34f, 1.3f), CarRedDark, bevel: 0.12f);
            b.Box(new Vector3(side * 0.62f, 0.42f, 0.42f), new Vector3(0.3f, 0.16f, 0.06f), Carbon);
        }
        // The front wing with its end plates, the white nose stripe with its stripe.
        b.Box(new Vector3(0, 0.16f, 2.3f), new Vector3(2.1f, 0.06f, 0.42f), Carbon, bevel: 0.02f);
        foreach (var side in Sides) b.Box(new Vector3(side * 1.04f, 0.26f, 2.28f), new Vector3(0.06f, 0.24f, 0.5f), CarRed);
        b.Box(new Vector3(0, 0.64f, 0.9f), new Vector3(0.16f, 0.02f, 1.6f), ModelPalette.BarrierWhite);
        b.Box(new Vector3(0, 0.64f, 0.1f), new Vector3(0.5f, 0.02f, 0.42f), ModelPalette.BarrierWhite);
        // Cockpit, the driver's helmet with its visor, and the roll hoop.
        b.Box(new Vector3(0, 0.66f, -0.35f), new Vector3(0.6f, 0.1f, 0.8f), Carbon, bevel: 0.04f);
        b.Sphere(new Vector3(0, 0.86f, -0.35f), 0.26f, MeshBuilder.Hex(0xFFC93C), detail: 1);
        b.Box(new Vector3(0, 0.88f, -0.14f), new Vector3(0.34f, 0.1f, 0.08f), ModelPalette.GlassDark, bevel: 0.02f);
        b.Box(new Vector3(0, 1.0f, -0.82f), new Vector3(0.3f, 0.34f, 0.22f), CarRed, bevel: 0.06f);
        b.Wedge(new Vector3(0, 0.76f, -1.15f), new Vector3(0.5f, 0.32f, 0.6f), CarRed);
        // The rear wing on two struts, and the exhausts the flames come out of.
        foreach (var side in Sides) b.Box(new Vector3(side * 0.3f, 0.8f, -1.52f), new Vector3(0.06f, 0.6f, 0.2f), Carbon);
        b.Box(new Vector3(0, 1.12f, -1.55f), new Vector3(1.7f, 0.1f, 0.46f), CarRed, bevel: 0.03f);
        foreach (var side in Sides) b.Box(new Vector3(side * 0.86f, 1.0f, -1.55f), new Vector3(0.06f, 0.36f, 0.52f), Carbon);
        b.Box(new Vector3(0, 1.18f, -1.55f), new Vector3(1.5f, 0.02f, 0.3f), ModelPalette.BarrierWhite);
        foreach (var side in Sides)
            using (b.Part(new Vector3(side * 0.18f, 0.44f, -1.42f), new Vector3(90, 0, 0)))
                b.Cylinder(new Vector3(0, -0.1f, 0), 0.1f, 0.2f, ModelPalette.Chrome, sides: 8);
        // Wishbones out to the wheels, which the car's animator rolls.
        foreach (var w in WheelCentres) b.Box(new Vector3(w.X * 0.5f, w.Y, w.Z), new Vector3(MathF.Abs(w.X), 0.05f, 0.08f), Carbon);
    }

    /// <summary>Where the flames come out: the exhausts' middle, at the back of the car.</summary>
    public static readonly Vector3 ExhaustPoint = new(0, 0.44f, -1.5f);

    /// <summary>Two cones of fire out of the exhausts, pointing back from <see cref="ExhaustPoint"/>.</summary>
    static void Flames(MeshBuilder b, float length, Vector4 outer, Vector4 core)
    {
        foreach (var side in Sides)
            using (b.Part(new Vector3(side * 0.18f, 0, 0), new Vector3(-90, 0, 0)))
            {
                b.Cone(Vector3.Zero, 0.16f, length, outer, sides: 8);
                b.Cone(Vector3.Zero, 0.08f, length * 0.7f, core, sides: 6);
            }
    }

    static void SuperFlames(MeshBuilder b)
    {
        Flames(b, 1.6f, SuperFlameBlue, ModelPalette.BarrierWhite);
        // Speed streaks either side of the car.
        foreach (var side in Sides)
            for (var i = 0; i < 3; i++)
                b.Box(new Vector3(side * (1.4f + i * 0.35f), -0.14f + i * 0.35f, 0.3f - i * 0.8f), new Vector3(0.05f, 0.05f, 2.4f - i * 0.5f), ModelPalette.BarrierWhite);
    }

    // ---- pickups -----------------------------------------------------------------------------

    static void Coin(MeshBuilder b)
    {
        using (b.Part(Vector3.Zero, new Vector3(90, 0, 0)))
        {
            b.Cylinder(new Vector3(0, -0.14f, 0), 0.7f, 0.28f, ModelPalette.GoldDeep, sides: 16);
            b.Cylinder(new Vector3(0, -0.16f, 0), 0.56f, 0.32f, ModelPalette.Gold, sides: 16);
        }
        // The stamped square hole of an old coin, on both faces.
        foreach (var face in Sides) b.Box(new Vector3(0, 0, face * 0.16f), new Vector3(0.26f, 0.26f, 0.02f), ModelPalette.GoldDeep);
        b.Box(new Vector3(-0.22f, 0.3f, 0.17f), new Vector3(0.16f, 0.06f, 0.02f), MeshBuilder.Hex(0xFFF1B0));
    }

    static void Diamond(MeshBuilder b)
    {
        b.Prism(new Vector3(0, 0, 0), 0.05f, 0.7f, 0.7f, 8, Cyan);
        b.Prism(new Vector3(0, 0.7f, 0), 0.7f, 0.42f, 0.3f, 8, MeshBuilder.Hex(0xA8F0FF));
        b.Box(new Vector3(-0.18f, 0.85f, 0.3f), new Vector3(0.14f, 0.08f, 0.02f), ModelPalette.BarrierWhite);
    }

    static void Pad(MeshBuilder b)
    {
        b.Box(new Vector3(0, 0.04f, 0), new Vector3(2.6f, 0.08f, 4.2f), PadBlue, bevel: 0.04f);
        b.Box(new Vector3(0, 0.09f, 0), new Vector3(2.3f, 0.02f, 3.9f), MeshBuilder.Hex(0x4FA6FF));
        for (var i = 0; i < 3; i++)
        {
            var z = -1.2f + i * 1.2f;
            foreach (var side in Sides)
                using (b.Part(new Vector3(side * 0.42f, 0.11f, z), new Vector3(0, side * -40f, 0)))
                    b.Box(Vector3.Zero, new Vector3(0.28f, 0.03f, 1.1f), ModelPalette.FlowerYellow);
        }
    }

    // ---- the finishing toll gate -------------------------------------------------------------

    static void Gate(MeshBuilder b)
    {
        var span = Asphalt + 3f;
        foreach (var side in Sides)
        {
            var x = side * span * 0.5f;
            b.Box(new Vector3(x, 3.2f, 0), new Vector3(1.2f, 6.4f, 1.2f), ModelPalette.Pillar, bevel: 0.1f);
            b.Box(new Vector3(x, 0.4f, 0), new Vector3(1.6f, 0.8f, 1.6f), ModelPalette.Concrete, bevel: 0.08f);
            // A little booth beside the road, window and all.
            var booth = x + side * 2.4f;
            b.Box(new Vector3(booth, 1.3f, 0), new Vector3(2.2f, 2.6f, 2.2f), ModelPalette.BoothWall, bevel: 0.1f);
            b.Box(new Vector3(booth - side * 1.11f, 1.6f, 0), new Vector3(0.04f, 1f, 1.5f), ModelPalette.Glass);
            b.Roof(new Vector3(booth, 2.9f, 0), new Vector3(2.6f, 0.7f, 2.6f), ModelPalette.CanopyRoof);
        }
        b.Box(new Vector3(0, 6.8f, 0), new Vector3(span + 2f, 1.2f, 2.4f), ModelPalette.CanopyRoof, bevel: 0.12f);
        b.Box(new Vector3(0, 6.1f, 0), new Vector3(span + 2.2f, 0.24f, 2.6f), ModelPalette.CanopyTrim, bevel: 0.05f);
        // The chequered finishing band across the front of the canopy.
        var cells = 16;
        var cell = (span + 1.6f) / cells;
        for (var i = 0; i < cells; i++)
            for (var row = 0; row < 2; row++)
            {
                var white = (i + row) % 2 == 0;
                b.Box(new Vector3(-span * 0.5f - 0.8f + cell * (i + 0.5f), 6.55f + row * 0.46f, -1.22f), new Vector3(cell, 0.46f, 0.04f), white ? ModelPalette.BarrierWhite : Carbon);
            }
        // Lamps over each lane, the finishing line and bunting between the pillars.
        for (var lane = -1; lane <= 1; lane++)
        {
            b.Box(new Vector3(lane * LaneWidth, 6.0f, 0), new Vector3(1.2f, 0.1f, 0.5f), ModelPalette.HeadLight);
            b.Box(new Vector3(lane * LaneWidth, 0.02f, 0), new Vector3(LaneWidth - 0.2f, 0.02f, 0.6f), ModelPalette.BarrierWhite);
        }
        Bunting(b, new Vector3(-span * 0.5f, 5.6f, -0.7f), new Vector3(span * 0.5f, 5.6f, -0.7f), 14,
            [ModelPalette.BarrierRed, ModelPalette.FlowerYellow, ModelPalette.AdLane, ModelPalette.FreeGreen]);
    }

    // ---- road and scenery --------------------------------------------------------------------

    /// <summary>
    /// What of the road is the same all along it: the asphalt, the solid edge lines and the rails, from
    /// <paramref name="from"/> to <paramref name="to"/>. Moving it shows nothing, so the still belt draws it.
    /// </summary>
    static void Belt(MeshBuilder b, float from, float to)
    {
        var mid = (from + to) * 0.5f;
        var length = to - from;
        b.Box(new Vector3(0, -0.05f, mid), new Vector3(Asphalt, 0.1f, length), ModelPalette.Asphalt);
        foreach (var side in Sides)
        {
            b.Box(new Vector3(side * (Asphalt * 0.5f - 0.35f), 0.01f, mid), new Vector3(0.16f, 0.02f, length), ModelPalette.LaneMark);
            b.Box(new Vector3(side * RailX, 0.7f, mid), new Vector3(0.12f, 0.26f, length), ModelPalette.Rail);
        }
    }

    const float RailX = Asphalt * 0.5f + 1.4f;

    static void Road(MeshBuilder b, int kind)
    {
        // Broken lane lines, red and white kerbs, the verge and the rail posts; the asphalt, the edge lines
        // and the rails are the belt's.
        foreach (var side in Sides)
        {
            for (var z = 2f; z < SegmentLength; z += 8f)
                b.Box(new Vector3(side * LaneWidth * 0.5f, 0.01f, z + 1.5f), new Vector3(0.18f, 0.02f, 3f), ModelPalette.LaneMark);
            for (var i = 0; i < 16; i++)
                b.Box(new Vector3(side * (Asphalt * 0.5f + 0.3f), 0.04f, i * 2f + 1f), new Vector3(0.6f, 0.12f, 2f), i % 2 == 0 ? Kerb : ModelPalette.BarrierWhite);
            // The verge's top (its sides lie under the kerbs or face away) in two, where shadows can fall and beyond.
            var verge = kind % 2 == 0 ? Verge : ModelPalette.GrassDark;
            var half = (46f - Asphalt * 0.5f) * 0.5f;
            var top = -0.08f + 0.05f;
            Ground(b, side * (24f - half), side * ShadowReach, top, 0, SegmentLength, verge);
            Ground(b, side * ShadowReach, side * (24f + half), top, 0, SegmentLength, verge);
            for (var z = 2f; z < SegmentLength; z += 4f) b.Box(new Vector3(side * RailX, 0.35f, z), new Vector3(0.14f, 0.7f, 0.14f), ModelPalette.StoneDark);
        }
        switch (kind)
        {
            case 0: Trees(b, 3); Lamp(b, 1, 8f); Lamp(b, -1, 24f); break;
            case 1: Fields(b); Billboard(b, 1, 14f); break;
            case 2: Trees(b, 7); Hill(b, -1, 18f); Lamp(b, 1, 20f); break;
            default: Palms(b); Grandstand(b); break;
        }
    }

    /// <summary>A flat piece of ground facing up, its corners exactly where given, so that pieces side by side share their edges.</summary>
    static void Ground(MeshBuilder b, float x0, float x1, float y, float z0, float z1, Vector4 color)
    {
        Vector3 p0 = new(x0, y, z0), p1 = new(x1, y, z0), p2 = new(x1, y, z1), p3 = new(x0, y, z1);
        if (Vector3.Cross(p1 - p0, p2 - p0).Y > 0) b.Quad(p0, p1, p2, p3, color);
        else b.Quad(p0, p3, p2, p1, color);
    }

    static void Trees(MeshBuilder b, int seed)
    {
        for (var i = 0; i < 8; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            var h = 0.6f + ((i * 7 + seed) % 5) * 0.12f;
            var x = side * (10f + ((i * 3 + seed) % 6) * 2.2f);
            var z = i * 4f + ((i + seed) % 3);
            b.Cylinder(new Vector3(x, 0, z), 0.22f, 1.4f * h, ModelPalette.TreeTrunk, sides: 6);
            b.Cone(new Vector3(x, 1.2f * h, z), 1.5f * h, 2.6f * h, ModelPalette.Pine, sides: 7);
            b.Cone(new Vector3(x, 2.4f * h, z), 1.1f * h, 2.0f * h, ModelPalette.Shade(ModelPalette.Pine, 1.2f), sides: 7);
            Shrub(b, new Vector3(x + side * 2f, 0, z + 2f), 0.9f, ModelPalette.LeavesLight);
        }
    }

    static void Palms(MeshBuilder b)
    {
        foreach (var side in Sides)
            for (var i = 0; i < 4; i++)
            {
                var x = side * (11f + (i % 2) * 3f);
                var z = i * 8f + 3f;
                b.Cylinder(new Vector3(x, 0, z), 0.2f, 3.4f, ModelPalette.Wood, sides: 6);
                for (var leaf = 0; leaf < 5; leaf++)
                    using (b.Part(new Vector3(x, 3.4f, z), new Vector3(-25, leaf * 72f, 0)))
                        b.Box(new Vector3(0, 0, 0.9f), new Vector3(0.5f, 0.08f, 1.9f), ModelPalette.Palm);
            }
    }

    static void Fields(MeshBuilder b)
    {
        foreach (var side in Sides)
            for (var row = 0; row < 4; row++)
                b.Box(new Vector3(side * (14f + row * 3f), 0.15f, SegmentLength * 0.5f), new Vector3(1.6f, 0.3f, SegmentLength - 2f), row % 2 == 0 ? ModelPalette.Wheat : ModelPalette.WheatDark);
        Shrub(b, new Vector3(-9f, 0, 6f), 1.2f, ModelPalette.Leaves);
        Shrub(b, new Vector3(9.5f, 0, 26f), 1.1f, ModelPalette.Leaves);
    }

    static void Hill(MeshBuilder b, float side, float z)
    {
        b.Sphere(new Vector3(side * 26f, -4f, z), 11f, ModelPalette.Karst, detail: 1);
        b.Sphere(new Vector3(side * 20f, -2f, z + 8f), 6f, ModelPalette.Shade(ModelPalette.Karst, 1.12f), detail: 1);
    }

    static void Lamp(MeshBuilder b, float side, float z)
    {
        var x = side * (Asphalt * 0.5f + 2.2f);
        b.Cylinder(new Vector3(x, 0, z), 0.12f, 5.5f, ModelPalette.Rail, sides: 6);
        b.Box(new Vector3(x - side * 0.9f, 5.5f, z), new Vector3(1.9f, 0.14f, 0.2f), ModelPalette.Rail);
        b.Box(new Vector3(x - side * 1.7f, 5.38f, z), new Vector3(0.6f, 0.14f, 0.34f), ModelPalette.HeadLight);
    }

    static void Billboard(MeshBuilder b, float side, float z)
    {
        var x = side * 12f;
        foreach (var leg in Sides) b.Box(new Vector3(x + leg * 2.2f, 2f, z), new Vector3(0.3f, 4f, 0.3f), ModelPalette.Dark);
        b.Box(new Vector3(x, 4.6f, z), new Vector3(6.4f, 2.6f, 0.3f), ModelPalette.FlowerYellow, bevel: 0.08f);
        b.Box(new Vector3(x, 4.6f, z - 0.17f), new Vector3(5.8f, 2.0f, 0.04f), ModelPalette.BarrierRed);
        Star(b, new Vector3(x, 4.6f, z - 0.22f), 0.8f, ModelPalette.FlowerYellow);
    }

    static void Grandstand(MeshBuilder b)
    {
        var x = -15f;
        for (var step = 0; step < 4; step++)
            b.Box(new Vector3(x - step * 1.2f, 0.5f + step * 0.8f, 16f), new Vector3(1.2f, 1f + step * 1.6f, 24f), ModelPalette.Concrete);
        for (var i = 0; i < 18; i++)
        {
            var step = i % 4;
            b.Sphere(new Vector3(x - step * 1.2f, 1.4f + step * 1.6f, 6f + i * 1.2f), 0.28f, ModelPalette.CarPaints[i % ModelPalette.CarPaints.Length], detail: 0);
        }
        b.Box(new Vector3(x - 2.4f, 7.4f, 16f), new Vector3(6f, 0.3f, 25f), ModelPalette.BarrierRed, bevel: 0.06f);
        Shrub(b, new Vector3(11f, 0, 10f), 1.3f, ModelPalette.LeavesLight);
    }

    /// <summary>The top of the backdrop's land, which hides whatever of the hills lies under it.</summary>
    const float BackdropGroundTop = -0.15f;

    /// <summary>Far hills, a lake and clouds, fixed round the road so the horizon is never empty.</summary>
    static void Backdrop(MeshBuilder b)
    {
        // The land round the road belt, which always covers the middle from behind the camera to past
        // z = 200 (its verges reach x = ±44): the land is left out under it, where it would only be drawn
        // to be hidden. The pieces overlap a little, in one plane and one colour, so no seam can open.
        b.Box(new Vector3(0, BackdropGroundTop - 0.05f, 270f), new Vector3(400f, 0.1f, 140f), ModelPalette.GrassDark);
        foreach (var side in Sides)
            b.Box(new Vector3(side * 121f, BackdropGroundTop - 0.05f, 71f), new Vector3(158f, 0.1f, 262f), ModelPalette.GrassDark);
        for (var i = 0; i < 9; i++)
        {
            var x = -120f + i * 30f;
            var r = 22f + (i * 7 % 5) * 6f;
            b.Sphere(new Vector3(x, -6f, 260f + (i % 3) * 18f), r, i % 2 == 0 ? ModelPalette.Karst : ModelPalette.Shade(ModelPalette.Karst, 0.9f), detail: 1);
            b.Cone(new Vector3(x + 12f, 0, 240f + (i % 2) * 25f), 10f, 26f + (i % 3) * 8f, ModelPalette.KarstRock, sides: 7);
        }
        for (var i = 0; i < 6; i++)
        {
            var at = new Vector3(-90f + i * 36f, 48f + (i % 2) * 10f, 300f);
            b.Sphere(at, 8f, ModelPalette.BarrierWhite, detail: 1);
            b.Sphere(at + new Vector3(9f, -2f, 0), 6f, ModelPalette.Foam, detail: 1);
        }
    }
}
