using System.Numerics;
using Silk.NET.OpenGL;
using Tarnwick.Engine.Cameras;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// The picture effects of a camera. The tilt-shift blur runs across and down into half-size copies,
/// where it costs a quarter, and only over the rows that are out of focus; then a full-size pass
/// smooths the edges of the sharp picture and lays the blurred copy over it where it is out of focus.
/// The blur depends on the row alone, so that pass is drawn in bands (sharp, turning, blurred), each
/// with only the work its rows need: a software rasteriser pays for every branch a shader has, taken
/// or not. What depends on the scene alone is kept in the camera's targets and, when the world pass
/// says where the scene changed, made anew only there; one cheap full-size pass then adds what changes
/// every frame (the darkening, the film grain and, when the frame offers it, see
/// <see cref="OverlayHandOver"/>, the UI). When anything may have changed, nothing is kept and the
/// whole chain goes straight into the output in one full-size pass. When the frame says which rows of the UI
/// hold anything, the UI is looked up only in those, and rows it covers opaquely get the UI alone.
/// </summary>
sealed class PostChain : IDisposable
{
    readonly GL gl;
    readonly string shaderDirectory;
    readonly uint emptyVao;
    readonly ShaderProgram tiltShift;
    readonly int tsSource, tsStep, tsRadius, tsCenter, tsHalfHeight, tsFalloff;
    /// <summary>The variants of the finish, built when first needed, by their <see cref="Finish"/> flags.</summary>
    readonly FinishProgram?[] finishes = new FinishProgram?[(int)Finish.All + 1 + ((HoleSlots.Length - 1) << HoleShift)];

    /// <summary>
    /// How many holes a darkening variant looks at, the fewest that hold the holes asked for: a loop of a fixed length
    /// costs a software rasteriser a third of one it must count out pixel by pixel. Which one is kept in the variant's
    /// bits from <see cref="HoleShift"/> up.
    /// </summary>
    static readonly int[] HoleSlots = [0, 1, 2, 4, 8, DarkeningSettings.MaxHoles];
    const int HoleShift = 7;

    /// <summary>Where a slot with no hole asked for has its hole, in pixels.</summary>
    const float FarOff = -1e6f;

    [Flags]
    enum Finish
    {
        None = 0,
        Smooth = 1,
        Mix = 2,
        Blurred = 4,
        Darken = 8,
        Grain = 16,
        Overlay = 32,
        /// <summary>The UI alone, where it hides the world.</summary>
        UiOnly = 64,
        All = Smooth | Mix | Blurred | Darken | Grain | Overlay | UiOnly,
    }

    /// <summary>How a run of the picture's rows is covered by the UI.</summary>
    enum Cover : byte { Clear, Held, Opaque }

    /// <summary>This run's rows of the UI picture by how it covers them, bottom first; none when that is not known.</summary>
    (int From, int To, Cover Cover)[] uiRows = [];
    int uiRowCount;

    /// <summary>One variant of the finish and where its uniforms are.</summary>
    sealed class FinishProgram(ShaderProgram program) : IDisposable
    {
        public readonly ShaderProgram Program = program;
        public readonly int Source = program.Uniform("uSource"), Blurred = program.Uniform("uBlurred"), Texel = program.Uniform("uTexel");
        public readonly int Origin = program.Uniform("uOrigin");
        public readonly int Radius = program.Uniform("uRadius"), Center = program.Uniform("uFocusCenter");
        public readonly int HalfHeight = program.Uniform("uFocusHalfHeight"), Falloff = program.Uniform("uFalloff");
        public readonly int Grain = program.Uniform("uGrain"), Response = program.Uniform("uGrainResponse"), Seed = program.Uniform("uSeed");
        public readonly int DarkColor = program.Uniform("uDarkColor"), DarkSoftEdge = program.Uniform("uDarkSoftEdge");
        public readonly int AreaOrigin = program.Uniform("uAreaOrigin"), Holes = program.Uniform("uHoles");
        public readonly int Overlay = program.Uniform("uOverlay");

        public void Dispose() => Program.Dispose();
    }

    public PostChain(GL gl, string shaderDirectory)
    {
        this.gl = gl;
        this.shaderDirectory = shaderDirectory;
        emptyVao = gl.GenVertexArray();
        tiltShift = ShaderProgram.Load(gl, shaderDirectory, "fullscreen.vert", "tiltshift.frag");
        tsSource = tiltShift.Uniform("uSource");
        tsStep = tiltShift.Uniform("uStep");
        tsRadius = tiltShift.Uniform("uRadius");
        tsCenter = tiltShift.Uniform("uFocusCenter");
        tsHalfHeight = tiltShift.Uniform("uFocusHalfHeight");
        tsFalloff = tiltShift.Uniform("uFalloff");
        // The plain copy is what every camera with effects needs first; the rest come as they are asked for.
        FinishFor(Finish.None);
    }

