using Tarnwick.Game.Data.Config.Toll;

namespace Tarnwick.Game.Data.Config.Staff;

/// <summary>One company room: its buff kind, the hobby that counts double, its price and its upgrade steps.</summary>
public sealed class CompanyRoomConfig
{
    public string roomID = "";
    public int roomSortNo;
    public string roomName = "";
    public PropertyType propertyType;
    public HeroHobby hobby;
    public double unlockNeedMoney;
    public string bgPrefab = "";
    /// <summary>One entry per upgrade step and hero slot; the room's level rises at most to their number.</summary>
    public List<CompanyRoomGrid> roomGrid = new();
}

public sealed class CompanyRoomGrid
{
    public string id = "";
    public double needMoney;
    public string partImg = "";
    public string title = "";
    public string desc = "";
}
