/*
 * Stores a ray with a unit-length direction, so the distance given to GetPoint is measured in
 * world units.
 */
using System.Numerics;

namespace Tarnwick.Engine.Physics;

/// <summary>A half-line in world space; the direction is normalised on construction.</summary>
public readonly struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        var length = direction.Length();
        // Near-zero input skips the division and gives a zero direction; GetPoint then returns
        // Origin.
        Direction = length > 1e-12f ? direction / length : Vector3.Zero;
    }

    public Vector3 Origin { get; }
    public Vector3 Direction { get; }

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    public override string ToString() => $"Ray({Origin} -> {Direction})";
}
