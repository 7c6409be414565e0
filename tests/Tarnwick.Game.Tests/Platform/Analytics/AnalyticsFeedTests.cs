/*
 * Plays the game through a GameRun and checks which analytics events reach its log. Reported
 * collects the payloads of one event and IndexOf finds where an event stands, so the tests can
 * check both how often something is sent and in which order. The log grows for as long as the run
 * lives, which is why several checks take a count first and compare it after the action. The last
 * test needs no run and asks the prop count rule directly.
 */
using Tarnwick.Game.Platform.Analytics.Feeds;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.Gate;

namespace Tarnwick.Game.Tests.Platform.Analytics;

/// <summary>The feeds as the game binds them, read back from the log back-end every build has.</summary>
public class AnalyticsFeedTests
{
    const string Prefix = "UserBehaviorUpload.";

    /// <summary>
    /// Returns what follows the event's name, so a line ending in GameRunTimeEvent: 12 gives ":
    /// 12". The match is on the beginning only, so a longer event name with the same start would be
    /// included.
    /// </summary>
    static List<string> Reported(GameRun run, string hubEvent)
    {
        var lines = new List<string>();
        foreach (var (_, message) in run.Logs.Lines)
            if (message.StartsWith(Prefix + hubEvent, StringComparison.Ordinal)) lines.Add(message[(Prefix.Length + hubEvent.Length)..]);
        return lines;
    }

    /// <summary>
    /// Gives the position of the first match, or -1 when the event was not logged.
    /// </summary>
    static int IndexOf(GameRun run, string text) => run.Logs.Lines.FindIndex(l => l.Message.StartsWith(Prefix + text, StringComparison.Ordinal));

