using System.Numerics;
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Physics;

/// <summary>
/// A shape that follows its object's transform. While live it takes part in ray casts and overlap
/// queries; pairs in which at least one side is a trigger raise enter and exit on the fixed step.
/// Colliders on the same object never touch each other.
/// </summary>
public abstract class Collider : Component, IPointVolume
{
    Vector3 center;
    int syncedVersion = int.MinValue;
    bool shapeDirty = true;

    internal PhysicsWorld? World;
    internal int Id;
    internal ShapePose Pose;
    // Where the shape stood at the last fixed step, so that the next one can sweep from there.
    internal ShapePose StepPose;
    internal bool HasStepPose;
    internal Vector3 SweptMin, SweptMax;

    /// <summary>Offset of the shape from the object's origin, in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set { center = value; shapeDirty = true; }
    }

    public bool IsTrigger { get; set; }

    public string Tag => SceneObject.Tag;
    public int Layer => SceneObject.Layer;
    public bool CompareTag(string tag) => SceneObject.CompareTag(tag);

    /// <summary>The world box around the shape where it stands now.</summary>
    public Bounds Bounds
    {
        get
        {
            Sync();
            return new Bounds(Pose.Min, Pose.Max);
        }
    }

    /// <summary>The point of the shape nearest to <paramref name="point"/>; the point itself when inside.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        Sync();
        return Intersections.ClosestPoint(Pose, point);
    }

    public bool ContainsPoint(Vector3 worldPoint)
    {
        Sync();
        return Intersections.Contains(Pose, worldPoint);
    }

    /// <summary>Casts against this collider alone, whether or not it is live.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        Sync();
        if (ray.Direction != Vector3.Zero && Intersections.Raycast(Pose, ray.Origin, ray.Direction, maxDistance, out var d, out var n))
        {
            hit = new RaycastHit(this, ray.GetPoint(d), n, d);
            return true;
        }
        hit = default;
        return false;
    }

    /// <summary>Subclasses call this when a size or radius changes.</summary>
    protected void MarkShapeChanged() => shapeDirty = true;

    private protected abstract ShapePose BuildPose(Transform transform, Vector3 worldCenter);

    /// <summary>Brings the placed shape up to date with the transform; cheap when nothing moved.</summary>
    internal void Sync()
    {
        var t = Transform;
        if (!shapeDirty && t.Version == syncedVersion) return;
        Pose = BuildPose(t, t.TransformPoint(center));
        syncedVersion = t.Version;
        shapeDirty = false;
    }

    protected sealed override void OnEnable() => Runtime.CurrentOrNull?.System<PhysicsWorld>().Register(this);

    protected sealed override void OnDisable() => World?.Unregister(this);

    public override string ToString() => $"{GetType().Name} on {Name}{(IsTrigger ? " (trigger)" : "")}";
}
