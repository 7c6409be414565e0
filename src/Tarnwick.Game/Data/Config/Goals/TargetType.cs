namespace Tarnwick.Game.Data.Config.Goals;

/// <summary>What a news event's buff applies to.</summary>
public enum TargetType { Destination, Global, Gate, Staff, Company }
