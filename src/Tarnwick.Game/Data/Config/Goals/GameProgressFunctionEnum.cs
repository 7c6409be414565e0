namespace Tarnwick.Game.Data.Config.Goals;

/// <summary>Functions that open with game progress.</summary>
public enum GameProgressFunctionEnum { None, Shop, SignIn }
