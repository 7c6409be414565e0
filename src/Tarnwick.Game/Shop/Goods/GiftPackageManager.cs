/*
 * Turns gift package table rows into the views that the shop and the box manager read. The lookups
 * by package id, by store product and over the whole table all end in View, which asks the pay
 * manager about the product at that moment. No view is kept, so two calls can differ if the
 * store's answer changes in between. InitDP has to run before any lookup.
 */
using System.Globalization;
using Tarnwick.Game.Data.Config.Shop;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Shop.Pay;

namespace Tarnwick.Game.Shop.Goods;

/// <summary>
/// Builds the gift package views. A package whose product the store knows gives its pay rewards at
/// the store's price; any other gives its plain rewards at its table price.
/// </summary>
public sealed class GiftPackageManager : SceneComponentBase, IGiftPackageManager
{
    IGiftPackageSetting giftPackageSetting = null!;
    IPayManager payManager = null!;

    public void InitDP(IGiftPackageSetting giftPackageSetting, IPayManager payManager)
    {
        this.giftPackageSetting = giftPackageSetting;
        this.payManager = payManager;
    }

    public GiftPackageData? GetGiftPackageData(string id) => View(giftPackageSetting.GetGiftPackageConfig(id));

    public GiftPackageData? GetGiftPackageDataByGoodsID(string goodsID) => View(giftPackageSetting.GetGiftPackageConfigByGoodsID(goodsID));

    public List<GiftPackageData> GetAllGiftPackageData()
    {
        var all = giftPackageSetting.GetAllGiftPackageConfig();
        var views = new List<GiftPackageData>(all.Length);
        // View returns null for a null config alone, so the ! holds while the table has no empty
        // rows.
        foreach (var config in all) views.Add(View(config)!);
        return views;
    }

    public IReadOnlyList<GiftPackageReward>? GetGiftPackageRewards(string packageID) => GetGiftPackageData(packageID)?.rewards;

    GiftPackageData? View(GiftPackageConfig? config)
    {
        if (config == null) return null;
        var verified = payManager.GetProductInfo(config.goodsID).isVerify;
        // One flag picks both the reward list and the price text, while price stays the table
        // price either way. The reward list is not copied here, so callers should only read it.
        return new GiftPackageData
        {
            packageID = config.packageID,
            packageName = config.packageName,
            price = config.price,
            currencyType = config.currencyType,
            goodsID = config.goodsID,
            rewards = verified ? config.payRewardConfig : config.rewardConfig,
            priceText = verified ? config.payPrice.ToString(CultureInfo.InvariantCulture) : NumberFormat.changeNumberToString(config.price, 2),
        };
    }
}
