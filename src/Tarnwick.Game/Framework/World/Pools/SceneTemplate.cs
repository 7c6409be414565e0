using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Framework.World.Pools;

/// <summary>
/// A named factory of one scene object tree: what the pools copy. Each template has its own id, so
/// two templates that build the same thing are still pooled apart.
/// </summary>
public sealed class SceneTemplate
{
    static int lastId;
    readonly Func<Transform?, SceneObject> build;

    /// <param name="build">Makes a fresh tree under the given parent and returns its root.</param>
    /// <param name="entityType">The type the tree's own <see cref="EntityID"/> carries; None when it has none.</param>
    public SceneTemplate(string name, Func<Transform?, SceneObject> build, EntityType entityType = EntityType.None)
    {
        Name = name;
        this.build = build;
        EntityType = entityType;
        Id = Interlocked.Increment(ref lastId);
    }

    public string Name { get; }

    /// <summary>Positive and unique for the process; the pools key their stacks by it.</summary>
    public int Id { get; }

    public EntityType EntityType { get; }

    public SceneObject Instantiate(Transform? parent)
    {
        var made = build(parent);
        if (made.Transform.Parent != parent) made.Transform.SetParent(parent);
        return made;
    }

    public override string ToString() => Name;
}
