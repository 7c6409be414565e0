namespace Tarnwick.Game.Toll.Cars;

/// <summary>None is a still model, as on the vehicle stage.</summary>
public enum MoveStatus { None, Idle, Move }
