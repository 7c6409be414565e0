using Tarnwick.Game.Data.Config.Staff;

namespace Tarnwick.Game.Data.Services.Staff;

/// <summary>One company room. Shared: callers see the service's own record.</summary>
public sealed class CompanyRoomInfo(string roomID, CompanyRoomConfig config)
{
    public string roomID = roomID;
    public CompanyRoomConfig config = config;
    /// <summary>0 while locked; rises at most to the number of the room's grid entries.</summary>
    public int level;
    public bool isUnlocked;
    public List<HeroRoomInfo> heroInfos = new();
}
