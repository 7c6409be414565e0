namespace Tarnwick.Game.Data.Config.Map;

/// <summary>What tapping a road event does.</summary>
public enum AreaEventType { None, MiniGame }
