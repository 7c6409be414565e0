/*
 * Checks the running events of each map, the daily count of ad events and the heart reward values.
 * Start builds the service over two maps, HuaNan and HuaDong, and the small event table from
 * Table; a second Start in the same ServiceRig plays a restart. The whole event list is written to
 * the store on each change, and at start it is matched against the configured maps and events. The
 * ad count is stored with the day it belongs to, and that day is compared with the current one
 * when the count is read.
 */
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Data.Services.Events;
using Tarnwick.Game.Data.Store;
using static Tarnwick.Game.Tests.Data.Services.ServiceRig;

namespace Tarnwick.Game.Tests.Data.Services;

public class EventDataServiceTests
{
    /// <summary>
    /// Each event has three details, one for each level, and the Festival durations differ so that
    /// a test can tell which level was used. Prepare runs before Initialize.
    /// </summary>
    static EventSetting Table()
    {
        var setting = new EventSetting(Text("EventSetting.json", """
            {"list":[
              {"id":"Festival","targetType":"Global","details":[{"buffID":"b1","duration":60},{"buffID":"b2","duration":120},{"buffID":"b3","duration":180}]},
              {"id":"Closure","targetType":"Gate","gateNo":2,"details":[{"buffID":"b1","duration":30},{"buffID":"b1","duration":30},{"buffID":"b1","duration":30}]}]}
            """), []);
        setting.Prepare();
        setting.Initialize();
        return setting;
    }

    static EventDataService Start(EventSetting table)
    {
        var service = new EventDataService(Maps(ServiceRig.Map("HuaNan"), ServiceRig.Map("HuaDong")), table);
        service.Initialize();
        return service;
    }

    [Fact]
    public void Running_events_are_stored_per_map_on_every_change_and_come_back_after_a_restart()
    {
        using var rig = new ServiceRig();
        var table = Table();
        var events = Start(table);
        Assert.Empty(events.GetMapEventData("HuaNan").eventDatas);
        Assert.Equal((0, 0, 0L), (events.GetHeartCount(), events.GetHeartDiamondRound(), events.GetHeartDiamondRoundTimestamp()));
        // Starting the service and reading from it writes nothing; the key appears with the first
        // change.
        Assert.Null(rig.Raw(EventDataService.StoreKey));

        events.AddEvent("HuaDong", new EventInfo(table.GetEventInfo("Festival")!, 2, rig.Now, true));
        events.AddEvent("HuaDong", new EventInfo(table.GetEventInfo("Closure")!, 1, rig.Now, true));
        // Levels count from 1, so level 2 takes the second detail, and the event ends 120 after
        // its beginning.
        Assert.Equal(rig.Now + 120, events.GetEventData("HuaDong", "Festival").GetEndTimestamp());
        // Every map is written, even one with no events, and events keep the order in which they
        // were added.
        Assert.Equal($$"""[{"mapID":"HuaNan","eventDatas":[]},{"mapID":"HuaDong","eventDatas":[{"id":"Festival","level":2,"beginTimestamp":{{rig.Now}},"isNew":true},{"id":"Closure","level":1,"beginTimestamp":{{rig.Now}},"isNew":true}]}]""",
            rig.StoredList(EventDataService.StoreKey).ToJsonString());

        var written = rig.Raw(EventDataService.StoreKey);
        // The key is deleted so that a write can be seen even if the content is the same. Checking
        // a map with no events and removing an event that is not running both change nothing, yet
        // each writes the whole list again.
        AccountLocalStore.DeleteKey(EventDataService.StoreKey);
        events.CheckNewEvent("HuaNan");
        Assert.Equal(written, rig.Raw(EventDataService.StoreKey));
        AccountLocalStore.DeleteKey(EventDataService.StoreKey);
        events.RemoveEvent("HuaDong", "Parade");
        Assert.Equal(written, rig.Raw(EventDataService.StoreKey));

        // CheckNewEvent clears the new mark on the events of the map. Festival is then removed and
        // added again at level 3, which moves it behind Closure, and the restarted service must
        // show the cleared mark, the new order and the new level.
        events.CheckNewEvent("HuaDong");
        events.RemoveEvent("HuaDong", "Festival");
        events.AddEvent("HuaDong", new EventInfo(table.GetEventInfo("Festival")!, 3, rig.Now, true));
        var again = Start(table);
        Assert.Equal(["Closure", "Festival"], again.GetMapEventData("HuaDong").eventDatas.Keys);
        Assert.False(again.GetEventData("HuaDong", "Closure").isNew);
        Assert.Equal(3, again.GetEventData("HuaDong", "Festival").level);
    }

