using System.Numerics;

namespace Tarnwick.Engine.Meshes;

/// <summary>
/// Cuts a big still mesh (land, a road, a town) into pieces by a grid over the ground, each triangle going to the
/// square its middle lies in, so that the renderer leaves out, a whole mesh at a time, the pieces a camera does not see.
/// </summary>
public static class MeshChunks
{
    /// <summary>The pieces of <paramref name="mesh"/>, one per square of <paramref name="cell"/> units (along x and z) that holds any triangle; the mesh itself when it fits in one.</summary>
    public static IReadOnlyList<Mesh> Split(Mesh mesh, float cell)
    {
        if (cell <= 0f) throw new ArgumentOutOfRangeException(nameof(cell), cell, "a chunk needs a size");
        var pieces = new Dictionary<(int, int), List<int>>();
        var order = new List<(int, int)>();
        var indices = mesh.Indices;
        for (var t = 0; t + 2 < indices.Count; t += 3)
        {
            var middle = (mesh.Positions[indices[t]] + mesh.Positions[indices[t + 1]] + mesh.Positions[indices[t + 2]]) / 3f;
            var key = ((int)MathF.Floor(middle.X / cell), (int)MathF.Floor(middle.Z / cell));
            if (!pieces.TryGetValue(key, out var triangles))
            {
                pieces[key] = triangles = new List<int>();
                order.Add(key);
            }
            triangles.Add(t);
        }
        if (pieces.Count <= 1) return [mesh];

        var result = new List<Mesh>(pieces.Count);
        var remap = new Dictionary<int, int>();
        foreach (var key in order)
        {
            var piece = new Mesh($"{mesh.Name} {key.Item1},{key.Item2}");
            remap.Clear();
            foreach (var t in pieces[key])
                for (var k = 0; k < 3; k++)
                {
                    var source = indices[t + k];
                    if (!remap.TryGetValue(source, out var index))
                    {
                        index = piece.Positions.Count;
                        remap[source] = index;
                        piece.Positions.Add(mesh.Positions[source]);
                        // Lists shorter than the positions stay empty, which the renderer fills in for the whole piece.
                        if (mesh.Normals.Count == mesh.VertexCount) piece.Normals.Add(mesh.Normals[source]);
                        if (mesh.Colors.Count == mesh.VertexCount) piece.Colors.Add(mesh.Colors[source]);
                        if (mesh.Uvs.Count == mesh.VertexCount) piece.Uvs.Add(mesh.Uvs[source]);
                    }
                    piece.Indices.Add(index);
                }
            // The pieces stay for the life of the scene: no slack from growing their lists.
            piece.Positions.TrimExcess();
            piece.Normals.TrimExcess();
            piece.Colors.TrimExcess();
            piece.Uvs.TrimExcess();
            piece.Indices.TrimExcess();
            piece.MarkChanged();
            result.Add(piece);
        }
        return result;
    }
}
