namespace Tarnwick.Game.Toll.Cars;

/// <summary>The mood bubble over a car.</summary>
public enum ExpressionType { None, Rage, Angry, Happy, Like }
