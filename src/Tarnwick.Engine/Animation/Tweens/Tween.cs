using System.Globalization;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Animation.Tweens;

/// <summary>
/// A change over time, run by the <see cref="TweenSystem"/>: a value moving to an end, a sequence of
/// tweens, a typewriter. It starts playing when made, reads its start value when its delay has run
/// out, first advances in the frame after the one it was made in, and is killed when it completes
/// (unless told to stay). It goes on whatever happens to the activity of the objects around it; only
/// a target that is destroyed ends it, silently. Settings are fluent (<see cref="TweenSettings"/>).
/// </summary>
public abstract partial class Tween
{
    internal float delay;
    internal int loops = 1;
    internal LoopType loopType;
    internal Ease ease;
    internal float overshoot = Easing.DefaultOvershoot;
    internal bool ignoreTimeScale;
    internal bool autoKill = true;
    internal object? target;
    internal Action? onStart, onUpdate, onComplete, onKill;

    internal Sequence? parent;
    internal TweenSystem? system;
    internal long createdFrame;
    internal double lastNestedTime = double.NaN;
    bool playing = true;
    bool started;
    bool completed;
    bool killed;
    double elapsed; // delay included
    double position = -1; // time past the delay at the last render; -1 before the first
    int lastLoop = -1;

    protected Tween(float duration)
    {
        Duration = float.IsFinite(duration) ? MathF.Max(0f, duration) : 0f;
        ease = TweenSystem.DefaultEase;
    }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; protected set; }
    public float Delay => delay;

    /// <summary>Number of loops; -1 loops for ever.</summary>
    public int Loops => loops;
    public LoopType LoopType => loopType;
    public Ease Ease => ease;
    public object? Target => target;
    public bool IgnoresTimeScale => ignoreTimeScale;

    /// <summary>False once killed (a completed tween is killed unless auto-kill was turned off).</summary>
    public bool IsActive => !killed;
    public bool IsPlaying => playing && !killed && !completed;
    public bool IsComplete => completed;
    public bool HasStarted => started;

    /// <summary>Inside a sequence, which runs it; such a tween cannot be controlled on its own.</summary>
    public bool IsNested => parent != null;

    /// <summary>Seconds played past the delay, all loops counted.</summary>
    public double Elapsed => Math.Max(0, position);

    public int CompletedLoops
    {
        get
        {
            if (position < 0) return 0;
            if (Duration <= 0) return completed ? Math.Max(1, loops) : 0;
            var n = (int)Math.Min(position / Duration, int.MaxValue);
            return loops >= 0 ? Math.Min(n, loops) : n;
        }
    }

    /// <summary>Delay excluded: every loop together; infinity for endless loops.</summary>
    public double FullDuration => loops < 0 ? double.PositiveInfinity : (double)Duration * loops;

    /// <summary>Reads the start value; called once, when the tween first plays past its delay.</summary>
    protected virtual void Capture() { }

    /// <summary>Shows the tween at an eased fraction of one loop (back and elastic eases leave [0, 1]).</summary>
    protected abstract void Apply(float eased);

    /// <summary>Shows the tween at a fraction of one loop before easing; sequences keep the double precision.</summary>
    private protected virtual void ApplyProgress(double t) =>
        Apply(ease == Ease.Linear ? (float)t : Easing.Evaluate(ease, (float)t, overshoot));

    /// <summary>Called when a restart loop begins, before the new loop is shown.</summary>
    protected virtual void OnRestartLoop() { }

    /// <summary>Called when the tween is moved back to its start by a rewind or restart.</summary>
    protected virtual void OnRewind() { }

    // ---- control ----------------------------------------------------------------------------

    public void Pause()
    {
        if (CanControl()) playing = false;
    }

    public void Play()
    {
        if (CanControl()) playing = true;
    }

    /// <summary>Back to the start (showing the start value if it had started) and playing again, delay included.</summary>
    public void Restart()
    {
        if (!CanControl()) return;
        RewindToStart();
        elapsed = 0;
        playing = true;
    }

    /// <summary>Back to the start, showing the start value, and paused.</summary>
    public void Rewind()
    {
        if (!CanControl()) return;
        RewindToStart();
        elapsed = 0;
        playing = false;
    }

    /// <summary>Jumps to the end (of the current loop for endless ones), raising the completion.</summary>
    public void Complete()
    {
        if (!CanControl() || completed) return;
        if (loops < 0)
        {
            if (!started) GotoPosition(0);
            if (killed) return;
            var loop = Math.Max(lastLoop, 0);
            Render(loop, 1f);
            onUpdate?.Invoke();
            Finish();
            return;
        }
        elapsed = delay + FullDuration;
        GotoPosition(FullDuration);
    }

    /// <summary>Moves to a time past the delay; it keeps playing only when asked.</summary>
    public void Goto(double seconds, bool andPlay = false)
    {
        if (!CanControl()) return;
        var full = FullDuration;
        seconds = Math.Clamp(seconds, 0, double.IsInfinity(full) ? double.MaxValue : full);
        elapsed = delay + seconds;
        if (completed && seconds < full) completed = false;
        playing = andPlay;
        GotoPosition(seconds);
    }

    /// <summary>Stops the tween for good; with <paramref name="complete"/> it first jumps to its end.</summary>
    public void Kill(bool complete = false)
    {
        if (killed) return;
        if (complete && parent == null && !completed)
        {
            autoKill = true;
            Complete();
            if (killed) return;
        }
        killed = true;
        playing = false;
        system?.MarkDirty();
        onKill?.Invoke();
    }

    bool CanControl()
    {
        if (killed) return false;
        if (parent == null) return true;
        Diagnostics.Log.Warning($"{GetType().Name} is inside a sequence; control the sequence instead");
        return false;
    }

    // ---- stepping ---------------------------------------------------------------------------

    /// <summary>One frame of a tween the system runs directly.</summary>
    internal void Tick(float scaledDelta, float unscaledDelta)
    {
        if (!IsPlaying) return;
        if (IsTargetGone())
        {
            Kill();
            return;
        }
        elapsed += ignoreTimeScale ? unscaledDelta : scaledDelta;
        if (elapsed < delay) return;
        GotoPosition(elapsed - delay);
    }

    /// <summary>Shown by a sequence at a time of this tween's own span, delay included.</summary>
    internal void RenderNested(double time)
    {
        if (killed) return;
        if (time < delay)
        {
            if (started) GotoPosition(0);
            return;
        }
        GotoPosition(time - delay);
    }

    internal void RewindNested()
    {
        lastNestedTime = started ? 0 : double.NaN;
        if (!started || killed) return;
        RewindToStart();
    }

    void RewindToStart()
    {
        completed = false;
        if (!started) return;
        OnRewind();
        lastLoop = 0;
        position = 0;
        Render(0, 0f);
    }

    void GotoPosition(double pos)
    {
        var full = FullDuration;
        if (pos > full) pos = full;
        if (pos < 0) pos = 0;
        if (!started)
        {
            started = true;
            Capture();
            onStart?.Invoke();
            if (killed) return;
        }

        int loop;
        double t;
        if (Duration <= 0)
        {
            loop = loops < 0 ? 0 : Math.Max(0, loops - 1);
            t = 1;
        }
        else
        {
            loop = (int)Math.Min(pos / Duration, int.MaxValue - 1);
            t = (pos - (double)loop * Duration) / Duration;
            if (loops >= 0 && loop >= loops)
            {
                loop = loops - 1;
                t = 1;
            }
        }

        if (lastLoop >= 0 && loop != lastLoop)
        {
            // Finish the loop being left, so a frame that crosses a loop end still shows it.
            if (loop > lastLoop)
            {
                Render(lastLoop, 1f);
                if (loopType == LoopType.Restart) OnRestartLoop();
            }
            else
            {
                Render(lastLoop, 0f);
                OnRewind();
            }
            if (killed) return;
        }
        lastLoop = loop;
        position = pos;
        Render(loop, t);
        if (killed) return;
        onUpdate?.Invoke();
        if (!double.IsInfinity(full) && pos >= full && !completed) Finish();
        else if (pos < full) completed = false;
    }

    void Render(int loop, double t)
    {
        if (loopType == LoopType.Yoyo && (loop & 1) == 1) t = 1 - t;
        ApplyProgress(t);
    }

    void Finish()
    {
        completed = true;
        onComplete?.Invoke();
        if (parent == null && autoKill && !killed) Kill();
    }

    bool IsTargetGone() => target switch
    {
        SceneObject o => o.IsDestroyed,
        Component c => c.IsDestroyed,
        Transform t => t.SceneObject.IsDestroyed,
        _ => false,
    };

    /// <summary>Registers a new tween with the current runtime's tween system.</summary>
    protected static T Register<T>(T tween) where T : Tween
    {
        Runtime.Current.System<TweenSystem>().Add(tween);
        return tween;
    }

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{GetType().Name}({Duration}s{(target != null ? " on " + target : "")})");
}
