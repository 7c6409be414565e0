using Tarnwick.Engine.Injection;
using Tarnwick.Game.Platform.Channel;

namespace Tarnwick.Game.Framework.Installers;

/// <summary>The scope of one map or mini-game scene, a child of the main scene's scope.</summary>
public sealed class CommonLevelSceneInstaller : IScopeInstaller
{
    public void InstallBindings(DiContainer container) =>
        ChannelModule.currentChannel?.InstallLevelSceneBindings(container, ScopeRoot.Of(container));
}
