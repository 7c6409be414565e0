/*
 * Checks how a CameraBrain picks among virtual cameras, blends between them and passes their
 * position, view and lens size on to the real camera. Most tests build a rig and its virtual
 * cameras inside LoadScene, then change priorities, targets or Enabled flags and call Step, since
 * the brain takes up such changes as frames run. Rig also records each activation, so the order of
 * switches can be checked as well as the end state. The blend table test needs no runtime, as it
 * only looks up durations by name.
 */
using System.Numerics;
using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Tests.Cameras;

public class CameraBrainTests
{
    sealed class Rig
    {
        public required CameraBrain Brain;
        public required Camera Camera;
        public readonly List<(string In, string? Out)> Activations = new();
    }

    static Rig MakeRig()
    {
        var obj = new SceneObject("brain");
        var rig = new Rig { Camera = obj.AddComponent<Camera>(), Brain = obj.AddComponent<CameraBrain>() };
        // Subscribed while the scene is being built, so the very first activation is recorded too.
        // Its outgoing name is null because no camera was live before it.
        rig.Brain.CameraActivated += (incoming, outgoing) => rig.Activations.Add((incoming.Name, outgoing?.Name));
        return rig;
    }

    /// <summary>
    /// Cameras made with the default priority tie with one another, and a tie goes to the later
    /// one. Tests that want an earlier camera live must disable the later one or lower its
    /// priority.
    /// </summary>
    static VirtualCamera MakeVirtual(string name, Vector3 position, int priority = 10, float size = 5)
    {
        var v = new SceneObject(name).AddComponent<VirtualCamera>();
        v.Transform.Position = position;
        v.Priority = priority;
        v.OrthographicSize = size;
        return v;
    }

    [Fact]
    public void The_live_camera_of_highest_priority_wins_and_the_later_one_breaks_a_tie()
    {
        using var rt = new TestRuntime();
        Rig rig = null!;
        VirtualCamera low = null!, high = null!;
        rt.LoadScene("station", _ =>
        {
            rig = MakeRig();
            low = MakeVirtual("low", new Vector3(1, 0, 0), priority: 5);
            high = MakeVirtual("high", new Vector3(2, 0, 0), priority: 20);
        });
        Assert.Same(high, rig.Brain.ActiveVirtualCamera);
        // Nothing was live before: the first choice is a cut.
        Assert.False(rig.Brain.IsBlending);
        Assert.Equal(new Vector3(2, 0, 0), rig.Camera.Transform.Position);
        Assert.Equal([("high", (string?)null)], rig.Activations);

        var tie = MakeVirtual("tie", new Vector3(3, 0, 0), priority: 20);
        rt.Step();
        Assert.Same(tie, rig.Brain.ActiveVirtualCamera);
        // Both are disabled before the next step, so the brain goes straight from tie to low and
        // high is never activated in between. That is why the last record reads low after tie.
        tie.Enabled = false;
        high.Enabled = false;
        rt.Step();
        Assert.Same(low, rig.Brain.ActiveVirtualCamera);
        Assert.Equal(("low", "tie"), rig.Activations[^1]);
    }

    [Fact]
    public void The_blend_table_picks_exact_pairs_then_any_camera_rows_then_the_default()
    {
        // Built with new and never attached to a scene object: the lookup needs nothing but the
        // table and the default.
        var brain = new CameraBrain { DefaultBlend = new CameraBlend(CameraBlendStyle.EaseInOut, 2f) };
        brain.CustomBlends.Add(new CameraBlendRule("browse", "gate1", new CameraBlend(CameraBlendStyle.Linear, 0.5f)));
        brain.CustomBlends.Add(new CameraBlendRule(CameraBrain.AnyCamera, "gate1", new CameraBlend(CameraBlendStyle.Linear, 0.8f)));
        brain.CustomBlends.Add(new CameraBlendRule("gate1", CameraBrain.AnyCamera, CameraBlend.Cut));
        brain.CustomBlends.Add(new CameraBlendRule("follow", "browse", new CameraBlend(CameraBlendStyle.Cut, 3f)));

        Assert.Equal(0.5f, brain.GetBlendDuration("browse", "gate1"));
        // No row names ceil1, so the any-camera row into gate1 applies.
        Assert.Equal(0.8f, brain.GetBlendDuration("ceil1", "gate1"));
        Assert.Equal(0f, brain.GetBlendDuration("gate1", "browse"));
        Assert.Equal(0f, brain.GetBlendDuration("follow", "browse")); // a cut takes no time, whatever its seconds say
        // The only row out of browse leads to gate1 and the any-camera rows involve gate1 as well,
        // so the pair falls through to the default of 2 s.
        Assert.Equal(2f, brain.GetBlendDuration("browse", "follow"));
        // A null outgoing name, as when nothing was live, also gets the default here.
        Assert.Equal(2f, brain.GetBlendDuration(null, "browse"));
    }

