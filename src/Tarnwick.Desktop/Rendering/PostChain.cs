using System.Numerics;
using Silk.NET.OpenGL;
using Tarnwick.Engine.Cameras;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// The picture effects of a camera. The tilt-shift blur runs across and down into half-size copies,
/// where it costs a quarter; then one full-size pass smooths the edges of the sharp picture, lays the
/// blurred copy over it where it is out of focus, and adds the darkening and film grain on the way
/// into the target.
/// </summary>
sealed class PostChain : IDisposable
{
    readonly GL gl;
    readonly uint emptyVao;
    readonly ShaderProgram tiltShift;
    readonly ShaderProgram finish;
    readonly int tsSource, tsStep, tsRadius, tsCenter, tsHalfHeight, tsFalloff;
    readonly int fSource, fBlurred, fAntialias, fTexel, fTilt, fRadius, fCenter, fHalfHeight, fFalloff;
    readonly int fGrain, fResponse, fSeed, fDarken, fDarkColor, fDarkSoftEdge, fAreaOrigin, fHoleCount, fHoles;

    public PostChain(GL gl, string shaderDirectory)
    {
        this.gl = gl;
        emptyVao = gl.GenVertexArray();
        tiltShift = ShaderProgram.Load(gl, shaderDirectory, "fullscreen.vert", "tiltshift.frag");
        finish = ShaderProgram.Load(gl, shaderDirectory, "fullscreen.vert", "finish.frag");
        tsSource = tiltShift.Uniform("uSource");
        tsStep = tiltShift.Uniform("uStep");
        tsRadius = tiltShift.Uniform("uRadius");
        tsCenter = tiltShift.Uniform("uFocusCenter");
        tsHalfHeight = tiltShift.Uniform("uFocusHalfHeight");
        tsFalloff = tiltShift.Uniform("uFalloff");
        fSource = finish.Uniform("uSource");
        fBlurred = finish.Uniform("uBlurred");
        fAntialias = finish.Uniform("uAntialias");
        fTexel = finish.Uniform("uTexel");
        fTilt = finish.Uniform("uTilt");
        fRadius = finish.Uniform("uRadius");
        fCenter = finish.Uniform("uFocusCenter");
        fHalfHeight = finish.Uniform("uFocusHalfHeight");
        fFalloff = finish.Uniform("uFalloff");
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

        var tilt = effects.TiltShift;
        var radius = tilt.BlurRadius * pixelsPerScreenUnit;
        var blurred = tilt.Active && radius > 0;
        if (blurred)
        {
            tiltShift.Use();
            gl.Uniform1(tsSource, 0);
            gl.Uniform1(tsCenter, tilt.FocusCenter);
            gl.Uniform1(tsHalfHeight, tilt.FocusHalfHeight);
            gl.Uniform1(tsFalloff, tilt.Falloff);
            // Across reads the full picture, so its radius is in full texels; down reads the half-size copy.
            gl.Uniform1(tsRadius, radius);
            gl.Uniform2(tsStep, 1f / width, 0f);
            Pass(targets.Scene, targets.First);
            gl.Uniform1(tsRadius, radius * 0.5f);
            gl.Uniform2(tsStep, 0f, 1f / targets.First.Height);
            Pass(targets.First, targets.Second);
        }

        finish.Use();
        gl.Uniform1(fSource, 0);
        gl.Uniform1(fBlurred, 1);
        gl.Uniform1(fAntialias, effects.AntiAliasing != AntiAliasingMode.None ? 1 : 0);
        gl.Uniform2(fTexel, 1f / width, 1f / height);
        gl.Uniform1(fTilt, blurred ? 1 : 0);
        gl.Uniform1(fRadius, radius);
        gl.Uniform1(fCenter, tilt.FocusCenter);
        gl.Uniform1(fHalfHeight, tilt.FocusHalfHeight);
        gl.Uniform1(fFalloff, tilt.Falloff);
        var grain = effects.FilmGrain;
        gl.Uniform1(fGrain, grain.Active ? Math.Clamp(grain.Intensity, 0f, 1f) : 0f);
        gl.Uniform1(fResponse, Math.Clamp(grain.Response, 0f, 1f));
        gl.Uniform1(fSeed, (float)(frame % 4096));
        SetDarkening(effects.Darkening, screenOrigin, pixelsPerScreenUnit);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, output);
        gl.Viewport(x, y, (uint)width, (uint)height);
        if (blurred)
        {
            gl.ActiveTexture(TextureUnit.Texture1);
            gl.BindTexture(TextureTarget.Texture2D, targets.Second.Texture);
            gl.ActiveTexture(TextureUnit.Texture0);
        }
        gl.BindTexture(TextureTarget.Texture2D, targets.Scene.Texture);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        gl.BindTexture(TextureTarget.Texture2D, 0);
        if (blurred)
        {
            gl.ActiveTexture(TextureUnit.Texture1);
            gl.BindTexture(TextureTarget.Texture2D, 0);
            gl.ActiveTexture(TextureUnit.Texture0);
        }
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

    void Pass(ColorTarget from, ColorTarget to)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, to.Framebuffer);
        gl.Viewport(0, 0, (uint)to.Width, (uint)to.Height);
        gl.BindTexture(TextureTarget.Texture2D, from.Texture);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(emptyVao);
        tiltShift.Dispose();
        finish.Dispose();
    }
}
