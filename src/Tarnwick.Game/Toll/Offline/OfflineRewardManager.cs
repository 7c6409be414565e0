using Tarnwick.Engine.Injection;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.Timers;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.Tips;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Framework.World;
using Tarnwick.Game.Map;
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.Etc;

namespace Tarnwick.Game.Toll.Offline;

/// <summary>
/// Works out, when the station starts, what the booths of every unlocked map earned while the game was
/// closed, and pays it once. The reward is worked out in <see cref="Initialize"/>, so the gate, car and
/// staff managers it reads must have initialised first.
/// </summary>
public sealed class OfflineRewardManager : SceneComponentBase, IOfflineRewardManager, IInitializable
{
    public const string LastIncomeTimestampKey = "LastIncomeTimestampKey";
    public const string HasGetOfflineRewardKey = "OfflineRewardManager.hasGetOfflineReward";
    public const float BaseOfflineHours = 2f;
    public const float IncomeTipDelay = 0.1f;

    bool hasGetOfflineReward = true;
    double offlineDuraction;
    double offlineMoney;
    int offlineCarCount;
    ITimer? offlineCheckTimer;
    double incomeBeforeChange;

    IOfflineGates gateManager = null!;
    IOfflineCars carManager = null!;
    ICurrencyManager currencyManager = null!;
    IMapManage mapManage = null!;
    IHeroManager heroManager = null!;
    IADServer adServer = null!;
    TipsControl? tipsControl;
    IGameWorld? gameWorld;
    bool subscribed;

    public event Action? OnOfflineRewardTaken;

    [Inject]
    public void Init(IOfflineGates gateManager, IOfflineCars carManager, ICurrencyManager currencyManager, IMapManage mapManage,
        IHeroManager heroManager, IADServer adServer, TipsControl tipsControl, IGameWorld gameWorld)
    {
        this.gateManager = gateManager;
        this.carManager = carManager;
        this.currencyManager = currencyManager;
        this.mapManage = mapManage;
        this.heroManager = heroManager;
        this.adServer = adServer;
        this.tipsControl = tipsControl;
        this.gameWorld = gameWorld;
    }

    public void Initialize()
    {
        if (!subscribed)
        {
            if (gameWorld != null) gameWorld.onPauseGameEvent += OnPauseCB;
            adServer.onADFinishedEvent += OnADFinishedCB;
            subscribed = true;
        }
        // A map switch within the run finds the reward already settled.
        if (CacheStore.GetInt(HasGetOfflineRewardKey, 0) == 1)
        {
            hasGetOfflineReward = true;
            offlineDuraction = 0;
            offlineMoney = 0;
            offlineCarCount = 0;
            return;
        }
        hasGetOfflineReward = false;
        offlineDuraction = GetOfflineRewardHourHandle();
        var carsPerSecond = 0f;
        foreach (var mapID in mapManage.GetUnlockMapIDList()) carsPerSecond += CarsPerSecondOfMap(mapID);
        offlineCarCount = Math.Max(0, (int)(offlineDuraction * carsPerSecond));
        offlineMoney = GetOfflineIncomeBySecond() * offlineDuraction;
        if (offlineMoney < 1)
        {
            SetGetOfflineReward();
            return;
        }
        // Coins come whole: a fraction would be offered as "1.5" and, once spent to the shown total, leave the purse below zero.
        offlineMoney = Math.Round(offlineMoney, MidpointRounding.ToEven);
    }

    protected override void OnDestroy()
    {
        offlineCheckTimer?.Cancel();
        if (!subscribed) return;
        if (gameWorld != null) gameWorld.onPauseGameEvent -= OnPauseCB;
        adServer.onADFinishedEvent -= OnADFinishedCB;
        subscribed = false;
    }

    /// <summary>Seconds away, capped at two hours plus the heroes' offline hours; 0 without a stamp or with one in the future.</summary>
    double GetOfflineRewardHourHandle()
    {
        var stamp = AccountLocalStore.GetLong(LastIncomeTimestampKey, 0);
        var elapsed = stamp == 0 ? 0 : DateUtil.GetCurSecZoneTimestamp() - stamp;
        if (elapsed <= 0) return 0;
        var cap = (long)((GetHeroOfflineDuration() + BaseOfflineHours) * 3600f);
        return Math.Min(elapsed, cap);
    }

    /// <summary>One car per wave, plus one per item interval when the booth holds a ceil item.</summary>
    float GetGateCarDuration(in Data.Services.Gates.GateData gate, float autoCarDuration, string mapID)
    {
        if (string.IsNullOrEmpty(gate.ceilID)) return 1f / autoCarDuration;
        var i = gateManager.GetCeilAutoSpwanCarInterval(gate.no, mapID);
        return (i + autoCarDuration) / (i * autoCarDuration);
    }

