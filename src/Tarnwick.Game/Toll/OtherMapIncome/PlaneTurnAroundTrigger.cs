using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Toll.OtherMapIncome;

/// <summary>Marks the trigger volumes at the ends of the plane's path.</summary>
public sealed class PlaneTurnAroundTrigger : Component { }
