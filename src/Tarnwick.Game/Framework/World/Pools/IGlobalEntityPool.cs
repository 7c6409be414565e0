namespace Tarnwick.Game.Framework.World.Pools;

/// <summary>The scene-independent pool of objects by entity type.</summary>
public interface IGlobalEntityPool
{
    IReusePandant? Spwan(EntityType key);
    void Despwan(IReusePandant target);
}
