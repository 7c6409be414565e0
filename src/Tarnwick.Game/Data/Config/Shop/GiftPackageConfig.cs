namespace Tarnwick.Game.Data.Config.Shop;

/// <summary>A gift package: bought in the game for <c>price</c> in <c>currencyType</c>, or in the store as <c>goodsID</c>.</summary>
public sealed class GiftPackageConfig
{
    public string packageID = "";
    public string packageName = "";
    public double price;
    public float payPrice;
    public CurrencyType currencyType;
    public string goodsID = "";
    public List<GiftPackageReward> rewardConfig = new();
    public List<GiftPackageReward> payRewardConfig = new();
}

public sealed class GiftPackageReward
{
    public GiftPackageType giftPackageType;
    public int giftCount;
    public string cardID = "";
}
