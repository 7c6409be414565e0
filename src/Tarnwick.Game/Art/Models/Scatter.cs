namespace Tarnwick.Game.Art.Models;

/// <summary>
/// A tiny fixed-seed number stream for placing scenery, so a landscape is the same on every run
/// and never touches the game's own random stream.
/// </summary>
public struct Scatter
{
    uint state;

    public Scatter(uint seed) { state = seed == 0 ? 0x9E3779B9u : seed; }

    /// <summary>A number in [0, 1).</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) / 16777216f;
    }

    public float Range(float min, float max) => min + (max - min) * Next();
}
