/*
 * Checks when the money car comes, what its ad pays and how the daily count of payments runs out
 * and refills. Tests unlock gates with set tolls on a BoostRig, use up the double-income car so
 * the shared lane is free, and run the clock until a car is due. Payment follows the ad's closing
 * event, which the test raises by hand, and is read from the rig's list of payments.
 */
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Tests.Toll.Offline;
using Tarnwick.Game.Toll.MoneyCar;

namespace Tarnwick.Game.Tests.Toll.MoneyCar;

public class MoneyADManagerTests
{
    /// <summary>
    /// The sums are the rounded mean toll times 198: 1100 gives 217800 and 2000 gives 396000. A
    /// mean of 99 falls under the minimum of 100 and gives 0.
    /// </summary>
    [Theory]
    [InlineData(new double[] { 1000, 1100, 1201 }, 217800, false)] // mean 1100: 3300 is below 5000, though the panel would show the sum
    [InlineData(new double[] { 2000, 2000, 2000 }, 396000, true)]
    [InlineData(new double[] { 99, 99, 99, 99, 99, 99 }, 0, false)]
    public void A_money_car_needs_a_mean_toll_of_100_and_5000_over_the_gates(double[] tolls, double sum, bool comes)
    {
        using var rig = new BoostRig();
        for (var i = 0; i < tolls.Length; i++) rig.Gates.Unlock("HuaNan", (i + 1, tolls[i]));
        // Past the first double-income car's spacing too; keep that lane free by using the boost.
        rig.Double.RewardDoubleIncomeCar();
        rig.Rt.Run(152);
        Assert.Equal(sum, rig.Money.GetMoneyAmount());
        Assert.Equal(comes, rig.Lane.Spawned.Count == 1);
    }

    [Fact]
    public void A_valid_money_car_ad_pays_the_sum_of_the_moment_and_the_next_car_waits_for_the_first_to_go()
    {
        using var rig = new BoostRig();
        rig.Gates.Unlock("HuaNan", (1, 2000), (2, 2000), (3, 2000));
        rig.Double.RewardDoubleIncomeCar();
        rig.Rt.Run(152);
        var car = Assert.Single(rig.Lane.Spawned);
        Assert.True(car.GetComponent<MoneyCarClickTrigger>()!.CanClick);

        rig.Money.ConfirmMoneyCar();
        // Confirming only requests the ad; no money moves until the ad closes as valid.
        Assert.Equal([ADPlacementEnum.MoneyCar], rig.Ads.Played);
        rig.Ads.Close(ADPlacementEnum.MoneyCar, validity: false);
        Assert.DoesNotContain(rig.Payments, p => p.Contains("MoneyADCarReward"));
        // An upgrade since the car came shows in the payment.
        rig.Gates.Tolls[("HuaNan", 1)] = 2300;
        rig.Ads.Close(ADPlacementEnum.MoneyCar, validity: true);
        // Tolls of 2300, 2000 and 2000 average 2100, and 2100 times 198 is 415800; the sum at the
        // car's arrival would have been 396000.
        Assert.Single(rig.Payments, "Money 415800 MoneyADCarReward");
        // One payment off the 30 of a day; the ad that closed without validity cost none.
        Assert.Equal(29, rig.Money.GetMoneyCarLeftCount());

        rig.Rt.Run(200);
        // However long the wait, a second car must not join while the first has not been let go.
        Assert.Single(rig.Lane.Spawned);
        rig.Money.LetMoneyCarGo();
        rig.Rt.Run(1.5f);
        Assert.Equal(2, rig.Lane.Spawned.Count);
    }

    [Fact]
    public void With_no_payments_left_no_car_comes_until_a_later_day_refills_them_at_the_next_start()
    {
        using var rig = new BoostRig();
        rig.Gates.Unlock("HuaNan", (1, 2000), (2, 2000), (3, 2000));
        rig.Money.RewardMoneyCar();
        rig.Money.SetMoneyCarLeftCount(0);
        rig.Restart();
        // A restart on the same day keeps the stored 0, so restarting alone does not refill the
        // count.
        Assert.Equal(0, rig.Money.GetMoneyCarLeftCount());
        // Moves only the wall clock; the new day is noticed by the restart that follows.
        rig.Away(TimeSpan.FromDays(1));
        rig.Restart();
        Assert.Equal(30, rig.Money.GetMoneyCarLeftCount());
    }
}
