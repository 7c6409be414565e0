/*
 * Runs the service places of the current map: who works there, what level they have, which cars
 * are parked and what those cars pay. Each action looks up the place in the map configuration or
 * the stored data, asks the data service to make the change, and raises an event or moves money
 * only when that change was accepted. Two looping timers drive the cars, one parking new ones and
 * one announcing finished stays, while collecting is left to the caller. InitDP must run before
 * Initialize, since the timer callbacks use the injected services.
 */
using Tarnwick.Engine;
using Tarnwick.Engine.Injection;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Data.Services.Roads;
using Tarnwick.Game.Framework.Timers;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Game.Map.ServiceAreas;

/// <summary>
/// The rules of the current map's service areas. It keeps nothing of its own: every reading goes
/// to the map service data, which stores each change at once. While its scene runs it parks cars
/// at every built place every ten seconds and checks every second for stays that are over.
/// </summary>
public sealed class MapServiceManager : SceneComponentBase, IMapServiceManager, IInitializable
{
    /// <summary>
    /// In seconds, as is the interval below.
    /// </summary>
    public const float CheckServiceTimeInterval = 1;
    public const float TriggerAddCarTimeInterval = 10;
    /// <summary>
    /// The reason strings tell the currency manager which action a money change came from.
    /// </summary>
    public const string UpgradeReason = "UpgradeService";
    public const string SingleCarReason = "ServiceSingleCar";
    public const string AllCarReason = "ServiceAllCar";

    IMapManage mapMgr = null!;
    IMapServiceSetting serviceSetting = null!;
    IMapServiceDataService serviceDataService = null!;
    ICurrencyManager currencyMgr = null!;
    IHeroManager heroMgr = null!;
    IServiceIncome offlineRewardMgr = null!;
    MapConfig mapConfig = null!;
    IServiceGates gateMgr = null!;
    ITimer? checkCarTimer;
    ITimer? triggerCarTimer;

    public event Action<string>? onUpdateServiceArea;
    public event Action<string>? onChangeServiceHero;
    public event Action<string>? onChangeServiceIncome;

    public void InitDP(IMapManage mapMgr, IMapServiceSetting serviceSetting, IMapServiceDataService serviceDataService, ICurrencyManager currencyMgr,
        IHeroManager heroMgr, IServiceIncome offlineRewardMgr, MapConfig mapConfig, IServiceGates gateMgr)
    {
        this.mapMgr = mapMgr;
        this.serviceSetting = serviceSetting;
        this.serviceDataService = serviceDataService;
        this.currencyMgr = currencyMgr;
        this.heroMgr = heroMgr;
        this.offlineRewardMgr = offlineRewardMgr;
        this.mapConfig = mapConfig;
        this.gateMgr = gateMgr;
    }

    // Without these timers a bought place would never see a car.
    public void Initialize()
    {
        // Cancelling first means that a second call replaces the timers; otherwise cars would
        // arrive at double the pace.
        checkCarTimer?.Cancel();
        triggerCarTimer?.Cancel();
        checkCarTimer = TimerUtil.AttachTimer(this, CheckServiceTimeInterval, CheckAllServiceTime, isLooped: true);
        triggerCarTimer = TimerUtil.AttachTimer(this, TriggerAddCarTimeInterval, TriggerAddServiceCar, isLooped: true);
    }

    protected override void OnDestroy()
    {
        checkCarTimer?.Cancel();
        triggerCarTimer?.Cancel();
        checkCarTimer = null;
        triggerCarTimer = null;
    }

    /// <summary>
    /// Read afresh on each use, so the running timers follow a change of map without being
    /// restarted.
    /// </summary>
    string CurrentMap => mapMgr.currentMap;

    /// <summary>
    /// A map missing from the configuration gives an empty list, so lookups return null and the
    /// loops do nothing.
    /// </summary>
    IReadOnlyList<ServiceAreaInfo> CurrentAreas => mapConfig.mapDict.TryGetValue(CurrentMap, out var map) ? map.serviceAreaArr : [];

    public ServiceAreaInfo? GetServiceAreaInfo(string areaID)
    {
        foreach (var area in CurrentAreas)
            if (area.serviceAreaID == areaID) return area;
        return null;
    }

    public ServicePlaceInfo? GetServicePlaceInfo(string areaID, string serviceID)
    {
        var area = GetServiceAreaInfo(areaID);
        if (area == null) return null;
        // A service id is the enum member's name, compared with exact case, so renaming a member
        // would also break the link to stored ids.
        foreach (var place in area.placeArr)
            if (place.serviceType.ToString() == serviceID) return place;
        return null;
    }

    // ---- heroes -------------------------------------------------------------------------------

    public void SetHeroOnMapService(string areaID, string serviceID, string heroID)
    {
        // Clearing the old places first keeps a hero at one place at a time.
        RemoveHeroOnAllService(heroID);
        // When the data service refuses, the booth is left alone and no event is raised.
        if (!serviceDataService.SetHeroOnService(CurrentMap, areaID, serviceID, heroID)) return;
        var gate = heroMgr.GetHeroInfoByID(heroID).servingGate;
        // A gate number of 0 or less is treated as sitting in no booth.
        if (gate > 0) gateMgr.RemoveHero(gate);
        onChangeServiceHero?.Invoke(heroID);
    }

