using Tarnwick.Game.Data.Config.Toll;

namespace Tarnwick.Game.Data.Services.Cars;

/// <summary>The vehicle collection with the model each unlock route is earning, and today's prop counters.</summary>
public interface ICarDataService
{
    /// <summary>(vehicle id, its route) when a model is unlocked; raised before the collection is stored.</summary>
    event Action<string, VehicleUnlockType>? onUnlockVehicleEvent;

    /// <summary>Props picked today, after each addition was stored.</summary>
    event Action<int>? onClickPropTypeEvent;

    /// <summary>
    /// A new list of every model: in table order, or sorted with the models being earned first
    /// (Server, PlayAD, SignIn), then locked before unlocked, by route, earned-last, and position.
    /// </summary>
    List<VehicleInfo> GetAllVehicleInfo(bool isSort);

    /// <summary>Adds progress to an active model while it is not past its count; true once the count is reached.</summary>
    bool AddVehicleQuantity(string vehicleID, int quantity);

    /// <summary>Unlocks a model; true when it was its route's model and the route moved on to the next one.</summary>
    bool UpdateCurActiveVehicle(string vehicleID);

    /// <summary>The model the route is earning, or nothing once every model of it is unlocked.</summary>
    VehicleInfo? GetCurActiveVehicle(VehicleUnlockType type);

    void AddPropFallTimeDaily(int pickNum, int cardNum);
    int GetCurPorpQuantity();
    int GetCurCardQuantity();
}
