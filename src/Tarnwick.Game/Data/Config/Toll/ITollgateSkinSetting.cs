namespace Tarnwick.Game.Data.Config.Toll;

public interface ITollgateSkinSetting
{
    /// <summary>The map's skin row for that skin level, or nothing.</summary>
    TollgateSkinConfig? GetTollgateSkinConfig(string mapID, int level);
}
