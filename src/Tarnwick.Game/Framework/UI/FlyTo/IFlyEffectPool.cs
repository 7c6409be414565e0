using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Framework.UI.FlyTo;

/// <summary>Where the emitters take their effects from and give them back to.</summary>
public interface IFlyEffectPool
{
    /// <summary>An effect of the template under <paramref name="parent"/>, active; a pooled one when there is one.</summary>
    ParMove Spawn(FlyEffectTemplate template, Transform parent);

    /// <summary>Takes an effect back; one already taken back is ignored.</summary>
    void Recycle(ParMove effect);
}
