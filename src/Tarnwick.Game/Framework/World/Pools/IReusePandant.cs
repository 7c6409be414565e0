using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Framework.Timers;

namespace Tarnwick.Game.Framework.World.Pools;

/// <summary>The pendant every pooled object carries: it knows its pool and relays spawn and despawn to the object's parts.</summary>
public interface IReusePandant : IReusePoolable
{
    SceneObject SceneObject { get; }
    IEntityID? entityId { get; }
    int templateId { get; set; }

    /// <summary>The object is in a pool, not in use.</summary>
    bool hasRecycle { get; }

    /// <summary>A pending delayed recycle.</summary>
    ITimer? recycleTimer { get; set; }

    /// <summary>Returns the object to its pool now (destroys it when it has none).</summary>
    void RecycleHandle();
}
