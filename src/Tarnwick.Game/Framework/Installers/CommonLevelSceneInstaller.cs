/*
 * Registers a level scope's services, placing the component ones on the scope's root object, then
 * passes the same container and root to the current channel.
 */
using Tarnwick.Engine.Injection;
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
        // One shared instance answers to all three contracts, so whoever resolves the class gets
        // the same object that is initialised and disposed.
        container.Bind(typeof(GameProgressListenExecuter), typeof(IInitializable), typeof(IDisposable)).To<GameProgressListenExecuter>().AsSingle().NonLazy();
        container.Bind<IEntityPool>().To<EntityPool>().AsSingle().NonLazy().FromNewComponentOnRoot();
        // Runs after the bindings above; with no channel set, they are all the scope gets.
        ChannelModule.currentChannel?.InstallLevelSceneBindings(container, ScopeRoot.Of(container));
    }
}
