namespace Tarnwick.Game.Data.Config.Shop;

public interface IGiftPackageSetting
{
    /// <summary>The package, or nothing with the log "GiftPackageID:" + id + ", no exist".</summary>
    GiftPackageConfig? GetGiftPackageConfig(string GiftPackageID);
    GiftPackageConfig? GetGiftPackageConfigByGoodsID(string goodsID);
    GiftPackageConfig[] GetAllGiftPackageConfig();
}
