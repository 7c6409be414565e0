/*
 * Exercises the map model through a rig that joins it to real gate and currency data, a save and a
 * recording task manager. A test builds the rig, may seed the save, calls Start to load the
 * records, then acts and reads three things: the model's answers, the stored lists and the ordered
 * event log in Heard. Seeding must come before Start, because that is when the save is read. Time
 * moves only through the rig's Run and Pass, and Heard is cleared midway where only later events
 * matter.
 */
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Map;
using static Tarnwick.Game.Map.MapManage.MapManageStore;
using CityState = Tarnwick.Game.Data.Config.Map.CityData.CityState;

namespace Tarnwick.Game.Tests.Map;

/// <summary>
/// The figures come from MapBuilder: a city has five levels, level 0 to 1 costs 100 and each next
/// level 100 more, and each level adds a tenth of income. Lists read from cityDict follow the order
/// cities were added, so on South they read S, A, B, C.
/// </summary>
public class MapManageTests
{
    // South: S - A - B and S - C, four cities, so progress counts levels over 15.
    static MapInfo South() => new MapBuilder("South").City("S").City("A", 10).City("B", 20).City("C", 0, 10)
        .Road("S", "A").Road("A", "B").Road("S", "C").Step("P1", 10, enablePoint: 1).Step("P2", 25, enablePoint: 1)
        .Unlock(auto: true).Build();

    /// <summary>
    /// Opens at 20 percent of South, which is 3 of its 15 levels, together with 30 stars. E is the
    /// start city, so X alone counts for progress here.
    /// </summary>
    static MapInfo East() => new MapBuilder("East").City("E").City("X", 10).Road("E", "X")
        .Unlock(front: "South", frontPercent: 20, stars: 30).Build();

    /// <summary>
    /// South comes first and is therefore the current map on a fresh save. Tests that provoke
    /// logged errors on purpose pass allowErrors as true.
    /// </summary>
    static MapRig Rig(bool allowErrors = false) => new(allowErrors, South(), East());

    /// <summary>
    /// Gates are numbered from 1, and each one opened here gives the map one point for using a
    /// city.
    /// </summary>
    static void UnlockGates(MapRig rig, string mapID, int count)
    {
        for (var no = 1; no <= count; no++) rig.Gates.UnlockGate(mapID, no);
    }

    [Fact]
    public void A_first_start_makes_and_saves_every_map_record_on_the_first_map()
    {
        using var rig = Rig();
        var map = rig.Start();

        Assert.Equal("South", map.currentMap);
        Assert.Equal("South", rig.Save.Raw(CurrentMapIDKey));
        var stored = rig.Save.StoredList(MapStoreKey);
        Assert.Equal(["South", "East"], stored.Select(r => (string)r!["mapID"]!));
        // The number 2 is how the Enable state is stored. The start city is saved as used and
        // first in order without any call to UseCity.
        Assert.Equal("""{"level":0,"cityState":2,"pass":true,"cityID":"S","passIndex":1}""", stored[0]!["cityDataArr"]![0]!.ToJsonString());
        // Cities are stored as the array and held in memory as the dictionary; the matching null
        // check on cityDataArr below shows the array is dropped once loaded.
        Assert.Null(stored[0]!["cityDict"]);
        Assert.Equal(["South"], map.GetUnlockMapIDList());
        // A city beside a used one is Disable, meaning it can be used next, while B is two roads
        // from S and stays Lock.
        Assert.Equal([CityState.Enable, CityState.Disable, CityState.Lock, CityState.Disable],
            map.GetMapData("South").cityDict.Values.Select(c => c.cityState));
        Assert.Equal((1, -1), (map.GetMapIndex("East"), map.GetMapIndex("North")));
        Assert.Null(map.GetMapData("South").cityDataArr);

        // A restart reads the same records back.
        rig.City("South", "A").level = 2;
        // A's level was set straight on the record, which saves nothing. This call saves the whole
        // list, so A's level 2 reaches the store along with C's new level.
        rig.Map.UpgradeCity("South", "C");
        var again = rig.Start();
        Assert.Equal([0, 2, 0, 1], again.GetMapData("South").cityDict.Values.Select(c => c.level));
        // A level does not put a city in use: C has been built once and still waits for a point.
        Assert.Equal(CityState.Disable, rig.City("South", "C").cityState);
    }

