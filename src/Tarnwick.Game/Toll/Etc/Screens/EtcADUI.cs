/*
 * Shows the ETC manager's state and passes presses on to it, remembering only what it last drew.
 * InitDP must run before OnCreated, which hooks the buttons and the events. OnShow redraws
 * everything, then Update polls the clock for whatever changes with time alone. Confirm, refill
 * and diamond presses only call the manager; the panel redraws when the manager's or the ad
 * server's events come back, or at the next second.
 */
using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Data.Services.Boosts;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Platform.Ads;

namespace Tarnwick.Game.Toll.Etc.Screens;

/// <summary>
/// The ETC panel. The first boost is free; later ones ask for a rewarded ad, which the ETC manager
/// answers (it also grants the half-minute that any other ad adds to a running boost). The free
/// refill fills up over 800 s and is offered while no boost runs.
/// </summary>
public sealed class EtcADUI : BasePanelUI, IUpdate
{
    public required Button clostBtn { get; init; }
    public required Button confirmBtn { get; init; }
    public required I18TextProxy confirmBtnText { get; init; }
    public required Button rechargeConfirmBtn { get; init; }
    public required KitBar rechargeProcessValue { get; init; }
    public required RectTransform rechargeProcessBG { get; init; }
    public required Text etcLeftDuration { get; init; }
    public required I18TextProxy leftCount { get; init; }
    public required AdProgressRow progress { get; init; }

    IEtcManager etcManager = null!;
    IUIControl? uictl;
    IADServer adServer = null!;
    IADProcessForDiamondService adProcess = null!;
    SignalBus? signals;
    /// <summary>
    /// True only between OnCreated and OnDestroy. A panel destroyed before it was created has no
    /// hooks to remove and may have no collaborators yet, so OnDestroy then leaves early.
    /// </summary>
    bool subscribed;
    /// <summary>
    /// The last drawn seconds left and clock second. No real value is -1, so resetting both in
    /// OnShow forces a full redraw.
    /// </summary>
    long shownLeft = -1;
    long shownSecond = -1;
    bool shownRunning;

    void InitDP(IEtcManager etcManager, IUIControl uictl, IADServer adServer, IADProcessForDiamondService adProcess, SignalBus signals)
    {
        this.etcManager = etcManager;
        this.uictl = uictl;
        this.adServer = adServer;
        this.adProcess = adProcess;
        this.signals = signals;
    }

    protected override void OnCreated()
    {
        clostBtn.OnClick.AddListener(OnCloseClick);
        confirmBtn.OnClick.AddListener(() => etcManager.ConfirmEtc());
        rechargeConfirmBtn.OnClick.AddListener(OnRechargeClick);
        progress.diamondBtn.OnClick.AddListener(() => etcManager.GetDiamondReward());
        // These handlers are named methods, not lambdas, so that OnDestroy can remove the very
        // same ones.
        etcManager.OnGetEtcReward += OnGetEtcRewardCB;
        etcManager.OnGetEtcDiamondReward += OnGetEtcDiamondRewardCB;
        adServer.onADPlayableEvent += OnADPlayableCB;
        adServer.onADFinishedEvent += OnADFinishedCB;
        subscribed = true;
    }

    protected override void OnDestroy()
    {
        if (!subscribed) return;
        etcManager.OnGetEtcReward -= OnGetEtcRewardCB;
        etcManager.OnGetEtcDiamondReward -= OnGetEtcDiamondRewardCB;
        adServer.onADPlayableEvent -= OnADPlayableCB;
        adServer.onADFinishedEvent -= OnADFinishedCB;
        subscribed = false;
    }

    protected override void OnShow(bool shutAnim)
    {
        RefreshRewardBtnText();
        refreshRewardProcess();
        progress.RefreshRedPoint(etcManager.CanGetDiamondReward());
        shownLeft = -1;
        shownSecond = -1;
        shownRunning = etcManager.GetLeftEtcDuration() > 0f;
        Update();
        // The first boost is free and involves no ad, so the ad entry is reported only once a
        // boost has been stamped and the button can be pressed. Interactable is current here
        // because RefreshRewardBtnText ran above.
        if (etcManager.GetEtcTimestamp() > 0 && confirmBtn.Interactable)
            signals?.Fire(new ShowADEnterEvent { placement = ADPlacementEnum.ETC });
    }

