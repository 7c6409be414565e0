using Tarnwick.Game.Data.Config.Shop;

namespace Tarnwick.Game.Shop.Pay;

/// <summary>The store products of this build: every gift package and diamond good that names one, under the same id in both stores.</summary>
public static class ShopProducts
{
    public static PaySetting Register(PaySetting setting, IGiftPackageSetting packages, IDiamondGoodsSetting diamonds)
    {
        foreach (var package in packages.GetAllGiftPackageConfig())
            if (!string.IsNullOrEmpty(package.goodsID) && !setting.productDict.ContainsKey(package.goodsID))
                setting.AddProductInfo(new ProductSettingInfo(package.goodsID, package.goodsID, package.goodsID));
        foreach (var goods in diamonds.GetAllDiamondGoodsConfig())
            if (!string.IsNullOrEmpty(goods.goodsID) && !setting.productDict.ContainsKey(goods.goodsID))
                setting.AddProductInfo(new ProductSettingInfo(goods.goodsID, goods.goodsID, goods.goodsID));
        return setting;
    }
}
