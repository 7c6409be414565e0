using Silk.NET.OpenGL;

namespace Tarnwick.Desktop.Rendering;

/// <summary>The GPU side of a render texture, with the buffers its read-back reuses.</summary>
sealed class RenderTextureTarget(GL gl, string name) : IDisposable
{
    public ColorTarget Target { get; } = new(gl, withDepth: true, name);
    public int SizeVersion { get; set; } = -1;
    public byte[] Pixels { get; set; } = [];
    public byte[] Rows { get; set; } = [];
    public long LastUsedFrame { get; set; }

    public void Dispose() => Target.Dispose();
}
