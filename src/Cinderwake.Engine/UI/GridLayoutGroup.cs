/*
 * Lays children out in equal cells, filling each row before starting the next. PreferredSize and
 * ApplyLayout both gather the items and then ask Shape for columns and rows, so measuring and
 * placing follow the same rules. Shape counts the gathered Items, so GatherItems must run before
 * it.
 */
using System.Numerics;

namespace Cinderwake.Engine.UI;

public enum GridConstraint
{
    /// <summary>As many columns as fit the width.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}

/// <summary>Children as equal cells, row by row from the top left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);

    public Vector2 Spacing { get; set; }

    public GridConstraint Constraint { get; set; }

    public int ConstraintCount { get; set; } = 2;

    public override Vector2 PreferredSize
    {
        get
        {
            GatherItems();
            // With no items Shape gives one column and zero rows: one cell plus padding wide, only
            // padding high.
            var (columns, rows) = Shape(RectTransform.Size.X);
            return new Vector2(
                Padding.Horizontal + columns * CellSize.X + Math.Max(0, columns - 1) * Spacing.X,
                Padding.Vertical + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y
            );
        }
    }

    public override void ApplyLayout()
    {
        GatherItems();
        if (Items.Count == 0)
            return;
        var box = RectTransform.Size;
        var (columns, rows) = Shape(box.X);
        var usedW = columns * CellSize.X + (columns - 1) * Spacing.X;
        var usedH = rows * CellSize.Y + (rows - 1) * Spacing.Y;
        var offsetX = (box.X - Padding.Horizontal - usedW) * ChildAlignment.Horizontal();
        // Offsets passed to Place run down from the top, so the vertical fraction is flipped.
        var offsetY = (box.Y - Padding.Vertical - usedH) * (1 - ChildAlignment.Vertical());
        for (var i = 0; i < Items.Count; i++)
        {
            var column = i % columns;
            var row = i / columns;
            Place(
                Items[i],
                Padding.Left + offsetX + column * (CellSize.X + Spacing.X),
                Padding.Top + offsetY + row * (CellSize.Y + Spacing.Y),
                CellSize
            );
        }
    }

    private (int Columns, int Rows) Shape(float width)
    {
        var count = Math.Max(1, Items.Count);
        int columns;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = Math.Max(1, ConstraintCount);
                break;
            case GridConstraint.FixedRowCount:
                // Rounds up: 7 items in 3 rows need (7 + 3 - 1) / 3 = 3 columns.
                columns = (count + Math.Max(1, ConstraintCount) - 1) / Math.Max(1, ConstraintCount);
                break;
            default:
                // A row has one gap fewer than cells, so one spacing is added first: width 320
                // without padding, cells 100 and spacing 10 give 330 / 110 = 3.
                columns = Math.Max(1, (int)((width - Padding.Horizontal + Spacing.X) / (CellSize.X + Spacing.X)));
                break;
        }
        columns = Math.Min(columns, count);
        return (columns, (Items.Count + columns - 1) / columns);
    }
}
