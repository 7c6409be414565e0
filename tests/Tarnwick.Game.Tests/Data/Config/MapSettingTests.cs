/*
 * Checks the map tables: the index over several maps, the cities within one map, the levels of
 * service places and the lookup of service kinds. The Map helper reads a small map from JSON and
 * its cities are indexed by the time it returns, whereas MapConfig and the service settings need
 * Initialize before they are used.
 */
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Tests;
using Tarnwick.Game.Data.Config;
using Tarnwick.Game.Data.Config.Map;

namespace Tarnwick.Game.Tests.Data.Config;

public sealed class MapSettingTests
{
    /// <summary>
    /// With three dollar signs only triple braces insert a value, so the braces of the JSON itself
    /// stay plain text.
    /// </summary>
    static MapInfoAsset Map(string id, string cities = """[{"cityID":"S","isStartCity":true},{"cityID":"T"}]""") =>
        ConfigJson.ReadAsset<MapInfoAsset>(new TextAsset("m.json", $$$"""{"mapConfig":{"mapID":"{{{id}}}","detail":{"sceneName":"Scene{{{id}}}"},"cityArr":{{{cities}}}}}"""));

    [Fact]
    public void A_repeated_map_is_skipped_once_and_a_second_initialise_changes_nothing()
    {
        using var runtime = new TestRuntime(allowErrors: true);
        var log = new MemoryLogSink();
        Log.AddSink(log);
        var a = Map("A");
        var config = new MapConfig { mapArr = [a, Map("B"), Map("A")] };
        config.Initialize();
        Assert.Equal(["A", "B"], config.mapList.Select(m => m.mapID));
        // The first asset with an id is kept; the third, a separate object, is logged and left
        // out.
        Assert.Same(a.mapConfig, config.mapDict["A"]);
        Assert.Equal("SceneB", config.mapSceneDict["B"]);
        Assert.Single(log.Lines, l => l.Message == "[MapConfig]: Already add map info asset A");
        // Swapping the array shows that the second call returns without reading it: C is not
        // added.
        config.mapArr = [Map("C")];
        config.Initialize();
        Assert.Equal(2, config.mapList.Count);
    }

    [Fact]
    public void Cities_are_indexed_with_their_start_city_after_reading()
    {
        var map = Map("A").mapConfig;
        Assert.Equal("S", map.startCityID);
        Assert.Equal(["S", "T"], map.cityDict.Keys);
        // T lists no incomes, yet its array still has six entries.
        Assert.Equal(6, map.cityDict["T"].cityIncomeIncreaseArr.Length);
        Assert.Equal("", Map("B", """[{"cityID":"X"}]""").mapConfig.startCityID);
    }

    [Fact]
    public void Service_places_answer_only_within_their_levels()
    {
        // Level n reads index n - 1, so level 4 gives 4 while 0 and 5 give 0. The next cost at
        // level 3 is index 3, which is 40; level 4 has no next.
        var place = new ServicePlaceInfo { incomeIncreaseArr = [1, 2, 3, 4], levelBuildCostArr = [10, 20, 30, 40] };
        Assert.Equal(0f, place.GetServiceIncome(0));
        Assert.Equal(4f, place.GetServiceIncome(4));
        Assert.Equal(0f, place.GetServiceIncome(5));
        Assert.True(place.GetNextLevelCost(3, out var cost));
        Assert.Equal(40, cost);
        Assert.False(place.GetNextLevelCost(4, out cost));
        // The variable still held 40, so this proves that a refusal writes 0 to it.
        Assert.Equal(0, cost);
        Assert.False(place.GetNextLevelCost(-1, out cost));
        Assert.Equal(0, cost);

        var kind = new MapServiceConfig { serviceType = ServiceAreaType.Repair, spriteArr = ["one", "two"] };
        Assert.Null(kind.GetCurSprite(0));
        Assert.Equal("one", kind.GetCurSprite(1));
        Assert.Null(kind.GetCurSprite(3));
        Assert.Equal("Repair", kind.serviceID);
    }

    [Fact]
    public void Service_kinds_are_found_by_type_and_by_exact_name_but_never_as_None()
    {
        var setting = new MapServiceSetting { mapServiceConfigArr = [new() { serviceType = ServiceAreaType.None }, new() { serviceType = ServiceAreaType.Toilets }] };
        setting.Initialize();
        Assert.NotNull(setting.GetMapServiceConfig("Toilets"));
        Assert.Null(setting.GetMapServiceConfig("toilets"));
        // The row of type None is left out of the lookup by name only; asking by enum value still
        // finds it.
        Assert.Null(setting.GetMapServiceConfig("None"));
        Assert.NotNull(setting.GetMapServiceConfig(ServiceAreaType.None));
        Assert.Null(setting.GetMapServiceConfig(ServiceAreaType.Repair));

        var twice = new MapAreaEventSetting { mapAreaEventConfigArr = [new() { areaEventID = "R" }, new() { areaEventID = "R" }] };
        // A repeated area event throws, unlike a repeated map, which is logged and skipped.
        var e = Assert.Throws<ConfigException>(twice.Initialize);
        Assert.StartsWith("MapAreaEventSetting.json, mapAreaEventConfigArr[1]", e.Message, StringComparison.Ordinal);
    }
}
