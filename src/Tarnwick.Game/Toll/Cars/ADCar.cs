using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Toll.Cars;

/// <summary>Marks an ad car with its kind, so the ad stop knows which boost lets it go.</summary>
public sealed class ADCar : Component
{
    public ADCarEnum carEnum { get; set; }
}
