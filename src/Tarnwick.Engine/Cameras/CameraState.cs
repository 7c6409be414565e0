using System.Numerics;
using Tarnwick.Engine.Mathematics;

namespace Tarnwick.Engine.Cameras;

/// <summary>Where a camera is, where it looks and its lens: what a brain blends between two virtual cameras.</summary>
public readonly record struct CameraState(Vector3 Position, Quaternion Rotation, float FieldOfView, float OrthographicSize)
{
    public static CameraState Lerp(in CameraState from, in CameraState to, float t) => new(
        Vector3.Lerp(from.Position, to.Position, t),
        Quaternion.Normalize(Quaternion.Slerp(from.Rotation, to.Rotation, t)),
        MathUtil.LerpUnclamped(from.FieldOfView, to.FieldOfView, t),
        MathUtil.LerpUnclamped(from.OrthographicSize, to.OrthographicSize, t));
}
