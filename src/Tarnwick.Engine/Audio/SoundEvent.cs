namespace Tarnwick.Engine.Audio;

/// <summary>A named event of a bank and what it does.</summary>
public sealed record SoundEvent(string Name, uint Id, IReadOnlyList<SoundAction> Actions);
