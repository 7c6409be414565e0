/*
 * Converts Euler degrees to quaternions, reads angles out of them, builds facing rotations and
 * eases numbers and vectors toward a target. MeshBuilder.Part takes its rotations from
 * FromEulerDegrees. The class holds no state: SmoothDamp's velocity belongs to the caller, who
 * passes the same variable by ref on each step.
 */
using System.Numerics;

namespace Tarnwick.Engine.Mathematics;

/// <summary>Small vector helpers the game and engine share. Angles are in degrees where the game sees them.</summary>
public static class MathUtil
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    /// <summary>Rotation about z, then x, then y (roll, pitch, yaw), as authored scenes expect.</summary>
    public static Quaternion FromEulerDegrees(Vector3 e) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, e.Z * Deg2Rad)
        * Quaternion.CreateFromAxisAngle(Vector3.UnitX, e.X * Deg2Rad)
        * Quaternion.CreateFromAxisAngle(Vector3.UnitY, e.Y * Deg2Rad);

    public static Quaternion FromEulerDegrees(float x, float y, float z) => FromEulerDegrees(new Vector3(x, y, z));

    public static Vector3 ToEulerDegrees(Quaternion q)
    {
        // Inverse of FromEulerDegrees (Z, then X, then Y applied with row vectors).
        var m = Matrix4x4.CreateFromQuaternion(q);
        var sinX = -m.M32;
        // Rounding can push the matrix entry just past ±1, where Asin returns NaN.
        sinX = Math.Clamp(sinX, -1f, 1f);
        var x = MathF.Asin(sinX);
        float y, z;
        // Beyond about 89.2 degrees of pitch the four entries read here shrink with cos x, leaving
        // Atan2 mostly rounding noise. The other branch fixes z at 0 and puts the remaining turn
        // into y.
        if (MathF.Abs(sinX) < 0.9999f)
        {
            y = MathF.Atan2(m.M31, m.M33);
            z = MathF.Atan2(m.M12, m.M22);
        }
        else
        {
            y = MathF.Atan2(-m.M13, m.M11);
            z = 0;
        }
        return new Vector3(Wrap(x * Rad2Deg), Wrap(y * Rad2Deg), Wrap(z * Rad2Deg));
    }

    static float Wrap(float deg)
    {
        // The remainder keeps the sign of deg, so negatives need a full turn added: -30 becomes
        // 330, while 400 becomes 40.
        deg %= 360f;
        return deg < 0 ? deg + 360f : deg;
    }

    /// <summary>A rotation whose +z points along <paramref name="forward"/> and whose +y leans to <paramref name="up"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        forward = Vector3.Normalize(forward);
        var right = Vector3.Cross(up, forward);
        // With up parallel to forward the cross product vanishes and has no direction; for forward
        // = +y, the x axis gives right = +z instead.
        if (right.LengthSquared() < 1e-8f) right = Vector3.Cross(Vector3.UnitX, forward);
        right = Vector3.Normalize(right);
        var newUp = Vector3.Cross(forward, right);
        var m = new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            newUp.X, newUp.Y, newUp.Z, 0,
            forward.X, forward.Y, forward.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);
    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;
    public static float MoveTowards(float current, float target, float maxDelta) =>
        Math.Abs(target - current) <= maxDelta ? target : current + Math.Sign(target - current) * maxDelta;

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        var d = target - current;
        var len = d.Length();
        // The second test keeps d / len from dividing by zero when maxDelta is negative and the
        // points coincide.
        return len <= maxDelta || len < 1e-9f ? target : current + d / len * maxDelta;
    }

    /// <summary>Critically damped spring toward a target; never overshoots for a fixed target.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        // Approximates e^-x: smoothTime 0.2 and deltaTime 0.02 give omega 10, x 0.2 and a factor
        // of about 0.819.
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var originalTo = target;
        var maxChange = maxSpeed * smoothTime;
        change = Math.Clamp(change, -maxChange, maxChange);
        // Pulls the working target within maxChange of current, which limits the speed; originalTo
        // keeps the real one for the overshoot test.
        target = current - change;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * exp;
        var output = target + (change + temp) * exp;
        // Catches a crossing from either side: both comparisons are true when rising past the
        // target, both false when falling to or past it.
        if (originalTo - current > 0f == output > originalTo)
        {
            output = originalTo;
            velocity = (output - originalTo) / MathF.Max(deltaTime, 1e-6f);
        }
        return output;
    }

    /// <summary>
    /// Each axis is damped on its own with no speed limit.
    /// </summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime)
    {
        float vx = velocity.X, vy = velocity.Y, vz = velocity.Z;
        var r = new Vector3(
            SmoothDamp(current.X, target.X, ref vx, smoothTime, deltaTime),
            SmoothDamp(current.Y, target.Y, ref vy, smoothTime, deltaTime),
            SmoothDamp(current.Z, target.Z, ref vz, smoothTime, deltaTime));
        velocity = new Vector3(vx, vy, vz);
        return r;
    }
}
