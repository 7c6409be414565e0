namespace Tarnwick.Game.Data.Config.Shop;

/// <summary>Money is a double with one total; diamonds and stars are whole numbers.</summary>
public enum CurrencyType { Money, Diamond, Star }
