/*
 * Keeps the player's map and city progress and changes it on request. InitDP hands over the
 * services, Initialize loads the store and rebuilds the graphs, and OnCreated then arms the build
 * timers, so the three must run in that order. Using or unusing a city asks the graph for a change
 * set, applies it to graph and record, saves, then raises events. A paid build is stored with its
 * end time; when that time passes, by timer or at the next arming, UpgradeCity raises the level,
 * drops the build and arms the timers again.
 */
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Injection;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Data.Services.Currency;
using Tarnwick.Game.Data.Services.Gates;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Framework.Timers;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Goals.Tasks;
using Tarnwick.Game.Map.Graph;
using Tarnwick.Game.Toll.Currency;
using CityState = Tarnwick.Game.Data.Config.Map.CityData.CityState;

namespace Tarnwick.Game.Map;

/// <summary>
/// The map model of the main scene. It owns every map's record and one city graph per map, runs
/// city builds on timers that survive restarts, and pays builds and resets straight through the
/// currency data service. It initialises before the world object, which reads <see cref="currentMap"/>
/// to load the first station.
/// </summary>
public sealed partial class MapManage : SceneComponentBase, IMapManage, ICurrentMapSource, IInitializable
{
    /// <summary>Five levels a city, whatever the table's cap says: the progress divisor, the build mark and the city screen agree on it.</summary>
    const int TopCityLevel = 5;

    MapConfig config = null!;
    /// <summary>
    /// Stays null until InitData creates it, so nothing that reads records or builds may run before
    /// Initialize.
    /// </summary>
    MapManageStore store = null!;
    IGateDataService gateDataService = null!;
    ICurrencyDataService currencyMgr = null!;
    ITaskManager taskManager = null!;

    /// <summary>
    /// Holds the timers of the last arming only; each new arming cancels and replaces them as a
    /// whole.
    /// </summary>
    readonly List<ITimer> cityUpgradeTimers = new();
    /// <summary>
    /// Filled once in InitData with a graph for each configured map, which is why code that has
    /// already matched the id to a configured map may index it directly.
    /// </summary>
    readonly Dictionary<string, MapCityConnectionGraph> graphDict = new();
    /// <summary>The one change set, filled by a graph and read back after every use, unuse or check.</summary>
    readonly OrderedDictionary<string, CityState> changeResult = new();
    /// <summary>
    /// Scratch list for SetCityUpgradeTimer: due builds are copied here because finishing one
    /// removes it from the stored list.
    /// </summary>
    readonly List<CityUpgradeData> dueBuilds = new();
    /// <summary>
    /// Progress fraction last reported to a caller, or the one found when the map became current.
    /// CheckMapOldProgressChange measures gains against it.
    /// </summary>
    float mapOldProgress;
    bool armingTimers;
    bool rearmRequested;

    public string currentMap { get; private set; } = "";
    /// <summary>
    /// The city whose build finished last, kept until SetUpgradeCityFinishTip(false) clears it.
    /// </summary>
    public string curUpgradeCity { get; private set; } = "";

    public event Action<string, List<string>>? onUpdateCityEvent;
    /// <summary>
    /// Raised when a build is paid for, when it is sped up and when it finishes, so a listener must
    /// read the state to tell which happened.
    /// </summary>
    public event Action<string, string>? onUpgradeCityEvent;
    public event Action<bool>? onUpgradeCityFinishTip;
    public event Action<UpgradeCityEventInfo>? onUpgradeCityDetailEvent;
    public event Action<string>? onUnlockMapEvent;
    /// <summary>
    /// Raised for a claimed progress step and also for a change in build tools.
    /// </summary>
    public event Action? onReceiveMapProgressEvent;
    public event Action<string, string>? onUseCityEvent;

    public void InitDP(MapConfig config, IGateDataService gateMgr, ICurrencyDataService currencyMgr, ITaskManager taskManager)
    {
        this.config = config;
        gateDataService = gateMgr;
        this.currencyMgr = currencyMgr;
        this.taskManager = taskManager;
    }

    public void Initialize() => InitData();

    /// <summary>
    /// Builds that ended while the game was closed finish inside this call, raising levels and
    /// events at once.
    /// </summary>
    protected override void OnCreated() => SetCityUpgradeTimer();

