namespace Tarnwick.Desktop.Rendering;

/// <summary>No display, no OpenGL 3.3 core context, or a driver that cannot do what the renderer needs. The message is one line for the player.</summary>
public sealed class GraphicsUnavailableException(string message) : Exception(message);
