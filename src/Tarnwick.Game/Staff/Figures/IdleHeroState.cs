namespace Tarnwick.Game.Staff.Figures;

/// <summary>What a hero figure is doing in the station; only <see cref="Walk"/> moves it.</summary>
public enum IdleHeroState { None, Walk, Idle, SayHi }
