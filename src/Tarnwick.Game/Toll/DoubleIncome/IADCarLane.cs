using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Toll.DoubleIncome;

/// <summary>
/// The spawn point at the head of the ad lane, as the double-income and money-car boosts use it. The
/// cars' spawn point on the first ad-lane point implements it; a component found on that point's object.
/// </summary>
public interface IADCarLane
{
    /// <summary>A car stands in the lane's entrance.</summary>
    bool HasTouchCar();

    /// <summary>Places the double-income ad car at the point; nothing when there is no such car to take.</summary>
    SceneObject? SpawnDoubleIncomeCar();

    /// <summary>Places the money car at the point; nothing when there is no such car to take.</summary>
    SceneObject? SpawnMoneyCar();
}
