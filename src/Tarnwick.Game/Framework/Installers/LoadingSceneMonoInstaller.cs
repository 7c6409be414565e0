using Tarnwick.Engine.Injection;
using Tarnwick.Game.Platform.Channel;

namespace Tarnwick.Game.Framework.Installers;

/// <summary>The login scene's scope: the scene declares its own services; the channel adds its own.</summary>
public sealed class LoadingSceneMonoInstaller : IScopeInstaller
{
    public void InstallBindings(DiContainer container) =>
        ChannelModule.currentChannel?.InstallLoadingSceneBindings(container, ScopeRoot.Of(container));
}
