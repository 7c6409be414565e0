/*
 * Checks the arithmetic that turns anchors, pivot, position and size into canvas bounds, and the
 * way back from canvas points to local ones. Each test places rectangles through the fixture,
 * whose positions count from the parent's lower left corner to the rectangle's centre, changes one
 * or more properties and reads the results without stepping a frame. Bounds and hit tests must
 * therefore be up to date as soon as a property has been set. The last test uses Raycast to see
 * which of two overlapping images is on top.
 */
using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Engine.Tests.UI;

public sealed class RectTransformTests
{
    /// <summary>
    /// The parent spans x 40..1040, y 60..560. In the third row the top right corner is pulled in
    /// by (10, 20), giving x 1040 - 10 - 100 = 930 and y 560 - 20 - 50 = 490. Where anchors are
    /// apart, the size is added to the space between them: in the fourth row 1000 - 40 = 960. In
    /// the last row the anchors are at x 290 and 790, so a size of 0 is still 500 wide.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Placements => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> canvas bounds inside a 1000×500 parent at (40, 60)
        { new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(100, 50), new Rect(490, 285, 100, 50) },
        { Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 20), new(100, 50), new Rect(50, 80, 100, 50) },
        { new(1, 1), new(1, 1), new(1, 1), new(-10, -20), new(100, 50), new Rect(930, 490, 100, 50) },
        { Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, new(-40, -20), new Rect(60, 70, 960, 480) },
        { new(0, 1), new(1, 1), new(0.5f, 1), Vector2.Zero, new(0, 80), new Rect(40, 480, 1000, 80) },
        { new(0.25f, 0), new(0.75f, 1), new(0, 0), new(5, 0), new(0, 0), new Rect(295, 60, 500, 500) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void AnchorsPivotAndOffsetsPlaceTheRectangleInsideItsParent(Vector2 aMin, Vector2 aMax, Vector2 pivot, Vector2 pos, Vector2 size, Rect expected)
    {
        using var ui = new UiFixture();
        var parent = ui.Rect("Parent", new Vector2(540, 310), new Vector2(1000, 500));
        var child = (RectTransform)new SceneObject("Child", parent, rectTransform: true).Transform;
        child.Set(aMin, aMax, pivot, pos, size);
        AssertRect(expected, child.CanvasBounds);
    }

    [Fact]
    public void ChildrenFollowWhenTheParentIsResized()
    {
        using var ui = new UiFixture();
        var parent = ui.Rect("Parent", new Vector2(540, 960), new Vector2(400, 400));
        var child = (RectTransform)new SceneObject("Child", parent, rectTransform: true).Transform;
        child.Stretch(new Edges(10, 20, 30, 40));
        // Resized after the child was placed: the parent now spans x 240..840, y 860..1060. Insets
        // of left 10, right 20, top 30 and bottom 40 leave x 250, y 900, width 570 and height 130.
        parent.SizeDelta = new Vector2(600, 200);
        AssertRect(new Rect(250, 900, 570, 130), child.CanvasBounds);
    }

    [Fact]
    public void OffsetsAreTheCornersRelativeToTheAnchors()
    {
        using var ui = new UiFixture();
        var rt = ui.Rect("R", new Vector2(100, 100), new Vector2(50, 50));
        // The anchors are at the canvas's lower left corner, so these offsets are canvas
        // coordinates too: corners (10, 10) and (110, 60) give a size of 100×50.
        rt.OffsetMin = new Vector2(10, 10);
        rt.OffsetMax = new Vector2(110, 60);
        Assert.Equal(new Vector2(100, 50), rt.Size);
        AssertRect(new Rect(10, 10, 100, 50), rt.CanvasBounds);
    }

    [Fact]
    public void MirroredFlattenedAndTurnedRectanglesStillMapPointsBothWays()
    {
        using var ui = new UiFixture();
        var rt = ui.Rect("R", new Vector2(500, 500), new Vector2(200, 100));
        rt.LocalScale = new Vector3(-1, 1, 0); // mirrored, with a zero z scale that a 3D inverse cannot survive
        // The point is (50, 20) from the centre, and mirroring turns its x into -50.
        Assert.True(rt.TryCanvasToLocal(new Vector2(550, 520), out var local));
        Assert.Equal(-50, local.X, 3);
        Assert.Equal(20, local.Y, 3);
        Assert.True(rt.ContainsCanvasPoint(new Vector2(590, 540)));

        // Undoes the mirroring and the zero z scale, so that the turn alone decides the bounds.
        rt.LocalScale = Vector3.One;
        rt.LocalEulerAngles = new Vector3(0, 60, 0); // turning about y narrows it to half its width
        var bounds = rt.CanvasBounds;
        Assert.Equal(100, bounds.Width, 2);
        // The width is 200 × cos 60° = 100, so the rectangle spans x 450..550. Undoing the turn,
        // 45 from the centre becomes 90, within the half width of 100, while 60 becomes 120 and
        // misses.
        Assert.True(rt.ContainsCanvasPoint(new Vector2(545, 500)));
        Assert.False(rt.ContainsCanvasPoint(new Vector2(560, 500)));
    }

    [Fact]
    public void MovingTheThreeDimensionalPositionMovesTheAnchoredPosition()
    {
        using var ui = new UiFixture();
        var rt = ui.Rect("R", new Vector2(100, 100), new Vector2(50, 50));
        rt.LocalPosition += new Vector3(30, -10, 0);
        Assert.Equal(new Vector2(130, 90), rt.AnchoredPosition);
        rt.SizeDelta = new Vector2(80, 80); // a later layout change keeps the moved position
        // The pivot is the centre, so a new size grows the rectangle around it and leaves the
        // position as it was.
        Assert.Equal(new Vector2(130, 90), rt.CanvasPosition);
    }

    [Fact]
    public void SiblingOrderDecidesWhatIsOnTop()
    {
        using var ui = new UiFixture();
        var a = ui.Rect("A", new Vector2(300, 300), new Vector2(200, 200));
        var b = ui.Rect("B", new Vector2(300, 300), new Vector2(200, 200));
        var ia = ui.Add<Image>(a);
        var ib = ui.Add<Image>(b);
        // Both images fill the same rectangle, so only the order of siblings can decide; the later
        // one wins.
        Assert.Same(ib, ui.Ui.Raycast(new Vector2(300, 300)));
        a.SetAsLastSibling();
        Assert.Same(ia, ui.Ui.Raycast(new Vector2(300, 300)));
    }

    static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }
}
