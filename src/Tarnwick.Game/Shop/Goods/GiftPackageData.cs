using Tarnwick.Game.Data.Config.Shop;

namespace Tarnwick.Game.Shop.Goods;

/// <summary>A gift package as this build sells it, made anew on every request: store-verified packages give their pay rewards.</summary>
public sealed class GiftPackageData
{
    public string packageID = "";
    public string packageName = "";
    public double price;
    public CurrencyType currencyType;
    public string goodsID = "";
    public List<GiftPackageReward> rewards = new();
    /// <summary>The price on the buy button outside purchase builds.</summary>
    public string priceText = "";
}
