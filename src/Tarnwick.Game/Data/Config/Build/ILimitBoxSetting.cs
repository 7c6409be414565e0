namespace Tarnwick.Game.Data.Config.Build;

/// <summary>Declares nothing; kept so that scenes that name it still build.</summary>
public interface ILimitBoxSetting { }
