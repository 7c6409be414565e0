using Silk.NET.OpenGL;
using SkiaSharp;
using Tarnwick.Desktop.Rendering;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Hosting;
using static SDL.SDL3;

namespace Tarnwick.Desktop.Compositing;

/// <summary>
/// Paints the screen painters with Skia into a texture the size of the design area and lays it over
/// the world. It repaints only when a painter says it changed, the painters changed or the size did,
/// and then only the areas the painters name when they can; otherwise the last picture is drawn again.
/// On a software renderer Skia paints on a raster surface whose repainted areas are uploaded; on a
/// graphics card it paints on its GPU surface in the shared GL context. A raster picture is painted
/// ahead of the world pass, which can then be left out when the picture hides all of it. The raster
/// picture keeps Skia's own pixel order, in which it copies and blends several times faster than in any other.
/// </summary>
public sealed unsafe class ScreenCompositor : IDisposable
{
    const uint GlRgba8 = 0x8058;

    /// <summary>
    /// Whether the raster picture's pixels lie blue first. They are uploaded as they lie, which a software
    /// renderer does as a plain copy (told they were blue first, it swapped them pixel by pixel at twice
    /// the cost), and the texture swaps red and blue back as it is read.
    /// </summary>
    static readonly bool RasterBlueFirst = SKImageInfo.PlatformColorType == SKColorType.Bgra8888;

    /// <summary>
    /// Past this many separate areas the closest are joined, each upload having a cost of its own. A few
    /// coin bursts in flight name some fifty small boxes; joining them down to a dozen made boxes as big as
    /// a quarter of the screen.
    /// </summary>
    const int MaxAreas = 64;

    /// <summary>The side of the squares the picture is laid over the world in; squares it leaves clear are skipped.</summary>
    public const int TileSize = 32;

    readonly GL gl;
    readonly OverlayQuad quad;
    readonly GRGlGetProcedureAddressDelegate? procAddress;
    readonly GRGlInterface? glInterface;
    readonly GRContext? grContext;
    IScreenPainter[] order = new IScreenPainter[8];
    IScreenPainter[] painted = new IScreenPainter[8];
    int paintedCount = -1;
    readonly List<SKRect> damage = new();
    readonly List<SKRectI> areas = new();
    /// <summary>The same areas in design units, for the painters.</summary>
    readonly List<SKRect> designAreas = new();
    readonly SKRegion clip = new();
    uint texture, framebuffer, stencilBuffer;
    int width, height;
    /// <summary>Which squares of the raster picture hold anything, row by row from the top; kept up as areas are repainted.</summary>
    bool[] tiles = [];
    /// <summary>Which of them are opaque in every pixel.</summary>
    bool[] opaqueTiles = [];
    /// <summary>The painters' count when this frame's picture was painted ahead of the world pass, else -1.</summary>
    int paintedAhead = -1;
    int tileColumns, tileRows;
    /// <summary>Runs of held squares as left, top, right, bottom shares of the picture, for the overlay.</summary>
    float[] runs = [];
    int runCount;
    /// <summary>The same for the runs of opaque squares, which are copied over the world without blending.</summary>
    float[] opaqueRuns = [];
    int opaqueRunCount;
    GRBackendRenderTarget? renderTarget;
    SKSurface? surface;

