namespace Tarnwick.Game.Staff.Screens;

/// <summary>Which description the level table writes out for every level.</summary>
public enum AttributeType { HeroDefault, HeroAssist, CeilDefault, CeilSpecial }
