namespace Tarnwick.Game.Staff.Company;

/// <summary>What a hero figure in a company room is doing.</summary>
public enum CompanyHeroStatus { None, Idle, Move, Interact, Chat, Feeling }
