/*
 * Checks how pointer input finds its way to UI elements and when it becomes a click. Most tests
 * build one button whose listener writes to a list, send taps or raw pointer events through the
 * input queue, and read the list afterwards. Raw events take effect only when the fixture steps a
 * frame. The tests of masks and canvas order ask Raycast directly what lies under a point, with no
 * input involved.
 */
using System.Numerics;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.UI;

namespace Tarnwick.Engine.Tests.UI;

public sealed class EventSystemTests
{
    /// <summary>
    /// The button is centred on (540, 500) and spans x 390..690, y 440..560. The caller owns the
    /// returned fixture and must dispose it; as a deconstructed tuple cannot be declared with
    /// using, the tests do so through a second variable, _u.
    /// </summary>
    static (UiFixture ui, Button button, List<string> clicks) ButtonScene()
    {
        var ui = new UiFixture();
        var rt = ui.Rect("Buy", new Vector2(540, 500), new Vector2(300, 120));
        ui.Add<Image>(rt);
        var button = ui.Add<Button>(rt);
        var clicks = new List<string>();
        button.OnClick.AddListener(() => clicks.Add("buy"));
        return (ui, button, clicks);
    }

    [Fact]
    public void ATapOnAButtonClicksItAndTheWorldNeverSeesIt()
    {
        var (ui, _, clicks) = ButtonScene();
        using var _u = ui;
        var world = new WorldInputProbe();
        // Added before the first tap, so that an empty list proves the button kept the tap to
        // itself.
        ui.Runtime.Runtime.Input.AddConsumer(world);

        ui.Tap(new Vector2(540, 500));
        Assert.Equal(new[] { "buy" }, clicks);
        Assert.Empty(world.Seen);

        ui.Tap(new Vector2(100, 1500)); // nothing of the UI there: the world's gestures get it
        Assert.Single(clicks);
        Assert.Equal(new[] { InputEventKind.PointerDown, InputEventKind.PointerUp }, world.Seen);
    }

    [Fact]
    public void ReleasingOffTheButtonOrDraggingDoesNotClick()
    {
        var (ui, _, clicks) = ButtonScene();
        using var _u = ui;
        var input = ui.Runtime.Runtime.Input;
        input.Enqueue(InputEvent.Down(new Vector2(540, 500)));
        // The release at (900, 1200) is outside the button, so the press that began on it must not
        // count.
        input.Enqueue(InputEvent.Up(new Vector2(900, 1200)));
        ui.Step();
        Assert.Empty(clicks);
    }

    [Fact]
    public void ABlockingGroupOrAPanelOnTopKeepsTheButtonFromClicking()
    {
        var (ui, button, clicks) = ButtonScene();
        using var _u = ui;
        var group = button.SceneObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        ui.Tap(new Vector2(540, 500));
        Assert.Empty(clicks);
        Assert.Equal(SelectionState.Disabled, button.CurrentState);

        group.Interactable = true;
        var cover = ui.Rect("Cover", new Vector2(540, 960), new Vector2(1080, 1920));
        // The cover is created after the button and so lies over it. It has no listener of its
        // own: its image alone is enough to stop the tap.
        ui.Add<Image>(cover);
        ui.Tap(new Vector2(540, 500));
        Assert.Empty(clicks);

        // A group that does not block raycasts lets the tap through its whole subtree.
        cover.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        ui.Tap(new Vector2(540, 500));
        Assert.Single(clicks);
    }

    [Fact]
    public void AMaskHidesItsChildrenFromTapsOutsideIt()
    {
        using var ui = new UiFixture();
        var viewport = ui.Rect("Viewport", new Vector2(540, 500), new Vector2(200, 200));
        viewport.SceneObject.AddComponent<RectMask>();
        var row = ui.Rect("Row", new Vector2(100, 100), new Vector2(600, 60), viewport);
        // The row spans x 240..840 and the viewport x 440..640. The point x 300 is therefore
        // inside the row but outside the mask, while x 540 is inside both.
        var image = ui.Add<Image>(row);
        // The row pokes out of the viewport on both sides; only the part inside can be hit.
        Assert.Same(image, ui.Ui.Raycast(new Vector2(540, 500)));
        Assert.Null(ui.Ui.Raycast(new Vector2(300, 500)));
    }

    [Fact]
    public void HigherCanvasesTakeTapsFirst()
    {
        using var ui = new UiFixture();
        var low = ui.Rect("Low", new Vector2(540, 960), new Vector2(400, 400));
        var lowImage = ui.Add<Image>(low);
        var top = UiCanvas.Create("Top", sortOrder: 10);
        var high = ui.Rect("High", new Vector2(540, 960), new Vector2(400, 400), top.Transform);
        var highImage = ui.Add<Image>(high);
        Assert.Same(highImage, ui.Ui.Raycast(new Vector2(540, 960)));
        // Both images fill the same rectangle, so sort order alone decides. The new order counts
        // in the very next Raycast, without a frame in between.
        top.SortOrder = -1;
        Assert.Same(lowImage, ui.Ui.Raycast(new Vector2(540, 960)));
    }

    [Fact]
    public void PressedFaceShowsWhileHeldAndPointersCarryTheirOwnPresses()
    {
        var (ui, button, clicks) = ButtonScene();
        using var _u = ui;
        var input = ui.Runtime.Runtime.Input;
        input.Enqueue(InputEvent.Down(new Vector2(540, 500), pointer: 1));
        ui.Step();
        Assert.Equal(SelectionState.Pressed, button.CurrentState);
        // If presses were shared between pointers, the second finger's release at (50, 50) would
        // end the first finger's press and the click below would be lost.
        input.Enqueue(InputEvent.Down(new Vector2(50, 50), pointer: 2)); // a second finger elsewhere
        input.Enqueue(InputEvent.Up(new Vector2(50, 50), pointer: 2));
        input.Enqueue(InputEvent.Up(new Vector2(540, 500), pointer: 1));
        ui.Step();
        Assert.Single(clicks);
        Assert.NotEqual(SelectionState.Pressed, button.CurrentState);
    }

    [Fact]
    public void AThrowingListenerIsLoggedAndTheOthersStillRun()
    {
        var (ui, button, clicks) = ButtonScene();
        using var _u = ui;
        ui.Runtime.AllowErrors = true;
        // Sits between two working listeners, so the expected list shows both that the first ran
        // and that the exception did not stop the last.
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.OnClick.AddListener(() => clicks.Add("after"));
        ui.Tap(new Vector2(540, 500));
        Assert.Equal(new[] { "buy", "after" }, clicks);
        // An exact count of 1 needs the log to stand at zero when the test begins.
        Assert.Equal(1, Diagnostics.Log.ErrorCount);
    }
}
