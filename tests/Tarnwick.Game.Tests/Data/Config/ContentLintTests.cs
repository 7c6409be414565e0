/*
 * Breaks a copy of the shipped content in one way at a time and checks that ConfigLint reports the
 * right file, row and reason. A BrokenRows entry names an edit, Break applies it to the JSON tree
 * inside a ContentFixture, and the tables are then installed without the lint so that the test can
 * run it by itself. The edits address shipped rows by index and id, so reordering the content can
 * fail a case although the lint is unchanged. One more test installs with the lint on, where a
 * problem is thrown instead of returned.
 */
using System.Text.Json.Nodes;
using Tarnwick.Engine.Tests;
using Tarnwick.Game.Data.Config;
using Tarnwick.Game.Data.Config.Lint;

namespace Tarnwick.Game.Tests.Data.Config;

public sealed class ContentLintTests
{
    /// <summary>
    /// The second column must equal a case label in Break, so a new entry needs a case there too.
    /// The row is compared as a whole, the reason only as a contained phrase. Where an edit changes
    /// an id or a round, the expected row shows the new value, as in "heroArr[1] Lvluo".
    /// </summary>
    public static TheoryData<string, string, string, string> BrokenRows => new()
    {
        // file, edit, the row the problem must name, a word of its reason
        { "HeroSetting.json", "unknown hero buff", "heroArr[0] Xiaoli levelInfos[3]", "names no buff" },
        { "HeroSetting.json", "hero id of a ceil item", "heroArr[1] Lvluo", "also a ceil id" },
        { "HeroSetting.json", "level rows out of order", "heroArr[0] Xiaoli levelInfos[2]", "stands in row 2" },
        { "HeroSetting.json", "free upgrade", "heroArr[0] Xiaoli levelInfos[4]", "upgradeNeedCards" },
        { "HeroSetting.json", "empty first row", "heroArr[0] Xiaoli levelInfos[0]", "full buff lists" },
        { "CeilSetting.json", "ceil without car interval first", "ceilArr[0] Lvluo levelInfos[1]", "CarInterval" },
        { "HeroPropertySetting.json", "missing level", "Purple level 10", "lacks this level" },
        { "HeroPropertySetting.json", "service cut of one", "Blue level 10", "ServiceAreaDuration must lie" },
        { "TollgateSkinSetting.json", "skin level not rising", "mapSkinArr[0] HuaNan skinConfigs[3]", "must rise" },
        { "TollgateSkinSetting.json", "skin too early", "mapSkinArr[1] HuaDong", "should reach about level 365" },
        { "MapHuaNan.json", "doubled road", "roadArr[1] Foshan-Guangzhou", "joined twice" },
        { "MapHuaNan.json", "cut off city", "cityArr Sanya", "no road leads here" },
        { "MapHuaNan.json", "u-turn", "roadArr[0] Guangzhou-Foshan", "turns back" },
        { "MapHuaNan.json", "second start city", "cityArr", "one start city" },
        { "MapHuaNan.json", "short cost list", "cityArr[2] Shenzhen", "5 build costs" },
        { "MapHuaDong.json", "city id of another map", "cityArr[1] Guangzhou", "unique across maps" },
        { "MapHuaBei.json", "every road taken", "serviceAreaArr", "free road" },
        { "BoxSetting.json", "rates short of one", "boxArr[0] Low boxRewardItems[0]", "sum to" },
        { "BoxSetting.json", "leading zero rate", "boxArr[1] High boxRewardItems[0]", "rate of 0" },
        { "StarSetting.json", "round numbering", "list[1] round 3", "should be 2" },
        { "EventSetting.json", "two details", "list[0] Global01", "three details" },
        { "CarSetting.json", "diamond first", "carFallSet.carPropSetArr[0]", "Coin" },
        { "VehicleSetting.json", "nothing owned", "vehicleConfigArr", "owned from the start" },
        { "MissionSetting.json", "unknown city", "list[5] Mission006", "no city of HuaNan" },
        { "MissionSetting.json", "booth left out", "list", "no mission opens booth 4 of HuaDong" },
        { "MissionSetting.json", "line stops early", "list", "must run to booth 6 of XiNan" },
        { "MissionSetting.json", "build short of the next region", "list", "no mission builds HuaDong past the 80 per cent that opens HuaBei" },
        { "TaskSetting.json", "rung out of order", "list[1] SumMoney_2", "must count more than SumMoney_1" },
        { "TaskSetting.json", "higher rung pays less", "list[2] SumMoney_3", "pays less than SumMoney_2" },
        { "MessageSetting.json", "half a purchase pair", "list[0] SignInDaily", "both reward and purchaseReward" },
        { "SignInSetting.json", "purchase count empty", "signInArr[0].signInConfigArr[2]", "InPurchasingCount" },
        { "GiftPackageSetting.json", "package missing", "GiftPackageArr", "ManagerPackageID_CHN" },
        { "GameProgressSetting.json", "unknown tutorial", "setpArr[1] Tutorial_SignIn", "never unlocks" },
    };

