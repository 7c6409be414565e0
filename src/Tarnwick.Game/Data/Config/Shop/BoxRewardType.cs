/*
 * Says what a box slot or reward gives; Hero is the default.
 */
namespace Tarnwick.Game.Data.Config.Shop;

public enum BoxRewardType { Hero, Ceil, Diamond }
