namespace Tarnwick.Game.Data.Services.Roads;

/// <summary>One parking slot of a service place. A copy.</summary>
public struct ServiceCarData
{
    /// <summary>When the parked car's service ends.</summary>
    public long timestamp;
    /// <summary>The car's full service time in seconds; 0 or less means the slot is free.</summary>
    public long serviceTime;
    /// <summary>The car's look, 0 to 2.</summary>
    public int style;

    public readonly bool HasTimer => serviceTime > 0;

    public readonly bool IsServiceEnd(long now) => serviceTime > 0 && now >= timestamp;

    /// <summary>Whether the slot holds the same car as another reading of it.</summary>
    public readonly bool DataEquals(ServiceCarData other) => serviceTime == other.serviceTime && style == other.style;
}