    void InitData()
    {
        store = new MapManageStore();
        currentMap = store.currentMapID;
        if (!string.IsNullOrEmpty(currentMap) && !config.mapDict.ContainsKey(currentMap))
        {
            // A damaged id would start no station at all; the first map stands in, as for a new save.
            AccountLocalStore.KeepUnreadable(MapManageStore.CurrentMapIDKey, "no map has that id");
            currentMap = "";
        }
        // Taken before the first map is filled in, so a save without a usable map id starts from 0
        // and progress already made on the first map counts as a gain at the next check.
        mapOldProgress = string.IsNullOrEmpty(currentMap) ? 0 : GetMapBuildProgress(currentMap);
        if (string.IsNullOrEmpty(currentMap) && config.mapList.Count > 0)
        {
            currentMap = config.mapList[0].mapID;
            store.SaveCurrentMapID(currentMap);
        }
        graphDict.Clear();
        foreach (var (mapID, mapInfo) in config.mapDict)
        {
            var graph = new MapCityConnectionGraph();
            // Creates and saves a record for a configured map the save does not know yet, so a map
            // newly added to the config gets its cities here.
            var record = GetMapData(mapID);
            graph.ResetGraph(mapInfo, record);
            // The graph decides the city states; the stored ones are overwritten in memory and
            // reach the save with the next SaveMapData.
            foreach (var city in record.cityDict.Values) city.cityState = StateIn(graph, city.cityID);
            graphDict[mapID] = graph;
        }
    }

    /// <summary>
    /// Being in use is tested first and wins over being open for use; a city in neither set is
    /// locked.
    /// </summary>
    static CityState StateIn(MapCityConnectionGraph graph, string cityID) =>
        graph.enableCitySet.Contains(cityID) ? CityState.Enable
        : graph.canEnableCitySet.Contains(cityID) ? CityState.Disable
        : CityState.Lock;

    // ---- records -------------------------------------------------------------------------------

    public MapData GetMapData(string mapID)
    {
        // The returned record is a copy of the stored value, but its city objects are shared with
        // the store. Changing a city therefore needs only SaveMapData, while changing a field of
        // the record itself needs WriteBack.
        if (store.data.TryGetValue(mapID, out var record)) return record;
        if (!config.mapDict.TryGetValue(mapID, out var mapInfo))
        {
            // An unknown id yields an empty record that is not stored; callers recognise it by
            // HasID being false.
            Log.Warning("[MapManage] GetMapData: not find map info. " + mapID);
            return new MapData();
        }
        record = MapData.Init(mapInfo);
        store.data[mapID] = record;
        store.SaveMapData();
        return record;
    }

    // Flags and a newly made claimed list live in the value itself, so the copy goes back before saving.
    void WriteBack(MapData record)
    {
        store.data[record.mapID] = record;
        store.SaveMapData();
    }

    public List<string> GetUnlockMapIDList()
    {
        var ids = new List<string>();
        foreach (var map in config.mapList)
            if (GetMapData(map.mapID).unlockMap) ids.Add(map.mapID);
        return ids;
    }

    public int GetMapIndex(string mapID) => config.mapDict.IndexOf(mapID);

    public void SetCurrentMapID(string mapID)
    {
        if (string.IsNullOrEmpty(mapID) || mapID == currentMap) return;
        if (store.currentMapID != mapID) store.SaveCurrentMapID(mapID);
        currentMap = mapID;
        // The new map's present progress becomes the baseline, so switching maps is not reported
        // as a gain. It is read before the timers are armed, so builds finished by that arming
        // still count as one.
        mapOldProgress = GetMapBuildProgress(mapID);
        // Needs currentMap already switched: it drops the old map's timers and finishes or arms
        // the builds of the new one.
        SetCityUpgradeTimer();
    }

    // ---- cities in use -------------------------------------------------------------------------

