using SkiaSharp;

namespace Tarnwick.Engine.Hosting;

/// <summary>
/// Paints over the world in design units (1080×1920, y down on the canvas as Skia draws). The host
/// composites every registered painter in order and repaints only when one of them says it changed,
/// and then only the areas the painters name.
/// </summary>
public interface IScreenPainter
{
    /// <summary>Lower paints first.</summary>
    int PaintOrder { get; }
    bool NeedsRepaint { get; }
    void Paint(SKCanvas canvas);

    /// <summary>
    /// Paints again only <paramref name="areas"/> (design units, y down), the canvas already clipped to
    /// them: a painter that knows where its pieces lie may leave out those that meet none of them.
    /// </summary>
    void Paint(SKCanvas canvas, IReadOnlyList<SKRect> areas) => Paint(canvas);

    /// <summary>
    /// Adds the areas (design units, y down) where the next paint will differ from the last; false when
    /// the painter cannot tell, and everything is painted again. Called before a paint, when it needs one.
    /// </summary>
    bool TryGetDamage(List<SKRect> damage) => false;
}
