using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Animation.Timelines;

/// <summary>
/// Plays a <see cref="Timeline"/> on its object's subtree. Play binds the tracks and runs from the
/// current time; reaching the end stops it (by default), and every stop rewinds to 0, lets the
/// activation tracks restore their objects and raises <see cref="Stopped"/>. Deactivating the
/// director's object stops it too, so nobody waits on a timeline that can no longer run.
/// </summary>
public sealed class TimelineDirector : Component, IAnimationPlayer
{
    readonly List<TrackPlayback> bound = new();
    AnimationSystem? system;
    double time;
    bool startPending;

    public Timeline? Timeline { get; set; }

    /// <summary>Starts playing when the director is first enabled.</summary>
    public bool PlayOnAwake { get; set; }
    public DirectorWrapMode WrapMode { get; set; }
    public AnimationUpdateMode UpdateMode { get; set; }
    public DirectorState State { get; private set; }
    public bool IsPlaying => State == DirectorState.Playing;
    public double Duration => Timeline?.Duration ?? 0;

    /// <summary>Seconds into the timeline. Setting it shows that moment without calling the markers in between.</summary>
    public double Time
    {
        get => time;
        set
        {
            time = Math.Clamp(value, 0, Duration);
            startPending = true;
            if (State != DirectorState.Stopped) Evaluate(time, time, fire: false);
        }
    }

    /// <summary>Raised once each time the director stops, whether it ran out or was stopped.</summary>
    public event Action<TimelineDirector>? Stopped;

    public void Play()
    {
        if (Timeline == null || IsDestroyed) return;
        if (State == DirectorState.Stopped)
        {
            BindTracks();
            startPending = true;
        }
        State = DirectorState.Playing;
    }

    public void Pause()
    {
        if (State == DirectorState.Playing) State = DirectorState.Paused;
    }

    public void Stop()
    {
        if (State == DirectorState.Stopped) return;
        State = DirectorState.Stopped;
        time = 0;
        foreach (var t in bound) t.OnStop();
        bound.Clear();
        Stopped?.Invoke(this);
    }

    /// <summary>Shows the current time again without moving or calling markers.</summary>
    public void Evaluate()
    {
        if (State == DirectorState.Stopped) BindTracks();
        Evaluate(time, time, fire: false);
    }

    protected override void OnEnable()
    {
        system = Runtime.Current.System<AnimationSystem>();
        system.Add(this);
    }

    protected override void Start()
    {
        if (PlayOnAwake) Play();
    }

    protected override void OnDisable()
    {
        system?.Remove(this);
        system = null;
        Stop();
    }

    void BindTracks()
    {
        bound.Clear();
        if (Timeline == null) return;
        foreach (var track in Timeline.Tracks)
        {
            var target = track.TargetPath.Length == 0 ? SceneObject : SceneObject.Transform.Find(track.TargetPath)?.SceneObject;
            if (target == null)
            {
                Diagnostics.Log.Warning($"timeline {Timeline.Name} on {Name}: no object at '{track.TargetPath}'");
                continue;
            }
            bound.Add(track.Bind(target));
        }
    }

    void IAnimationPlayer.Advance(float scaledDelta, float unscaledDelta)
    {
        if (State != DirectorState.Playing) return;
        var dt = UpdateMode == AnimationUpdateMode.Unscaled ? unscaledDelta : scaledDelta;
        var duration = Duration;
        var from = time;
        var to = from + dt;
        if (to < duration)
        {
            time = to;
            Evaluate(from, to, fire: true);
            return;
        }
        switch (WrapMode)
        {
            case DirectorWrapMode.Hold:
                time = duration;
                if (from < duration || startPending) Evaluate(from, duration, fire: true);
                break;
            case DirectorWrapMode.Loop when duration > 0:
                time = duration;
                Evaluate(from, duration, fire: true);
                if (!IsPlaying) return;
                time = (to - duration) % duration;
                startPending = true;
                Evaluate(0, time, fire: true);
                break;
            default:
                time = duration;
                Evaluate(from, duration, fire: true);
                Stop();
                break;
        }
    }

    void Evaluate(double from, double to, bool fire)
    {
        var includeFrom = startPending;
        if (fire) startPending = false;
        for (var i = 0; i < bound.Count; i++)
        {
            bound[i].Evaluate(from, to, fire, includeFrom, this);
            if (fire && !IsPlaying) return; // a marker stopped or paused the director
        }
    }

    public override string ToString() => $"TimelineDirector on {Name}";
}
