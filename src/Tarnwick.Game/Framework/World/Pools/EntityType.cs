namespace Tarnwick.Game.Framework.World.Pools;

/// <summary>Kinds of objects the global pool keeps by type. Stored nowhere; append only.</summary>
public enum EntityType
{
    None = 0,
}
