using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Data.Config.Shop;
using Tarnwick.Game.Framework.Installers;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Shop.AdDiamonds;

namespace Tarnwick.Game.Shop.Screens;

/// <summary>The station's shop screens: the shop, the box opening, the review prompt, the ad overlay and the popup-ad control. Built after the main page, whose counters the rewards fly into.</summary>
public static class ShopScreens
{
    public static void Build(UIRoot ui)
    {
        var targets = ShopFlyTargets.Of(ui);
        var popUps = ui.Layer(UILayerEnum.PopUpWindow);
        var tables = ProjectContext.Container ?? throw new InvalidOperationException("the whole-app scope starts before any station");
        ShopLayout.Build(popUps, targets, tables.Resolve<IActivityBoxSetting>().GetAllActivityBoxConfig(), tables.Resolve<IDiamondGoodsSetting>().GetAllDiamondGoodsConfig());
        UnpackLayout.Build(popUps, targets);
        ReviewLayout.Build(popUps);
        PlayADErrorLayout.Build(ui.Layer(UILayerEnum.Message));
        new SceneObject("PopupADControl").AddComponent(new PopupADControl());
    }
}
