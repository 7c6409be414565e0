using System.Numerics;

namespace Tarnwick.Engine.Particles;

/// <summary>What a manual emission overrides; unset values come from the system's own settings.</summary>
public struct EmitParams
{
    /// <summary>In simulation space.</summary>
    public Vector3? Position;
    public Vector3? Velocity;
    public float? StartSize;
    public float? StartLifetime;
    public Vector4? StartColor;
}
