using System.Numerics;
using Tarnwick.Game.Toll.Cars;
using Tarnwick.Game.Toll.Props;

namespace Tarnwick.Game.Tests.Toll.Cars;

public sealed class BusyStationTests
{
    /// <summary>
    /// An hour at six staffed gates with the shipped tables: bursts, random taps on angry cars and
    /// props, and heroes taken out and put back. Every car placed is served or sent off exactly once
    /// or is still on the road, none stands still for long, and the scene stops growing.
    /// </summary>
    [Fact]
    public void AnHourAtSixBusyGatesLeavesNoCarStuckAndStopsGrowing()
    {
        using var rig = new CarRig();
        rig.Guide.Finish(CarManager.MoodGuide);
        foreach (var booth in rig.Booths) booth.Staff("h" + booth.gateNo);
        var random = new Random(7);

        var placed = 0;
        var lastMoved = new Dictionary<CommonCar, (Vector3 at, float since)>();
        var clock = 0f;
        for (var no = 1; no <= 6; no++)
            rig.Point(no).OnCarCreate += (_, obj) =>
            {
                placed++;
                lastMoved[obj.GetComponent<CommonCar>()!] = (obj.Transform.Position, clock);
            };
        var sentOff = 0;
        var counts = new List<int>();
        var longestStill = 0f;

        for (var minute = 0; minute < 60; minute++)
        {
            if (minute % 10 == 0) rig.Manager.CreateRoundCars();
            // Staff changes: a hero leaves a booth for half a minute, then comes back.
            var gate = random.Next(1, 7);
            for (var tick = 0; tick < 6; tick++)
            {
                if (tick == 0) rig.Gates.Heroes.Remove(gate);
                if (tick == 3) rig.Booths[gate - 1].Staff("h" + gate);
                rig.Run(10f, 0.05f);
                clock += 10f;
                foreach (var car in rig.Cars())
                {
                    if (!car.SceneObject.ActiveInHierarchy || car.gateNo == 0) continue;
                    var seen = lastMoved.TryGetValue(car, out var known) ? known : (at: car.Transform.Position, since: clock);
                    if (Vector3.Distance(seen.at, car.Transform.Position) > 0.01f) lastMoved[car] = (car.Transform.Position, clock);
                    else longestStill = MathF.Max(longestStill, clock - seen.since);
                }
                // The player taps now and then: an angry car, or a prop lying by the road.
                if (random.Next(2) == 0)
                {
                    var angry = rig.Cars().FirstOrDefault(c => c.SceneObject.ActiveInHierarchy && c.curExpression == ExpressionType.Angry);
                    if (angry != null)
                    {
                        angry.carCanvas!.SceneObject.GetComponent<CommonCarClickTrigger>()!.OnClick();
                        sentOff++;
                    }
                }
                if (random.Next(2) == 0 && rig.Props.props.Count > 0)
                    rig.Props.props[random.Next(rig.Props.props.Count)].GetComponentInChildren<CommonPropClickTrigger>()?.OnClick();
            }
            counts.Add(rig.ObjectCount());
        }
        rig.Run(120f, 0.05f);

        var served = rig.Booths.Sum(b => b.Served.Count);
        var waiting = rig.Cars().Count(c => c.SceneObject.ActiveInHierarchy && c.gateNo > 0 && !c.GetCarFinishServe());
        Assert.True(placed > 1000, $"only {placed} cars in an hour");
        Assert.Equal(placed, served + rig.Gates.FreePasses.Count + waiting);
        Assert.Equal(sentOff, rig.Gates.FreePasses.Count);
        Assert.True(sentOff > 10, $"only {sentOff} angry cars sent off");
        // A car waits at most through its service, the hero's absence and a queue of six ahead of it.
        Assert.True(longestStill < 150f, $"a car stood still for {longestStill} s");
        // Pools grow to the busiest moment and then stay put.
        Assert.True(counts[^1] <= counts[29] + 10, $"objects grew from {counts[29]} to {counts[^1]}");
    }
}