    public int CanEnableCityNum(string mapID)
    {
        // Points come from unlocked gates, one each, and from the enablePoint of claimed progress
        // steps. With 2 gates, one claimed step worth 3 and 4 cities in use including the start
        // city, 2 + 3 - 4 + 1 = 2 more cities can be used.
        var record = GetMapData(mapID);
        if (!record.HasID || !config.mapDict.TryGetValue(mapID, out var mapInfo) || !graphDict.TryGetValue(mapID, out var graph)) return 0;
        var points = 0;
        var gates = gateDataService.GetMapGateData(mapID).gateDatas;
        for (var no = 1; no <= GateDataService.GateCount; no++)
            if (gates.TryGetValue(no, out var gate) && gate.unlocked) points++;
        if (record.unlockProgress != null)
            foreach (var step in mapInfo.mapProgressArr)
                if (record.unlockProgress.Contains(step.mapProgressID)) points += step.enablePoint;
        // The start city is among the used cities and costs nothing, hence the + 1.
        return points - graph.enableCitySet.Count + 1;
    }

    /// <summary>
    /// Needs a free point and a non-empty change set from the graph; otherwise it returns false
    /// with nothing changed or saved.
    /// </summary>
    public bool UseCity(string mapID, string cityID)
    {
        if (mapID != currentMap)
        {
            Log.Error("[MapManage] UseCity: not current map");
            return false;
        }
        var record = GetMapData(mapID);
        if (!record.HasID || CanEnableCityNum(mapID) <= 0 || !record.cityDict.ContainsKey(cityID)) return false;
        var graph = graphDict[mapID];
        graph.CheckEnableCity(cityID, changeResult);
        if (changeResult.Count == 0) return false;
        // The graph takes the change before the records do, because HandleChangeResult reads the
        // size of the graph's set of used cities.
        graph.ChangeCityState(changeResult);
        HandleChangeResult(record, graph);
        // Copied before the events, since a listener that calls CheckUnuseCity or uses another
        // city refills the shared change set.
        var changed = new List<string>(changeResult.Keys);
        store.SaveMapData();
        onUseCityEvent?.Invoke(mapID, cityID);
        onUpdateCityEvent?.Invoke(currentMap, changed);
        return true;
    }

    /// <summary>
    /// Follows the same path as UseCity but needs no free point. The change set can hold further
    /// cities besides the given one, and listeners get them all.
    /// </summary>
    public bool UnuseCity(string mapID, string cityID)
    {
        if (mapID != currentMap)
        {
            Log.Error("[MapManage] UnuseCity: not current map");
            return false;
        }
        var record = GetMapData(mapID);
        if (!record.HasID || !record.cityDict.ContainsKey(cityID)) return false;
        var graph = graphDict[mapID];
        graph.CheckDiableCity(cityID, changeResult);
        if (changeResult.Count == 0) return false;
        graph.ChangeCityState(changeResult);
        HandleChangeResult(record, graph);
        var changed = new List<string>(changeResult.Keys);
        store.SaveMapData();
        onUpdateCityEvent?.Invoke(currentMap, changed);
        return true;
    }

    /// <summary>The ids of the cities whose state unusing the city would change, in change order.</summary>
    public List<string> CheckUnuseCity(string mapID, string cityID)
    {
        if (mapID != currentMap)
        {
            Log.Error("[MapManage] CheckUnuseCity: not current map");
            return new List<string>();
        }
        if (!graphDict.TryGetValue(mapID, out var graph)) return new List<string>();
        // Only asks the graph and never applies the answer, so graph and records stay as they are;
        // the shared change set is overwritten.
        graph.CheckDiableCity(cityID, changeResult);
        return new List<string>(changeResult.Keys);
    }

    void HandleChangeResult(MapData record, MapCityConnectionGraph graph)
    {
        for (var i = 0; i < changeResult.Count; i++)
        {
            var (id, state) = changeResult.GetAt(i);
            if (!record.cityDict.TryGetValue(id, out var city)) continue;
            city.cityState = state;
            city.pass = state == CityState.Enable;
            // A newly used city takes the number of cities now in use as its index: the third city
            // in use gets 3. Cities enabled by the same change set share one index, and a city no
            // longer in use goes back to 0.
            city.passIndex = state == CityState.Enable ? graph.enableCitySet.Count : 0;
        }
    }

