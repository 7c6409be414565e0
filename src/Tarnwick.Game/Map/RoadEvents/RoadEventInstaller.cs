using Tarnwick.Engine.Injection;
using Tarnwick.Game.Framework.Installers;

namespace Tarnwick.Game.Map.RoadEvents;

/// <summary>Binds the road events into a station's scope; they read the map model of the main scene.</summary>
public sealed class RoadEventInstaller : IScopeInstaller
{
    public void InstallBindings(DiContainer container) =>
        container.Bind(typeof(IMapAreaEventManager), typeof(MapAreaEventManager), typeof(IInitializable))
            .To<MapAreaEventManager>().AsSingle().FromNewComponentOnNewObject();
}
