/*
 * Keeps one stack of objects per entity type. Awake checks the rows and fills the dictionaries,
 * then Start runs PreSpawn to stock the stacks. Spwan pops a stored object or creates one, and
 * Despwan strips its level services and stores it. OnSpawned and OnDespawned are left to the
 * caller, as EntityPool does.
 */
using System.Collections;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Timing;

namespace Tarnwick.Game.Framework.World.Pools;

/// <summary>
/// The pool that outlives level scenes: objects by entity type, made from its rows' templates, some
/// made ahead of time one frame after it starts so that they exist before play needs them.
/// </summary>
public sealed class GlobalEntityPool : Component, IGlobalEntityPool
{
    /// <summary>One row of the pool's table (scene data).</summary>
    public sealed record EntityItem(EntityType entityType, SceneTemplate template, int preSpawn = 0);

    readonly Dictionary<EntityType, SceneTemplate> templateDict = new();
    readonly Dictionary<EntityType, Stack<IReusePandant>> pool = new();
    /// <summary>
    /// Copies made per type, not copies in stock: taking one out does not lower it. With preSpawn 3
    /// and one copy already created on demand, PreSpawn makes two more.
    /// </summary>
    readonly Dictionary<EntityType, int> entityCreateDict = new();
    readonly List<EntityItem> usableRows = new();

    public IReadOnlyList<EntityItem> entityPrefabsArr { get; init; } = [];

    protected override void Awake()
    {
        var seen = new HashSet<EntityType>();
        foreach (var row in entityPrefabsArr)
        {
            // The first row of a type claims it, even if the template check below then rejects
            // that row.
            if (!seen.Add(row.entityType))
            {
                Log.Warning("[GlobalEntityPool] entity type repeat: " + row.entityType);
                continue;
            }
            // An untyped template passes because Create sets its type. A typed one would keep its
            // own, and Despwan would then look up the wrong stack.
            if (row.template.EntityType != EntityType.None && row.template.EntityType != row.entityType)
            {
                Log.Error("[GlobalEntityPool] row type " + row.entityType + " has a template of type " + row.template.EntityType + ": " + row.template.Name);
                continue;
            }
            templateDict[row.entityType] = row.template;
            entityCreateDict[row.entityType] = 0;
            pool[row.entityType] = new Stack<IReusePandant>();
            usableRows.Add(row);
        }
    }

    protected override void Start() => StartRoutine(PreSpawn());

    IEnumerator PreSpawn()
    {
        // A routine started before the frame's updates resumes in the same frame; wait for the next one.
        var frame = Time.FrameCount;
        while (Time.FrameCount == frame) yield return null;
        foreach (var row in usableRows)
        {
            if (row.preSpawn <= 0) continue;
            while (entityCreateDict[row.entityType] < row.preSpawn)
            {
                var made = Create(row.entityType);
                // A failed Create leaves the count unchanged, so without this break the loop would
                // not end.
                if (made == null) break;
                // No OnDespawned is needed, as a new pendant starts with hasRecycle true.
                made.SceneObject.SetActive(false);
                pool[row.entityType].Push(made);
            }
        }
    }

    public IReusePandant? Spwan(EntityType key)
    {
        if (pool.TryGetValue(key, out var stack) && stack.Count > 0) return stack.Pop();
        return Create(key);
    }

    public void Despwan(IReusePandant target)
    {
        var type = target.entityId?.entityType;
        // Objects with no EntityID, or of a type without a usable row, have no stack and are
        // destroyed.
        if (type == null || !pool.TryGetValue(type.Value, out var stack))
        {
            SceneObject.Destroy(target.SceneObject);
            return;
        }
        // Drops the old level's pool and services, since the next user may be another level.
        target.UnInject();
        target.SceneObject.Transform.SetParent(Transform);
        stack.Push(target);
    }

    IReusePandant? Create(EntityType type)
    {
        if (!templateDict.TryGetValue(type, out var template))
        {
            Log.Warning("[GlobalEntityPool] no template of entity type " + type);
            return null;
        }
        var copy = template.Instantiate(Transform);
        var entity = copy.GetComponent<EntityID>() ?? copy.AddComponent<EntityID>();
        entity.SetEntityType(type);
        entityCreateDict[type]++;
        // Added after EntityID because the pendant looks that component up when it wakes.
        return copy.AddComponent(new ReusePendant());
    }
}