    public ScreenCompositor(GL gl, bool softwareRenderer, CompositorMode mode = CompositorMode.Auto)
    {
        this.gl = gl;
        quad = new OverlayQuad(gl);
        UsesGpuSurface = mode == CompositorMode.Gpu || (mode == CompositorMode.Auto && !softwareRenderer);
        if (!UsesGpuSurface) return;
        // Skia takes its GL functions from the same context; EGL names are not ours to hand out.
        procAddress = name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);
        glInterface = GRGlInterface.CreateOpenGl(procAddress)
            ?? throw new InvalidOperationException("Skia could not use this OpenGL context");
        grContext = GRContext.CreateGl(glInterface)
            ?? throw new InvalidOperationException("Skia could not make a GPU context");
    }

    public bool UsesGpuSurface { get; }

    /// <summary>Where the painting, upload and overlay times go when the bench asks for them.</summary>
    public PassTimes? Times { get; set; }

    /// <summary>How often the painters have been painted; the rest of the frames reused the picture.</summary>
    public long Repaints { get; private set; }

    /// <summary>How many pixels those paints covered, whole repaints and changed areas together.</summary>
    public long RepaintedPixels { get; private set; }

    /// <summary>A copy of the UI picture as last painted, top row first; on the raster surface only, for tests.</summary>
    public SKBitmap CopyPicture()
    {
        if (UsesGpuSurface || surface == null) throw new InvalidOperationException("only the raster surface can be copied");
        var copy = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var pixmap = surface.PeekPixels();
        if (!pixmap.ReadPixels(copy.Info, copy.GetPixels(), copy.RowBytes)) throw new InvalidOperationException("the UI picture could not be read");
        return copy;
    }

    /// <summary>Ask for a repaint on the next frame whatever the painters say.</summary>
    public void Invalidate() => paintedCount = -1;

    /// <summary>
    /// On the raster surface, paints what changed before the world pass; true when the picture is then
    /// opaque over the whole of <paramref name="viewport"/>, so that nothing drawn under it would show.
    /// The GPU surface paints in <see cref="Composite"/> as ever and answers false: its pixels are not to hand.
    /// </summary>
    public bool PaintAhead(IReadOnlyList<IScreenPainter> painters, PixelViewport viewport, uint targetFramebuffer)
    {
        paintedAhead = -1;
        if (UsesGpuSurface || viewport.Width <= 0 || viewport.Height <= 0) return false;
        paintedAhead = PaintChanged(painters, viewport, targetFramebuffer);
        return paintedAhead > 0 && Array.TrueForAll(opaqueTiles, static t => t);
    }

    /// <summary>
    /// Whether the picture as last painted hid the whole of <paramref name="viewport"/>: only then can painting it ahead
    /// of the world leave the world out, the rest of the time the world may as well be drawn first.
    /// </summary>
    public bool LastPictureHid(PixelViewport viewport) =>
        !UsesGpuSurface && viewport.Width == width && viewport.Height == height && paintedCount > 0 && Array.TrueForAll(opaqueTiles, static t => t);

    /// <summary>
    /// The picture this frame painted ahead, premultiplied and top row first, when it holds anything:
    /// another pass that writes every pixel of the viewport may lay it on instead of <see cref="Composite"/>.
    /// </summary>
    public bool PaintedAhead(out uint picture)
    {
        picture = texture;
        return paintedAhead > 0 && runCount + opaqueRunCount > 0;
    }

    /// <summary>Paints if needed, then draws the picture over <paramref name="viewport"/> of <paramref name="targetFramebuffer"/>.</summary>
    /// <param name="laidOn">True when another pass already laid this frame's picture on; it is then only painted if it was not.</param>
    public void Composite(IReadOnlyList<IScreenPainter> painters, PixelViewport viewport, uint targetFramebuffer, bool laidOn = false)
    {
        if (viewport.Width <= 0 || viewport.Height <= 0) return;
        var count = paintedAhead >= 0 && viewport.Width == width && viewport.Height == height
            ? paintedAhead
            : PaintChanged(painters, viewport, targetFramebuffer);
        paintedAhead = -1;
        if (count == 0 || laidOn) return;

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, targetFramebuffer);
        gl.Viewport(viewport.X, viewport.Y, (uint)viewport.Width, (uint)viewport.Height);
        if (UsesGpuSurface) quad.Draw(texture, flipY: false);
        else
        {
            quad.Draw(texture, flipY: true, opaqueRuns.AsSpan(0, opaqueRunCount * 4), blend: false);
            quad.Draw(texture, flipY: true, runs.AsSpan(0, runCount * 4), blend: true);
        }
        Times?.Mark(FramePass.Overlay);
    }

    /// <summary>Paints what the painters changed, or all of it when they or the size changed; the number of painters.</summary>
    int PaintChanged(IReadOnlyList<IScreenPainter> painters, PixelViewport viewport, uint targetFramebuffer)
    {
        if (viewport.Width != width || viewport.Height != height) Resize(viewport.Width, viewport.Height);
        var count = Sort(painters);
        var whole = NeedsWholeRepaint(count);
        var changed = CollectDamage(count, ref whole);
        if (whole) Paint(count, targetFramebuffer, null);
        else if (changed && areas.Count > 0) Paint(count, targetFramebuffer, areas);
        return count;
    }

    /// <summary>Painters in paint order; a stable insertion sort, so equal orders keep their registration order.</summary>
    int Sort(IReadOnlyList<IScreenPainter> painters)
    {
        var n = painters.Count;
        if (order.Length < n) order = new IScreenPainter[Math.Max(n, order.Length * 2)];
        for (var i = 0; i < n; i++)
        {
            var p = painters[i];
            var j = i - 1;
            while (j >= 0 && order[j].PaintOrder > p.PaintOrder)
            {
                order[j + 1] = order[j];
                j--;
            }
            order[j + 1] = p;
        }
        return n;
    }

    /// <summary>True when the painters or their order changed since the last paint, or someone asked for all of it.</summary>
    bool NeedsWholeRepaint(int count)
    {
        if (count != paintedCount) return true;
        for (var i = 0; i < count; i++)
            if (!ReferenceEquals(order[i], painted[i])) return true;
        return false;
    }

    /// <summary>
    /// Asks every painter that changed where; true when one did. Their areas become whole pixels in
    /// <see cref="areas"/>, merged where they touch; a painter that cannot tell makes it a whole repaint.
    /// </summary>
    bool CollectDamage(int count, ref bool whole)
    {
        damage.Clear();
        areas.Clear();
        var changed = false;
        for (var i = 0; i < count; i++)
        {
            var painter = order[i];
            if (!painter.NeedsRepaint) continue;
            changed = true;
            if (!painter.TryGetDamage(damage)) whole = true;
        }
        if (whole || damage.Count == 0) return changed;

        var sx = width / (float)DesignSpace.Width;
        var sy = height / (float)DesignSpace.Height;
        for (var i = 0; i < damage.Count; i++)
        {
            var d = damage[i];
            // A pixel more all round covers the edge smoothing of whatever was there.
            var box = new SKRectI(
                Math.Max(0, (int)MathF.Floor(d.Left * sx) - 1), Math.Max(0, (int)MathF.Floor(d.Top * sy) - 1),
                Math.Min(width, (int)MathF.Ceiling(d.Right * sx) + 1), Math.Min(height, (int)MathF.Ceiling(d.Bottom * sy) + 1));
            if (box.Width > 0 && box.Height > 0) AddArea(box);
        }
        while (areas.Count > MaxAreas) MergeClosestPair();
        return true;
    }

    /// <summary>Joins the two areas whose box around both adds the fewest pixels, so scattered changes stay apart.</summary>
    void MergeClosestPair()
    {
        int bestA = 0, bestB = 1;
        var bestCost = long.MaxValue;
        for (var a = 0; a < areas.Count; a++)
            for (var b = a + 1; b < areas.Count; b++)
            {
                var both = areas[a];
                both.Union(areas[b]);
                var cost = Area(both) - Area(areas[a]) - Area(areas[b]);
                if (cost >= bestCost) continue;
                bestCost = cost;
                bestA = a;
                bestB = b;
            }
        var merged = areas[bestA];
        merged.Union(areas[bestB]);
        areas.RemoveAt(bestB);
        areas.RemoveAt(bestA);
        AddArea(merged);
    }

    static long Area(SKRectI r) => (long)r.Width * r.Height;

    /// <summary>
    /// Adds an area, folding in each area it overlaps where the box round both covers little more than
    /// the two do. Others may overlap it: the clip is their exact union, and a pixel uploaded twice costs
    /// less than the folded box of a staircase of labels or a cluster of coins.
    /// </summary>
    void AddArea(SKRectI box)
    {
        for (var i = areas.Count - 1; i >= 0; i--)
        {
            var other = areas[i];
            if (!other.IntersectsWith(box)) continue;
            var both = box;
            both.Union(other);
            var overlap = box;
            overlap.Intersect(other);
            var covered = Area(box) + Area(other) - Area(overlap);
            if (Area(both) * 4 > covered * 5) continue;
            box = both;
            areas.RemoveAt(i);
            i = areas.Count;
        }
        areas.Add(box);
    }

    /// <param name="only">The pixel areas to paint again, or null for all of it.</param>
    void Paint(int count, uint targetFramebuffer, List<SKRectI>? only)
    {
        Repaints++;
        if (painted.Length < count) painted = new IScreenPainter[order.Length];
        Array.Copy(order, painted, count);
        for (var i = count; i < painted.Length && painted[i] != null; i++) painted[i] = null!;
        paintedCount = count;

        // The world pass moved GL state behind Skia's back; tell it before it paints.
        grContext?.ResetContext();
        var canvas = surface!.Canvas;
        var saved = canvas.Save();
        if (only != null)
        {
            clip.SetEmpty();
            designAreas.Clear();
            var sx = DesignSpace.Width / (float)width;
            var sy = DesignSpace.Height / (float)height;
            for (var i = 0; i < only.Count; i++)
            {
                var a = only[i];
                clip.Op(a, SKRegionOperation.Union);
                designAreas.Add(new SKRect(a.Left * sx, a.Top * sy, a.Right * sx, a.Bottom * sy));
            }
            // The areas may overlap; the clip counts each pixel once.
            using (var pieces = clip.CreateRectIterator())
                while (pieces.Next(out var piece)) RepaintedPixels += (long)piece.Width * piece.Height;
            canvas.ClipRegion(clip);
        }
        else RepaintedPixels += (long)width * height;
        // Inside the clip only: the rest of the last picture stays.
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(width / (float)DesignSpace.Width, height / (float)DesignSpace.Height);
        for (var i = 0; i < count; i++)
        {
            var painter = order[i];
            var inner = canvas.Save();
            try
            {
                if (only != null) painter.Paint(canvas, designAreas);
                else painter.Paint(canvas);
            }
            catch (Exception e) { Log.Exception(e, $"painting {painter.GetType().Name}"); }
            canvas.RestoreToCount(inner);
        }
        canvas.RestoreToCount(saved);

        if (grContext != null)
        {
            grContext.Flush();
            RestoreStateAfterSkia(targetFramebuffer);
            Times?.Mark(FramePass.UiPaint);
        }
        else
        {
            Times?.Mark(FramePass.UiPaint);
            Upload(only);
            FindHeldTiles(only);
            Times?.Mark(FramePass.UiUpload);
        }
    }

    /// <summary>Tells which squares of the raster picture as last painted hold anything and which are opaque.</summary>
    internal void DescribeTiles(OverlayTiles into)
    {
        if (UsesGpuSurface) into.Forget();
        else into.Set(TileSize, tileColumns, tileRows, tiles, opaqueTiles);
    }

    /// <summary>How many squares the picture is cut into.</summary>
    public int Tiles => tileColumns * tileRows;

    /// <summary>How many squares of the picture the overlay blends now; for tests and the bench.</summary>
    public int OverlaidTiles
    {
        get
        {
            if (UsesGpuSurface) return tileColumns * tileRows;
            var held = 0;
            foreach (var t in tiles) if (t) held++;
            return held;
        }
    }

    /// <summary>
    /// Looks again at the squares that the repainted areas touch (all of them after a whole repaint) for
    /// any pixel that is not clear, and for any that is not opaque, then joins each row's held squares into
    /// runs for the overlay. A clear premultiplied pixel is all zeros, so a row of a square is clear when it
    /// holds nothing but zeros; an opaque one has 255 in its top byte, so it reads at least 0xFF000000.
    /// </summary>
    void FindHeldTiles(List<SKRectI>? only)
    {
        using var pixmap = surface!.PeekPixels();
        var pixels = (uint*)pixmap.GetPixels();
        var stride = pixmap.RowBytes / 4;
        if (only == null) ScanTiles(pixels, stride, 0, 0, tileColumns, tileRows);
        else
            foreach (var a in only)
                ScanTiles(pixels, stride, a.Left / TileSize, a.Top / TileSize,
                    (a.Right + TileSize - 1) / TileSize, (a.Bottom + TileSize - 1) / TileSize);

        runCount = 0;
        opaqueRunCount = 0;
        for (var row = 0; row < tileRows; row++)
        {
            for (var column = 0; column < tileColumns; column++)
            {
                var at = row * tileColumns + column;
                if (!tiles[at]) continue;
                var opaque = opaqueTiles[at];
                var start = column;
                while (column + 1 < tileColumns && tiles[at + 1] && opaqueTiles[at + 1] == opaque)
                {
                    column++;
                    at++;
                }
                var r = opaque ? opaqueRuns.AsSpan(opaqueRunCount++ * 4, 4) : runs.AsSpan(runCount++ * 4, 4);
                r[0] = start * TileSize / (float)width;
                r[1] = row * TileSize / (float)height;
                r[2] = Math.Min(width, (column + 1) * TileSize) / (float)width;
                r[3] = Math.Min(height, (row + 1) * TileSize) / (float)height;
            }
        }
    }

    void ScanTiles(uint* pixels, int stride, int fromColumn, int fromRow, int toColumn, int toRow)
    {
        toColumn = Math.Min(toColumn, tileColumns);
        toRow = Math.Min(toRow, tileRows);
        for (var row = fromRow; row < toRow; row++)
        {
            var y1 = Math.Min(height, (row + 1) * TileSize);
            for (var column = fromColumn; column < toColumn; column++)
            {
                var x0 = column * TileSize;
                var span = Math.Min(width, x0 + TileSize) - x0;
                bool held = false, opaque = true;
                for (var y = row * TileSize; y < y1; y++)
                {
                    var line = new ReadOnlySpan<uint>(pixels + (long)y * stride + x0, span);
                    if (opaque && line.IndexOfAnyInRange(0u, 0xFEFFFFFFu) < 0)
                    {
                        held = true;
                        continue;
                    }
                    opaque = false;
                    if (held || line.IndexOfAnyExcept(0u) >= 0)
                    {
                        held = true;
                        break;
                    }
                }
                tiles[row * tileColumns + column] = held;
                opaqueTiles[row * tileColumns + column] = opaque;
            }
        }
    }

    /// <summary>Sends the repainted pixels to the texture; rows stay top first, which the overlay flips.</summary>
    void Upload(List<SKRectI>? only)
    {
        using var pixmap = surface!.PeekPixels();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, pixmap.RowBytes / 4);
        var pixels = (void*)pixmap.GetPixels();
        if (only == null)
        {
            gl.TexSubImage2D(TextureTarget.Texture2D, 0, 0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        }
        else
        {
            for (var i = 0; i < only.Count; i++)
            {
                var a = only[i];
                gl.PixelStore(PixelStoreParameter.UnpackSkipPixels, a.Left);
                gl.PixelStore(PixelStoreParameter.UnpackSkipRows, a.Top);
                gl.TexSubImage2D(TextureTarget.Texture2D, 0, a.Left, a.Top, (uint)a.Width, (uint)a.Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
            }
            gl.PixelStore(PixelStoreParameter.UnpackSkipPixels, 0);
            gl.PixelStore(PixelStoreParameter.UnpackSkipRows, 0);
        }
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        gl.BindTexture(TextureTarget.Texture2D, 0);
    }

    /// <summary>Skia leaves blending, scissor, stencil, masks and samplers as it likes; the next pass expects defaults.</summary>
    void RestoreStateAfterSkia(uint targetFramebuffer)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, targetFramebuffer);
        gl.Disable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.Zero);
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.StencilTest);
        gl.StencilMask(0xFF);
        gl.DepthMask(true);
        gl.ColorMask(true, true, true, true);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindSampler(0, 0);
        gl.BindTexture(TextureTarget.Texture2D, 0);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, 0);
        gl.BindBuffer(BufferTargetARB.PixelUnpackBuffer, 0);
        gl.BindVertexArray(0);
        gl.UseProgram(0);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
    }

    void Resize(int w, int h)
    {
        ReleaseTarget();
        width = w;
        height = h;
        paintedCount = -1;
        tileColumns = (w + TileSize - 1) / TileSize;
        tileRows = (h + TileSize - 1) / TileSize;
        tiles = new bool[tileColumns * tileRows];
        opaqueTiles = new bool[tiles.Length];
        runs = new float[tiles.Length * 4];
        runCount = 0;
        opaqueRuns = new float[tiles.Length * 4];
        opaqueRunCount = 0;

        texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)w, (uint)h, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Nearest);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Nearest);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        if (grContext == null && RasterBlueFirst)
        {
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureSwizzleR, (int)GLEnum.Blue);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureSwizzleB, (int)GLEnum.Red);
        }
        gl.BindTexture(TextureTarget.Texture2D, 0);

        if (grContext == null)
        {
            surface = SKSurface.Create(new SKImageInfo(w, h, SKImageInfo.PlatformColorType, SKAlphaType.Premul))
                ?? throw new InvalidOperationException($"no raster surface of {w}×{h}");
            return;
        }

        // Skia's GPU surface paints into our texture through a framebuffer with a stencil for its clips.
        gl.GetInteger(GetPName.DrawFramebufferBinding, out int previous);
        framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, texture, 0);
        stencilBuffer = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, stencilBuffer);
        gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Depth24Stencil8, (uint)w, (uint)h);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, RenderbufferTarget.Renderbuffer, stencilBuffer);
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, 0);
        var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, (uint)previous);
        if (status != GLEnum.FramebufferComplete) throw new InvalidOperationException($"UI framebuffer incomplete: {status}");

        grContext.ResetContext();
        renderTarget = new GRBackendRenderTarget(w, h, 0, 8, new GRGlFramebufferInfo(framebuffer, GlRgba8));
        surface = SKSurface.Create(grContext, renderTarget, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
            ?? throw new InvalidOperationException($"no GPU surface of {w}×{h}");
        RestoreStateAfterSkia((uint)previous);
    }

    void ReleaseTarget()
    {
        surface?.Dispose();
        surface = null;
        renderTarget?.Dispose();
        renderTarget = null;
        if (framebuffer != 0) gl.DeleteFramebuffer(framebuffer);
        if (stencilBuffer != 0) gl.DeleteRenderbuffer(stencilBuffer);
        if (texture != 0) gl.DeleteTexture(texture);
        framebuffer = stencilBuffer = texture = 0;
    }

    public void Dispose()
    {
        ReleaseTarget();
        clip.Dispose();
        grContext?.Dispose();
        glInterface?.Dispose();
        quad.Dispose();
    }
}
