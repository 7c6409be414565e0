using Tarnwick.Engine.Injection;
using Tarnwick.Game.Data.Services;
using Tarnwick.Game.Goals.Tasks;
using Tarnwick.Game.Map;
using Tarnwick.Game.Platform.Channel;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Game.Framework.Installers;

/// <summary>The main scene's scope, from its load during start-up until a restart.</summary>
public sealed class SystemServiceInstaller : IScopeInstaller
{
    public void InstallBindings(DiContainer container)
    {
        // The main scene carries every data service; its scope starts after a login bound the account store.
        DataServiceInstaller.Install(container);
        // The map model reports city levels to the tasks and the tasks pay through the currencies, so
        // all three live here rather than in a station's scope. The map model initialises before the world
        // object, and the booths and the to-do prompt reach it by its class as well.
        container.Bind<ICurrencyManager>().To<CurrencyManager>().AsSingle().NonLazy().FromNewComponentOnNewObject();
        container.Bind(typeof(ITaskManager), typeof(ITaskRecordSink)).To<TaskManager>().AsSingle().NonLazy().FromNewComponentOnNewObject();
        container.Bind(typeof(IMapManage), typeof(MapManage), typeof(ICurrentMapSource), typeof(IInitializable)).To<MapManage>().AsSingle().FromNewComponentOnNewObject();
        ChannelModule.currentChannel?.InstallGameWorldBindings(container, ScopeRoot.Of(container));
    }
}
