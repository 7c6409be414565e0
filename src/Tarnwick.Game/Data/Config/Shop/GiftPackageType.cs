/*
 * Says what a package reward gives; Diamond is the default.
 */
namespace Tarnwick.Game.Data.Config.Shop;

public enum GiftPackageType { Diamond, HeroCard, CeilCard }
