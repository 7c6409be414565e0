/*
 * Hands out scene objects from two sets of stacks, one keyed by template id and one by entity
 * type, and puts them back in Despwan. On a miss, a template copy is built here, while a typed
 * object is asked of the global pool. Either way the object is injected from this level's
 * container before OnSpawned runs.
 */
using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Framework.World.Pools;

/// <summary>
/// The pool of one level scene, on its scope's root. Copies are made only when their stack is empty
/// and are injected into the level scope before they wake; reuse is last in, first out.
/// </summary>
public sealed class EntityPool : Component, IEntityPool
{
    readonly Dictionary<EntityType, Stack<IReusePandant>> pool = new();
    readonly Dictionary<int, Stack<IReusePandant>> templatePool = new();
    IGlobalEntityPool? globalPool;
    DiContainer? container;
    SceneObject? staging;

    void InitDP(IGlobalEntityPool globalPool, DiContainer container)
    {
        this.globalPool = globalPool;
        this.container = container;
    }

    public SceneObject Spwan(SceneTemplate template)
    {
        var key = template.Id;
        if (templatePool.TryGetValue(key, out var stack) && stack.Count > 0)
        {
            var reused = stack.Pop();
            reused.OnSpawned();
            return reused.SceneObject;
        }
        // Made under a sleeping parent so that every InitDP runs before anything on the copy wakes.
        var copy = template.Instantiate(Staging.Transform);
        // The id stored here is how Despwan finds the stack for an untyped copy.
        var pendant = copy.AddComponent(new ReusePendant { templateId = key });
        Container.InjectHierarchy(copy);
        // Leaving the inactive staging parent lets the copy wake, and ReusePendant hooks up its
        // parts in Awake, so OnSpawned has to come after this.
        copy.Transform.SetParent(Transform);
        pendant.OnSpawned();
        return copy;
    }

    public SceneObject? Spwan(EntityType key)
    {
        if (pool.TryGetValue(key, out var stack) && stack.Count > 0)
        {
            var reused = stack.Pop();
            reused.OnSpawned();
            return reused.SceneObject;
        }
        var made = globalPool?.Spwan(key);
        if (made == null) return null;
        made.SceneObject.Transform.SetParent(Transform);
        // Injection also gives the pendant its IEntityPool; without one, RecycleHandle would
        // destroy the object instead of pooling it.
        Container.InjectHierarchy(made.SceneObject);
        made.OnSpawned();
        return made.SceneObject;
    }

    public void Despwan(IReusePandant target)
    {
        // OnDespawned sets hasRecycle, so a second call stops here; pushing twice would hand one
        // object to two callers.
        if (target.hasRecycle) return;
        target.OnDespawned();
        target.SceneObject.Transform.SetParent(Transform);
        var type = target.entityId?.entityType ?? EntityType.None;
        if (type != EntityType.None) StackOf(pool, type).Push(target);
        else StackOf(templatePool, target.templateId).Push(target);
    }

    DiContainer Container => container ?? throw new InvalidOperationException("EntityPool on " + Name + " was never injected");

    SceneObject Staging
    {
        get
        {
            if (staging is { IsDestroyed: false }) return staging;
            staging = new SceneObject("[PoolStaging]", Transform);
            // Switched off before any copy is placed under it, which keeps new copies asleep.
            staging.SetActive(false);
            return staging;
        }
    }

    static Stack<IReusePandant> StackOf<TKey>(Dictionary<TKey, Stack<IReusePandant>> stacks, TKey key) where TKey : notnull
    {
        if (!stacks.TryGetValue(key, out var stack)) stacks[key] = stack = new Stack<IReusePandant>();
        return stack;
    }
}
