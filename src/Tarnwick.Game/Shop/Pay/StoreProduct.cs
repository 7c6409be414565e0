namespace Tarnwick.Game.Shop.Pay;

/// <summary>
/// A product as the platform's purchase service reports it: its descriptions, and for a purchase the
/// store's own transaction id, which confirmation hands back.
/// </summary>
public sealed record StoreProduct(string id, string title, string description, string priceString, string transactionID = "");
