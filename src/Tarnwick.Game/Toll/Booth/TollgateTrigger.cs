using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Timing;
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Data.Config.Staff;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Data.Services.Gates;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.Timers;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.FlyTo;
using Tarnwick.Game.Goals.Tasks;
using Tarnwick.Game.Map;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Staff.Figures;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.Etc;
using Tarnwick.Game.Toll.Gate;

namespace Tarnwick.Game.Toll.Booth;

/// <summary>
/// Where a car pays. The booth's volume catches the arriving car, holds it for the service time,
/// works out its toll, lets it go half a second later and banks the money on the booth until the
/// player taps the coin bubble. Under ETC, or with an auto-collect item, the toll goes straight to
/// the purse instead.
/// </summary>
/// <remarks>
/// Each car pays exactly once: the served mark stops a second pass, and the release pays the car
/// that passed, whichever car the booth holds by then. A car that leaves the volume unserved (tapped
/// away, recycled) stops being the booth's car, so nothing later pays for it.
/// </remarks>
public sealed class TollgateTrigger : SceneComponentBase, IUpdate, ITriggerEnter, ITriggerExit
{
    public const float ReleaseDelay = 0.5f;
    public const float EtcServeSeconds = 0.6f;
    public const float RoadTapCut = 0.5f;
    public const float ClickRoadTapCut = 1f;
    public const int MaxCollectCoins = 8;
    public const string EtcPassCarReason = "ETCPassCar";
    public const string CollectGateCoinReason = "CollectGateCoin";

    ICurrencyManager currencyManager = null!;
    GateManager gateManager = null!;
    IEtcManager etcManager = null!;
    IEtcRewardSource? etcRewards;
    ITaskManager taskManager = null!;
    IServedCarCounter carManager = null!;
    IMapManage mapManage = null!;
    IGateDataService gateDataService = null!;
    ICeilManager ceilManager = null!;
    bool listening;

    public int gateNo { get; set; }
    public int no => gateNo;
    public Vector3 coinCollectPos { get; set; }
    public Vector3 coinEtcPos { get; set; }
    public CoinEmitter? coinEmitter { get; set; }
    public required TollgateTableUI tollgateTableUI { get; init; }
    public required BoxCollider tollgateCollider { get; init; }

    public IBoothCar? passingCar { get; private set; }
    public bool isEtc { get; private set; }
    public double gateIncome { get; private set; }

    /// <summary>Service seconds left; negative while no countdown runs. A new booth starts at 0, which runs out on the first frame.</summary>
    public float serveDuration { get; private set; }

    public void InitDP(ICurrencyManager currencyManager, GateManager gateManager, IEtcManager etcManager, ITaskManager taskManager,
        IServedCarCounter carManager, IMapManage mapManage, IGateDataService gateDataService, ICeilManager ceilManager,
        IEtcRewardSource etcRewards)
    {
        Unsubscribe();
        this.currencyManager = currencyManager;
        this.gateManager = gateManager;
        this.etcManager = etcManager;
        this.taskManager = taskManager;
        this.carManager = carManager;
        this.mapManage = mapManage;
        this.gateDataService = gateDataService;
        this.ceilManager = ceilManager;
        this.etcRewards = etcRewards;
        if (etcRewards != null) etcRewards.OnGetEtcReward += OnGetEtcRewardCB;
        gateManager.OnRefreshGateData += OnRefreshGateDataCB;
        gateManager.OnSetHeroInGate += OnSetHeroInGateCB;
        listening = true;
    }

    protected override void OnDestroy() => Unsubscribe();

    void Unsubscribe()
    {
        if (!listening) return;
        if (etcRewards != null) etcRewards.OnGetEtcReward -= OnGetEtcRewardCB;
        gateManager.OnRefreshGateData -= OnRefreshGateDataCB;
        gateManager.OnSetHeroInGate -= OnSetHeroInGateCB;
        listening = false;
    }

    string CurrentMap => mapManage.currentMap;
    GateData Gate => gateDataService.GetGateData(CurrentMap, gateNo);
    bool EtcRunning => etcManager.GetLeftEtcDuration() > 0;
    Hero? BoothHero => gateManager.GetHeroFigure(gateNo) as Hero;

    // ---- arrival ------------------------------------------------------------------------------

    public void OnTriggerEnter(Collider other)
    {
        var car = other.GetComponentInParent<IBoothCar>(includeInactive: true);
        if (car == null || !ReferenceEquals(car.bodyCollider, other)) return;
        // A car that paid already is only driving out; the booth never takes it again.
        if (car.isFinishServe) return;
        if (ReferenceEquals(car, passingCar) && serveDuration >= 0) return;
        passingCar = car;
        if (string.IsNullOrEmpty(Gate.heroID) && !EtcRunning)
        {
            car.setCarStop();
            return;
        }
        StartService(car);
    }

    public void OnTriggerExit(Collider other)
    {
        var car = other.GetComponentInParent<IBoothCar>(includeInactive: true);
        if (car == null || !ReferenceEquals(car, passingCar) || !ReferenceEquals(car.bodyCollider, other)) return;
        // Switching the volume off and on for a new hero also ends contacts; a car still being served stays ours.
        if (serveDuration >= 0 && car.SceneObject.ActiveInHierarchy) return;
        passingCar = null;
        if (serveDuration >= 0) serveDuration = -1;
    }

    void StartService(IBoothCar car)
    {
        car.setCarServer();
        BoothHero?.LookScreen();
        serveDuration = gateManager.checkCarDuration * gateManager.GetSumReduceServeDurLeftPercent(gateNo, CurrentMap);
        isEtc = EtcRunning;
        if (isEtc) serveDuration = EtcServeSeconds;
        tollgateTableUI.ShowServeProcess(serveDuration);
    }

