namespace Tarnwick.Engine.Hosting;

/// <summary>The portrait layout every screen is built in, whatever the window: 1080×1920 units.</summary>
public static class DesignSpace
{
    public const int Width = 1080;
    public const int Height = 1920;

    /// <summary>
    /// The largest portrait window that fits the usable part of a display, keeping a margin for the
    /// title bar and borders the window manager adds around it.
    /// </summary>
    public static (int Width, int Height) FitWindow(int usableWidth, int usableHeight, float margin = 0.92f)
    {
        var maxW = Math.Max(1, (int)(usableWidth * margin));
        var maxH = Math.Max(1, (int)(usableHeight * margin));
        var h = maxH;
        var w = (int)Math.Round(h * (double)Width / Height, MidpointRounding.AwayFromZero);
        if (w > maxW)
        {
            w = maxW;
            h = (int)Math.Round(w * (double)Height / Width, MidpointRounding.AwayFromZero);
        }
        return (Math.Max(1, w), Math.Max(1, h));
    }
}
