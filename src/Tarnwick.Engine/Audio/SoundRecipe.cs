namespace Tarnwick.Engine.Audio;

/// <summary>
/// A sound written as notes, rendered once into samples. With <see cref="LoopSeconds"/> set it is a
/// loop of exactly that length, whose release and echo tails wrap round to its start so it repeats
/// without a seam.
/// </summary>
public sealed record SoundRecipe
{
    public required IReadOnlyList<SynthNote> Notes { get; init; }

    /// <summary>Overall level; the synthesiser also turns down anything whose peak would pass 0.9.</summary>
    public float Volume { get; init; } = 0.7f;

    public Echo? Echo { get; init; }
    public float? LoopSeconds { get; init; }
}
