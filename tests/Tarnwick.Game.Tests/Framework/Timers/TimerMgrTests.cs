/*
 * Drives a TimerMgr by hand through a test runtime and checks when callbacks fire, what elapsed
 * time a timer reports and when it leaves the manager. The Tick helper is the only clock: it
 * advances the runtime's time and then lets the manager look at it, 0.1 s a frame unless told
 * otherwise. Tests count frames from that and leave a frame or so of slack where a float sum could
 * land on either side of the limit. The last test needs no manager, since it covers the static
 * facade before one is installed.
 */
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Framework.Timers;

namespace Tarnwick.Game.Tests.Framework.Timers;

public class TimerMgrTests
{
    /// <summary>
    /// The runtime must step before the manager ticks, or the timers would see the time of the
    /// frame before and fire one frame late.
    /// </summary>
    static void Tick(GameTestRuntime rt, TimerMgr mgr, int frames = 1, float dt = 0.1f)
    {
        for (var i = 0; i < frames; i++)
        {
            rt.Step(1, dt);
            mgr.Tick();
        }
    }

    [Fact]
    public void Zero_duration_timers_fire_on_the_next_tick_and_loops_fire_every_tick()
    {
        using var rt = new GameTestRuntime();
        var mgr = new TimerMgr();
        int once = 0, looped = 0, nested = 0;
        mgr.Register(0, () =>
        {
            once++;
            // A timer registered from inside a callback waits for the following tick, so nested is
            // still 0 after the first one. Without that, a zero timer that registers itself again
            // could keep one tick busy forever.
            mgr.Register(0, () => nested++);
        });
        mgr.Register(0, () => looped++, isLooped: true);
        Tick(rt, mgr);
        Assert.Equal((1, 1, 0), (once, looped, nested));
        Tick(rt, mgr, 3);
        // Three more ticks take the loop from 1 to 4, while the one-shot stays at 1 and its nested
        // timer has run once.
        Assert.Equal((1, 4, 1), (once, looped, nested));
        Assert.Equal(1, mgr.Count);
    }

    [Fact]
    public void Game_time_timers_stand_still_at_time_scale_zero_and_real_time_ones_run_on()
    {
        using var rt = new GameTestRuntime();
        var mgr = new TimerMgr();
        var game = mgr.Register(2);
        var real = mgr.Register(2, useRealTime: true);
        rt.Test.Runtime.Time.TimeScale = 0;
        // Thirty frames make 3 s of real time, past the 2 s limit, while scaled time does not move
        // at all.
        Tick(rt, mgr, 30);
        Assert.False(game.IsCompleted);
        Assert.True(real.IsCompleted);
        Assert.Equal(0, game.GetTimeElapsed(), 3);
    }

    [Fact]
    public void A_paused_timer_keeps_its_elapsed_time_and_finishes_the_rest_after_resuming()
    {
        using var rt = new GameTestRuntime();
        var mgr = new TimerMgr();
        var fired = false;
        var timer = mgr.Register(2, () => fired = true);
        Tick(rt, mgr, 12);
        timer.Pause();
        Assert.Equal(1.2f, timer.GetTimeElapsed(), 3);
        // Ten seconds pass during the pause, far beyond the duration, so any paused time that
        // leaked in would show in the elapsed value.
        Tick(rt, mgr, 100);
        Assert.Equal(1.2f, timer.GetTimeElapsed(), 3);
        timer.Resume();
        // 1.2 s before the pause plus 0.7 s is 1.9 s, just short; two more frames reach 2.1 s.
        Tick(rt, mgr, 7);
        Assert.False(fired);
        Tick(rt, mgr, 2);
        Assert.True(fired);
    }

