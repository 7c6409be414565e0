using System.Numerics;
using Tarnwick.Engine.Meshes;

namespace Tarnwick.Engine.Tests.Meshes;

public class MeshBuilderTests
{
    static readonly Vector4 Red = MeshBuilder.Hex(0xD9534F);

    public static TheoryData<string, Vector3, Vector3> Primitives => new()
    {
        { "box", new(-1, -0.5f, -1.5f), new(1, 0.5f, 1.5f) },
        { "bevelled box", new(-1, -0.5f, -1.5f), new(1, 0.5f, 1.5f) },
        { "cylinder", new(-1, 0, -1), new(1, 2, 1) },
        { "cone", new(-1, 0, -1), new(1, 2, 1) },
        { "sphere", new(-1, -1, -1), new(1, 1, 1) },
        { "wedge", new(-1, -0.5f, -1.5f), new(1, 0.5f, 1.5f) },
        { "roof", new(-1, -0.5f, -1.5f), new(1, 0.5f, 1.5f) },
    };

    static MeshBuilder Make(string kind)
    {
        var b = new MeshBuilder();
        var size = new Vector3(2, 1, 3);
        switch (kind)
        {
            case "box": b.Box(Vector3.Zero, size, Red); break;
            case "bevelled box": b.Box(Vector3.Zero, size, Red, bevel: 0.2f); break;
            case "cylinder": b.Cylinder(Vector3.Zero, 1, 2, Red, sides: 16); break;
            case "cone": b.Cone(Vector3.Zero, 1, 2, Red, sides: 16); break;
            case "sphere": b.Sphere(Vector3.Zero, 1, Red, detail: 2); break;
            case "wedge": b.Wedge(Vector3.Zero, size, Red); break;
            case "roof": b.Roof(Vector3.Zero, size, Red); break;
        }
        return b;
    }

    [Theory]
    [MemberData(nameof(Primitives))]
    public void Closed_primitives_fill_their_size_and_every_face_points_out_the_way_it_winds(string kind, Vector3 min, Vector3 max)
    {
        var mesh = Make(kind).Build(kind);
        var (bmin, bmax) = mesh.Bounds();
        // Round things touch their box only at the poles and across flats, so allow their faceting.
        var slack = kind is "cylinder" or "cone" or "sphere" ? 0.05f : 1e-4f;
        Assert.True(Vector3.Distance(min, bmin) <= slack * 2 && Vector3.Distance(max, bmax) <= slack * 2, $"{kind}: bounds {bmin}..{bmax}");
        // The mean of a convex shape's corners lies inside it (the middle of the box may lie on a wedge's slope).
        var inside = Vector3.Zero;
        foreach (var p in mesh.Positions) inside += p / mesh.VertexCount;
        AssertFacesPointOut(mesh, inside);
        Assert.All(mesh.Colors, c => Assert.Equal(Red, c));
    }

    [Fact]
    public void Bevels_cut_the_corners_and_keep_the_faces_flat()
    {
        var mesh = Make("bevelled box").Build();
        // 6 faces and 12 edge strips of two triangles, 8 corner triangles.
        Assert.Equal(6 * 2 + 12 * 2 + 8, mesh.Indices.Count / 3);
        // Corners are cut: no vertex sits on the box's corner.
        Assert.DoesNotContain(mesh.Positions, p => MathF.Abs(p.X) > 0.99f && MathF.Abs(p.Y) > 0.49f && MathF.Abs(p.Z) > 1.49f);
        // Every normal is one of the 26 directions of a bevelled box.
        Assert.All(mesh.Normals, n =>
        {
            var parts = new[] { n.X, n.Y, n.Z }.Count(c => MathF.Abs(c) > 1e-3f);
            Assert.InRange(parts, 1, 3);
        });
    }

