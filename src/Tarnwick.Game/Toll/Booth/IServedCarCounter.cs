using Tarnwick.Game.Data.Config.Toll;

namespace Tarnwick.Game.Toll.Booth;

/// <summary>Where booths report served cars: the car manager's served-car count and the vehicle collection's progress.</summary>
public interface IServedCarCounter
{
    void AddServerCar(int count);
    void AddVehicleUnlockType(VehicleUnlockType type, int count);
}
