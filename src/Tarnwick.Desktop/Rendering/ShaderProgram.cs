using Silk.NET.OpenGL;

namespace Tarnwick.Desktop.Rendering;

/// <summary>A linked vertex and fragment shader pair read from the content folder.</summary>
sealed class ShaderProgram : IDisposable
{
    readonly GL gl;

    ShaderProgram(GL gl, uint handle, string name)
    {
        this.gl = gl;
        Handle = handle;
        Name = name;
    }

    public uint Handle { get; }
    public string Name { get; }

    /// <param name="defines">Lines such as <c>#define SMOOTH</c> put after both shaders' version lines, to build one variant of the pair.</param>
    public static ShaderProgram Load(GL gl, string shaderDirectory, string vertexFile, string fragmentFile, string defines = "")
    {
        var name = defines.Length == 0 ? $"{vertexFile}+{fragmentFile}" : $"{vertexFile}+{fragmentFile} ({defines.Replace('\n', ' ').Trim()})";
        var vertex = Compile(gl, ShaderType.VertexShader, Path.Combine(shaderDirectory, vertexFile), defines);
        var fragment = Compile(gl, ShaderType.FragmentShader, Path.Combine(shaderDirectory, fragmentFile), defines);
        var program = gl.CreateProgram();
        gl.AttachShader(program, vertex);
        gl.AttachShader(program, fragment);
        gl.LinkProgram(program);
        gl.DetachShader(program, vertex);
        gl.DetachShader(program, fragment);
        gl.DeleteShader(vertex);
        gl.DeleteShader(fragment);
        gl.GetProgram(program, ProgramPropertyARB.LinkStatus, out var linked);
        if (linked == 0)
        {
            var log = gl.GetProgramInfoLog(program);
            gl.DeleteProgram(program);
            throw new GraphicsUnavailableException($"shader {name} does not link: {log.Trim()}");
        }
        return new ShaderProgram(gl, program, name);
    }

    static uint Compile(GL gl, ShaderType type, string path, string defines)
    {
        if (!File.Exists(path)) throw new FileNotFoundException($"shader file missing: {path}", path);
        var source = File.ReadAllText(path);
        if (defines.Length > 0)
        {
            // Defines must follow the version line, which must come first.
            var end = source.IndexOf('\n', StringComparison.Ordinal) + 1;
            source = string.Concat(source.AsSpan(0, end), defines, source.AsSpan(end));
        }
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        gl.GetShader(shader, ShaderParameterName.CompileStatus, out var compiled);
        if (compiled == 0)
        {
            var log = gl.GetShaderInfoLog(shader);
            gl.DeleteShader(shader);
            throw new GraphicsUnavailableException($"shader {Path.GetFileName(path)} does not compile: {log.Trim()}");
        }
        return shader;
    }

    /// <summary>The location of a uniform, or -1 when the driver optimised it away (setting -1 is a no-op).</summary>
    public int Uniform(string name) => gl.GetUniformLocation(Handle, name);

    public void Use() => gl.UseProgram(Handle);

    public void Dispose() => gl.DeleteProgram(Handle);
}