    [Fact]
    public void A_map_not_configured_gives_an_empty_record_and_nothing_to_do()
    {
        using var rig = Rig(allowErrors: true);
        var map = rig.Start();
        var none = map.GetMapData("North");
        Assert.False(none.HasID);
        Assert.Empty(none.cityDict);
        Assert.Contains("[MapManage] GetMapData: not find map info. North", rig.Save.Rt.Logs.Lines.Select(l => l.Message));
        Assert.Equal(0, map.CanEnableCityNum("North"));
        Assert.False(map.CanUnlockMap("North"));
        Assert.False(map.ReceiveMapProgressReward("North", new MapProgressInfo { mapProgressID = "P1" }));
        // Must neither throw nor add a record for the unknown map; the stored count stays at the
        // two configured maps.
        map.changeBuildTools("North", 2);
        Assert.Equal(2, rig.Save.StoredList(MapStoreKey).Count);
    }

    /// <summary>
    /// The first level belongs to the start city and is left out: 5, 2, 1 gives 3 over 10. With no
    /// other city, or no levels, progress is 0 rather than a division by zero. Percent rounds up
    /// after a float multiplication, so 0.3 lands just above 30 and gives 31, while 0.55 lands on
    /// 55. In the last row 1 over 65 is about 1.54 and gives 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0 }, 0f, 0)]
    [InlineData(new[] { 3 }, 0f, 0)]
    [InlineData(new[] { 5, 2, 1 }, 0.3f, 31)]
    [InlineData(new[] { 0, 3, 3, 3, 2 }, 0.55f, 55)]
    [InlineData(new[] { 0, 5, 5, 5, 5 }, 1f, 100)]
    [InlineData(new[] { 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 }, 1 / 65f, 2)]
    public void Progress_counts_every_level_but_the_start_citys_over_five_a_city(int[] levels, float progress, int percent)
    {
        var builder = new MapBuilder("M");
        for (var i = 0; i < levels.Length; i++) builder.City("C" + i, i * 10);
        // Roads join the cities in one chain, so a single city gets none.
        for (var i = 1; i < levels.Length; i++) builder.Road("C" + (i - 1), "C" + i);
        using var rig = new MapRig(false, builder.Build());
        var map = rig.Start();
        for (var i = 0; i < levels.Length; i++) rig.City("M", "C" + i).level = levels[i];

        Assert.Equal(progress, map.GetMapBuildProgress("M"));
        Assert.Equal(percent, map.GetMapBuildProcessToInt(map.GetMapBuildProgress("M")));
    }

