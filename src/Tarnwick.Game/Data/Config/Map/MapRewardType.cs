/*
 * Says what a MapReward gives; a reward with no type set is diamond.
 */
namespace Tarnwick.Game.Data.Config.Map;

public enum MapRewardType { diamond, coin, heroCard, ceilCard, buildTool }
