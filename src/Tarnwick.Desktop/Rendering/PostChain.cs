using System.Numerics;
using Silk.NET.OpenGL;
using Tarnwick.Engine.Cameras;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// The picture effects of a camera. The tilt-shift blur runs across and down into half-size copies,
/// where it costs a quarter, and only over the rows that are out of focus; then one full-size pass
/// smooths the edges of the sharp picture, lays the blurred copy over it where it is out of focus, and
/// adds the darkening and film grain on the way into the target. The blur depends on the row alone, so
/// that pass is drawn in bands (sharp, turning, blurred), each with only the work its rows need: a
/// software rasteriser pays for every branch a shader has, taken or not. When the frame offers it (see
/// <see cref="OverlayHandOver"/>), that pass lays the UI on as well.
/// </summary>
sealed class PostChain : IDisposable
{
    readonly GL gl;
    readonly string shaderDirectory;
    readonly uint emptyVao;
    readonly ShaderProgram tiltShift;
    readonly int tsSource, tsStep, tsRadius, tsCenter, tsHalfHeight, tsFalloff;
    /// <summary>The variants of the finish, built when first needed, by their <see cref="Finish"/> flags.</summary>
    readonly FinishProgram?[] finishes = new FinishProgram?[(int)Finish.All + 1];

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
        All = Smooth | Mix | Blurred | Darken | Grain | Overlay,
    }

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
        public readonly int AreaOrigin = program.Uniform("uAreaOrigin"), HoleCount = program.Uniform("uHoleCount"), Holes = program.Uniform("uHoles");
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
        gl.ActiveTexture(TextureUnit.Texture0);

        var tilt = effects.TiltShift;
        var radius = tilt.BlurRadius * pixelsPerScreenUnit;
        var bands = tilt.Active && radius > 0.5f ? FocusBands.Of(tilt, radius, height) : FocusBands.AllSharp(height);
        if (bands.SharpFrom > 0 || bands.SharpTo < height) Blur(tilt, radius, targets, bands);

        var common = Finish.None;
        if (effects.AntiAliasing != AntiAliasingMode.None) common |= Finish.Smooth;
        if (effects.Darkening.Active) common |= Finish.Darken;
        if (effects.FilmGrain.Active) common |= Finish.Grain;

        // The UI, when offered for this very rectangle, goes on in the same pass.
        var handOver = OverlayHandOver.Current;
        var overlay = handOver.TakeFor(output, x, y, width, height);
        if (overlay)
        {
            common |= Finish.Overlay;
            gl.ActiveTexture(TextureUnit.Texture2);
            gl.BindTexture(TextureTarget.Texture2D, handOver.Texture);
        }

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, output);
        gl.Viewport(x, y, (uint)width, (uint)height);
        gl.ActiveTexture(TextureUnit.Texture1);
        gl.BindTexture(TextureTarget.Texture2D, targets.Second.Texture);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, targets.Scene.Texture);
        gl.Enable(EnableCap.ScissorTest);
        // Rows count up from the bottom of the camera's rectangle.
        FinishRows(common | Finish.Blurred, effects, radius, x, y, width, height, 0, bands.BlurredBelow, screenOrigin, pixelsPerScreenUnit, frame);
        FinishRows(common | Finish.Mix, effects, radius, x, y, width, height, bands.BlurredBelow, bands.SharpFrom, screenOrigin, pixelsPerScreenUnit, frame);
        FinishRows(common, effects, radius, x, y, width, height, bands.SharpFrom, bands.SharpTo, screenOrigin, pixelsPerScreenUnit, frame);
        FinishRows(common | Finish.Mix, effects, radius, x, y, width, height, bands.SharpTo, bands.BlurredAbove, screenOrigin, pixelsPerScreenUnit, frame);
        FinishRows(common | Finish.Blurred, effects, radius, x, y, width, height, bands.BlurredAbove, height, screenOrigin, pixelsPerScreenUnit, frame);
        gl.Disable(EnableCap.ScissorTest);
        gl.BindTexture(TextureTarget.Texture2D, 0);
        gl.ActiveTexture(TextureUnit.Texture1);
        gl.BindTexture(TextureTarget.Texture2D, 0);
        if (overlay)
        {
            gl.ActiveTexture(TextureUnit.Texture2);
            gl.BindTexture(TextureTarget.Texture2D, 0);
        }
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.DepthMask(true);
    }

    /// <summary>The tilt-shift blur into the half-size copies, over the rows outside the sharp band only.</summary>
    void Blur(TiltShiftSettings tilt, float radius, CameraTargets targets, in FocusBands bands)
    {
        tiltShift.Use();
        gl.Uniform1(tsSource, 0);
        gl.Uniform1(tsCenter, tilt.FocusCenter);
        gl.Uniform1(tsHalfHeight, tilt.FocusHalfHeight);
        gl.Uniform1(tsFalloff, tilt.Falloff);
        gl.Enable(EnableCap.ScissorTest);
        var half = targets.Second.Height;
        // Half-size rows that the finish reads outside the sharp band, a row spare for the filtering.
        var below = Math.Clamp(bands.SharpFrom / 2 + 2, 0, half);
        var above = Math.Clamp(bands.SharpTo / 2 - 2, 0, half);
        // Down reads up to half the radius above and below, so across must fill that much further in.
        var reach = (int)MathF.Ceiling(radius * 0.5f) + 2;
        gl.Uniform1(tsRadius, radius);
        gl.Uniform2(tsStep, 1f / targets.Scene.Width, 0f);
        Pass(targets.Scene, targets.First, Math.Min(half, below + reach), Math.Max(0, above - reach));
        gl.Uniform1(tsRadius, radius * 0.5f);
        gl.Uniform2(tsStep, 0f, 1f / targets.First.Height);
        Pass(targets.First, targets.Second, below, above);
        gl.Disable(EnableCap.ScissorTest);
    }

    /// <summary>Draws into rows [0, <paramref name="below"/>) and [<paramref name="above"/>, height) of the target.</summary>
    void Pass(ColorTarget from, ColorTarget to, int below, int above)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, to.Framebuffer);
        gl.Viewport(0, 0, (uint)to.Width, (uint)to.Height);
        gl.BindTexture(TextureTarget.Texture2D, from.Texture);
        if (above <= below)
        {
            gl.Scissor(0, 0, (uint)to.Width, (uint)to.Height);
            gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
            return;
        }
        if (below > 0)
        {
            gl.Scissor(0, 0, (uint)to.Width, (uint)below);
            gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        }
        if (above < to.Height)
        {
            gl.Scissor(0, above, (uint)to.Width, (uint)(to.Height - above));
            gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        }
    }

    /// <summary>Finishes rows [<paramref name="from"/>, <paramref name="to"/>) of the camera's rectangle with one variant.</summary>
    void FinishRows(Finish variant, PostEffects effects, float radius, int x, int y, int width, int height, int from, int to,
        Vector2 screenOrigin, float pixelsPerScreenUnit, long frame)
    {
        if (to <= from) return;
        var f = FinishFor(variant);
        f.Program.Use();
        gl.Uniform1(f.Source, 0);
        gl.Uniform1(f.Blurred, 1);
        gl.Uniform1(f.Overlay, 2);
        gl.Uniform2(f.Texel, 1f / width, 1f / height);
        gl.Uniform2(f.Origin, (float)x, (float)y);
        var tilt = effects.TiltShift;
        gl.Uniform1(f.Radius, radius);
        gl.Uniform1(f.Center, tilt.FocusCenter);
        gl.Uniform1(f.HalfHeight, tilt.FocusHalfHeight);
        gl.Uniform1(f.Falloff, tilt.Falloff);
        var grain = effects.FilmGrain;
        gl.Uniform1(f.Grain, Math.Clamp(grain.Intensity, 0f, 1f));
        gl.Uniform1(f.Response, Math.Clamp(grain.Response, 0f, 1f));
        gl.Uniform1(f.Seed, (float)(frame % 4096));
        if ((variant & Finish.Darken) != 0) SetDarkening(f, effects.Darkening, screenOrigin, pixelsPerScreenUnit);
        gl.Scissor(x, y + from, (uint)width, (uint)(to - from));
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    FinishProgram FinishFor(Finish variant)
    {
        ref var slot = ref finishes[(int)variant];
        if (slot != null) return slot;
        var defines = "";
        if ((variant & Finish.Smooth) != 0) defines += "#define SMOOTH\n";
        if ((variant & Finish.Mix) != 0) defines += "#define MIX\n";
        if ((variant & Finish.Blurred) != 0) defines += "#define BLURRED\n";
        if ((variant & Finish.Darken) != 0) defines += "#define DARKEN\n";
        if ((variant & Finish.Grain) != 0) defines += "#define GRAIN\n";
        if ((variant & Finish.Overlay) != 0) defines += "#define OVERLAY\n";
        slot = new FinishProgram(ShaderProgram.Load(gl, shaderDirectory, "fullscreen.vert", "finish.frag", defines));
        return slot;
    }

    unsafe void SetDarkening(FinishProgram f, DarkeningSettings darkening, Vector2 origin, float scale)
    {
        var c = darkening.Color;
        gl.Uniform4(f.DarkColor, c.X, c.Y, c.Z, Math.Clamp(c.W, 0f, 1f));
        gl.Uniform1(f.DarkSoftEdge, MathF.Max(0f, darkening.SoftEdge) * scale);
        gl.Uniform2(f.AreaOrigin, origin.X, origin.Y);
        var holes = darkening.Holes;
        var count = Math.Min(holes.Count, DarkeningSettings.MaxHoles);
        gl.Uniform1(f.HoleCount, count);
        if (count == 0) return;
        var data = stackalloc float[DarkeningSettings.MaxHoles * 3];
        for (var i = 0; i < count; i++)
        {
            data[i * 3] = holes[i].Center.X * scale;
            data[i * 3 + 1] = holes[i].Center.Y * scale;
            data[i * 3 + 2] = MathF.Max(0f, holes[i].Radius) * scale;
        }
        gl.Uniform3(f.Holes, (uint)count, data);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(emptyVao);
        tiltShift.Dispose();
        foreach (var f in finishes) f?.Dispose();
    }
}
