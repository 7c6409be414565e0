/*
 * Keeps a pot of money per configured map, fills the pots of unlocked maps on one looped timer,
 * and sends out a plane on another. InitDP must come before OnCreated, which seeds the pots,
 * restores the stored amounts and starts both timers. Collecting pays the pots through the
 * currency manager, saves, then raises the event that makes the plane fly off; the plane later
 * calls DestroyPlaneGO, which lets the timer send the next one. The current map is skipped when
 * filling, paying and checking, so its pot stays as it was.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Data.Config.Staff;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Framework.Timers;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Map;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.Offline;

namespace Tarnwick.Game.Toll.OtherMapIncome;

/// <summary>
/// Other-map income of one station. Pots grow only while a station runs (time away is the offline
/// reward's), have no cap, and are stored per account after every change.
/// </summary>
public sealed class OtherAreaIncomeManager : SceneComponentBase, IOtherAreaIncomeManager
{
    public static readonly string OtherAreaIncomeKey = "OtherAreaIncomeKey";
    public const float AccrualPeriod = 5f;

    /// <summary>Where a plane starts; scene data.</summary>
    public Transform? areaIncomePlaneBornPoint;

    /// <summary>
    /// Its keys are fixed in OnCreated from the map config; later code only changes the amounts, so
    /// an id outside the config never gets a pot.
    /// </summary>
    readonly OrderedDictionary<string, double> otherAreaIncomeDict = new();
    /// <summary>
    /// Reused for each hero's buffs so that the income tick does not allocate a new list.
    /// </summary>
    readonly List<BuffConfig> buffScratch = new();
    SceneObject? areaIncomePlane;
    ITimer? refreshOtherAreaIncomeTimer;
    ITimer? refreshPlaneTimer;

    IMapManage mapManage = null!;
    ICurrencyManager currencyManager = null!;
    IOfflineRewardManager offlineRewardManager = null!;
    MapConfig mapConfig = null!;
    IAreaIncomePlanePool? planePool;
    IOfflineGates gateManager = null!;
    IHeroManager heroManager = null!;

    public event Action? OnCollectOtherAreaMoney;
    public event Action? OnRefreshAreaMoney;

    /// <summary>The plane that is out, until it is forgotten.</summary>
    public SceneObject? Plane => areaIncomePlane;

    /// <summary>Seconds between plane checks, fixed when the station starts.</summary>
    public float PlanePeriod { get; private set; }

    public void InitDP(IMapManage mapManage, ICurrencyManager currencyManager, IOfflineRewardManager offlineRewardManager, MapConfig mapConfig,
        IAreaIncomePlanePool planePool, IOfflineGates gateManager, IHeroManager heroManager)
    {
        this.mapManage = mapManage;
        this.currencyManager = currencyManager;
        this.offlineRewardManager = offlineRewardManager;
        this.mapConfig = mapConfig;
        this.planePool = planePool;
        this.gateManager = gateManager;
        this.heroManager = heroManager;
    }

    protected override void OnCreated()
    {
        // Seeding comes first because the restore below accepts only ids already present: a new
        // map starts at 0, and a stored map that has left the config is dropped.
        foreach (var map in mapConfig.mapList) otherAreaIncomeDict[map.mapID] = 0;
        foreach (var record in AccountLocalStore.GetList(OtherAreaIncomeKey, new List<OtherAreaIncome>()))
            if (record != null && otherAreaIncomeDict.ContainsKey(record.mapID)) otherAreaIncomeDict[record.mapID] = record.moneyAmount;
        refreshOtherAreaIncomeTimer = TimerUtil.Register(AccrualPeriod, RefreshOtherAreaIncomeCB, isLooped: true, owner: this);
        var gates = 0;
        foreach (var gate in gateManager.GetAllGateInfoData())
            if (gate.unlocked) gates++;
        // The first unlocked gate adds nothing and each further one adds 20 seconds to a base of
        // 30: 0 or 1 gates give 30, 3 gates give 70. Gates unlocked later do not change the
        // running timer.
        PlanePeriod = Math.Max(gates - 1, 0) * 20 + 30;
        refreshPlaneTimer = TimerUtil.Register(PlanePeriod, AddAreaIncomePlaneGO, isLooped: true, owner: this);
    }

    protected override void OnDestroy()
    {
        // The timers call back into this component, so they must stop with it.
        refreshOtherAreaIncomeTimer?.Cancel();
        refreshPlaneTimer?.Cancel();
    }

    public IReadOnlyDictionary<string, double> GetOtherAreaIncomeInfo() => otherAreaIncomeDict;

    void RefreshOtherAreaIncomeCB()
    {
        var unlocked = mapManage.GetUnlockMapIDList();
        var current = mapManage.currentMap;
        foreach (var mapID in unlocked)
        {
            // The live map earns through play, not here, and an id without a pot would make the +=
            // below throw.
            if (mapID == current || !otherAreaIncomeDict.ContainsKey(mapID)) continue;
            // A rate per second times the timer's period gives the income of one tick: 10 a second
            // adds 50. The same constant sets the timer, so changing it keeps the rate right.
            var amount = offlineRewardManager.GetOfflineIncomeBySecondOfMap(mapID) * AccrualPeriod;
            amount *= PlaneHeroTimes();
            otherAreaIncomeDict[mapID] += amount;
        }
        if (unlocked.Count == 0) return;
        Save();
        OnRefreshAreaMoney?.Invoke();
    }

    /// <summary>Booth heroes of the current map whose assist reaches the plane raise the income by their income assist buffs.</summary>
    double PlaneHeroTimes()
    {
        // Buffs multiply rather than add, and percent is a fraction: 0.5 and 0.2 give 1.5 × 1.2 =
        // 1.8. With no matching hero the result is 1, which leaves the income unchanged.
        var times = 1.0;
        foreach (var gate in gateManager.GetAllGateInfoData())
        {
            if (string.IsNullOrEmpty(gate.heroID)) continue;
            var config = heroManager.GetHeroConfigByID(gate.heroID);
            if (config == null || config.assistBuffConfig.assistBuffType != AssistBuffType.Plane) continue;
            heroManager.GetHeroAssistBuffs(gate.heroID, buffScratch);
            foreach (var buff in buffScratch)
                if (buff.propertyType == PropertyType.Income) times *= 1 + buff.percent;
        }
        return times;
    }

    public void CollectMoney()
    {
        var unlocked = mapManage.GetUnlockMapIDList();
        if (unlocked.Count == 0) return;
        var current = mapManage.currentMap;
        foreach (var mapID in unlocked)
        {
            // The current map's pot is neither paid nor emptied; it waits until the player
            // collects from another map.
            if (mapID == current || !otherAreaIncomeDict.TryGetValue(mapID, out var pot)) continue;
            currencyManager.changeMoney(pot, "OtherAreaIncome");
            otherAreaIncomeDict[mapID] = 0;
        }
        // Saved before the event, so listeners run when the emptied pots are already stored.
        Save();
        OnCollectOtherAreaMoney?.Invoke();
    }

    public bool HaveMoneyToCollect()
    {
        var current = mapManage.currentMap;
        foreach (var (mapID, pot) in otherAreaIncomeDict)
            if (mapID != current && pot > 0) return true;
        return false;
    }

    /// <summary>
    /// Only the reference is dropped. While it is set, AddAreaIncomePlaneGO sends no other plane,
    /// so forgetting this call would stop planes for the rest of the station's run.
    /// </summary>
    public void DestroyPlaneGO() => areaIncomePlane = null;

    void AddAreaIncomePlaneGO()
    {
        // One plane at a time, and none until a second map is unlocked, since a lone map has no
        // other region to bring money from. A skipped tick simply waits for the next one.
        if (areaIncomePlane != null || mapManage.GetUnlockMapIDList().Count < 2 || planePool == null) return;
        var plane = planePool.createAreaIncomePlane();
        if (plane == null) return;
        if (areaIncomePlaneBornPoint != null)
        {
            plane.Transform.Position = areaIncomePlaneBornPoint.Position;
            plane.Transform.LocalScale = areaIncomePlaneBornPoint.LocalScale;
            plane.Transform.Rotation = areaIncomePlaneBornPoint.Rotation;
        }
        areaIncomePlane = plane;
        plane.GetComponentInChildren<AreaIncomePlane>(includeInactive: true)?.Launch(this);
        var trigger = plane.GetComponentInChildren<AreaIncomeClickTrigger>(includeInactive: true);
        // Set again on each launch because a plane from the pool may have been used before.
        if (trigger != null) trigger.CanClick = true;
    }

    void Save()
    {
        // Writes the whole dictionary, zeros and the current map included, so the stored list
        // replaces the old one completely.
        var list = new List<OtherAreaIncome>(otherAreaIncomeDict.Count);
        foreach (var (mapID, pot) in otherAreaIncomeDict) list.Add(new OtherAreaIncome { mapID = mapID, moneyAmount = pot });
        AccountLocalStore.SetList(OtherAreaIncomeKey, list);
    }
}
