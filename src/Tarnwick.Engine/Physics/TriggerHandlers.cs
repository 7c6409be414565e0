namespace Tarnwick.Engine.Physics;

/// <summary>
/// Implemented by components that want to know when another collider starts touching a collider of
/// their object (at least one of the two being a trigger). Called on the fixed step.
/// </summary>
public interface ITriggerEnter
{
    void OnTriggerEnter(Collider other);
}

/// <summary>
/// The matching end of <see cref="ITriggerEnter"/>: the other collider moved away, was switched off,
/// deactivated or destroyed. A destroyed other collider still reports its tag, layer and last place.
/// </summary>
public interface ITriggerExit
{
    void OnTriggerExit(Collider other);
}
