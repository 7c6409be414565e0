using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Framework.Timers;

namespace Tarnwick.Game.Framework.World.Pools;

/// <summary>
/// Carried by every pooled object. When it wakes it gathers the object's reusable parts: on spawn the
/// default part runs first (so the object looks new before the others set it up), on despawn it runs
/// last (so the others have finished before the object goes dark).
/// </summary>
public sealed class ReusePendant : Component, IReusePandant
{
    public IEntityID? entityId { get; private set; }
    public bool hasRecycle { get; private set; } = true;
    public ITimer? recycleTimer { get; set; }
    public int templateId { get; set; } = -1;

    /// <summary>The level pool it returns to; empty after <see cref="UnInject"/>.</summary>
    public IEntityPool? entityPool { get; private set; }

    public event Action? onSpawnedEvent;
    public event Action? onDespawnedEvent;
    public event Action? onUnInjectEvent;

    void InitDP(IEntityPool entityPool) => this.entityPool = entityPool;

    protected override void Awake()
    {
        entityId = GetComponent<IEntityID>();
        var parts = SceneObject.GetComponentsInChildren<IReusePoolable>(includeInactive: true);
        parts.Remove(this);
        DefaultReusePoolable? defaultPart = null;
        foreach (var part in parts)
        {
            if (part is not DefaultReusePoolable found) continue;
            defaultPart = found;
            break;
        }
        defaultPart ??= SceneObject.AddComponent<DefaultReusePoolable>();
        parts.Remove(defaultPart);

        onSpawnedEvent += defaultPart.OnSpawned;
        foreach (var part in parts) onSpawnedEvent += part.OnSpawned;
        foreach (var part in parts) onDespawnedEvent += part.OnDespawned;
        onDespawnedEvent += defaultPart.OnDespawned;

        foreach (var part in SceneObject.GetComponentsInChildren<IUnloadDenpendence>(includeInactive: true))
            if (!ReferenceEquals(part, this)) onUnInjectEvent += part.UnInject;
    }

    public void OnSpawned()
    {
        hasRecycle = false;
        onSpawnedEvent?.Invoke();
    }

    public void OnDespawned()
    {
        hasRecycle = true;
        onDespawnedEvent?.Invoke();
    }

    public void UnInject()
    {
        entityPool = null;
        onUnInjectEvent?.Invoke();
    }

    public void RecycleHandle()
    {
        if (hasRecycle) return;
        recycleTimer?.Cancel();
        recycleTimer = null;
        if (entityPool != null) entityPool.Despwan(this);
        else SceneObject.Destroy(SceneObject);
    }
}
