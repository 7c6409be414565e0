using SkiaSharp;

namespace Tarnwick.Engine.Hosting;

/// <summary>
/// Paints over the world in design units (1080×1920, y down on the canvas as Skia draws). The host
/// composites every registered painter in order and repaints only when one of them says it changed.
/// </summary>
public interface IScreenPainter
{
    /// <summary>Lower paints first.</summary>
    int PaintOrder { get; }
    bool NeedsRepaint { get; }
    void Paint(SKCanvas canvas);
}
