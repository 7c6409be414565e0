using Tarnwick.Engine.Injection;
using Tarnwick.Game.Framework.Installers;
using Tarnwick.Game.Staff.Company;

namespace Tarnwick.Game.Staff;

/// <summary>
/// Binds the hero, ceil and company managers, and the tips panel's cards drawn from them, into a station's scope. The station builder hands in
/// its hero manager when it carries the walkers' born points; otherwise one is made on its own object.
/// The scope must also see the gate manager's <see cref="IStaffGates"/>, an <see cref="IHeroFigureFactory"/>,
/// the event manager's <see cref="ICompanyEvents"/> and the offline-reward manager's <see cref="IOfflineIncomeCheck"/>.
/// </summary>
public sealed class StaffInstaller(HeroManager? heroManager = null) : IScopeInstaller
{
    public void InstallBindings(DiContainer container)
    {
        if (heroManager != null) container.Bind(typeof(IHeroManager), typeof(HeroManager)).FromInstance(heroManager);
        else container.Bind(typeof(IHeroManager), typeof(HeroManager)).To<HeroManager>().AsSingle().NonLazy().FromNewComponentOnNewObject();
        container.Bind(typeof(ICeilManager), typeof(CeilManager)).To<CeilManager>().AsSingle().NonLazy().FromNewComponentOnNewObject();
        container.Bind(typeof(ICompanyManager), typeof(IInitializable)).To<CompanyManager>().AsSingle().FromNewComponentOnNewObject();
        container.Bind<Framework.UI.Tips.ITipsCardInfo>().To<TipsCardInfo>().AsSingle();
    }
}
