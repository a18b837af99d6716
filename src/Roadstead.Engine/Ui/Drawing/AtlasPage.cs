namespace Roadstead.Engine.Ui;

/// <summary>
/// A square texture that is filled with small pictures from the top down. Each goes as high as there is room for it, and then
/// as far left, so that a tall sprite leaves the space beside it to letters.
/// </summary>
internal sealed class AtlasPage
{
    /// <summary>Filtering blends a picture's edge with its surroundings, which must not darken a white shape.</summary>
    public const uint TransparentWhite = 0x00FFFFFF;

    /// <summary>The lowest filled row below each stretch of columns, left to right; together they span the page.</summary>
    private readonly List<Stretch> _skyline;
    private readonly int _gutter;

    public AtlasPage(int side, int gutter)
    {
        _gutter = gutter;
        _skyline = [new Stretch(gutter, gutter, side - gutter)];
        Texture = new Texture(side, side) { Name = "Atlas" };
        Array.Fill(Texture.Pixels, TransparentWhite);
    }

    public Texture Texture { get; }

    /// <summary>Copies a picture in. Null when there is no room.</summary>
    public Patch? TryAdd(Texture picture)
    {
        var side = Texture.Width;
        var (width, height) = (picture.Width + _gutter, picture.Height + _gutter);
        if (FindSpot(width, height) is not var (first, x, y))
            return null;

        Raise(first, new Stretch(x, y + height, width));
        for (var row = 0; row < picture.Height; row++)
            Array.Copy(picture.Pixels, row * picture.Width, Texture.Pixels, (y + row) * side + x, picture.Width);
        Texture.MarkChanged();
        return Patch.Of(Texture, new Rect(x, y, picture.Width, picture.Height));
    }

    /// <summary>The highest place for a picture, the leftmost of equal ones: the stretch it starts on and its top left corner.</summary>
    private (int First, int X, int Y)? FindSpot(int width, int height)
    {
        var side = Texture.Width;
        (int First, int X, int Y)? best = null;
        for (var first = 0; first < _skyline.Count; first++)
        {
            var x = _skyline[first].X;
            if (x + width > side)
                break;

            // It rests on the lowest filled row of the stretches it spans.
            var y = 0;
            for (var (next, reach) = (first, x); reach < x + width; next++)
                (y, reach) = (Math.Max(y, _skyline[next].Y), _skyline[next].End);

            if (y + height <= side && (best is null || y < best.Value.Y))
                best = (first, x, y);
        }

        return best;
    }

    /// <summary>Puts a stretch on the skyline, from the start of the one at an index, over whatever it covers.</summary>
    private void Raise(int index, Stretch stretch)
    {
        _skyline.Insert(index, stretch);
        var next = index + 1;
        while (next < _skyline.Count && _skyline[next].X < stretch.End)
        {
            var covered = _skyline[next];
            if (covered.End <= stretch.End)
            {
                _skyline.RemoveAt(next);
                continue;
            }

            _skyline[next] = new Stretch(stretch.End, covered.Y, covered.End - stretch.End);
            break;
        }

        // Neighbours at one height are one stretch, which keeps the search short.
        for (var i = Math.Max(index - 1, 0); i + 1 < _skyline.Count && i <= index;)
        {
            if (_skyline[i].Y == _skyline[i + 1].Y)
            {
                _skyline[i] = _skyline[i] with { Width = _skyline[i].Width + _skyline[i + 1].Width };
                _skyline.RemoveAt(i + 1);
                index--;
            }
            else
            {
                i++;
            }
        }
    }

    private readonly record struct Stretch(int X, int Y, int Width)
    {
        public int End => X + Width;
    }
}
