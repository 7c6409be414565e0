using System.Numerics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Framework.World.Pools;

/// <summary>
/// Makes a reused object look like a new copy: it remembers the local transform it woke with,
/// restores it and switches the object on when spawned, and switches it off when taken back.
/// </summary>
public sealed class DefaultReusePoolable : Component, IReusePoolable
{
    Vector3 originPos;
    Vector3 originScale;
    Quaternion originRotation;

    protected override void Awake()
    {
        originPos = Transform.LocalPosition;
        originScale = Transform.LocalScale;
        originRotation = Transform.LocalRotation;
    }

    public void OnSpawned()
    {
        SceneObject.SetActive(true);
        Transform.LocalScale = originScale;
        Transform.LocalPosition = originPos;
        Transform.LocalRotation = originRotation;
    }

    public void OnDespawned() => SceneObject.SetActive(false);

    public void UnInject() { }
}
