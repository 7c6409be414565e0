/*
 * Checks that setCarNoneStatus switches the Model/Shadow object of a built car off and on again,
 * using a bare engine runtime without the station rig and one step so the car's components can
 * start.
 */
using Tarnwick.Engine.Tests;
using Tarnwick.Game.Art.Models;
using Tarnwick.Game.Toll.Cars;

namespace Tarnwick.Game.Tests.Toll.Cars;

public class CarShadowTests
{
    [Fact]
    public void A_car_standing_without_its_shadow_hides_the_shadow_under_its_model()
    {
        using var rt = new TestRuntime();
        var car = CarTemplate.Build(null, VehicleModels.MoneyCarId);
        rt.Step();
        var shadow = car.Transform.Find("Model/Shadow")!.SceneObject;
        Assert.True(shadow.ActiveSelf);
        car.GetComponent<CommonCar>()!.setCarNoneStatus(false);
        Assert.False(shadow.ActiveSelf);
        car.GetComponent<CommonCar>()!.setCarNoneStatus(true);
        Assert.True(shadow.ActiveSelf);
    }
}
