/*
 * Holds the company rooms in memory and saves them as one list after each successful change.
 * Initialize creates a room per configured entry, then copies saved level, lock state and heroes
 * onto it. Rooms are shared objects, so the change methods edit them in place, and a caller's
 * direct edit is stored only with the next Write. Refused changes return false and write nothing.
 */
using Tarnwick.Engine.Injection;
using Tarnwick.Game.Data.Config.Staff;
using Tarnwick.Game.Data.Store;

namespace Tarnwick.Game.Data.Services.Staff;

/// <summary>Every configured room, locked and empty, overlaid with "CompanyStore"; every change rewrites the list.</summary>
public sealed class CompanyDataService(ICompanySetting companySetting) : ICompanyDataService, IInitializable
{
    public const string StoreKey = "CompanyStore";

    readonly OrderedDictionary<string, CompanyRoomInfo> allCompanyRoomsMap = new();

    /// <summary>A saved room no longer configured is logged by the room look-up and dropped.</summary>
    public void Initialize()
    {
        allCompanyRoomsMap.Clear();
        foreach (var config in companySetting.GetAllCampanyRoomConfig()) allCompanyRoomsMap.Add(config.roomID, new CompanyRoomInfo(config.roomID, config));
        foreach (var saved in AccountLocalStore.GetList(StoreKey, new List<CompanyRoomSaveData>()))
        {
            if (saved.roomID == null) continue;
            var config = companySetting.GetCampanyRoomConfig(saved.roomID);
            if (config == null || !allCompanyRoomsMap.TryGetValue(saved.roomID, out var room)) continue;
            room.config = config;
            room.level = saved.level;
            room.isUnlocked = saved.isUnlocked;
            // RemoveHeroIDInAllRoom calls RemoveAll on each list it reaches, so a saved null
            // becomes an empty list.
            room.heroInfos = saved.heroInfos ?? new List<HeroRoomInfo>();
        }
    }

    public OrderedDictionary<string, CompanyRoomInfo> GetAllCompanyRoomInfo() => allCompanyRoomsMap;

    /// <summary>
    /// Throws KeyNotFoundException for an unknown id, unlike the change methods, which return
    /// false.
    /// </summary>
    public CompanyRoomInfo GetCompanyRoomInfo(string roomID) => allCompanyRoomsMap[roomID];

    public bool UpgradeRoom(string roomID)
    {
        // The number of grid entries is the top level: with 3 entries, level 2 rises to 3 and the
        // next call returns false.
        if (!allCompanyRoomsMap.TryGetValue(roomID, out var room) || room.level >= room.config.roomGrid.Count) return false;
        room.level++;
        Write();
        return true;
    }

    public bool SetHeroInRoom(string roomID, List<HeroRoomInfo> hrInfos)
    {
        if (!allCompanyRoomsMap.TryGetValue(roomID, out var room)) return false;
        // The caller's list itself is kept, not a copy, so pass a non-null list and do not reuse
        // it for another room.
        room.heroInfos = hrInfos;
        Write();
        return true;
    }

    public bool RemoveHeroIDInAllRoom(string heroID)
    {
        foreach (var room in allCompanyRoomsMap.Values)
        {
            // Removes all of the hero's entries in this room, then stops; a hero listed in two
            // rooms needs a second call.
            if (room.heroInfos.RemoveAll(h => h.heroID == heroID) == 0) continue;
            Write();
            return true;
        }
        return false;
    }

    public bool UnlockCompanyRoom(string roomID)
    {
        if (!allCompanyRoomsMap.TryGetValue(roomID, out var room) || room.isUnlocked) return false;
        room.isUnlocked = true;
        room.level = 1;
        Write();
        return true;
    }

    void Write()
    {
        var list = new List<CompanyRoomSaveData>(allCompanyRoomsMap.Count);
        foreach (var room in allCompanyRoomsMap.Values)
            list.Add(new CompanyRoomSaveData { roomID = room.roomID, level = room.level, isUnlocked = room.isUnlocked, heroInfos = room.heroInfos });
        AccountLocalStore.SetList(StoreKey, list);
    }
}
