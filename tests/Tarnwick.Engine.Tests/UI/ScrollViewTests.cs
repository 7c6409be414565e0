/*
 * Checks scrolling by drag, fling, wheel and code, and a list that reuses its cells while
 * scrolling. Scene builds a viewport with tall content and ListScene puts a recycling list on top
 * of it; the tests feed pointer events through the input queue and step frames to let motion play
 * out. The content's anchored y is the scroll offset: 0 shows the top, and larger values move the
 * content up to show what is further down. With 3000 of content in a view of 800, the offset ends
 * at 2200.
 */
using System.Numerics;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Engine.Tests.UI;

public sealed class ScrollViewTests
{
    // A 600×800 viewport at x 240..840, y 560..1360 with a 600×3000 content hanging from its top.
    static (UiFixture ui, ScrollRect scroll, RectTransform content) Scene(MovementType movement = MovementType.Elastic)
    {
        var ui = new UiFixture();
        var view = ui.Rect("View", new Vector2(540, 960), new Vector2(600, 800));
        ui.Add<Image>(view);
        view.SceneObject.AddComponent<RectMask>();
        var content = (RectTransform)new SceneObject("Content", view, rectTransform: true).Transform;
        // Anchored across the top edge with its pivot there, the content takes its width from the
        // view, and its anchored y starts at 0.
        content.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 3000));
        var scroll = view.SceneObject.AddComponent(new ScrollRect { Content = content, Horizontal = false, MovementType = movement });
        ui.Step();
        return (ui, scroll, content);
    }

    [Fact]
    public void DraggingMovesTheContentAndAFlingCoastsToAStop()
    {
        var (ui, scroll, content) = Scene();
        using var _u = ui;
        Assert.Equal(1, scroll.VerticalNormalizedPosition, 3);
        // The finger stays down, so the offset and speed below are those of the drag itself,
        // before any coasting.
        ui.Drag(new Vector2(540, 700), new Vector2(540, 1000), release: false);
        var afterDrag = content.AnchoredPosition.Y;
        Assert.Equal(300, afterDrag, 1); // the content stayed under the finger
        Assert.True(scroll.Velocity.Y > 100, $"fling speed {scroll.Velocity.Y}");
        ui.Runtime.Runtime.Input.Enqueue(InputEvent.Up(new Vector2(540, 1000)));
        ui.Step(240);
        Assert.True(content.AnchoredPosition.Y > afterDrag + 50);
        // Compared exactly: the coasting must end at a full stop and not merely become slow.
        Assert.Equal(0, scroll.Velocity.Y);
    }

    [Fact]
    public void PullingPastTheEndStretchesLessAndSpringsBack()
    {
        var (ui, scroll, content) = Scene();
        using var _u = ui;
        ui.Drag(new Vector2(540, 1000), new Vector2(540, 700), release: false); // pull down past the top
        var pulled = content.AnchoredPosition.Y;
        // The finger moved 300 units, so anything short of -300 shows resistance, and anything
        // below 0 shows that the content still gave way.
        Assert.InRange(pulled, -299, -1);
        ui.Runtime.Runtime.Input.Enqueue(InputEvent.Up(new Vector2(540, 700)));
        ui.Step(120);
        Assert.Equal(0, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void ClampedContentStopsAtItsEnds()
    {
        var (ui, scroll, content) = Scene(MovementType.Clamped);
        using var _u = ui;
        ui.Drag(new Vector2(540, 1000), new Vector2(540, 700));
        Assert.Equal(0, content.AnchoredPosition.Y, 2);
        // Normalised position runs from 1 at the top to 0 at the bottom, the reverse of the
        // offset.
        scroll.VerticalNormalizedPosition = 0;
        Assert.Equal(2200, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void TheWheelScrollsTheListUnderThePointerOnly()
    {
        var (ui, scroll, content) = Scene();
        using var _u = ui;
        var world = new WorldInputProbe();
        ui.Runtime.Runtime.Input.AddConsumer(world);
        ui.Runtime.Runtime.Input.Enqueue(InputEvent.Wheel(new Vector2(540, 960), -2)); // towards the player: further down the list
        ui.Step();
        Assert.Equal(2 * scroll.ScrollSensitivity, content.AnchoredPosition.Y, 1);
        // Ten notches back are more than the two gone forward, so only a stop at the top gives 0.
        // It holds although Scene uses elastic movement by default, which lets a drag go past the
        // end.
        ui.Runtime.Runtime.Input.Enqueue(InputEvent.Wheel(new Vector2(540, 960), 10));
        ui.Step();
        Assert.Equal(0, content.AnchoredPosition.Y, 1); // never past the top
        Assert.Empty(world.Seen);
        ui.Runtime.Runtime.Input.Enqueue(InputEvent.Wheel(new Vector2(50, 50), 1));
        ui.Step();
        Assert.Equal(new[] { InputEventKind.Wheel }, world.Seen); // off the UI the wheel is the camera's
    }

    [Fact]
    public void ButtonsInsideAListClickOnATapButNotOnADrag()
    {
        var (ui, scroll, content) = Scene();
        using var _u = ui;
        var row = ui.Rect("Row", new Vector2(300, -100), new Vector2(500, 150), content);
        // Anchors the row to the content's top left corner, which puts its centre at canvas (240 +
        // 300, 1360 - 100) = (540, 1260), the point tapped below.
        row.Set(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0.5f), new Vector2(300, -100), new Vector2(500, 150));
        ui.Add<Image>(row);
        var clicks = 0;
        ui.Add<Button>(row).OnClick.AddListener(() => clicks++);
        ui.Tap(new Vector2(540, 1260));
        Assert.Equal(1, clicks);
        ui.Drag(new Vector2(540, 1260), new Vector2(540, 1500));
        Assert.Equal(1, clicks);
        // Shows that the gesture did scroll, so the missing click is due to the drag and not to
        // lost input.
        Assert.True(content.AnchoredPosition.Y > 100);
    }

    sealed class Rows : IRecyclingListSource
    {
        public readonly List<int> Provided = new();
        /// <summary>
        /// Needs a cell with both a LayoutElement and a Text, as CellFactory makes them; without
        /// either, the line that uses it would throw. Cells are reused, so both values are set on
        /// every call, or a cell would keep those of its last row.
        /// </summary>
        public void ProvideData(RectTransform cell, int index)
        {
            Provided.Add(index);
            cell.SceneObject.GetComponent<LayoutElement>()!.PreferredHeight = index % 3 == 0 ? 200 : 100;
            cell.SceneObject.GetComponent<Text>()!.Value = $"第{index}行";
        }
    }

    static (UiFixture, RecyclingList, Rows, ScrollRect) ListScene(int count)
    {
        var (ui, scroll, _) = Scene(MovementType.Clamped);
        var rows = new Rows();
        var list = scroll.SceneObject.AddComponent(new RecyclingList
        {
            Scroll = scroll,
            CellFactory = () =>
            {
                var cell = (RectTransform)new SceneObject("Cell", null, rectTransform: true).Transform;
                cell.SceneObject.AddComponent<Text>();
                cell.SceneObject.AddComponent<LayoutElement>();
                return cell;
            },
            Spacing = 10,
            DataSource = rows,
        });
        // The count and the data source must be in place before RefillCells, which fills the view
        // from them.
        list.TotalCount = count;
        list.RefillCells();
        ui.Step();
        return (ui, list, rows, scroll);
    }

    [Fact]
    public void ARecyclingListKeepsOnlyTheRowsInViewAndMeasuresEach()
    {
        var (ui, list, rows, scroll) = ListScene(1000);
        using var _u = ui;
        // Rows are 200, 100, 100, 200, ... apart by 10: rows 0 to 5 start within the 800-unit view.
        Assert.Equal(6, list.ActiveCount);
        Assert.Equal(320, list.RowTop(2));
        Assert.Equal(640, list.RowTop(4));

        ui.Drag(new Vector2(540, 700), new Vector2(540, 1300), steps: 12);
        ui.Step(120);
        // Far fewer cells than the 1000 rows, which is only possible if cells leaving the view are
        // used again.
        Assert.True(list.CellCount <= 12, $"{list.CellCount} cells made for a view of about eight rows");
        var top = scroll.Content!.AnchoredPosition.Y;
        // Finds the row lying across the top of the view. At an offset of 600, for example, row 3
        // starts at 430 and row 4 at 640, so the answer is 3.
        var first = 0;
        while (list.RowTop(first + 1) <= top) first++;
        Assert.NotNull(list.CellFor(first));
        Assert.Equal($"第{first}行", list.CellFor(first)!.SceneObject.GetComponent<Text>()!.Value);
        // The drag alone moves 600 units and row 0 is 200 high, so it is well out of view and must
        // have given up its cell.
        Assert.Null(list.CellFor(0));
    }

    [Fact]
    public void ScrollingToARowPutsItAtTheTopAndNearTheEndStopsAtTheLastRow()
    {
        var (ui, list, rows, scroll) = ListScene(100);
        using var _u = ui;
        list.ScrollToIndex(30);
        // Compared with the list's own figure for the row, without a frame in between: the scroll
        // takes effect within the call.
        Assert.Equal(list.RowTop(30), scroll.Content!.AnchoredPosition.Y, 1);
        Assert.NotNull(list.CellFor(30));

        list.ScrollToIndex(99);
        var contentHeight = scroll.Content.Rect.Height;
        // Row 99 is 200 high, too short to fill the view from its top, so the offset stops where
        // the content's end meets the view's lower edge.
        Assert.Equal(contentHeight - 800, scroll.Content.AnchoredPosition.Y, 1);
        Assert.NotNull(list.CellFor(99));

        list.TotalCount = 3;
        list.RefillCells();
        // Three rows need 200 + 10 + 100 + 10 + 100 = 420 units, less than the view, so all are
        // active and the old offset, now far past the end, must return to 0.
        Assert.Equal(3, list.ActiveCount);
        Assert.Equal(0, scroll.Content.AnchoredPosition.Y, 1);
    }
}
