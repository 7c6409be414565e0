using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Data.Services.Cars;

namespace Tarnwick.Game.Toll.Cars;

/// <summary>The station's traffic, the vehicle collection's progress and today's prop counters.</summary>
public interface ICarManager
{
    /// <summary>The set of unlocked vehicles may have changed.</summary>
    event Action? onUpdateVehicle;

    /// <summary>(vehicle id, reached) progress was added to that vehicle; reached once it meets its count.</summary>
    event Action<string, bool>? onAddVehicle;

    /// <summary>(quantity) a booth served cars.</summary>
    event Action<int>? onServerCar;

    float GetAutoCarDuration();

    /// <summary>Queues <paramref name="count"/> single cars, 0.6 s apart, each at a random unlocked gate.</summary>
    void CreateCars(int count);

    /// <summary>Five cars per unlocked gate.</summary>
    void CreateRoundCars();

    List<VehicleInfo> GetVehicleInfo(bool isSort);
    void AddServerCar(int quantity);
    void AddVehicleQuantity(string vehicleID, int quantity);
    void AddVehicleUnlockType(VehicleUnlockType type, int quantity);
    void UnlockVehicleByID(string vehicleID);
    float GetVehicleAverageBuff();
    void AddCollectFallProp(int pickNum, int cardNum);
    bool IsCollectCardLimit();
}
