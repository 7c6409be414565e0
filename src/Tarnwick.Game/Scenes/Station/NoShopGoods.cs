using Tarnwick.Game.Data.Config.Shop;
using Tarnwick.Game.Shop.Boxes;

namespace Tarnwick.Game.Scenes.Station;

/// <summary>Boxes see no gift packages and report no goods yet: the shop and its packages come later.</summary>
public sealed class NoShopGoods : IBoxPackageSource, IBoxGoodsReporter
{
    public IReadOnlyList<GiftPackageReward>? GetGiftPackageRewards(string packageID) => null;
    public void SendUserBehaviorOfGoods(GoodsType goods, PayType pay, double count) { }
}
