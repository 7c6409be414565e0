/*
 * Tests placed spheres and oriented boxes against each other, against points and against rays, in
 * world space. Overlap rejects by world bounds first, then chooses by shape kind: centre distance
 * for two spheres, ClosestPoint for a sphere and a box, BoxBox with Separated for two boxes.
 * SweptOverlap repeats Overlap at samples along a step's motion. Nothing is kept between calls, so
 * callers must bring poses up to date first, as PhysicsWorld does with Sync. Shapes that just
 * touch count as overlapping, and the box maths relies on unit, perpendicular axes.
 */
using System.Numerics;
using Tarnwick.Engine.Mathematics;

namespace Tarnwick.Engine.Physics;

/// <summary>Exact overlap, containment and ray tests between placed shapes.</summary>
internal static class Intersections
{
    /// <summary>
    /// Bounds a squared length in BoxBox, so cross products shorter than about 1e-3 are skipped,
    /// but a plain direction component in Raycast.
    /// </summary>
    const float Epsilon = 1e-6f;

    public static bool AabbOverlap(Vector3 minA, Vector3 maxA, Vector3 minB, Vector3 maxB) =>
        minA.X <= maxB.X && maxA.X >= minB.X &&
        minA.Y <= maxB.Y && maxA.Y >= minB.Y &&
        minA.Z <= maxB.Z && maxA.Z >= minB.Z;

    public static bool Overlap(in ShapePose a, in ShapePose b)
    {
        if (!AabbOverlap(a.Min, a.Max, b.Min, b.Max)) return false;
        if (a.Kind == ShapeKind.Sphere)
        {
            if (b.Kind == ShapeKind.Sphere)
            {
                var r = a.Radius + b.Radius;
                return Vector3.DistanceSquared(a.Center, b.Center) <= r * r;
            }
            // A sphere centre inside the box is its own closest point, giving distance 0 and so a
            // touch.
            return Vector3.DistanceSquared(ClosestPoint(b, a.Center), a.Center) <= a.Radius * a.Radius;
        }
        if (b.Kind == ShapeKind.Sphere)
            return Vector3.DistanceSquared(ClosestPoint(a, b.Center), b.Center) <= b.Radius * b.Radius;
        return BoxBox(a, b);
    }

    /// <summary>
    /// Whether two shapes touch at any point while each moves in a straight line from its previous
    /// centre to its current one. Steps along the relative motion by half the thinner shape's width.
    /// </summary>
    public static bool SweptOverlap(in ShapePose fromA, in ShapePose toA, in ShapePose fromB, in ShapePose toB)
    {
        var moveA = toA.Center - fromA.Center;
        var moveB = toB.Center - fromB.Center;
        var relative = (moveA - moveB).Length();
        // The 1e-3 floor keeps the divisor above zero for flat shapes. Thicknesses 0.5 and 2 give
        // a step of 0.25, so a relative move of 2 takes 8 samples; beyond 64 samples the spacing
        // widens instead.
        var step = 0.5f * MathF.Max(MathF.Min(toA.Thickness, toB.Thickness), 1e-3f);
        var steps = (int)MathF.Min(64, MathF.Ceiling(relative / step));
        // Starting poses are not tested, and with no relative motion there are no samples, so the
        // result is false even for touching shapes. FindPairs tests the end poses itself
        // beforehand.
        for (var i = 1; i <= steps; i++)
        {
            var t = (float)i / steps;
            var a = toA.MovedTo(fromA.Center + moveA * t);
            var b = toB.MovedTo(fromB.Center + moveB * t);
            if (Overlap(a, b)) return true;
        }
        return false;
    }

    public static Vector3 ClosestPoint(in ShapePose s, Vector3 p)
    {
        var d = p - s.Center;
        if (s.Kind == ShapeKind.Sphere)
        {
            var len = d.Length();
            // A point at the centre takes the first branch, which keeps the division away from
            // zero.
            return len <= s.Radius ? p : s.Center + d * (s.Radius / len);
        }
        var h = s.HalfExtents;
        // Math.Clamp throws if its minimum exceeds its maximum, so half extents must not be
        // negative.
        var x = Math.Clamp(Vector3.Dot(d, s.AxisX), -h.X, h.X);
        var y = Math.Clamp(Vector3.Dot(d, s.AxisY), -h.Y, h.Y);
        var z = Math.Clamp(Vector3.Dot(d, s.AxisZ), -h.Z, h.Z);
        return s.Center + s.AxisX * x + s.AxisY * y + s.AxisZ * z;
    }

