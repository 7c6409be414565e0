using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Toll.MoneyCar;

/// <summary>The money car that is out: when it was placed (game clock), the sum of that moment and its object.</summary>
public sealed record MoneyCar(float createTime, double money, SceneObject adCar);