    /// <summary>Runs the switched-on effects over <paramref name="targets"/>' scene into the rectangle of the output framebuffer.</summary>
    /// <param name="screenOrigin">Where the camera's screen space starts in the output, in pixels.</param>
    /// <param name="pixelsPerScreenUnit">Pixels per unit of the camera's screen space (design units on screen).</param>
    /// <param name="changed">
    /// Where the scene picture may differ from the one the last run of these targets saw, in its pixels (first row at the
    /// bottom); outside them it is the same. Null when any of it may have changed.
    /// </param>
    public void Run(PostEffects effects, CameraTargets targets, uint output, int x, int y, int width, int height,
        Vector2 screenOrigin, float pixelsPerScreenUnit, long frame, IReadOnlyList<PixelViewport>? changed)
    {
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.ScissorTest);
        gl.DepthMask(false);
        gl.BindVertexArray(emptyVao);

        var tilt = effects.TiltShift;
        var radius = tilt.Active ? tilt.BlurRadius * pixelsPerScreenUnit : 0f;
        var bands = radius > 0.5f ? FocusBands.Of(tilt, radius, height) : FocusBands.AllSharp(height);
        var smooth = effects.AntiAliasing != AntiAliasingMode.None;
        var blurs = bands.SharpFrom > 0 || bands.SharpTo < height;

        var last = Finish.None;
        if (effects.Darkening.Active) last |= Finish.Darken;
        if (effects.FilmGrain.Active) last |= Finish.Grain;
        // The UI, when offered for this very rectangle, goes on in the last pass.
        var handOver = OverlayHandOver.Current;
        var overlay = handOver.TakeFor(output, x, y, width, height);
        uiRowCount = overlay ? UiRows(handOver.Tiles, width, height) : 0;
        if (overlay)
        {
            last |= Finish.Overlay;
            gl.ActiveTexture(TextureUnit.Texture2);
            gl.BindTexture(TextureTarget.Texture2D, handOver.Texture);
        }
        gl.ActiveTexture(TextureUnit.Texture0);

        var look = new Look(effects, radius, bands, screenOrigin, pixelsPerScreenUnit, frame);
        var whole = new PixelViewport(0, 0, width, height);
        var source = targets.Scene.Texture;
        // Where the picture is to be mended piece by piece, merged; none when all of it is made anew.
        Span<PixelViewport> pieces = stackalloc PixelViewport[MaxChanged];
        var count = 0;
        var mend = (smooth || blurs) && changed != null && changed.Count <= MaxChanged;
        if (mend)
        {
            for (var i = 0; i < changed!.Count; i++)
            {
                var r = Clip(changed[i], width, height);
                if (r.Width > 0 && r.Height > 0) pieces[count++] = r;
            }
            var reach = blurs ? (int)MathF.Ceiling(radius) + 8 : SmoothReach;
            count = Merge(pieces[..count], reach);
            mend = !MostOf(pieces[..count], reach, width, height);
        }
        if (!smooth && !blurs) targets.Kept = null;
        else if (!mend)
        {
            // Anything may have changed, or so much that mending would cost more than making it all: all is made anew,
            // straight into the output, and nothing is kept.
            targets.Kept = null;
            Keep(look, targets, new ReadOnlySpan<PixelViewport>(in whole), all: true, output, x, y, last);
            source = 0;
        }
        else
        {
            // What depends on the scene alone (the smoothing and the blur) is kept, and mended where the scene changed.
            targets.Picture.EnsureSize(width, height);
            var kept = blurs
                ? new KeptPicture(width, height, radius, tilt.FocusCenter, tilt.FocusHalfHeight, tilt.Falloff, smooth)
                : new KeptPicture(width, height, 0, 0, 0, 0, smooth);
            if (targets.Kept != kept)
                Keep(look, targets, new ReadOnlySpan<PixelViewport>(in whole), all: true, targets.Picture.Framebuffer, 0, 0, Finish.None);
            else if (count > 0)
                Keep(look, targets, pieces[..count], all: false, targets.Picture.Framebuffer, 0, 0, Finish.None);
            targets.Kept = kept;
            source = targets.Picture.Texture;
        }

