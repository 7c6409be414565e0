/*
 * Checks which cars the ad stop holds and what frees them. An ad car that can still be tapped
 * idles at the stop until the boost it belongs to reports that it is leaving, and drives on about
 * half a second later. An ad car whose tapping is switched off and an ordinary car both pass
 * without stopping.
 */
using Tarnwick.Engine.Injection;
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Toll.Cars;

namespace Tarnwick.Game.Tests.Toll.Cars;

public sealed class AdCarStopTests
{
    [Fact]
    public void AdCarWaitsAtTheStopUntilItsOwnBoostLetsItGo()
    {
        using var rig = new CarRig(autoCarDuration: 1000);
        var shown = new List<ADPlacementEnum>();
        rig.Resolve<SignalBus>().Subscribe<ShowADEnterEvent>(e => shown.Add(e.placement));
        Assert.False(rig.AdLane.HasTouchCar());
        var money = rig.AdLane.spwanADCar(ADCarEnum.Money)!.GetComponent<CommonCar>()!;
        Assert.Equal([ADPlacementEnum.MoneyCar], shown);
        Assert.True(rig.AdLane.HasTouchCar());
        rig.Run(3f);
        Assert.Same(money, rig.AdStop.passingCar);
        Assert.Equal(MoveStatus.Idle, money.carStatus);

        // The other boost's event comes first, to show that the stop does not free its car on just
        // any leave signal.
        rig.AdBoosts.DoubleIncomeLeave();
        rig.Run(1f);
        Assert.Equal(MoveStatus.Idle, money.carStatus);

        rig.AdBoosts.MoneyLeave();
        // Still idle after 0.4 s and moving by 0.6 s, which pins the delay between the two.
        rig.Run(0.4f);
        Assert.Equal(MoveStatus.Idle, money.carStatus);
        rig.Run(0.2f);
        Assert.Equal(MoveStatus.Move, money.carStatus);
        Assert.Null(rig.AdStop.passingCar);
    }

    [Fact]
    public void AdCarThatCanNoLongerBeTappedAndOrdinaryCarsDriveThrough()
    {
        using var rig = new CarRig(autoCarDuration: 1000);
        var ad = rig.AdLane.spwanADCar(ADCarEnum.DoubleIncome)!;
        ad.GetComponent<Game.Toll.DoubleIncome.DoubleIncomeCarClickTrigger>()!.SetCanClick(false);
        var plain = rig.Resolve<ICarTemplatePool>().createRangeCar()!;
        plain.Transform.Position = new System.Numerics.Vector3(-10, 0, -8);
        rig.Run(3.5f);
        Assert.Null(rig.AdStop.passingCar);
        Assert.Equal(MoveStatus.Move, ad.GetComponent<CommonCar>()!.carStatus);
        Assert.Equal(MoveStatus.Move, plain.GetComponent<CommonCar>()!.carStatus);
        // From z = -8 this takes more than 28 units in 3.5 s, which a car held on the way would
        // not cover.
        Assert.True(plain.Transform.Position.Z > 20);
    }
}
