/*
 * Checks what a box gives for a known roll, saved counter or package, and what else an opening
 * changes. The tests with a BoxRig reseed the game's random source where a draw matters, open
 * boxes or call the picks through rig.Boxes, then read the effects where the rig records them: the
 * reward panel, payments, reported goods, heard events, task records and owned cards. Seeding has
 * to come straight before the opening, since a draw in between would shift the sequence, and ad
 * boxes also need Pass to move the clock past their cool-down.
 */
using Tarnwick.Engine.Mathematics;
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Data.Config.Shop;
using Tarnwick.Game.Data.Config.Staff;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Shop.Boxes;

namespace Tarnwick.Game.Tests.Shop.Boxes;

public class BoxManagerTests
{
    /// <summary>
    /// Hero ids accepted for a Blue roll in a fresh rig. The chosen seed fixes only the rarity
    /// roll, so the test allows whichever of the three the later draws pick.
    /// </summary>
    static readonly string[] BlueOnHuaNan = ["Xiaoli", "Afang", "Laozhou"];

    /// <summary>
    /// Puts the same number in both rate columns, so a row's outcome does not depend on which of
    /// the two RollRarity reads.
    /// </summary>
    static List<BoxRarityRate> Rates(params (Rarity rarity, float rate)[] rates) =>
        rates.Select(r => new BoxRarityRate { rarity = r.rarity, rate = r.rate, overSeaRate = r.rate }).ToList();

    /// <summary>
    /// Rates are summed as percentages in list order, and a roll equal to the sum still belongs to
    /// that rarity. With 80 / 17 / 3 the sums are 80, 97 and 100, so 80 is Blue, 81 and 97 are
    /// Purple and 98 is Orange.
    /// </summary>
    public static TheoryData<string, List<BoxRarityRate>, int, Rarity> Rolls => new()
    {
        // The shipped ad-box hero slot: 80 / 17 / 3.
        { "shipped 0", Rates((Rarity.Blue, 0.8f), (Rarity.Purple, 0.17f), (Rarity.Orange, 0.03f)), 0, Rarity.Blue },
        { "shipped 80", Rates((Rarity.Blue, 0.8f), (Rarity.Purple, 0.17f), (Rarity.Orange, 0.03f)), 80, Rarity.Blue },
        { "shipped 81", Rates((Rarity.Blue, 0.8f), (Rarity.Purple, 0.17f), (Rarity.Orange, 0.03f)), 81, Rarity.Purple },
        { "shipped 97", Rates((Rarity.Blue, 0.8f), (Rarity.Purple, 0.17f), (Rarity.Orange, 0.03f)), 97, Rarity.Purple },
        { "shipped 98", Rates((Rarity.Blue, 0.8f), (Rarity.Purple, 0.17f), (Rarity.Orange, 0.03f)), 98, Rarity.Orange },
        { "shipped 100", Rates((Rarity.Blue, 0.8f), (Rarity.Purple, 0.17f), (Rarity.Orange, 0.03f)), 100, Rarity.Orange },
        { "a zero first rate still wins at 0", Rates((Rarity.Orange, 0f), (Rarity.Purple, 1f)), 0, Rarity.Orange },
        { "rates short of 1 leave the rest to Blue", Rates((Rarity.Purple, 0.3f), (Rarity.Orange, 0.2f)), 51, Rarity.Blue },
        // 70 + 29.99999 sums to 99.99998 in single precision.
        { "a sum just below 100 leaves 100 to Blue", Rates((Rarity.Purple, 0.7f), (Rarity.Orange, 0.2999999f)), 100, Rarity.Blue },
    };

    [Theory]
    [MemberData(nameof(Rolls))]
    public void A_roll_takes_the_first_rarity_whose_running_sum_reaches_it(string name, List<BoxRarityRate> rates, int roll, Rarity expected)
    {
        // The row's label is passed as the failure message, so a broken boundary can be told apart
        // from its neighbours.
        Assert.True(expected == BoxManager.RollRarity(rates, roll, isInPurchasing: false), name);
    }