    [Fact]
    public void Using_a_city_costs_a_point_from_the_booths_and_claimed_steps()
    {
        using var rig = Rig(allowErrors: true);
        var map = rig.Start();
        Assert.Equal(0, map.CanEnableCityNum("South"));
        Assert.False(map.UseCity("South", "A"));

        UnlockGates(rig, "South", 3);
        Assert.Equal(3, map.CanEnableCityNum("South"));
        // Three refusals that points cannot cure: B is still locked, S is already in use, and East
        // is not the current map. Only the last is checked for a logged error.
        Assert.False(map.UseCity("South", "B"));
        Assert.False(map.UseCity("South", "S"));
        Assert.False(map.UseCity("East", "X"));
        Assert.Contains("[MapManage] UseCity: not current map", rig.Save.Rt.Logs.Errors);

        // The handler reads the save while the event is being raised, so it fails unless the city
        // was stored before listeners were told.
        map.onUseCityEvent += (_, _) => Assert.Contains("\"cityID\":\"A\",\"passIndex\":2", rig.Save.Raw(MapStoreKey), StringComparison.Ordinal);
        Assert.True(map.UseCity("South", "A"));
        // B is listed because using A moved it from Lock to Disable; C is absent because its state
        // did not change.
        Assert.Equal(["use South A", "update South A,B"], rig.Heard);
        Assert.Equal(2, map.CanEnableCityNum("South"));
        Assert.Equal((CityState.Enable, true, 2), (rig.City("South", "A").cityState, rig.City("South", "A").pass, rig.City("South", "A").passIndex));
        Assert.Equal(CityState.Disable, rig.City("South", "B").cityState);

        // The step's enablePoint of 1 adds to the gates' points: 3 from gates, less 1 for A, plus
        // 1 makes 3.
        Assert.True(map.ReceiveMapProgressReward("South", rig.Config.mapDict["South"].mapProgressArr[0]));
        Assert.Equal(3, map.CanEnableCityNum("South"));
        Assert.True(map.UseCity("South", "B"));
        Assert.True(map.UseCity("South", "C"));
        Assert.Equal([1, 2, 3, 4], map.GetMapData("South").cityDict.Values.Select(c => c.passIndex));
        // The same list object comes back while nothing changes, so a caller that edits it would
        // alter what the next caller sees.
        Assert.Same(map.FetchAllPassCity("South"), map.FetchAllPassCity("South"));
        Assert.Equal(["A", "B", "C", "S"], map.FetchAllPassCity("South")!.Order());
        // The route from the start city counts both ends: S, A, B.
        Assert.Equal(3, map.FetchCityPath("South", "B")!.pathNodeList.Count);
        Assert.Null(map.FetchCityPath("East", "X"));

        // The list passed in is emptied before filling, so the stale entry must vanish. The number
        // is a depth in roads from the start city, which is itself left out; a depth beyond the
        // map simply gives all the other cities.
        var layers = new List<string> { "stale" };
        map.FetchCitiesByLayout("South", 1, layers);
        Assert.Equal(["C", "A"], layers);
        map.FetchCitiesByLayout("South", 9, layers);
        Assert.Equal(["C", "A", "B"], layers);
    }

    [Fact]
    public void Unusing_a_city_locks_what_only_it_reached()
    {
        using var rig = Rig(allowErrors: true);
        var map = rig.Start();
        UnlockGates(rig, "South", 6);
        map.UseCity("South", "A");
        map.UseCity("South", "B");
        rig.Heard.Clear();

        // This only previews the loss: it names A and B, since B is reached through A alone, and B
        // is still Enable afterwards.
        Assert.Equal(["A", "B"], map.CheckUnuseCity("South", "A"));
        Assert.Equal(CityState.Enable, rig.City("South", "B").cityState);
        Assert.Empty(map.CheckUnuseCity("East", "X"));
        Assert.Contains("[MapManage] CheckUnuseCity: not current map", rig.Save.Rt.Logs.Errors);

        Assert.True(map.UnuseCity("South", "A"));
        Assert.False(map.UnuseCity("South", "S"));
        // One event covers both cities, and the refused attempt on the start city raises none.
        Assert.Equal(["update South A,B"], rig.Heard);
        Assert.Equal([CityState.Enable, CityState.Disable, CityState.Lock, CityState.Disable],
            map.GetMapData("South").cityDict.Values.Select(c => c.cityState));
        // B loses its place in the order of use as well as its state, although only A was named in
        // the call.
        Assert.Equal(0, rig.City("South", "B").passIndex);
    }

