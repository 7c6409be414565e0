using System.Numerics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Physics;

/// <summary>A box turned and scaled with its object.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 size = Vector3.One;

    /// <summary>Full size along the object's local axes, before the object's scale.</summary>
    public Vector3 Size
    {
        get => size;
        set { size = value; MarkShapeChanged(); }
    }

    private protected override ShapePose BuildPose(Transform transform, Vector3 worldCenter) =>
        ShapePose.Box(worldCenter, transform.Rotation, size * 0.5f * Vector3.Abs(transform.LossyScale));
}