    [Fact]
    public void Purchase_builds_roll_with_the_overseas_rates()
    {
        // The roll of 76 lies between the two first thresholds: the home sum of 80 reaches it and
        // gives Blue, while the overseas sum of 75 falls short and the next, 100, gives Purple.
        var rates = new List<BoxRarityRate> { new() { rarity = Rarity.Blue, rate = 0.8f, overSeaRate = 0.75f }, new() { rarity = Rarity.Purple, rate = 0.2f, overSeaRate = 0.25f } };
        Assert.Equal(Rarity.Blue, BoxManager.RollRarity(rates, 76, isInPurchasing: false));
        Assert.Equal(Rarity.Purple, BoxManager.RollRarity(rates, 76, isInPurchasing: true));
    }

    // The first draw of an ad box is its hero slot's roll, 0 to 100.
    static int SeedWhoseFirstRoll(Func<int, bool> wanted)
    {
        // Tries seeds on throwaway generators, so the rig's own source is not advanced. The search
        // has no upper end, so the condition must accept at least one roll from 0 to 100. It
        // relies on Reseed giving the same sequence as a new GameRandom with that seed.
        for (var seed = 1; ; seed++)
            if (wanted(new GameRandom(seed).Range(0, 101))) return seed;
    }

    [Fact]
    public void An_ad_box_gives_its_slots_counts_toward_the_day_and_waits_out_its_cool_down_across_restarts()
    {
        using var rig = new BoxRig();
        // A fresh save starts with 999 boxes, no opening time and no wait.
        Assert.Equal((999, 0L, 0L), (rig.Boxes.GetADBoxLeftCount(), rig.Boxes.GetADBoxTimestamp(), rig.Boxes.GetOpenLowBoxLeftTime()));
        Assert.True(rig.Boxes.CanOpenLowBox());

        rig.Seed(SeedWhoseFirstRoll(r => r <= 80));
        rig.Boxes.OpenLowBox();
        var rewards = rig.Panels.LastRewards();
        Assert.Equal(3, rewards.Count);
        // LastRewards writes "type id count", so the second word is the id.
        var hero = rewards[0].Split(' ')[1];
        Assert.Contains(hero, BlueOnHuaNan);
        Assert.Equal($"Hero {hero} 2", rewards[0]);
        Assert.StartsWith("Ceil ", rewards[1]);
        Assert.EndsWith(" 1", rewards[1]);
        // Diamonds carry no id, which leaves two spaces in a row.
        Assert.Equal("Diamond  5", rewards[2]);
        // The card counts come from the managers, so this proves the cards were delivered and not
        // merely shown.
        Assert.Equal(2, rig.Heroes.GetHeroInfoByID(hero).cardCount);
        Assert.Equal(1, rig.Ceils.GetCeilInfoByID(rewards[1].Split(' ')[1]).cardCount);
        Assert.Equal(["Diamond 5 BoxReward"], rig.Payments);
        Assert.Equal(["close RewardHero None", "open RewardHero Synchro"], rig.Panels.Calls);
        Assert.Equal((BoxType.Low, ColorUtil.GetColorByRarity((int)Rarity.Blue), ""), (rig.Panels.Shown[0].boxType, rig.Panels.Shown[0].boxColor, rig.Panels.Shown[0].activityBoxID));
        Assert.Equal(["ADBox Ads 0"], rig.Goods.Reported);
        Assert.Equal(["open Low "], rig.Heard);
        Assert.Equal(1, rig.Tasks.GetRecordByType(TaskType.OpenLowBox));
        Assert.Equal((998, rig.Now), (rig.Boxes.GetADBoxLeftCount(), rig.Boxes.GetADBoxTimestamp()));

        // The cool-down holds for 120 s, and a refused box changes nothing.
        rig.Pass(TimeSpan.FromSeconds(119));
        // 120 s of cool-down less the 119 s passed leaves 1.
        Assert.Equal(1, rig.Boxes.GetOpenLowBoxLeftTime());
        rig.Boxes.OpenLowBox();
        Assert.Single(rig.Panels.Shown);
        // Exactly 120 s after the opening the wait is over, so the limit itself already allows a
        // box.
        rig.Pass(TimeSpan.FromSeconds(1));
        Assert.True(rig.Boxes.CanOpenLowBox());

        // The last box of the day: none is left until a scene starts on a later day.
        rig.Shop.SetADBoxLeftCount(1);
        rig.Boxes.OpenLowBox();
        // Far longer than the cool-down, so only the used-up daily count can refuse the box.
        rig.Pass(TimeSpan.FromSeconds(300));
        Assert.False(rig.Boxes.CanOpenLowBox());
        var owned = Cards(rig);
        // Two boxes were opened with two hero cards each; the refused one added none.
        Assert.Equal(2 + 2, owned.Where(c => c.hero).Sum(c => c.cards));
        // Still the same day, so the restart must load the stored 0 instead of refilling the
        // count.
        rig.Restart();
        Assert.Equal(0, rig.Boxes.GetADBoxLeftCount());
        Assert.Equal(owned, Cards(rig));
        // The rig starts at 12:00 and 420 s have passed, so twelve more hours lead to about 00:07
        // on the next day.
        rig.Pass(TimeSpan.FromHours(12));
        rig.Restart();
        Assert.Equal(999, rig.Boxes.GetADBoxLeftCount());
    }