    public bool ResetCity(string mapID)
    {
        if (mapID != currentMap)
        {
            Log.Error("[MapManage] ResetCity: not current map");
            return false;
        }
        var record = GetMapData(mapID);
        if (!record.HasID || !graphDict.TryGetValue(mapID, out var graph)) return false;
        // Priced before CountReset, so this reset is charged by the number of earlier resets
        // today. Too few diamonds ends the call before anything changes.
        var cost = GetResetCostDiamond();
        if (currencyMgr.GetDiamondAmount() < cost) return false;
        if (cost > 0) currencyMgr.ChangeDiamond(-cost, "ResetMapCity");
        store.CountReset();
        graph.ClearEnableCity();
        var all = new List<string>(record.cityDict.Count);
        foreach (var city in record.cityDict.Values)
        {
            all.Add(city.cityID);
            // A city still in use after the clearing is the start city; index 1 marks it, and
            // GetMapBuildProgress leaves it out by that mark.
            if (graph.enableCitySet.Contains(city.cityID))
            {
                city.cityState = CityState.Enable;
                city.pass = true;
                city.passIndex = 1;
                continue;
            }
            city.pass = false;
            city.passIndex = 0;
            city.cityState = graph.canEnableCitySet.Contains(city.cityID) ? CityState.Disable : CityState.Lock;
        }
        store.SaveMapData();
        onUpdateCityEvent?.Invoke(mapID, all);
        return true;
    }

    public int GetResetCostDiamond()
    {
        // Rolls the count over first, so yesterday's resets cannot make today's first one cost
        // diamonds. If the daily limit were 1, a count of 0 would be free and a count of 1 would
        // cost.
        store.CheckResetDay();
        return store.resetMapCount < ConstValue.DailyResetMapCount ? 0 : ConstValue.ResetMapCostDiamond;
    }

    public float GetSumIncomePercentInMap(string mapID)
    {
        var graph = graphDict[mapID];
        var cities = config.mapDict[mapID].cityDict;
        var record = GetMapData(mapID);
        // The increases multiply rather than add: cities giving 0.1 and 0.2 make 1.1 * 1.2 = 1.32.
        // With no city in use the factor is 1. The map must be configured, as the look-ups above
        // throw for an unknown id.
        var factor = 1f;
        foreach (var cityID in graph.enableCitySet)
            factor *= 1 + cities[cityID].GetCityIncomeIncrease(record.cityDict[cityID].level);
        return factor;
    }

    // ---- graph look-ups ------------------------------------------------------------------------

    public void FetchCitiesByLayout(string mapID, int layout, List<string> result)
    {
        // The caller's list is emptied even when the call then fails, so it never keeps cities
        // from an earlier call.
        result.Clear();
        if (!config.mapDict.ContainsKey(currentMap))
        {
            Log.Error("[MapManage] FetchCitiesByLayout: not current map");
            return;
        }
        if (!graphDict.TryGetValue(mapID, out var graph)) return;
        // Collects layers 1 up to and including layout, nearest first, and stops at the first
        // missing layer: asking for 5 layers where 3 exist gives those 3.
        for (var layer = 1; layer <= layout; layer++)
        {
            if (!graph.cityLayoutDict.TryGetValue(layer, out var cities)) return;
            result.AddRange(cities);
        }
    }

    public MapCityPath? FetchCityPath(string mapID, string cityID) =>
        graphDict.TryGetValue(mapID, out var graph) ? graph.cityPathDict.GetValueOrDefault(cityID) : null;

    /// <summary>
    /// Passes on the graph's set without copying it, so a caller that needs a fixed snapshot must
    /// copy it.
    /// </summary>
    public IReadOnlySet<string>? FetchAllPassCity(string mapID) =>
        graphDict.TryGetValue(mapID, out var graph) ? graph.enableCitySet : null;

    // ---- build progress, unlocks and progress steps ---------------------------------------------

    public float GetMapBuildProgress(string mapID)
    {
        var record = GetMapData(mapID);
        var count = record.cityDict.Count;
        // With a single city the divisor below would be 5 * 1 - 5 = 0.
        if (count < 2) return 0;
        var levels = 0;
        foreach (var city in record.cityDict.Values)
            if (city.passIndex != 1) levels += city.level;
        // The start city is left out above and below the line. Five cities whose other four have
        // levels adding up to 8 give 8 / (25 - 5) = 0.4.
        return levels / (float)(TopCityLevel * count - TopCityLevel);
    }

