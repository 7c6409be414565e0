namespace Tarnwick.Game.Data.Services.Staff;

/// <summary>The company rooms and the heroes resting in them. The company manager checks money first.</summary>
public interface ICompanyDataService
{
    /// <summary>The service's own dictionary, in table order.</summary>
    OrderedDictionary<string, CompanyRoomInfo> GetAllCompanyRoomInfo();

    /// <summary>One room; the id must be configured.</summary>
    CompanyRoomInfo GetCompanyRoomInfo(string roomID);

    /// <summary>False for an unknown room or one at its top level; else level + 1, stored.</summary>
    bool UpgradeRoom(string roomID);

    /// <summary>False for an unknown room; else the list given becomes the room's own list, stored.</summary>
    bool SetHeroInRoom(string roomID, List<HeroRoomInfo> hrInfos);

    /// <summary>Removes the hero's entries from the first room that holds it; false when no room does.</summary>
    bool RemoveHeroIDInAllRoom(string heroID);

    /// <summary>False for an unknown or already unlocked room; else unlocked at level 1, stored.</summary>
    bool UnlockCompanyRoom(string roomID);
}
