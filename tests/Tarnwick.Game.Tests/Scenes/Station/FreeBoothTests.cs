/*
 * Follows one car from its wait at unstaffed booth 1 until a tap sends it through the free booth.
 * The setup completes the mood guide and opens the gate, then the test steps until AngryCar finds
 * a car. The expected toll is worked out and the currency handler attached before the tap, and
 * afterwards the payment, the car, the sign and the booth's own savings are checked.
 */
using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Services.Currency;
using Tarnwick.Game.Toll.Booth;
using Tarnwick.Game.Toll.Cars;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.Gate;
using Tarnwick.Game.Tutorial.Store;
using EngineCamera = Tarnwick.Engine.Cameras.Camera;

namespace Tarnwick.Game.Tests.Scenes.Station;

public class FreeBoothTests
{
    [Fact]
    public void A_tapped_angry_car_pays_at_the_free_booth_at_once_and_leaves_the_road()
    {
        using var run = new GameRun(GameRun.NewDataFolder("free-booth"));
        run.EnterStation();
        var station = run.Station;
        var gates = station.Resolve<GateManager>();
        station.Resolve<ITutorialMgr>().CompleteGuide(CarManager.MoodGuide);
        station.Resolve<ICurrencyManager>().changeMoney(1e6, "Test");
        if (!gates.GetGateInfoData(1).unlocked) gates.Unlock(1);
        Assert.NotNull(gates.freeTollgateTrigger);

        // Nobody staffs booth 1, so its cars wait until one of them has had enough.
        station.Resolve<CarManager>().CreateRoundCars();
        CommonCar? angry = null;
        run.StepUntil(() => (angry = AngryCar()) != null, seconds: 120);

        // Keeping the amounts instead of a count lets one assertion check both that a single
        // payment was made and how large it was.
        var kicked = new List<double>();
        station.Resolve<ICurrencyDataService>().onChangeCoinBehaviorEvent += (_, delta, reason) =>
        {
            if (reason == FreeTollgateTrigger.ClickKickCarReason) kicked.Add(delta);
        };
        // The car's bonus is a fraction added to the booth's income per car, and halves round to
        // the even number: an income of 10 with a bonus of 0.25 gives 12.5, which becomes 12.
        var toll = Math.Round(gates.GetEachCarInCome(1) * (1f + angry!.buffPercent), MidpointRounding.ToEven);
        var camera = EngineCamera.Main!;
        var p = camera.WorldToScreenPoint(angry.carCanvas!.Transform.Position);
        run.Host.Tap(new Vector2(p.X, p.Y) / camera.ScreenSize * UiSystem.DesignSize);

        // No step runs between the tap and this check, so the payment has to be booked before Tap
        // returns.
        Assert.Equal([toll], kicked);
        Assert.True(angry.isFinishServe, "the car counts as served, so its booth never charges it again");
        run.Host.Step(10);
        Assert.False(angry.SceneObject.ActiveInHierarchy, "the car left the road");
        var sign = gates.freeTollgateTrigger!.tollgateTableUI;
        Assert.True(sign.moneyTxt.Enabled, "the free booth's sign shows the toll");
        // The toll went straight to the account; had booth 1 served the car, the amount would be
        // waiting here.
        Assert.Equal(0, gates.GetGateInfoData(1).saveMoney);
    }

    /// <summary>
    /// Returns the first angry car bound for gate 1, or null while there is none, which keeps the
    /// caller's wait going.
    /// </summary>
    static CommonCar? AngryCar()
    {
        foreach (var scene in Tarnwick.Engine.Runtime.Current.Scenes.LoadedScenes)
            foreach (var root in scene.Roots)
                foreach (var car in root.GetComponentsInChildren<CommonCar>())
                    if (car.curExpression == ExpressionType.Angry && car.gateNo == 1) return car;
        return null;
    }
}
