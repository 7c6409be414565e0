using Tarnwick.Game.Data.Config.Staff;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Data.Services.Events;
using Tarnwick.Game.Data.Services.Staff;

namespace Tarnwick.Game.Staff.Company;

/// <summary>
/// The company's rules: rooms unlocked and upgraded with money, heroes placed on their grids, and
/// the company buffs per kind that the booths and the city builds read.
/// </summary>
public interface ICompanyManager
{
    /// <summary>(room id), after a room was unlocked or upgraded.</summary>
    event Action<string>? onCompanyRoomUpgrade;

    /// <summary>(room id), after heroes were placed into a room.</summary>
    event Action<string>? onCompanyRoomSetHero;

    /// <summary>(hero id), for each hero taken out of a room.</summary>
    event Action<string>? onCompanyRoomRemoveHero;

    /// <summary>Unlocks the room at level 1 when the money reaches its price; else nothing.</summary>
    void UnlockCompanyRoom(string roomID);

    /// <summary>Raises the room one level when it is below its top and the money reaches the next grid's price; else nothing.</summary>
    void UpgradeCompanyRoom(string roomID);

    /// <summary>Replaces the room's heroes: entry i sits on grid i, an empty entry leaves that grid free.</summary>
    void SetHeroInRoom(string roomID, string[] heroIDs);

    void RemoveHeroIDInAllRoom(string heroID);

    /// <summary>The live room records, in table order.</summary>
    OrderedDictionary<string, CompanyRoomInfo> GetAllCompanyRoomInfo();

    /// <summary>What the hero brings to that room, with its hobby and the room's running event.</summary>
    float GetCompanyHeroPropertyEffect(string heroID, CompanyRoomConfig config);

    /// <summary>The grid the hero sits on, or the empty string.</summary>
    string GetCompanyGridPosByHeroID(string heroID);

    /// <summary>The room in which some hero sits on that grid, or nothing.</summary>
    CompanyRoomInfo? GetRoomInfoByGridID(string gridID);

    /// <summary>A new record of the hero for that room, or nothing when the room or the hero has no row.</summary>
    CompanyHeroInfo? GetCompanyHeroInfo(string heroID, string roomID);

    /// <summary>The company buff of that kind, 0 when no room has it.</summary>
    float GetCompanyBuffByPropertyType(PropertyType propertyType);

    /// <summary>Something in the company can be bought or filled now.</summary>
    bool GetCompanyBtnRedPoint();

    /// <summary>The running company event on that room, or nothing.</summary>
    EventInfo? GetCompanyEvent(string roomID);

    /// <summary>The buff of the company event on that room as last read, or nothing.</summary>
    BuffConfig? GetCompanyEventBuff(string roomID);
}
