using System.Numerics;
using SkiaSharp;
using Svg.Skia;

namespace Tarnwick.Engine.UI;

/// <summary>
/// Art for an <see cref="Image"/>: vector art (an SVG or a recorded picture), rasterised once per pixel
/// size and kept, or a bitmap. <see cref="Size"/> is its native size in design units; <see cref="Border"/>
/// marks the edges that stay unstretched when it is sliced.
/// </summary>
public sealed class Sprite : IDisposable
{
    const int MaxCachedSizes = 6;
    readonly SKPicture? picture;
    readonly SKImage? image;
    readonly List<(int W, int H, SKImage Image)> rasters = new();

    Sprite(SKPicture? picture, SKImage? image, Vector2 size, Edges border, string name)
    {
        this.picture = picture;
        this.image = image;
        Size = size;
        Border = border;
        Name = name;
    }

    public string Name { get; }
    public Vector2 Size { get; }
    public Edges Border { get; }
    public bool IsVector => picture != null;

    /// <summary>How many rasters have been made; tests check vector art is not redrawn every frame.</summary>
    public int RasterCount { get; private set; }

    public static Sprite FromSvg(string svgText, string name = "svg", Edges border = default, Vector2? size = null)
    {
        using var svg = SKSvg.CreateFromSvg(svgText);
        var pic = svg.Picture ?? throw new InvalidDataException($"sprite {name}: the SVG could not be read");
        // Keep our own reference: the picture outlives the SVG document that made it.
        using var recorder = new SKPictureRecorder();
        var bounds = pic.CullRect;
        var canvas = recorder.BeginRecording(bounds);
        canvas.DrawPicture(pic);
        var own = recorder.EndRecording();
        return new Sprite(own, null, size ?? new Vector2(bounds.Width, bounds.Height), border, name);
    }

    public static Sprite FromSvgFile(string path, Edges border = default, Vector2? size = null) =>
        FromSvg(File.ReadAllText(path), Path.GetFileNameWithoutExtension(path), border, size);

    /// <summary>Vector art drawn by code into a <paramref name="size"/> frame (y down).</summary>
    public static Sprite FromDrawing(Vector2 size, Action<SKCanvas> draw, string name, Edges border = default)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(0, 0, size.X, size.Y));
        draw(canvas);
        return new Sprite(recorder.EndRecording(), null, size, border, name);
    }

    /// <summary>A bitmap; its pixels are its design units unless a size is given.</summary>
    public static Sprite FromImage(SKImage image, string name = "image", Edges border = default, Vector2? size = null) =>
        new(null, image, size ?? new Vector2(image.Width, image.Height), border, name);

    /// <summary>The art at a pixel size: vector art is rasterised on first request for that size.</summary>
    public SKImage GetRaster(int width, int height)
    {
        if (image != null) return image;
        width = Math.Clamp(width, 1, 4096);
        height = Math.Clamp(height, 1, 4096);
        for (var i = 0; i < rasters.Count; i++)
        {
            var r = rasters[i];
            if (r.W != width || r.H != height) continue;
            if (i != rasters.Count - 1) { rasters.RemoveAt(i); rasters.Add(r); }
            return r.Image;
        }
        // In Skia's own pixel order, which the screen's picture has too: drawn from it several times faster.
        var info = new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(width / Size.X, height / Size.Y);
        canvas.DrawPicture(picture!);
        var made = surface.Snapshot();
        RasterCount++;
        if (rasters.Count >= MaxCachedSizes) { rasters[0].Image.Dispose(); rasters.RemoveAt(0); }
        rasters.Add((width, height, made));
        return made;
    }

    /// <summary>How many raster pixels one native unit becomes in <see cref="GetRaster"/> at this size.</summary>
    public float PixelsPerUnit(int rasterWidth) => image != null ? image.Width / Size.X : rasterWidth / Size.X;

    public void Dispose()
    {
        foreach (var r in rasters) r.Image.Dispose();
        rasters.Clear();
        picture?.Dispose();
        image?.Dispose();
    }

    public override string ToString() => $"Sprite({Name})";
}
