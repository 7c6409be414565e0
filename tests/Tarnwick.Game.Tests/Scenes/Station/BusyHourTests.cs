using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Models;
using Tarnwick.Game.Data.Services.Currency;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Toll.Booth;
using Tarnwick.Game.Toll.Cars;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.Gate;
using Tarnwick.Game.Toll.Props;
using Tarnwick.Game.Tutorial.Store;
using Xunit.Abstractions;
using EngineCamera = Tarnwick.Engine.Cameras.Camera;

namespace Tarnwick.Game.Tests.Scenes.Station;

/// <summary>
/// An hour of a busy station in the whole game: six staffed booths, cars in waves and bursts, a player
/// tapping coin bubbles, angry cars, the road and props at random, and staff taken out and put back.
/// </summary>
public class BusyHourTests(ITestOutputHelper output)
{
    const double Hour = 3600;
    /// <summary>Coarse frames keep the hour quick; cars still move half a unit per physics step.</summary>
    const int FrameRate = 10;
    const float FixedStep = 0.05f;
    /// <summary>Longest a car may spend on the road: a full queue behind a booth emptied for a minute, and then some.</summary>
    const double LongestLife = 420;

    [Fact]
    public void An_hour_at_six_busy_gates_sticks_no_car_pays_each_toll_once_and_stops_growing()
    {
        using var run = new GameRun(GameRun.NewDataFolder("busy-hour"));
        run.EnterStation();
        var station = run.Station;
        var gates = station.Resolve<GateManager>();
        var staff = station.Resolve<IHeroManager>();
        var cars = station.Resolve<CarManager>();
        station.Resolve<ITutorialMgr>().CompleteGuide(CarManager.MoodGuide);
        Assert.True(cars.isOpenCarState, "car moods are on");
        station.Resolve<ICurrencyManager>().changeMoney(1e18, "Test");

        var heroes = new List<string>();
        foreach (var info in staff.GetAllHeroInfo())
        {
            if (heroes.Count == 6) break;
            var hero = info.heroConfig;
            staff.AddCardCount(hero.heroID, hero.levelInfos[1].upgradeNeedCards);
            staff.upgrade(hero.heroID);
            heroes.Add(hero.heroID);
        }
        for (var no = 1; no <= 6; no++)
        {
            if (!gates.GetGateInfoData(no).unlocked) gates.Unlock(no);
            gates.SetHero(no, heroes[(no - 1) % heroes.Count]);
        }
        Assert.Equal(6, gates.GetUnlockedGates().Count);

        // The books: what the served cars owe, and what reached the purse or the booths for them.
        double owed = 0, paid = 0;
        // Tolls of the last moments: a booth banks a toll half a second after the car paid.
        var recent = new List<(double at, double toll)>();
        // What each car waiting at a booth would pay, read before each frame: a car pays what its booth
        // was worth when it was served, and a buff that starts later in that same frame is not its own.
        var due = new Dictionary<CommonCar, double>();

        int servedEvents = 0, servedCars = 0;
        cars.onServerCar += n => servedEvents += n;
        station.Resolve<ICurrencyDataService>().onChangeCoinBehaviorEvent += (_, delta, reason) =>
        {
            if (reason is TollgateTrigger.CollectGateCoinReason or TollgateTrigger.EtcPassCarReason or FreeTollgateTrigger.ClickKickCarReason) paid += delta;
        };

        var time = run.Host.Runtime.Time;
        time.TargetFrameRate = FrameRate;
        time.FixedDeltaTime = FixedStep;
        var random = new Random(20260601);
        var lives = new Dictionary<CommonCar, double>();
        var served = new HashSet<CommonCar>();
        var carList = new List<CommonCar>();
        var longest = 0.0;
        var objects = new List<int>();
        var emptied = new Dictionary<int, double>();
        int taps = 0, staffChanges = 0, angryTaps = 0;

        var start = time.Elapsed;
        var nextTap = 1.0;
        var nextStaff = 120.0;
        var nextBurst = 300.0;
        var nextSample = 600.0;
        // Every frame, every car's life on the road, and every car that is served, once.
        void Step()
        {
            due.Clear();
            foreach (var car in carList)
                if (car.SceneObject.ActiveInHierarchy && car.gateNo != 0 && !car.isFinishServe)
                    due[car] = Math.Round(gates.GetEachCarInCome(car.gateNo) * (1f + car.buffPercent), MidpointRounding.ToEven);
            run.Host.Step();
            var now = time.Elapsed - start;
            carList.Clear();
            CollectCars(carList);
            foreach (var car in carList)
            {
                if (!car.SceneObject.ActiveInHierarchy || car.gateNo == 0)
                {
                    if (lives.Remove(car, out var born)) longest = Math.Max(longest, now - born);
                    served.Remove(car);
                    continue;
                }
                // The pool may hand a car out again within one frame: a served car that is unserved again is a new car.
                if (!car.isFinishServe && served.Remove(car) && lives.Remove(car, out var before)) longest = Math.Max(longest, now - before);
                if (!lives.ContainsKey(car)) lives[car] = now;
                if (car.isFinishServe && served.Add(car))
                {
                    servedCars++;
                    var toll = due.TryGetValue(car, out var dueToll) ? dueToll : Math.Round(gates.GetEachCarInCome(car.gateNo) * (1f + car.buffPercent), MidpointRounding.ToEven);
                    owed += toll;
                    recent.Add((now, toll));
                }
            }
        }
        void Tap(Vector2 at)
        {
            run.Host.Press(at);
            Step();
            run.Host.Release(at);
            Step();
        }

        while (time.Elapsed - start < Hour)
        {
            Step();
            var now = time.Elapsed - start;
            if (now >= nextTap)
            {
                nextTap = now + 0.5 + random.NextDouble() * 2.5;
                taps++;
                if (TapSomething(Tap, random, carList)) angryTaps++;
            }
            if (now >= nextStaff)
            {
                nextStaff = now + 60 + random.NextDouble() * 120;
                staffChanges++;
                var no = random.Next(1, 7);
                if (random.Next(2) == 0 && !emptied.ContainsKey(no))
                {
                    gates.RemoveHero(no);
                    emptied[no] = now + 20 + random.NextDouble() * 40;
                }
                else
                {
                    // A hero moves between booths: the one it leaves is staffed again at once by another.
                    var other = random.Next(1, 7);
                    if (other != no && !emptied.ContainsKey(no) && !emptied.ContainsKey(other))
                    {
                        var a = gates.GetGateInfoData(no).heroID;
                        var b = gates.GetGateInfoData(other).heroID;
                        gates.SetHero(other, a);
                        gates.SetHero(no, b);
                    }
                }
            }
            foreach (var (no, until) in emptied)
            {
                if (now < until) continue;
                gates.SetHero(no, FreeHero(gates, heroes));
                emptied.Remove(no);
                break;
            }
            if (now >= nextBurst)
            {
                nextBurst = now + 300;
                cars.CreateRoundCars();
            }
            if (now >= nextSample)
            {
                nextSample = now + 600;
                objects.Add(CountObjects(run.Host.Runtime));
            }
        }

        // Let the last served cars' tolls land, then bank-check: what is still on the booths counts as paid.
        for (var i = 0; i < FrameRate; i++) Step();
        var banked = 0.0;
        foreach (var gate in gates.GetAllGateInfoData()) banked += gate.saveMoney;
        foreach (var (_, born) in lives) longest = Math.Max(longest, time.Elapsed - start - born);

        output.WriteLine($"served {servedCars} cars ({servedEvents} served events), {angryTaps} angry cars tapped, {taps} taps, {staffChanges} staff changes");
        output.WriteLine($"owed {owed:F0}, paid {paid:F0} + banked {banked:F0}; longest car life {longest:F0} s");
        output.WriteLine("objects every 10 min: " + string.Join(", ", objects));

        Assert.True(Log.ErrorCount == 0, $"logged error: {Log.LastError}");
        Assert.True(servedCars > 1000, $"six booths serving one car in 15 s each serve well over a thousand an hour, not {servedCars}");
        Assert.True(angryTaps > 0, "some angry cars were tapped through the free booth");
        Assert.Equal(servedCars, servedEvents);
        // Every toll reached the purse or a booth once, but for those still in the booth's hands at the end.
        var end = time.Elapsed - start;
        double inFlight = 0;
        foreach (var (at, toll) in recent)
            if (end - at <= TollgateTrigger.ReleaseDelay + 0.15) inFlight += toll;
        output.WriteLine($"in the booths' hands at the end: {inFlight:F0}");
        Assert.InRange(paid + banked, owed - inFlight, owed);
        Assert.True(longest < LongestLife, $"a car stayed {longest:F0} s on the road");
        // The pools (cars, props, flying coins) fill up to the busiest moment seen; after that the scene holds
        // what it has. A leak of one object per car would add hundreds over the last twenty minutes; a pool
        // meeting a new peak adds some dozens: a queue seven cars longer than any before brings seven
        // cars of six objects each and their mood bubbles of four.
        Assert.True(objects[^1] - objects[3] < 100, "objects kept growing: " + string.Join(", ", objects));
    }

