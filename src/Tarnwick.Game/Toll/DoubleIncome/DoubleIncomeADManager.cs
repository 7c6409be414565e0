using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Timing;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Data.Services.Boosts;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.Timers;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.Etc;

namespace Tarnwick.Game.Toll.DoubleIncome;

/// <summary>
/// Double income of one station: the ad car that offers it, the grants and the five-ad diamonds. The
/// boost itself is only the stored begin stamp, so it survives map switches and time away.
/// </summary>
public sealed class DoubleIncomeADManager : ADCarManagerBase<DoubleIncomeCarClickTrigger>, IDoubleIncomeADManager
{
    /// <summary>Car spacing before the boost was ever used, and after.</summary>
    public const float FirstCarInterval = 80f;
    public const float CarInterval = 30f;
    public const long OtherAdBonusSeconds = 30;

    /// <summary>Base length of a boost in seconds; scene data.</summary>
    public float doubleIncomeSecond = 600f;

    float doubleIncomeAdCarTime;
    DoubleIncomeCar? doubleIncomeCar;
    float interval = FirstCarInterval;
    ITimer? doubleIncomeADCarTimer;
    float doubleIncomeAdditionDuration;

    IDoubleIncomeDataService dataService = null!;
    IHeroManager heroManager = null!;

    public event Action<int>? OnGetDoubleIncomeCarReward;
    public event Action? OnDoubleIncomeCarLeave;
    public event Action? OnGetDoubleIncomeCarDiamondReward;

    /// <summary>The ad car that is out, until it is let go.</summary>
    public DoubleIncomeCar? CurrentCar => doubleIncomeCar;

    /// <summary>The hero bonus found by the last length computation, in seconds.</summary>
    public float AdditionDuration => doubleIncomeAdditionDuration;

    public void InitDP(ICurrencyManager currencyManager, IDoubleIncomeDataService dataService, IADServer adServer,
        IADProcessForDiamondService adProcess, IHeroManager heroManager, IDayRollover dayRollover)
    {
        InitAds(currencyManager, adServer, adProcess, dayRollover);
        this.dataService = dataService;
        this.heroManager = heroManager;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        doubleIncomeADCarTimer = TimerUtil.Register(CheckPeriod, CheckADCarCB, isLooped: true, owner: this);
    }

    protected override void OnDestroy()
    {
        doubleIncomeADCarTimer?.Cancel();
        base.OnDestroy();
    }

    protected override void ResetDailyCount()
    {
        if (dataService.GetDoubleIncomeCarBeginTime() < DateUtil.GetCurDayZoneTimestamp())
            dataService.SetDoubleIncomeLeftADCount(ConstValue.ADDoubleIncomeCount);
    }

    protected override SceneObject? Spawn(IADCarLane lane) => lane.SpawnDoubleIncomeCar();

    /// <summary>The base length plus the double-income buffs of every recruited hero.</summary>
    public float GetDoubleIncomeDuration()
    {
        doubleIncomeAdditionDuration = HeroBoostBuffs.Sum(heroManager, PropertyType.DoubleIncomeDuration);
        return doubleIncomeSecond + doubleIncomeAdditionDuration;
    }

    void CheckADCarCB()
    {
        interval = GetDoubleIncomeCarBeginTime() <= 0 ? FirstCarInterval : CarInterval;
        if ((float)Time.Elapsed <= doubleIncomeAdCarTime + interval || !CanCreateNewDoubleIncomeADCar()) return;
        var car = PlaceCar(ref doubleIncomeAdCarTime);
        if (car != null) createNewDoubleIncomeAdCar(car);
    }

    public void createNewDoubleIncomeAdCar(SceneObject adCarObject) => doubleIncomeCar = new DoubleIncomeCar((float)Time.Elapsed, adCarObject);

    public bool CanCreateNewDoubleIncomeADCar() =>
        doubleIncomeCar == null && GetLeftDoubleIncomeSecond() <= 0 && GetDoubleIncomeCarADLeftCount() > 0;

    public void RewardDoubleIncomeCar()
    {
        // The game may have run since yesterday: the first grant of a day starts from a full count.
        ResetDailyCount();
        var count = AdvanceAdProgress();
        dataService.SetDoubleIncomeLeftADCount(dataService.GetDoubleIncomeLeftADCount() - 1);
        OnGetDoubleIncomeCarReward?.Invoke(count);
        // A grant while a boost runs starts it afresh; lengths do not add up.
        SetDoubleIncomeCarBeginTime(DateUtil.GetCurSecZoneTimestamp());
    }

    public long GetLeftDoubleIncomeSecond() =>
        GetDoubleIncomeCarBeginTime() + (long)GetDoubleIncomeDuration() - DateUtil.GetCurSecZoneTimestamp();

    public bool CanGetDoubleIncomeCarDiamondReward() => FiveAdDiamondsDue();

    public void GetDoubleIncomeCarDiamondReward()
    {
        if (!PayFiveAdDiamonds()) return;
        AudioMgr.PostEvent(EVENTS.PLAY_COMMON_GETREWARD, SceneObject);
        OnGetDoubleIncomeCarDiamondReward?.Invoke();
    }

    public void LetDoubleIncomeCarGo()
    {
        ReleaseCar(doubleIncomeCar?.adCar);
        doubleIncomeCar = null;
        OnDoubleIncomeCarLeave?.Invoke();
    }

    public long GetDoubleIncomeCarBeginTime() => dataService.GetDoubleIncomeCarBeginTime();
    public void SetDoubleIncomeCarBeginTime(long timestamp) => dataService.SetDoubleIncomeCarBeginTime(timestamp);
    public void SetDoubleIncomeCarADLeftCount(int count) => dataService.SetDoubleIncomeLeftADCount(count);
    public int GetDoubleIncomeCarADLeftCount() => dataService.GetDoubleIncomeLeftADCount();

    public void ConfirmDoubleIncome()
    {
        AudioMgr.PostEvent(EVENTS.PLAY_COMMON_GETREWARD, SceneObject);
        if (GetDoubleIncomeCarBeginTime() <= 0) RewardDoubleIncomeCar();
        else adServer.PlayAD(ADPlacementEnum.DoubleIncome);
    }

    public BoostConfirmState GetConfirmState() =>
        GetDoubleIncomeCarBeginTime() <= 0 ? new BoostConfirmState("首次免广告", true) : AdConfirmState(ADPlacementEnum.DoubleIncome);

    /// <summary>
    /// A granted double-income ad starts a boost; any other rewarded ad that closes while the boost runs,
    /// granted or not, adds half a minute to it.
    /// </summary>
    public override void OnADFinishedCB(ADCloseMsg msg)
    {
        if (msg.placement == ADPlacementEnum.DoubleIncome && msg.validity) RewardDoubleIncomeCar();
        else if (GetLeftDoubleIncomeSecond() > 0) SetDoubleIncomeCarBeginTime(GetDoubleIncomeCarBeginTime() + OtherAdBonusSeconds);
    }
}
