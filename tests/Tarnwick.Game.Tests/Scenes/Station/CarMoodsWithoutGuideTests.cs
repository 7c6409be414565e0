/*
 * Plays the real station with the tutorial disabled in its settings and checks that waiting cars
 * still turn angry and can be tapped away. The test opens gate 1 without staff, sends out cars,
 * steps the game until AngryCar finds one, then turns that car's world position into a tap. The
 * result is read from the currency event, so its handler has to be attached before the tap.
 */
using System.Numerics;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Services.Currency;
using Tarnwick.Game.Toll.Booth;
using Tarnwick.Game.Toll.Cars;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.Gate;
using Tarnwick.Game.Tutorial.Store;
using EngineCamera = Tarnwick.Engine.Cameras.Camera;

namespace Tarnwick.Game.Tests.Scenes.Station;

public class CarMoodsWithoutGuideTests
{
    [Fact]
    public void With_the_guide_switched_off_cars_left_waiting_grow_angry_at_once_and_a_tap_sends_one_through_the_free_booth()
    {
        using var run = new GameRun(GameRun.NewDataFolder("moods-without-guide"), """{ "GameSetting": { "enableTutorial": false } }""");
        run.EnterStation();
        var station = run.Station;
        Assert.False(station.Resolve<ITutorialMgr>().HasCompleteGuide(CarManager.MoodGuide), "the lesson that switches moods on never ran");
        Assert.True(station.Resolve<CarManager>().isOpenCarState, "moods are on from the start");

        var gates = station.Resolve<GateManager>();
        station.Resolve<ICurrencyManager>().changeMoney(1e6, "Test");
        if (!gates.GetGateInfoData(1).unlocked) gates.Unlock(1);
        var kicked = 0;
        station.Resolve<ICurrencyDataService>().onChangeCoinBehaviorEvent += (_, _, reason) =>
        {
            // Every coin change carries a reason; counting only this one keeps ordinary income out
            // of the result.
            if (reason == FreeTollgateTrigger.ClickKickCarReason) kicked++;
        };

        // Nobody staffs booth 1: its first cars are angry within the table's limit of 20 s, give or take their drive.
        station.Resolve<CarManager>().CreateRoundCars();
        CommonCar? angry = null;
        // The condition stores the car as it searches, so the one that ended the wait is the one
        // tapped below.
        run.StepUntil(() => (angry = AngryCar()) != null, seconds: 45);

        var camera = EngineCamera.Main!;
        var p = camera.WorldToScreenPoint(angry!.carCanvas!.Transform.Position);
        // Dividing by the screen size gives a fraction of the screen, and the design size turns it
        // into tap units: a point halfway across the screen becomes half the design width.
        run.Host.Tap(new Vector2(p.X, p.Y) / camera.ScreenSize * UiSystem.DesignSize);
        run.Host.Step(10);
        Assert.Equal(1, kicked);
        Assert.False(angry.SceneObject.ActiveInHierarchy, "the car left the road");
    }

    static CommonCar? AngryCar()
    {
        foreach (var scene in Tarnwick.Engine.Runtime.Current.Scenes.LoadedScenes)
            foreach (var root in scene.Roots)
                foreach (var car in root.GetComponentsInChildren<CommonCar>())
                    if (car.curExpression == ExpressionType.Angry && car.gateNo == 1) return car;
        return null;
    }
}
