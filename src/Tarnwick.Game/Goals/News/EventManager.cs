/*
 * Creates timed and requested news events, stores them through the event data service and turns
 * the running ones into buffs for other systems. Initialize, which needs InitDP first, starts two
 * loops: AddEvent makes events and CheckOvertimeEvents reports the ones still running. The ways of
 * adding an event meet in OnAddEventHandle; FinishEvent removes a finished one and pays hearts,
 * which GetEventDiamondReward turns into diamonds. Buff queries read the stored events on each
 * call and compare them with the clock, so an ended event stops counting without any cleanup.
 */
using Tarnwick.Engine;
using Tarnwick.Engine.Injection;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Data.Services.Events;
using Tarnwick.Game.Framework.Timers;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.Tips;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Goals.Tasks;
using Tarnwick.Game.Map;
using Tarnwick.Game.Staff.Company;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.Gate;

namespace Tarnwick.Game.Goals.News;

/// <summary>
/// Makes news events on a timer, keeps them per map through the event data service, and answers
/// the booths, the map panel and the company about the buffs of the running ones. An event runs
/// until its end second and then waits, finished, until the player collects it; nothing fires at
/// that moment, every reader compares with the clock.
/// </summary>
public sealed class EventManager : SceneComponentBase, IEventManager, ICompanyEvents, IGateEvents, IInitializable
{
    public const float AddEventInterval = 90;
    public const float CheckOvertimeInterval = 30;
    /// <summary>More running events than this on the current map stop a generation pass.</summary>
    public const int AddEventMaxCount = 6;
    /// <summary>
    /// AddCityEvent refuses once the stored count reaches this: at 4 a call can still go through
    /// and store 5, at 5 it returns false.
    /// </summary>
    public const int ADEventMaxCount = 5;
    public const string NewEventTip = "新的事件发生了，请在记事簿查看";
    public const string DiamondReason = "TaskEventReward";

    IEventSetting eventSetting = null!;
    IBuffSetting buffSetting = null!;
    IEventGates gateManager = null!;
    ITaskManager taskManager = null!;
    IMapManage mapManager = null!;
    ICurrencyManager currencyManager = null!;
    IEventDataService eventDataService = null!;
    ICompanyManager companyManager = null!;
    TipsControl tipsControl = null!;

    /// <summary>
    /// Ids of the events opened in the log, not separated by map. Held only in memory and emptied
    /// by Initialize, so entries start closed after it.
    /// </summary>
    HashSet<string> spreadEvents = new();
    Dictionary<string, EventInfo> companyEvents = new();
    /// <summary>
    /// Scratch list shared by FilterEvents and the scripted AddEvent. Each clears it before
    /// filling, and its content is valid only until the next fill.
    /// </summary>
    readonly List<string> layoutCities = new();
    ITimer? addTimerHandle;
    ITimer? checkOvertimeTimer;
    // Starts true so that a restart, where events may have ended while the game was away, also
    // gets its closing notice.
    bool lastCheckFoundRunning = true;

    /// <summary>
    /// Raised only for events added to the current map, and after the event is stored, so a
    /// listener already finds it in the data.
    /// </summary>
    public event Action<string>? OnNewEventAdd;
    public event Action? OnCheckNewEvent;
    /// <summary>
    /// Raised after collecting and after a heart exchange. Adding an event raises OnNewEventAdd
    /// instead, so a listener that must follow both needs both.
    /// </summary>
    public event Action? OnEventDataChange;
    /// <summary>
    /// Carries the ids of the running events of all maps, not the ids of those that ended. An id
    /// missing from the list is what tells a listener to drop its buff.
    /// </summary>
    public event Action<List<string>>? OnEventsOverTime;

    public void InitDP(IEventSetting eventSetting, IBuffSetting buffSetting, IEventGates gateManager, ITaskManager taskManager,
        IMapManage mapManager, ICurrencyManager currencyManager, IEventDataService eventDataService, ICompanyManager companyManager,
        TipsControl tipsControl)
    {
        this.eventSetting = eventSetting;
        this.buffSetting = buffSetting;
        this.gateManager = gateManager;
        this.taskManager = taskManager;
        this.mapManager = mapManager;
        this.currencyManager = currencyManager;
        this.eventDataService = eventDataService;
        this.companyManager = companyManager;
        this.tipsControl = tipsControl;
    }

