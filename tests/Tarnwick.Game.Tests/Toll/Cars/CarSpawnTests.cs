/*
 * Checks when cars are asked for and which point gets them: timed waves, booth timers, bursts, the
 * queue at a born point, and bridge cars. Each test builds a CarRig, sets its fake gates or ETC,
 * then advances time and reads OnCarCreate and waitCreateCars. A long autoCarDuration keeps waves
 * out of tests that look at another source.
 */
using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Data.Services.Cars;
using Tarnwick.Game.Toll.Cars;

namespace Tarnwick.Game.Tests.Toll.Cars;

public sealed class CarSpawnTests
{
    /// <summary>Every car asked for at each gate: placed ones plus those still waiting at the point.</summary>
    static Func<int[]> Requests(CarRig rig)
    {
        // Seven slots let the gate number serve as the index; slot 0 stays unused. Counting starts
        // at this call, so it must come before the time to be measured.
        var placed = new int[7];
        for (var no = 1; no <= 6; no++) rig.Point(no).OnCarCreate += (gate, _) => placed[gate]++;
        // Returns a function, so each call reads the current state. A car that goes from waiting
        // to placed keeps the sum unchanged. The result is zero-based: index 4 is gate 5.
        return () => Enumerable.Range(1, 6).Select(no => placed[no] + rig.Point(no).waitCreateCars).ToArray();
    }

    [Fact]
    public void EachWaveQueuesOneCarPerUnlockedGateSixTenthsApart()
    {
        using var rig = new CarRig();
        rig.Gates.Unlocked = 4;
        var requests = Requests(rig);
        rig.Run(19.9f);
        Assert.Equal(0, requests().Sum());
        var seen = new List<int>();
        for (var i = 0; i < 30; i++)
        {
            rig.Run(0.1f);
            seen.Add(requests().Sum());
        }
        // The wave starts at 20 s, then one more car every 0.6 s until four are asked for.
        Assert.Equal(4, seen[^1]);
        // seen[i] is read about 20 + 0.1 * i seconds in. Cars are due at 20.0, 20.6, 21.2 and
        // 21.8, so seen[5] at 20.5 is still 1 and seen[7] at 20.7 is 2. The due samples
        // themselves, such as seen[6], are left out because step rounding could tip them either
        // way.
        Assert.Equal([1, 1, 2, 2, 3, 3, 4], new[] { seen[0], seen[5], seen[7], seen[11], seen[13], seen[17], seen[19] });
        Assert.Equal(0, requests()[4] + requests()[5]);
    }

    [Fact]
    public void EtcHoldsTheWaveAndTheBoothTimersThenTheWaveStartsAtOnce()
    {
        using var rig = new CarRig();
        rig.Gates.SetCeil(3, "ceil");
        var requests = Requests(rig);
        rig.Etc.Left = 100;
        // Long enough for two wave periods of 20 s, and for two booth timer cars, which need no
        // more than 41 s.
        rig.Run(45f);
        Assert.Equal(0, requests().Sum());

        // Bursts still come while ETC runs.
        rig.Manager.CreateRoundCars();
        rig.Run(20f);
        Assert.Equal(30, requests().Sum());

        rig.Etc.Left = 0;
        rig.Run(0.1f);
        // The held wave sends its first car at once; 0.1 s is shorter than the 0.6 s gap, so only
        // one is added to the 30.
        Assert.Equal(31, requests().Sum());
    }

    [Fact]
    public void APointHoldsAtMostSixCarsAndNoneWhileItsEntranceIsBlocked()
    {
        using var rig = new CarRig();
        var blocker = rig.Place(1, 0);
        blocker.setCarStop();
        var placed = 0;
        rig.Point(1).OnCarCreate += (_, _) => placed++;
        // Nine are asked for but six are kept. The other three are dropped, not deferred, as the
        // final count of six shows.
        for (var i = 0; i < 9; i++) rig.Point(1).AddCar();
        rig.Run(3f);
        Assert.Equal(CarBornPoint.MaxWaiting, rig.Point(1).waitCreateCars);
        Assert.Equal(0, placed);

        blocker.setCarMove();
        rig.Run(10f);
        Assert.Equal(0, rig.Point(1).waitCreateCars);
        Assert.Equal(6, placed);
    }

    [Fact]
    public void BoothTimerFollowsTheCeilItemToItsNewGate()
    {
        using var rig = new CarRig(autoCarDuration: 1000);
        rig.Gates.SetCeil(2, "ceil");
        rig.Gates.SetCeil(5, "ceil");
        // The same item moved from gate 2 to gate 5, so its first timer must be gone and not run
        // beside the new one.
        Assert.Equal(1, rig.Manager.GateTimerCount);
        var requests = Requests(rig);
        rig.Run(41f);
        var got = requests();
        Assert.Equal(0, got[1]);
        Assert.Equal(2, got[4]);
    }

    [Theory]
    // map, gates unlocked, props picked today, carries a prop
    [InlineData("HuaNan", 1, 0, false)]
    [InlineData("HuaNan", 2, 30, true)]
    [InlineData("HuaNan", 2, 31, false)]
    [InlineData("HuaDong", 1, 0, true)]
    public void NewCarsCarryAPropOnlyPastTheGateAndDailyLimits(string map, int gates, int pickedToday, bool carries)
    {
        using var rig = new CarRig(s =>
        {
            // Certainty takes chance out of the result, so the gate and daily limits alone decide.
            // The daily limit is inclusive: 30 picked still allows a prop, 31 does not.
            s.carFallSet.propFallProbability = 1;
            s.carFallSet.propUnlockedFallGate = 2;
            s.carFallSet.propFallLimitDaily = 30;
        }, autoCarDuration: 1000);
        // The gate limit applies on this first map: one gate gives no prop here, while HuaDong
        // carries one with a single gate.
        Assert.Equal("HuaNan", rig.Map.GetUnlockMapIDList()[0]);
        ((Game.Map.MapManage)rig.Map).SetCurrentMapID(map);
        rig.Gates.Unlocked = gates;
        rig.Resolve<ICarDataService>().AddPropFallTimeDaily(pickedToday, 0);
        CommonCar? made = null;
        rig.Point(1).OnCarCreate += (_, car) => made = car.GetComponent<CommonCar>();
        rig.Point(1).AddCar();
        rig.Run(0.6f);
        Assert.NotNull(made);
        Assert.Equal(1, made!.gateNo);
        Assert.Equal(carries, made.isFallProp);
    }

    [Fact]
    public void BridgeCarsComeOneAfterAnotherAcrossTheRoadAtAQuarterSpeed()
    {
        using var rig = new CarRig(autoCarDuration: 1000, withBridge: true);
        var bridge = rig.Manager.bridgePoint!.SceneObject.GetComponent<CarBornPoint>()!;
        var made = new List<SceneObject>();
        bridge.OnCarCreate += (_, car) => made.Add(car);
        rig.Run(12.5f);
        // One car placed and five waiting make up the full six.
        Assert.Equal(CarBornPoint.MaxWaiting - 1, bridge.waitCreateCars);
        Assert.Single(made);
        var car = made[0].GetComponent<CommonCar>()!;
        // The rig gives the bridge point gateNo 1, yet its cars get 0, so they count for no gate.
        Assert.Equal(0, car.gateNo);
        Assert.Equal(car.defaultSpeed * 0.25f, car.speed);
        Assert.True(Vector3.Distance(Vector3.UnitX, car.Transform.Forward) < 1e-4f);
        rig.Run(10f);
        Assert.True(made.Count >= 3, $"only {made.Count} bridge cars");
    }
}
