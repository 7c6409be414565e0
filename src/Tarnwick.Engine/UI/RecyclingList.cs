using System.Numerics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.UI;

/// <summary>Fills the cells of a <see cref="RecyclingList"/> with the rows they show.</summary>
public interface IRecyclingListSource
{
    void ProvideData(RectTransform cell, int index);
}

/// <summary>A source that knows its row heights up front; without it, each row is measured once filled.</summary>
public interface IRecyclingListHeights
{
    float GetRowHeight(int index);
}

/// <summary>
/// A vertical list of any length on a <see cref="ScrollRect"/> that only keeps cells for the rows in
/// view, reusing them as rows scroll past. Rows may differ in height: given by the source, or measured
/// from the cell's preferred height after it was filled.
/// </summary>
public sealed class RecyclingList : Component
{
    readonly List<float> heights = new();
    readonly List<bool> known = new();
    readonly List<float> tops = new();
    readonly List<(int Index, RectTransform Cell)> active = new();
    readonly Stack<RectTransform> pool = new();
    int totalCount;
    bool updating;

    public required ScrollRect Scroll { get; init; }

    /// <summary>Makes a new cell; called only when no idle cell is left.</summary>
    public required Func<RectTransform> CellFactory { get; init; }

    public IRecyclingListSource? DataSource { get; set; }
    public float Spacing { get; set; }
    public float PaddingTop { get; set; }
    public float PaddingBottom { get; set; }

    /// <summary>The height assumed for rows not yet measured.</summary>
    public float EstimatedRowHeight { get; set; } = 120;

    public int TotalCount
    {
        get => totalCount;
        set
        {
            totalCount = Math.Max(0, value);
            while (heights.Count < totalCount) { heights.Add(EstimatedRowHeight); known.Add(false); }
            if (heights.Count > totalCount)
            {
                heights.RemoveRange(totalCount, heights.Count - totalCount);
                known.RemoveRange(totalCount, known.Count - totalCount);
            }
            RecomputeTops();
        }
    }

    /// <summary>How many cells exist, in use or idle; stays near the number of rows in view.</summary>
    public int CellCount => active.Count + pool.Count;
    public int ActiveCount => active.Count;

    public RectTransform Content => Scroll.Content ?? throw new InvalidOperationException($"RecyclingList on {Name}: the scroll view has no content");

    /// <summary>The cell showing a row, if that row is in view.</summary>
    public RectTransform? CellFor(int index)
    {
        for (var i = 0; i < active.Count; i++) if (active[i].Index == index) return active[i].Cell;
        return null;
    }

    /// <summary>The distance of a row's top from the content's top.</summary>
    public float RowTop(int index) => tops[Math.Clamp(index, 0, Math.Max(0, tops.Count - 1))];

