/*
 * Checks animation clips at two levels. The first tests sample tracks and wrap play times
 * directly, with no runtime. The later ones attach a ClipPlayer to a small object tree, step a
 * test runtime by fixed amounts and read the animated values back, including what happens when a
 * clip names a missing child or an unregistered property.
 */
using System.Numerics;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Tests.Animation;

public class AnimationClipTests
{
    [Theory]
    [InlineData(KeyInterpolation.Linear, 0.25f, 2.5f)]
    [InlineData(KeyInterpolation.Step, 0.99f, 0f)]
    [InlineData(KeyInterpolation.Smooth, 0.5f, 5f)]
    [InlineData(KeyInterpolation.Smooth, 0.25f, 1.5625f)] // flat ends: slow start
    public void Keys_interpolate_by_their_curve(KeyInterpolation mode, float time, float expected)
    {
        // The first key's curve shapes the stretch up to the second. Smooth matches 3t² - 2t³: at
        // 0.25 that is 0.15625, or 1.5625 of 10, while Step holds 0 until the next key.
        var clip = new AnimationClip("c").Float("", "x", Key.At(0, 0f, new KeyCurve(mode)), Key.At(1, 10f));
        Assert.Equal(expected, clip.Tracks[0].Sample(time).X, 4);
    }

    [Fact]
    public void Eased_keys_follow_the_ease_and_hold_outside_the_keys()
    {
        var track = new AnimationClip("c").Float("", "x", Key.At(1, 0f, Ease.InQuad), Key.At(3, 8f)).Tracks[0];
        // In-quad squares the progress: 0.5² = 0.25, and a quarter of 8 is 2.
        Assert.Equal(2f, track.Sample(2f).X, 4); // half way in time, a quarter of the way for in-quad
        Assert.Equal(0f, track.Sample(-5f).X);
        Assert.Equal(8f, track.Sample(9f).X);
    }

    [Theory]
    [InlineData(ClipWrapMode.Once, 2.5, 2f)]
    [InlineData(ClipWrapMode.Clamp, -1, 0f)]
    [InlineData(ClipWrapMode.Loop, 5, 1f)]
    [InlineData(ClipWrapMode.Loop, -0.5, 1.5f)]
    [InlineData(ClipWrapMode.PingPong, 3, 1f)]
    [InlineData(ClipWrapMode.PingPong, 4.5, 0.5f)]
    public void Wrap_modes_map_play_time_to_clip_time(ClipWrapMode wrap, double playTime, float clipTime)
    {
        // The clip lasts 2 seconds. Loop takes 5 to 1 and -0.5 to 1.5, counting back from the end.
        // PingPong repeats every 4 seconds, so 3 is on the way back at 4 - 3 = 1, and 4.5 is 0.5
        // into the next round.
        var clip = new AnimationClip("c", wrap).Float("", "x", Key.At(0, 0f), Key.At(2, 2f));
        Assert.Equal(clipTime, clip.WrapTime(playTime), 4);
    }

    [Fact]
    public void Length_is_the_last_key_or_event_unless_set()
    {
        var clip = new AnimationClip("c").Float("", "x", Key.At(0, 0f), Key.At(0.5f, 1f)).Event(0.8f, "Hit");
        // The event at 0.8 comes after the last key at 0.5, so it decides the length.
        Assert.Equal(0.8f, clip.Length);
        clip.Length = 2f;
        Assert.Equal(2f, clip.Length);
    }

    [Fact]
    public void A_clip_drives_transforms_activity_and_bound_properties_of_children()
    {
        using var rt = new TestRuntime();
        // The gauge's property must be registered before the clip plays, since an unknown property
        // is logged as an error.
        Gauge.Register();
        var root = Rig.Make(out var body, out var glow);
        var gauge = glow.AddComponent<Gauge>();
        glow.SetActive(false);
        var clip = Rig.Slide()
            .LocalScale("Body", Key.At(0, Vector3.One), Key.At(1, new Vector3(3)))
            .LocalRotation("Body", Key.At(0, Vector3.Zero), Key.At(1, new Vector3(0, 90, 0)))
            .Active("Body/Glow", (0, false), (0.5f, true))
            .Float("Body/Glow", Gauge.Level, Key.At(0, 0f), Key.At(1, 4f));
        var player = root.AddComponent<ClipPlayer>();
        player.AddClip(clip, "show");
        player.Play("show");

        rt.Step(1, 0.25f);
        Assert.Equal(2.5f, Rig.X(body), 4);
        // A quarter of the way from 1 to 3 is 1.5.
        Assert.Equal(1.5f, body.Transform.LocalScale.Y, 4);
        Assert.False(glow.ActiveSelf);
        Assert.Equal(1f, gauge.Value, 4); // an inactive child is still animated

        // Two more steps bring the clip to 0.75 seconds, past the switch to active at 0.5, and the
        // rotation to 90 × 0.75 = 67.5 degrees.
        rt.Step(2, 0.25f);
        Assert.True(glow.ActiveSelf);
        Assert.Equal(67.5f, body.Transform.LocalEulerAngles.Y, 3);
    }

    [Fact]
    public void A_missing_child_is_skipped_with_a_warning_and_the_rest_plays()
    {
        using var rt = new TestRuntime();
        var sink = new MemoryLogSink();
        // The sink has to be in place before the clip plays, or the warning would go by
        // unrecorded.
        Log.AddSink(sink);
        var root = Rig.Make(out var body, out _);
        var clip = Rig.Slide().LocalPosition("Nowhere", Key.At(0, Vector3.Zero), Key.At(1, Vector3.One));
        var player = root.AddComponent<ClipPlayer>();
        player.AddClip(clip, "c");
        player.Play("c");
        rt.Step(1, 0.25f);
        Assert.Equal(2.5f, Rig.X(body), 4);
        Assert.True(sink.Contains("no object at 'Nowhere'"));
    }

    [Fact]
    public void A_property_nobody_registered_is_an_error()
    {
        // Errors are allowed in this runtime because the one logged here is the expected result.
        using var rt = new TestRuntime(allowErrors: true);
        var root = new SceneObject("root");
        var player = root.AddComponent<ClipPlayer>();
        player.AddClip(new AnimationClip("c").Float("", "no.such.property", Key.At(0, 0f), Key.At(1, 1f)), "c");
        player.Play("c");
        rt.Step();
        Assert.Equal(1, Log.ErrorCount);
    }
}
