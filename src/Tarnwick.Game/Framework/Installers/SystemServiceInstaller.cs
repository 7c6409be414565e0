using Tarnwick.Engine.Injection;
using Tarnwick.Game.Framework.World;
using Tarnwick.Game.Framework.World.Pools;
using Tarnwick.Game.Goals.Progress;
using Tarnwick.Game.Platform.Channel;
using Tarnwick.Game.Tutorial.Store;

namespace Tarnwick.Game.Framework.Installers;

/// <summary>The main scene's scope, from its load during start-up until a restart.</summary>
public sealed class SystemServiceInstaller : IScopeInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.BindInterfacesAndSelfTo<TutorialMgr>().AsSingle();
        container.BindInterfacesAndSelfTo<GameProgressMgr>().AsSingle();
        // After the services of the default order, so the map model is ready when the world loads its scene.
        container.BindExecutionOrder<GameWorld>(10);
        // A main scene that pools no types still gives the level pools a global pool to ask.
        if (!container.HasBinding<IGlobalEntityPool>())
            container.Bind<IGlobalEntityPool>().To<GlobalEntityPool>().AsSingle().FromNewComponentOnNewObject();
        ChannelModule.currentChannel?.InstallGameWorldBindings(container, ScopeRoot.Of(container));
    }
}