    /// <summary>
    /// Takes a snapshot of owned cards as value tuples, so two snapshots compare by content and
    /// order. The flag keeps heroes and ceils apart.
    /// </summary>
    static List<(bool hero, string id, int cards)> Cards(BoxRig rig) =>
        [.. rig.Heroes.GetAllOwnHeroInfo().Select(h => (true, h.heroConfig.heroID, h.cardCount)), .. rig.Ceils.GetAllOwnCeilInfo().Select(c => (false, c.ceilConfig.ceilID, c.cardCount))];

    /// <summary>
    /// The id must exist in the hero table, as the lookup result is used without a null check.
    /// </summary>
    Rarity RarityOf(BoxRig rig, string heroID) => rig.App<IHeroSetting>().GetHeroConfig(heroID)!.rarity;

    [Fact]
    public void Six_ad_box_hero_rewards_without_orange_make_the_seventh_orange_and_paid_boxes_leave_the_counter_alone()
    {
        using var rig = new BoxRig();
        // Starting at 5, one more opening without orange brings the counter to 6, the value that
        // forces the next hero to be orange.
        rig.Shop.SetADBoxOpenCountForOrange(5);
        rig.Seed(SeedWhoseFirstRoll(r => r is > 80 and <= 97));
        rig.Boxes.OpenLowBox();
        var purple = rig.Panels.LastRewards()[0].Split(' ')[1];
        Assert.Equal(Rarity.Purple, RarityOf(rig, purple));
        Assert.Equal(6, rig.Shop.GetADBoxOpenCountForOrange());
        Assert.Equal(ColorUtil.GetColorByRarity((int)Rarity.Purple), rig.Panels.Shown[^1].boxColor);

        // Without this wait the next box would be refused and the assertions would read the
        // previous opening again.
        rig.Pass(TimeSpan.FromSeconds(120));
        // This roll alone would give Blue, so the orange hero below can only come from the
        // counter, which then returns to 0.
        rig.Seed(SeedWhoseFirstRoll(r => r <= 80));
        rig.Boxes.OpenLowBox();
        Assert.Equal(Rarity.Orange, RarityOf(rig, rig.Panels.LastRewards()[0].Split(' ')[1]));
        Assert.Equal(0, rig.Shop.GetADBoxOpenCountForOrange());
        Assert.Equal(ColorUtil.GetColorByRarity((int)Rarity.Orange), rig.Panels.Shown[^1].boxColor);

        // An orange roll resets the counter whatever it was.
        rig.Shop.SetADBoxOpenCountForOrange(2);
        rig.Pass(TimeSpan.FromSeconds(120));
        rig.Seed(SeedWhoseFirstRoll(r => r >= 98));
        rig.Boxes.OpenLowBox();
        Assert.Equal(Rarity.Orange, RarityOf(rig, rig.Panels.LastRewards()[0].Split(' ')[1]));
        Assert.Equal(0, rig.Shop.GetADBoxOpenCountForOrange());

        // A value other than 0 shows that paid boxes neither raise the counter nor reset it.
        rig.Shop.SetADBoxOpenCountForOrange(3);
        rig.Boxes.OpenHighBox();
        rig.Boxes.OpenLegendBox();
        Assert.Equal(3, rig.Shop.GetADBoxOpenCountForOrange());
    }

