using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Goals.Screens;

/// <summary>
/// A scrolling list of a few dozen rows at most (the tasks on show, a map's events): one pooled cell
/// per row, stacked by the content's layout, so rows that open or close move the ones under them.
/// </summary>
public sealed class GoalsList : Component
{
    readonly List<RectTransform> cells = new();

    public required ScrollRect Scroll { get; init; }
    public required RectTransform Content { get; init; }

    /// <summary>Makes a new cell; called only when the pool has none left.</summary>
    public required Func<RectTransform> CellFactory { get; init; }

    public IRecyclingListSource? DataSource { get; set; }
    public int TotalCount { get; set; }

    /// <summary>The cell showing a row.</summary>
    public RectTransform? CellFor(int index) => index >= 0 && index < TotalCount && index < cells.Count ? cells[index] : null;

    /// <summary>Fills a cell for every row and scrolls back to the top.</summary>
    public void RefillCells()
    {
        while (cells.Count < TotalCount)
        {
            var cell = CellFactory();
            cell.SetParent(Content);
            cells.Add(cell);
        }
        RefreshCells();
        Scroll.StopMovement();
        Content.AnchoredPosition = new System.Numerics.Vector2(Content.AnchoredPosition.X, 0);
    }

    /// <summary>Asks the source again for every row (the data changed, the count did not).</summary>
    public void RefreshCells()
    {
        for (var i = 0; i < cells.Count; i++)
        {
            var shown = i < TotalCount;
            cells[i].SceneObject.SetActive(shown);
            if (shown) DataSource?.ProvideData(cells[i], i);
        }
    }
}
