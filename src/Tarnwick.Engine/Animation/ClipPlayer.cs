using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Animation;

/// <summary>
/// Plays named clips directly, without a state machine: add clips under names, then play one by name
/// (which stops the others). A clip that plays once stops at its end (or, backwards, at its start) and
/// rewinds its time; a clamped one holds its last frame and keeps playing. It advances only while live.
/// </summary>
public sealed class ClipPlayer : Component, IAnimationPlayer, IClipEventSink
{
    readonly List<ClipState> states = new();
    readonly PoseBuffer pose = new();
    EventReceiver? receiver;
    AnimationSystem? system;
    int generation;
    int dispatchGeneration;

    /// <summary>Played when the player is enabled if <see cref="PlayAutomatically"/> is set.</summary>
    public AnimationClip? DefaultClip { get; set; }
    public bool PlayAutomatically { get; set; }
    public AnimationUpdateMode UpdateMode { get; set; }
    public int ClipCount => states.Count;

    public bool IsPlaying
    {
        get
        {
            foreach (var s in states) if (s.Enabled) return true;
            return false;
        }
    }

    public ClipState? this[string name]
    {
        get
        {
            foreach (var s in states) if (s.Name == name) return s;
            return null;
        }
    }

    /// <summary>Adds a clip under a name, replacing a clip of that name.</summary>
    public ClipState AddClip(AnimationClip clip, string name)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ArgumentException.ThrowIfNullOrEmpty(name);
        RemoveClip(name);
        var state = new ClipState(name, clip);
        states.Add(state);
        return state;
    }

    public void RemoveClip(string name)
    {
        for (var i = states.Count - 1; i >= 0; i--)
            if (states[i].Name == name) states.RemoveAt(i);
    }

    public bool IsPlayingClip(string name) => this[name]?.Enabled == true;

    /// <summary>Plays a clip from its state's current time; false when there is no clip of that name.</summary>
    public bool Play(string name)
    {
        var state = this[name];
        if (state == null) return false;
        foreach (var s in states) s.Enabled = false;
        state.Enabled = true;
        state.StartPending = true;
        generation++;
        return true;
    }

    /// <summary>Plays the default clip, added under its own name if need be.</summary>
    public bool Play()
    {
        if (DefaultClip == null) return false;
        if (this[DefaultClip.Name]?.Clip != DefaultClip) AddClip(DefaultClip, DefaultClip.Name);
        return Play(DefaultClip.Name);
    }

    public void Stop()
    {
        foreach (var s in states) Stop(s);
    }

    public void Stop(string name)
    {
        if (this[name] is { } s) Stop(s);
    }

    void Stop(ClipState s)
    {
        if (!s.Enabled) return;
        s.Enabled = false;
        s.RawTime = 0;
        generation++;
    }

    /// <summary>Applies the playing clips at their current times now, without advancing.</summary>
    public void Sample()
    {
        foreach (var s in states) if (s.Enabled) Write(s);
        pose.Apply();
    }

    protected override void Awake() => receiver = new EventReceiver(SceneObject);

    protected override void OnEnable()
    {
        system = Runtime.Current.System<AnimationSystem>();
        system.Add(this);
        if (PlayAutomatically) Play();
    }

    protected override void OnDisable()
    {
        system?.Remove(this);
        system = null;
    }

    void IAnimationPlayer.Advance(float scaledDelta, float unscaledDelta)
    {
        var dt = UpdateMode == AnimationUpdateMode.Unscaled ? unscaledDelta : scaledDelta;
        for (var i = 0; i < states.Count; i++)
        {
            var s = states[i];
            if (!s.Enabled) continue;
            var gen = generation;
            var from = s.RawTime;
            var to = from + dt * (double)s.Speed;
            var len = (double)s.Length;
            var ends = false;
            if (s.Wrap is ClipWrapMode.Once or ClipWrapMode.Clamp)
            {
                to = Math.Clamp(to, 0, len);
                ends = s.Wrap == ClipWrapMode.Once && (s.Speed >= 0 ? to >= len : to <= 0);
            }
            s.RawTime = to;
            Write(s);
            pose.Apply();

            var includeStart = s.StartPending;
            s.StartPending = false;
            dispatchGeneration = gen;
            ClipEventCrossing.Fire(s.Clip, s.Wrap, from, to, includeStart, this);
            if (gen != generation || !IsActiveAndEnabled) return;
            if (ends)
            {
                s.Enabled = false;
                s.RawTime = 0; // a finished clip rewinds, leaving its last frame shown
            }
        }
    }

    void Write(ClipState s)
    {
        s.Binding ??= ClipBinding.Bind(s.Clip, SceneObject, pose);
        s.Binding.Sample(s.Clip.WrapTime(s.RawTime, s.Wrap), pose, 1f, SceneObject);
    }

    bool IClipEventSink.OnClipEvent(ClipEvent e)
    {
        receiver?.Dispatch(e, "clip");
        return dispatchGeneration == generation && IsActiveAndEnabled;
    }

    public override string ToString() => $"ClipPlayer on {Name}";
}
