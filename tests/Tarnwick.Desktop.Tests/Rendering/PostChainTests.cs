using System.Numerics;
using Silk.NET.OpenGL;
using Tarnwick.Desktop.Rendering;
using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Desktop.Tests.Rendering;

/// <summary>The effects keep the smoothed and blurred picture between runs and mend it only where they are told the scene changed.</summary>
public unsafe class PostChainTests
{
    static string Shaders => Path.Combine(AppContext.BaseDirectory, "content", "shaders");

    /// <summary>Every effect on, the blur band narrow enough that a picture has sharp, turning and wholly blurred rows.</summary>
    static PostEffects Effects(float radius = 9f)
    {
        var effects = new SceneObject("eye").AddComponent<PostEffects>();
        effects.AntiAliasing = AntiAliasingMode.FastApproximate;
        effects.TiltShift.Active = true;
        effects.TiltShift.FocusCenter = 0.5f;
        effects.TiltShift.FocusHalfHeight = 0.1f;
        effects.TiltShift.Falloff = 0.15f;
        effects.TiltShift.BlurRadius = radius;
        effects.FilmGrain.Active = true;
        effects.Darkening.Active = true;
        effects.Darkening.Color = new Vector4(0, 0, 0.2f, 0.4f);
        effects.Darkening.Holes.Add(new DarkeningHole(new Vector2(100, 300), 60));
        return effects;
    }

