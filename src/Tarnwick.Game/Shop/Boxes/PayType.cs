namespace Tarnwick.Game.Shop.Boxes;

/// <summary>How a shop good was paid for, as analytics reports it.</summary>
public enum PayType { None, Diamond, Ads, Coin }
