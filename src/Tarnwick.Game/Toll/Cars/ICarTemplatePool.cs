using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Toll.Cars;

/// <summary>Hands out the station's cars from the level pool.</summary>
public interface ICarTemplatePool
{
    /// <summary>A car of a random vehicle that may drive now, its <see cref="CommonCar.curConfig"/> set.</summary>
    SceneObject? createRangeCar();

    /// <summary>The ad car of that kind; nothing when the station has none.</summary>
    SceneObject? createADCar(ADCarEnum carEnum);
}
