/*
 * Checks buying an activity box and the odds its detail panel shows. The first test buys the
 * shipped box three times through the manager and compares the diamonds, the purchase count, the
 * shop's reports and the rewards handed to the unpack panel. The second gives the detail panel a
 * Setting with one made-up box and reads the rate it prints.
 */
using Tarnwick.Game.Data.Config.Shop;
using Tarnwick.Game.Data.Config.Staff;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Shop.Activity;
using Tarnwick.Game.Shop.Boxes;
using Tarnwick.Game.Shop.Goods;
using Tarnwick.Game.Shop.Screens;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Game.Tests.Shop.Activity;

public class ActivityBoxTests
{
    const string Box = "SpringFestivalBox";

    [Fact]
    public void Each_purchase_charges_its_price_counts_once_reports_a_legend_box_and_hands_every_slot_to_the_reward_panel()
    {
        using var run = new GameRun(GameRun.NewDataFolder("activity-buy"));
        run.EnterStation();
        var boxes = run.Station.Resolve<IActivityBoxManager>();
        var currency = run.Station.Resolve<ICurrencyManager>();
        var config = boxes.GetActivityBoxConfig(Box)!;
        var reports = new List<(GoodsType, PayType, double)>();
        run.Station.Resolve<IShopManager>().OnPurchaseGoodsEvent += (g, p, c) => reports.Add((g, p, c));
        // Pays for exactly three boxes. The refused fourth purchase at the end relies on the new
        // save holding less than one price of its own.
        currency.changeDiamond(config.price * 3, "Test");

        for (var i = 1; i <= 3; i++)
        {
            var before = currency.getDiamond();
            boxes.OpenBox(Box);
            run.Host.Step(30);
            Assert.Equal(before - config.price, currency.getDiamond());
            Assert.Equal(i, boxes.GetCount(Box));
            var unpack = run.Station.Resolve<IUIControl>().rootObject.GetComponentInChildren<UnpackUI>(includeInactive: true)!;
            // The panel is reused between purchases, so the box ID and the number of rewards are
            // checked again on each round.
            Assert.Equal(Box, unpack.activityBoxID);
            // No slot is ever left without a card, whatever the draws.
            Assert.Equal(config.activityBoxRewardItems.Count, unpack.boxRewards.Count);
        }
        Assert.All(reports, r => Assert.Equal((GoodsType.LegendBox, PayType.Diamond, (double)config.price), r));
        // Assert.All also passes on an empty list, so this count is what proves one report for
        // each purchase.
        Assert.Equal(3, reports.Count);

        // Without the diamonds nothing changes.
        boxes.OpenBox(Box);
        Assert.Equal(3, boxes.GetCount(Box));
    }

    /// <summary>
    /// Serves a single box to the panel; any other ID gives null, as for an unknown box.
    /// </summary>
    sealed class Setting(ActivityBoxConfig box) : IActivityBoxSetting
    {
        public ActivityBoxConfig? GetActivityBoxConfig(string boxID) => boxID == box.activityBoxID ? box : null;
        public ActivityBoxConfig[] GetAllActivityBoxConfig() => [box];
    }

    [Fact]
    public void In_purchase_builds_the_activity_odds_show_the_plain_rates_that_are_rolled()
    {
        using var run = new GameRun(GameRun.NewDataFolder("activity-odds"), """{"ClientSetting": {"isInPurchasing": true}}""");
        run.EnterStation();
        var detail = run.Station.Resolve<IUIControl>().rootObject.GetComponentInChildren<ActivityShopBoxDetailUI>(includeInactive: true)!;
        var box = new ActivityBoxConfig
        {
            activityBoxID = "Odds",
            activityBoxRewardItems =
            [
                new ActivityBoxRewardItem { boxRewardType = BoxRewardType.Hero, count = 2, rarities = [new BoxRarityRate { rarity = Rarity.Orange, rate = 0.25f, overSeaRate = 0.75f }] },
            ],
        };
        // The made-up settings must be in place before SetData, which looks the box up by its ID.
        detail.InitDP(new Setting(box));
        detail.SceneObject.SetActive(true);
        detail.SetData("Odds");
        // The two rates differ on purpose: 0.25 prints as 25%, while reading overSeaRate would
        // print 75%. Assert.Single also requires one row for the one rarity, although the item's
        // count is 2.
        Assert.Equal("25%", Assert.Single(detail.Rows).rate.Value);
    }
}
