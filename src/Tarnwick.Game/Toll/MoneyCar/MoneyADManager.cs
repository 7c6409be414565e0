using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Timing;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Services.Boosts;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.Timers;
using Tarnwick.Game.Framework.UI;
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
public sealed class MoneyADManager : SceneComponentBase, IMoneyADManager
{
    public const float CheckPeriod = 1f;
    public const float CarInterval = 150f;
    public const double MinAverageToll = 100;
    public const double MinTollSum = 5000;
    public const double RewardFactor = 66;

    /// <summary>The ad lane's spawn points; only the first is used. Scene data.</summary>
    public List<Transform> ADCarPoints = new();

    float moneyAdCarTime;
    MoneyCar? currMoneyCar;
    ITimer? moneyADCarTimer;

    ICurrencyManager currencyManager = null!;
    IMoneyCarGates gateManager = null!;
    IMoneyCarDataService dataService = null!;
    IADServer adServer = null!;
    IADProcessForDiamondService adProcess = null!;
    bool subscribed;

    public event Action<int>? OnGetMoneyCarReward;
    public event Action? OnMoneyCarLeave;
    public event Action? OnGetMoneyCarDiamondReward;
    public event Action? OnADMoneyCarCome;

    /// <summary>The money car that is out, until it is let go.</summary>
    public MoneyCar? CurrentCar => currMoneyCar;

    public void InitDP(ICurrencyManager currencyManager, IMoneyCarGates gateManager, IMoneyCarDataService dataService,
        IADServer adServer, IADProcessForDiamondService adProcess)
    {
        this.currencyManager = currencyManager;
        this.gateManager = gateManager;
        this.dataService = dataService;
        this.adServer = adServer;
        this.adProcess = adProcess;
    }

    protected override void OnCreated()
    {
        ResetDailyCount();
        adServer.onADFinishedEvent += OnADFinishedCB;
        subscribed = true;
        moneyADCarTimer = TimerUtil.Register(CheckPeriod, CheckMoneyCarCB, isLooped: true, owner: this);
    }

    protected override void OnDestroy()
    {
        moneyADCarTimer?.Cancel();
        if (subscribed) adServer.onADFinishedEvent -= OnADFinishedCB;
        subscribed = false;
    }

    void ResetDailyCount()
    {
        if (dataService.GetMoneyCarTimestamp() < DateUtil.GetCurDayZoneTimestamp())
            dataService.SetMoneyCarLeftADCount(ConstValue.ADMoneyCarCount);
    }

    void CheckMoneyCarCB()
    {
        if ((float)Time.Elapsed <= moneyAdCarTime + CarInterval || currMoneyCar != null || GetMoneyCarLeftCount() <= 0) return;
        var mean = gateManager.GetAvgEachCarInCome();
        if (mean < MinAverageToll) return;
        var gates = gateManager.GetUnlockedGates().Count;
        if (mean * gates < MinTollSum) return;
        var sum = mean * gates * RewardFactor;
        if (sum <= 0) return;
        var lane = ADCarPoints.Count > 0 ? ADCarPoints[0]?.SceneObject.GetComponent<IADCarLane>() : null;
        if (lane == null || lane.HasTouchCar()) return;
        var car = lane.SpawnMoneyCar();
        moneyAdCarTime = (float)Time.Elapsed;
        if (car == null) return;
        var trigger = car.GetComponentInChildren<MoneyCarClickTrigger>(includeInactive: true);
        if (trigger != null) trigger.CanClick = true;
        car.GetComponentInChildren<IADCarArrow>(includeInactive: true)?.ShowArrow();
        createNewMoneyAdCar(car, sum);
    }

    public void createNewMoneyAdCar(SceneObject adCarObject, double moneyReward)
    {
        currMoneyCar = new MoneyCar((float)Time.Elapsed, moneyReward, adCarObject);
        OnADMoneyCarCome?.Invoke();
    }

    /// <summary>Worked out afresh on every call, so a boost or an upgrade since the car came shows and pays.</summary>
    public double GetMoneyAmount()
    {
        var mean = gateManager.GetAvgEachCarInCome();
        return mean < MinAverageToll ? 0 : mean * gateManager.GetUnlockedGates().Count * RewardFactor;
    }

    public void RewardMoneyCar()
    {
        ResetDailyCount();
        var count = adProcess.GetADProgressCount();
        AudioMgr.PostEvent(EVENTS.PLAY_COMMON_GETREWARD, SceneObject);
        adProcess.SetADProgressCount(count + 1);
        dataService.SetMoneyCarLeftADCount(dataService.GetMoneyCarLeftADCount() - 1);
        dataService.SetMoneyCarTimestamp(DateUtil.GetCurSecZoneTimestamp());
        currencyManager.changeMoney(GetMoneyAmount(), "MoneyADCarReward");
        OnGetMoneyCarReward?.Invoke(count + 1);
    }

    public void GetMoneyCarDiamondReward()
    {
        if (!CanGetMoneyCarDiamondReward()) return;
        currencyManager.changeDiamond(ConstValue.FiveADDiamondCount, "ADProcessReward");
        adProcess.SetADProgressCount(0);
        OnGetMoneyCarDiamondReward?.Invoke();
        AudioMgr.PostEvent(EVENTS.PLAY_COMMON_GETREWARD, SceneObject);
    }

    public void LetMoneyCarGo()
    {
        var car = currMoneyCar?.adCar;
        if (car != null && !SceneObject.IsGone(car))
        {
            car.GetComponentInChildren<IADCarArrow>(includeInactive: true)?.HideArrow();
            var trigger = car.GetComponentInChildren<MoneyCarClickTrigger>(includeInactive: true);
            if (trigger != null) trigger.CanClick = false;
        }
        currMoneyCar = null;
        OnMoneyCarLeave?.Invoke();
    }

    public bool CanGetMoneyCarDiamondReward() => adProcess.GetADProgressCount() > 4;
    public int GetMoneyCarLeftCount() => dataService.GetMoneyCarLeftADCount();
    public void SetMoneyCarLeftCount(int count) => dataService.SetMoneyCarLeftADCount(count);

    public void ConfirmMoneyCar()
    {
        AudioMgr.PostEvent(EVENTS.PLAY_COMMON_GETREWARD, SceneObject);
        adServer.PlayAD(ADPlacementEnum.MoneyCar);
    }

    public BoostConfirmState GetConfirmState()
    {
        var playable = adServer.GetPlayableByPlacement(ADPlacementEnum.MoneyCar);
        return new BoostConfirmState(playable ? "领 取" : "加载中", playable);
    }

    /// <summary>Only a granted money-car ad pays; every other ad is none of this car's business.</summary>
    public void OnADFinishedCB(ADCloseMsg msg)
    {
        if (msg.placement == ADPlacementEnum.MoneyCar && msg.validity) RewardMoneyCar();
    }
}
