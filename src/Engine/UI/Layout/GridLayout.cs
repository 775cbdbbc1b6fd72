namespace Engine.UI;

public enum GridCorner { TopLeft, TopRight, BottomLeft, BottomRight }

public enum GridConstraint { Flexible, FixedColumns, FixedRows }

/// <summary>Sets its children in cells of one size, line by line from a corner.</summary>
public class GridLayout : Layout
{
    /// <summary>Lets cells fit that rounding alone would push out.</summary>
    private const float Slack = 0.001f;

    public Vector2 CellSize { get; set => Set(ref field, value); } = new(100);
    public Vector2 Spacing { get; set => Set(ref field, value); }
    public GridCorner StartCorner { get; set => Set(ref field, value); }

    /// <summary>The way a line runs.</summary>
    public Axis StartAxis { get; set => Set(ref field, value); }

    public GridConstraint Constraint { get; set => Set(ref field, value); }

    /// <summary>The number of columns or rows that the constraint fixes.</summary>
    public int ConstraintCount { get; set => Set(ref field, Math.Max(value, 1)); } = 2;

    private Vector2 Pitch => CellSize + Spacing;

    protected override Extent MeasureItems(Axis axis)
    {
        var length = Items.Count == 0 ? 0 : LengthOf(Shape().Used).Along(axis);
        var canNarrow = axis == Axis.Horizontal && Constraint == GridConstraint.Flexible;
        return new Extent(canNarrow ? Math.Min(length, CellSize.X) : length, length);
    }

    protected override void Arrange(Axis axis)
    {
        // The cells depend on the group's height too, so all the first pass can do is hand out the width.
        if (axis == Axis.Horizontal)
        {
            for (var i = 0; i < Items.Count; i++)
                Items[i].Width = CellSize.X;
            return;
        }

        var (used, perLine) = Shape();
        var start = new Vector2(StartOf(Axis.Horizontal, LengthOf(used).X), StartOf(Axis.Vertical, LengthOf(used).Y));
        for (var i = 0; i < Items.Count; i++)
        {
            var cell = CellOf(i, perLine, used);
            Place(Items[i], Axis.Horizontal, start.X + Pitch.X * cell.X, CellSize.X);
            Place(Items[i], Axis.Vertical, start.Y + Pitch.Y * cell.Y, CellSize.Y);
        }
    }

    /// <summary>The column and row of an item, from the top left. Asked in order, just before each is placed.</summary>
    /// <param name="used">The number of columns and rows that hold items.</param>
    protected virtual Int2 CellOf(int index, int cellsPerLine, Int2 used)
    {
        var (line, place) = Math.DivRem(index, cellsPerLine);
        var (column, row) = StartAxis == Axis.Horizontal ? (place, line) : (line, place);
        return new Int2(
            StartCorner is GridCorner.TopRight or GridCorner.BottomRight ? used.X - 1 - column : column,
            StartCorner is GridCorner.BottomLeft or GridCorner.BottomRight ? used.Y - 1 - row : row);
    }

    private (Int2 Used, int PerLine) Shape()
    {
        var count = Math.Max(Items.Count, 1);
        var isFixed = Constraint == (StartAxis == Axis.Horizontal ? GridConstraint.FixedColumns : GridConstraint.FixedRows);
        var perLine = Constraint == GridConstraint.Flexible ? CellsThatFit(StartAxis)
            : isFixed ? ConstraintCount : Lines(ConstraintCount);
        var along = Math.Min(perLine, count);
        return (StartAxis == Axis.Horizontal ? new Int2(along, Lines(perLine)) : new Int2(Lines(perLine), along), perLine);

        int Lines(int length) => (count - 1) / length + 1;
    }

    private int CellsThatFit(Axis axis) => Pitch.Along(axis) <= 0
        ? int.MaxValue
        : Math.Max(1, Scalar.Floor((Room(axis) + Spacing.Along(axis) + Slack) / Pitch.Along(axis)));

    private Vector2 LengthOf(Int2 cells) => new Vector2(cells.X, cells.Y) * Pitch - Spacing;
}
