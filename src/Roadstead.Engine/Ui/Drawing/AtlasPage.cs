namespace Roadstead.Engine.Ui;

/// <summary>A square texture that is filled shelf by shelf with small pictures.</summary>
internal sealed class AtlasPage
{
    /// <summary>Filtering blends a picture's edge with its surroundings, which must not darken a white shape.</summary>
    public const uint TransparentWhite = 0x00FFFFFF;

    private const int ShelfStep = 8;

    private readonly Dictionary<int, (int X, int Y)> _openShelves = [];
    private readonly int _gutter;
    private int _usedHeight;

    public AtlasPage(int side, int gutter)
    {
        _gutter = gutter;
        Texture = new Texture(side, side) { Name = "Atlas" };
        Array.Fill(Texture.Pixels, TransparentWhite);
    }

    public Texture Texture { get; }

    /// <summary>Copies a picture in. Null when there is no room.</summary>
    public Patch? TryAdd(Texture picture)
    {
        var side = Texture.Width;
        var width = picture.Width + _gutter;
        var shelfHeight = (picture.Height + _gutter + ShelfStep - 1) / ShelfStep * ShelfStep;
        if (!_openShelves.TryGetValue(shelfHeight, out var spot) || spot.X + width > side)
        {
            if (_gutter + _usedHeight + shelfHeight > side)
                return null;
            spot = (_gutter, _gutter + _usedHeight);
            _usedHeight += shelfHeight;
        }

        _openShelves[shelfHeight] = (spot.X + width, spot.Y);
        for (var row = 0; row < picture.Height; row++)
            Array.Copy(picture.Pixels, row * picture.Width, Texture.Pixels, (spot.Y + row) * side + spot.X, picture.Width);
        Texture.MarkChanged();
        return Patch.Of(Texture, new Rect(spot.X, spot.Y, picture.Width, picture.Height));
    }
}
