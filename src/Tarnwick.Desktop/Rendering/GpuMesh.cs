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
        gl.BindVertexArray(0);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        fixed (int* p = sorted)
            gl.BufferSubData(BufferTargetARB.ElementArrayBuffer, 0, (nuint)(sorted.Length * sizeof(int)), p);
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

    public void Dispose()
    {
        gl.DeleteVertexArray(vao);
        gl.DeleteBuffer(positions);
        gl.DeleteBuffer(normals);
        gl.DeleteBuffer(colors);
        gl.DeleteBuffer(uvs);
        gl.DeleteBuffer(indices);
    }
}
