/*
 * Drives input fields, toggles, world anchors, a guide overlay and a mesh graphic on a headless
 * UI. Each test builds a UiFixture, places widgets by their centres with y pointing up, and then
 * queues input or changes state. Stepping a frame lets the runtime handle what was queued, after
 * which the test checks widget state, raised events or rendered pixels. Events queued together are
 * handled in order within one step, and the key sequences depend on that.
 */
using System.Numerics;
using SkiaSharp;
using Tarnwick.Engine.Hosting;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Engine.Tests.UI;

public sealed class WidgetTests
{
    /// <summary>
    /// The caller owns the returned fixture and must dispose it. The field is built with its label
    /// and limit already set, so both are there when it is attached. A limit of 0 means no limit.
    /// </summary>
    static (UiFixture ui, InputField field) FieldScene(int limit = 0)
    {
        var ui = new UiFixture();
        var box = ui.Rect("Field", new Vector2(540, 960), new Vector2(600, 100));
        ui.Add<Image>(box);
        var label = ui.Add<Text>(ui.Rect("Text", new Vector2(300, 50), new Vector2(580, 90), box));
        var field = box.SceneObject.AddComponent(new InputField { TextComponent = label, CharacterLimit = limit });
        return (ui, field);
    }

    /// <summary>
    /// Queues the whole batch before a single step, so the events share one frame and take effect
    /// in argument order.
    /// </summary>
    static void Send(UiFixture ui, params InputEvent[] events)
    {
        foreach (var e in events) ui.Runtime.Runtime.Input.Enqueue(e);
        ui.Step();
    }

    [Fact]
    public void ATappedFieldTakesTypingPasteAndTheLimit()
    {
        var (ui, field) = FieldScene(limit: 8);
        // The fixture comes out of a tuple, which cannot be declared with using, so a second
        // variable takes over its disposal.
        using var _u = ui;
        var platform = (HeadlessPlatform)ui.Runtime.Runtime.Platform;
        ui.Tap(new Vector2(540, 960));
        Assert.True(field.IsFocused);
        Assert.True(platform.IsTextInputActive);

        Send(ui, InputEvent.Typed("张三"));
        platform.SetClipboard("丰\r\n收费站很好很好很好");
        // Two characters are already typed, so six of the ten that remain after dropping the line
        // break still fit.
        Send(ui, InputEvent.KeyPress(Key.Paste));
        Assert.Equal("张三丰收费站很好", field.Text); // the break is dropped and the rest cut at eight
        // The caret stands at the end after the paste: Backspace removes the last "好", Home moves
        // to the start, and Delete removes "张" after the caret.
        Send(ui, InputEvent.KeyPress(Key.Backspace), InputEvent.KeyPress(Key.Home), InputEvent.KeyPress(Key.Delete));
        Assert.Equal("三丰收费站很", field.Text);

        // Copy has to come before the typing, because the typed character replaces the whole
        // selection.
        Send(ui, InputEvent.KeyPress(Key.SelectAll), InputEvent.KeyPress(Key.Copy), InputEvent.Typed("李"));
        Assert.Equal("三丰收费站很", platform.GetClipboard());
        Assert.Equal("李", field.Text);

        ui.Tap(new Vector2(100, 100)); // tapping elsewhere ends editing
        Assert.False(field.IsFocused);
        Assert.False(platform.IsTextInputActive);
    }

    [Fact]
    public void InputMethodCompositionShowsInPlaceUntilCommitted()
    {
        var (ui, field) = FieldScene();
        using var _u = ui;
        var edits = new List<string>();
        field.OnValueChanged.AddListener(edits.Add);
        ui.Tap(new Vector2(540, 960));
        Send(ui, InputEvent.Typed("收费"));
        // Left puts the caret between the two characters, and the composition appears there.
        Send(ui, InputEvent.KeyPress(Key.Left), new InputEvent(InputEventKind.Composition, default, -1, 0, Key.None, "zhan"));
        // Unfinished composition lives only in DisplayText and the label. Text keeps its value,
        // and no change event is raised, as the list of edits at the end confirms.
        Assert.Equal("收费", field.Text);
        Assert.Equal("收zhan费", field.DisplayText);
        Assert.Equal("收zhan费", field.TextComponent.Value);
        // The empty composition clears "zhan" first, then the typed character is committed at the
        // same caret position.
        Send(ui, new InputEvent(InputEventKind.Composition, default, -1, 0, Key.None, ""), InputEvent.Typed("站"));
        Assert.Equal("收站费", field.Text);
        Assert.Equal(new[] { "收费", "收站费" }, edits);
    }

