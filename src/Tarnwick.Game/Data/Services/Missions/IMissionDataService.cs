using Tarnwick.Game.Data.Config.Goals;

namespace Tarnwick.Game.Data.Services.Missions;

/// <summary>The current main-line mission: it runs, is finished, is rewarded and gives way to the next.</summary>
public interface IMissionDataService
{
    /// <summary>(mission id, whether the reward was doubled) when the reward is taken; raised before the store is written.</summary>
    event Action<string, bool>? onMissionCompleteEvent;

    MissionData GetCurMissionData();

    /// <summary>Makes the next mission of the chain current, running from 0.</summary>
    void SetNextMission();

    /// <summary>False, changing nothing, without a current mission or when the progress is unchanged.</summary>
    bool SetCurMissionProgress(double progress);

    /// <summary>False, changing nothing, without a current mission or when the state is unchanged.</summary>
    bool SetCurMissionState(MissionState state, bool isDouble);
}
