/*
 * Drives the double-income boost through a BoostRig, which runs frames, moves the clock and
 * records the cars spawned and the ads played. Each test grants the boost by confirming, by a
 * direct reward or by closing an ad, then reads the seconds and the grants left. A grant lasts 600
 * seconds, and the expectations are sums on that base.
 */
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Tests.Toll.Offline;
using Tarnwick.Game.Toll.DoubleIncome;

namespace Tarnwick.Game.Tests.Toll.DoubleIncome;

public class DoubleIncomeADManagerTests
{
    [Fact]
    public void The_first_ad_car_comes_after_80_seconds_and_grants_without_an_ad()
    {
        using var rig = new BoostRig();
        // Stops half a second short of the 80 second mark; the next run ends at 81, which leaves
        // room for a check that does not fall exactly on the mark.
        rig.Rt.Run(79.5f);
        Assert.Empty(rig.Lane.Spawned);
        rig.Rt.Run(1.5f);
        var car = Assert.Single(rig.Lane.Spawned);
        Assert.True(car.GetComponent<DoubleIncomeCarClickTrigger>()!.CanClick);
        Assert.True(car.GetComponentInChildren<Arrow>()!.Shown);

        Assert.Equal("首次免广告", rig.Double.GetConfirmState().text);
        rig.Double.ConfirmDoubleIncome();
        Assert.Empty(rig.Ads.Played);
        Assert.Equal(600, rig.Double.GetLeftDoubleIncomeSecond());
        Assert.Equal(14, rig.Double.GetDoubleIncomeCarADLeftCount());

        rig.Double.LetDoubleIncomeCarGo();
        Assert.False(car.GetComponent<DoubleIncomeCarClickTrigger>()!.CanClick);
        Assert.False(car.GetComponentInChildren<Arrow>()!.Shown);
        // No car while the boost runs.
        rig.Rt.Run(120);
        Assert.Single(rig.Lane.Spawned);
    }

    [Fact]
    public void A_boost_counts_down_to_zero_and_below_and_a_blocked_lane_only_delays_the_car()
    {
        using var rig = new BoostRig();
        rig.Double.RewardDoubleIncomeCar();
        rig.Away(TimeSpan.FromSeconds(599));
        Assert.Equal(1, rig.Double.GetLeftDoubleIncomeSecond());
        rig.Away(TimeSpan.FromSeconds(1));
        Assert.Equal(0, rig.Double.GetLeftDoubleIncomeSecond());
        rig.Away(TimeSpan.FromSeconds(1));
        // The value is not clamped: 600 - 601 = -1. Callers have to test for zero or less, not for
        // zero.
        Assert.Equal(-1, rig.Double.GetLeftDoubleIncomeSecond());

        rig.Lane.Blocked = true;
        rig.Rt.Run(40);
        Assert.Empty(rig.Lane.Spawned);
        rig.Lane.Blocked = false;
        // A car held back by the lane must appear soon after it clears, not after another full
        // wait.
        rig.Rt.Run(1.5f);
        Assert.Single(rig.Lane.Spawned);
    }

    [Fact]
    public void Only_a_valid_double_income_ad_grants_and_other_ads_during_the_boost_extend_it()
    {
        using var rig = new BoostRig();
        rig.Double.RewardDoubleIncomeCar();
        // 700 seconds outlast the 600 of the boost, so the confirmation below has to play an ad.
        rig.Away(TimeSpan.FromSeconds(700));
        rig.Double.ConfirmDoubleIncome();
        Assert.Equal([ADPlacementEnum.DoubleIncome], rig.Ads.Played);
        rig.Ads.Close(ADPlacementEnum.DoubleIncome, validity: false);
        Assert.True(rig.Double.GetLeftDoubleIncomeSecond() <= 0);
        rig.Ads.Close(ADPlacementEnum.DoubleIncome, validity: true);
        Assert.Equal(600, rig.Double.GetLeftDoubleIncomeSecond());
        // A valid ad of another placement adds 30 seconds to a running boost: 600 + 30.
        rig.Ads.Close(ADPlacementEnum.MoneyCar, validity: true);
        Assert.Equal(630, rig.Double.GetLeftDoubleIncomeSecond());
    }

    [Fact]
    public void Hero_buffs_lengthen_the_boost_and_the_first_grant_of_a_new_day_refills_the_count()
    {
        // Ahu at level 1 adds 30 s in the shipped buffs.
        using var rig = new BoostRig();
        BoostRig.SeedHeroes(("Ahu", 1));
        rig.Restart();
        rig.Double.SetDoubleIncomeCarADLeftCount(0);
        // A start 1000 seconds ago means no boost is running, and after the jump it also lies on
        // an earlier day, so the grant refills the count from 0 before using one.
        rig.Double.SetDoubleIncomeCarBeginTime(rig.Now - 1000);
        rig.Away(TimeSpan.FromDays(1));
        rig.Double.RewardDoubleIncomeCar();
        Assert.Equal(14, rig.Double.GetDoubleIncomeCarADLeftCount());
        Assert.Equal(630, rig.Double.GetLeftDoubleIncomeSecond());
    }
}
