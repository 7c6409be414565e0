/*
 * Checks the ETC boost from its start stamp to its rewards, on a BoostRig whose clock, ads,
 * payments and car bursts the tests control or read. The time left is the boost length minus the
 * time since the stamp, so tests set or grant a boost, move the clock and compare the remainder.
 * Ads reach the manager through rig.Ads.Close, whose validity flag decides between a grant and
 * none. The diamond progress is shared with the double-income and money-car managers.
 */
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Tests.Toll.Offline;

namespace Tarnwick.Game.Tests.Toll.Etc;

public class EtcManagerTests
{
    [Fact]
    public void A_boost_runs_240_seconds_without_heroes_and_longer_with_their_etc_buffs()
    {
        using var rig = new BoostRig();
        var start = rig.Now;
        rig.Etc.SetEtcTimestamp(start);
        rig.Away(TimeSpan.FromSeconds(1));
        Assert.Equal(239f, rig.Etc.GetLeftEtcDuration());
        rig.Away(TimeSpan.FromSeconds(238));
        Assert.Equal(1f, rig.Etc.GetLeftEtcDuration());
        rig.Away(TimeSpan.FromSeconds(1));
        Assert.Equal(0f, rig.Etc.GetLeftEtcDuration());

        // Xiaowu at level 5 lends 30 s: the shipped buff table.
        BoostRig.SeedHeroes(("Xiaowu", 5));
        rig.Restart();
        rig.Etc.SetEtcTimestamp(rig.Now);
        rig.Away(TimeSpan.FromSeconds(1));
        // 240 base + 30 from the hero - 1 elapsed = 269.
        Assert.Equal(269f, rig.Etc.GetLeftEtcDuration());
    }

    [Fact]
    public void Five_hundred_seconds_or_more_left_reads_as_no_boost()
    {
        using var rig = new BoostRig();
        // A start stamp in the future.
        rig.Etc.SetEtcTimestamp(rig.Now + 300);
        // A stamp 300 seconds ahead would give 240 + 300 = 540, which is over the limit and reads
        // as 0. After 41 seconds it would be 499, just under the limit, and is reported as it is.
        Assert.Equal(0f, rig.Etc.GetLeftEtcDuration());
        rig.Away(TimeSpan.FromSeconds(41));
        Assert.Equal(499f, rig.Etc.GetLeftEtcDuration());
    }

    [Fact]
    public void The_first_boost_is_free_and_later_ones_are_granted_only_by_a_valid_etc_ad()
    {
        using var rig = new BoostRig();
        Assert.Equal(999, rig.Etc.GetEtcADLeftCount());
        Assert.Equal("首次免广告", rig.Etc.GetConfirmState().text);
        rig.Etc.ConfirmEtc();
        Assert.Empty(rig.Ads.Played);
        Assert.Equal(998, rig.Etc.GetEtcADLeftCount());
        Assert.True(rig.Etc.GetLeftEtcDuration() > 0);

        // 300 seconds outlast the 240 of the free boost, so the button is open again and now asks
        // for an ad.
        rig.Away(TimeSpan.FromSeconds(300));
        Assert.Equal(new("开启", true), rig.Etc.GetConfirmState());
        rig.Etc.ConfirmEtc();
        Assert.Equal([ADPlacementEnum.ETC], rig.Ads.Played);
        rig.Ads.Close(ADPlacementEnum.ETC, validity: false);
        Assert.Equal(0f, rig.Etc.GetLeftEtcDuration());
        Assert.Equal(998, rig.Etc.GetEtcADLeftCount());
        rig.Ads.Close(ADPlacementEnum.ETC, validity: true);
        Assert.Equal(240f, rig.Etc.GetLeftEtcDuration());
        Assert.Equal(997, rig.Etc.GetEtcADLeftCount());
        // The button stays closed while a boost runs.
        Assert.False(rig.Etc.GetConfirmState().interactable);
    }

