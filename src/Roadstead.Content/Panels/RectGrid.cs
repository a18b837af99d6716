namespace Roadstead.Content.Panels;

/// <summary>
/// Rectangles by the cells of a grid that they touch, so that those that may overlap an area are found without asking every
/// one. A rectangle beyond the grid's area goes to its edge cells, so nothing is missed wherever it lies.
/// </summary>
internal sealed class RectGrid
{
    private readonly List<List<int>> _cells = [];
    private readonly List<int> _found = [];
    private (Vector2 Origin, Vector2 Cell, int Columns, int Rows) _grid = (Vector2.Zero, Vector2.One, 1, 1);

    /// <summary>For each rectangle, the number of the search that last came across it.</summary>
    private int[] _seen = [];
    private int _search, _count;

    /// <summary>Forgets every rectangle and lays the grid over an area, in cells of about a size, as many as allowed at most.</summary>
    public void Clear(Rect area, Vector2 cellSize, int mostCells)
    {
        var (columns, rows) = (Count(area.Width, cellSize.X), Count(area.Height, cellSize.Y));
        _grid = (area.Min, new Vector2(area.Width / columns, area.Height / rows), columns, rows);
        while (_cells.Count < columns * rows)
            _cells.Add([]);
        for (var i = 0; i < columns * rows; i++)
            _cells[i].Clear();
        _count = 0;

        int Count(float length, float side) =>
            side > 0 && length > 0 ? Math.Clamp((int)MathF.Ceiling(length / side), 1, mostCells) : 1;
    }

    /// <summary>Adds the next rectangle, which is known by how many came before it.</summary>
    public void Add(Rect rect)
    {
        var (first, last) = CellsUnder(rect);
        for (var row = first.Row; row <= last.Row; row++)
        {
            for (var column = first.Column; column <= last.Column; column++)
                _cells[row * _grid.Columns + column].Add(_count);
        }

        _count++;
    }

    /// <summary>The rectangles that may overlap an area, each once and in the order in which they were added.</summary>
    public List<int> Find(Rect area)
    {
        _found.Clear();
        if (_seen.Length < _count)
            Array.Resize(ref _seen, Math.Max(_count, _seen.Length * 2));
        if (++_search == int.MaxValue)
            (_search, _seen) = (1, new int[_seen.Length]);

        var (first, last) = CellsUnder(area);
        for (var row = first.Row; row <= last.Row; row++)
        {
            for (var column = first.Column; column <= last.Column; column++)
            {
                foreach (var index in _cells[row * _grid.Columns + column])
                {
                    if (_seen[index] == _search)
                        continue;
                    _seen[index] = _search;
                    _found.Add(index);
                }
            }
        }

        if (first != last)
            _found.Sort();
        return _found;
    }

    /// <summary>The first rectangle met, of those added from a list, that overlaps an area; -1 if none does.</summary>
    public int FindOverlap(Rect area, List<Rect> added)
    {
        var (first, last) = CellsUnder(area);
        for (var row = first.Row; row <= last.Row; row++)
        {
            for (var column = first.Column; column <= last.Column; column++)
            {
                foreach (var index in _cells[row * _grid.Columns + column])
                {
                    if (Overlap(added[index], area))
                        return index;
                }
            }
        }

        return -1;
    }

    public static bool Overlap(Rect one, Rect other) =>
        one.X < other.X + other.Width && other.X < one.X + one.Width && one.Y < other.Y + other.Height && other.Y < one.Y + one.Height;

    private ((int Column, int Row) First, (int Column, int Row) Last) CellsUnder(Rect area)
    {
        var (origin, cell, columns, rows) = _grid;
        int Column(float x) => cell.X > 0 ? Math.Clamp((int)MathF.Floor((x - origin.X) / cell.X), 0, columns - 1) : 0;
        int Row(float y) => cell.Y > 0 ? Math.Clamp((int)MathF.Floor((y - origin.Y) / cell.Y), 0, rows - 1) : 0;
        return ((Column(area.Min.X), Row(area.Min.Y)), (Column(area.Max.X), Row(area.Max.Y)));
    }
}
