using Silk.NET.OpenGL;

namespace Tarnwick.Desktop.Compositing;

/// <summary>
/// Draws a premultiplied texture over the current viewport, blending it onto what is there: all of it,
/// or only the rectangles given, so that a software rasteriser blends no pixel that the picture leaves
/// clear, and copies without reading what is under the rectangles it covers opaquely.
/// </summary>
sealed unsafe class OverlayQuad : IDisposable
{
    const string VertexSource = """
        #version 330 core
        layout(location = 0) in vec2 corner;
        uniform int flipY;
        out vec2 uv;
        void main()
        {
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

    /// <summary>Two triangles of two floats a corner.</summary>
    const int FloatsPerRect = 12;

    readonly GL gl;
    readonly uint program;
    readonly uint vertexArray;
    readonly uint vertexBuffer;
    readonly int flipLocation;
    float[] corners = new float[FloatsPerRect * 64];

    public OverlayQuad(GL gl)
    {
        this.gl = gl;
        program = Link(gl, Compile(gl, ShaderType.VertexShader, VertexSource), Compile(gl, ShaderType.FragmentShader, FragmentSource));
        flipLocation = gl.GetUniformLocation(program, "flipY");
        gl.UseProgram(program);
        gl.Uniform1(gl.GetUniformLocation(program, "overlay"), 0);
        gl.UseProgram(0);
        vertexArray = gl.GenVertexArray();
        vertexBuffer = gl.GenBuffer();
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 2, VertexAttribPointerType.Float, false, 2 * sizeof(float), (void*)0);
        gl.BindVertexArray(0);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, 0);
    }

    /// <summary>Blends the whole texture over the viewport.</summary>
    /// <param name="flipY">Raster pixels arrive top row first; GL textures count rows from the bottom.</param>
    public void Draw(uint texture, bool flipY)
    {
        SetRect(0, 0f, 0f, 1f, 1f);
        DrawCorners(texture, flipY, 1, blend: true);
    }

    /// <summary>Blends, or copies, only the given parts of the texture over the same parts of the viewport.</summary>
    /// <param name="rects">Left, top, right and bottom of each part, as shares of the width and height, top down.</param>
    /// <param name="blend">False where the parts are opaque in every pixel, which then need not be blended.</param>
    public void Draw(uint texture, bool flipY, ReadOnlySpan<float> rects, bool blend = true)
    {
        var count = rects.Length / 4;
        if (count == 0) return;
        if (corners.Length < count * FloatsPerRect) corners = new float[count * FloatsPerRect * 2];
        for (var i = 0; i < count; i++)
        {
            var r = rects.Slice(i * 4, 4);
            // The viewport counts up from the bottom; the shader finds the texture's rows either way.
            SetRect(i, r[0], 1f - r[3], r[2], 1f - r[1]);
        }
        DrawCorners(texture, flipY, count, blend);
    }

    void SetRect(int index, float left, float bottom, float right, float top)
    {
        var c = corners.AsSpan(index * FloatsPerRect, FloatsPerRect);
        c[0] = left; c[1] = bottom;
        c[2] = right; c[3] = bottom;
        c[4] = right; c[5] = top;
        c[6] = left; c[7] = bottom;
        c[8] = right; c[9] = top;
        c[10] = left; c[11] = top;
    }

    void DrawCorners(uint texture, bool flipY, int rectCount, bool blend)
    {
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.StencilTest);
        if (blend) gl.Enable(EnableCap.Blend);
        else gl.Disable(EnableCap.Blend);
        gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.ColorMask(true, true, true, true);
        gl.UseProgram(program);
        gl.Uniform1(flipLocation, flipY ? 1 : 0);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindSampler(0, 0);
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        fixed (float* p = corners)
            gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(rectCount * FloatsPerRect * sizeof(float)), p, BufferUsageARB.StreamDraw);
        gl.DrawArrays(PrimitiveType.Triangles, 0, (uint)(rectCount * 6));
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, 0);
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
        gl.DeleteBuffer(vertexBuffer);
        gl.DeleteProgram(program);
    }
}
