namespace Roadstead.Engine.Ui;

/// <summary>Puts its children into equal cells, row by row from the top left.</summary>
public sealed class GridLayout : ChildLayout
{
    private const float FitTolerance = 0.01f;

    /// <summary>The size of a cell. With a width of 0 the columns share the grid's width.</summary>
    public Vector2 CellSize { get; set => SetLayout(ref field, value); } = new(100);

    public Vector2 Spacing { get; set => SetLayout(ref field, value); }

    /// <summary>Cells to a row; 0 for as many as fit.</summary>
    public int Columns { get; set => SetLayout(ref field, value); }

    private int ColumnCount => Columns > 0 || CellSize.X <= 0
        ? Math.Max(1, Columns)
        : Math.Max(1, (int)((InnerSize(Orientation.Horizontal) + Spacing.X + FitTolerance) / (CellSize.X + Spacing.X)));

    internal override void Arrange(Orientation axis)
    {
        var columns = ColumnCount;
        var length = CellSize[(int)axis];
        if (axis == Orientation.Horizontal && length <= 0)
            length = (InnerSize(axis) + Spacing.X) / columns - Spacing.X;

        var index = 0;
        foreach (var child in Arranged)
        {
            var cell = axis == Orientation.Horizontal ? index % columns : index / columns;
            child.Rect.Place(axis, Padding.Before(axis) + cell * (length + Spacing[(int)axis]), length);
            index++;
        }
    }

    private protected override float MeasureChildren(Orientation axis)
    {
        var count = 0;
        foreach (var _ in Arranged)
            count++;
        var cells = axis == Orientation.Vertical ? (count + ColumnCount - 1) / ColumnCount : Columns > 0 ? Columns : count;
        return Math.Max(0, cells * (CellSize + Spacing)[(int)axis] - Spacing[(int)axis]);
    }
}