    [Fact]
    public void Parts_move_scale_and_mirror_without_turning_faces_inside_out()
    {
        var b = new MeshBuilder();
        using (b.Part(new Vector3(5, 0, 0)))
            b.Box(Vector3.Zero, Vector3.One, Red, bevel: 0.1f);
        // A wheel: a cylinder on its side, then a mirrored copy.
        using (b.Part(Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(-3, 1, 0)))
            b.Cylinder(new Vector3(0, -0.25f, 0), 1, 0.5f, Red);
        using (b.Part(Matrix4x4.CreateScale(-1, 1, 1)))
        using (b.Part(new Vector3(3, 1, 0), new Vector3(0, 0, 90)))
            b.Cylinder(new Vector3(0, -0.25f, 0), 1, 0.5f, Red);
        var mesh = b.Build();

        var (min, max) = mesh.Bounds();
        Assert.Equal(5.5f, max.X, 4);
        Assert.Equal(-3.25f, min.X, 4);
        // Each part is convex around its own centre.
        AssertFacesPointOut(mesh, new Vector3(5, 0, 0), v => v.X > 4);
        AssertFacesPointOut(mesh, new Vector3(-3, 1, 0), v => v.X < 0);
        Assert.Throws<InvalidOperationException>(() => b.PopPart());
    }

    [Fact]
    public void A_plane_faces_up_and_building_into_a_mesh_replaces_it_and_bumps_its_version()
    {
        var b = new MeshBuilder().Plane(new Vector3(0, 0.1f, 0), new Vector2(4, 2), Red);
        var mesh = b.Build();
        Assert.Equal(2, mesh.Indices.Count / 3);
        Assert.All(mesh.Normals, n => Assert.Equal(Vector3.UnitY, n));
        AssertWindingMatchesNormals(mesh);

        var version = mesh.Version;
        new MeshBuilder().Box(Vector3.Zero, Vector3.One, Red).BuildInto(mesh);
        Assert.True(mesh.Version > version);
        Assert.Equal(24, mesh.VertexCount);
    }

    [Fact]
    public void Omitted_faces_are_left_out_in_the_space_of_the_part_that_named_them_and_only_inside_the_scope()
    {
        var b = new MeshBuilder();
        using (b.Part(Vector3.Zero, new Vector3(90, 0, 0)))
        using (b.Omit(-Vector3.UnitY))
            b.Box(Vector3.Zero, Vector3.One, Red);
        var turnedDown = Vector3.Normalize(Vector3.TransformNormal(-Vector3.UnitY, Matrix4x4.CreateFromQuaternion(Tarnwick.Engine.Mathematics.MathUtil.FromEulerDegrees(90, 0, 0))));
        var after = b.TriangleCount;
        b.Box(new Vector3(3, 0, 0), Vector3.One, Red);
        var mesh = b.Build();

        Assert.Equal(10, after);
        Assert.Equal(22, mesh.Indices.Count / 3);
        Assert.Equal(4, mesh.Normals.Count(n => Vector3.Dot(n, turnedDown) > 0.999f)); // only the later box's face
        Assert.All(mesh.Indices, i => Assert.InRange(i, 0, mesh.VertexCount - 1));
        AssertWindingMatchesNormals(mesh);
    }

    [Fact]
    public void Faces_turned_away_from_every_viewer_are_left_out_and_one_seen_by_any_or_edge_on_is_kept()
    {
        // Viewers up and to +x, and up and to +z: a box keeps its top, +x and +z faces, and loses −x, −z and its bottom.
        Vector3[] viewers = [Vector3.Normalize(new Vector3(1, 1, 0.3f)), Vector3.Normalize(new Vector3(0.3f, 1, 1))];
        var b = new MeshBuilder();
        using (b.OmitTurnedAway(viewers))
        {
            b.Box(Vector3.Zero, Vector3.One, Red);
            // Turned a quarter about y, the part's +z viewer looks at the mesh's +x side: the same three faces stay.
            using (b.Part(new Vector3(3, 0, 0), new Vector3(0, 90, 0)))
                b.Box(Vector3.Zero, Vector3.One, Red);
        }
        var scoped = b.TriangleCount;
        // Seen exactly edge on by the only viewer, the sides stay too; outside the scope nothing is left out.
        using (b.OmitTurnedAway([Vector3.UnitY]))
            b.Box(new Vector3(6, 0, 0), Vector3.One, Red);
        var edgeOn = b.TriangleCount - scoped;
        b.Box(new Vector3(9, 0, 0), Vector3.One, Red);
        var mesh = b.Build();

        Assert.Equal(12, scoped);
        Assert.Equal(10, edgeOn);
        Assert.Equal(12 + 10 + 12, mesh.Indices.Count / 3);
        var first = mesh.Normals.Take(12).Distinct().ToArray();
        Assert.Equal(3, first.Length);
        Assert.All(first, n => Assert.True(viewers.Any(v => Vector3.Dot(n, v) > 0.5f), $"kept {n}"));
        AssertWindingMatchesNormals(mesh);
        Assert.Throws<ArgumentException>(() => b.OmitTurnedAway([]));
    }

