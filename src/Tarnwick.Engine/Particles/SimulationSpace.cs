namespace Tarnwick.Engine.Particles;

/// <summary>Where particles live once born: moving with the emitter, left behind in the world, or riding another transform.</summary>
public enum SimulationSpace
{
    Local,
    World,
    /// <summary>In the space of <see cref="ParticleSystem.CustomSimulationSpace"/>: coins homing on a moving target.</summary>
    Custom,
}
