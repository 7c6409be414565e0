/*
 * Builds the small models that particles are drawn as and hands them out by shape. Each Build
 * method feeds triangles to a Builder, which turns them outward and packs them into a
 * ParticleShapeTemplate; the results are made in static initialisers and shared by all callers of
 * Get. ParticleSystem.BuildMesh then copies the template once per live particle, scaling, spinning
 * and moving the vertices and multiplying the particle's colour by the shades. The arrays must
 * therefore not be written to after building, and Positions, Normals and Shades must keep the same
 * length.
 */
using System.Numerics;

namespace Tarnwick.Engine.Particles;

/// <summary>One particle's model: flat-shaded triangles with outward normals and a brightness per vertex.</summary>
internal sealed class ParticleShapeTemplate
{
    public required Vector3[] Positions { get; init; }
    public required Vector3[] Normals { get; init; }
    public required float[] Shades { get; init; }
    public required int[] Indices { get; init; }
    /// <summary>
    /// Must be of unit length, since BuildMesh passes it to Quaternion.CreateFromAxisAngle.
    /// </summary>
    public required Vector3 SpinAxis { get; init; }
}

/// <summary>The particle models, built once. Each is about one unit across and centred on the origin.</summary>
internal static class ParticleShapes
{
    /// <summary>
    /// Static fields initialise in textual order, so a static table that the Build methods come to
    /// read must be declared above these.
    /// </summary>
    static readonly ParticleShapeTemplate diamond = BuildDiamond();
    static readonly ParticleShapeTemplate coin = BuildCoin();
    static readonly ParticleShapeTemplate puff = BuildPuff();
    static readonly ParticleShapeTemplate ring = BuildRing();

    /// <summary>
    /// Puff doubles as the fallback for a value that is not in the enum.
    /// </summary>
    public static ParticleShapeTemplate Get(ParticleMeshShape shape) => shape switch
    {
        ParticleMeshShape.Diamond => diamond,
        ParticleMeshShape.Coin => coin,
        ParticleMeshShape.Ring => ring,
        _ => puff,
    };

    sealed class Builder
    {
        readonly List<Vector3> positions = new();
        readonly List<Vector3> normals = new();
        readonly List<float> shades = new();
        readonly List<int> indices = new();

        /// <summary>Adds a triangle, turning it so that its front faces away from <paramref name="inside"/>.</summary>
        public void Triangle(Vector3 a, Vector3 b, Vector3 c, float shade, Vector3 inside)
        {
            var n = Vector3.Cross(b - a, c - a);
            // Slivers with almost no area have no usable normal, so they are dropped before
            // Normalize could divide by zero.
            if (n.LengthSquared() < 1e-12f) return;
            // A normal pointing back towards the inside point means the corners run the wrong way;
            // swapping two reverses the winding, and the normal is negated to match. Callers may
            // thus list corners in either order.
            if (Vector3.Dot(n, (a + b + c) / 3 - inside) < 0)
            {
                (b, c) = (c, b);
                n = -n;
            }
            n = Vector3.Normalize(n);
            // Corners are not shared between triangles, because each needs its own face normal and
            // shade to look flat.
            var at = positions.Count;
            positions.Add(a);
            positions.Add(b);
            positions.Add(c);
            for (var i = 0; i < 3; i++)
            {
                normals.Add(n);
                shades.Add(shade);
                indices.Add(at + i);
            }
        }

        /// <summary>A flat triangle seen from both sides (for open shapes such as the ring).</summary>
        public void TwoSided(Vector3 a, Vector3 b, Vector3 c, float shade)
        {
            var n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            // The inside point sits one unit behind the face, then one unit in front, so the first
            // call keeps the winding and the second flips it, giving two opposite faces.
            Triangle(a, b, c, shade, (a + b + c) / 3 - n);
            Triangle(a, b, c, shade, (a + b + c) / 3 + n);
        }

        public ParticleShapeTemplate Build(Vector3 spinAxis) => new()
        {
            Positions = positions.ToArray(),
            Normals = normals.ToArray(),
            Shades = shades.ToArray(),
            Indices = indices.ToArray(),
            SpinAxis = spinAxis,
        };
    }

    static Vector3 OnCircle(int i, int count, float radius, float y, float turn = 0)
    {
        // A turn of 0.5 shifts the points by half a step: with six points, index 0 lands at 30
        // degrees instead of 0.
        var a = (i + turn) * MathF.Tau / count;
        return new Vector3(MathF.Cos(a) * radius, y, MathF.Sin(a) * radius);
    }

