using Tarnwick.Engine.Injection;
using Tarnwick.Game.Framework.Installers;
using Tarnwick.Game.Staff.Company;
using Tarnwick.Game.Toll.Gate;

namespace Tarnwick.Game.Goals.News;

/// <summary>
/// Binds the news events into a station's scope, where the company manager finds them as its
/// <see cref="ICompanyEvents"/> and the gate economy as its <see cref="IGateEvents"/>. The scope must also see the gate manager's <see cref="IEventGates"/>,
/// the company manager and the tips panel.
/// </summary>
public sealed class EventInstaller : IScopeInstaller
{
    public void InstallBindings(DiContainer container) =>
        container.Bind(typeof(IEventManager), typeof(ICompanyEvents), typeof(IGateEvents), typeof(EventManager), typeof(IInitializable))
            .To<EventManager>().AsSingle().FromNewComponentOnNewObject();
}
