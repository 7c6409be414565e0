/*
 * Pins the lookup rules of the toll and staff tables with small JSON texts written in the tests,
 * so the results do not depend on shipped content. Each test builds its setting, runs Prepare or
 * Initialize where the table needs it, and then asks for entries that exist and entries that do
 * not. The tests that check logging open a TestRuntime first and read the messages through a
 * MemoryLogSink or the counters on Log.
 */
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Tests;
using Tarnwick.Game.Data.Config;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Staff;
using Tarnwick.Game.Data.Config.Toll;

namespace Tarnwick.Game.Tests.Data.Config;

public sealed class TollAndStaffSettingTests
{
    /// <summary>
    /// Initialize has to run before the lookups. The table holds two income buffs of different size
    /// and two equal service cuts, enough to tell adding from multiplying.
    /// </summary>
    static BuffSetting Buffs()
    {
        var b = new BuffSetting(new TextAsset("b.json", """
            {"list":[{"id":"inc1","propertyType":"Income","percent":0.1},{"id":"inc2","propertyType":"Income","percent":0.2},
                     {"id":"cut1","propertyType":"ServeDuration","percent":0.2},{"id":"cut2","propertyType":"ServeDuration","percent":0.2}]}
            """));
        b.Initialize();
        return b;
    }

    [Fact]
    public void Income_buffs_add_up_and_service_cuts_multiply()
    {
        var b = Buffs();
        Assert.Equal(0f, b.GetBuffIncomeTimes("nope"));
        Assert.Equal(0f, b.GetBuffIncomeTimes("cut1"));
        // The sum is 0.1 + 0.2 = 0.3. The unknown ID and the service cut add nothing and raise no
        // error. Five decimals are compared because float addition is not exact.
        Assert.Equal(0.3f, b.GetBuffIncomeTimes(["inc1", "inc2", "nope", "cut1"]), 5);
        // Each cut takes its share of what the one before left: 1 - 0.8 × 0.8 = 0.36, where adding
        // would give 0.4. The income buff in the list is passed over.
        Assert.Equal(0.36f, b.GetBuffsServeDuration(["cut1", "cut2", "inc1"]), 5);
        Assert.Equal(0f, b.GetBuffsServeDuration([]));
        // With no service cut among the IDs the product stays 1, so the reduction is 1 - 1 = 0,
        // the same as for an empty list.
        Assert.Equal(0f, b.GetBuffsServeDuration(["inc1", "inc2"]));
    }

    [Fact]
    public void Lookups_of_skins_stars_and_traffic_follow_their_tables()
    {
        var skins = ConfigJson.ReadAsset<TollgateSkinSetting>(new TextAsset("s.json",
            """{"mapSkinArr":[{"mapID":"M","skinConfigs":[{"level":0},{"level":1,"needTollgateLevel":10}]}]}"""));
        // ReadAsset just fills the fields; Prepare is called by hand before the lookups by map and
        // level.
        skins.Prepare();
        Assert.Equal(10, skins.GetTollgateSkinConfig("M", 1)!.needTollgateLevel);
        Assert.Null(skins.GetTollgateSkinConfig("M", 2));
        Assert.Null(skins.GetTollgateSkinConfig("Other", 0));

        var stars = new StarSetting(new TextAsset("s.json", """{"list":[{"round":1,"finalTargetStar":100,"details":[{"starTarget":100,"diamond":5,"payDiamond":9}]}]}"""));
        stars.Initialize();
        Assert.Equal(9, stars.GetStarInfo(1)!.details[0].payDiamond);
        Assert.Null(stars.GetStarInfo(2));

        // The fraction is cut off, not rounded: 12.9 gives 12 where rounding would give 13, and
        // 0.5 gives 0.
        var cars = new CarSetting { carFallSet = new CarFallSet { propRecoveryTime = 12.9f, propTimingFallTime = 0.5f } };
        Assert.Equal(12L, cars.GetPropAutoRecoveryTime());
        Assert.Equal(0L, cars.GetPropTimingFallTime());

        var vehicles = VehicleSetting.ToVehicleList(new TextAsset("v.json", """{"list":[{"id":"a","unlockType":"SignIn","unlockCount":3}]}"""));
        Assert.Equal(VehicleUnlockType.SignIn, vehicles[0].unlockType);
        // An enum has to be written by its name. The digit text "1" is refused, so a number in the
        // table cannot quietly pick whichever member has that value.
        Assert.Throws<ConfigException>(() => VehicleSetting.ToVehicleList(new TextAsset("v.json", """{"list":[{"id":"a","unlockType":"1"}]}""")));
    }

