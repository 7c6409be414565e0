/*
 * Checks how vehicle models are earned, unlocked, stored and sorted, and how the daily prop
 * counters turn over at midnight. Models are grouped by unlock route, and the first locked model
 * of a route is the one being earned. AddVehicleQuantity collects towards it, and
 * UpdateCurActiveVehicle unlocks it and hands the route on to the next locked one. Calling Start a
 * second time within one ServiceRig stands for a restart, since the new service shares nothing
 * with the old one but the store.
 */
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Data.Services.Cars;

namespace Tarnwick.Game.Tests.Data.Services;

public class CarDataServiceTests
{
    static VehicleConfig Car(string id, VehicleUnlockType route, int count) => new() { id = id, unlockType = route, unlockCount = count };

    static CarDataService Start(params VehicleConfig[] cars)
    {
        var service = new CarDataService(new VehicleSetting { vehicleConfigArr = cars });
        service.Initialize();
        return service;
    }

    /// <summary>
    /// Van needs a quantity of 0 and is therefore owned from the start, which leaves A as the first
    /// locked model of the Server route, then B, then C. Ad is alone on its route, so the two
    /// routes can be seen moving independently.
    /// </summary>
    static readonly VehicleConfig[] ServerRoute =
    [
        Car("Van", VehicleUnlockType.Server, 0),
        Car("A", VehicleUnlockType.Server, 10),
        Car("B", VehicleUnlockType.Server, 20),
        Car("C", VehicleUnlockType.Server, 30),
        Car("Ad", VehicleUnlockType.PlayAD, 3),
    ];

    [Fact]
    public void Each_route_earns_its_first_locked_model_and_an_owned_model_is_never_stored()
    {
        using var rig = new ServiceRig();
        var cars = Start(ServerRoute);
        var van = cars.GetAllVehicleInfo(false)[0];
        Assert.True(van.isUnlock && van.isActive);
        Assert.Equal("A", cars.GetCurActiveVehicle(VehicleUnlockType.Server)!.vehicleConfig.id);
        Assert.Equal("Ad", cars.GetCurActiveVehicle(VehicleUnlockType.PlayAD)!.vehicleConfig.id);
        Assert.Null(cars.GetCurActiveVehicle(VehicleUnlockType.SignIn));

        // B is refused because A is the Server model being earned. A then goes to 9 of 10, which
        // returns false, and to 14, which returns true. The last call also returns true but adds
        // nothing, because the target was already met; that is why the quantity below is 14 and
        // not 19.
        Assert.False(cars.AddVehicleQuantity("B", 5));
        Assert.False(cars.AddVehicleQuantity("A", 9));
        Assert.True(cars.AddVehicleQuantity("A", 5));
        Assert.True(cars.AddVehicleQuantity("A", 5));
        Assert.Equal(14, cars.GetAllVehicleInfo(false)[1].unlockQuantity);
        // Reaching the quantity does not unlock the model: isUnlock stays false until
        // UpdateCurActiveVehicle is called. Van is owned without a record, and the models nothing
        // was collected for have none either.
        Assert.Equal("""[{"vehicleConfigID":"A","unlockQuantity":14,"isUnlock":false}]""", rig.StoredList(CarDataService.VehicleStoreKey).ToJsonString());
    }

    [Fact]
    public void Unlocking_the_earned_model_passes_the_route_on_and_a_restart_finds_the_same_state()
    {
        using var rig = new ServiceRig();
        var cars = Start(ServerRoute);
        var heard = new List<string>();
        // The listener looks into the store while the event is being raised, so "stored:True"
        // proves that the write comes before the event.
        cars.onUnlockVehicleEvent += (id, route) => heard.Add($"{id} {route} stored:{rig.Raw(CarDataService.VehicleStoreKey) != null}");
        cars.AddVehicleQuantity("A", 10);
        Assert.True(cars.UpdateCurActiveVehicle("A"));
        Assert.Equal("B", cars.GetCurActiveVehicle(VehicleUnlockType.Server)!.vehicleConfig.id);
        Assert.Equal(["A Server stored:True"], heard);

        var again = Start(ServerRoute);
        var a = again.GetAllVehicleInfo(false)[1];
        Assert.True(a.isUnlock && a.isActive);
        Assert.Equal("B", again.GetCurActiveVehicle(VehicleUnlockType.Server)!.vehicleConfig.id);
    }

