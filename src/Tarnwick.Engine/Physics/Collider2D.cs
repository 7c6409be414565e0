using System.Numerics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Physics;

/// <summary>
/// A flat shape in the world's x-y plane (screen-space effects, the company rooms). It takes part
/// in circle overlap queries and particle triggers only; it raises no enter or exit.
/// </summary>
public abstract class Collider2D : Component, IPointVolume
{
    Vector2 offset;
    int syncedVersion = int.MinValue;
    bool shapeDirty = true;
    Vector2 worldCenter, axisX, axisY, halfExtents;
    float radius;

    internal PhysicsWorld? World;

    /// <summary>Offset of the shape from the object's origin, in the object's local x-y.</summary>
    public Vector2 Offset
    {
        get => offset;
        set { offset = value; shapeDirty = true; }
    }

    public bool CompareTag(string tag) => SceneObject.CompareTag(tag);

    /// <summary>Tests the x and y of the point; z is ignored.</summary>
    public bool ContainsPoint(Vector3 worldPoint) => OverlapsCircle(new Vector2(worldPoint.X, worldPoint.Y), 0);

    public bool OverlapPoint(Vector2 point) => OverlapsCircle(point, 0);

    /// <summary>Whether a circle of the given centre and radius touches this shape.</summary>
    public bool OverlapsCircle(Vector2 point, float circleRadius)
    {
        Sync();
        var d = point - worldCenter;
        if (IsCircle)
        {
            var r = radius + circleRadius;
            return d.LengthSquared() <= r * r;
        }
        var x = Math.Clamp(Vector2.Dot(d, axisX), -halfExtents.X, halfExtents.X);
        var y = Math.Clamp(Vector2.Dot(d, axisY), -halfExtents.Y, halfExtents.Y);
        var closest = worldCenter + axisX * x + axisY * y;
        return Vector2.DistanceSquared(closest, point) <= circleRadius * circleRadius;
    }

    private protected abstract bool IsCircle { get; }
    private protected abstract Vector2 LocalHalfExtents { get; }
    private protected abstract float LocalRadius { get; }

    protected void MarkShapeChanged() => shapeDirty = true;

    void Sync()
    {
        var t = Transform;
        if (!shapeDirty && t.Version == syncedVersion) return;
        var p = t.TransformPoint(new Vector3(offset, 0));
        worldCenter = new Vector2(p.X, p.Y);
        var scale = Vector3.Abs(t.LossyScale);
        var rotation = t.Rotation;
        axisX = Flat(Vector3.Transform(Vector3.UnitX, rotation), Vector2.UnitX);
        axisY = Flat(Vector3.Transform(Vector3.UnitY, rotation), Vector2.UnitY);
        halfExtents = LocalHalfExtents * new Vector2(scale.X, scale.Y);
        radius = LocalRadius * MathF.Max(scale.X, scale.Y);
        syncedVersion = t.Version;
        shapeDirty = false;
    }

    static Vector2 Flat(Vector3 v, Vector2 fallback)
    {
        var f = new Vector2(v.X, v.Y);
        var len = f.Length();
        return len < 1e-6f ? fallback : f / len;
    }

    protected sealed override void OnEnable() => Runtime.CurrentOrNull?.System<PhysicsWorld>().Register(this);

    protected sealed override void OnDisable() => World?.Unregister(this);
}