    [Fact]
    public void Hero_lookups_log_what_is_missing_and_keep_table_order()
    {
        using var runtime = new TestRuntime();
        var log = new MemoryLogSink();
        Log.AddSink(log);
        var heroes = ConfigJson.ReadAsset<HeroSetting>(new TextAsset(HeroSetting.FileName,
            """{"heroArr":[{"heroID":"A","rarity":"Purple","commonBoxRate":0.5},{"heroID":"B"},{"heroID":"C","rarity":"Purple"}]}"""));
        heroes.Prepare();
        Assert.Null(heroes.GetHeroConfig("X"));
        Assert.True(log.Contains("heroID:X, no exist"));
        // The failed GetHeroConfig above has just logged a line. Clearing the sink lets the empty
        // check below prove that TryGetHeroConfig reports a missing hero by its return value
        // alone.
        log.Lines.Clear();
        Assert.False(heroes.TryGetHeroConfig("X", out _));
        Assert.Empty(log.Lines);
        // B gives no rarity and is not counted as Purple. A and C come back in table order, and a
        // rarity nobody has gives an empty result, not null.
        Assert.Equal(["A", "C"], heroes.GetHeroConfigByColor(Rarity.Purple).Select(h => h.heroID));
        Assert.Empty(heroes.GetHeroConfigByColor(Rarity.Orange));
        // B leaves the rate out of its JSON, and the value read is 1, not the 0 a bare float would
        // have.
        Assert.Equal(1f, heroes.GetHeroConfig("B")!.commonBoxRate);

        var moods = ConfigJson.ReadAsset<CompanyMoodSetting>(new TextAsset("m.json", """{"companyMoodArr":[{"moodType":"Happy","moodPrefab":"bubble"}]}"""));
        moods.Prepare();
        Assert.True(moods.GetCampanyMoodPrefab(CompanyMoodType.Happy, out var prefab));
        Assert.Equal("bubble", prefab);
        // The same variable held "bubble" a moment ago, so the null check below shows that a
        // failed lookup overwrites the out value.
        Assert.False(moods.GetCampanyMoodPrefab(CompanyMoodType.Meteor, out prefab));
        Assert.Null(prefab);
        Assert.Null(moods.GetCampanyMoodConfig(CompanyMoodType.Meteor));
        Assert.True(log.Contains("moodType:Meteor, no exist"));
    }

    [Fact]
    public void The_property_table_refuses_doubles_and_reports_missing_kinds()
    {
        // Errors are allowed in this runtime because the missing-kind lookup further down logs one
        // on purpose.
        using var runtime = new TestRuntime(allowErrors: true);
        var doubled = new HeroPropertySetting(new TextAsset(HeroPropertySetting.FileName, """
            {"list":[{"rarity":"Blue","heroPropertyGrades":[{"level":3,"heroProperties":[{"propertyType":"Income","effect":0.1},{"propertyType":"Income","effect":0.2}]}]}]}
            """));
        // The doubled property is caught when the table is initialized, not at construction and
        // not at the first lookup. The message names the level and the property so that the entry
        // can be found in the table.
        var e = Assert.Throws<ConfigException>(doubled.Initialize);
        Assert.Contains("level 3 lists Income twice", e.Message, StringComparison.Ordinal);

        var table = new HeroPropertySetting(new TextAsset(HeroPropertySetting.FileName, """
            {"list":[{"rarity":"Blue","heroPropertyGrades":[{"level":1,"heroProperties":[{"propertyType":"Income","effect":0.1}]}]}]}
            """));
        table.Initialize();
        Assert.Equal(0.1f, table.GetHeroProperty(Rarity.Blue, 1, PropertyType.Income)!.effect);
        // The error counter is shared by everything that logs, so the test compares with the value
        // taken just before the call and expects exactly one more.
        var before = Log.ErrorCount;
        Assert.Null(table.GetHeroProperty(Rarity.Blue, 1, PropertyType.ServeDuration));
        Assert.Equal(before + 1, Log.ErrorCount);
        Assert.Equal("[HeroPropertySetting] GetProperty: not found property type", Log.LastError);
        Assert.Single(table.GetHeroPropertyCollection(Rarity.Blue, 1));
    }

    [Fact]
    public void A_one_tip_table_always_gives_that_tip()
    {
        using var runtime = new TestRuntime();
        var tips = new LoadTipSetting { loadTipArr = ["只有这一条"] };
        // Twenty draws give a random index that strays past the single entry, or a rule against
        // repeating the last tip, many chances to show up.
        for (var i = 0; i < 20; i++) Assert.Equal("只有这一条", tips.GetRandomLoadTip());
    }
}
