namespace Tarnwick.Desktop.Compositing;

/// <summary>Where the UI is painted before it goes over the world.</summary>
public enum CompositorMode
{
    /// <summary>A raster surface on a software renderer, Skia's GPU surface on a graphics card.</summary>
    Auto,
    Gpu,
    Raster,
}
