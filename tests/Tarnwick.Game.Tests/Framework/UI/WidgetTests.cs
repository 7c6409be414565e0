/*
 * Tests the small UI widgets one by one on a real canvas: the hold button, the group alpha, the
 * shared event object, the list end and the additive image. Box and Input are the common helpers,
 * one placing a node at a known spot and the other passing an event through the input queue. Most
 * checks read the state right after a call or a single frame, so the number of steps in between is
 * part of what is tested.
 */
using System.Numerics;
using SkiaSharp;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.Widgets;

namespace Tarnwick.Game.Tests.Framework.UI;

public sealed class WidgetTests : IDisposable
{
    readonly UiScope scope = new();

    public void Dispose() => scope.Dispose();

    /// <summary>
    /// The anchor is the parent's corner and the pivot the centre, so "at" is the centre of the box
    /// in the parent's units. A face of 300 by 120 at (150, 60) thus covers its button exactly.
    /// </summary>
    RectTransform Box(string name, Transform parent, Vector2 at, Vector2 size)
    {
        var rt = Kit.Node(name, parent);
        rt.Set(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), at, size);
        return rt;
    }

    /// <summary>
    /// An event is handled during a frame, so one is stepped before the caller looks at the result.
    /// </summary>
    void Input(InputEvent e)
    {
        scope.Runtime.Test.Runtime.Input.Enqueue(e);
        scope.Step();
    }

    [Fact]
    public void A_held_button_shows_its_pressed_alpha_counts_the_hold_and_lets_go_of_a_touch_that_vanished()
    {
        var rt = Box("Hold", scope.Canvas.Transform, new Vector2(540, 900), new Vector2(300, 120));
        var face = Box("Face", rt, new Vector2(150, 60), new Vector2(300, 120)).SceneObject.AddComponent<Image>();
        var hold = rt.SceneObject.AddComponent(new ButtonPress { img = face, hasAnimation = false });
        var events = new List<string>();
        hold.onDownEvent.AddListener(() => events.Add("down"));
        hold.onUpEvent.AddListener(() => events.Add("up"));
        scope.Step();
        Assert.Equal(80, face.Color.Alpha);

        Input(InputEvent.Down(new Vector2(540, 900)));
        Assert.True(hold.state);
        Assert.Equal(200, face.Color.Alpha);
        scope.Step(30);
        // Thirty frames of 1/60 second make 0.5 seconds; the range allows for the frame in which
        // the press arrived.
        Assert.InRange(hold.pressDuration, 0.45f, 0.6f);
        Input(InputEvent.Up(new Vector2(540, 900)));
        Assert.False(hold.state);
        Assert.Equal(0, hold.pressDuration);
        Assert.Equal(80, face.Color.Alpha);

        // The face the finger landed on moves out of the button, so the release never reaches it.
        Input(InputEvent.Down(new Vector2(540, 900)));
        face.Transform.SetParent(scope.Canvas.Transform);
        Input(InputEvent.Up(new Vector2(540, 900)));
        scope.Step(2);
        Assert.False(hold.state);
        // The second "up" has no release behind it: the button noticed by itself that the touch
        // was gone. Listeners can therefore rely on each "down" being followed by an "up".
        Assert.Equal(["down", "up", "down", "up"], events);
    }

    [Fact]
    public void The_group_alpha_reaches_every_image_and_text_below_except_ignored_branches()
    {
        var root = Kit.Node("Group", scope.Canvas.Transform);
        var kept = Kit.Node("Kept", root);
        var keptChild = Kit.Node("Child", kept);
        var plain = Kit.Node("Plain", root).SceneObject.AddComponent<Image>();
        var label = Kit.Label("金币", TextStyle.Body, out var text);
        label.SetParent(root);
        var proxy = TextLabel.Localise(text);
        var keptImage = kept.SceneObject.AddComponent<Image>();
        var keptChildImage = keptChild.SceneObject.AddComponent<Image>();
        // Ignoring a node spares the whole branch below it, so the child keeps its alpha without
        // being listed.
        var group = root.SceneObject.AddComponent(new UIChildControl { ignoreList = [kept] });
        scope.Step();

        group.m_alpha = 0.5f;
        // Half of 255 is 127.5, rounded up to 128. The text's proxy keeps its alpha as a fraction
        // in W, hence 0.5 there.
        Assert.Equal(128, plain.Color.Alpha);
        Assert.Equal(0.5f, proxy.color.W, 2);
        Assert.Equal(255, keptImage.Color.Alpha);
        Assert.Equal(255, keptChildImage.Color.Alpha);

        group.alpha = 0.2f; // applied, not kept
        Assert.Equal(51, plain.Color.Alpha);
        // Setting alpha reaches the images (0.2 × 255 = 51), but reading it still gives the stored
        // m_alpha.
        Assert.Equal(0.5f, group.alpha);
    }

    [Fact]
    public void A_second_event_object_from_a_later_scene_removes_itself()
    {
        var first = new SceneObject("Events").AddComponent<EventSystemControl>();
        var second = new SceneObject("Events").AddComponent<EventSystemControl>();
        // No frame is stepped, so the second object removes itself while its component is being
        // added. The first has moved to the persistent scene, which lets it outlive the scene it
        // came from.
        Assert.True(second.SceneObject.IsDestroyed);
        Assert.False(first.SceneObject.IsDestroyed);
        Assert.Same(scope.Runtime.Test.Runtime.Scenes.Persistent, first.SceneObject.Scene);
        Assert.Single(EventSystemControl.Live);
    }

    [Fact]
    public void The_list_end_fills_what_is_left_of_the_visible_area_and_relays_its_tap()
    {
        var view = Box("View", scope.Canvas.Transform, new Vector2(540, 900), new Vector2(800, 1000));
        var list = Kit.Node("List", view);
        list.Stretch();
        var column = list.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 20;
        var row = Kit.Node("Row", list);
        row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 300;
        var end = Kit.Button("更多", Tone.Neutral, out var button);
        end.SetParent(list);
        var item = end.SceneObject.AddComponent(new ListEndItem { clickBtn = button });
        var taps = 0;
        item.onClickEvent = () => taps++;
        scope.Step();
        // The end item takes 1000 - 300 for the row - 40, twice the column's spacing, which is
        // 660.
        Assert.Equal(1000 - 40 - 300, item.layoutElement!.PreferredHeight);
        button.Press();
        Assert.Equal(1, taps);
    }

    [Fact]
    public void An_additive_image_drawn_three_times_is_brighter_than_drawn_once()
    {
        float Brightness(int intensity)
        {
            var node = Box($"Glow {intensity}", scope.Canvas.Transform, new Vector2(540, 960), new Vector2(200, 200));
            var image = node.SceneObject.AddComponent<Image>();
            image.Sprite = Icons.Star;
            // At alpha 90 one pass adds at most 90 per channel, 270 in all. Twice that is 540,
            // still below the limit of 765, so clipping cannot hide the difference.
            image.Color = SKColors.White.WithAlpha(90);
            node.SceneObject.AddComponent(new ImageAdditive { intensity = intensity });
            using var bmp = new SKBitmap(1080, 1920);
            using (var c = new SKCanvas(bmp))
            {
                // On black the glow is the only light at the measured pixel.
                c.Clear(SKColors.Black);
                UiSystem.Current.Paint(c);
            }
            // Removed before the next call, or the first glow would be painted into the second
            // measurement as well.
            SceneObject.Destroy(node.SceneObject);
            var p = bmp.GetPixel(540, 960);
            return p.Red + p.Green + p.Blue;
        }
        var once = Brightness(1);
        var thrice = Brightness(3);
        Assert.True(thrice > once * 2, $"{thrice} vs {once}");
    }
}