    [Fact]
    public void A_model_unlocked_out_of_turn_is_stored_at_once_and_never_becomes_the_route_model()
    {
        using var rig = new ServiceRig();
        var cars = Start(ServerRoute);
        // C is unlocked although the result is false: the return value tells whether the model was
        // the one its route was earning, not whether the unlock worked.
        Assert.False(cars.UpdateCurActiveVehicle("C"));
        Assert.Contains("\"C\"", rig.Raw(CarDataService.VehicleStoreKey));

        cars.UpdateCurActiveVehicle("A");
        Assert.True(cars.UpdateCurActiveVehicle("B"));
        // After B the next model in the table would be C, but it is already unlocked, so the route
        // has nothing left to earn and gives null.
        Assert.Null(cars.GetCurActiveVehicle(VehicleUnlockType.Server));

        var again = Start(ServerRoute);
        Assert.True(again.GetAllVehicleInfo(false)[3].isUnlock);
        Assert.Null(again.GetCurActiveVehicle(VehicleUnlockType.Server));
    }

    [Fact]
    public void The_sorted_list_puts_models_being_earned_first_then_locked_then_unlocked_by_route_newest_first()
    {
        using var rig = new ServiceRig();
        // C and D start as unlocked through the store, while E is owned because it needs 0. A is
        // being earned and comes first, and B is merely locked and comes second. Among the
        // unlocked ones the Server route precedes PlayAD, and within Server the later table entry
        // goes first, giving E, D, C.
        rig.SeedList(CarDataService.VehicleStoreKey, """[{"vehicleConfigID":"C","unlockQuantity":3,"isUnlock":true},{"vehicleConfigID":"D","unlockQuantity":9,"isUnlock":true}]""");
        var cars = Start(
            Car("A", VehicleUnlockType.Server, 10),
            Car("B", VehicleUnlockType.Server, 10),
            Car("C", VehicleUnlockType.PlayAD, 3),
            Car("D", VehicleUnlockType.Server, 9),
            Car("E", VehicleUnlockType.Server, 0));
        Assert.Equal(["A", "B", "E", "D", "C"], cars.GetAllVehicleInfo(true).Select(v => v.vehicleConfig.id));
    }

    [Fact]
    public void Prop_counters_belong_to_today_and_a_new_day_starts_from_zero()
    {
        using var rig = new ServiceRig();
        var cars = Start(ServerRoute);
        var heard = new List<int>();
        // The event carries the running total of the day, not the amount added: falls of 2 and
        // then 1 are heard as 2 and 3.
        cars.onClickPropTypeEvent += heard.Add;
        cars.AddPropFallTimeDaily(2, 1);
        cars.AddPropFallTimeDaily(1, 0);
        Assert.Equal((3, 1), (cars.GetCurPorpQuantity(), cars.GetCurCardQuantity()));
        Assert.Equal([2, 3], heard);
        Assert.Equal(3, Start(ServerRoute).GetCurPorpQuantity());

        // The service that was already running must notice the new day on its next read, without a
        // restart.
        rig.Pass(TimeSpan.FromDays(1));
        Assert.Equal((0, 0), (cars.GetCurPorpQuantity(), cars.GetCurCardQuantity()));
        var tomorrow = Start(ServerRoute);
        Assert.Equal(0, tomorrow.GetCurPorpQuantity());
        tomorrow.AddPropFallTimeDaily(1, 0);
        Assert.Equal($$"""{"fallQuantity":1,"cardQuantity":0,"fallDay":{{rig.Today}}}""", rig.Raw(CarDataService.PropStoreKey));
        // The listener hangs on the first service alone, so the fall added through the new one is
        // not heard. Nor did the first service raise an event when its counters dropped to zero.
        Assert.Equal([2, 3], heard);
    }
}
