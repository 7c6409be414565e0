using System.Numerics;
using Tarnwick.Engine.Meshes;
using Tarnwick.Game.Art.Race;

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

    static string Direction(Vector3 n) =>
        MathF.Abs(n.X) > 0.9f ? (n.X > 0 ? "+x" : "-x") : MathF.Abs(n.Y) > 0.9f ? (n.Y > 0 ? "+y" : "-y") : n.Z > 0 ? "+z" : "-z";
}
