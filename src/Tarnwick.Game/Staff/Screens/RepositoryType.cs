namespace Tarnwick.Game.Staff.Screens;

/// <summary>What the repository shows: heroes or ceil items.</summary>
public enum RepositoryType { None, Hero, Ceil }
