using System.Numerics;
using SkiaSharp;

namespace Tarnwick.Engine.UI;

/// <summary>
/// Triangles for a <see cref="MeshGraphic"/>: positions in the rectangle's local space (origin at the
/// pivot, y up), texture coordinates in 0..1 with y up, and a colour per vertex.
/// </summary>
public sealed class UiMesh
{
    internal readonly List<Vector2> Positions = new();
    internal readonly List<Vector2> Uvs = new();
    internal readonly List<SKColor> Colors = new();
    internal readonly List<ushort> Indices = new();

    public int VertexCount => Positions.Count;
    public int TriangleCount => Indices.Count / 3;

    /// <summary>Bumped on every change, so a graphic knows when to rebuild what it draws.</summary>
    public int Version { get; private set; }

    public void Clear()
    {
        Positions.Clear();
        Uvs.Clear();
        Colors.Clear();
        Indices.Clear();
        Version++;
    }

    public int AddVertex(Vector2 position, SKColor color, Vector2 uv = default)
    {
        if (Positions.Count >= ushort.MaxValue) throw new InvalidOperationException("a UI mesh holds at most 65535 vertices");
        Positions.Add(position);
        Colors.Add(color);
        Uvs.Add(uv);
        Version++;
        return Positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        var n = Positions.Count;
        if ((uint)a >= n || (uint)b >= n || (uint)c >= n) throw new ArgumentOutOfRangeException(nameof(a), "triangle refers to a vertex that is not there");
        Indices.Add((ushort)a);
        Indices.Add((ushort)b);
        Indices.Add((ushort)c);
        Version++;
    }

    /// <summary>Adds a quad from four corners given counter-clockwise from bottom-left.</summary>
    public void AddQuad(Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl, SKColor color, Vector2 uvMin = default, Vector2? uvMax = null)
    {
        var uvHigh = uvMax ?? Vector2.One;
        var a = AddVertex(bl, color, uvMin);
        var b = AddVertex(br, color, new Vector2(uvHigh.X, uvMin.Y));
        var c = AddVertex(tr, color, uvHigh);
        var d = AddVertex(tl, color, new Vector2(uvMin.X, uvHigh.Y));
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }
}
