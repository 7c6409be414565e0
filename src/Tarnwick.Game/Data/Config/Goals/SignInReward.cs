/*
 * Decides whether GoalsLint looks up rewardCardID among heroes, ceil items or not at all.
 */
namespace Tarnwick.Game.Data.Config.Goals;

public enum SignInReward { diamond, coin, heroCard, ceilCard }