    [Fact]
    public void A_switch_blends_position_and_lens_by_its_style_and_then_settles()
    {
        using var rt = new TestRuntime();
        Rig rig = null!;
        VirtualCamera browse = null!, gate = null!;
        rt.LoadScene("station", _ =>
        {
            rig = MakeRig();
            rig.Brain.CustomBlends.Add(new CameraBlendRule("browse", "gate", new CameraBlend(CameraBlendStyle.EaseInOut, 1f)));
            browse = MakeVirtual("browse", new Vector3(0, 10, 0), size: 10);
            gate = MakeVirtual("gate", new Vector3(10, 10, 0), size: 4);
            // Both cameras have priority 10 and gate was made later, so it would win the tie if
            // left enabled.
            gate.Enabled = false;
        });
        Assert.Same(browse, rig.Brain.ActiveVirtualCamera);

        browse.Enabled = false;
        gate.Enabled = true;
        // One step both notices the switch and advances the blend by its whole 0.25 s, a quarter
        // of the one-second rule.
        rt.Step(dt: 0.25f);
        Assert.True(rig.Brain.IsBlending);
        Assert.Same(gate, rig.Brain.ActiveVirtualCamera);
        // Ease in and out follows t * t * (3 - 2t). At t = 0.25 that is 0.15625, so x should be
        // 1.5625 and the size 9.0625.
        var eased = 0.25f * 0.25f * (3 - 2 * 0.25f);
        Assert.Equal(10 * eased, rig.Camera.Transform.Position.X, 3);
        Assert.Equal(10 + (4 - 10) * eased, rig.Camera.OrthographicSize, 3);
        rt.Step(dt: 0.25f);
        Assert.Equal(5f, rig.Camera.Transform.Position.X, 3); // half way in time is half way in place

        // Switching back mid-blend starts from where the camera is, not from the gate.
        var x = rig.Camera.Transform.Position.X;
        gate.Enabled = false;
        browse.Enabled = true;
        // The step is tiny so that the blend itself hardly moves the camera. A restart from either
        // virtual camera would show as a jump of about 5 units, far over the 0.05 allowed.
        rt.Step(dt: 0.001f);
        Assert.True(MathF.Abs(rig.Camera.Transform.Position.X - x) < 0.05f, "no jump when a blend is interrupted");

        // No rule covers gate to browse, so the default blend runs, and these 2 s must be enough
        // to finish it.
        rt.Step(4, dt: 0.5f);
        Assert.False(rig.Brain.IsBlending);
        // Compared without tolerance: a settled camera sits on its target exactly, with no
        // remainder of the blend.
        Assert.Equal(Vector3.Zero with { Y = 10 }, rig.Camera.Transform.Position);
        Assert.Equal(10f, rig.Camera.OrthographicSize);
    }

    [Fact]
    public void A_brain_drives_only_the_virtual_cameras_of_its_own_scene()
    {
        using var rt = new TestRuntime();
        Rig station = null!;
        rt.LoadScene("station", _ =>
        {
            station = MakeRig();
            MakeVirtual("browse", new Vector3(1, 2, 3), priority: 1);
        });
        // Priority 100 would beat browse's 1 if the brain looked beyond its own scene. Additive
        // loading keeps both scenes up together.
        rt.LoadScene("race", _ => MakeVirtual("race", new Vector3(50, 0, 0), priority: 100), LoadMode.Additive);
        rt.Step();
        Assert.Equal("browse", station.Brain.ActiveVirtualCamera?.Name);
    }

    [Fact]
    public void Following_glides_after_the_target_without_overshoot_and_looks_at_it()
    {
        using var rt = new TestRuntime();
        Rig rig = null!;
        VirtualCamera follow = null!;
        SceneObject hero = null!;
        rt.LoadScene("station", _ =>
        {
            rig = MakeRig();
            hero = new SceneObject("hero");
            follow = new SceneObject("follow").AddComponent<VirtualCamera>();
            follow.FollowDamping = 0.3f;
            follow.SetFollow(hero.Transform, new Vector3(0, 6, -8));
            follow.LookAt = hero.Transform;
        });
        // Placed at once on going live.
        Assert.Equal(new Vector3(0, 6, -8), rig.Camera.Transform.Position);

        hero.Transform.Position = new Vector3(10, 0, 0);
        var last = rig.Camera.Transform.Position.X;
        for (var i = 0; i < 120; i++)
        {
            rt.Step();
            var xNow = rig.Camera.Transform.Position.X;
            // Each frame may only move towards x = 10 and never past it. The 1e-4 margin absorbs
            // float rounding.
            Assert.True(xNow >= last - 1e-4f && xNow <= 10 + 1e-4f, $"frame {i}: x went from {last} to {xNow}");
            last = xNow;
        }
        Assert.Equal(10f, last, 2);
        var toHero = Vector3.Normalize(hero.Transform.Position - rig.Camera.Transform.Position);
        // A dot product above 0.999 means that the view direction is within about 2.6 degrees of
        // the hero.
        Assert.True(Vector3.Dot(rig.Camera.Transform.Forward, toHero) > 0.999f);
    }

    [Fact]
    public void Blending_and_following_allocate_nothing_per_frame()
    {
        using var rt = new TestRuntime();
        Rig rig = null!;
        VirtualCamera browse = null!, follow = null!;
        SceneObject hero = null!;
        rt.LoadScene("station", _ =>
        {
            rig = MakeRig();
            browse = MakeVirtual("browse", new Vector3(0, 10, -10));
            hero = new SceneObject("hero");
            follow = MakeVirtual("follow", Vector3.Zero);
            follow.FollowDamping = 0.2f;
            follow.SetFollow(hero.Transform, new Vector3(0, 5, -5));
            follow.LookAt = hero.Transform;
            follow.Enabled = false;
        });
        browse.Enabled = false;
        follow.Enabled = true;
        // These steps start the blend and let first-time allocations happen before the count
        // begins. The check that follows makes sure there is still a blend running to measure.
        rt.Step(2);
        Assert.True(rig.Brain.IsBlending);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 30; i++)
        {
            // Moving the target each frame gives following and looking real work while allocations
            // are counted.
            hero.Transform.Position = new Vector3(i * 0.1f, 0, 0);
            rt.Step();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
