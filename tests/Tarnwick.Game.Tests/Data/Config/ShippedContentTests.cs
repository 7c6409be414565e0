/*
 * Checks the content tables shipped with the game as a whole: against the lint rules, against
 * expected counts and cross references, and for the build switches. The first two tests open a
 * TestRuntime and then get their tables from LoadShipped, which loads the folder found by
 * ContentFolder and runs the bindings on it. The third reads the two settings straight from the
 * content folder, then lays a settings text over them. Several counts are exact, so adding a hero,
 * item, vehicle, room, mood or mission to the tables means changing the number here as well.
 */
using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Tests;
using Tarnwick.Game.Data.Config;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Data.Config.Lint;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Data.Config.Staff;
using Tarnwick.Game.Data.Config.Toll;

namespace Tarnwick.Game.Tests.Data.Config;

public sealed class ShippedContentTests
{
    /// <summary>
    /// The container is thrown away; callers use the config as it stands after InstallBindings. The
    /// lint flag is switched off before that call, and the lint test runs ConfigLint.Check itself
    /// so that it gets the list of problems to print.
    /// </summary>
    static ConfigInstaller LoadShipped()
    {
        var config = ConfigInstaller.Load(ContentFolder.Locate());
        config.lint = false;
        config.InstallBindings(new DiContainer());
        return config;
    }

    [Fact]
    public void Shipped_tables_break_no_rule_of_the_game()
    {
        using var runtime = new TestRuntime();
        var problems = ConfigLint.Check(LoadShipped());
        // The problems are joined one to a line as the failure message, so a single run shows the
        // whole list and not just its length.
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Shipped_tables_hold_the_whole_cast_and_every_region()
    {
        using var runtime = new TestRuntime();
        var c = LoadShipped();

        var heroes = c.heroSetting.heroArr;
        Assert.Equal(24, heroes.Length);
        Assert.NotNull(c.heroSetting.GetHeroConfig("Liujingli"));
        Assert.Equal(AssistBuffType.Plane, c.heroSetting.GetHeroConfig("Zhuqingting")!.assistBuffConfig.assistBuffType);
        // Walking the enum instead of a fixed list makes a newly added kind fail here until some
        // hero uses it. The rarity, vehicle route and mission checks below work the same way.
        Assert.All(Enum.GetValues<AssistBuffType>(), t => Assert.Contains(heroes, h => h.assistBuffConfig.assistBuffType == t));

        var ceils = c.ceilSetting.ceilArr;
        Assert.Equal(12, ceils.Length);
        Assert.All(Enum.GetValues<Rarity>(), r => Assert.NotEmpty(c.ceilSetting.GetCeilConfigByColor(r)));
        // BigCar has no effect in play, so the items use every other special kind.
        foreach (var t in new[] { SpecialBuffType.AutoCollectMoney, SpecialBuffType.Map, SpecialBuffType.IncomeBoom, SpecialBuffType.ClickRoad })
            Assert.Contains(ceils, x => x.specialBuffConfig.specialBuffType == t);

        var vehicles = c.vehicleSetting.vehicleConfigArr;
        Assert.Equal(16, vehicles.Length);
        Assert.All(Enum.GetValues<VehicleUnlockType>(), t => Assert.Contains(vehicles, v => v.unlockType == t));
        Assert.Equal(8, c.companySetting.GetAllCampanyRoomConfig().Length);
        Assert.Equal(21, c.companyMoodSetting.companyMoodArr!.Length);

        // The sequences are compared in order, so swapping two maps in the table fails even though
        // the set of maps is unchanged.
        Assert.Equal(["HuaNan", "HuaDong", "HuaBei", "XiNan"], c.mapConfig.mapList.Select(m => m.mapID));
        Assert.All(c.mapConfig.mapList, m => Assert.True(m.cityArr.Count >= 12 && m.serviceAreaArr.Count > 0, m.mapID));
        var cities = c.mapConfig.mapList.Sum(m => m.cityArr.Count);
        var events = c.eventSetting.eventConfigArr;
        // This count and the per-city check below work together. Equal totals alone would let one
        // city have two destination events and another none; with at least one event found for
        // each city as well, distinct city IDs leave exactly one apiece and no destination event
        // pointing elsewhere.
        Assert.Equal(cities, events.Count(e => e.targetType == TargetType.Destination));
        Assert.True(events.Length - cities >= 40);
        Assert.All(c.mapConfig.mapList.SelectMany(m => m.cityArr), city => Assert.Contains(events, e => e.destination == city.cityID));

        var missions = c.missionSetting.GetMissionConfigs();
        Assert.Equal(93, missions.Length);
        // None is filtered out because it stands for no mission type, so no mission is expected to
        // carry it.
        Assert.All(Enum.GetValues<MissionType>().Where(t => t != MissionType.None), t => Assert.Contains(missions, m => m.missionType == t));
        Assert.Equal(2, c.signInSetting.GetAllSignInWeekly().Length);
        Assert.NotEmpty(c.starSetting.starConfigArr);
        Assert.NotEmpty(c.activityBoxSetting.boxArr);
        Assert.NotEmpty(c.diamondGoodsSetting.DiamondArr);
        Assert.NotEmpty(c.giftCodeSetting.GetGiftByCode("KAIYEDAJI").giftName);
        Assert.Equal(MsgType.GiftCode, c.messageSetting.GetMessageInfo("ExchangeGift")!.msgType);
        Assert.True(c.messageSetting.GetMessageInfo("ExchangeGift")!.reward.isEmpty);
    }

    [Fact]
    public void The_build_ships_with_its_switches_and_the_command_line_can_turn_them()
    {
        var content = ContentFolder.Locate();
        var client = ClientSetting.Load(content);
        var game = ConfigJson.ReadAsset<GameSetting>(content.ReadConfig(GameSetting.FileName));
        Assert.True(game.enableTutorial);
        Assert.True(game.enableGameProgressControl);
        Assert.Equal(60f, game.pauseRestarDuractionSecond);
        Assert.True(client.privacyPolicy);
        Assert.False(client.isInPurchasing);
        Assert.False(client.enableLocalAntiAddiction);

        // The overlay changes the fields it names and leaves the others: privacyPolicy is absent
        // from the text and is still true afterwards. The build type is given by its enum name,
        // and the pause duration goes from 60 to -1, so a negative number is accepted as it
        // stands.
        BuildSettingsOverlay.Apply(new TextAsset("settings.json", """
            { "ClientSetting": { "isInPurchasing": true, "enableLocalAntiAddiction": true, "buildType": "GA" },
              "GameSetting": { "pauseRestarDuractionSecond": -1 } }
            """), client, game);
        Assert.True(client.isInPurchasing);
        Assert.True(client.enableLocalAntiAddiction);
        Assert.Equal(BuildTypeEnum.GA, client.buildType);
        Assert.Equal(-1f, game.pauseRestarDuractionSecond);
        Assert.True(client.privacyPolicy);

        // A misspelt field name must throw and not be skipped, or a switch given on the command
        // line would silently do nothing. The message has to name both the wrong field and the
        // setting it was looked for in.
        var typo = Assert.Throws<ConfigException>(() =>
            BuildSettingsOverlay.Apply(new TextAsset("settings.json", """{ "ClientSetting": { "isInPurchase": true } }"""), client, game));
        Assert.Contains("\"isInPurchase\" is not a ClientSetting field", typo.Message, StringComparison.Ordinal);
    }
}
