using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.Utils;

namespace Tarnwick.Game.Toll.DoubleIncome.Screens;

/// <summary>
/// The double-income panel. The first boost is free, later ones take a rewarded ad, which the
/// manager answers. After a grant the panel stays up until the player closes it; closing it in any
/// case lets the ad car drive on.
/// </summary>
public sealed class DoubleIncomeADUI : ADCarPanelUI, IUpdate
{
    /// <summary>The boost's length, or while one runs the time it has left.</summary>
    public required Text durationText { get; init; }

    IDoubleIncomeADManager manager = null!;
    long shownSeconds = -1;
    long shownSecond = -1;

    void InitDP(IDoubleIncomeADManager manager) => this.manager = manager;

    protected override void Confirm() => manager.ConfirmDoubleIncome();
    protected override void ClaimDiamonds() => manager.GetDoubleIncomeCarDiamondReward();
    protected override bool DiamondsDue() => manager.CanGetDoubleIncomeCarDiamondReward();
    protected override int AdsLeft() => manager.GetDoubleIncomeCarADLeftCount();

    protected override void ListenToManager(bool listen)
    {
        if (listen)
        {
            manager.OnGetDoubleIncomeCarDiamondReward += OnDiamondRewardCB;
            manager.OnGetDoubleIncomeCarReward += OnRewardCB;
        }
        else
        {
            manager.OnGetDoubleIncomeCarDiamondReward -= OnDiamondRewardCB;
            manager.OnGetDoubleIncomeCarReward -= OnRewardCB;
        }
    }

    protected override void OnShow(bool shutAnim)
    {
        base.OnShow(shutAnim);
        shownSeconds = -1;
        shownSecond = -1;
        Update();
    }

    protected override void OnHide(bool shutAnim)
    {
        base.OnHide(shutAnim);
        manager.LetDoubleIncomeCarGo();
    }

    public void Update()
    {
        if (!hasCreated || !SceneObject.ActiveSelf) return;
        var now = DateUtil.GetCurSecZoneTimestamp();
        if (now == shownSecond) return;
        shownSecond = now;
        var left = manager.GetLeftDoubleIncomeSecond();
        var seconds = left > 0 ? left : (long)BoostLength();
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        durationText.Value = DateUtil.ConvertSecondToTimeFormat_MinSec(seconds);
    }

    float BoostLength() => manager is DoubleIncomeADManager concrete ? concrete.GetDoubleIncomeDuration() : 600f;

    protected override void RefreshConfirmState()
    {
        var state = manager.GetConfirmState();
        confirmText.text = state.text;
        // The free first boost leaves the button as it is; every later one follows the ad.
        if (manager.GetDoubleIncomeCarBeginTime() <= 0 || isFinished) return;
        confirmBtn.Interactable = state.interactable;
    }

    void OnRewardCB(int count)
    {
        ShowGranted();
        shownSecond = -1;
    }
}
