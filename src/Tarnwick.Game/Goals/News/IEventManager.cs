using Tarnwick.Game.Data.Services.Events;

namespace Tarnwick.Game.Goals.News;

/// <summary>
/// News events: timed buffs that appear by themselves on every unlocked map, aimed at a city, the
/// whole map, a booth, some heroes or a company room. Finished events are collected for hearts, and
/// hearts turn into diamonds a few times a day. Operations without a map id work on the current map.
/// </summary>
public interface IEventManager
{
    /// <summary>(event id), after an event was added on the current map.</summary>
    event Action<string>? OnNewEventAdd;

    /// <summary>After the current map's events were marked seen.</summary>
    event Action? OnCheckNewEvent;

    /// <summary>After an event was collected (or a collect was refused), or hearts were exchanged.</summary>
    event Action? OnEventDataChange;

    /// <summary>
    /// (ids of the running events of every map), from the periodic check while events run; once more
    /// with an empty list on the first check after the last one ended, so buffs held from them are dropped.
    /// </summary>
    event Action<List<string>>? OnEventsOverTime;

    /// <summary>A new list of the current map's events, running and finished, in the order they came.</summary>
    List<EventInfo> GetAllEventInfo();

    void CheckNewEvent();

    /// <summary>The product of (1 + percent) over the running income events that reach the booth; 1 when none.</summary>
    float GetGateIncomeIncreaseTimes(int gateNo, string mapID);

    /// <summary>The summed percents of the running service-time events that reach the booth; 0 when none.</summary>
    float GetGateServeDurationDecresePercent(int gateNo, string mapID);

    /// <summary>The product of (1 + percent) over the running city events on used cities of the current map.</summary>
    float GetMapIncreaseEventPercent();

    bool HasNewEvent();

    bool IsHeartEnoughGetDiamondReward();

    bool IsMaxHeartDiamondRewardRound();

    /// <summary>One exchange of hearts for diamonds; the caller checks the two tests above first.</summary>
    void GetEventDiamondReward();

    /// <summary>The event is stored on the current map and its time is over.</summary>
    bool CanFinishEvent(string id);

    /// <summary>Collects a finished event for hearts equal to its level; a running one stays.</summary>
    void FinishEvent(string id);

    bool HasFinishedEvent();

    int GetHeartCount();

    /// <summary>Exchanges made today.</summary>
    int GetHeartRewardRound();

    ADEventInfo GetADEventInfo();

    /// <summary>Adds a named city event to the current map, when its city is within reach and it is not there yet.</summary>
    void AddEvent(string eventID, int level);

    /// <summary>Adds the city's event to the current map, bought with an ad; false when refused.</summary>
    bool AddCityEvent(string cityID, int level);

    void SetEventSpread(string id, bool isSpread);

    /// <summary>The ids of the log entries the player has expanded; the live set.</summary>
    HashSet<string> GetAllSpreadEvents();

    /// <summary>A new dictionary, room id to event, of the running company events of every map.</summary>
    Dictionary<string, EventInfo> GetAllCompanyEvent();

    /// <summary>The running booth events of that number and the running staff events naming the hero, over every map.</summary>
    List<EventInfo> GetEventsAboutGateNoAndHeroID(int gateNo, string heroID);
}
