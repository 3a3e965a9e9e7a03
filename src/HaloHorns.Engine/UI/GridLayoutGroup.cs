/*
 * Lays out children in equal cells and reports the size that takes. Grid turns the child count and
 * constraint into columns and rows, and both GetPreferred and Arrange start from it, so measuring
 * and placing agree. Without a fixed count the columns follow the rectangle's current width, so
 * the width must be settled before the height is asked for.
 */
using System.Numerics;

namespace HaloHorns.Engine.UI;

/// <summary>Children in cells of one size, row by row from the top-left, the block aligned in the rectangle.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100f);

    public Vector2 Spacing { get; set; }

    public GridConstraint Constraint { get; set; }

    public int ConstraintCount { get; set; } = 2;

    internal override float GetMin(RectTransform rt, int axis) => GetPreferred(rt, axis);

    internal override float GetPreferred(RectTransform rt, int axis)
    {
        var (columns, rows) = Grid(rt);
        return axis == 0
            ? Padding.Horizontal + (columns * CellSize.X) + (Math.Max(0, columns - 1) * Spacing.X)
            : Padding.Vertical + (rows * CellSize.Y) + (Math.Max(0, rows - 1) * Spacing.Y);
    }

    internal override void Arrange(RectTransform rt)
    {
        var (columns, rows) = Grid(rt);
        if (columns == 0)
        {
            return;
        }

        var rect = rt.Rect;
        var blockW = (columns * CellSize.X) + ((columns - 1) * Spacing.X);
        var blockH = (rows * CellSize.Y) + ((rows - 1) * Spacing.Y);
        // Spare room is split by the alignment fraction; when the block is larger than the padded
        // area the remainder is negative and shifts the block back.
        var startX = Padding.Left + ((rect.Width - Padding.Horizontal - blockW) * AlignmentFraction(0));
        var startY = Padding.Top + ((rect.Height - Padding.Vertical - blockH) * AlignmentFraction(1));
        var index = 0;
        for (var i = 0; i < rt.ChildCount; i++)
        {
            if (rt.GetChild(i) is not RectTransform c || !Takes(c))
            {
                continue;
            }

            // The index counts only the children taken, so skipped ones leave no empty cell.
            var column = index % columns;
            var row = index / columns;
            Place(c, 0, startX + (column * (CellSize.X + Spacing.X)), CellSize.X);
            Place(c, 1, startY + (row * (CellSize.Y + Spacing.Y)), CellSize.Y);
            index++;
        }
    }

    private (int Columns, int Rows) Grid(RectTransform rt)
    {
        var count = CountChildren(rt);
        if (count == 0)
        {
            return (0, 0);
        }

        int columns;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = Math.Max(1, ConstraintCount);
                break;
            case GridConstraint.FixedRowCount:
                var fixedRows = Math.Max(1, ConstraintCount);
                // Rounds up: seven children in three rows need three columns.
                columns = (count + fixedRows - 1) / fixedRows;
                break;
            default:
                // One spacing is added because n cells have only n - 1 gaps: width 320 with cells
                // of 100 and spacing 10 gives 330 / 110 = 3. The small tolerance stops rounding
                // error from losing a column.
                var width = rt.Rect.Width - Padding.Horizontal + Spacing.X;
                columns = Math.Max(1, (int)MathF.Floor((width + 0.001f) / (CellSize.X + Spacing.X)));
                break;
        }

        // Capping at the child count keeps unused columns out of the block's size and alignment.
        columns = Math.Min(columns, count);
        return (columns, (count + columns - 1) / columns);
    }
}