    public void Initialize()
    {
        InitDiamondRoundCount();
        // Cancelling first keeps a repeated Initialize from leaving two loops of each kind, which
        // would create events at twice the rate.
        addTimerHandle?.Cancel();
        checkOvertimeTimer?.Cancel();
        addTimerHandle = TimerUtil.AttachTimer(this, AddEventInterval, AddEvent, isLooped: true);
        checkOvertimeTimer = TimerUtil.Register(CheckOvertimeInterval, CheckOvertimeEvents, isLooped: true);
        spreadEvents = new HashSet<string>();
    }

    protected override void OnDestroy()
    {
        // Both timers are looped, so they are cancelled by hand; a surviving callback would work
        // on a destroyed component.
        addTimerHandle?.Cancel();
        checkOvertimeTimer?.Cancel();
        addTimerHandle = null;
        checkOvertimeTimer = null;
    }

    /// <summary>
    /// Start times are stamped and ends are tested with this same clock, in seconds. Mixing in
    /// another time source would shift the length of events.
    /// </summary>
    static long Now => DateUtil.GetCurSecZoneTimestamp();

    // ---- the event lists ------------------------------------------------------------------------

    public List<EventInfo> GetAllEventInfo() => new(eventDataService.GetMapEventData(mapManager.currentMap).eventDatas.Values);

    public void CheckNewEvent()
    {
        // The service clears the marks before the event is raised, since listeners such as the
        // notebook badge read HasNewEvent's data again at once.
        eventDataService.CheckNewEvent(mapManager.currentMap);
        OnCheckNewEvent?.Invoke();
    }

    public bool HasNewEvent()
    {
        foreach (var info in eventDataService.GetMapEventData(mapManager.currentMap).eventDatas.Values)
            if (info.isNew) return true;
        return false;
    }

    public bool IsEventInDuration(string id, int level, string mapID)
    {
        if (!eventDataService.GetMapEventData(mapID).eventDatas.TryGetValue(id, out var info)) return false;
        // The level must match exactly: a running event of level 3 answers false for level 2, as
        // does an event that is finished or not stored.
        return info.level == level && IsRunning(info, Now);
    }

    /// <summary>A new list of the map's running events.</summary>
    public List<EventInfo> GetAllRunningEvents(string mapID)
    {
        var now = Now;
        var list = new List<EventInfo>();
        foreach (var info in eventDataService.GetMapEventData(mapID).eventDatas.Values)
            if (IsRunning(info, now)) list.Add(info);
        return list;
    }

    /// <summary>
    /// The end second itself already counts as finished: with an end of 1000 the event runs at 999
    /// and not at 1000. EventLogUI.BuildRows and EventItemUI test the same boundary from the other
    /// side, so a change here must be made there too.
    /// </summary>
    static bool IsRunning(EventInfo info, long now) => now < info.GetEndTimestamp();

    /// <summary>The buff of the event's level; nothing when the row or its buff is missing.</summary>
    BuffConfig? LevelBuff(EventInfo info)
    {
        var details = info.config.details;
        // Level 1 reads details[0]. With three rows, levels 0 and 4 return null, and the buff
        // queries then skip the event instead of failing.
        if (info.level < 1 || info.level > details.Length) return null;
        return buffSetting.GetBuffInfo(details[info.level - 1].buffID);
    }

    // ---- generation ---------------------------------------------------------------------------

    /// <summary>The timer's pass: at most one new event on each unlocked map.</summary>
    public void AddEvent()
    {
        // Looks at the current map alone but stops the pass for every map. Six running events
        // still let it through, seven do not.
        if (GetAllRunningEvents(mapManager.currentMap).Count > AddEventMaxCount) return;
        var random = Runtime.Current.Random;
        foreach (var mapID in mapManager.GetUnlockMapIDList())
        {
            var candidates = FilterEvents(mapID);
            // Here the limit is per map and counts stored events, finished ones included. A map
            // with five can get a sixth; with six it gets nothing more until the player collects
            // one.
            if (candidates.Count == 0 || eventDataService.GetMapEventData(mapID).eventDatas.Count > AddEventMaxCount - 1) continue;
            var picked = candidates[random.Range(0, candidates.Count)];
            // The upper bound is exclusive, as in the index pick above, so the level is 1, 2 or 3.
            var level = random.Range(1, 4);
            OnAddEventHandle(picked.id, level, true, mapID);
        }
    }

