using System.Numerics;
using System.Runtime.InteropServices;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// Puts a mesh's triangles in order of their middles along a view direction, nearest first, so that within
/// one draw the depth test turns away what lies behind before a software rasteriser shades it: the asphalt
/// over its kerb, a roof over the walls under it. Triangles that lie in one plane keep the order they were
/// built in among themselves, because art laid flat on a face (a star on a board, a field on a verge) wins
/// the tie at equal depth by coming later. Keeps its working room between calls, so that once grown it
/// allocates nothing.
/// </summary>
sealed class TriangleOrder
{
    /// <summary>Planes closer than this (in direction and in distance) count as one.</summary>
    const float PlaneStep = 1e-3f;

    ulong[] keys = [];
    int[] group = [];
    int[] start = [];
    int[] members = [];
    readonly Dictionary<(int, int, int, int), int> planes = new();

    /// <summary>Writes the reordered indices of the first <paramref name="triangles"/> triangles into <paramref name="output"/>.</summary>
    public void Sort(List<Vector3> positionList, List<int> indexList, int triangles, Vector3 direction, Span<int> output)
    {
        var positions = CollectionsMarshal.AsSpan(positionList);
        var indices = CollectionsMarshal.AsSpan(indexList);
        Ensure(triangles);
        planes.Clear();
        var groups = 0;
        for (var t = 0; t < triangles; t++)
        {
            var a = positions[indices[t * 3]];
            var b = positions[indices[t * 3 + 1]];
            var c = positions[indices[t * 3 + 2]];
            // Each key is the depth, made an unsigned integer that sorts as the float does, over the
            // triangle's number, so that the sort is stable.
            var bits = BitConverter.SingleToUInt32Bits(Vector3.Dot(a + b + c, direction));
            bits = (bits & 0x8000_0000u) != 0 ? ~bits : bits | 0x8000_0000u;
            keys[t] = (ulong)bits << 32 | (uint)t;

            var normal = Vector3.Cross(b - a, c - a);
            var length = normal.Length();
            if (!(length > 1e-12f))
            {
                group[t] = groups++; // a sliver has no plane and ties with nothing
                continue;
            }
            normal /= length;
            var plane = (Step(normal.X), Step(normal.Y), Step(normal.Z), Step(Vector3.Dot(normal, a)));
            ref var id = ref CollectionsMarshal.GetValueRefOrAddDefault(planes, plane, out var known);
            if (!known) id = groups++;
            group[t] = id;
        }
        keys.AsSpan(0, triangles).Sort();

        // Each plane's triangles in the order they were built, then dealt back into the places the
        // plane's triangles took in the sorted order.
        var first = start.AsSpan(0, groups + 1);
        first.Clear();
        for (var t = 0; t < triangles; t++) first[group[t] + 1]++;
        for (var g = 0; g < groups; g++) first[g + 1] += first[g];
        for (var t = 0; t < triangles; t++) members[first[group[t]]++] = t;
        for (var g = groups; g > 0; g--) first[g] = first[g - 1];
        first[0] = 0;
        for (var s = 0; s < triangles; s++)
        {
            var t = members[first[group[(int)(uint)keys[s]]]++];
            output[s * 3] = indices[t * 3];
            output[s * 3 + 1] = indices[t * 3 + 1];
            output[s * 3 + 2] = indices[t * 3 + 2];
        }
    }

    static int Step(float value) => (int)MathF.Round(value / PlaneStep);

    void Ensure(int triangles)
    {
        if (keys.Length >= triangles) return;
        keys = new ulong[triangles];
        group = new int[triangles];
        start = new int[triangles + 1];
        members = new int[triangles];
    }
}