    /// <summary>
    /// Looks only through the current map's areas, and raises one notice per changed area even if
    /// several of its places were cleared.
    /// </summary>
    public void RemoveHeroOnAllService(string heroID)
    {
        var mapID = CurrentMap;
        foreach (var area in CurrentAreas)
        {
            var cleared = false;
            foreach (var place in serviceDataService.GetAllServiceData(mapID, area.serviceAreaID))
            {
                if (place.heroID != heroID) continue;
                // The |= operator evaluates its right side even when cleared is already true, so
                // each matching place is emptied; a short-circuiting || would stop after the
                // first. The empty id stands for no hero.
                cleared |= serviceDataService.SetHeroOnService(mapID, area.serviceAreaID, place.serviceID, "");
            }
            if (cleared) onUpdateServiceArea?.Invoke(area.serviceAreaID);
        }
    }

    public void RemoveHeroOnMapService(string areaID, string serviceID)
    {
        // The notice goes out only if the data service reports a change.
        if (serviceDataService.SetHeroOnService(CurrentMap, areaID, serviceID, "")) onUpdateServiceArea?.Invoke(areaID);
    }

    public float GetHeroPropertyServiceEffect(string heroID) => serviceDataService.GetHeroPropertyServiceEffect(heroID);

    /// <summary>
    /// Should a hero be found at two places, TryAdd keeps the first in the order visited, where Add
    /// would throw.
    /// </summary>
    public Dictionary<string, string> GetHeroOnMapServices()
    {
        var result = new Dictionary<string, string>();
        foreach (var area in CurrentAreas)
            foreach (var place in serviceDataService.GetAllServiceData(CurrentMap, area.serviceAreaID))
                if (!string.IsNullOrEmpty(place.heroID)) result.TryAdd(place.heroID, place.serviceID);
        return result;
    }

    // ---- levels -------------------------------------------------------------------------------

    public void UpgradeServiceArea(string areaID, string serviceID)
    {
        // Guards against ids that the current map does not have, and supplies the prices.
        var place = GetServicePlaceInfo(areaID, serviceID);
        if (place == null) return;
        var level = serviceDataService.GetServiceData(CurrentMap, areaID, serviceID).level;
        if (!place.GetNextLevelCost(level, out var cost)) return;
        // Having exactly the price is enough: with 500 money and a cost of 500, level 2 becomes
        // level 3 and 0 money is left.
        if (currencyMgr.getSumMoney() < cost) return;
        // The level is stored before the money is taken, so a refused change costs nothing.
        if (!serviceDataService.SetServiceAreaLevel(CurrentMap, areaID, serviceID, level + 1)) return;
        currencyMgr.changeMoney(-cost, UpgradeReason);
        onUpdateServiceArea?.Invoke(areaID);
    }

    // ---- parked cars --------------------------------------------------------------------------

    public void AddServiceAreaCar(string areaID, string serviceID) => AddServiceParkCars(areaID, [serviceID]);

    /// <summary>Parks one car at each listed place that is built and has room; one notice for the area.</summary>
    public void AddServiceParkCars(string areaID, List<string> serviceIDs)
    {
        var mapID = CurrentMap;
        var random = Runtime.Current.Random;
        var parked = false;
        foreach (var serviceID in serviceIDs)
        {
            // Level 0 means the place is not bought yet, and such a place gets no cars.
            if (serviceDataService.GetServiceData(mapID, areaID, serviceID).level <= 0) continue;
            var config = serviceSetting.GetMapServiceConfig(serviceID);
            if (config == null) continue;
            // X is the shorter and Y the longer bound of the stay. The casts drop fractions, so
            // 30.9 counts as 30.
            var shortest = (int)config.duration.X;
            var longest = (int)config.duration.Y;
            long stay = random.Range(shortest, longest);
            // The call is made for each place that gets this far, whatever parked already holds,
            // and one success is enough for the notice below.
            parked |= serviceDataService.AddServiceParkCar(mapID, areaID, serviceID, stay);
        }
        if (parked) onUpdateServiceArea?.Invoke(areaID);
    }

    /// <summary>
    /// Offers one car to each configured place of each area. The unbuilt and the full ones are
    /// sorted out further down, so the list needs no filter here.
    /// </summary>
    public void TriggerAddServiceCar()
    {
        foreach (var area in CurrentAreas)
        {
            var ids = new List<string>(area.placeArr.Length);
            foreach (var place in area.placeArr) ids.Add(place.serviceType.ToString());
            AddServiceParkCars(area.serviceAreaID, ids);
        }
    }

    public void CheckAllServiceTime()
    {
        // Taken once so that all areas are judged against the same moment.
        var now = DateUtil.GetCurSecZoneTimestamp();
        foreach (var area in CurrentAreas)
        {
            if (!HasFinishedCar(area.serviceAreaID, now)) continue;
            onUpdateServiceArea?.Invoke(area.serviceAreaID);
            // Raised again on each check while a finished car still waits, so listeners must cope
            // with repeats. The notices stop once the finished cars are collected.
            onChangeServiceIncome?.Invoke(area.serviceAreaID);
        }
    }