    /// <summary>
    /// Both values are written even when the answer is false. The baseline moves only when the
    /// whole percent rises, so small gains add up until they show, and each rise is reported once.
    /// </summary>
    public bool CheckMapOldProgressChange(ref int oldp, ref int newp)
    {
        oldp = IMapManageExtend.ToWholePercent(mapOldProgress);
        var now = GetMapBuildProgress(currentMap);
        newp = IMapManageExtend.ToWholePercent(now);
        if (oldp >= newp) return false;
        mapOldProgress = now;
        return true;
    }

    public bool CanUnlockMap(string mapID)
    {
        var record = GetMapData(mapID);
        if (record.unlockMap || !config.mapDict.TryGetValue(mapID, out var mapInfo)) return false;
        var unlock = mapInfo.detail.unlockInfo;
        // No front map counts as reached. The rate is compared in whole percent, the same unit the
        // progress steps use.
        var frontReached = string.IsNullOrEmpty(unlock.frontMapID)
            || IMapManageExtend.ToWholePercent(GetMapBuildProgress(unlock.frontMapID)) >= unlock.frontMapProgressRate;
        // Stars are a threshold only; UnlockMap does not spend them.
        return frontReached && currencyMgr.GetStarAmound() >= unlock.startCount;
    }

    public void UnlockMap(string mapID)
    {
        if (!CanUnlockMap(mapID)) return;
        var record = GetMapData(mapID);
        record.unlockMap = true;
        WriteBack(record);
        onUnlockMapEvent?.Invoke(mapID);
    }

    public bool CanReceiveMapProgressReward(string mapID)
    {
        if (!config.mapDict.TryGetValue(mapID, out var mapInfo)) return false;
        var record = GetMapData(mapID);
        var percent = IMapManageExtend.ToWholePercent(GetMapBuildProgress(mapID));
        foreach (var step in mapInfo.mapProgressArr)
        {
            var claimed = record.unlockProgress != null && record.unlockProgress.Contains(step.mapProgressID);
            if (!claimed && step.progressValue <= percent) return true;
        }
        return false;
    }

    public bool ReceiveMapProgressReward(string mapID, MapProgressInfo info)
    {
        var record = GetMapData(mapID);
        if (!record.HasID) return false;
        if (record.unlockProgress != null && record.unlockProgress.Contains(info.mapProgressID)) return false;
        // The new list exists only in this copy of the record until WriteBack stores it. From then
        // on the step's enablePoint counts in CanEnableCityNum.
        record.unlockProgress ??= new List<string>();
        record.unlockProgress.Add(info.mapProgressID);
        WriteBack(record);
        onReceiveMapProgressEvent?.Invoke();
        return true;
    }

    public void changeBuildTools(string mapID, int num)
    {
        var record = GetMapData(mapID);
        if (!record.HasID) return;
        // A negative num takes tools away, but never below 0: 2 tools and -3 leave 0.
        record.BuildTools = Math.Max(record.BuildTools + num, 0);
        WriteBack(record);
        onReceiveMapProgressEvent?.Invoke();
    }

    // ---- city builds -------------------------------------------------------------------------------

    public bool CanBuildCity(string mapID) => CountBuilds(mapID) <= GetMapData(mapID).BuildTools;

    /// <summary>
    /// CanBuildCity accepts a count equal to the tools, so one build is possible without any: with
    /// 2 tools a third build may start while 2 run, and a fourth may not.
    /// </summary>
    int CountBuilds(string mapID)
    {
        var count = 0;
        foreach (var build in store.cityUpgradeDatas)
            if (build.mapID == mapID) count++;
        return count;
    }

    public bool CanUpgradeCity(string mapID, string cityID)
    {
        var record = GetMapData(mapID);
        if (!record.HasID || mapID != currentMap || !record.cityDict.TryGetValue(cityID, out var city)) return false;
        if (!CanBuildCity(mapID)) return false;
        return NextLevelCost(mapID, city) is { } cost && cost <= currencyMgr.GetMoneyAmount(mapID);
    }

    // A level the table prices no further has no next build; asking for its price would read past the table.
    double? NextLevelCost(string mapID, CityData city)
    {
        if (!config.mapDict.TryGetValue(mapID, out var mapInfo) || !mapInfo.cityDict.TryGetValue(city.cityID, out var cityInfo)) return null;
        // The current level is the index of the next level's price. A table of 5 prices covers
        // levels 0 to 4, and level 5 gives null.
        if (city.level < 0 || city.level >= cityInfo.cityLevelUpgradeCostArr.Length) return null;
        return cityInfo.GetCityLevelUpgradeCost(city.level);
    }

