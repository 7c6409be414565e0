/*
 * Checks the props that cars drop on the road, from the weighted draw and the drop itself to the
 * hop, the tap, the payment and the take-back. Each test builds a CarRig whose prop table is
 * replaced by Table, then makes props either through a car's stop and start or directly with
 * createProp. Payments are read as text lines from the rig, and the daily counters from the car
 * data service. Timed props follow their own schedule, which raises a flag that the next created
 * prop uses up.
 */
using System.Numerics;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Data.Services.Cars;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Tests.Toll.Cars;
using Tarnwick.Game.Toll.Props;

namespace Tarnwick.Game.Tests.Toll.Props;

public sealed class PropTests
{
    /// <summary>
    /// Replaces the drop table with the given rows and sets the limits the tests lean on: untapped
    /// props go back after 12.5 s, and 5 cards may be picked a day.
    /// </summary>
    static void Table(CarSetting s, params (PropType type, float p)[] rows)
    {
        s.carFallSet.carPropSetArr = rows.Select(r => new CarPropSet { propType = r.type, probability = r.p, propPrefab = "prop." + r.type }).ToArray();
        s.carFallSet.propRecoveryTime = 12.5f;
        s.carFallSet.propCardLimitDaily = 5;
        s.carFallSet.propFallLimitDaily = 30;
    }

    /// <summary>
    /// The draw is compared with running sums of the weights and is not rescaled. With cards
    /// allowed the bounds are 0.6, 0.9 and 0.95, so 0.75 is a card and 0.99 lies past the end and
    /// falls back to the coin. With cards skipped they are 0.6 and 0.65, so 0.65 is still a diamond
    /// while 0.75 falls back to the coin.
    /// </summary>
    [Theory]
    // cards picked today, draw, what is taken
    [InlineData(0, 0.75f, PropType.HeroCard)]
    [InlineData(6, 0.75f, PropType.Coin)]
    [InlineData(6, 0.65f, PropType.Diamond)]
    [InlineData(0, 0.99f, PropType.Coin)]
    public void WeightedDrawSkipsHeroCardsAtTheCardLimit(int cardsToday, float r, PropType expected)
    {
        using var rig = new CarRig(s => Table(s, (PropType.Coin, 0.6f), (PropType.HeroCard, 0.3f), (PropType.Diamond, 0.05f)), autoCarDuration: 1000);
        // Six cards are above the limit of 5 set in Table, which takes the card row out of the
        // draw.
        rig.Resolve<ICarDataService>().AddPropFallTimeDaily(cardsToday, cardsToday);
        Assert.Equal(expected, rig.Props.GetRandomPropType(r)!.propType);
    }

    [Theory]
    // distance from the booth, drops every time, never drops
    [InlineData(15f, true, false)]
    [InlineData(45f, false, true)]
    public void QueuedCarDropsItsPropNearItsBooth(float distance, bool always, bool never)
    {
        using var rig = new CarRig(s => Table(s, (PropType.Coin, 1f)), autoCarDuration: 1000);
        var dropped = 0;
        rig.Props.onDropPropTypeEvent += _ => dropped++;
        // Twenty cars in a row, so that a drop left to chance would show up as a count between 0
        // and 20. Each car is destroyed before the next is placed on the same spot.
        for (var i = 0; i < 20; i++)
        {
            var car = rig.Place(1, CarRig.BoothZ - distance);
            car.setCarStop();
            car.StartupCarFallDown();
            car.setCarMove();
            car.setCarDestroy();
        }
        if (always) Assert.Equal(20, dropped);
        if (never) Assert.Equal(0, dropped);
        Assert.Equal(dropped, rig.Props.props.Count);
        if (dropped > 0) Assert.InRange(rig.Props.props[0].Transform.Position.Y, 1.9f, 2.1f);
    }

    [Fact]
    public void ServedCarDropsNothing()
    {
        using var rig = new CarRig(s => Table(s, (PropType.Coin, 1f)), autoCarDuration: 1000);
        var car = rig.Place(1, CarRig.BoothZ - 1);
        // The same start as for a queued car, but it is served before it moves off, and that must
        // cancel the drop even though the table always gives a coin.
        car.StartupCarFallDown();
        car.setCarServer();
        car.setCarMove();
        Assert.Empty(rig.Props.props);
    }

    [Fact]
    public void OneTapCollectsEveryPropWithinReachAndPaysEachOnce()
    {
        using var rig = new CarRig(s => Table(s, (PropType.Coin, 1f)), autoCarDuration: 1000);
        // Measured from the first spot, the others lie about 3.2, 4 and 15 units away, so the tap
        // should reach the first three and leave the last.
        var spots = new[] { new Vector3(0, 0, 10), new Vector3(3, 0, 11), new Vector3(0, 0, 14), new Vector3(0, 0, 25) };
        var made = spots.Select(_ => rig.Props.createProp(1)!.GetComponent<CommonProp>()!).ToList();
        // Once the hops are over, lay each prop so that the part one taps lies on its spot.
        rig.Run(1.5f);
        // The hop moves propTran away from the prop's root. Taking that offset from the spot puts
        // the tapped body, not the root, on it.
        for (var i = 0; i < made.Count; i++) made[i].Transform.Position = spots[i] - made[i].propTran.LocalPosition;
        var before = rig.Resolve<ICarDataService>().GetCurPorpQuantity();
        // Drops earlier payment lines, so the exact comparison below sees only what this tap paid.
        rig.Payments.Clear();
        made[0].GetComponentInChildren<CommonPropClickTrigger>()!.OnClick();

        // A coin pays the toll of 200 raised by half the average vehicle buff, rounded half to
        // even. A buff of 0.2 would give 200 × 1.1 = 220.
        var toll = Math.Round(200 * (1 + 0.5 * rig.Manager.GetVehicleAverageBuff()), MidpointRounding.ToEven);
        Assert.Equal(Enumerable.Repeat($"Money {toll} coinProp", 3), rig.Payments);
        Assert.Equal(before + 3, rig.Resolve<ICarDataService>().GetCurPorpQuantity());
        Assert.Equal([false, false, false, true], made.Select(p => p.SceneObject.ActiveSelf));
    }

