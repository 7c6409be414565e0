/*
 * Exercises the service areas of a station through StationRig: buying levels, parking cars,
 * collecting fees and placing heroes. Tests write levels straight into the data service, which
 * raises none of the watched events, then act through rig.Services. What follows is read from
 * three places: the stored ServiceData, the payment texts in rig.Payments, and heard, which keeps
 * the service events in the order they came. Cars move through time by rig.Run or rig.Skip, and a
 * stay is over once the clock reaches the car's timestamp.
 */
using Tarnwick.Game.Data.Services.Roads;
using Tarnwick.Game.Map.ServiceAreas;
using Tarnwick.Game.Tests.Goals.News;

namespace Tarnwick.Game.Tests.Map.ServiceAreas;

public sealed class MapServiceManagerTests : IDisposable
{
    const string Area = "HuaNan_SA1"; // Toilets and Snackery, levels cost 1501, 4502, 13505, 40516
    const string Far = "HuaNan_SA2";
    readonly StationRig rig = new();
    readonly List<string> heard = new();

    public MapServiceManagerTests() => Listen();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Subscriptions do not outlive rig.Restart or rig.SeedHeroes, so a test that checks events
    /// after either must call this again. The single entries expected in heard show that the old
    /// handlers are gone by then.
    /// </summary>
    void Listen()
    {
        rig.Services.onUpdateServiceArea += a => heard.Add("update " + a);
        rig.Services.onChangeServiceHero += h => heard.Add("hero " + h);
        rig.Services.onChangeServiceIncome += a => heard.Add("income " + a);
    }

    /// <summary>
    /// Resolved anew at each use, so that after a restart the tests read the data service now in
    /// force and not a kept reference.
    /// </summary>
    IMapServiceDataService Data => rig.Resolve<IMapServiceDataService>();

    ServiceData Place(string area, string id) => Data.GetServiceData("HuaNan", area, id);

    [Fact]
    public void Levels_are_bought_one_at_a_time_with_money_up_to_four_and_survive_a_restart()
    {
        rig.Money(2000);
        rig.Restart();
        Listen();
        rig.Services.UpgradeServiceArea(Area, "Toilets");
        // 2000 pays for level one at 1501 but not for level two at 4502 as well, so this second
        // call changes no level, takes no money and raises no event.
        rig.Services.UpgradeServiceArea(Area, "Toilets");
        Assert.Equal(1, Place(Area, "Toilets").level);
        Assert.Equal(["Money -1501 UpgradeService"], rig.Payments);
        Assert.Equal(["update " + Area], heard);

        Data.SetServiceAreaLevel("HuaNan", Area, "Toilets", 4);
        rig.Money(1e9);
        rig.Restart();
        // Money is ample here, so the level cap alone stops this purchase.
        rig.Services.UpgradeServiceArea(Area, "Toilets");
        rig.Services.UpgradeServiceArea(Area, "Repair"); // no such place in this area
        Assert.Equal(4, Place(Area, "Toilets").level);
        // Allows one upgrade payment at most, the one made before the second restart, so neither
        // call above may have added another.
        Assert.Empty(rig.Payments.Where(p => p.Contains("UpgradeService")).Skip(1));
    }

    [Fact]
    public void The_timers_park_a_car_at_every_built_place_every_ten_seconds_and_mark_the_area_once_a_stay_is_over()
    {
        Data.SetServiceAreaLevel("HuaNan", Area, "Toilets", 1);
        // The two runs bracket the ten-second period: nothing is parked at 9.5 s and one car is
        // there at 10.5 s.
        rig.Run(9.5f);
        Assert.Equal(0, Place(Area, "Toilets").parkCars.Count(c => c.HasTimer));
        rig.Run(1);
        var car = Assert.Single(Place(Area, "Toilets").parkCars, c => c.HasTimer);
        Assert.InRange(car.serviceTime, 20, 44);
        Assert.Equal(rig.Now + car.serviceTime, car.timestamp, tolerance: 1);
        Assert.Equal(0, Place(Area, "Snackery").parkCars.Count(c => c.HasTimer));
        Assert.Equal(["update " + Area], heard);
        // A parked car is worth nothing until its stay is over.
        Assert.Equal(0, rig.Services.GetAreaAllServiceIncome(Area));

        heard.Clear();
        rig.Income.PerSecond = 100;
        // Runs to just past the end of the stay, which is what raises the income event.
        rig.Run(car.timestamp - rig.Now + 0.6f);
        Assert.Contains("income " + Area, heard);
        Assert.Equal(100.0 * 1f, rig.Services.GetAreaAllServiceIncome(Area));
    }

