/*
 * Checks that MeshChunks.Split deals the triangles of one mesh out to pieces by a grid of squares
 * on x and z, with none lost, repeated or altered. The Triangles helper turns the source mesh and
 * then each piece into text keys and middles, so the two sides can be compared although the pieces
 * number their vertices afresh. A mesh that fits in one square is checked separately.
 */
using System.Numerics;
using Tarnwick.Engine.Meshes;

namespace Tarnwick.Engine.Tests.Meshes;

public class MeshChunksTests
{
    [Fact]
    public void Pieces_hold_every_triangle_once_with_its_corners_normals_and_colours_in_the_square_its_middle_lies_in()
    {
        var b = new MeshBuilder();
        var colours = new[] { MeshBuilder.Hex(0xD9534F), MeshBuilder.Hex(0x5DB956), MeshBuilder.Hex(0x3D8BEB) };
        // The boxes run from x -40 to 37 and z -15 to 12, so with squares of 20 they fall in more
        // than four squares.
        for (var i = 0; i < 12; i++)
            b.Box(new Vector3(i * 7f - 40f, 0.5f, (i % 4) * 9f - 15f), Vector3.One, colours[i % 3], bevel: 0.1f);
        b.Plane(new Vector3(0, 0, 0), new Vector2(100, 100), colours[0]); // two big triangles, each in one piece
        var mesh = b.Build("land");

        var pieces = MeshChunks.Split(mesh, 20f);

        Assert.True(pieces.Count > 4, $"{pieces.Count} pieces");
        var original = Triangles(mesh).ToList();
        var split = pieces.SelectMany(p => Triangles(p).Select(t => (t, p))).ToList();
        Assert.Equal(original.Count, split.Count);
        // Sorting makes the order of pieces irrelevant but keeps duplicates, so a triangle lost in
        // one place and doubled in another still fails.
        Assert.Equal(original.Select(t => t.Key).Order(), split.Select(s => s.t.Key).Order());
        foreach (var (triangle, piece) in split)
        {
            var middle = triangle.Middle;
            var square = (MathF.Floor(middle.X / 20f), MathF.Floor(middle.Z / 20f));
            Assert.All(split.Where(s => s.p == piece), s => Assert.Equal(square, (MathF.Floor(s.t.Middle.X / 20f), MathF.Floor(s.t.Middle.Z / 20f))));
        }
        Assert.All(pieces, p => Assert.All(p.Indices, i => Assert.InRange(i, 0, p.VertexCount - 1)));
        var small = new MeshBuilder().Box(new Vector3(5, 0.5f, 5), Vector3.One, colours[0]).Build("crate");
        // With one square in use the very same mesh object must come back, not an equal copy.
        Assert.Same(small, Assert.Single(MeshChunks.Split(small, 20f)));
    }

    readonly record struct Triangle(string Key, Vector3 Middle);

    /// <summary>Each triangle as its corners, normal and colour written out, so the same triangle reads the same in any mesh.</summary>
    static IEnumerable<Triangle> Triangles(Mesh mesh)
    {
        for (var t = 0; t < mesh.Indices.Count; t += 3)
        {
            var corners = Enumerable.Range(0, 3).Select(k => mesh.Indices[t + k]).ToArray();
            var key = string.Join(";", corners.Select(i => $"{mesh.Positions[i]}|{mesh.Normals[i]}|{mesh.Colors[i]}"));
            yield return new Triangle(key, corners.Aggregate(Vector3.Zero, (sum, i) => sum + mesh.Positions[i]) / 3f);
        }
    }
}
