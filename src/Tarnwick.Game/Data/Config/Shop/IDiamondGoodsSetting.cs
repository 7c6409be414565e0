namespace Tarnwick.Game.Data.Config.Shop;

public interface IDiamondGoodsSetting
{
    DiamondGoodsConfig? GetDiamondGoodsConfigByGoodsID(string goodsID);
}
