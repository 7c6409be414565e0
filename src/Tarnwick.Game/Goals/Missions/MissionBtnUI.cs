using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Data.Config.Shop;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.FlyTo;
using Tarnwick.Game.Framework.UI.Tips;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Goals.Tasks;
using Tarnwick.Game.Platform.Ads;

namespace Tarnwick.Game.Goals.Missions;

/// <summary>
/// The main page's mission button: what the current mission asks, how far it is, and a tap that goes
/// where it can be advanced, opens the mission panel for another map's mission, or offers the reward.
/// It sits on a holder that stays up with the main page; the button itself (<see cref="view"/>) closes
/// by its animation once the reward is taken and opens again when the next mission starts.
/// </summary>
public sealed class MissionBtnUI : SceneComponentBase
{
    public const string AllDoneText = "任务已全部完成";
    public const string OpenTrigger = "OpenMissionBtn";
    public const string CloseTrigger = "CloseMissionBtn";
    public const string CompleteBool = "CompleteMission";

    IUIControl uictl = null!;
    IMissionManager missionMgr = null!;
    MissionControl missionCtl = null!;
    TipsControl tipctl = null!;
    ClientSetting clientSetting = null!;
    bool listening;

    public required SceneObject view { get; init; }
    public required Button missionBtn { get; init; }
    public required Text missionDesc { get; init; }
    public required Text missionProgress { get; init; }
    public required KitBar missionSlider { get; init; }
    public required Animator btnAnimator { get; init; }
    public DiamondEmitter? diamondEmitter { get; init; }
    public StarEmitter? starEmitter { get; init; }

    /// <summary>The mission on show; nothing while the button is hidden.</summary>
    public MissionInfo? missionInfo { get; private set; }

    /// <summary>The id shown last, so a new mission can be told from the same one.</summary>
    public string missionID { get; private set; } = "";

    public void InitDP(IUIControl uictl, IMissionManager missionMgr, MissionControl missionCtl, TipsControl tipctl, ClientSetting clientSetting)
    {
        this.uictl = uictl;
        this.missionMgr = missionMgr;
        this.missionCtl = missionCtl;
        this.tipctl = tipctl;
        this.clientSetting = clientSetting;
    }

    protected override void Awake()
    {
        base.Awake();
        missionBtn.OnClick.AddListener(OnMissionClick);
    }

    protected override void OnCreated()
    {
        missionMgr.onUpdateMissionInfo += OnUpdateMissionInfoCB;
        missionMgr.onUpdateMissionProgress += OnUpdateMissionProgressCB;
        listening = true;
        var current = missionMgr.GetCurMissionInfo();
        // A mission waiting to give way shows nothing until the next one starts; a running or met one
        // brings the button up even where the page starts with it hidden.
        if (current is { state: MissionState.Receive }) HideMissionBtn();
        else
        {
            if (current != null) view.SetActive(true);
            Refresh();
        }
    }

    protected override void OnEnable()
    {
        if (hasCreated && view.ActiveSelf) Refresh();
    }

    protected override void OnDisable() => missionInfo = null;

    protected override void OnDestroy()
    {
        if (!listening) return;
        missionMgr.onUpdateMissionInfo -= OnUpdateMissionInfoCB;
        missionMgr.onUpdateMissionProgress -= OnUpdateMissionProgressCB;
        listening = false;
    }

    void OnUpdateMissionProgressCB()
    {
        if (SceneObject.ActiveInHierarchy && view.ActiveSelf) Refresh();
    }

    void OnUpdateMissionInfoCB()
    {
        if (!SceneObject.ActiveInHierarchy) return;
        var current = missionMgr.GetCurMissionInfo();
        if (current == null || current.state == MissionState.Receive)
        {
            if (view.ActiveSelf)
            {
                Refresh();
                Trigger(CloseTrigger);
            }
            return;
        }
        var isNew = current.config.id != missionID;
        if (!view.ActiveSelf) view.SetActive(true);
        Refresh();
        if (isNew) Trigger(OpenTrigger);
    }

    void Trigger(string trigger)
    {
        if (btnAnimator.Controller != null && btnAnimator.SceneObject.ActiveInHierarchy) btnAnimator.SetTrigger(trigger);
    }

    /// <summary>Fills the button from the current mission.</summary>
    public void Refresh()
    {
        var current = missionMgr.GetCurMissionInfo();
        missionInfo = current;
        if (current == null)
        {
            missionDesc.Value = i18nUtil.GetText(AllDoneText);
            missionProgress.Value = "";
            missionSlider.Value = 0;
            missionSlider.SceneObject.SetActive(false);
            return;
        }
        missionID = current.config.id;
        var desc = missionCtl.GetMissionDescStr(current.config);
        if (btnAnimator.Controller != null && btnAnimator.SceneObject.ActiveInHierarchy) btnAnimator.SetBool(CompleteBool, current.state != MissionState.Executing);
        missionSlider.SceneObject.SetActive(true);
        if (missionCtl.TryGetMissionMapInfo(current.config, out var map) && map != null)
            desc += ColorUtil.SetTextColor("(" + i18nUtil.GetText(map.detail.mapName) + ")", ConstValue.Color.TextRed);
        missionDesc.Value = desc;
        var progress = MissionControl.GetMissionProgressStr(current.config, current.progress);
        if (!string.IsNullOrEmpty(progress))
        {
            missionProgress.Value = progress;
            missionSlider.Value = current.config.target > 0 ? (float)(current.progress / current.config.target) : 1;
        }
        else
        {
            var met = current.state != MissionState.Executing;
            missionProgress.Value = met ? "1/1" : "0/1";
            missionSlider.Value = met ? 1 : 0;
        }
    }

    void OnMissionClick()
    {
        var current = missionMgr.GetCurMissionInfo();
        if (current == null) return;
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        if (current.state == MissionState.Finish)
        {
            var reward = current.config.reward;
            var diamonds = clientSetting.isInPurchasing ? reward.payDiamond : reward.diamond;
            uictl.OpenDoubleRewardUI(new TaskDoubleRewardUI.OpenParams(ADPlacementEnum.MissionDoubleReward, OnRewardCallback, diamonds, reward.star));
            return;
        }
        if (missionCtl.TryGetMissionMapInfo(current.config, out _))
        {
            uictl.OpenUI(UINameEnum.Mission, null, SwitchUIStyleEnum.Synchro);
            return;
        }
        if (current.state == MissionState.Executing) missionCtl.SkipMissionLink(current.config);
    }

    void OnRewardCallback(bool isDouble)
    {
        var shown = missionMgr.GetCurMissionInfo();
        if (shown is not { state: MissionState.Finish }) return;
        var reward = shown.config.reward;
        if (!missionMgr.ReceiveMissionReward(isDouble)) return;
        AudioMgr.PostEvent(EVENTS.PLAY_COMMON_GETREWARD, SceneObject);
        if (reward.diamond > 0) diamondEmitter?.OnEmit();
        if (reward.star > 0) starEmitter?.OnEmit();
        if (!string.IsNullOrEmpty(reward.heroCardID) && reward.cardCount > 0)
            tipctl.SetRewardTip(new BoxReward { boxRewardType = BoxRewardType.Hero, id = reward.heroCardID, count = reward.cardCount });
    }

    /// <summary>Called by the close animation when it ends: the button goes away with its flying rewards.</summary>
    public void HideMissionBtn()
    {
        view.SetActive(false);
        missionInfo = null;
        diamondEmitter?.RemoveAllParmoves();
        starEmitter?.RemoveAllParmoves();
    }
}
