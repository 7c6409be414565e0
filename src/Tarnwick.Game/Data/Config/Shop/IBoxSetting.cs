namespace Tarnwick.Game.Data.Config.Shop;

public interface IBoxSetting
{
    /// <summary>The box of that type, or nothing with the log "boxID:{0}, no exist".</summary>
    BoxConfig? GetBoxConfig(BoxType boxType);
    BoxConfig[] GetAllBoxConfig();
}
