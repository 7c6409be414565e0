/*
 * Steps one object's state machine once per frame. Advance tests transitions, moves the play
 * heads, samples the leaving and current clips into a shared PoseBuffer, applies it, and only then
 * fires the clip events crossed. Parameters live in values, indexed as in the controller, and
 * Holds reads them when transitions are tested. An event handler may call Play or disable the
 * component in the middle of an Advance, so Enter raises generation and the dispatch compares it,
 * dropping the rest of the work once the playing state has changed.
 */
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object: plays the current state's clip on the
/// object and its children, takes transitions on triggers, bools and exit times, and calls clip
/// events on the object's components. It advances once a frame after the component updates, and
/// only while live; every activation (first or again) starts over in the default state with the
/// parameters at their defaults.
/// </summary>
public sealed class Animator : Component, IAnimationPlayer, IClipEventSink
{
    public const string BaseLayerName = "Base Layer";

    AnimatorController? controller;
    PoseBuffer pose = new();
    ClipBinding?[] bindings = Array.Empty<ClipBinding?>();
    bool[] values = Array.Empty<bool>();
    EventReceiver? receiver;
    AnimationSystem? system;
    HashSet<string>? warned;

    AnimatorState? current;
    /// <summary>
    /// Play time in clip seconds, not wrapped for a looping state: halfway through the third pass
    /// of a 2-second clip it is 5, which Normalized reports as 2.5.
    /// </summary>
    double time;
    AnimatorState? previous; // the state being faded out, while a transition blends
    double previousTime;
    float blendElapsed;
    float blendSeconds;
    bool startPending; // the next advance includes the start time, so events there fire
    bool samplePending;
    int generation;
    /// <summary>
    /// The generation the current event dispatch began under; OnClipEvent has no argument to carry
    /// it, so Advance leaves it here.
    /// </summary>
    int dispatchGeneration;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            // Assigning the same controller again neither restarts the state nor resets the
            // parameters.
            if (controller == value) return;
            controller = value;
            // Bindings hold slot numbers handed out by the pose, so the two are replaced together.
            pose = new PoseBuffer();
            bindings = new ClipBinding?[value?.States.Count ?? 0];
            values = new bool[value?.ParameterCount ?? 0];
            ResetToDefault();
        }
    }

    /// <summary>Multiplies every state's speed; negative plays backwards.</summary>
    public float Speed { get; set; } = 1f;
    public AnimationUpdateMode UpdateMode { get; set; }

    /// <summary>The index of a layer by name; there is one layer, the base layer.</summary>
    public int GetLayerIndex(string layerName) => layerName == BaseLayerName ? 0 : -1;

    /// <summary>The state being played (during a blend, the one being entered).</summary>
    public AnimatorStateInfo GetCurrentStateInfo()
    {
        if (current == null) return new AnimatorStateInfo("", 0f, 0f, 0f, false);
        return new AnimatorStateInfo(current.Name, Normalized(current, time), current.Length, current.Speed, current.Loop);
    }

    public bool TryGetClipLength(string clipName, out float length)
    {
        length = 0;
        return controller != null && controller.TryGetClipLength(clipName, out length);
    }

    public void SetTrigger(string name) => SetParameter(name, true, expectTrigger: true);
    public void SetBool(string name, bool value) => SetParameter(name, value, expectTrigger: false);

    public bool GetBool(string name)
    {
        var i = Parameter(name, expectTrigger: false);
        return i >= 0 && values[i];
    }

    /// <summary>Switches to a state at once, at a normalized time of its clip, without a blend.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        var state = controller?.FindState(stateName);
        if (state == null)
        {
            WarnOnce(stateName, $"animator on {Name} has no state {stateName}");
            return;
        }
        Enter(state, normalizedTime);
        // Drops any blend in progress, so the next sample writes the new state at full weight.
        previous = null;
    }

    protected override void Awake() => receiver = new EventReceiver(SceneObject);

    protected override void OnEnable()
    {
        ResetToDefault();
        system = Runtime.Current.System<AnimationSystem>();
        system.Add(this);
    }

    protected override void OnDisable()
    {
        // May run from an event handler during the system's pass: Remove only blanks the entry
        // there, leaving the other players' positions intact.
        system?.Remove(this);
        system = null;
    }

    /// <summary>
    /// Needs a controller to start anything; without one, or without a default state, current stays
    /// null and Advance does nothing.
    /// </summary>
    void ResetToDefault()
    {
        previous = null;
        current = null;
        if (controller == null) return;
        EnsureSized();
        for (var i = 0; i < values.Length; i++)
            values[i] = !controller.IsTrigger(i) && controller.parameters[i].Default;
        if (controller.DefaultState != null) Enter(controller.DefaultState, 0f);
    }

    void Enter(AnimatorState state, float normalizedTime)
    {
        current = state;
        // A start of 1.5 on a 2-second clip gives 3; a looping state keeps that as its second
        // pass, a non-looping one is held at 2.
        time = state.Length * (double)normalizedTime;
        if (!state.Loop) time = Math.Clamp(time, 0, state.Length);
        startPending = true;
        samplePending = true;
        generation++;
    }

    void IAnimationPlayer.Advance(float scaledDelta, float unscaledDelta)
    {
        if (controller == null || current == null) return;
        EnsureSized();
        var dt = (UpdateMode == AnimationUpdateMode.Unscaled ? unscaledDelta : scaledDelta) * Speed;
        // No transition is tested while a blend runs, so triggers set meanwhile stay set until it
        // ends. The test uses the time before this frame's step, so an exit time reached now is
        // acted on next frame.
        if (previous == null) TryTransition();
        // Read after TryTransition, because taking a transition raises generation itself.
        var gen = generation;

        var from = time;
        time = Step(current, time, dt);
        var previousFrom = previousTime;
        if (previous != null)
        {
            previousTime = Step(previous, previousTime, dt);
            blendElapsed += MathF.Abs(dt);
        }
        // A paused or finished state skips sampling, but a newly entered one is sampled even when
        // dt is 0, so its first pose shows.
        if (samplePending || time != from || previous != null) Sample();
        samplePending = false;

        var includeStart = startPending;
        // Cleared before any handler runs, so a Play inside one can set it again for the next
        // advance.
        startPending = false;
        dispatchGeneration = gen;
        if (previous?.Clip is { } leaving)
        {
            ClipEventCrossing.Fire(leaving, previous.WrapMode, previousFrom, previousTime, false, this);
            if (!StillMine(gen)) return;
        }
        if (current.Clip is { } clip)
        {
            ClipEventCrossing.Fire(clip, current.WrapMode, from, time, includeStart, this);
            if (!StillMine(gen)) return;
        }
        // Ends the blend after the dispatch, so the leaving state still fires the events crossed
        // in its last step.
        if (previous != null && blendElapsed >= blendSeconds) previous = null;
    }

    bool StillMine(int gen) => gen == generation && IsActiveAndEnabled;

    bool IClipEventSink.OnClipEvent(ClipEvent e)
    {
        receiver?.Dispatch(e, "animator");
        return StillMine(dispatchGeneration);
    }

    static double Step(AnimatorState state, double t, float dt)
    {
        var next = t + dt * (double)state.Speed;
        return state.Loop ? next : Math.Clamp(next, 0, state.Length);
    }

    /// <summary>
    /// A state of zero length counts as finished, so playing forwards it meets an exit time of 1 at
    /// once.
    /// </summary>
    static float Normalized(AnimatorState state, double t) => state.Length > 0 ? (float)(t / state.Length) : 1f;

    void Sample()
    {
        // With 0.1 of a 0.25-second blend elapsed the weight is 0.4. The leaving clip is written
        // first at full weight, then the current one at this weight.
        var weight = previous == null || blendSeconds <= 0 ? 1f : MathF.Min(1f, blendElapsed / blendSeconds);
        if (previous?.Clip is { } leaving) Binding(previous).Sample(leaving.WrapTime(previousTime, previous.WrapMode), pose, 1f, SceneObject);
        if (current!.Clip is { } clip) Binding(current).Sample(clip.WrapTime(time, current.WrapMode), pose, weight, SceneObject);
        pose.Apply();
    }

    /// <summary>
    /// Bound on first use and cached by state index; two states that share a clip get separate
    /// bindings.
    /// </summary>
    ClipBinding Binding(AnimatorState state) =>
        bindings[state.Index] ??= ClipBinding.Bind(state.Clip!, SceneObject, pose);

    void TryTransition()
    {
        var any = controller!.anyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            var t = any[i];
            // Without this skip, a transition held by a bool that stays true would restart its own
            // target again and again.
            if (t.To == current && !t.CanTransitionToSelf) continue;
            if (Holds(t)) { Take(t); return; }
        }
        var own = current!.transitions;
        for (var i = 0; i < own.Count; i++)
            if (Holds(own[i])) { Take(own[i]); return; }
    }

    bool Holds(AnimatorTransition t)
    {
        if (t.ExitTime is { } exit)
        {
            var nt = Normalized(current!, time);
            // Played backwards, the exit is measured from the end: an exit time of 0.9 is met once
            // the normalized time has fallen to 0.1.
            var forward = Speed * current!.Speed >= 0;
            if (forward ? nt < exit : nt > 1f - exit) return false;
        }
        else if (t.conditions.Count == 0)
        {
            return false; // with neither conditions nor exit time it could never be meant
        }
        foreach (var (p, trigger, value) in t.conditions)
            if (values[p] != (trigger || value)) return false;
        return true;
    }

    void Take(AnimatorTransition t)
    {
        foreach (var (p, trigger, _) in t.conditions)
            if (trigger) values[p] = false;
        // A state without a clip has no pose to fade from, so leaving it is a cut even when a
        // blend is set.
        if (t.BlendSeconds > 0 && current!.Clip != null)
        {
            previous = current;
            previousTime = time;
            blendSeconds = t.BlendSeconds;
            blendElapsed = 0;
        }
        Enter(t.To, t.Offset);
    }

    /// <summary>
    /// States and parameters can be added to a controller already in use. The arrays only grow:
    /// existing values are kept and new parameters start at their defaults.
    /// </summary>
    void EnsureSized()
    {
        if (controller == null) return;
        if (bindings.Length < controller.States.Count) Array.Resize(ref bindings, controller.States.Count);
        if (values.Length < controller.ParameterCount)
        {
            var old = values.Length;
            Array.Resize(ref values, controller.ParameterCount);
            for (var i = old; i < values.Length; i++) values[i] = !controller.IsTrigger(i) && controller.parameters[i].Default;
        }
    }

    void SetParameter(string name, bool value, bool expectTrigger)
    {
        var i = Parameter(name, expectTrigger);
        if (i >= 0) values[i] = value;
    }

    /// <summary>
    /// Returns -1 after a warning when there is no controller, no such parameter, or one of the
    /// other kind, so callers must check before indexing values.
    /// </summary>
    int Parameter(string name, bool expectTrigger)
    {
        if (controller == null)
        {
            WarnOnce(name, $"animator on {Name} has no controller; parameter {name} ignored");
            return -1;
        }
        EnsureSized();
        var i = controller.ParameterIndex(name);
        if (i < 0)
        {
            WarnOnce(name, $"animator on {Name}: controller {controller.Name} has no parameter {name}");
            return -1;
        }
        if (controller.IsTrigger(i) != expectTrigger)
        {
            WarnOnce(name, $"animator on {Name}: {name} is a {(expectTrigger ? "bool" : "trigger")}");
            return -1;
        }
        return i;
    }

    /// <summary>
    /// Keyed by name alone, so each state or parameter name is logged at most once per animator,
    /// however often it is asked for.
    /// </summary>
    void WarnOnce(string key, string message)
    {
        warned ??= new HashSet<string>(StringComparer.Ordinal);
        if (warned.Add(key)) Log.Warning(message);
    }
}
