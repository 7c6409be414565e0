/*
 * Read-only type and serial of an object; pools choose stacks by type.
 */
namespace Tarnwick.Game.Framework.World.Pools;

public interface IEntityID
{
    EntityType entityType { get; }
    int id { get; }
}
