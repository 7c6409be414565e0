using Tarnwick.Engine.Hosting;
using Tarnwick.Engine.Injection;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Framework.Installers;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Toll.Cars;
using Tarnwick.Game.Toll.Vehicles;

namespace Tarnwick.Tools.Shots;

/// <summary>The garage: the collection part-way through, and a model being unlocked.</summary>
sealed class VehicleShots : ITourShots
{
    public int Order => 30;

    public IEnumerable<TourShot> Shots =>
    [
        // Two models owned besides the first, one being earned by serving cars, one ready to unlock by ads.
        new(nameof(UINameEnum.Vehicle), static (host, launch) =>
        {
            OpenGarage(host, launch);
        }, Frames: 40),
        // The end of the list: the models owned, lit on their podiums.
        new(nameof(UINameEnum.Vehicle) + "-Owned", static (host, launch) =>
        {
            OpenGarage(host, launch);
            host.Step(40);
            var garage = TourDriver.Find("VehiclePanel")?.GetComponent<VehicleUI>();
            garage?.scrollRectList.ScrollToIndex(garage.Rows.Count - 1);
        }, Frames: 20),
        // The ready model unlocked: the showroom pops up with the model turning.
        new(nameof(UINameEnum.Vehicle) + "-Unlock", static (host, launch) =>
        {
            OpenGarage(host, launch);
            host.Step(40);
            TourDriver.Tap(host, "Button " + VehicleLayout.UnlockLabel);
        }, Frames: 75),
    ];

    static void OpenGarage(HeadlessHost host, LaunchOptions launch)
    {
        TourDriver.EnterStation(host, launch);
        var station = Station(host);
        var cars = station.Resolve<ICarManager>();
        cars.AddVehicleUnlockType(VehicleUnlockType.Server, 200);
        cars.UnlockVehicleByID("Taxi");
        cars.AddVehicleUnlockType(VehicleUnlockType.Server, 800);
        cars.UnlockVehicleByID("Minivan");
        cars.AddVehicleUnlockType(VehicleUnlockType.Server, 1240);
        cars.AddVehicleUnlockType(VehicleUnlockType.PlayAD, 5);
        station.Resolve<IUIControl>().OpenUI(UINameEnum.Vehicle, null, SwitchUIStyleEnum.Synchro);
        TourDriver.StepUntil(host, "the garage", () => TourDriver.IsShown("VehiclePanel"));
    }

    static DiContainer Station(HeadlessHost host)
    {
        foreach (var scene in host.Runtime.Scenes.LoadedScenes)
            if (scene.Name.StartsWith("Station-", StringComparison.Ordinal) && SceneContext.Of(scene)?.Container is { } scope) return scope;
        throw new InvalidOperationException("no station scene is up");
    }
}