    [Fact]
    public void Any_other_ad_closed_during_a_boost_adds_thirty_seconds_granted_or_not()
    {
        using var rig = new BoostRig();
        rig.Etc.RewardEtc();
        rig.Away(TimeSpan.FromSeconds(100));
        rig.Ads.Close(ADPlacementEnum.DoubleIncome, validity: true);
        // 240 - 100 = 140 left, plus 30 for the other ad.
        Assert.Equal(170f, rig.Etc.GetLeftEtcDuration());
        rig.Ads.Close(ADPlacementEnum.ETC, validity: false);
        // During a boost even an ETC ad without a valid result adds its 30 seconds: 170 + 30.
        Assert.Equal(200f, rig.Etc.GetLeftEtcDuration());
        // No boost running: nothing moves.
        rig.Away(TimeSpan.FromSeconds(300));
        // The 200 seconds left have run out, so the stamp must stay as it is; extending a finished
        // boost could bring it back.
        var stamp = rig.Etc.GetEtcTimestamp();
        rig.Ads.Close(ADPlacementEnum.MoneyCar, validity: true);
        Assert.Equal(stamp, rig.Etc.GetEtcTimestamp());
    }

    [Fact]
    public void Five_granted_ads_pay_eighty_diamonds_once_and_reset_the_shared_progress()
    {
        using var rig = new BoostRig();
        for (var i = 0; i < 4; i++) rig.Etc.RewardEtc();
        // Four grants are one short, so this claim must pay nothing. The fifth comes from the
        // double-income manager, which shows that the progress is common to the managers.
        rig.Etc.GetDiamondReward();
        Assert.DoesNotContain(rig.Payments, p => p.Contains("ADProcessReward"));
        rig.Double.RewardDoubleIncomeCar();
        Assert.True(rig.Money.CanGetMoneyCarDiamondReward());
        rig.Etc.GetDiamondReward();
        // The first claim used up the progress, so this second one must not pay again.
        rig.Etc.GetDiamondReward();
        Assert.Single(rig.Payments, "Diamond 80 ADProcessReward");
        Assert.False(rig.Double.CanGetDoubleIncomeCarDiamondReward());
    }

    [Fact]
    public void A_free_refill_starts_a_boost_and_comes_back_after_800_seconds()
    {
        using var rig = new BoostRig();
        var start = rig.Now;
        rig.Etc.RewardRechargeEtc();
        Assert.Equal(start, rig.Etc.GetEtcTimestamp());
        Assert.Equal(240f, rig.Etc.GetLeftEtcDuration());
        // A refill starts a full boost without using up one of the 999 ads.
        Assert.Equal(999, rig.Etc.GetEtcADLeftCount());
        rig.Away(TimeSpan.FromSeconds(799));
        Assert.False(rig.Etc.CanGetRechargeETC());
        rig.Away(TimeSpan.FromSeconds(1));
        Assert.True(rig.Etc.CanGetRechargeETC());
    }

    [Fact]
    public void Bursts_of_cars_come_on_the_first_frame_of_a_boost_and_then_every_five_seconds()
    {
        using var rig = new BoostRig();
        rig.Rt.Run(2);
        Assert.Equal(0, rig.Cars.Rounds);
        rig.Etc.RewardEtc();
        rig.Rt.Step();
        Assert.Equal(1, rig.Cars.Rounds);
        // 4.8 seconds stay inside the five second gap; the next 0.4 bring the total to 5.2 and
        // pass it.
        rig.Rt.Run(4.8f);
        Assert.Equal(1, rig.Cars.Rounds);
        rig.Rt.Run(0.4f);
        Assert.Equal(2, rig.Cars.Rounds);
    }

    [Fact]
    public void The_ads_left_reset_on_a_new_day_only_when_the_last_boost_began_before_it()
    {
        using var rig = new BoostRig();
        rig.Etc.RewardEtc();
        // The boost began today, so the restart keeps the used count of 998. After the jump of a
        // day the same stamp lies before the new day and the count returns to 999.
        rig.Restart();
        Assert.Equal(998, rig.Etc.GetEtcADLeftCount());
        rig.Away(TimeSpan.FromDays(1));
        rig.Restart();
        Assert.Equal(999, rig.Etc.GetEtcADLeftCount());
    }
}
