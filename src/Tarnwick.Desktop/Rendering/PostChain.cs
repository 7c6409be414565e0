using Silk.NET.OpenGL;
using Tarnwick.Engine.Cameras;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// The picture effects of a camera, in order: edge smoothing on the sharp picture, then the
/// tilt-shift blur across and down, then the copy into the target with film grain on top.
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
    readonly int fSource, fGrain, fResponse, fSeed;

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
    }

    /// <summary>Runs the switched-on effects over <paramref name="targets"/>' scene into the rectangle of the output framebuffer.</summary>
    public void Run(PostEffects effects, CameraTargets targets, uint output, int x, int y, int width, int height, float pixelsPerDesignUnit, long frame)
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
            gl.Uniform1(tsRadius, tilt.BlurRadius * pixelsPerDesignUnit);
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
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, output);
        gl.Viewport(x, y, (uint)width, (uint)height);
        gl.BindTexture(TextureTarget.Texture2D, source.Texture);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        gl.BindTexture(TextureTarget.Texture2D, 0);
        gl.DepthMask(true);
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
