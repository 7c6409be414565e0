using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Toll.OtherMapIncome;

/// <summary>Where the other-map income takes its plane from. The car template pool implements it.</summary>
public interface IAreaIncomePlanePool
{
    /// <summary>An active plane, or nothing when there is no plane template.</summary>
    SceneObject? createAreaIncomePlane();
}
