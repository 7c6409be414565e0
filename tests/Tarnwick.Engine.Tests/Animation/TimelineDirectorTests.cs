/*
 * Checks a timeline director that drives animation, activation and signal tracks from one clock.
 * Make builds a 1.5 s timeline on the usual rig, and the tests play, pause, stop or deactivate the
 * director while counting its Stopped notices. Steps of 0.25 s land exactly on the track
 * boundaries, so the edges of clips and spans are tested too.
 */
using System.Numerics;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Animation.Timelines;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Tests.Animation;

public class TimelineDirectorTests
{
    static (TimelineDirector Director, SceneObject Body, SceneObject Glow, EventLog Log) Make()
    {
        var root = Rig.Make(out var body, out var glow);
        var log = root.AddComponent<EventLog>();
        var timeline = new Timeline("intro");
        // The 1 s slide starts at 0.5 and so ends at 1.5, which gives the timeline its duration.
        timeline.AddAnimation().Clip(0.5, Rig.Slide());
        // The two numbers are start and end times. Glow is active at 0.25 and already inactive at
        // 0.75, so the end is not part of the span.
        timeline.AddActivation("Body/Glow").Span(0.25, 0.75);
        timeline.AddSignals().Signal(0f, "Hit").Signal(1.5f, "Hit");
        var director = root.AddComponent<TimelineDirector>();
        director.Timeline = timeline;
        return (director, body, glow, log);
    }

    [Fact]
    public void Playing_to_the_end_runs_every_track_then_stops_once_with_a_notice()
    {
        using var rt = new TestRuntime();
        var (director, body, glow, log) = Make();
        var stops = 0;
        director.Stopped += _ => stops++;
        Assert.Equal(1.5, director.Duration);
        director.Play();

        rt.Step(1, 0.25f);
        Assert.True(glow.ActiveSelf);
        Assert.Equal(0f, Rig.X(body)); // the clip has not begun
        rt.Step(2, 0.25f);
        Assert.False(glow.ActiveSelf);
        Assert.Equal(2.5f, Rig.X(body), 4);
        Assert.Equal(["hit"], log.Calls);

        // Four steps would lead to 1.75 s, but play ends at 1.5. The signal placed exactly there
        // must still fire, and Stopped must be raised once.
        rt.Step(4, 0.25f);
        Assert.Equal(10f, Rig.X(body), 4);
        Assert.Equal(["hit", "hit"], log.Calls);
        Assert.Equal(1, stops);
        Assert.Equal(DirectorState.Stopped, director.State);
        Assert.Equal(0, director.Time);
        Assert.True(glow.ActiveSelf); // reverted to how it was before playing
    }

    [Fact]
    public void Stop_pause_and_deactivation_each_give_one_notice_at_most()
    {
        using var rt = new TestRuntime();
        var (director, body, _, _) = Make();
        var stops = 0;
        // The handler deactivates the director's own object while the stop is in progress. That
        // must not lead to a second notice.
        director.Stopped += d =>
        {
            stops++;
            d.SceneObject.SetActive(false); // as a tutorial does when its timeline stops
        };
        director.Play();
        rt.Step(3, 0.25f);
        director.Pause();
        rt.Step(3, 0.25f);
        // Time and pose both hold through the pause: 0.75 s is 0.25 s into the slide, hence x =
        // 2.5.
        Assert.Equal(0.75, director.Time, 6);
        Assert.Equal(2.5f, Rig.X(body), 4);

        director.Play();
        director.SceneObject.SetActive(false);
        Assert.Equal(1, stops);
        director.Stop();
        Assert.Equal(1, stops);
    }

    [Fact]
    public void A_looping_director_calls_its_markers_on_every_pass()
    {
        using var rt = new TestRuntime();
        var root = new SceneObject("root");
        var hits = 0;
        // The duration is set by hand, as the only marker sits at 0.5 and the loop should last a
        // full second.
        var timeline = new Timeline { Duration = 1 };
        timeline.AddSignals().Signal(0.5f, () => hits++);
        var director = root.AddComponent<TimelineDirector>();
        director.Timeline = timeline;
        director.WrapMode = DirectorWrapMode.Loop;
        director.Play();
        rt.Step(10, 0.25f);
        Assert.Equal(3, hits); // at 0.5, 1.5 and 2.5 s
        Assert.True(director.IsPlaying);
        // After 2.5 s in all, Time is counted within the current pass, so it reads 0.5.
        Assert.Equal(0.5, director.Time, 6);
    }
}
