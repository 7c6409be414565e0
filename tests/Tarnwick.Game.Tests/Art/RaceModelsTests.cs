using System.Numerics;
using Tarnwick.Engine.Meshes;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Art.Race;
using Tarnwick.Game.Scenes.Race;
using Tarnwick.Game.Tests.MiniGame;

namespace Tarnwick.Game.Tests.Art;

public class RaceModelsTests
{
    /// <summary>A unit box at a place along the road, and which of its faces (by outward direction) the chase camera can see the front of.</summary>
    public static TheoryData<Vector3, string> Boxes => new()
    {
        // Beside the road on the right: its top, the face turned to the camera and its inner side.
        { new Vector3(8, 0.5f, 20), "+y -x -z" },
        { new Vector3(-8, 0.5f, 20), "+y +x -z" },
        // In the middle, the camera's jolt can take it to either side of the box.
        { new Vector3(0, 0.5f, 20), "+y +x -x -z" },
        // Above the camera, it is the underside that shows.
        { new Vector3(8, 16f, 60), "-y -x -z" },
        // Behind the eye now, but the road carries it ahead.
        { new Vector3(8, 0.5f, -30), "+y -x -z" },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void Only_faces_the_chase_camera_never_sees_the_front_of_are_left_out(Vector3 centre, string seen)
    {
        var mesh = new MeshBuilder().Box(centre, Vector3.One, Vector4.One).Build();
        var lean = RaceModels.WithoutUnseen(mesh);
        var kept = new SortedSet<string>();
        for (var t = 0; t < lean.Indices.Count; t += 3) kept.Add(Direction(lean.Normals[lean.Indices[t]]));
        Assert.Equal(new SortedSet<string>(seen.Split(' ')), kept);
        // What is kept is whole: every kept face keeps both its triangles, and no vertex is left unused.
        Assert.Equal(kept.Count * 6, lean.Indices.Count);
        Assert.Equal(lean.VertexCount, lean.Indices.Distinct().Count());
    }

    [Fact]
    public void No_shadow_of_a_whole_race_falls_on_the_verge_scenery_or_far_land_drawn_without_shadows()
    {
        using var rig = new RaceRig(seed: 3);
        var race = rig.Control;
        race.StartGame();
        var sun = Vector3.Normalize(RaceSceneBuilder.SunDirection);
        Matrix4x4.Invert(race.sceneLayer.LocalToWorld, out var toLayer);
        float widest = 0, farthest = float.MinValue;
        var sawGate = false;
        for (var frame = 0; frame < 150 * 60 && !rig.Finished && race.curLife > 0; frame++)
        {
            RaceDriver.Attentive(race);
            rig.Step();
            if (frame % 5 != 0 && !rig.Finished) continue;
            foreach (var renderer in MeshRenderer.Live)
            {
                if (!renderer.CastShadows || renderer.Mesh is not { } mesh || !Within(renderer.Transform, race.sceneLayer)) continue;
                sawGate |= mesh == RaceModels.GateMesh;
                var toGround = renderer.Transform.LocalToWorld * toLayer;
                foreach (var p in mesh.Positions)
                {
                    // Where the corner's shadow lands on the lowest land round the road.
                    var q = Vector3.Transform(p, toGround);
                    var shadow = q + sun * ((q.Y - LowestLand) / -sun.Y);
                    widest = MathF.Max(widest, MathF.Abs(shadow.X));
                    farthest = MathF.Max(farthest, shadow.Z);
                }
            }
        }
        Assert.True(rig.Finished && sawGate, "the race ran through the gate");
        Assert.True(widest + FilterReach < RaceModels.ShadowReach, $"a shadow falls {widest} from the road's middle");
        Assert.True(farthest + FilterReach < RaceModels.BeltEnd, $"a shadow falls {farthest} ahead, on the far land");
        foreach (var p in RaceModels.BackdropMesh.Positions)
            Assert.True(MathF.Abs(p.X) >= RaceModels.ShadowReach || p.Z >= RaceModels.BeltEnd, $"the far land reaches in to {p}");
        for (var kind = 0; kind < RaceModels.SceneryKinds; kind++)
            foreach (var p in RaceModels.SegmentWide(kind).Positions)
                Assert.True(MathF.Abs(p.X) >= RaceModels.ShadowReach, $"scenery {kind}'s wide part reaches in to {p}");
    }

    /// <summary>The land round the road lies no lower than this; a soft shadow's edge reaches this far past its caster's.</summary>
    const float LowestLand = -0.15f;
    const float FilterReach = 0.5f;

    static bool Within(Transform transform, Transform ancestor)
    {
        for (var t = transform; t != null; t = t.Parent)
            if (t == ancestor) return true;
        return false;
    }

    static string Direction(Vector3 n) =>
        MathF.Abs(n.X) > 0.9f ? (n.X > 0 ? "+x" : "-x") : MathF.Abs(n.Y) > 0.9f ? (n.Y > 0 ? "+y" : "-y") : n.Z > 0 ? "+z" : "-z";
}
