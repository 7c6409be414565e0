using System.Numerics;

namespace Tarnwick.Engine.Particles;

/// <summary>
/// One live particle as <see cref="ParticleSystem.GetParticles"/> hands it out. Positions and
/// velocities are in the system's simulation space; rotation is in radians about the shape's spin axis.
/// </summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float RemainingLifetime;
    public float StartLifetime;
    public float StartSize;
    public Vector4 StartColor;
    public float Rotation;
    public float AngularVelocity;

    // Whether the particle stood in one of the trigger volumes at the last update; entering flips it.
    internal bool InsideTrigger;

    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float NormalizedAge =>
        StartLifetime <= 0 ? 1 : Math.Clamp(1 - RemainingLifetime / StartLifetime, 0, 1);
}
