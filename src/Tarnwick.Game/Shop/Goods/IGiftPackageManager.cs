using Tarnwick.Game.Shop.Boxes;

namespace Tarnwick.Game.Shop.Goods;

/// <summary>The gift package views that the shop screens and the box manager read.</summary>
public interface IGiftPackageManager : IBoxPackageSource
{
    /// <summary>The package with that package id; nothing for an unknown one.</summary>
    GiftPackageData? GetGiftPackageData(string id);

    /// <summary>The first package sold as that store product, or nothing.</summary>
    GiftPackageData? GetGiftPackageDataByGoodsID(string goodsID);

    /// <summary>Every configured package, in table order.</summary>
    List<GiftPackageData> GetAllGiftPackageData();
}
