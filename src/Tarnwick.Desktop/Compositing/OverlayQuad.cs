using Silk.NET.OpenGL;

namespace Tarnwick.Desktop.Compositing;

/// <summary>Draws a premultiplied texture over the current viewport, blending it onto what is there.</summary>
sealed class OverlayQuad : IDisposable
{
    const string VertexSource = """
        #version 330 core
        uniform int flipY;
        out vec2 uv;
        void main()
        {
            vec2 corner = vec2(float(gl_VertexID & 1), float((gl_VertexID >> 1) & 1));
            uv = vec2(corner.x, flipY == 1 ? 1.0 - corner.y : corner.y);
            gl_Position = vec4(corner * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    const string FragmentSource = """
        #version 330 core
        uniform sampler2D overlay;
        in vec2 uv;
        out vec4 color;
        void main() { color = texture(overlay, uv); }
        """;

    readonly GL gl;
    readonly uint program;
    readonly uint vertexArray;
    readonly int flipLocation;

    public OverlayQuad(GL gl)
    {
        this.gl = gl;
        program = Link(gl, Compile(gl, ShaderType.VertexShader, VertexSource), Compile(gl, ShaderType.FragmentShader, FragmentSource));
        flipLocation = gl.GetUniformLocation(program, "flipY");
        gl.UseProgram(program);
        gl.Uniform1(gl.GetUniformLocation(program, "overlay"), 0);
        gl.UseProgram(0);
        // A core context draws nothing without a vertex array, even one with no attributes.
        vertexArray = gl.GenVertexArray();
    }

    /// <param name="flipY">Raster pixels arrive top row first; GL textures count rows from the bottom.</param>
    public void Draw(uint texture, bool flipY)
    {
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.StencilTest);
        gl.Enable(EnableCap.Blend);
        gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.ColorMask(true, true, true, true);
        gl.UseProgram(program);
        gl.Uniform1(flipLocation, flipY ? 1 : 0);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindSampler(0, 0);
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.BindVertexArray(vertexArray);
        gl.DrawArrays(PrimitiveType.TriangleStrip, 0, 4);
        gl.BindVertexArray(0);
        gl.BindTexture(TextureTarget.Texture2D, 0);
        gl.UseProgram(0);
        gl.Disable(EnableCap.Blend);
    }

    static uint Compile(GL gl, ShaderType type, string source)
    {
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        gl.GetShader(shader, ShaderParameterName.CompileStatus, out var ok);
        if (ok == 0) throw new InvalidOperationException($"overlay {type}: {gl.GetShaderInfoLog(shader)}");
        return shader;
    }

    static uint Link(GL gl, uint vertex, uint fragment)
    {
        var p = gl.CreateProgram();
        gl.AttachShader(p, vertex);
        gl.AttachShader(p, fragment);
        gl.LinkProgram(p);
        gl.GetProgram(p, ProgramPropertyARB.LinkStatus, out var ok);
        gl.DetachShader(p, vertex);
        gl.DetachShader(p, fragment);
        gl.DeleteShader(vertex);
        gl.DeleteShader(fragment);
        if (ok == 0) throw new InvalidOperationException($"overlay program: {gl.GetProgramInfoLog(p)}");
        return p;
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(vertexArray);
        gl.DeleteProgram(program);
    }
}
