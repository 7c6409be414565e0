using System.Numerics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Physics;

/// <summary>Where a ray met a collider. A ray that starts inside a collider hits it at distance 0.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Transform Transform => Collider.Transform;
    public SceneObject SceneObject => Collider.SceneObject;
}
