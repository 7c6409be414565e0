using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Services.Boosts;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.FlyTo;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Toll.Etc.Screens;

namespace Tarnwick.Game.Toll.MoneyCar.Screens;

/// <summary>
/// The money-car panel. The sum is the station's worth of that moment; a watched ad pays it (the
/// manager answers the ad) and the coins fly into the counter. Closing lets the car drive on.
/// </summary>
public sealed class MoneyADUI : BasePanelUI
{
    /// <summary>Coin bursts after a payment.</summary>
    public const int CoinBursts = 1;

    public required Button clostBtn { get; init; }
    public required Button confirmBtn { get; init; }
    public required I18TextProxy confirmText { get; init; }
    public required Text moneyAmountText { get; init; }
    public required I18TextProxy leftCount { get; init; }
    public required AdProgressRow progress { get; init; }
    public required CoinEmitter coinEmitter { get; init; }

    /// <summary>Paid while the panel is shown.</summary>
    public bool isFinished { get; private set; }

    IMoneyADManager manager = null!;
    IUIControl? uictl;
    IADServer adServer = null!;
    IADProcessForDiamondService adProcess = null!;
    bool subscribed;

    void InitDP(IMoneyADManager manager, IUIControl uictl, IADServer adServer, IADProcessForDiamondService adProcess)
    {
        this.manager = manager;
        this.uictl = uictl;
        this.adServer = adServer;
        this.adProcess = adProcess;
    }

    protected override void OnCreated()
    {
        clostBtn.OnClick.AddListener(OnCloseClick);
        confirmBtn.OnClick.AddListener(() => manager.ConfirmMoneyCar());
        progress.diamondBtn.OnClick.AddListener(() => manager.GetMoneyCarDiamondReward());
        manager.OnGetMoneyCarDiamondReward += OnDiamondRewardCB;
        manager.OnGetMoneyCarReward += OnRewardCB;
        adServer.onADPlayableEvent += OnADPlayableCB;
        subscribed = true;
        refreshProcess();
        RefreshConfirmState();
        progress.RefreshRedPoint(manager.CanGetMoneyCarDiamondReward());
    }

    protected override void OnDestroy()
    {
        if (!subscribed) return;
        manager.OnGetMoneyCarDiamondReward -= OnDiamondRewardCB;
        manager.OnGetMoneyCarReward -= OnRewardCB;
        adServer.onADPlayableEvent -= OnADPlayableCB;
        subscribed = false;
    }

    /// <summary>The sum of this moment: a boost or an upgrade since the car came shows here and is what is paid.</summary>
    protected override void OnShow(bool shutAnim)
    {
        moneyAmountText.Value = NumberFormat.changeNumberToString(manager.GetMoneyAmount(), 2);
        refreshProcess();
        confirmBtn.Interactable = true;
        isFinished = false;
        RefreshLeftCount();
        RefreshConfirmState();
    }

    protected override void OnHide(bool shutAnim)
    {
        coinEmitter.RemoveAllParmoves();
        progress.diamondEmitter.RemoveAllParmoves();
        manager.LetMoneyCarGo();
    }

    void RefreshConfirmState()
    {
        if (isFinished) return;
        var state = manager.GetConfirmState();
        confirmText.text = state.text;
        confirmBtn.Interactable = state.interactable;
    }

    void RefreshLeftCount() => leftCount.SetFormatText("今日剩余次数:{0}", manager.GetMoneyCarLeftCount());

    void refreshProcess() => progress.Refresh(adProcess.GetADProgressCount());

    void OnCloseClick()
    {
        AudioMgr.PlayCloseUICommonAudio(SceneObject);
        uictl?.CloseUI(UINameEnum.MoneyAD, SwitchUIStyleEnum.Synchro);
    }

    void OnRewardCB(int count)
    {
        refreshProcess();
        confirmBtn.Interactable = false;
        for (var i = 0; i < CoinBursts; i++) coinEmitter.OnEmit(true);
        progress.RefreshRedPoint(manager.CanGetMoneyCarDiamondReward());
        isFinished = true;
        RefreshLeftCount();
    }

    void OnDiamondRewardCB() => progress.Claimed(adProcess.GetADProgressCount(), manager.CanGetMoneyCarDiamondReward());

    void OnADPlayableCB(ADPlacementEnum placement, bool playable)
    {
        if (playable) RefreshConfirmState();
    }
}
