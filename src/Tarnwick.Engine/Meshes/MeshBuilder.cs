using System.Numerics;
using Tarnwick.Engine.Mathematics;

namespace Tarnwick.Engine.Meshes;

/// <summary>
/// Builds the world's low-poly models: bevelled boxes, prisms, cylinders, cones, low spheres, wedges,
/// roofs and planes, each with its own colour and placed by the current part transform, all merged
/// into one <see cref="Mesh"/>. Every face gets its own vertices and flat normal, for the faceted look.
/// <para>
/// Winding: a triangle (a, b, c) faces the side that cross(b − a, c − a) points to; the renderer
/// culls the other side. The primitives take care of this themselves, also under mirrored parts.
/// </para>
/// </summary>
/// <example><code>
/// var b = new MeshBuilder();
/// b.Box(new(0, 0.5f, 0), new(2, 1, 1), MeshBuilder.Hex(0xF2C14E), bevel: 0.08f);
/// using (b.Part(new Vector3(0, 1, 0), new Vector3(0, 45, 0)))
///     b.Roof(Vector3.Zero, new(2.2f, 0.6f, 1.2f), MeshBuilder.Hex(0xD9534F));
/// var mesh = b.Build("booth");
/// </code></example>
public sealed class MeshBuilder
{
    readonly List<Vector3> positions = new();
    readonly List<Vector3> normals = new();
    readonly List<Vector4> colors = new();
    readonly List<int> indices = new();
    readonly Stack<Matrix4x4> parts = new();
    /// <summary>Faces turned this way (in the mesh's space) are left out: (direction, cosine of the widest angle off it).</summary>
    readonly List<(Vector3 Direction, float Cos)> omitted = new();
    /// <summary>Faces turned away from all of these directions toward the viewers (in the mesh's space) are left out.</summary>
    readonly List<Vector3[]> unseen = new();
    Matrix4x4 current = Matrix4x4.Identity;
    bool mirrored;

    public int VertexCount => positions.Count;
    public int TriangleCount => indices.Count / 3;

    /// <summary>
    /// Above zero, the builder makes a coarse stand-in for the same model, such as the sun's depth needs, where a
    /// texel is wider than a lamp: a part whose middle side (of the three) is shorter than this is left out, as
    /// are flat parts; bevels are squared off inside the part, so the stand-in never reaches past the model;
    /// round parts get at most six sides.
    /// </summary>
    public float CoarseBelow { get; init; }

    bool Coarse => CoarseBelow > 0f;

    /// <summary>Whether a coarse builder leaves out a part of this size (in the current part's space).</summary>
    bool TooSmall(Vector3 size)
    {
        if (!Coarse) return false;
        var x = Vector3.TransformNormal(new Vector3(size.X, 0, 0), current).Length();
        var y = Vector3.TransformNormal(new Vector3(0, size.Y, 0), current).Length();
        var z = Vector3.TransformNormal(new Vector3(0, 0, size.Z), current).Length();
        var middle = MathF.Max(MathF.Min(x, y), MathF.Min(MathF.Max(x, y), z));
        return middle < CoarseBelow;
    }

    /// <summary>Maps the next primitives' coordinates into the mesh's space.</summary>
    public Matrix4x4 CurrentTransform => current;

    /// <summary>A colour from 0xRRGGBB, as the art is written.</summary>
    public static Vector4 Hex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    // ---- parts ----------------------------------------------------------------------------------

    /// <summary>Places the primitives made until the scope ends by <paramref name="transform"/>, inside the current part.</summary>
    public PartScope Part(Matrix4x4 transform)
    {
        PushPart(transform);
        return new PartScope(this);
    }

    /// <summary>Places the primitives made until the scope ends at a position, turned by Euler degrees and scaled.</summary>
    public PartScope Part(Vector3 position, Vector3 eulerDegrees = default, Vector3? scale = null) =>
        Part(Matrix4x4.CreateScale(scale ?? Vector3.One)
             * Matrix4x4.CreateFromQuaternion(MathUtil.FromEulerDegrees(eulerDegrees))
             * Matrix4x4.CreateTranslation(position));

