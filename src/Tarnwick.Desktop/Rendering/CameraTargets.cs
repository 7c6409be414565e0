using Silk.NET.OpenGL;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// What one camera with picture effects draws into before the effects run: the scene, two half-size
/// buffers for the blur, and the kept picture (the scene smoothed and blurred) that the effects mend
/// where the scene changed instead of making anew every frame.
/// </summary>
sealed class CameraTargets(GL gl, string name) : IDisposable
{
    public ColorTarget Scene { get; } = new(gl, withDepth: true, $"{name} scene");
    public ColorTarget First { get; } = new(gl, withDepth: false, $"{name} effects 1");
    public ColorTarget Second { get; } = new(gl, withDepth: false, $"{name} effects 2");
    public ColorTarget Picture { get; } = new(gl, withDepth: false, $"{name} kept picture");
    public long LastUsedFrame { get; set; }

    /// <summary>The settings <see cref="Picture"/> and the half-size buffers were last made with; null when they hold nothing to keep.</summary>
    public KeptPicture? Kept { get; set; }

    public void EnsureSize(int width, int height)
    {
        // Resized buffers hold nothing yet, whatever they held at this size before.
        if (width != Scene.Width || height != Scene.Height) Kept = null;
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
        Picture.Dispose();
    }
}

/// <summary>What the kept picture depends on besides the scene: when any of it differs, the picture is made anew.</summary>
readonly record struct KeptPicture(int Width, int Height, float Radius, float FocusCenter, float FocusHalfHeight, float Falloff, bool Smooth);