    /// <summary>The rows that may appear on the map now, in table order.</summary>
    public List<EventConfig> FilterEvents(string mapID)
    {
        var stored = eventDataService.GetMapEventData(mapID).eventDatas;
        // The open gates come from the gate manager without a map, so the same gates are used to
        // judge whichever map is passed in.
        var gates = gateManager.GetUnlockedGates();
        layoutCities.Clear();
        mapManager.FetchCitiesByLayout(mapID, gates.Count, layoutCities);
        var rooms = companyManager.GetAllCompanyRoomInfo();
        var list = new List<EventConfig>();
        foreach (var config in eventSetting.eventConfigArr)
        {
            // Events are stored by id within a map, so a row already there, running or waiting to
            // be collected, cannot be offered again.
            if (stored.ContainsKey(config.id)) continue;
            // A gate event needs its gate open, and a city event needs its city among those the
            // number of open gates reaches. A company event needs an unlocked room with no stored
            // company event on any map. Other target types may appear at any time.
            var keep = config.targetType switch
            {
                TargetType.Gate => gates.Exists(g => g.no == config.gateNo),
                TargetType.Destination => layoutCities.Contains(config.destination),
                TargetType.Company => rooms.TryGetValue(config.roomID, out var room) && room.isUnlocked && !HasStoredCompanyEvent(config.roomID),
                _ => true,
            };
            if (keep) list.Add(config);
        }
        return list;
    }

    /// <summary>Some map holds a company event for the room, running or finished.</summary>
    bool HasStoredCompanyEvent(string roomID)
    {
        // Searches all maps because company events are looked up by room id alone: in
        // GetAllCompanyEvent a second event for the same room would overwrite the first.
        foreach (var map in eventDataService.GetAllEventInfo().Values)
            foreach (var info in map.eventDatas.Values)
                if (info.config.targetType == TargetType.Company && info.config.roomID == roomID) return true;
        return false;
    }

    /// <summary>
    /// The shared last step of adding. It checks only that the id exists; the caller must have made
    /// sure that the level has a row and that the map does not hold the event yet.
    /// </summary>
    public void OnAddEventHandle(string eventID, int level, bool isNew, string mapID)
    {
        var config = eventSetting.GetEventInfo(eventID);
        if (config == null) return;
        eventDataService.AddEvent(mapID, new EventInfo(config, level, Now, isNew));
        // Counted before the map test, so events made on other maps also advance the task, though
        // the player gets no tip for them.
        taskManager.AddRecord(TaskType.GetEventCount, 1);
        if (mapID != mapManager.currentMap) return;
        tipsControl.SetTip(NewEventTip, 0);
        OnNewEventAdd?.Invoke(eventID);
    }

    /// <summary>A scripted city event: only for a city within reach of the open booths.</summary>
    public void AddEvent(string eventID, int level)
    {
        var config = eventSetting.GetEventInfo(eventID);
        if (config == null || !HasLevel(config, level)) return;
        var mapID = mapManager.currentMap;
        layoutCities.Clear();
        mapManager.FetchCitiesByLayout(mapID, gateManager.GetUnlockedGates().Count, layoutCities);
        // The open gates decide which cities are in reach, as in FilterEvents. An event outside
        // them is dropped silently, with nothing stored and no tip.
        if (!layoutCities.Contains(config.destination)) return;
        if (eventDataService.GetMapEventData(mapID).eventDatas.ContainsKey(eventID)) return;
        OnAddEventHandle(eventID, level, true, mapID);
    }

    public bool AddCityEvent(string cityID, int level)
    {
        var count = eventDataService.GetADEventCount();
        if (count >= ADEventMaxCount) return false;
        EventConfig? config = null;
        foreach (var row in eventSetting.eventConfigArr)
        {
            // The first row in table order with this city wins, so the order of the table decides
            // when several rows share a destination.
            if (row.destination != cityID) continue;
            config = row;
            break;
        }
        if (config == null || !HasLevel(config, level)) return false;
        var mapID = mapManager.currentMap;
        if (eventDataService.GetMapEventData(mapID).eventDatas.ContainsKey(config.id)) return false;
        // The count is raised only after every refusal has been passed, so a call that returns
        // false has not used up one of the day's ads.
        eventDataService.SetADEventCount(count + 1);
        OnAddEventHandle(config.id, level, true, mapID);
        return true;
    }

    // A level without its row would break every later reading of the event, so it is refused here.
    static bool HasLevel(EventConfig config, int level) => level >= 1 && level <= config.details.Length;

    public ADEventInfo GetADEventInfo() => new(eventDataService.GetADEventCount(), ADEventMaxCount);

    // ---- collecting and hearts ----------------------------------------------------------------

    public bool CanFinishEvent(string id) =>
        eventDataService.GetMapEventData(mapManager.currentMap).eventDatas.TryGetValue(id, out var info) && !IsRunning(info, Now);

