using System.Numerics;
using Silk.NET.OpenGL;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// The space a moving caster's shadow can fill: its box carried along the sun, as a closed mesh. Drawn against the
/// frame's depth with the stencil counting faces in and out, it marks exactly the pixels whose surface lies inside,
/// which are the only still pixels a moving shadow can darken.
/// </summary>
sealed unsafe class ShadowVolumes : IDisposable
{
    readonly GL gl;
    uint vao;
    uint buffer;
    readonly List<Vector3> vertices = new();

    /// <param name="gl">The API to draw with; its buffers are made at the first draw.</param>
    public ShadowVolumes(GL gl) => this.gl = gl;

    public int TriangleCount => vertices.Count / 3;

    /// <summary>The triangles added since the last <see cref="Clear"/>, three corners each.</summary>
    public IReadOnlyList<Vector3> Vertices => vertices;

    public void Clear() => vertices.Clear();

    /// <summary>
    /// Adds the box swept by <paramref name="sweep"/>: the faces turned to the sun stay where they are, the others go
    /// to the end, and every edge between the two kinds is drawn out along the sweep, which closes the mesh.
    /// </summary>
    public void Add(Vector3 min, Vector3 max, Vector3 sweep)
    {
        var centre = (min + max) * 0.5f + sweep * 0.5f;
        for (var a = 0; a < 3; a++)
            for (var sa = 0; sa < 2; sa++)
            {
                var lit = Lit(a, sa, sweep);
                // A face is the four corners with its axis' bit fixed, in order round the other two axes.
                var u = (a + 1) % 3;
                var v = (a + 2) % 3;
                var shift = lit ? Vector3.Zero : sweep;
                var p0 = Corner(min, max, a, sa, u, 0, v, 0) + shift;
                var p1 = Corner(min, max, a, sa, u, 1, v, 0) + shift;
                var p2 = Corner(min, max, a, sa, u, 1, v, 1) + shift;
                var p3 = Corner(min, max, a, sa, u, 0, v, 1) + shift;
                Quad(p0, p1, p2, p3, centre);
                if (!lit) continue;
                // Its edges shared with faces that went to the end.
                for (var b = 0; b < 3; b++)
                {
                    if (b == a) continue;
                    for (var sb = 0; sb < 2; sb++)
                    {
                        if (Lit(b, sb, sweep)) continue;
                        var w = 3 - a - b;
                        var e0 = Corner(min, max, a, sa, b, sb, w, 0);
                        var e1 = Corner(min, max, a, sa, b, sb, w, 1);
                        Quad(e0, e1, e1 + sweep, e0 + sweep, centre);
                    }
                }
            }
    }

    static bool Lit(int axis, int side, Vector3 sweep) => (side == 0 ? -1f : 1f) * Component(sweep, axis) < 0f;

    static float Component(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    static Vector3 Corner(Vector3 min, Vector3 max, int a, int sa, int b, int sb, int c, int sc)
    {
        Span<float> p = stackalloc float[3];
        p[a] = sa == 0 ? Component(min, a) : Component(max, a);
        p[b] = sb == 0 ? Component(min, b) : Component(max, b);
        p[c] = sc == 0 ? Component(min, c) : Component(max, c);
        return new Vector3(p[0], p[1], p[2]);
    }

    void Quad(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 centre)
    {
        Triangle(p0, p1, p2, centre);
        Triangle(p0, p2, p3, centre);
    }

    /// <summary>Every triangle faces out of the (convex) volume, so that the stencil counts in and out alike.</summary>
    void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 centre)
    {
        var normal = Vector3.Cross(b - a, c - a);
        if (normal.LengthSquared() < 1e-12f) return;
        if (Vector3.Dot(normal, (a + b + c) / 3f - centre) < 0f) (b, c) = (c, b);
        vertices.Add(a);
        vertices.Add(b);
        vertices.Add(c);
    }

    /// <summary>Uploads and draws what was added, with whatever program and state are set.</summary>
    public void Draw()
    {
        if (vertices.Count == 0) return;
        if (vao == 0)
        {
            vao = gl.GenVertexArray();
            buffer = gl.GenBuffer();
            gl.BindVertexArray(vao);
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
            gl.EnableVertexAttribArray(0);
            gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, (uint)sizeof(Vector3), (void*)0);
        }
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(vertices);
        fixed (Vector3* p = span)
            gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(span.Length * sizeof(Vector3)), p, BufferUsageARB.StreamDraw);
        gl.DrawArrays(PrimitiveType.Triangles, 0, (uint)vertices.Count);
    }

    public void Dispose()
    {
        if (vao == 0) return;
        gl.DeleteVertexArray(vao);
        gl.DeleteBuffer(buffer);
    }
}
