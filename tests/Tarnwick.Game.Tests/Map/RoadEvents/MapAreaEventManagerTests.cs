/*
 * Drives the road-event manager on a station rig whose clock the tests move by hand, and checks
 * when events are offered, where they are placed and when they end. Events arrive in two ways: as
 * timed offers while the rig runs, and through direct AddMapAreaEvent calls. Expiry takes two
 * steps, a Skip of the clock and then CheckAreaEventTimeout. xUnit creates the class anew for each
 * test, so no rig state passes from one to the other.
 */
using Tarnwick.Game.Data.Services.Roads;
using Tarnwick.Game.Map.RoadEvents;
using Tarnwick.Game.Tests.Goals.News;

namespace Tarnwick.Game.Tests.Map.RoadEvents;

public sealed class MapAreaEventManagerTests : IDisposable
{
    readonly StationRig rig = new();

    public void Dispose() => rig.Dispose();

    // The roads of HuaNan's four service areas.
    static readonly string[] ServiceRoads = ["Guangzhou-Dongguan", "Jiangmen-Zhanjiang", "Huizhou-Shantou", "Haikou-Sanya"];

    static string Road(AreaEventInfo info) => info.roadInfo.startCityID + "-" + info.roadInfo.endCityID;

    [Fact]
    public void Events_appear_on_free_roads_every_three_seconds_only_once_their_map_is_open_and_end_at_their_last_second()
    {
        var updates = 0;
        rig.RoadEvents.onUpdateMapAreaEvent += () => updates++;
        // 2.5 s is still inside the first three-second interval; one more second makes 3.5 s and
        // takes in exactly one offer.
        rig.Run(2.5f);
        Assert.Empty(rig.RoadEvents.GetMapAreaEventInfo("HuaNan"));
        rig.Run(1);
        var race = Assert.Single(rig.RoadEvents.GetMapAreaEventInfo("HuaNan"));
        Assert.Equal("RoadRace", race.config.areaEventID);
        Assert.DoesNotContain(Road(race), ServiceRoads);
        // From 3.5 s to 12.5 s three more offers fall due, at 6, 9 and 12 s, yet nothing is added
        // and no notice is raised.
        rig.Run(9);
        Assert.Single(rig.RoadEvents.GetMapAreaEventInfo("HuaNan"));
        Assert.Equal(1, updates);

        // NightRace waits for HuaDong; once it is open the next offer can only be NightRace, on another road.
        rig.OpenMap("HuaDong");
        rig.Run(3.5f);
        var both = rig.RoadEvents.GetMapAreaEventInfo("HuaNan");
        Assert.Equal(["RoadRace", "NightRace"], both.Select(e => e.config.areaEventID));
        Assert.NotSame(both[0].roadInfo, both[1].roadInfo);

        // A restart reads them back, on the configured road objects.
        rig.Restart();
        var again = rig.RoadEvents.GetMapAreaEventInfo("HuaNan");
        Assert.Equal(both.Select(e => (e.config.areaEventID, Road(e), e.beginTimestamp)), again.Select(e => (e.config.areaEventID, Road(e), e.beginTimestamp)));
        Assert.Contains(again[0].roadInfo, rig.Resolve<Tarnwick.Game.Data.Config.Map.MapConfig>().mapDict["HuaNan"].roadArr);

        // RoadRace lasts 600 s: still there at its 599th second, gone at its 600th, with one notice.
        updates = 0;
        // The restart leaves the earlier handler behind, so a new one is attached; with both live,
        // the single expiry would count as two.
        rig.RoadEvents.onUpdateMapAreaEvent += () => updates++;
        rig.Skip(race.beginTimestamp + 599 - rig.Now);
        rig.RoadEventManager.CheckAreaEventTimeout();
        Assert.Equal(2, rig.RoadEvents.GetMapAreaEventInfo("HuaNan").Count);
        rig.Skip(1);
        rig.RoadEventManager.CheckAreaEventTimeout();
        Assert.Equal(["NightRace"], rig.RoadEvents.GetMapAreaEventInfo("HuaNan").Select(e => e.config.areaEventID));
        Assert.False(rig.Resolve<IMapAreaEventDataService>().GetAreaEventData("HuaNan", "RoadRace").Valid);
        Assert.Equal(1, updates);
    }

    [Fact]
    public void Placing_keeps_off_the_service_roads_and_unknown_or_absent_events_change_nothing()
    {
        var roads = new HashSet<string>();
        // Each round removes the event again, so Single sees one placement at a time. Sixty rounds
        // must give more than six different roads, which a fixed choice of road would not.
        for (var i = 0; i < 60; i++)
        {
            rig.RoadEvents.AddMapAreaEvent("RoadRace");
            roads.Add(Road(Assert.Single(rig.RoadEvents.GetMapAreaEventInfo("HuaNan"))));
            rig.RoadEvents.RemoveMapAreaEvent("RoadRace");
        }
        Assert.Empty(roads.Intersect(ServiceRoads));
        Assert.True(roads.Count > 6);

        var updates = 0;
        rig.RoadEvents.onUpdateMapAreaEvent += () => updates++;
        rig.RoadEvents.AddMapAreaEvent("Meteor");
        // The loop's last round already removed RoadRace, so this is the absent case.
        rig.RoadEvents.RemoveMapAreaEvent("RoadRace");
        Assert.Equal(0, updates);
        Assert.Empty(rig.RoadEvents.GetMapAreaEventInfo("HuaNan"));
        Assert.Empty(rig.RoadEvents.GetMapAreaEventInfo("HuaDong"));
    }
}
