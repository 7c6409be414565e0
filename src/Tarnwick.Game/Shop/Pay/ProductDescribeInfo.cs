namespace Tarnwick.Game.Shop.Pay;

/// <summary>What the store told about a product; the empty record means the store does not know it.</summary>
public readonly record struct ProductDescribeInfo(string productID, string localizedDescription, string localizedTitle, string localizedPriceString, string currencyCode)
{
    public bool isVerify => !string.IsNullOrEmpty(productID);
}
