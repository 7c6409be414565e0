using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Framework.Sound;

/// <summary>Applies the player's stored sound switches when the scene holding it first runs.</summary>
public sealed class AudioMgrInitializeProxy : Component
{
    protected override void Start() => AudioMgr.Initialize();
}
