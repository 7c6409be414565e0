/*
 * Checks how a booth takes a car, serves it, collects the toll and lets it go, by running BoothRig
 * for measured stretches of game time. Without ETC a car needs a hero, and its toll is banked at
 * the gate until the bubble is tapped; under ETC no hero is needed and the toll goes straight to
 * the purse. In both cases the release comes half a second after service ends, and several tests
 * change something inside that gap. The last test mixes these actions at random from a fixed seed.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Staff.Figures;
using Tarnwick.Game.Toll.Booth;

namespace Tarnwick.Game.Tests.Toll.Booth;

public sealed class BoothServiceTests
{
    const string Hero = "Xiaoli";

    [Fact]
    public void A_staffed_booth_serves_in_fifteen_seconds_banks_the_toll_and_releases_the_car_half_a_second_later()
    {
        using var rig = new BoothRig();
        rig.Gates.SetHero(1, Hero);
        // The base service of 15 s is scaled by the share left after reductions, so a share of 0.8
        // would give 12 s. It is read after SetHero so that it belongs to the staffed gate.
        var service = 15f * rig.Gates.GetSumReduceServeDurLeftPercent(1, "HuaNan");
        var car = rig.CarAt(1);
        // The three runs end 0.2 s before the end of service, 0.2 s after it and 0.8 s after it.
        // They catch the car in service, finished but still held, and released.
        rig.Rt.Run(service - 0.2f);
        Assert.Equal(("served", false), (car.State, car.isFinishServe));
        rig.Rt.Run(0.4f);
        Assert.True(car.isFinishServe);
        Assert.Equal(0, car.Moves);
        rig.Rt.Run(0.6f);
        Assert.Equal(1, car.Moves);
        var toll = rig.Toll(1);
        Assert.Equal(toll, rig.Triggers[0].gateIncome);
        Assert.Equal(toll, rig.GateData.GetGateData("HuaNan", 1).saveMoney);
        Assert.Equal(1, rig.Served.Count);
        Assert.Equal("hero.Xiaoli", rig.Gates.GetHeroFigure(1)!.SceneObject.Name);
        Assert.Equal("Bye", ((Hero)rig.Gates.GetHeroFigure(1)!).lastTrigger);

        // Tapping the bubble pays the banked money once.
        rig.Triggers[0].tollgateTableUI.OnCollectBtnClick();
        // The single entry also shows that serving the car paid nothing by itself: the toll
        // reached the purse only through the tap.
        Assert.Equal([(toll, "CollectGateCoin")], rig.Paid);
        Assert.Equal(0, rig.GateData.GetGateData("HuaNan", 1).saveMoney);
    }

    [Fact]
    public void A_car_waiting_at_an_empty_booth_is_served_once_a_hero_is_placed()
    {
        using var rig = new BoothRig();
        var car = rig.CarAt(1);
        // Longer than a full 15 s service, so a booth that served without a hero would be caught
        // here.
        rig.Rt.Run(20f);
        Assert.Equal("stopped", car.State);
        rig.Gates.SetHero(1, Hero);
        // Covers an unshortened 15 s service and the 0.5 s before release, with 0.1 s to spare.
        rig.Rt.Run(15.6f);
        Assert.Equal((true, 1), (car.isFinishServe, car.Moves));
    }

    [Fact]
    public void A_car_already_served_is_not_taken_again_when_a_hero_is_placed_and_still_leaves()
    {
        using var rig = new BoothRig();
        rig.Gates.SetHero(1, Hero);
        var car = rig.CarAt(1);
        // Stops 0.05 s after service ends, which leaves about 0.45 s of the release delay for the
        // hero change below.
        rig.Rt.Run(15f * rig.Gates.GetSumReduceServeDurLeftPercent(1, "HuaNan") + 0.05f);
        Assert.True(car.isFinishServe);
        // Placing a hero in the half second before release switches the volume off and on.
        rig.Gates.SetHero(1, "Afang");
        rig.Rt.Run(1f);
        Assert.Equal(("moving", 1), (car.State, car.Moves));
        Assert.Null(rig.Triggers[0].passingCar);
        // A gateIncome of exactly one toll proves that switching the volume did not start a second
        // service.
        Assert.Equal(rig.Toll(1), rig.Triggers[0].gateIncome);
    }

    [Fact]
    public void The_release_sends_on_the_car_that_paid_not_the_next_one_in_the_booth()
    {
        using var rig = new BoothRig();
        // No hero is placed in this test; time left on ETC is enough for the booth to serve, here
        // within 0.7 s.
        rig.Boost.EtcLeft = 100;
        var first = rig.CarAt(1);
        rig.Rt.Run(0.7f);
        Assert.True(first.isFinishServe);
        // The next car arrives inside the half second the first one waits to be let go.
        var second = rig.CarAt(1);
        rig.Rt.Run(0.15f);
        Assert.Same(second, rig.Triggers[0].passingCar);
        // At 1.15 s the first car's half second is over and the second car's is not. The release
        // must therefore act on the car it was started for, since passingCar already holds the
        // second one.
        rig.Rt.Run(0.3f);
        Assert.Equal((1, 0), (first.Moves, second.Moves));
        Assert.Equal("served", second.State);
    }

    [Fact]
    public void A_car_tapped_away_while_waiting_is_no_longer_the_booths_so_etc_pays_nothing_for_it()
    {
        using var rig = new BoothRig();
        var car = rig.CarAt(1);
        rig.Rt.Run(5f);
        Assert.Same(car, rig.Triggers[0].passingCar);
        rig.Gates.freeTollgateTrigger = null;
        // The tapped car is recycled: its object goes inactive in the pool.
        car.SceneObject.SetActive(false);
        // The car never drives out of the volume, so the booth has to let go of it because its
        // object went inactive.
        rig.Rt.Step(2);
        Assert.Null(rig.Triggers[0].passingCar);
        rig.Boost.StartEtc(300);
        rig.Rt.Run(1f);
        // Every booth collects its empty bank when ETC starts; nobody pays a toll.
        Assert.All(rig.Paid, p => Assert.Equal((0d, "CollectGateCoin"), p));
        Assert.Equal(0, rig.Served.Count);
    }

    [Fact]
    public void Under_etc_the_toll_goes_to_the_purse_and_starting_etc_serves_a_waiting_car_and_collects_the_bank()
    {
        using var rig = new BoothRig(seededMoneyOnGate1: "120");
        Assert.Equal(120, rig.Triggers[0].gateIncome);
        Assert.Equal("  120", rig.Triggers[0].tollgateTableUI.ShownTotal);
        var car = rig.CarAt(1);
        rig.Rt.Run(3f);
        rig.Boost.StartEtc(300);
        rig.Rt.Run(0.6f);
        // Zero amounts are the empty banks of the other booths. The order matters: the old 120 is
        // collected first, then the waiting car pays its toll, and gateIncome stays 0 because that
        // toll is not banked.
        Assert.Equal([(120d, "CollectGateCoin"), (rig.Toll(1), "ETCPassCar")], rig.Paid.Where(p => p.amount != 0).ToList());
        Assert.Equal((1, 0d), (car.Moves, rig.Triggers[0].gateIncome));
        Assert.False(rig.Triggers[0].tollgateTableUI.IsCollectShown);
    }

    [Fact]
    public void Road_taps_cut_the_service_and_do_nothing_under_etc()
    {
        using var rig = new BoothRig();
        rig.Gates.SetHero(1, Hero);
        rig.CarAt(1);
        // The car is noticed on a physics step, so serveDuration is only meaningful after one.
        rig.Rt.Step();
        var trigger = rig.Triggers[0];
        var before = trigger.serveDuration;
        rig.Roads[0].OnClick();
        Assert.Equal(before - 0.5f, trigger.serveDuration, 3);
        rig.Boost.EtcLeft = 10;
        rig.Roads[0].OnClick();
        Assert.Equal(before - 0.5f, trigger.serveDuration, 3);
    }

    [Fact]
    public void Over_a_busy_stretch_with_taps_staff_changes_and_etc_every_served_car_pays_exactly_once()
    {
        using var rig = new BoothRig();
        for (var no = 2; no <= 6; no++) rig.GateData.UnlockGate("HuaNan", no);
        string[] heroes = ["Xiaoli", "Afang", "Laozhou"];
        // The fixed seed repeats the same sequence on each run, so a failure can be reproduced.
        var random = new Random(7);
        var cars = new List<TestCar>();
        for (var second = 0; second < 600; second++)
        {
            // The upper bound is exclusive, so this picks gates 1 to 6.
            var no = random.Next(1, 7);
            if (rig.Triggers[no - 1].passingCar == null) cars.Add(rig.CarAt(no));
            switch (random.Next(12))
            {
                case 0: rig.Gates.SetHero(random.Next(1, 7), heroes[random.Next(heroes.Length)]); break;
                case 1: rig.Gates.RemoveHero(random.Next(1, 7)); break;
                case 2: rig.Roads[random.Next(6)].OnClick(); break;
                // Passes on one roll in 12 and then one in 10, so about five times in 600 seconds.
                // When the guard fails nothing happens, as with rolls 5 to 11.
                case 3 when random.Next(10) == 0: rig.Boost.StartEtc(20); break;
                case 4: rig.Triggers[random.Next(6)].tollgateTableUI.OnCollectBtnClick(); break;
            }
            // The test counts ETC down itself, one per simulated second, and stops at 0.
            rig.Boost.EtcLeft = Math.Max(0, rig.Boost.EtcLeft - 1);
            rig.Rt.Run(1f);
        }
        for (var no = 1; no <= 6; no++) rig.Gates.SetHero(no, heroes[no % 3]);
        // Gives cars already in service time to finish and leave, since 30 s is more than 15 s
        // plus the half second. A car still unserved is accepted below, provided that it never
        // moved.
        rig.Rt.Run(30f);

        var served = cars.Count(c => c.isFinishServe);
        Assert.True(served > 50, $"only {served} cars served");
        Assert.All(cars, c => Assert.Equal(c.isFinishServe ? 1 : 0, c.Moves));
        Assert.Equal(served, rig.Served.Count);
        Assert.DoesNotContain(rig.Paid, p => p.amount < 0);
        // Only an upper bound, because cars served without ETC pay into the bank and leave no such
        // entry.
        Assert.True(rig.Paid.Count(p => p.reason == "ETCPassCar") <= served);
    }
}
