/*
 * Names the sex of a hero or of an assist buff's targets; None is the default.
 */
namespace Tarnwick.Game.Data.Config.Staff;

public enum HeroSex { None, Male, Female }
