/*
 * Keys the service place kinds; None is the default and is refused by name lookup.
 */
namespace Tarnwick.Game.Data.Config.Map;

public enum ServiceAreaType { None, Toilets, Repair, Restaurant, Snackery }
