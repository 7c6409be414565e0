using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Framework.Timers;

/// <summary>The one scheduler of the game. Every delayed or periodic action is a timer registered here.</summary>
public interface ITimerMgr
{
    ITimer Register(float duration, Action? onComplete = null, Action<float>? onUpdate = null,
        bool isLooped = false, bool useRealTime = false, Component? owner = null);

    ITimer AttachTimer(Component? owner, float duration, Action? onComplete = null, Action<float>? onUpdate = null,
        bool isLooped = false, bool useRealTime = false);

    void CancelAllRegisteredTimers();
}