    [Fact]
    public void A_coarse_builder_keeps_the_big_parts_inside_the_model_and_leaves_out_the_small_and_the_flat()
    {
        void Model(MeshBuilder b)
        {
            b.Box(Vector3.Zero, new Vector3(2, 1, 3), Red, bevel: 0.2f);
            b.Box(new Vector3(0, 0.55f, 1.4f), new Vector3(0.2f, 0.1f, 0.05f), Red, bevel: 0.02f); // a lamp
            using (b.Part(new Vector3(0, 0, -1.6f), default, new Vector3(10, 10, 10)))
                b.Box(Vector3.Zero, new Vector3(0.1f, 0.1f, 0.01f), Red); // small, but scaled up past the limit
            b.Sphere(new Vector3(0, 0.6f, 0), 0.4f, Red, detail: 2);
            b.Cylinder(new Vector3(1.1f, 0, 0), 0.05f, 1, Red);
            b.Quad(new Vector3(-1, 0.6f, -1), new Vector3(1, 0.6f, -1), new Vector3(1, 0.6f, 1), new Vector3(-1, 0.6f, 1), Red);
            b.Disc(new Vector3(0, 0.7f, 0), 0.5f, 8, Red);
        }
        var full = new MeshBuilder();
        Model(full);
        var coarse = new MeshBuilder { CoarseBelow = 0.25f };
        Model(coarse);
        var outline = coarse.Build();

        // A plain box, the scaled plate and a sphere of the lowest detail remain; no lamp, no thin post, no flats.
        Assert.Equal(12 + 12 + 20, outline.Indices.Count / 3);
        Assert.True(full.TriangleCount > 4 * coarse.TriangleCount);
        Assert.DoesNotContain(outline.Positions, p => p.Y > 0.45f && p.Y < 0.6f && p.Z > 1.3f);
        // The squared-off body never reaches past the bevelled one: every corner lies behind every face of it.
        var body = new MeshBuilder().Box(Vector3.Zero, new Vector3(2, 1, 3), Red, bevel: 0.2f).Build();
        foreach (var p in outline.Positions.Take(24))
            for (var i = 0; i < body.Indices.Count; i += 3)
                Assert.True(Vector3.Dot(p - body.Positions[body.Indices[i]], body.Normals[body.Indices[i]]) <= 1e-4f, $"{p} lies outside the model");
        AssertWindingMatchesNormals(outline);
    }

    static void AssertFacesPointOut(Mesh mesh, Vector3 centre, Func<Vector3, bool>? only = null)
    {
        Assert.Equal(mesh.VertexCount, mesh.Normals.Count);
        Assert.Equal(mesh.VertexCount, mesh.Colors.Count);
        AssertWindingMatchesNormals(mesh);
        for (var i = 0; i < mesh.Indices.Count; i += 3)
        {
            var a = mesh.Positions[mesh.Indices[i]];
            var b = mesh.Positions[mesh.Indices[i + 1]];
            var c = mesh.Positions[mesh.Indices[i + 2]];
            var middle = (a + b + c) / 3;
            if (only != null && !only(middle)) continue;
            var n = mesh.Normals[mesh.Indices[i]];
            Assert.True(Vector3.Dot(n, middle - centre) > 0, $"face at {middle} points inward ({n})");
        }
    }

    static void AssertWindingMatchesNormals(Mesh mesh)
    {
        for (var i = 0; i < mesh.Indices.Count; i += 3)
        {
            int ia = mesh.Indices[i], ib = mesh.Indices[i + 1], ic = mesh.Indices[i + 2];
            var geometric = Vector3.Cross(mesh.Positions[ib] - mesh.Positions[ia], mesh.Positions[ic] - mesh.Positions[ia]);
            Assert.True(geometric.LengthSquared() > 0, "degenerate triangle");
            var n = mesh.Normals[ia];
            Assert.Equal(1f, n.Length(), 3);
            Assert.True(Vector3.Dot(Vector3.Normalize(geometric), n) > 0.999f, $"triangle {i / 3} winds against its normal");
            Assert.Equal(n, mesh.Normals[ib]);
            Assert.Equal(n, mesh.Normals[ic]);
        }
    }
}
