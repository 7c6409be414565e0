using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.UI.FlyTo;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Toll.DoubleIncome.Screens;

namespace Tarnwick.Game.Toll.MoneyCar.Screens;

/// <summary>
/// The money-car panel. The sum is the station's worth of that moment; a watched ad pays it (the
/// manager answers the ad) and the coins fly into the counter. Closing lets the car drive on.
/// </summary>
public sealed class MoneyADUI : ADCarPanelUI
{
    /// <summary>Coin bursts after a payment.</summary>
    public const int CoinBursts = 1;

    public required Text moneyAmountText { get; init; }
    public required CoinEmitter coinEmitter { get; init; }

    IMoneyADManager manager = null!;

    void InitDP(IMoneyADManager manager) => this.manager = manager;

    protected override void Confirm() => manager.ConfirmMoneyCar();
    protected override void ClaimDiamonds() => manager.GetMoneyCarDiamondReward();
    protected override bool DiamondsDue() => manager.CanGetMoneyCarDiamondReward();
    protected override int AdsLeft() => manager.GetMoneyCarLeftCount();

    protected override void ListenToManager(bool listen)
    {
        if (listen)
        {
            manager.OnGetMoneyCarDiamondReward += OnDiamondRewardCB;
            manager.OnGetMoneyCarReward += OnRewardCB;
        }
        else
        {
            manager.OnGetMoneyCarDiamondReward -= OnDiamondRewardCB;
            manager.OnGetMoneyCarReward -= OnRewardCB;
        }
    }

    /// <summary>The sum of this moment: a boost or an upgrade since the car came shows here and is what is paid.</summary>
    protected override void OnShow(bool shutAnim)
    {
        moneyAmountText.Value = NumberFormat.changeNumberToString(manager.GetMoneyAmount(), 2);
        base.OnShow(shutAnim);
    }

    protected override void OnHide(bool shutAnim)
    {
        coinEmitter.RemoveAllParmoves();
        base.OnHide(shutAnim);
        manager.LetMoneyCarGo();
    }

    protected override void RefreshConfirmState()
    {
        if (isFinished) return;
        var state = manager.GetConfirmState();
        confirmText.text = state.text;
        confirmBtn.Interactable = state.interactable;
    }

    void OnRewardCB(int count)
    {
        ShowGranted();
        for (var i = 0; i < CoinBursts; i++) coinEmitter.OnEmit(true);
    }
}
