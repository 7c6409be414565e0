/*
 * Runs whole purchases in the real game, from the shop manager through the sandbox store's buttons
 * to the currency, mail and saved shop data. Each GameRun is one launch; opening another on the
 * same folder after the first is disposed stands for a restart, which is how the tests check that
 * a paid order is delivered exactly once. PurchaseBuild switches the store on, and runs without it
 * pay for packages in diamonds.
 */
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Services.Messages;
using Tarnwick.Game.Data.Services.Shop;
using Tarnwick.Game.Platform.Local.Sandbox;
using Tarnwick.Game.Shop.Goods;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Game.Tests.Shop;

public class ShopPurchaseTests
{
    const string PurchaseBuild = """{"ClientSetting": {"isInPurchasing": true}}""";

    /// <summary>
    /// Counts the mails by the shop's title, so other mail in the box does not matter. A mail
    /// without a config is passed over.
    /// </summary>
    static int ShopMails(GameRun run) =>
        run.Station.Resolve<IMessageDataService>().GetAllMessageInfo().Count(m => m.mailConfig?.title == ShopManager.MailTitle);

    static void BuyNoob(GameRun run)
    {
        // The product becomes buyable only some time after the station opens, so the purchase
        // waits for the store to verify it.
        run.StepUntil(() => run.Station.Resolve<IShopManager>().CheckProductVerifyByPackage(ConstValue.NoobPackageID_CHN));
        Assert.Null(run.Station.Resolve<IShopManager>().BuyGiftPackage(ConstValue.NoobPackageID_CHN));
    }

    [Fact]
    public void An_order_paid_just_before_the_game_stops_arrives_once_by_mail_at_the_next_start()
    {
        var folder = GameRun.NewDataFolder("shop-paid-then-stop");
        using (var run = new GameRun(folder, PurchaseBuild))
        {
            run.EnterStation();
            BuyNoob(run);
            run.Tap(SandboxStoreLayout.PayButtonName);
            // Paid and written, but stopped before the store reported it.
            run.Host.Step(2);
            // The store holds the paid order while the shop has not yet recorded the package,
            // which is the gap this test is about.
            Assert.Single(SandboxStore.PaidOrders);
            Assert.False(run.Station.Resolve<IShopDataService>().HasPackageExist(ConstValue.NoobPackageID_CHN));
        }
        using (var run = new GameRun(folder, PurchaseBuild))
        {
            // Stopped again within the first frames, while the store may be reporting the order anew.
            run.Host.Step(2);
        }
        using (var run = new GameRun(folder, PurchaseBuild))
        {
            run.StepUntil(() => !run.InLogin && GameRun.IsShown("SettingButton"), 40);
            run.Host.Step(30);
            // One order arrives as three mails, so a second delivery after the interrupted launch
            // would show up here as more.
            Assert.Equal(3, ShopMails(run));
            Assert.True(run.Station.Resolve<IShopDataService>().HasPackageExist(ConstValue.NoobPackageID_CHN));
            // Once delivered, the order is settled with the store and can no longer be reported
            // anew.
            Assert.Empty(SandboxStore.PaidOrders);
        }
        using (var run = new GameRun(folder, PurchaseBuild))
        {
            run.StepUntil(() => !run.InLogin && GameRun.IsShown("SettingButton"), 40);
            run.Host.Step(30);
            // A further launch must add nothing to the three mails.
            Assert.Equal(3, ShopMails(run));
        }
    }

    [Fact]
    public void An_order_delivered_while_the_buyer_waits_is_confirmed_with_it_and_never_comes_again()
    {
        var folder = GameRun.NewDataFolder("shop-delivered-then-stop");
        int diamonds;
        using (var run = new GameRun(folder, PurchaseBuild))
        {
            run.EnterStation();
            var before = run.Station.Resolve<ICurrencyManager>().getDiamond();
            BuyNoob(run);
            run.Tap(SandboxStoreLayout.PayButtonName);
            // Gives the store time to report the payment while the buyer is still waiting.
            run.Host.Run(1.5);
            diamonds = run.Station.Resolve<ICurrencyManager>().getDiamond();
            // In a purchase build the package brings 300 diamonds, paid directly into the balance,
            // so no mail is sent.
            Assert.Equal(before + 300, diamonds);
            Assert.Empty(SandboxStore.PaidOrders);
            Assert.Equal(0, ShopMails(run));
        }
        using (var run = new GameRun(folder, PurchaseBuild))
        {
            run.StepUntil(() => !run.InLogin && GameRun.IsShown("SettingButton"), 40);
            run.Host.Step(30);
            Assert.Equal(0, ShopMails(run));
            // The same balance after a restart shows that the gift was saved and was not paid
            // twice.
            Assert.Equal(diamonds, run.Station.Resolve<ICurrencyManager>().getDiamond());
        }
    }

