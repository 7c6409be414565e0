/*
 * Checks ClipPlayer playing named clips: backwards to a stop, replacing one another, and holding
 * at a clamped end. The tests slide the rig's body and step the clock, then compare x with the
 * play time.
 */
using Tarnwick.Engine.Animation;

namespace Tarnwick.Engine.Tests.Animation;

public class ClipPlayerTests
{
    [Fact]
    public void A_clip_played_backwards_from_its_end_runs_to_its_start_and_stops()
    {
        using var rt = new TestRuntime();
        var root = Rig.Make(out var body, out _);
        var log = root.AddComponent<EventLog>();
        var player = root.AddComponent<ClipPlayer>();
        // The clip is named "slide" but is played under the key "Close". AddClip returns the
        // playback state, which must be put at its end before a negative speed has anything to
        // play.
        var close = player.AddClip(Rig.Slide().Event(0f, "Hit"), "Close");
        close.Speed = -1f;
        close.Time = close.Length;
        Assert.True(player.Play("Close"));
        Assert.False(player.Play("Absent"));

        rt.Step(1, 0.25f);
        Assert.Equal(7.5f, Rig.X(body), 4);
        Assert.True(player.IsPlayingClip("Close"));
        // Three of these steps bring the clip to 0 and the fourth goes beyond. The event at 0
        // still fires once only.
        rt.Step(4, 0.25f);
        Assert.Equal(0f, Rig.X(body), 4);
        Assert.Equal(["hit"], log.Calls);
        Assert.False(player.IsPlaying);
        Assert.Equal(0f, close.Time); // a finished clip rewinds; its last frame stays shown
    }

    [Fact]
    public void Playing_one_clip_stops_the_other_and_a_clamped_clip_keeps_playing_at_its_end()
    {
        using var rt = new TestRuntime();
        var root = Rig.Make(out var body, out _);
        var player = root.AddComponent<ClipPlayer>();
        player.AddClip(Rig.Slide("a", Tarnwick.Engine.Animation.ClipWrapMode.Clamp), "a");
        player.AddClip(Rig.Slide("b"), "b");
        player.Play("b");
        player.Play("a");
        // This is 1.5 s on a 1 s clip. Clamp holds x at 10 and the normalized time at 1, and the
        // clip still counts as playing.
        rt.Step(6, 0.25f);
        Assert.False(player.IsPlayingClip("b"));
        Assert.True(player.IsPlayingClip("a"));
        Assert.Equal(10f, Rig.X(body), 4);
        Assert.Equal(1f, player["a"]!.NormalizedTime);
    }
}
