/*
 * Checks two services that keep state on the map: timed events on roads, and the service places
 * between cities where cars park. World, AreaEvents and Services build a small two-map game, and
 * calling a service builder again on the same ServiceRig stands for a restart. Car end times
 * depend on the rig's clock and on the hero at the place, so tests move the clock or swap heroes
 * and compare exact seconds. Others edit or seed the stored JSON to see what loading keeps.
 */
using System.Text.Json.Nodes;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Data.Config.Staff;
using Tarnwick.Game.Data.Services.Roads;
using Tarnwick.Game.Data.Services.Staff;
using Tarnwick.Game.Data.Store;
using static Tarnwick.Game.Tests.Data.Services.ServiceRig;

namespace Tarnwick.Game.Tests.Data.Services;

public class RoadDataServiceTests
{
    /// <summary>
    /// Service ids are the enum member names as text, so this constant follows a rename of the
    /// member.
    /// </summary>
    const string Toilets = nameof(ServiceAreaType.Toilets);

    /// <summary>
    /// HuaNan has two one-way roads with a service area on each, Humen first and then Qianhai;
    /// HuaDong has one road and no area added here. The areas go in before Maps, which initializes
    /// the config.
    /// </summary>
    static MapConfig World()
    {
        var south = ServiceRig.Map("HuaNan", ("Guangzhou", "Shenzhen"), ("Shenzhen", "Zhuhai"));
        south.serviceAreaArr.Add(new ServiceAreaInfo { serviceAreaID = "Humen", startCityID = "Guangzhou", endCityID = "Shenzhen" });
        south.serviceAreaArr.Add(new ServiceAreaInfo { serviceAreaID = "Qianhai", startCityID = "Shenzhen", endCityID = "Zhuhai" });
        return Maps(south, ServiceRig.Map("HuaDong", ("Shanghai", "Suzhou")));
    }

    /// <summary>
    /// Two event kinds exist, Race and Check. Other ids used in the tests are unknown on purpose.
    /// </summary>
    static MapAreaEventDataService AreaEvents(MapConfig maps)
    {
        var kinds = new MapAreaEventSetting { mapAreaEventConfigArr = [new MapAreaEventConfig { areaEventID = "Race", duration = 600 }, new MapAreaEventConfig { areaEventID = "Check", duration = 300 }] };
        kinds.Initialize();
        var service = new MapAreaEventDataService(maps, kinds);
        service.Initialize();
        return service;
    }

    /// <summary>Heroes "Slow" (cuts service times by half) and "Quick" (by a fifth), both recruited.</summary>
    static MapServiceDataService Services(MapConfig maps)
    {
        var places = new MapServiceSetting { mapServiceConfigArr = [new MapServiceConfig { serviceType = ServiceAreaType.Toilets }, new MapServiceConfig { serviceType = ServiceAreaType.Repair }] };
        places.Initialize();
        var properties = new HeroPropertySetting(Text("HeroPropertySetting.json", """
            {"list":[{"rarity":"Blue","heroPropertyGrades":[
              {"level":0,"heroProperties":[]},
              {"level":1,"heroProperties":[{"propertyType":"ServiceAreaDuration","effect":0.5}]},
              {"level":2,"heroProperties":[{"propertyType":"ServiceAreaDuration","effect":0.2}]}]}]}
            """));
        properties.Initialize();
        var heroes = new HeroSetting { heroArr = [new HeroConfig { heroID = "Slow" }, new HeroConfig { heroID = "Quick" }, new HeroConfig { heroID = "Rookie" }] };
        heroes.Prepare();
        var heroData = new HeroDataService(heroes);
        heroData.Initialize();
        // One upgrade recruits Slow at level 1, whose effect is 0.5, and two bring Quick to level
        // 2 with 0.2. Rookie is never upgraded and so has no effect.
        heroData.UpgradeHero("Slow", 0);
        heroData.UpgradeHero("Quick", 0);
        heroData.UpgradeHero("Quick", 0);
        var service = new MapServiceDataService(maps, places, properties, heroes, heroData);
        service.Initialize();
        return service;
    }

    static RoadInfo Road(string from, string to) => new() { startCityID = from, endCityID = to };