    public void Update()
    {
        if (serveDuration < 0) return;
        serveDuration -= Time.DeltaTime;
        if (serveDuration < 0) passCar();
    }

    // ---- road taps ----------------------------------------------------------------------------

    public void ReduceDuration(float duration, RoadClickBoxTrigger? roadClickBoxTrigger)
    {
        var gate = Gate;
        var cut = HasSpecial(gate.ceilID, SpecialBuffType.ClickRoad) ? ClickRoadTapCut : duration;
        if (string.IsNullOrEmpty(gate.heroID)) return;
        if (serveDuration > 0)
        {
            serveDuration -= cut;
            tollgateTableUI.RefreshServeProcess(cut);
            AudioMgr.PostEvent(EVENTS.PLAY_CLICK_PASSCAR, SceneObject);
            roadClickBoxTrigger?.Flash();
        }
        if (serveDuration < 0) serveDuration = 0;
    }

    // ---- paying -------------------------------------------------------------------------------

    void passCar()
    {
        serveDuration = -1;
        var car = passingCar;
        if (car == null || car.isFinishServe || !car.SceneObject.ActiveInHierarchy) return;
        car.SetCarLike();
        car.SetCarFinishServe();
        taskManager.AddRecord(TaskType.ServeCarCount, 1);
        carManager.AddServerCar(1);
        carManager.AddVehicleUnlockType(VehicleUnlockType.Server, 1);
        tollgateTableUI.CancelServeProcess();
        BoothHero?.Bye();

        var gate = Gate;
        var toll = gateManager.GetEachCarInCome(gateNo, CurrentMap);
        if (!string.IsNullOrEmpty(gate.ceilID)) toll *= 1f + ceilManager.GetCeilBoomRate(gate.ceilID);
        toll = Math.Round(toll * (1f + car.buffPercent), MidpointRounding.ToEven);
        if (toll > 0) tollgateTableUI.ShowMoneyTxt(toll);

        // The route is fixed now: a car taken into service in the next half second must not change where this toll goes.
        var straightToPurse = isEtc || HasSpecial(gate.ceilID, SpecialBuffType.AutoCollectMoney);
        TimerUtil.AttachTimer(this, ReleaseDelay, () => ReleaseCar(car, toll, straightToPurse));
        AudioMgr.PostEvent(EVENTS.PLAY_PASS_CREATE_MONEY, SceneObject);
        gateManager.ShowGateAnimator(gateNo);
        if (straightToPurse) EmitCoins(coinEtcPos, 1);
    }

    /// <summary>Sends on the car that paid, and pays its toll once.</summary>
    void ReleaseCar(IBoothCar car, double toll, bool straightToPurse)
    {
        if (ReferenceEquals(passingCar, car)) passingCar = null;
        if (!car.SceneObject.IsDestroyed) car.setCarMove();
        if (straightToPurse)
        {
            currencyManager.changeMoney(toll, EtcPassCarReason);
            return;
        }
        if (toll <= 0) return;
        gateIncome += toll;
        gateDataService.SetSaveMoney(CurrentMap, gateNo, gateIncome);
        tollgateTableUI.ShowCoinCollect(gateIncome, ExecuteCoinCollect, true);
    }

    public void ExecuteCoinCollect()
    {
        currencyManager.changeMoney(Gate.saveMoney, CollectGateCoinReason);
        AudioMgr.PostEvent(EVENTS.PLAY_PASS_CREATE_MONEY, SceneObject);
        EmitCoins(coinCollectPos, CollectCoinCount(gateIncome));
        gateIncome = 0;
        gateDataService.SetSaveMoney(CurrentMap, gateNo, 0);
    }

    /// <summary>One coin fewer than the whole number has digits, from one to eight.</summary>
    public static int CollectCoinCount(double income)
    {
        var digits = Math.Round(income).ToString("F0", System.Globalization.CultureInfo.InvariantCulture).Length;
        return Math.Clamp(digits - 1, 1, MaxCollectCoins);
    }

    void EmitCoins(Vector3 localPosition, int count)
    {
        if (coinEmitter == null) return;
        coinEmitter.Transform.LocalPosition = localPosition;
        for (var i = 0; i < count; i++) coinEmitter.OnEmit(true);
    }

    bool HasSpecial(string ceilID, SpecialBuffType type) =>
        !string.IsNullOrEmpty(ceilID) && ceilManager.GetCeilConfigByID(ceilID) is { } config && config.specialBuffConfig.specialBuffType == type;

    // ---- notices ------------------------------------------------------------------------------

    public void OnRefreshGateDataCB()
    {
        var saved = Gate.saveMoney;
        if (saved <= 0) return;
        gateIncome = saved;
        tollgateTableUI.ShowCoinCollect(saved, ExecuteCoinCollect, false);
    }

    public void OnGetEtcRewardCB(int seconds)
    {
        isEtc = true;
        var car = passingCar;
        if (car != null && !car.isFinishServe && car.SceneObject.ActiveInHierarchy)
        {
            car.setCarServer();
            passCar();
        }
        ExecuteCoinCollect();
        tollgateTableUI.CancelCoinCollect();
    }

    /// <summary>The volume goes off and on, so a car waiting inside enters anew and is served.</summary>
    public void OnSetHeroInGateCB(int gateNo, string heroID)
    {
        if (gateNo != this.gateNo || string.IsNullOrEmpty(heroID)) return;
        tollgateCollider.Enabled = false;
        tollgateCollider.Enabled = true;
    }
}