    [Fact]
    public void High_and_legend_boxes_give_every_slot_light_their_colour_count_their_task_and_repeat_with_the_seed()
    {
        // Opens one high and one legend box in a fresh rig and checks their fixed results. It
        // returns what the seed decides: the legend box's full rewards, then the ids from the high
        // box.
        List<string> Open(int seed)
        {
            using var rig = new BoxRig();
            rig.Seed(seed);
            rig.Boxes.OpenHighBox();
            rig.Boxes.OpenLegendBox();
            Assert.Equal([4, 5], rig.Panels.Shown.Select(s => s.rewardList.Count));
            Assert.Equal([BoxType.High, BoxType.Legend], rig.Panels.Shown.Select(s => s.boxType));
            Assert.Equal([ColorUtil.GetColorByRarity((int)Rarity.Purple), ColorUtil.GetColorByRarity((int)Rarity.Orange)], rig.Panels.Shown.Select(s => s.boxColor));
            Assert.Equal(["Diamond 20 BoxReward", "Diamond 50 BoxReward"], rig.Payments);
            Assert.Equal((1.0, 1.0), (rig.Tasks.GetRecordByType(TaskType.OpenHighBox), rig.Tasks.GetRecordByType(TaskType.OpenLegendBox)));
            Assert.Equal(["open High ", "open Legend "], rig.Heard);
            // Opening these boxes sends no goods report, unlike an ad box.
            Assert.Empty(rig.Goods.Reported);
            return [.. rig.Panels.LastRewards(), .. rig.Panels.Shown[0].rewardList.Select(r => r.id)];
        }
        // Each call builds its own rig, so equal lists mean the draws follow from the seed and the
        // same starting save.
        Assert.Equal(Open(7), Open(7));
    }

    public static TheoryData<int, int, int, string[]> Ranks => new()
    {
        // Levels of Xiaoli, Afang, Laozhou. A leader more than one level above the third gives way.
        { 5, 3, 3, ["Afang", "Laozhou"] },
        { 5, 4, 4, ["Xiaoli", "Afang", "Laozhou"] },
        // All at the top level: the pick comes from them.
        { 10, 10, 10, ["Xiaoli", "Afang", "Laozhou"] },
    };

    [Theory]
    [MemberData(nameof(Ranks))]
    public void A_hero_pick_keeps_the_leader_out_when_it_runs_ahead_and_falls_back_to_heroes_at_the_top(int xiaoli, int afang, int laozhou, string[] drawn)
    {
        using var rig = new BoxRig();
        // This writes the levels and restarts the game so the managers load them. The reseeding
        // comes afterwards, so draws made during the start cannot disturb it.
        rig.SeedHeroes(("Xiaoli", xiaoli, 0), ("Afang", afang, 0), ("Laozhou", laozhou, 0));
        // Several seeds are tried so that the expected set does not rest on one lucky draw.
        for (var seed = 1; seed <= 5; seed++)
        {
            rig.Seed(seed);
            // Three heroes are asked for, but with levels 5, 3, 3 the leader is two above the
            // third and drops out, leaving two. With 5, 4, 4 the gap is one and all three stay.
            // Sorting both sides ignores the order of drawing.
            Assert.Equal(drawn.Order(), rig.Boxes.PickHeroes(Rarity.Blue, 3).Order());
        }
    }

    [Fact]
    public void When_every_hero_fails_its_draw_the_pick_still_gives_a_hero_of_that_rarity_on_an_unlocked_map()
    {
        using var rig = new BoxRig();
        // A negative rate makes each purple hero fail its draw, which forces the fallback. The
        // change is made on the config objects of this rig's own container.
        foreach (var hero in rig.App<IHeroSetting>().GetHeroConfigByColor(Rarity.Purple)) hero.commonBoxRate = -1;
        rig.Seed(3);
        var picked = rig.Boxes.PickHeroes(Rarity.Purple, 1);
        Assert.Single(picked);
        Assert.Contains(picked[0], new[] { "Liujingli", "Wangshifu" });
        // Ceil items below their top level come first; maps not yet unlocked never give one.
        Assert.Equal(["Lvluo", "Xiaofengshan", "Zhaocaimao"], rig.Boxes.PickCeils(Rarity.Blue, 5).Order());
    }

