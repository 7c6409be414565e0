using Tarnwick.Game.Data.Config.Toll;

namespace Tarnwick.Game.Data.Services.Cars;

/// <summary>One vehicle model of the collection. Shared: every caller sees the service's own object.</summary>
public sealed class VehicleInfo(VehicleConfig vehicleConfig)
{
    public VehicleConfig vehicleConfig = vehicleConfig;
    /// <summary>Progress earned toward <c>unlockCount</c>.</summary>
    public int unlockQuantity;
    public bool isUnlock;
    /// <summary>True for every unlocked model and for the one locked model its route is earning now.</summary>
    public bool isActive;
    /// <summary>Position in the vehicle table, from 0.</summary>
    public int sortNumber;
}