        if (source != 0)
        {
            // What changes every frame goes on in one full-size pass: the darkening, the grain and the UI.
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, output);
            gl.Viewport(x, y, (uint)width, (uint)height);
            gl.BindTexture(TextureTarget.Texture2D, source);
            gl.Enable(EnableCap.ScissorTest);
            FinishRows(last, look, x, y, width, height, new ReadOnlySpan<PixelViewport>(in whole), 0, height);
            gl.Disable(EnableCap.ScissorTest);
        }
        gl.BindTexture(TextureTarget.Texture2D, 0);
        if (overlay)
        {
            gl.ActiveTexture(TextureUnit.Texture2);
            gl.BindTexture(TextureTarget.Texture2D, 0);
            gl.ActiveTexture(TextureUnit.Texture0);
        }
        gl.DepthMask(true);
    }

    /// <summary>What one run draws with, besides the pictures.</summary>
    readonly record struct Look(PostEffects Effects, float Radius, FocusBands Bands, Vector2 ScreenOrigin, float PixelsPerScreenUnit, long Frame);

    /// <summary>How far the edge smoothing reads from a pixel, in pixels.</summary>
    const int SmoothReach = 5;

    /// <summary>More changed rectangles than this are not worth sorting out: the whole picture is made anew.</summary>
    const int MaxChanged = 64;

    /// <summary>At most this many parts are mended apart; more are merged.</summary>
    const int MaxPieces = 16;

    /// <summary>
    /// Merges parts, the pair that costs the fewest extra pixels first, while there are too many or while a merge
    /// costs no pixels: parts that overlap once widened by <paramref name="reach"/> are mended once. Gives the count left.
    /// </summary>
    static int Merge(Span<PixelViewport> parts, int reach)
    {
        var count = parts.Length;
        while (count > 1)
        {
            var (best, a, b) = (long.MaxValue, 0, 0);
            for (var i = 0; i < count; i++)
                for (var j = i + 1; j < count; j++)
                {
                    var cost = Area(Widen(Union(parts[i], parts[j]), reach, reach)) - Area(Widen(parts[i], reach, reach)) - Area(Widen(parts[j], reach, reach));
                    if (cost < best) (best, a, b) = (cost, i, j);
                }
            if (best > 0 && count <= MaxPieces) break;
            parts[a] = Union(parts[a], parts[b]);
            parts[b] = parts[--count];
        }
        return count;
    }

    static long Area(PixelViewport r) => (long)r.Width * r.Height;

    /// <summary>
    /// Whether the merged parts, widened by what the steps read, cover so much that mending them piece by piece and
    /// laying the kept picture on after would cost more than making the whole straight into the output.
    /// </summary>
    static bool MostOf(ReadOnlySpan<PixelViewport> parts, int reach, int width, int height)
    {
        long area = 0;
        for (var i = 0; i < parts.Length; i++) area += Area(Clip(Widen(parts[i], reach, reach), width, height));
        return area * 2 >= (long)width * height;
    }

    static PixelViewport Clip(PixelViewport r, int width, int height) =>
        Corners(Math.Max(0, r.X), Math.Max(0, r.Y), Math.Min(width, r.X + r.Width), Math.Min(height, r.Y + r.Height));

    static PixelViewport Widen(PixelViewport r, int across, int down) =>
        r.Width <= 0 || r.Height <= 0 ? default : new(r.X - across, r.Y - down, r.Width + 2 * across, r.Height + 2 * down);

    /// <summary>The rectangle from (<paramref name="x0"/>, <paramref name="y0"/>) up to, not including, (<paramref name="x1"/>, <paramref name="y1"/>); empty when they cross.</summary>
    static PixelViewport Corners(int x0, int y0, int x1, int y1) => new(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));

    static PixelViewport Union(PixelViewport a, PixelViewport b)
    {
        if (a.Width <= 0 || a.Height <= 0) return b;
        if (b.Width <= 0 || b.Height <= 0) return a;
        return Corners(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Max(a.X + a.Width, b.X + b.Width), Math.Max(a.Y + a.Height, b.Y + b.Height));
    }

    /// <summary>
    /// Makes the smoothed and blurred picture anew, into <paramref name="into"/> with its first pixel at
    /// (<paramref name="x"/>, <paramref name="y"/>), where it depends on the <paramref name="changed"/> parts of the
    /// scene: the blur first, over the half-size texels that read them, then the smoothing and the blurred copy laid
    /// over it, with the <paramref name="extra"/> effects on top. Each step draws every part before the next starts:
    /// a software rasteriser waits for all its threads whenever the target changes.
    /// </summary>
    void Keep(in Look look, CameraTargets targets, ReadOnlySpan<PixelViewport> changed, bool all, uint into, int x, int y, Finish extra)
    {
        var width = targets.Scene.Width;
        var height = targets.Scene.Height;
        var bands = look.Bands;
        var smooth = look.Effects.AntiAliasing != AntiAliasingMode.None;
        Span<PixelViewport> sharp = stackalloc PixelViewport[changed.Length];
        Span<PixelViewport> soft = stackalloc PixelViewport[changed.Length];
        Span<PixelViewport> turning = stackalloc PixelViewport[changed.Length];
        if (bands.SharpFrom > 0 || bands.SharpTo < height) Blur(look, targets, changed, soft, all);
        for (var i = 0; i < changed.Length; i++)
        {
            if (all)
            {
                sharp[i] = soft[i] = turning[i] = changed[i];
                continue;
            }
            // The smoothing reads four texels along an edge and one more for the filtering; the blurred copy two full
            // texels and a spare round each half-size one.
            sharp[i] = Clip(Widen(changed[i], smooth ? SmoothReach : 0, smooth ? SmoothReach : 0), width, height);
            var b = soft[i];
            soft[i] = Clip(Widen(new PixelViewport(b.X * 2, b.Y * 2, b.Width * 2, b.Height * 2), 3, 3), width, height);
            turning[i] = Union(sharp[i], soft[i]);
        }

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, into);
        gl.Viewport(x, y, (uint)width, (uint)height);
        gl.ActiveTexture(TextureUnit.Texture1);
        gl.BindTexture(TextureTarget.Texture2D, targets.Second.Texture);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, targets.Scene.Texture);
        gl.Enable(EnableCap.ScissorTest);
        var common = extra | (smooth ? Finish.Smooth : Finish.None);
        // Rows count up from the bottom of the camera's rectangle.
        FinishRows(common | Finish.Blurred, look, x, y, width, height, soft, 0, bands.BlurredBelow);
        FinishRows(common | Finish.Mix, look, x, y, width, height, turning, bands.BlurredBelow, bands.SharpFrom);
        FinishRows(common, look, x, y, width, height, sharp, bands.SharpFrom, bands.SharpTo);
        FinishRows(common | Finish.Mix, look, x, y, width, height, turning, bands.SharpTo, bands.BlurredAbove);
        FinishRows(common | Finish.Blurred, look, x, y, width, height, soft, bands.BlurredAbove, height);
        gl.Disable(EnableCap.ScissorTest);
        gl.ActiveTexture(TextureUnit.Texture1);
        gl.BindTexture(TextureTarget.Texture2D, 0);
        gl.ActiveTexture(TextureUnit.Texture0);
    }

    /// <summary>
    /// The tilt-shift blur into the half-size copies, over the rows outside the sharp band only and, unless
    /// <paramref name="all"/>, only where it reads the <paramref name="changed"/> parts; puts the half-size texels
    /// it made anew for each part into <paramref name="made"/>.
    /// </summary>
    void Blur(in Look look, CameraTargets targets, ReadOnlySpan<PixelViewport> changed, Span<PixelViewport> made, bool all)
    {
        var tilt = look.Effects.TiltShift;
        var radius = look.Radius;
        tiltShift.Use();
        gl.Uniform1(tsSource, 0);
        gl.Uniform1(tsCenter, tilt.FocusCenter);
        gl.Uniform1(tsHalfHeight, tilt.FocusHalfHeight);
        gl.Uniform1(tsFalloff, tilt.Falloff);
        gl.Enable(EnableCap.ScissorTest);
        var halfWidth = targets.Second.Width;
        var half = targets.Second.Height;
        // Half-size rows that the finish reads outside the sharp band, a row spare for the filtering.
        var below = Math.Clamp(look.Bands.SharpFrom / 2 + 2, 0, half);
        var above = Math.Clamp(look.Bands.SharpTo / 2 - 2, 0, half);
        // Down reads up to half the radius above and below, so across must fill that much further in.
        var reach = (int)MathF.Ceiling(radius * 0.5f) + 2;
        var r = (int)MathF.Ceiling(radius);

        gl.Uniform1(tsRadius, radius);
        gl.Uniform2(tsStep, 1f / targets.Scene.Width, 0f);
        Bind(targets.Scene, targets.First);
        for (var i = 0; i < changed.Length; i++)
        {
            // Across, a half-size texel reads the radius to either side of its two full columns and the full rows under
            // it; down, half the radius of half-size texels above and below it.
            var c = changed[i];
            var across = all ? new PixelViewport(0, 0, halfWidth, half) : Clip(Corners(
                (c.X - r) / 2 - 2, c.Y / 2 - 2, (c.X + c.Width + r) / 2 + 3, (c.Y + c.Height) / 2 + 2), halfWidth, half);
            OutsideRows(across, Math.Min(half, below + reach), Math.Max(0, above - reach), half);
            made[i] = all ? across : Clip(Widen(across, 0, reach), halfWidth, half);
        }
        gl.Uniform1(tsRadius, radius * 0.5f);
        gl.Uniform2(tsStep, 0f, 1f / targets.First.Height);
        Bind(targets.First, targets.Second);
        for (var i = 0; i < changed.Length; i++) OutsideRows(made[i], below, above, half);
        gl.Disable(EnableCap.ScissorTest);
    }

    void Bind(ColorTarget from, ColorTarget to)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, to.Framebuffer);
        gl.Viewport(0, 0, (uint)to.Width, (uint)to.Height);
        gl.BindTexture(TextureTarget.Texture2D, from.Texture);
    }

    /// <summary>Draws the part of <paramref name="area"/> in rows [0, <paramref name="below"/>) and [<paramref name="above"/>, <paramref name="height"/>) of the bound target.</summary>
    void OutsideRows(PixelViewport area, int below, int above, int height)
    {
        if (above <= below)
        {
            Rows(area, 0, height, 0, 0);
            return;
        }
        Rows(area, 0, below, 0, 0);
        Rows(area, above, height, 0, 0);
    }

    /// <summary>Draws the part of <paramref name="area"/> in rows [<paramref name="from"/>, <paramref name="to"/>), moved by (<paramref name="x"/>, <paramref name="y"/>) in the bound target.</summary>
    void Rows(PixelViewport area, int from, int to, int x, int y)
    {
        var y0 = Math.Max(from, area.Y);
        var y1 = Math.Min(to, area.Y + area.Height);
        if (y1 <= y0 || area.Width <= 0) return;
        gl.Scissor(x + area.X, y + y0, (uint)area.Width, (uint)(y1 - y0));
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    /// <summary>
    /// Draws the parts of <paramref name="areas"/> in rows [<paramref name="from"/>, <paramref name="to"/>) of the
    /// camera's picture with one variant of the finish, its first pixel at (<paramref name="x"/>, <paramref name="y"/>)
    /// of the bound target.
    /// </summary>
    void FinishRows(Finish variant, in Look look, int x, int y, int width, int height, ReadOnlySpan<PixelViewport> areas, int from, int to)
    {
        if (to <= from) return;
        if ((variant & Finish.Overlay) == 0 || uiRowCount == 0)
        {
            FinishDraw(variant, look, x, y, width, height, areas, from, to);
            return;
        }
        // The UI is looked up only in rows where it holds anything; rows it hides get it alone.
        for (var i = 0; i < uiRowCount; i++)
        {
            var (rowsFrom, rowsTo, cover) = uiRows[i];
            var part = cover switch
            {
                Cover.Clear => variant & ~Finish.Overlay,
                Cover.Held => variant,
                _ => Finish.UiOnly,
            };
            FinishDraw(part, look, x, y, width, height, areas, Math.Max(from, rowsFrom), Math.Min(to, rowsTo));
        }
    }

    /// <summary>
    /// Puts the rows of the picture, <paramref name="width"/> by <paramref name="height"/>, counted from the bottom,
    /// into <see cref="uiRows"/> as runs by how the UI's squares cover them: clear, holding anything, or opaque all
    /// along. Gives how many runs, 0 when the squares are not known for this size.
    /// </summary>
    int UiRows(OverlayTiles tiles, int width, int height)
    {
        if (!tiles.Fit(width, height)) return 0;
        if (uiRows.Length < tiles.Rows) uiRows = new (int, int, Cover)[tiles.Rows];
        var count = 0;
        for (var row = 0; row < tiles.Rows; row++)
        {
            var (held, opaque) = (false, true);
            for (var column = 0; column < tiles.Columns; column++)
            {
                held |= tiles.Held(column, row);
                opaque &= tiles.Opaque(column, row);
            }
            var cover = opaque ? Cover.Opaque : held ? Cover.Held : Cover.Clear;
            // Rows of squares count from the top.
            var (from, to) = (height - Math.Min(height, (row + 1) * tiles.Size), height - row * tiles.Size);
            if (count > 0 && uiRows[count - 1].Cover == cover && uiRows[count - 1].From == to) uiRows[count - 1].From = from;
            else uiRows[count++] = (from, to, cover);
        }
        return count;
    }

    void FinishDraw(Finish variant, in Look look, int x, int y, int width, int height, ReadOnlySpan<PixelViewport> areas, int from, int to)
    {
        if (to <= from) return;
        var slots = 0;
        if ((variant & Finish.Darken) != 0)
        {
            var holes = Math.Min(look.Effects.Darkening.Holes.Count, DarkeningSettings.MaxHoles);
            while (HoleSlots[slots] < holes) slots++;
        }
        var f = FinishFor(variant, slots);
        f.Program.Use();
        gl.Uniform1(f.Source, 0);
        gl.Uniform1(f.Blurred, 1);
        gl.Uniform1(f.Overlay, 2);
        gl.Uniform2(f.Texel, 1f / width, 1f / height);
        gl.Uniform2(f.Origin, (float)x, (float)y);
        var effects = look.Effects;
        var tilt = effects.TiltShift;
        gl.Uniform1(f.Radius, look.Radius);
        gl.Uniform1(f.Center, tilt.FocusCenter);
        gl.Uniform1(f.HalfHeight, tilt.FocusHalfHeight);
        gl.Uniform1(f.Falloff, tilt.Falloff);
        var grain = effects.FilmGrain;
        gl.Uniform1(f.Grain, Math.Clamp(grain.Intensity, 0f, 1f));
        gl.Uniform1(f.Response, Math.Clamp(grain.Response, 0f, 1f));
        gl.Uniform1(f.Seed, (float)(look.Frame % 4096));
        if ((variant & Finish.Darken) != 0) SetDarkening(f, effects.Darkening, slots, look.ScreenOrigin, look.PixelsPerScreenUnit);
        foreach (var area in areas) Rows(area, from, to, x, y);
    }

    FinishProgram FinishFor(Finish variant, int holeSlots = 0)
    {
        ref var slot = ref finishes[(int)variant | (holeSlots << HoleShift)];
        if (slot != null) return slot;
        var defines = "";
        if ((variant & Finish.Smooth) != 0) defines += "#define SMOOTH\n";
        if ((variant & Finish.Mix) != 0) defines += "#define MIX\n";
        if ((variant & Finish.Blurred) != 0) defines += "#define BLURRED\n";
        if ((variant & Finish.Darken) != 0) defines += $"#define DARKEN\n#define HOLES {HoleSlots[holeSlots]}\n";
        if ((variant & Finish.Grain) != 0) defines += "#define GRAIN\n";
        if ((variant & Finish.Overlay) != 0) defines += "#define OVERLAY\n";
        if ((variant & Finish.UiOnly) != 0) defines += "#define UI_ONLY\n";
        slot = new FinishProgram(ShaderProgram.Load(gl, shaderDirectory, "fullscreen.vert", "finish.frag", defines));
        return slot;
    }

    unsafe void SetDarkening(FinishProgram f, DarkeningSettings darkening, int slots, Vector2 origin, float scale)
    {
        var c = darkening.Color;
        gl.Uniform4(f.DarkColor, c.X, c.Y, c.Z, Math.Clamp(c.W, 0f, 1f));
        gl.Uniform1(f.DarkSoftEdge, MathF.Max(0f, darkening.SoftEdge) * scale);
        gl.Uniform2(f.AreaOrigin, origin.X, origin.Y);
        var holes = darkening.Holes;
        var count = Math.Min(holes.Count, DarkeningSettings.MaxHoles);
        var size = HoleSlots[slots];
        if (size == 0) return;
        var data = stackalloc float[DarkeningSettings.MaxHoles * 3];
        for (var i = 0; i < size; i++)
        {
            // The slots past the holes asked for hold holes too far off to lighten anything.
            var far = i >= count;
            data[i * 3] = far ? FarOff : holes[i].Center.X * scale;
            data[i * 3 + 1] = far ? FarOff : holes[i].Center.Y * scale;
            data[i * 3 + 2] = far ? 0f : MathF.Max(0f, holes[i].Radius) * scale;
        }
        gl.Uniform3(f.Holes, (uint)size, data);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(emptyVao);
        tiltShift.Dispose();
        foreach (var f in finishes) f?.Dispose();
    }
}
