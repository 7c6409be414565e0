using Tarnwick.Engine;
using Tarnwick.Engine.Hosting;
using Tarnwick.Engine.Injection;
using Tarnwick.Game.Framework.Installers;
using Tarnwick.Game.Framework.World;
using Tarnwick.Game.Map;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Toll.Cars;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.Gate;
using Tarnwick.Game.Tutorial.Store;

namespace Tarnwick.Tools.Shots;

/// <summary>
/// Each region's station in full swing: six booths open and staffed, each with a booth look of its
/// own, cars queueing in every lane with their moods up, and tolls waiting in the coin bubbles.
/// </summary>
sealed class StationShots : ITourShots
{
    public int Order => 10;

    static readonly string[] Maps = ["HuaNan", "HuaDong", "HuaBei", "XiNan"];

    public IEnumerable<TourShot> Shots
    {
        get
        {
            foreach (var map in Maps)
            {
                var mapID = map;
                yield return new("Station-" + mapID, (host, launch) => Busy(host, launch, mapID), Frames: 20);
            }
            // The level-up burst over a booth, caught at its height.
            yield return new("Station-Upgrade", (host, launch) =>
            {
                Busy(host, launch, "HuaNan");
                Station(host).Resolve<GateManager>().Upgrade(3, -1);
            }, Frames: 12);
        }
    }

    static void Busy(HeadlessHost host, LaunchOptions launch, string mapID)
    {
        TourDriver.EnterStation(host, launch);
        if (mapID != "HuaNan") Move(host, mapID);
        var station = Station(host);

        var guide = station.Resolve<ITutorialMgr>();
        guide.CompleteGuide(CarManager.MoodGuide);
        var currency = station.Resolve<ICurrencyManager>();
        currency.changeMoney(1e90, "Tour");
        var gates = station.Resolve<GateManager>();
        var staff = station.Resolve<IHeroManager>();
        var heroes = staff.GetAllHeroInfo();
        // Every hero recruited: six in the booths, the rest strolling the footpath.
        foreach (var info in heroes)
        {
            staff.AddCardCount(info.heroConfig.heroID, info.heroConfig.levelInfos[1].upgradeNeedCards);
            staff.upgrade(info.heroConfig.heroID);
        }
        for (var no = 1; no <= 6; no++)
        {
            if (!gates.GetGateInfoData(no).unlocked) gates.Unlock(no);
            gates.SetHero(no, heroes[(no - 1) % heroes.Count].heroConfig.heroID);
        }
        foreach (var info in staff.GetAllHeroInfo())
            if (gates.GetGateNoByHeroID(info.heroConfig.heroID) < 0) station.Resolve<HeroManager>().AddIdleHero(info);
        // Every booth a different look, the region's richest on the last.
        var top = Array.IndexOf(Maps, mapID) * 3 + 12;
        for (var no = 1; no <= 6; no++)
        {
            var wanted = top - (6 - no) * 2;
            for (var guard = 0; guard < 4000 && gates.GetGateInfoData(no).skinLevel < wanted; guard++)
            {
                if (gates.CanUpgradeSkinLevel(no)) gates.UpgradeSkinLevel(no);
                else if (gates.CanUpgrade(no)) gates.Upgrade(no, -1);
                else break;
            }
        }

        // Items on the richer booths.
        var items = Tarnwick.Game.Art.Figures.CeilModels.Ids;
        for (var no = 1; no <= 6; no++)
            if (gates.CanPutCeilIn(no)) gates.SetCeil(no, items[(no * 2 + Array.IndexOf(Maps, mapID)) % items.Length]);

        // A well-travelled save: many vehicle models on the road.
        var cars = station.Resolve<CarManager>();
        foreach (var vehicle in cars.GetVehicleInfo(false)) cars.UnlockVehicleByID(vehicle.vehicleConfig.id);
        cars.CreateRoundCars();
        host.Run(40);
        // A restarted game opens the day's sign-in again at the start of play; the player closes it.
        if (TourDriver.IsShown("SignInClose"))
        {
            TourDriver.Tap(host, "SignInClose");
            host.Run(2);
        }
        // Two cars at the back of the queues have waited long enough to be cross, one of them past bearing it.
        var shown = 0;
        foreach (var car in Cars())
        {
            if (car.gateNo == 0 || car.isFinishServe || car.curExpression != ExpressionType.None || car.Transform.Position.Z > -8f) continue;
            car.SetCarExpression(shown == 0 ? ExpressionType.Angry : ExpressionType.Rage);
            if (++shown == 3) break;
        }
    }

    static IEnumerable<CommonCar> Cars()
    {
        foreach (var scene in Runtime.Current.Scenes.LoadedScenes)
            foreach (var root in scene.Roots)
                foreach (var car in root.GetComponentsInChildren<CommonCar>())
                    yield return car;
    }

    /// <summary>Makes the region the current map in the save, then starts the game again there.</summary>
    static void Move(HeadlessHost host, string mapID)
    {
        var main = MainScope(host);
        var store = new MapManage.MapManageStore();
        var record = main.Resolve<IMapManage>().GetMapData(mapID);
        record.unlockMap = true;
        store.data[mapID] = record;
        store.SaveMapData();
        store.SaveCurrentMapID(mapID);
        main.Resolve<IGameWorld>().RestartGame();
        host.Step(5);
        TourDriver.StepUntil(host, "the station of " + mapID, () => TourDriver.IsShown("SettingButton") && HasStation(host, mapID));
        host.Step(30);
    }

    static bool HasStation(HeadlessHost host, string mapID)
    {
        foreach (var scene in host.Runtime.Scenes.LoadedScenes)
            if (scene.Name.Contains(mapID, StringComparison.Ordinal) && SceneContext.Of(scene)?.Container != null) return true;
        return false;
    }

    static DiContainer Station(HeadlessHost host)
    {
        foreach (var scene in host.Runtime.Scenes.LoadedScenes)
            if (scene.Name.StartsWith("Station-", StringComparison.Ordinal) && SceneContext.Of(scene)?.Container is { } scope) return scope;
        throw new InvalidOperationException("no station scene is up");
    }

    static DiContainer MainScope(HeadlessHost host)
    {
        foreach (var scene in host.Runtime.Scenes.LoadedScenes)
            if (scene.Name == "MainScene" && SceneContext.Of(scene)?.Container is { } scope) return scope;
        throw new InvalidOperationException("no main scene is up");
    }
}
