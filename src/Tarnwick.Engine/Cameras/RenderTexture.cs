using SkiaSharp;

namespace Tarnwick.Engine.Cameras;

/// <summary>
/// A picture a camera draws into instead of the screen. The renderer keeps its GPU side; when
/// something shows it (reads <see cref="Image"/>), the next frame is also copied back into an
/// <see cref="SKImage"/> the UI can paint.
/// </summary>
public sealed class RenderTexture : IDisposable
{
    SKImage? image;
    bool imageWanted;

    public RenderTexture(int width, int height, string name = "render texture")
    {
        Name = name;
        SetSize(width, height);
    }

    public string Name { get; }
    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Bumped by <see cref="Resize"/>; the renderer rebuilds its buffers when it moves.</summary>
    public int SizeVersion { get; private set; }

    /// <summary>Bumped each time a new frame lands in <see cref="Image"/>; a UI image repaints when it moves.</summary>
    public int ImageVersion { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>
    /// The last frame copied back, top row first, unpremultiplied; null until the first copy. Reading
    /// it asks for the next frame too. Read it when painting and keep no reference past the frame:
    /// the next copy disposes this one.
    /// </summary>
    public SKImage? Image
    {
        get
        {
            imageWanted = !IsDisposed;
            return image;
        }
    }

    /// <summary>True when someone read <see cref="Image"/> since the last copy.</summary>
    public bool IsImageWanted => imageWanted;

    public void Resize(int width, int height)
    {
        if (width == Width && height == Height) return;
        SetSize(width, height);
    }

    void SetSize(int width, int height)
    {
        if (width <= 0 || height <= 0 || width > 8192 || height > 8192)
            throw new ArgumentOutOfRangeException(nameof(width), $"render texture {Name}: {width}×{height} is not a size from 1 to 8192");
        Width = width;
        Height = height;
        SizeVersion++;
    }

    /// <summary>Called by the renderer with a frame it copied back (rows top first, RGBA, unpremultiplied).</summary>
    public void SetImage(SKImage frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        if (IsDisposed)
        {
            frame.Dispose();
            return;
        }
        image?.Dispose();
        image = frame;
        imageWanted = false;
        ImageVersion++;
    }

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        imageWanted = false;
        image?.Dispose();
        image = null;
    }

    public override string ToString() => $"RenderTexture({Name}, {Width}×{Height})";
}
