using System.Numerics;

namespace Tarnwick.Engine.Hosting;

/// <summary>
/// Where the design area sits in a window of some pixel size: as large as fits, centred, with bars on
/// the long side. Window pixels count from the top-left, y down; design units from the bottom-left, y up.
/// </summary>
public readonly record struct Letterbox
{
    public Letterbox(int windowWidth, int windowHeight)
    {
        WindowWidth = Math.Max(0, windowWidth);
        WindowHeight = Math.Max(0, windowHeight);
        var scale = Math.Min(WindowWidth / (double)DesignSpace.Width, WindowHeight / (double)DesignSpace.Height);
        ViewWidth = Math.Min(WindowWidth, (int)Math.Round(DesignSpace.Width * scale, MidpointRounding.AwayFromZero));
        ViewHeight = Math.Min(WindowHeight, (int)Math.Round(DesignSpace.Height * scale, MidpointRounding.AwayFromZero));
        ViewX = (WindowWidth - ViewWidth) / 2;
        ViewY = (WindowHeight - ViewHeight) / 2;
    }

    public int WindowWidth { get; }
    public int WindowHeight { get; }

    /// <summary>Left edge of the design area in window pixels.</summary>
    public int ViewX { get; }

    /// <summary>Top edge of the design area in window pixels (y down).</summary>
    public int ViewY { get; }

    public int ViewWidth { get; }
    public int ViewHeight { get; }

    /// <summary>Bottom edge of the design area as OpenGL counts (y up from the window's bottom).</summary>
    public int GlViewY => WindowHeight - ViewY - ViewHeight;

    public bool IsEmpty => ViewWidth == 0 || ViewHeight == 0;

    /// <summary>Window pixels per design unit.</summary>
    public float Scale => ViewWidth / (float)DesignSpace.Width;

    /// <summary>A window pixel position (top-left origin, y down) in design units; positions in the bars fall outside 0..1080 × 0..1920.</summary>
    public Vector2 PixelToDesign(Vector2 pixel)
    {
        if (IsEmpty) return Vector2.Zero;
        var x = (pixel.X - ViewX) * DesignSpace.Width / ViewWidth;
        var yDown = (pixel.Y - ViewY) * DesignSpace.Height / ViewHeight;
        return new Vector2(x, DesignSpace.Height - yDown);
    }

    /// <summary>A design position in window pixels (top-left origin, y down).</summary>
    public Vector2 DesignToPixel(Vector2 design)
    {
        var x = ViewX + design.X * ViewWidth / DesignSpace.Width;
        var y = ViewY + (DesignSpace.Height - design.Y) * ViewHeight / DesignSpace.Height;
        return new Vector2(x, y);
    }
}
