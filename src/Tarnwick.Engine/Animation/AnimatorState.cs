namespace Tarnwick.Engine.Animation;

/// <summary>A state of an animator: a clip (or nothing), its speed, whether it loops, and its ways out.</summary>
public sealed class AnimatorState
{
    internal readonly List<AnimatorTransition> transitions = new();

    internal AnimatorState(string name, AnimationClip? clip, float speed, bool loop, int index)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
        Loop = loop;
        Index = index;
    }

    public string Name { get; }
    public AnimationClip? Clip { get; }
    public float Speed { get; set; }

    /// <summary>A looping state plays its clip's ping-pong or loops it; otherwise it holds the last frame.</summary>
    public bool Loop { get; set; }
    public float Length => Clip?.Length ?? 0f;
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;
    internal int Index { get; }

    internal ClipWrapMode WrapMode =>
        !Loop ? ClipWrapMode.Clamp : Clip?.Wrap == ClipWrapMode.PingPong ? ClipWrapMode.PingPong : ClipWrapMode.Loop;

    public override string ToString() => $"AnimatorState({Name})";
}