    public void FinishEvent(string id)
    {
        var mapID = mapManager.currentMap;
        if (CanFinishEvent(id))
        {
            // The level is read before the removal, because it sets the payment and is gone with
            // the event. Collecting a level 3 event with 4 hearts in hand leaves 7.
            var level = eventDataService.GetEventData(mapID, id).level;
            eventDataService.RemoveEvent(mapID, id);
            eventDataService.SetHeartCount(eventDataService.GetHeartCount() + level);
        }
        // From here on the code also runs for an event that could not be collected: its open state
        // is forgotten and listeners redraw, but no hearts are paid.
        spreadEvents.Remove(id);
        OnEventDataChange?.Invoke();
    }

    public bool HasFinishedEvent()
    {
        var now = Now;
        foreach (var info in eventDataService.GetMapEventData(mapManager.currentMap).eventDatas.Values)
            if (!IsRunning(info, now)) return true;
        return false;
    }

    public int GetHeartCount() => eventDataService.GetHeartCount();

    public bool IsHeartEnoughGetDiamondReward() => eventDataService.GetHeartCount() >= ConstValue.NeedHeartCount;

    public bool IsMaxHeartDiamondRewardRound() => GetHeartRewardRound() >= ConstValue.MaxHeartDiamondRewardRound;

    /// <summary>
    /// Rounds of an earlier day read as 0 without being cleared in storage. Someone who used 2
    /// rounds yesterday sees 0 used today even before InitDiamondRoundCount has run.
    /// </summary>
    public int GetHeartRewardRound() =>
        eventDataService.GetHeartDiamondRoundTimestamp() < DateUtil.GetCurDayZoneTimestamp() ? 0 : eventDataService.GetHeartDiamondRound();

    /// <summary>Clears the exchange count when the last exchange was before today.</summary>
    public void InitDiamondRoundCount()
    {
        if (eventDataService.GetHeartDiamondRoundTimestamp() < DateUtil.GetCurDayZoneTimestamp()) eventDataService.SetHeartDiamondRound(0);
    }

    /// <summary>
    /// Pays without checking, so the caller must first ask IsHeartEnoughGetDiamondReward and
    /// IsMaxHeartDiamondRewardRound, as the log's exchange button does.
    /// </summary>
    public void GetEventDiamondReward()
    {
        // Must come first, because the stored round is raised by one below. With 2 rounds left
        // over from yesterday the new value would otherwise be 3 instead of 1, and today's
        // timestamp would make it count.
        InitDiamondRoundCount();
        currencyManager.changeDiamond(ConstValue.HeartRewardDiamondCount, DiamondReason);
        // Hands over the hearts left after the price and the new round number: with 12 hearts and
        // a need of 10 that is 2, so a surplus carries over to the next exchange.
        eventDataService.GetEventDiamondReward(eventDataService.GetHeartCount() - ConstValue.NeedHeartCount, eventDataService.GetHeartDiamondRound() + 1);
        // Ties the round just stored to today. GetHeartRewardRound would read it as 0 if the
        // timestamp stayed on an earlier day.
        eventDataService.SetHeartDiamondRoundTimestamp(Now);
        OnEventDataChange?.Invoke();
    }

    // ---- the log's expanded entries -----------------------------------------------------------

    public void SetEventSpread(string id, bool isSpread)
    {
        if (isSpread) spreadEvents.Add(id);
        else spreadEvents.Remove(id);
    }

    /// <summary>
    /// Returns the live set, not a copy. Readers should only look things up in it and make changes
    /// through SetEventSpread.
    /// </summary>
    public HashSet<string> GetAllSpreadEvents() => spreadEvents;

    // ---- what the buffs reach -----------------------------------------------------------------

    // Read by the booths for every car: no allocation here.
    public float GetGateIncomeIncreaseTimes(int gateNo, string mapID)
    {
        // Income buffs multiply, starting from 1 for no effect: buffs of 0.15 and 0.2 that both
        // reach the gate give 1.15 x 1.2 = 1.38.
        var times = 1f;
        var now = Now;
        // Hero and cities are fetched only when an event needs them, so a map without staff or
        // city buffs pays for neither lookup.
        string? heroID = null;
        IReadOnlySet<string>? passCities = null;
        foreach (var info in eventDataService.GetMapEventData(mapID).eventDatas.Values)
        {
            var buff = LevelBuff(info);
            if (buff == null || buff.propertyType != PropertyType.Income || !IsRunning(info, now)) continue;
            var config = info.config;
            bool reaches;
            switch (config.targetType)
            {
                case TargetType.Destination:
                    passCities ??= mapManager.FetchAllPassCity(mapID);
                    reaches = passCities != null && passCities.Contains(config.destination);
                    break;
                case TargetType.Global:
                    reaches = true;
                    break;
                case TargetType.Gate:
                    reaches = config.gateNo == gateNo;
                    break;
                case TargetType.Staff:
                    // A gate without a hero is remembered as an empty string, which stops the
                    // lookup from repeating for the next staff event and fails the length test
                    // below.
                    heroID ??= gateManager.GetGateInfoData(gateNo, mapID).heroID ?? "";
                    reaches = heroID.Length > 0 && config.heroIDs.Contains(heroID);
                    break;
                // Company events end up here: their buff belongs to a room, which the company side
                // reads through GetAllCompanyEvent.
                default:
                    reaches = false;
                    break;
            }
            if (reaches) times *= 1f + buff.percent;
        }
        return times;
    }

