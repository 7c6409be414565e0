namespace Tarnwick.Game.Data.Config.Shop;

/// <summary>Low is the ad box.</summary>
public enum BoxType { Low, High, Legend, GiftPackage }
