namespace Tarnwick.Engine.Mathematics;

/// <summary>The seeded random source of a runtime. The same seed and input give the same game.</summary>
public sealed class GameRandom(int seed)
{
    Random random = new(seed);

    public int Seed { get; private set; } = seed;

    public void Reseed(int value)
    {
        Seed = value;
        random = new Random(value);
    }

    /// <summary>An integer in [min, max).</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);

    public float Value => (float)random.NextDouble();
    public double NextDouble() => random.NextDouble();
    public bool Chance(float probability) => random.NextDouble() < probability;
}
