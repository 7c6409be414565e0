using Tarnwick.Game.Data.Config.Goals;

namespace Tarnwick.Game.Goals.Missions;

/// <summary>
/// The main-line mission chain, one mission at a time in table order: it runs until its condition
/// holds, waits for the player to take its reward, and a moment later the next one starts.
/// </summary>
public interface IMissionManager
{
    /// <summary>After the progress of the running mission changed.</summary>
    event Action? onUpdateMissionProgress;

    /// <summary>After the state changed or the next mission was loaded.</summary>
    event Action? onUpdateMissionInfo;

    /// <summary>The current mission, or nothing once the chain is done.</summary>
    MissionInfo? GetCurMissionInfo();

    /// <summary>Sets the progress of a running mission; stored only with <paramref name="isSave"/>.</summary>
    void SetMissionProgress(double progress, bool isSave);

    /// <summary>A running mission is met: its reward now waits.</summary>
    void SetMissionComplete();

    /// <summary>Pays a met mission once; false when there is none waiting.</summary>
    bool ReceiveMissionReward(bool isDouble);

    /// <summary>After the reward was taken: the next mission of the chain starts from 0.</summary>
    void CheckAcceptNextMission();
}