    [Fact]
    public void A_build_is_paid_at_once_takes_a_slot_and_finishes_on_its_timer()
    {
        using var rig = Rig();
        var map = rig.Start();
        // The deposit is made with false as its last argument and leaves no coin entry in Heard,
        // so the later list starts with the payment.
        rig.Currency.ChangeMoney("South", 250, "test", false);
        Assert.False(map.CanUpgradeCity("East", "X"));

        Assert.True(map.UpgradeReserveCity("South", "A", 60));
        Assert.Equal(150, rig.Currency.GetMoneyAmount("South"));
        // Payment comes before the build event, so a listener to that event already sees the
        // reduced balance.
        Assert.Equal(["coin South -100 UpgradeReserveCity", "build South A"], rig.Heard);
        Assert.Equal(["A"], map.GetAllCityUpgradeData("South"));
        var build = map.GetCityUpgradeData("A")!;
        Assert.Equal(rig.Save.Now + 60, build.upgradeTimestamp);
        // The returned build is a copy: changing it must not move the real end time, which the
        // next read confirms.
        build.upgradeTimestamp = 0;
        Assert.Equal(rig.Save.Now + 60, map.GetCityUpgradeData("A")!.upgradeTimestamp);
        Assert.Single(rig.Save.StoredList(CityUpgradeTimestampsKey));

        // With no build tools one build runs at a time; a tool makes room for a second.
        Assert.False(map.CanBuildCity("South"));
        Assert.False(map.UpgradeReserveCity("South", "C", 60));
        map.changeBuildTools("South", 1);
        // C's first level costs another 100, taking 150 down to 50. Its 30 seconds make it finish
        // before A, which began earlier.
        Assert.True(map.UpgradeReserveCity("South", "C", 30));
        Assert.False(map.CanUpgradeCity("South", "B"));
        Assert.Equal(50, rig.Currency.GetMoneyAmount("South"));
        Assert.False(map.CheckHaveUpgradeCity());

        rig.Heard.Clear();
        // Stops half a second short of C's end to show nothing is announced early; the next second
        // crosses it.
        rig.Run(29.5f);
        Assert.Empty(rig.Heard);
        rig.Run(1);
        // The level is raised before the tip, the task record and the closing build event, so
        // those listeners can read the new level.
        Assert.Equal(["level South C 1", "tip True", "task UpgradeCityCount 1", "build South C"], rig.Heard);
        rig.Run(30);
        Assert.Equal((1, 1), (rig.City("South", "A").level, rig.City("South", "C").level));
        // The task entry is second from last because the build event closes each finish. The
        // record is set to a running total, 2, and not added to.
        Assert.Equal("task UpgradeCityCount 2", rig.Heard[^2]);
        Assert.Empty(map.GetAllCityUpgradeData("South"));
        Assert.Empty(rig.Save.StoredList(CityUpgradeTimestampsKey));

        Assert.Equal("A", map.curUpgradeCity);
        rig.Heard.Clear();
        // The tip event fires on a change only, so the repeated false is heard once.
        map.SetUpgradeCityFinishTip(false);
        map.SetUpgradeCityFinishTip(false);
        map.SetUpgradeCityFinishTip(true);
        Assert.Equal(["tip False", "tip True"], rig.Heard);
        Assert.Equal("", map.curUpgradeCity);
    }