    static string FreeHero(GateManager gates, List<string> heroes)
    {
        foreach (var hero in heroes)
            if (gates.GetGateNoByHeroID(hero) < 0) return hero;
        return heroes[0];
    }

    /// <summary>One tap where a player would tap: a coin bubble, an angry car, the road before a booth, or a prop. True for an angry car.</summary>
    static bool TapSomething(Action<Vector2> tap, Random random, List<CommonCar> cars)
    {
        var camera = EngineCamera.Main!;
        switch (random.Next(4))
        {
            case 0:
                var bubble = SceneObject.Find("CoinBubble");
                if (bubble?.Transform is RectTransform rect) tap(rect.CanvasBounds.Center);
                return false;
            case 1:
                foreach (var car in cars)
                {
                    if (!car.SceneObject.ActiveInHierarchy || car.curExpression != ExpressionType.Angry || car.carCanvas == null) continue;
                    tap(OnScreen(camera, car.carCanvas.Transform.Position));
                    return true;
                }
                return false;
            case 2:
                var lane = random.Next(6);
                tap(OnScreen(camera, new Vector3(StationBuilder.LaneX(lane), 0.2f, -6f)));
                return false;
            default:
                var pool = SceneObject.Find("PropPool")?.GetComponent<PropPool>();
                if (pool == null) return false;
                foreach (var prop in pool.props)
                    if (prop.SceneObject.ActiveInHierarchy)
                    {
                        tap(OnScreen(camera, prop.propTran.Position + new Vector3(0, 0.4f, 0)));
                        break;
                    }
                return false;
        }
    }

    static Vector2 OnScreen(EngineCamera camera, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y) / camera.ScreenSize * UiSystem.DesignSize;
    }

    static void CollectCars(List<CommonCar> into)
    {
        foreach (var scene in Runtime.Current.Scenes.LoadedScenes)
            foreach (var root in scene.Roots)
                Walk(root, into);
    }

    static void Walk(SceneObject obj, List<CommonCar> into)
    {
        if (obj.GetComponent<CommonCar>() is { } car)
        {
            into.Add(car);
            return;
        }
        for (var i = 0; i < obj.Transform.ChildCount; i++) Walk(obj.Transform.GetChild(i).SceneObject, into);
    }

    static int CountObjects(Runtime runtime)
    {
        var count = 0;
        foreach (var scene in runtime.Scenes.LoadedScenes)
            foreach (var root in scene.Roots)
                count += Count(root);
        return count;
    }

    static int Count(SceneObject obj)
    {
        var count = 1;
        for (var i = 0; i < obj.Transform.ChildCount; i++) count += Count(obj.Transform.GetChild(i).SceneObject);
        return count;
    }
}