    public void PushPart(Matrix4x4 transform)
    {
        parts.Push(current);
        current = transform * current;
        mirrored = current.GetDeterminant() < 0;
    }

    public void PopPart()
    {
        if (parts.Count == 0) throw new InvalidOperationException("MeshBuilder.PopPart without a part");
        current = parts.Pop();
        mirrored = current.GetDeterminant() < 0;
    }

    /// <summary>Ends a part when disposed, for <c>using</c> blocks.</summary>
    public readonly struct PartScope : IDisposable
    {
        readonly MeshBuilder builder;
        internal PartScope(MeshBuilder builder) { this.builder = builder; }
        public void Dispose() => builder.PopPart();
    }

    // ---- hidden faces ---------------------------------------------------------------------------

    /// <summary>
    /// Leaves out, until the scope ends, the faces whose front turns within <paramref name="withinDegrees"/> of
    /// <paramref name="direction"/> (in the current part's space): the ones no camera of the game ever sees, such
    /// as the undersides of what stands on the ground or the sides of a tyre that face the car.
    /// </summary>
    public OmitScope Omit(Vector3 direction, float withinDegrees = 1f)
    {
        var world = Vector3.TransformNormal(direction, current);
        if (world.LengthSquared() < 1e-12f) throw new ArgumentException("MeshBuilder.Omit needs a direction", nameof(direction));
        omitted.Add((Vector3.Normalize(world), MathF.Cos(Math.Clamp(withinDegrees, 0f, 179f) * MathF.PI / 180f)));
        return new OmitScope(this);
    }

    /// <summary>
    /// Leaves out, until the scope ends, the faces turned away from every one of <paramref name="towardViewers"/>:
    /// directions from the model toward whoever may look at it (in the current part's space), such as the corners
    /// of a fixed camera's view and the sun, whose depth sees only the faces turned to it. A face turned away from
    /// each of a few directions is turned away from every direction between them, so the corners of a view stand
    /// for all of it.
    /// </summary>
    public OmitScope OmitTurnedAway(ReadOnlySpan<Vector3> towardViewers)
    {
        if (towardViewers.Length == 0) throw new ArgumentException("MeshBuilder.OmitTurnedAway needs a direction", nameof(towardViewers));
        var world = new Vector3[towardViewers.Length];
        for (var i = 0; i < world.Length; i++)
        {
            var d = Vector3.TransformNormal(towardViewers[i], current);
            if (d.LengthSquared() < 1e-12f) throw new ArgumentException("MeshBuilder.OmitTurnedAway needs directions, not zero", nameof(towardViewers));
            world[i] = Vector3.Normalize(d);
        }
        unseen.Add(world);
        return new OmitScope(this, turnedAway: true);
    }

    /// <summary>Ends an <see cref="Omit"/> or <see cref="OmitTurnedAway"/> when disposed; the default one ends nothing, for omissions made only sometimes.</summary>
    public readonly struct OmitScope : IDisposable
    {
        readonly MeshBuilder? builder;
        readonly bool turnedAway;
        internal OmitScope(MeshBuilder builder, bool turnedAway = false) { this.builder = builder; this.turnedAway = turnedAway; }
        public void Dispose()
        {
            if (builder == null) return;
            if (turnedAway)
            {
                if (builder.unseen.Count == 0) throw new InvalidOperationException("MeshBuilder: an omission ended twice");
                builder.unseen.RemoveAt(builder.unseen.Count - 1);
                return;
            }
            if (builder.omitted.Count == 0) throw new InvalidOperationException("MeshBuilder: an omission ended twice");
            builder.omitted.RemoveAt(builder.omitted.Count - 1);
        }
    }

    // ---- primitives -----------------------------------------------------------------------------

