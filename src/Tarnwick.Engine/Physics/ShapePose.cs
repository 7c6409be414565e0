using System.Numerics;

namespace Tarnwick.Engine.Physics;

internal enum ShapeKind : byte
{
    Box,
    Sphere,
}

/// <summary>A collider's shape placed in the world: an oriented box or a sphere, with its bounding box.</summary>
internal struct ShapePose
{
    public ShapeKind Kind;
    public Vector3 Center;
    public Vector3 AxisX, AxisY, AxisZ;
    public Vector3 HalfExtents;
    public float Radius;
    public Vector3 Min, Max;

    public static ShapePose Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var p = new ShapePose
        {
            Kind = ShapeKind.Box,
            Center = center,
            AxisX = Vector3.Transform(Vector3.UnitX, rotation),
            AxisY = Vector3.Transform(Vector3.UnitY, rotation),
            AxisZ = Vector3.Transform(Vector3.UnitZ, rotation),
            HalfExtents = Vector3.Abs(halfExtents),
        };
        var h = p.HalfExtents;
        var reach = Vector3.Abs(p.AxisX) * h.X + Vector3.Abs(p.AxisY) * h.Y + Vector3.Abs(p.AxisZ) * h.Z;
        p.Min = center - reach;
        p.Max = center + reach;
        return p;
    }

    public static ShapePose Sphere(Vector3 center, float radius)
    {
        radius = MathF.Abs(radius);
        return new ShapePose
        {
            Kind = ShapeKind.Sphere,
            Center = center,
            AxisX = Vector3.UnitX,
            AxisY = Vector3.UnitY,
            AxisZ = Vector3.UnitZ,
            Radius = radius,
            Min = center - new Vector3(radius),
            Max = center + new Vector3(radius),
        };
    }

    /// <summary>The same shape moved so that its centre is at <paramref name="center"/>.</summary>
    public readonly ShapePose MovedTo(Vector3 center)
    {
        var moved = this;
        var d = center - Center;
        moved.Center = center;
        moved.Min += d;
        moved.Max += d;
        return moved;
    }

    /// <summary>The thinnest width of the shape; sweeps step by a fraction of it so nothing slips through.</summary>
    public readonly float Thickness =>
        Kind == ShapeKind.Sphere ? 2 * Radius : 2 * MathF.Min(HalfExtents.X, MathF.Min(HalfExtents.Y, HalfExtents.Z));
}
