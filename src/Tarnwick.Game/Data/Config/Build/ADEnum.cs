namespace Tarnwick.Game.Data.Config.Build;

/// <summary>The ad network a build talks to.</summary>
public enum ADEnum { None, Vungle, TTAD }