    [Fact]
    public void Play_is_reported_with_its_filters_and_the_quit_sends_the_last_play_time_then_the_logout()
    {
        using var run = new GameRun(GameRun.NewDataFolder("analytics-feeds"));
        run.EnterStation();
        Assert.Single(Reported(run, "InitializeEvent"));
        Assert.Contains(Reported(run, "LoginEvent"), _ => true);

        var gates = run.Station.Resolve<GateManager>();
        var currency = run.Station.Resolve<ICurrencyManager>();
        // The upgrades below need booth 1 open, and a new save may not have it yet.
        if (gates.GetUnlockedGates().Count == 0) gates.Unlock(1);
        // Enough money that the climb to level 11 does not stop for lack of it.
        currency.changeMoney(100_000, "test");
        // Level 9 waits for the next booth skin.
        while (gates.GetCurrLevel(1) < 11)
        {
            if (gates.CanUpgradeSkinLevel(1)) gates.UpgradeSkinLevel(1);
            // Fails with the level reached; without it, a refused upgrade would keep the loop
            // running forever.
            Assert.True(gates.CanUpgrade(1), $"level {gates.GetCurrLevel(1)} can rise");
            gates.Upgrade(1, -1);
        }
        Assert.Equal(11, gates.GetCurrLevel(1));
        var upgrades = Reported(run, "UpgradeGateEvent");
        // Of all the levels passed on the way to 11, only level 10 leaves a report.
        Assert.Single(upgrades);
        Assert.Contains("\"level\":10", upgrades[0]);

        // Money is never reported; diamonds are.
        var currencyLines = Reported(run, "ChangeCurrencyEvent").Count;
        currency.changeMoney(5, "test");
        Assert.Equal(currencyLines, Reported(run, "ChangeCurrencyEvent").Count);
        currency.changeDiamond(3, "test");
        Assert.Equal(currencyLines + 1, Reported(run, "ChangeCurrencyEvent").Count);

        var staff = run.Station.Resolve<IHeroManager>();
        var recruit = staff.GetAllHeroInfo()[0].heroConfig;
        // Hands over the cards that the second level entry asks for, so the upgrade can go
        // through.
        staff.AddCardCount(recruit.heroID, recruit.levelInfos[1].upgradeNeedCards);
        staff.upgrade(recruit.heroID);
        var unlock = IndexOf(run, "UnlockHeroEvent: " + recruit.heroID);
        // A missing unlock would be -1 and would pass the order check below, so its presence is
        // checked first.
        Assert.True(unlock >= 0);
        Assert.True(unlock < IndexOf(run, "UpgradeHeroEvent"), "the unlock comes before the level");

        // Twelve seconds after the last thirty-second report, the quit sends about twelve, then the logout.
        var reports = Reported(run, "GameRunTimeEvent").Count;
        // Steps until a new periodic report appears, so that the time sent at the quit counts from
        // a known moment.
        run.StepUntil(() => Reported(run, "GameRunTimeEvent").Count > reports, UserBehaviorDisposeGlobal.RunTimeInterval + 1);
        var before = Reported(run, "GameRunTimeEvent").Count;
        run.Host.Run(12);
        run.Host.Runtime.App.Quit();
        var times = Reported(run, "GameRunTimeEvent");
        // Exactly one more report, so no periodic one fell within the twelve seconds and the quit
        // sent its own.
        Assert.Equal(before + 1, times.Count);
        var seconds = double.Parse(times[^1].TrimStart(':', ' '), System.Globalization.CultureInfo.InvariantCulture);
        // The range leaves room for the frames around the report and the quit.
        Assert.InRange(seconds, 11.5, 12.6);
        // Compared with the last play time in the log, since earlier periodic reports would come
        // before the logout anyway.
        Assert.True(IndexOf(run, "LogoutEvent") > run.Logs.Lines.FindLastIndex(l => l.Message.StartsWith(Prefix + "GameRunTimeEvent", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_store_purchase_reports_its_start_result_and_finish_and_shop_goods_report_their_kind_pay_and_count()
    {
        // Purchasing is switched on in the build settings, so the package goes through the sandbox
        // store and its pay button.
        using var run = new GameRun(GameRun.NewDataFolder("analytics-purchase"), """{"ClientSetting": {"isInPurchasing": true}}""");
        run.EnterStation();
        var shop = run.Station.Resolve<Tarnwick.Game.Shop.Goods.IShopManager>();
        // The package is not necessarily on offer at once, so the test steps until the shop
        // accepts it.
        run.StepUntil(() => shop.CheckProductVerifyByPackage(Tarnwick.Game.Data.Config.Build.ConstValue.NoobPackageID_CHN));
        Assert.Null(shop.BuyGiftPackage(Tarnwick.Game.Data.Config.Build.ConstValue.NoobPackageID_CHN));
        run.Tap(Tarnwick.Game.Platform.Local.Sandbox.SandboxStoreLayout.PayButtonName);
        run.Host.Run(1.5);

        Assert.Contains(Reported(run, "StartPurchase"), l => l.Contains("tarnwick.package.noob", StringComparison.Ordinal));
        Assert.Contains(Reported(run, "PayResultEvent"), l => l.Contains("tarnwick.package.noob", StringComparison.Ordinal));
        Assert.Contains(Reported(run, "FinishPurchase"), l => l.Contains("\"hasSuccess\":true", StringComparison.Ordinal));

        // Calls the report directly, without buying a box. The payload carries the enums as
        // numbers: 2 for HighBox and 1 for Diamond.
        shop.SendUserBehaviorOfGoods(Tarnwick.Game.Shop.Boxes.GoodsType.HighBox, Tarnwick.Game.Shop.Boxes.PayType.Diamond, 200);
        Assert.Contains(Reported(run, "PurchaseGoodsInShopEvent"), l => l.Contains("\"GoodsType\":2", StringComparison.Ordinal) && l.Contains("\"PayType\":1", StringComparison.Ordinal) && l.Contains("200", StringComparison.Ordinal));

        // The station's feed holds the station's mission manager for the mission reports.
        Assert.Same(run.Station.Resolve<Tarnwick.Game.Goals.Missions.IMissionManager>(), run.Station.Resolve<UserBehaviourDisposeScene>().missionManager);
    }

    /// <summary>
    /// The cases sit around the change of step at a hundred: 90 is a multiple of ten and reported,
    /// while 110 and 120 are too but fall between 100 and 150, where only fifties count.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(10, true)]
    [InlineData(90, true)]
    [InlineData(100, true)]
    [InlineData(150, true)]
    [InlineData(200, true)]
    [InlineData(2, false)]
    [InlineData(110, false)]
    [InlineData(120, false)]
    public void Dropped_prop_counts_are_reported_at_the_first_every_tenth_below_a_hundred_and_every_fiftieth(int count, bool reported) =>
        Assert.Equal(reported, UserBehaviorDisposeGameWorld.ReportsPropCount(count));
}
