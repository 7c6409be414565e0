using System.Numerics;

namespace Tarnwick.Engine.Particles;

/// <summary>A colour (r, g, b, a in 0..1) drawn between two colours for each new particle.</summary>
public readonly record struct ColorRange(Vector4 A, Vector4 B)
{
    public Vector4 Lerp(float t) => Vector4.Lerp(A, B, t);

    public static implicit operator ColorRange(Vector4 color) => new(color, color);
}
