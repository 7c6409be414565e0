namespace Tarnwick.Game.Shop.Boxes;

/// <summary>One ceil entry of a scripted gift.</summary>
public readonly record struct CeilRewardInfo(string ceilID, int count);
