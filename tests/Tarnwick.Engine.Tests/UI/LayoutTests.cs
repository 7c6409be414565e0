/*
 * Checks the positions and sizes that layout groups and size fitters give their children and
 * themselves. Each test builds a container of known canvas bounds, adds children with preferred
 * sizes, runs the layout and compares the results with figures worked out by hand. Layout runs
 * either at once through ForceRebuildLayoutImmediate or, for queued changes, when the fixture
 * steps a frame. Canvas y points up, so stacking downwards means falling y values.
 */
using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Engine.Tests.UI;

public sealed class LayoutTests
{
    /// <summary>
    /// A flexible width left at -1 claims no spare room: in the horizontal test such children keep
    /// their preferred width.
    /// </summary>
    static RectTransform Child(RectTransform parent, string name, float prefW, float prefH, float flexW = -1)
    {
        var rt = (RectTransform)new SceneObject(name, parent, rectTransform: true).Transform;
        var e = rt.SceneObject.AddComponent<LayoutElement>();
        e.PreferredWidth = prefW;
        e.PreferredHeight = prefH;
        e.FlexibleWidth = flexW;
        return rt;
    }

    /// <summary>
    /// Compares to one decimal place, so rounding in the layout sums does not matter.
    /// </summary>
    static void AssertBounds(Rect expected, RectTransform rt)
    {
        var b = rt.CanvasBounds;
        Assert.Equal(expected.X, b.X, 1);
        Assert.Equal(expected.Y, b.Y, 1);
        Assert.Equal(expected.Width, b.Width, 1);
        Assert.Equal(expected.Height, b.Height, 1);
    }

    [Fact]
    public void AVerticalGroupStacksFromTheTopWithPaddingAndSpacing()
    {
        using var ui = new UiFixture();
        var panel = ui.Rect("Panel", new Vector2(500, 1000), new Vector2(400, 600)); // x 300..700, y 700..1300
        var group = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = new Edges(10, 20, 30, 0);
        group.Spacing = 5;
        group.ChildForceExpandWidth = true;
        var a = Child(panel, "A", 100, 50);
        var b = Child(panel, "B", 100, 80);
        var hidden = Child(panel, "Hidden", 100, 500);
        // Were it counted, the hidden child would add its 500 and one more spacing to the
        // preferred height.
        hidden.SceneObject.SetActive(false);
        LayoutRebuilder.ForceRebuildLayoutImmediate(panel);
        // Padding is left 10, right 20, top 30, bottom 0. The width is 400 - 10 - 20 = 370, A
        // starts at 1300 - 30 - 50 = 1220, and B at 1220 - 5 - 80 = 1135.
        AssertBounds(new Rect(310, 1220, 370, 50), a);
        AssertBounds(new Rect(310, 1135, 370, 80), b);
        Assert.Equal(30 + 50 + 5 + 80, group.PreferredHeight);
    }

    [Fact]
    public void AHorizontalGroupSharesSpareRoomByFlexibility()
    {
        using var ui = new UiFixture();
        var row = ui.Rect("Row", new Vector2(540, 500), new Vector2(700, 100)); // x 190..890
        var group = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = 10;
        // Middle alignment centres each child in the row's y 450..550, so Name, 60 high, starts at
        // 470.
        group.ChildAlignment = TextAnchor.MiddleLeft;
        var icon = Child(row, "Icon", 100, 100);
        var name = Child(row, "Name", 200, 60, flexW: 1);
        var buy = Child(row, "Buy", 150, 100);
        LayoutRebuilder.ForceRebuildLayoutImmediate(row);
        AssertBounds(new Rect(190, 450, 100, 100), icon);
        AssertBounds(new Rect(300, 470, 430, 60), name); // 700 - 450 preferred - 20 spacing = 230 spare, all to Name
        AssertBounds(new Rect(740, 450, 150, 100), buy);
    }

    [Fact]
    public void AGridFillsRowsAndAFitterSizesToIt()
    {
        using var ui = new UiFixture();
        var content = ui.Rect("Grid", new Vector2(540, 960), new Vector2(0, 0));
        // With the pivot on the top edge, the fitted grid grows downwards and its top stays at y
        // 960.
        content.Pivot = new Vector2(0.5f, 1);
        var grid = content.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(200, 250);
        grid.Spacing = new Vector2(20, 30);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        var fitter = content.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
        var cells = new List<RectTransform>();
        for (var i = 0; i < 5; i++) cells.Add((RectTransform)new SceneObject($"Cell{i}", content, rectTransform: true).Transform);
        ui.Step(); // queued rebuilds settle after the late updates
        // Three columns make 3 × 200 + 2 × 20 = 640, and five cells need two rows, 2 × 250 + 30 =
        // 530. Cell 4 is in the second row and column, at x 220 + 220 = 440 and y 960 - 250 - 30 -
        // 250 = 430.
        Assert.Equal(new Vector2(640, 530), content.Size);
        AssertBounds(new Rect(220, 710, 200, 250), cells[0]);
        AssertBounds(new Rect(660, 710, 200, 250), cells[2]);
        AssertBounds(new Rect(440, 430, 200, 250), cells[4]);
    }

    [Fact]
    public void AFittedTextGrowsWithItsContentInTheNextFrame()
    {
        using var ui = new UiFixture();
        var bubble = ui.Rect("Bubble", new Vector2(540, 960), new Vector2(300, 10));
        var text = bubble.SceneObject.AddComponent<Text>();
        text.FontSize = 40;
        var fitter = bubble.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;
        // Fifteen full-width characters of 40 units each fit seven to a line of 300, so they take
        // three lines of 7, 7 and 1.
        text.Value = "一二三四五六七八九十一二三四五";
        ui.Step();
        var lineHeight = 40 * UiFonts.LineHeightFactor;
        Assert.Equal(MathF.Ceiling(3 * lineHeight), bubble.Size.Y);
        text.Value = "一";
        ui.Step();
        Assert.Equal(MathF.Ceiling(lineHeight), bubble.Size.Y);
    }
}
