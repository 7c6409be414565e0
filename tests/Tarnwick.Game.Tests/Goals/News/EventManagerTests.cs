/*
 * Drives the news events through a real station scope: timed creation, candidate choice, running
 * limits, buffs, hearts and ad purchases. Tests act through the managers but often write the
 * starting state straight into the data service, dated relative to the rig's clock. Time moves in
 * two ways: Run passes frames, so timers fire, while Skip only moves the clock, so any change seen
 * after it comes from the call that reads the time. Opening a map or restarting builds a new
 * station over the same store, so handlers must be attached after that.
 */
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Data.Services.Events;
using Tarnwick.Game.Data.Services.Staff;
using Tarnwick.Game.Data.Services.Tasks;
using Tarnwick.Game.Goals.News;
using Tarnwick.Game.Goals.Tasks;

namespace Tarnwick.Game.Tests.Goals.News;

public sealed class EventManagerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test sees another's clock,
    /// store or events.
    /// </summary>
    readonly StationRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Resolved on each use, because a restart disposes the station scope and a kept reference
    /// would belong to the old one.
    /// </summary>
    IEventDataService Data => rig.Resolve<IEventDataService>();

    /// <summary>Stores an event on a map as if it began <paramref name="ago"/> seconds ago.</summary>
    void Seed(string mapID, string eventID, int level, long ago = 0)
    {
        // The id must be in the shipped event table; the level and start time below skip every
        // check the manager makes.
        var config = rig.Resolve<IEventSetting>().GetEventInfo(eventID)!;
        Data.AddEvent(mapID, new EventInfo(config, level, rig.Now - ago, true));
    }

    [Fact]
    public void The_ninety_second_pass_adds_one_event_per_unlocked_map_with_its_tip_task_and_notice_and_it_survives_a_restart()
    {
        rig.OpenMap("HuaDong");
        var added = new List<string>();
        // Attached after OpenMap, whose restart would have left the handler on the previous
        // manager.
        rig.Events.OnNewEventAdd += added.Add;
        double Gets() => rig.Resolve<ITaskManager>().GetAllTaskInfo().Where(t => t.config.taskType == TaskType.GetEventCount).Max(t => t.record);
        var gets = Gets();

        // 89 seconds stop just short of the pass, and the next 1.5 carry the timer to 90.5.
        rig.Run(89);
        Assert.Empty(rig.Events.GetAllEventInfo());
        rig.Run(1.5f);

        // HuaNan and HuaDong each gain an event, but this list and the notice cover the current
        // map alone.
        var here = Assert.Single(rig.Events.GetAllEventInfo());
        Assert.Single(Data.GetMapEventData("HuaDong").eventDatas);
        Assert.Equal([here.config.id], added);
        Assert.True(here.isNew && here.level is >= 1 and <= 3);
        // The task counts both maps, so its record rises by two although only one notice was
        // heard.
        Assert.Equal(gets + 2, Gets());
        Assert.Contains(rig.Tips.VisibleTips, t => t.GetComponentInChildren<Tarnwick.Engine.UI.Text>()!.Value == EventManager.NewEventTip);

        Assert.True(rig.Events.HasNewEvent());
        // Marking the news as seen is stored too, which is why isNew is false after the restart
        // while id, level and start are unchanged.
        rig.Events.CheckNewEvent();
        Assert.False(rig.Events.HasNewEvent());
        rig.Restart();
        var again = Assert.Single(rig.Events.GetAllEventInfo());
        Assert.Equal((here.config.id, here.level, here.beginTimestamp, false), (again.config.id, again.level, again.beginTimestamp, again.isNew));
    }

    [Fact]
    public void Candidates_follow_the_current_maps_booths_its_city_layers_and_the_unlocked_rooms_without_a_stored_event()
    {
        rig.Gates.Unlock(1, 4);
        var layers = new List<string>();
        // The layer count equals the number of open booths: two booths reach two layers of cities.
        rig.Map.FetchCitiesByLayout("HuaNan", 2, layers);

        var ids = rig.EventManager.FilterEvents("HuaNan").Select(c => c.id).ToList();
        // Booths 1 and 4 have two events apiece: Gate01 and Gate07 for booth 1, Gate04 and Gate10
        // for booth 4.
        Assert.Equal(["Gate01", "Gate04", "Gate07", "Gate10"], ids.Where(i => i.StartsWith("Gate")));
        Assert.Equal(layers.Select(c => "City_" + c).Order(), ids.Where(i => i.StartsWith("City_")).Order());
        Assert.DoesNotContain(ids, i => i.StartsWith("Company_"));
        Assert.Equal(12 + 8, ids.Count(i => i.StartsWith("Global") || i.StartsWith("Staff")));

        // Booths count on the current map only, even while another map is being filled.
        rig.OpenMap("HuaDong");
        Assert.Contains("Gate04", rig.EventManager.FilterEvents("HuaDong").Select(c => c.id));

        rig.Resolve<ICompanyDataService>().UnlockCompanyRoom("TeaRoom");
        Assert.Contains("Company_TeaRoom", rig.EventManager.FilterEvents("HuaNan").Select(c => c.id));
        // A level 1 room event lasts 600 seconds, so this one is long finished and on another map,
        // yet being stored is enough to keep it out of HuaNan's candidates.
        Seed("HuaDong", "Company_TeaRoom", 1, ago: 5000);
        Assert.DoesNotContain("Company_TeaRoom", rig.EventManager.FilterEvents("HuaNan").Select(c => c.id));

        Seed("HuaNan", "Global01", 1);
        Assert.DoesNotContain("Global01", rig.EventManager.FilterEvents("HuaNan").Select(c => c.id));
    }

    [Fact]
    public void Seven_running_events_stop_every_map_six_do_not_and_six_stored_events_block_only_their_own_map()
    {
        rig.OpenMap("HuaDong");
        // All seven are on HuaNan, so an empty HuaDong afterwards shows that the limit ends the
        // whole pass and not one map's turn.
        for (var i = 1; i <= 7; i++) Seed("HuaNan", $"Global{i:00}", 1);
        rig.EventManager.AddEvent();
        Assert.Empty(Data.GetMapEventData("HuaDong").eventDatas);

        // One of the seven finishes: six run, so the pass goes on, but HuaNan's seven stored block it.
        Data.RemoveEvent("HuaNan", "Global07");
        Seed("HuaNan", "Global07", 1, ago: 600);
        rig.EventManager.AddEvent();
        Assert.Equal(7, Data.GetMapEventData("HuaNan").eventDatas.Count);
        Assert.Single(Data.GetMapEventData("HuaDong").eventDatas);

        // Six stored, two of them finished, still block HuaNan.
        Data.RemoveEvent("HuaNan", "Global07");
        // HuaNan is left with Global01 to Global05 running and Global06 finished. Six stored
        // events block it even though fewer run, while HuaDong goes from one to two.
        Data.RemoveEvent("HuaNan", "Global06");
        Seed("HuaNan", "Global06", 1, ago: 600);
        rig.EventManager.AddEvent();
        Assert.Equal(6, Data.GetMapEventData("HuaNan").eventDatas.Count);
        Assert.Equal(2, Data.GetMapEventData("HuaDong").eventDatas.Count);
        // Collecting leaves five stored on HuaNan, so a count of six after the next pass means a
        // new event took the free place.
        rig.Events.FinishEvent("Global06");
        rig.EventManager.AddEvent();
        Assert.Equal(6, Data.GetMapEventData("HuaNan").eventDatas.Count);
    }

    [Fact]
    public void An_event_runs_until_its_end_second_and_collecting_pays_its_level_in_hearts_only_once_finished()
    {
        Seed("HuaNan", "Global01", 3);
        var begin = rig.Now;
        var changes = 0;
        rig.Events.OnEventDataChange += () => changes++;
        rig.Events.SetEventSpread("Global01", true);

        // A level 3 Global01 lasts 1800 seconds. One second early the collection is refused
        // without an error: the event stays, no heart is paid and no further change is raised.
        rig.Skip(1799);
        Assert.False(rig.Events.CanFinishEvent("Global01"));
        rig.Events.FinishEvent("Global01");
        Assert.Single(rig.Events.GetAllEventInfo());
        Assert.Equal((0, 1), (rig.Events.GetHeartCount(), changes));
        Assert.Empty(rig.Events.GetAllSpreadEvents());

        // The end second itself counts as finished, so begin + 1800 is enough and the event pays 3
        // hearts for level 3.
        rig.Skip(1);
        Assert.Equal(begin + 1800, rig.Now);
        Assert.True(rig.Events.HasFinishedEvent());
        rig.Events.FinishEvent("Global01");
        Assert.Empty(rig.Events.GetAllEventInfo());
        Assert.Equal((3, 2), (rig.Events.GetHeartCount(), changes));
        rig.Restart();
        Assert.Equal(3, rig.Events.GetHeartCount());
        Assert.Empty(rig.Events.GetAllEventInfo());
    }

    [Fact]
    public void Ten_hearts_buy_thirty_diamonds_up_to_ten_times_a_day_and_the_count_restarts_after_midnight()
    {
        Data.SetHeartCount(12);
        Data.SetHeartDiamondRound(2);
        // A minute ago is still today, so the two stored rounds count: 12 - 10 leaves 2 hearts and
        // the round becomes 3.
        Data.SetHeartDiamondRoundTimestamp(rig.Now - 60);
        Assert.True(rig.Events.IsHeartEnoughGetDiamondReward());
        rig.Events.GetEventDiamondReward();
        Assert.Equal((2, 3), (rig.Events.GetHeartCount(), rig.Events.GetHeartRewardRound()));
        Assert.Equal(["Diamond 30 TaskEventReward"], rig.Payments);
        Assert.False(rig.Events.IsHeartEnoughGetDiamondReward());

        // The last round was yesterday: counting starts again from nothing.
        Data.SetHeartCount(10);
        Data.SetHeartDiamondRoundTimestamp(rig.Now - 86400);
        rig.Events.GetEventDiamondReward();
        Assert.Equal((0, 1), (rig.Events.GetHeartCount(), rig.Events.GetHeartRewardRound()));

        // Ten rounds taken late in the day, and the game is left running past midnight.
        Data.SetHeartDiamondRound(10);
        Assert.True(rig.Events.IsMaxHeartDiamondRewardRound());
        // The rig's clock starts at noon, so twelve hours reach midnight. No frame passes, so the
        // reads themselves must notice the new day.
        rig.Skip(12 * 3600);
        Assert.False(rig.Events.IsMaxHeartDiamondRewardRound());
        Assert.Equal(0, rig.Events.GetHeartRewardRound());
    }

    [Fact]
    public void Booth_and_map_factors_multiply_the_running_buffs_that_reach_them()
    {
        rig.Gates.Unlock(1, 2);
        rig.Gates.SetHero(1, "Xiaoli");
        Seed("HuaNan", "Global02", 2);       // income 0.2 on every booth
        Seed("HuaNan", "Gate08", 1);         // income 0.1 on booth 2
        Seed("HuaNan", "Staff01", 1);        // income 0.1 where Xiaoli serves
        Seed("HuaNan", "City_Guangzhou", 1); // income 0.15, the start city is in use
        Seed("HuaNan", "City_Foshan", 3);    // income 0.35, Foshan is not in use
        Seed("HuaNan", "Global03", 3, ago: 1800); // finished: counts nowhere
        Seed("HuaNan", "Global06", 1);       // service time 0.05 on every booth
        Seed("HuaNan", "Gate02", 2);         // service time 0.1 on booth 2
        Seed("HuaDong", "Global04", 3);      // another map's event

        // Income buffs multiply, one factor per event: 1.2 * 1.1 * 1.15 is about 1.518. Booth 2
        // gets its 1.1 from Gate08, booth 1 from Staff01 through its hero, and booth 3 has
        // neither.
        Assert.Equal(1.2f * 1.1f * 1.15f, rig.Events.GetGateIncomeIncreaseTimes(2, "HuaNan"));
        Assert.Equal(1.2f * 1.1f * 1.15f, rig.Events.GetGateIncomeIncreaseTimes(1, "HuaNan"));
        Assert.Equal(1.2f * 1.15f, rig.Events.GetGateIncomeIncreaseTimes(3, "HuaNan"));
        Assert.Equal(1.3f, rig.Events.GetGateIncomeIncreaseTimes(1, "HuaDong"));
        // Service time buffs add up instead: 0.05 for every booth plus 0.1 for booth 2.
        Assert.Equal(0.05f + 0.1f, rig.Events.GetGateServeDurationDecresePercent(2, "HuaNan"));
        Assert.Equal(0.05f, rig.Events.GetGateServeDurationDecresePercent(1, "HuaNan"));
        // The map factor takes only the city event in use; the 1.2 of Global02 belongs to the
        // booths.
        Assert.Equal(1.15f, rig.Events.GetMapIncreaseEventPercent());

        // Only events tied to the booth or the hero are listed, so the running Global and City
        // events are absent.
        Assert.Equal(["Gate08", "Gate02"], rig.Events.GetEventsAboutGateNoAndHeroID(2, "").Select(e => e.config.id));
        Assert.Equal(["Staff01"], rig.Events.GetEventsAboutGateNoAndHeroID(5, "Afang").Select(e => e.config.id));
    }

    [Fact]
    public void City_events_bought_with_an_ad_stop_at_five_a_day_and_refusals_keep_the_count()
    {
        Assert.Equal(new ADEventInfo(0, 5), rig.Events.GetADEventInfo());
        // One purchase is left, so a refusal that used up the count would make the Foshan purchase
        // below fail.
        Data.SetADEventCount(4);
        Assert.False(rig.Events.AddCityEvent("Atlantis", 1));
        Assert.False(rig.Events.AddCityEvent("Foshan", 4));
        Seed("HuaNan", "City_Shenzhen", 1);
        Assert.False(rig.Events.AddCityEvent("Shenzhen", 1));
        Assert.Equal(4, rig.Events.GetADEventInfo().count);

        Assert.True(rig.Events.AddCityEvent("Foshan", 2));
        Assert.Equal(5, rig.Events.GetADEventInfo().count);
        Assert.Equal(2, Data.GetEventData("HuaNan", "City_Foshan").level);
        // Dongguan is refused for the daily limit alone: the same call succeeds at the end, a day
        // later.
        Assert.False(rig.Events.AddCityEvent("Dongguan", 1));

        rig.Restart();
        Assert.Equal(5, rig.Events.GetADEventInfo().count);
        rig.Skip(86400);
        rig.Restart();
        Assert.True(rig.Events.AddCityEvent("Dongguan", 1));
    }

    [Fact]
    public void A_scripted_event_needs_a_city_within_reach_of_the_open_booths()
    {
        rig.Gates.Unlock(1);
        var near = new List<string>();
        rig.Map.FetchCitiesByLayout("HuaNan", 1, near);
        // The city must lie on HuaNan and outside the first layer, so distance is the only reason
        // left to refuse it.
        var far = rig.Resolve<IEventSetting>().eventConfigArr.First(c => c.targetType == TargetType.Destination && c.destination != "Guangzhou"
            && !near.Contains(c.destination) && rig.Map.GetMapData("HuaNan").cityDict.ContainsKey(c.destination));

        rig.Events.AddEvent(far.id, 1);
        // Global01 has no destination, and this call does not add it either.
        rig.Events.AddEvent("Global01", 1);
        Assert.Empty(rig.Events.GetAllEventInfo());
        rig.Events.AddEvent("City_" + near[0], 2);
        Assert.Equal(["City_" + near[0]], rig.Events.GetAllEventInfo().Select(e => e.config.id));
    }

    [Fact]
    public void The_running_check_reports_every_thirty_seconds_and_once_more_when_the_last_event_ends_so_the_company_drops_its_buff()
    {
        rig.Resolve<ICompanyDataService>().UnlockCompanyRoom("TeaRoom");
        // An empty list joins to an empty string, so the closing report shows up as "" and can be
        // told from no report.
        var reports = new List<string>();
        rig.Events.OnEventsOverTime += ids => reports.Add(string.Join(",", ids));
        // Six finished events fill the map, so the ninety-second pass adds nothing here.
        for (var i = 1; i <= 6; i++) Seed("HuaNan", $"Global{i:00}", 1, ago: 5000);
        // With 530 of its 600 seconds gone it has 70 left: the checks at 30 and 60 seconds report
        // it, the one at 90 reports nothing running, and the one at 120 stays silent.
        Seed("HuaNan", "Company_TeaRoom", 1, ago: 530);
        rig.Run(30.5f);
        Assert.Equal(["Company_TeaRoom"], reports);
        Assert.NotNull(rig.Company.GetCompanyEventBuff("TeaRoom"));

        // The event ends 70 s in; the checks after that see nothing running: one empty report, then silence.
        rig.Run(90);
        Assert.Equal(["Company_TeaRoom", "Company_TeaRoom", ""], reports);
        // The buff goes because the empty report reaches the company; without it the last buff
        // would remain.
        Assert.Null(rig.Company.GetCompanyEventBuff("TeaRoom"));
        Assert.Empty(rig.Events.GetAllCompanyEvent());
        rig.Run(60);
        Assert.Equal(3, reports.Count);
    }
}
