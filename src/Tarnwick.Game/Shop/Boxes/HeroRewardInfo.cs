namespace Tarnwick.Game.Shop.Boxes;

/// <summary>One hero entry of a scripted gift.</summary>
public readonly record struct HeroRewardInfo(string heroID, int count);
