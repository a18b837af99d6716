using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Roadstead.Content.Panels;

/// <summary>
/// Rectangles by the cells of a grid that they touch, so that those that may overlap an area are found without asking every
/// one. A rectangle beyond the grid's area goes to its edge cells, so nothing is missed wherever it lies.
/// </summary>
internal sealed class RectGrid
{
    private readonly List<List<int>> _cells = [];
    private readonly List<Rect> _rects = [];
    private (Vector2 Origin, Vector2 Cell, int Columns, int Rows) _grid = (Vector2.Zero, Vector2.One, 1, 1);

    /// <summary>The number of the walk in which each rectangle was last met, so that <see cref="Overlapping"/> gives it once.</summary>
    private int[] _metIn = [];
    private int _walk;

    private int _count;

    /// <summary>Forgets every rectangle and lays the grid over an area, in cells of about a size, as many as allowed at most.</summary>
    public void Clear(Rect area, Vector2 cellSize, int mostCells)
    {
        var (columns, rows) = (Count(area.Width, cellSize.X), Count(area.Height, cellSize.Y));
        _grid = (area.Min, new Vector2(area.Width / columns, area.Height / rows), columns, rows);
        while (_cells.Count < columns * rows)
            _cells.Add([]);
        for (var i = 0; i < columns * rows; i++)
            _cells[i].Clear();
        _rects.Clear();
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

        _rects.Add(rect);
        _count++;
    }

    /// <summary>Adds to a list the rectangles that overlap an area, each once, by how many came before each.</summary>
    public void Overlapping(Rect area, List<int> into)
    {
        if (_metIn.Length < _count)
            _metIn = new int[Math.Max(_count, _metIn.Length * 2)];
        if (++_walk == int.MaxValue)
        {
            Array.Clear(_metIn);
            _walk = 1;
        }

        var (first, last) = CellsUnder(area);
        var rects = CollectionsMarshal.AsSpan(_rects);
        for (var row = first.Row; row <= last.Row; row++)
        {
            for (var column = first.Column; column <= last.Column; column++)
            {
                foreach (var index in CollectionsMarshal.AsSpan(_cells[row * _grid.Columns + column]))
                {
                    if (_metIn[index] == _walk)
                        continue;
                    _metIn[index] = _walk;
                    if (Overlap(rects[index], area))
                        into.Add(index);
                }
            }
        }
    }

    /// <summary>
    /// The rectangles that may overlap an area: those in the cells that it touches. One that lies in several of those cells
    /// comes once for each, so what is asked of them must not count them.
    /// </summary>
    public Candidates Near(Rect area)
    {
        var (first, last) = CellsUnder(area);
        return new Candidates(this, first, last);
    }

    /// <summary>Walks the cells under an area, row by row, and the rectangles in each, without gathering them anywhere.</summary>
    public ref struct Candidates
    {
        private readonly RectGrid _grid;
        private readonly (int Column, int Row) _first, _last;
        private (int Column, int Row) _cell;
        private ReadOnlySpan<int> _inCell;
        private int _next;

        internal Candidates(RectGrid grid, (int Column, int Row) first, (int Column, int Row) last)
        {
            (_grid, _first, _last) = (grid, first, last);
            _cell = (first.Column - 1, first.Row);
            _next = 0;
        }

        public readonly int Current => _inCell[_next - 1];

        public readonly Candidates GetEnumerator() => this;

        public bool MoveNext()
        {
            while (_next >= _inCell.Length)
            {
                _cell.Column++;
                if (_cell.Column > _last.Column)
                    (_cell.Column, _cell.Row) = (_first.Column, _cell.Row + 1);
                if (_cell.Row > _last.Row)
                    return false;
                _inCell = CollectionsMarshal.AsSpan(_grid._cells[_cell.Row * _grid._grid.Columns + _cell.Column]);
                _next = 0;
            }

            _next++;
            return true;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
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
