/*
 * Builds the surroundings that UI tests share, in an order that matters: runtime, scene, timers,
 * container, then canvas. Time stands still until a test calls Step or Run.
 */
using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.Timers;

namespace Tarnwick.Game.Tests.Framework.UI;

/// <summary>A loaded scene with a canvas and the timer service ticking, for view and panel tests.</summary>
public sealed class UiScope : IDisposable
{
    readonly DiContainer app;

    public UiScope(bool allowErrors = false)
    {
        Runtime = new GameTestRuntime(allowErrors);
        Runtime.Test.LoadScene("ui", _ => { });
        Timers = new TimerMgr();
        TimerUtil.Init(Timers);
        app = new DiContainer(new SceneObject("App"));
        // One instance is bound under all three types, so the manager the container ticks is the
        // same one TimerUtil was given.
        app.Bind(typeof(TimerMgr), typeof(ITickable), typeof(ITimerMgr)).FromInstance(Timers);
        app.Build();
        Canvas = UiCanvas.Create("Canvas");
    }

    public GameTestRuntime Runtime { get; }
    public TimerMgr Timers { get; }
    public UiCanvas Canvas { get; }
    public DiContainer App => app;

    public void Step(int frames = 1, float dt = 1f / 60) => Runtime.Step(frames, dt);

    public void Run(float seconds, float dt = 0.05f) => Runtime.Run(seconds, dt);

    public void Dispose()
    {
        // The container goes first, while the runtime it was built in still exists.
        app.Dispose();
        Runtime.Dispose();
    }
}
