namespace Tarnwick.Game.Data.Config.Staff;

public interface ICompanySetting
{
    /// <summary>The room, or nothing with the log "roomID:" + id + ", no exist".</summary>
    CompanyRoomConfig? GetCampanyRoomConfig(string roomID);
    CompanyRoomConfig[] GetAllCampanyRoomConfig();
}
