/*
 * Holds one mission record in memory and writes it whole to the account store when a setter
 * changes it. Initialize loads the record and reconciles it with the configured chain, so it must
 * run before the record is read or changed. Progress and state edits alter that record in place,
 * while moving on replaces it through SetMission.
 */
using Tarnwick.Engine.Injection;
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Data.Store;

namespace Tarnwick.Game.Data.Services.Missions;

/// <summary>
/// Keeps the current mission under "MissionStore". A stored mission that left the chain falls back
/// to its stored number; after the last mission the id is empty and every setter refuses.
/// </summary>
public sealed class MissionDataService(IMissionSetting missionSetting) : IMissionDataService, IInitializable
{
    public const string StoreKey = "MissionStore";

    MissionData curMissionData;

    public event Action<string, bool>? onMissionCompleteEvent;

    /// <summary>Writes only when it has to start the chain over; a fresh account begins at mission 0 unwritten.</summary>
    public void Initialize()
    {
        curMissionData = AccountLocalStore.HasKey(StoreKey) ? AccountLocalStore.GetData(StoreKey, new MissionData()) : new MissionData();
        curMissionData.missionID ??= "";
        var position = IndexOf(curMissionData.missionID);
        // The id outranks the stored number: a mission saved as number 3 that now sits at index 5
        // continues as number 5 with its progress kept. Only an id that isn't found lets the
        // number decide.
        if (position >= 0) curMissionData.missionNo = position;
        else if (curMissionData.missionNo < 0)
        {
            SetMission(0);
            return;
        }
        else curMissionData.missionID = missionSetting.GetMissionConfigFromNo(curMissionData.missionNo)?.id ?? "";
        if (curMissionData.missionState is < (int)MissionState.Executing or > (int)MissionState.Receive)
            curMissionData.missionState = (int)MissionState.Executing;
    }

    public MissionData GetCurMissionData() => curMissionData;

    public void SetNextMission() => SetMission(curMissionData.missionNo + 1);

    public bool SetCurMissionProgress(double progress)
    {
        if (!HasMission || curMissionData.missionProgress == progress) return false;
        curMissionData.missionProgress = progress;
        Write();
        return true;
    }

    public bool SetCurMissionState(MissionState state, bool isDouble)
    {
        if (!HasMission || curMissionData.missionState == (int)state) return false;
        curMissionData.missionState = (int)state;
        // Raised once memory already holds the new state. Write stores whatever the field holds
        // afterwards, so a handler that calls SetNextMission does not have its mission overwritten
        // by this one.
        if (state == MissionState.Receive) onMissionCompleteEvent?.Invoke(curMissionData.missionID, isDouble);
        Write();
        return true;
    }

    bool HasMission => !string.IsNullOrEmpty(curMissionData.missionID) && curMissionData.missionNo >= 0;

    void SetMission(int no)
    {
        var config = missionSetting.GetMissionConfigFromNo(no);
        // Past the last mission the id is empty but the number is kept, so Initialize can resume
        // there if the chain has a mission at that number by then.
        curMissionData = new MissionData { missionID = config?.id ?? "", missionNo = no, missionState = (int)MissionState.Executing };
        Write();
    }

    int IndexOf(string missionID)
    {
        if (string.IsNullOrEmpty(missionID)) return -1;
        var missions = missionSetting.GetMissionConfigs();
        for (var i = 0; i < missions.Length; i++)
            if (missions[i].id == missionID) return i;
        return -1;
    }

    void Write() => AccountLocalStore.SetData(StoreKey, curMissionData);
}