    [Fact]
    public void A_road_event_runs_once_per_kind_only_on_a_road_of_its_map_in_its_direction_and_survives_a_restart()
    {
        using var rig = new ServiceRig();
        var maps = World();
        var events = AreaEvents(maps);
        Assert.Empty(events.GetMapAreaEventData("HuaNan"));
        Assert.Null(rig.Raw(MapAreaEventDataService.StoreKey));

        // Each refusal after this breaks one condition: Race already runs in HuaNan even though
        // the road differs, the road is reversed, the kind is unknown, the road belongs to another
        // map, or the map does not exist. The last add shows that Check is still free for HuaDong.
        Assert.True(events.AddAreaEventData("HuaNan", "Race", Road("Guangzhou", "Shenzhen")));
        Assert.False(events.AddAreaEventData("HuaNan", "Race", Road("Shenzhen", "Zhuhai")));
        Assert.False(events.AddAreaEventData("HuaNan", "Check", Road("Zhuhai", "Shenzhen")));
        Assert.False(events.AddAreaEventData("HuaNan", "Parade", Road("Shenzhen", "Zhuhai")));
        Assert.False(events.AddAreaEventData("HuaDong", "Check", Road("Shenzhen", "Zhuhai")));
        Assert.False(events.AddAreaEventData("Moon", "Check", Road("Shenzhen", "Zhuhai")));
        Assert.True(events.AddAreaEventData("HuaDong", "Check", Road("Shanghai", "Suzhou")));
        // A kind that is not running yields an entry whose Valid is false, not null.
        Assert.False(events.GetAreaEventData("HuaNan", "Check").Valid);

        // Taken before the clock moves, so the reloaded event must still carry its original start
        // rather than the time of the restart.
        var began = rig.Now;
        rig.Pass(TimeSpan.FromMinutes(3));
        var again = AreaEvents(maps);
        var race = again.GetAreaEventData("HuaNan", "Race");
        Assert.Equal((began, "Guangzhou", "Shenzhen"), (race.beginTimestamp, race.startCityID, race.endCityID));
        Assert.True(again.RemoveAreaEventData("HuaNan", "Race"));
        Assert.False(again.RemoveAreaEventData("HuaNan", "Race"));
        // HuaNan keeps its row with an empty list after its only event is removed, and the rows
        // follow the order of the maps.
        Assert.Equal("""[{"mapID":"HuaNan","eventDatas":[]},{"mapID":"HuaDong","eventDatas":[{"areaEventID":"Check","beginTimestamp":""" + began + ""","mapID":"HuaDong","startCityID":"Shanghai","endCityID":"Suzhou"}]}]""",
            rig.StoredList(MapAreaEventDataService.StoreKey).ToJsonString());
    }

    [Fact]
    public void Stored_road_events_that_no_longer_fit_the_maps_are_dropped()
    {
        using var rig = new ServiceRig();
        // The first three HuaNan rows each fail one check: reversed road, unknown kind, and a
        // mapID that differs from the map they are filed under. XiNan is not configured. The last
        // Check fits and must not be blocked by the rejected Check before it.
        rig.SeedList(MapAreaEventDataService.StoreKey, """
            [{"mapID":"HuaNan","eventDatas":[
               {"areaEventID":"Race","beginTimestamp":5,"mapID":"HuaNan","startCityID":"Zhuhai","endCityID":"Shenzhen"},
               {"areaEventID":"Gone","beginTimestamp":5,"mapID":"HuaNan","startCityID":"Guangzhou","endCityID":"Shenzhen"},
               {"areaEventID":"Check","beginTimestamp":5,"mapID":"HuaDong","startCityID":"Shanghai","endCityID":"Suzhou"},
               {"areaEventID":"Check","beginTimestamp":7,"mapID":"HuaNan","startCityID":"Guangzhou","endCityID":"Shenzhen"}]},
             {"mapID":"XiNan","eventDatas":[{"areaEventID":"Race","beginTimestamp":5,"mapID":"XiNan","startCityID":"a","endCityID":"b"}]}]
            """);
        var events = AreaEvents(World());
        // Check lasts 300 seconds and this one began at stamp 7, so an elapsed duration alone does
        // not drop an event on loading.
        Assert.Equal([("Check", 7L)], events.GetMapAreaEventData("HuaNan").Select(e => (e.areaEventID, e.beginTimestamp)));
        // The HuaDong event filed under HuaNan is discarded, not moved to its own map.
        Assert.Empty(events.GetMapAreaEventData("HuaDong"));
    }