    [Fact]
    public void Builds_that_ended_while_the_game_was_closed_finish_once_each_and_other_maps_wait_for_their_turn()
    {
        using var rig = Rig();
        var now = rig.Save.Now;
        // Relative to now, South's A and C have ended, B has 30 seconds left, and X has ended on a
        // map that is not current. Seeded before Start so that loading has to deal with them.
        rig.Save.SeedList(CityUpgradeTimestampsKey, $$"""
            [{"mapID":"South","cityID":"A","upgradeTimestamp":{{now - 100}}},
             {"mapID":"East","cityID":"X","upgradeTimestamp":{{now - 50}}},
             {"mapID":"South","cityID":"C","upgradeTimestamp":{{now - 5}}},
             {"mapID":"South","cityID":"B","upgradeTimestamp":{{now + 30}}}]
            """);
        // The older key is removed on start even when its list is empty.
        rig.Save.SeedList(OldCityUpgradeTimestampKey, "[]");
        var map = rig.Start();

        Assert.False(AccountLocalStore.HasKey(OldCityUpgradeTimestampKey));
        Assert.Equal(["level South A 1", "level South C 1"], rig.Heard.Where(h => h.StartsWith("level", StringComparison.Ordinal)));
        // X keeps its entry although its time has passed, because builds are settled for the
        // current map only.
        Assert.Equal(["X", "B"], rig.Save.StoredList(CityUpgradeTimestampsKey).Select(b => (string)b!["cityID"]!));

        rig.Run(31);
        // B is done after the first run; the extra two minutes would expose a timer that fires
        // again and adds a second level.
        rig.Run(120);
        Assert.Equal(["level South A 1", "level South C 1", "level South B 1"], rig.Heard.Where(h => h.StartsWith("level", StringComparison.Ordinal)));
        Assert.Equal([0, 1, 1, 1], map.GetMapData("South").cityDict.Values.Select(c => c.level));
        Assert.Equal(0, rig.City("East", "X").level);

        // Making East current is what lets X finish. The total of four level entries then shows
        // that no South build was repeated.
        map.SetCurrentMapID("East");
        rig.Run(60);
        Assert.Equal(1, rig.City("East", "X").level);
        Assert.Equal("level East X 1", rig.Heard.Last(h => h.StartsWith("level", StringComparison.Ordinal)));
        Assert.Equal(4, rig.Heard.Count(h => h.StartsWith("level", StringComparison.Ordinal)));
        Assert.Equal("East", rig.Save.Raw(CurrentMapIDKey));
    }

    [Fact]
    public void Speeding_a_build_past_its_end_finishes_it_at_once()
    {
        using var rig = Rig();
        var map = rig.Start();
        rig.Currency.ChangeMoney("South", 100, "test", false);
        map.UpgradeReserveCity("South", "A", 600);
        // C has no build, so this does nothing, and in particular does not set the first speed-up
        // flag checked next.
        map.ReduceCityUpgradeTime("C", 60);
        Assert.False(map.GetIsFirstUpgrade());
        rig.Heard.Clear();

        map.ReduceCityUpgradeTime("A", 100);
        // 600 seconds less 100 leaves 500.
        Assert.Equal(rig.Save.Now + 500, map.GetCityUpgradeData("A")!.upgradeTimestamp);
        Assert.True(map.GetIsFirstUpgrade());
        Assert.Equal(1, AccountLocalStore.GetInt(CityUpgradeIsFirstKey, -1));
        map.ReduceCityUpgradeTime("A", 10_000);
        // The first entry comes from the 100 second cut. The second cut finishes the build, giving
        // level, tip, task and build, and then raises its own build event, hence the pair at the
        // end.
        Assert.Equal(["build South A", "level South A 1", "tip True", "task UpgradeCityCount 1", "build South A", "build South A"], rig.Heard);
        Assert.Null(map.GetCityUpgradeData("A"));
        // Runs beyond the first 600 second end to show that the replaced timer does not add
        // another level.
        rig.Run(700);
        Assert.Equal(1, rig.City("South", "A").level);
    }

