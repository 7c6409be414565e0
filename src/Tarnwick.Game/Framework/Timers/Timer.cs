using Tarnwick.Engine;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Framework.Timers;

/// <summary>
/// One registered timer. It counts game time (scaled, still at time scale 0) or real time, and ends
/// silently once its owner component is destroyed. Clock readings are kept in double precision so a
/// long session does not make periods drift.
/// </summary>
public sealed class Timer : ITimer
{
    readonly Action? _onComplete;
    readonly Action<float>? _onUpdate;
    readonly Component? _autoDestroyOwner;
    readonly bool _hasAutoDestroyOwner;
    double _startTime;
    double _lastUpdateTime;
    float? _timeElapsedBeforeCancel;
    float? _timeElapsedBeforePause;

    internal Timer(float duration, Action? onComplete, Action<float>? onUpdate, bool isLooped, bool usesRealTime, Component? owner)
    {
        Duration = duration;
        _onComplete = onComplete;
        _onUpdate = onUpdate;
        IsLooped = isLooped;
        UsesRealTime = usesRealTime;
        _autoDestroyOwner = owner;
        _hasAutoDestroyOwner = owner is { IsDestroyed: false };
        _startTime = _lastUpdateTime = ClockNow();
    }

    public float Duration { get; set; }
    public bool IsLooped { get; set; }
    public bool IsCompleted { get; private set; }
    public bool UsesRealTime { get; }
    public bool IsPaused => _timeElapsedBeforePause.HasValue;
    public bool IsCancelled => _timeElapsedBeforeCancel.HasValue;
    public bool IsDone => IsCompleted || IsCancelled || IsOwnerDestroyed;

    bool IsOwnerDestroyed => _hasAutoDestroyOwner && _autoDestroyOwner!.IsDestroyed;

    public void Cancel()
    {
        if (IsDone) return;
        _timeElapsedBeforeCancel = GetTimeElapsed();
        _timeElapsedBeforePause = null;
    }

    public void Pause()
    {
        if (IsPaused || IsDone) return;
        _timeElapsedBeforePause = GetTimeElapsed();
    }

    public void Resume()
    {
        if (!IsPaused || IsDone) return;
        _timeElapsedBeforePause = null;
    }

    public float GetTimeElapsed()
    {
        if (IsCompleted) return Duration;
        // A frozen reading wins over the clock: a cancelled or paused timer keeps the time it had.
        if (_timeElapsedBeforeCancel.HasValue) return _timeElapsedBeforeCancel.Value;
        if (_timeElapsedBeforePause.HasValue) return _timeElapsedBeforePause.Value;
        var now = ClockNow();
        return now >= _startTime + Duration ? Duration : (float)(now - _startTime);
    }

    public float GetTimeRemaining() => Duration - GetTimeElapsed();
    public float GetRatioComplete() => GetTimeElapsed() / Duration;
    public float GetRatioRemaining() => GetTimeRemaining() / Duration;

    internal void Update()
    {
        if (IsDone) return;
        var now = ClockNow();
        if (IsPaused)
        {
            _startTime += now - _lastUpdateTime;
            _lastUpdateTime = now;
            return;
        }
        _lastUpdateTime = now;
        _onUpdate?.Invoke(GetTimeElapsed());
        // The update callback may have cancelled this timer; a cancelled timer never completes.
        if (IsDone) return;
        if (now >= _startTime + Duration)
        {
            _onComplete?.Invoke();
            if (IsLooped) _startTime = now;
            else IsCompleted = true;
        }
    }

    double ClockNow()
    {
        var time = Runtime.Current.Time;
        return UsesRealTime ? time.RealtimeSinceStartup : time.Elapsed;
    }
}
