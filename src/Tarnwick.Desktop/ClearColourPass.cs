using Silk.NET.OpenGL;
using Tarnwick.Engine;

namespace Tarnwick.Desktop;

/// <summary>A world of plain sky: fills the design area with one colour. Stands in where no world is drawn.</summary>
public sealed class ClearColourPass(GL gl) : IWorldPass
{
    public static readonly WorldPassFactory Factory = (gl, _) => new ClearColourPass(gl);

    /// <summary>A clear day, 0..1 RGB.</summary>
    public static (float R, float G, float B) Sky { get; } = (0.55f, 0.78f, 0.93f);

    public (float R, float G, float B) Colour { get; set; } = Sky;

    public void Render(Runtime runtime, int windowPixelWidth, int windowPixelHeight, PixelViewport viewport)
    {
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(viewport.X, viewport.Y, (uint)viewport.Width, (uint)viewport.Height);
        gl.ClearColor(Colour.R, Colour.G, Colour.B, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        gl.Disable(EnableCap.ScissorTest);
    }

    public void Dispose() { }
}
