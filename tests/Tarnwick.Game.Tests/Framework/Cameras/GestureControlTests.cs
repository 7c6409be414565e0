/*
 * Checks the path from raw touch and wheel events to camera movement, zoom, clicks on world
 * objects and touch ripples. Most tests build a Station, send input events to the runtime's queue
 * and step a frame, so that the controls see them as they would in play. Expected positions follow
 * from the scale: the screen centre (540, 960) is the world origin, and 96 design units make one
 * world unit. The ripple test needs no camera and builds just a canvas with its touch layer.
 */
using System.Numerics;
using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.Cameras;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Tests.Framework.World;

namespace Tarnwick.Game.Tests.Framework.Cameras;

public class GestureControlTests
{
    const int ShieldedLayer = 8;

    /// <summary>
    /// Counts its clicks and always accepts them, so a count of 0 means that the tap never reached
    /// it.
    /// </summary>
    sealed class Trigger : Component, IClickTrigger
    {
        public int Clicks;
        public void OnClick() => Clicks++;
        public bool CanBeClick() => true;
    }

    /// <summary>
    /// A station in miniature: an orthographic main camera 10 units behind the origin (96 design units to
    /// a world unit) steered by the browse camera, with the pan, pinch and tap controls injected before they wake.
    /// </summary>
    sealed class Station : IDisposable
    {
        public readonly GameTestRuntime Rt = new();
        public readonly VirtualCamera Browse;
        public readonly MoveCameraComponent Mover;
        public readonly ScaleCameraControl Pinch;
        public readonly TapController Tap;
        public readonly FakeUIControl Ui;
        /// <summary>
        /// The sizes announced by the pinch control's scale event, in order; a wheel turn that is
        /// ignored adds none.
        /// </summary>
        public readonly List<float> Requested = new();

        public Station(Vector3? browseAt = null)
        {
            Rt.Test.LoadScene("Station", _ => { });
            var root = new SceneObject("Station");
            // Holds back the waking of the components until the scope has injected the UI control
            // into them; the activation at the end wakes them together.
            root.SetActive(false);
            var output = new SceneObject("MainCamera", root.Transform) { Tag = Camera.MainCameraTag };
            output.AddComponent(new Camera { Orthographic = true });
            output.AddComponent(new CameraBrain());

            var browseObject = new SceneObject("Browse", root.Transform);
            browseObject.Transform.Position = browseAt ?? new Vector3(0, 0, -10);
            Browse = browseObject.AddComponent(new VirtualCamera { OrthographicSize = 10 });
            // The limits have a Z of 0 although the camera stands at -10, which works because only
            // X and Y are held to the box.
            Mover = browseObject.AddComponent(new MoveCameraComponent { minPos = new Vector3(-50, -50, 0), maxPos = new Vector3(50, 50, 0) });
            browseObject.AddComponent(new ScaleCameraComponent());

            var controls = new SceneObject("Controls", root.Transform);
            controls.AddComponent(new MoveCameraControl { vCamera = Browse });
            Pinch = controls.AddComponent(new ScaleCameraControl { vCamera = Browse, scaleRange = new Vector2(5, 20) });
            Pinch.onScaleChangeEvent += (_, size) => Requested.Add(size);
            // Objects on the shielded layer are skipped by taps, which then reach whatever lies
            // behind.
            Tap = controls.AddComponent(new TapController { shieldMask = LayerMask.Of(ShieldedLayer) });

            Ui = new FakeUIControl(new SceneObject("UIRoot"));
            var scope = new DiContainer();
            scope.BindInstance<IUIControl>(Ui);
            scope.Build();
            scope.InjectHierarchy(root);
            root.SetActive(true);
        }

        /// <summary>
        /// Without clickable the box has a collider but no trigger, and the result is null, so the
        /// caller must not use it.
        /// </summary>
        public Trigger Box(string name, Vector3 at, int layer = 0, bool clickable = true)
        {
            var obj = new SceneObject(name) { Layer = layer };
            obj.Transform.Position = at;
            obj.AddComponent(new BoxCollider { Size = new Vector3(2) });
            return clickable ? obj.AddComponent(new Trigger()) : null!;
        }

        /// <summary>
        /// Events passed together arrive in the same frame, so a Down and an Up in one call make a
        /// tap; separate calls spread a drag over several frames.
        /// </summary>
        public void Send(params InputEvent[] events)
        {
            foreach (var e in events) Rt.Test.Runtime.Input.Enqueue(e);
            Rt.Step(1, 1f / 60);
        }

        public void Dispose() => Rt.Dispose();
    }

    [Fact]
    public void Dragging_moves_the_camera_so_the_world_follows_the_finger()
    {
        using var s = new Station();
        s.Send(InputEvent.Down(new Vector2(540, 960)));
        s.Send(InputEvent.Move(new Vector2(600, 960)));
        s.Send(InputEvent.Move(new Vector2(700, 960)));
        s.Send(InputEvent.Move(new Vector2(732, 960)));

        // The finger went from 540 to 732, which is 192 / 96 = 2 units to the right, so the camera
        // goes 2 to the left. The whole way from the press counts, including the first move.
        Assert.Equal(-2f, s.Browse.Transform.Position.X, 3);
        Assert.Equal(-10f, s.Browse.Transform.Position.Z);
    }

