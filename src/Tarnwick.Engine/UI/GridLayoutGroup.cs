/*
 * Works out how many columns and rows of equal cells the children need, reports the resulting size
 * through SetTotals, and later places each child by its index. SetLayout derives columns and rows
 * afresh for either axis, so both passes agree only while the width stays the same. In Flexible
 * mode the columns come from the rectangle's current width, so the width must be set before the
 * height is calculated.
 */
namespace Tarnwick.Engine.UI;

public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }

/// <summary>Children in equal cells, filled row by row from the top-left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    System.Numerics.Vector2 cellSize = new(100, 100);
    System.Numerics.Vector2 spacing;
    GridConstraint constraint;
    int constraintCount = 2;

    public System.Numerics.Vector2 CellSize { get => cellSize; set { cellSize = value; MarkDirty(); } }
    public System.Numerics.Vector2 Spacing { get => spacing; set { spacing = value; MarkDirty(); } }
    public GridConstraint Constraint { get => constraint; set { constraint = value; MarkDirty(); } }
    /// <summary>
    /// At least 1, because the row and column sums divide by it.
    /// </summary>
    public int ConstraintCount { get => constraintCount; set { constraintCount = Math.Max(1, value); MarkDirty(); } }

    protected override void CalculateInput(Axis axis)
    {
        var n = Children.Count;
        if (axis == Axis.Horizontal)
        {
            int minColumns, preferredColumns;
            switch (constraint)
            {
                case GridConstraint.FixedColumnCount: minColumns = preferredColumns = constraintCount; break;
                // Division rounded up: 7 children in 3 rows give (7 + 2) / 3 = 3 columns.
                case GridConstraint.FixedRowCount: minColumns = preferredColumns = (n + constraintCount - 1) / constraintCount; break;
                // Prefers a roughly square grid, so 10 children ask for 4 columns, but can shrink
                // to one.
                default: minColumns = 1; preferredColumns = Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(n))); break;
            }
            SetTotals(axis, Padding.Horizontal + Span(minColumns, cellSize.X, spacing.X),
                Padding.Horizontal + Span(preferredColumns, cellSize.X, spacing.X), 0);
        }
        else
        {
            var rows = constraint switch
            {
                GridConstraint.FixedColumnCount => (n + constraintCount - 1) / constraintCount,
                GridConstraint.FixedRowCount => constraintCount,
                _ => (n + ColumnsThatFit() - 1) / ColumnsThatFit(),
            };
            var h = Padding.Vertical + Span(rows, cellSize.Y, spacing.Y);
            SetTotals(axis, h, h, 0);
        }
    }

    /// <summary>
    /// Gaps lie only between cells: 3 cells of 100 with a gap of 10 take 320.
    /// </summary>
    static float Span(int count, float cell, float gap) => count <= 0 ? 0 : count * cell + (count - 1) * gap;

    int ColumnsThatFit()
    {
        var width = RectTransform.Rect.Width - Padding.Horizontal;
        // One gap is added to the width because the last cell has none after it: 320 holds (320 +
        // 10) / 110 = 3 columns. The 0.001 keeps rounding error from losing a column that fits
        // exactly.
        return Math.Max(1, (int)MathF.Floor((width + spacing.X + 0.001f) / (cellSize.X + spacing.X)));
    }

    int Columns()
    {
        var n = Math.Max(1, Children.Count);
        return constraint switch
        {
            GridConstraint.FixedColumnCount => constraintCount,
            GridConstraint.FixedRowCount => Math.Max(1, (n + constraintCount - 1) / constraintCount),
            _ => ColumnsThatFit(),
        };
    }

    public override void SetLayout(Axis axis)
    {
        var n = Children.Count;
        if (n == 0) return;
        // Capped at the child count, so a single short row is aligned by the cells it really uses.
        var columns = Math.Min(Columns(), n);
        var rows = (n + columns - 1) / columns;
        var required = axis == Axis.Horizontal
            ? Padding.Horizontal + Span(columns, cellSize.X, spacing.X)
            : Padding.Vertical + Span(rows, cellSize.Y, spacing.Y);
        var start = StartOffset(axis, required);
        for (var i = 0; i < n; i++)
        {
            var child = Children[i];
            // With 3 columns, child 4 lands in column 1 of row 1, both counted from 0.
            if (axis == Axis.Horizontal) SetChildAlongAxis(child, axis, start + i % columns * (cellSize.X + spacing.X), cellSize.X);
            else SetChildAlongAxis(child, axis, start + i / columns * (cellSize.Y + spacing.Y), cellSize.Y);
        }
    }
}
