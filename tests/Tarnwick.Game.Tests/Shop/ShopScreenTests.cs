/*
 * Plays the shop and box-opening screens inside a running game: it taps named buttons, steps time
 * and then checks labels, buttons and manager state. Each test builds its own GameRun on a
 * separate data folder and enters the station before it resolves anything from run.Station. Open
 * and Panel both go through Ui, so a screen is first made current and then read through its
 * component. Services serve two ends: they set up balances or packages, and they confirm what a
 * tap really did. After a game restart the station must be entered again and services and panels
 * fetched anew.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Shop;
using Tarnwick.Game.Data.Services.Messages;
using Tarnwick.Game.Data.Services.Shop;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.Tips;
using Tarnwick.Game.Framework.World;
using Tarnwick.Game.Map;
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Platform.Local.Sandbox;
using Tarnwick.Game.Shop.AdDiamonds;
using Tarnwick.Game.Shop.Boxes;
using Tarnwick.Game.Shop.Goods;
using Tarnwick.Game.Shop.Screens;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Game.Tests.Shop;

public class ShopScreenTests
{
    /// <summary>
    /// Resolves on each call instead of keeping the control, so it follows run.Station even after a
    /// test has restarted the game.
    /// </summary>
    static IUIControl Ui(GameRun run) => run.Station.Resolve<IUIControl>();

    /// <summary>
    /// Inactive objects are searched too, so a panel that is closed or not yet shown can still be
    /// found. The null is suppressed: a missing component shows up at its first use in the test.
    /// </summary>
    static T Panel<T>(GameRun run) where T : Component => Ui(run).rootObject.GetComponentInChildren<T>(includeInactive: true)!;

    /// <summary>
    /// Returns once the panel is the current one, which OpenUI alone does not promise; callers may
    /// tap or read straight after it.
    /// </summary>
    static void Open(GameRun run, UINameEnum panel, object? data = null)
    {
        Ui(run).OpenUI(panel, data, SwitchUIStyleEnum.Synchro);
        run.StepUntil(() => Ui(run).currentForceUI == panel);
    }

    [Fact]
    public void A_new_player_opens_the_first_ad_box_free_and_then_waits_out_the_two_minute_cool_down()
    {
        using var run = new GameRun(GameRun.NewDataFolder("shop-first-box"));
        run.EnterStation();
        Open(run, UINameEnum.Shop);
        var shop = Panel<ShopUI>(run);
        run.Host.Step(2);
        Assert.Equal("首次免费", shop.ADBoxText.Value);

        run.Tap(ShopLayout.LowButtonName);
        // Waiting for the reward panel proves that the tap opened a box, with no ad played by the
        // test.
        run.StepUntil(() => Ui(run).currentForceUI == UINameEnum.RewardHero);
        var boxes = run.Station.Resolve<IBoxManager>();
        // The free opening still uses up one of the day's boxes and starts the full cool-down. The
        // time is compared exactly, so it is read before any further step.
        Assert.Equal(ConstValue.ADBoxDailyCount - 1, boxes.GetADBoxLeftCount());
        Assert.Equal(ConstValue.ADBoxCD, boxes.GetOpenLowBoxLeftTime());
        run.Host.Step(2);
        Assert.Equal("02:00", shop.ADBoxText.Value);
        Assert.False(shop.lowBtn.Interactable);
    }

    [Fact]
    public void Eight_cards_fill_a_row_of_five_and_one_of_three_and_leaving_mid_reveal_takes_their_flips_with_them()
    {
        using var run = new GameRun(GameRun.NewDataFolder("shop-unpack"));
        run.EnterStation();
        var heroes = run.Station.Resolve<IHeroManager>().GetAllHeroInfo();
        // The modulo repeats heroes when fewer than eight exist, so there are eight rewards
        // whatever the size of the hero table, as long as it is not empty.
        var rewards = Enumerable.Range(0, 8).Select(i => new BoxReward { id = heroes[i % heroes.Count].heroConfig.heroID, boxRewardType = BoxRewardType.Hero, count = 2 }).ToList();
        // Handing the rewards to the panel directly skips the purchase, which fixes the card count
        // at eight instead of leaving it to a box's contents.
        Open(run, UINameEnum.RewardHero, new BoxRewardData(rewards, BoxType.High, new System.Numerics.Vector4(1, 0, 1, 1)));
        var unpack = Panel<UnpackUI>(run);

        run.Tap(UnpackLayout.BoxButtonName);
        Assert.Equal("OpenBox", unpack.boxAnimator.lastTrigger);
        run.StepUntil(() => unpack.Cards.Count == 8, 10);
        // The first panel takes five cards and the second the rest: 8 - 5 = 3.
        Assert.Equal(5, unpack.panel1.ChildCount);
        Assert.Equal(3, unpack.panel2.ChildCount);
        // With all eight cards laid out the way back is still hidden; it appears later, during the
        // flips.
        Assert.False(unpack.backBtn.SceneObject.ActiveSelf);
        run.StepUntil(() => unpack.backBtn.SceneObject.ActiveSelf, 10);
        // The buttons come before the last card has turned.
        Assert.Contains(unpack.Cards, c => c.animator!.lastTrigger == "");

        run.Tap(UnpackLayout.BackButtonName);
        // Runs on well past the moment of leaving, so that a flip still pending would have time to
        // act on a removed card before the checks.
        run.Host.Run(5);
        Assert.Empty(unpack.Cards);
        Assert.False(unpack.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(BoxType.Low)]
    [InlineData(BoxType.High)]
    [InlineData(BoxType.Legend)]
    public void A_boxs_odds_list_every_slot_it_pays_with_plain_percents(BoxType box)
    {
        // The box type is part of the folder name, which keeps the three cases from sharing a
        // save.
        using var run = new GameRun(GameRun.NewDataFolder("shop-odds-" + box));
        run.EnterStation();
        Open(run, UINameEnum.Shop);
        var shop = Panel<ShopUI>(run);
        run.Host.Step(30);
        var button = box switch { BoxType.Low => shop.lowBoxDetailBtn, BoxType.High => shop.highBoxDetailBtn, _ => shop.legendBoxDetailBtn };
        // The tap goes to the button's centre in canvas coordinates, not to a name, so the steps
        // above must have laid the shop out first.
        run.Host.Tap(((Tarnwick.Engine.UI.RectTransform)button.Transform).CanvasBounds.Center);
        run.StepUntil(() => shop.shopBoxDetail.SceneObject.ActiveSelf, 5);

        // What the table says, written the way a person writes it: 0.6 is "60%", a diamond slot is paid every time.
        var expected = new List<(string name, string count, string rate)>();
        foreach (var item in run.Station.Resolve<IBoxSetting>().GetBoxConfig(box)!.boxRewardItems)
        {
            // A diamond slot gives one row, any other slot one row per rarity. For those the
            // expected name is read from the displayed row at the same position, so the comparison
            // tests their order, count and rate. Going through decimal before multiplying keeps
            // binary tails out of the text: 0.125 becomes "12.5%".
            if (item.boxRewardType == BoxRewardType.Diamond) expected.Add(("钻石", "×" + item.count, "100%"));
            else
                foreach (var r in item.rarities)
                    expected.Add((shop.shopBoxDetail.Rows[expected.Count].itemName.Value, "×" + item.count, ((decimal)r.rate * 100).ToString("0.##", System.Globalization.CultureInfo.InvariantCulture) + "%"));
        }
        // Makes sure the diamond branch was taken for this box; without such a slot the checks on
        // diamond rows would prove nothing.
        Assert.Contains(expected, e => e.name == "钻石");
        Assert.Equal(expected, shop.shopBoxDetail.Rows.Select(r => (r.itemName.Value, r.itemCount.Value, r.rate.Value)));
        // The diamond icon must be on in diamond rows and off in the others, hence equality and
        // not just a check for true.
        Assert.All(shop.shopBoxDetail.Rows, r => Assert.Equal(r.itemName.Value == "钻石", r.diamond.ActiveSelf));
    }

    [Fact]
    public void Again_on_a_high_box_charges_200_and_opens_another_and_is_disabled_without_the_diamonds()
    {
        using var run = new GameRun(GameRun.NewDataFolder("shop-again"));
        run.EnterStation();
        var currency = run.Station.Resolve<ICurrencyManager>();
        currency.changeDiamond(250, "Test");
        // The first box is opened through the manager, so the Again button is reached without the
        // shop screen.
        run.Station.Resolve<IBoxManager>().OpenHighBox();
        run.StepUntil(() => Ui(run).currentForceUI == UINameEnum.RewardHero);
        var unpack = Panel<UnpackUI>(run);
        run.Tap(UnpackLayout.BoxButtonName);
        run.StepUntil(() => unpack.againBtn.SceneObject.ActiveSelf, 15);
        Assert.True(unpack.againBtn.Interactable);
        // Taken after the first box has settled, so whatever that box cost or paid is already in
        // the balance and just the second one is measured.
        var diamonds = currency.getDiamond();
        // A high box's own diamond slots pay out again with the new box.
        var slotDiamonds = run.Station.Resolve<IBoxSetting>().GetBoxConfig(BoxType.High)!.boxRewardItems.Where(i => i.boxRewardType == BoxRewardType.Diamond).Sum(i => i.count);
        run.Tap(UnpackLayout.AgainButtonName);
        run.Host.Step(5);
        // The price and the new box's diamond slots land in the same balance. With 240 diamonds
        // and slots worth 30, for example, it would read 240 - 200 + 30 = 70.
        Assert.Equal(diamonds - 200 + slotDiamonds, currency.getDiamond());
        run.Tap(UnpackLayout.BoxButtonName);
        run.StepUntil(() => unpack.againBtn.SceneObject.ActiveSelf, 15);
        // The button is judged again after the second reveal, when the balance no longer covers
        // another box.
        Assert.False(unpack.againBtn.Interactable);
    }

    [Fact]
    public void Closing_the_shop_while_waiting_for_the_store_turns_the_delivery_into_mail()
    {
        using var run = new GameRun(GameRun.NewDataFolder("shop-close-wait"), """{"ClientSetting": {"isInPurchasing": true}}""");
        run.EnterStation();
        Open(run, UINameEnum.Shop);
        var shop = run.Station.Resolve<IShopManager>();
        // The purchase has to wait until the package passes this check, which is not assumed to
        // hold as soon as the shop opens.
        run.StepUntil(() => shop.CheckProductVerifyByPackage(ConstValue.NoobPackageID_CHN));
        var diamonds = run.Station.Resolve<ICurrencyManager>().getDiamond();
        // Null means no rewards are handed back at the call: the payment is still open.
        Assert.Null(shop.BuyGiftPackage(ConstValue.NoobPackageID_CHN));
        // The order matters: the shop closes while the store is still waiting, and the pay button
        // is tapped afterwards, so the delivery finds no shop to show it.
        Ui(run).CloseUI(UINameEnum.Shop, SwitchUIStyleEnum.Synchro);
        run.Host.Step(10);
        run.Tap(SandboxStoreLayout.PayButtonName);
        run.Host.Run(1.5);

        // A message without a mailConfig compares as null against the title and drops out, leaving
        // the mails sent by the shop.
        var mails = run.Station.Resolve<IMessageDataService>().GetAllMessageInfo().Where(m => m.mailConfig?.title == ShopManager.MailTitle).ToList();
        Assert.Equal(3, mails.Count);
        // The balance is untouched because the goods sit in the mails, yet the package already
        // counts as bought.
        Assert.Equal(diamonds, run.Station.Resolve<ICurrencyManager>().getDiamond());
        Assert.True(run.Station.Resolve<IShopDataService>().HasPackageExist(ConstValue.NoobPackageID_CHN));
        Assert.NotEqual(UINameEnum.RewardHero, Ui(run).currentForceUI);
        // No paid order may be left over, since the delivery by mail completes it.
        Assert.Empty(SandboxStore.PaidOrders);
    }

    [Fact]
    public void An_ad_diamond_pays_20_then_21_and_a_grant_the_shop_refuses_gives_no_tip_count_or_report()
    {
        using var run = new GameRun(GameRun.NewDataFolder("shop-ad-diamond"));
        run.EnterStation();
        Open(run, UINameEnum.Shop);
        var shop = run.Station.Resolve<IShopManager>();
        var currency = run.Station.Resolve<ICurrencyManager>();
        var ads = run.Station.Resolve<IADServer>();
        var tips = run.Station.Resolve<TipsControl>();
        var reports = new List<GoodsType>();
        // Keeps the kind of goods from each purchase event, so both a missing and a surplus report
        // show up.
        shop.OnPurchaseGoodsEvent += (g, _, _) => reports.Add(g);
        var card = Panel<ADShopDiamondCard>(run);
        run.Host.Run(1.2);
        Assert.Equal("20", card.diamondCountText.Value);

        var before = currency.getDiamond();
        ads.PlayAD(ADPlacementEnum.ADDiamond);
        run.Host.Run(0.5);
        Assert.Equal(before + 20, currency.getDiamond());
        Assert.Equal(1, shop.GetADDiamondSumCount());
        Assert.Equal([GoodsType.ADDiamond], reports);
        // The card already shows the next payment: one grant has raised it from 20 to 21.
        Assert.Equal("21", card.diamondCountText.Value);
        // Counted after the first grant, so that grant's own tip belongs to the baseline.
        var tipCount = tips.VisibleTips.Count;

        // Inside the cool-down the shop refuses the grant: nothing else follows the ad either.
        ads.PlayAD(ADPlacementEnum.ADDiamond);
        run.Host.Run(0.5);
        Assert.Equal(before + 20, currency.getDiamond());
        Assert.Equal(1, shop.GetADDiamondSumCount());
        Assert.Single(reports);
        // Older tips may disappear during the half second, so the count may fall but must not
        // grow.
        Assert.True(tips.VisibleTips.Count <= tipCount, "no new tip");
    }

    [Fact]
    public void The_manager_package_opens_with_the_second_region_and_is_taken_once()
    {
        using var run = new GameRun(GameRun.NewDataFolder("shop-manager-package"));
        run.EnterStation();
        Open(run, UINameEnum.Shop);
        var shop = Panel<ShopUI>(run);
        Assert.True(shop.managerGiftPackage.SceneObject.ActiveSelf);
        // Both fields must lead to the same button, or the shop and the card could disagree about
        // its state.
        Assert.Same(shop.managerGiftPackage.packageBtn, shop.managerPackageBtn);
        Assert.False(shop.managerPackageBtn.Interactable);
        Assert.False(shop.managerPackageRedPoint.ActiveSelf);
        Assert.Equal("开通华东开启", shop.managerGiftPackage.packageBtnText.Value);
        Ui(run).CloseUI(UINameEnum.Shop, SwitchUIStyleEnum.Synchro);
        run.StepUntil(() => !shop.SceneObject.ActiveSelf);

        // The second region opened, and the game started again over that save.
        var records = AccountLocalStore.GetList(MapManage.MapManageStore.MapStoreKey, new List<MapData>());
        records.RemoveAll(r => r.mapID == "HuaDong");
        records.Add(new MapData { mapID = "HuaDong", unlockMap = true });
        AccountLocalStore.SetList(MapManage.MapManageStore.MapStoreKey, records);
        run.Station.Resolve<IGameWorld>().RestartGame();
        run.StepUntil(() => run.InLogin);
        run.EnterStation(accept: false);
        // Nothing is charged, but the package is only given while the diamonds would cover its price:
        // below it the button is shut, without a red point, and says what it waits for.
        var currency = run.Station.Resolve<ICurrencyManager>();
        var price = (int)run.Station.Resolve<IGiftPackageSetting>().GetGiftPackageConfig(ConstValue.ManagerPackageID_CHN)!.price;
        // Moves the balance to exactly one below the price from either side. At a price of 100 and
        // a balance of 30 it adds 100 - 1 - 30 = 69, giving 99.
        currency.changeDiamond(price - 1 - currency.getDiamond(), "Test");
        Open(run, UINameEnum.Shop);
        shop = Panel<ShopUI>(run);
        run.Host.Step(30);
        Assert.False(shop.managerPackageBtn.Interactable);
        Assert.False(shop.managerPackageRedPoint.ActiveSelf);
        Assert.Equal("需" + price + "钻石", shop.managerGiftPackage.packageBtnText.Value);
        // The card shows what the package gives.
        var row = Assert.Single(shop.managerGiftPackage.GetComponentsInChildren<PackageItemUI>());
        Assert.Equal((BoxManager.ManagerPackageHeroID, "×" + BoxManager.ManagerPackageCardCount), (row.itemID, row.countTxt.Value));
        var heroes = run.Station.Resolve<IHeroManager>();
        // The card count before taking the package, for the comparison at the end.
        var cards = heroes.GetHeroInfoByID(row.itemID).cardCount;
        // One diamond brings the balance to the price itself, which shows that the limit is
        // inclusive.
        currency.changeDiamond(1, "Test");
        run.Host.Step(2);
        Assert.True(shop.managerPackageBtn.Interactable);
        Assert.True(shop.managerPackageRedPoint.ActiveSelf);
        Assert.Equal("免费领取", shop.managerGiftPackage.packageBtnText.Value);
        // The card sits below the chain card: the player scrolls it up into view first.
        var take = (Tarnwick.Engine.UI.RectTransform)SceneObject.Find("PackageBuy " + ConstValue.ManagerPackageID_CHN)!.Transform;
        // Scrolls from the top (1) towards the bottom (0) in steps of 0.05 until the button's
        // centre reaches 400. Each move needs a step before the bounds are read again, and the
        // lower limit ends the loop if the height is never reached.
        for (var v = 1f; v >= 0 && take.CanvasBounds.Center.Y < 400; v -= 0.05f)
        {
            shop.scroll.VerticalNormalizedPosition = v;
            run.Host.Step();
        }
        run.Tap("PackageBuy " + ConstValue.ManagerPackageID_CHN);
        run.StepUntil(() => Ui(run).currentForceUI == UINameEnum.RewardHero, 5);
        Assert.True(run.Station.Resolve<IShopManager>().HasBoughtPackageExist(ConstValue.ManagerPackageID_CHN));
        Assert.Equal(price, currency.getDiamond());
        Assert.Equal(cards + BoxManager.ManagerPackageCardCount, heroes.GetHeroInfoByID(row.itemID).cardCount);
        Ui(run).CloseUI(UINameEnum.RewardHero, SwitchUIStyleEnum.Synchro);
        run.StepUntil(() => Ui(run).currentForceUI == UINameEnum.Shop, 5);
        // Once taken, the package's card is gone when the shop comes back, so it cannot be claimed
        // there again.
        Assert.False(shop.managerGiftPackage.SceneObject.ActiveSelf);
    }
}