    /// <summary>A brilliant cut with six sides: flat table, bevelled crown, long pointed pavilion.</summary>
    static ParticleShapeTemplate BuildDiamond()
    {
        const int sides = 6;
        var b = new Builder();
        // Any point within the solid serves to orient the faces; this one lies between the apex at
        // -0.5 and the table at 0.3.
        var center = new Vector3(0, -0.05f, 0);
        var tableCenter = new Vector3(0, 0.3f, 0);
        var apex = new Vector3(0, -0.5f, 0);
        for (var i = 0; i < sides; i++)
        {
            // The table is turned half a step against the girdle, so t0 at 30 degrees sits between
            // g0 at 0 and g1 at 60. The crown is then a zigzag of triangles, two per side, that
            // closes without gaps.
            var t0 = OnCircle(i, sides, 0.28f, 0.3f, 0.5f);
            var t1 = OnCircle(i + 1, sides, 0.28f, 0.3f, 0.5f);
            var g0 = OnCircle(i, sides, 0.5f, 0.1f);
            var g1 = OnCircle(i + 1, sides, 0.5f, 0.1f);
            var lit = i % 2 == 0;
            b.Triangle(tableCenter, t0, t1, 1f, center);
            b.Triangle(t0, g1, t1, lit ? 0.95f : 0.8f, center);
            b.Triangle(t0, g0, g1, lit ? 0.85f : 0.75f, center);
            b.Triangle(g0, g1, apex, lit ? 0.7f : 0.55f, center);
        }
        return b.Build(Vector3.UnitY);
    }

    /// <summary>A twelve-sided disc 0.14 thick, faces along z, with a darker rim.</summary>
    static ParticleShapeTemplate BuildCoin()
    {
        const int sides = 12;
        const float half = 0.07f;
        var b = new Builder();
        var front = new Vector3(0, 0, half);
        var back = new Vector3(0, 0, -half);
        for (var i = 0; i < sides; i++)
        {
            var a0 = i * MathF.Tau / sides;
            var a1 = (i + 1) * MathF.Tau / sides;
            var p0 = new Vector3(MathF.Cos(a0) * 0.5f, MathF.Sin(a0) * 0.5f, 0);
            var p1 = new Vector3(MathF.Cos(a1) * 0.5f, MathF.Sin(a1) * 0.5f, 0);
            // Here front serves both as the centre of the face and as the offset that lifts the
            // rim points onto it.
            b.Triangle(front, p0 + front, p1 + front, 1f, Vector3.Zero);
            b.Triangle(back, p0 + back, p1 + back, 0.9f, Vector3.Zero);
            b.Triangle(p0 + front, p0 + back, p1 + back, 0.7f, Vector3.Zero);
            b.Triangle(p0 + front, p1 + back, p1 + front, 0.7f, Vector3.Zero);
        }
        return b.Build(Vector3.UnitY);
    }

    /// <summary>An icosahedron, brighter on the faces that look up.</summary>
    static ParticleShapeTemplate BuildPuff()
    {
        var phi = (1 + MathF.Sqrt(5)) / 2;
        Vector3[] v =
        [
            new(-1, phi, 0), new(1, phi, 0), new(-1, -phi, 0), new(1, -phi, 0),
            new(0, -1, phi), new(0, 1, phi), new(0, -1, -phi), new(0, 1, -phi),
            new(phi, 0, -1), new(phi, 0, 1), new(-phi, 0, -1), new(-phi, 0, 1),
        ];
        // Brings the corners to radius 0.5, which makes the ball one unit across.
        for (var i = 0; i < v.Length; i++) v[i] = Vector3.Normalize(v[i]) * 0.5f;
        int[] faces =
        [
            0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11,
            1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
            3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9,
            4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
        ];
        var b = new Builder();
        for (var f = 0; f < faces.Length; f += 3)
        {
            var a = v[faces[f]];
            var c = v[faces[f + 1]];
            var d = v[faces[f + 2]];
            // The height of the face's direction runs from -1 to 1, so the shade stays within 0.56
            // and 1, with 0.78 for a face looking sideways.
            var up = Vector3.Normalize(a + c + d).Y;
            b.Triangle(a, c, d, 0.78f + 0.22f * up, Vector3.Zero);
        }
        return b.Build(Vector3.UnitY);
    }

    /// <summary>A flat ring, outer radius 0.5 and inner 0.42, in the x-y plane.</summary>
    static ParticleShapeTemplate BuildRing()
    {
        const int sides = 20;
        var b = new Builder();
        for (var i = 0; i < sides; i++)
        {
            var a0 = i * MathF.Tau / sides;
            var a1 = (i + 1) * MathF.Tau / sides;
            var o0 = new Vector3(MathF.Cos(a0), MathF.Sin(a0), 0);
            var o1 = new Vector3(MathF.Cos(a1), MathF.Sin(a1), 0);
            // Two triangles fill each of the 20 segments between the inner and outer edge; both
            // sides are needed because a flat ring encloses no inside to face away from.
            b.TwoSided(o0 * 0.42f, o0 * 0.5f, o1 * 0.5f, 1f);
            b.TwoSided(o0 * 0.42f, o1 * 0.5f, o1 * 0.42f, 1f);
        }
        // Spinning about z turns the ring within its own plane, so it stays flat where the other
        // models turn about y.
        return b.Build(Vector3.UnitZ);
    }
}
