/*
 * Sends out a station's money car and pays for the ad watched for it. A looped timer runs
 * CheckMoneyCarCB, which places a car when the spacing, today's remaining ads and the tolls allow
 * it. ConfirmMoneyCar only asks for the ad; the payment comes later, when OnADFinishedCB calls
 * RewardMoneyCar. The car stays in currMoneyCar until LetMoneyCarGo clears it, and the timer
 * places no other meanwhile. InitDP must run before the first tick, which reads the gates and the
 * stored count.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Timing;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Services.Boosts;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.Timers;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.DoubleIncome;
using Tarnwick.Game.Toll.Etc;

namespace Tarnwick.Game.Toll.MoneyCar;

/// <summary>
/// The money car of one station. The car and its spacing clock live with the scene; only today's ads
/// left and the last payment's stamp are stored.
/// </summary>
public sealed class MoneyADManager : ADCarManagerBase<MoneyCarClickTrigger>, IMoneyADManager
{
    public const float CarInterval = 150f;
    public const double MinAverageToll = 100;
    public const double MinTollSum = 5000;
    public const double RewardFactor = 66;

    /// <summary>
    /// Compared with Time.Elapsed and handed by ref to PlaceCar. It starts at 0, so no car comes
    /// while the clock stands at 150 s or less.
    /// </summary>
    float moneyAdCarTime;
    MoneyCar? currMoneyCar;
    ITimer? moneyADCarTimer;

    IMoneyCarGates gateManager = null!;
    IMoneyCarDataService dataService = null!;

    public event Action<int>? OnGetMoneyCarReward;
    public event Action? OnMoneyCarLeave;
    public event Action? OnGetMoneyCarDiamondReward;
    public event Action? OnADMoneyCarCome;

    /// <summary>The money car that is out, until it is let go.</summary>
    public MoneyCar? CurrentCar => currMoneyCar;

    public void InitDP(ICurrencyManager currencyManager, IMoneyCarGates gateManager, IMoneyCarDataService dataService,
        IADServer adServer, IADProcessForDiamondService adProcess, IDayRollover dayRollover)
    {
        InitAds(currencyManager, adServer, adProcess, dayRollover);
        this.gateManager = gateManager;
        this.dataService = dataService;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        moneyADCarTimer = TimerUtil.Register(CheckPeriod, CheckMoneyCarCB, isLooped: true, owner: this);
    }

    protected override void OnDestroy()
    {
        moneyADCarTimer?.Cancel();
        base.OnDestroy();
    }

    protected override void ResetDailyCount()
    {
        // The stamp moves only with a payment, so until the first one of the day each call writes
        // the full count again, over any value set through SetMoneyCarLeftCount.
        if (dataService.GetMoneyCarTimestamp() < DateUtil.GetCurDayZoneTimestamp())
            dataService.SetMoneyCarLeftADCount(ConstValue.ADMoneyCarCount);
    }

    protected override SceneObject? Spawn(IADCarLane lane) => lane.SpawnMoneyCar();

    void CheckMoneyCarCB()
    {
        if ((float)Time.Elapsed <= moneyAdCarTime + CarInterval || currMoneyCar != null || GetMoneyCarLeftCount() <= 0) return;
        var mean = gateManager.GetAvgEachCarInCome();
        if (mean < MinAverageToll) return;
        var gates = gateManager.GetUnlockedGates().Count;
        // Few gates need a higher mean: at a mean of 1000, 4 gates make 4000 and bring no car,
        // while 5 make 5000 and bring one with a sum of 1000 × 5 × 66 = 330000.
        if (mean * gates < MinTollSum) return;
        var sum = mean * gates * RewardFactor;
        if (sum <= 0) return;
        var car = PlaceCar(ref moneyAdCarTime);
        if (car != null) createNewMoneyAdCar(car, sum);
    }

    public void createNewMoneyAdCar(SceneObject adCarObject, double moneyReward)
    {
        // The sum kept here is that of the car's arrival; RewardMoneyCar pays GetMoneyAmount
        // instead.
        currMoneyCar = new MoneyCar((float)Time.Elapsed, moneyReward, adCarObject);
        OnADMoneyCarCome?.Invoke();
    }

    /// <summary>Worked out afresh on every call, so a boost or an upgrade since the car came shows and pays.</summary>
    public double GetMoneyAmount()
    {
        var mean = gateManager.GetAvgEachCarInCome();
        // MinTollSum is not asked for here: a mean of 200 over 3 gates gives 39600, although the
        // timer would place no car for it.
        return mean < MinAverageToll ? 0 : mean * gateManager.GetUnlockedGates().Count * RewardFactor;
    }

    public void RewardMoneyCar()
    {
        // The reset comes before the count is lowered and the stamp renewed. The first payment of
        // a new day is thus taken from a full count, 30 to 29; with the new stamp written first,
        // yesterday's remainder would stay.
        ResetDailyCount();
        var count = AdvanceAdProgress();
        dataService.SetMoneyCarLeftADCount(dataService.GetMoneyCarLeftADCount() - 1);
        dataService.SetMoneyCarTimestamp(DateUtil.GetCurSecZoneTimestamp());
        currencyManager.changeMoney(GetMoneyAmount(), "MoneyADCarReward");
        OnGetMoneyCarReward?.Invoke(count);
    }

    public void GetMoneyCarDiamondReward()
    {
        if (!PayFiveAdDiamonds()) return;
        OnGetMoneyCarDiamondReward?.Invoke();
        AudioMgr.PostEvent(EVENTS.PLAY_COMMON_GETREWARD, SceneObject);
    }

    public void LetMoneyCarGo()
    {
        // The panel calls this whenever it hides, so there may be no car out; OnMoneyCarLeave is
        // raised even then. Clearing the field is what lets the timer place the next car.
        ReleaseCar(currMoneyCar?.adCar);
        currMoneyCar = null;
        OnMoneyCarLeave?.Invoke();
    }

    public bool CanGetMoneyCarDiamondReward() => FiveAdDiamondsDue();
    public int GetMoneyCarLeftCount() => dataService.GetMoneyCarLeftADCount();
    public void SetMoneyCarLeftCount(int count) => dataService.SetMoneyCarLeftADCount(count);

    public void ConfirmMoneyCar()
    {
        AudioMgr.PostEvent(EVENTS.PLAY_COMMON_GETREWARD, SceneObject);
        adServer.PlayAD(ADPlacementEnum.MoneyCar);
    }

    public BoostConfirmState GetConfirmState() => AdConfirmState(ADPlacementEnum.MoneyCar);

    /// <summary>Only a granted money-car ad pays; every other ad is none of this car's business.</summary>
    public override void OnADFinishedCB(ADCloseMsg msg)
    {
        if (msg.placement == ADPlacementEnum.MoneyCar && msg.validity) RewardMoneyCar();
    }
}