    float CarsPerSecondOfMap(string mapID)
    {
        var auto = carManager.GetAutoCarDuration();
        var sum = 0f;
        foreach (var gate in gateManager.GetAllGateInfoData(mapID))
            if (gate.unlocked) sum += GetGateCarDuration(gate, auto, mapID);
        return sum;
    }

    public double GetOfflineIncomeBySecondOfMap(string mapID)
    {
        var auto = carManager.GetAutoCarDuration();
        var vehicles = carManager.GetVehicleAverageBuff();
        var sum = 0.0;
        foreach (var gate in gateManager.GetAllGateInfoData(mapID))
            if (gate.unlocked) sum += gateManager.GetEachCarInCome(gate.no, mapID) * vehicles * GetGateCarDuration(gate, auto, mapID);
        return sum > 0 ? sum : 0;
    }

    public double GetOfflineIncomeBySecond()
    {
        var sum = 0.0;
        foreach (var mapID in mapManage.GetUnlockMapIDList()) sum += GetOfflineIncomeBySecondOfMap(mapID);
        return sum;
    }

    public int GetOfflineCarNumByMapID(string mapID) => Math.Max(0, (int)(offlineDuraction * CarsPerSecondOfMap(mapID)));

    public float GetHeroOfflineDuration() => HeroBoostBuffs.Sum(heroManager, PropertyType.OfflineDuration);

    public bool HasGetOfflineReward() => hasGetOfflineReward;

    public void SetGetOfflineReward()
    {
        hasGetOfflineReward = true;
        CacheStore.SetInt(HasGetOfflineRewardKey, 1);
        offlineDuraction = 0;
        offlineMoney = 0;
        // Stamped now as well as on pause: a run killed after the reward was taken must not pay the same absence again.
        AccountLocalStore.SetLong(LastIncomeTimestampKey, DateUtil.GetCurSecZoneTimestamp());
    }

    public double GetOffLineMoney() => offlineMoney;
    public int GetOfflineCar() => offlineCarCount;
    public double GetOfflineRewardHour() => offlineDuraction;

    /// <summary>While an offered reward is not taken the stamp stays, so the absence is still owed.</summary>
    void OnPauseCB(bool paused)
    {
        if (paused && hasGetOfflineReward) AccountLocalStore.SetLong(LastIncomeTimestampKey, DateUtil.GetCurSecZoneTimestamp());
    }

    public void TakeOfflineReward()
    {
        if (hasGetOfflineReward) return;
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        AudioMgr.PostEvent(EVENTS.PLAY_COMMON_GETREWARD, SceneObject);
        Pay(offlineMoney, "OutlineReward");
    }

    public void TakeOfflineRewardByAD()
    {
        if (hasGetOfflineReward) return;
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        AudioMgr.PostEvent(EVENTS.PLAY_COMMON_GETREWARD, SceneObject);
        adServer.PlayAD(ADPlacementEnum.OutlineReward);
    }

    /// <summary>Only a granted offline ad pays, and only while the reward is still open; a failed one leaves it on offer.</summary>
    public void OnADFinishedCB(ADCloseMsg msg)
    {
        if (msg.placement != ADPlacementEnum.OutlineReward || !msg.validity || hasGetOfflineReward) return;
        Pay(2 * offlineMoney, "AD OutlineReward");
    }

    void Pay(double money, string reason)
    {
        carManager.AddVehicleUnlockType(VehicleUnlockType.Server, offlineCarCount);
        currencyManager.changeMoney(money, reason);
        SetGetOfflineReward();
        carManager.CreateRoundCars();
        OnOfflineRewardTaken?.Invoke();
    }

    public void CheckOfflineIncomeChange()
    {
        incomeBeforeChange = GetOfflineIncomeBySecondOfMap(mapManage.currentMap);
        offlineCheckTimer?.Cancel();
        offlineCheckTimer = TimerUtil.AttachTimer(this, IncomeTipDelay, OnIncomeCheckCB);
    }

    void OnIncomeCheckCB()
    {
        offlineCheckTimer = null;
        var difference = Math.Round(GetOfflineIncomeBySecondOfMap(mapManage.currentMap) - incomeBeforeChange, MidpointRounding.ToEven);
        SetOfflineIncomeChangeTip(difference);
    }

    public void SetOfflineIncomeChangeTip(double difference)
    {
        if (difference == 0) return;
        var amount = ColorUtil.SetTextColor(NumberFormat.changeNumberToString(Math.Abs(difference), 2),
            difference > 0 ? ConstValue.Color.TextGreen : ConstValue.Color.TextRed);
        var text = i18nUtil.Format(difference > 0 ? "每秒收入提升了{0}" : "每秒收入下降了{0}", amount);
        tipsControl?.SetTip(text, 0);
    }
}
