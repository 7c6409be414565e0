using Tarnwick.Game.Framework.World.Pools;

namespace Tarnwick.Game.Toll.Cars;

/// <summary>The three mood bubbles a car's canvas takes from the pool; one serves both Rage and Angry.</summary>
public sealed class BubbleTemplates
{
    public SceneTemplate? angry { get; init; }
    public SceneTemplate? happy { get; init; }
    public SceneTemplate? like { get; init; }
}
