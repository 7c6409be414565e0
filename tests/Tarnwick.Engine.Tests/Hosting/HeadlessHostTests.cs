/*
 * Checks the host that runs the engine without a window: its clock, its simulated pointer input
 * and the clean start each new host gives. Time moves only as the tests step, run or send
 * gestures, so results can be compared exactly. Starting a host also replaces Runtime.Current,
 * which Recorder reads to stamp each event with its frame.
 */
using System.Numerics;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Hosting;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Timing;

namespace Tarnwick.Engine.Tests.Hosting;

public class HeadlessHostTests
{
    sealed class Recorder : IInputConsumer
    {
        public readonly List<(InputEventKind Kind, Vector2 Position, long Frame)> Events = new();
        public int InputOrder => 0;
        public void Handle(in InputEvent e, ref bool consumed) => Events.Add((e.Kind, e.Position, Runtime.Current.Time.FrameCount));
    }

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void Frames_advance_the_clock_by_exactly_one_frame_at_the_target_rate(int rate)
    {
        using var host = new HeadlessHost(TestData.Folder);
        host.Runtime.Time.TargetFrameRate = rate;
        var start = host.Clock.UtcNow;
        // As many steps as the frame rate make one second exactly, with no rounding drift even
        // though 1/60 s is not a whole number of ticks.
        host.Step(rate);
        Assert.Equal(TimeSpan.FromSeconds(1), host.Clock.UtcNow - start);
        Assert.Equal(rate, host.Runtime.Time.FrameCount);

        host.Run(2.5);
        // The first second plus 2.5 more, counted from the same start.
        Assert.Equal(TimeSpan.FromSeconds(3.5), host.Clock.UtcNow - start);
    }

    [Fact]
    public void A_tap_arrives_as_down_then_up_in_later_frames_and_a_drag_moves_between()
    {
        using var host = new HeadlessHost(TestData.Folder);
        var rec = new Recorder();
        host.Runtime.Input.AddConsumer(rec);

        host.Tap(100, 200);
        host.Drag(new Vector2(0, 0), new Vector2(100, 50), frames: 2);

        Assert.Equal(
            [InputEventKind.PointerDown, InputEventKind.PointerUp, InputEventKind.PointerDown, InputEventKind.PointerMove, InputEventKind.PointerMove, InputEventKind.PointerUp],
            rec.Events.Select(e => e.Kind));
        Assert.True(rec.Events[1].Frame > rec.Events[0].Frame);
        // Index 3 is the first of the drag's two moves, half way from (0, 0) to (100, 50).
        Assert.Equal(new Vector2(50, 25), rec.Events[3].Position);
    }

    [Fact]
    public void Starting_a_host_replaces_the_last_runtime_and_clears_the_log()
    {
        // Not in a using, because creating the second host is what must dispose this one's
        // runtime.
        var first = new HeadlessHost(TestData.Folder);
        Log.Error("left over from an earlier run");
        var zone = TimeZoneInfo.CreateCustomTimeZone("UTC+8", TimeSpan.FromHours(8), "UTC+8", "UTC+8");
        using var second = new HeadlessHost(TestData.Folder, timeZone: zone, seed: 7);

        Assert.True(first.Runtime.IsDisposed);
        Assert.Same(second.Runtime, Runtime.Current);
        Assert.Equal(0, Log.ErrorCount);
        // The host's clock starts in the hour of 9 UTC, and the zone adds 8.
        Assert.Equal(17, second.Runtime.Time.Clock.LocalNow().Hour);
        // Equal seeds give equal first draws, which also requires that start-up takes nothing from
        // the runtime's generator.
        Assert.Equal(new Mathematics.GameRandom(7).Range(0, 1000), second.Runtime.Random.Range(0, 1000));
    }
}
