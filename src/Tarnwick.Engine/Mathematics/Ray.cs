using System.Numerics;

namespace Tarnwick.Engine.Mathematics;

/// <summary>A half line from <see cref="Origin"/> along a unit <see cref="Direction"/>.</summary>
public readonly struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        var length = direction.Length();
        Direction = length > 1e-12f ? direction / length : Vector3.Zero; // a degenerate ray meets nothing
    }

    public Vector3 Origin { get; }
    public Vector3 Direction { get; }

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    /// <summary>Where the ray meets the plane through <paramref name="point"/> with <paramref name="normal"/>; false when parallel or behind.</summary>
    public bool IntersectPlane(Vector3 point, Vector3 normal, out float distance)
    {
        var denominator = Vector3.Dot(normal, Direction);
        distance = 0;
        if (MathF.Abs(denominator) < 1e-8f) return false;
        distance = Vector3.Dot(point - Origin, normal) / denominator;
        return distance >= 0;
    }

    public override string ToString() => $"Ray({Origin}, {Direction})";
}
