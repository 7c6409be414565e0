namespace Tarnwick.Game.Data.Config.Shop;

/// <summary>A store product that sells diamonds. The store's own price text is shown, not <c>price</c>.</summary>
public sealed class DiamondGoodsConfig
{
    public string goodsID = "";
    public int amount;
    public float price;
}
