using Tarnwick.Engine.Injection;
using Tarnwick.Game.Data.Services;
using Tarnwick.Game.Platform.Channel;

namespace Tarnwick.Game.Framework.Installers;

/// <summary>The main scene's scope, from its load during start-up until a restart.</summary>
public sealed class SystemServiceInstaller : IScopeInstaller
{
    public void InstallBindings(DiContainer container)
    {
        // The main scene carries every data service; its scope starts after a login bound the account store.
        DataServiceInstaller.Install(container);
        ChannelModule.currentChannel?.InstallGameWorldBindings(container, ScopeRoot.Of(container));
    }
}
