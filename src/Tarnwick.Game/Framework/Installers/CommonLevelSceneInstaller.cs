using Tarnwick.Engine.Injection;
using Tarnwick.Game.Framework.Loading;
using Tarnwick.Game.Framework.World;
using Tarnwick.Game.Framework.World.Pools;
using Tarnwick.Game.Framework.World.Routines;
using Tarnwick.Game.Goals.Progress;
using Tarnwick.Game.Platform.Channel;

namespace Tarnwick.Game.Framework.Installers;

/// <summary>The scope of one map or mini-game scene, a child of the main scene's scope.</summary>
public sealed class CommonLevelSceneInstaller : IScopeInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.Bind<LevelShareRoutineHost>().AsSingle().FromNewComponentOnRoot();
        container.Bind<ISceneControl>().To<SceneControl>().AsSingle().NonLazy().FromNewComponentOnRoot();
        container.Bind(typeof(GameProgressListenExecuter), typeof(IInitializable), typeof(IDisposable)).To<GameProgressListenExecuter>().AsSingle().NonLazy();
        container.Bind<IEntityPool>().To<EntityPool>().AsSingle().NonLazy().FromNewComponentOnRoot();
        container.Bind(typeof(ICrossSceneOpenUI), typeof(IInitializable)).To<CrossSceneOpenUI>().AsSingle().NonLazy();
        container.Bind(typeof(ILoginAutoOpenControl), typeof(IDisposable)).To<LoginAutoOpenControl>().AsSingle().NonLazy();
        // Last of the scene, so panels asked for across a map switch open over a scene that is fully up.
        container.BindExecutionOrder<CrossSceneOpenUI>(1000);
        ChannelModule.currentChannel?.InstallLevelSceneBindings(container, ScopeRoot.Of(container));
    }
}