    [Fact]
    public void Collecting_an_area_pays_every_finished_car_at_its_places_level_in_one_payment()
    {
        rig.Income.PerSecond = 100;
        Data.SetServiceAreaLevel("HuaNan", Area, "Toilets", 2);
        Data.SetServiceAreaLevel("HuaNan", Area, "Snackery", 1);
        for (var i = 0; i < 3; i++) rig.Services.AddServiceAreaCar(Area, "Toilets");
        rig.Services.AddServiceAreaCar(Area, "Snackery");
        var slots = new Dictionary<string, List<int>>();
        // No stay has ended yet, so there is nothing to pay. The same dictionary is passed again
        // below, where it comes back with the finished slots listed under each place's id.
        Assert.False(rig.Services.CollectServiceCarFees(Area, ref slots));

        rig.Skip(75);
        Assert.True(rig.Services.CollectServiceCarFees(Area, ref slots));
        Assert.Equal([0, 1, 2], slots["Toilets"]);
        Assert.Equal([0], slots["Snackery"]);
        // Level 2 pays 1.6 times the income per second and level 1 pays it once: 3 × 160 + 100,
        // about 580. The factors are floats widened to double because the text must match digit
        // for digit, and a plain 1.6 would give other digits.
        Assert.Equal([$"Money {100 * (double)1.6f * 3 + 100 * (double)1f} ServiceAllCar"], rig.Payments);
        Assert.Equal("income " + Area, heard[^1]);
        // Paying frees the slots, so the second collect below finds nothing.
        Assert.All(Data.GetAllServiceData("HuaNan", Area), p => Assert.DoesNotContain(p.parkCars, c => c.HasTimer));
        Assert.False(rig.Services.CollectServiceCarFees(Area, ref slots));
    }

    [Fact]
    public void Eight_slots_a_place_one_collect_per_finished_car_and_unbuilt_places_get_no_cars()
    {
        rig.Income.PerSecond = 50;
        // Snackery has no level yet, so the car is turned away without an event.
        rig.Services.AddServiceAreaCar(Area, "Snackery");
        Assert.Empty(heard);
        Data.SetServiceAreaLevel("HuaNan", Area, "Toilets", 3);
        Data.SetServiceAreaLevel("HuaNan", Area, "Snackery", 1);
        // The ninth car finds all eight slots taken and raises nothing, hence eight events.
        for (var i = 0; i < 9; i++) rig.Services.AddServiceAreaCar(Area, "Toilets");
        Assert.Equal(8, heard.Count);
        Assert.All(Place(Area, "Toilets").parkCars, c => Assert.True(c.HasTimer));
        rig.ServiceManager.AddServiceParkCars(Area, ["Toilets", "Snackery"]);
        Assert.Single(Place(Area, "Snackery").parkCars, c => c.HasTimer);

        Assert.False(rig.Services.CollectServiceCarFees(Area, "Toilets", 0));
        // 45 s outlasts the longest stay at Toilets, 44 s, so from here only the slot number or an
        // emptied slot can make a collect fail.
        rig.Skip(45);
        // Slots run from 0 to 7; a number just outside either end is refused and does not throw.
        Assert.False(rig.Services.CollectServiceCarFees(Area, "Toilets", -1));
        Assert.False(rig.Services.CollectServiceCarFees(Area, "Toilets", 8));
        Assert.True(rig.Services.CollectServiceCarFees(Area, "Toilets", 5));
        Assert.False(rig.Services.CollectServiceCarFees(Area, "Toilets", 5));
        Assert.Equal([$"Money {50 * (double)2.4f} ServiceSingleCar"], rig.Payments);
        Assert.False(Place(Area, "Toilets").parkCars[5].HasTimer);
    }

