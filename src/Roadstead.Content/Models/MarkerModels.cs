namespace Roadstead.Content.Models;

/// <summary>The signs of the map. Those on the ground are centred on a footprint of so many tiles a side; the others face -z.</summary>
public static class MarkerModels
{
    private const float TileSize = 2;

    /// <summary>Above roads and plinths.</summary>
    private const float OverPaving = 0.13f;

    /// <summary>One white square for each tile.</summary>
    public static Mesh Tiles(int tiles) => Draw(m => m.Up(OverPaving).Row(tiles, TileSize, column =>
        column.Turn(90).Row(tiles, TileSize, tile => tile.Patch(TileSize - 0.08f, TileSize - 0.08f, Color.White))));

    /// <summary>A frame with an arrow on each side, which says that it can be dragged.</summary>
    public static Mesh Handles(int tiles, Color color) => OnSides(tiles, edge =>
    {
        edge.At(0, 0, -0.1f).Patch(tiles * TileSize + 0.4f, 0.2f, color);
        edge.At(0, 0, -0.25f).Patch(tiles * TileSize + 0.6f, 0.1f, Color.White);
        var arrow = edge.At(0, 0, -0.55f);
        arrow.Face(Color.White, Axis.Up, new(-0.72f, 0, 0), new(0, 0, -0.85f), new(0.72f, 0, 0));
        arrow.Up(0.02f).Face(color, Axis.Up, new(-0.5f, 0, -0.1f), new(0, 0, -0.69f), new(0.5f, 0, -0.1f));
    });

    /// <summary>An angle round each corner.</summary>
    public static Mesh Brackets(int tiles, Color color) => OnSides(tiles, edge =>
    {
        var length = 0.5f + tiles * 0.25f;
        edge.At(0, 0, -0.1f).Row(2, tiles * TileSize + 0.4f - length, arm => arm.Patch(length, 0.2f, color));
    });

    /// <summary>A dashed outline: something could be built here.</summary>
    public static Mesh Spot(Color color) =>
        OnSides(1, edge => edge.At(0, 0.01f, 0.14f).Row(3, 0.68f, dash => dash.Patch(0.46f, 0.1f, color)));

    /// <summary>A line just inside the edge of one tile.</summary>
    public static Mesh Frame(Color color) => OnSides(1, edge => edge.At(0, 0.01f, 0.06f).Patch(TileSize, 0.12f, color));

    public static Mesh GridLines(int tiles) => Draw(m =>
    {
        foreach (var angle in (float[])[0, 90])
            m.Up(0.03f).Turn(angle).Row(tiles + 1, TileSize, line => line.Patch(0.07f, tiles * TileSize, Color.White));
    });

    /// <summary>Draws from the middle of each edge of a footprint, with -z pointing outwards.</summary>
    private static Mesh OnSides(int tiles, Action<ModelBuilder> draw) => Draw(m =>
    {
        for (var side = 0; side < 4; side++)
            draw(m.Turn(side * 90).At(0, OverPaving, -tiles * TileSize / 2));
    });

    private static Mesh Draw(Action<ModelBuilder> draw) => Model.Build(draw).Body;
}
