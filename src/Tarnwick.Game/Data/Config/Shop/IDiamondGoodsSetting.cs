namespace Tarnwick.Game.Data.Config.Shop;

public interface IDiamondGoodsSetting
{
    DiamondGoodsConfig? GetDiamondGoodsConfigByGoodsID(string goodsID);

    /// <summary>Every diamond good, in table order.</summary>
    DiamondGoodsConfig[] GetAllDiamondGoodsConfig();
}
