namespace Tarnwick.Engine.Particles;

/// <summary>The low-poly model each particle is drawn as, one unit across before its size.</summary>
public enum ParticleMeshShape
{
    /// <summary>A cut gem spinning about y.</summary>
    Diamond,
    /// <summary>A thick disc facing z that flips as it spins about y.</summary>
    Coin,
    /// <summary>A faceted ball, lighter on top: dust and smoke.</summary>
    Puff,
    /// <summary>A flat ring in the x-y plane, for ripples.</summary>
    Ring,
}
