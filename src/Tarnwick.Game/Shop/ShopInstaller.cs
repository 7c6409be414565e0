/*
 * Binds the shop's managers into the container, each as one instance made at once, without waiting
 * to be asked for, as a component on a new object.
 */
using Tarnwick.Engine.Injection;
using Tarnwick.Game.Framework.Installers;
using Tarnwick.Game.Shop.Activity;
using Tarnwick.Game.Shop.AdDiamonds;
using Tarnwick.Game.Shop.Boxes;
using Tarnwick.Game.Shop.Goods;

namespace Tarnwick.Game.Shop;

/// <summary>The shop's managers in the scope of the scene that holds the shop, beside the box manager they serve.</summary>
public sealed class ShopInstaller : IScopeInstaller
{
    public void InstallBindings(DiContainer container)
    {
        // Both contracts are listed in one Bind call, so they resolve to the same instance; two
        // separate bindings could make two managers.
        container.Bind(typeof(IGiftPackageManager), typeof(IBoxPackageSource)).To<GiftPackageManager>().AsSingle().NonLazy().FromNewComponentOnNewObject();
        container.Bind(typeof(IShopManager), typeof(IBoxGoodsReporter), typeof(ShopManager)).To<ShopManager>().AsSingle().NonLazy().FromNewComponentOnNewObject();
        container.Bind<IActivityBoxManager>().To<ActivityBoxManager>().AsSingle().NonLazy().FromNewComponentOnNewObject();
        container.Bind<IADProcessDiamondManager>().To<ADProcessDiamondManager>().AsSingle().NonLazy().FromNewComponentOnNewObject();
    }
}
