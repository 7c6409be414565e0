/*
 * Keeps the one current mission in memory in step with its stored record and steps it through
 * Executing, Finish and Receive. Initialize loads it; SetMissionComplete, ReceiveMissionReward and
 * CheckAcceptNextMission then each act in one state and otherwise do nothing, so they have to come
 * in that order. State changes go through SetMissionState, which asks the store first and raises
 * onUpdateMissionInfo afterwards, while plain progress raises onUpdateMissionProgress.
 */
using Tarnwick.Engine.Injection;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Data.Services.Missions;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Game.Goals.Missions;

/// <summary>
/// Holds the current mission, its progress and state, pays its reward and moves the chain on. The
/// stored record belongs to the mission data service, which refuses unchanged values.
/// </summary>
public sealed class MissionManager : SceneComponentBase, IMissionManager, IInitializable
{
    public const string RewardReason = "MissionReward";
    public const string DoubleRewardReason = "MissionDoubleReward";

    IMissionSetting missionSetting = null!;
    IMissionDataService missionDataService = null!;
    ICurrencyManager currencyMgr = null!;
    IHeroManager heroManager = null!;
    ClientSetting clientSetting = null!;
    MissionInfo? curMission;

    public event Action? onUpdateMissionProgress;
    public event Action? onUpdateMissionInfo;

    public void InitDP(IMissionSetting missionSetting, IMissionDataService missionDataService, ICurrencyManager currencyMgr, IHeroManager heroManager, ClientSetting clientSetting)
    {
        this.missionSetting = missionSetting;
        this.missionDataService = missionDataService;
        this.currencyMgr = currencyMgr;
        this.heroManager = heroManager;
        this.clientSetting = clientSetting;
    }

    public void Initialize() => Load();

    void Load()
    {
        var data = missionDataService.GetCurMissionData();
        // An empty or unknown id leaves no current mission, which callers of GetCurMissionInfo
        // must expect as null.
        var config = string.IsNullOrEmpty(data.missionID) ? null : missionSetting.GetMissionConfigFromId(data.missionID);
        if (config == null)
        {
            curMission = null;
            return;
        }
        var state = (MissionState)data.missionState;
        // Past Executing the stored progress is ignored in favour of the target, so a finished
        // mission reloads as complete.
        curMission = new MissionInfo(config, state == MissionState.Executing ? data.missionProgress : config.target, state);
    }

    public MissionInfo? GetCurMissionInfo() => curMission;

    public void SetMissionProgress(double progress, bool isSave)
    {
        if (curMission is not { state: MissionState.Executing }) return;
        // When saving, a refusal by the store ends the call before memory or listeners see the new
        // value, so the two stay equal.
        if (isSave && !missionDataService.SetCurMissionProgress(progress)) return;
        curMission.progress = progress;
        onUpdateMissionProgress?.Invoke();
    }

    public void SetMissionComplete()
    {
        if (curMission is not { state: MissionState.Executing }) return;
        curMission.progress = curMission.config.target;
        SetMissionState(MissionState.Finish, false);
    }

    public bool ReceiveMissionReward(bool isDouble)
    {
        if (curMission is not { state: MissionState.Finish } mission) return false;
        // The state moves before anything is paid, so a refused change pays nothing and a second
        // call stops at the Finish test above. Listeners therefore hear of Receive before the
        // currency arrives.
        if (!SetMissionState(MissionState.Receive, isDouble)) return false;
        var reward = mission.config.reward;
        var diamond = clientSetting.isInPurchasing ? reward.payDiamond : reward.diamond;
        if (diamond > 0)
        {
            // Doubling applies to diamonds alone: a reward of 30 pays 60, while stars and hero
            // cards below are paid once.
            if (isDouble) currencyMgr.changeDiamond(diamond * 2, DoubleRewardReason);
            else currencyMgr.changeDiamond(diamond, RewardReason);
        }
        if (reward.star > 0) currencyMgr.changeStar(reward.star, RewardReason);
        if (!string.IsNullOrEmpty(reward.heroCardID) && reward.cardCount > 0) heroManager.AddCardCount(reward.heroCardID, reward.cardCount);
        return true;
    }

    public void CheckAcceptNextMission()
    {
        if (curMission is not { state: MissionState.Receive }) return;
        // The store moves on first, because Load reads the new mission from it.
        missionDataService.SetNextMission();
        Load();
        onUpdateMissionInfo?.Invoke();
    }

    bool SetMissionState(MissionState state, bool isDouble)
    {
        if (curMission == null || !missionDataService.SetCurMissionState(state, isDouble)) return false;
        // Set before the event, since listeners read the state back through GetCurMissionInfo.
        curMission.state = state;
        onUpdateMissionInfo?.Invoke();
        return true;
    }
}
