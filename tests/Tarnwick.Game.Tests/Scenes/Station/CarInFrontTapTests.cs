using System.Numerics;
using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Framework.Cameras;
using Tarnwick.Game.Toll.Booth;

namespace Tarnwick.Game.Tests.Scenes.Station;

public class CarInFrontTapTests
{
    /// <summary>
    /// The car being served stands where the guide points for the booth and for the road; a tap on it
    /// must go on to what lies behind it instead of dying on a body that answers no tap.
    /// </summary>
    [Fact]
    public void A_tap_through_the_car_being_served_passes_its_body_and_the_lane_volumes()
    {
        using var run = new GameRun(GameRun.NewDataFolder("car-in-front"));
        run.EnterStation();
        run.StaffFirstBooth();

        var booth = SceneObject.Find("Road/Tollgate1")!.GetComponent<TollgateTrigger>()!;
        run.StepUntil(() => booth.passingCar != null, seconds: 120);
        Assert.NotNull(booth.passingCar);

        // The same ray the station's tap controller casts.
        var taps = SceneObject.Find("Gestures")!.GetComponent<TapController>()!;
        var camera = Camera.Main!;
        var car = booth.passingCar!.Transform;
        var p = camera.WorldToScreenPoint(car.Position + new Vector3(0, 0.6f, 0));
        var ray = camera.ScreenPointToRay(new Vector2(p.X, p.Y));
        if (PhysicsWorld.Current.Raycast(ray, out var hit, 1000, LayerMask.Everything.Except(taps.shieldMask)))
        {
            Assert.NotSame(car.SceneObject, hit.SceneObject);
            Assert.NotSame(booth.SceneObject, hit.SceneObject);
        }
    }
}
