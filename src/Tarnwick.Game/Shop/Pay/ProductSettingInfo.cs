namespace Tarnwick.Game.Shop.Pay;

/// <summary>One consumable product of the store, with its id in each of the two stores.</summary>
public readonly record struct ProductSettingInfo(string productID, string iosID, string androidID);
