using Tarnwick.Engine.Injection;
using Tarnwick.Game.Data.Services;
using Tarnwick.Game.Goals.Tasks;
using Tarnwick.Game.Map;
using Tarnwick.Game.MiniGame;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Game.Scenes;

/// <summary>
/// What the main scene itself binds besides its installer: every data service, and the managers that
/// outlive a map switch. Its scope starts after a login bound the account store.
/// </summary>
public static class MainSceneBindings
{
    public static void Install(DiContainer container)
    {
        DataServiceInstaller.Install(container);
        // The map model reports city levels to the tasks and the tasks pay through the currencies, so
        // all three live here rather than in a station's scope. The map model initialises before the world
        // object, and the booths and the to-do prompt reach it by its class as well.
        container.Bind<ICurrencyManager>().To<CurrencyManager>().AsSingle().NonLazy().FromNewComponentOnNewObject();
        container.Bind(typeof(ITaskManager), typeof(ITaskRecordSink)).To<TaskManager>().AsSingle().NonLazy().FromNewComponentOnNewObject();
        // The hand-over box between a station and a mini game: both scopes are children of this one.
        container.Bind(typeof(IMiniGameDataService), typeof(IInitializable)).To<MiniGameDataService>().AsSingle();
        container.Bind(typeof(IMapManage), typeof(MapManage), typeof(ICurrentMapSource), typeof(IInitializable)).To<MapManage>().AsSingle().FromNewComponentOnNewObject();
    }
}
