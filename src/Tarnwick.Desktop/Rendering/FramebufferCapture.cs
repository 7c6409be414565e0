using Silk.NET.OpenGL;
using SkiaSharp;

namespace Tarnwick.Desktop.Rendering;

/// <summary>Reads what OpenGL drew back into a bitmap or a PNG file, for tests, the tour and bug reports.</summary>
public static unsafe class FramebufferCapture
{
    /// <summary>Reads a rectangle (origin bottom-left, as OpenGL counts) of the bound read framebuffer, top row first.</summary>
    public static SKBitmap Read(GL gl, int x, int y, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"nothing to read in {width}×{height}");
        var stride = width * 4;
        var pixels = new byte[stride * height];
        gl.PixelStore(PixelStoreParameter.PackAlignment, 4);
        fixed (byte* p = pixels)
            gl.ReadPixels(x, y, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, p);

        // The world is drawn opaque; keep alpha as read, so a render texture's holes stay see-through.
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        var target = (byte*)bitmap.GetPixels();
        for (var row = 0; row < height; row++)
        {
            fixed (byte* source = &pixels[row * stride])
                System.Buffer.MemoryCopy(source, target + (height - 1 - row) * bitmap.RowBytes, bitmap.RowBytes, stride);
        }
        bitmap.NotifyPixelsChanged();
        return bitmap;
    }

    public static void SavePng(SKBitmap bitmap, string path)
    {
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100)
            ?? throw new InvalidOperationException($"could not encode {bitmap.Width}×{bitmap.Height} as PNG");
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    public static void SavePng(GL gl, int x, int y, int width, int height, string path)
    {
        using var bitmap = Read(gl, x, y, width, height);
        SavePng(bitmap, path);
    }
}
