namespace Tarnwick.Engine.Physics;

/// <summary>A set of the 32 object layers, one bit each; queries and cameras filter by it.</summary>
public readonly record struct LayerMask(int Value)
{
    public static LayerMask Everything => new(-1);
    public static LayerMask Nothing => new(0);

    public static LayerMask Of(int layer) => (uint)layer < 32 ? new LayerMask(1 << layer) : Nothing;

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        var value = 0;
        foreach (var layer in layers) value |= Of(layer).Value;
        return new LayerMask(value);
    }

    public bool Contains(int layer) => (uint)layer < 32 && (Value & (1 << layer)) != 0;

    /// <summary>Every layer except those in <paramref name="other"/>: "all but the shielded layers".</summary>
    public LayerMask Except(LayerMask other) => new(Value & ~other.Value);

    public static implicit operator LayerMask(int value) => new(value);
    public static implicit operator int(LayerMask mask) => mask.Value;
}
