using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Toll.Booth;

/// <summary>The burst over a booth after a level upgrade: the end of its animation takes it away.</summary>
public sealed class TollgateUpgradeEffect : Component
{
    public void RemoveEffect() => SceneObject.SetActive(false);
}
