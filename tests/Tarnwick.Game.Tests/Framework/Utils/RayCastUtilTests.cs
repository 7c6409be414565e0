/*
 * Tests how a finger position becomes a scene object or a world point. Each test builds a Rig with
 * its own runtime, a tagged main camera and two boxes, one behind the other, then sends touch
 * events through it. RayCastUtil reads the current touches and the main camera by itself, so the
 * tests steer it only through input, layers, tags and the UI. Because a touch's phase lasts for
 * one frame, the order of events and steps matters.
 */
using System.Numerics;
using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.Utils;

namespace Tarnwick.Game.Tests.Framework.Utils;

public class RayCastUtilTests
{
    static readonly Vector2 Centre = new(540, 960);

    /// <summary>A main camera at z −10 looking along +z at a near and a far box on the screen's centre line.</summary>
    sealed class Rig : IDisposable
    {
        public Rig()
        {
            Rt.Test.LoadScene("world", _ => { });
            _ = Touches.Current;
            // At z -10 a point's depth before the camera is its z plus 10. Both boxes are centred
            // on x 0 and y 0, so a ray through the screen centre meets Near first and then Far.
            var cam = SceneObject.Create("camera", localPosition: new Vector3(0, 0, -10));
            cam.Tag = Camera.MainCameraTag;
            Camera = cam.AddComponent<Camera>();
            Near = Box("near", 0);
            Far = Box("far", 5);
        }

        public GameTestRuntime Rt { get; } = new();
        public Camera Camera { get; }
        public SceneObject Near { get; }
        public SceneObject Far { get; }

        static SceneObject Box(string name, float z)
        {
            var obj = SceneObject.Create(name, localPosition: new Vector3(0, 0, z));
            obj.AddComponent<BoxCollider>().Size = Vector3.One;
            return obj;
        }

        /// <summary>
        /// Enqueues the event and runs one frame, so the touch is in the phase of that event when
        /// the test asks for a ray. A further step without an event leaves the finger held still.
        /// </summary>
        public void Send(InputEvent e)
        {
            Rt.Test.Runtime.Input.Enqueue(e);
            Rt.Step();
        }

        public void Dispose() => Rt.Dispose();
    }

    [Fact]
    public void A_single_pressing_or_moving_touch_finds_the_nearest_collider_that_rays_may_hit()
    {
        using var rig = new Rig();
        Assert.Null(RayCastUtil.Raycast(false));

        rig.Send(InputEvent.Down(Centre));
        Assert.Same(rig.Near.Transform, RayCastUtil.Raycast(false));

        rig.Rt.Step();
        Assert.Null(RayCastUtil.Raycast(false)); // held still

        // With Near taken out of ray hits, the same line must go on to Far. The one-pixel move
        // puts the touch back into a moving phase.
        rig.Near.Layer = Layers.IgnoreRaycast;
        rig.Send(InputEvent.Move(Centre + new Vector2(1, 0)));
        Assert.Same(rig.Far.Transform, RayCastUtil.Raycast(false));

        rig.Send(InputEvent.Move(new Vector2(40, 40)));
        Assert.Null(RayCastUtil.Raycast(false)); // nothing under the finger

        rig.Send(InputEvent.Down(Centre, 1));
        Assert.Null(RayCastUtil.Raycast(false)); // two fingers

        // Both fingers are lifted and one is pressed anew, so the touch itself is valid and only
        // the missing camera tag can explain the null.
        rig.Send(InputEvent.Up(Centre, 1));
        rig.Send(InputEvent.Up(Centre));
        rig.Send(InputEvent.Down(Centre));
        rig.Camera.SceneObject.Tag = "Untagged";
        Assert.Null(RayCastUtil.Raycast(false)); // no main camera
    }

    [Fact]
    public void A_touch_over_the_ui_hits_nothing_when_asked_to_respect_the_ui()
    {
        using var rig = new Rig();
        // A 200 by 200 image centred under the finger, with Near behind it on the same line. Only
        // the argument decides whether the image blocks the ray.
        var panel = new SceneObject("panel", UiCanvas.Create("canvas").RectTransform, rectTransform: true);
        ((RectTransform)panel.Transform).Set(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), Centre, new Vector2(200, 200));
        panel.AddComponent<Image>();

        rig.Send(InputEvent.Down(Centre));
        Assert.Null(RayCastUtil.Raycast(true));
        Assert.Same(rig.Near.Transform, RayCastUtil.Raycast(false));

        panel.SetActive(false);
        // The touch needs a fresh event after the panel is hidden; a move to the same point is
        // enough to count as moving.
        rig.Send(InputEvent.Move(Centre));
        Assert.Same(rig.Near.Transform, RayCastUtil.Raycast(true));
    }

    [Fact]
    public void A_screen_point_becomes_the_world_point_at_the_given_depth_before_the_main_camera()
    {
        using var rig = new Rig();
        // The camera stands at z -10, so depth 12 lands on z 2.
        AssertNear(new Vector3(0, 0, 2), RayCastUtil.GetWorldPosition(Centre.X, Centre.Y, 12));
        var world = new Vector3(3, -2, 6);
        var screen = rig.Camera.WorldToScreenPoint(world);
        // Feeds the camera's own projection back in. The screen point's Z carries the depth, here
        // 6 + 10 = 16, and must lead back to the same world point.
        AssertNear(world, RayCastUtil.GetWorldPosition(screen.X, screen.Y, screen.Z));

        rig.Camera.SceneObject.Tag = "Untagged";
        // Without a main camera this call throws, while Raycast answers null.
        Assert.Throws<InvalidOperationException>(() => RayCastUtil.GetWorldPosition(0, 0, 1));
    }

    /// <summary>
    /// Projection and its inverse run in single precision, so points are compared by distance and
    /// not for equality.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
