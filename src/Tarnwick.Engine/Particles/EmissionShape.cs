namespace Tarnwick.Engine.Particles;

/// <summary>Where new particles appear and which way they start, in the emitter's local space (+z forward).</summary>
public enum EmissionShape
{
    /// <summary>Anywhere in a ball of the shape radius, flying outward; radius 0 is a point burst.</summary>
    Sphere,
    /// <summary>The forward half of the ball.</summary>
    Hemisphere,
    /// <summary>From a disc of the shape radius, spreading forward within the cone angle.</summary>
    Cone,
    /// <summary>Anywhere in the box, flying forward.</summary>
    Box,
    /// <summary>In the x-y plane, flying outward: screen-space rings and sprays.</summary>
    Circle,
}