    /// <summary>A box of <paramref name="size"/> around <paramref name="center"/>, its edges and corners cut by <paramref name="bevel"/>.</summary>
    public MeshBuilder Box(Vector3 center, Vector3 size, Vector4 color, float bevel = 0f)
    {
        var h = Vector3.Abs(size) * 0.5f;
        var b = Math.Clamp(bevel, 0f, MathF.Min(h.X, MathF.Min(h.Y, h.Z)) * 0.95f);
        if (Coarse)
        {
            if (TooSmall(size)) return this;
            // The plain box inside the bevelled one: its corners touch the cut corners.
            h -= new Vector3(b * 2f / 3f);
            b = 0f;
        }
        var e = h - new Vector3(b);
        Span<Vector3> p = stackalloc Vector3[4];

        // Six faces, shrunk by the bevel.
        for (var axis = 0; axis < 3; axis++)
        {
            for (var sign = -1; sign <= 1; sign += 2)
            {
                var u = (axis + 1) % 3;
                var v = (axis + 2) % 3;
                for (var k = 0; k < 4; k++)
                {
                    var q = Vector3.Zero;
                    Set(ref q, axis, sign * Get(h, axis));
                    Set(ref q, u, (k is 0 or 3 ? -1 : 1) * Get(e, u));
                    Set(ref q, v, (k is 0 or 1 ? -1 : 1) * Get(e, v));
                    p[k] = center + q;
                }
                Face(p, Axis(axis) * sign, color);
            }
        }
        if (b <= 0f) return this;

        // Twelve edge strips between neighbouring faces.
        for (var a1 = 0; a1 < 3; a1++)
        {
            var a2 = (a1 + 1) % 3;
            var a3 = (a1 + 2) % 3;
            for (var s1 = -1; s1 <= 1; s1 += 2)
            {
                for (var s2 = -1; s2 <= 1; s2 += 2)
                {
                    for (var k = 0; k < 4; k++)
                    {
                        var q = Vector3.Zero;
                        var onFirst = k is 0 or 3;
                        Set(ref q, a1, s1 * (onFirst ? Get(h, a1) : Get(e, a1)));
                        Set(ref q, a2, s2 * (onFirst ? Get(e, a2) : Get(h, a2)));
                        Set(ref q, a3, (k is 0 or 1 ? -1 : 1) * Get(e, a3));
                        p[k] = center + q;
                    }
                    Face(p, Axis(a1) * s1 + Axis(a2) * s2, color);
                }
            }
        }

        // Eight corner triangles.
        for (var sx = -1; sx <= 1; sx += 2)
            for (var sy = -1; sy <= 1; sy += 2)
                for (var sz = -1; sz <= 1; sz += 2)
                {
                    var s = new Vector3(sx, sy, sz);
                    p[0] = center + s * new Vector3(h.X, e.Y, e.Z);
                    p[1] = center + s * new Vector3(e.X, h.Y, e.Z);
                    p[2] = center + s * new Vector3(e.X, e.Y, h.Z);
                    Face(p[..3], s, color);
                }
        return this;
    }

    /// <summary>
    /// An upright prism with <paramref name="sides"/> sides standing on <paramref name="baseCenter"/>,
    /// narrowing from <paramref name="bottomRadius"/> to <paramref name="topRadius"/> (0 makes a cone).
    /// </summary>
    public MeshBuilder Prism(Vector3 baseCenter, float bottomRadius, float topRadius, float height, int sides, Vector4 color)
    {
        sides = Math.Clamp(sides, 3, 64);
        if (Coarse)
        {
            var across = 2f * MathF.Max(bottomRadius, topRadius);
            if (TooSmall(new Vector3(across, MathF.Abs(height), across))) return this;
            sides = Math.Min(sides, 6);
        }
        var step = MathF.Tau / sides;
        var start = MathF.PI / sides; // four sides give a square along the axes
        Span<Vector3> ring = stackalloc Vector3[sides];
        Span<Vector3> top = stackalloc Vector3[sides];
        Span<Vector3> quad = stackalloc Vector3[4];
        var up = new Vector3(0, height, 0);
        for (var i = 0; i < sides; i++)
        {
            var angle = start + i * step;
            var dir = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
            ring[i] = baseCenter + dir * bottomRadius;
            top[i] = baseCenter + up + dir * topRadius;
        }
        for (var i = 0; i < sides; i++)
        {
            var j = (i + 1) % sides;
            var mid = start + (i + 0.5f) * step;
            quad[0] = ring[i];
            quad[1] = ring[j];
            quad[2] = top[j];
            quad[3] = top[i];
            Face(quad, new Vector3(MathF.Cos(mid), 0, MathF.Sin(mid)), color);
        }
        Face(ring, -Vector3.UnitY * MathF.Sign(height == 0 ? 1 : height), color);
        if (topRadius > 1e-6f) Face(top, Vector3.UnitY * MathF.Sign(height == 0 ? 1 : height), color);
        return this;
    }

