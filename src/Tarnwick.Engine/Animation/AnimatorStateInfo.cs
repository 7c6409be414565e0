namespace Tarnwick.Engine.Animation;

/// <summary>What an animator is playing: the state, how far through it, and how long its clip is.</summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, float Speed, bool Loop)
{
    public bool IsName(string name) => string.Equals(Name, name, StringComparison.Ordinal);
}