    [Fact]
    public void HopLandsTheBodyToOneSideOfTheRoad()
    {
        using var rig = new CarRig(s => Table(s, (PropType.Coin, 1f)), autoCarDuration: 1000);
        var xs = new List<float>();
        for (var i = 0; i < 12; i++)
        {
            var prop = rig.Props.createProp(1)!.GetComponent<CommonProp>()!;
            rig.Run(1f);
            xs.Add(prop.propTran.LocalPosition.X);
            Assert.Equal(0, prop.propTran.LocalPosition.Y, 3);
        }
        // The landing point is random within 0.16 of -3.6 or 4.8 across the road. Twelve hops are
        // tried because one would show only one side.
        Assert.All(xs, x => Assert.True(x is >= -3.76f and <= -3.44f or >= 4.64f and <= 4.96f, $"landed at {x}"));
    }

    [Fact]
    public void UntappedPropsAreTakenBackAndATimedPropPaysItself()
    {
        using var rig = new CarRig(s =>
        {
            Table(s, (PropType.Coin, 1f));
            s.carFallSet.propTimingFallInitialTime = 5;
            s.carFallSet.carTimingPropSetArr = [new CarTimingPropSet { propType = PropType.Diamond, propPrefab = "prop.Diamond" }];
        }, autoCarDuration: 1000);
        var plain = rig.Props.createProp(1)!;
        Assert.False(rig.Props.isTimingPropFall);
        // The first timed prop is due at 5 s, so 5.5 s is just past it and the flag must be up.
        rig.Run(5.5f);
        Assert.True(rig.Props.isTimingPropFall);
        // The table gives only coins, so a diamond shows that the timed row was used. Creating it
        // also lowers the flag again.
        var timed = rig.Props.createProp(2)!;
        Assert.Equal(PropType.Diamond, timed.GetComponent<CommonProp>()!.propType);
        Assert.False(rig.Props.isTimingPropFall);

        rig.Payments.Clear();
        // 20 s outlasts the 12.5 s recovery time for both props. The plain coin disappears unpaid,
        // while the timed one pays its 1 or 2 diamonds by itself, hence the single payment line.
        rig.Run(20f);
        Assert.False(plain.ActiveSelf);
        Assert.False(timed.ActiveSelf);
        Assert.Single(rig.Payments);
        Assert.Matches("^Diamond [12] diamondProp$", rig.Payments[0]);
        Assert.Empty(rig.Props.props);
    }

    [Fact]
    public void HeroCardWithNoOwnedHeroPaysNothingButStillCounts()
    {
        using var rig = new CarRig(s => Table(s, (PropType.HeroCard, 1f)), autoCarDuration: 1000);
        var heroes = rig.Resolve<IHeroManager>();
        Assert.Empty(heroes.GetAllOwnHeroInfo());
        var data = rig.Resolve<ICarDataService>();
        var prop = rig.Props.createProp(1)!.GetComponent<CommonProp>()!;
        prop.OnClickPropItem();
        // The prop counter goes up but the card counter does not, since with no owned hero there
        // is nobody to give a card to.
        Assert.Equal((1, 0), (data.GetCurPorpQuantity(), data.GetCurCardQuantity()));
        Assert.False(prop.SceneObject.ActiveSelf);
    }

    [Fact]
    public void RaceTicketOffersTheRaceAndAMiniGameResetsTheTimedSchedule()
    {
        using var rig = new CarRig(s =>
        {
            Table(s, (PropType.MGFOGame, 1f));
            s.carFallSet.propTimingFallInitialTime = 5;
            s.carFallSet.propTimingFallTime = 8;
            s.carFallSet.carTimingPropSetArr = [new CarTimingPropSet { propType = PropType.Coin, propPrefab = "prop.MGFOGame" }];
        }, autoCarDuration: 1000);
        rig.Props.createProp(1)!.GetComponent<CommonProp>()!.OnClickPropItem();
        Assert.Equal([MiniGameType.FormulaOne], rig.MiniGame.Offered);

        rig.Run(3f);
        rig.MiniGame.Play(MiniGameType.FormulaOne);
        // Ten seconds in the race exceed both the 5 s first wait and the 8 s repeat, yet no timed
        // prop may fall due during it.
        rig.Run(10f);
        Assert.False(rig.Props.isTimingPropFall);
        rig.MiniGame.Play(MiniGameType.None);
        // Leaving the race starts a full 8 s wait: nothing at 7.5 s, due by 8.5 s. Resuming the
        // old wait, with 2 s of its 5 s left, would raise the flag too early.
        rig.Run(7.5f);
        Assert.False(rig.Props.isTimingPropFall);
        rig.Run(1f);
        Assert.True(rig.Props.isTimingPropFall);
    }
}