    public static bool Contains(in ShapePose s, Vector3 p)
    {
        var d = p - s.Center;
        if (s.Kind == ShapeKind.Sphere) return d.LengthSquared() <= s.Radius * s.Radius;
        var h = s.HalfExtents;
        return MathF.Abs(Vector3.Dot(d, s.AxisX)) <= h.X
            && MathF.Abs(Vector3.Dot(d, s.AxisY)) <= h.Y
            && MathF.Abs(Vector3.Dot(d, s.AxisZ)) <= h.Z;
    }

    /// <summary>Separating axis test of two oriented boxes: the three face normals of each and their nine cross products.</summary>
    static bool BoxBox(in ShapePose a, in ShapePose b)
    {
        var t = b.Center - a.Center;
        Span<Vector3> axesA = [a.AxisX, a.AxisY, a.AxisZ];
        Span<Vector3> axesB = [b.AxisX, b.AxisY, b.AxisZ];
        for (var i = 0; i < 3; i++)
        {
            if (Separated(a, b, t, axesA[i])) return false;
            if (Separated(a, b, t, axesB[i])) return false;
        }
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(axesA[i], axesB[j]);
                if (axis.LengthSquared() < Epsilon) continue; // parallel edges: the face axes already decided
                if (Separated(a, b, t, axis)) return false;
            }
        }
        return true;
    }

    static bool Separated(in ShapePose a, in ShapePose b, Vector3 t, Vector3 axis)
    {
        // Half the width of each box's shadow on the axis. The axis need not be unit length, as
        // both sides of the comparison scale with it. Two boxes of half size 1 lined up on X are
        // separated at centre distance 2.5, but not at 2.
        var ra = a.HalfExtents.X * MathF.Abs(Vector3.Dot(a.AxisX, axis))
               + a.HalfExtents.Y * MathF.Abs(Vector3.Dot(a.AxisY, axis))
               + a.HalfExtents.Z * MathF.Abs(Vector3.Dot(a.AxisZ, axis));
        var rb = b.HalfExtents.X * MathF.Abs(Vector3.Dot(b.AxisX, axis))
               + b.HalfExtents.Y * MathF.Abs(Vector3.Dot(b.AxisY, axis))
               + b.HalfExtents.Z * MathF.Abs(Vector3.Dot(b.AxisZ, axis));
        return MathF.Abs(Vector3.Dot(t, axis)) > ra + rb;
    }

    /// <summary>
    /// Ray against a shape, the direction being unit length. A ray starting inside hits at distance 0
    /// with the normal facing back along the ray, so a probe that starts in an obstacle still sees it.
    /// </summary>
    public static bool Raycast(in ShapePose s, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = -direction;
        if (s.Kind == ShapeKind.Sphere)
        {
            var m = origin - s.Center;
            var b = Vector3.Dot(m, direction);
            var c = m.LengthSquared() - s.Radius * s.Radius;
            if (c <= 0) return true;
            // The origin is outside by now, so a ray heading away from the centre cannot hit.
            if (b > 0) return false;
            var disc = b * b - c;
            if (disc < 0) return false;
            // The smaller root is the entry point. From 5 units away, aimed at the centre of a
            // unit sphere: b = -5, c = 24, disc = 1, distance 4.
            distance = -b - MathF.Sqrt(disc);
            if (distance > maxDistance) return false;
            normal = Vector3.Normalize(origin + direction * distance - s.Center);
            return true;
        }

        var rel = origin - s.Center;
        Span<Vector3> axes = [s.AxisX, s.AxisY, s.AxisZ];
        Span<float> half = [s.HalfExtents.X, s.HalfExtents.Y, s.HalfExtents.Z];
        var tMin = float.NegativeInfinity;
        var tMax = float.PositiveInfinity;
        var hitAxis = -1;
        var hitSign = 0f;
        for (var i = 0; i < 3; i++)
        {
            var o = Vector3.Dot(rel, axes[i]);
            var d = Vector3.Dot(direction, axes[i]);
            if (MathF.Abs(d) < Epsilon)
            {
                // A ray parallel to this pair of faces never crosses them, so it must already lie
                // between them.
                if (MathF.Abs(o) > half[i]) return false;
                continue;
            }
            var t1 = (-half[i] - o) / d;
            var t2 = (half[i] - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            // The ray is inside the box only between the latest entry and the earliest exit. With
            // half size 1, o = -5 and d = 1, it enters at 4 and leaves at 6, and the normal faces
            // back at -1.
            if (t1 > tMin)
            {
                tMin = t1;
                hitAxis = i;
                hitSign = d > 0 ? -1f : 1f;
            }
            if (t2 < tMax) tMax = t2;
            if (tMin > tMax || tMax < 0) return false;
        }
        if (tMin <= 0) return true; // started inside
        if (tMin > maxDistance) return false;
        distance = tMin;
        // A positive tMin was set together with hitAxis, so the index is valid here.
        normal = axes[hitAxis] * hitSign;
        return true;
    }
}
