namespace Tarnwick.Game.Data.Config.Staff;

/// <summary>Which booths a hero's assist buffs reach.</summary>
public enum AssistBuffType { SpecificHero, Sex, All, GateNo, Plane, NearBy, ETCAll }
