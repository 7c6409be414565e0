namespace Tarnwick.Game.Data.Config.Toll;

/// <summary>How a vehicle model is collected: by cars served, ads watched or login days.</summary>
public enum VehicleUnlockType { Server, PlayAD, SignIn }