    public bool UpgradeReserveCity(string mapID, string cityID, long upgradeTime)
    {
        if (!CanUpgradeCity(mapID, cityID)) return false;
        var cost = NextLevelCost(mapID, GetMapData(mapID).cityDict[cityID])!.Value;
        // The whole price is taken at the start; finishing the build charges nothing.
        currencyMgr.ChangeMoney(mapID, -cost, "UpgradeReserveCity", true);
        // Stores the end as an absolute time in seconds, so the build goes on while the game is
        // closed.
        if (upgradeTime > 0) SetCityUpgradeData(cityID, DateUtil.GetCurSecZoneTimestamp() + upgradeTime);
        onUpgradeCityEvent?.Invoke(mapID, cityID);
        return true;
    }

    /// <summary>
    /// Raises the level without asking for money or time. The city must exist in the map's record,
    /// or the look-up throws.
    /// </summary>
    public void UpgradeCity(string mapID, string cityID)
    {
        if (string.IsNullOrEmpty(mapID) || string.IsNullOrEmpty(cityID)) return;
        var city = GetMapData(mapID).cityDict[cityID];
        city.level++;
        // Saved before the build record is dropped, so a stop between the two writes cannot lose a
        // level that was paid for.
        store.SaveMapData();
        // Also re-arms the timers, unless an arming is already under way, which then only notes
        // the request and walks again.
        SetCityUpgradeData(mapID, cityID, 0);
        curUpgradeCity = cityID;
        onUpgradeCityDetailEvent?.Invoke(new UpgradeCityEventInfo(mapID, cityID, city.level));
        onUpgradeCityFinishTip?.Invoke(true);
        SetUpgradeCityTaskRecord();
        onUpgradeCityEvent?.Invoke(mapID, cityID);
    }

    void SetUpgradeCityTaskRecord()
    {
        var levels = 0;
        foreach (var record in store.data.Values)
            foreach (var city in record.cityDict.Values) levels += city.level;
        // Reports the total over all maps' cities, not the gain: levels 2, 3 and 1 give 6.
        if (levels > 0) taskManager.SetRecord(TaskType.UpgradeCityCount, levels);
    }

    public void SetUpgradeCityFinishTip(bool b)
    {
        if (b)
        {
            onUpgradeCityFinishTip?.Invoke(true);
            return;
        }
        // Clearing works once per finished city; a further call with false raises nothing.
        if (string.IsNullOrEmpty(curUpgradeCity)) return;
        curUpgradeCity = "";
        onUpgradeCityFinishTip?.Invoke(false);
    }

    public void SetCityUpgradeData(string cityID, long timestamp) => SetCityUpgradeData(currentMap, cityID, timestamp);

    /// <summary>
    /// A positive timestamp starts a build or moves its end; zero or less removes it. A city has
    /// one build at most, and moving the end changes the stored object in place, which keeps the
    /// start order.
    /// </summary>
    void SetCityUpgradeData(string mapID, string cityID, long timestamp)
    {
        var at = FindBuild(mapID, cityID);
        if (at >= 0)
        {
            if (timestamp <= 0) store.cityUpgradeDatas.RemoveAt(at);
            else store.cityUpgradeDatas[at].upgradeTimestamp = timestamp;
        }
        else if (timestamp > 0)
        {
            store.cityUpgradeDatas.Add(new CityUpgradeData { mapID = mapID, cityID = cityID, upgradeTimestamp = timestamp });
        }
        store.SaveCityUpgradeDatas();
        SetCityUpgradeTimer();
    }

    int FindBuild(string mapID, string cityID)
    {
        var builds = store.cityUpgradeDatas;
        for (var i = 0; i < builds.Count; i++)
            if (builds[i].mapID == mapID && builds[i].cityID == cityID) return i;
        return -1;
    }

    public CityUpgradeData? GetCityUpgradeData(string cityID)
    {
        var at = FindBuild(currentMap, cityID);
        if (at < 0) return null;
        var build = store.cityUpgradeDatas[at];
        // A copy, because changing the stored end directly would skip the save and the re-arming.
        return new CityUpgradeData { mapID = build.mapID, cityID = build.cityID, upgradeTimestamp = build.upgradeTimestamp };
    }

