namespace Tarnwick.Game.Data.Config.Shop;

public interface IActivityBoxSetting
{
    /// <summary>The box, or nothing with the log "boxID:" + id + ", no exist".</summary>
    ActivityBoxConfig? GetActivityBoxConfig(string boxID);
    ActivityBoxConfig[] GetAllActivityBoxConfig();
}