    [Fact]
    public void EscapeIsLeftForTheBackKeyAndEnterSubmits()
    {
        var (ui, field) = FieldScene();
        using var _u = ui;
        var world = new WorldInputProbe();
        ui.Runtime.Runtime.Input.AddConsumer(world);
        var submitted = new List<string>();
        field.OnSubmit.AddListener(submitted.Add);
        ui.Tap(new Vector2(540, 960));
        Send(ui, InputEvent.Typed("ok"), InputEvent.KeyPress(Key.Escape), InputEvent.KeyPress(Key.Enter));
        // Of the tap, the typing and both keys, only Escape gets past the UI to the probe. Enter
        // still submits afterwards, so Escape must have left the field focused, and it is Enter
        // that ends editing.
        Assert.Equal(new[] { InputEventKind.KeyDown }, world.Seen);
        Assert.Equal(new[] { "ok" }, submitted);
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void TogglesInAGroupTakeTurns()
    {
        using var ui = new UiFixture();
        var groupObj = ui.Rect("Tabs", new Vector2(540, 1500), new Vector2(600, 100));
        var group = groupObj.SceneObject.AddComponent<ToggleGroup>();
        var tabs = new List<Toggle>();
        // Tab centres count from the group's lower left corner, which lies at (240, 1450). Tab1 at
        // (300, 50) is therefore centred on (540, 1500), the point tapped below.
        for (var i = 0; i < 3; i++)
        {
            var tab = ui.Rect($"Tab{i}", new Vector2(100 + i * 200, 50), new Vector2(180, 100), groupObj);
            ui.Add<Image>(tab);
            var t = ui.Add<Toggle>(tab);
            t.Group = group;
            tabs.Add(t);
        }
        tabs[0].IsOn = true;
        ui.Tap(new Vector2(540, 1500));
        Assert.Equal(new[] { false, true, false }, tabs.ConvertAll(t => t.IsOn));
        ui.Tap(new Vector2(540, 1500)); // no switching the only tab off
        Assert.True(tabs[1].IsOn);
    }

    [Fact]
    public void WorldAnchoredUiSitsOnTheProjectedPointAndHidesBehindTheCamera()
    {
        using var ui = new UiFixture();
        // A simple projection replaces the camera: it scales by ten, and null stands for a point
        // behind the viewer.
        ui.Ui.WorldToDesign = p => p.Z < 0 ? null : new Vector2(p.X * 10, p.Y * 10);
        var bubble = ui.Rect("Bubble", Vector2.Zero, new Vector2(100, 100));
        var icon = ui.Rect("Icon", Vector2.Zero, new Vector2(50, 50), bubble);
        var target = new SceneObject("Car");
        target.Transform.Position = new Vector3(30, 40, 5);
        var anchor = bubble.SceneObject.AddComponent(new WorldAnchor { Target = target.Transform, ScreenOffset = new Vector2(0, 20) });
        ui.Step();
        // (30, 40) projects to (300, 400), and the screen offset adds 20 upwards.
        Assert.Equal(new Vector2(300, 420), bubble.CanvasPosition);
        target.Transform.Position = new Vector3(30, 40, -1);
        ui.Step();
        Assert.False(anchor.IsOnScreen);
        // Hiding switches off the child's own active flag, not just the flag it would inherit from
        // the bubble.
        Assert.False(icon.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AGuideOverlayLetsTapsThroughItsHolesOnly()
    {
        using var ui = new UiFixture();
        var buttonRect = ui.Rect("Upgrade", new Vector2(300, 300), new Vector2(200, 100));
        ui.Add<Image>(buttonRect);
        var clicks = 0;
        ui.Add<Button>(buttonRect).OnClick.AddListener(() => clicks++);
        var other = ui.Rect("Other", new Vector2(800, 300), new Vector2(200, 100));
        ui.Add<Image>(other);
        // The different weights tell the buttons apart: a final count of 1 proves one click
        // through the hole and none on the covered button, which would have added 100.
        ui.Add<Button>(other).OnClick.AddListener(() => clicks += 100);
        // The cover is created after the buttons and spans both, so it lies above them and gets
        // each tap first.
        var cover = ui.Rect("Guide", new Vector2(540, 960), new Vector2(1080, 1920));
        var overlay = ui.Add<HoleOverlay>(cover);
        overlay.AddHole(new Vector2(300, 300), 80);
        ui.Tap(new Vector2(800, 300));
        ui.Tap(new Vector2(300, 300));
        Assert.Equal(1, clicks);
        using var bmp = ui.Render();
        Assert.True(UiFixture.At(bmp, new Vector2(300, 300)).Red > 230); // the hole shows the button undimmed
        Assert.True(UiFixture.At(bmp, new Vector2(800, 300)).Red < 128);
    }

    [Fact]
    public void AMeshGraphicPaintsItsVertexColours()
    {
        using var ui = new UiFixture();
        var rt = ui.Rect("Road", new Vector2(540, 960), new Vector2(400, 400));
        var mesh = ui.Add<MeshGraphic>(rt);
        // Mesh coordinates are relative to the rectangle's centre, so this quad fills only the
        // left half, canvas x from 340 to 540. The samples at 440 and 640 fall on either side of
        // its edge.
        mesh.Mesh.AddQuad(new Vector2(-200, -200), new Vector2(0, -200), new Vector2(0, 200), new Vector2(-200, 200), SKColors.Yellow);
        // The quad went straight into the mesh data, so the graphic is told that its vertices
        // changed.
        mesh.SetVerticesDirty();
        using var bmp = ui.Render();
        Assert.Equal(SKColors.Yellow, UiFixture.At(bmp, new Vector2(440, 960)));
        Assert.Equal(SKColors.Black, UiFixture.At(bmp, new Vector2(640, 960)));
    }
}
