using Silk.NET.OpenGL;
using Tarnwick.Game.Platform.Local;

namespace Tarnwick.Desktop.Windowing;

/// <summary>
/// What the GL context says of the graphics device, for the crash reports: its renderer, vendor and
/// version texts, and its memory where the driver tells it. OpenGL reports no PCI ids, so those stay 0.
/// </summary>
public static class GraphicsDeviceProbe
{
    const string NvidiaMemoryInfo = "GL_NVX_gpu_memory_info";
    const GLEnum DedicatedVideoMemoryKilobytes = (GLEnum)0x9047;

    public static GraphicsDeviceInfo Describe(GlWindow window)
    {
        var gl = window.Gl;
        var vendor = gl.GetStringS(StringName.Vendor) ?? "";
        var memory = HasExtension(gl, NvidiaMemoryInfo) ? gl.GetInteger(DedicatedVideoMemoryKilobytes) / 1024 : 0;
        return new GraphicsDeviceInfo(0, Or(window.Renderer), Or(vendor), Or(window.Version), 0, memory);
    }

    static string Or(string text) => string.IsNullOrEmpty(text) ? GraphicsDeviceInfo.Unknown.Name : text;

    static bool HasExtension(GL gl, string name)
    {
        var count = gl.GetInteger(GetPName.NumExtensions);
        for (uint i = 0; i < count; i++)
            if (gl.GetStringS(StringName.Extensions, i) == name) return true;
        return false;
    }
}
