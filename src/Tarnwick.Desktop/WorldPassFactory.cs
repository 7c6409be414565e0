using Silk.NET.OpenGL;

namespace Tarnwick.Desktop;

/// <summary>Makes the world pass once the GL context exists; the loop owns and disposes what it makes.</summary>
public delegate IWorldPass WorldPassFactory(GL gl, string contentDirectory);
