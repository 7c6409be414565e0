using System.Numerics;
using Silk.NET.OpenGL;
using Tarnwick.Engine.Cameras;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// The picture effects of a camera, in order: edge smoothing on the sharp picture, then the
/// tilt-shift blur across and down, then the copy into the target with the darkening and film grain on top.
/// </summary>
sealed class PostChain : IDisposable
{
    readonly GL gl;
    readonly uint emptyVao;
    readonly ShaderProgram antialias;
    readonly ShaderProgram tiltShift;
    readonly ShaderProgram finish;
    readonly int aaSource, aaTexel;
    readonly int tsSource, tsStep, tsRadius, tsCenter, tsHalfHeight, tsFalloff;
    readonly int fSource, fGrain, fResponse, fSeed, fDarken, fDarkColor, fDarkSoftEdge, fAreaOrigin, fHoleCount, fHoles;

    public PostChain(GL gl, string shaderDirectory)
    {
        this.gl = gl;
        emptyVao = gl.GenVertexArray();
        antialias = ShaderProgram.Load(gl, shaderDirectory, "fullscreen.vert", "antialias.frag");
        tiltShift = ShaderProgram.Load(gl, shaderDirectory, "fullscreen.vert", "tiltshift.frag");
        finish = ShaderProgram.Load(gl, shaderDirectory, "fullscreen.vert", "finish.frag");
        aaSource = antialias.Uniform("uSource");
        aaTexel = antialias.Uniform("uTexel");
        tsSource = tiltShift.Uniform("uSource");
        tsStep = tiltShift.Uniform("uStep");
        tsRadius = tiltShift.Uniform("uRadius");
        tsCenter = tiltShift.Uniform("uFocusCenter");
        tsHalfHeight = tiltShift.Uniform("uFocusHalfHeight");
        tsFalloff = tiltShift.Uniform("uFalloff");
        fSource = finish.Uniform("uSource");
        fGrain = finish.Uniform("uGrain");
        fResponse = finish.Uniform("uGrainResponse");
        fSeed = finish.Uniform("uSeed");
        fDarken = finish.Uniform("uDarken");
        fDarkColor = finish.Uniform("uDarkColor");
        fDarkSoftEdge = finish.Uniform("uDarkSoftEdge");
        fAreaOrigin = finish.Uniform("uAreaOrigin");
        fHoleCount = finish.Uniform("uHoleCount");
        fHoles = finish.Uniform("uHoles");
    }

    /// <summary>Runs the switched-on effects over <paramref name="targets"/>' scene into the rectangle of the output framebuffer.</summary>
    /// <param name="screenOrigin">Where the camera's screen space starts in the output, in pixels.</param>
    /// <param name="pixelsPerScreenUnit">Pixels per unit of the camera's screen space (design units on screen).</param>
    public void Run(PostEffects effects, CameraTargets targets, uint output, int x, int y, int width, int height,
        Vector2 screenOrigin, float pixelsPerScreenUnit, long frame)
    {
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.ScissorTest);
        gl.DepthMask(false);
        gl.BindVertexArray(emptyVao);
        gl.ActiveTexture(TextureUnit.Texture0);

        var source = targets.Scene;
        var spare = targets.First;
        var other = targets.Second;

        if (effects.AntiAliasing != AntiAliasingMode.None)
        {
            antialias.Use();
            gl.Uniform1(aaSource, 0);
            gl.Uniform2(aaTexel, 1f / width, 1f / height);
            Pass(source, spare, width, height);
            (source, spare) = (spare, other);
        }

        var tilt = effects.TiltShift;
        if (tilt.Active && tilt.BlurRadius > 0)
        {
            tiltShift.Use();
            gl.Uniform1(tsSource, 0);
            gl.Uniform1(tsRadius, tilt.BlurRadius * pixelsPerScreenUnit);
            gl.Uniform1(tsCenter, tilt.FocusCenter);
            gl.Uniform1(tsHalfHeight, tilt.FocusHalfHeight);
            gl.Uniform1(tsFalloff, tilt.Falloff);
            gl.Uniform2(tsStep, 1f / width, 0f);
            Pass(source, spare, width, height);
            var across = spare;
            var down = across == targets.First ? targets.Second : targets.First;
            gl.Uniform2(tsStep, 0f, 1f / height);
            Pass(across, down, width, height);
            source = down;
        }

        finish.Use();
        gl.Uniform1(fSource, 0);
        var grain = effects.FilmGrain;
        gl.Uniform1(fGrain, grain.Active ? Math.Clamp(grain.Intensity, 0f, 1f) : 0f);
        gl.Uniform1(fResponse, Math.Clamp(grain.Response, 0f, 1f));
        gl.Uniform1(fSeed, (float)(frame % 4096));
        SetDarkening(effects.Darkening, screenOrigin, pixelsPerScreenUnit);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, output);
        gl.Viewport(x, y, (uint)width, (uint)height);
        gl.BindTexture(TextureTarget.Texture2D, source.Texture);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        gl.BindTexture(TextureTarget.Texture2D, 0);
        gl.DepthMask(true);
    }

    unsafe void SetDarkening(DarkeningSettings darkening, Vector2 origin, float scale)
    {
        gl.Uniform1(fDarken, darkening.Active ? 1 : 0);
        if (!darkening.Active) return;
        var c = darkening.Color;
        gl.Uniform4(fDarkColor, c.X, c.Y, c.Z, Math.Clamp(c.W, 0f, 1f));
        gl.Uniform1(fDarkSoftEdge, MathF.Max(0f, darkening.SoftEdge) * scale);
        gl.Uniform2(fAreaOrigin, origin.X, origin.Y);
        var holes = darkening.Holes;
        var count = Math.Min(holes.Count, DarkeningSettings.MaxHoles);
        gl.Uniform1(fHoleCount, count);
        if (count == 0) return;
        var data = stackalloc float[DarkeningSettings.MaxHoles * 3];
        for (var i = 0; i < count; i++)
        {
            data[i * 3] = holes[i].Center.X * scale;
            data[i * 3 + 1] = holes[i].Center.Y * scale;
            data[i * 3 + 2] = MathF.Max(0f, holes[i].Radius) * scale;
        }
        gl.Uniform3(fHoles, (uint)count, data);
    }

    void Pass(ColorTarget from, ColorTarget to, int width, int height)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, to.Framebuffer);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        gl.BindTexture(TextureTarget.Texture2D, from.Texture);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(emptyVao);
        antialias.Dispose();
        tiltShift.Dispose();
        finish.Dispose();
    }
}
