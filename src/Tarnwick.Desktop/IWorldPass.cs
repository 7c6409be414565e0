using Tarnwick.Engine;

namespace Tarnwick.Desktop;

/// <summary>The letterboxed area of the window the game draws into, in pixels, origin bottom-left as OpenGL counts.</summary>
public readonly record struct PixelViewport(int X, int Y, int Width, int Height)
{
    public float Aspect => Height == 0 ? 1 : (float)Width / Height;
}

/// <summary>Draws the 3D world of a runtime with the current OpenGL context, before the UI goes on top.</summary>
public interface IWorldPass : IDisposable
{
    void Render(Runtime runtime, int windowPixelWidth, int windowPixelHeight, PixelViewport viewport);
}
