namespace Tarnwick.Game.Framework.Timers;

/// <summary>What holders of a timer may do with it: query it, pause it, cancel it.</summary>
public interface ITimer
{
    float Duration { get; }
    bool IsLooped { get; set; }
    bool IsCompleted { get; }
    bool UsesRealTime { get; }
    bool IsPaused { get; }
    bool IsCancelled { get; }
    bool IsDone { get; }
    void Cancel();
    void Pause();
    void Resume();
    float GetTimeElapsed();
    float GetTimeRemaining();
    float GetRatioComplete();
    float GetRatioRemaining();
}
