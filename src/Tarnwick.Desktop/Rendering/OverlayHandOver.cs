namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// The UI picture offered to the picture effects of the one camera that draws the whole design area,
/// so that the effects' full-size pass lays it on as it writes each pixel and the UI needs no pass of
/// its own: a software rasteriser pays for every pixel a pass blends. Set by the frame before the world
/// pass and read back after it; one frame at a time, on the thread that owns the GL context.
/// The picture may be offered painted, or to be painted when the effects ask for it: by then the world's
/// drawing is on its way, and a software rasteriser draws it on its own threads while the UI is painted.
/// </summary>
sealed class OverlayHandOver
{
    /// <summary>Paints the UI picture when it is asked for; false when it holds nothing to lay on.</summary>
    public interface ILatePicture
    {
        /// <param name="tiles">Where to tell which squares of the picture hold anything, if that is known.</param>
        bool PaintNow(out uint texture, OverlayTiles tiles);
    }

    /// <summary>The frame's offer, or none.</summary>
    public static OverlayHandOver Current { get; } = new();

    ILatePicture? late;

    /// <summary>Whether a picture is on offer this frame.</summary>
    public bool Offered { get; private set; }

    /// <summary>Whether the effects laid it on.</summary>
    public bool Taken { get; private set; }

    /// <summary>The premultiplied picture, rows top first, as large as the area.</summary>
    public uint Texture { get; private set; }

    /// <summary>Which squares of the picture hold anything and which are opaque; unknown unless the offer tells.</summary>
    public OverlayTiles Tiles { get; } = new();

    /// <summary>The framebuffer and the area of it that the picture covers.</summary>
    public uint Framebuffer { get; private set; }
    public PixelViewport Area { get; private set; }

    public void Offer(uint texture, uint framebuffer, PixelViewport area)
    {
        Offered = true;
        Taken = false;
        late = null;
        Tiles.Forget();
        Texture = texture;
        Framebuffer = framebuffer;
        Area = area;
    }

    /// <summary>Offers a picture that <paramref name="picture"/> paints only when a pass takes it.</summary>
    public void OfferLate(ILatePicture picture, uint framebuffer, PixelViewport area)
    {
        Offer(0, framebuffer, area);
        late = picture;
    }

    /// <summary>True, once, when a pass drawing this rectangle of this framebuffer may lay the picture on.</summary>
    public bool TakeFor(uint framebuffer, int x, int y, int width, int height)
    {
        if (!Offered || Taken || framebuffer != Framebuffer || Area != new PixelViewport(x, y, width, height)) return false;
        if (late != null)
        {
            var painting = late;
            late = null;
            if (!painting.PaintNow(out var texture, Tiles))
            {
                Offered = false;
                return false;
            }
            Texture = texture;
        }
        Taken = true;
        return true;
    }

    /// <summary>Ends the frame's offer; true when the picture was laid on.</summary>
    public bool Withdraw()
    {
        var taken = Offered && Taken;
        Offered = false;
        Taken = false;
        late = null;
        return taken;
    }
}