    protected override void OnHide(bool shutAnim) => progress.diamondEmitter.RemoveAllParmoves();

    /// <summary>The refill's bar and button, and the time left, follow the clock while the panel is up; they change once a second.</summary>
    public void Update()
    {
        if (!hasCreated || !SceneObject.ActiveSelf) return;
        var now = DateUtil.GetCurSecZoneTimestamp();
        // Update may run many times within one second; only the first run in each goes further.
        if (now == shownSecond) return;
        shownSecond = now;
        var left = (long)etcManager.GetLeftEtcDuration();
        var running = left > 0;
        var showRefill = !running && etcManager.CanGetRechargeETC();
        if (rechargeConfirmBtn.SceneObject.ActiveSelf != showRefill) rechargeConfirmBtn.SceneObject.SetActive(showRefill);
        // The share of the refill time that has passed, held at 1 once full: 200 s after the last
        // refill, 200 / 800 gives 0.25. A stamp of 0 gives a full bar.
        rechargeProcessValue.Value = Math.Min((now - etcManager.GetEtcRechargeTimestamp()) / EtcManager.RechargeDuration, 1f);
        if (left != shownLeft)
        {
            shownLeft = left;
            etcLeftDuration.Value = DateUtil.ConvertSecondToTimeFormat_MinSec(left);
        }
        // The confirm button may be pressed only while no boost runs.
        if (running == shownRunning) return;
        // The manager raises no event when a boost runs out, so this change from running to not
        // running is what brings the confirm button back.
        shownRunning = running;
        RefreshRewardBtnText();
    }

    void RefreshRewardBtnText()
    {
        // The manager alone decides the text and whether the button may be pressed, so this can be
        // called at any time and as often as needed.
        var state = etcManager.GetConfirmState();
        confirmBtnText.text = state.text;
        confirmBtn.Interactable = state.interactable;
        leftCount.SetFormatText("今日剩余次数:{0}", etcManager.GetEtcADLeftCount());
    }

    void refreshRewardProcess() => progress.Refresh(adProcess.GetADProgressCount());

    void OnCloseClick()
    {
        AudioMgr.PlayCloseUICommonAudio(SceneObject);
        uictl?.CloseUI(UINameEnum.ETCAD, SwitchUIStyleEnum.Synchro);
    }

    void OnRechargeClick()
    {
        // Asked again because the button's visibility is refreshed only once a second: after a
        // refill it can still be on screen, and a second press must grant nothing.
        if (etcManager.CanGetRechargeETC()) etcManager.RewardRechargeEtc();
    }

    /// <summary>
    /// The count is not used: a free refill sends 0 although the progress has not changed, and
    /// drawing that 0 would darken steps already earned. The stored progress is read instead.
    /// </summary>
    void OnGetEtcRewardCB(int count)
    {
        RefreshRewardBtnText();
        refreshRewardProcess();
        progress.RefreshRedPoint(etcManager.CanGetDiamondReward());
    }

    /// <summary>
    /// Claimed first disables the button and then refreshes the steps, so a stored count still
    /// above 4 would enable it again.
    /// </summary>
    void OnGetEtcDiamondRewardCB() => progress.Claimed(adProcess.GetADProgressCount(), etcManager.CanGetDiamondReward());

    void OnADPlayableCB(ADPlacementEnum placement, bool playable)
    {
        // The placement is not checked, since the manager works out the button's state anyway. An
        // ad that stops being playable changes nothing here.
        if (playable) RefreshRewardBtnText();
    }

    // A failed ad leaves the button as it was; the text may have to say "loading" again.
    void OnADFinishedCB(ADCloseMsg msg) => RefreshRewardBtnText();
}
