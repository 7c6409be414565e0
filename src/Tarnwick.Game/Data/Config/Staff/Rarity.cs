namespace Tarnwick.Game.Data.Config.Staff;

/// <summary>Rarity of heroes, ceil items and box rolls.</summary>
public enum Rarity { Blue, Purple, Orange }
