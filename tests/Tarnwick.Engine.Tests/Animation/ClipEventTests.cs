/*
 * Checks when clip events fire and where they are delivered. The first tests call
 * ClipEventCrossing directly: Walk moves a play head through a list of times over a clip from
 * Marked, and a Recorder notes the order of the events. The later ones play clips through a
 * ClipPlayer, so that named events reach the methods of components on the root.
 */
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Tests.Animation;

public class ClipEventTests
{
    /// <summary>
    /// Handler is taken as non-null because the clips from Marked have only named events. An event
    /// made from a delegate would need another way to be noted.
    /// </summary>
    sealed class Recorder : IClipEventSink
    {
        public readonly List<string> Seen = new();
        public bool OnClipEvent(ClipEvent e)
        {
            Seen.Add(e.Handler!);
            return true;
        }
    }

    static AnimationClip Marked(ClipWrapMode wrap) =>
        new AnimationClip("c", wrap) { Length = 1f }.Event(0f, "start").Event(0.5f, "mid").Event(1f, "end");

    /// <summary>Walks a play head through the given times and lists the events it fires.</summary>
    static List<string> Walk(ClipWrapMode wrap, params double[] times)
    {
        var clip = Marked(wrap);
        var r = new Recorder();
        // The flag is true for the first move only, so an event right at the starting time fires
        // there. Later moves begin where the last one ended and must not fire that event again.
        for (var i = 1; i < times.Length; i++) ClipEventCrossing.Fire(clip, wrap, times[i - 1], times[i], i == 1, r);
        return r.Seen;
    }

    [Fact]
    public void Each_event_fires_once_per_crossing_forwards_and_backwards()
    {
        // Small steps land exactly on the events; each still fires once.
        Assert.Equal(["start", "mid", "end"], Walk(ClipWrapMode.Once, 0, 0.25, 0.5, 0.75, 1, 1));
        // Backwards from the end: the end fires first, as the play head starts there.
        Assert.Equal(["end", "mid", "start"], Walk(ClipWrapMode.Once, 1, 0.7, 0.5, 0.2, 0, 0));
        // Turning round on an event does not fire it twice.
        Assert.Equal(["start", "mid", "start"], Walk(ClipWrapMode.Clamp, 0, 0.5, 0.2, 0));
    }

    [Fact]
    public void Looping_fires_every_pass_and_a_ping_pong_turn_only_once()
    {
        // The move from 0.9 to 2.2 passes the loop point twice. Each pass fires "end" and then
        // "start", with the "mid" at 1.5 in between.
        Assert.Equal(["start", "mid", "end", "start", "mid", "end", "start"], Walk(ClipWrapMode.Loop, 0, 0.9, 2.2));
        // The turn at 1 fires "end" once, "mid" comes on the way back at 1.5, "start" at the turn
        // at 2, and "mid" again at 2.5.
        Assert.Equal(["start", "mid", "end", "mid", "start", "mid"], Walk(ClipWrapMode.PingPong, 0, 0.9, 1.6, 2.5));
        Assert.Equal(["mid", "start", "end", "mid"], Walk(ClipWrapMode.Loop, 0.75, -0.1, -0.5)); // backwards through the loop point
    }

    [Fact]
    public void Named_events_reach_the_root_components_with_their_parameters()
    {
        using var rt = new TestRuntime();
        var root = new SceneObject("root");
        var log = root.AddComponent<EventLog>();
        var called = 0;
        var clip = new AnimationClip("c")
            .Event(0.1f, "Hit")
            .AddEvent(new ClipEvent(0.2f, "Said") { StringParameter = "hi" })
            .AddEvent(new ClipEvent(0.3f, "Counted") { IntParameter = 3 })
            .Event(0.4f, () => called++);
        var player = root.AddComponent<ClipPlayer>();
        player.AddClip(clip, "c");
        player.Play("c");
        // The steps reach 0.75 s, beyond the last event at 0.4 s, so the clip is over and the
        // player has stopped.
        rt.Step(3, 0.25f);
        Assert.Equal(["hit", "said hi", "count 3"], log.Calls);
        Assert.Equal(1, called);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void A_handler_that_closes_the_object_stops_the_rest_of_the_clip()
    {
        using var rt = new TestRuntime();
        var root = new SceneObject("panel");
        var log = root.AddComponent<EventLog>();
        // Both events share one time and fire in the order they were added. Close deactivates the
        // object, so Hit must not be called even though it is due in the same step.
        var clip = new AnimationClip("close").Event(0.5f, "Close").Event(0.5f, "Hit");
        var player = root.AddComponent<ClipPlayer>();
        player.AddClip(clip, "close");
        player.Play("close");
        rt.Step(3, 0.25f);
        Assert.Equal(["close"], log.Calls);
        Assert.False(root.ActiveSelf);
    }

    [Fact]
    public void An_event_nobody_handles_is_an_error_named_after_it()
    {
        using var rt = new TestRuntime(allowErrors: true);
        var root = new SceneObject("root");
        var player = root.AddComponent<ClipPlayer>();
        player.AddClip(new AnimationClip("c").Event(0f, "Missing"), "c");
        player.Play("c");
        rt.Step();
        // The count is static, so expecting exactly one error relies on it being zero when the
        // test begins.
        Assert.Equal(1, Log.ErrorCount);
        Assert.Contains("Missing", Log.LastError);
    }
}