    [Fact]
    public void A_fresh_place_reads_as_unbuilt_and_free_without_being_stored()
    {
        using var rig = new ServiceRig();
        var services = Services(World());
        // The place is made up from defaults for the reader. It is not recorded, which is why the
        // full list below stays empty and the key is unwritten.
        var place = services.GetServiceData("HuaNan", "Humen", Toilets);
        Assert.Equal((Toilets, "", 0, 8), (place.serviceID, place.heroID, place.level, place.parkCars.Length));
        Assert.All(place.parkCars, slot => Assert.False(slot.HasTimer));
        Assert.False(services.GetServiceData("HuaNan", "Nowhere", Toilets).Valid);
        Assert.Empty(services.GetAllServiceData("HuaNan", "Humen"));
        Assert.Null(rig.Raw(MapServiceDataService.StoreKey));
        // Humen lies in HuaNan, so the change is refused under HuaDong.
        Assert.False(services.SetServiceAreaLevel("HuaDong", "Humen", Toilets, 1));
        Assert.Equal((0.5f, 0.2f, 0f, 0f), (services.GetHeroPropertyServiceEffect("Slow"), services.GetHeroPropertyServiceEffect("Quick"),
            services.GetHeroPropertyServiceEffect("Rookie"), services.GetHeroPropertyServiceEffect("")));
    }

    [Fact]
    public void A_place_parks_eight_cars_shortened_by_its_hero_to_the_exact_second()
    {
        using var rig = new ServiceRig();
        var services = Services(World());
        // Parked while no hero is set, so the full 100 seconds apply.
        Assert.True(services.AddServiceParkCar("HuaNan", "Humen", Toilets, 100));
        Assert.Equal(rig.Now + 100, services.GetServiceData("HuaNan", "Humen", Toilets).parkCars[0].timestamp);

        services.SetHeroOnService("HuaNan", "Humen", Toilets, "Quick");
        // Fills the seven slots left. With Quick's 0.2 each car needs 100 * (1 - 0.2) = 80
        // seconds, and a ninth car finds no slot.
        for (var i = 1; i < 8; i++) Assert.True(services.AddServiceParkCar("HuaNan", "Humen", Toilets, 100));
        Assert.False(services.AddServiceParkCar("HuaNan", "Humen", Toilets, 100));

        // A stamp of today's size is beyond a float's whole seconds; the 80 s must still land exactly.
        var slots = services.GetServiceData("HuaNan", "Humen", Toilets).parkCars;
        Assert.True(rig.Now > 1 << 24);
        Assert.All(slots[1..], slot => Assert.Equal(rig.Now + 80, slot.timestamp));
        // serviceTime keeps the requested 100 seconds; only the end stamp is shortened.
        Assert.All(slots, slot => Assert.Equal(100, slot.serviceTime));
        Assert.All(slots, slot => Assert.InRange(slot.style, 0, 2));
    }

    [Fact]
    public void Changing_the_hero_rescales_the_time_cars_have_left()
    {
        using var rig = new ServiceRig();
        var services = Services(World());
        services.SetHeroOnService("HuaNan", "Qianhai", Toilets, "Slow");
        services.AddServiceParkCar("HuaNan", "Qianhai", Toilets, 200);
        services.AddServiceParkCar("HuaNan", "Qianhai", Toilets, 1);
        // Kept as a snapshot: its stamp must still read 100 seconds after the hero has changed.
        var before = services.GetServiceData("HuaNan", "Qianhai", Toilets);

        services.SetHeroOnService("HuaNan", "Qianhai", Toilets, "Quick");
        var after = services.GetServiceData("HuaNan", "Qianhai", Toilets);
        // The 100 seconds left under Slow stand for 100 / 0.5 = 200 unshortened seconds, and Quick
        // makes that 200 * 0.8 = 160.
        Assert.Equal(rig.Now + 160, after.parkCars[0].timestamp);
        // The one-second car is too short for the change of hero to move its stamp.
        Assert.Equal(before.parkCars[1].timestamp, after.parkCars[1].timestamp);
        Assert.Equal(rig.Now + 100, before.parkCars[0].timestamp);
        // DataEquals holds although the two end stamps differ by 60 seconds, so it does not
        // compare them.
        Assert.True(after.parkCars[0].DataEquals(before.parkCars[0]));

        // An empty id takes the hero away, and the remaining 160 seconds stretch back to 160 / 0.8
        // = 200.
        services.SetHeroOnService("HuaNan", "Qianhai", Toilets, "");
        Assert.Equal(rig.Now + 200, services.GetServiceData("HuaNan", "Qianhai", Toilets).parkCars[0].timestamp);

        // Repair at Humen has no record and no cars yet, and setting a hero alone must still
        // create the record and write it.
        var written = rig.Raw(MapServiceDataService.StoreKey);
        services.SetHeroOnService("HuaNan", "Humen", nameof(ServiceAreaType.Repair), "Quick");
        Assert.NotEqual(written, rig.Raw(MapServiceDataService.StoreKey));
        Assert.Equal("Quick", services.GetServiceData("HuaNan", "Humen", nameof(ServiceAreaType.Repair)).heroID);
    }

