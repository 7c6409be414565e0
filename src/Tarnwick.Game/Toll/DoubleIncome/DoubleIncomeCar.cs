using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Toll.DoubleIncome;

/// <summary>The double-income ad car that is out: when it was placed (game clock) and its object.</summary>
public sealed record DoubleIncomeCar(float createTime, SceneObject adCar);
