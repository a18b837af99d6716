namespace Roadstead.Client.Gameplay;

/// <summary>Turns the keys of the tile dictionaries back into tiles.</summary>
public static class CommonTool
{
    public static TileCoordinateEntity GetTileCoordByIndex(int index) =>
        new(index / TileCoordinateEntity.IndexScale, index % TileCoordinateEntity.IndexScale);
}
