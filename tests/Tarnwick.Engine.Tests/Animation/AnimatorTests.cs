/*
 * Checks how an animator moves through the states of a controller and what it writes to a scene
 * object on the way. PanelController builds the state machine shared by most of the tests, and
 * Make puts it on a small rig with an event log. A test then sets parameters, advances the clock
 * through TestRuntime and reads back the state and the body's x. The runtime has to exist before
 * the rig is built, and nothing moves until Step is called. With clips running from 0 to 10 over
 * known lengths, x tells directly how far a state has played.
 */
using System.Numerics;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Timing;

namespace Tarnwick.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>A panel-like controller: Idle, Show on "Open", Hide on "Close" while "Ready" is set, back to Idle when Hide ends.</summary>
    static AnimatorController PanelController()
    {
        var c = new AnimatorController("panel");
        c.AddState("Idle");
        c.AddState("Show", Rig.Slide("show"));
        // Hide begins at x = 10, where Show ends, and takes half a second. Its event sits exactly
        // on the last key, so it tests that an event at the very end is still called.
        c.AddState("Hide", new AnimationClip("hide").LocalPosition("Body", Key.At(0, new Vector3(10, 0, 0)), Key.At(0.5f, Vector3.Zero)).Event(0.5f, "Hit"));
        c.Bool("Ready", true);
        c.TransitionFromAny("Show").OnTrigger("Open");
        c.Transition("Show", "Hide").OnTrigger("Close").WhenBool("Ready", true);
        // Exit time is counted in lengths of the clip, so 1 means after the full 0.5 s of Hide.
        c.Transition("Hide", "Idle").AfterExitTime(1f);
        return c;
    }

    /// <summary>
    /// The log sits on the root beside the animator, because named clip events are delivered to the
    /// components there.
    /// </summary>
    static (Animator Animator, SceneObject Body, EventLog Log) Make()
    {
        var root = Rig.Make(out var body, out _);
        var log = root.AddComponent<EventLog>();
        var animator = root.AddComponent<Animator>();
        animator.Controller = PanelController();
        return (animator, body, log);
    }

    [Fact]
    public void Triggers_and_bools_drive_transitions_and_exit_time_leaves_a_finished_state()
    {
        using var rt = new TestRuntime();
        var (animator, body, log) = Make();
        rt.Step();
        Assert.True(animator.GetCurrentStateInfo().IsName("Idle"));

        animator.SetTrigger("Open");
        // One step both takes the transition and plays the new state: 0.25 s into a 1 s clip gives
        // a normalized time of 0.25 and x = 2.5.
        rt.Step(1, 0.25f);
        var info = animator.GetCurrentStateInfo();
        Assert.True(info.IsName("Show"));
        Assert.Equal(0.25f, info.NormalizedTime, 4);
        Assert.Equal(1f, info.Length);
        Assert.Equal(2.5f, Rig.X(body), 4);

        animator.SetBool("Ready", false);
        animator.SetTrigger("Close");
        rt.Step(2, 0.25f);
        Assert.True(animator.GetCurrentStateInfo().IsName("Show")); // the bool holds it back; the trigger waits
        animator.SetBool("Ready", true);
        rt.Step(1, 0.25f);
        Assert.True(animator.GetCurrentStateInfo().IsName("Hide"));

        rt.Step(2, 0.25f); // Hide reaches its end and calls its event
        Assert.Equal(["hit"], log.Calls);
        Assert.Equal(0f, Rig.X(body), 4);
        // Leaving Hide is checked only after one more step, since the exit-time transition need
        // not happen in the step that reaches the end.
        rt.Step();
        Assert.True(animator.GetCurrentStateInfo().IsName("Idle"));
    }

    [Fact]
    public void A_used_trigger_is_gone()
    {
        using var rt = new TestRuntime();
        var (animator, _, _) = Make();
        rt.Step();
        animator.SetTrigger("Open");
        rt.Step();
        Assert.True(animator.GetCurrentStateInfo().IsName("Show"));
        rt.Step(3);
        Assert.True(animator.GetCurrentStateInfo().IsName("Show")); // not restarted
        // If Show restarted in each step, its time would never exceed a single step. Passing this
        // bound takes several steps added together.
        Assert.True(animator.GetCurrentStateInfo().NormalizedTime > 0.05f);
    }

    [Fact]
    public void Negative_speed_plays_a_state_backwards_from_where_it_is_put()
    {
        using var rt = new TestRuntime();
        var (animator, body, _) = Make();
        rt.Step();
        animator.Play("Show", 1f);
        // At speed -2 a step of 0.25 s moves the play head back by 0.5 s, so it goes from 1 to 0.5
        // and x reads 5.
        animator.Speed = -2f;
        rt.Step(1, 0.25f);
        Assert.Equal(5f, Rig.X(body), 4);
        // The first of these steps reaches 0 and the second would go to -0.5. The state holds at
        // its start instead of wrapping round.
        rt.Step(2, 0.25f);
        Assert.Equal(0f, Rig.X(body), 4);
        Assert.Equal(0f, animator.GetCurrentStateInfo().NormalizedTime);
    }

    [Fact]
    public void Reactivation_returns_to_the_default_state_with_default_parameters()
    {
        using var rt = new TestRuntime();
        var (animator, _, _) = Make();
        // Speed is a property of the animator and not a controller parameter, so it must survive
        // the reactivation that resets Ready to its default.
        animator.Speed = 3f;
        rt.Step();
        animator.SetTrigger("Open");
        animator.SetBool("Ready", false);
        rt.Step();
        animator.SetTrigger("Close");
        animator.SceneObject.SetActive(false);
        rt.Step(5); // not advanced while inactive
        animator.SceneObject.SetActive(true);
        // No step has run since reactivation, so the return to Idle and the parameter reset must
        // happen in SetActive itself.
        Assert.True(animator.GetCurrentStateInfo().IsName("Idle"));
        Assert.True(animator.GetBool("Ready"));
        Assert.Equal(3f, animator.Speed);
        animator.SetTrigger("Open");
        rt.Step();
        Assert.True(animator.GetCurrentStateInfo().IsName("Show"));
    }

    [Fact]
    public void Clip_lengths_are_found_by_name_and_the_base_layer_is_index_zero()
    {
        using var rt = new TestRuntime();
        var (animator, _, _) = Make();
        // The lookup goes by the clip's name "hide", not by the state's name "Hide". Idle has no
        // clip, so the list below holds two names, in the order the states were added.
        Assert.True(animator.TryGetClipLength("hide", out var hide));
        Assert.Equal(0.5f, hide);
        Assert.False(animator.TryGetClipLength("nothing", out _));
        Assert.Equal(0, animator.GetLayerIndex("Base Layer"));
        Assert.Equal(["show", "hide"], animator.Controller!.Clips.Select(c => c.Name));
    }

    [Fact]
    public void An_unscaled_animator_plays_at_time_scale_zero_and_a_scaled_one_holds()
    {
        using var rt = new TestRuntime();
        var (scaled, scaledBody, _) = Make();
        var (unscaled, unscaledBody, _) = Make();
        unscaled.UpdateMode = AnimationUpdateMode.Unscaled;
        Time.TimeScale = 0;
        scaled.Play("Show");
        unscaled.Play("Show");
        // Half a second of real time passes. The unscaled animator reaches x = 5 while the scaled
        // one stays on its first frame.
        rt.Step(2, 0.25f);
        Assert.Equal(0f, Rig.X(scaledBody), 4);
        Assert.Equal(5f, Rig.X(unscaledBody), 4);
    }

    [Fact]
    public void A_blended_transition_mixes_both_states_until_its_time_is_up()
    {
        using var rt = new TestRuntime();
        var root = Rig.Make(out var body, out _);
        var c = new AnimatorController();
        // Both clips hold a constant position, so x shows the blend weight alone and not the
        // progress of either clip.
        c.AddState("A", new AnimationClip("a").LocalPosition("Body", Key.At(0, Vector3.Zero), Key.At(1, Vector3.Zero)));
        c.AddState("B", new AnimationClip("b").LocalPosition("Body", Key.At(0, new Vector3(8, 0, 0)), Key.At(1, new Vector3(8, 0, 0))));
        c.TransitionFromAny("B").OnTrigger("Go").Blend(0.5f);
        var animator = root.AddComponent<Animator>();
        animator.Controller = c;
        rt.Step();
        animator.SetTrigger("Go");
        rt.Step(1, 0.25f);
        // Half of the 0.5 s blend has passed, so the weights are equal: 0 * 0.5 + 8 * 0.5 = 4.
        Assert.Equal(4f, Rig.X(body), 4);
        rt.Step(1, 0.25f);
        Assert.Equal(8f, Rig.X(body), 4);
    }
}
