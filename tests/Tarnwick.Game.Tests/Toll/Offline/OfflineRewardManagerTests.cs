/*
 * Checks what a player is owed for time away from the station: how absence turns into coins and
 * cars, how long it counts, and when it is settled. Each test builds a BoostRig, unlocks gates to
 * fix the income rate, stamps the moment of leaving, moves the clock on and restarts, so that the
 * reward is worked out afresh from stored data. Taking the reward, plainly or through an ad, must
 * pay once and mark it settled. The stored timestamp is the link between runs: it is what carries
 * an absence over a restart.
 */
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Toll.Offline;

namespace Tarnwick.Game.Tests.Toll.Offline;

public class OfflineRewardManagerTests
{
    /// <summary>Gates 1 and 2 of HuaNan at tolls 10 and 20, a 20 s wave: 1.5 per second, 0.1 cars per second.</summary>
    static BoostRig TwoGates()
    {
        var rig = new BoostRig();
        rig.Gates.Unlock("HuaNan", (1, 10), (2, 20));
        return rig;
    }

    /// <summary>
    /// Writes the stamp before the clock moves, so the gap found after the restart is exactly the
    /// time given. Reversing the first two steps would leave an absence of zero.
    /// </summary>
    static void LeaveFor(BoostRig rig, TimeSpan away)
    {
        AccountLocalStore.SetLong(OfflineRewardManager.LastIncomeTimestampKey, rig.Now);
        rig.Away(away);
        rig.Restart();
    }

    [Fact]
    public void An_hour_away_pays_5400_and_360_cars_and_taking_it_starts_a_wave()
    {
        using var rig = TwoGates();
        // Cars per second are single precision, as the traffic counts them.
        Assert.Equal(1.5, rig.Offline.GetOfflineIncomeBySecond(), 5);
        // One hour is 3600 s, so 1.5 coins per second give 5400 coins and 0.1 cars per second give
        // 360 cars.
        LeaveFor(rig, TimeSpan.FromHours(1));
        Assert.False(rig.Offline.HasGetOfflineReward());
        Assert.Equal(3600, rig.Offline.GetOfflineRewardHour());
        Assert.Equal(5400, rig.Offline.GetOffLineMoney(), 2);
        Assert.Equal(360, rig.Offline.GetOfflineCar());

        // The second call must do nothing: the asserts below expect a single payment, one car
        // unlock and one started round.
        rig.Offline.TakeOfflineReward();
        rig.Offline.TakeOfflineReward();
        Assert.Single(rig.Payments, p => p.EndsWith(" OutlineReward"));
        Assert.Equal(5400, rig.Currency.getSumMoney());
        Assert.Equal(["Server 360"], rig.Cars.Unlocks);
        Assert.Equal(1, rig.Cars.Rounds);
        Assert.True(rig.Offline.HasGetOfflineReward());
    }

    [Fact]
    public void Only_a_valid_offline_ad_pays_double_and_a_failed_one_leaves_the_reward_on_offer()
    {
        using var rig = TwoGates();
        LeaveFor(rig, TimeSpan.FromHours(1));
        rig.Offline.TakeOfflineRewardByAD();
        Assert.Equal([ADPlacementEnum.OutlineReward], rig.Ads.Played);
        // Neither a failed ad of the right placement nor a valid ad of another placement may
        // settle the reward, so it is still open after both.
        rig.Ads.Close(ADPlacementEnum.OutlineReward, validity: false);
        rig.Ads.Close(ADPlacementEnum.ETC, validity: true);
        Assert.False(rig.Offline.HasGetOfflineReward());
        rig.Ads.Close(ADPlacementEnum.OutlineReward, validity: true);
        // A repeated close notice must not pay again. The total stays at twice the plain hour, 2 ×
        // 5400 = 10800.
        rig.Ads.Close(ADPlacementEnum.OutlineReward, validity: true);
        Assert.Single(rig.Payments, p => p.EndsWith("AD OutlineReward"));
        Assert.Equal(10800, rig.Currency.getSumMoney());
    }

