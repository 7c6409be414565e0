using Silk.NET.OpenGL;

namespace Tarnwick.Desktop.Rendering;

/// <summary>What one camera with picture effects draws into before the effects run: the scene and two half-size buffers for the blur.</summary>
sealed class CameraTargets(GL gl, string name) : IDisposable
{
    public ColorTarget Scene { get; } = new(gl, withDepth: true, $"{name} scene");
    public ColorTarget First { get; } = new(gl, withDepth: false, $"{name} effects 1");
    public ColorTarget Second { get; } = new(gl, withDepth: false, $"{name} effects 2");
    public long LastUsedFrame { get; set; }

    public void EnsureSize(int width, int height)
    {
        Scene.EnsureSize(width, height);
        var halfWidth = Math.Max(1, (width + 1) / 2);
        var halfHeight = Math.Max(1, (height + 1) / 2);
        First.EnsureSize(halfWidth, halfHeight);
        Second.EnsureSize(halfWidth, halfHeight);
    }

    public void Dispose()
    {
        Scene.Dispose();
        First.Dispose();
        Second.Dispose();
    }
}
