using System.Numerics;
using Tarnwick.Game.Toll.Cars;

namespace Tarnwick.Game.Tests.Toll.Cars;

public sealed class CarQueueTests
{
    [Fact]
    public void RearCarStopsForTheCarAheadAndStartsAfterItLeaves()
    {
        using var rig = new CarRig();
        var front = rig.Place(1, 10);
        var rear = rig.Place(1, 2);
        front.setCarStop();
        rig.Run(0.5f);
        Assert.Equal(MoveStatus.Idle, rear.carStatus);
        // It stops with the car ahead inside its sensor, well short of touching it.
        var gap = front.bodyCollider.Bounds.Min.Z - rear.bodyCollider.Bounds.Max.Z;
        Assert.InRange(gap, 0.01f, CarTemplate.SensorReach);

        front.setCarMove();
        // The front car clears the sensor within a few steps; the rear car waits 0.4 s more.
        rig.Run(0.3f);
        Assert.Equal(MoveStatus.Idle, rear.carStatus);
        rig.Run(0.4f);
        Assert.Equal(MoveStatus.Move, rear.carStatus);
    }

    [Fact]
    public void CarDoesNotStopBehindACarAlreadyServed()
    {
        using var rig = new CarRig();
        var front = rig.Place(1, 10);
        front.setCarServer();
        front.SetCarFinishServe();
        var rear = rig.Place(1, 2);
        rig.Run(0.1f);
        Assert.Equal(MoveStatus.Move, rear.carStatus);
    }

    [Fact]
    public void QueueRestartNeverDrivesACarOutOfTheBoothThatHoldsIt()
    {
        using var rig = new CarRig();
        // A car waits at a booth with no hero; a car ahead of it (a queue jumper in the next slot) leaves its sensor.
        var held = rig.Place(1, CarRig.BoothZ - 1.5f);
        var ahead = rig.Place(1, CarRig.BoothZ + 2.5f);
        ahead.setCarStop();
        rig.Run(0.3f);
        Assert.Same(held, rig.Booths[0].passingCar);
        Assert.Equal(MoveStatus.Idle, held.carStatus);

        ahead.setCarMove();
        rig.Run(2f);
        Assert.Equal(MoveStatus.Idle, held.carStatus);
        Assert.True(Math.Abs(held.Transform.Position.Z - CarRig.BoothZ) < 2f);

        // Once staffed, the booth serves and releases it in the usual way.
        rig.Booths[0].Staff("h");
        rig.Run(3f);
        Assert.Equal(MoveStatus.Move, held.carStatus);
        Assert.Contains(held, rig.Booths[0].Served);
    }

    [Fact]
    public void SensorOfACarNeverTripsTheBooth()
    {
        using var rig = new CarRig();
        var car = rig.Place(2, CarRig.BoothZ - 8f);
        rig.Run(3f);
        // The sensor reaches the booth first, but only the car's body is taken in: it stops inside the booth.
        Assert.Equal(["Sensor", "Car"], rig.Booths[1].Entered);
        Assert.Same(car, rig.Booths[1].passingCar);
        Assert.InRange(car.bodyCollider.Bounds.Max.Z, CarRig.BoothZ - 0.5f, CarRig.BoothZ);
    }

    [Fact]
    public void EndOfTheRoadReturnsCarsToThePoolAndReusesThem()
    {
        using var rig = new CarRig();
        rig.Gates.Heroes[1] = "h";
        var car = rig.Place(1, CarRig.BoothZ + 5);
        rig.Run(4f);
        Assert.False(car.SceneObject.ActiveSelf);
        Assert.Equal(0, car.gateNo);
        var again = rig.Place(1, 0);
        Assert.Same(car, again);
        Assert.Equal(MoveStatus.Move, again.carStatus);
        Assert.Equal(Vector3.UnitZ, again.Transform.Forward);
    }
}
