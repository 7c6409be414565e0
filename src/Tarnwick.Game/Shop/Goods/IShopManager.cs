using Tarnwick.Game.Data.Config.Shop;
using Tarnwick.Game.Shop.Boxes;

namespace Tarnwick.Game.Shop.Goods;

/// <summary>
/// The shop's rules beyond box rolls: gift packages bought in the game or through the store, the
/// delivery of store purchases (at once or by mail), the daily ad diamonds, the free boxes and the
/// analytics report of shop goods.
/// </summary>
public interface IShopManager : IBoxGoodsReporter
{
    /// <summary>Ad diamonds were granted.</summary>
    event Action? OnADDiamondOpen;

    /// <summary>Diamond goods bought in the store were delivered while the buyer waited.</summary>
    event Action<DiamondGoodsConfig>? OnRechargeDiamondBought;

    /// <summary>(goods, how paid, count) of a shop purchase to report.</summary>
    event Action<GoodsType, PayType, double>? OnPurchaseGoodsEvent;

    /// <summary>Buys the package with that package id; a refusal text for a tip, or nothing when done or handed to the store.</summary>
    string? BuyGiftPackage(string goodsID);

    long GetOpenADDiamondLeftTime();
    bool CanOpenADDiamond();

    /// <summary>Grants the ad diamonds when allowed; whether they were granted.</summary>
    bool OpenADDiamond(int diamondCount);

    int GetADDiamondLeftCount();

    long GetFreeHighBoxTimestamp();
    void SetFreeHighBoxTimestamp(long timestamp);
    long GetFreeLegendBoxTimestamp();
    void SetFreeLegendBoxTimestamp(long timestamp);
    bool CanGetFreeHighBox();
    bool CanGetFreeLegendBox();

    bool HasBoughtPackageExist(string packageID);
    bool CanBuyPackage(string packageID);
    void OpenManagerPackage();

    /// <summary>Whether the store knows the package's product.</summary>
    bool CheckProductVerifyByPackage(string packageID);

    int GetADBoxOpenCountForOrange();
    void SetADBoxOpenCountForOrange(int count);
    int GetADDiamondSumCount();
    void SetADDiamondSumCount(int count);
}
