using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Data.Services.Cars;

namespace Tarnwick.Game.Toll.Vehicles;

/// <summary>One row of the vehicle list: the model, where the showcase shows it, and what its buttons do.</summary>
public sealed class VehicleItemInfo(VehicleInfo vehicleInfo, Action<VehicleConfig> unlockCallback, Action<VehicleConfig> clickCallback)
{
    public VehicleInfo vehicleInfo = vehicleInfo;

    /// <summary>The model's showcase slot; -1 when it has no car to show.</summary>
    public int vehiclePos = -1;

    public Action<VehicleConfig> unlockCallback = unlockCallback;
    public Action<VehicleConfig> clickCallback = clickCallback;
}
