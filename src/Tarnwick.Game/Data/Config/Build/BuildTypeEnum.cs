/*
 * Names the build stages; Alpha is 0, the enum's default value.
 */
namespace Tarnwick.Game.Data.Config.Build;

public enum BuildTypeEnum { Alpha, Beta, GA }
