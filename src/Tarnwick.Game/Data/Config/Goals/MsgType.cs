namespace Tarnwick.Game.Data.Config.Goals;

/// <summary>GiftCode messages are hidden in builds that close gift codes.</summary>
public enum MsgType { None, GiftCode }
