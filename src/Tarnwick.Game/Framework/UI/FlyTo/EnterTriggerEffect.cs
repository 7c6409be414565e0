using System.Numerics;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Framework.UI.FlyTo;

/// <summary>Makes an effect where something enters this object's trigger; the effects stay where they were made.</summary>
public sealed class EnterTriggerEffect : Component, ITriggerEnter
{
    /// <summary>Makes one effect under the given parent.</summary>
    public required Func<Transform, SceneObject> effectPrefab { get; init; }

    public void OnTriggerEnter(Collider other)
    {
        var made = effectPrefab(Transform);
        made.Transform.SetParent(Transform);
        made.Transform.LocalPosition = Vector3.Zero;
    }
}