    [Theory]
    [MemberData(nameof(BrokenRows))]
    public void A_broken_row_is_named_with_its_file_and_reason(string file, string edit, string row, string reason)
    {
        using var runtime = new TestRuntime { AllowErrors = true };
        using var content = new ContentFixture();
        content.Edit(file, node => Break(edit, node));
        // Install leaves the lint off by default. With it on, the problem would be thrown here and
        // Check would never get its turn.
        var problems = ConfigLint.Check(content.Install());
        // Asks only that the expected problem is among those found, so an edit that upsets several
        // rules at once still passes.
        Assert.Contains(problems, p => p.File == file && p.Row == row && p.Reason.Contains(reason, StringComparison.Ordinal));
    }

    [Fact]
    public void The_start_stops_on_the_first_bad_row()
    {
        using var runtime = new TestRuntime();
        using var content = new ContentFixture();
        content.Edit("CarSetting.json", node => Break("diamond first", node));
        var e = Assert.Throws<ConfigException>(() => content.Install(lint: true));
        Assert.Equal("CarSetting.json", e.File);
        // The message is built from file, row and reason in that order, while File holds the file
        // name alone.
        Assert.StartsWith("CarSetting.json, carFallSet.carPropSetArr[0]: the first prop must be Coin", e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Deletes the matching rows in place, from last to first: RemoveAt moves the later rows down,
    /// so a forward loop would skip the row after each deletion.
    /// </summary>
    static void RemoveMissions(JsonNode file, Func<JsonNode, bool> which)
    {
        var rows = file["list"]!.AsArray();
        for (var i = rows.Count - 1; i >= 0; i--)
            if (which(rows[i]!)) rows.RemoveAt(i);
    }

    /// <summary>
    /// Changes the tree in place under the given edit name. An unknown name throws, so a typing
    /// error in BrokenRows shows up as such and not as a lint that found nothing.
    /// </summary>
    static void Break(string edit, JsonNode node)
    {
        // Map files hold their map under "mapConfig".
        var n = node["mapConfig"] ?? node;
        switch (edit)
        {
            case "unknown hero buff": n["heroArr"]![0]!["levelInfos"]![3]!["buffID"]![0] = "NoSuchBuff"; break;
            case "hero id of a ceil item": n["heroArr"]![1]!["heroID"] = "Lvluo"; break;
            // A row's level must equal its index, counted from zero, so level 5 in row 2 is out of
            // place.
            case "level rows out of order": n["heroArr"]![0]!["levelInfos"]![2]!["level"] = 5; break;
            case "free upgrade": n["heroArr"]![0]!["levelInfos"]![4]!["upgradeNeedCards"] = 0; break;
            case "empty first row": n["heroArr"]![0]!["levelInfos"]![0]!["buffID"] = new JsonArray(); break;
            case "ceil without car interval first":
                // Inserting at the front keeps the old ids but moves each down by one, so the list
                // no longer opens with the buff that the lint wants first.
                var ids = n["ceilArr"]![0]!["levelInfos"]![1]!["buffID"]!.AsArray();
                ids.Insert(0, "Xiaoli_L1_inc");
                break;
            // Grades are indexed by level from zero: taking out index 10 is expected to be
            // reported as level 10 missing.
            case "missing level": n["list"]![1]!["heroPropertyGrades"]!.AsArray().RemoveAt(10); break;
            // Exactly 1.0 tests the edge of the range: the cut must stay below it.
            case "service cut of one": n["list"]![0]!["heroPropertyGrades"]![10]!["heroProperties"]![3]!["effect"] = 1.0; break;
            case "skin level not rising": n["mapSkinArr"]![0]!["skinConfigs"]![3]!["needTollgateLevel"] = 1; break;
            case "skin too early":
                var skins = n["mapSkinArr"]![1]!["skinConfigs"]!;
                // Level 345 falls 20 short of the 365 named in the expected reason.
                skins[15]!["needTollgateLevel"] = 345;
                break;
            case "doubled road":
                // Joins the cities of roadArr[0] in the opposite direction, so the lint must treat
                // a pair as the same whichever end comes first. Inserted at index 1, the new road
                // is the one reported.
                n["roadArr"]!.AsArray().Insert(1, new JsonObject { ["startCityID"] = "Foshan", ["endCityID"] = "Guangzhou", ["middleNodeList"] = new JsonArray() });
                break;
            case "cut off city":
                var roads = n["roadArr"]!.AsArray();
                // Matches on the end city only; a road that starts in Sanya would stay.
                for (var i = roads.Count - 1; i >= 0; i--)
                    if ((string?)roads[i]!["endCityID"] == "Sanya") roads.RemoveAt(i);
                n["serviceAreaArr"]!.AsArray().RemoveAt(3);
                break;
            case "u-turn":
                var city = n["cityArr"]![1]!["position"]!;
                var start = n["cityArr"]![0]!["position"]!;
                // The nodes are placed relative to the two cities. The first lies 200 along x from
                // the first city, the second 1 along y from the second city, so the last stretch
                // is a single unit long and runs along y wherever the cities stand.
                n["roadArr"]![0]!["middleNodeList"] = new JsonArray(
                    new JsonObject { ["x"] = (double)start["x"]! + 200, ["y"] = (double)start["y"]! },
                    new JsonObject { ["x"] = (double)city["x"]!, ["y"] = (double)city["y"]! + 1 });
                break;
            case "second start city": n["cityArr"]![3]!["isStartCity"] = true; break;
            case "short cost list": n["cityArr"]![2]!["cityLevelUpgradeCostArr"]!.AsArray().RemoveAt(4); break;
            // Guangzhou belongs to MapHuaNan.json, so this fault can be seen only by comparing map
            // files with each other.
            case "city id of another map": n["cityArr"]![1]!["cityID"] = "Guangzhou"; break;
            case "every road taken":
                var areas = n["serviceAreaArr"]!.AsArray();
                // Kept as text because a JsonNode can have only one parent: each new area needs a
                // tree of its own, and the city ids are copied out as strings for the same reason.
                var template = areas[0]!.ToJsonString();
                foreach (var road in n["roadArr"]!.AsArray())
                {
                    var area = JsonNode.Parse(template)!;
                    // Built from both ends of the road, so the added areas do not share an id and
                    // the lack of a free road is the fault under test.
                    area["serviceAreaID"] = "all-" + road!["startCityID"] + road["endCityID"];
                    area["startCityID"] = road["startCityID"]!.GetValue<string>();
                    area["endCityID"] = road["endCityID"]!.GetValue<string>();
                    areas.Add(area);
                }
                break;
            case "rates short of one": n["boxArr"]![0]!["boxRewardItems"]![0]!["rarities"]![2]!["rate"] = 0.0; break;
            case "leading zero rate":
                var r = n["boxArr"]![1]!["boxRewardItems"]![0]!["rarities"]!;
                // Moves the first rate onto the second before clearing it, so the sum is unchanged
                // and only the leading zero is wrong: 0.2 and 0.3 would become 0 and 0.5. Clearing
                // first would lose the amount.
                r[1]!["rate"] = r[1]!["rate"]!.GetValue<double>() + r[0]!["rate"]!.GetValue<double>();
                r[0]!["rate"] = 0.0;
                break;
            // Rounds count from one, so index 1 should hold round 2.
            case "round numbering": n["list"]![1]!["round"] = 3; break;
            case "two details": n["list"]![0]!["details"]!.AsArray().RemoveAt(2); break;
            case "diamond first":
                var props = n["carFallSet"]!["carPropSetArr"]!.AsArray();
                var coin = props[0]!;
                // The node must leave the array before it is added again, since one that still has
                // a parent is refused. It ends up last and another prop moves to index 0.
                props.RemoveAt(0);
                props.Add(coin);
                break;
            case "nothing owned":
                foreach (var v in n["vehicleConfigArr"]!.AsArray())
                    if (v!["unlockCount"]!.GetValue<int>() <= 0) v["unlockCount"] = 5;
                break;
            case "unknown city": n["list"]![5]!["targetStr"] = "HuaNan:Atlantis"; break;
            case "booth left out": RemoveMissions(n, m => (string?)m["missionType"] == "GateUnlockNo" && (string?)m["targetStr"] == "HuaDong:4"); break;
            case "line stops early": RemoveMissions(n, m => (string?)m["targetStr"] == "XiNan:6"); break;
            case "build short of the next region":
                // Missions that build HuaDong to 50 or less remain, which is short of the 80 per
                // cent in the expected reason. The target is read last, so rows of other kinds
                // need not have one.
                RemoveMissions(n, m => (string?)m["missionType"] == "MapBuildProgress" && (string?)m["targetStr"] == "HuaDong" && m["target"]!.GetValue<double>() > 50);
                break;
            case "rung out of order": n["list"]![1]!["count"] = 500.0; break;
            case "higher rung pays less": n["list"]![2]!["reward"]!["star"] = 1; break;
            // The added purchaseReward holds only zeros, and the problem must be reported all the
            // same.
            case "half a purchase pair": n["list"]![0]!["purchaseReward"] = new JsonObject { ["diamond"] = 0, ["coin"] = 0 }; break;
            case "purchase count empty": n["signInArr"]![0]!["signInConfigArr"]![2]!["InPurchasingCount"] = 0; break;
            case "package missing": n["GiftPackageArr"]!.AsArray().RemoveAt(3); break;
            case "unknown tutorial":
                n["setpArr"]![1]!["condition"] = new JsonObject { ["unlockWay"] = "PassTutorial", ["tutorial"] = "NoSuchGuide" };
                break;
            default: throw new ArgumentException(edit);
        }
    }
}