    public float GetGateServeDurationDecresePercent(int gateNo, string mapID)
    {
        // Serve time buffs add up, unlike the income factors, and 0 means no effect: 0.1 and 0.2
        // give 0.3.
        var sum = 0f;
        var now = Now;
        foreach (var info in eventDataService.GetMapEventData(mapID).eventDatas.Values)
        {
            var buff = LevelBuff(info);
            if (buff == null || buff.propertyType != PropertyType.ServeDuration || !IsRunning(info, now)) continue;
            var config = info.config;
            // City events reach every gate of the map here, with no test of the passing cities.
            // Staff and company events do not shorten serving.
            var reaches = config.targetType switch
            {
                TargetType.Gate => config.gateNo == gateNo,
                TargetType.Destination or TargetType.Global => true,
                _ => false,
            };
            if (reaches) sum += buff.percent;
        }
        return sum;
    }

    public float GetMapIncreaseEventPercent()
    {
        var times = 1f;
        var now = Now;
        var mapID = mapManager.currentMap;
        var passCities = mapManager.FetchAllPassCity(mapID);
        // Without a set of cities no event can match, so the neutral factor 1 is returned.
        if (passCities == null) return times;
        foreach (var info in eventDataService.GetMapEventData(mapID).eventDatas.Values)
        {
            // Only city events whose city is passed on the current map count. Their factors
            // multiply, so two of 0.5 give 1.5 x 1.5 = 2.25.
            if (info.config.targetType != TargetType.Destination || !IsRunning(info, now) || !passCities.Contains(info.config.destination)) continue;
            var buff = LevelBuff(info);
            if (buff != null) times *= 1f + buff.percent;
        }
        return times;
    }

    public Dictionary<string, EventInfo> GetAllCompanyEvent()
    {
        var now = Now;
        // Built anew on each call from all maps and keyed by room id. FilterEvents keeps a room
        // with a stored company event from being offered another, so one entry per room is enough.
        var result = new Dictionary<string, EventInfo>();
        foreach (var map in eventDataService.GetAllEventInfo().Values)
            foreach (var info in map.eventDatas.Values)
                if (info.config.targetType == TargetType.Company && IsRunning(info, now)) result[info.config.roomID] = info;
        companyEvents = result;
        return result;
    }

    public List<EventInfo> GetEventsAboutGateNoAndHeroID(int gateNo, string heroID)
    {
        var now = Now;
        var list = new List<EventInfo>();
        // All maps are searched, not just the current one. City and global events are left out,
        // because they concern neither this gate nor this hero in particular.
        foreach (var map in eventDataService.GetAllEventInfo().Values)
        {
            foreach (var info in map.eventDatas.Values)
            {
                if (!IsRunning(info, now)) continue;
                var config = info.config;
                if ((config.targetType == TargetType.Gate && config.gateNo == gateNo)
                    || (config.targetType == TargetType.Staff && config.heroIDs.Contains(heroID))) list.Add(info);
            }
        }
        return list;
    }

    // ---- the running check --------------------------------------------------------------------

    /// <summary>
    /// Tells the listeners which events still run. Once the last one has ended it tells them once
    /// more, with an empty list, or the buffs they hold from those events would go on paying.
    /// </summary>
    public void CheckOvertimeEvents()
    {
        var now = Now;
        var running = new List<string>();
        foreach (var map in eventDataService.GetAllEventInfo().Values)
            foreach (var info in map.eventDatas.Values)
                if (IsRunning(info, now)) running.Add(info.config.id);
        // If the checks find two, one, none and none running, listeners are told three times, the
        // third time with an empty list, and the fourth check stays silent.
        if (running.Count == 0 && !lastCheckFoundRunning) return;
        lastCheckFoundRunning = running.Count > 0;
        OnEventsOverTime?.Invoke(running);
    }
}