    /// <summary>
    /// Stops at the first finished car, because the caller needs to know only whether there is one.
    /// </summary>
    bool HasFinishedCar(string areaID, long now)
    {
        foreach (var place in serviceDataService.GetAllServiceData(CurrentMap, areaID))
            foreach (var car in place.parkCars)
                if (car.IsServiceEnd(now)) return true;
        return false;
    }

    // ---- fees ---------------------------------------------------------------------------------

    /// <summary>What one finished car at that place pays now: the map's income per second times the place's factor.</summary>
    double CarFee(string areaID, string serviceID, int level)
    {
        var place = GetServicePlaceInfo(areaID, serviceID);
        if (place == null) return 0;
        return offlineRewardMgr.GetOfflineIncomeBySecondOfMap(CurrentMap) * place.GetServiceIncome(level);
    }

    public bool CollectServiceCarFees(string areaID, string serviceID, int no)
    {
        // Checked before the slot number is used as an index into parkCars.
        if (no < 0 || no >= MapServiceDataService.MaxCarParkCount) return false;
        var data = serviceDataService.GetServiceData(CurrentMap, areaID, serviceID);
        if (!data.parkCars[no].IsServiceEnd(DateUtil.GetCurSecZoneTimestamp())) return false;
        // The car is removed before the money is paid, and a failed removal pays nothing, so one
        // car brings one fee.
        if (!serviceDataService.RemoveServiceParkCar(CurrentMap, areaID, serviceID, no)) return false;
        currencyMgr.changeMoney(CarFee(areaID, serviceID, data.level), SingleCarReason);
        onChangeServiceIncome?.Invoke(areaID);
        return true;
    }

    /// <summary>The fees of the area's finished cars; <paramref name="serviceDict"/> becomes a new map of their slots.</summary>
    public double CheckAreaAllServiceIncome(string areaID, ref Dictionary<string, List<int>> serviceDict)
    {
        // Replaces whatever dictionary the caller passed in, so earlier entries do not carry over.
        serviceDict = new Dictionary<string, List<int>>();
        var now = DateUtil.GetCurSecZoneTimestamp();
        var total = 0.0;
        foreach (var place in serviceDataService.GetAllServiceData(CurrentMap, areaID))
        {
            // Created at the first finished car, so places without one get no entry in
            // serviceDict.
            List<int>? slots = null;
            for (var i = 0; i < place.parkCars.Length; i++)
                if (place.parkCars[i].IsServiceEnd(now)) (slots ??= new List<int>()).Add(i);
            if (slots == null) continue;
            serviceDict[place.serviceID] = slots;
            // Cars at one place pay the same, so the fee is multiplied by their number: 3 finished
            // cars at 360 add 1080. Cars still on their stay are not counted.
            total += CarFee(areaID, place.serviceID, place.level) * slots.Count;
        }
        return total;
    }

    public bool CollectServiceCarFees(string areaID, ref Dictionary<string, List<int>> serviceDict)
    {
        // Fills serviceDict with exactly the slots counted in the total, and the next line removes
        // those same slots, so the payment matches the cars taken away.
        var total = CheckAreaAllServiceIncome(areaID, ref serviceDict);
        if (!serviceDataService.RemoveServiceParkCar(CurrentMap, areaID, serviceDict)) return false;
        currencyMgr.changeMoney(total, AllCarReason);
        onChangeServiceIncome?.Invoke(areaID);
        return true;
    }

    public double GetAreaAllServiceIncome(string areaID)
    {
        // The slots are needed only to satisfy the shared calculation and are dropped; nothing is
        // removed or paid.
        var slots = new Dictionary<string, List<int>>();
        return CheckAreaAllServiceIncome(areaID, ref slots);
    }

    // ---- the screen ---------------------------------------------------------------------------

    public List<MapServiceInfo> GetMapServiceInfoList(string areaID)
    {
        var list = new List<MapServiceInfo>();
        var area = GetServiceAreaInfo(areaID);
        if (area == null) return list;
        foreach (var place in area.placeArr)
        {
            var config = serviceSetting.GetMapServiceConfig(place.serviceType);
            // A place without a service configuration is left out, so the list can be shorter than
            // the area's placeArr.
            if (config == null) continue;
            var data = serviceDataService.GetServiceData(CurrentMap, areaID, config.serviceID);
            // An empty place is never looked up in the hero manager; it gets the default record
            // and an effect of 0.
            var hasHero = !string.IsNullOrEmpty(data.heroID);
            list.Add(new MapServiceInfo
            {
                config = config,
                placeInfo = place,
                level = data.level,
                heroInfo = hasHero ? heroMgr.GetHeroInfoByID(data.heroID) : default,
                heroEffect = hasHero ? GetHeroPropertyServiceEffect(data.heroID) : 0,
                parkCars = data.parkCars,
            });
        }
        return list;
    }
}
