using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Framework.World.Pools;

/// <summary>The level scene's pool: copies of templates, and objects of the global pool's types.</summary>
public interface IEntityPool
{
    /// <summary>A copy of the template, active and at the template's local transform; reused when one is pooled.</summary>
    SceneObject Spwan(SceneTemplate template);

    /// <summary>An object of the type, or nothing for a type the global pool does not know.</summary>
    SceneObject? Spwan(EntityType key);

    /// <summary>Takes an object back; one already pooled is ignored.</summary>
    void Despwan(IReusePandant target);
}
