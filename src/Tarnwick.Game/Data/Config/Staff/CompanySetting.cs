/*
 * Finds a company room by id through a dictionary that Prepare builds from the room array. The
 * full list is read straight from the array, so it needs no Prepare and still holds rows with a
 * repeated id.
 */
using System.Text.Json.Serialization;
using Tarnwick.Engine.Diagnostics;

namespace Tarnwick.Game.Data.Config.Staff;

/// <summary>The company rooms.</summary>
public sealed class CompanySetting : ICompanySetting
{
    public const string FileName = "CompanySetting.json";

    public CompanyRoomConfig[]? companyRoomArr;
    [JsonIgnore] public readonly Dictionary<string, CompanyRoomConfig> companyRoomMap = new();

    /// <summary>Indexes the rooms; of two rows with one id the first wins.</summary>
    public void Prepare()
    {
        // Without this, a second Prepare would report its rows as repeats and keep the old ones.
        companyRoomMap.Clear();
        if (companyRoomArr == null) return;
        foreach (var room in companyRoomArr)
            if (!companyRoomMap.TryAdd(room.roomID, room)) Log.Warning("roomID:" + room.roomID + ", is repeat");
    }

    public CompanyRoomConfig? GetCampanyRoomConfig(string roomID)
    {
        if (companyRoomMap.TryGetValue(roomID, out var room)) return room;
        Log.Warning("roomID:" + roomID + ", no exist");
        return null;
    }

    public CompanyRoomConfig[] GetAllCampanyRoomConfig() => companyRoomArr ?? [];
}
