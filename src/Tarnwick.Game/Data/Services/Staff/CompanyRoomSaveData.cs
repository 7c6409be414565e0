namespace Tarnwick.Game.Data.Services.Staff;

/// <summary>One company room as stored under "CompanyStore".</summary>
public struct CompanyRoomSaveData
{
    public string roomID;
    public int level;
    public bool isUnlocked;
    public List<HeroRoomInfo> heroInfos;
}
