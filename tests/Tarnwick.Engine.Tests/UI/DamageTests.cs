/*
 * Checks which parts of the screen the UI reports as needing paint after a change. The tests share
 * a fixture with a small badge and a label far apart, step a frame, collect the damaged rectangles
 * and ask whether given canvas points fall inside them. A walk ends in one of two ways: true with
 * a list of areas, or false when the whole picture must be painted. Each test starts with the
 * damage of building the scene already taken, so what it sees comes from its own change.
 */
using System.Numerics;
using SkiaSharp;
using Tarnwick.Engine.UI;

namespace Tarnwick.Engine.Tests.UI;

public class DamageTests
{
    /// <summary>A graphic from outside the engine: the engine cannot know where it paints.</summary>
    sealed class Sparkle : Graphic
    {
        protected internal override void OnPaint(SKCanvas canvas, in PaintContext context) { }
    }

    /// <summary>A settled panel: a badge on the left, a label on the right, far apart.</summary>
    sealed class Panel : IDisposable
    {
        public readonly UiFixture Ui = new();
        public readonly Image Badge;
        public readonly Text Label;
        /// <summary>
        /// Holds the result of the last walk only, because Walk clears it before asking for more.
        /// </summary>
        public readonly List<SKRect> Damage = new();

        public Panel()
        {
            Badge = Ui.Add<Image>(Ui.Rect("badge", new Vector2(200, 1700), new Vector2(100, 100)));
            Label = Ui.Add<Text>(Ui.Rect("label", new Vector2(800, 300), new Vector2(300, 60)));
            Label.Value = "12";
            Settle();
        }

        /// <summary>Steps a frame and walks for damage; true when the walk could name the areas.</summary>
        public bool Walk()
        {
            Ui.Step();
            Damage.Clear();
            return Ui.Ui.TryGetDamage(Damage);
        }

        /// <summary>
        /// The first walk takes the damage caused by creating the badge and label, and the second
        /// shows a frame in which nothing changed. Without it a test's own walk would report the
        /// new graphics too.
        /// </summary>
        public void Settle()
        {
            Walk();
            Walk();
        }

        /// <summary>
        /// With a design height of 1920, canvas y 1700 becomes 220 in damage coordinates.
        /// </summary>
        public bool Covers(Vector2 canvasPoint)
        {
            // Damage counts y down, the canvas y up.
            var p = new SKPoint(canvasPoint.X, UiSystem.DesignHeight - canvasPoint.Y);
            foreach (var d in Damage) if (d.Contains(p)) return true;
            return false;
        }

        public void Dispose() => Ui.Dispose();
    }

    [Fact]
    public void A_settled_panel_has_nothing_to_repaint()
    {
        using var panel = new Panel();
        Assert.True(panel.Walk());
        Assert.Empty(panel.Damage);
        Assert.False(panel.Ui.Ui.NeedsRepaint);
    }

    [Theory]
    [InlineData("text")]
    [InlineData("colour")]
    [InlineData("fade")]
    [InlineData("hide")]
    public void A_changed_label_repaints_its_own_area_and_leaves_the_badge_alone(string change)
    {
        using var panel = new Panel();
        switch (change)
        {
            case "text": panel.Label.Value = "1,234,567"; break;
            case "colour": panel.Label.Color = SKColors.Red; break;
            case "fade": panel.Label.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f; break;
            case "hide": panel.Label.SceneObject.SetActive(false); break;
        }
        // Asked before Walk, which steps a frame and takes the damage this flag announces.
        Assert.True(panel.Ui.Ui.NeedsRepaint);
        Assert.True(panel.Walk());
        Assert.True(panel.Covers(new Vector2(800, 300)), $"the label's area repaints after a {change}");
        Assert.False(panel.Covers(new Vector2(200, 1700)), "the badge did not change");
        // The second walk finds nothing, so a change is reported once and not carried into later
        // frames.
        Assert.True(panel.Walk());
        Assert.Empty(panel.Damage);
    }

    [Fact]
    public void A_moved_badge_repaints_where_it_was_and_where_it_is()
    {
        using var panel = new Panel();
        ((RectTransform)panel.Badge.Transform).AnchoredPosition = new Vector2(200, 900);
        Assert.True(panel.Walk());
        Assert.True(panel.Covers(new Vector2(200, 1700)), "where the badge was");
        Assert.True(panel.Covers(new Vector2(200, 900)), "where the badge is");
        Assert.False(panel.Covers(new Vector2(800, 300)), "the label did not move");
    }

    [Fact]
    public void A_graphic_the_engine_does_not_know_repaints_everything_when_it_changes_and_so_does_a_new_stacking_order()
    {
        using var panel = new Panel();
        var sparkle = panel.Ui.Add<Sparkle>(panel.Ui.Rect("sparkle", new Vector2(500, 500), new Vector2(10, 10)));
        Assert.True(panel.Walk());
        // The point (1000, 50) lies outside badge, label and sparkle alike, so only an area far
        // larger than the sparkle's 10×10 rectangle can reach it.
        Assert.True(panel.Covers(new Vector2(200, 1700)) && panel.Covers(new Vector2(1000, 50)), "it may paint anywhere");
        Assert.True(panel.Walk());
        Assert.Empty(panel.Damage);
        sparkle.SetVerticesDirty();
        Assert.True(panel.Walk());
        Assert.True(panel.Covers(new Vector2(200, 1700)));

        panel.Label.Transform.SiblingIndex = 0;
        Assert.False(panel.Walk(), "swapped siblings change what lies over what: all of it repaints");
        // This walk shows the new order has been taken in; otherwise the next false could not be
        // put down to the new canvas.
        Assert.True(panel.Walk());
        UiCanvas.Create("Popup", sortOrder: 5);
        Assert.False(panel.Walk(), "and so does a new canvas");
    }
}