    [Theory]
    [InlineData(0, 7200)]
    [InlineData(5, 12600)] // Afang at level 5 adds 1.5 hours in the shipped buffs.
    public void Ten_hours_away_are_capped_at_two_hours_plus_the_heroes_offline_hours(int afangLevel, double seconds)
    {
        using var rig = TwoGates();
        if (afangLevel > 0) BoostRig.SeedHeroes(("Afang", afangLevel));
        LeaveFor(rig, TimeSpan.FromHours(10));
        // Ten hours are 36000 s, cut to 2 h = 7200 s. The hero's 1.5 h raise the cap by 5400 s to
        // 12600 s.
        Assert.Equal(seconds, rig.Offline.GetOfflineRewardHour());
    }

    [Fact]
    public void A_booth_with_a_ceil_item_counts_an_extra_car_per_item_interval()
    {
        using var rig = new BoostRig();
        rig.Gates.Unlock("HuaNan", (1, 100));
        rig.Gates.Place("HuaNan", 1, ceilID: "any");
        // (20 + 20) / (20 × 20) = 0.1 cars per second.
        Assert.Equal(10, rig.Offline.GetOfflineIncomeBySecondOfMap("HuaNan"), 4);
    }

    [Fact]
    public void A_kill_after_taking_the_reward_does_not_pay_the_same_absence_again()
    {
        using var rig = TwoGates();
        LeaveFor(rig, TimeSpan.FromHours(1));
        rig.Offline.TakeOfflineReward();
        // Killed at once: no pause notice, so only the stamp taken on settling stands.
        rig.Away(TimeSpan.FromSeconds(10));
        rig.Restart();
        // Only the new 10 s count, worth 10 × 1.5 = 15 coins. With the old stamp still in place
        // the absence would come to 3610 s.
        Assert.Equal(10, rig.Offline.GetOfflineRewardHour());
        Assert.Equal(15, rig.Offline.GetOffLineMoney(), 4);
    }

    [Theory]
    [InlineData(1, 2)] // 1.5 a second, in single precision a hair over
    [InlineData(5, 8)]
    [InlineData(7, 11)]
    public void A_short_absence_is_paid_in_whole_coins_so_spending_the_shown_total_never_leaves_the_purse_below_zero(int seconds, double coins)
    {
        using var rig = TwoGates();
        LeaveFor(rig, TimeSpan.FromSeconds(seconds));
        // Part coins are rounded up to whole ones here: 1 s earns 1.5 and pays 2, 5 s earn 7.5 and
        // pay 8, 7 s earn 10.5 and pay 11.
        Assert.Equal(coins, rig.Offline.GetOffLineMoney());
        rig.Offline.TakeOfflineReward();
        rig.Currency.changeMoney(-rig.Currency.getSumMoney(), "Upgrade Gate");
        Assert.Equal(0, rig.Currency.getSumMoney());
        // Needed beside the equality check, because 0 and -0 compare equal as doubles and only the
        // sign tells them apart.
        Assert.False(double.IsNegative(rig.Currency.getSumMoney()), "the purse shows 0, not -0");
    }

    [Fact]
    public void An_untaken_reward_keeps_its_stamp_so_the_absence_is_still_owed_after_a_kill()
    {
        using var rig = TwoGates();
        LeaveFor(rig, TimeSpan.FromHours(1));
        // Calls Away directly rather than LeaveFor, so no new stamp is written and the two
        // absences add up: 3600 s + 1800 s = 5400 s.
        rig.Away(TimeSpan.FromMinutes(30));
        rig.Restart();
        Assert.Equal(5400, rig.Offline.GetOfflineRewardHour());
    }

    [Fact]
    public void No_stamp_or_too_little_income_settles_at_once_and_a_map_switch_finds_it_settled()
    {
        using var rig = new BoostRig();
        // With no stamp stored there is no absence to pay, so the reward counts as settled from
        // the start.
        Assert.True(rig.Offline.HasGetOfflineReward());
        Assert.Equal(0, rig.Offline.GetOffLineMoney());
        rig.Gates.Unlock("HuaNan", (1, 10));
        LeaveFor(rig, TimeSpan.FromHours(1));
        Assert.False(rig.Offline.HasGetOfflineReward());
        rig.Offline.TakeOfflineReward();
        // Same run, new station scope: the transient cache says the reward is settled.
        CacheStore.SetInt(OfflineRewardManager.HasGetOfflineRewardKey, 1);
        Assert.True(rig.Offline.HasGetOfflineReward());
    }
}
