namespace Tarnwick.Engine.Animation;

/// <summary>
/// The state machine an <see cref="Animator"/> runs: states with clips, transitions between them on
/// triggers, bools and exit times, and the parameters they test. The first state added is the default.
/// One controller may serve many animators; each keeps its own state and parameter values.
/// </summary>
public sealed class AnimatorController
{
    readonly List<AnimatorState> states = new();
    readonly Dictionary<string, AnimatorState> statesByName = new(StringComparer.Ordinal);
    readonly List<AnimationClip> clips = new();
    internal readonly List<AnimatorTransition> anyStateTransitions = new();
    internal readonly List<(string Name, bool IsTrigger, bool Default)> parameters = new();
    readonly Dictionary<string, int> parameterIndex = new(StringComparer.Ordinal);

    public AnimatorController(string name = "Controller") { Name = name; }

    public string Name { get; }
    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>Every distinct clip the states play.</summary>
    public IReadOnlyList<AnimationClip> Clips => clips;
    public AnimatorState? DefaultState { get; private set; }

    /// <summary>Adds a state; without a loop flag it loops when its clip's wrap mode loops.</summary>
    public AnimatorState AddState(string name, AnimationClip? clip = null, float speed = 1f, bool? loop = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (statesByName.ContainsKey(name)) throw new ArgumentException($"controller {Name} already has a state {name}", nameof(name));
        var state = new AnimatorState(name, clip, speed, loop ?? clip?.IsLooping ?? false, states.Count);
        states.Add(state);
        statesByName[name] = state;
        if (clip != null && !clips.Contains(clip)) clips.Add(clip);
        DefaultState ??= state;
        return state;
    }

    public AnimatorController SetDefaultState(string name)
    {
        DefaultState = GetState(name);
        return this;
    }

    public AnimatorState? FindState(string name) => statesByName.GetValueOrDefault(name);

    AnimatorState GetState(string name) =>
        statesByName.TryGetValue(name, out var s) ? s : throw new ArgumentException($"controller {Name} has no state {name}", nameof(name));

    public AnimatorTransition Transition(string from, string to)
    {
        var source = GetState(from);
        var t = new AnimatorTransition(this, source, GetState(to));
        source.transitions.Add(t);
        return t;
    }

    /// <summary>A transition that may be taken from whichever state is playing; these are tested first.</summary>
    public AnimatorTransition TransitionFromAny(string to)
    {
        var t = new AnimatorTransition(this, null, GetState(to));
        anyStateTransitions.Add(t);
        return t;
    }

    public AnimatorController Bool(string name, bool defaultValue = false)
    {
        var i = DeclareParameter(name, isTrigger: false, defaultValue);
        parameters[i] = (name, false, defaultValue);
        return this;
    }

    public AnimatorController Trigger(string name)
    {
        DeclareParameter(name, isTrigger: true, false);
        return this;
    }

    internal int DeclareParameter(string name, bool isTrigger, bool defaultValue)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (parameterIndex.TryGetValue(name, out var i))
        {
            if (parameters[i].IsTrigger != isTrigger)
                throw new ArgumentException($"controller {Name}: {name} is already a {(parameters[i].IsTrigger ? "trigger" : "bool")}", nameof(name));
            return i;
        }
        parameters.Add((name, isTrigger, defaultValue));
        parameterIndex[name] = parameters.Count - 1;
        return parameters.Count - 1;
    }

    internal int ParameterIndex(string name) => parameterIndex.GetValueOrDefault(name, -1);
    internal int ParameterCount => parameters.Count;
    internal bool IsTrigger(int index) => parameters[index].IsTrigger;

    public bool TryGetClipLength(string clipName, out float length)
    {
        foreach (var c in clips)
        {
            if (c.Name != clipName) continue;
            length = c.Length;
            return true;
        }
        length = 0;
        return false;
    }

    public override string ToString() => $"AnimatorController({Name})";
}