    public List<string> GetAllCityUpgradeData(string mapID)
    {
        var ids = new List<string>();
        foreach (var build in store.cityUpgradeDatas)
            if (build.mapID == mapID) ids.Add(build.cityID);
        return ids;
    }

    public void ReduceCityUpgradeTime(string cityID, long sec)
    {
        var at = FindBuild(currentMap, cityID);
        if (at < 0) return;
        // Negative seconds count as 0, so a build cannot be lengthened. With the end at 1000 and
        // now at 900, 60 seconds moves it to 940; 200 moves it to 800, and the re-arming finishes
        // the build at once.
        SetCityUpgradeData(cityID, store.cityUpgradeDatas[at].upgradeTimestamp - Math.Max(sec, 0));
        store.SetIsFirstUpgrade(true);
        onUpgradeCityEvent?.Invoke(currentMap, cityID);
    }

    public bool GetIsFirstUpgrade() => store.isFirstUpgrade;

    public bool CheckHaveUpgradeCity()
    {
        if (string.IsNullOrEmpty(currentMap) || config == null) return false;
        if (!config.mapDict.TryGetValue(currentMap, out var mapInfo)) return false;
        var record = GetMapData(currentMap);
        if (record.cityDict.Count == 0) return false;
        var money = currencyMgr.GetMoneyAmount(currentMap);
        foreach (var city in record.cityDict.Values)
        {
            // Start cities are not offered, nor are cities at level 5 or already building. Only
            // the price is weighed against the money here; the limit on parallel builds is tested
            // by CanBuildCity.
            if (!mapInfo.cityDict.TryGetValue(city.cityID, out var cityInfo) || cityInfo.isStartCity) continue;
            if (city.level > TopCityLevel - 1 || FindBuild(currentMap, city.cityID) >= 0) continue;
            if (NextLevelCost(currentMap, city) is { } cost && cost <= money) return true;
        }
        return false;
    }

    /// <summary>
    /// Arms one timer per running build of the current map, finishing at once those whose end has
    /// passed. Finishing a build comes back here through the build records; such a call only asks for
    /// another walk, so the list is never changed under a walk and every build finishes exactly once.
    /// Builds of other maps wait, stored, until their map is current again.
    /// </summary>
    void SetCityUpgradeTimer()
    {
        if (armingTimers)
        {
            rearmRequested = true;
            return;
        }
        armingTimers = true;
        try
        {
            do
            {
                rearmRequested = false;
                CancelBuildTimers();
                var now = DateUtil.GetCurSecZoneTimestamp();
                dueBuilds.Clear();
                foreach (var build in store.cityUpgradeDatas)
                    if (build.mapID == currentMap && build.upgradeTimestamp - now <= 0) dueBuilds.Add(build);
                // A listener called by an earlier finish may have removed a build, so each is
                // looked up again first.
                foreach (var build in dueBuilds)
                    if (store.cityUpgradeDatas.Contains(build)) UpgradeCity(build.mapID, build.cityID);
                dueBuilds.Clear();
                // Jumps to the loop condition, which is then true. With two builds due and one
                // running, the first pass finishes both and the second arms the one timer.
                if (rearmRequested) continue;
                foreach (var build in store.cityUpgradeDatas)
                {
                    var remaining = build.upgradeTimestamp - now;
                    if (build.mapID != currentMap || remaining <= 0) continue;
                    var timer = TimerUtil.AttachTimer(this, remaining, () => FinishTimedBuild(build));
                    if (timer != null) cityUpgradeTimers.Add(timer);
                }
            } while (rearmRequested);
        }
        finally
        {
            // Reset even when a listener throws; otherwise later calls would only set the request
            // flag and no timer would be armed again.
            armingTimers = false;
        }
    }

    // A timer only finishes a build that is still running: the record is the proof.
    void FinishTimedBuild(CityUpgradeData build)
    {
        if (store.cityUpgradeDatas.Contains(build)) UpgradeCity(build.mapID, build.cityID);
    }

    void CancelBuildTimers()
    {
        // The list can still hold a timer that has just fired, since finishing its build leads
        // back here.
        foreach (var timer in cityUpgradeTimers) timer.Cancel();
        cityUpgradeTimers.Clear();
    }
}