    public MeshBuilder Cylinder(Vector3 baseCenter, float radius, float height, Vector4 color, int sides = 12) =>
        Prism(baseCenter, radius, radius, height, sides, color);

    public MeshBuilder Cone(Vector3 baseCenter, float radius, float height, Vector4 color, int sides = 10) =>
        Prism(baseCenter, radius, 0f, height, sides, color);

    /// <summary>A flat regular polygon of <paramref name="sides"/> lying on <paramref name="center"/>, facing up (or down when <paramref name="facingDown"/>), turned as <see cref="Prism"/> turns its sides.</summary>
    public MeshBuilder Disc(Vector3 center, float radius, int sides, Vector4 color, bool facingDown = false)
    {
        if (Coarse) return this;
        sides = Math.Clamp(sides, 3, 64);
        var step = MathF.Tau / sides;
        var start = MathF.PI / sides;
        Span<Vector3> ring = stackalloc Vector3[sides];
        for (var i = 0; i < sides; i++)
        {
            var angle = start + i * step;
            ring[i] = center + new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * radius;
        }
        Face(ring, facingDown ? -Vector3.UnitY : Vector3.UnitY, color);
        return this;
    }

    /// <summary>A low sphere from a subdivided icosahedron: detail 0 has 20 faces, 1 has 80, 2 has 320.</summary>
    public MeshBuilder Sphere(Vector3 center, float radius, Vector4 color, int detail = 1)
    {
        detail = Math.Clamp(detail, 0, 3);
        if (Coarse)
        {
            if (TooSmall(new Vector3(2f * radius))) return this;
            detail = 0;
        }
        var t = (1f + MathF.Sqrt(5f)) / 2f;
        var points = new List<Vector3>
        {
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0),
            new(0, -1, t), new(0, 1, t), new(0, -1, -t), new(0, 1, -t),
            new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        };
        for (var i = 0; i < points.Count; i++) points[i] = Vector3.Normalize(points[i]);
        var faces = new List<(int, int, int)>
        {
            (0, 11, 5), (0, 5, 1), (0, 1, 7), (0, 7, 10), (0, 10, 11),
            (1, 5, 9), (5, 11, 4), (11, 10, 2), (10, 7, 6), (7, 1, 8),
            (3, 9, 4), (3, 4, 2), (3, 2, 6), (3, 6, 8), (3, 8, 9),
            (4, 9, 5), (2, 4, 11), (6, 2, 10), (8, 6, 7), (9, 8, 1),
        };
        for (var level = 0; level < detail; level++)
        {
            var midpoints = new Dictionary<(int, int), int>();
            int Mid(int a, int b)
            {
                var key = a < b ? (a, b) : (b, a);
                if (midpoints.TryGetValue(key, out var index)) return index;
                points.Add(Vector3.Normalize((points[a] + points[b]) * 0.5f));
                midpoints[key] = points.Count - 1;
                return points.Count - 1;
            }
            var next = new List<(int, int, int)>(faces.Count * 4);
            foreach (var (a, b, c) in faces)
            {
                int ab = Mid(a, b), bc = Mid(b, c), ca = Mid(c, a);
                next.Add((a, ab, ca));
                next.Add((b, bc, ab));
                next.Add((c, ca, bc));
                next.Add((ab, bc, ca));
            }
            faces = next;
        }
        Span<Vector3> tri = stackalloc Vector3[3];
        foreach (var (a, b, c) in faces)
        {
            tri[0] = center + points[a] * radius;
            tri[1] = center + points[b] * radius;
            tri[2] = center + points[c] * radius;
            Face(tri, points[a] + points[b] + points[c], color);
        }
        return this;
    }

    /// <summary>A ramp in the box of <paramref name="size"/>: full height at the back (−z), nothing at the front (+z).</summary>
    public MeshBuilder Wedge(Vector3 center, Vector3 size, Vector4 color)
    {
        if (TooSmall(size)) return this;
        var h = Vector3.Abs(size) * 0.5f;
        Span<Vector3> p = stackalloc Vector3[4];
        Vector3 P(float x, float y, float z) => center + new Vector3(x * h.X, y * h.Y, z * h.Z);

        p[0] = P(-1, -1, -1); p[1] = P(1, -1, -1); p[2] = P(1, -1, 1); p[3] = P(-1, -1, 1);
        Face(p, -Vector3.UnitY, color);
        p[0] = P(-1, -1, -1); p[1] = P(1, -1, -1); p[2] = P(1, 1, -1); p[3] = P(-1, 1, -1);
        Face(p, -Vector3.UnitZ, color);
        p[0] = P(-1, 1, -1); p[1] = P(1, 1, -1); p[2] = P(1, -1, 1); p[3] = P(-1, -1, 1);
        Face(p, new Vector3(0, h.Z, h.Y), color);
        for (var sx = -1; sx <= 1; sx += 2)
        {
            p[0] = P(sx, -1, -1); p[1] = P(sx, 1, -1); p[2] = P(sx, -1, 1);
            Face(p[..3], Vector3.UnitX * sx, color);
        }
        return this;
    }

    /// <summary>A gable roof in the box of <paramref name="size"/>: the ridge runs along x at the top, the eaves along the bottom.</summary>
    public MeshBuilder Roof(Vector3 center, Vector3 size, Vector4 color)
    {
        if (TooSmall(size)) return this;
        var h = Vector3.Abs(size) * 0.5f;
        Span<Vector3> p = stackalloc Vector3[4];
        Vector3 P(float x, float y, float z) => center + new Vector3(x * h.X, y * h.Y, z * h.Z);

        p[0] = P(-1, -1, -1); p[1] = P(1, -1, -1); p[2] = P(1, -1, 1); p[3] = P(-1, -1, 1);
        Face(p, -Vector3.UnitY, color);
        for (var sz = -1; sz <= 1; sz += 2)
        {
            p[0] = P(-1, -1, sz); p[1] = P(1, -1, sz); p[2] = P(1, 1, 0); p[3] = P(-1, 1, 0);
            Face(p, new Vector3(0, h.Z, h.Y * sz), color);
        }
        for (var sx = -1; sx <= 1; sx += 2)
        {
            p[0] = P(sx, -1, -1); p[1] = P(sx, -1, 1); p[2] = P(sx, 1, 0);
            Face(p[..3], Vector3.UnitX * sx, color);
        }
        return this;
    }

    /// <summary>A flat rectangle lying on <paramref name="center"/>, facing up.</summary>
    public MeshBuilder Plane(Vector3 center, Vector2 size, Vector4 color)
    {
        if (Coarse) return this;
        var hx = size.X * 0.5f;
        var hz = size.Y * 0.5f;
        Span<Vector3> p = stackalloc Vector3[4];
        p[0] = center + new Vector3(-hx, 0, -hz);
        p[1] = center + new Vector3(hx, 0, -hz);
        p[2] = center + new Vector3(hx, 0, hz);
        p[3] = center + new Vector3(-hx, 0, hz);
        Face(p, Vector3.UnitY, color);
        return this;
    }

    /// <summary>A one-sided flat quad; its front is the side cross(b − a, c − a) points to.</summary>
    public MeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector4 color)
    {
        if (Coarse) return this;
        Span<Vector3> p = [a, b, c, d];
        Face(p, Vector3.Cross(b - a, c - a), color);
        return this;
    }

    /// <summary>A one-sided triangle; its front is the side cross(b − a, c − a) points to.</summary>
    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c, Vector4 color)
    {
        if (Coarse) return this;
        Span<Vector3> p = [a, b, c];
        Face(p, Vector3.Cross(b - a, c - a), color);
        return this;
    }

    /// <summary>Adds another mesh through the current part, its colours multiplied by <paramref name="tint"/>.</summary>
    public MeshBuilder Append(Mesh mesh, Vector4? tint = null)
    {
        var multiply = tint ?? Vector4.One;
        Span<Vector3> tri = stackalloc Vector3[3];
        var source = mesh.Indices;
        for (var i = 0; i + 2 < source.Count; i += 3)
        {
            int a = source[i], b = source[i + 1], c = source[i + 2];
            tri[0] = mesh.Positions[a];
            tri[1] = mesh.Positions[b];
            tri[2] = mesh.Positions[c];
            var color = a < mesh.Colors.Count ? mesh.Colors[a] : Vector4.One;
            Face(tri, Vector3.Cross(tri[1] - tri[0], tri[2] - tri[0]), color * multiply);
        }
        return this;
    }

    // ---- output ---------------------------------------------------------------------------------

    public Mesh Build(string name = "mesh")
    {
        var mesh = new Mesh(name);
        BuildInto(mesh);
        return mesh;
    }

    /// <summary>Replaces the contents of <paramref name="mesh"/> with what was built, for meshes rebuilt at run time.</summary>
    public void BuildInto(Mesh mesh)
    {
        mesh.Positions.Clear();
        mesh.Normals.Clear();
        mesh.Colors.Clear();
        mesh.Uvs.Clear();
        mesh.Indices.Clear();
        mesh.Positions.AddRange(positions);
        mesh.Normals.AddRange(normals);
        mesh.Colors.AddRange(colors);
        mesh.Indices.AddRange(indices);
        mesh.MarkChanged();
    }

    public void Clear()
    {
        positions.Clear();
        normals.Clear();
        colors.Clear();
        indices.Clear();
        parts.Clear();
        omitted.Clear();
        unseen.Clear();
        current = Matrix4x4.Identity;
        mirrored = false;
    }

    // ---- faces ----------------------------------------------------------------------------------

    /// <summary>Adds a flat convex polygon whose front faces <paramref name="outward"/> (in part space).</summary>
    void Face(ReadOnlySpan<Vector3> points, Vector3 outward, Vector4 color)
    {
        if (points.Length < 3) return;
        // Which way the points turn, measured against the intended front.
        var area = Vector3.Zero;
        for (var i = 1; i + 1 < points.Length; i++) area += Vector3.Cross(points[i] - points[0], points[i + 1] - points[0]);
        if (area.LengthSquared() < 1e-14f) return;
        var reverse = Vector3.Dot(area, outward) < 0;
        if (mirrored) reverse = !reverse;

        var first = positions.Count;
        var normal = Vector3.Zero;
        for (var i = 0; i < points.Length; i++)
        {
            var p = points[reverse ? points.Length - 1 - i : i];
            positions.Add(Vector3.Transform(p, current));
        }
        for (var i = 1; i + 1 < points.Length; i++)
            normal += Vector3.Cross(positions[first + i] - positions[first], positions[first + i + 1] - positions[first]);
        if (normal.LengthSquared() < 1e-20f)
        {
            positions.RemoveRange(first, points.Length); // flattened away by the part's scale
            return;
        }
        normal = Vector3.Normalize(normal);
        foreach (var (direction, cos) in omitted)
        {
            if (Vector3.Dot(normal, direction) < cos) continue;
            positions.RemoveRange(first, points.Length);
            return;
        }
        foreach (var viewers in unseen)
        {
            if (!TurnedAway(normal, viewers)) continue;
            positions.RemoveRange(first, points.Length);
            return;
        }
        for (var i = 0; i < points.Length; i++)
        {
            normals.Add(normal);
            colors.Add(color);
        }
        for (var i = 1; i + 1 < points.Length; i++)
        {
            // Skip slivers where two points meet (a prism narrowing to a point).
            var a = positions[first];
            var b = positions[first + i];
            var c = positions[first + i + 1];
            if (Vector3.Cross(b - a, c - a).LengthSquared() < 1e-20f) continue;
            indices.Add(first);
            indices.Add(first + i);
            indices.Add(first + i + 1);
        }
    }

    /// <summary>Whether a face's normal is turned away from every viewer; one seen edge on (within about a degree) counts as seen.</summary>
    static bool TurnedAway(Vector3 normal, Vector3[] viewers)
    {
        foreach (var v in viewers)
            if (Vector3.Dot(normal, v) > -0.02f) return false;
        return true;
    }

    static Vector3 Axis(int axis) => axis switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };
    static float Get(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    static void Set(ref Vector3 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else if (axis == 1) v.Y = value;
        else v.Z = value;
    }
}
