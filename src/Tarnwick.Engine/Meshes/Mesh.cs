using System.Numerics;

namespace Tarnwick.Engine.Meshes;

/// <summary>
/// Triangles with per-vertex colour and normal, in the object's local space. A mesh is uploaded once
/// and again only when <see cref="Version"/> moves, so dynamic meshes (particles, trails) bump it.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name = "mesh") { Name = name; }

    public string Name { get; }
    public List<Vector3> Positions { get; } = new();
    public List<Vector3> Normals { get; } = new();
    public List<Vector4> Colors { get; } = new();
    /// <summary>Optional texture coordinates; empty when the mesh is vertex-coloured only.</summary>
    public List<Vector2> Uvs { get; } = new();
    public List<int> Indices { get; } = new();
    public int Version { get; private set; }
    public int VertexCount => Positions.Count;

    /// <summary>Call after changing the lists, so the renderer uploads them again.</summary>
    public void MarkChanged() => Version++;

    public void Clear()
    {
        Positions.Clear();
        Normals.Clear();
        Colors.Clear();
        Uvs.Clear();
        Indices.Clear();
        MarkChanged();
    }

    public (Vector3 Min, Vector3 Max) Bounds()
    {
        if (Positions.Count == 0) return (Vector3.Zero, Vector3.Zero);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }
}
