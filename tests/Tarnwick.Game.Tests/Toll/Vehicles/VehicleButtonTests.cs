/*
 * Watches the main page's vehicle button in a running game while served cars are reported to the
 * car manager. One car changes the text within the call, but a larger jump plays as a timed count,
 * so the test looks once partway and again after the end.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.Toll.Cars;
using Tarnwick.Game.Toll.Vehicles;

namespace Tarnwick.Game.Tests.Toll.Vehicles;

public class VehicleButtonTests
{
    [Fact]
    public void The_main_page_button_shows_the_served_cars_at_once_for_one_and_counts_up_over_a_second_for_more()
    {
        using var run = new GameRun(GameRun.NewDataFolder("vehicle-button"));
        run.EnterStation();
        var button = SceneObject.Find("VehicleBtn")!.GetComponent<VehicleBtnUI>()!;
        var cars = run.Station.Resolve<ICarManager>();
        var count = button.curUnlockCount;
        // Above 60, so the 1 + 40 cars added below stay short of the count and the red dot stays
        // off.
        Assert.True(count > 60, "the first model to earn asks for more than a few cars");
        Assert.Equal("0/" + VehicleQuantity.Short(count), button.unlockQuantityText.Value);

        cars.AddVehicleUnlockType(VehicleUnlockType.Server, 1);
        Assert.Equal("1/" + VehicleQuantity.Short(count), button.unlockQuantityText.Value);
        Assert.Null(button.curTimer);

        cars.AddVehicleUnlockType(VehicleUnlockType.Server, 40);
        // Three frames in, the text must not have reached 1 + 40 = 41 yet; the 1.2 seconds that
        // follow outlast the count.
        run.Host.Step(3);
        Assert.NotEqual("41/" + VehicleQuantity.Short(count), button.unlockQuantityText.Value);
        run.Host.Run(1.2);
        Assert.Equal("41/" + VehicleQuantity.Short(count), button.unlockQuantityText.Value);
        Assert.Equal(41f / count, button.UnlockSliderImage.FillAmount, 3);
        Assert.False(button.redPoint.ActiveSelf);

        // Reaching the count lights the red dot and fills the bar.
        cars.AddVehicleUnlockType(VehicleUnlockType.Server, count);
        run.Host.Run(1.2);
        Assert.True(button.redPoint.ActiveSelf);
        // 41 + count cars overshoot the target, yet the bar ends at 1.
        Assert.Equal(1f, button.UnlockSliderImage.FillAmount, 3);
    }
}
