namespace Tarnwick.Game.Data.Config.Toll;

/// <summary>One vehicle model. A served car of it pays (1 + buffPercent) times the toll; unlockCount 0 or less is owned from the start.</summary>
public sealed class VehicleConfig
{
    public string id = "";
    public string name = "";
    public float buffPercent;
    public VehicleUnlockType unlockType;
    public int unlockCount;
    public string carPrefab = "";
}

/// <summary>A vehicle row in the config-text shape.</summary>
public sealed class VehicleConfigUnParse
{
    public string id = "";
    public string name = "";
    public float buffPercent;
    public string unlockType = "";
    public int unlockCount;
}

public sealed class VehicleContainer : ListContainer<VehicleConfigUnParse> { }
