using System.Globalization;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Framework.World.Pools;

/// <summary>
/// Gives an object an entity type and a serial id. Typed objects are renamed "type-count" when they
/// wake, so a scene dump tells them apart.
/// </summary>
public sealed class EntityID : SceneComponentBase, IEntityID
{
    static readonly Dictionary<EntityType, int> entityDict = new();
    static int sn;

    EntityType _entityType;

    public EntityID() { }

    public EntityID(EntityType entityType)
    {
        _entityType = entityType;
    }

    public EntityType entityType => _entityType;
    public int id { get; private set; }

    /// <summary>Sets the type of an object that has none yet; a typed object keeps its type.</summary>
    public void SetEntityType(EntityType value)
    {
        if (_entityType != EntityType.None) return;
        _entityType = value;
        if (IsAwake) Rename();
    }

    /// <summary>Called when a host starts, so serials count from 1 again.</summary>
    public static void ResetCounters()
    {
        sn = 0;
        entityDict.Clear();
    }

    protected override void Awake()
    {
        id = ++sn;
        Rename();
    }

    void Rename()
    {
        if (_entityType == EntityType.None) return;
        entityDict.TryGetValue(_entityType, out var count);
        entityDict[_entityType] = ++count;
        SceneObject.Name = string.Format(CultureInfo.InvariantCulture, "{0}-{1}", _entityType, count);
    }
}
