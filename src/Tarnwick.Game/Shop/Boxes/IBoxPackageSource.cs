using Tarnwick.Game.Data.Config.Shop;

namespace Tarnwick.Game.Shop.Boxes;

/// <summary>The gift package views, as the box manager needs them.</summary>
public interface IBoxPackageSource
{
    /// <summary>The rewards the package gives in this build (store-verified packages give their pay rewards); nothing for an unknown id.</summary>
    IReadOnlyList<GiftPackageReward>? GetGiftPackageRewards(string packageID);
}
