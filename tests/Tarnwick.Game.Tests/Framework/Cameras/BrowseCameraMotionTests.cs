/*
 * Checks how the browse camera's pan and zoom behave when dragged past their limits, released,
 * flung or moved while time is stopped. Each test drives the component directly through BeginDrag,
 * OnDrag and EndDrag, then steps frames and compares the position, speed or lens size. For the
 * pan, Unkeep must follow BeginDrag, because no pan control is there to call it. The keeping flag
 * turns true once the motion has settled.
 */
using System.Numerics;
using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Timing;
using Tarnwick.Game.Framework.Cameras;

namespace Tarnwick.Game.Tests.Framework.Cameras;

public class BrowseCameraMotionTests
{
    const float Frame = 1f / 60;

    static MoveCameraComponent Mover(float half = 10, Vector3? at = null)
    {
        var obj = new SceneObject("Browse");
        obj.Transform.Position = at ?? Vector3.Zero;
        return obj.AddComponent(new MoveCameraComponent { minPos = new Vector3(-half, -half, 0), maxPos = new Vector3(half, half, 0) });
    }

    [Fact]
    public void A_drag_past_the_box_stretches_by_the_rubber_band_and_eases_back_after_release()
    {
        using var rt = new GameTestRuntime();
        var mover = Mover();
        rt.Step();

        mover.BeginDrag();
        mover.Unkeep(); // as the pan control does once the finger moves
        mover.OnDrag(new Vector3(20, 0, 0));
        // The box is 20 wide and the drag goes 10 past its edge, so the divisor is 1 + 10 × 0.55 /
        // 20 = 1.275 and the camera stops near 14.31.
        Assert.Equal(10 + 20 * (1 - 1 / 1.275f), mover.Transform.Position.X, 3);
        // A zero size gives no stretch instead of a NaN.
        Assert.Equal(0f, MoveCameraComponent.RubberDelta(5, 0));

        mover.EndDrag();
        rt.Step(6, Frame);
        Assert.InRange(mover.Transform.Position.X, 10.01f, 14f);
        rt.Step(54, Frame);
        Assert.InRange(mover.Transform.Position.X, 9.99f, 10.02f);
        Assert.True(mover.keeping);
    }

    [Fact]
    public void A_fling_inside_the_box_keeps_gliding_slows_to_a_seventh_in_a_second_and_stops_below_one_unit_a_second()
    {
        using var rt = new GameTestRuntime();
        // The glide covers hundreds of units, so the default box of 10 would turn this into a
        // rubber band test.
        var mover = Mover(half: 10000);
        rt.Step();

        mover.BeginDrag();
        mover.Unkeep(); // as the pan control does once the finger moves
        for (var i = 1; i <= 30; i++)
        {
            // OnDrag takes the whole drag so far, not the step: 5 more units each frame is 300
            // units a second, which the smoothed velocity approaches.
            mover.OnDrag(new Vector3(5 * i, 0, 0));
            rt.Step(1, Frame);
        }
        mover.EndDrag();
        var released = mover.Velocity.X;
        Assert.InRange(released, 250f, 300f);

        rt.Step(60, Frame);
        Assert.Equal(0.135f, mover.Velocity.X / released, 2);
        Assert.False(mover.keeping);

        // From 300 units a second, keeping 0.135 of the speed each second falls below 1 after
        // about 2.9 seconds, well within these five.
        rt.Step(300, Frame);
        Assert.Equal(Vector3.Zero, mover.Velocity);
        Assert.True(mover.keeping);
    }

    [Fact]
    public void Dragging_while_time_stands_still_leaves_the_camera_where_the_finger_put_it()
    {
        using var rt = new GameTestRuntime();
        var mover = Mover();
        rt.Step();

        mover.BeginDrag();
        mover.Unkeep(); // as the pan control does once the finger moves
        Time.TimeScale = 0;
        mover.OnDrag(new Vector3(3, 4, 0));
        rt.Step(3, Frame);
        Time.TimeScale = 1;
        mover.EndDrag();
        rt.Step(10, Frame);

        // With no time passing, distance divided by frame time would be infinite or NaN, and would
        // spoil the position after release.
        Assert.True(float.IsFinite(mover.Velocity.X) && float.IsFinite(mover.Velocity.Y));
        Assert.Equal(new Vector3(3, 4, 0), mover.Transform.Position);
    }

    [Fact]
    public void A_still_release_with_one_axis_past_the_box_still_comes_back()
    {
        using var rt = new GameTestRuntime();
        var mover = Mover();
        rt.Step();

        mover.BeginDrag();
        mover.Unkeep(); // as the pan control does once the finger moves
        mover.OnDrag(new Vector3(0, 16, 0));
        // Two seconds at rest let the drag's velocity die away, so only the overshoot in Y can
        // start the return; X is inside the box and must not end it early.
        rt.Step(120, Frame);
        mover.EndDrag();
        rt.Step(60, Frame);

        Assert.InRange(mover.Transform.Position.Y, 9.99f, 10.02f);
        Assert.Equal(0f, mover.Transform.Position.X);
    }

    [Fact]
    public void A_pinch_past_the_range_stretches_then_closes_a_tenth_of_the_gap_each_frame_and_snaps_into_it()
    {
        using var rt = new GameTestRuntime();
        var obj = new SceneObject("Browse");
        var lens = obj.AddComponent(new VirtualCamera { OrthographicSize = 10 });
        var scaler = obj.AddComponent(new ScaleCameraComponent());
        scaler.SetscaleRange(new Vector2(5, 10));
        rt.Step();

        scaler.BeginDrag();
        scaler.OnDrag(7);
        Assert.Equal((7f, 0f), (lens.OrthographicSize, scaler.curScale));
        scaler.OnDrag(10);
        scaler.OnDrag(12);
        // The range is 5 wide and the pinch goes 2 past it: 5 × (1 - 1 / (1 + 2 × 0.55 / 5)) =
        // 0.9016.
        Assert.Equal(10.9016f, lens.OrthographicSize, 3);
        scaler.EndDrag();
        rt.Step(1, Frame);
        Assert.Equal(10 + 0.9016f * 0.9f, lens.OrthographicSize, 3);

        rt.Step(60, Frame);
        // Shrinking by a tenth a frame would still leave about 0.0015 here, so the exact 10 shows
        // the final snap.
        Assert.Equal(10f, lens.OrthographicSize);
        Assert.True(scaler.keeping);
    }
}
