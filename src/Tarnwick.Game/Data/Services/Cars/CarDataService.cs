/*
 * Tracks which vehicle models are unlocked, which one each unlock route is earning, and how many
 * props and cards were picked today. Initialize must run before the other methods: it merges the
 * vehicle table with saved progress and loads the counters. AddVehicleQuantity only adds progress
 * and reports that the count is reached; unlocking takes a separate call of
 * UpdateCurActiveVehicle, which hands the route on. The VehicleInfo objects given out are the live
 * ones, shared with the collection.
 */
using Tarnwick.Engine.Injection;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Framework.Utils;

namespace Tarnwick.Game.Data.Services.Cars;

/// <summary>
/// The vehicle collection ("VehicleStore") and today's prop counters ("PropStore"). Each route earns
/// its first locked model in table order; unlocking that model passes the route to the next one.
/// </summary>
public sealed class CarDataService(IVehicleSetting vehicleSetting) : ICarDataService, IInitializable
{
    public const string VehicleStoreKey = "VehicleStore";
    public const string PropStoreKey = "PropStore";

    static readonly VehicleUnlockType[] routes = Enum.GetValues<VehicleUnlockType>();

    /// <summary>
    /// Keeps table order, which the search for a route's next model relies on.
    /// </summary>
    readonly OrderedDictionary<string, VehicleInfo> vehicleInfoDic = new();
    /// <summary>
    /// Has an entry for each route once read, null when nothing is left to earn; a locked model is
    /// active only while it stands here.
    /// </summary>
    readonly Dictionary<VehicleUnlockType, VehicleInfo?> activeVehicleDic = new();
    int curPorpQuantity;
    int curCardQuantity;
    long fallDay;

    public event Action<string, VehicleUnlockType>? onUnlockVehicleEvent;
    public event Action<int>? onClickPropTypeEvent;

    public void Initialize()
    {
        ReadVehicles();
        ReadProps();
    }

    void ReadVehicles()
    {
        vehicleInfoDic.Clear();
        activeVehicleDic.Clear();
        foreach (var route in routes) activeVehicleDic.Add(route, null);
        var saved = AccountLocalStore.HasKey(VehicleStoreKey) ? AccountLocalStore.GetList(VehicleStoreKey, new List<VehicleData>()) : new List<VehicleData>();
        var configs = vehicleSetting.GetAllVehicleConfig();
        for (var i = 0; i < configs.Length; i++)
        {
            var config = configs[i];
            // Matched by id, so the table can be reordered. A model without an entry starts at 0,
            // and an entry whose id left the table vanishes at the next write.
            var at = saved.FindIndex(v => v.vehicleConfigID == config.id);
            var progress = at >= 0 ? saved[at] : default;
            if (at >= 0) saved.RemoveAt(at);
            var info = new VehicleInfo(config)
            {
                unlockQuantity = progress.unlockQuantity,
                isUnlock = progress.isUnlock || config.unlockCount <= 0,
                sortNumber = i,
            };
            // With A unlocked and B and C locked on one route, A and B become active, B is the one
            // earned and C waits.
            if (info.isUnlock) info.isActive = true;
            else if (activeVehicleDic[config.unlockType] == null)
            {
                info.isActive = true;
                activeVehicleDic[config.unlockType] = info;
            }
            vehicleInfoDic.Add(config.id, info);
        }
    }

    void ReadProps()
    {
        curPorpQuantity = 0;
        curCardQuantity = 0;
        fallDay = DateUtil.GetCurDayZoneTimestamp();
        if (!AccountLocalStore.HasKey(PropStoreKey)) return;
        var stored = AccountLocalStore.GetData(PropStoreKey, new PropData());
        // Counts from another day are ignored here and overwritten by the next addition.
        if (stored.fallDay != fallDay) return;
        curPorpQuantity = stored.fallQuantity;
        curCardQuantity = stored.cardQuantity;
    }

    public List<VehicleInfo> GetAllVehicleInfo(bool isSort)
    {
        var all = new List<VehicleInfo>(vehicleInfoDic.Values);
        if (!isSort) return all;
        var sorted = new List<VehicleInfo>(all.Count);
        foreach (var route in routes)
        {
            var earning = activeVehicleDic[route];
            if (earning == null) continue;
            // Earned models go first, in route order, and leave the copied list so that the sorted
            // rest cannot repeat them.
            sorted.Add(earning);
            all.Remove(earning);
        }
        all.Sort(CompareVehicles);
        sorted.AddRange(all);
        return sorted;
    }

