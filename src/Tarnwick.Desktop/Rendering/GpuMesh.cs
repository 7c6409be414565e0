using System.Numerics;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Tarnwick.Engine.Meshes;

namespace Tarnwick.Desktop.Rendering;

/// <summary>The GPU copy of a <see cref="Mesh"/>: one buffer per attribute, uploaded again when the mesh's version moves. Texture coordinates are zero when the mesh has none.</summary>
sealed unsafe class GpuMesh : IDisposable
{
    readonly GL gl;
    readonly uint vao;
    readonly uint positions;
    readonly uint normals;
    readonly uint colors;
    readonly uint uvs;
    readonly uint indices;

    public GpuMesh(GL gl)
    {
        this.gl = gl;
        vao = gl.GenVertexArray();
        positions = gl.GenBuffer();
        normals = gl.GenBuffer();
        colors = gl.GenBuffer();
        uvs = gl.GenBuffer();
        indices = gl.GenBuffer();
        gl.BindVertexArray(vao);
        Attribute(0, positions, 3);
        Attribute(1, normals, 3);
        Attribute(2, colors, 4);
        Attribute(3, uvs, 2);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        gl.BindVertexArray(0);
    }

    void Attribute(uint index, uint buffer, int size)
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        gl.EnableVertexAttribArray(index);
        gl.VertexAttribPointer(index, size, VertexAttribPointerType.Float, false, (uint)(size * sizeof(float)), (void*)0);
    }

    public int Version { get; private set; } = int.MinValue;
    public int IndexCount { get; private set; }

    /// <summary>Centre and radius of a sphere around the mesh in its own space, for culling.</summary>
    public Vector3 BoundsCenter { get; private set; }
    public float BoundsRadius { get; private set; }

    /// <summary>The box around the mesh in its own space, for the screen rectangles it can touch.</summary>
    public Vector3 BoundsMin { get; private set; }
    public Vector3 BoundsMax { get; private set; }

    public long LastUsedFrame { get; set; }

    /// <summary>A piece's side in the mesh's own space, about a car's width: a moving shadow meets few of them.</summary>
    const float PieceSide = 1f;

    /// <summary>Nor more pieces than this along any axis.</summary>
    const int MostPiecesAlong = 12;

    /// <summary>The index list as drawn now, kept once the mesh is cut into pieces; null until then.</summary>
    int[]? drawn;
    /// <summary>Which piece the triangle in each place of <see cref="drawn"/> belongs to.</summary>
    short[] pieceOfPlace = [];
    Vector3[] pieceMin = [];
    Vector3[] pieceMax = [];
    /// <summary>Which piece each cell of the grid became, while one mesh is being cut; one for each drawing thread.</summary>
    [ThreadStatic]
    static int[]? pieceOfCell;
    uint partialIndices;

    /// <summary>How many pieces the mesh is cut into; 0 until <see cref="CutIntoPieces"/>.</summary>
    public int PieceCount { get; private set; }

    /// <summary>The box, in the mesh's own space, round one piece's triangles.</summary>
    public (Vector3 Min, Vector3 Max) PieceBox(int piece) => (pieceMin[piece], pieceMax[piece]);

    /// <summary>The direction, in the mesh's own space, its triangles were last put in near-to-far order along; zero while they are as built.</summary>
    public Vector3 SortedFor { get; private set; }

    /// <summary>The frame of that ordering, so a mesh drawn at several turns is not sorted again every frame.</summary>
    public long SortedFrame { get; private set; } = long.MinValue;

    /// <summary>Uploads the mesh when it changed since the last upload. Missing normals or colours get up and white.</summary>
    public void Sync(Mesh mesh, List<Vector3> normalScratch, List<Vector4> colorScratch, List<Vector2> uvScratch)
    {
        if (mesh.Version == Version) return;
        Version = mesh.Version;
        var count = mesh.VertexCount;

        var normalSource = mesh.Normals;
        if (normalSource.Count != count)
        {
            normalScratch.Clear();
            for (var i = 0; i < count; i++) normalScratch.Add(i < normalSource.Count ? normalSource[i] : Vector3.UnitY);
            normalSource = normalScratch;
        }
        var colorSource = mesh.Colors;
        if (colorSource.Count != count)
        {
            colorScratch.Clear();
            for (var i = 0; i < count; i++) colorScratch.Add(i < colorSource.Count ? colorSource[i] : Vector4.One);
            colorSource = colorScratch;
        }

        var uvSource = mesh.Uvs;
        if (uvSource.Count != count)
        {
            uvScratch.Clear();
            for (var i = 0; i < count; i++) uvScratch.Add(i < uvSource.Count ? uvSource[i] : Vector2.Zero);
            uvSource = uvScratch;
        }

        // Drop indices that point past the vertices rather than let the driver read out of bounds.
        var indexSpan = CollectionsMarshal.AsSpan(mesh.Indices);
        var valid = indexSpan.Length - indexSpan.Length % 3;
        for (var i = 0; i < valid; i++)
        {
            if ((uint)indexSpan[i] >= (uint)count)
            {
                valid = i - i % 3;
                break;
            }
        }
        IndexCount = valid;
        SortedFor = Vector3.Zero;
        if (drawn != null)
        {
            if (drawn.Length != valid) drawn = new int[valid];
            indexSpan[..valid].CopyTo(drawn);
        }

        gl.BindVertexArray(0);
        Upload(positions, CollectionsMarshal.AsSpan(mesh.Positions));
        Upload(normals, CollectionsMarshal.AsSpan(normalSource));
        Upload(colors, CollectionsMarshal.AsSpan(colorSource));
        Upload(uvs, CollectionsMarshal.AsSpan(uvSource));
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        fixed (int* p = indexSpan)
            gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(valid * sizeof(int)), p, BufferUsageARB.StaticDraw);

        var (min, max) = mesh.Bounds();
        BoundsCenter = (min + max) * 0.5f;
        BoundsRadius = (max - min).Length() * 0.5f;
        BoundsMin = min;
        BoundsMax = max;
        if (drawn != null) Cut(CollectionsMarshal.AsSpan(mesh.Positions));
    }

    /// <summary>Puts the triangles near to far along <paramref name="direction"/>, the view's in the mesh's own space (see <see cref="TriangleOrder"/>).</summary>
    public void SortTriangles(Mesh mesh, Vector3 direction, long frame, TriangleOrder order, ref int[] scratch)
    {
        SortedFor = direction;
        SortedFrame = frame;
        var triangles = IndexCount / 3;
        if (triangles < 2) return;
        if (scratch.Length < IndexCount) scratch = new int[IndexCount];
        var sorted = scratch.AsSpan(0, IndexCount);
        order.Sort(mesh.Positions, mesh.Indices, triangles, direction, sorted);
        if (drawn != null)
        {
            sorted.CopyTo(drawn);
            Cut(CollectionsMarshal.AsSpan(mesh.Positions));
        }
        gl.BindVertexArray(0);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        fixed (int* p = sorted)
            gl.BufferSubData(BufferTargetARB.ElementArrayBuffer, 0, (nuint)(sorted.Length * sizeof(int)), p);
    }

    /// <summary>
    /// Cuts the mesh into pieces of space, each triangle going to the one its middle lies in, so that a part of it can be
    /// drawn again (<see cref="DrawPieces"/>); kept up as the mesh changes or is sorted. Allocates only the first time and
    /// when the mesh grows.
    /// </summary>
    public void CutIntoPieces(Mesh mesh, TriangleOrder sorter)
    {
        if (drawn != null || IndexCount == 0) return;
        drawn = new int[IndexCount];
        // The order drawn now: as built, or as last sorted, which sorting again along the same direction gives back.
        if (SortedFor == Vector3.Zero || IndexCount < 6) CollectionsMarshal.AsSpan(mesh.Indices)[..IndexCount].CopyTo(drawn);
        else sorter.Sort(mesh.Positions, mesh.Indices, IndexCount / 3, SortedFor, drawn);
        Cut(CollectionsMarshal.AsSpan(mesh.Positions));
    }

    void Cut(ReadOnlySpan<Vector3> positions)
    {
        var triangles = IndexCount / 3;
        if (pieceOfPlace.Length != triangles) pieceOfPlace = new short[triangles];
        var extent = BoundsMax - BoundsMin;
        var side = MathF.Max(PieceSide, MathF.Max(extent.X, MathF.Max(extent.Y, extent.Z)) / MostPiecesAlong);
        int Along(float length) => Math.Clamp((int)MathF.Ceiling(length / side), 1, MostPiecesAlong);
        var nx = Along(extent.X);
        var ny = Along(extent.Y);
        var nz = Along(extent.Z);
        var pieceOfCell = GpuMesh.pieceOfCell ??= new int[MostPiecesAlong * MostPiecesAlong * MostPiecesAlong];
        Array.Fill(pieceOfCell, -1);
        var pieces = 0;
        for (var t = 0; t < triangles; t++)
        {
            var middle = (positions[drawn![t * 3]] + positions[drawn[t * 3 + 1]] + positions[drawn[t * 3 + 2]]) / 3f - BoundsMin;
            var ix = Math.Clamp((int)(middle.X / side), 0, nx - 1);
            var iy = Math.Clamp((int)(middle.Y / side), 0, ny - 1);
            var iz = Math.Clamp((int)(middle.Z / side), 0, nz - 1);
            ref var piece = ref pieceOfCell[ix + MostPiecesAlong * (iy + MostPiecesAlong * iz)];
            if (piece < 0) piece = pieces++;
            pieceOfPlace[t] = (short)piece;
        }
        if (pieceMin.Length < pieces)
        {
            pieceMin = new Vector3[pieces];
            pieceMax = new Vector3[pieces];
        }
        pieceMin.AsSpan(0, pieces).Fill(new Vector3(float.MaxValue));
        pieceMax.AsSpan(0, pieces).Fill(new Vector3(float.MinValue));
        for (var i = 0; i < triangles * 3; i++)
        {
            var piece = pieceOfPlace[i / 3];
            var p = positions[drawn![i]];
            pieceMin[piece] = Vector3.Min(pieceMin[piece], p);
            pieceMax[piece] = Vector3.Max(pieceMax[piece], p);
        }
        PieceCount = pieces;
    }

    void Upload<T>(uint buffer, ReadOnlySpan<T> data) where T : unmanaged
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        fixed (T* p = data)
            gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(data.Length * sizeof(T)), p, BufferUsageARB.StaticDraw);
    }

    public void Draw()
    {
        if (IndexCount == 0) return;
        gl.BindVertexArray(vao);
        gl.DrawElements(PrimitiveType.Triangles, (uint)IndexCount, DrawElementsType.UnsignedInt, (void*)0);
    }

    /// <summary>
    /// Draws the triangles of the chosen pieces only, in the order a whole draw takes them, so that what they leave in
    /// the picture is what the whole draw leaves there; gives how many it drew. <paramref name="scratch"/> is grown to fit.
    /// </summary>
    public int DrawPieces(ReadOnlySpan<bool> chosen, ref int[] scratch)
    {
        if (drawn == null) return 0;
        if (scratch.Length < IndexCount) scratch = new int[IndexCount];
        var count = 0;
        for (var t = 0; t < pieceOfPlace.Length; t++)
        {
            if (!chosen[pieceOfPlace[t]]) continue;
            scratch[count++] = drawn[t * 3];
            scratch[count++] = drawn[t * 3 + 1];
            scratch[count++] = drawn[t * 3 + 2];
        }
        if (count == 0) return 0;
        if (partialIndices == 0) partialIndices = gl.GenBuffer();
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, partialIndices);
        fixed (int* p = scratch)
            gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(count * sizeof(int)), p, BufferUsageARB.StreamDraw);
        gl.DrawElements(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, (void*)0);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        return count / 3;
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(vao);
        gl.DeleteBuffer(positions);
        gl.DeleteBuffer(normals);
        gl.DeleteBuffer(colors);
        gl.DeleteBuffer(uvs);
        gl.DeleteBuffer(indices);
        if (partialIndices != 0) gl.DeleteBuffer(partialIndices);
    }
}