    [Fact]
    public void Events_and_maps_no_longer_configured_are_dropped_at_start_and_leave_at_the_next_write()
    {
        using var rig = new ServiceRig();
        // XiNan is not among the maps given to the service, and Parade is not in the event table;
        // Closure is the one stored entry that matches both.
        rig.SeedList(EventDataService.StoreKey, """
            [{"mapID":"XiNan","eventDatas":[{"id":"Festival","level":1,"beginTimestamp":1,"isNew":true}]},
             {"mapID":"HuaNan","eventDatas":[{"id":"Parade","level":1,"beginTimestamp":1,"isNew":true},{"id":"Closure","level":3,"beginTimestamp":9,"isNew":false}]}]
            """);
        var events = Start(Table());
        Assert.Equal(["Closure"], events.GetMapEventData("HuaNan").eventDatas.Keys);
        // HuaDong was not in the store but is present, because the list follows the configured
        // maps.
        Assert.Equal(["HuaNan", "HuaDong"], events.GetAllEventInfo().Keys);
        // Until now the dropped entries are gone from memory alone. This call changes no event
        // that matters here; it is made for the write, which replaces the stored text with the
        // cleaned list.
        events.CheckNewEvent("HuaNan");
        var stored = rig.Raw(EventDataService.StoreKey)!;
        Assert.DoesNotContain("Parade", stored);
        Assert.DoesNotContain("XiNan", stored);
    }

    [Fact]
    public void The_ad_event_count_belongs_to_the_day_it_was_counted_in_even_in_a_service_running_past_midnight()
    {
        using var rig = new ServiceRig();
        // The stored day lies 86400 seconds, one day, before today, so the count of 3 belongs to
        // yesterday and reads as 0.
        AccountLocalStore.SetData(EventDataService.ADEventStoreKey, new ADEventData { dayTimestamp = rig.Today - 86400, adCount = 3 });
        var events = Start(Table());
        Assert.Equal(0, events.GetADEventCount());
        events.SetADEventCount(1);
        Assert.Equal($$"""{"dayTimestamp":{{rig.Today}},"adCount":1}""", rig.Raw(EventDataService.ADEventStoreKey));
        Assert.Equal(1, Start(Table()).GetADEventCount());

        // The day now changes under a running service. Its count of 1 has to read as 0, and the
        // next write has to carry the new day; with the old day kept, the restarted service below
        // would read 0 instead of 2.
        rig.Pass(TimeSpan.FromDays(1));
        Assert.Equal(0, events.GetADEventCount());
        events.SetADEventCount(2);
        Assert.Equal(2, events.GetADEventCount());
        Assert.Equal($$"""{"dayTimestamp":{{rig.Today}},"adCount":2}""", rig.Raw(EventDataService.ADEventStoreKey));
        Assert.Equal(2, Start(Table()).GetADEventCount());

        // Despite its name this call stores values: the heart count becomes 4 and the diamond
        // round 2. The timestamp of the round is not part of it and is set by a call of its own.
        events.GetEventDiamondReward(4, 2);
        events.SetHeartDiamondRoundTimestamp(rig.Now);
        Assert.Equal((4, 2, rig.Now), (events.GetHeartCount(), events.GetHeartDiamondRound(), events.GetHeartDiamondRoundTimestamp()));
    }
}