    [Fact]
    public void A_scripted_gift_replaces_every_ad_box_with_its_first_hero_and_ceil_and_still_counts_toward_the_day()
    {
        using var rig = new BoxRig();
        // Only the first entry of each list is used, so Afang's 9 cards must never arrive.
        rig.Boxes.SetGiftInfo("tutorial", [new("Xiaoli", 3), new("Afang", 9)], [new("Lvluo", 2)]);
        // A second registration under the same code is logged and dropped. Had it replaced the
        // first, the boxes below would give Afang.
        rig.Boxes.SetGiftInfo("tutorial", [new("Afang", 1)], []);
        Assert.True(rig.Rt.Logs.Contains("[BoxManager].SetGiftInfo: Already contains code tutorial"));
        rig.Boxes.SetLowBoxGiftCode("tutorial");
        rig.Shop.SetADBoxOpenCountForOrange(4);
        for (var i = 0; i < 2; i++)
        {
            rig.Boxes.OpenLowBox();
            Assert.Equal(["Hero Xiaoli 3", "Ceil Lvluo 2"], rig.Panels.LastRewards());
            Assert.Equal(ColorUtil.GetColorByRarity((int)Rarity.Blue), rig.Panels.Shown[^1].boxColor);
            // The wait after the second box also clears the cool-down for the opening with the
            // unknown code.
            rig.Pass(TimeSpan.FromSeconds(120));
        }
        // Two boxes give 2 x 3 hero cards and 2 x 2 ceil cards.
        Assert.Equal((6, 4), (rig.Heroes.GetHeroInfoByID("Xiaoli").cardCount, rig.Ceils.GetCeilInfoByID("Lvluo").cardCount));
        Assert.Equal(0, rig.Heroes.GetHeroInfoByID("Afang").cardCount);
        // The orange counter stays at 4, while the daily count falls from 999 to 997 and the task
        // records both openings.
        Assert.Equal((4, 997, 2.0), (rig.Shop.GetADBoxOpenCountForOrange(), rig.Boxes.GetADBoxLeftCount(), rig.Tasks.GetAllTaskInfo().First(t => t.config.id == "OpenLowBox_2").record));
        Assert.Empty(rig.Goods.Reported);
        Assert.Empty(rig.Payments);

        // A code nothing registered leaves the ad box to its roll.
        rig.Boxes.SetLowBoxGiftCode("unknown");
        rig.Boxes.OpenLowBox();
        Assert.Equal(3, rig.Panels.LastRewards().Count);
        Assert.Equal(["ADBox Ads 0"], rig.Goods.Reported);
    }

    [Fact]
    public void Packages_pay_their_rewards_in_red_and_an_empty_package_shows_nothing_but_is_still_reported_open()
    {
        using var rig = new BoxRig();
        var noob = rig.App<IGiftPackageSetting>().GetGiftPackageConfig("NoobPackageID_CHN")!.rewardConfig;
        rig.Boxes.OpenPackage("NoobPackageID_CHN");
        // Expected texts are built from the package table in the format of LastRewards, so they
        // follow the shipped contents. A reward that is neither a hero nor a ceil card is taken
        // for diamonds.
        Assert.Equal(noob.Select(r => $"{(r.giftPackageType == GiftPackageType.HeroCard ? "Hero" : r.giftPackageType == GiftPackageType.CeilCard ? "Ceil" : "Diamond")} {r.cardID} {r.giftCount}"), rig.Panels.LastRewards());
        Assert.Equal(noob.Where(r => r.giftPackageType == GiftPackageType.Diamond).Select(r => $"Diamond {r.giftCount} GiftPackage"), rig.Payments);
        Assert.Equal(5, rig.Heroes.GetHeroInfoByID("Afang").cardCount);
        Assert.Equal((BoxType.GiftPackage, new System.Numerics.Vector4(1, 0, 0, 1)), (rig.Panels.Shown[^1].boxType, rig.Panels.Shown[^1].boxColor));

        // Entries in Extra take precedence over the package table, which gives a package that
        // exists but holds nothing.
        rig.Goods.Extra["Empty"] = [];
        rig.Boxes.OpenPackage("Empty");
        // Still the one opening from before: the reward panel was closed but not opened again.
        Assert.Single(rig.Panels.Shown);
        Assert.Equal("close RewardHero None", rig.Panels.Calls[^1]);

        rig.Boxes.OpenManagerPackage();
        Assert.Equal(["Hero Liujingli 10"], rig.Panels.LastRewards());
        Assert.Equal(["ManagerPackage None 0"], rig.Goods.Reported);
        // For the empty package the completion event comes before the open event. The manager
        // package is announced without an id.
        Assert.Equal(["open GiftPackage NoobPackageID_CHN", "nothing to show", "open GiftPackage Empty", "open GiftPackage "], rig.Heard);
    }
}
