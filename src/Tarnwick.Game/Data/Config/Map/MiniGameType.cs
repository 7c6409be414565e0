namespace Tarnwick.Game.Data.Config.Map;

/// <summary>The mini games; a mini game's scene is found by the member's name.</summary>
public enum MiniGameType { None, FormulaOne, IllegalShot }