    [Fact]
    public void A_cancelled_order_gives_nothing_and_the_package_can_still_be_bought()
    {
        using var run = new GameRun(GameRun.NewDataFolder("shop-cancel"), PurchaseBuild);
        run.EnterStation();
        var before = run.Station.Resolve<ICurrencyManager>().getDiamond();
        BuyNoob(run);
        run.Tap(SandboxStoreLayout.CancelButtonName);
        run.Host.Run(1.5);
        Assert.Equal(before, run.Station.Resolve<ICurrencyManager>().getDiamond());
        Assert.Empty(SandboxStore.PaidOrders);
        Assert.Equal(0, ShopMails(run));
        // A cancelled order must not mark the package as bought.
        Assert.True(run.Station.Resolve<IShopManager>().CanBuyPackage(ConstValue.NoobPackageID_CHN));
    }

    [Fact]
    public void The_free_boxes_use_the_same_cool_down_the_save_was_seeded_with_so_the_shipped_ones_never_come()
    {
        using var run = new GameRun(GameRun.NewDataFolder("shop-free-boxes"));
        run.EnterStation();
        var shop = run.Station.Resolve<IShopManager>();
        Assert.False(shop.CanGetFreeHighBox());
        Assert.False(shop.CanGetFreeLegendBox());
        // A minute of play does not bring the free box closer, as the cool-down is much longer
        // than that.
        run.Host.Run(60);
        Assert.False(shop.CanGetFreeHighBox());

        var now = Tarnwick.Game.Framework.Utils.DateUtil.GetCurSecZoneTimestamp();
        // An opening exactly one cool-down ago makes the box free again; moving it one second
        // later leaves a second to wait, so the check below is refused.
        shop.SetFreeHighBoxTimestamp(now - ShopDataService.CoolDownSeconds(ConstValue.HighBoxFreeCD));
        Assert.True(shop.CanGetFreeHighBox());
        shop.SetFreeHighBoxTimestamp(now - ShopDataService.CoolDownSeconds(ConstValue.HighBoxFreeCD) + 1);
        Assert.False(shop.CanGetFreeHighBox());
    }

    [Fact]
    public void Outside_purchase_builds_a_diamond_priced_package_is_paid_in_diamonds_and_reported_so()
    {
        using var run = new GameRun(GameRun.NewDataFolder("shop-diamond-package"));
        run.EnterStation();
        var currency = run.Station.Resolve<ICurrencyManager>();
        var shop = run.Station.Resolve<IShopManager>();
        // Makes sure that the balance covers the price of 100, whatever the new save starts with.
        currency.changeDiamond(500, "Test");
        var diamonds = currency.getDiamond();
        // Kept to show that the other currency is not touched by the purchase.
        var money = currency.getSumMoney();
        var reports = new List<(Tarnwick.Game.Shop.Boxes.GoodsType, Tarnwick.Game.Shop.Boxes.PayType, double)>();
        // The price and the gift cancel out in the balance, so the report is what proves that 100
        // diamonds were charged.
        shop.OnPurchaseGoodsEvent += (g, p, c) => reports.Add((g, p, c));

        Assert.Null(shop.BuyGiftPackage(ConstValue.NoobPackageID_CHN));

        // The noob package costs 100 diamonds and gives 100 back.
        Assert.Equal(diamonds - 100 + 100, currency.getDiamond());
        Assert.Equal(money, currency.getSumMoney());
        Assert.Contains((Tarnwick.Game.Shop.Boxes.GoodsType.NoobPackage, Tarnwick.Game.Shop.Boxes.PayType.Diamond, 100.0), reports);
        // The package can be bought once, so the second attempt is refused although the balance
        // would still cover it.
        Assert.Equal(ShopManager.CannotBuy, shop.BuyGiftPackage(ConstValue.NoobPackageID_CHN));
    }
}