    [Fact]
    public void Freeing_slots_needs_a_place_record_and_keeps_the_cars_look()
    {
        using var rig = new ServiceRig();
        var services = Services(World());
        // No record exists yet, so there is nothing to free. Setting a level creates one, after
        // which freeing the empty slot 3 succeeds.
        Assert.False(services.RemoveServiceParkCar("HuaNan", "Humen", Toilets, 0));
        services.SetServiceAreaLevel("HuaNan", "Humen", Toilets, 2);
        Assert.True(services.RemoveServiceParkCar("HuaNan", "Humen", Toilets, 3));

        services.AddServiceParkCar("HuaNan", "Humen", Toilets, 30);
        services.AddServiceParkCar("HuaNan", "Humen", Toilets, 30);
        var style = services.GetServiceData("HuaNan", "Humen", Toilets).parkCars[1].style;
        rig.Pass(TimeSpan.FromSeconds(30));
        // The end is inclusive: at exactly 30 seconds the car is finished, and it stays in its
        // slot until it is removed.
        Assert.True(services.GetServiceData("HuaNan", "Humen", Toilets).parkCars[0].IsServiceEnd(rig.Now));
        // The batch form returns true although Repair has no record here, because the Toilets
        // slots can be freed.
        Assert.True(services.RemoveServiceParkCar("HuaNan", "Humen", new Dictionary<string, List<int>> { [Toilets] = [0, 1], ["Repair"] = [0] }));

        var slot = services.GetServiceData("HuaNan", "Humen", Toilets).parkCars[1];
        // Times are cleared to 0 while the style picked for the car remains in the slot.
        Assert.Equal((0L, 0L, style), (slot.timestamp, slot.serviceTime, slot.style));
        Assert.False(services.RemoveServiceParkCar("XiNan", "Humen", Toilets, 0));
    }

    [Fact]
    public void After_a_restart_places_keep_level_hero_and_cars_and_unknown_kinds_are_dropped()
    {
        using var rig = new ServiceRig();
        var maps = World();
        var services = Services(maps);
        services.SetServiceAreaLevel("HuaNan", "Qianhai", Toilets, 3);
        services.SetHeroOnService("HuaNan", "Qianhai", Toilets, "Quick");
        services.AddServiceParkCar("HuaNan", "Qianhai", Toilets, 50);
        var stored = rig.Stored(MapServiceDataService.StoreKey);
        // Row 1 is Qianhai; Humen takes row 0 although nothing was changed there.
        var area = stored["data"]![1]!["serviceDatas"]!.AsArray();
        // Spa is no known kind, and Repair is saved with no slots. Both are written back to the
        // store before the second service loads it.
        area.Add(new JsonObject { ["serviceID"] = "Spa", ["level"] = 4 });
        area.Add(new JsonObject { ["serviceID"] = "Repair", ["level"] = 1, ["parkCars"] = new JsonArray() });
        AccountLocalStore.SetString(MapServiceDataService.StoreKey, stored.ToJsonString());

        var again = Services(maps);
        var place = again.GetServiceData("HuaNan", "Qianhai", Toilets);
        // The 50-second car under Quick ends after 50 * 0.8 = 40 seconds, and the restart does not
        // shorten it again.
        Assert.Equal((3, "Quick", 50L, rig.Now + 40), (place.level, place.heroID, place.parkCars[0].serviceTime, place.parkCars[0].timestamp));
        Assert.Equal([Toilets, "Repair"], again.GetAllServiceData("HuaNan", "Qianhai").Select(p => p.serviceID));
        // The empty slot list is filled up to eight on loading.
        Assert.Equal(8, again.GetServiceData("HuaNan", "Qianhai", "Repair").parkCars.Length);
        // A change in another area triggers the write that removes Spa from the stored Qianhai
        // row.
        again.SetServiceAreaLevel("HuaNan", "Humen", Toilets, 1);
        var rewritten = rig.StoredList(MapServiceDataService.StoreKey);
        Assert.Equal(["Humen", "Qianhai"], rewritten.Select(a => (string)a!["serviceAreaID"]!));
        Assert.Equal([Toilets, "Repair"], rewritten[1]!["serviceDatas"]!.AsArray().Select(p => (string)p!["serviceID"]!));
    }
}
