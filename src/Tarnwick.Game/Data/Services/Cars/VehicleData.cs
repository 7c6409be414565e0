namespace Tarnwick.Game.Data.Services.Cars;

/// <summary>A model's progress as stored under "VehicleStore".</summary>
public struct VehicleData
{
    public string vehicleConfigID;
    public int unlockQuantity;
    public bool isUnlock;
}