    // Locked first; then by route; not active before active; locked by position, unlocked newest first.
    static int CompareVehicles(VehicleInfo a, VehicleInfo b)
    {
        if (a.isUnlock != b.isUnlock) return a.isUnlock ? 1 : -1;
        var route = ((int)a.vehicleConfig.unlockType).CompareTo((int)b.vehicleConfig.unlockType);
        if (route != 0) return route;
        if (a.isActive != b.isActive) return a.isActive ? 1 : -1;
        // Unlocked models at positions 2 and 5 come out as 5, 2; locked ones as 2, 5.
        return a.isUnlock ? b.sortNumber.CompareTo(a.sortNumber) : a.sortNumber.CompareTo(b.sortNumber);
    }

    public bool AddVehicleQuantity(string vehicleID, int quantity)
    {
        if (!vehicleInfoDic.TryGetValue(vehicleID, out var info) || !info.isActive) return false;
        // Equality passes too: with a count of 10, a model at 10 still takes one more addition,
        // say to 13, and then stays there.
        if (info.unlockQuantity <= info.vehicleConfig.unlockCount)
        {
            info.unlockQuantity += quantity;
            WriteVehicles();
        }
        return info.unlockQuantity >= info.vehicleConfig.unlockCount;
    }

    public bool UpdateCurActiveVehicle(string vehicleID)
    {
        if (!vehicleInfoDic.TryGetValue(vehicleID, out var info)) return false;
        var route = info.vehicleConfig.unlockType;
        var wasEarning = ReferenceEquals(activeVehicleDic[route], info);
        info.isUnlock = true;
        // An unlocked model counts as active, so the route never passes to a model already owned.
        info.isActive = true;
        // Handlers run before the route moves, so GetCurActiveVehicle still gives them this model
        // if it was the one being earned.
        onUnlockVehicleEvent?.Invoke(vehicleID, route);
        if (!wasEarning)
        {
            // Stored now: an unlock kept only in memory would be gone after a restart.
            WriteVehicles();
            return false;
        }
        VehicleInfo? next = null;
        var passed = false;
        // Searching after the unlocked model is enough, because those before it on the route are
        // already unlocked. If B was unlocked early, unlocking A passes over B, which is active,
        // and picks C.
        foreach (var candidate in vehicleInfoDic.Values)
        {
            if (ReferenceEquals(candidate, info)) passed = true;
            else if (passed && candidate.vehicleConfig.unlockType == route && !candidate.isActive)
            {
                next = candidate;
                break;
            }
        }
        if (next != null) next.isActive = true;
        // At the end of a route next is null, and the method still returns true.
        activeVehicleDic[route] = next;
        WriteVehicles();
        return true;
    }

    public VehicleInfo? GetCurActiveVehicle(VehicleUnlockType type) => activeVehicleDic.GetValueOrDefault(type);

    public void AddPropFallTimeDaily(int pickNum, int cardNum)
    {
        // Must come before the additions, or the first pick of a new day would add to yesterday's
        // counts.
        CheckDay();
        curPorpQuantity += pickNum;
        curCardQuantity += cardNum;
        AccountLocalStore.SetData(PropStoreKey, new PropData { fallQuantity = curPorpQuantity, cardQuantity = curCardQuantity, fallDay = fallDay });
        onClickPropTypeEvent?.Invoke(curPorpQuantity);
    }

    public int GetCurPorpQuantity()
    {
        // Checked on reading too, so a session left open past the day change reads 0.
        CheckDay();
        return curPorpQuantity;
    }

    public int GetCurCardQuantity()
    {
        CheckDay();
        return curCardQuantity;
    }

    // A new day's counters start at 0 and are stored with the next addition.
    void CheckDay()
    {
        var today = DateUtil.GetCurDayZoneTimestamp();
        if (fallDay == today) return;
        curPorpQuantity = 0;
        curCardQuantity = 0;
        fallDay = today;
    }

    // Models owned from the start are never stored; a model is stored once it has progress or was unlocked.
    void WriteVehicles()
    {
        var list = new List<VehicleData>();
        foreach (var info in vehicleInfoDic.Values)
        {
            if (info.vehicleConfig.unlockCount <= 0 || (info.unlockQuantity <= 0 && !info.isUnlock)) continue;
            list.Add(new VehicleData { vehicleConfigID = info.vehicleConfig.id, unlockQuantity = info.unlockQuantity, isUnlock = info.isUnlock });
        }
        AccountLocalStore.SetList(VehicleStoreKey, list);
    }
}