    [Fact]
    public void The_daily_reset_frees_every_city_but_the_start_city_and_keeps_the_levels()
    {
        using var rig = Rig(allowErrors: true);
        var map = rig.Start();
        UnlockGates(rig, "South", 6);
        map.UseCity("South", "A");
        map.UseCity("South", "B");
        rig.City("South", "A").level = 2;
        rig.City("South", "B").level = 1;
        var progress = map.GetMapBuildProgress("South");
        // Income multiplies over the used cities: A at level 2 gives 1.2 and B at level 1 gives
        // 1.1, so 1.32. Compared to five decimals because the product is a float.
        Assert.Equal(1.2f * 1.1f, map.GetSumIncomePercentInMap("South"), 5);
        rig.Heard.Clear();

        Assert.False(map.ResetCity("East"));
        Assert.Contains("[MapManage] ResetCity: not current map", rig.Save.Rt.Logs.Errors);
        Assert.Equal(0, map.GetResetCostDiamond());
        Assert.True(map.ResetCity("South"));
        // The event names every city of the map, even C and S, whose states stay as they were.
        Assert.Equal(["update South S,A,B,C"], rig.Heard);
        Assert.Equal([CityState.Enable, CityState.Disable, CityState.Lock, CityState.Disable],
            map.GetMapData("South").cityDict.Values.Select(c => c.cityState));
        Assert.Equal([1, 0, 0, 0], map.GetMapData("South").cityDict.Values.Select(c => c.passIndex));
        // Progress depends on levels, which are kept, while income below drops to 1 because only
        // the start city at level 0 is still in use.
        Assert.Equal(progress, map.GetMapBuildProgress("South"));
        Assert.Equal(1f, map.GetSumIncomePercentInMap("South"));
        Assert.Equal(["S"], map.FetchAllPassCity("South"));

        // The second reset of a day costs the configured price; a new day starts the count again.
        Assert.Equal(ConstValue.ResetMapCostDiamond, map.GetResetCostDiamond());
        Assert.True(map.ResetCity("South"));
        Assert.Equal(2, AccountLocalStore.GetInt(DailyResetMapCountKey, -1));
        // Twelve hours carries the rig's clock into the next day.
        rig.Save.Pass(TimeSpan.FromHours(12));
        Assert.Equal(0, map.GetResetCostDiamond());
        // Asking for the price is what clears the stored count and stamps the new day; no reset
        // was made in between.
        Assert.Equal(0, AccountLocalStore.GetInt(DailyResetMapCountKey, -1));
        Assert.Equal(rig.Save.Today, AccountLocalStore.GetLong(DailyResetTimestampKey, -1));
    }

    [Fact]
    public void A_map_unlocks_at_exactly_its_front_maps_percent_and_star_count()
    {
        using var rig = Rig();
        var map = rig.Start();
        rig.Currency.ChangeStar(30, "test");
        // 2 of 15 levels is about 13 percent, below the 20 needed, so the stars alone are not
        // enough and UnlockMap changes nothing and raises no event.
        rig.City("South", "A").level = 2;
        Assert.False(map.CanUnlockMap("East"));
        map.UnlockMap("East");
        Assert.Empty(rig.Heard);

        rig.City("South", "C").level = 1;
        Assert.Equal(20, map.GetMapBuildProcessToInt(map.GetMapBuildProgress("South")));
        // At 29 stars it is refused and at 30 allowed, so both limits are inclusive.
        rig.Currency.ChangeStar(-1, "test");
        Assert.False(map.CanUnlockMap("East"));
        rig.Currency.ChangeStar(1, "test");
        Assert.True(map.CanUnlockMap("East"));
        Assert.False(map.CanUnlockMap("South"));

        map.UnlockMap("East");
        Assert.Equal(["unlock East"], rig.Heard);
        Assert.Equal(["South", "East"], map.GetUnlockMapIDList());
        Assert.True((bool)rig.Save.StoredList(MapStoreKey)[1]!["unlockMap"]!);
        // Stars are a threshold and are not spent by unlocking.
        Assert.Equal(30, rig.Currency.GetStarAmound());
        Assert.False(map.CanUnlockMap("East"));
    }

    [Fact]
    public void A_progress_step_is_claimed_once_and_build_tools_never_fall_below_zero()
    {
        using var rig = Rig();
        var map = rig.Start();
        var steps = rig.Config.mapDict["South"].mapProgressArr;
        Assert.False(map.CanReceiveMapProgressReward("South"));
        // The list of claimed steps is null, not empty, until the first claim, so readers must
        // allow for that.
        Assert.Null(map.GetMapData("South").unlockProgress);
        // 2 of 15 levels rounds up to 14 percent, which reaches P1 at 10 but not P2 at 25. That is
        // why nothing is left to claim after P1.
        rig.City("South", "A").level = 2;
        Assert.True(map.CanReceiveMapProgressReward("South"));

        Assert.True(map.ReceiveMapProgressReward("South", steps[0]));
        Assert.False(map.ReceiveMapProgressReward("South", steps[0]));
        Assert.Equal(["progress"], rig.Heard);
        Assert.Equal(["P1"], map.GetMapData("South").unlockProgress!);
        Assert.Equal("[\"P1\"]", rig.Save.StoredList(MapStoreKey)[0]!["unlockProgress"]!.ToJsonString());
        Assert.False(map.CanReceiveMapProgressReward("South"));

        map.changeBuildTools("South", 2);
        // 2 less 5 stops at 0. Both tool changes raise the progress event, which with the one
        // successful claim makes three.
        map.changeBuildTools("South", -5);
        Assert.Equal(0, map.GetMapData("South").BuildTools);
        Assert.Equal(["progress", "progress", "progress"], rig.Heard);
    }

