using System.Numerics;

namespace Tarnwick.Game.Map.Screens;

/// <summary>
/// The outline points of a road strip: two per end of each segment, on the left (+) and right (-) of
/// the centre line, with corners pulled back so neighbouring segments meet on the inner side.
/// </summary>
public static class GraphicUtil
{
    static Vector2 Normalise(Vector2 v) => v.Length() > 1e-5f ? v / v.Length() : Vector2.Zero;

    static Vector2 Perp(Vector2 v) => new(-v.Y, v.X);

    /// <summary>The two points across one end of a segment: its start for the head, its end for the tail.</summary>
    public static void ComputeEdgeVertex(List<Vector2> vertexList, Vector2 pos01, Vector2 pos02, bool isHeadTail, float width)
    {
        var n = Perp(Normalise(pos02 - pos01)) * width;
        var at = isHeadTail ? pos01 : pos02;
        vertexList.Add(at + n);
        vertexList.Add(at - n);
    }

    /// <summary>
    /// The four points at an inner corner: the incoming segment ends a little before the corner and the
    /// outgoing one starts a little after it, by the half-angle's tangent times the width.
    /// </summary>
    public static void ComputeInsideShortVertex(List<Vector2> vertexList, Vector2 pos01, Vector2 pos02, Vector2 pos03, float width)
    {
        var d1 = Normalise(pos02 - pos01);
        var d2 = Normalise(pos03 - pos02);
        var n1 = Normalise(Perp(d1)) * width;
        var n2 = Normalise(Perp(d2)) * width;
        var e = Vector2.DistanceSquared(n1, n2) < 1e-10f ? 0f : MathF.Tan(MathF.Abs(MathF.Acos(Math.Clamp(Vector2.Dot(d1, d2), -1f, 1f))) / 2) * width;
        vertexList.Add(pos02 - d1 * e + n1);
        vertexList.Add(pos02 - d1 * e - n1);
        vertexList.Add(pos02 + d2 * e + n2);
        vertexList.Add(pos02 + d2 * e - n2);
    }

    /// <summary>A mitred corner: both segments share the two points on the bisector.</summary>
    public static void ComputeInsideVertex(List<Vector2> vertexList, Vector2 pos01, Vector2 pos02, Vector2 pos03, float width)
    {
        var d1 = Normalise(pos02 - pos01);
        var d2 = Normalise(pos03 - pos02);
        var m = Perp(Normalise(d1 + d2));
        var w = width / MathF.Cos(MathF.Abs(MathF.Acos(Math.Clamp(Vector2.Dot(d1, d2), -1f, 1f))) / 2);
        vertexList.Add(pos02 + m * w);
        vertexList.Add(pos02 - m * w);
        vertexList.Add(pos02 + m * w);
        vertexList.Add(pos02 - m * w);
    }

    /// <summary>The unsigned angle between two vectors in degrees; 0 when either is zero.</summary>
    public static float Angle(Vector2 a, Vector2 b)
    {
        var d = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        if (d < 1e-15f) return 0;
        return MathF.Acos(Math.Clamp(Vector2.Dot(a, b) / d, -1f, 1f)) * 57.29578f;
    }

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    public static Vector2 NormaliseOrZero(Vector2 v) => Normalise(v);
}
