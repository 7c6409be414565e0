namespace Tarnwick.Engine.Physics;

/// <summary>Whether a ray cast or overlap query reports trigger volumes.</summary>
public enum TriggerQuery
{
    Include,
    Ignore,
}