    protected override void Awake()
    {
        var c = Content;
        c.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, c.SizeDelta.Y));
        Scroll.Horizontal = false;
        Scroll.OnValueChanged.AddListener(_ => UpdateVisible());
    }

    /// <summary>Forgets what was measured, scrolls so <paramref name="startIndex"/> is at the top and fills the view again.</summary>
    public void RefillCells(int startIndex = 0)
    {
        for (var i = 0; i < heights.Count; i++) { heights[i] = EstimatedRowHeight; known[i] = false; }
        RecomputeTops();
        ReleaseAll();
        ScrollToIndex(startIndex);
    }

    /// <summary>Asks the source again for every row in view (the data changed, the count did not).</summary>
    public void RefreshCells()
    {
        for (var i = 0; i < active.Count; i++) Fill(active[i].Cell, active[i].Index);
        UpdateVisible();
    }

    public void ScrollToIndex(int index)
    {
        if (totalCount == 0) { SetOffset(0); UpdateVisible(); return; }
        index = Math.Clamp(index, 0, totalCount - 1);
        // Measure from the target row on, so the clamp below knows the real heights near the end.
        SetOffset(tops[index]);
        UpdateVisible();
        SetOffset(tops[index]);
        UpdateVisible();
    }

    void SetOffset(float offset)
    {
        var max = Math.Max(0, TotalHeight - ViewHeight);
        var c = Content;
        Scroll.StopMovement();
        c.AnchoredPosition = new Vector2(c.AnchoredPosition.X, Math.Clamp(offset, 0, max));
    }

    float ViewHeight => Scroll.Viewport.Rect.Height;
    float TotalHeight => tops.Count == 0 ? PaddingTop + PaddingBottom : tops[^1] + heights[^1] + PaddingBottom;

    void RecomputeTops(int from = 0)
    {
        while (tops.Count < heights.Count) tops.Add(0);
        if (tops.Count > heights.Count) tops.RemoveRange(heights.Count, tops.Count - heights.Count);
        for (var i = Math.Max(0, from); i < heights.Count; i++)
            tops[i] = i == 0 ? PaddingTop : tops[i - 1] + heights[i - 1] + Spacing;
        if (IsAwake)
        {
            var c = Content;
            c.SizeDelta = new Vector2(c.SizeDelta.X, TotalHeight);
        }
    }

    /// <summary>Brings the cells in line with the rows now in view.</summary>
    public void UpdateVisible()
    {
        if (updating || !IsAwake) return;
        updating = true;
        try
        {
            for (var round = 0; round < 4 && Place(); round++) { }
        }
        finally { updating = false; }
    }

    // Returns true when a measured height moved rows, so the range must be looked at again.
    bool Place()
    {
        if (DataSource == null || totalCount == 0) { ReleaseAll(); return false; }
        var top = Math.Max(0, Content.AnchoredPosition.Y);
        var bottom = top + ViewHeight;
        var first = FirstRowEndingBelow(top);
        var last = first;
        while (last + 1 < totalCount && tops[last + 1] < bottom) last++;

        for (var i = active.Count - 1; i >= 0; i--)
        {
            var (index, cell) = active[i];
            if (index >= first && index <= last && index < totalCount) continue;
            active.RemoveAt(i);
            cell.SceneObject.SetActive(false);
            pool.Push(cell);
        }

        var moved = false;
        for (var index = first; index <= last; index++)
        {
            var cell = CellFor(index);
            if (cell == null)
            {
                cell = pool.Count > 0 ? pool.Pop() : MakeCell();
                cell.SceneObject.SetActive(true);
                active.Add((index, cell));
                if (Fill(cell, index)) moved = true;
            }
            Position(cell, index);
        }
        return moved;
    }

    RectTransform MakeCell()
    {
        var cell = CellFactory();
        cell.SetParent(Content);
        return cell;
    }

    // Fills a cell and settles its row height; true when the height changed.
    bool Fill(RectTransform cell, int index)
    {
        DataSource?.ProvideData(cell, index);
        float h;
        if (DataSource is IRecyclingListHeights given) h = given.GetRowHeight(index);
        else
        {
            Position(cell, index);
            LayoutRebuilder.ForceRebuildLayoutImmediate(cell);
            h = LayoutUtility.GetPreferredHeight(cell);
            if (h <= 0) h = cell.Rect.Height > 0 ? cell.Rect.Height : EstimatedRowHeight;
        }
        known[index] = true;
        if (Math.Abs(heights[index] - h) < 0.01f) return false;
        heights[index] = h;
        RecomputeTops(index + 1);
        return true;
    }

    void Position(RectTransform cell, int index)
    {
        cell.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -tops[index]), new Vector2(0, heights[index]));
    }

    int FirstRowEndingBelow(float y)
    {
        int lo = 0, hi = totalCount - 1, found = totalCount - 1;
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            if (tops[mid] + heights[mid] > y) { found = mid; hi = mid - 1; }
            else lo = mid + 1;
        }
        return found;
    }

    void ReleaseAll()
    {
        for (var i = 0; i < active.Count; i++)
        {
            active[i].Cell.SceneObject.SetActive(false);
            pool.Push(active[i].Cell);
        }
        active.Clear();
    }

    /// <summary>Whether row <paramref name="index"/> has been measured (or given) rather than estimated.</summary>
    public bool IsRowMeasured(int index) => index >= 0 && index < known.Count && known[index];
}
