using Tarnwick.Game.Data.Config.Toll;

namespace Tarnwick.Game.Toll.Offline;

/// <summary>What the offline reward needs of the car manager. The car manager implements it.</summary>
public interface IOfflineCars
{
    /// <summary>Seconds between the automatic waves.</summary>
    float GetAutoCarDuration();

    /// <summary>1 plus the mean bonus of the unlocked vehicles.</summary>
    float GetVehicleAverageBuff();

    /// <summary>A wave of five cars per unlocked gate.</summary>
    void CreateRoundCars();

    void AddVehicleUnlockType(VehicleUnlockType type, int quantity);
}
