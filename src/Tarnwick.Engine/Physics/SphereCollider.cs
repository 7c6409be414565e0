using System.Numerics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Physics;

/// <summary>A ball whose radius grows with the largest axis of its object's scale.</summary>
public sealed class SphereCollider : Collider
{
    float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set { radius = value; MarkShapeChanged(); }
    }

    private protected override ShapePose BuildPose(Transform transform, Vector3 worldCenter)
    {
        var s = Vector3.Abs(transform.LossyScale);
        return ShapePose.Sphere(worldCenter, radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}