    [Fact]
    public void A_cancelled_timer_stays_frozen_and_never_completes_even_when_cancelled_in_its_own_update()
    {
        using var rt = new GameTestRuntime();
        var mgr = new TimerMgr();
        var completions = 0;
        var early = mgr.Register(1, () => completions++);
        // Declared first because the update callback captures the variable before Register has
        // returned the timer.
        ITimer? self = null;
        self = mgr.Register(0.5f, () => completions++, onUpdate: elapsed =>
        {
            // The update callback runs in the same tick that would complete the timer, so this
            // cancel has to be honoured between the update and the completion.
            if (elapsed >= 0.5f) self!.Cancel();
        });
        Tick(rt, mgr, 3);
        early.Cancel();
        Tick(rt, mgr, 20);
        Assert.Equal(0, completions);
        Assert.True(early.IsCancelled && early.IsDone && !early.IsCompleted);
        Assert.Equal(0.3f, early.GetTimeElapsed(), 3);
        Assert.True(self.IsCancelled && !self.IsCompleted);
        Assert.Equal(0, mgr.Count);
    }

    [Fact]
    public void A_timer_whose_owner_is_destroyed_never_fires_and_leaves_at_the_next_tick()
    {
        using var rt = new GameTestRuntime();
        var mgr = new TimerMgr();
        var owner = new SceneObject("owner").AddComponent<Probe>();
        var fired = false;
        var timer = mgr.AttachTimer(owner, 1, () => fired = true);
        Tick(rt, mgr, 5);
        SceneObject.Destroy(owner.SceneObject);
        // The timer counts as done as soon as its owner is gone, but it stays in the manager's
        // list until the next tick clears it out.
        Assert.True(timer.IsDone);
        Tick(rt, mgr, 1);
        Assert.Equal(0, mgr.Count);
        Tick(rt, mgr, 10);
        Assert.False(fired);
    }

    [Fact]
    public void A_throwing_timer_is_logged_and_removed_while_its_neighbours_keep_firing()
    {
        using var rt = new GameTestRuntime(allowErrors: true);
        var mgr = new TimerMgr();
        int bad = 0, good = 0;
        mgr.Register(1, () => { if (++bad == 3) throw new InvalidOperationException("third"); }, isLooped: true);
        mgr.Register(1, () => good++, isLooped: true);
        // 6.1 s gives a one-second loop six firings; the bad one throws at its third and is gone
        // for the rest.
        Tick(rt, mgr, 61);
        Assert.Equal(3, bad);
        Assert.Equal(6, good);
        Assert.Equal(1, Log.ErrorCount);

        var caught = new List<Exception>();
        // With a callback set, the exception goes there instead of to the log, which is why the
        // error count stays at 1. The callback is static and so not bound to this manager.
        TimerMgr.ExceptionCallback = caught.Add;
        mgr.Register(0, () => throw new InvalidOperationException("routed"));
        Tick(rt, mgr);
        Assert.Single(caught);
        Assert.Equal(1, Log.ErrorCount);
    }

    [Fact]
    public void Of_two_timers_ending_in_one_frame_the_later_registered_fires_first()
    {
        using var rt = new GameTestRuntime();
        var mgr = new TimerMgr();
        var order = new List<string>();
        mgr.Register(1, () => order.Add("first"));
        mgr.Register(1, () => order.Add("second"));
        // Both timers pass one second in the same tick, so only the manager's order of visiting
        // them decides; callers that depend on the order rely on this.
        Tick(rt, mgr, 11);
        Assert.Equal(["second", "first"], order);
    }

    [Fact]
    public void The_facade_warns_and_returns_nothing_before_installation()
    {
        using var rt = new GameTestRuntime();
        Assert.Null(TimerUtil.Register(1));
        Assert.Null(TimerUtil.AttachTimer(null, 1));
        TimerUtil.CancelAllRegisteredTimers();
        Assert.True(rt.Logs.Contains("[TimerUtil].[Register]: Not Init"));
        Assert.True(rt.Logs.Contains("[TimerUtil].[AttachTimer]: Not Init"));
        Assert.True(rt.Logs.Contains("[TimerUtil].[CancelAllRegisteredTimers]: Not Init"));
    }

    sealed class Probe : Component { }
}
