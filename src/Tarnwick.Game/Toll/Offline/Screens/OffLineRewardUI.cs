/*
 * Shows what the offline manager says is owed and turns the two buttons into requests to that
 * manager, paying nothing itself. InitDP has to run before OnCreated, which hooks up the buttons
 * and events; OnShow then rereads the figures at each opening. Neither button closes the panel
 * directly: the manager's OnOfflineRewardTaken event does, through OnRewardTakenCB. The double
 * button follows the ad server, which is asked again on creation, on showing and when an ad
 * becomes playable.
 */
using System.Globalization;
using Tarnwick.Engine.Injection;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.FlyTo;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Platform.Ads;

namespace Tarnwick.Game.Toll.Offline.Screens;

/// <summary>
/// The offline reward panel. It pays only through the offline manager, which pays an absence once
/// (and stamps the moment it did), so a second tap, a late ad or a restart cannot pay it again.
/// A failed or skipped ad leaves the panel up with both buttons.
/// </summary>
public sealed class OffLineRewardUI : BasePanelUI
{
    public required Text rewardAmount { get; init; }
    public required Text offlineCarText { get; init; }
    public required I18TextProxy offlineMaxText { get; init; }
    public required I18TextProxy twoTimesBtnText { get; init; }
    public required Image title01 { get; init; }
    public required Image title02 { get; init; }
    public required Button commonBtn { get; init; }
    public required Button twoTimesBtn { get; init; }
    public required CoinEmitter coinEmitter { get; init; }

    IOfflineRewardManager offlineRewardManager = null!;
    IUIControl? uictl;
    IADServer adServer = null!;
    SignalBus? signals;
    bool subscribed;

    void InitDP(IOfflineRewardManager offlineRewardManager, IUIControl uictl, IADServer adServer, SignalBus signals)
    {
        this.offlineRewardManager = offlineRewardManager;
        this.uictl = uictl;
        this.adServer = adServer;
        this.signals = signals;
    }

    protected override void OnCreated()
    {
        commonBtn.OnClick.AddListener(() => offlineRewardManager.TakeOfflineReward());
        twoTimesBtn.OnClick.AddListener(() => offlineRewardManager.TakeOfflineRewardByAD());
        offlineRewardManager.OnOfflineRewardTaken += OnRewardTakenCB;
        adServer.onADPlayableEvent += OnADPlayableCB;
        subscribed = true;
        RefreshDoubleButton();
    }

    protected override void OnDestroy()
    {
        // Without OnCreated the injected fields may still be null, so the flag keeps an early
        // destroy from touching them. Clearing it afterwards makes a second call do nothing.
        if (!subscribed) return;
        offlineRewardManager.OnOfflineRewardTaken -= OnRewardTakenCB;
        adServer.onADPlayableEvent -= OnADPlayableCB;
        subscribed = false;
    }

    protected override void OnShow(bool shutAnim)
    {
        rewardAmount.Value = NumberFormat.changeNumberToString(offlineRewardManager.GetOffLineMoney(), 2);
        offlineCarText.Value = offlineRewardManager.GetOfflineCar().ToString(CultureInfo.InvariantCulture);
        title01.SetNativeSize();
        title02.SetNativeSize();
        // The hours kept are the heroes' extra added to the base: a base of 2 with an extra of 1
        // would read 3.
        var hours = (offlineRewardManager.GetHeroOfflineDuration() + OfflineRewardManager.BaseOfflineHours).ToString(CultureInfo.InvariantCulture);
        offlineMaxText.SetFormatText("最多保留{0}小时收益", "<size=50>" + ColorUtil.SetTextColor(hours, ConstValue.Color.TextYellow) + "</size>");
        RefreshDoubleButton();
        signals?.Fire(new ShowADEnterEvent { placement = ADPlacementEnum.OutlineReward });
    }

    void RefreshDoubleButton()
    {
        // One answer drives both the label and the button state, so the two cannot disagree.
        var playable = adServer.GetPlayableByPlacement(ADPlacementEnum.OutlineReward);
        twoTimesBtnText.text = playable ? "收益 × 2" : "加载中";
        twoTimesBtn.Interactable = playable;
    }

    void OnADPlayableCB(ADPlacementEnum placement, bool playable)
    {
        // The placement is not tested because the refresh asks about OutlineReward itself, so news
        // of another placement cannot switch this button on by mistake.
        if (playable) RefreshDoubleButton();
    }

    /// <summary>Paid, plain or doubled: one coin burst flies to the counter and the panel closes.</summary>
    void OnRewardTakenCB()
    {
        coinEmitter.OnEmit(true);
        uictl?.CloseUI(UINameEnum.OfflineReward, SwitchUIStyleEnum.Synchro);
    }
}
