/*
 * Checks tweens: their easing, timing, callbacks, loops, sequences and the ways to control or kill
 * them. A test creates tweens that write to a local variable or a transform, advances the clock
 * with TestRuntime.Step and compares the values. Tweens start by themselves once created, so the
 * runtime must be in place first. Steps are binary fractions of a second, which add up without
 * rounding and let many checks land exactly on a boundary. Linear easing is set wherever a value
 * is checked part of the way.
 */
using System.Globalization;
using System.Numerics;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Animation.Tweens;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Timing;

namespace Tarnwick.Engine.Tests.Animation;

public class TweenTests
{
    [Fact]
    public void Every_ease_starts_at_zero_and_ends_at_one()
    {
        // Going through the enum's values means that an ease added later is tested without a
        // change here.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
            Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
            // Just inside the ends too, where piecewise eases are easiest to get wrong.
            Assert.InRange(Easing.Evaluate(ease, 0.001f), -0.05f, 0.05f);
            Assert.InRange(Easing.Evaluate(ease, 0.999f), 0.95f, 1.05f);
        }
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.7f) > 1f); // back overshoots
        Assert.Equal(0.5f, Easing.Evaluate(Ease.InOutCubic, 0.5f), 5);
    }

    [Fact]
    public void A_tween_reads_its_start_after_the_delay_and_lands_exactly_on_the_end()
    {
        using var rt = new TestRuntime();
        var value = 0f;
        var started = 0;
        var completed = 0;
        var killed = 0;
        var tween = Tween.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f)
            .OnStart(() => started++).OnComplete(() => completed++).OnKill(() => killed++);
        value = 2f; // changed before the delay ends: the tween starts from here
        rt.Step(1, 0.25f);
        Assert.Equal(0, started);
        // One second has passed, 0.5 s of it delay. The tween is half way from 2 to 10, so the
        // value is 2 + 8 * 0.5 = 6. Had the start been read at creation, it would be 5.
        rt.Step(3, 0.25f);
        Assert.Equal(1, started);
        Assert.Equal(6f, value, 4);
        rt.Step(2, 0.25f);
        // No tolerance is given: the last write must be the end value itself, not an interpolated
        // one close to it. A finished tween is then killed by default, which is why both callbacks
        // have run.
        Assert.Equal(10f, value);
        Assert.Equal((1, 1), (completed, killed));
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Whole_number_and_vector_tweens_land_on_their_ends()
    {
        using var rt = new TestRuntime();
        var i = 0;
        var l = 0L;
        var d = 0.0;
        var v = Vector2.Zero;
        var colour = Vector4.One;
        Tween.To(() => i, x => i = x, 7, 0.5f).SetEase(Ease.Linear);
        // The end lies beyond the range of an int, so a tween that passed through one on the way
        // would not land on it. This tween and the ones below keep the default ease, as they are
        // checked only at their ends.
        Tween.To(() => l, x => l = x, 5_000_000_000L, 0.5f);
        Tween.To(() => d, x => d = x, 1.5, 0.5f);
        Tween.To(() => v, x => v = x, new Vector2(3, 4), 0.5f);
        Tween.To(() => colour, x => colour = x, new Vector4(1, 0, 0, 0.5f), 0.5f);
        rt.Step(1, 0.25f);
        Assert.Equal(4, i); // 3.5 rounds up
        rt.Step(1, 0.25f);
        Assert.Equal((7, 5_000_000_000L, 1.5), (i, l, d));
        Assert.Equal(new Vector2(3, 4), v);
        Assert.Equal(new Vector4(1, 0, 0, 0.5f), colour);
    }

    [Fact]
    public void Restart_loops_jump_back_and_yoyo_loops_come_back()
    {
        using var rt = new TestRuntime();
        float a = 0, b = 0;
        Tween.To(() => a, x => a = x, 4f, 0.5f).SetEase(Ease.Linear).SetLoops(3);
        var yoyo = Tween.To(() => b, x => b = x, 4f, 0.5f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
        rt.Step(3, 0.25f); // 0.75 s: second loop, half way
        Assert.Equal(2f, a, 4);
        Assert.Equal(2f, b, 4);
        Assert.Equal(1, yoyo.CompletedLoops);
        // At 1.5 s the three loops of the first tween are just over, while the yoyo finished its
        // two at 1 s and has held its value since.
        rt.Step(3, 0.25f);
        Assert.Equal(4f, a, 4); // the third loop ends on the end value
        Assert.Equal(0f, b, 4); // the yoyo came back home
        Assert.False(yoyo.IsActive);
    }

    [Fact]
    public void A_sequence_runs_appended_tweens_in_turn_with_joined_ones_alongside()
    {
        using var rt = new TestRuntime();
        var t = new SceneObject("car").Transform;
        var log = new List<string>();
        // Join starts the x move together with the first y move, and as it is the longer one it
        // puts the end of the sequence at 1 s. The callback and the second y move therefore come
        // at 1 s, and the total is 1.5 s. Insert places its tween at 0.25 to 0.5 s without moving
        // anything else.
        var seq = Tween.Sequence()
            .Append(Tween.LocalMoveY(t, 4f, 0.5f).SetEase(Ease.Linear))
            .Join(Tween.LocalMoveX(t, 2f, 1f).SetEase(Ease.Linear))
            .AppendCallback(() => log.Add("at " + Time.Elapsed.ToString(CultureInfo.InvariantCulture)))
            .Append(Tween.LocalMoveY(t, 0f, 0.5f).SetEase(Ease.Linear))
            .Insert(0.25f, Tween.To(() => 0f, _ => { }, 1f, 0.25f).OnComplete(() => log.Add("inserted")))
            .OnComplete(() => log.Add("done"));
        Assert.Equal(1.5f, seq.Duration);

        rt.Step(1, 0.25f);
        // At 0.25 s x is a quarter of the way to 2 and y is half way to 4.
        Assert.Equal(new Vector3(0.5f, 2f, 0), t.LocalPosition);
        rt.Step(3, 0.25f);
        Assert.Equal(new Vector3(2f, 4f, 0), t.LocalPosition); // y held at 4 until the second move starts
        rt.Step(2, 0.25f);
        Assert.Equal(new Vector3(2f, 0f, 0), t.LocalPosition);
        // The order shows that nested callbacks run as their moment is passed. "at 1" also relies
        // on the runtime's clock starting from zero.
        Assert.Equal(["inserted", "at 1", "done"], log);
    }

    [Fact]
    public void A_looping_sequence_of_yoyo_tweens_wobbles_and_settles()
    {
        using var rt = new TestRuntime();
        var t = new SceneObject("car").Transform;
        var seq = Tween.Sequence()
            .Append(Tween.LocalRotate(t, new Vector3(0, -10, 0), 0.25f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo))
            .Append(Tween.LocalRotate(t, new Vector3(0, 5, 0), 0.25f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo))
            .SetLoops(2);
        // Each yoyo takes two loops of 0.25 s, so the pair lasts 1 s. Duration is that of one pass
        // and leaves out the sequence's own two loops, which is why eight steps are taken below.
        Assert.Equal(1f, seq.Duration);
        var seen = new List<float>();
        for (var i = 0; i < 8; i++)
        {
            rt.Step(1, 0.25f);
            // Rounding removes the small errors of going through a rotation, so the list can be
            // compared exactly.
            seen.Add(MathF.Round(Signed(t.LocalEulerAngles.Y), 3));
        }
        Assert.Equal([-10f, 0f, 5f, 0f, -10f, 0f, 5f, 0f], seen);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void Each_loop_of_a_restarting_sequence_begins_from_its_first_tween()
    {
        using var rt = new TestRuntime();
        var t = new SceneObject("lane").Transform;
        Tween.Sequence()
            .Append(Tween.LocalMoveX(t, 4f, 0.5f).SetEase(Ease.Linear))
            .Append(Tween.LocalMoveX(t, 8f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(3);
        // This lands exactly on the end of the first loop. With loops still to come, the moment
        // belongs to the next one, so x is back at 0 and not at 8.
        rt.Step(4, 0.25f);
        Assert.Equal(0f, t.LocalPosition.X, 4); // the second loop begins where the first did
        rt.Step(1, 0.25f);
        Assert.Equal(2f, t.LocalPosition.X, 4);
        // At 0.75 s into the second loop the second tween is half way from 4 to 8. It has to start
        // from 4 again, not from a place left over from the first loop.
        rt.Step(2, 0.25f);
        Assert.Equal(6f, t.LocalPosition.X, 4);
    }

    /// <summary>
    /// Turns an angle from 0 to 360 degrees into a signed one: 350 becomes -10, while 180 stays as
    /// it is.
    /// </summary>
    static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    [Fact]
    public void Killing_by_target_stops_its_tweens_and_can_complete_them()
    {
        using var rt = new TestRuntime();
        var a = new SceneObject("a").Transform;
        var b = new SceneObject("b").Transform;
        var completed = 0;
        Tween.Move(a, new Vector3(5, 0, 0), 1f);
        Tween.Scale(a, 2f, 1f);
        Tween.Move(b, new Vector3(5, 0, 0), 1f).OnComplete(() => completed++);
        rt.Step(1, 0.25f);
        // The position at the kill is kept so that the check after two more steps can show that
        // nothing wrote to it again.
        var aX = a.LocalPosition.X;
        Assert.Equal(2, Tween.KillTweensOf(a));
        // With complete set, the tween jumps to its end and calls OnComplete before it goes. The
        // count returned is of tweens killed, so a second call for the first target gives 0.
        Assert.Equal(1, Tween.KillTweensOf(b, complete: true));
        Assert.Equal(0, Tween.KillTweensOf(a));
        rt.Step(2, 0.25f);
        Assert.Equal(aX, a.LocalPosition.X);
        Assert.Equal(5f, b.LocalPosition.X);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Real_time_tweens_run_at_time_scale_zero_and_scaled_ones_wait()
    {
        using var rt = new TestRuntime();
        float scaled = 0, real = 0;
        Tween.To(() => scaled, v => scaled = v, 1f, 0.5f);
        Tween.To(() => real, v => real = v, 1f, 0.5f).SetIgnoreTimeScale();
        // The scale is changed after both tweens were made, so it must be read as they run and not
        // at creation.
        Time.TimeScale = 0;
        rt.Step(2, 0.25f);
        Assert.Equal(0f, scaled);
        Assert.Equal(1f, real);
    }

    [Fact]
    public void A_tween_of_an_inactive_owner_goes_on_and_a_destroyed_target_ends_it_quietly()
    {
        using var rt = new TestRuntime();
        var hidden = new SceneObject("hidden");
        hidden.SetActive(false);
        var doomed = new SceneObject("doomed");
        Tween.Move(hidden.Transform, Vector3.One, 0.5f);
        var gone = Tween.Scale(doomed.Transform, 3f, 0.5f);
        rt.Step(1, 0.25f);
        // The target goes away half way through the tween. The next step has to notice this and
        // end the tween instead of writing to a destroyed object.
        SceneObject.Destroy(doomed);
        rt.Step(1, 0.25f);
        Assert.Equal(Vector3.One, hidden.Transform.LocalPosition);
        Assert.False(gone.IsActive);
    }

    [Fact]
    public void Pause_goto_rewind_and_restart_control_a_kept_tween()
    {
        using var rt = new TestRuntime();
        var value = 0f;
        // Without this the tween would be killed on completion, and Rewind and Restart below would
        // have nothing to act on.
        var tween = Tween.To(() => value, v => value = v, 8f, 1f).SetEase(Ease.Linear).SetAutoKill(false);
        rt.Step(1, 0.25f);
        tween.Pause();
        rt.Step(2, 0.25f);
        Assert.Equal(2f, value, 4);
        // Goto writes the value at once, with no step needed: 8 * 0.75 = 6. andPlay also lifts the
        // pause, so the following steps can finish the tween.
        tween.Goto(0.75, andPlay: true);
        Assert.Equal(6f, value, 4);
        rt.Step(2, 0.25f);
        Assert.True(tween.IsComplete);
        Assert.True(tween.IsActive); // kept, so it can go again
        tween.Rewind();
        Assert.Equal(0f, value);
        tween.Restart();
        rt.Step(1, 0.25f);
        Assert.Equal(2f, value, 4);
    }

    [Fact]
    public void Punches_wobble_and_return_to_where_they_began()
    {
        using var rt = new TestRuntime();
        var t = new SceneObject("coin").Transform;
        // Starting away from the origin tells a return to the start apart from a return to zero.
        t.LocalPosition = new Vector3(1, 2, 3);
        Tween.PunchScale(t, new Vector3(0.5f), 0.5f, vibrato: 4);
        Tween.PunchPosition(t, new Vector3(1, 1, 0), 0.5f, vibrato: 6);
        rt.Step(1, 1f / 16);
        Assert.NotEqual(Vector3.One, t.LocalScale);
        Assert.NotEqual(new Vector3(1, 2, 3), t.LocalPosition);
        // Nine steps of 1/16 s make 0.5625 s, just past the 0.5 s of the punches. The resting
        // values must come back exactly, with no residue to build up over repeated punches.
        rt.Step(8, 1f / 16);
        Assert.Equal(Vector3.One, t.LocalScale);
        Assert.Equal(new Vector3(1, 2, 3), t.LocalPosition);
    }

    [Fact]
    public void Running_tweens_and_animators_allocate_nothing_per_frame()
    {
        using var rt = new TestRuntime();
        var t = new SceneObject("t").Transform;
        var f = 0f;
        // The long durations and endless loops keep these tweens alive throughout, so the
        // measurement sees running tweens and none being made or finished.
        Tween.Move(t, new Vector3(5, 0, 0), 100f).SetLoops(-1, LoopType.Yoyo);
        Tween.To(() => f, v => f = v, 1f, 100f);
        Tween.Sequence().Append(Tween.Scale(t, 2f, 50f)).AppendInterval(10f).SetLoops(-1);
        var root = Rig.Make(out _, out _);
        var log = root.AddComponent<EventLog>();
        var c = new AnimatorController();
        // Pulse only raises a counter. A handler that adds to a list, as Hit does, could allocate
        // by itself and spoil the measurement.
        c.AddState("spin", Rig.Slide("spin", ClipWrapMode.Loop).Event(0.5f, "Pulse"));
        root.AddComponent<Animator>().Controller = c;
        rt.Step(120); // warm up: first calls, lookups and caches
        // Nothing but the steps may stand between the two readings. The counter covers the current
        // thread only, so work done on another thread would not show up.
        var before = GC.GetAllocatedBytesForCurrentThread();
        rt.Step(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // This proves that the animator really played and called its events, so the zero above was
        // not reached by doing nothing.
        Assert.True(log.Pulses >= 2);
    }
}
