using Tarnwick.Engine.Injection;
using Tarnwick.Game.Framework.Installers;
using Tarnwick.Game.Toll.Booth;

namespace Tarnwick.Game.Map.ServiceAreas;

/// <summary>
/// Binds the service areas into a station's scope; their manager is also the booths' hold on the heroes
/// seated at a place, so a hero seated in a booth leaves the place. The scope must also see the hero manager, the
/// gate manager's <see cref="IServiceGates"/> and the offline-reward manager's <see cref="IServiceIncome"/>.
/// </summary>
public sealed class ServiceAreaInstaller : IScopeInstaller
{
    public void InstallBindings(DiContainer container) =>
        container.Bind(typeof(IMapServiceManager), typeof(IServicePlaceHeroes), typeof(MapServiceManager), typeof(IInitializable))
            .To<MapServiceManager>().AsSingle().FromNewComponentOnNewObject();
}
