using Tarnwick.Engine.Injection;
using Tarnwick.Game.Framework.Installers;

namespace Tarnwick.Game.Shop.Boxes;

/// <summary>
/// Binds the box manager into the scope of the scene that holds the shop. That scope must also see the
/// staff managers, the panel manager, an <see cref="IBoxPackageSource"/> and an <see cref="IBoxGoodsReporter"/>
/// (the gift-package and shop managers).
/// </summary>
public sealed class BoxesInstaller : IScopeInstaller
{
    public void InstallBindings(DiContainer container) =>
        container.Bind(typeof(IBoxManager), typeof(BoxManager)).To<BoxManager>().AsSingle().NonLazy().FromNewComponentOnNewObject();
}
