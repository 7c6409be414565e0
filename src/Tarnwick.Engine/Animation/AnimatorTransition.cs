namespace Tarnwick.Engine.Animation;

/// <summary>
/// A way from one state (or from any state) to another. It is taken when all its conditions hold
/// and, with an exit time, once the source has played that far; the triggers it tests are then used up.
/// Built fluently: <c>controller.Transition("Idle", "Open").OnTrigger("Open").Blend(0.1f)</c>.
/// </summary>
public sealed class AnimatorTransition
{
    readonly AnimatorController controller;
    internal readonly List<(int Parameter, bool Trigger, bool Value)> conditions = new();

    internal AnimatorTransition(AnimatorController controller, AnimatorState? from, AnimatorState to)
    {
        this.controller = controller;
        From = from;
        To = to;
    }

    /// <summary>Null for a transition from any state.</summary>
    public AnimatorState? From { get; }
    public AnimatorState To { get; }

    /// <summary>Normalized source time at which the transition may be taken; null for none.</summary>
    public float? ExitTime { get; private set; }

    /// <summary>Seconds of cross-fade; 0 switches at once.</summary>
    public float BlendSeconds { get; private set; }

    /// <summary>Normalized time the destination starts at.</summary>
    public float Offset { get; private set; }

    /// <summary>For any-state transitions: whether one may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; private set; }

    public AnimatorTransition OnTrigger(string trigger)
    {
        conditions.Add((controller.DeclareParameter(trigger, isTrigger: true, false), true, true));
        return this;
    }

    public AnimatorTransition WhenBool(string name, bool value)
    {
        conditions.Add((controller.DeclareParameter(name, isTrigger: false, false), false, value));
        return this;
    }

    public AnimatorTransition AfterExitTime(float normalizedTime = 1f)
    {
        ExitTime = normalizedTime;
        return this;
    }

    public AnimatorTransition Blend(float seconds)
    {
        BlendSeconds = MathF.Max(0f, seconds);
        return this;
    }

    public AnimatorTransition StartAt(float normalizedTime)
    {
        Offset = normalizedTime;
        return this;
    }

    public AnimatorTransition AllowSelf(bool allow = true)
    {
        CanTransitionToSelf = allow;
        return this;
    }

    public override string ToString() => $"{From?.Name ?? "Any"} -> {To.Name}";
}