    [Fact]
    public void A_resting_finger_holds_a_returning_camera_and_lifting_it_lets_the_camera_come_back()
    {
        // Starts 10 units outside the box, so the camera would return on its own if no finger held
        // it.
        using var s = new Station(browseAt: new Vector3(60, 0, -10));

        s.Send(InputEvent.Down(new Vector2(540, 960)));
        // Twenty frames with the finger down would be enough for a clear move towards 50, yet the
        // position must stay exactly 60.
        s.Rt.Step(20, 1f / 60);
        Assert.Equal(60f, s.Browse.Transform.Position.X);

        s.Send(InputEvent.Up(new Vector2(540, 960)));
        s.Rt.Step(60, 1f / 60);
        Assert.InRange(s.Browse.Transform.Position.X, 49.99f, 50.02f);
    }

    [Fact]
    public void The_wheel_zooms_only_while_the_main_page_has_the_focus()
    {
        using var s = new Station();
        s.Rt.Step();

        s.Send(InputEvent.Wheel(new Vector2(540, 960), 1));
        // One notch forward divides the lens size by 1.1, giving about 9.09; one notch back
        // multiplies by it, so the two cancel out below.
        Assert.Equal(10 / 1.1f, s.Browse.OrthographicSize, 3);

        s.Ui.Focus(UINameEnum.Setting);
        s.Send(InputEvent.Wheel(new Vector2(540, 960), 1));
        Assert.Equal(10 / 1.1f, s.Browse.OrthographicSize, 3);

        s.Ui.Focus(UINameEnum.MainUI);
        s.Send(InputEvent.Wheel(new Vector2(540, 960), -1));
        Assert.Equal(10f, s.Browse.OrthographicSize, 3);
        // Three notches were sent, but the one under the Setting page must not raise the event.
        Assert.Equal(2, s.Requested.Count);
    }

    [Fact]
    public void A_tap_clicks_the_trigger_under_it_through_shielded_layers_but_never_through_the_UI()
    {
        using var s = new Station();
        var shielded = s.Box("Fence", Vector3.Zero, ShieldedLayer);
        // Stands 5 units behind the fence on the same line of sight, so the tap can reach it only
        // by passing through the shielded layer.
        var booth = s.Box("Booth", new Vector3(0, 0, 5));
        s.Box("Rock", new Vector3(3, 0, 0), clickable: false);
        // Screen height 300 is (300 - 960) / 96 = -6.875 in the world, which puts this box right
        // under the centre of the panel.
        var underPanel = s.Box("Prop", new Vector3(0, -6.875f, 0));
        var canvas = UiCanvas.Create("Canvas");
        var panel = new SceneObject("Panel", canvas.Transform, rectTransform: true);
        ((RectTransform)panel.Transform).Set(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), new Vector2(540, 300), new Vector2(300));
        panel.AddComponent(new Image());
        s.Rt.Step();

        // 540 hits the fence and booth; 828 is (828 - 540) / 96 = 3, the rock, which has no
        // trigger and so must change no count.
        foreach (var x in new[] { 540f, 828f })
            s.Send(InputEvent.Down(new Vector2(x, 960)), InputEvent.Up(new Vector2(x, 960)));
        s.Send(InputEvent.Down(new Vector2(540, 300)), InputEvent.Up(new Vector2(540, 300)));
        Assert.Equal((0, 1, 0), (shielded.Clicks, booth.Clicks, underPanel.Clicks));

        // The same tap now gets through, which proves that the panel stopped it before and not a
        // wrong position.
        panel.SetActive(false);
        s.Send(InputEvent.Down(new Vector2(540, 300)), InputEvent.Up(new Vector2(540, 300)));
        Assert.Equal(1, underPanel.Clicks);
    }

    [Fact]
    public void Quick_touches_make_new_ripples_and_faded_ones_are_reused_oldest_first()
    {
        using var rt = new GameTestRuntime();
        rt.Test.LoadScene("Station", _ => { });
        var canvas = UiCanvas.Create("Touches", sortOrder: 1000);
        var layer = new SceneObject("TouchLayer", canvas.Transform, rectTransform: true);
        ((RectTransform)layer.Transform).Stretch();
        var ripples = layer.AddComponent(new TouchEffectControl());
        var input = rt.Test.Runtime.Input;

        // The touches come one frame apart, so the earlier ripples are still visible and each
        // touch needs a new one.
        for (var i = 0; i < 5; i++)
        {
            input.Enqueue(InputEvent.Down(new Vector2(100 + 100 * i, 500)));
            input.Enqueue(InputEvent.Up(new Vector2(100 + 100 * i, 500)));
            rt.Step(1, 1f / 60);
        }
        Assert.Equal(5, ripples.EffectCount);
        var first = layer.Transform.GetChild(0).SceneObject.GetComponent<TouchEffect>()!;

        // A second is enough for the ripples to fade; they stay as children of the layer, ready to
        // be used again.
        rt.Run(1);
        Assert.False(first.isAlive);
        input.Enqueue(InputEvent.Down(new Vector2(900, 1500)));
        rt.Step(1, 1f / 60);

        // The count stays at 5 and the first child is alive again at the new place, so it was
        // reused and no sixth was made.
        Assert.Equal(5, ripples.EffectCount);
        Assert.True(first.isAlive);
        Assert.Equal(new Vector2(900, 1500), first.RectTransform.CanvasPosition);
    }
}
