using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Toll.Booth;

/// <summary>The coin bubble of a booth sign: the end of its close animation hides it.</summary>
public sealed class TollgateCollectUI : Component
{
    public void CloseCoinCollect() => SceneObject.SetActive(false);
}