    [Fact]
    public void The_progress_rise_is_reported_once_against_the_progress_last_taken()
    {
        using var rig = Rig();
        var map = rig.Start();
        int oldp = -1, newp = -1;
        // Both values are overwritten even when the answer is false, so the -1 placeholders become
        // 0.
        Assert.False(map.CheckMapOldProgressChange(ref oldp, ref newp));
        Assert.Equal((0, 0), (oldp, newp));

        rig.City("South", "A").level = 3;
        Assert.True(map.CheckMapOldProgressChange(ref oldp, ref newp));
        Assert.Equal((0, 20), (oldp, newp));
        // The earlier call took 20 as the new baseline, so asking again without a level change
        // reports no rise.
        Assert.False(map.CheckMapOldProgressChange(ref oldp, ref newp));
        Assert.Equal((20, 20), (oldp, newp));
    }

    [Fact]
    public void A_buildable_city_is_one_beside_the_start_city_below_the_top_level_not_building_and_affordable()
    {
        using var rig = Rig();
        var map = rig.Start();
        Assert.False(map.CheckHaveUpgradeCity());
        // Exactly the price of a first level, so having just enough money counts as affordable.
        rig.Currency.ChangeMoney("South", 100, "test", false);
        Assert.True(map.CheckHaveUpgradeCity());

        foreach (var id in new[] { "A", "B", "C" }) rig.City("South", id).level = 5;
        Assert.False(map.CheckHaveUpgradeCity());
        Assert.False(map.CanUpgradeCity("South", "A"));

        // C is again below the top level and affordable, so its running build is what rules it
        // out. The build is set directly and costs nothing.
        rig.City("South", "C").level = 0;
        map.SetCityUpgradeData("C", rig.Save.Now + 60);
        Assert.False(map.CheckHaveUpgradeCity());
    }

    [Fact]
    public void Used_cities_stored_without_their_order_are_numbered_after_the_start_city()
    {
        using var rig = Rig();
        // A is in use with order 0 and B with 7, leaving gaps that loading must close. C is not in
        // use and keeps 0.
        rig.Save.SeedList(MapStoreKey, """
            [{"mapID":"South","unlockMap":true,"BuildTools":1,"cityDataArr":[
              {"level":0,"cityState":2,"pass":true,"cityID":"S","passIndex":1},
              {"level":3,"cityState":2,"pass":true,"cityID":"A","passIndex":0},
              {"level":1,"cityState":2,"pass":true,"cityID":"B","passIndex":7},
              {"level":0,"cityState":1,"pass":false,"cityID":"C","passIndex":0}]}]
            """);
        var map = rig.Start();
        var south = map.GetMapData("South");
        // Used cities are renumbered without gaps: S stays 1, A becomes 2 and B drops from 7 to 3.
        Assert.Equal([1, 2, 3, 0], south.cityDict.Values.Select(c => c.passIndex));
        Assert.Equal((true, 1), (south.unlockMap, south.BuildTools));
        Assert.Equal(["A", "B", "S"], map.FetchAllPassCity("South")!.Order());
        Assert.Equal([CityState.Enable, CityState.Enable, CityState.Enable, CityState.Disable], south.cityDict.Values.Select(c => c.cityState));
    }
}
