namespace Tarnwick.Game.Platform.Analytics.Events;

/// <summary>A vehicle joined the collection.</summary>
public struct UnlockVehicle
{
    public string vehicleID;
    /// <summary>The unlock type's member name.</summary>
    public string unlockType;
}
