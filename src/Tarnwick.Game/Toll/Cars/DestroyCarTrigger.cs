using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Toll.Cars;

/// <summary>The end of the road: every car that drives in goes back to its pool.</summary>
public sealed class DestroyCarTrigger : Component, ITriggerEnter
{
    public void OnTriggerEnter(Collider other) => other.GetComponent<CommonCar>()?.setCarDestroy();
}