    [Fact]
    public void A_hero_works_in_one_place_leaving_its_booth_and_a_new_hero_rescales_the_stays_left()
    {
        // Orange level 4 cuts stays by a fifth, level 10 by half.
        rig.SeedHeroes(("Baiyueguang", 4), ("Feimaotui", 10));
        Listen();
        Assert.Equal((0.2f, 0.5f), (rig.Services.GetHeroPropertyServiceEffect("Baiyueguang"), rig.Services.GetHeroPropertyServiceEffect("Feimaotui")));
        rig.Gates.Unlock(3);
        rig.Gates.SetHero(3, "Baiyueguang");
        Data.SetServiceAreaLevel("HuaNan", Area, "Toilets", 1);
        Data.SetServiceAreaLevel("HuaNan", Far, "Restaurant", 1); // stays of 90 to 199 s

        rig.Services.SetHeroOnMapService(Far, "Restaurant", "Baiyueguang");
        // Taking the service post pulls the hero out of gate 3, so a hero is never counted in
        // both.
        Assert.Equal([3], rig.Gates.TakenOut);
        Assert.Equal(-1, rig.Gates.GetGateNoByHeroID("Baiyueguang"));
        Assert.Equal(["hero Baiyueguang"], heard);
        rig.Services.AddServiceAreaCar(Far, "Restaurant");
        var car = Place(Far, "Restaurant").parkCars[0];
        // The cut stay is truncated to whole seconds: a service time of 101 s gives 80.8, so 80.
        // serviceTime itself stays uncut.
        Assert.Equal((long)((1 - 0.2f) * car.serviceTime), car.timestamp - rig.Now);

        // With 40 s left the half-cut hero takes over: 40 / 0.8 × 0.5 = 25.
        rig.Skip(car.timestamp - rig.Now - 40);
        rig.Services.SetHeroOnMapService(Far, "Restaurant", "Feimaotui");
        Assert.Equal(25, Place(Far, "Restaurant").parkCars[0].timestamp - rig.Now);

        // Moving a hero clears its old place first.
        heard.Clear();
        rig.Services.SetHeroOnMapService(Far, "Repair", "Feimaotui");
        // The update comes from emptying Restaurant, before the hero event for the new place. No
        // level was set for Repair or Snackery here, yet both take a hero.
        Assert.Equal(["update " + Far, "hero Feimaotui"], heard);
        Assert.Equal("", Place(Far, "Restaurant").heroID);
        // Baiyueguang lost its place when Feimaotui took over Restaurant, so it is free to be
        // placed again.
        rig.Services.SetHeroOnMapService(Area, "Snackery", "Baiyueguang");
        Assert.Equal(new Dictionary<string, string> { ["Baiyueguang"] = "Snackery", ["Feimaotui"] = "Repair" }, rig.Services.GetHeroOnMapServices());

        var shown = rig.Services.GetMapServiceInfoList(Area);
        Assert.Equal(["Toilets", "Snackery"], shown.Select(s => s.config.serviceID));
        Assert.Equal(("", 1, 0f), (shown[0].heroInfo.heroConfig?.heroID ?? "", shown[0].level, shown[0].heroEffect));
        Assert.Equal(("Baiyueguang", 0.2f), (shown[1].heroInfo.heroConfig!.heroID, shown[1].heroEffect));

        rig.Restart();
        Assert.Equal(2, rig.Services.GetHeroOnMapServices().Count);
        heard.Clear();
        Listen();
        rig.Services.RemoveHeroOnMapService(Area, "Snackery");
        rig.Services.RemoveHeroOnAllService("Feimaotui");
        // One removal goes by place and the other by hero, and each reports the area it emptied.
        // Income events are left out of the comparison.
        Assert.Equal(["update " + Area, "update " + Far], heard.Where(h => !h.StartsWith("income")));
        Assert.Empty(rig.Services.GetHeroOnMapServices());
    }
}