    /// <summary>Blocks of colour with hard and slanted edges over a little noise, rows bottom first as OpenGL keeps them.</summary>
    static byte[] Picture(int width, int height, int seed)
    {
        var random = new Random(seed);
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i++) pixels[i] = (i & 3) == 3 ? (byte)255 : (byte)random.Next(90, 130);
        for (var n = 0; n < 40; n++)
        {
            var (x0, y0) = (random.Next(width), random.Next(height));
            var (w, h) = (random.Next(4, 60), random.Next(4, 60));
            var colour = new[] { (byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256) };
            var slant = random.Next(3) - 1;
            for (var y = y0; y < Math.Min(height, y0 + h); y++)
                for (var x = x0 + (y - y0) * slant / 2; x < x0 + w + (y - y0) * slant / 2; x++)
                    if (x >= 0 && x < width)
                        Paint(pixels, width, x, y, colour);
        }
        return pixels;
    }

    static void Paint(byte[] pixels, int width, int x, int y, byte[] colour)
    {
        var at = (y * width + x) * 4;
        pixels[at] = colour[0];
        pixels[at + 1] = colour[1];
        pixels[at + 2] = colour[2];
    }

    /// <summary>The picture with white and black split on a slant in <paramref name="area"/>: an edge for the smoothing, contrast for the blur.</summary>
    static byte[] Changed(byte[] picture, int width, int height, PixelViewport area)
    {
        var changed = (byte[])picture.Clone();
        for (var y = Math.Max(0, area.Y); y < Math.Min(height, area.Y + area.Height); y++)
            for (var x = Math.Max(0, area.X); x < Math.Min(width, area.X + area.Width); x++)
                Paint(changed, width, x, y, (x - area.X) * area.Height > (y - area.Y) * area.Width ? [255, 255, 255] : [0, 0, 0]);
        return changed;
    }

    sealed class Rig : IDisposable
    {
        readonly OffscreenGl gl;
        readonly PostChain chain;
        readonly uint output;

        public Rig(int width, int height)
        {
            gl = new OffscreenGl(width, height);
            chain = new PostChain(gl.Gl, Shaders);
            gl.Gl.GetInteger(GetPName.DrawFramebufferBinding, out int bound);
            output = (uint)bound;
        }

        public int Width => gl.Width;
        public int Height => gl.Height;

        public CameraTargets Targets(int? width = null)
        {
            var targets = new CameraTargets(gl.Gl, "test");
            targets.EnsureSize(width ?? Width, Height);
            return targets;
        }

        /// <summary>Puts <paramref name="picture"/> into the scene, runs the chain over it and reads back what it drew.</summary>
        /// <param name="ui">A UI picture to lay on, and which of its squares hold anything, when that is to be told.</param>
        public byte[] Run(CameraTargets targets, byte[] picture, PostEffects effects, IReadOnlyList<PixelViewport>? changed,
            (uint Texture, OverlayTiles? Tiles)? ui = null)
        {
            var g = gl.Gl;
            var (width, height) = (targets.Scene.Width, targets.Scene.Height);
            g.BindTexture(TextureTarget.Texture2D, targets.Scene.Texture);
            g.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
            fixed (byte* p = picture)
                g.TexSubImage2D(TextureTarget.Texture2D, 0, 0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, p);
            g.BindTexture(TextureTarget.Texture2D, 0);
            var handOver = OverlayHandOver.Current;
            if (ui is var (texture, tiles))
            {
                handOver.Offer(texture, output, new PixelViewport(0, 0, width, height));
                if (tiles != null) handOver.Tiles.Set(tiles.Size, tiles.Columns, tiles.Rows, Held(tiles), Opaque(tiles));
            }
            // The same frame every time: the grain is the same where the picture is.
            chain.Run(effects, targets, output, 0, 0, width, height, Vector2.Zero, 1f, frame: 7, changed);
            if (ui != null) Assert.True(handOver.Withdraw(), "the chain lays the UI on");
            g.BindFramebuffer(FramebufferTarget.Framebuffer, output);
            g.Finish();
            var read = new byte[width * height * 4];
            g.PixelStore(PixelStoreParameter.PackAlignment, 4);
            fixed (byte* p = read)
                g.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, p);
            return read;
        }

        /// <summary>A UI picture, rows top first, premultiplied, as the compositor hands it over.</summary>
        public uint Texture(byte[] pixels)
        {
            var g = gl.Gl;
            var texture = g.GenTexture();
            g.BindTexture(TextureTarget.Texture2D, texture);
            fixed (byte* p = pixels)
                g.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)Width, (uint)Height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, p);
            g.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Nearest);
            g.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Nearest);
            g.BindTexture(TextureTarget.Texture2D, 0);
            return texture;
        }

        static bool[] Held(OverlayTiles tiles) => Each(tiles, tiles.Held);
        static bool[] Opaque(OverlayTiles tiles) => Each(tiles, tiles.Opaque);

        static bool[] Each(OverlayTiles tiles, Func<int, int, bool> of)
        {
            var all = new bool[tiles.Columns * tiles.Rows];
            for (var row = 0; row < tiles.Rows; row++)
                for (var column = 0; column < tiles.Columns; column++) all[row * tiles.Columns + column] = of(column, row);
            return all;
        }

        /// <summary>What the chain draws from <paramref name="picture"/> on targets that never saw another.</summary>
        public byte[] Fresh(byte[] picture, PostEffects effects, int? width = null)
        {
            using var targets = Targets(width);
            return Run(targets, picture, effects, null);
        }

        public void Dispose()
        {
            chain.Dispose();
            gl.Dispose();
        }
    }

    /// <summary>The largest difference of any channel, and where.</summary>
    static (int Most, int X, int Y) Difference(byte[] a, byte[] b, int width)
    {
        var (most, at) = (0, 0);
        for (var i = 0; i < a.Length; i++)
        {
            var d = Math.Abs(a[i] - b[i]);
            if (d > most) (most, at) = (d, i);
        }
        return (most, at / 4 % width, at / 4 / width);
    }

    public static TheoryData<int, int, int[]> Changes => new()
    {
        // width, height, then x, y, width, height of each changed rectangle (rows from the bottom).
        { 540, 960, [200, 40, 60, 40] },        // wholly blurred rows
        { 540, 960, [100, 330, 70, 50] },       // where sharp turns blurred
        { 540, 960, [240, 460, 60, 40] },       // in focus
        { 540, 960, [-20, 930, 70, 50] },       // over a corner, partly outside
        { 540, 960, [10, 200, 50, 30, 480, 560, 60, 200] },
        { 540, 960, Scattered(40) },            // more than are mended apart: merged
        { 271, 483, [120, 100, 40, 30] },       // odd sizes round the half-size copies differently
        { 271, 483, [0, 0, 271, 40] },
    };

    /// <summary>Small rectangles all over a 540×960 picture, some overlapping.</summary>
    static int[] Scattered(int count)
    {
        var random = new Random(3);
        var rects = new int[count * 4];
        for (var i = 0; i < count; i++)
            (rects[i * 4], rects[i * 4 + 1], rects[i * 4 + 2], rects[i * 4 + 3]) = (random.Next(-10, 530), random.Next(-10, 950), random.Next(4, 40), random.Next(4, 30));
        return rects;
    }

    [DisplayTheory]
    [MemberData(nameof(Changes))]
    public void Mending_the_changed_rectangles_draws_what_a_whole_run_over_the_changed_picture_draws(int width, int height, int[] rects)
    {
        using var rig = new Rig(width, height);
        var effects = Effects();
        var before = Picture(width, height, seed: 5);
        var after = before;
        var changed = new List<PixelViewport>();
        for (var i = 0; i < rects.Length; i += 4)
        {
            var area = new PixelViewport(rects[i], rects[i + 1], rects[i + 2], rects[i + 3]);
            changed.Add(area);
            after = Changed(after, width, height, area);
        }

        using var targets = rig.Targets();
        // Told nothing changed, new targets make all they keep.
        var first = rig.Run(targets, before, effects, []);
        var mended = rig.Run(targets, after, effects, changed);
        var whole = rig.Fresh(after, effects);

        Assert.True(Difference(first, whole, width).Most > 40, "the change should show in what the chain draws");
        var (most, x, y) = Difference(mended, whole, width);
        Assert.True(most <= 1, $"the mended picture is off by {most} at ({x}, {y})");
    }

    [DisplayFact]
    public void A_run_told_nothing_changed_keeps_its_picture_unless_the_settings_or_the_size_changed_or_it_is_told_anything_may_have()
    {
        using var rig = new Rig(270, 480);
        var before = Picture(rig.Width, rig.Height, seed: 5);
        var after = Picture(rig.Width, rig.Height, seed: 6);
        var effects = Effects();
        using var targets = rig.Targets();
        var kept = rig.Run(targets, before, effects, []);

        // Told that nothing changed, the chain trusts it: the kept picture with this frame's grain and darkening.
        Assert.Equal(0, Difference(rig.Run(targets, after, effects, []), kept, rig.Width).Most);
        // Told that anything may have changed, it makes the picture anew; and it mends the right picture after that.
        Assert.True(Difference(rig.Run(targets, after, effects, null), rig.Fresh(after, effects), rig.Width).Most <= 1,
            "told anything may have changed, the chain makes all anew");
        var area = new PixelViewport(30, 40, 50, 40);
        var later = Changed(after, rig.Width, rig.Height, area);
        Assert.True(Difference(rig.Run(targets, later, effects, [area]), rig.Fresh(later, effects), rig.Width).Most <= 1,
            "a run told where the picture changed mends what the run told anything may have changed saw");

        var wider = Effects(radius: 14f);
        Assert.True(Difference(rig.Run(targets, before, wider, []), rig.Fresh(before, wider), rig.Width).Most <= 1,
            "a new blur radius makes the picture anew");
        var plain = Effects(radius: 14f);
        plain.AntiAliasing = AntiAliasingMode.None;
        Assert.True(Difference(rig.Run(targets, after, plain, []), rig.Fresh(after, plain), rig.Width).Most <= 1,
            "switching the smoothing off makes the picture anew");
        var moved = Effects(radius: 14f);
        moved.AntiAliasing = AntiAliasingMode.None;
        moved.TiltShift.FocusCenter = 0.6f;
        Assert.True(Difference(rig.Run(targets, before, moved, []), rig.Fresh(before, moved), rig.Width).Most <= 1,
            "a moved focus band makes the picture anew");

        // The scene picture of a resized camera is all new, whatever it is told.
        var narrow = rig.Width - 10;
        var resized = Picture(narrow, rig.Height, seed: 7);
        targets.EnsureSize(narrow, rig.Height);
        Assert.True(Difference(rig.Run(targets, resized, moved, []), rig.Fresh(resized, moved, narrow), narrow).Most <= 1,
            "a resized camera's picture is made anew");
        // Even when it is back at the size the kept picture has by the time the effects run again.
        targets.EnsureSize(rig.Width, rig.Height);
        rig.Run(targets, before, moved, []);
        targets.EnsureSize(narrow, rig.Height);
        targets.EnsureSize(rig.Width, rig.Height);
        Assert.True(Difference(rig.Run(targets, after, moved, []), rig.Fresh(after, moved), rig.Width).Most <= 1,
            "a camera resized and back has its picture made anew");
    }

    [DisplayTheory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(16)]
    public void Darkening_lightens_every_hole_asked_for_and_nothing_else(int count)
    {
        using var rig = new Rig(270, 480);
        var effects = new SceneObject("eye").AddComponent<PostEffects>();
        effects.Darkening.Active = true;
        effects.Darkening.Color = new Vector4(0, 0, 0, 0.5f);
        effects.Darkening.SoftEdge = 4f;
        var holes = new List<(int X, int Y)>();
        for (var i = 0; i < count; i++)
        {
            holes.Add((30 + 60 * (i % 4), 40 + 100 * (i / 4)));
            effects.Darkening.Holes.Add(new DarkeningHole(new Vector2(holes[i].X, holes[i].Y), 12f));
        }
        var grey = new byte[rig.Width * rig.Height * 4];
        Array.Fill(grey, (byte)128);
        using var targets = rig.Targets();
        var drawn = rig.Run(targets, grey, effects, null);

        int Red(int x, int y) => drawn[(y * rig.Width + x) * 4];
        foreach (var (x, y) in holes) Assert.InRange(Red(x, y), 127, 129);
        Assert.InRange(Red(250, 450), 63, 65);
        Assert.InRange(Red(0, 0), 63, 65);
    }

    [DisplayFact]
    public void Laying_the_UI_on_only_in_the_rows_it_holds_anything_in_draws_what_laying_it_on_everywhere_draws()
    {
        using var rig = new Rig(270, 470);
        var (width, height) = (rig.Width, rig.Height);
        // Rows top first: an opaque bar over the top two rows of squares and part of the third, then clear rows, a
        // translucent patch, clear rows again and an opaque strip over the bottom row of squares, which is cut short.
        const int Size = 32;
        var ui = new byte[width * height * 4];
        void Fill(int y0, int y1, int x0, int x1, byte alpha)
        {
            for (var y = y0; y < y1; y++)
                for (var x = x0; x < x1; x++)
                {
                    var at = (y * width + x) * 4;
                    (ui[at], ui[at + 1], ui[at + 2], ui[at + 3]) = ((byte)(alpha / 2), 0, alpha, alpha);
                }
        }
        Fill(0, 80, 0, width, 255);
        Fill(200, 230, 40, 90, 128);
        Fill(448, height, 0, width, 255);
        var (columns, rows) = ((width + Size - 1) / Size, (height + Size - 1) / Size);
        var (held, opaque) = (new bool[columns * rows], new bool[columns * rows]);
        for (var i = 0; i < held.Length; i++)
        {
            var (x0, y0) = (i % columns * Size, i / columns * Size);
            opaque[i] = true;
            for (var y = y0; y < Math.Min(height, y0 + Size); y++)
                for (var x = x0; x < Math.Min(width, x0 + Size); x++)
                {
                    held[i] |= ui[(y * width + x) * 4 + 3] != 0;
                    opaque[i] &= ui[(y * width + x) * 4 + 3] == 255;
                }
        }
        var tiles = new OverlayTiles();
        tiles.Set(Size, columns, rows, held, opaque);
        var texture = rig.Texture(ui);
        var effects = Effects();
        var picture = Picture(width, height, seed: 5);
        using var targets = rig.Targets();

        // Made anew straight into the output, and kept and finished in a pass of its own.
        foreach (var changed in new IReadOnlyList<PixelViewport>?[] { null, [] })
        {
            var everywhere = rig.Run(targets, picture, effects, changed, (texture, null));
            var byRows = rig.Run(targets, picture, effects, changed, (texture, tiles));
            var (most, x, y) = Difference(byRows, everywhere, width);
            Assert.True(most == 0, $"laid on by rows, the picture is off by {most} at ({x}, {y})");
        }
        var plain = rig.Run(targets, picture, effects, []);
        var laid = rig.Run(targets, picture, effects, [], (texture, tiles));
        // The top bar and the bottom strip show alone, the patch over the world, the rest is the world; rows read back bottom first.
        int At(int x, int y) => ((height - 1 - y) * width + x) * 4;
        Assert.Equal([127, 0, 255, 255], laid.AsSpan(At(100, 20), 4).ToArray());
        Assert.Equal([127, 0, 255, 255], laid.AsSpan(At(100, 460), 4).ToArray());
        Assert.True(Math.Abs(laid[At(60, 215) + 2] - plain[At(60, 215) + 2]) > 20, "the patch shows over the world");
        Assert.Equal(plain.AsSpan(At(60, 300), 4).ToArray(), laid.AsSpan(At(60, 300), 4).ToArray());
    }
}
