using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Toll.Cars;

/// <summary>
/// The trigger volume in front of a car. It sits on its own untagged child, without a
/// <see cref="CommonCar"/>, so that booths and other cars' sensors never take it for a car.
/// </summary>
public sealed class CarSensor : Component, ITriggerEnter, ITriggerExit
{
    CommonCar? car;

    protected override void Awake() => car = GetComponentInParent<CommonCar>(includeInactive: true);

    public void OnTriggerEnter(Collider other) => car?.OnSensorEnter(other);

    public void OnTriggerExit(Collider other) => car?.OnSensorExit(other);
}
